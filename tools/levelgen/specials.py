"""Special bubbles placed on a drawn board where they change the plan: on the links that hold big groups, in a
row the player must cut through, at the bottom where the first shots land.

A placement is (pick, make): pick(board) chooses cells, make(bubble, i) gives the bubble that sits there
instead (i counts the picked cells, so a row of counters can show different numbers).
"""

from dataclasses import replace

from grid import Bubble, neighbours

STONE, IRON, TWO_COLOUR, BLACK_HOLE, CLOUD = 0, 1, 2, 3, 4
CHAIN, LOCK, GLUE, WEB, ICE = 0, 1, 2, 3, 4
LIGHT, CURTAIN, MASK, MORPH, MORPH_BOMB, GLUE_BOMB, COLOUR_BOMB, UFO = 14, 23, 24, 25, 26, 27, 28, 29


def counter(shown):
    """Over code of a counter showing 1..9."""
    return 4 + shown


def held_weight(board, cell):
    """How many bubbles fall when this one alone goes."""
    rest = set(board) - {cell}
    held = set()
    stack = [(0, c) for r, c in rest if r == 0]
    while stack:
        k = stack.pop()
        if k in held:
            continue
        held.add(k)
        stack.extend(n for n in neighbours(*k) if n in rest and n not in held)
    return len(rest) - len(held)


def spaced(cells, count):
    """Up to count cells, in the given order, no two of them neighbours."""
    chosen = []
    for cell in cells:
        if len(chosen) == count:
            break
        if all(cell not in neighbours(*o) and cell != o for o in chosen):
            chosen.append(cell)
    return chosen


def links(count, min_row=2):
    """The cells that hold the most bubbles below them: those whose fall drops others first, then the cells of
    the narrowest row with the most board below it."""
    def pick(board):
        cells = [k for k in sorted(board) if k[0] >= min_row and board[k].counts]
        width = {}
        for r, _ in board:
            width[r] = width.get(r, 0) + 1
        below = {r: sum(w for q, w in width.items() if q > r) for r in width}
        weights = {k: held_weight(board, k) for k in cells}
        cells.sort(key=lambda k: (-weights[k], width[k[0]] - below[k[0]] / 20.0, k))
        return spaced(cells, count)
    return pick


def row(r, step=1, start=0):
    """Every step-th bubble of row r."""
    def pick(board):
        return [k for k in sorted(board) if k[0] == r][start::step]
    return pick


def cells(*wanted):
    def pick(board):
        return [k for k in wanted if k in board]
    return pick


def bottom(count, rows=3):
    """Bubbles spread over the lowest rows, where the first shots land."""
    def pick(board):
        low = max(r for r, _ in board)
        found = [k for k in sorted(board, key=lambda k: (-k[0], k[1])) if k[0] > low - rows]
        return spaced(found[::2] + found[1::2], count)
    return pick


def colourless(kind, over=-1):
    return lambda bubble, i: Bubble(-1, kind=kind, over=over)


def over(code):
    """An over code on the bubble's own colour; codes may be a list taken in turn."""
    codes = code if isinstance(code, list) else [code]
    return lambda bubble, i: replace(bubble, over=codes[i % len(codes)])


def plain_over(code):
    """An over code on a plain bubble of the same first colour (masks, curtains and bombs sit on plain ones)."""
    codes = code if isinstance(code, list) else [code]
    return lambda bubble, i: Bubble(bubble.color, over=codes[i % len(codes)])


def apply(board, placements):
    board = dict(board)
    for pick, make in placements:
        # A cell takes one placement: those placed before keep theirs.
        free = [k for k in pick(board) if board[k].kind < 0 and board[k].over < 0]
        for i, cell in enumerate(free):
            board[cell] = make(board[cell], i)
    return board


def extra_pops(board):
    """Pops beyond one that the specials ask for: each gives the player a little more room in shots."""
    cost = {CHAIN: 1, LOCK: 2, GLUE: 1, WEB: 1, ICE: 1, 15: 2, 16: 3, 17: 2, 18: 2, 19: 2, 20: 3, 21: 2, 22: 3,
            CURTAIN: 1, MASK: 3, MORPH: 1}
    total = 0
    for bubble in board.values():
        if bubble.kind in (STONE, IRON, BLACK_HOLE, CLOUD):
            total += 1
        if 5 <= bubble.over <= 13:
            total += 1
        total += cost.get(bubble.over, 0)
    return total


def row_at(share, step=1, start=0):
    """Every step-th bubble of the row at this share of the board's height, so one placement suits any drawing."""
    def pick(board):
        r = int(share * (max(q for q, _ in board) + 1))
        return [k for k in sorted(board) if k[0] == r and board[k].counts][start::step]
    return pick
