"""Kit pieces of rooms 21 to 25: the night garden, the archery range, the clock tower, the windy tower and the
music room. Same view, outline and light as kit.py."""
import math
import random

from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, group, f, sparkle, smooth, star_points
from kit import piece, foot_shadow, slab, wood_grain, OW

# garden greens: night foliage, darker than the indoor plants so a revealed piece still stands out
PINE = "#2F5A4A"
PINE_DARK = "#1F3D36"
MOSS = "#4E7A52"
AUTUMN = "#C8743C"
WATER = "#24406A"
WATER_LIGHT = "#3D6A9A"
IRON = "#3C4258"
IRON_LIGHT = "#6A7392"


# --------------------------------------------------------------------------------------------------------
# room 21: the night garden


def _canopy(d, cx, cy, rx, ry, seed, tint=AUTUMN):
    rnd = random.Random(seed)
    blobs = [(cx + rnd.uniform(-rx, rx) * 0.7, cy + rnd.uniform(-ry, ry) * 0.6, rnd.uniform(0.45, 0.6) * rx) for _ in range(9)]
    for x, y, r in blobs:
        d.add(circle(x, y, r, fill=PINE_DARK, stroke=OUTLINE, sw=OW))
    for x, y, r in blobs:
        d.add(circle(x, y - r * 0.12, r * 0.86, fill=d.lin([(0, MOSS), (1, PINE)])))
    for _ in range(14):
        x, y = cx + rnd.uniform(-rx, rx) * 0.8, cy + rnd.uniform(-ry, ry) * 0.7
        d.add(circle(x, y, rnd.uniform(5, 9), fill=tint, op=0.85))


@piece("garden_tree", 220, 400, "a broad garden tree, its leaves turning at the edges")
def garden_tree(d, seed=21):
    W, H = 220, 400
    foot_shadow(d, W / 2, H - 8, 70, 9)
    d.add(path(f"M92,{H - 8} Q100,230 96,150 L124,150 Q120,230 132,{H - 8} Z",
               fill=d.lin([(0, WOOD_DARK), (0.5, WOOD), (1, WOOD_DEEP)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(path("M100,220 Q70,190 54,168", stroke=WOOD_DARK, sw=10))
    d.add(path("M120,200 Q150,176 170,160", stroke=WOOD_DARK, sw=10))
    _canopy(d, W / 2, 128, 100, 110, seed)


@piece("bug_net", 70, 150, "a bug net on a long handle, caught in a tree's branches by its ivy")
def bug_net(d):
    d.add(line(54, 146, 26, 52, stroke=OUTLINE, sw=7))
    d.add(line(54, 146, 26, 52, stroke=WOOD_LIGHT, sw=3.5))
    d.add(ellipse(22, 34, 18, 24, fill=WHITE, op=0.35, stroke=OUTLINE, sw=OW))
    for k in range(-2, 3):
        d.add(line(22 + k * 6, 12, 22 + k * 6, 56, stroke=FROST, sw=2, op=0.6))
    d.add(path("M6,50 Q30,70 40,96 Q52,110 60,104", stroke=LEAF_DARK, sw=4))
    for x, y in ((14, 56), (36, 86), (56, 102)):
        d.add(ellipse(x, y, 7, 4, fill=LEAF, stroke=OUTLINE, sw=2))


@piece("stone_lantern", 90, 180, "a stone garden lantern with a warm light in its window")
def stone_lantern(d):
    W, H = 90, 180
    foot_shadow(d, W / 2, H - 6, 38)
    d.add(circle(W / 2, 80, 44, fill=d.rad([(0, GLOW, 0.45), (0.6, AMBER, 0.15), (1, AMBER, 0)])))
    d.add(rect(14, H - 22, W - 28, 16, 3, fill=STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(34, 104, 22, H - 124, 2, fill=d.lin([(0, STONE), (1, STONE_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(rect(16, 94, W - 32, 14, 3, fill=STONE, stroke=OUTLINE, sw=OW))
    d.add(rect(22, 58, W - 44, 38, 3, fill=STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(32, 64, W - 64, 26, 2, fill=d.lin([(0, GLOW), (1, AMBER)]), stroke=OUTLINE, sw=2.5))
    d.add(poly([(6, 60), (W / 2, 30), (W - 6, 60)], fill=d.lin([(0, STONE), (1, STONE_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 26, 7, fill=STONE, stroke=OUTLINE, sw=OW))


@piece("garden_chair", 100, 140, "a white iron garden chair with a rose cushion, wet with dew")
def garden_chair(d):
    W, H = 100, 140
    foot_shadow(d, W / 2, H - 6, 42)
    for x0, x1 in ((20, 14), (80, 86)):
        d.add(line(x0, 84, x1, H - 8, stroke=OUTLINE, sw=8))
        d.add(line(x0, 84, x1, H - 8, stroke=WHITE, sw=4))
    d.add(path("M18,86 L18,20 Q50,2 82,20 L82,86", fill="none", stroke=OUTLINE, sw=8))
    d.add(path("M18,86 L18,20 Q50,2 82,20 L82,86", fill="none", stroke=WHITE, sw=4))
    for x in (34, 50, 66):
        d.add(line(x, 18 - (x == 50) * 4, x, 76, stroke=OUTLINE, sw=6))
        d.add(line(x, 18 - (x == 50) * 4, x, 76, stroke=LOCKED_PAPER, sw=2.5))
    d.add(rect(10, 76, W - 20, 20, 8, fill=d.lin([(0, ROSE), (1, ROSE_DEEP)]), stroke=OUTLINE, sw=OW))
    for x, y in ((26, 82), (60, 80), (74, 86)):
        d.add(circle(x, y, 2.5, fill=FROST, op=0.8))


@piece("pond", 320, 130, "a small garden pond edged with rocks, the moon in it (floor layer)")
def pond(d):
    W, H = 320, 130
    d.add(ellipse(W / 2, H / 2 + 4, W / 2 - 6, H / 2 - 10, fill=STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, H / 2 + 6, W / 2 - 22, H / 2 - 22, fill=d.lin([(0, WATER), (1, INK)]), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2 + 50, H / 2 + 2, 16, 6, fill=FROST, op=0.55))
    for x, y, w in ((110, 58, 40), (200, 86, 56), (150, 74, 30)):
        d.add(line(x, y, x + w, y, stroke=WATER_LIGHT, sw=2, op=0.7))
    for x, y in ((70, 76), (236, 60)):
        d.add(path(f"M{x},{y} a14,8 0 1 0 14,-3 L{x},{y} Z", fill=LEAF, stroke=OUTLINE, sw=2))
    rnd = random.Random(5)
    for k in range(16):
        a = k / 16 * 2 * math.pi
        x, y = W / 2 + math.cos(a) * (W / 2 - 14), H / 2 + 4 + math.sin(a) * (H / 2 - 16)
        d.add(ellipse(x, y, rnd.uniform(12, 18), rnd.uniform(7, 10), fill=d.lin([(0, STONE), (1, STONE_DARK)]), stroke=OUTLINE, sw=2.5))


@piece("pond_tag", 40, 26, "a small wooden tag floating on water")
def pond_tag(d):
    d.add(ellipse(20, 20, 18, 4, fill=FROST, op=0.35))
    d.add(rect(6, 4, 28, 16, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    d.add(line(12, 12, 28, 12, stroke=WOOD_DARK, sw=2))


@piece("pond_glint", 40, 26, "a golden glint deep under water")
def pond_glint(d):
    d.add(ellipse(20, 14, 16, 8, fill=GOLD, op=0.35))
    d.add(sparkle(20, 13, 9, GLOW, op=0.9))


def _shed(d, open_):
    W, H = 220, 260
    foot_shadow(d, W / 2, H - 6, 100, 8)
    d.add(rect(14, 70, W - 28, H - 82, 3, fill=d.lin([(0, WOOD_DARK), (1, WOOD_DEEP)]), stroke=OUTLINE, sw=OW))
    for x in range(28, W - 20, 22):
        d.add(line(x, 74, x, H - 14, stroke=WOOD_DEEP, sw=2.5, op=0.8))
    d.add(poly([(0, 80), (W / 2, 14), (W, 80)], fill=d.lin([(0, BERRY), (1, ROSE_DEEP)]), stroke=OUTLINE, sw=OW))
    d.add(line(6, 80, W - 6, 80, stroke=OUTLINE, sw=5))
    # the door
    if open_:
        d.add(rect(70, 100, 80, H - 112, 2, fill=INK, stroke=OUTLINE, sw=OW))
        d.add(rect(78, 140, 64, 10, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
        d.add(path("M92,140 q8,-18 16,0", fill=STONE_DARK, stroke=OUTLINE, sw=2))
        d.add(poly([(150, 100), (178, 92), (178, H - 8), (150, H - 12)], fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    else:
        d.add(rect(70, 100, 80, H - 112, 3, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
        d.add(path(f"M74,{H - 16} L146,104", stroke=WOOD_DEEP, sw=6))
        # the letter lock: a brass plate with three small windows
        d.add(rect(124, 160, 22, 40, 4, fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=2.5))
        for k in range(3):
            d.add(rect(129, 165 + k * 11, 12, 8, 2, fill=CREAM, stroke=OUTLINE, sw=2))
    # a small window with pots on its sill
    d.add(rect(30, 110, 30, 30, 3, fill=d.lin([(0, NIGHT), (1, TWILIGHT)]), stroke=OUTLINE, sw=OW))
    d.add(rect(170, 110, 30, 30, 3, fill=d.lin([(0, NIGHT), (1, TWILIGHT)]), stroke=OUTLINE, sw=OW))


@piece("garden_shed", 220, 260, "a garden shed with a red roof; a brass letter lock on its door")
def garden_shed(d):
    _shed(d, False)


@piece("garden_shed_open", 220, 260, "the garden shed with its door open")
def garden_shed_open(d):
    _shed(d, True)


def _garden_gate(d, open_):
    W, H = 150, 230
    for x in (6, W - 26):
        d.add(rect(x, 20, 20, H - 26, 3, fill=d.lin([(0, STONE), (1, STONE_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
        d.add(rect(x - 4, 12, 28, 14, 3, fill=STONE, stroke=OUTLINE, sw=OW))
    if open_:
        d.add(rect(26, 40, W - 52, H - 46, 2, fill=d.lin([(0, TWILIGHT), (1, NIGHT)])))
        d.add(poly([(30, H - 6), (W - 30, H - 6), (W - 40, 170), (40, 170)], fill=MIST, op=0.35))
        for x0 in (26, W - 26):
            sx = 1 if x0 == 26 else -1
            d.add(poly([(x0, 40), (x0 + sx * 14, 48), (x0 + sx * 14, H - 14), (x0, H - 6)], fill=IRON, stroke=OUTLINE, sw=OW))
        return
    d.add(path(f"M26,60 Q{W / 2},26 {W - 26},60", stroke=OUTLINE, sw=8))
    d.add(path(f"M26,60 Q{W / 2},26 {W - 26},60", stroke=IRON_LIGHT, sw=4))
    for y in (64, H - 30):
        d.add(line(26, y, W - 26, y, stroke=OUTLINE, sw=8))
        d.add(line(26, y, W - 26, y, stroke=IRON_LIGHT, sw=4))
    for x in range(36, W - 26, 13):
        top = 60 - 22 * math.sin(math.pi * (x - 26) / (W - 52))
        d.add(line(x, top, x, H - 14, stroke=OUTLINE, sw=6))
        d.add(line(x, top, x, H - 14, stroke=IRON, sw=3))
    d.add(line(W / 2, 40, W / 2, H - 10, stroke=OUTLINE, sw=5))
    # the padlock on the middle bar
    d.add(path(f"M{W / 2 - 9},128 A9,9 0 0 1 {W / 2 + 9},128 L{W / 2 + 9},134", stroke=OUTLINE, sw=5))
    d.add(path(f"M{W / 2 - 9},128 A9,9 0 0 1 {W / 2 + 9},128 L{W / 2 + 9},134", stroke=STONE, sw=2.5))
    d.add(rect(W / 2 - 14, 132, 28, 26, 4, fill=d.lin([(0, GOLD), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 143, 3.5, fill=OUTLINE))


@piece("garden_gate", 150, 230, "an iron garden gate between stone posts, padlocked (wall layer)")
def garden_gate(d):
    _garden_gate(d, False)


@piece("garden_gate_open", 150, 230, "the garden gate swung open onto a moonlit path (wall layer)")
def garden_gate_open(d):
    _garden_gate(d, True)


@piece("flower_bed", 200, 90, "a low bed of pink and white cosmos")
def flower_bed(d):
    W, H = 200, 90
    foot_shadow(d, W / 2, H - 8, 92, 8)
    d.add(rect(6, H - 30, W - 12, 22, 6, fill=d.lin([(0, WOOD_DARK), (1, WOOD_DEEP)]), stroke=OUTLINE, sw=OW))
    rnd = random.Random(3)
    for k in range(13):
        x = 16 + k * 14 + rnd.uniform(-3, 3)
        top = rnd.uniform(12, 34)
        d.add(path(f"M{f(x)},{H - 28} Q{f(x + 4)},{f(top + 20)} {f(x)},{f(top)}", stroke=LEAF_DARK, sw=2.5))
        c = (ROSE, WHITE, BLUSH)[k % 3]
        for a in range(6):
            ang = a * math.pi / 3
            d.add(ellipse(x + math.cos(ang) * 6, top + math.sin(ang) * 6, 4, 4, fill=c, stroke=OUTLINE, sw=2))
        d.add(circle(x, top, 3, fill=GOLD))


# --------------------------------------------------------------------------------------------------------
# room 22: the archery range. Targets and shooting lines carry their number as white dots (the art has no words).

TARGET_RINGS = (WHITE, INK, "#4A86C8", BERRY, GOLD)


def _dots(d, cx, y, n, r=3.5, gap=10, fill=WHITE):
    for k in range(n):
        d.add(circle(cx + (k - (n - 1) / 2) * gap, y, r, fill=fill, stroke=OUTLINE, sw=2))


def _archery_target(n):
    def draw(d):
        W, H = 90, 140
        foot_shadow(d, W / 2, H - 6, 36)
        for x0, x1 in ((30, 16), (60, 74)):
            d.add(line(x0, 60, x1, H - 8, stroke=OUTLINE, sw=8))
            d.add(line(x0, 60, x1, H - 8, stroke=WOOD, sw=4))
        d.add(rect(24, H - 40, W - 48, 22, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
        _dots(d, W / 2, H - 29, n)
        d.add(circle(W / 2, 52, 42, fill=PAPER_SHADE, stroke=OUTLINE, sw=OW))
        for k, c in enumerate(TARGET_RINGS):
            d.add(circle(W / 2, 52, 36 - k * 7.5, fill=c, stroke=OUTLINE, sw=2))
    return draw


def _shooting_line(n):
    def draw(d):
        W, H = 90, 34
        d.add(rect(4, 4, W - 8, H - 8, 5, fill=d.lin([(0, "#8C8470"), (1, "#6C6656")]), stroke=OUTLINE, sw=OW))
        d.add(rect(8, 8, W - 16, 6, 2, fill=WHITE))
        _dots(d, W / 2, 22, n, r=3, gap=9)
    return draw


for _n in range(1, 6):
    piece(f"archery_target_{_n}", 90, 140, f"an archery target on a wooden easel; {_n} white dot(s) on its board")(_archery_target(_n))
    piece(f"shooting_line_{_n}", 90, 34, f"a shooting line's mat on the ground with {_n} white dot(s) (floor layer)")(_shooting_line(_n))


def _arrow(d, fletch):
    """An arrow stuck in a target, its tail towards the viewer and up to the right; drawn in the file's top 50."""
    d.add(line(8, 40, 30, 16, stroke=OUTLINE, sw=6))
    d.add(line(8, 40, 30, 16, stroke=WOOD_LIGHT, sw=3))
    d.add(poly([(26, 14), (36, 2), (40, 10), (32, 20)], fill=fletch, stroke=OUTLINE, sw=2))
    d.add(poly([(28, 22), (40, 18), (36, 28)], fill=fletch, stroke=OUTLINE, sw=2))


@piece("arrow_red", 44, 120, "an arrow with red feathers stuck in a target (its foot matches the target's)")
def arrow_red(d):
    _arrow(d, BERRY)


@piece("arrow_blue", 44, 120, "an arrow with blue feathers stuck in a target (its foot matches the target's)")
def arrow_blue(d):
    _arrow(d, "#4A86C8")


def _range_shed(d, open_):
    W, H = 130, 200
    foot_shadow(d, W / 2, H - 6, 60)
    d.add(rect(8, 46, W - 16, H - 56, 3, fill=d.lin([(0, "#5E6B4E"), (1, "#3E4A36")]), stroke=OUTLINE, sw=OW))
    for y in range(60, H - 12, 16):
        d.add(line(10, y, W - 10, y, stroke="#2E3828", sw=2, op=0.8))
    d.add(poly([(0, 52), (W / 2, 8), (W, 52)], fill=d.lin([(0, STONE), (1, STONE_DARK)]), stroke=OUTLINE, sw=OW))
    if open_:
        d.add(rect(32, 80, 66, H - 90, 2, fill=INK, stroke=OUTLINE, sw=OW))
        for x in (44, 60, 76):
            d.add(line(x, 96, x + 6, H - 20, stroke=WOOD, sw=3))
        d.add(poly([(98, 80), (120, 72), (120, H - 8), (98, H - 10)], fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    else:
        d.add(rect(32, 80, 66, H - 90, 3, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
        d.add(line(65, 84, 65, H - 14, stroke=WOOD_DEEP, sw=3))
        d.add(path("M58,128 A7,7 0 0 1 72,128 L72,132", stroke=OUTLINE, sw=4))
        d.add(rect(55, 130, 20, 18, 3, fill=d.lin([(0, GOLD), (1, GOLD_DARK)]), stroke=OUTLINE, sw=2.5))
    # a bow drawn on the shed's sign board
    d.add(rect(30, 56, 70, 20, 4, fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(path("M46,60 Q65,76 84,60", stroke=WOOD_DARK, sw=3))
    d.add(line(46, 60, 84, 60, stroke=OUTLINE, sw=2))


@piece("range_shed", 130, 200, "a green tool shed for bows, padlocked, a bow painted on its sign (wall layer)")
def range_shed(d):
    _range_shed(d, False)


@piece("range_shed_open", 130, 200, "the bow shed standing open, empty racks inside (wall layer)")
def range_shed_open(d):
    _range_shed(d, True)


def _range_gate(d, open_):
    W, H = 110, 190
    for x in (4, W - 20):
        d.add(rect(x, 10, 16, H - 16, 3, fill=d.lin([(0, WOOD), (1, WOOD_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
        d.add(circle(x + 8, 10, 9, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 22, 9, fill=GLOW if open_ else STONE_DARK, stroke=OUTLINE, sw=2.5))
    if open_:
        d.add(rect(20, 40, W - 40, H - 46, 2, fill=d.lin([(0, TWILIGHT), (1, NIGHT)])))
        d.add(poly([(24, H - 6), (W - 24, H - 6), (W - 34, 120), (34, 120)], fill=MIST, op=0.3))
        d.add(circle(W / 2, 22, 16, fill=GLOW, op=0.3))
        return
    d.add(rect(20, 40, W - 40, H - 52, 3, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=OW))
    for x in range(34, W - 20, 14):
        d.add(line(x, 44, x, H - 16, stroke=WOOD_DARK, sw=2.5))
    d.add(path(f"M24,{H - 20} L{W - 24},48", stroke=WOOD_DARK, sw=6))


@piece("range_gate", 110, 190, "the range's plank gate, shut, an unlit lamp over it (wall layer)")
def range_gate(d):
    _range_gate(d, False)


@piece("range_gate_open", 110, 190, "the range's gate swung open, its lamp lit (wall layer)")
def range_gate_open(d):
    _range_gate(d, True)


@piece("rule_board", 90, 150, "a notice board on a post: two lines of writing and a target with two arrows")
def rule_board(d):
    W, H = 90, 150
    foot_shadow(d, W / 2, H - 6, 24)
    d.add(rect(38, 70, 14, H - 76, 2, fill=d.lin([(0, WOOD), (1, WOOD_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(rect(4, 6, W - 8, 74, 4, fill=d.lin([(0, CREAM), (1, PAPER_SHADE)]), stroke=OUTLINE, sw=OW))
    for y in (20, 32):
        d.add(line(14, y, W - 14, y, stroke=DEEP_BROWN, sw=2.5, op=0.7))
    # a little target with dots 1 and 4 ringed: the rule drawn
    for k in range(5):
        cx = 18 + k * 13.5
        d.add(circle(cx, 56, 5, fill=BERRY if k in (0, 3) else STONE, stroke=OUTLINE, sw=2))
        if k in (0, 3):
            d.add(circle(cx, 56, 9, stroke=BERRY, sw=2))


@piece("lamp_post", 60, 300, "a garden lamp post, lit")
def lamp_post(d):
    W, H = 60, 300
    foot_shadow(d, W / 2, H - 6, 22)
    d.add(circle(W / 2, 40, 30, fill=d.rad([(0, GLOW, 0.6), (1, AMBER, 0)])))
    d.add(rect(24, 60, 12, H - 72, 3, fill=d.lin([(0, IRON_LIGHT), (1, IRON)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(rect(16, H - 20, 28, 14, 3, fill=IRON, stroke=OUTLINE, sw=OW))
    d.add(rect(18, 24, 24, 32, 4, fill=d.lin([(0, GLOW), (1, AMBER)]), stroke=OUTLINE, sw=OW))
    d.add(poly([(12, 26), (W / 2, 10), (W - 12, 26)], fill=IRON, stroke=OUTLINE, sw=OW))
    d.add(rect(14, 54, 32, 8, 2, fill=IRON, stroke=OUTLINE, sw=2.5))


# --------------------------------------------------------------------------------------------------------
# room 23: the clock tower. Its three clock boards are told apart by the colour of their frames.

TOWER_STONE = "#5A5670"
TOWER_STONE_DARK = "#3E3B52"
BOARD_FRAMES = {"red": (BERRY, ROSE_DEEP), "blue": ("#4A86C8", "#2E5E96"), "green": (LEAF, LEAF_DARK)}
# the hour each board's hands show once they are set: the switch panel's clue (see the room's template)
BOARD_HOURS = {"red": 3, "blue": 1, "green": 4}


def tower_stones(d, x0, y0, x1, y1):
    """The tower's stone wall over a rectangle (drawn into the room's background)."""
    d.add(rect(x0, y0, x1 - x0, y1 - y0, fill=d.lin([(0, TOWER_STONE), (1, TOWER_STONE_DARK)])))
    for r, y in enumerate(range(int(y0), int(y1), 40)):
        d.add(line(x0, y, x1, y, stroke=INK, sw=2.5, op=0.6))
        for x in range(int(x0) - (r % 2) * 35, int(x1), 70):
            d.add(line(max(x, x0), y, max(x, x0), min(y + 40, y1), stroke=INK, sw=2.5, op=0.5))
            d.add(rect(max(x + 4, x0), y + 4, 60, 6, 2, fill=MIST, op=0.12))


@piece("tower_window", 40, 80, "a narrow arched window in a thick stone wall, night sky and a star in it (wall layer)")
def tower_window(d):
    W, H = 40, 80
    d.add(path(f"M4,{H - 4} L4,20 A16,16 0 0 1 36,20 L36,{H - 4} Z", fill=TOWER_STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(path(f"M10,{H - 10} L10,22 A10,10 0 0 1 30,22 L30,{H - 10} Z", fill=d.lin([(0, NIGHT), (1, TWILIGHT)]), stroke=OUTLINE, sw=2.5))
    d.add(sparkle(22, 34, 5, GLOW))
    d.add(rect(2, H - 10, W - 4, 8, 2, fill=STONE, stroke=OUTLINE, sw=2.5))


def _stair_third(d, flip):
    """A third of a flight climbing to the right: three treads on a stringer (flip: climbing to the left).
    Treads are 130 wide; the third rises 60 over 90 across."""
    W, H = 220, 100
    steps, run, rise = 3, 30, 20

    def X(x):
        return W - x if flip else x
    d.add(poly([(X(0), H - 24), (X(run * steps + 130), H - 84), (X(run * steps + 130), H - 60), (X(0), H - 4)],
               fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
    for k in range(steps):
        y = H - 30 - (k + 1) * rise
        xa, xb = sorted((X(k * run), X(k * run + 130)))
        d.add(rect(xa, y, xb - xa, rise + 6, 2, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=2.5))
        d.add(rect(xa, y - 2, xb - xa, 8, 2, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))


@piece("tower_stairs", 220, 100, "a third of a wooden flight climbing to the right (wall layer; three make a flight)")
def tower_stairs(d):
    _stair_third(d, False)


@piece("tower_stairs_left", 220, 100, "the same third of a flight, climbing to the left")
def tower_stairs_left(d):
    _stair_third(d, True)


def _clock_board(d, colour, hour=None):
    W, H = 110, 110
    frame, deep = BOARD_FRAMES[colour]
    d.add(rect(4, 4, W - 8, H - 8, 10, fill=d.lin([(0, frame), (1, deep)]), stroke=OUTLINE, sw=OW))
    c = W / 2
    d.add(circle(c, c, 40, fill=CREAM, stroke=OUTLINE, sw=OW))
    for k in range(12):
        a = math.radians(k * 30)
        r0 = 30 if k % 3 else 24
        d.add(line(c + r0 * math.sin(a), c - r0 * math.cos(a), c + 36 * math.sin(a), c - 36 * math.cos(a), stroke=OUTLINE, sw=4 if k % 3 == 0 else 2.5))
    if hour is None:
        d.add(circle(c, c, 5, fill=INK, stroke=OUTLINE, sw=2))
        return
    a = math.radians(hour * 30)
    d.add(line(c, c, c + 20 * math.sin(a), c - 20 * math.cos(a), stroke=OUTLINE, sw=6))
    d.add(line(c, c, c, c - 32, stroke=OUTLINE, sw=3.5))
    d.add(circle(c, c, 5, fill=GOLD, stroke=OUTLINE, sw=2))


for _colour in BOARD_FRAMES:
    piece(f"clock_board_{_colour}", 110, 110, f"a clock board with a {_colour} frame and no hands (wall layer)")(lambda d, c=_colour: _clock_board(d, c))
    piece(f"clock_board_{_colour}_set", 110, 110,
          f"the {_colour} clock board with its hands on, at {BOARD_HOURS[_colour]} o'clock")(lambda d, c=_colour: _clock_board(d, c, BOARD_HOURS[c]))


@piece("board_lamp", 60, 40, "a small brass wall lamp, lit (hangs over a clock board)")
def board_lamp(d):
    d.add(ellipse(30, 30, 28, 12, fill=GLOW, op=0.35))
    d.add(path("M10,8 L50,8 L40,26 L20,26 Z", fill=d.lin([(0, GOLD), (1, GOLD_DARK)]), stroke=OUTLINE, sw=2.5))
    d.add(ellipse(30, 28, 10, 6, fill=GLOW, stroke=OUTLINE, sw=2))


@piece("clock_weight", 60, 200, "a clock's iron weight hanging on a chain (wall layer; three in a row make the set)")
def clock_weight(d):
    for y in range(0, 150, 12):
        d.add(ellipse(30, y + 6, 4, 6, stroke=STONE, sw=2.5))
    d.add(rect(14, 150, 32, 46, 6, fill=d.lin([(0, STONE), (1, STONE_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(line(18, 164, 42, 164, stroke=STONE_DARK, sw=2.5))


def _clock_gears(d, turning):
    def gear(cx, cy, r, teeth, col, turn):
        pts = []
        for k in range(teeth * 2):
            a = math.pi * k / teeth + turn
            rr = r if k % 2 == 0 else r * 0.84
            pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
        d.add(poly(pts, fill=col, stroke=OUTLINE, sw=OW))
        d.add(circle(cx, cy, r * 0.55, fill=GOLD_DARK, stroke=OUTLINE, sw=2.5))
        d.add(circle(cx, cy, r * 0.18, fill=INK, stroke=OUTLINE, sw=2))
        if turning:
            d.add(path(f"M{f(cx - r * 0.35)},{f(cy - r * 0.2)} A{f(r * 0.4)},{f(r * 0.4)} 0 0 1 {f(cx + r * 0.3)},{f(cy - r * 0.25)}", stroke=GLOW, sw=3))
    turn = math.pi / 14 if turning else 0
    gear(80, 90, 62, 14, d.lin([(0, GOLD), (1, GOLD_DARK)]), turn)
    gear(156, 148, 38, 10, d.lin([(0, HONEY), (1, GOLD_DARK)]), -turn * 1.4)
    gear(150, 40, 26, 8, d.lin([(0, GOLD), (1, GOLD_DARK)]), -turn * 1.7)


@piece("clock_gears", 200, 200, "the clock's big brass gears, meshed, on the tower wall (wall layer)")
def clock_gears(d):
    _clock_gears(d, False)


@piece("clock_gears_turning", 200, 200, "the same gears turning: teeth moved on, light glinting round their hubs (wall layer)")
def clock_gears_turning(d):
    _clock_gears(d, True)


@piece("panel_lamp_lit", 24, 24, "a switch panel's lamp, lit green")
def panel_lamp_lit(d):
    d.add(circle(12, 12, 11, fill=LEAF, op=0.4))
    d.add(circle(12, 12, 7, fill=d.rad([(0, WHITE), (1, LEAF)]), stroke=OUTLINE, sw=2))


# --------------------------------------------------------------------------------------------------------
# room 24: the top of the tower in the wind


@piece("tower_rail", 64, 110, "a length of the tower top's iron railing, with faint scratches on its top rail (one of three in a section)")
def tower_rail(d):
    W, H = 64, 110
    foot_shadow(d, W / 2, H - 6, 30, 4)
    for x in (12, 32, 52):
        d.add(rect(x - 3, 26, 6, H - 36, 2, fill=IRON, stroke=OUTLINE, sw=2.5))
    d.add(rect(0, H - 18, W, 8, 2, fill=IRON, stroke=OUTLINE, sw=2.5))
    d.add(rect(0, 12, W, 16, 4, fill=d.lin([(0, IRON_LIGHT), (1, IRON)]), stroke=OUTLINE, sw=OW))
    for x in (16, 28, 40):
        d.add(line(x, 17, x + 5, 23, stroke=INK, sw=2, op=0.6))


@piece("wind_chime", 40, 90, "a glass wind chime hanging from the roof's edge on a string (wall layer)")
def wind_chime(d):
    d.add(line(20, 0, 20, 18, stroke=OUTLINE, sw=2))
    d.add(path("M6,40 Q6,16 20,16 Q34,16 34,40 Z", fill=d.lin([(0, FROST), (1, MIST)]), stroke=OUTLINE, sw=2.5))
    d.add(circle(16, 28, 3, fill=BERRY))
    d.add(line(20, 40, 20, 58, stroke=OUTLINE, sw=2))
    d.add(path("M12,58 L28,58 L26,84 L14,84 Z", fill=CREAM, stroke=OUTLINE, sw=2.5))


def _tower_hut(d, open_=False):
    W, H = 170, 230
    foot_shadow(d, W / 2, H - 6, 80, 8)
    d.add(rect(10, 50, W - 20, H - 60, 3, fill=d.lin([(0, STONE), (1, STONE_DARK)]), stroke=OUTLINE, sw=OW))
    for y in range(66, H - 12, 24):
        d.add(line(12, y, W - 12, y, stroke=STONE_DARK, sw=2, op=0.7))
    d.add(poly([(0, 56), (W / 2, 10), (W, 56)], fill=d.lin([(0, "#4A86C8"), (1, "#2E5E96")]), stroke=OUTLINE, sw=OW))
    if open_:
        d.add(rect(50, 96, 70, H - 106, 2, fill=d.lin([(0, GLOW), (0.6, HONEY), (1, AMBER)]), stroke=OUTLINE, sw=OW))
        for k in range(4):
            d.add(rect(58 + k * 4, 150 + k * 16, 54 - k * 8, 8, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
        d.add(poly([(50, 96), (30, 104), (30, H - 4), (50, H - 10)], fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    else:
        d.add(rect(50, 96, 70, H - 106, 4, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    # the word lock: a brass plate with a grid of small keys and a display strip
    d.add(rect(126, 110, 34, 52, 4, fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(130, 114, 26, 8, 2, fill=INK))
    for r in range(3):
        for c in range(3):
            d.add(rect(130 + c * 9, 126 + r * 11, 7, 8, 1.5, fill=CREAM, stroke=OUTLINE, sw=2))
    d.add(circle(110, 160, 5, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("tower_hut", 170, 230, "a small stone hut on the tower top, blue roof, a door with a letter pad beside it")
def tower_hut(d):
    _tower_hut(d)


@piece("tower_hut_open", 170, 230, "the stone hut with its door open onto lit stairs going down")
def tower_hut_open(d):
    _tower_hut(d, True)


@piece("stairwell", 200, 90, "the stairwell's opening in the floor with steps going down into the dark (floor layer)")
def stairwell(d):
    W, H = 200, 90
    d.add(rect(4, 6, W - 8, H - 12, 6, fill=INK, stroke=OUTLINE, sw=OW))
    for k in range(4):
        y = 14 + k * 16
        d.add(rect(20 + k * 8, y, W - 40 - k * 16, 10, 2, fill=d.lin([(0, WOOD_DARK), (1, WOOD_DEEP)]), stroke=OUTLINE, sw=2))
    d.add(rect(0, 2, W, 10, 3, fill=STONE, stroke=OUTLINE, sw=2.5))


# --------------------------------------------------------------------------------------------------------
# room 25: the music room under the tower. Its wall mirror has ten note marks round its frame, lit one a visit.

WINE = "#7A2E48"
WINE_DARK = "#4E1C32"
MIRROR_NOTES = [(-58, -78), (-20, -98), (20, -98), (58, -78), (70, -30), (70, 24), (54, 78), (-54, 78), (-70, 24), (-70, -30)]


def _note(d, cx, cy, s, fill, stroke=OUTLINE):
    d.add(ellipse(cx - 3 * s, cy + 6 * s, 5 * s, 4 * s, fill=fill, stroke=stroke, sw=2))
    d.add(line(cx + 1.5 * s, cy + 5 * s, cx + 1.5 * s, cy - 9 * s, stroke=stroke, sw=2.5))
    d.add(path(f"M{f(cx + 1.5 * s)},{f(cy - 9 * s)} q{f(6 * s)},{f(2 * s)} {f(6 * s)},{f(8 * s)}", stroke=stroke, sw=2.5))


def _mirror(d, open_):
    W, H = 170, 230
    c, m = W / 2, H / 2
    d.add(rect(12, 10, W - 24, H - 20, 60, fill=d.lin([(0, GOLD), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    if open_:
        d.add(rect(28, 26, W - 56, H - 52, 46, fill=d.lin([(0, GLOW), (0.6, HONEY), (1, AMBER)]), stroke=OUTLINE, sw=OW))
        d.add(poly([(60, H - 30), (W - 60, H - 30), (W - 40, H - 12), (40, H - 12)], fill=GLOW, op=0.5))
    else:
        d.add(rect(28, 26, W - 56, H - 52, 46, fill=d.lin([(0, MIST), (0.5, TWILIGHT), (1, DUSK)]), stroke=OUTLINE, sw=OW))
        d.add(path("M52,60 L80,36", stroke=WHITE, sw=4, op=0.5))
        d.add(path("M50,84 L96,40", stroke=WHITE, sw=3, op=0.35))
    for x, y in MIRROR_NOTES:
        _note(d, c + x, m + y, 0.9, WINE_DARK)


@piece("big_mirror", 170, 230, "a tall gilt mirror on the wall, ten dark note marks round its frame (wall layer)")
def big_mirror(d):
    _mirror(d, False)


@piece("big_mirror_open", 170, 230, "the gilt mirror swung open onto a lit passage (wall layer)")
def big_mirror_open(d):
    _mirror(d, True)


@piece("note_light", 24, 28, "one of the mirror frame's note marks, lit gold")
def note_light(d):
    d.add(circle(12, 15, 12, fill=GLOW, op=0.5))
    _note(d, 12, 12, 1.0, WHITE)


@piece("stage_part", 90, 70, "a quarter of a low wooden stage: its top and its front with a gold trim (four make the stage)")
def stage_part(d):
    W, H = 90, 70
    d.add(rect(0, 4, W, 20, 2, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    d.add(rect(0, 22, W, H - 26, 2, fill=d.lin([(0, WINE), (1, WINE_DARK)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(0, 22, W, 6, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("drum", 110, 120, "a bass drum on its stand with a cymbal")
def drum(d):
    W, H = 110, 120
    foot_shadow(d, W / 2, H - 6, 48)
    d.add(line(86, 20, 92, H - 10, stroke=OUTLINE, sw=4))
    d.add(ellipse(86, 20, 22, 6, fill=GOLD, stroke=OUTLINE, sw=2.5))
    d.add(circle(48, 72, 40, fill=d.lin([(0, WINE), (1, WINE_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(circle(48, 72, 30, fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(circle(48, 72, 8, fill=GOLD, op=0.6))


@piece("contrabass", 80, 230, "a double bass standing on its spike, bow tucked in its strings")
def contrabass(d):
    W, H = 80, 230
    foot_shadow(d, W / 2, H - 6, 22)
    d.add(line(W / 2, H - 10, W / 2, H - 30, stroke=OUTLINE, sw=4))
    d.add(path(smooth([(40, 90), (66, 110), (62, 140), (72, 176), (56, 204), (24, 204), (8, 176), (18, 140), (14, 110)]),
               fill=d.lin([(0, WOOD_LIGHT), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(rect(36, 8, 8, 100, 3, fill=INK, stroke=OUTLINE, sw=2))
    d.add(path("M32,10 Q40,-2 48,10", fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    for x in (37, 43):
        d.add(line(x, 20, x, 190, stroke=FROST, sw=2))
    d.add(path("M30,150 q4,8 0,16 M50,150 q-4,8 0,16", stroke=INK, sw=3))


@piece("microphone", 50, 170, "a microphone on a tall stand")
def microphone(d):
    W, H = 50, 170
    foot_shadow(d, W / 2, H - 6, 18)
    d.add(line(W / 2, 30, W / 2, H - 10, stroke=OUTLINE, sw=5))
    d.add(line(W / 2, 30, W / 2, H - 10, stroke=STONE, sw=2.5))
    d.add(ellipse(W / 2, H - 10, 18, 5, fill=STONE_DARK, stroke=OUTLINE, sw=2.5))
    d.add(rect(W / 2 - 9, 6, 18, 28, 9, fill=d.lin([(0, STONE), (1, STONE_DARK)]), stroke=OUTLINE, sw=OW))


@piece("upright_piano", 150, 160, "an upright piano with its lid open")
def upright_piano(d):
    W, H = 150, 160
    foot_shadow(d, W / 2, H - 6, 70)
    d.add(rect(8, 10, W - 16, H - 20, 4, fill=d.lin([(0, "#3A2A34"), (1, "#1E161C")]), stroke=OUTLINE, sw=OW))
    d.add(rect(20, 26, W - 40, 40, 3, fill="#2A1E26", stroke=GOLD_DARK, sw=2.5))
    d.add(rect(14, 76, W - 28, 22, 2, fill=WHITE, stroke=OUTLINE, sw=2.5))
    for k in range(11):
        x = 24 + k * 10
        d.add(rect(x, 76, 5, 13, 1, fill=INK))
    d.add(rect(50, 30, 50, 30, 2, fill=PAPER, stroke=OUTLINE, sw=2))
    for y in (38, 46, 54):
        d.add(line(54, y, 96, y, stroke=DEEP_BROWN, sw=2, op=0.5))


@piece("music_box", 60, 50, "a small wooden music box with a brass handle")
def music_box(d):
    W, H = 60, 50
    slab(d, 6, 14, W - 12, H - 24, 8, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(rect(W / 2 - 8, 28, 16, 8, 2, fill=INK, stroke=OUTLINE, sw=2))
    d.add(path(f"M{W - 6},24 l8,-6 l0,-8", stroke=GOLD_DARK, sw=3))


@piece("table_cloth", 170, 130, "a round table under a white cloth that reaches the floor")
def table_cloth(d):
    W, H = 170, 130
    foot_shadow(d, W / 2, H - 6, 78)
    d.add(path(f"M16,36 Q{W / 2},24 {W - 16},36 L{W - 6},{H - 12} Q{W / 2},{H - 2} 6,{H - 12} Z", fill=d.lin([(0, WHITE), (1, LOCKED_PAPER)]), stroke=OUTLINE, sw=OW))
    for x in (40, 70, 100, 130):
        d.add(path(f"M{x},44 Q{x - 4},{H / 2 + 10} {x + 2},{H - 14}", stroke=PAPER_SHADE, sw=2.5))
    d.add(ellipse(W / 2, 34, W / 2 - 16, 14, fill=WHITE, stroke=OUTLINE, sw=OW))


@piece("chandelier", 180, 130, "a small gilt chandelier of candles hanging from the ceiling (wall layer; its top is the ceiling)")
def chandelier(d):
    W, H = 180, 130
    d.add(line(W / 2, 0, W / 2, 50, stroke=GOLD_DARK, sw=4))
    d.add(circle(W / 2, 80, 60, fill=d.rad([(0, GLOW, 0.45), (1, AMBER, 0)])))
    d.add(path(f"M20,84 Q{W / 2},124 {W - 20},84", stroke=GOLD, sw=6))
    d.add(path(f"M20,84 Q{W / 2},124 {W - 20},84", stroke=OUTLINE, sw=2, op=0.5))
    for x in (20, 55, 90, 125, 160):
        y = 84 + (20 if x in (55, 125) else 34 if x == 90 else 0)
        d.add(rect(x - 5, y - 24, 10, 22, 2, fill=CREAM, stroke=OUTLINE, sw=2))
        d.add(path(f"M{x},{y - 38} q6,8 0,12 q-6,-4 0,-12 Z", fill=GLOW, stroke=EMBER, sw=2))
    d.add(circle(W / 2, 56, 10, fill=GOLD, stroke=OUTLINE, sw=2.5))


@piece("phonograph", 110, 150, "a gramophone with a brass horn on a little cabinet")
def phonograph(d):
    W, H = 110, 150
    foot_shadow(d, W / 2, H - 6, 46)
    slab(d, 14, 80, W - 28, H - 92, 10, front=WOOD_DARK, top=WOOD, edge=WOOD_DEEP)
    d.add(ellipse(W / 2, 84, 34, 7, fill=INK, stroke=OUTLINE, sw=2.5))
    d.add(path("M54,80 L62,52 Q66,20 98,8 L104,30 Q80,40 70,56 Z", fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(ellipse(101, 19, 7, 13, fill=GOLD_DARK, stroke=OUTLINE, sw=2.5))
