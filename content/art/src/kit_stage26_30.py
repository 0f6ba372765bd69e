"""Kit pieces of rooms 26 to 30: the dining hall, the dressing room, the little cinema, the boathouse and the
mirror room. Same view, outline and palette as kit.py; settable pieces take their variant as an argument."""
import math
from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, group, f, sparkle
from kit import piece, foot_shadow, slab, OW

# seven strokes of a digit in a 0..1 x 0..2 box: top, upper right, lower right, bottom, lower left, upper left, middle
_SEGMENTS = {"a": ((0, 0), (1, 0)), "b": ((1, 0), (1, 1)), "c": ((1, 1), (1, 2)), "d": ((0, 2), (1, 2)),
             "e": ((0, 1), (0, 2)), "f": ((0, 0), (0, 1)), "g": ((0, 1), (1, 1))}
_DIGITS = {0: "abcdef", 1: "bc", 2: "abged", 3: "abgcd", 4: "fgbc", 5: "afgcd", 6: "afgedc", 7: "abc", 8: "abcdefg", 9: "abcdfg"}


def digit(d, n, x, y, w, colour=OUTLINE, sw=4):
    """A digit drawn in strokes (pictures carry no text), w wide and 2w high, top left at x, y."""
    for s in _DIGITS[n]:
        (x1, y1), (x2, y2) = _SEGMENTS[s]
        d.add(line(x + x1 * w, y + y1 * w, x + x2 * w, y + y2 * w, stroke=colour, sw=sw))


# ---- room 26: the dining hall ----

FIREPLACE_CODE = (3, 8, 1, 5)   # the door's dial lock (Stage26.json "dialPop")


def _fireplace(d, open_):
    W, H = 220, 240
    d.add(rect(4, 20, W - 8, H - 24, 6, fill=d.lin([(0, "#B9A89A"), (1, "#8E7C70")]), stroke=OUTLINE, sw=OW))
    for y in range(44, H - 10, 26):
        for x in range(8 + (y // 26 % 2) * 18, W - 20, 36):
            d.add(rect(x, y, 32, 22, 3, stroke="#6E5E56", sw=2, op=0.6))
    d.add(rect(0, 8, W, 24, 5, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))          # the mantelpiece
    d.add(rect(6, 2, W - 12, 10, 4, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(rect(70, 14, 80, 12, 3, fill=GOLD, stroke=OUTLINE, sw=2))             # engraved plate on the mantel
    d.add(line(80, 20, 140, 20, stroke=GOLD_DARK, sw=2))
    d.add(path(f"M40,{H - 4} L40,96 Q110,50 180,96 L180,{H - 4} Z", fill=INK, stroke=OUTLINE, sw=OW))
    if open_:
        d.add(path(f"M48,{H - 6} L48,100 Q110,60 172,100 L172,{H - 6} Z", fill=d.lin([(0, "#3A2A2A"), (1, "#20161C")])))
        d.add(rect(62, 104, 96, 54, 5, fill=GOLD, stroke=OUTLINE, sw=OW))       # the plate of numbers at the back
        for k, n in enumerate(FIREPLACE_CODE):
            digit(d, n, 70 + k * 22, 112, 14, OUTLINE, 3.5)
        for x in (70, 100, 130):                                               # logs and a small fire
            d.add(rect(x, H - 30, 34, 14, 6, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
        d.add(path(f"M96,{H - 30} Q92,{H - 56} 110,{H - 70} Q112,{H - 50} 124,{H - 46} Q128,{H - 34} 120,{H - 30} Z",
                   fill=AMBER, stroke=EMBER, sw=2.5))
        d.add(path(f"M40,{H - 4} L40,96 L14,108 L14,{H - 14} Z", fill="#3B3F4E", stroke=OUTLINE, sw=OW))   # the door swung aside
    else:
        d.add(path(f"M48,{H - 6} L48,100 Q110,60 172,100 L172,{H - 6} Z", fill=d.lin([(0, "#4A5062"), (1, "#30343F")]), stroke=OUTLINE, sw=OW))
        for x in range(62, 170, 18):
            d.add(line(x, 96 - 18 * math.sin((x - 48) / 124 * math.pi) + 8, x, H - 10, stroke="#22252E", sw=3))
        d.add(circle(150, 170, 7, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(rect(26, H - 12, W - 52, 12, 3, fill="#6E5E56", stroke=OUTLINE, sw=OW))


@piece("fireplace", 220, 240, "a stone fireplace with its iron door shut and a brass plate on the mantel (wall layer)")
def fireplace(d):
    _fireplace(d, False)


@piece("fireplace_open", 220, 240, "the fireplace with its door swung open: a small fire and a brass plate of four numbers")
def fireplace_open(d):
    _fireplace(d, True)


def _runner(d, x, y, w, h):
    d.add(rect(x, y, w, h, 4, fill=CREAM, stroke=PAPER_SHADE, sw=2.5))
    d.add(rect(x + 5, y + 4, w - 10, h - 8, 3, stroke=ROSE_DEEP, sw=2, dash="5 4"))


@piece("table_runner", 260, 150, "the long dining table: its lace runner stitched with a plate and a candle")
def table_runner(d):
    W, H = 260, 150
    foot_shadow(d, W / 2, H - 6, 120, 9)
    for x in (30, W - 42):
        d.add(rect(x, 40, 12, 80, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    for x in (10, W - 26):
        d.add(rect(x, 50, 16, H - 58, 4, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    slab(d, 2, 6, W - 4, 18, 34, front=WOOD_DARK, top=WOOD, edge=WOOD_DEEP)
    _runner(d, 40, 10, W - 80, 30)
    d.add(ellipse(95, 25, 18, 9, stroke=ROSE_DEEP, sw=2.5))                  # the plate's stitch
    d.add(rect(160, 16, 8, 16, 2, stroke=ROSE_DEEP, sw=2.5))                  # the candle's stitch
    d.add(path("M164,14 Q160,9 164,4 Q168,9 164,14", stroke=ROSE_DEEP, sw=2))


@piece("table_round", 190, 140, "a round tea table: its cloth stitched with a teapot")
def table_round(d):
    W, H = 190, 140
    foot_shadow(d, W / 2, H - 6, 70, 8)
    d.add(rect(W / 2 - 9, 40, 18, H - 60, 4, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, H - 16, 44, 9, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(path(f"M6,30 Q6,62 30,66 L{W - 30},66 Q{W - 6},62 {W - 6},30 Z", fill=CREAM, stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 30, W / 2 - 6, 22, fill="#FFF8EA", stroke=OUTLINE, sw=OW))
    d.add(path("M80,36 Q78,22 95,22 Q112,22 110,36 Z M110,28 L122,22 M80,30 Q70,30 74,38", stroke=ROSE_DEEP, sw=2.5))
    for x in range(20, W - 10, 16):
        d.add(circle(x, 60 + 4 * math.sin(x / 20), 2.5, fill=PAPER_SHADE))


@piece("candlestick", 40, 70, "a silver candlestick with a lit candle (stands on a table)")
def candlestick(d):
    d.add(circle(20, 12, 14, fill=d.rad([(0, GLOW, 0.9), (1, GLOW, 0)])))
    d.add(path("M20,18 Q14,10 20,2 Q26,10 20,18", fill=AMBER, stroke=EMBER, sw=2))
    d.add(rect(15, 18, 10, 26, 2, fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(path("M8,46 L32,46 L24,52 L24,60 L32,66 L8,66 L16,60 L16,52 Z", fill="#C8CCD8", stroke=OUTLINE, sw=2.5))


@piece("plate_setting", 60, 30, "a white plate with a fork and a knife (lies on a table)")
def plate_setting(d):
    d.add(ellipse(30, 16, 20, 10, fill=WHITE, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(30, 16, 11, 5, stroke=PAPER_SHADE, sw=2))
    d.add(line(4, 6, 4, 26, stroke="#C8CCD8", sw=3))
    d.add(line(56, 6, 56, 26, stroke="#C8CCD8", sw=3))


@piece("teapot", 60, 46, "a white teapot with a rose band (stands on a table)")
def teapot(d):
    d.add(path("M14,20 Q4,20 6,32 Q8,38 14,36", stroke=OUTLINE, sw=3))
    d.add(path("M46,24 L58,12", stroke=OUTLINE, sw=5))
    d.add(path("M46,24 L58,12", stroke=WHITE, sw=2.5))
    d.add(ellipse(30, 30, 18, 14, fill=WHITE, stroke=OUTLINE, sw=2.5))
    d.add(path("M14,30 Q30,36 46,30", stroke=ROSE, sw=3))
    d.add(ellipse(30, 16, 9, 4, fill=WHITE, stroke=OUTLINE, sw=2.5))
    d.add(circle(30, 11, 3, fill=ROSE, stroke=OUTLINE, sw=2))


# ---- room 27: the dressing room ----

@piece("vanity_table", 200, 150, "a white vanity table with a drawer (its mirror stands on it)")
def vanity_table(d):
    W, H = 200, 150
    foot_shadow(d, W / 2, H - 6, 92, 8)
    for x in (10, W - 26):
        d.add(rect(x, 40, 16, H - 48, 6, fill=d.lin([(0, WHITE), (1, "#D8CFE0")]), stroke=OUTLINE, sw=OW))
    slab(d, 2, 6, W - 4, 28, 22, front="#EDE4F0", top=WHITE, edge="#CFC3DA")
    d.add(rect(W / 2 - 40, 34, 80, 18, 4, fill=WHITE, stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2, 43, 4, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("perfume_bottle", 30, 44, "a little cut-glass perfume bottle with a bulb (stands on the vanity)")
def perfume_bottle(d):
    d.add(path("M22,8 Q30,4 28,14", stroke=OUTLINE, sw=2.5))
    d.add(circle(26, 6, 4, fill=ROSE, stroke=OUTLINE, sw=2))
    d.add(rect(11, 8, 8, 8, 2, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(path("M15,16 Q2,24 6,36 Q15,44 24,36 Q28,24 15,16 Z", fill="#C9B8E8", stroke=OUTLINE, sw=2.5))
    d.add(path("M10,28 Q12,24 15,22", stroke=WHITE, sw=2.5, op=0.8))


@piece("vanity_mirror", 150, 170, "the vanity's oval mirror in a white frame (stands on the vanity table)")
def vanity_mirror(d):
    W, H = 150, 170
    d.add(rect(W / 2 - 10, H - 30, 20, 30, 3, fill="#EDE4F0", stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 76, 66, 72, fill=WHITE, stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 76, 54, 60, fill=d.lin([(0, "#C9D0EA"), (1, "#7E8AB8")], 0, 0, 1, 1), stroke=OUTLINE, sw=2.5))
    d.add(path("M50,40 L70,30 M48,60 L84,40", stroke=WHITE, sw=4, op=0.7))
    d.add(sparkle(W / 2, 6, 6, GOLD))


def _wall_lamp(d, lit):
    W, H = 70, 110
    if lit:
        d.add(circle(W / 2, 40, 34, fill=d.rad([(0, GLOW, 0.9), (1, GLOW, 0)])))
    d.add(rect(W / 2 - 8, 70, 16, 36, 4, fill=GOLD_DARK, stroke=OUTLINE, sw=OW))
    d.add(path(f"M{W / 2},74 Q{W / 2},60 {W / 2 + 2},56", stroke=GOLD, sw=4))
    shade = d.lin([(0, GLOW), (1, HONEY)]) if lit else d.lin([(0, PAPER), (1, PAPER_SHADE)])
    d.add(path("M18,18 L52,18 L62,58 Q35,64 8,58 Z", fill=shade, stroke=OUTLINE, sw=OW))


@piece("wall_lamp_off", 70, 110, "a wall lamp with a paper shade, unlit (wall layer)")
def wall_lamp_off(d):
    _wall_lamp(d, False)


@piece("wall_lamp", 70, 110, "the wall lamp, lit (wall layer)")
def wall_lamp(d):
    _wall_lamp(d, True)


@piece("hat_box", 110, 90, "a round striped hat box with a ribbon")
def hat_box(d):
    W, H = 110, 90
    foot_shadow(d, W / 2, H - 6, 48)
    d.add(rect(8, 24, W - 16, H - 34, 6, fill=d.lin([(0, ROSE), (1, ROSE_DEEP)]), stroke=OUTLINE, sw=OW))
    for x in range(20, W - 10, 18):
        d.add(line(x, 30, x, H - 14, stroke=CREAM, sw=5, op=0.7))
    d.add(ellipse(W / 2, 24, W / 2 - 6, 12, fill=PEACH, stroke=OUTLINE, sw=OW))
    d.add(path("M46,14 Q30,0 40,16 M64,14 Q80,0 70,16", stroke=TEAL, sw=4))


@piece("gift_box", 80, 70, "a small lavender box with a lid (stands on a shelf)")
def gift_box(d):
    slab(d, 6, 16, 68, 46, 10, front=LAVENDER, top="#B8A7D8", edge=LAVENDER_DEEP)
    d.add(rect(2, 10, 76, 16, 4, fill="#B8A7D8", stroke=OUTLINE, sw=OW))
    d.add(rect(36, 10, 8, 52, 2, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("jewel_case", 90, 60, "a small jewel case with a tiny keyhole (stands on a chest)")
def jewel_case(d):
    slab(d, 4, 14, 82, 40, 12, front=TEAL_DARK, top=TEAL, edge=INK)
    d.add(rect(8, 24, 74, 6, 2, fill=GOLD))
    d.add(circle(45, 40, 5, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(rect(44, 40, 2, 8, 1, fill=INK))


@piece("curtain_half", 110, 300, "one tied-back curtain of a window (flip it for the other side)")
def curtain_half(d):
    W, H = 110, 300
    d.add(rect(0, 4, W, 10, 4, fill=GOLD_DARK, stroke=OUTLINE, sw=OW))
    d.add(path(f"M6,14 L{W - 10},14 Q{W - 40},120 {W - 60},150 Q{W - 40},200 {W - 30},{H - 6} L6,{H - 6} Z",
               fill=d.lin([(0, ROSE), (1, ROSE_DEEP)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    for x in (24, 44):
        d.add(path(f"M{x},20 Q{x + 10},150 {x},{H - 10}", stroke=ROSE_DEEP, sw=3, op=0.7))
    d.add(rect(W - 70, 140, 26, 14, 6, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("clothes_rack", 180, 240, "a rail on two feet with three dresses on hangers")
def clothes_rack(d):
    W, H = 180, 240
    foot_shadow(d, W / 2, H - 6, 84)
    for x in (12, W - 12):
        d.add(line(x, 20, x, H - 14, stroke=OUTLINE, sw=7))
        d.add(line(x, 20, x, H - 14, stroke=GOLD, sw=3))
        d.add(line(x - 12, H - 12, x + 12, H - 12, stroke=OUTLINE, sw=6))
    d.add(line(8, 22, W - 8, 22, stroke=OUTLINE, sw=7))
    d.add(line(8, 22, W - 8, 22, stroke=GOLD, sw=3))
    for x, c in ((50, TEAL_LIGHT), (92, PEACH), (134, LAVENDER)):
        d.add(path(f"M{x},24 L{x},32", stroke=OUTLINE, sw=3))
        d.add(path(f"M{x - 14},36 L{x + 14},36 L{x + 26},170 L{x - 26},170 Z", fill=c, stroke=OUTLINE, sw=OW))


# ---- room 28: the little cinema ----

# the disc cases' spines: fish, forest, monster, princess, each with the number of its disc (None: the plain disc)
DISC_SPINES = ((TEAL, 3), (LEAF, None), (LAVENDER_DEEP, 2), (ROSE, 1))


def _screen(d, film):
    W, H = 300, 200
    d.add(rect(0, 0, W, 12, 4, fill=OUTLINE))
    d.add(rect(10, 10, W - 20, H - 30, 3, fill=d.lin([(0, WHITE), (1, "#D8DCEC")]) if not film else d.lin([(0, "#9FD0E8"), (1, "#D9F0E0")]),
               stroke=OUTLINE, sw=OW))
    if film:
        d.add(path(f"M10,{H - 60} Q80,{H - 90} 150,{H - 70} T{W - 10},{H - 80} L{W - 10},{H - 20} L10,{H - 20} Z", fill=LEAF, stroke=LEAF_DARK, sw=2))
        d.add(rect(200, 60, 60, 40, 3, fill=PAPER, stroke=OUTLINE, sw=2.5))          # a disc shelf in the film
        for k in range(4):
            d.add(rect(206 + k * 13, 66, 9, 28, 1, fill=DISC_SPINES[k][0], stroke=OUTLINE, sw=2))
        for x, y in ((60, 50), (100, 40), (130, 60)):                                 # birds
            d.add(path(f"M{x - 10},{y} Q{x - 5},{y - 6} {x},{y} Q{x + 5},{y - 6} {x + 10},{y}", stroke=OUTLINE, sw=3))
    d.add(rect(W / 2 - 4, H - 20, 8, 20, 2, fill=OUTLINE))


@piece("cinema_screen", 300, 200, "a white roll-down screen (wall layer)")
def cinema_screen(d):
    _screen(d, False)


@piece("cinema_screen_film", 300, 200, "the screen with the film on it: birds over hills and a shelf of four discs")
def cinema_screen_film(d):
    _screen(d, True)


@piece("stage_curtain", 90, 300, "a heavy red stage curtain gathered at one side (flip it for the other)")
def stage_curtain(d):
    W, H = 90, 300
    d.add(path(f"M0,0 L{W},0 Q{W - 30},140 {W - 50},170 Q{W - 30},230 {W - 20},{H} L0,{H} Z",
               fill=d.lin([(0, "#9C2E3A"), (1, "#6A1E2A")], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    for x in (16, 34, 52):
        d.add(path(f"M{x},6 Q{x + 8},150 {x},{H - 6}", stroke="#4E1420", sw=3, op=0.7))
    d.add(rect(W - 60, 160, 26, 14, 6, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("speaker", 70, 140, "a tall wooden loudspeaker with two round cones")
def speaker(d):
    W, H = 70, 140
    foot_shadow(d, W / 2, H - 6, 32)
    slab(d, 4, 4, W - 8, H - 20, 8, front="#3A3040", top="#5A4E60", edge="#2A2230")
    for y, r in ((40, 14), (92, 20)):
        d.add(circle(W / 2, y, r, fill=INK, stroke=OUTLINE, sw=2.5))
        d.add(circle(W / 2, y, r / 3, fill="#5A4E60"))


@piece("film_shelf", 180, 110, "a wall shelf of flat round film tins (wall layer)")
def film_shelf(d):
    W = 180
    for x in (30, W - 30):
        d.add(path(f"M{x - 7},76 L{x + 7},76 L{x + 3},104 Q{x},108 {x - 3},104 Z", fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    for k, x in enumerate((30, 66, 102, 138)):
        d.add(ellipse(x + 8, 44, 18, 18, fill=("#9AA0B0", "#B0B6C4", "#8E94A6", "#A8AEBC")[k], stroke=OUTLINE, sw=2.5))
        d.add(circle(x + 8, 44, 5, fill=INK))
    slab(d, 2, 60, W - 4, 14, 10, front=WOOD, top=WOOD_LIGHT)


def _glass_case(d, lamp):
    W, H = 130, 200
    foot_shadow(d, W / 2, H - 6, 60)
    slab(d, 4, 6, W - 8, H - 24, 12, front=WOOD_DARK, top=WOOD, edge=WOOD_DEEP)
    d.add(rect(16, 26, W - 32, H - 60, 4, fill="#9FB4D8", stroke=OUTLINE, sw=2.5, op=0.9))
    d.add(line(16, 90, W - 16, 90, stroke=WOOD_DARK, sw=4))
    if lamp:
        d.add(circle(W / 2, 64, 12, fill=GLOW, stroke=OUTLINE, sw=2.5))
        d.add(rect(W / 2 - 6, 74, 12, 10, 2, fill="#B0B6C4", stroke=OUTLINE, sw=2))
    d.add(path("M30,40 L50,30 M28,120 L56,100", stroke=WHITE, sw=4, op=0.6))
    d.add(rect(W - 26, 100, 10, 14, 2, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("glass_case", 130, 200, "a glass-fronted cabinet with a small lock; a lamp bulb inside")
def glass_case(d):
    _glass_case(d, True)


@piece("glass_case_empty", 130, 200, "the glass-fronted cabinet, its lamp taken")
def glass_case_empty(d):
    _glass_case(d, False)


@piece("window_high_night", 100, 70, "a small high window onto the night: stars, and a bird on the wing (wall layer)")
def window_high_night(d):
    d.add(rect(4, 4, 92, 60, 6, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(12, 12, 76, 44, 3, fill=d.lin([(0, NIGHT), (1, DUSK)]), stroke=OUTLINE, sw=2.5))
    for x, y in ((24, 20), (72, 24), (80, 44)):
        d.add(circle(x, y, 2.2, fill=FROST))
    d.add(line(50, 12, 50, 56, stroke=WOOD_DARK, sw=4))
    d.add(path("M20,36 Q24,32 28,36 Q32,32 36,36", stroke=MIST, sw=2.5))


@piece("fridge_small", 100, 150, "a small round-cornered refrigerator")
def fridge_small(d):
    W, H = 100, 150
    foot_shadow(d, W / 2, H - 6, 46)
    d.add(rect(6, 6, W - 12, H - 16, 14, fill=d.lin([(0, "#BFE3DA"), (1, TEAL_LIGHT)]), stroke=OUTLINE, sw=OW))
    d.add(line(8, 54, W - 8, 54, stroke=OUTLINE, sw=3))
    d.add(rect(W - 24, 20, 8, 24, 4, fill=WHITE, stroke=OUTLINE, sw=2))
    d.add(rect(W - 24, 66, 8, 34, 4, fill=WHITE, stroke=OUTLINE, sw=2))


@piece("cinema_seat", 90, 110, "a red velvet cinema seat")
def cinema_seat(d):
    W, H = 90, 110
    foot_shadow(d, W / 2, H - 6, 40)
    d.add(rect(12, 6, W - 24, 60, 14, fill=d.lin([(0, "#B23A48"), (1, "#7C2634")]), stroke=OUTLINE, sw=OW))
    slab(d, 10, 56, W - 20, 26, 12, front="#7C2634", top="#C24C5A")
    for x in (2, W - 14):
        d.add(rect(x, 40, 12, 62, 5, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))


@piece("film_projector", 120, 110, "an old film projector with two empty reel arms and a lens (stands on a table)")
def film_projector(d):
    W, H = 120, 110
    for x in (34, 82):
        d.add(line(W / 2, 56, x, 18, stroke=OUTLINE, sw=5))
        d.add(circle(x, 18, 14, stroke=OUTLINE, sw=3))
    slab(d, 14, 50, 86, 46, 10, front="#4A5062", top="#6A7088", edge="#30343F")
    d.add(rect(96, 62, 22, 20, 4, fill="#30343F", stroke=OUTLINE, sw=OW))
    d.add(circle(116, 72, 7, fill="#9FB4D8", stroke=OUTLINE, sw=2))
    d.add(rect(24, 98, 72, 8, 3, fill=OUTLINE))


@piece("disc_rack", 110, 130, "a small rack of four disc cases, each spine showing its disc's number; loose discs below (wall layer)")
def disc_rack(d):
    W = 110
    d.add(rect(4, 10, W - 8, 110, 5, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    for k, (c, n) in enumerate(DISC_SPINES):
        x = 12 + k * 23
        d.add(rect(x, 20, 20, 72, 3, fill=c, stroke=OUTLINE, sw=2.5))
        d.add(rect(x + 3, 30, 14, 30, 2, fill=CREAM))
        if n is not None:
            digit(d, n, x + 6, 34, 8, OUTLINE, 2.5)
        d.add(circle(x + 10, 104, 8, fill="#C9D0EA", stroke=OUTLINE, sw=2))


# ---- room 29: the boathouse ----

@piece("fish_basket", 100, 80, "a wicker fishing basket with a lid")
def fish_basket(d):
    W, H = 100, 80
    foot_shadow(d, W / 2, H - 6, 44)
    d.add(path(f"M10,24 L{W - 10},24 L{W - 16},{H - 10} L16,{H - 10} Z", fill=HONEY, stroke=OUTLINE, sw=OW))
    for y in range(32, H - 10, 10):
        d.add(line(14, y, W - 14, y, stroke=GOLD_DARK, sw=2.5))
    d.add(rect(6, 14, W - 12, 14, 5, fill=GOLD, stroke=OUTLINE, sw=OW))
    d.add(path("M30,14 Q50,-4 70,14", stroke=WOOD_DARK, sw=4))


def _cat_on_nets(d, awake):
    W, H = 150, 90
    foot_shadow(d, W / 2, H - 6, 66)
    d.add(path(f"M6,{H - 8} Q20,44 70,48 Q130,40 {W - 6},{H - 8} Z", fill="#6E8070", stroke=OUTLINE, sw=OW))
    for x in range(20, W - 10, 14):
        d.add(line(x, 52, x + 8, H - 10, stroke="#4E5E50", sw=2))
    if awake:
        # sitting up at the heap's end, a fish in its paws; nothing shines under it any more
        d.add(ellipse(116, 40, 18, 22, fill="#9AA0B0", stroke=OUTLINE, sw=OW))
        d.add(circle(112, 16, 12, fill="#9AA0B0", stroke=OUTLINE, sw=OW))
        d.add(path("M102,10 L104,-2 L110,6 M114,6 L120,-2 L122,10", fill="#9AA0B0", stroke=OUTLINE, sw=2.5))
        d.add(circle(108, 15, 2, fill=OUTLINE))
        d.add(circle(116, 15, 2, fill=OUTLINE))
        d.add(path("M96,34 Q108,28 120,34 L126,30 L124,38 Q108,42 96,34 Z", fill="#C8CCD8", stroke=OUTLINE, sw=2))
        d.add(path("M132,52 Q146,48 140,36", stroke="#9AA0B0", sw=8))
        return
    d.add(ellipse(76, 40, 34, 18, fill="#9AA0B0", stroke=OUTLINE, sw=OW))
    d.add(circle(50, 34, 13, fill="#9AA0B0", stroke=OUTLINE, sw=OW))
    d.add(path("M40,26 L42,14 L50,22 M52,22 L58,14 L60,26", fill="#9AA0B0", stroke=OUTLINE, sw=2.5))
    d.add(path("M44,36 Q47,38 50,36 M52,36 Q55,38 58,36", stroke=OUTLINE, sw=2))
    d.add(path("M108,44 Q124,40 118,28", stroke="#9AA0B0", sw=8))
    d.add(sparkle(70, 56, 5, GOLD))


@piece("cat_on_nets", 150, 90, "a grey cat curled up asleep on a heap of nets, something brass glinting under it")
def cat_on_nets(d):
    _cat_on_nets(d, False)


@piece("cat_eating", 150, 90, "the cat sitting up at the end of its nets with a fish (drawn over the sleeping one)")
def cat_eating(d):
    _cat_on_nets(d, True)


def _boat(d, part):
    W, H = 120, 90
    if part == 0:
        d.add(path(f"M{W},20 L30,20 Q4,24 2,40 Q16,70 40,{H - 8} L{W},{H - 8} Z", fill=TEAL, stroke=OUTLINE, sw=OW))
    elif part == 2:
        d.add(path(f"M0,20 L{W - 20},20 Q{W},30 {W - 8},60 Q{W - 24},{H - 8} {W - 40},{H - 8} L0,{H - 8} Z", fill=TEAL, stroke=OUTLINE, sw=OW))
    else:
        d.add(rect(0, 20, W, H - 28, 0, fill=TEAL, stroke=OUTLINE, sw=OW))
        slab(d, 20, 26, 80, 30, 8, front=WOOD, top=WOOD_LIGHT)                # the seat's locker
        d.add(rect(54, 40, 12, 14, 3, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(rect(0, 16, W, 10, 3, fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(rect(0, H - 26, W, 8, 0, fill=WHITE, op=0.4))


@piece("boat_bow", 120, 90, "a little rowing boat's bow (with boat_middle and boat_stern it is one boat)")
def boat_bow(d):
    _boat(d, 0)


@piece("boat_middle", 120, 90, "the rowing boat's middle: a seat with a locked locker")
def boat_middle(d):
    _boat(d, 1)


@piece("boat_stern", 120, 90, "the rowing boat's stern")
def boat_stern(d):
    _boat(d, 2)


@piece("shelf_cans", 200, 130, "a wall shelf of paint tins (wall layer)")
def shelf_cans(d):
    W = 200
    for x in (34, W - 34):
        d.add(path(f"M{x - 7},96 L{x + 7},96 L{x + 3},124 Q{x},128 {x - 3},124 Z", fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    for x, c in ((34, BERRY), (78, TEAL_LIGHT), (122, HONEY), (164, "#9AA0B0")):
        d.add(rect(x - 18, 30, 36, 50, 4, fill=c, stroke=OUTLINE, sw=OW))
        d.add(ellipse(x, 30, 18, 6, fill="#C8CCD8", stroke=OUTLINE, sw=2.5))
    slab(d, 2, 80, W - 4, 14, 10, front=WOOD, top=WOOD_LIGHT)


@piece("mooring_pole", 40, 300, "a tall mooring post standing in the water, a rope round it")
def mooring_pole(d):
    W, H = 40, 300
    d.add(rect(6, 4, W - 12, H - 8, 8, fill=d.lin([(0, WOOD), (1, WOOD_DEEP)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 8, W / 2 - 6, 5, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    for y in (120, 132):
        d.add(path(f"M4,{y} Q20,{y + 8} 36,{y}", stroke=PAPER_SHADE, sw=5))


@piece("flag_board", 130, 120, "a board with three little flags pinned in a row: red, yellow, blue (wall layer)")
def flag_board(d):
    d.add(rect(4, 4, 122, 112, 6, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    for k, c in enumerate((BERRY, HONEY, "#4A78C8")):
        x = 20 + k * 36
        d.add(line(x, 30, x, 96, stroke=OUTLINE, sw=4))
        d.add(path(f"M{x},30 L{x + 28},42 L{x},54 Z", fill=c, stroke=OUTLINE, sw=2.5))
        d.add(circle(x + 8, 86, 4, fill=OUTLINE))
        for j in range(k + 1):                                                   # one, two, three pins: their order
            d.add(circle(x + 16, 100 - j * 9, 3, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("window_canal", 170, 200, "a window onto the canal at night, the moon up and mirrored in the water (wall layer)")
def window_canal(d):
    W, H = 170, 200
    d.add(rect(6, 6, W - 12, H - 30, 6, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(20, 20, W - 40, H - 58, 3, fill=d.lin([(0, NIGHT), (1, "#3A3E78")]), stroke=OUTLINE, sw=2.5))
    d.add(rect(20, 110, W - 40, 32, 0, fill="#1E3A50"))
    d.add(circle(110, 50, 12, fill=FROST))
    for y in (118, 126, 134):
        d.add(line(96, y, 124, y, stroke=FROST, sw=2.5, op=0.6))
    d.add(rect(0, H - 28, W, 14, 4, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))


# ---- room 30: the mirror room ----

@piece("mirror_tall", 150, 300, "a tall mirror in a gilt frame (wall layer)")
def mirror_tall(d):
    W, H = 150, 300
    d.add(rect(4, 4, W - 8, H - 8, 60, fill=d.lin([(0, HONEY), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))
    d.add(rect(18, 18, W - 36, H - 36, 50, fill=d.lin([(0, "#D9DEF0"), (1, "#8E9AC8")], 0, 0, 1, 1), stroke=OUTLINE, sw=2.5))
    d.add(path("M40,80 L80,50 M40,120 L100,70 M60,230 L96,204", stroke=WHITE, sw=5, op=0.6))


_SECTION_SIGNS = {
    "coats": lambda d, x, y: d.add(path(f"M{x - 12},{y - 10} L{x},{y - 14} L{x + 12},{y - 10} L{x + 12},{y + 14} L{x - 12},{y + 14} Z M{x},{y - 14} L{x},{y + 14}", fill=PAPER, stroke=OUTLINE, sw=2.5)),
    "tops": lambda d, x, y: d.add(path(f"M{x - 14},{y - 8} L{x - 6},{y - 14} L{x + 6},{y - 14} L{x + 14},{y - 8} L{x + 9},{y - 3} L{x + 8},{y + 14} L{x - 8},{y + 14} L{x - 9},{y - 3} Z", fill=PAPER, stroke=OUTLINE, sw=2.5)),
    "dresses": lambda d, x, y: d.add(path(f"M{x - 5},{y - 14} L{x + 5},{y - 14} L{x + 6},{y - 4} L{x + 14},{y + 14} L{x - 14},{y + 14} L{x - 6},{y - 4} Z", fill=PAPER, stroke=OUTLINE, sw=2.5)),
    "locked": lambda d, x, y: (d.add(rect(x - 10, y - 2, 20, 16, 3, fill=GOLD, stroke=OUTLINE, sw=2.5)),
                               d.add(path(f"M{x - 6},{y - 2} L{x - 6},{y - 8} Q{x},{y - 16} {x + 6},{y - 8} L{x + 6},{y - 2}", stroke=OUTLINE, sw=3))),
}


def _closet_section(d, sign, colour="#E6DCCB"):
    W, H = 110, 310
    foot_shadow(d, W / 2, H - 6, 52)
    slab(d, 2, 10, W - 4, H - 24, 10, front=colour, top=WHITE, edge="#C8BCA8")
    d.add(rect(12, 30, W - 24, H - 60, 4, stroke="#B0A48E", sw=3))
    d.add(circle(W / 2, 60, 20, fill="#B0A48E", stroke=OUTLINE, sw=2.5))
    _SECTION_SIGNS[sign](d, W / 2, 60)
    d.add(rect(W - 26, 150, 8, 30, 4, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("closet_coats", 110, 310, "a closet section for coats: a coat sign on its door")
def closet_coats(d):
    _closet_section(d, "coats")


@piece("closet_tops", 110, 310, "a closet section for tops: a shirt sign on its door")
def closet_tops(d):
    _closet_section(d, "tops")


@piece("closet_dresses", 110, 310, "a closet section for dresses: a dress sign on its door")
def closet_dresses(d):
    _closet_section(d, "dresses")


@piece("closet_locked", 110, 310, "the closet's last section, its door locked: a padlock sign")
def closet_locked(d):
    _closet_section(d, "locked", "#D8CDB8")


@piece("closet_open", 110, 310, "the closet's last section standing open, a hook inside (drawn over the locked one)")
def closet_open(d):
    W, H = 110, 310
    slab(d, 2, 10, W - 4, H - 24, 10, front="#3A3040", top=WHITE, edge="#2A2230")
    d.add(rect(12, 30, W - 24, H - 60, 4, fill="#2A2230", stroke=OUTLINE, sw=2.5))
    d.add(path("M55,60 L55,80 Q55,90 64,88", stroke=GOLD, sw=4))
    d.add(path(f"M2,20 L-0,{H - 16} L22,{H - 40} L22,40 Z", fill="#D8CDB8", stroke=OUTLINE, sw=OW))


@piece("cushion", 60, 44, "a plump rose cushion (lies on a sofa)")
def cushion(d):
    d.add(path("M6,10 Q30,2 54,10 Q60,22 54,34 Q30,42 6,34 Q0,22 6,10 Z", fill=d.lin([(0, PEACH), (1, ROSE)]), stroke=OUTLINE, sw=OW))
    d.add(circle(30, 22, 3, fill=ROSE_DEEP))


@piece("shoe_shelf", 170, 130, "a low shoe shelf: heels, leather shoes and boots")
def shoe_shelf(d):
    W, H = 170, 130
    foot_shadow(d, W / 2, H - 6, 80)
    slab(d, 4, 8, W - 8, H - 24, 12, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(rect(14, 28, W - 28, 36, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
    d.add(rect(14, 70, W - 28, 36, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
    d.add(path("M28,60 L28,44 L34,44 Q40,56 58,58 L58,62 Z", fill=BERRY, stroke=OUTLINE, sw=2))
    d.add(path("M74,62 Q74,50 86,50 Q100,54 110,58 L110,62 Z", fill=DEEP_BROWN, stroke=OUTLINE, sw=2))
    d.add(path("M122,104 L122,76 L136,76 L136,96 L152,100 L152,104 Z", fill=WOOD_DARK, stroke=OUTLINE, sw=2))


@piece("dressing_screen", 160, 240, "a folding dressing screen of three painted panels")
def dressing_screen(d):
    W, H = 160, 240
    foot_shadow(d, W / 2, H - 6, 74)
    for k in range(3):
        x = 4 + k * 51
        d.add(rect(x, 10, 50, H - 24, 6, fill=d.lin([(0, "#F1E6D2"), (1, "#D8C8AE")]), stroke=OUTLINE, sw=OW))
        d.add(path(f"M{x + 10},{H - 50} Q{x + 25},{H - 120} {x + 38},{H - 160}", stroke=LEAF_DARK, sw=3))
        d.add(circle(x + 36, H - 158, 6, fill=ROSE, stroke=OUTLINE, sw=2))


@piece("photo_wedding", 130, 110, "a framed wedding photo: the groom on the left in a morning coat and leather shoes, "
       "the bride on the right in a white day dress, high heels and a flower corsage (wall layer)")
def photo_wedding(d):
    W, H = 130, 110
    d.add(rect(4, 4, W - 8, H - 8, 5, fill=GOLD, stroke=OUTLINE, sw=OW))
    d.add(rect(14, 14, W - 28, H - 28, 2, fill="#E8E0D0", stroke=OUTLINE, sw=2))
    # the groom: long black tails, grey striped trousers, brown shoes
    d.add(circle(44, 28, 7, fill=SKIN, stroke=OUTLINE, sw=2))
    d.add(path("M34,36 L54,36 L56,62 L60,72 L48,64 L40,64 L28,72 L32,62 Z", fill=INK, stroke=OUTLINE, sw=2))
    d.add(rect(36, 62, 16, 22, 2, fill="#8E94A6", stroke=OUTLINE, sw=2))
    d.add(rect(34, 82, 9, 5, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(45, 82, 9, 5, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    # the bride: a knee-length white dress, red heels, a rose corsage
    d.add(circle(86, 28, 7, fill=SKIN, stroke=OUTLINE, sw=2))
    d.add(path("M80,36 L92,36 L100,70 L72,70 Z", fill=WHITE, stroke=OUTLINE, sw=2))
    d.add(circle(90, 42, 4, fill=ROSE, stroke=OUTLINE, sw=2))
    d.add(line(81, 70, 81, 82, stroke=SKIN_SHADE, sw=3))
    d.add(line(91, 70, 91, 82, stroke=SKIN_SHADE, sw=3))
    d.add(path("M77,86 L85,84 M87,86 L95,84", stroke=BERRY, sw=4))


@piece("pincushion_hook", 60, 110, "a brass wall hook with a pincushion hanging on it (wall layer)")
def pincushion_hook(d):
    d.add(rect(24, 4, 12, 20, 3, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(path("M30,22 L30,40 Q30,52 40,50", stroke=GOLD_DARK, sw=4))
    d.add(line(30, 42, 30, 60, stroke=OUTLINE, sw=2))
    d.add(ellipse(30, 76, 22, 18, fill=BERRY, stroke=OUTLINE, sw=OW))
    for x, y in ((22, 64), (32, 60), (40, 68)):
        d.add(line(x, y, x, y - 10, stroke="#C8CCD8", sw=2))
        d.add(circle(x, y - 10, 3, fill=GOLD))


@piece("brass_hook", 60, 110, "an empty brass wall hook (wall layer)")
def brass_hook(d):
    d.add(rect(24, 4, 12, 20, 3, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(path("M30,22 L30,40 Q30,52 40,50", stroke=GOLD_DARK, sw=4))


def _mannequin(d, bride):
    W, H = 110, 300
    foot_shadow(d, W / 2, H - 6, 40)
    d.add(ellipse(W / 2, H - 14, 32, 8, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(line(W / 2, 200, W / 2, H - 16, stroke=OUTLINE, sw=8))
    d.add(line(W / 2, 200, W / 2, H - 16, stroke=GOLD, sw=3))
    d.add(ellipse(W / 2, 28, 16, 20, fill="#F0E4D2", stroke=OUTLINE, sw=OW))
    d.add(rect(W / 2 - 5, 44, 10, 12, 3, fill="#F0E4D2", stroke=OUTLINE, sw=2.5))
    if bride:
        d.add(path(f"M{W / 2 - 22},56 L{W / 2 + 22},56 Q{W / 2 + 16},110 {W / 2 + 26},150 Q{W / 2 + 20},206 {W / 2},206 Q{W / 2 - 20},206 {W / 2 - 26},150 Q{W / 2 - 16},110 {W / 2 - 22},56 Z",
                   fill="#F0E4D2", stroke=OUTLINE, sw=OW))
    else:
        d.add(path(f"M{W / 2 - 34},58 L{W / 2 + 34},58 L{W / 2 + 24},150 L{W / 2 + 18},206 L{W / 2 - 18},206 L{W / 2 - 24},150 Z",
                   fill="#F0E4D2", stroke=OUTLINE, sw=OW))
    d.add(line(W / 2 - 14, 206, W / 2 + 14, 206, stroke="#C8BCA8", sw=4))


@piece("mannequin_groom", 110, 300, "a broad-shouldered tailor's mannequin on a stand")
def mannequin_groom(d):
    _mannequin(d, False)


@piece("mannequin_bride", 110, 300, "a slender dress mannequin on a stand")
def mannequin_bride(d):
    _mannequin(d, True)


# garments as worn on a mannequin (drawn over it): (name, kind, colour, length)
GARMENTS = [("morning_coat", "coat", INK), ("tuxedo", "coat", "#2A2438"), ("suit", "coat", "#4F5B88"),
            ("jersey_top", "top", TEAL_LIGHT), ("sweatshirt", "top", "#9AA0B0"),
            ("evening_gown", "gown", "#5A2A6A"), ("cocktail_dress", "short", BERRY), ("day_dress", "day", WHITE),
            ("high_heels", "heels", BERRY), ("leather_shoes", "shoes", WOOD_DARK), ("boots", "boots", WOOD_DEEP)]


def _worn(d, kind, colour):
    c = 55
    if kind == "coat":
        d.add(path(f"M{c - 36},58 L{c + 36},58 L{c + 30},170 L{c + 36},214 L{c + 8},196 L{c - 8},196 L{c - 36},214 L{c - 30},170 Z", fill=colour, stroke=OUTLINE, sw=OW))
        d.add(path(f"M{c - 10},58 L{c},110 L{c + 10},58", fill=WHITE, stroke=OUTLINE, sw=2.5))
        for y in (124, 144):
            d.add(circle(c + 4, y, 3, fill=GOLD))
    elif kind == "top":
        d.add(path(f"M{c - 34},58 L{c + 34},58 L{c + 28},150 L{c - 28},150 Z", fill=colour, stroke=OUTLINE, sw=OW))
        d.add(path(f"M{c - 10},58 Q{c},72 {c + 10},58", stroke=OUTLINE, sw=2.5))
    elif kind in ("gown", "short", "day"):
        hem = {"gown": 280, "short": 176, "day": 206}[kind]
        d.add(path(f"M{c - 20},56 L{c + 20},56 Q{c + 16},110 {c + 30},150 L{c + 36},{hem} L{c - 36},{hem} L{c - 30},150 Q{c - 16},110 {c - 20},56 Z",
                   fill=colour, stroke=OUTLINE, sw=OW))
        d.add(path(f"M{c - 22},120 Q{c},126 {c + 22},120", stroke=OUTLINE, sw=2.5, op=0.6))
    else:
        y = 270
        for x in (c - 22, c + 6):
            if kind == "heels":
                d.add(path(f"M{x},{y + 16} L{x},{y} L{x + 6},{y} Q{x + 8},{y + 10} {x + 18},{y + 12} L{x + 18},{y + 16} Z", fill=colour, stroke=OUTLINE, sw=2.5))
            elif kind == "shoes":
                d.add(path(f"M{x - 2},{y + 16} Q{x - 2},{y + 4} {x + 8},{y + 4} Q{x + 18},{y + 8} {x + 20},{y + 16} Z", fill=colour, stroke=OUTLINE, sw=2.5))
            else:
                d.add(path(f"M{x},{y + 16} L{x},{y - 20} L{x + 12},{y - 20} L{x + 12},{y + 6} L{x + 20},{y + 10} L{x + 20},{y + 16} Z", fill=colour, stroke=OUTLINE, sw=2.5))


def _garment_piece(name, kind, colour):
    @piece("worn_" + name, 110, 300, f"the {name.replace('_', ' ')} as worn on a mannequin (drawn over it)")
    def draw(d):
        _worn(d, kind, colour)


for _name, _kind, _colour in GARMENTS:
    _garment_piece(_name, _kind, _colour)


@piece("worn_corsage", 110, 300, "a rose corsage pinned at a mannequin's breast (drawn over it)")
def worn_corsage(d):
    d.add(circle(68, 72, 9, fill=ROSE, stroke=OUTLINE, sw=2.5))
    d.add(circle(68, 72, 4, fill=ROSE_DEEP))
    d.add(path("M60,80 L54,88 M66,82 L66,90", stroke=LEAF_DARK, sw=3))
