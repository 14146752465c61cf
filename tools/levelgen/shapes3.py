"""Boards of levels 61-150, each taking its colours as a list so one drawing serves several levels. The boss
shapes (castle, crown, jellyfish, tree, butterfly) are the tall ones, 26-30 rows."""

import math
from grid import Bubble, LINE, u_of, unconnected
from shapes import draw as draw_all, mirror, on_string


def draw(rows, inside, paint):
    """As the first levels' drawing, leaving out any stray cell that would not hang from the top row."""
    board = draw_all(rows, inside, paint)
    for cell in unconnected(board):
        del board[cell]
    return board


def roof(r, c, colors):
    """A two-row roof in blocks of two colours, the usual top every hanging shape starts from."""
    return colors[(u_of(r, c) // 4 + r) % 2]


def wave(colors):
    """Full-width bands that swing left and right as they go down."""
    k = len(colors)

    def inside(x, y, r, c):
        return mirror(x, r, c) and r < 18

    def paint(x, y, r, c):
        shift = 1.6 * math.sin((r + 2) * 0.45)
        return colors[int((x + 6 + shift) // 2.2 + r // 4) % k]

    return draw(18, inside, paint)


def chevrons(colors):
    """V-shaped stripes stacked down a board that narrows into an arrow point."""
    k = len(colors)

    def inside(x, y, r, c):
        return mirror(x, r, c) and r < 22 and abs(x) <= 5.5 - max(0, r - 14) * 0.7

    def paint(x, y, r, c):
        return colors[int((r - abs(x) * 1.1 + 12) // 2.5) % k]

    return draw(22, inside, paint)


def cross(colors):
    """A plus sign hanging from a short neck: cut the neck and the whole cross drops."""
    k = len(colors)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        neck = r < 5 and abs(x) <= 1.0
        upright = 5 <= r < 22 and abs(x) <= 1.6
        arm = 9 <= r <= 13 and abs(x) <= 5.0
        return neck or upright or arm

    def paint(x, y, r, c):
        if r < 2:
            return roof(r, c, colors)
        if 9 <= r <= 13:
            return colors[2 + int(abs(x) // 1.7) % (k - 2)]
        return colors[(r // 3) % 2 + (0 if x <= 0 else 3) % k]

    return draw(22, inside, paint)


def letter(kind):
    """Letters drawn with a thick stroke: T, Y, U, A."""
    def shape(colors):
        k = len(colors)

        def stroke(x, r):
            if kind == "T":
                return r < 5 or abs(x) <= 1.6
            if kind == "Y":
                return (r < 11 and abs(abs(x) - (4.5 - r * 0.4)) <= 1.2) or (r >= 10 and abs(x) <= 1.5)
            if kind == "U":
                return abs(x) >= 3.0 or r >= 17
            if kind == "A":
                half = 0.8 + r * 0.22
                return abs(abs(x) - half) <= 1.3 or 11 <= r <= 13 and abs(x) <= half
            raise ValueError(kind)

        def inside(x, y, r, c):
            return mirror(x, r, c) and (r < 2 or (r < 21 and stroke(x, r)))

        def paint(x, y, r, c):
            if r < 2:
                return roof(r, c, colors)
            return colors[((r + 1) // 3 + (1 if x > 0.25 else 0)) % k]

        return draw(21, inside, paint)
    shape.__name__ = f"letter_{kind.lower()}"
    return shape


def bells(colors):
    """Two bells on strings with a clapper each: a string cut drops the whole bell."""
    k = len(colors)

    def bell(x, r, cx):
        return 8 <= r <= 18 and abs(x - cx) <= 0.9 + (r - 8) * 0.22

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        string = 2 <= r < 8 and (on_string(x, r, -3.0) or on_string(x, r, 3.0))
        clapper = 19 <= r <= 20 and (abs(x + 3.0) <= 0.5 or abs(x - 3.0) <= 0.5)
        return string or bell(x, r, -3.0) or bell(x, r, 3.0) or clapper

    def paint(x, y, r, c):
        if r < 2:
            return roof(r, c, colors)
        if r < 8:
            return colors[r % 3]
        if r >= 19:
            return colors[3 % k]
        return colors[(r - 8) // 3 % 2 + (2 if x > 0 else 0)] if r < 17 else colors[4 % k]

    return draw(21, inside, paint)


def key(colors):
    """A key: a ring at the top, a long shaft and two teeth at the bottom."""
    k = len(colors)
    cy = 5.0 * LINE

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        ring = 2.0 <= math.hypot(x, y - cy) <= 4.2
        shaft = r >= 8 and r < 24 and abs(x) <= 1.0
        teeth = (r in (17, 18, 21, 22)) and 0 <= x <= 3.5
        return ring or shaft or teeth

    def paint(x, y, r, c):
        if r < 2:
            return roof(r, c, colors)
        if r < 10 and math.hypot(x, y - cy) >= 2.0:
            return colors[int(math.atan2(y - cy, x) * 3 / math.pi + 3) % k]
        if x > 1.0:
            return colors[4 % k]
        return colors[(r // 2) % 3 + 1]

    return draw(24, inside, paint)


def snowflake(colors):
    """Six arms from a hub, along the board's own three lines, under a roof."""
    k = len(colors)
    cy = 11.0 * LINE

    def arm(x, y):
        dx, dy = x, y - cy
        distance = math.hypot(dx, dy)
        if distance > 6.0:
            return None
        angle = (math.degrees(math.atan2(dy, dx)) + 360) % 60
        return distance if min(angle, 60 - angle) * distance / 57.3 <= 1.0 else None

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        neck = r < 10 and abs(x) <= 1.0
        return neck or math.hypot(x, y - cy) <= 1.8 or arm(x, y) is not None

    def paint(x, y, r, c):
        if r < 2:
            return roof(r, c, colors)
        d = math.hypot(x, y - cy)
        if d <= 1.8:
            return colors[0]
        return colors[1 + int(d // 1.6) % (k - 1)]

    return draw(18, inside, paint)


def windows(colors):
    """A wall of coloured bricks with empty windows: shots bank into them for the bubbles behind."""
    k = len(colors)
    holes = [(-3.0, 5), (3.0, 5), (0.0, 10), (-3.0, 15), (3.0, 15)]

    def inside(x, y, r, c):
        if not mirror(x, r, c) or r >= 20:
            return False
        return not any(abs(x - hx) <= 1.1 and abs(r - hr) <= 1 for hx, hr in holes)

    def paint(x, y, r, c):
        course = r // 2
        brick = int((x + 6.0 + (course % 2)) // 2.0)
        return colors[(brick + course * 2) % k]

    return draw(20, inside, paint)


def castle(colors):
    """A boss: three towers over a wall with a gate, 28 rows: the gate's lintel holds the wall's lower half."""
    k = len(colors)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        tower = r < 12 and (abs(x) <= 1.2 or abs(abs(x) - 4.2) <= 1.2)
        wall = 12 <= r < 28
        gate = r >= 21 and abs(x) <= 1.6
        merlon = 11 <= r < 12 and int((x + 5.5)) % 2 == 0
        return (tower or wall or merlon) and not gate

    def paint(x, y, r, c):
        if r < 2:
            return roof(r, c, colors)
        if r < 12:
            return colors[(r // 3 + (0 if abs(x) <= 1.2 else 2)) % k]
        course = (r - 12) // 2
        brick = int((x + 6.0 + course % 2) // 2.0)
        if r == 20 and abs(x) <= 2.2:
            return Bubble(colors[0], colors[1])
        return colors[(brick + course * 3) % k]

    return draw(28, inside, paint)


def crown(colors):
    """A boss: a crown of five points over a jewelled band and a wide hem, 26 rows."""
    k = len(colors)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        strings = r < 8 and any(on_string(x, r, sx) for sx in (-4.0, 0.0, 4.0))
        points = 8 <= r < 14 and min(abs(x - px) for px in (-4.0, -2.0, 0.0, 2.0, 4.0)) <= (r - 7) * 0.3
        body = 14 <= r < 26 and abs(x) <= 5.5 - max(0, r - 22) * 0.5
        return strings or points or body

    def paint(x, y, r, c):
        if r < 2:
            return roof(r, c, colors)
        if r < 8:
            return colors[r % 3]
        if r < 14:
            return colors[1 + int((x + 5) // 2) % 2 * 2]
        if 16 <= r <= 18:
            return colors[2 + int((x + 6) // 1.5) % (k - 2)]
        return colors[0] if r < 16 else colors[(r // 2 + int((x + 6) // 3)) % k]

    return draw(26, inside, paint)


def jellyfish(colors):
    """A boss: a dome hanging by one thick cord, with tentacles trailing below, 30 rows."""
    k = len(colors)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        cord = r < 6 and abs(x) <= 1.0
        dome = 6 <= r < 16 and math.hypot(x / 5.3, (y - 16 * LINE) / (10 * LINE)) <= 1.0
        tentacles = 16 <= r < 30 and any(on_string(x, r, sx) for sx in (-4.0, -2.0, 0.0, 2.0, 4.0)) and r < 30 - abs(int(x)) * 2
        return cord or dome or tentacles

    def paint(x, y, r, c):
        if r < 2:
            return roof(r, c, colors)
        if r < 6:
            return colors[2]
        if r < 16:
            return colors[(int(math.hypot(x, y - 16 * LINE)) // 2 + (r // 4)) % k]
        return colors[(int(x + 5) // 2 + (r - 16) // 3) % k]

    return draw(30, inside, paint)


def tree(colors):
    """A boss: a fir of three tiers and a trunk, baubles on the branches, 28 rows."""
    k = len(colors)

    def tier(r, top, height, width):
        return top <= r < top + height and (r - top) / height * width + 1.0

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        spine = r < 4 and abs(x) <= 0.5
        half = tier(r, 4, 7, 3.5) or tier(r, 11, 7, 4.5) or tier(r, 18, 7, 5.5)
        trunk = 25 <= r < 28 and abs(x) <= 1.0
        return spine or (bool(half) and abs(x) <= half) or trunk

    def paint(x, y, r, c):
        if r < 2:
            return roof(r, c, colors)
        if r >= 25 or r < 4:
            return colors[4 % k]
        if (r + int(x + 6)) % 7 == 0:
            return Bubble(colors[2], colors[3])
        return colors[((r - 4) // 3 + (1 if x > 0.25 else 0)) % 2] if (r % 7) not in (3, 4) else colors[2 + (r // 7) % 2]

    return draw(28, inside, paint)


def butterfly(colors):
    """A boss: four wings round a thin body, 26 rows: the body is the link that holds the lower wings."""
    k = len(colors)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        body = r < 24 and abs(x) <= 0.6
        upper = math.hypot((abs(x) - 3.0) / 2.6, (r - 8) / 6.0) <= 1.0
        lower = math.hypot((abs(x) - 2.8) / 2.2, (r - 18) / 5.0) <= 1.0
        return body or upper or lower

    def paint(x, y, r, c):
        if r < 2:
            return roof(r, c, colors)
        if abs(x) <= 0.6:
            return colors[0]
        upper = r < 13
        spot = math.hypot(abs(x) - (3.2 if upper else 2.8), r - (8 if upper else 18)) <= 1.6
        return colors[(3 if spot else 1) % k] if upper else colors[(4 if spot else 2) % k]

    return draw(26, inside, paint)
