#!/usr/bin/env python3
"""Writes the daily mission levels: content/Resources/<Folder>/LevelData_<n>.csv, ten per difficulty.

    python3 tools/levelgen/missions.py            # write every mission level and print each board
    python3 tools/levelgen/missions.py --check    # rebuild and compare with the files on disk

Each day the game draws one mission number and offers it in four difficulties, one after another:

- Normal: four colours, plain bubbles and two-colour ones, shots as generous as the first numbered levels, so a
  relaxed player clears it in about five minutes.
- Hard: five colours with a few stones, chains and ice, shots like a normal level around 20.
- VeryHard: five colours with locks, glue, webs and counters, shots like a hard numbered level (about what a
  casual player needs).
- SuperHard: six colours with the later specials (curtains, masks, morphs, bombs), shots like a hard level: a
  real challenge that the careful simulated player still clears in most runs.

The script draws boards only, as for the numbered levels: a mission whose board is unchanged keeps the shots and
stars its file holds (the level lab tunes them from runs of the real game: `tune --write Hard/3`), a new or
changed board gets provisional numbers until then. The game pays
a mission by its difficulty and allows every booster whatever the file says; the files still carry a valid
reward-free row and "OOOOX", so they pass the same checks as the numbered levels.
"""

import argparse
import multiprocessing
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))

import shapes  # noqa: E402
import shapes2  # noqa: E402
from designs import Design, listed, recoloured  # noqa: E402
from grid import COLS, ROWS, cell_string, height, render, unconnected  # noqa: E402
from levelgen import ALL_BOOSTERS, HEADER, NO_REWARD, RESOURCES, TUNED, colors_of, csv_text, on_disk, provisional  # noqa: E402
from specials import (BLACK_HOLE, CHAIN, CLOUD, COLOUR_BOMB, CURTAIN, GLUE, GLUE_BOMB, ICE, IRON, LOCK,  # noqa: E402
                      MASK, MORPH, MORPH_BOMB, STONE, UFO, WEB, bottom, cells, colourless, counter, links, over,
                      plain_over, row)

FOUR = [[0, 1, 2, 3], [3, 4, 0, 5], [5, 2, 4, 1], [1, 3, 5, 0], [4, 0, 3, 2]]
FIVE = [[0, 1, 2, 3, 4], [4, 0, 5, 1, 2], [3, 5, 0, 2, 1], [2, 4, 1, 5, 3], [5, 3, 4, 0, 1]]
SIX = [[0, 1, 2, 3, 4, 5], [3, 0, 5, 1, 4, 2], [5, 4, 3, 2, 1, 0]]
SWAP = {0: 3, 1: 5, 2: 0, 3: 1, 4: 2, 5: 4}
TURN = {0: 2, 1: 4, 2: 5, 3: 0, 4: 1, 5: 3}
FLIP = {0: 5, 1: 3, 2: 4, 3: 1, 4: 2, 5: 0}

# folder: (level-like pacing, difficulty of the shots, colours, designs)
MISSIONS = {
    "Normal": (4, 0, 4, [
        Design("bridge", listed(shapes2.bridge, FOUR[0])),
        Design("target", listed(shapes2.target, FOUR[1])),
        Design("columns", listed(shapes2.columns, FOUR[2])),
        Design("mushroom", listed(shapes2.mushroom, FOUR[3])),
        Design("pyramid_steps", listed(shapes2.pyramid_steps, FOUR[4])),
        Design("zigzag", listed(shapes2.zigzag, FOUR[0])),
        Design("checker", listed(shapes2.checker, FOUR[1])),
        Design("diagonal_stripes", recoloured(shapes.diagonal_stripes, SWAP)),
        Design("bridge_bright", listed(shapes2.bridge, FOUR[3])),
        Design("target_soft", listed(shapes2.target, FOUR[4])),
    ]),
    "Hard": (16, 0, 5, [
        Design("tower_stones", recoloured(shapes.tower, SWAP), [(links(2), colourless(STONE))]),
        Design("sunrise_chains", recoloured(shapes.sunrise, FLIP), [(row(10, 2), over(CHAIN))]),
        Design("letter_p_ice", recoloured(shapes.letter_p, TURN), [(row(9, 3), over(ICE))]),
        Design("hourglass_stones", recoloured(shapes.hourglass, FLIP), [(bottom(3), colourless(STONE))]),
        Design("cherries_chains", recoloured(shapes.cherries, SWAP), [(row(8, 3, 1), over(CHAIN))]),
        Design("candy_iron", recoloured(shapes.candy_stripes, TURN), [(row(7, 3), colourless(IRON))]),
        Design("owl_chains", recoloured(shapes.owl, FLIP), [(row(12, 3), over(CHAIN))]),
        Design("diamonds_ice", recoloured(shapes.diamonds, SWAP), [(row(14, 3, 1), over(ICE))]),
        Design("honeycomb_stones", recoloured(shapes.honeycomb, FLIP), [(links(2), colourless(STONE))]),
        Design("chandelier_chains", recoloured(shapes.chandelier, TURN), [(row(11, 3), over(CHAIN))]),
    ]),
    "VeryHard": (30, 1, 5, [
        Design("bridge_locks", listed(shapes2.bridge, FIVE[1]), [(links(3), over(LOCK)), (row(15, 3), over(CHAIN))]),
        Design("target_glue", listed(shapes2.target, FIVE[2]), [(row(11, 2), over(GLUE)), (row(6, 4), over(ICE))]),
        Design("columns_webs", listed(shapes2.columns, FIVE[3]), [(bottom(3), over(WEB)), (row(9, 3), over(CHAIN))]),
        Design("mushroom_counters", listed(shapes2.mushroom, FIVE[4]),
               [(links(3), over([counter(6), counter(5), counter(4)])), (row(12, 4), over(CHAIN))]),
        Design("zigzag_clouds", listed(shapes2.zigzag, FIVE[0]), [(cells((13, 5)), colourless(CLOUD)),
                                                                   (row(8, 3), over(LOCK))]),
        Design("checker_ice", listed(shapes2.checker, FIVE[2]), [(row(10, 2, 1), over(ICE)), (bottom(2), over(WEB))]),
        Design("letter_h_glue", listed(shapes2.letter_h, FIVE[1]), [(row(12, 3), over(GLUE)),
                                                                     (links(1), colourless(IRON))]),
        Design("pyramid_locks", listed(shapes2.pyramid_steps, FIVE[3]), [(row(14, 3), over(LOCK)),
                                                                          (bottom(2), colourless(BLACK_HOLE))]),
        Design("tower_webs", recoloured(shapes.tower, FLIP), [(bottom(3), over(WEB)), (row(16, 3), over(CHAIN))]),
        Design("owl_counters", recoloured(shapes.owl, SWAP), [(links(2), over([counter(7), counter(6)])),
                                                               (row(14, 4), over(ICE))]),
    ]),
    "SuperHard": (50, 1, 6, [
        Design("zigzag_curtains", listed(shapes2.zigzag, SIX[0]), [(links(3), plain_over(CURTAIN)),
                                                                    (row(12, 3), over(LOCK))]),
        Design("checker_masks", listed(shapes2.checker, SIX[1]), [(row(12, 3, 1), plain_over(MASK)),
                                                                   (row(7, 3), over(GLUE))]),
        Design("target_morphs", listed(shapes2.target, SIX[2]), [(row(10, 3, 1), plain_over(MORPH)),
                                                                  (bottom(2), over(WEB))]),
        Design("bridge_bombs", listed(shapes2.bridge, SIX[0]), [(row(14, 4, 1), plain_over(MORPH_BOMB)),
                                                                 (links(2), over(LOCK))]),
        Design("columns_glue_bombs", listed(shapes2.columns, SIX[1]), [(row(12, 3), plain_over(GLUE_BOMB)),
                                                                        (bottom(3), over(WEB))]),
        Design("mushroom_colour_bombs", listed(shapes2.mushroom, SIX[2]), [(row(12, 4, 1), plain_over(COLOUR_BOMB)),
                                                                            (row(6, 3), over(CHAIN))]),
        Design("pyramid_ufos", listed(shapes2.pyramid_steps, SIX[2]), [(row(10, 4, 1), plain_over(UFO)),
                                                                    (row(15, 3), over(ICE))]),
        Design("pyramid_over_glue", listed(shapes2.pyramid_steps, SIX[1]), [(row(10, 3), over([15, 16, 17, 18])),
                                                                             (row(16, 4), over(GLUE))]),
        Design("zigzag_parade", recoloured(listed(shapes2.zigzag, SIX[2]), FLIP),
               [(row(8, 3, 1), over([19, 20, 21, 22])), (row(14, 4), plain_over([MASK, MORPH, CURTAIN]))]),
        Design("bridge_finale", listed(shapes2.bridge, SIX[2]), [(row(6, 4, 1), over([LOCK, GLUE, counter(8)])),
                                                                     (row(16, 4), plain_over([MASK, GLUE_BOMB])),
                                                                     (bottom(2), colourless(IRON))]),
    ]),
}


def check(folder, colours, board):
    faults = []
    if unconnected(board):
        faults.append(f"{len(unconnected(board))} bubbles do not hang from the top row")
    if len(colors_of(board)) != colours:
        faults.append(f"{len(colors_of(board))} colours instead of {colours}")
    if height(board) < 14 or height(board) > 30:
        faults.append(f"{height(board)} rows")
    if any(c < 0 or c >= COLS for _, c in board):
        faults.append("a column outside the board")
    if any(b.kind in (3, 4) and b.over >= 0 for b in board.values()):
        faults.append("a black hole or cloud with an over code")
    return faults


def build(folder, number):
    pacing, difficulty, colours, designs = MISSIONS[folder]
    design = designs[number - 1]
    board = design()
    faults = check(folder, colours, board)
    if faults:
        raise SystemExit(f"{folder} {number} ({design.__name__}): " + "; ".join(faults))
    cells = cell_string(board)
    old = on_disk(number, os.path.join(RESOURCES, folder))
    unchanged = old is not None and old.get("CELL") == cells
    tuned = [old[c] for c in TUNED] if unchanged else provisional(board)
    row = [str(number), cells, tuned[0], "x", str(list(MISSIONS).index(folder)),
           *tuned[1:], "0", NO_REWARD, ALL_BOOSTERS, "0", "1", str(COLS), str(ROWS)]
    stats = {"bubbles": sum(1 for b in board.values() if b.counts), "unchanged": unchanged}
    return board, row, stats, design.__name__



def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--check", action="store_true", help="compare the files on disk with a fresh build")
    args = parser.parse_args()
    jobs = [(folder, n) for folder in MISSIONS for n in range(1, 11)]
    with multiprocessing.Pool() as pool:
        built = pool.starmap(build, jobs)
    files = {}
    for (folder, n), (board, row, stats, name) in zip(jobs, built):
        print(f"{folder} {n}: {name}, {height(board)} rows, {stats['bubbles']} bubbles, {row[2]} shots, "
              f"stars {row[5]}/{row[6]}/{row[7]} max {row[8]}"
              f"{'' if stats['unchanged'] else ', shots and stars provisional until the lab tunes them'}\n{render(board)}\n")
        files[os.path.join(RESOURCES, folder, f"LevelData_{n}.csv")] = csv_text([HEADER, row])
    if args.check:
        stale = [p for p, t in files.items() if not os.path.exists(p) or open(p).read() != t]
        for p in stale:
            print("differs:", p)
        sys.exit(1 if stale else 0)
    for path, text in files.items():
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", newline="\n") as f:
            f.write(text)


if __name__ == "__main__":
    main()
