#!/usr/bin/env python3
"""Writes the shipped levels: content/Resources/LevelData/LevelData_<n>.csv, the level summary and LevelCount.txt.

    python3 tools/levelgen/levelgen.py            # write every level and print each board as text
    python3 tools/levelgen/levelgen.py --show 5   # print level 5 with its numbers, write nothing
    python3 tools/levelgen/levelgen.py --check    # rebuild and compare with the files on disk

Levels 21-60 (designs.py) bring the special bubbles one at a time; the simulated players pop a special like a
plain bubble of its colour and never match a colourless one, and each extra pop a special asks for adds half
a shot.

Shots and star thresholds come from the bubble count and from playing each board many times with two
simulated players (sim.py), a careful one and a casual one. A normal level gives at most a shot per two
bubbles at first and a shot per three by level 20, and about twice the shots the casual player needs at first,
tightening slowly; a hard level gives about what the casual player needs. Shots are then raised until the
careful player nearly always clears and the casual one usually does.

Stars, and the shots of a hard level, come from the game itself where it has been played: played.csv holds the
bot's runs of every shipped board (tests/Plimvora.Tests/Game/LevelBot.cs, a careful and a casual player, with
shots to spare), each with the shots it needed and its score before the bonus bubbles, so the score at any shot
count follows (500 a shot left). A hard level gives about the shots the casual bot needs in three runs of five,
so a casual player sometimes runs out. One star is any plain clear (12 points a bubble); two a clear above most
of the casual bot's and below most of the careful bot's; three one like the careful bot's best quarter; the
gauge's maximum is 1.3 times the third star. A board without runs in played.csv (a new or changed design) takes
its stars from the simulated players instead: two for a clear like most of the casual player's, three one like
the careful player's. Record the runs again after changing a board:

    PLIMVORA_TUNING=40 PLIMVORA_TUNING_OUT=$PWD/tools/levelgen/played.csv dotnet test tests/Plimvora.Tests --filter MeasureWithShotsToSpare

and see what the bot makes of the files written with "--filter PlayTheShippedLevels --logger 'console;verbosity=detailed'".

Every simulated run is seeded by the level number, so the files only change when a design, the recorded play or
a rule here changes. A full run takes a few minutes.
"""

import argparse
import csv
import hashlib
import math
import multiprocessing
import os
import random
import sys

sys.path.insert(0, os.path.dirname(__file__))

import shapes  # noqa: E402
from designs import DESIGNS  # noqa: E402
from specials import extra_pops  # noqa: E402
from grid import COLS, ROWS, cell_string, height, render, unconnected  # noqa: E402
from sim import Play, careful, casual, percentile  # noqa: E402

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

OPENING_LEVELS = range(1, 6)
OPENING_SHOTS = 4
RUNS = 40

PLAYED = os.path.join(os.path.dirname(__file__), "played.csv")
BONUS_BUBBLE = 500
# A hard level gives the shots the casual bot needs in this share of its runs, and at least enough for the
# careful bot in this share.
HARD_CASUAL_CLEARS = 0.6
HARD_CAREFUL_CLEARS = 0.9


def colors_for(level):
    return 3 if level <= 3 else 4 if level <= 10 else 6 if level in SIX_COLOUR_LEVELS else 5


def colors_of(board):
    found = set()
    for bubble in board.values():
        if bubble.color >= 0:
            found.add(bubble.color)
        if bubble.second >= 0:
            found.add(bubble.second)
    return found


def opening_sequence(board, rng):
    """The colours that pop at once, one after another, for the first shots."""
    play = Play(board, OPENING_SHOTS, [], rng)
    sequence = []
    for _ in range(OPENING_SHOTS):
        best = None
        for color in sorted(colors_of(play.board)):
            for cell in play.targets():
                popped, fallen = play.outcome(cell, color)
                value = popped + 1.5 * fallen
                if popped and (best is None or value > best[0]):
                    best = (value, color, cell)
        if best is None:
            break
        _, color, cell = best
        play.hand[0] = color
        play.shoot(cell, 0)
        sequence.append(color)
        if not play.board:
            break
    return sequence


def play_many(board, shots, opening, policy, seed):
    results = []
    for run in range(RUNS):
        rng = random.Random(seed * 1000 + run)
        results.append(Play(board, shots, opening, rng).run(policy))
    return results


def round_to(value, step):
    return int(max(step, round(value / step) * step))


def bubbles_per_shot(level):
    """At most a shot per two bubbles at first, tightening slowly to a shot per three."""
    return min(3.0, 2.0 + 1.0 * (level - 1) / 19)


def margin(level):
    """Shots per shot the casual player needs: twice as many at first, tightening slowly to 1.3."""
    return max(1.3, 2.0 - 0.6 * (level - 1) / 19)


def calibrate(level, board, opening, difficulty):
    """Shots and the three star scores, from the bubble count and simulated play."""
    n = sum(1 for b in board.values() if b.counts)
    ample = play_many(board, n, opening, casual, level + 900)
    used = [n - left for cleared, _, left in ample if cleared] or [n // 2]
    if difficulty:
        # A hard level gives about the shots a casual player needs: it takes planning to clear.
        shots = math.ceil(percentile(used, 0.5) * 1.1)
    else:
        shots = min(math.ceil(n / bubbles_per_shot(level)), math.ceil(percentile(used, 0.9) * margin(level)))
    need_careful = 0.85 if difficulty else 0.95
    need_casual = 0.35 if difficulty else 0.9 if level <= 5 else 0.6
    while True:
        good = play_many(board, shots, opening, careful, level)
        weak = play_many(board, shots, opening, casual, level + 500)
        good_rate = sum(r[0] for r in good) / RUNS
        weak_rate = sum(r[0] for r in weak) / RUNS
        if (good_rate >= need_careful and weak_rate >= need_casual) or shots > n:
            break
        shots += 1
    # The simulated players pop specials like plain bubbles: every extra pop a special asks for earns a little
    # more room.
    shots += math.ceil(extra_pops(board) / 2)
    good_scores = [s for cleared, s, _ in good if cleared]
    weak_scores = [s for cleared, s, _ in weak if cleared] or good_scores
    # One star for any plain clear (groups of three score 10 a bubble), two for a clear like most of the
    # casual player's, three for one like the careful player's.
    star1 = round_to(n * 12, 50)
    star2 = max(round_to(percentile(weak_scores, 0.25), 50), star1 + 500)
    star3 = max(round_to(percentile(good_scores, 0.5), 50), star2 + 1000)
    star_max = round_to(star3 * 1.3, 100)
    stats = dict(bubbles=n, careful=good_rate, casual=weak_rate,
                 careful_left=percentile([left for cleared, _, left in good if cleared], 0.5),
                 casual_left=percentile([left for cleared, _, left in weak if cleared], 0.5),
                 source="the simulated players")
    return shots, (star1, star2, star3, star_max), stats


def fingerprint(cell, opening):
    """Names a board and its opening colours, as the bot's recording does."""
    return hashlib.sha1(f"{cell},{opening}".encode()).hexdigest()[:12]


def load_played():
    """The bot's recorded runs: {level: (board fingerprint, {style: [(cleared, shots used, score without bonus)]})}."""
    played = {}
    if not os.path.exists(PLAYED):
        return played
    with open(PLAYED, newline="") as f:
        for row in csv.DictReader(f):
            level = int(row["level"])
            board, runs = played.setdefault(level, (row["board"], {"careful": [], "casual": []}))
            if row["board"] == board:
                runs[row["style"]].append((row["cleared"] == "1", int(row["shots"]), int(row["base"])))
    return played


def scores_at(runs, shots):
    """The scores of the runs that clear with this many shots: each shot left is a bonus bubble."""
    return sorted(base + BONUS_BUBBLE * (shots - used) for cleared, used, base in runs if cleared and used <= shots)


def calibrate_from_play(n, difficulty, shots, runs):
    """Shots (of a hard level) and the three star scores from the bot's recorded play of the board."""
    careful, casual = runs["careful"], runs["casual"]
    if difficulty:
        shots = math.ceil(percentile(sorted(u for c, u, _ in casual if c), HARD_CASUAL_CLEARS))
        while len(scores_at(careful, shots)) < HARD_CAREFUL_CLEARS * len(careful):
            shots += 1
    good = scores_at(careful, shots)
    weak = scores_at(casual, shots) or good
    star1 = round_to(n * 12, 50)
    # Two stars above most casual clears and below most careful ones; where the two play alike, at the
    # careful bot's typical clear, which most of its clears reach.
    between = (percentile(weak, 0.75) + percentile(good, 0.25)) / 2
    star2 = round_to(min(max(between, percentile(weak, 0.5)), percentile(good, 0.5) - 50), 50)
    star2 = max(star2, star1 + 500)
    star3 = max(round_to(percentile(good, 0.75), 50), star2 + 500)
    star_max = round_to(star3 * 1.3, 100)
    stats = dict(bubbles=n, careful=len(good) / len(careful), casual=len(scores_at(casual, shots)) / len(casual),
                 careful_left=percentile(sorted(shots - u for c, u, _ in careful if c and u <= shots), 0.5),
                 casual_left=percentile(sorted(shots - u for c, u, _ in casual if c and u <= shots), 0.5),
                 source="the bot's play")
    return shots, (star1, star2, star3, star_max), stats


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


def build(level, played):
    design, difficulty, coins, reward = LEVELS[level]
    board = design()
    faults = check(level, board)
    if faults:
        raise SystemExit(f"level {level} ({design.__name__}): " + "; ".join(faults))
    opening = opening_sequence(board, random.Random(level)) if level in OPENING_LEVELS else []
    cells, colours = cell_string(board), "x" + "".join(map(str, opening))
    shots, stars, stats = calibrate(level, board, opening, difficulty)
    recorded = played.get(level)
    if recorded and recorded[0] == fingerprint(cells, colours) and all(recorded[1].values()):
        shots, stars, stats = calibrate_from_play(len(board), difficulty, shots, recorded[1])
    row = [str(level), cells, str(shots), colours, str(difficulty),
           *map(str, stars), str(coins), reward, allowed_boosters(level), "0", "1", str(COLS), str(ROWS)]
    return board, row, stats


def csv_text(rows):
    return "".join(",".join(r) + "\n" for r in rows)


def describe(level, board, row, stats):
    design = LEVELS[level][0].__name__
    return (f"Level {level}: {design}, {height(board)} rows, {stats['bubbles']} bubbles, {row[2]} shots, "
            f"opening {row[3]}, difficulty {row[4]}, stars {row[5]}/{row[6]}/{row[7]} max {row[8]}, "
            f"reward {row[9]} coins {row[10]}; clears careful {stats['careful']:.0%} "
            f"(shots left {stats['careful_left']:.0f}) casual {stats['casual']:.0%} (left {stats['casual_left']:.0f}), "
            f"by {stats['source']}\n{render(board)}\n")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--show", type=int, help="print one level and write nothing")
    parser.add_argument("--check", action="store_true", help="compare the files on disk with a fresh build")
    args = parser.parse_args()

    played = load_played()
    if args.show:
        board, row, stats = build(args.show, played)
        print(describe(args.show, board, row, stats))
        return

    files = {}
    summary = [SUMMARY_HEADER]
    # Every level is built on its own, in parallel: each run is seeded by its level number alone.
    with multiprocessing.Pool() as pool:
        built = pool.starmap(build, [(level, played) for level in sorted(LEVELS)])
    for level, (board, row, stats) in zip(sorted(LEVELS), built):
        print(describe(level, board, row, stats))
        files[os.path.join(LEVEL_DIR, f"LevelData_{level}.csv")] = csv_text([HEADER, row])
        if row[4] != "0" or row[9] != "0" or row[10] != NO_REWARD:
            summary.append([row[0], row[4], row[9], row[10]])
    files[os.path.join(LEVEL_DIR, f"LevelSummary_{len(LEVELS)}.csv")] = csv_text(summary)
    files[os.path.join(RESOURCES, "LevelCount.txt")] = f"{len(LEVELS)}\n"

    if args.check:
        stale = [path for path, text in files.items() if not os.path.exists(path) or open(path).read() != text]
        for path in stale:
            print("differs:", os.path.relpath(path, ROOT))
        sys.exit(1 if stale else 0)

    os.makedirs(LEVEL_DIR, exist_ok=True)
    for path, text in files.items():
        with open(path, "w", newline="\n") as f:
            f.write(text)


if __name__ == "__main__":
    main()
