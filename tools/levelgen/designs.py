"""Levels 21-60: one special bubble at a time, each first met on its own level and then used with the ones
before it. Every design is a drawn board, optionally recoloured, with its specials placed on it."""

from dataclasses import replace

import shapes
import shapes2
from specials import (BLACK_HOLE, CHAIN, CLOUD, COLOUR_BOMB, CURTAIN, GLUE, GLUE_BOMB, ICE, IRON, LIGHT, LOCK,
                      MASK, MORPH, MORPH_BOMB, STONE, UFO, WEB, apply, bottom, cells, colourless, counter, links,
                      over, plain_over, row)


class Design:
    def __init__(self, name, board, placements=()):
        self.__name__ = name
        self.board = board
        self.placements = placements

    def __call__(self):
        return apply(self.board(), self.placements)


def recoloured(shape, mapping):
    """An earlier drawing with its colour numbers exchanged, so a familiar outline plays anew."""
    def board():
        return {k: replace(b, color=mapping[b.color], second=mapping[b.second] if b.second >= 0 else -1)
                for k, b in shape().items()}
    return board


def listed(shape, colors):
    return lambda: shape(colors)


FIVE_A, FIVE_B, FIVE_C, FIVE_D = [0, 1, 2, 3, 4], [4, 0, 5, 1, 2], [3, 5, 0, 2, 1], [2, 4, 1, 5, 3]
SIX = [0, 1, 2, 3, 4, 5]
SWAP = {0: 3, 1: 5, 2: 0, 3: 1, 4: 2, 5: 4}
TURN = {0: 2, 1: 4, 2: 5, 3: 0, 4: 1, 5: 3}

DESIGNS = {
    # stone: two stones prop the pillars of the bridge, so the block below only falls once both are cut round
    21: Design("bridge_stones", listed(shapes2.bridge, FIVE_A), [(links(2), colourless(STONE))]),
    22: Design("target_stones", listed(shapes2.target, FIVE_B), [(row(12, 3, 1), colourless(STONE)),
                                                                 (links(1), colourless(STONE))]),
    # iron: no pop removes it; cut above it and it falls
    23: Design("columns_iron", listed(shapes2.columns, FIVE_C), [(row(8, 2), colourless(IRON))]),
    24: Design("mushroom_iron", listed(shapes2.mushroom, FIVE_A), [(links(1, 10), colourless(STONE)),
                                                                   (row(7, 4, 1), colourless(IRON))]),
    # chain: two pops, the first breaks the chain
    25: Design("pyramid_chains", listed(shapes2.pyramid_steps, FIVE_D), [(row(12, 2), over(CHAIN)),
                                                                         (links(2), over(CHAIN))]),
    26: Design("stripes_chains", recoloured(shapes.candy_stripes, SWAP), [(row(10, 1), over(CHAIN)),
                                                                         (bottom(3), colourless(STONE))]),
    # chain lock: three pops
    27: Design("zigzag_locks", listed(shapes2.zigzag, FIVE_B), [(links(3), over(LOCK)), (row(6, 3), over(CHAIN))]),
    28: Design("tower_locks", recoloured(shapes.tower, TURN), [(row(14, 2, 1), over(LOCK)), (row(22, 3), over(CHAIN)),
                                                               (links(1, 6), colourless(IRON))]),
    # glue: a glued bubble sticks where it is until its own colour pops it
    29: Design("checker_glue", listed(shapes2.checker, FIVE_C), [(row(11, 2), over(GLUE)), (row(15, 3, 1), over(GLUE))]),
    30: Design("hourglass_glue", recoloured(shapes.hourglass, SWAP), [(row(11, 1), over(GLUE)),
                                                                     (row(16, 3), over(CHAIN))]),
    # ice: popping it ices the next two bubbles
    31: Design("target_ice", listed(shapes2.target, FIVE_A), [(row(9, 2), over(ICE)),
                                                             (links(1), colourless(STONE, ICE))]),
    32: Design("sunrise_ice", recoloured(shapes.sunrise, TURN), [(row(13, 2, 1), over(ICE)),
                                                                (row(4, 5, 2), colourless(IRON, ICE))]),
    # web: spreads one bubble a turn whenever nothing pops
    33: Design("letter_h_webs", listed(shapes2.letter_h, FIVE_D), [(bottom(3), over(WEB)), (row(11, 4), over(GLUE))]),
    34: Design("honeycomb_webs", recoloured(shapes.honeycomb, SWAP), [(bottom(4), over(WEB)), (row(12, 3), over(ICE))]),
    # counter: turns to iron when its number runs out: pop the link while it still counts
    35: Design("bridge_counters", listed(shapes2.bridge, FIVE_B),
               [(links(4), over([counter(5), counter(4), counter(3), counter(2)])), (row(15, 4), over(counter(1)))]),
    36: Design("diamonds_counters", recoloured(shapes.diamonds, TURN),
               [(links(4), over([counter(9), counter(8), counter(7), counter(6)])), (row(20, 3), over(CHAIN))]),
    # cloud: holds up what hangs on it even when cut from the roof
    37: Design("chandelier_clouds", recoloured(shapes.chandelier, SWAP), [(cells((19, 5), (20, 1), (20, 8)), colourless(CLOUD)),
                                                                         (row(11, 4), over(CHAIN))]),
    38: Design("mushroom_clouds", listed(shapes2.mushroom, FIVE_C), [(cells((17, 4), (21, 2), (21, 7)), colourless(CLOUD)),
                                                                     (row(7, 3), over(LOCK)), (bottom(2), over(WEB))]),
    # black hole: swallows a shot that lands next to it
    39: Design("columns_black_holes", listed(shapes2.columns, FIVE_D), [(bottom(3, 2), colourless(BLACK_HOLE)),
                                                                       (row(10, 3), over(ICE))]),
    40: Design("owl_black_holes", recoloured(shapes.owl, TURN), [(cells((8, 2), (8, 7)), colourless(BLACK_HOLE)),
                                                                (links(2), over(counter(7))), (row(16, 5), colourless(STONE))]),
    # light bubble: sweeps its whole row when it pops
    41: Design("zigzag_lights", listed(shapes2.zigzag, FIVE_C), [(row(12, 5, 2), over(LIGHT)), (row(6, 4), over(CHAIN))]),
    42: Design("pyramid_lights", listed(shapes2.pyramid_steps, FIVE_A), [(row(16, 4, 1), over(LIGHT)),
                                                                        (row(21, 3), over(ICE)),
                                                                        (links(1, 8), colourless(IRON))]),
    # curtain: open one turn, closed the next; it hides the key bubble
    43: Design("target_curtains", listed(shapes2.target, FIVE_D), [(links(3), plain_over(CURTAIN)),
                                                                  (row(14, 4), over(GLUE))]),
    44: Design("cherries_curtains", recoloured(shapes.cherries, TURN), [(links(2, 5), plain_over(CURTAIN)),
                                                                       (row(14, 3), plain_over(CURTAIN)),
                                                                       (bottom(2), over(WEB))]),
    # mask: three hits break it, the bubble under it stays
    45: Design("checker_masks", listed(shapes2.checker, FIVE_B), [(row(13, 3, 1), plain_over(MASK)),
                                                                 (row(8, 4), over(CHAIN))]),
    46: Design("letter_p_masks", recoloured(shapes.letter_p, SWAP), [(links(2), plain_over(MASK)),
                                                                    (row(18, 2), over(LOCK)),
                                                                    (row(6, 5), colourless(CLOUD))]),
    # morph: changes colour between turns
    47: Design("stripes_morph", listed(shapes2.zigzag, SIX), [(row(10, 3, 1), plain_over(MORPH)),
                                                             (bottom(2), colourless(BLACK_HOLE))]),
    48: Design("hourglass_morph", recoloured(shapes.hourglass, TURN), [(row(11, 1, 0), plain_over(MORPH)),
                                                                      (row(17, 4), over(ICE)),
                                                                      (row(4, 5, 1), colourless(STONE))]),
    # morph bomb: popped, it turns the bubbles round it into other colours at the end of the turn
    49: Design("bridge_morph_bombs", listed(shapes2.bridge, FIVE_C), [(row(13, 4, 1), plain_over(MORPH_BOMB)),
                                                                     (links(2), over(CHAIN))]),
    50: Design("tower_morph_bombs", recoloured(shapes.tower, SWAP), [(row(16, 4, 1), plain_over(MORPH_BOMB)),
                                                                    (row(24, 3), over(LOCK)),
                                                                    (links(1, 6), plain_over(CURTAIN))]),
    # glue bomb: popped, it glues the bubbles round it
    51: Design("diamonds_glue_bombs", recoloured(shapes.diamonds, SWAP), [(row(15, 3, 1), plain_over(GLUE_BOMB)),
                                                                         (row(8, 4), over(ICE))]),
    52: Design("target_glue_bombs", listed(shapes2.target, FIVE_C), [(row(11, 4, 1), plain_over(GLUE_BOMB)),
                                                                    (links(1), colourless(IRON)),
                                                                    (bottom(2), plain_over(MASK))]),
    # colour bomb: popped, it paints the bubbles round it in its colour
    53: Design("columns_colour_bombs", listed(shapes2.columns, FIVE_A), [(row(12, 3), plain_over(COLOUR_BOMB)),
                                                                        (bottom(3), over(WEB))]),
    54: Design("sunrise_colour_bombs", recoloured(shapes.sunrise, SWAP), [(row(11, 4, 1), plain_over(COLOUR_BOMB)),
                                                                         (row(15, 5), over(counter(8)))]),
    # UFO: popped, it carries bubbles off at the end of the turn
    55: Design("mushroom_ufos", listed(shapes2.mushroom, FIVE_D), [(row(5, 4, 1), plain_over(UFO)),
                                                                   (row(14, 2), over(CHAIN))]),
    56: Design("chandelier_ufos", recoloured(shapes.chandelier, TURN), [(row(11, 3, 1), plain_over(UFO)),
                                                                       (cells((19, 5)), colourless(CLOUD)),
                                                                       (row(25, 2), over(LOCK))]),
    # the combined codes: chain, lock, ice or web over glue, and web or ice over chains
    57: Design("checker_over_glue", listed(shapes2.checker, FIVE_D), [(row(9, 3), over([15, 16, 17, 18])),
                                                                     (row(14, 3, 1), over([15, 16, 17, 18])),
                                                                     (row(17, 5), over(GLUE))]),
    58: Design("zigzag_over_chains", listed(shapes2.zigzag, SIX), [(row(10, 3), over([19, 20, 21, 22])),
                                                                  (row(15, 3, 1), over([19, 20, 21, 22]))]),
    59: Design("owl_parade", recoloured(shapes.owl, SWAP), [(cells((8, 2), (8, 7)), plain_over(CURTAIN)),
                                                           (row(12, 4, 1), over([CHAIN, ICE, 17, 21])),
                                                           (row(17, 4), plain_over([MORPH, COLOUR_BOMB, UFO])),
                                                           (links(1, 3), colourless(STONE))]),
    60: Design("honeycomb_finale", recoloured(shapes.honeycomb, TURN), [(row(8, 4, 1), over([LOCK, GLUE, counter(9)])),
                                                                       (row(14, 4), plain_over([MASK, GLUE_BOMB, MORPH_BOMB])),
                                                                       (row(19, 5, 2), over([LIGHT, 18, 20])),
                                                                       (bottom(2), colourless(IRON))]),
}
