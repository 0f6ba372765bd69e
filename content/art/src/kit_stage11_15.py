"""Kit pieces only rooms 11 to 15 need: the great hall, the nursery, the parlor, the library and the machine room."""
import math

from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, f, star_points, sparkle
from kit import piece, foot_shadow, slab, wood_grain, OW

MARBLE = "#D9D4C4"
MARBLE_DARK = "#A9A28E"
HALL_GREEN = "#2F5751"


# --------------------------------------------------------------------------------------------------------
# room 11: the great hall


@piece("hall_window", 90, 220, "a tall arched window onto a clear night sky with stars (wall layer)")
def hall_window(d):
    W, H = 90, 220
    arch = f"M8,{H - 10} L8,46 Q8,6 {W / 2},6 Q{W - 8},6 {W - 8},46 L{W - 8},{H - 10} Z"
    d.add(path(arch, fill=MARBLE_DARK, stroke=OUTLINE, sw=OW))
    glass = f"M18,{H - 20} L18,50 Q18,18 {W / 2},18 Q{W - 18},18 {W - 18},50 L{W - 18},{H - 20} Z"
    d.add(path(glass, fill=d.lin([(0, NIGHT), (1, TWILIGHT)]), stroke=OUTLINE, sw=OW))
    for x, y, r in ((30, 44, 5), (60, 72, 4), (32, 136, 4), (58, 160, 5), (44, 186, 3)):
        d.add(sparkle(x, y, r, GLOW))
    d.add(line(W / 2, 20, W / 2, H - 20, stroke=MARBLE_DARK, sw=5))
    d.add(line(18, 110, W - 18, 110, stroke=MARBLE_DARK, sw=5))
    d.add(rect(2, H - 16, W - 4, 14, 3, fill=MARBLE, stroke=OUTLINE, sw=OW))


def _grand_steps(d, W, first, n, widths):
    """n marble steps coming down towards the viewer, each a tread and a riser, widening step by step."""
    step = 27
    for k in range(n):
        w = widths[0] + (widths[1] - widths[0]) * (first + k) / 14
        x0 = (W - w) / 2
        y = k * step
        d.add(rect(x0, y, w, step * 0.6, 3, fill=d.lin([(0, "#EDE8DA"), (1, MARBLE)]), stroke=OUTLINE, sw=2.5))
        d.add(rect(x0, y + step * 0.6, w, step * 0.4, 2, fill=MARBLE_DARK, stroke=OUTLINE, sw=2.5))
    # the red runner down the middle
    for k in range(n):
        y = k * step
        d.add(rect(W / 2 - 26, y + 2, 52, step - 4, 2, fill=d.lin([(0, BERRY), (1, "#9E3B3C")]), op=0.9))
        d.add(line(W / 2 - 26, y + step * 0.6, W / 2 + 26, y + step * 0.6, stroke=OUTLINE, sw=2, op=0.5))


def _make_flight(index, note):
    @piece(f"grand_stairs_{index}", 150, 135, note)
    def flight(d):
        _grand_steps(d, 150, index * 5, 5, (108, 146))
    return flight


for _i, _note in enumerate(("the grand staircase's top five steps, down from the landing",
                            "the grand staircase's middle five steps",
                            "the grand staircase's last five steps, down to the hall floor")):
    _make_flight(_i, _note)


def _stars_column(d, cx, top, n, size=9, gap=22, fill=GOLD):
    for k in range(n):
        d.add(poly(star_points(cx, top + k * gap, size, size * 0.45), fill=fill, stroke=OUTLINE, sw=2))


def _make_pillar(stars):
    @piece(f"pillar_stars_{stars}", 80, 160, f"a low stone pillar with a brass button on top and {stars} carved star(s) down its front")
    def pillar(d):
        W, H = 80, 160
        foot_shadow(d, W / 2, H - 6, 38)
        d.add(ellipse(W / 2, 14, 14, 7, fill=d.rad([(0, GLOW), (1, GOLD_DARK)], cx=0.4, cy=0.3), stroke=OUTLINE, sw=2.5))
        d.add(rect(4, 18, W - 8, 20, 4, fill="#E6E1D2", stroke=OUTLINE, sw=OW))
        d.add(rect(12, 38, W - 24, H - 80, 2, fill=d.lin([(0, MARBLE_DARK), (0.35, "#EDE8DA"), (1, MARBLE_DARK)], 0, 0, 1, 0),
                   stroke=OUTLINE, sw=OW))
        d.add(rect(22, 44, W - 44, H - 92, 4, fill=HALL_GREEN, stroke=OUTLINE, sw=2.5))
        _stars_column(d, W / 2, 54 + (4 - stars) * 7.5, stars, size=7, gap=15)
        d.add(rect(4, H - 42, W - 8, 30, 4, fill="#E6E1D2", stroke=OUTLINE, sw=OW))
    return pillar


for _n in range(1, 5):
    _make_pillar(_n)


@piece("plaque_stars", 180, 70, "a brass plate: one star, then two, three and four, with arrows between (wall layer)")
def plaque_stars(d):
    W, H = 180, 70
    d.add(rect(6, 8, W - 8, H - 10, 6, fill=INK, op=0.3))
    d.add(rect(3, 3, W - 8, H - 10, 6, fill=d.lin([(0, GLOW), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))
    for k in range(4):
        cx = 22 + k * 44
        for j in range(k + 1):
            col, row = j % 2, j // 2
            sx = cx + (col - 0.5) * 12 if k > 0 else cx
            sy = 24 + row * 16 if k > 1 else 31
            d.add(poly(star_points(sx, sy, 7, 3.2), fill=OUTLINE))
        if k < 3:
            ax = cx + 22
            d.add(path(f"M{ax - 6},31 L{ax + 4},31 M{ax},26 L{ax + 5},31 L{ax},36", stroke=OUTLINE, sw=2.5))


@piece("urn", 120, 210, "a tall blue-and-white urn on a marble plinth, its mouth open (the lid is urn_lid)")
def urn(d):
    W, H = 120, 210
    foot_shadow(d, W / 2, H - 6, 54)
    d.add(rect(8, H - 70, W - 16, 58, 4, fill=d.lin([(0, "#E6E1D2"), (1, MARBLE_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(rect(4, H - 78, W - 8, 12, 4, fill="#EDE8DA", stroke=OUTLINE, sw=OW))
    body = (f"M42,22 L78,22 L80,34 Q112,58 106,98 Q100,130 76,140 L44,140 Q20,130 14,98 Q8,58 40,34 Z")
    d.add(path(body, fill=d.lin([(0, WHITE), (1, "#C9D0EA")], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(path("M22,70 Q60,56 98,70", stroke=SLATE, sw=4))
    d.add(path("M20,104 Q60,118 100,104", stroke=SLATE, sw=4))
    for x, y in ((40, 88), (60, 84), (80, 88)):
        d.add(circle(x, y, 7, fill=SLATE, op=0.8))
        d.add(circle(x, y, 3, fill=WHITE))
    d.add(ellipse(60, 24, 20, 6, fill=INK, stroke=OUTLINE, sw=2.5))


@piece("urn_lid", 56, 34, "the urn's domed lid with a knob")
def urn_lid(d):
    d.add(path("M6,28 Q6,10 28,8 Q50,10 50,28 Z", fill=d.lin([(0, WHITE), (1, "#C9D0EA")], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(circle(28, 8, 6, fill=SLATE, stroke=OUTLINE, sw=2.5))
    d.add(rect(2, 26, 52, 6, 3, fill=SLATE, stroke=OUTLINE, sw=2.5))


def _hall_leaf(d, W, H, keyhole, mirror):
    d.add(rect(3, 3, W - 6, H - 6, 4, fill=d.lin([(0, "#6E4030"), (1, WOOD_DEEP)]), stroke=OUTLINE, sw=OW))
    for (y, h) in ((20, 110), (146, 110)):
        d.add(rect(14, y, W - 28, h, 4, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
        d.add(rect(22, y + 8, W - 44, h - 16, 3, stroke=GOLD_DARK, sw=2.5))
    hx = 12 if mirror else W - 12
    d.add(rect(hx - 5, 124, 10, 34, 4, fill=GOLD, stroke=OUTLINE, sw=2))
    if keyhole:
        d.add(circle(hx, 170, 4, fill=INK))
        d.add(rect(hx - 2, 170, 4, 8, 1, fill=INK))


@piece("hall_door_left", 80, 280, "the hall's tall double door, its left leaf (wall layer)")
def hall_door_left(d):
    _hall_leaf(d, 80, 280, False, False)


@piece("hall_door_right", 80, 280, "the hall's double door, its right leaf with the keyhole below the handle (wall layer)")
def hall_door_right(d):
    _hall_leaf(d, 80, 280, True, True)


@piece("hall_doorway_open", 160, 280, "the double door swung open onto a lit corridor (wall layer)")
def hall_doorway_open(d):
    W, H = 160, 280
    d.add(rect(3, 3, W - 6, H - 6, 4, fill=d.lin([(0, GLOW), (0.6, HONEY), (1, AMBER)])))
    d.add(poly([(30, H - 3), (W - 30, H - 3), (W - 6, H - 40), (6, H - 40)], fill=WOOD_LIGHT, op=0.5))
    for x0, x1 in ((3, 22), (W - 22, W - 3)):
        d.add(rect(x0, 3, x1 - x0, H - 6, 3, fill=d.lin([(0, "#6E4030"), (1, WOOD_DEEP)]), stroke=OUTLINE, sw=OW))
    d.add(rect(3, 3, W - 6, H - 6, 4, stroke=OUTLINE, sw=OW))


@piece("candelabrum", 80, 230, "a standing brass candelabrum with three lit candles")
def candelabrum(d):
    W, H = 80, 230
    foot_shadow(d, W / 2, H - 6, 30)
    d.add(path(f"M22,{H - 8} Q40,{H - 30} 58,{H - 8} Z", fill=GOLD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(36, 70, 8, H - 90, 3, fill=d.lin([(0, GOLD), (1, GOLD_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=2.5))
    d.add(path("M12,62 Q12,86 40,86 Q68,86 68,62", stroke=GOLD_DARK, sw=6))
    d.add(path("M12,62 Q12,86 40,86 Q68,86 68,62", stroke=GOLD, sw=2.5))
    for x in (12, 40, 68):
        d.add(ellipse(x, 62, 10, 4, fill=GOLD, stroke=OUTLINE, sw=2))
        d.add(rect(x - 5, 34, 10, 28, 2, fill=CREAM, stroke=OUTLINE, sw=2))
        d.add(ellipse(x, 24, 5, 10, fill=d.rad([(0, GLOW), (1, AMBER)]), stroke=EMBER, sw=2))
        d.add(circle(x, 26, 16, fill=GLOW, op=0.18))


# --------------------------------------------------------------------------------------------------------
# room 12: the nursery

MINT = "#8CC7B0"
MINT_DARK = "#5E9C87"
GLOW_GREEN = "#C8F7C0"


def _star(d, cx, cy, r, fill, sw=2):
    d.add(poly(star_points(cx, cy, r, r * 0.45), fill=fill, stroke=OUTLINE, sw=sw))


def _make_toy_shelf(name, starred, note):
    @piece(name, 200, 120, note)
    def toy_shelf(d):
        W, H = 200, 120
        # toys on the board: a ball, blocks, a little boat
        d.add(circle(36, 58, 20, fill=d.rad([(0, ROSE), (1, ROSE_DEEP)], cx=0.35, cy=0.35), stroke=OUTLINE, sw=OW))
        d.add(path("M22,50 Q36,42 50,50", stroke=CREAM, sw=3))
        for x, y, c in ((70, 54, HONEY), (96, 54, MINT), (83, 30, ROSE)):
            d.add(rect(x, y, 24, 24, 3, fill=c, stroke=OUTLINE, sw=2.5))
        d.add(path("M124,62 L180,62 L170,78 L134,78 Z", fill=SLATE, stroke=OUTLINE, sw=2.5))
        d.add(line(152, 62, 152, 30, stroke=OUTLINE, sw=3))
        d.add(poly([(154, 32), (176, 56), (154, 56)], fill=CREAM, stroke=OUTLINE, sw=2.5))
        slab(d, 0, 76, W, 18, 12, front=MINT_DARK, top=MINT)
        for x in (24, W - 24):
            d.add(path(f"M{x - 8},{H - 24} L{x + 8},{H - 24} L{x},{H - 4} Z", fill=MINT_DARK, stroke=OUTLINE, sw=2.5))
        if starred:
            _star(d, W / 2, 96, 8, HONEY)
    return toy_shelf


_make_toy_shelf("toy_shelf", False, "a mint wall shelf with a ball, blocks and a boat (wall layer)")
_make_toy_shelf("toy_shelf_star", True, "the same shelf with a yellow star painted on its front (wall layer)")


def _bear(d, W, H, eyes):
    foot_shadow(d, W / 2, H - 6, W / 2 - 6)
    fur, fur_dark = "#C08A5A", "#8E5F3A"
    d.add(ellipse(W / 2, H - 34, 30, 28, fill=d.lin([(0, fur), (1, fur_dark)]), stroke=OUTLINE, sw=OW))
    for sx in (-1, 1):
        d.add(ellipse(W / 2 + sx * 24, H - 14, 12, 9, fill=fur, stroke=OUTLINE, sw=OW))
        d.add(ellipse(W / 2 + sx * 30, H - 44, 9, 14, fill=fur, stroke=OUTLINE, sw=OW))
        d.add(circle(W / 2 + sx * 20, 16, 10, fill=fur, stroke=OUTLINE, sw=OW))
        d.add(circle(W / 2 + sx * 20, 16, 5, fill=PEACH))
    d.add(circle(W / 2, 36, 25, fill=d.rad([(0, "#D9A270"), (1, fur)], cx=0.4, cy=0.35), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 46, 11, 8, fill=CREAM, stroke=OUTLINE, sw=2))
    d.add(ellipse(W / 2, 43, 4, 3, fill=OUTLINE))
    d.add(path(f"M{W / 2 - 18},{H - 56} Q{W / 2},{H - 46} {W / 2 + 18},{H - 56}", stroke=BERRY, sw=5))
    # the right eye is always there; the left one is a loose thread until a button is sewn on
    d.add(circle(W / 2 + 9, 31, 4, fill=OUTLINE))
    d.add(path(f"M{W / 2 - 12},28 l3,4 l3,-3", stroke=OUTLINE, sw=2))


@piece("teddy_bear", 80, 110, "a sitting teddy bear with a red ribbon; its left eye is missing, a loose thread instead")
def teddy_bear(d):
    _bear(d, 80, 110, 1)


@piece("bear_eye", 14, 14, "a glowing button sewn on as a bear's eye")
def bear_eye(d):
    d.add(circle(7, 7, 5.5, fill=GLOW_GREEN, stroke=OUTLINE, sw=2))
    d.add(circle(5.5, 5.5, 1.5, fill=WHITE))


def _make_stool(name, starred, note):
    @piece(name, 56, 66, note)
    def stool(d):
        W, H = 56, 66
        foot_shadow(d, W / 2, H - 6, 24, 5)
        for x in (10, W - 16):
            d.add(rect(x, 30, 6, H - 38, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
        d.add(rect(6, 4, W - 12, 24, 6, fill=d.lin([(0, "#F2B8C6"), (1, ROSE)]), stroke=OUTLINE, sw=2.5))
        slab(d, 2, 22, W - 4, 8, 6, front=WOOD, top=WOOD_LIGHT)
        if starred:
            _star(d, W / 2, 15, 8, HONEY)
    return stool


_make_stool("stool_small", False, "a little stool with a pink back for a dolls' tea party")
_make_stool("stool_small_star", True, "the little stool with a yellow star on its back")


@piece("tea_table", 260, 90, "a long low table laid for a dolls' tea party (cups, a teapot)")
def tea_table(d):
    W, H = 260, 90
    foot_shadow(d, W / 2, H - 6, W / 2 - 8, 6)
    for x in (14, W - 26):
        d.add(rect(x, 34, 12, H - 42, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    slab(d, 2, 18, W - 4, 18, 16, front=WOOD, top="#F5E6E8")
    d.add(path(f"M6,36 Q{W / 2},48 {W - 6},36", stroke=ROSE, sw=4))
    for x in (40, 90, 170, 220):
        d.add(path(f"M{x - 9},6 L{x + 9},6 L{x + 6},20 L{x - 6},20 Z", fill=CREAM, stroke=OUTLINE, sw=2))
    d.add(ellipse(W / 2, 10, 16, 12, fill=MINT, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M{W / 2 + 14},8 Q{W / 2 + 26},2 {W / 2 + 26},-2", stroke=OUTLINE, sw=3))


@piece("book_table", 130, 110, "a small round table with an open picture book on it")
def book_table(d):
    W, H = 130, 110
    foot_shadow(d, W / 2, H - 6, 50, 6)
    d.add(rect(W / 2 - 7, 40, 14, H - 50, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(W / 2, H - 10, 30, 6, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(W / 2, 36, 60, 14, fill=WOOD, stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 32, 60, 13, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(path(f"M{W / 2 - 40},28 Q{W / 2 - 20},18 {W / 2},26 Q{W / 2 + 20},18 {W / 2 + 40},28 L{W / 2 + 38},38 "
               f"Q{W / 2 + 20},30 {W / 2},38 Q{W / 2 - 20},30 {W / 2 - 38},38 Z", fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2 - 20, 29, 4, fill="#C08A5A"))
    _star(d, W / 2 + 20, 29, 5, HONEY, sw=1.5)


def _make_drawing(kind, note):
    @piece(f"child_drawing_{kind}", 60, 72, note)
    def drawing(d):
        W, H = 60, 72
        d.add(rect(4, 6, W - 8, H - 10, 2, fill=WHITE, stroke=OUTLINE, sw=2.5))
        d.add(circle(W / 2, 6, 4, fill=BERRY, stroke=OUTLINE, sw=2))
        if kind == "bears":
            for x in (20, 40):
                d.add(circle(x, 34, 8, fill="#C08A5A", stroke=OUTLINE, sw=2))
                d.add(ellipse(x, 52, 8, 10, fill="#C08A5A", stroke=OUTLINE, sw=2))
        elif kind == "moon":
            d.add(path("M22,20 A14,14 0 1 0 36,44 A10,10 0 1 1 22,20 Z", fill=HONEY, stroke=OUTLINE, sw=2))
            _star(d, 42, 22, 5, HONEY, sw=1.5)
        else:
            d.add(poly([(14, 40), (30, 24), (46, 40)], fill=BERRY, stroke=OUTLINE, sw=2))
            d.add(rect(18, 40, 24, 18, 1, fill=HONEY, stroke=OUTLINE, sw=2))
    return drawing


for _kind, _note in (("bears", "a child's crayon drawing of two bears, pinned up (wall layer)"),
                     ("moon", "a child's drawing of the moon and a star (wall layer)"),
                     ("house", "a child's drawing of a little house (wall layer)")):
    _make_drawing(_kind, _note)


@piece("ceiling_stars", 640, 56, "the nursery ceiling in the dark, its stickers glowing: stars and a crescent")
def ceiling_stars(d):
    W, H = 640, 56
    d.add(rect(0, 0, W, H, fill="#141829"))
    for k, (x, y) in enumerate(((40, 20), (110, 36), (180, 18), (250, 34), (370, 20), (420, 38), (480, 20), (550, 36), (610, 18))):
        d.add(circle(x, y, 14, fill=GLOW_GREEN, op=0.15))
        _star(d, x, y, 7 + (k % 3), GLOW_GREEN, sw=1.5)
    d.add(path("M306,14 A16,16 0 1 0 322,38 A11,11 0 1 1 306,14 Z", fill=GLOW_GREEN, stroke=OUTLINE, sw=2))


@piece("darkness", 64, 64, "the room in the dark: a deep night shade laid over everything below the ceiling")
def darkness(d):
    d.add(rect(0, 0, 64, 64, fill="#0B0E1C", op=0.82))


@piece("glow_mark", 40, 40, "a small green glow in the dark, where something shines")
def glow_mark(d):
    d.add(circle(20, 20, 18, fill=GLOW_GREEN, op=0.25))
    d.add(circle(20, 20, 10, fill=GLOW_GREEN, op=0.5))
    d.add(circle(20, 20, 5, fill=GLOW_GREEN, stroke=OUTLINE, sw=2))


# --------------------------------------------------------------------------------------------------------
# room 13: the parlor

# how many things each counting picture shows: the safe's answers in room 13's template must agree
PICTURE_COUNTS = {"apples": 3, "boats": 5, "birds": 2}


def _door_letter_lock(d, cells):
    W, H = 150, 280
    d.add(rect(4, 4, W - 8, H - 12, 6, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(2, H - 14, W - 4, 12, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    d.add(rect(16, 16, W - 32, H - 30, 4, fill=d.lin([(0, "#9C6A52"), (1, "#7A4E3C")]), stroke=OUTLINE, sw=OW))
    for (x, y, w, h) in ((28, 30, 41, 90), (81, 30, 41, 90), (28, 180, 41, 64), (81, 180, 41, 64)):
        d.add(rect(x, y, w, h, 4, stroke="#5A3628", sw=3))
    cell = 20 if cells <= 3 else 15
    plate = cells * (cell + 4) + 16
    x0 = W / 2 - plate / 2
    d.add(rect(x0, 130, plate, 40, 6, fill=d.lin([(0, GLOW), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))
    for k in range(cells):
        d.add(rect(x0 + 10 + k * (cell + 4), 138, cell, 24, 3, fill=CREAM, stroke=OUTLINE, sw=2))
    d.add(circle(118, 118, 8, fill=GOLD, stroke=OUTLINE, sw=2.5))


@piece("door_kana_lock", 150, 280, "a panelled door with a brass lock of three letter windows under the handle (wall layer)")
def door_kana_lock(d):
    _door_letter_lock(d, 3)


@piece("door_kana_lock6", 150, 280, "the panelled door with a brass lock of six letter windows (wall layer)")
def door_kana_lock6(d):
    _door_letter_lock(d, 6)


@piece("fireplace_brick", 220, 180, "a brick fireplace with a wooden mantel, cold ashes and a chain hanging in its mouth (wall layer)")
def fireplace_brick(d):
    W, H = 220, 180
    d.add(rect(10, 20, W - 20, H - 20, 4, fill="#8A4E46", stroke=OUTLINE, sw=OW))
    for row, y in enumerate(range(30, H - 8, 18)):
        for x in range(14 + (row % 2) * 18, W - 14, 36):
            d.add(rect(x, y, 32, 14, 2, fill="#A35D50", stroke="#5E3330", sw=2, op=0.9))
    slab(d, 0, 4, W, 12, 12, front=WOOD_DARK, top=WOOD_LIGHT)
    d.add(path(f"M56,{H} L56,84 Q{W / 2},52 {W - 56},84 L{W - 56},{H} Z", fill=INK, stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, H - 12, 44, 9, fill=STONE_DARK))
    for x in (84, 104, 126):
        d.add(ellipse(x, H - 16, 12, 5, fill="#3A3540", stroke=OUTLINE, sw=2))
    for y in range(70, 132, 10):
        d.add(ellipse(W / 2 + 22, y, 3, 5, stroke=STONE, sw=2.5))
    d.add(circle(W / 2 + 22, 138, 7, fill=STONE, stroke=OUTLINE, sw=2))


@piece("projection_screen", 180, 150, "a white screen pulled down from a case under the ceiling (wall layer)")
def projection_screen(d):
    W, H = 180, 150
    d.add(rect(0, 0, W, 16, 6, fill=STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(10, 14, W - 20, H - 26, 2, fill=d.lin([(0, WHITE), (1, "#E4E0EC")]), stroke=OUTLINE, sw=OW))
    d.add(rect(8, H - 14, W - 16, 10, 4, fill=STONE, stroke=OUTLINE, sw=2.5))
    d.add(line(W / 2, H - 4, W / 2, H + 0, stroke=OUTLINE, sw=2))


@piece("screen_fox", 120, 100, "the film's picture on the screen: a sitting fox under a crescent moon, a title bar beneath")
def screen_fox(d):
    W, H = 120, 100
    d.add(rect(2, 2, W - 4, H - 4, 4, fill=AMBER, op=0.25))
    fox, fox_dark = "#E0833A", "#A85A26"
    d.add(path("M40,82 Q30,60 44,46 L52,46 Q66,56 64,82 Z", fill=fox, stroke=OUTLINE, sw=2.5))
    d.add(path("M62,80 Q92,78 90,56 Q84,70 64,70 Z", fill=fox, stroke=OUTLINE, sw=2.5))
    d.add(path("M88,60 Q92,56 90,52 Q84,58 84,62 Z", fill=WHITE))
    d.add(path("M36,30 L40,12 L48,26 L58,26 L64,12 L68,30 Q70,44 52,50 Q34,44 36,30 Z", fill=fox, stroke=OUTLINE, sw=2.5))
    d.add(path("M44,38 Q52,50 60,38 Q56,46 52,47 Q48,46 44,38 Z", fill=WHITE))
    for x in (46, 58):
        d.add(circle(x, 33, 2.5, fill=OUTLINE))
    d.add(circle(52, 44, 2.5, fill=OUTLINE))
    d.add(path("M92,14 A10,10 0 1 0 102,30 A7,7 0 1 1 92,14 Z", fill=HONEY, stroke=fox_dark, sw=2))
    d.add(rect(20, 86, 80, 8, 3, fill=fox_dark, op=0.6))


def _counting_picture(kind):
    n = PICTURE_COUNTS[kind]
    def draw(d):
        W, H = 90, 76
        d.add(rect(6, 9, W - 8, H - 10, 5, fill=INK, op=0.3))
        d.add(rect(3, 3, W - 8, H - 10, 5, fill=d.lin([(0, HONEY), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))
        x0, y0, x1, y1 = 14, 14, W - 19, H - 21
        if kind == "apples":
            d.add(rect(x0, y0, x1 - x0, y1 - y0, 2, fill="#F1E3C6", stroke=OUTLINE, sw=2.5))
            d.add(path(f"M{x0 + 8},{y1 - 10} Q{(x0 + x1) / 2},{y1 + 2} {x1 - 8},{y1 - 10} Z", fill=WOOD, stroke=OUTLINE, sw=2))
            for k in range(n):
                cx = x0 + 16 + k * 17
                d.add(circle(cx, y1 - 16, 7.5, fill=BERRY, stroke=OUTLINE, sw=2))
                d.add(line(cx, y1 - 23, cx + 2, y1 - 27, stroke=LEAF_DARK, sw=2))
        elif kind == "boats":
            d.add(rect(x0, y0, x1 - x0, y1 - y0, 2, fill=d.lin([(0, MIST), (0.55, FROST), (0.56, TWILIGHT), (1, SLATE)]), stroke=OUTLINE, sw=2.5))
            for k in range(n):
                cx = x0 + 8 + k * 11.5
                cy = y1 - 12 - (k % 2) * 6
                d.add(path(f"M{cx - 5},{cy} L{cx + 5},{cy} L{cx + 3},{cy + 4} L{cx - 3},{cy + 4} Z", fill=WHITE, stroke=OUTLINE, sw=1.5))
                d.add(poly([(cx, cy - 1), (cx, cy - 13), (cx + 6, cy - 1)], fill=WHITE, stroke=OUTLINE, sw=1.5))
        else:
            d.add(rect(x0, y0, x1 - x0, y1 - y0, 2, fill=d.lin([(0, "#F7CDA0"), (1, "#F3A98A")]), stroke=OUTLINE, sw=2.5))
            for k in range(n):
                cx, cy = x0 + 18 + k * 22, y0 + 16 + k * 8
                d.add(path(f"M{cx - 9},{cy} Q{cx - 4},{cy - 7} {cx},{cy} Q{cx + 4},{cy - 7} {cx + 9},{cy}", stroke=OUTLINE, sw=3))
            d.add(path(f"M{x0},{y1 - 6} Q{(x0 + x1) / 2},{y1 - 16} {x1},{y1 - 6} L{x1},{y1} L{x0},{y1} Z", fill=LEAF_DARK))
    return draw


for _kind, _what in (("apples", "apples in a basket"), ("boats", "sailing boats on the sea"), ("birds", "birds flying over a hill")):
    piece(f"picture_count_{_kind}", 90, 76, f"a framed picture of {PICTURE_COUNTS[_kind]} {_what}, with a number button under it (wall layer)")(_counting_picture(_kind))


@piece("safe", 100, 100, "a small green iron safe with a round handle, locked")
def safe(d):
    W, H = 100, 100
    foot_shadow(d, W / 2, H - 6, 46)
    slab(d, 4, 4, W - 8, H - 30, 14, front="#3F6258", top="#5E857A", edge="#2D4A42")
    d.add(rect(16, 26, W - 32, H - 48, 4, stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2, 52, 12, fill=GOLD, stroke=OUTLINE, sw=2.5))
    for a in range(0, 360, 90):
        d.add(line(W / 2, 52, W / 2 + 12 * math.cos(math.radians(a)), 52 + 12 * math.sin(math.radians(a)), stroke=OUTLINE, sw=2))
    d.add(rect(W - 28, 34, 6, 10, 2, fill=OUTLINE))
    for x in (14, W - 20):
        d.add(rect(x, H - 18, 8, 10, 2, fill="#2D4A42", stroke=OUTLINE, sw=2))


@piece("projector", 80, 100, "a film projector with two reels on a little stand, its lens towards the wall")
def projector(d):
    W, H = 80, 100
    foot_shadow(d, W / 2, H - 6, 30)
    for x in (22, W - 28):
        d.add(rect(x, 54, 6, H - 60, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    slab(d, 10, 46, W - 20, 8, 6, front=WOOD, top=WOOD_LIGHT)
    d.add(rect(14, 26, W - 28, 22, 4, fill=STONE_DARK, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(W / 2, 36, 8, 6, fill=INK, stroke=STONE, sw=2))
    for x in (26, 54):
        d.add(circle(x, 16, 12, fill=STONE, stroke=OUTLINE, sw=2.5))
        d.add(circle(x, 16, 3, fill=OUTLINE))


@piece("cushion_square", 46, 40, "a plump square cushion with a button in its middle")
def cushion_square(d):
    d.add(path("M6,8 Q23,2 40,8 Q44,20 40,32 Q23,38 6,32 Q2,20 6,8 Z", fill=d.lin([(0, HONEY), (1, AMBER)]), stroke=OUTLINE, sw=2.5))
    d.add(circle(23, 20, 3, fill=EMBER, stroke=OUTLINE, sw=1.5))


# --------------------------------------------------------------------------------------------------------
# room 14: the library

import random as _random

LIB_WOOD = "#6B4A3A"
LIB_WOOD_LIGHT = "#8E6650"
LIB_WOOD_DARK = "#4A3028"


def _books(d, rnd, x0, x1, y1, h):
    cols = [BERRY, TEAL_DARK, GOLD_DARK, SLATE, LEAF_DARK, ROSE_DEEP, LAVENDER_DEEP, WOOD_DEEP]
    x = x0
    while True:
        bw = rnd.choice([8, 10, 12])
        if x + bw > x1:
            break
        bh = rnd.uniform(0.72, 0.96) * h
        d.add(rect(x, y1 - bh, bw, bh, 1.5, fill=rnd.choice(cols), stroke=OUTLINE, sw=2))
        d.add(line(x + 2, y1 - bh + 6, x + bw - 2, y1 - bh + 6, stroke=GOLD, sw=2, op=0.6))
        x += bw + 1


def _bookcase(d, W, H, rows, seed, casters=False):
    rnd = _random.Random(seed)
    foot_shadow(d, W / 2, H - 6, W / 2 - 4)
    d.add(rect(3, 3, W - 6, H - 14, 3, fill=d.lin([(0, LIB_WOOD_LIGHT), (1, LIB_WOOD)]), stroke=OUTLINE, sw=OW))
    inner = (H - 40) / rows
    for k in range(rows):
        y0 = 14 + k * inner
        d.add(rect(11, y0, W - 22, inner - 8, 2, fill=LIB_WOOD_DARK, stroke=OUTLINE, sw=2))
        _books(d, rnd, 14, W - 14, y0 + inner - 9, inner - 14)
        d.add(rect(8, y0 + inner - 9, W - 16, 6, 2, fill=LIB_WOOD_LIGHT, stroke=OUTLINE, sw=2))
    if casters:
        for x in (14, W - 14):
            d.add(circle(x, H - 8, 6, fill=STONE, stroke=OUTLINE, sw=2.5))
            d.add(circle(x, H - 8, 2, fill=OUTLINE))


@piece("bookcase_wall", 96, 300, "a tall dark bookcase of five shelves against the wall")
def bookcase_wall(d):
    _bookcase(d, 96, 300, 5, 11)


@piece("bookcase_island", 100, 200, "a free-standing bookcase of three shelves")
def bookcase_island(d):
    _bookcase(d, 100, 200, 3, 12)


@piece("bookcase_wheels", 100, 200, "the free-standing bookcase on little wheels, its wheels showing at its foot")
def bookcase_wheels(d):
    _bookcase(d, 100, 200, 3, 13, casters=True)


@piece("shelf_handle", 24, 40, "a brass pull handle screwed to a bookcase's side post")
def shelf_handle(d):
    d.add(rect(4, 2, 16, 36, 6, fill=d.lin([(0, GLOW), (1, GOLD_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=2.5))
    d.add(rect(9, 9, 6, 22, 3, fill=OUTLINE, op=0.7))


@piece("portrait_oval", 60, 70, "a small oval portrait of a gentleman in a gilt frame (wall layer)")
def portrait_oval(d):
    W, H = 60, 70
    d.add(ellipse(W / 2, H / 2, 27, 32, fill=d.lin([(0, GLOW), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, H / 2, 19, 24, fill=d.lin([(0, "#5A6A5A"), (1, "#3A4A40")]), stroke=OUTLINE, sw=2))
    d.add(circle(W / 2, H / 2 - 6, 7, fill=SKIN_SHADE, stroke=OUTLINE, sw=2))
    d.add(path(f"M{W / 2 - 12},{H / 2 + 18} Q{W / 2},{H / 2 + 2} {W / 2 + 12},{H / 2 + 18} Z", fill=INK, stroke=OUTLINE, sw=2))


@piece("globe", 100, 150, "a big globe on a wooden stand")
def globe(d):
    W, H = 100, 150
    foot_shadow(d, W / 2, H - 6, 38)
    d.add(path(f"M22,{H - 8} L{W / 2},{H - 40} L{W - 22},{H - 8}", stroke=WOOD_DARK, sw=6))
    d.add(rect(W / 2 - 4, 86, 8, 30, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    d.add(circle(W / 2, 50, 38, fill=d.rad([(0, "#7FB7C9"), (1, "#3E7A92")], cx=0.4, cy=0.35), stroke=OUTLINE, sw=OW))
    for p in ("M30,30 Q40,22 52,30 Q56,42 44,46 Q32,44 30,30 Z", "M58,52 Q70,48 74,60 Q66,72 56,66 Z", "M26,58 Q34,56 36,66 Q30,70 26,64 Z"):
        d.add(path(p, fill=LEAF, stroke=OUTLINE, sw=2))
    d.add(path(f"M{W / 2 - 44},50 A44,44 0 0 0 {W / 2 + 30},84", stroke=GOLD_DARK, sw=4))


@piece("reading_desk", 160, 100, "a reading desk with a green top, an open book and a drawer on its far side")
def reading_desk(d):
    W, H = 160, 100
    foot_shadow(d, W / 2, H - 6, 74)
    for x in (10, W - 22):
        d.add(rect(x, 34, 12, H - 42, 3, fill=LIB_WOOD_DARK, stroke=OUTLINE, sw=2.5))
    slab(d, 2, 12, W - 4, 22, 18, front=LIB_WOOD, top="#4F7A5E")
    d.add(path(f"M{W / 2 - 34},20 Q{W / 2 - 16},10 {W / 2},18 Q{W / 2 + 16},10 {W / 2 + 34},20 L{W / 2 + 32},28 "
               f"Q{W / 2 + 16},22 {W / 2},28 Q{W / 2 - 16},22 {W / 2 - 32},28 Z", fill=CREAM, stroke=OUTLINE, sw=2))


# --------------------------------------------------------------------------------------------------------
# room 15: the pantry

STEEL = "#B9C2C8"
STEEL_DARK = "#7E8A92"

# the floor the dumbwaiter's car waits on when the room opens: the dial's needle shows it, and the template's
# first expected floor must agree
DUMBWAITER_START_FLOOR = 3


@piece("dumbwaiter_dial", 120, 56, "a brass half dial over the dumbwaiter: four marks, the needle on the third from the left (wall layer)")
def dumbwaiter_dial(d):
    W, H = 120, 56
    d.add(path(f"M6,{H - 6} A54,54 0 0 1 {W - 6},{H - 6} Z", fill=d.lin([(0, GLOW), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    cx, cy = W / 2, H - 8
    marks = [180 - 30 - k * 40 for k in range(4)]
    for k, a in enumerate(marks):
        r = math.radians(a)
        d.add(circle(cx + 38 * math.cos(r), cy - 38 * math.sin(r), 5 if k != DUMBWAITER_START_FLOOR - 1 else 6,
                     fill=OUTLINE if k != DUMBWAITER_START_FLOOR - 1 else BERRY, stroke=OUTLINE, sw=2))
    r = math.radians(marks[DUMBWAITER_START_FLOOR - 1])
    d.add(line(cx, cy, cx + 30 * math.cos(r), cy - 30 * math.sin(r), stroke=OUTLINE, sw=4))
    d.add(circle(cx, cy, 6, fill=OUTLINE))


@piece("dumbwaiter_hatch", 150, 170, "a steel dumbwaiter hatch in the wall, its shutter half up on an empty car, four floor buttons beside it (wall layer)")
def dumbwaiter_hatch(d):
    W, H = 150, 170
    d.add(rect(4, 4, W - 34, H - 8, 4, fill=STEEL_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(14, 40, W - 54, H - 56, 2, fill=INK, stroke=OUTLINE, sw=2.5))
    d.add(rect(16, H - 40, W - 58, 22, 2, fill=STEEL, stroke=OUTLINE, sw=2))
    d.add(rect(14, 14, W - 54, 30, 2, fill=d.lin([(0, STEEL), (1, STEEL_DARK)]), stroke=OUTLINE, sw=2.5))
    for y in (22, 30, 38):
        d.add(line(18, y, W - 44, y, stroke=STEEL_DARK, sw=2))
    d.add(rect(W - 26, 40, 22, 90, 4, fill=STEEL, stroke=OUTLINE, sw=2.5))
    for k in range(4):
        d.add(circle(W - 15, 54 + k * 20, 6, fill=HONEY, stroke=OUTLINE, sw=2))


@piece("icebox", 110, 230, "an old cream refrigerator with a chrome handle")
def icebox(d):
    W, H = 110, 230
    foot_shadow(d, W / 2, H - 6, 50)
    d.add(rect(6, 6, W - 12, H - 18, 18, fill=d.lin([(0, CREAM), (1, PAPER_SHADE)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(line(10, 80, W - 10, 80, stroke=OUTLINE, sw=3))
    for y0, y1 in ((30, 66), (100, 170)):
        d.add(rect(W - 24, y0, 8, y1 - y0, 4, fill=STEEL, stroke=OUTLINE, sw=2))
    d.add(rect(20, H - 26, 16, 12, 2, fill=STEEL_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(W - 36, H - 26, 16, 12, 2, fill=STEEL_DARK, stroke=OUTLINE, sw=2))


@piece("order_board", 130, 110, "a little blackboard of orders: two chalk rows, each a floor badge and a squiggle (wall layer)")
def order_board(d):
    W, H = 130, 110
    d.add(rect(6, 10, W - 8, H - 12, 5, fill=INK, op=0.3))
    d.add(rect(3, 3, W - 8, H - 12, 5, fill=WOOD, stroke=OUTLINE, sw=OW))
    d.add(rect(12, 12, W - 26, H - 30, 3, fill="#2F4A40", stroke=OUTLINE, sw=2.5))
    for y in (30, 62):
        d.add(circle(28, y, 9, stroke=WHITE, sw=2.5, op=0.85))
        d.add(path(f"M44,{y} q8,-8 16,0 t16,0 t16,0 t10,0", stroke=WHITE, sw=2.5, op=0.85))
    d.add(rect(40, H - 14, 30, 6, 2, fill=WHITE, op=0.8))


@piece("tea_urn", 80, 120, "a tall copper tea urn with a little tap")
def tea_urn(d):
    W, H = 80, 120
    foot_shadow(d, W / 2, H - 6, 30, 5)
    d.add(path(f"M20,{H - 10} L60,{H - 10} L54,{H - 24} L26,{H - 24} Z", fill=EMBER, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M22,{H - 24} Q12,60 24,30 L56,30 Q68,60 58,{H - 24} Z", fill=d.lin([(0, AMBER), (1, EMBER)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 30, 18, 6, fill=HONEY, stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2, 18, 7, fill=EMBER, stroke=OUTLINE, sw=2.5))
    d.add(rect(58, 70, 14, 6, 2, fill=GOLD_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(68, 74, 5, 8, 2, fill=GOLD_DARK, stroke=OUTLINE, sw=2))
    for sx in (-1, 1):
        d.add(path(f"M{W / 2 + sx * 18},44 q{sx * 10},4 {sx * 8},16", stroke=GOLD_DARK, sw=4))
