"""Boards of levels 21-60 that take their colours as a list, so one drawing serves five or six colours."""

import math
from grid import LINE, u_of
from shapes import draw, mirror, on_string


def bridge(colors):
    """A slab across the top, two pillars, and a wide block hanging below them: cut the pillars for a big drop."""
    k = len(colors)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 5:
            return True
        if r < 12:
            return 2.5 <= abs(x) <= 4.0
        return r < 22 and abs(x) <= 4.6 - max(0, r - 18) * 0.8

    def paint(x, y, r, c):
        if r < 5:
            return colors[(u_of(r, c) // 4 + r // 2) % k]
        if r < 12:
            return colors[(r // 3) % 2 + 2]
        return colors[((r - 12) // 2 + (1 if x > 0 else 0)) % k]

    return draw(22, inside, paint)


def columns(colors):
    """Four columns two bubbles wide from a two-row roof, each a stack of three-row blocks."""
    k = len(colors)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        lane = int((x + 5.5) // 3.0)
        return (x + 5.5) % 3.0 < 2.0 and r < 22 - (lane % 2) * 3

    def paint(x, y, r, c):
        if r < 2:
            return colors[(u_of(r, c) // 3) % k]
        lane = int((x + 5.5) // 3.0)
        return colors[(lane + (r - 2) // 3) % k]

    return draw(22, inside, paint)


def target(colors):
    """Rings around a bull's eye hanging from a roof and a thick neck."""
    k = len(colors)
    cy = 12.0 * LINE

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        return r < 2 or (r < 6 and abs(x) <= 1.6) or math.hypot(x, y - cy) <= 5.3

    def paint(x, y, r, c):
        if r < 6 and math.hypot(x, y - cy) > 5.3:
            return colors[(u_of(r, c) // 4) % k] if r < 2 else colors[k - 1]
        ring = int(math.hypot(x, y - cy) / 1.1)
        return colors[ring % k]

    return draw(21, inside, paint)


def zigzag(colors):
    """Full rows of zigzag stripes, the bottom cut into teeth."""
    k = len(colors)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        return r < 16 or (r < 20 and int((x + 5.5) // 2.0) % 2 == 0)

    def paint(x, y, r, c):
        wave = abs((u_of(r, c) % 8) - 4)
        return colors[((r + wave) // 3) % k]

    return draw(20, inside, paint)


def mushroom(colors):
    """A spotted cap over a long stem that ends in a root ball."""
    k = len(colors)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        cap = r < 10 and abs(x) <= 5.5 - max(0, r - 5) * 0.6
        stem = 10 <= r < 20 and abs(x) <= 1.5
        root = math.hypot(x / 3.2, (y - 22 * LINE) / 2.6) <= 1.0
        return cap or stem or root

    def paint(x, y, r, c):
        if r < 10:
            spot = math.hypot(abs(x) - 2.5, y - 4 * LINE) <= 1.2 or math.hypot(x, y - 1.5 * LINE) <= 1.0
            return colors[1] if spot else colors[0 if (r // 3) % 2 == 0 else 4 % k]
        if r < 20:
            return colors[2 + ((r - 10) // 3) % 2]
        return colors[4 % k] if x <= 0 else colors[(5 if k > 5 else 2) % k]

    return draw(25, inside, paint)


def letter_h(colors):
    """Two stems and a thick bar, in bricks of colour."""
    k = len(colors)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        stem = abs(x) >= 2.5 and abs(x) <= 5.0
        return r < 2 or (r < 24 and stem) or (9 <= r <= 13)

    def paint(x, y, r, c):
        if 9 <= r <= 13 and abs(x) < 2.5:
            return colors[(r - 9) // 2 % 2 + 3] if k > 4 else colors[0]
        return colors[((r // 2) + (1 if x > 0 else 0)) % 3]

    return draw(24, inside, paint)


def checker(colors):
    """Blocks two bubbles wide and two rows high, tapering to a point."""
    k = len(colors)

    def inside(x, y, r, c):
        return mirror(x, r, c) and abs(x) <= 5.5 - max(0, r - 10) * 0.55 and r < 20

    def paint(x, y, r, c):
        bx = int((x + 5.5) // 2.0)
        return colors[(bx + 2 * (r // 2)) % k]

    return draw(20, inside, paint)


def pyramid_steps(colors):
    """Steps widening downwards from a narrow top, on three strings."""
    k = len(colors)

    def inside(x, y, r, c):
        if not mirror(x, r, c):
            return False
        if r < 2:
            return True
        if r < 6:
            return any(on_string(x, r, sx) for sx in (-4.0, 0.0, 4.0))
        return abs(x) <= 1.0 + (r - 6) * 0.35 and r < 24

    def paint(x, y, r, c):
        if r < 6:
            return colors[(r + u_of(r, c) // 8) % k]
        return colors[((r - 6) // 2 + (1 if x > 0.25 else 0)) % k]

    return draw(24, inside, paint)
