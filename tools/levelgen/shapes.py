"""The shipped levels' boards, one drawing each. x runs -5..5.5 across (0 the middle), y downwards in rows * 0.866.

Each design returns a board {(row, column): Bubble}; every bubble hangs from the top row through others, and
colours come in patches of two or more so that a shot can always find a group to complete.
"""

import math
from grid import Bubble, COLS, LINE, all_cells, neighbours, xy, u_of


def on_string(x, r, sx):
    """A one-bubble string hanging straight down at sx: odd rows step half a bubble towards the middle."""
    if r % 2 == 0:
        return x == sx
    return x == (sx + 0.5 if sx <= 0 else sx - 0.5)


def draw(rows, inside, paint):
    board = {}
    for r, c in all_cells(rows):
        x, y = xy(r, c)
        if inside(x, y, r, c):
            color = paint(x, y, r, c)
            board[(r, c)] = color if isinstance(color, Bubble) else Bubble(color)
    return board


def mirror(x, r, c):
    """The last cell of an odd row has no partner on the left; leaving it out keeps a shape symmetric."""
    return not (r % 2 == 1 and c == COLS - 1)


def three_pillars():
    colors = [0, 1, 4]

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        return r < 2 or abs(x) <= 1.0 or abs(x) >= 3.0

    def paint(x, y, r, c):
        if r < 2:
            return colors[(u_of(r, c) // 6) % 3]
        pillar = 0 if x < -2 else (1 if x <= 2 else 2)
        return colors[((r - 2) // 3 + pillar) % 3]

    return draw(14, inside, paint)


def arch():
    colors = [2, 3, 1]

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        return (x / 2.8) ** 2 + ((y - 15 * LINE) / (11 * LINE)) ** 2 > 1.0

    def paint(x, y, r, c):
        s = math.sqrt((x / 2.8) ** 2 + ((y - 15 * LINE) / (11 * LINE)) ** 2)
        band = int((s - 1.0) / 0.3)
        return colors[(band + (1 if x > 0 and r > 4 else 0)) % 3]

    return draw(15, inside, paint)


def heart_shape(x, y, cx, cy, sx, sy):
    hx = (x - cx) / sx
    hy = -(y - cy) / sy
    return (hx * hx + hy * hy - 1) ** 3 - hx * hx * hy ** 3 <= 0


def heart():
    colors = [0, 5, 1]
    sx, sy = 4.6, 5.4
    cy = 2.2 + 1.25 * sy

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r == 0:
            return True
        if r < 4:
            return abs(abs(x) - 2.5) <= 0.5
        return heart_shape(x, y, 0, cy, sx, sy)

    def paint(x, y, r, c):
        if r == 0:
            return colors[(u_of(r, c) // 4) % 3]
        if r < 4:
            return colors[2]
        d = math.hypot(x / sx, (y - cy) / sy)
        if not heart_shape(x, y, 0, cy, sx * 0.78, sy * 0.78):
            angle = math.atan2(y - cy, abs(x))
            return colors[0] if int((angle + 3.2) / 0.6) % 2 == 0 else colors[1]
        return colors[1] if d > 0.42 else colors[2]

    return draw(20, inside, paint)


def checkerboard():
    colors = [0, 1, 2, 4]

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r == 2:
            return abs(x) <= 0.5 or abs(abs(x) - 4.0) <= 0.5
        return True

    def paint(x, y, r, c):
        bx = int((x + 5.0) // 2.0)
        by = r // 2
        return colors[(bx + 2 * by) % 4]

    return draw(15, inside, paint)


def balloons():
    colors = [0, 3, 1, 5]
    # (x, row of the centre, radius, top colour, bottom colour, string's first and last row)
    balloon_list = [(-3.0, 8.5, 2.1, 0, 1, 2, 5), (3.0, 8.5, 2.1, 3, 1, 2, 5), (0.0, 14.5, 2.3, 2, 0, 2, 11)]

    def hanging(x, r):
        return any(top <= r <= bottom and on_string(x, r, sx) for sx, _, _, _, _, top, bottom in balloon_list)

    def balloon_of(x, y):
        for i, (bx, br, radius, _, _, _, _) in enumerate(balloon_list):
            if math.hypot(x - bx, y - br * LINE) <= radius:
                return i
        return None

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        return r < 2 or hanging(x, r) or balloon_of(x, y) is not None

    def paint(x, y, r, c):
        if r < 2:
            return colors[(u_of(r, c) // 4) % 4]
        i = balloon_of(x, y)
        if i is None:
            return colors[2]
        bx, br, _, top, bottom, _, _ = balloon_list[i]
        return colors[top] if y < br * LINE else colors[bottom]

    return draw(18, inside, paint)


def smiley():
    colors = [1, 4, 0, 2]  # face, eyes, mouth, hair
    cy = 8.3 * LINE

    def face(x, y):
        return math.hypot(x / 5.2, (y - cy) / 5.0)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        return r < 3 or face(x, y) <= 1.0

    def paint(x, y, r, c):
        if r < 3:
            return colors[3] if (u_of(r, c) // 3 + r) % 3 else colors[1]
        if math.hypot(abs(x) - 2.0, y - (cy - 1.5)) <= 0.9:
            return colors[1]
        mouth = math.hypot(x, y - (cy - 0.8))
        if 2.6 <= mouth <= 3.6 and y > cy + 0.4:
            return colors[2]
        if face(x, y) > 0.86:
            return colors[2] if int((math.atan2(y - cy, x) + 3.2) / 0.55) % 2 else colors[3]
        return colors[0]

    return draw(16, inside, paint)


def diagonal_stripes():
    colors = [0, 1, 3, 5]

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        notch = 3.0 + abs(x) * 1.4
        return y <= (17 - notch * 0.5) * LINE + abs(x) * 1.0 + 1.0 and not (abs(x) < 1.0 and r > 12)

    def paint(x, y, r, c):
        u = u_of(r, c)
        side = 1 if x < 0 else -1
        return colors[((u * side + r + 40) // 4) % 4]

    return draw(18, inside, paint)


def pyramid():
    colors = [4, 1, 0, 2]

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        return abs(x) <= 1.0 + r * 0.33

    def paint(x, y, r, c):
        # The tip that holds the whole pyramid is two groups: both must go before it falls.
        if r < 3:
            return colors[0] if x <= 0 else colors[1]
        band = (r - 3) // 2
        return colors[(band + (1 if x > 0.25 else 0) + 2) % 4]

    return draw(16, inside, paint)


def ladder():
    colors = [3, 0, 1, 4]

    def rail(x):
        return abs(x) >= 4.0

    def rung(r):
        return (r - 1) % 5 in (0, 1, 2)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        if r >= 19:
            return rail(x) and r <= 19
        return rail(x) or (rung(r) and r >= 4) or (abs(x) <= 0.5 and r < 4)

    def paint(x, y, r, c):
        if rail(x) or r < 2:
            return colors[(r // 3) % 2]
        step = (r - 1) // 5
        return colors[2 + (step + (1 if x > 0 else 0)) % 2]

    return draw(20, inside, paint)


def fortress():
    colors = [0, 2, 3, 5]

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r >= 17:
            return int((x + 5.0) // 2.0) % 2 == 0
        if 8 <= r <= 10 and abs(x) <= 1.5:
            return False
        return True

    def paint(x, y, r, c):
        bx = int((x + 5.0) // 1.5)
        return colors[(bx + r // 2 * 3) % 4]

    return draw(20, inside, paint)


def sunrise():
    colors = [1, 0, 5, 4, 2]

    def polar(x, y):
        return math.hypot(x, y + 1.0), math.atan2(y + 1.0, abs(x))

    def inside(x, y, r, c):
        return mirror(x, r, c) and polar(x, y)[0] <= 15.5

    def paint(x, y, r, c):
        d, angle = polar(x, y)
        if d <= 4.2:
            return colors[0]
        band = int((d - 4.2) / 1.6)
        middle = 2 if angle > 1.05 else 0
        return colors[1 + (band + middle) % 4]

    return draw(18, inside, paint)


def letter_p():
    colors = [0, 1, 2, 3, 4]

    def stroke(x, r):
        stem = -4.6 <= x <= -1.4
        if r <= 2:
            return -4.6 <= x <= 3.6
        if r <= 10:
            return stem or 1.4 <= x <= 4.6 or (r >= 8 and x <= 3.6)
        return stem

    def inside(x, y, r, c):
        return stroke(x, r) and r < 21

    def paint(x, y, r, c):
        if (r in (2, 8) and (abs(x + 1.0) <= 0.5 or abs(x - 2.0) <= 0.5)):
            return Bubble(colors[(r // 2) % 5], colors[(r // 2 + 1) % 5])
        return colors[(r // 2 + (1 if x > 0 else 0)) % 5]

    return draw(21, inside, paint)


def hourglass():
    colors = [3, 1, 0, 4, 2]
    waist = 11

    def half_width(r):
        return max(0.9, abs(r - waist) * 0.5)

    def inside(x, y, r, c):
        return mirror(x, r, c) and abs(x) <= half_width(r) and r < 22

    def paint(x, y, r, c):
        if abs(r - waist) <= 1:
            return colors[0]
        band = abs(r - waist) // 2
        return colors[(band + (1 if x < 0 else 2)) % 5]

    return draw(22, inside, paint)


def cherries():
    colors = [0, 5, 2, 1, 3]  # fruit, fruit, leaf, stem, roof
    fruits = [(-2.7, 14.5, 2.4), (2.7, 14.5, 2.4)]

    def fruit_of(x, y):
        for i, (fx, fr, radius) in enumerate(fruits):
            if math.hypot(x - fx, y - fr * LINE) <= radius:
                return i
        return None

    def stem(x, r):
        if 2 <= r <= 6:
            return x == 0.0 if r % 2 == 0 else x == 0.5 and r != 5 or (r == 5 and x == -0.5)
        # Two stalks run down and out from the fork, half a bubble a row, to the fruit.
        return 7 <= r <= 11 and abs(x) == (r - 6) * 0.5

    def leaf(x, y):
        return math.hypot((x + 2.3) / 2.2, (y - 4.0 * LINE) / 1.2) <= 1.0

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        return r < 2 or stem(x, r) or fruit_of(x, y) is not None or (r >= 2 and leaf(x, y))

    def paint(x, y, r, c):
        if r < 2:
            return colors[4] if (u_of(r, c) // 4) % 2 else colors[3]
        i = fruit_of(x, y)
        if i is not None:
            fx, fr, _ = fruits[i]
            if r == round(fr) - 1 and abs(x - fx + 0.8) <= 0.3:
                return Bubble(colors[i], colors[3])
            ring = math.hypot(x - fx, y - fr * LINE) > 1.4
            return colors[i] if ring else colors[1 - i]
        if leaf(x, y):
            return colors[2]
        # The stem changes colour every row, so no single shot cuts it.
        return colors[(2, 3, 4)[r % 3]]

    return draw(18, inside, paint)


def candy_stripes():
    colors = [0, 1, 2, 3, 5]

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        bottom = 22 - 1.4 * abs(x)
        return r <= bottom

    def paint(x, y, r, c):
        u = u_of(r, c)
        return colors[((u + r + 100) // 3) % 5]

    return draw(24, inside, paint)


def owl():
    colors = [4, 1, 0, 2, 5]  # body, eyes, beak, wings, ears
    cy = 7.0 * LINE

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return abs(x) >= 2.5 or r == 0
        body = math.hypot(x / 5.3, (y - 11.0 * LINE) / 9.2) <= 1.0
        return body and r < 22

    def paint(x, y, r, c):
        if r < 2:
            return colors[4] if abs(x) >= 2.5 else colors[3]
        eye = math.hypot(abs(x) - 2.2, y - cy)
        if eye <= 0.7:
            return colors[0]
        if eye <= 1.8:
            return colors[1]
        if abs(x) <= 0.6 and cy < y < cy + 2.6:
            return colors[2]
        if abs(x) >= 3.6 and r > 9:
            return Bubble(colors[3], colors[0]) if r % 4 == 0 else colors[3]
        return colors[0] if (r // 2) % 3 else colors[4]

    return draw(22, inside, paint)


def diamonds():
    colors = [3, 0, 1, 5, 2]
    centres = [(0.0, 7.0, 4.3), (0.0, 16.0, 3.6), (0.0, 23.5, 2.8)]

    def diamond(x, r):
        for i, (cx, cr, size) in enumerate(centres):
            if abs(x - cx) + abs(r - cr) * 0.55 <= size:
                return i
        return None

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        neck = on_string(x, r, 0.0) and r < 26
        return diamond(x, r) is not None or neck

    def paint(x, y, r, c):
        if r < 2:
            return colors[(u_of(r, c) // 4) % 5]
        i = diamond(x, r)
        if i is None:
            return colors[4] if abs(x) <= 0.5 else colors[(r // 3) % 2 + 2]
        cx, cr, size = centres[i]
        ring = int((abs(x - cx) + abs(r - cr) * 0.55) / 1.5)
        return colors[(ring + i) % 4]

    return draw(26, inside, paint)


def honeycomb():
    colors = [0, 1, 2, 3, 4]
    rows = 24

    def axial(r, c):
        return c - (r - (r & 1)) // 2, r

    def flower(r, c):
        """Every cell and its six neighbours take seven different residues, so each cell is next to one centre."""
        q, ar = axial(r, c)
        if (q + 3 * ar) % 7 == 0:
            return q, ar
        for dq, dr in ((1, 0), (-1, 0), (0, 1), (0, -1), (1, -1), (-1, 1)):
            if (q + dq + 3 * (ar + dr)) % 7 == 0:
                return q + dq, ar + dr
        raise AssertionError

    def inside(x, y, r, c):
        return r < rows and not (r >= 20 and abs(x) > 3.2)

    flowers = {}
    for r, c in all_cells(rows):
        flowers.setdefault(flower(r, c), []).append((r, c))
    # Neighbouring flowers never share a colour.
    color_of = {}
    for centre in sorted(flowers, key=lambda f: (f[1], f[0])):
        near = set()
        for r, c in flowers[centre]:
            for n in neighbours(r, c):
                other = flower(*n) if n[0] < rows else None
                if other in color_of:
                    near.add(color_of[other])
        start = (centre[0] + 2 * centre[1]) % 5
        color_of[centre] = next(k for k in [(start + i) % 5 for i in range(5)] if k not in near)

    def paint(x, y, r, c):
        k = color_of[flower(r, c)]
        q, ar = axial(r, c)
        # A few two-colour bubbles where flowers meet tie neighbouring colours together.
        if (q + 3 * ar) % 7 == 3 and r % 4 == 1:
            right = (r, c + 1)
            if c + 1 < COLS:
                return Bubble(colors[k], colors[color_of[flower(*right)]])
        return colors[k]

    return draw(rows, inside, paint)


def chandelier():
    colors = [1, 5, 3, 0, 4]
    chains = (-4.0, 0.0, 4.0)

    def chain(x, r):
        return 2 <= r <= 9 and any(on_string(x, r, sx) for sx in chains)

    def side_drop(x, r):
        return math.hypot(abs(x) - 3.8, (r - 19.5) * 0.8) <= 1.6

    def centre_drop(x, r):
        return math.hypot(x, (r - 18.0) * 0.75) <= 1.9

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        arm = 10 <= r <= 12 and abs(x) <= 4.6
        hangers = 13 <= r <= 16 and (on_string(x, r, -3.0) or on_string(x, r, 3.0) or on_string(x, r, 0.0))
        bead_chain = 21 <= r <= 23 and on_string(x, r, 0.0)
        bead = math.hypot(x, (r - 25.5) * 0.8) <= 1.8 and r <= 27
        return chain(x, r) or arm or hangers or side_drop(x, r) or centre_drop(x, r) or bead_chain or bead

    def paint(x, y, r, c):
        if r < 2:
            return colors[(u_of(r, c) // 4) % 2]
        if chain(x, r) or (13 <= r <= 16 and not side_drop(x, r) and not centre_drop(x, r)):
            # Three colours in turn: no single shot can cut a chain.
            return colors[r % 3]
        if 10 <= r <= 12:
            return colors[3] if abs(x) > 1.5 else colors[2]
        if centre_drop(x, r):
            if r == 18 and abs(x) <= 0.5:
                return Bubble(colors[4], colors[3])
            return colors[4] if r < 18 else colors[1]
        if side_drop(x, r):
            return colors[2] if r < 20 else colors[3]
        return colors[0]

    return draw(28, inside, paint)


def tower():
    colors = [4, 0, 1, 3, 2]
    windows = ((-1.5, 10), (1.5, 10), (0.0, 17), (-1.5, 24), (1.5, 24))

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        if r < 6:
            return abs(x) <= 3.6 or abs(x) >= 4.5
        banner = abs(x) >= 4.0 and r <= 16
        window = any(abs(x - wx) <= 0.6 and abs(r - wr) <= 1 for wx, wr in windows)
        body = abs(x) <= 3.1 and r < 29 and not window
        battlement = r == 29 and abs(x) <= 3.1 and int((x + 3.5) // 1.0) % 2 == 0
        return body or banner or battlement

    def paint(x, y, r, c):
        if r < 2:
            return colors[(u_of(r, c) // 4) % 2]
        if abs(x) >= 3.6:
            if r % 6 == 3 and abs(x) >= 4.5:
                return Bubble(colors[2], colors[3])
            return colors[2] if (r // 3) % 2 else colors[3]
        # Bricks two bubbles wide and two rows high, every course shifted by one.
        course = (r - 2) // 2
        brick = int((x + 4.0 + (course % 2)) // 2.0)
        return colors[(brick + 2 * course) % 5]

    return draw(30, inside, paint)
