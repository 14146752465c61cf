#!/usr/bin/env python3
"""Writes the shipped levels' boards: content/Resources/LevelData/LevelData_<n>.csv, the level summary and LevelCount.txt.

    python3 tools/levelgen/levelgen.py            # write every level and print each board as text
    python3 tools/levelgen/levelgen.py --show 5   # print level 5, write nothing
    python3 tools/levelgen/levelgen.py --check    # rebuild and compare with the files on disk

Levels 1-20 are drawings in shapes.py; 21-60 (designs.py) bring the special bubbles one at a time; 61-150
(designs2.py, drawings in shapes2.py and shapes3.py) combine them in puzzles, with a boss every tenth level.

This script writes boards only: the cells, the opening colours, difficulty, rewards and allowed boosters. The
shots and star thresholds come from the level lab's runs of the real game, which writes them into the files:

    dotnet run -c Release --project tools/Plimvora.Lab -- tune --write 61 62 ...

A level whose board is unchanged keeps the shots and stars its file already holds; a new or changed board gets
provisional ones (a shot per two bubbles, stars from the bubble count) until the lab tunes it.
"""

import argparse
import csv
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))

import shapes  # noqa: E402
from designs import DESIGNS  # noqa: E402
import designs2  # noqa: E402
from grid import COLS, ROWS, cell_string, height, render, unconnected  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
RESOURCES = os.path.join(ROOT, "content", "Resources")
LEVEL_DIR = os.path.join(RESOURCES, "LevelData")

HEADER = ["LEVEL", "CELL", "BUBBLE_COUNT", "BUBBLE_COLOR", "LEVEL_DIFFICULTY", "STAR_SCORE_0", "STAR_SCORE_1",
          "STAR_SCORE_2", "STAR_MAX", "REWARD_COIN", "REWARD_ITEM", "ITEM", "GROUP_COLOR", "MATCH_RATE",
          "GRID_X", "GRID_Y"]
SUMMARY_HEADER = ["LEVEL", "LEVEL_DIFFICULTY", "REWARD_COIN", "REWARD_ITEM"]
NO_REWARD = "x0000"
NO_BOOSTERS = "XXXXX"

# level: (design, difficulty, reward coins, reward booster)
LEVELS = {
    1: (shapes.three_pillars, 0, 0, NO_REWARD),
    2: (shapes.arch, 0, 0, NO_REWARD),
    3: (shapes.heart, 0, 0, NO_REWARD),
    4: (shapes.checkerboard, 0, 0, NO_REWARD),
    5: (shapes.balloons, 0, 10, NO_REWARD),
    6: (shapes.smiley, 0, 0, NO_REWARD),
    7: (shapes.diagonal_stripes, 0, 0, NO_REWARD),
    8: (shapes.pyramid, 0, 0, NO_REWARD),
    9: (shapes.ladder, 0, 0, NO_REWARD),
    10: (shapes.fortress, 1, 0, "x1000"),
    11: (shapes.sunrise, 0, 0, NO_REWARD),
    12: (shapes.letter_p, 0, 0, NO_REWARD),
    13: (shapes.hourglass, 0, 0, NO_REWARD),
    14: (shapes.cherries, 0, 0, NO_REWARD),
    15: (shapes.candy_stripes, 0, 15, NO_REWARD),
    16: (shapes.owl, 0, 0, NO_REWARD),
    17: (shapes.diamonds, 0, 0, NO_REWARD),
    18: (shapes.honeycomb, 0, 0, NO_REWARD),
    19: (shapes.chandelier, 0, 0, NO_REWARD),
    20: (shapes.tower, 1, 20, NO_REWARD),
}

# Levels 21-60 (design in designs.py): difficulty, reward coins, reward booster, allowed boosters. The bomb is
# allowed from 22, the rainbow from 26, lightning from 32, the laser from 36, each on a level that brings no
# new special bubble, so its tutorial does not meet another.
SPECIAL_LEVELS = {
    21: (0, 0, NO_REWARD), 22: (0, 0, NO_REWARD), 23: (0, 0, NO_REWARD), 24: (0, 0, NO_REWARD),
    25: (0, 15, NO_REWARD), 26: (0, 0, NO_REWARD), 27: (0, 0, NO_REWARD), 28: (1, 0, NO_REWARD),
    29: (0, 0, NO_REWARD), 30: (0, 0, "x0100"), 31: (0, 0, NO_REWARD), 32: (0, 0, NO_REWARD),
    33: (0, 0, NO_REWARD), 34: (1, 0, NO_REWARD), 35: (0, 20, NO_REWARD), 36: (0, 0, NO_REWARD),
    37: (0, 0, NO_REWARD), 38: (2, 0, NO_REWARD), 39: (0, 0, NO_REWARD), 40: (0, 0, "x0010"),
    41: (0, 0, NO_REWARD), 42: (0, 0, NO_REWARD), 43: (0, 0, NO_REWARD), 44: (1, 0, NO_REWARD),
    45: (0, 25, NO_REWARD), 46: (0, 0, NO_REWARD), 47: (0, 0, NO_REWARD), 48: (0, 0, NO_REWARD),
    49: (0, 0, NO_REWARD), 50: (3, 0, "x0001"), 51: (0, 0, NO_REWARD), 52: (0, 0, NO_REWARD),
    53: (1, 0, NO_REWARD), 54: (0, 0, NO_REWARD), 55: (0, 30, NO_REWARD), 56: (2, 0, NO_REWARD),
    57: (0, 0, NO_REWARD), 58: (0, 0, NO_REWARD), 59: (0, 0, NO_REWARD), 60: (1, 0, "x1000"),
}
ALL_BOOSTERS = "OOOOX"
# After level 40 a few puzzles hold some boosters back.
HELD_BACK = {44: "OOXXX", 52: "OXOXX", 58: "OOOXX"}
SIX_COLOUR_LEVELS = (47, 58)


def allowed_boosters(level):
    if level <= 21:
        return NO_BOOSTERS
    if level in HELD_BACK:
        return HELD_BACK[level]
    unlocked = sum(1 for first in (22, 26, 32, 36) if level >= first)
    return "O" * unlocked + "X" * (5 - unlocked)


for _level, (_difficulty, _coins, _reward) in SPECIAL_LEVELS.items():
    LEVELS[_level] = (DESIGNS[_level], _difficulty, _coins, _reward)
for _level, _design in designs2.DESIGNS_LATE.items():
    LEVELS[_level] = (_design, designs2.difficulty(_level), *designs2.reward(_level))

OPENING_LEVELS = range(1, 6)
TUNED = ["BUBBLE_COUNT", "STAR_SCORE_0", "STAR_SCORE_1", "STAR_SCORE_2", "STAR_MAX"]


def colors_for(level):
    if level in SIX_COLOUR_LEVELS or level in designs2.SIX_COLOUR_LEVELS:
        return 6
    return 3 if level <= 3 else 4 if level <= 10 else 5


def colors_of(board):
    found = set()
    for bubble in board.values():
        if bubble.color >= 0 and bubble.counts:
            found.add(bubble.color)
        if bubble.second >= 0:
            found.add(bubble.second)
    return found


def on_disk(level, folder=LEVEL_DIR):
    """The level's file in the folder as it stands, by column, or None."""
    path = os.path.join(folder, f"LevelData_{level}.csv")
    if not os.path.exists(path):
        return None
    with open(path, newline="") as f:
        rows = list(csv.reader(f))
    return dict(zip(rows[0], rows[1])) if len(rows) > 1 else None


def provisional(board):
    """Shots and stars for a board the lab has not tuned yet."""
    n = sum(1 for b in board.values() if b.counts)
    return [str(max(10, n // 2)), str(n * 10), str(n * 40), str(n * 80), str(n * 104)]


def check(level, board):
    faults = []
    if unconnected(board):
        faults.append(f"{len(unconnected(board))} bubbles do not hang from the top row")
    if len(colors_of(board)) != colors_for(level):
        faults.append(f"{len(colors_of(board))} colours instead of {colors_for(level)}")
    if height(board) < 14 or height(board) > ROWS:
        faults.append(f"{height(board)} rows")
    if any(c < 0 or c >= COLS for _, c in board):
        faults.append("a column outside the board")
    if any(b.kind in (3, 4) and b.over >= 0 for b in board.values()):
        faults.append("a black hole or cloud with an over code")
    if any(b.kind >= 0 and b.over >= 5 and b.over != 5 + 0 * b.over and b.over not in range(15, 23) for b in board.values()):
        faults.append("a colourless bubble under a code that needs a colour")
    return faults


def build(level):
    design, difficulty, coins, reward = LEVELS[level]
    board = design()
    faults = check(level, board)
    if faults:
        raise SystemExit(f"level {level} ({design.__name__}): " + "; ".join(faults))
    old = on_disk(level)
    cells = cell_string(board)
    # The opening shots of the first levels were chosen once, so the first pops come at once; they stay.
    colours = old["BUBBLE_COLOR"] if old and level in OPENING_LEVELS else "x"
    unchanged = old is not None and old.get("CELL") == cells and old.get("BUBBLE_COLOR") == colours
    tuned = [old[c] for c in TUNED] if unchanged else provisional(board)
    row = [str(level), cells, tuned[0], colours, str(difficulty), *tuned[1:], str(coins), reward,
           allowed_boosters(level), "0", "1", str(COLS), str(ROWS)]
    return board, row, unchanged


def csv_text(rows):
    return "".join(",".join(r) + "\n" for r in rows)


def describe(level, board, row, unchanged):
    design = LEVELS[level][0].__name__
    bubbles = sum(1 for b in board.values() if b.counts)
    return (f"Level {level}: {design}, {height(board)} rows, {bubbles} bubbles, {row[2]} shots, "
            f"opening {row[3]}, difficulty {row[4]}, stars {row[5]}/{row[6]}/{row[7]} max {row[8]}, "
            f"reward {row[9]} coins {row[10]}{'' if unchanged else ', shots and stars provisional until the lab tunes them'}"
            f"\n{render(board)}\n")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--show", type=int, help="print one level and write nothing")
    parser.add_argument("--check", action="store_true", help="compare the files on disk with a fresh build")
    args = parser.parse_args()

    if args.show:
        board, row, unchanged = build(args.show)
        print(describe(args.show, board, row, unchanged))
        return

    files = {}
    summary = [SUMMARY_HEADER]
    for level in sorted(LEVELS):
        board, row, unchanged = build(level)
        print(describe(level, board, row, unchanged))
        files[os.path.join(LEVEL_DIR, f"LevelData_{level}.csv")] = csv_text([HEADER, row])
        if row[4] != "0" or row[9] != "0" or row[10] != NO_REWARD:
            summary.append([row[0], row[4], row[9], row[10]])
    files[os.path.join(LEVEL_DIR, f"LevelSummary_{len(LEVELS)}.csv")] = csv_text(summary)
    files[os.path.join(RESOURCES, "LevelCount.txt")] = f"{len(LEVELS)}\n"
    # The game reads the summary named for the level count: an older count's summary goes.
    stale_summaries = [os.path.join(LEVEL_DIR, name) for name in os.listdir(LEVEL_DIR)
                       if name.startswith("LevelSummary_") and name != f"LevelSummary_{len(LEVELS)}.csv"
                       and name != "LevelSummary_Editor.csv"]

    if args.check:
        stale = [path for path, text in files.items() if not os.path.exists(path) or open(path).read() != text]
        stale += stale_summaries
        for path in stale:
            print("differs:", os.path.relpath(path, ROOT))
        sys.exit(1 if stale else 0)

    os.makedirs(LEVEL_DIR, exist_ok=True)
    for path, text in files.items():
        with open(path, "w", newline="\n") as f:
            f.write(text)
    for path in stale_summaries:
        os.remove(path)


if __name__ == "__main__":
    main()
