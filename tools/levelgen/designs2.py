"""Levels 61-150: the special bubbles combined in puzzles on new drawings and on earlier ones in new colours.
Every tenth level is a boss (a tall drawing, very or super hard, fewer shots); about every tenth other one is
hard; every fifth gives a first-clear reward; six colours only on the few levels that are about colour."""

import shapes
import shapes2
import shapes3
from designs import Design, recoloured
from specials import (BLACK_HOLE, CHAIN, CLOUD, COLOUR_BOMB, CURTAIN, GLUE, GLUE_BOMB, ICE, IRON, LIGHT, LOCK,
                      MASK, MORPH, MORPH_BOMB, STONE, UFO, WEB, bottom, colourless, counter, links, over, plain_over,
                      row_at)

PALETTES = [[0, 1, 2, 3, 4], [4, 0, 5, 1, 2], [3, 5, 0, 2, 1], [2, 4, 1, 5, 3], [1, 3, 5, 0, 2], [5, 2, 4, 3, 0]]
SIX = [[0, 1, 2, 3, 4, 5], [5, 3, 1, 4, 2, 0], [2, 0, 4, 5, 1, 3]]
SWAP = {0: 3, 1: 5, 2: 0, 3: 1, 4: 2, 5: 4}
TURN = {0: 2, 1: 4, 2: 5, 3: 0, 4: 1, 5: 3}

# Puzzles: which specials, where. A cell takes the first placement that picks it.
THEMES = {
    # a curtain in front of the key link: time the shot for the turn it is open
    "curtained_link": [(links(2), plain_over(CURTAIN)), (row_at(0.65, 3), over(CHAIN))],
    # clouds hold up the drop below them even when its link is cut
    "cloud_drop": [(links(2, 5), colourless(CLOUD)), (row_at(0.8, 4), over(ICE))],
    # a morph bomb in a field of glue: its colours free the glued bubbles
    "morph_bomb_glue": [(row_at(0.55, 4, 2), plain_over(MORPH_BOMB)), (row_at(0.55, 1), over(GLUE)),
                        (row_at(0.6, 2), over(GLUE))],
    # UFOs carry bubbles off: pop them early
    "ufo_raid": [(row_at(0.45, 3, 1), plain_over(UFO)), (bottom(2), over(WEB))],
    # stones prop the heavy part: cut round them
    "stone_props": [(links(2), colourless(STONE)), (row_at(0.75, 3), over(ICE))],
    # counters on the links turn to iron if left too long
    "counting_links": [(links(3), over([counter(6), counter(5), counter(4)])), (row_at(0.5, 4), colourless(IRON))],
    # a light bubble sweeps a locked row
    "light_sweep": [(row_at(0.6, 5, 2), over(LIGHT)), (row_at(0.35, 3), over(LOCK))],
    # masks on the links take three hits
    "masked_links": [(links(2), plain_over(MASK)), (row_at(0.8, 4), over(CHAIN))],
    # colour bombs paint their neighbours: use them to join groups
    "colour_bombs": [(row_at(0.5, 4, 1), plain_over(COLOUR_BOMB)), (bottom(3), over(WEB))],
    # glue bombs glue what is round them: pop them from afar
    "glue_bombs": [(row_at(0.6, 4, 1), plain_over(GLUE_BOMB)), (row_at(0.3, 4), over(ICE))],
    # black holes swallow shots near the bottom, a curtain guards the link
    "black_holes": [(bottom(2, 2), colourless(BLACK_HOLE)), (links(1), plain_over(CURTAIN))],
    # morphing bubbles beside a stone-propped link
    "morphs": [(row_at(0.5, 3, 1), plain_over(MORPH)), (links(1), colourless(STONE))],
    # the combined codes over glue and chains
    "combined": [(row_at(0.4, 3), over([15, 16, 17, 18])), (row_at(0.7, 3, 1), over([19, 20, 21, 22]))],
}
THEME_ORDER = list(THEMES)

# Drawings for the normal levels, taking a colour list, and earlier five-colour drawings in new colours.
DRAWINGS = [
    ("wave", shapes3.wave), ("bridge", shapes2.bridge), ("key", shapes3.key), ("checker", shapes2.checker),
    ("letter_t", shapes3.letter("T")), ("target", shapes2.target), ("bells", shapes3.bells),
    ("zigzag", shapes2.zigzag), ("cross", shapes3.cross), ("mushroom", shapes2.mushroom),
    ("chevrons", shapes3.chevrons), ("letter_y", shapes3.letter("Y")), ("columns", shapes2.columns),
    ("snowflake", shapes3.snowflake), ("letter_u", shapes3.letter("U")), ("pyramid", shapes2.pyramid_steps),
    ("windows", shapes3.windows), ("letter_a", shapes3.letter("A")), ("letter_h", shapes2.letter_h),
]
REDRAWN = [
    ("owl", shapes.owl), ("diamonds", shapes.diamonds), ("sunrise", shapes.sunrise), ("cherries", shapes.cherries),
    ("hourglass", shapes.hourglass), ("honeycomb", shapes.honeycomb), ("letter_p", shapes.letter_p),
]
BOSSES = [("castle", shapes3.castle), ("crown", shapes3.crown), ("jellyfish", shapes3.jellyfish),
          ("tree", shapes3.tree), ("butterfly", shapes3.butterfly)]
BOSS_THEMES = [["curtained_link", "morph_bomb_glue"], ["cloud_drop", "colour_bombs"], ["ufo_raid", "masked_links"],
               ["stone_props", "light_sweep", "glue_bombs"], ["counting_links", "black_holes"]]

BOSS_LEVELS = {70: 2, 80: 3, 90: 2, 100: 3, 110: 2, 120: 3, 130: 2, 140: 3, 150: 2}
HARD_LEVELS = (66, 77, 88, 93, 104, 116, 127, 138, 144)
SIX_COLOUR_LEVELS = (84, 117, 143)
SIX_COLOUR_DRAWINGS = {84: ("wave", shapes3.wave), 117: ("chevrons", shapes3.chevrons), 143: ("windows", shapes3.windows)}
COIN_REWARDS = [10, 15, 20, 25, 30]
BOOSTER_REWARDS = ["x1000", "x0100", "x0010", "x0001"]


def difficulty(level):
    return BOSS_LEVELS.get(level, 1 if level in HARD_LEVELS else 0)


def reward(level):
    """(coins, booster) at the first clear: a booster on the bosses, coins on the other fifth levels."""
    if level % 10 == 0:
        return 0, BOOSTER_REWARDS[(level // 10) % 4]
    if level % 5 == 0:
        return COIN_REWARDS[(level // 10) % 5], "x0000"
    return 0, "x0000"


def design(level):
    i = level - 61
    if level in BOSS_LEVELS:
        b = (level - 70) // 10
        name, draw = BOSSES[b % len(BOSSES)]
        # The second round of bosses pairs each drawing with other puzzles.
        themes = BOSS_THEMES[(b + 2 * (b // len(BOSSES))) % len(BOSS_THEMES)]
        palette = PALETTES[b % len(PALETTES)]
        placements = [p for t in themes for p in THEMES[t]]
        return Design(f"boss_{name}_{'_'.join(themes)}", lambda: draw(palette), placements)
    theme = THEME_ORDER[(i * 5 + i // len(THEME_ORDER)) % len(THEME_ORDER)]
    if level in SIX_COLOUR_LEVELS:
        name, draw = SIX_COLOUR_DRAWINGS[level]
        palette = SIX[SIX_COLOUR_LEVELS.index(level)]
        return Design(f"{name}_six_{theme}", lambda: draw(palette), THEMES[theme])
    if i % 4 == 3:
        name, draw = REDRAWN[(i // 4) % len(REDRAWN)]
        board = recoloured(draw, SWAP if (i // 4) % 2 else TURN)
        return Design(f"{name}_{theme}", board, THEMES[theme])
    name, draw = DRAWINGS[(i - i // 4) % len(DRAWINGS)]
    palette = PALETTES[(i // 3) % len(PALETTES)]
    return Design(f"{name}_{theme}", lambda: draw(palette), THEMES[theme])


DESIGNS_LATE = {level: design(level) for level in range(61, 151)}
