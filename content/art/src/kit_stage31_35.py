"""Kit pieces only rooms 31 to 35 need: the bathroom's fittings, ... (each room's block says what it adds)."""
from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, polyline, f, smooth, sparkle
from kit import piece, foot_shadow, slab, wood_grain, OW
from ui_puzzles import NOTE_COLOURS, NOTE_ORDER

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


# --------------------------------------------------------------------------------------------------------
# room 32: the music room

PIANO_BLACK = "#2B2530"
PIANO_SHINE = "#4A4052"
WINE = "#6E2A3C"
WINE_DARK = "#4C1C2C"

# the tune on the music stand, as piano keys (0 do, 2 re, 4 mi, 5 fa, 7 so); Stage32.json plays the same
MELODY = (4, 2, 0, 5, 7)
# a note's step on the staff counted from do (0) upward: do re mi fa so la si
_STAFF_STEP = {0: 0, 2: 1, 4: 2, 5: 3, 7: 4, 9: 5, 11: 6}


def _piano_body(d, W, H):
    foot_shadow(d, W / 2, H - 6, W / 2 - 8, 8)
    d.add(rect(6, 8, W - 12, H - 22, 6, fill=d.lin([(0, PIANO_SHINE), (1, PIANO_BLACK)]), stroke=OUTLINE, sw=OW))
    d.add(rect(2, 4, W - 4, 16, 5, fill=PIANO_SHINE, stroke=OUTLINE, sw=OW))
    d.add(rect(40, 30, W - 80, 46, 4, fill=PIANO_BLACK, stroke=GOLD_DARK, sw=2.5))   # music desk
    for x in (14, W - 26):
        d.add(rect(x, 110, 12, H - 122, 3, fill=PIANO_BLACK, stroke=OUTLINE, sw=2.5))
    d.add(rect(30, H - 44, W - 60, 26, 3, fill=PIANO_SHINE, stroke=OUTLINE, sw=2.5))
    for x in (W / 2 - 20, W / 2 + 8):
        d.add(rect(x, H - 22, 12, 8, 2, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("piano_upright", 200, 190, "an upright piano, black, its key lid shut and locked (a keyhole in the middle)")
def piano_upright(d):
    W, H = 200, 190
    _piano_body(d, W, H)
    slab(d, 6, 84, W - 12, 18, 10, front=PIANO_SHINE, top=PIANO_BLACK)
    d.add(circle(W / 2, 97, 4, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("piano_upright_open", 200, 190, "the upright piano with its key lid folded back: white and black keys (shown over the piano)")
def piano_upright_open(d):
    W, H = 200, 190
    _piano_body(d, W, H)
    d.add(rect(6, 82, W - 12, 8, 2, fill=PIANO_BLACK, stroke=OUTLINE, sw=2))
    d.add(rect(10, 90, W - 20, 20, 2, fill=WHITE, stroke=OUTLINE, sw=2.5))
    n = 14
    step = (W - 20) / n
    for k in range(1, n):
        d.add(line(10 + k * step, 90, 10 + k * step, 110, stroke=STONE_DARK, sw=2))
    for k in (1, 2, 4, 5, 6, 8, 9, 11, 12, 13):
        d.add(rect(10 + k * step - 4, 90, 8, 12, 1, fill=PIANO_BLACK))


@piece("piano_bench", 120, 80, "a black piano bench with a wine-red cushion")
def piano_bench(d):
    W, H = 120, 80
    foot_shadow(d, W / 2, H - 6, 54)
    for x in (10, W - 22):
        d.add(rect(x, 30, 12, H - 38, 3, fill=PIANO_BLACK, stroke=OUTLINE, sw=2.5))
    slab(d, 4, 8, W - 8, 16, 14, front=PIANO_BLACK, top=WINE)


def _music_stand(d, W, H):
    foot_shadow(d, W / 2, H - 6, 28)
    d.add(line(W / 2, 70, W / 2, H - 16, stroke=OUTLINE, sw=7))
    d.add(line(W / 2, 70, W / 2, H - 16, stroke=GOLD_DARK, sw=3))
    for dx in (-26, 26):
        d.add(line(W / 2, H - 20, W / 2 + dx, H - 8, stroke=OUTLINE, sw=5))
    d.add(path(f"M6,18 L{W - 6},18 L{W - 10},76 L10,76 Z", fill=GOLD_DARK, stroke=OUTLINE, sw=OW))


@piece("music_stand", 90, 200, "a brass music stand with a sheet of music lying face down on it")
def music_stand(d):
    W, H = 90, 200
    _music_stand(d, W, H)
    d.add(rect(14, 8, W - 28, 62, 2, fill=PAPER_SHADE, stroke=OUTLINE, sw=2.5))
    d.add(line(20, 20, W - 20, 20, stroke=PAPER, sw=3))


@piece("music_sheet", 90, 200, "the music stand with the sheet turned over: five notes on a staff (shown over the stand)")
def music_sheet(d):
    W, H = 90, 200
    _music_stand(d, W, H)
    d.add(rect(8, 4, W - 16, 70, 2, fill=WHITE, stroke=OUTLINE, sw=2.5))
    top, gap = 22, 7   # the staff's five lines; mi sits on the lowest, do on a ledger line below it
    for k in range(5):
        d.add(line(12, top + k * gap, W - 12, top + k * gap, stroke=STONE_DARK, sw=2))
    bottom = top + 4 * gap
    for k, key in enumerate(MELODY):
        x = 22 + k * 12
        y = bottom + gap - _STAFF_STEP[key] * gap / 2
        if key == 0:
            d.add(line(x - 7, y, x + 7, y, stroke=STONE_DARK, sw=2))
        # each note in its key's colour mark, as the piano panel shows them
        d.add(ellipse(x, y, 5, 4, fill=NOTE_COLOURS[NOTE_ORDER[_STAFF_STEP[key]]], stroke=DEEP_BROWN, sw=2))
        d.add(line(x + 4, y, x + 4, y - 18, stroke=DEEP_BROWN, sw=2))


@piece("carpet_half", 200, 70, "one half of a long wine-red carpet with a gold border (floor layer; flip for the other half)")
def carpet_half(d):
    W, H = 200, 70
    d.add(path(f"M14,6 L{W},6 L{W},{H - 6} L4,{H - 6} Z", fill=d.lin([(0, WINE), (1, WINE_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(path(f"M22,14 L{W},14 M{W},{H - 14} L14,{H - 14} L22,14", stroke=GOLD, sw=3))
    for x in range(40, W, 40):
        d.add(path(f"M{x},26 L{x + 8},35 L{x},44 L{x - 8},35 Z", fill=GOLD_DARK))


def _fireplace_frame(d, W, H):
    foot_shadow(d, W / 2, H - 6, W / 2 - 6, 8)
    d.add(rect(6, 30, W - 12, H - 44, 4, fill=d.lin([(0, "#C9B8A6"), (1, "#9F8C7C")]), stroke=OUTLINE, sw=OW))
    slab(d, 0, 14, W, 12, 10, front=WOOD_DARK, top=WOOD_LIGHT)


@piece("parlor_fireplace", 180, 200, "a stone fireplace with a mantel, cold ashes behind an iron grate")
def fireplace(d):
    W, H = 180, 200
    _fireplace_frame(d, W, H)
    d.add(path(f"M34,{H - 14} L34,86 Q{W / 2},52 {W - 34},86 L{W - 34},{H - 14} Z", fill=INK, stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, H - 24, 40, 7, fill=STONE_DARK))
    for x in range(44, W - 40, 14):
        d.add(line(x, 100, x, H - 16, stroke=STONE_DARK, sw=4))
    d.add(line(38, 120, W - 38, 120, stroke=STONE_DARK, sw=4))


@piece("parlor_fireplace_open", 180, 200, "the fireplace's back swung aside: a warm lit passage behind it (shown over the fireplace)")
def fireplace_open(d):
    W, H = 180, 200
    _fireplace_frame(d, W, H)
    d.add(path(f"M34,{H - 14} L34,86 Q{W / 2},52 {W - 34},86 L{W - 34},{H - 14} Z", fill=d.lin([(0, AMBER), (1, GLOW)]), stroke=OUTLINE, sw=OW))
    for y in range(100, H - 14, 22):
        d.add(line(46, y, W - 46, y + 4, stroke=EMBER, sw=3, op=0.6))
    d.add(path(f"M{W - 34},86 L{W - 14},96 L{W - 14},{H - 10} L{W - 34},{H - 14} Z", fill=STONE_DARK, stroke=OUTLINE, sw=OW))


@piece("painting_bird", 130, 100, "a gilt-framed painting of a little bird singing on a branch (wall layer)")
def painting_bird(d):
    W, H = 130, 100
    d.add(rect(6, 10, W - 8, H - 12, 6, fill=INK, op=0.3))
    d.add(rect(4, 4, W - 8, H - 12, 6, fill=d.lin([(0, HONEY), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))
    d.add(rect(16, 16, W - 32, H - 36, 2, fill=d.lin([(0, "#E9D9B4"), (1, "#CDB78D")]), stroke=OUTLINE, sw=2.5))
    d.add(path("M20,62 Q60,50 108,58", stroke=WOOD_DEEP, sw=4))
    d.add(ellipse(64, 46, 14, 10, fill=TEAL, stroke=OUTLINE, sw=2))
    d.add(circle(74, 38, 7, fill=TEAL, stroke=OUTLINE, sw=2))
    d.add(path("M80,38 L88,36 L80,42 Z", fill=EMBER))
    d.add(path("M92,26 Q96,22 100,26 M96,32 Q100,28 104,32", stroke=DEEP_BROWN, sw=2))


# --------------------------------------------------------------------------------------------------------
# room 33: the sewer

MOSS = "#4F6B5A"
MOSS_DARK = "#34493D"
BRICK = "#5C5A52"
IRON = "#4A5560"


@piece("caster_crate", 64, 64, "a small wooden crate on four little casters")
def caster_crate(d):
    W, H = 64, 64
    foot_shadow(d, W / 2, H - 5, 28, 5)
    slab(d, 4, 4, W - 8, H - 26, 12, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(line(8, 22, W - 8, H - 14, stroke=WOOD_DEEP, sw=4))
    for x in (12, W - 12):
        d.add(circle(x, H - 8, 5, fill=STONE_DARK, stroke=OUTLINE, sw=2))


@piece("oil_drum", 64, 70, "an old oil drum with two hoops, standing upright", settings={"trolley": (False, "standing on the little wheeled trolley")})
def oil_drum(d, trolley=False):
    W, H = 64, 70
    lift = 10 if trolley else 0
    foot_shadow(d, W / 2, H - 5, 28, 5)
    if trolley:
        d.add(rect(4, H - 16, W - 8, 8, 2, fill=WOOD, stroke=OUTLINE, sw=2.5))
        for x in (12, W - 12):
            d.add(circle(x, H - 6, 4, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(6, 10 - lift / 2, W - 12, H - 18 - lift, 6, fill=d.lin([(0, "#4E7FA8"), (1, "#2F5676")], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 10 - lift / 2, W / 2 - 6, 7, fill="#6A9AC0", stroke=OUTLINE, sw=2.5))
    for y in (28, 46):
        d.add(line(7, y - lift, W - 7, y - lift, stroke=OUTLINE, sw=3))
    d.add(circle(W / 2 + 10, 10 - lift / 2, 3, fill=IRON))


@piece("watchtower", 180, 150, "a low brick watchtower: its flat top (walkable) and the front wall below it (floor layer)")
def watchtower(d):
    W, H = 180, 150
    top = 110
    d.add(rect(4, top - 4, W - 8, H - top, 4, fill=d.lin([(0, BRICK), (1, "#3E3C38")]), stroke=OUTLINE, sw=OW))
    for y in range(top + 6, H - 4, 14):
        for x in range(8 + (y // 14 % 2) * 14, W - 8, 28):
            d.add(rect(x, y, 24, 10, 2, fill="#6A675E", op=0.6))
    d.add(rect(2, 4, W - 4, top, 6, fill=d.lin([(0, "#8A877C"), (1, "#6E6B62")]), stroke=OUTLINE, sw=OW))
    for x in range(26, W, 32):
        d.add(line(x, 6, x, top + 2, stroke=OUTLINE, sw=2, op=0.3))


@piece("watchtower_rail", 30, 90, "an iron handrail post with its rail, on the watchtower's edge")
def tower_rail(d):
    W, H = 30, 90
    d.add(rect(11, 10, 8, H - 14, 3, fill=IRON, stroke=OUTLINE, sw=2.5))
    d.add(rect(2, 6, W - 4, 10, 4, fill="#6C7A86", stroke=OUTLINE, sw=2.5))
    d.add(rect(6, 44, W - 12, 6, 2, fill=IRON, stroke=OUTLINE, sw=2))


@piece("tower_lever", 50, 90, "a big lever on an iron stand, its knob red")
def tower_lever(d):
    W, H = 50, 90
    foot_shadow(d, W / 2, H - 5, 20, 4)
    d.add(rect(10, 50, W - 20, H - 56, 4, fill=IRON, stroke=OUTLINE, sw=OW))
    d.add(line(W / 2, 56, W / 2 + 12, 14, stroke=OUTLINE, sw=7))
    d.add(line(W / 2, 56, W / 2 + 12, 14, stroke=STONE, sw=3))
    d.add(circle(W / 2 + 12, 12, 8, fill=BERRY, stroke=OUTLINE, sw=2.5))


@piece("sluice_gate", 90, 130, "an iron sluice gate at the channel's head, a hand wheel on top (wall layer)")
def sluice_gate(d):
    W, H = 90, 130
    d.add(rect(8, 30, W - 16, H - 34, 4, fill=d.lin([(0, IRON), (1, "#333C44")]), stroke=OUTLINE, sw=OW))
    for x in (24, 45, 66):
        d.add(line(x, 34, x, H - 8, stroke=OUTLINE, sw=2, op=0.4))
    d.add(line(W / 2, 30, W / 2, 16, stroke=OUTLINE, sw=5))
    d.add(circle(W / 2, 14, 12, stroke=BERRY, sw=5))
    d.add(circle(W / 2, 14, 3, fill=OUTLINE))


@piece("water_gush", 70, 70, "white water gushing out under a sluice gate")
def water_gush(d):
    for k, x in enumerate((14, 30, 46, 60)):
        d.add(path(f"M{x},0 Q{x + 4},30 {x - 4},66", stroke=WHITE if k % 2 else "#A8D8E0", sw=6, op=0.8))
    d.add(ellipse(35, 62, 32, 7, fill=WHITE, op=0.6))


@piece("channel_water", 310, 80, "dark green water flowing along the stone channel")
def channel_water(d):
    W, H = 310, 80
    d.add(rect(2, 8, W - 4, H - 16, 6, fill=d.lin([(0, "#3F7A74"), (1, "#2A5550")]), stroke=OUTLINE, sw=2.5))
    for y, off in ((22, 0), (40, 30), (56, 12)):
        for x in range(10 + off, W - 30, 60):
            d.add(path(f"M{x},{y} q10,-6 20,0 t20,0", stroke="#8FC9C0", sw=2.5, op=0.7))


@piece("channel_stones", 120, 80, "three flat stepping stones across the channel bed")
def stepping_stones(d):
    for x, y in ((28, 58), (60, 40), (92, 22)):
        d.add(ellipse(x, y + 4, 24, 10, fill=INK, op=0.3))
        d.add(ellipse(x, y, 24, 10, fill="#9A978C", stroke=OUTLINE, sw=2.5))


@piece("wall_ladder", 70, 230, "an iron ladder up the wall to a round manhole (wall layer)")
def wall_ladder(d):
    W, H = 70, 230
    d.add(ellipse(W / 2, 22, 32, 16, fill="#20262C", stroke=OUTLINE, sw=OW))
    for x in (12, W - 12):
        d.add(line(x, 26, x, H - 4, stroke=OUTLINE, sw=7))
        d.add(line(x, 26, x, H - 4, stroke=STONE_DARK, sw=3))
    for y in range(44, H, 24):
        d.add(line(12, y, W - 12, y, stroke=OUTLINE, sw=6))
        d.add(line(12, y, W - 12, y, stroke=STONE, sw=2))


# --------------------------------------------------------------------------------------------------------
# room 34: the night garden by the brook

FLOWER_COLOURS = {"red": BERRY, "yellow": HONEY, "blue": "#5E8FC8", "purple": LAVENDER}
# the painted sign by the brook and the lamps over the garden door; Stage34 checks the same orders
BRIDGE_ORDER = ("yellow", "red", "blue", "purple")
DOOR_ORDER = ("blue", "red", "purple", "yellow")
GRASS = "#3F5E46"
GRASS_DARK = "#2C4433"


def _blossom(d, x, y, r, colour):
    for k in range(5):
        a = k * 72
        import math
        d.add(circle(x + r * 0.8 * math.cos(math.radians(a)), y + r * 0.8 * math.sin(math.radians(a)), r * 0.6, fill=colour, stroke=OUTLINE, sw=2))
    d.add(circle(x, y, r * 0.4, fill=GLOW, stroke=OUTLINE, sw=2))


@piece("brook_flower_bed", 120, 70, "a low wooden bed of flowers", settings={"colour": ("red", "the flowers' colour: " + ", ".join(FLOWER_COLOURS))})
def flower_bed(d, colour="red"):
    W, H = 120, 70
    foot_shadow(d, W / 2, H - 6, 56, 6)
    slab(d, 4, 20, W - 8, H - 30, 10, front=WOOD_DARK, top="#5A4030")
    for x, y in ((22, 18), (46, 12), (72, 16), (96, 12), (34, 30), (60, 28), (86, 30)):
        d.add(line(x, y + 6, x, y + 20, stroke=LEAF_DARK, sw=3))
        _blossom(d, x, y, 8, FLOWER_COLOURS[colour])


@piece("flowerpot", 60, 60, "an empty terracotta flowerpot full of soil")
def flowerpot(d):
    W, H = 60, 60
    foot_shadow(d, W / 2, H - 5, 24, 5)
    d.add(path(f"M8,22 L{W - 8},22 L{W - 14},{H - 8} L14,{H - 8} Z", fill=d.lin([(0, EMBER), (1, "#A45E2A")]), stroke=OUTLINE, sw=OW))
    d.add(rect(4, 16, W - 8, 10, 3, fill=EMBER, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(W / 2, 18, W / 2 - 8, 4, fill=WOOD_DEEP))


@piece("flower", 60, 90, "flowers growing out of a flowerpot (drawn over the pot, its rim at the bottom)",
       settings={"colour": ("red", "the flowers' colour: " + ", ".join(FLOWER_COLOURS))})
def flower(d, colour="red"):
    W = 60
    for x, top in ((18, 22), (30, 8), (42, 20)):
        d.add(line(x, top + 8, W / 2 + (x - W / 2) * 0.4, 58, stroke=LEAF_DARK, sw=3))
        _blossom(d, x, top, 9, FLOWER_COLOURS[colour])
    d.add(path("M30,56 Q20,44 14,46 Q20,54 30,58 Z", fill=LEAF, stroke=OUTLINE, sw=2))


@piece("flower_sign", 110, 120, "a painted garden sign on a post: four flowers in a row, yellow, red, blue, purple")
def flower_sign(d):
    W, H = 110, 120
    foot_shadow(d, W / 2, H - 5, 16, 4)
    d.add(rect(W / 2 - 5, 50, 10, H - 56, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(rect(4, 8, W - 8, 48, 6, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=OW))
    for k, name in enumerate(BRIDGE_ORDER):
        _blossom(d, 20 + k * 23, 32, 8, FLOWER_COLOURS[name])


@piece("garden_door", 180, 250, "a wooden garden door in an ivy-covered arch, four coloured lamps over it: blue, red, purple, yellow (wall layer)")
def garden_door(d):
    W, H = 180, 250
    d.add(path(f"M4,{H - 4} L4,70 Q{W / 2},-6 {W - 4},70 L{W - 4},{H - 4} Z", fill=d.lin([(0, "#6B6B5E"), (1, "#4E4E44")]), stroke=OUTLINE, sw=OW))
    d.add(path(f"M30,{H - 4} L30,96 Q{W / 2},44 {W - 30},96 L{W - 30},{H - 4} Z", fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    for x in (62, 90, 118):
        d.add(line(x, 80, x, H - 6, stroke=WOOD_DEEP, sw=3))
    d.add(circle(W - 46, 170, 6, fill=GOLD, stroke=OUTLINE, sw=2))
    for k, name in enumerate(DOOR_ORDER):
        x = 36 + k * 36
        d.add(circle(x, 44 - (8 if k in (1, 2) else 0), 16, fill=FLOWER_COLOURS[name], op=0.35))
        d.add(circle(x, 44 - (8 if k in (1, 2) else 0), 9, fill=FLOWER_COLOURS[name], stroke=OUTLINE, sw=2.5))
    for x, y in ((10, 120), (18, 180), (W - 12, 140), (W - 18, 200), (40, 30), (W - 40, 30)):
        d.add(ellipse(x, y, 10, 6, fill=LEAF, stroke=OUTLINE, sw=2))


@piece("garden_door_open", 180, 250, "the garden door standing open onto a moonlit lane (shown over the closed door)")
def garden_door_open(d):
    W, H = 180, 250
    d.add(path(f"M30,{H - 4} L30,96 Q{W / 2},44 {W - 30},96 L{W - 30},{H - 4} Z", fill=d.lin([(0, TWILIGHT), (1, MIST)]), stroke=OUTLINE, sw=OW))
    d.add(path(f"M{W / 2 - 20},{H - 4} L{W / 2 - 4},120 L{W / 2 + 4},120 L{W / 2 + 20},{H - 4} Z", fill=PAPER_SHADE, op=0.6))
    d.add(path(f"M30,96 L12,110 L12,{H - 4} L30,{H - 4} Z", fill=WOOD_DARK, stroke=OUTLINE, sw=OW))


@piece("swing_bridge", 70, 190, "a little wooden swing bridge with rails, lying along the brook (turned a quarter it spans it)")
def swing_bridge(d):
    W, H = 70, 190
    d.add(rect(12, 4, W - 24, H - 8, 4, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    for y in range(20, H - 8, 20):
        d.add(line(14, y, W - 14, y, stroke=WOOD_DARK, sw=2.5))
    for x in (6, W - 6):
        d.add(line(x, 8, x, H - 8, stroke=OUTLINE, sw=6))
        d.add(line(x, 8, x, H - 8, stroke=WOOD_LIGHT, sw=2))
    d.add(circle(W / 2, H / 2, 8, fill=IRON, stroke=OUTLINE, sw=2.5))


@piece("brook_water", 140, 80, "the brook's water where the bridge goes over it")
def brook_water(d):
    W, H = 140, 80
    d.add(rect(0, 0, W, H, fill=d.lin([(0, "#2F5F78"), (1, "#3E7490")], 0, 0, 1, 0)))
    for y in (14, 34, 54, 70):
        d.add(path(f"M10,{y} q12,-6 24,0 t24,0 t24,0 t24,0", stroke=FROST, sw=2.5, op=0.5))


@piece("bank_stones", 60, 70, "rough stones at the brook's edge")
def bank_stones(d):
    for x, y, r in ((20, 20, 14), (38, 40, 16), (22, 56, 12)):
        d.add(ellipse(x, y + 3, r, r * 0.7, fill=INK, op=0.3))
        d.add(ellipse(x, y, r, r * 0.7, fill="#8D8A80", stroke=OUTLINE, sw=2.5))


@piece("reeds", 50, 90, "a clump of reeds by the water")
def reeds(d):
    for x, lean in ((12, -6), (22, 2), (32, 8), (40, -2)):
        d.add(path(f"M{x},86 Q{x + lean},40 {x + lean * 2},4", stroke=LEAF_DARK, sw=4))
        d.add(path(f"M{x},86 Q{x + lean},40 {x + lean * 2},4", stroke=LEAF, sw=2))
    d.add(rect(19, 14, 8, 22, 4, fill=WOOD_DARK, stroke=OUTLINE, sw=2))


@piece("bush", 120, 90, "a round garden bush")
def bush(d):
    W, H = 120, 90
    foot_shadow(d, W / 2, H - 6, 52, 6)
    for x, y, r in ((34, 50, 28), (64, 36, 32), (90, 52, 26), (60, 62, 28)):
        d.add(circle(x, y, r, fill=LEAF if y < 50 else LEAF_DARK, stroke=OUTLINE, sw=OW))


@piece("brook_tree", 180, 300, "a big garden tree, its crown dark against the night")
def garden_tree(d):
    W, H = 180, 300
    foot_shadow(d, W / 2, H - 8, 50, 8)
    d.add(path(f"M{W / 2 - 14},{H - 8} L{W / 2 - 10},150 L{W / 2 + 10},150 L{W / 2 + 14},{H - 8} Z", fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    for x, y, r in ((60, 110, 50), (110, 90, 56), (90, 50, 46), (130, 140, 40), (50, 160, 36)):
        d.add(circle(x, y, r, fill=LEAF_DARK, stroke=OUTLINE, sw=OW))
    for x, y in ((70, 90), (120, 70), (100, 130)):
        d.add(circle(x, y, 12, fill=LEAF, op=0.6))


@piece("birdhouse", 70, 150, "a little birdhouse on a pole")
def birdhouse(d):
    W, H = 70, 150
    foot_shadow(d, W / 2, H - 5, 14, 4)
    d.add(rect(W / 2 - 4, 60, 8, H - 66, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(rect(12, 26, W - 24, 40, 4, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(path(f"M6,30 L{W / 2},4 L{W - 6},30 Z", fill=BERRY, stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 44, 7, fill=INK))


@piece("garden_wall", 120, 100, "a length of low stone garden wall")
def garden_wall(d):
    W, H = 120, 100
    d.add(rect(0, 20, W, H - 24, 2, fill=d.lin([(0, "#807C70"), (1, "#5E5A50")]), stroke=OUTLINE, sw=OW))
    for row, y in enumerate(range(24, H - 6, 18)):
        for x in range(-(row % 2) * 20, W, 40):
            d.add(rect(max(x + 2, 2), y, 36, 14, 3, fill="#8E8A7E", op=0.6))
    d.add(rect(0, 12, W, 12, 3, fill="#9A968A", stroke=OUTLINE, sw=2.5))


# --------------------------------------------------------------------------------------------------------
# room 35: the potting shed

SOIL_BROWN = "#6B4A32"
SOIL_DARK = "#4C3322"


@piece("soil_plot", 80, 56, "one plot of a raised bed: dark raked soil in a plank edge (floor layer; four make a bed)")
def soil_plot(d):
    W, H = 80, 56
    d.add(rect(2, 6, W - 4, H - 10, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(rect(8, 10, W - 16, H - 22, 2, fill=d.lin([(0, SOIL_BROWN), (1, SOIL_DARK)])))
    for y in (18, 28, 38):
        d.add(line(12, y, W - 12, y, stroke=SOIL_DARK, sw=2.5))


@piece("sprouts_row", 320, 70, "a whole bed of young sprouts just come up (shown over the bed's four plots)")
def sprouts_row(d):
    W, H = 320, 70
    for x in range(20, W, 26):
        y = 28 + (x // 26 % 2) * 4
        d.add(line(x, y + 14, x, y - 8, stroke=LEAF_DARK, sw=3))
        d.add(ellipse(x - 7, y - 10, 8, 4, fill=LEAF, stroke=OUTLINE, sw=2))
        d.add(ellipse(x + 7, y - 12, 8, 4, fill=LEAF, stroke=OUTLINE, sw=2))


@piece("potting_bench", 160, 130, "a potting bench: clay pots on top, a drawer, a sack beneath")
def potting_bench(d):
    W, H = 160, 130
    foot_shadow(d, W / 2, H - 6, 74)
    for x in (14, W - 24):
        d.add(rect(x, 50, 10, H - 58, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    slab(d, 4, 34, W - 8, 26, 12, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(rect(W / 2 - 30, 52, 60, 14, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2, 59, 3, fill=GOLD))
    for x, s in ((30, 1.0), (56, 0.8), (120, 0.9)):
        d.add(path(f"M{x - 12 * s},{36 - 24 * s} L{x + 12 * s},{36 - 24 * s} L{x + 9 * s},36 L{x - 9 * s},36 Z", fill=EMBER, stroke=OUTLINE, sw=2))
    d.add(path(f"M40,{H - 8} Q36,90 50,84 L86,84 Q100,90 96,{H - 8} Z", fill=PAPER_SHADE, stroke=OUTLINE, sw=2.5))


@piece("sofa_seed_board", 200, 120, "a worn little sofa with a board of seed cards lying on its seat")
def sofa_seed_board(d):
    W, H = 200, 120
    foot_shadow(d, W / 2, H - 6, 92)
    d.add(rect(14, 10, W - 28, 56, 16, fill=d.lin([(0, TEAL_LIGHT), (1, TEAL)]), stroke=OUTLINE, sw=OW))
    for x in (4, W - 30):
        d.add(rect(x, 36, 26, 60, 10, fill=TEAL_DARK, stroke=OUTLINE, sw=OW))
    slab(d, 26, 56, W - 52, 30, 14, front=TEAL_DARK, top=TEAL)
    d.add(rect(60, 48, 80, 26, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    for i in range(4):
        for j in range(2):
            d.add(rect(64 + i * 19, 51 + j * 11, 15, 9, 1, fill=CREAM if (i + j) % 3 else LEAF, stroke=OUTLINE, sw=1.5 + 0.5))
    for x in (20, W - 26):
        d.add(rect(x, H - 20, 8, 14, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))


@piece("vine_ladder", 120, 300, "thick vines grown up the wall into a ladder to the roof window (wall layer)")
def vine_ladder(d):
    W, H = 120, 300
    d.add(rect(18, 4, W - 36, 50, 6, fill=d.lin([(0, MIST), (1, TWILIGHT)]), stroke=OUTLINE, sw=OW))
    for x in (30, W - 30):
        d.add(path(f"M{x},{H - 4} Q{x - 12},{H * 0.7} {x},{H / 2} T{x},50", stroke=LEAF_DARK, sw=9))
        d.add(path(f"M{x},{H - 4} Q{x - 12},{H * 0.7} {x},{H / 2} T{x},50", stroke=LEAF, sw=3))
    for y in range(80, H - 10, 34):
        d.add(path(f"M30,{y} Q{W / 2},{y + 8} {W - 30},{y}", stroke=LEAF_DARK, sw=6))
        d.add(ellipse(W / 2 + 14, y + 2, 9, 5, fill=LEAF, stroke=OUTLINE, sw=2))
