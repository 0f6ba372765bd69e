"""Kit pieces only rooms 31 to 35 need: the bathroom's fittings, ... (each room's block says what it adds)."""
from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, polyline, f, smooth, sparkle
from kit import piece, foot_shadow, slab, wood_grain, OW

TILE = "#DCEBEA"
TILE_SHADE = "#A9C8C6"
PORCELAIN = "#F4F6F2"
PORCELAIN_SHADE = "#C3CEC9"
CHROME = "#C9D3DA"
WATER = "#7CC3D6"

# finger strokes of the digits 0-9 on a 10 x 16 cell (steam writing, chalk): one polyline each
DIGIT_STROKES = {
    0: [(5, 0), (0, 3), (0, 13), (5, 16), (10, 13), (10, 3), (5, 0)],
    1: [(2, 3), (6, 0), (6, 16)],
    2: [(0, 3), (4, 0), (9, 2), (9, 6), (0, 16), (10, 16)],
    3: [(0, 1), (9, 1), (4, 7), (10, 11), (6, 16), (0, 14)],
    4: [(7, 16), (7, 0), (0, 11), (10, 11)],
    5: [(10, 0), (1, 0), (0, 7), (7, 6), (10, 11), (6, 16), (0, 15)],
    6: [(9, 0), (2, 5), (0, 12), (4, 16), (9, 13), (8, 9), (1, 10)],
    7: [(0, 0), (10, 0), (4, 16)],
    8: [(5, 8), (1, 4), (5, 0), (9, 4), (5, 8), (0, 12), (5, 16), (10, 12), (5, 8)],
    9: [(9, 6), (5, 9), (1, 6), (5, 1), (9, 4), (9, 10), (4, 16)],
}


def digits(d, x, y, numbers, h=40, colour=WHITE, sw=5, gap=0.6):
    """Hand-drawn digits, each h tall, left to right from (x, y)."""
    s = h / 16
    for k, n in enumerate(numbers):
        x0 = x + k * (10 + 10 * gap) * s
        d.add(polyline([(x0 + px * s, y + py * s) for px, py in DIGIT_STROKES[n]], stroke=colour, sw=sw))


# --------------------------------------------------------------------------------------------------------
# room 31: the bathroom

BATH_CODE = (7, 4, 1, 3)   # written into the mirror's steam; the door's dials (Stage31.json) take the same


@piece("bath_cabinet", 100, 120, "a small white wall cabinet with a keyhole in its door (wall layer)")
def bath_cabinet(d):
    W, H = 100, 120
    d.add(rect(6, 8, W - 8, H - 10, 6, fill=INK, op=0.3))
    d.add(rect(4, 4, W - 8, H - 10, 6, fill=d.lin([(0, PORCELAIN), (1, PORCELAIN_SHADE)]), stroke=OUTLINE, sw=OW))
    d.add(rect(14, 14, W - 28, H - 30, 4, fill=PORCELAIN, stroke=PORCELAIN_SHADE, sw=3))
    d.add(circle(W - 24, H / 2, 6, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(rect(W - 26, H / 2 + 1, 4, 9, 1, fill=OUTLINE))


@piece("bath_cabinet_open", 100, 120, "the wall cabinet's door swung open: shelves and a cord tied to a hook inside")
def bath_cabinet_open(d):
    W, H = 100, 120
    d.add(rect(4, 4, W - 8, H - 10, 6, fill="#5C6B70", stroke=OUTLINE, sw=OW))
    d.add(line(8, 58, W - 8, 58, stroke=PORCELAIN_SHADE, sw=4))
    d.add(rect(16, 34, 14, 22, 3, fill=TEAL_LIGHT, stroke=OUTLINE, sw=2))
    d.add(rect(36, 40, 12, 16, 3, fill=ROSE, stroke=OUTLINE, sw=2))
    d.add(circle(70, 80, 5, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(path(f"M70,84 Q78,96 74,104 M70,84 Q90,76 {W - 6},70", stroke=CREAM, sw=3))
    d.add(poly([(W - 4, 6), (W + 0, 6), (W + 0, H - 8), (W - 4, H - 8)], fill=PORCELAIN, stroke=OUTLINE, sw=2))


@piece("vanity", 160, 130, "a wash stand: a white basin on a tiled counter, a chrome tap, two doors below")
def vanity(d):
    W, H = 160, 130
    foot_shadow(d, W / 2, H - 6, 74)
    slab(d, 4, 20, W - 8, H - 46, 22, front=TEAL, top=PORCELAIN, edge=TEAL_DARK)
    d.add(ellipse(W / 2, 30, 44, 9, fill=PORCELAIN_SHADE, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(W / 2, 31, 32, 5, fill="#7F8B8C"))
    d.add(path(f"M{W / 2 - 4},22 L{W / 2 - 4},6 L{W / 2 + 18},6 L{W / 2 + 18},12", stroke=CHROME, sw=6))
    d.add(path(f"M{W / 2 - 4},22 L{W / 2 - 4},6 L{W / 2 + 18},6 L{W / 2 + 18},12", stroke=OUTLINE, sw=2))
    for x in (14, W / 2 + 4):
        d.add(rect(x, 56, W / 2 - 18, H - 80, 4, fill=d.lin([(0, TEAL_LIGHT), (1, TEAL)]), stroke=OUTLINE, sw=2.5))
    for x in (W / 2 - 12, W / 2 + 12):
        d.add(circle(x, 80, 4, fill=CHROME, stroke=OUTLINE, sw=2))


@piece("mirror", 120, 140, "an oval mirror in a white frame, cold moonlight in its glass (wall layer)")
def mirror(d):
    W, H = 120, 140
    d.add(ellipse(W / 2 + 2, H / 2 + 4, 54, 64, fill=INK, op=0.3))
    d.add(ellipse(W / 2, H / 2, 54, 64, fill=PORCELAIN, stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, H / 2, 44, 54, fill=d.lin([(0, MIST), (1, DUSK)], 0, 0, 1, 1), stroke=OUTLINE, sw=2.5))
    d.add(path(f"M{W / 2 - 26},{H / 2 - 20} Q{W / 2 - 18},{H / 2 - 38} {W / 2 - 2},{H / 2 - 44}", stroke=FROST, sw=5, op=0.6))


@piece("mirror_steam", 120, 140, "steam on the oval mirror, four digits written in it with a finger (shown over the mirror)")
def mirror_steam(d):
    W, H = 120, 140
    d.add(ellipse(W / 2, H / 2, 44, 54, fill=WHITE, op=0.7))
    for x, y, r in ((40, 40, 16), (78, 50, 18), (50, 100, 20), (84, 96, 14)):
        d.add(circle(x, y, r, fill=WHITE, op=0.35))
    digits(d, 21, 58, BATH_CODE, h=22, colour=STONE_DARK, sw=4, gap=0.55)


@piece("bathtub", 260, 130, "a white bathtub on feet, empty, its plug hole dark")
def bathtub(d):
    W, H = 260, 130
    foot_shadow(d, W / 2, H - 6, 118, 8)
    for x in (30, W - 30):
        d.add(path(f"M{x - 10},{H - 22} L{x - 6},{H - 8} L{x + 6},{H - 8} L{x + 10},{H - 22} Z", fill=GOLD, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M6,28 L{W - 6},28 Q{W - 10},{H - 18} {W - 40},{H - 20} L40,{H - 20} Q10,{H - 18} 6,28 Z",
               fill=d.lin([(0, PORCELAIN), (1, PORCELAIN_SHADE)]), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 28, W / 2 - 6, 16, fill=PORCELAIN, stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 30, W / 2 - 20, 10, fill="#9FB2B4"))
    d.add(ellipse(W - 50, 31, 7, 3, fill=INK))


@piece("bath_water", 260, 130, "hot water filling the bathtub, steam rising (shown over the bathtub)")
def bath_water(d):
    W = 260
    d.add(ellipse(W / 2, 30, W / 2 - 20, 10, fill=WATER, stroke=OUTLINE, sw=2))
    d.add(ellipse(W / 2 - 30, 28, 40, 3, fill=WHITE, op=0.6))
    for x in (60, 120, 180):
        d.add(path(f"M{x},26 C{x - 12},20 {x + 12},14 {x},8 S{x + 2},2 {x + 6},0", stroke=WHITE, sw=4, op=0.55))


@piece("bath_tap", 70, 80, "a chrome mixer tap with a red hot wheel on the tiles (wall layer)")
def bath_tap(d):
    W, H = 70, 80
    d.add(rect(10, 20, 50, 16, 8, fill=CHROME, stroke=OUTLINE, sw=2.5))
    d.add(path("M35,36 L35,58 Q35,66 27,66 L22,66", stroke=CHROME, sw=8))
    d.add(path("M35,36 L35,58 Q35,66 27,66 L22,66", stroke=OUTLINE, sw=2))
    d.add(circle(14, 16, 11, fill=BERRY, stroke=OUTLINE, sw=2.5))
    d.add(circle(56, 16, 11, fill="#5E8FC8", stroke=OUTLINE, sw=2.5))


@piece("towel_rail", 120, 90, "a chrome rail on the wall with a folded striped towel (wall layer)")
def towel_rail(d):
    W, H = 120, 90
    d.add(line(8, 14, W - 8, 14, stroke=CHROME, sw=7))
    d.add(line(8, 14, W - 8, 14, stroke=OUTLINE, sw=2))
    for x in (8, W - 8):
        d.add(circle(x, 14, 6, fill=CHROME, stroke=OUTLINE, sw=2))
    d.add(rect(24, 10, 72, H - 14, 6, fill=d.lin([(0, WHITE), (1, PAPER)]), stroke=OUTLINE, sw=2.5))
    for y in (40, 56):
        d.add(line(26, y, 94, y, stroke=TEAL, sw=5))


@piece("bath_scale", 90, 50, "a bathroom scale with a round dial (floor layer)")
def bath_scale(d):
    W, H = 90, 50
    foot_shadow(d, W / 2, H - 6, 40, 5)
    slab(d, 4, 4, W - 8, 14, 22, front=PORCELAIN_SHADE, top=PORCELAIN)
    d.add(ellipse(W / 2, 15, 12, 7, fill=CREAM, stroke=OUTLINE, sw=2))
    d.add(line(W / 2, 15, W / 2 + 6, 11, stroke=BERRY, sw=2))


@piece("trinket_box", 80, 60, "a small painted wooden box with a shell on its lid")
def trinket_box(d):
    W, H = 80, 60
    foot_shadow(d, W / 2, H - 5, 36, 5)
    slab(d, 4, 8, W - 8, H - 26, 14, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(path("M30,18 Q40,6 50,18 Z", fill=PEACH, stroke=OUTLINE, sw=2))
    d.add(rect(W / 2 - 4, 26, 8, 8, 2, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("bath_mat", 150, 50, "a soft blue bath mat (floor layer)")
def bath_mat(d):
    W, H = 150, 50
    d.add(rect(6, 8, W - 12, H - 16, 12, fill=d.lin([(0, "#8FB7D8"), (1, "#6D97BF")]), stroke=OUTLINE, sw=OW))
    for x in range(20, W - 14, 14):
        d.add(line(x, 14, x, H - 14, stroke=WHITE, sw=2, op=0.4))


@piece("slippers", 70, 44, "a pair of pink slippers (floor layer)")
def slippers(d):
    for x in (18, 48):
        d.add(ellipse(x, 24, 13, 18, fill=ROSE, stroke=OUTLINE, sw=2.5))
        d.add(path(f"M{x - 12},20 Q{x},6 {x + 12},20", fill=ROSE_DEEP, stroke=OUTLINE, sw=2.5))


@piece("bottle_shelf", 110, 80, "a little glass shelf with shampoo bottles (wall layer)")
def bottle_shelf(d):
    W, H = 110, 80
    for x, h, c in ((16, 44, TEAL_LIGHT), (40, 52, ROSE), (64, 38, HONEY), (86, 30, PORCELAIN)):
        d.add(rect(x - 9, H - 16 - h, 18, h, 5, fill=c, stroke=OUTLINE, sw=2.5))
        d.add(rect(x - 4, H - 22 - h, 8, 8, 2, fill=STONE, stroke=OUTLINE, sw=2))
    d.add(rect(4, H - 18, W - 8, 8, 3, fill=FROST, stroke=OUTLINE, sw=2.5))


@piece("laundry_basket", 110, 100, "a woven basket full of folded towels")
def laundry_basket(d):
    W, H = 110, 100
    foot_shadow(d, W / 2, H - 6, 50)
    for x, c in ((34, WHITE), (58, TEAL_LIGHT), (76, PEACH)):
        d.add(rect(x - 20, 10, 40, 30, 10, fill=c, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M6,30 L{W - 6},30 L{W - 14},{H - 10} L14,{H - 10} Z", fill=d.lin([(0, HONEY), (1, WOOD)]), stroke=OUTLINE, sw=OW))
    for y in range(42, H - 12, 12):
        d.add(line(12, y, W - 12, y, stroke=WOOD_DARK, sw=2.5, op=0.6))


@piece("rubber_duck", 50, 44, "a yellow rubber duck")
def rubber_duck(d):
    d.add(ellipse(26, 30, 20, 11, fill=HONEY, stroke=OUTLINE, sw=2.5))
    d.add(circle(18, 16, 10, fill=HONEY, stroke=OUTLINE, sw=2.5))
    d.add(path("M8,16 L0,19 L8,21 Z", fill=EMBER, stroke=OUTLINE, sw=2))
    d.add(circle(16, 13, 2, fill=OUTLINE))
