"""A rough player for plain and two-colour boards (special bubbles are played as their colour, colourless ones
as bubbles that never match), used to set shot counts and star thresholds.

It follows the game's scoring: a group of n popped at combo c scores trunc(f * base / n) per bubble with
f = 1 + 0.1 (c - 1)^1.2 and base = ((n - 1)(n - 2) / 2) * 10 + 20; a bubble that falls scores 100; every shot
left at the clear becomes a 500-point bonus bubble. The combo counts turns in a row that popped something.

Aiming follows the launcher's guide: a thin ray from the launcher, mirrored at the side walls, stops at the
first bubble (a circle of radius 0.5) or roof collider it meets, and the shot rests in the empty cell nearest
to the hit point mirrored away from that bubble's centre. A fan of rays gives the cells a player can reach.
Positions are those of a 1080 x 1920 screen: the camera follows the lowest bubble, the launcher sits 6.87
below it (lower still while the board's top is on screen). Shot colours come from the bubbles on the lowest
screenful of the board, after the level's opening sequence.
"""

import math
from grid import COLS, LINE, neighbours

BLACK_HOLE, CLOUD = 3, 4

VISIBLE_ROWS = 14
RAYS = 110
WALL_LEFT, WALL_RIGHT = -5.5, 6.0  # the guide's walls, in the board's own x (the middle cell of an even row at 0)
LAUNCHER_X = 0.25
ROOF = [(i - 5.5, LINE) for i in range(COLS + 1)]
DIRECTIONS = [(math.cos(a), math.sin(a)) for a in
              (math.radians(8 + 164 * k / (RAYS - 1)) for k in range(RAYS))]


def centre(cell):
    r, c = cell
    return c - 5 + (0.5 if r % 2 else 0.0), -LINE * r


def launcher_y(bottom_row):
    """Board coordinates, top row at 0, y up: the camera stops at its highest while the top is on screen."""
    board_top, camera_max, rest, below = -2.7534, -10.4001, 1.5126, 8.3851
    camera = min(camera_max, board_top - LINE * bottom_row + rest)
    return camera - below - board_top


def first_hit(ox, oy, dx, dy, circles):
    """Nearest crossing of the ray with a circle of radius 0.5: (t, centre) or None."""
    best = None
    for cx, cy in circles:
        fx, fy = ox - cx, oy - cy
        b = fx * dx + fy * dy
        c = fx * fx + fy * fy - 0.25
        disc = b * b - c
        if disc < 0:
            continue
        t = -b - math.sqrt(disc)
        if t > 1e-6 and (best is None or t < best[0]):
            best = (t, (cx, cy))
    return best


def pop_score(n, combo):
    f = 1 + 0.1 * (combo - 1) ** 1.2
    base = ((n - 1) * (n - 2) / 2) * 10 + 20
    return int(f * base / n)


class Play:
    def __init__(self, board, shots, opening, rng):
        self.board = dict(board)
        self.shots = shots
        self.opening = list(opening)
        self.rng = rng
        self.score = 0
        self.combo = 0
        self.hand = [self.next_color(), self.next_color()]

    def lowest(self):
        return max(r for r, _ in self.board)

    def next_color(self):
        if self.opening:
            return self.opening.pop(0)
        if not self.board:
            return 0
        bottom = self.lowest()
        colors = sorted({b.color for (r, _), b in self.board.items() if r > bottom - VISIBLE_ROWS and b.color >= 0}
                        | {b.second for (r, _), b in self.board.items() if r > bottom - VISIBLE_ROWS and b.second >= 0})
        if not colors:
            colors = sorted({b.color for b in self.board.values() if b.color >= 0}) or [0]
        return self.rng.choice(colors)

    def targets(self):
        """Empty cells a shot can come to rest in, found along a fan of guide lines."""
        frontier = [cell for cell in self.board if any(n not in self.board for n in neighbours(*cell))]
        circles = [centre(cell) for cell in frontier] + ROOF
        found = set()
        oy0 = launcher_y(self.lowest())
        for dx0, dy0 in DIRECTIONS:
            ox, oy, dx, dy = LAUNCHER_X, oy0, dx0, dy0
            for _ in range(4):
                wall = WALL_RIGHT if dx > 0 else WALL_LEFT
                t_wall = (wall - ox) / dx if abs(dx) > 1e-9 else math.inf
                hit = first_hit(ox, oy, dx, dy, circles)
                if hit and hit[0] < t_wall:
                    t, (cx, cy) = hit
                    px, py = ox + dx * t, oy + dy * t
                    cell = self.nearest_empty(2 * px - cx, 2 * py - cy)
                    if cell:
                        found.add(cell)
                    break
                ox, oy, dx = wall, oy + dy * t_wall, -dx
        return sorted(found)

    def nearest_empty(self, qx, qy):
        row = max(0, round(-qy / LINE))
        best = None
        for r in range(max(0, row - 1), row + 2):
            for c in range(COLS):
                if (r, c) in self.board:
                    continue
                x, y = centre((r, c))
                d = (x - qx) ** 2 + (y - qy) ** 2
                if d <= 1.0 and (best is None or d < best[0]):
                    best = (d, (r, c))
        return best[1] if best else None

    def group(self, cell, color):
        group = {cell}
        stack = [cell]
        while stack:
            for n in neighbours(*stack.pop()):
                if n not in group and n in self.board and self.board[n].matches(color):
                    group.add(n)
                    stack.append(n)
        return group

    def falling(self, board):
        # The top row and every cloud hold up what hangs on them.
        held = set()
        stack = [(0, c) for c in range(COLS) if (0, c) in board] + [k for k, b in board.items() if b.kind == CLOUD]
        while stack:
            cell = stack.pop()
            if cell in held:
                continue
            held.add(cell)
            stack.extend(n for n in neighbours(*cell) if n in board and n not in held)
        return [cell for cell in board if cell not in held]

    def outcome(self, cell, color):
        """(popped, fallen) if the shot of this colour landed in cell."""
        group = self.group(cell, color)
        if len(group) < 3:
            return 0, 0
        rest = {k: v for k, v in self.board.items() if k not in group}
        return len(group), len(self.falling(rest))

    def shoot(self, cell, slot):
        from grid import Bubble
        color = self.hand[slot]
        self.hand.pop(slot)
        self.hand.append(self.next_color())
        self.shots -= 1
        near = [n for n in neighbours(*cell) if n in self.board]
        if any(self.board[n].kind == BLACK_HOLE for n in near):
            # A black hole swallows the shot.
            self.combo = 0
            return False
        for n in near:
            if n in self.board and self.board[n].kind == CLOUD:
                # A cloud pops when a shot lands next to it; what it held may now fall.
                del self.board[n]
                for k in self.falling(self.board):
                    del self.board[k]
        self.board[cell] = Bubble(color)
        group = self.group(cell, color)
        if len(group) >= 3:
            self.combo += 1
            self.score += pop_score(len(group), self.combo) * len(group)
            for k in group:
                del self.board[k]
            fallen = self.falling(self.board)
            for k in fallen:
                del self.board[k]
            self.score += 100 * len(fallen)
        else:
            self.combo = 0
        if not any(b.counts for b in self.board.values()):
            self.score += 500 * self.shots
            return True
        return False

    def run(self, choose):
        """Plays to the end; returns (cleared, score, shots left)."""
        while self.shots > 0:
            cell, slot = choose(self)
            if self.shoot(cell, slot):
                return True, self.score, self.shots
        return False, self.score, 0


def careful(play):
    """Takes the move that removes the most, counting fallen bubbles one and a half times; else builds groups."""
    best, best_value = None, -1.0
    for cell in play.targets():
        for slot in (0, 1):
            popped, fallen = play.outcome(cell, play.hand[slot])
            value = popped + 1.5 * fallen
            if value == 0:
                value = 0.1 * sum(1 for n in neighbours(*cell) if n in play.board and play.board[n].matches(play.hand[slot]))
            value += play.rng.random() * 0.01
            if value > best_value:
                best, best_value = (cell, slot), value
    return best


def casual(play):
    """Shoots the bubble in hand at some group it pops, swapping only now and then."""
    slots = (0, 1) if play.rng.random() < 0.3 else (0,)
    cells = play.targets()
    for slot in slots:
        popping = [c for c in cells if play.outcome(c, play.hand[slot])[0] > 0]
        if popping:
            return play.rng.choice(popping), slot
    near = [c for c in cells if any(n in play.board and play.board[n].matches(play.hand[0]) for n in neighbours(*c))]
    return play.rng.choice(near or cells), 0


def percentile(values, p):
    if not values:
        return 0
    values = sorted(values)
    k = (len(values) - 1) * p
    lo, hi = math.floor(k), math.ceil(k)
    return values[lo] + (values[hi] - values[lo]) * (k - lo)
