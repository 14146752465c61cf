"""The game board as the level files describe it: 11 columns, 64 rows, odd rows half a bubble to the right.

A board here is a dict {(row, column): Bubble}. Shapes are drawn in half-bubble units: u = 2 * column + row % 2
runs 0..21 across the board, so u = 10 is the middle and a shape symmetric about it looks symmetric in play.
"""

from dataclasses import dataclass

COLS = 11
ROWS = 64
# The game builds 74 rows (the level's 64 plus room below for shots).
BUILT_ROWS = 74
LINE = 0.866

COLOR_LETTERS = "RYGSBP"  # red, yellow, green, sky, blue, pink


# Under codes that have no colour: stone, iron, black hole, cloud. They never join a colour group and do not
# count as bubbles left.
COLOURLESS = (0, 1, 3, 4)


@dataclass(frozen=True)
class Bubble:
    color: int
    second: int = -1  # a two-colour bubble (under code 2) has a second colour
    kind: int = -1  # a colourless under code (COLOURLESS), else -1
    over: int = -1  # the over code, -1 for none

    @property
    def under(self):
        if self.kind >= 0:
            return self.kind
        return 2 if self.second >= 0 else -1

    @property
    def counts(self):
        """Counts as a bubble left: the level is cleared when none is."""
        return self.kind < 0

    def code(self):
        second = "x" if self.second < 0 else str(self.second)
        under = "-1" if self.under < 0 else f"{self.under:02d}"
        over = "-1" if self.over < 0 else f"{self.over:02d}"
        color = max(self.color, 0)
        return f"O{under}{over}{color}{second}"

    def matches(self, color):
        return color >= 0 and (self.color == color or self.second == color)


EMPTY_CODE = "X-1-10x"


def u_of(row, col):
    return 2 * col + row % 2


def col_of(row, u):
    """The column at half-unit u in this row, or None when no cell sits there."""
    if (u - row % 2) % 2:
        return None
    col = (u - row % 2) // 2
    return col if 0 <= col < COLS else None


def xy(row, col):
    """Board position relative to the middle of the top row, y growing downwards, in bubble diameters."""
    return (u_of(row, col) - 10) / 2.0, row * LINE


def neighbours(row, col):
    """The six neighbours in the game's order: left, right, lower left, lower right, upper left, upper right."""
    if row % 2 == 0:
        steps = [(0, -1), (0, 1), (1, -1), (1, 0), (-1, -1), (-1, 0)]
    else:
        steps = [(0, -1), (0, 1), (1, 0), (1, 1), (-1, 0), (-1, 1)]
    for dr, dc in steps:
        r, c = row + dr, col + dc
        if 0 <= r < BUILT_ROWS and 0 <= c < COLS:
            yield r, c


def all_cells(rows=ROWS):
    for r in range(rows):
        for c in range(COLS):
            yield r, c


def cell_string(board):
    """The CELL column: 704 codes in cell-number order, joined by ';'."""
    codes = []
    for r, c in all_cells():
        bubble = board.get((r, c))
        codes.append(bubble.code() if bubble else EMPTY_CODE)
    return ";".join(codes)


def unconnected(board):
    """Cells not held by the top row through other bubbles: the game drops them at once."""
    held = set()
    stack = [(0, c) for c in range(COLS) if (0, c) in board]
    while stack:
        cell = stack.pop()
        if cell in held:
            continue
        held.add(cell)
        stack.extend(n for n in neighbours(*cell) if n in board and n not in held)
    return [cell for cell in board if cell not in held]


def height(board):
    return max(r for r, _ in board) + 1 if board else 0


UNDER_MARKS = {0: "#", 1: "@", 3: "*", 4: "&"}  # stone, iron, black hole, cloud
OVER_MARKS = {0: "c", 1: "l", 2: "g", 3: "w", 4: "i", 14: "!", 23: "|", 24: "m", 25: "~", 26: "b", 27: "q",
              28: "x", 29: "u"}  # 5..13 counters show their number, 15..22 "+"


def over_mark(over):
    if over < 0:
        return " "
    if 5 <= over <= 13:
        return str(over - 4)
    return OVER_MARKS.get(over, "+")


def render(board):
    """Text rows, odd rows indented half a cell; capitals are plain bubbles, lower case two-colour ones; a
    colourless bubble shows its mark (# stone, @ iron, * black hole, & cloud) and an over code follows the
    bubble's letter (c chain, l lock, g glue, w web, i ice, 1-9 counter, ! light, | curtain, m mask, ~ morph,
    b morph bomb, q glue bomb, x colour bomb, u UFO, + a combined code)."""
    lines = []
    for r in range(height(board)):
        text = " " if r % 2 else ""
        for c in range(COLS):
            bubble = board.get((r, c))
            if bubble is None:
                text += ". "
            elif bubble.kind >= 0:
                text += UNDER_MARKS[bubble.kind] + over_mark(bubble.over)
            elif bubble.second >= 0:
                text += COLOR_LETTERS[bubble.color].lower() + over_mark(bubble.over)
            else:
                text += COLOR_LETTERS[bubble.color] + over_mark(bubble.over)
        lines.append(f"{r:2d} {text.rstrip()}")
    return "\n".join(lines)
