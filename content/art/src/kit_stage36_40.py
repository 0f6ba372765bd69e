"""Kit pieces only rooms 36 to 40 need: the chapel below the tower, the tower's library, the lookout, the
cricket garden and the old cafe. Same view, outline and light as kit.py."""
import math

from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, group, f, sparkle, star_points
from kit import piece, foot_shadow, slab, wood_grain, OW

CHAPEL_STONE = "#8C8AA0"
CHAPEL_STONE_DARK = "#5E5C74"
GLASS_RED = "#C65A62"
GLASS_BLUE = "#4F7FC0"
GLASS_GREEN = "#5E9E72"

# the stained glass's six candle panes, row by row from the top (1 lit, 0 dark); the pews follow it
CHAPEL_PANES = (1, 0, 0, 1, 1, 0)


def _arch(x, y, w, h):
    """A round-topped opening as a path."""
    r = w / 2
    return f"M{f(x)},{f(y + h)} L{f(x)},{f(y + r)} A{f(r)},{f(r)} 0 0 1 {f(x + w)},{f(y + r)} L{f(x + w)},{f(y + h)} Z"


def _candle_flame(d, cx, cy, s=1.0):
    d.add(ellipse(cx, cy, 18 * s, 22 * s, fill=GLOW, op=0.35))
    d.add(path(f"M{f(cx)},{f(cy - 12 * s)} Q{f(cx + 7 * s)},{f(cy)} {f(cx)},{f(cy + 6 * s)} Q{f(cx - 7 * s)},{f(cy)} {f(cx)},{f(cy - 12 * s)} Z",
               fill=AMBER, stroke=EMBER, sw=2))
    d.add(ellipse(cx, cy + 1 * s, 2.5 * s, 4 * s, fill=WHITE))


# --------------------------------------------------------------------------------------------------------
# room 36: the chapel below the tower


@piece("pew", 200, 96, "a wooden pew with a high back; an unlit candle on a post at its right end")
def pew(d):
    W, H = 200, 96
    foot_shadow(d, W / 2 - 6, H - 6, 92)
    d.add(rect(10, 12, W - 40, 40, 5, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=OW))
    for x in (40, 80, 120):
        d.add(rect(x, 20, 26, 24, 3, fill=WOOD, stroke=WOOD_DARK, sw=2))
    slab(d, 4, 50, W - 28, 18, 10, front=WOOD_DARK, top=WOOD_LIGHT, edge=WOOD_DEEP)
    for x in (12, W - 44):
        d.add(rect(x, 76, 14, H - 82, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    # the candle post at the aisle end
    d.add(rect(W - 24, 34, 12, H - 40, 3, fill=d.lin([(0, WOOD), (1, WOOD_DEEP)]), stroke=OUTLINE, sw=OW))
    d.add(rect(W - 30, 28, 24, 8, 3, fill=GOLD, stroke=OUTLINE, sw=2.5))
    d.add(rect(W - 24, 8, 12, 22, 3, fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(line(W - 18, 8, W - 18, 3, stroke=DEEP_BROWN, sw=2))


@piece("pew_flame", 40, 50, "a candle flame with its glow: set on a pew's candle to light it (front layer)")
def pew_flame(d):
    _candle_flame(d, 20, 30, 1.0)


@piece("chapel_window", 70, 150, "a tall narrow arched window of plain leaded glass at night (wall layer)")
def chapel_window(d):
    W, H = 70, 150
    d.add(path(_arch(4, 4, W - 8, H - 8), fill=CHAPEL_STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(path(_arch(14, 14, W - 28, H - 28), fill=d.lin([(0, NIGHT), (1, TWILIGHT)]), stroke=OUTLINE, sw=2.5))
    for y in range(44, H - 14, 22):
        d.add(line(14, y, W - 14, y + 8, stroke=INK, sw=2, op=0.6))
    d.add(line(W / 2, 16, W / 2, H - 14, stroke=INK, sw=2, op=0.6))
    d.add(sparkle(26, 40, 4, FROST))
    d.add(rect(0, H - 14, W, 10, 3, fill=CHAPEL_STONE, stroke=OUTLINE, sw=2.5))


@piece("rose_window", 90, 90, "a small round window with a star of leaded glass (wall layer)")
def rose_window(d):
    d.add(circle(45, 45, 41, fill=CHAPEL_STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(circle(45, 45, 31, fill=d.lin([(0, TWILIGHT), (1, NIGHT)]), stroke=OUTLINE, sw=2.5))
    for k in range(8):
        a = k * 45
        d.add(group([line(45, 45, 45, 14, stroke=INK, sw=2, op=0.6)], transform=f"rotate({a} 45 45)"))
    d.add(circle(45, 45, 8, fill=MIST, stroke=OUTLINE, sw=2))


@piece("stained_glass", 130, 180, "a tall stained-glass window: a saint above six candle panes, three rows of two (wall layer)")
def stained_glass(d, panes=CHAPEL_PANES):
    W, H = 130, 180
    d.add(path(_arch(4, 4, W - 8, H - 8), fill=CHAPEL_STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(path(_arch(14, 14, W - 28, H - 24), fill=GLASS_BLUE, stroke=OUTLINE, sw=2.5))
    # the saint: a rounded figure with a halo, hands held out
    d.add(circle(65, 38, 14, fill=GLOW, stroke=OUTLINE, sw=2))
    d.add(circle(65, 40, 8, fill=SKIN, stroke=OUTLINE, sw=2))
    d.add(path("M50,70 Q65,44 80,70 L84,70 L46,70 Z", fill=GLASS_RED, stroke=OUTLINE, sw=2))
    d.add(line(14, 72, W - 14, 72, stroke=OUTLINE, sw=3))
    # six panes, three rows of two; a lit one shows a candle flame on gold, a dark one a bare candle on green
    for k, on in enumerate(panes):
        col, row = k % 2, k // 2
        x, y = 22 + col * 46, 78 + row * 30
        d.add(rect(x, y, 40, 26, 2, fill=HONEY if on else GLASS_GREEN, stroke=OUTLINE, sw=2.5))
        d.add(rect(x + 17, y + 13, 6, 11, 1, fill=CREAM, stroke=OUTLINE, sw=2))
        if on:
            d.add(path(f"M{x + 20},{y + 3} Q{x + 25},{y + 9} {x + 20},{y + 13} Q{x + 15},{y + 9} {x + 20},{y + 3} Z", fill=EMBER, stroke=OUTLINE, sw=2))
    d.add(rect(0, H - 12, W, 10, 3, fill=CHAPEL_STONE, stroke=OUTLINE, sw=2.5))


@piece("chapel_door", 110, 210, "an arched plank door with iron straps and a keyhole (wall layer)")
def chapel_door(d):
    W, H = 110, 210
    d.add(path(_arch(2, 2, W - 4, H - 4), fill=CHAPEL_STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(path(_arch(12, 12, W - 24, H - 14), fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    for x in (34, 55, 76):
        d.add(line(x, 22, x, H - 4, stroke=WOOD_DEEP, sw=2.5))
    for y in (70, 150):
        d.add(rect(14, y, W - 28, 10, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2.5))
    d.add(circle(80, 118, 9, fill=GOLD, stroke=OUTLINE, sw=2.5))
    d.add(rect(77, 132, 6, 12, 2, fill=INK))


@piece("chapel_steps", 260, 60, "three wide stone steps up to the dais")
def chapel_steps(d):
    W, H = 260, 60
    foot_shadow(d, W / 2, H - 5, 124, 6)
    for k, (x, y, w) in enumerate(((0, 36, 260), (14, 20, 232), (28, 4, 204))):
        d.add(rect(x, y, w, 8, 2, fill=CHAPEL_STONE, stroke=OUTLINE, sw=2.5))
        d.add(rect(x, y + 8, w, 12 if k else 16, 2, fill=CHAPEL_STONE_DARK, stroke=OUTLINE, sw=2.5))


@piece("altar", 190, 100, "a stone altar with a white cloth and a gold border")
def altar(d):
    W, H = 190, 100
    foot_shadow(d, W / 2, H - 5, 88, 6)
    slab(d, 6, 14, W - 12, H - 34, 12, front=CHAPEL_STONE, top=CHAPEL_STONE, edge=CHAPEL_STONE_DARK)
    d.add(rect(14, 10, W - 28, 46, 4, fill=WHITE, stroke=OUTLINE, sw=2.5))
    d.add(rect(14, 46, W - 28, 8, 2, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(path(f"M{W / 2 - 10},24 L{W / 2 + 10},24 M{W / 2},16 L{W / 2},40", stroke=GOLD_DARK, sw=4))


@piece("candle_stand", 44, 150, "a tall brass candle stand, its candle lit")
def candle_stand(d):
    W, H = 44, 150
    foot_shadow(d, W / 2, H - 6, 18)
    d.add(path(f"M8,{H - 8} L22,{H - 26} L36,{H - 8} Z", fill=GOLD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(rect(18, 50, 8, H - 74, 3, fill=d.lin([(0, GOLD), (1, GOLD_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=2.5))
    d.add(rect(8, 44, 28, 8, 3, fill=GOLD, stroke=OUTLINE, sw=2.5))
    d.add(rect(15, 24, 14, 22, 3, fill=CREAM, stroke=OUTLINE, sw=2.5))
    _candle_flame(d, 22, 14, 0.8)


@piece("credence_table", 110, 80, "a small side table under a lace cloth, a dish on it (glass_stone lies on the dish)")
def credence_table(d):
    W, H = 110, 80
    foot_shadow(d, W / 2, H - 6, 48)
    for x in (14, W - 24):
        d.add(rect(x, 30, 10, H - 36, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    slab(d, 4, 14, W - 8, 14, 10, front=WOOD, top=WOOD_LIGHT)
    d.add(path(f"M8,22 L{W - 8},22 L{W - 12},40 Q{W / 2},46 12,40 Z", fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(W / 2, 18, 20, 6, fill=GOLD, stroke=OUTLINE, sw=2))


def _statue(d):
    W, H = 100, 220
    foot_shadow(d, W / 2, H - 6, 44)
    slab(d, 12, 150, W - 24, H - 176, 10, front=CHAPEL_STONE_DARK, top=CHAPEL_STONE)
    d.add(path("M30,152 Q28,100 40,70 L60,70 Q72,100 70,152 Z", fill=CHAPEL_STONE, stroke=OUTLINE, sw=OW))
    d.add(circle(50, 52, 16, fill=CHAPEL_STONE, stroke=OUTLINE, sw=OW))
    d.add(path("M36,48 Q50,28 64,48", stroke=CHAPEL_STONE_DARK, sw=4))
    d.add(ellipse(50, 100, 14, 10, fill=CHAPEL_STONE, stroke=OUTLINE, sw=2.5))
    d.add(line(50, 92, 50, 108, stroke=CHAPEL_STONE_DARK, sw=2))
    d.add(path("M38,120 L36,150 M50,120 L50,150 M62,120 L64,150", stroke=CHAPEL_STONE_DARK, sw=2.5))


@piece("statue_lamp", 100, 220, "a stone figure on a plinth holding up a little lamp")
def statue_lamp(d):
    _statue(d)
    d.add(path("M70,100 L80,64", stroke=OUTLINE, sw=8))
    d.add(path("M70,100 L80,64", stroke=CHAPEL_STONE, sw=4))
    d.add(rect(72, 44, 18, 20, 4, fill=GOLD, stroke=OUTLINE, sw=2.5))
    d.add(circle(81, 54, 5, fill=GLOW))


@piece("statue_saint", 100, 220, "a stone saint on a plinth, her hands folded shut; a little door in the plinth")
def statue_saint(d):
    _statue(d)
    d.add(rect(36, 168, 28, 26, 3, fill=CHAPEL_STONE, stroke=OUTLINE, sw=2.5))
    d.add(circle(58, 181, 2.5, fill=OUTLINE))


@piece("statue_crown", 60, 40, "a silver crown with a blue stone, set on the saint's head (front layer)")
def statue_crown(d):
    d.add(path("M8,34 L6,10 L18,22 L30,6 L42,22 L54,10 L52,34 Z", fill=FROST, stroke=OUTLINE, sw=2.5))
    d.add(path("M24,26 L30,18 L36,26 L30,32 Z", fill=GLASS_BLUE, stroke=OUTLINE, sw=2))


@piece("glass_stone", 24, 24, "a blue glass stone lying on a dish (set on the side table)")
def glass_stone(d):
    d.add(path("M4,16 L12,4 L20,16 L12,22 Z", fill=GLASS_BLUE, stroke=OUTLINE, sw=2))
    d.add(path("M9,12 L12,7", stroke=FROST, sw=2))


@piece("plinth_door_open", 40, 34, "the saint's plinth with its little door swung open on a dark niche")
def plinth_door_open(d):
    d.add(rect(2, 2, 36, 30, 3, fill=CHAPEL_STONE_DARK))
    d.add(rect(10, 4, 28, 26, 3, fill=INK, stroke=OUTLINE, sw=2.5))
    d.add(rect(2, 4, 9, 26, 2, fill=CHAPEL_STONE, stroke=OUTLINE, sw=2.5))


# --------------------------------------------------------------------------------------------------------
# room 37: the library inside the tower

BOOK_GREEN = "#5E9E72"
BOOK_BLUE = "#4F7FC0"
BOOK_RED = "#C65A62"
# a bookcase's gap is the middle board's left end, x 12..34 and y 98..142 of the case: shelf_book fills it
LIBRARY_SHELF_W, LIBRARY_SHELF_H = 90, 230


def _library_shelf(d, spines, dusty=False):
    W, H = LIBRARY_SHELF_W, LIBRARY_SHELF_H
    foot_shadow(d, W / 2, H - 6, 42)
    d.add(rect(2, 4, W - 4, H - 10, 4, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(10, 12, W - 20, H - 34, 2, fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
    for y in (12, 84, 156):
        d.add(rect(6, y + 58, W - 12, 10, 2, fill=WOOD, stroke=OUTLINE, sw=2.5))
    # three boards of books: a board is a list of spine colours, None a gap
    for board, row in enumerate(spines):
        x = 12
        y0 = 12 + board * 72 + 14
        for colour in row:
            if colour is not None:
                k = (x * 7) % 6
                d.add(rect(x, y0 + k, 11, 44 - k, 2, fill=colour, stroke=OUTLINE, sw=2))
                d.add(line(x + 3, y0 + k + 8, x + 8, y0 + k + 8, stroke=GOLD, sw=2))
            x += 11
    if dusty:
        d.add(rect(12, 22, W - 24, 46, 2, fill=STONE, op=0.45))
        d.add(rect(W / 2 - 16, 72, 32, 10, 2, fill=LOCKED_PAPER, stroke=OUTLINE, sw=2))
    d.add(rect(0, H - 22, W, 16, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))


def _shelf_rows(colour):
    """Three boards of one colour, the middle board missing one book at its left end."""
    full = [colour] * 6
    return [full, [None, None] + [colour] * 4, full]


MIXED = [BOOK_RED, BOOK_BLUE, BOOK_GREEN, HONEY, LAVENDER, BOOK_BLUE]


@piece("library_shelf_green", LIBRARY_SHELF_W, LIBRARY_SHELF_H, "a narrow bookcase of green books, one gap on its middle board")
def library_shelf_green(d):
    _library_shelf(d, _shelf_rows(BOOK_GREEN))


@piece("library_shelf_blue", LIBRARY_SHELF_W, LIBRARY_SHELF_H, "a narrow bookcase of blue books, one gap on its middle board")
def library_shelf_blue(d):
    _library_shelf(d, _shelf_rows(BOOK_BLUE))


@piece("library_shelf_red", LIBRARY_SHELF_W, LIBRARY_SHELF_H, "a narrow bookcase of red books, one gap on its middle board")
def library_shelf_red(d):
    _library_shelf(d, _shelf_rows(BOOK_RED))


@piece("library_shelf_mixed", LIBRARY_SHELF_W, LIBRARY_SHELF_H, "a narrow bookcase of books of every colour, one gap on its middle board")
def library_shelf_mixed(d):
    _library_shelf(d, [MIXED, [None, None] + MIXED[2:], MIXED[::-1]])


@piece("library_shelf_dusty", LIBRARY_SHELF_W, LIBRARY_SHELF_H, "a narrow bookcase whose top board is bare and grey with dust, a paper label under it")
def library_shelf_dusty(d):
    _library_shelf(d, [[], [None, None] + MIXED[1:5], MIXED[::-1]], dusty=True)


@piece("shelf_label_wiped", 70, 72, "a dusty bookcase's top board wiped clean: its label shows a tower (set over library_shelf_dusty)")
def shelf_label_wiped(d):
    d.add(rect(0, 0, 70, 58, 0, fill=WOOD_DEEP))
    d.add(rect(-4, 58, 78, 10, 2, fill=WOOD, stroke=OUTLINE, sw=2.5))
    d.add(rect(19, 60, 32, 10, 2, fill=WHITE, stroke=OUTLINE, sw=2))
    d.add(rect(32, 61, 6, 8, 1, fill=GOLD_DARK))


@piece("shelf_book", 22, 44, "one book standing in a bookcase's gap; tinted to the book's colour (white is its full colour)")
def shelf_book(d):
    d.add(rect(2, 2, 18, 40, 2, fill=WHITE, stroke=OUTLINE, sw=2))
    d.add(line(5, 10, 17, 10, stroke=STONE_DARK, sw=2))
    d.add(line(5, 34, 17, 34, stroke=STONE_DARK, sw=2))


@piece("gold_book", 44, 54, "a thick gold-bound book with a tower on its cover, standing")
def gold_book(d):
    d.add(rect(4, 4, 36, 46, 3, fill=d.lin([(0, GLOW), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=2.5))
    d.add(rect(17, 14, 10, 26, 1, fill=GOLD_DARK))
    d.add(poly([(15, 16), (22, 8), (29, 16)], fill=GOLD_DARK))


@piece("display_case", 110, 150, "a glass display case on legs, a velvet stand inside (gold_book stands on it)")
def display_case(d):
    W, H = 110, 150
    foot_shadow(d, W / 2, H - 6, 48)
    for x in (14, W - 24):
        d.add(rect(x, 96, 10, H - 102, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    slab(d, 4, 86, W - 8, 16, 8, front=WOOD, top=WOOD_LIGHT)
    d.add(rect(10, 10, W - 20, 80, 3, fill=MIST, op=0.35, stroke=OUTLINE, sw=2.5))
    d.add(rect(30, 64, W - 60, 22, 3, fill=BERRY, stroke=OUTLINE, sw=2.5))
    d.add(line(18, 20, 30, 44, stroke=WHITE, sw=3, op=0.6))
    slab(d, 4, 2, W - 8, 6, 6, front=WOOD_DARK, top=WOOD_LIGHT)


@piece("cloth_basket", 90, 70, "a wicker basket heaped with folded dusting cloths")
def cloth_basket(d):
    W, H = 90, 70
    foot_shadow(d, W / 2, H - 6, 40)
    for k, c in enumerate((CREAM, PAPER_SHADE, WHITE)):
        d.add(rect(14 + k * 18, 8 + (k % 2) * 4, 30, 22, 4, fill=c, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M6,24 L{W - 6},24 L{W - 14},{H - 8} L14,{H - 8} Z", fill=d.lin([(0, HONEY), (1, WOOD)]), stroke=OUTLINE, sw=OW))
    for y in (34, 46):
        d.add(line(10, y, W - 10, y, stroke=WOOD_DARK, sw=2))


@piece("crow_perch", 80, 170, "a stuffed crow on a wooden perch stand")
def crow_perch(d):
    W, H = 80, 170
    foot_shadow(d, W / 2, H - 6, 26)
    d.add(rect(36, 60, 8, H - 70, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(40, H - 10, 24, 6, fill=WOOD, stroke=OUTLINE, sw=2.5))
    d.add(rect(14, 56, 52, 8, 3, fill=WOOD, stroke=OUTLINE, sw=2.5))
    d.add(path("M22,54 Q20,26 40,20 Q58,18 60,36 L74,40 L60,44 Q60,56 50,58 Z", fill="#2B2A3A", stroke=OUTLINE, sw=2.5))
    d.add(path("M24,50 L6,58 L22,44 Z", fill="#2B2A3A", stroke=OUTLINE, sw=2))
    d.add(circle(50, 32, 3, fill=GLOW))


@piece("floor_hatch", 150, 70, "an open trapdoor in the floor, the top of a stair going down (floor layer)")
def floor_hatch(d):
    W, H = 150, 70
    d.add(rect(6, 14, W - 12, H - 20, 4, fill=INK, stroke=OUTLINE, sw=OW))
    for k in range(3):
        d.add(rect(18 + k * 8, 22 + k * 12, W - 36 - k * 16, 8, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(6, 2, W - 12, 14, 3, fill=WOOD, stroke=OUTLINE, sw=OW))


@piece("carpet_stars", 230, 80, "an oval blue carpet with exactly seven gold stars woven in it (floor layer)")
def carpet_stars(d):
    W, H = 230, 80
    d.add(ellipse(W / 2, H / 2, W / 2 - 4, H / 2 - 4, fill=d.lin([(0, SLATE), (1, NIGHT)]), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, H / 2, W / 2 - 16, H / 2 - 12, stroke=GOLD_DARK, sw=3))
    for x, y in ((50, 40), (80, 26), (92, 54), (115, 36), (140, 54), (150, 24), (182, 42)):
        d.add(poly(star_points(x, y, 8, 3.6), fill=GOLD, stroke=OUTLINE, sw=2))


@piece("passage_open", 70, 200, "a narrow secret doorway in the wall, open onto a lit stair (wall layer)")
def passage_open(d):
    W, H = 70, 200
    d.add(path(_arch(2, 2, W - 4, H - 4), fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    d.add(path(_arch(10, 10, W - 20, H - 12), fill=d.lin([(0, GLOW), (1, AMBER)]), stroke=OUTLINE, sw=2.5))
    for k in range(5):
        d.add(rect(14, 150 - k * 26, W - 28, 8, 2, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2))


@piece("light_spill", 160, 60, "warm light falling on the floor from an open doorway (floor layer)")
def light_spill(d):
    d.add(ellipse(80, 30, 76, 26, fill=GLOW, op=0.35))
    d.add(ellipse(80, 30, 50, 16, fill=GLOW, op=0.35))


# --------------------------------------------------------------------------------------------------------
# room 38: the lookout at the top of the tower


@piece("pillar_slim", 50, 360, "a slim painted wooden post holding up the lookout's roof (wall layer)")
def pillar_slim(d):
    W, H = 50, 360
    d.add(rect(8, 14, W - 16, H - 28, 3, fill=d.lin([(0, WOOD), (1, WOOD_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    for y in (2, H - 16):
        d.add(rect(2, y, W - 4, 14, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(line(18, 30, 18, H - 30, stroke=WOOD_LIGHT, sw=3, op=0.5))


@piece("pay_phone", 80, 110, "a black wall telephone: its bell box, dial and the handset on its hook (wall layer)")
def pay_phone(d):
    W, H = 80, 110
    d.add(rect(8, 6, W - 16, H - 12, 8, fill="#2E2B3C", stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 58, 20, fill=CREAM, stroke=OUTLINE, sw=2.5))
    for k in range(10):
        a = math.radians(-60 + k * 30)
        d.add(circle(W / 2 + 13 * math.cos(a), 58 + 13 * math.sin(a), 3, fill="#2E2B3C"))
    d.add(path("M14,20 Q40,6 66,20 L62,30 Q40,20 18,30 Z", fill="#3E3A50", stroke=OUTLINE, sw=2.5))
    for x in (26, 54):
        d.add(circle(x, 92, 5, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("coin_box", 80, 70, "the telephone's coin box under it: a brass slot and a little coin cup (wall layer)")
def coin_box(d):
    W, H = 80, 70
    d.add(rect(10, 4, W - 20, H - 10, 6, fill=STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(26, 14, 28, 8, 2, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(rect(34, 16, 12, 4, 1, fill=INK))
    d.add(path(f"M28,{H - 22} L52,{H - 22} L48,{H - 10} L32,{H - 10} Z", fill=GOLD_DARK, stroke=OUTLINE, sw=2))


@piece("switch_box", 40, 56, "a small grey power box with a lever switch and a lamp, off (wall layer)")
def switch_box(d):
    d.add(rect(4, 4, 32, 48, 4, fill=STONE, stroke=OUTLINE, sw=OW))
    d.add(rect(15, 26, 10, 20, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(13, 36, 14, 8, 2, fill=BERRY, stroke=OUTLINE, sw=2))
    d.add(circle(20, 14, 5, fill=STONE_DARK, stroke=OUTLINE, sw=2))


@piece("switch_box_on", 40, 56, "the power box switched on: the lever up and the lamp lit (set over switch_box)")
def switch_box_on(d):
    d.add(rect(4, 4, 32, 48, 4, fill=STONE, stroke=OUTLINE, sw=OW))
    d.add(rect(15, 26, 10, 20, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(13, 26, 14, 8, 2, fill=BERRY, stroke=OUTLINE, sw=2))
    d.add(circle(20, 14, 9, fill=GLOW, op=0.5))
    d.add(circle(20, 14, 5, fill=AMBER, stroke=OUTLINE, sw=2))


@piece("birdcage", 110, 200, "a brass birdcage on a stand with a green parrot inside")
def birdcage(d):
    W, H = 110, 200
    foot_shadow(d, W / 2, H - 6, 34)
    d.add(rect(51, 110, 8, H - 120, 3, fill=GOLD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(W / 2, H - 10, 30, 7, fill=GOLD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(path("M12,110 L12,44 Q55,-6 98,44 L98,110 Z", fill=INK, op=0.35, stroke=OUTLINE, sw=OW))
    # the parrot on its perch
    d.add(line(26, 84, 84, 84, stroke=WOOD, sw=5))
    d.add(path("M46,84 Q38,56 54,44 Q68,40 70,56 Q72,74 60,86 Z", fill=LEAF, stroke=OUTLINE, sw=2.5))
    d.add(path("M66,52 L76,56 L68,60 Z", fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(circle(62, 50, 3, fill=OUTLINE))
    d.add(path("M50,78 L42,100 L52,86 Z", fill=BERRY, stroke=OUTLINE, sw=2))
    for x in range(22, 98, 12):
        d.add(line(x, 36 if 30 < x < 80 else 48, x, 110, stroke=GOLD, sw=2))
    d.add(rect(8, 104, W - 16, 10, 3, fill=GOLD, stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2, 14, 6, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("dish_empty", 50, 24, "a small empty china dish")
def dish_empty(d):
    d.add(ellipse(25, 12, 21, 8, fill=WHITE, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(25, 10, 13, 4, fill=FROST))


@piece("dish_seeds", 50, 24, "the china dish heaped with seeds (set in the birdcage)")
def dish_seeds(d):
    d.add(ellipse(25, 13, 21, 8, fill=WHITE, stroke=OUTLINE, sw=2.5))
    d.add(path("M10,11 Q25,-2 40,11 Z", fill=HONEY, stroke=OUTLINE, sw=2))
    for x, y in ((18, 7), (25, 5), (31, 8)):
        d.add(ellipse(x, y, 2.5, 1.8, fill=WOOD_DARK))


@piece("crate_open", 120, 110, "the wooden crate with its lid off and leaning on it, empty inside")
def crate_open(d):
    W, H = 120, 110
    foot_shadow(d, W / 2, H - 6, 54)
    slab(d, 6, 30, W - 12, H - 44, 14, front=WOOD, top=WOOD_DEEP)
    d.add(rect(14, 34, W - 28, 10, 2, fill=INK, op=0.6))
    for y in (58, 78):
        d.add(line(8, y, W - 8, y, stroke=WOOD_DARK, sw=3))
    d.add(path("M8,32 L30,2 L112,2 L90,32 Z", fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))


@piece("telescope", 90, 160, "a brass telescope on a wooden tripod, pointing out of the window")
def telescope(d):
    W, H = 90, 160
    foot_shadow(d, W / 2, H - 6, 34)
    for x in (14, 45, 76):
        d.add(line(45, 70, x, H - 8, stroke=OUTLINE, sw=7))
        d.add(line(45, 70, x, H - 8, stroke=WOOD, sw=3.5))
    d.add(path("M10,60 L76,22 L84,36 L18,74 Z", fill=d.lin([(0, GLOW), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))
    d.add(group([rect(74, 18, 12, 22, 3, fill=GOLD_DARK, stroke=OUTLINE, sw=2.5)], transform="rotate(-30 80 29)"))
    d.add(circle(45, 68, 7, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))


# --------------------------------------------------------------------------------------------------------
# room 39: the cricket garden behind the house

BRICK = "#8E5A4E"
BRICK_DARK = "#6A4038"


@piece("house_window", 80, 110, "a house window at night, dark behind its panes, a stone sill (wall layer)")
def house_window(d):
    W, H = 80, 110
    d.add(rect(4, 4, W - 8, H - 20, 4, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    d.add(rect(12, 12, W - 24, H - 36, 2, fill=d.lin([(0, INK), (1, NIGHT)]), stroke=OUTLINE, sw=2.5))
    d.add(line(W / 2, 12, W / 2, H - 24, stroke=WOOD_DEEP, sw=4))
    d.add(line(12, 46, W - 12, 46, stroke=WOOD_DEEP, sw=4))
    d.add(rect(36, 40, 8, 12, 2, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(rect(0, H - 18, W, 12, 3, fill=STONE, stroke=OUTLINE, sw=2.5))


@piece("wall_pier", 30, 200, "a brick pier of the house wall between two windows (wall layer)")
def wall_pier(d):
    W, H = 30, 200
    d.add(rect(2, 2, W - 4, H - 4, 2, fill=BRICK, stroke=OUTLINE, sw=2.5))
    for y in range(14, H - 4, 16):
        d.add(line(4, y, W - 4, y, stroke=BRICK_DARK, sw=2))


@piece("wall_hook", 22, 34, "an iron hook hanging from a bracket, high on a wall (wall layer)")
def wall_hook(d):
    d.add(rect(5, 2, 12, 8, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(path("M11,10 L11,24 Q11,32 18,30", stroke=OUTLINE, sw=5))
    d.add(path("M11,10 L11,24 Q11,32 18,30", stroke=STONE, sw=2.5))


@piece("planter_box", 130, 90, "a long wooden planter of autumn flowers (a hammer piece may lie on its edge)")
def planter_box(d):
    W, H = 130, 90
    foot_shadow(d, W / 2, H - 6, 60)
    for k, (x, c) in enumerate(((24, BERRY), (46, HONEY), (70, LAVENDER), (92, BERRY), (110, HONEY))):
        d.add(line(x, 44, x + (k % 2) * 4 - 2, 20 + (k % 3) * 6, stroke=LEAF_DARK, sw=3))
        d.add(circle(x + (k % 2) * 4 - 2, 18 + (k % 3) * 6, 7, fill=c, stroke=OUTLINE, sw=2))
    slab(d, 4, 38, W - 8, H - 54, 8, front=WOOD, top=WOOD_DARK, edge=WOOD_DARK)
    wood_grain(d, 8, 50, W - 16, H - 60, n=2)


@piece("boards_nailed", 30, 80, "two planks nailed across a gap in the garden fence")
def boards_nailed(d):
    W, H = 30, 80
    d.add(rect(3, 4, W - 6, H - 8, 2, fill=WOOD, stroke=OUTLINE, sw=2.5))
    for y in (14, 48):
        d.add(rect(0, y, W, 16, 2, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
        for x in (6, W - 6):
            d.add(circle(x, y + 8, 2.5, fill=STONE_DARK))


@piece("railing_part", 34, 70, "a short length of terrace railing: a post and two rails (parts set side by side read as one railing)")
def railing_part(d):
    W, H = 34, 70
    d.add(rect(-2, 14, W + 4, 8, 2, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    d.add(rect(-2, 40, W + 4, 6, 2, fill=WOOD, stroke=OUTLINE, sw=2))
    d.add(rect(3, 6, 10, H - 10, 3, fill=WOOD, stroke=OUTLINE, sw=2.5))
    d.add(rect(1, 2, 14, 8, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2))


@piece("chain_barrier", 80, 70, "a chain across the railing's gap with a padlock and a small no-entry plate")
def chain_barrier(d):
    W, H = 80, 70
    for x in (4, W - 12):
        d.add(rect(x, 6, 8, H - 10, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M8,24 Q{W / 2},44 {W - 8},24", stroke=OUTLINE, sw=6))
    d.add(path(f"M8,24 Q{W / 2},44 {W - 8},24", stroke=STONE, sw=3, dash="4 3"))
    d.add(rect(W / 2 - 7, 34, 14, 14, 3, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(rect(W / 2 - 12, 50, 24, 14, 2, fill=BERRY, stroke=OUTLINE, sw=2))
    d.add(rect(W / 2 - 8, 55, 16, 4, 1, fill=WHITE))


@piece("garden_lamp", 40, 150, "a garden lamp on an iron post, lit")
def garden_lamp(d):
    W, H = 40, 150
    foot_shadow(d, W / 2, H - 6, 14)
    d.add(circle(20, 26, 22, fill=GLOW, op=0.3))
    d.add(rect(17, 40, 6, H - 48, 2, fill="#2E2B3C", stroke=OUTLINE, sw=2))
    d.add(path("M8,40 L32,40 L28,14 L12,14 Z", fill=HONEY, stroke=OUTLINE, sw=2.5))
    d.add(path("M8,14 L20,4 L32,14 Z", fill="#2E2B3C", stroke=OUTLINE, sw=2))


@piece("grass_tuft", 80, 40, "a tuft of tall autumn grass close in front (front layer)")
def grass_tuft(d):
    for k in range(9):
        x = 8 + k * 8
        d.add(path(f"M{x},40 Q{x + (k % 3 - 1) * 6},20 {x + (k % 2) * 10 - 5},{4 + (k % 4) * 3}", stroke=OUTLINE, sw=5))
        d.add(path(f"M{x},40 Q{x + (k % 3 - 1) * 6},20 {x + (k % 2) * 10 - 5},{4 + (k % 4) * 3}", stroke=LEAF_DARK if k % 2 else LEAF, sw=2.5))


@piece("stepping_stones", 110, 40, "three flat stepping stones in the grass (floor layer)")
def stepping_stones(d):
    for x, y, r in ((20, 26, 16), (55, 16, 15), (90, 26, 16)):
        d.add(ellipse(x, y, r, r * 0.55, fill=STONE, stroke=OUTLINE, sw=2.5))


@piece("rose_arch", 100, 170, "a wooden garden arch grown over with late roses")
def rose_arch(d):
    W, H = 100, 170
    foot_shadow(d, W / 2, H - 6, 46)
    for x in (8, W - 18):
        d.add(rect(x, 40, 10, H - 46, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M8,44 Q50,-8 {W - 8},44", stroke=OUTLINE, sw=12))
    d.add(path(f"M8,44 Q50,-8 {W - 8},44", stroke=WOOD_LIGHT, sw=7))
    for x, y in ((14, 40), (30, 20), (52, 14), (72, 22), (88, 40), (12, 80), (90, 90), (14, 120), (88, 130)):
        d.add(circle(x, y, 7, fill=LEAF_DARK, stroke=OUTLINE, sw=2))
        d.add(circle(x + 3, y - 2, 4, fill=ROSE, stroke=OUTLINE, sw=2))


@piece("hammer", 54, 20, "a small hammer lying down")
def hammer(d):
    d.add(rect(2, 8, 44, 6, 2, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2))
    d.add(rect(40, 2, 12, 16, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2))


# --------------------------------------------------------------------------------------------------------
# room 40: the old cafe

# the record the jukebox plays, shown on its display in lit segments; the cafe's door opens to this number
JUKEBOX_SONG = "27514"
_SEGMENTS = {"0": "abcdef", "1": "bc", "2": "abdeg", "3": "abcdg", "4": "bcfg", "5": "acdfg", "6": "acdefg",
             "7": "abc", "8": "abcdefg", "9": "abcdfg"}


def _digit(d, x, y, w, h, digit, colour):
    """A seven-segment digit in a box w by h at (x, y)."""
    t = 3
    bars = {"a": (x + t, y, w - 2 * t, t), "g": (x + t, y + h / 2 - t / 2, w - 2 * t, t), "d": (x + t, y + h - t, w - 2 * t, t),
            "f": (x, y + t, t, h / 2 - 1.5 * t), "b": (x + w - t, y + t, t, h / 2 - 1.5 * t),
            "e": (x, y + h / 2 + t / 2, t, h / 2 - 1.5 * t), "c": (x + w - t, y + h / 2 + t / 2, t, h / 2 - 1.5 * t)}
    for s in _SEGMENTS[digit]:
        bx, by, bw, bh = bars[s]
        d.add(rect(bx, by, bw, bh, 1, fill=colour))


@piece("jukebox", 120, 200, "an old jukebox with a rounded top, its record window dark and its display blank")
def jukebox(d):
    W, H = 120, 200
    foot_shadow(d, W / 2, H - 6, 54)
    d.add(path(f"M8,{H - 10} L8,60 Q8,6 60,6 Q112,6 112,60 L112,{H - 10} Z", fill=d.lin([(0, WOOD), (1, WOOD_DEEP)]), stroke=OUTLINE, sw=OW))
    d.add(path("M22,64 Q22,22 60,22 Q98,22 98,64 L98,96 L22,96 Z", fill=INK, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(60, 80, 26, 8, fill="#2E2B3C", stroke=STONE_DARK, sw=2))
    d.add(rect(24, 104, 72, 24, 3, fill="#241E2E", stroke=OUTLINE, sw=2.5))
    for k in range(6):
        d.add(rect(24 + k * 12, 140, 9, 9, 2, fill=CREAM, stroke=OUTLINE, sw=2))
    d.add(rect(52, 160, 16, 5, 2, fill=INK))
    for x in (16, W - 22):
        d.add(rect(x, 60, 6, H - 80, 3, fill=ROSE_DEEP, stroke=OUTLINE, sw=2))


@piece("jukebox_playing", 120, 200, "the jukebox playing: its record window lit, a record turning, the song's number lit on its display")
def jukebox_playing(d):
    W, H = 120, 200
    d.add(path("M22,64 Q22,22 60,22 Q98,22 98,64 L98,96 L22,96 Z", fill=d.lin([(0, GLOW), (1, AMBER)]), stroke=OUTLINE, sw=2.5))
    d.add(ellipse(60, 80, 26, 8, fill="#2E2B3C", stroke=OUTLINE, sw=2))
    d.add(ellipse(60, 80, 8, 3, fill=BERRY))
    d.add(rect(24, 104, 72, 24, 3, fill="#241E2E", stroke=OUTLINE, sw=2.5))
    for k, ch in enumerate(JUKEBOX_SONG):
        _digit(d, 29 + k * 13.4, 108, 10, 16, ch, AMBER)
    for x in (16, W - 22):
        d.add(rect(x, 60, 6, H - 80, 3, fill=ROSE, stroke=OUTLINE, sw=2))


@piece("bar_counter", 260, 130, "a cafe's long wooden counter with a brass foot rail")
def bar_counter(d):
    W, H = 260, 130
    foot_shadow(d, W / 2, H - 6, 124)
    slab(d, 4, 10, W - 8, H - 28, 16, front=WOOD_DARK, top=WOOD_LIGHT, edge=WOOD_DEEP)
    for x in range(20, W - 10, 60):
        d.add(rect(x, 40, 44, H - 66, 4, stroke=WOOD_DEEP, sw=3))
    d.add(rect(6, H - 30, W - 12, 6, 3, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("cash_register", 90, 80, "an old brass cash register with round keys and a drawer with a little keyhole")
def cash_register(d):
    W, H = 90, 80
    d.add(path(f"M10,{H - 4} L14,20 L76,20 L80,{H - 4} Z", fill=d.lin([(0, GOLD), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(rect(26, 4, 38, 18, 3, fill=GOLD, stroke=OUTLINE, sw=2.5))
    for r in range(2):
        for c in range(4):
            d.add(circle(26 + c * 13, 34 + r * 12, 4.5, fill=CREAM, stroke=OUTLINE, sw=2))
    d.add(rect(12, H - 20, W - 24, 16, 2, fill=GOLD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2, H - 12, 3, fill=INK))


@piece("bar_stool", 50, 110, "a tall cafe stool with a round red seat")
def bar_stool(d):
    W, H = 50, 110
    foot_shadow(d, W / 2, H - 6, 18)
    d.add(rect(22, 24, 6, H - 36, 2, fill=STONE, stroke=OUTLINE, sw=2))
    d.add(ellipse(25, H - 10, 16, 5, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(12, 62, 26, 5, 2, fill=STONE, stroke=OUTLINE, sw=2))
    slab(d, 4, 8, W - 8, 10, 8, front=BERRY, top=ROSE)


@piece("menu_board", 110, 130, "a blackboard of the cafe's menu, chalk lines and a drawn cup (wall layer)")
def menu_board(d):
    W, H = 110, 130
    d.add(rect(4, 4, W - 8, H - 8, 5, fill=WOOD, stroke=OUTLINE, sw=OW))
    d.add(rect(12, 12, W - 24, H - 24, 2, fill="#2E3B34", stroke=OUTLINE, sw=2))
    for y, w in ((30, 60), (48, 50), (66, 64), (84, 44)):
        d.add(line(22, y, 22 + w, y, stroke=CREAM, sw=2.5, op=0.8))
    d.add(path("M70,94 L92,94 L88,110 L74,110 Z", stroke=CREAM, sw=2.5))
    d.add(path("M92,98 Q99,100 91,106", stroke=CREAM, sw=2.5))


@piece("coffee_machine", 80, 90, "a chrome coffee machine with two spouts and a gauge")
def coffee_machine(d):
    W, H = 80, 90
    d.add(rect(8, 10, W - 16, H - 16, 6, fill=d.lin([(0, FROST), (1, STONE)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 30, 9, fill=WHITE, stroke=OUTLINE, sw=2))
    d.add(line(W / 2, 30, W / 2 + 5, 25, stroke=BERRY, sw=2))
    for x in (26, 54):
        d.add(rect(x - 4, 50, 8, 14, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(4, H - 10, W - 8, 8, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(20, 2, W - 40, 10, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2))
