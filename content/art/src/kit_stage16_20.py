"""Kit pieces only rooms 16 to 20 need: the clock room's clocks, the larder's cat, the barn's fences and tools,
the mask hall's statues and masks, the fortune-teller's crystal stands and cards.

Pieces whose look depends on the room (a clock's time, a mask's face, a card's picture, a stand's emblem, a find
still there or taken) are settable: the templates set them and name the looks the rooms switch to.
"""
import math

from kit import piece, foot_shadow, slab, wood_grain, table, clock_tall, clock_hands, OW
from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, group, sparkle, star_points, smooth


# ---- room 16: the clock room ----------------------------------------------------------------------------

def _dial(d, cx, cy, r, face=CREAM):
    d.add(circle(cx, cy, r, fill=face, stroke=OUTLINE, sw=2.5))
    for k in range(12):
        a = math.radians(k * 30)
        r0 = r * (0.7 if k % 3 == 0 else 0.8)
        d.add(line(cx + r0 * math.sin(a), cy - r0 * math.cos(a), cx + r * 0.9 * math.sin(a), cy - r * 0.9 * math.cos(a),
                   stroke=OUTLINE, sw=3 if k % 3 == 0 else 2))


CLOCK_SHAPES = ("round", "square", "octagon", "cuckoo", "sun", "egg", "small")
CLOCK_CASES = {"wood": WOOD, "gold": GOLD, "dark": WOOD_DARK, "teal": TEAL, "lavender": LAVENDER, "rose": ROSE, "plum": LAVENDER_DEEP}


@piece("wall_clock", 90, 110, "a wall clock of one of several shapes, its hands at a set time (wall layer)",
       settings={"shape": ("round", "its outline: " + ", ".join(CLOCK_SHAPES)), "case": ("wood", "its colour: " + ", ".join(CLOCK_CASES)),
                 "clock": ("3:00", "the time the hands show")})
def wall_clock(d, shape="round", case="wood", clock="3:00"):
    cx, cy = 45, 55
    r = 27
    colour = CLOCK_CASES[case]
    if shape == "round":
        d.add(circle(cx + 2, cy + 4, 40, fill=INK, op=0.3))
        d.add(circle(cx, cy, 40, fill=colour, stroke=OUTLINE, sw=OW))
    elif shape == "small":
        r = 20
        d.add(circle(cx, cy, 30, fill=colour, stroke=OUTLINE, sw=OW))
        d.add(path(f"M{cx - 18},{cy - 24} L{cx - 26},{cy - 34} M{cx + 18},{cy - 24} L{cx + 26},{cy - 34}", stroke=OUTLINE, sw=4))
        d.add(circle(cx - 27, cy - 35, 7, fill=GOLD, stroke=OUTLINE, sw=2.5))
        d.add(circle(cx + 27, cy - 35, 7, fill=GOLD, stroke=OUTLINE, sw=2.5))
    elif shape == "square":
        d.add(rect(5, 15, 80, 80, 8, fill=colour, stroke=OUTLINE, sw=OW))
        d.add(rect(11, 21, 68, 68, 5, stroke=WHITE, sw=2, op=0.35))
    elif shape == "octagon":
        pts = [(cx + 41 * math.cos(math.radians(22.5 + 45 * k)), cy + 41 * math.sin(math.radians(22.5 + 45 * k))) for k in range(8)]
        d.add(poly(pts, fill=colour, stroke=OUTLINE, sw=OW))
    elif shape == "sun":
        d.add(poly(star_points(cx, cy, 44, 32, n=12), fill=colour, stroke=OUTLINE, sw=OW))
        r = 24
    elif shape == "egg":
        d.add(ellipse(cx, cy + 2, 34, 46, fill=colour, stroke=OUTLINE, sw=OW))
        r = 24
    elif shape == "cuckoo":
        cy = 64
        d.add(poly([(2, 42), (45, 6), (88, 42)], fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
        d.add(rect(12, 38, 66, 64, 4, fill=colour, stroke=OUTLINE, sw=OW))
        d.add(rect(36, 22, 18, 16, 2, fill=INK, stroke=OUTLINE, sw=2.5))
        r = 22
    _dial(d, cx, cy, r)
    clock_hands(d, cx, cy, clock, r * 0.5, r * 0.8, 4.5, 3)
    d.add(circle(cx, cy, 3.5, fill=BERRY, stroke=OUTLINE, sw=2))


@piece("clock_tall_winding", 100, 280, "the tall standing clock with a winding hole in its dial; run down, or wound with its key in and the pendulum swinging",
       settings={"clock": ("5:00", "the time the hands show"), "wound": (False, "its key in the hole, the pendulum swung (true)")})
def clock_tall_winding(d, clock="5:00", wound=False):
    clock_tall(d, clock=clock)
    d.add(circle(38, 78, 4, fill=INK, stroke=GOLD, sw=2))
    if not wound:
        return
    d.add(rect(26, 110, 48, 128, 6, fill=d.lin([(0, WOOD_DEEP), (1, DEEP_BROWN)]), stroke=OUTLINE, sw=OW))
    d.add(line(50, 116, 64, 198, stroke=GOLD, sw=3))
    d.add(circle(65, 202, 12, fill=d.rad([(0, GLOW), (1, GOLD_DARK)], cx=0.35, cy=0.35), stroke=OUTLINE, sw=2.5))
    for k in (1, 2):
        d.add(path(f"M{40 - k * 5},{196 - k * 2} q-4,8 0,16", stroke=HONEY, sw=2, op=0.6))
    d.add(line(38, 78, 30, 90, stroke=GOLD, sw=3))
    d.add(rect(20, 86, 14, 10, 3, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("table_note", 240, 150, "the wooden table with a sheet of notes lying on it")
def table_note(d):
    table(d)
    d.add(poly([(92, 12), (150, 8), (156, 30), (96, 34)], fill=CREAM, stroke=OUTLINE, sw=2.5))
    for k in range(3):
        d.add(line(102, 16 + k * 6, 146, 13 + k * 6, stroke=STONE_DARK, sw=2))


@piece("parts_shelf", 150, 160, "a low open shelf of clock parts: gears, springs and a round tin")
def parts_shelf(d):
    W, H = 150, 160
    foot_shadow(d, W / 2, H - 6, 68)
    slab(d, 6, 8, W - 12, H - 34, 12, front=WOOD_DARK, top=WOOD, edge=WOOD_DEEP)
    d.add(rect(18, 30, W - 36, 50, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
    d.add(rect(18, 88, W - 36, 40, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
    for cx, cy, r in ((40, 60, 14), (62, 68, 9)):
        d.add(poly(star_points(cx, cy, r, r - 4, n=10), fill=GOLD, stroke=OUTLINE, sw=2))
        d.add(circle(cx, cy, r * 0.35, fill=GOLD_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(84, 46, 36, 34, 5, fill=d.lin([(0, STONE), (1, STONE_DARK)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(82, 42, 40, 8, 3, fill=STONE, stroke=OUTLINE, sw=2.5))
    d.add(path("M30,124 q6,-20 12,0 q6,-20 12,0 q6,-20 12,0", stroke=STONE, sw=3))
    d.add(poly(star_points(100, 110, 13, 9, n=8), fill=GOLD_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(14, 80, W - 28, 8, 2, fill=WOOD, stroke=OUTLINE, sw=2.5))
    for x in (10, W - 24):
        d.add(rect(x, H - 28, 14, 20, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))


# ---- room 17: the larder ----------------------------------------------------------------------------

@piece("cat_sitting", 90, 90, "a ginger cat sitting, tail curled round its paws, facing the viewer")
def cat_sitting(d):
    W, H = 90, 90
    foot_shadow(d, 45, H - 6, 32)
    d.add(path("M62,80 Q88,78 82,56 Q78,46 70,52", stroke=OUTLINE, sw=10))
    d.add(path("M62,80 Q88,78 82,56 Q78,46 70,52", stroke=EMBER, sw=6))
    d.add(path(smooth([(45, 34), (64, 44), (70, 76), (58, 84), (32, 84), (20, 76), (26, 44)]), fill=AMBER, stroke=OUTLINE, sw=OW))
    d.add(path("M36,58 Q45,66 54,58 L54,84 L36,84 Z", fill=CREAM, op=0.9))
    d.add(poly([(24, 22), (30, 4), (40, 16)], fill=AMBER, stroke=OUTLINE, sw=OW))
    d.add(poly([(66, 22), (60, 4), (50, 16)], fill=AMBER, stroke=OUTLINE, sw=OW))
    d.add(ellipse(45, 28, 22, 18, fill=AMBER, stroke=OUTLINE, sw=OW))
    for x in (30, 40):
        d.add(path(f"M{x},14 L{x + 4},22", stroke=EMBER, sw=2.5))
    d.add(ellipse(37, 26, 3, 4, fill=OUTLINE))
    d.add(ellipse(53, 26, 3, 4, fill=OUTLINE))
    d.add(poly([(42, 32), (48, 32), (45, 35)], fill=ROSE_DEEP))
    for s in (-1, 1):
        d.add(line(45 + s * 8, 34, 45 + s * 22, 31, stroke=OUTLINE, sw=2))
        d.add(line(45 + s * 8, 36, 45 + s * 22, 38, stroke=OUTLINE, sw=2))
    d.add(line(38, 84, 38, 72, stroke=OUTLINE, sw=2))
    d.add(line(52, 84, 52, 72, stroke=OUTLINE, sw=2))


@piece("shelf_ruler", 220, 60, "the larder's top shelf with a long wooden ruler lying along it, or bare (wall layer)",
       settings={"ruler": (True, "the ruler lies on it")})
def shelf_ruler(d, ruler=True):
    W = 220
    if ruler:
        d.add(rect(30, 6, 170, 12, 2, fill=HONEY, stroke=OUTLINE, sw=2.5))
        for x in range(40, 196, 12):
            d.add(line(x, 6, x, 11 if (x - 40) % 36 else 14, stroke=OUTLINE, sw=2))
    slab(d, 4, 18, W - 8, 10, 16, front=WOOD_DARK, top=WOOD, edge=WOOD_DEEP)
    for x in (30, W - 40):
        d.add(path(f"M{x},34 L{x},56 L{x + 10},34 Z", fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))


@piece("cupboard_gap", 170, 150, "a heavy cupboard on short legs, a dark gap beneath it where something may glint",
       settings={"glint": (True, "something glints in the gap")})
def cupboard_gap(d, glint=True):
    W, H = 170, 150
    foot_shadow(d, W / 2, H - 6, 78)
    d.add(rect(12, H - 34, W - 24, 24, fill=INK))
    if glint:
        d.add(sparkle(118, H - 20, 6, GLOW))
    slab(d, 6, 8, W - 12, H - 48, 12, front=d.lin([(0, "#7A8A6A"), (1, "#5A6A50")]), top="#9AAA88", edge="#46543E")
    for x0 in (16, W / 2 + 2):
        d.add(rect(x0, 28, W / 2 - 20, H - 82, 4, stroke="#46543E", sw=3))
        d.add(circle(x0 + (W / 2 - 26 if x0 < W / 2 else 6), 62, 4, fill=GOLD, stroke=OUTLINE, sw=2))
    for x in (10, W - 24):
        d.add(rect(x, H - 40, 14, 30, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))


@piece("ladder_in_pit", 80, 100, "the top of a wooden ladder rising out of a hole in the floor")
def ladder_in_pit(d):
    W, H = 80, 100
    for x in (14, W - 22):
        d.add(rect(x, 4, 8, H - 10, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    for y in (20, 46, 72):
        d.add(rect(20, y, W - 40, 7, 2, fill=WOOD, stroke=OUTLINE, sw=2.5))
    d.add(rect(8, H - 16, W - 16, 12, 4, fill=INK, op=0.55))


# ---- room 18: the barn ---------------------------------------------------------------------------------

BARN_RED, BARN_RED_DARK = "#8A4A3A", "#5E2E26"


@piece("barn_doors", 220, 300, "a barn's big double doors with cross braces, barred shut (wall layer)")
def barn_doors(d):
    W, H = 220, 300
    d.add(rect(4, 4, W - 8, H - 8, 4, fill=BARN_RED_DARK, stroke=OUTLINE, sw=OW))
    for x0 in (12, W / 2 + 2):
        w = W / 2 - 14
        d.add(rect(x0, 14, w, H - 28, 3, fill=d.lin([(0, BARN_RED), (1, BARN_RED_DARK)]), stroke=OUTLINE, sw=OW))
        for k in range(1, 4):
            d.add(line(x0 + k * w / 4, 16, x0 + k * w / 4, H - 16, stroke=BARN_RED_DARK, sw=2.5))
        d.add(path(f"M{x0},{20} L{x0 + w},{H - 20} M{x0 + w},{20} L{x0},{H - 20}", stroke=CREAM, sw=7))
        d.add(path(f"M{x0},{20} L{x0 + w},{H - 20} M{x0 + w},{20} L{x0},{H - 20}", stroke=OUTLINE, sw=2, op=0.5))
    d.add(rect(0, H / 2 - 12, W, 24, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    for x in (30, W - 30):
        d.add(rect(x - 8, H / 2 - 18, 16, 36, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2.5))


@piece("fence_wood", 80, 74, "a length of low plank fence, a post at its right end (and its left, to start a fence)",
       settings={"start": (True, "a post at its left end too: the first length of a fence")})
def fence_wood(d, start=True):
    """A length of the pens' low plank fence: two rails and a post at its right end (and its left, to start one)."""
    W, H = 80, 74
    foot_shadow(d, W / 2, H - 6, 38, 5)
    for y in (22, 44):
        d.add(rect(0, y, W, 11, 2, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=2.5))
    posts = ((4, 70) if start else (70,))
    for x in posts:
        d.add(rect(x - 2, 6, 12, H - 12, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))




@piece("goat", 100, 90, "a white nanny goat standing sideways, head turned to the viewer")
def goat(d):
    W, H = 100, 90
    foot_shadow(d, 50, H - 6, 38)
    for x in (26, 36, 62, 72):
        d.add(rect(x, 50, 8, 32, 3, fill=PAPER_SHADE, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(50, 46, 32, 18, fill=CREAM, stroke=OUTLINE, sw=OW))
    d.add(path("M18,40 Q10,34 14,30", stroke=OUTLINE, sw=4))
    d.add(path("M70,18 Q66,4 58,4 M78,18 Q80,4 90,6", stroke=STONE_DARK, sw=4))
    d.add(ellipse(76, 28, 13, 15, fill=CREAM, stroke=OUTLINE, sw=OW))
    d.add(ellipse(62, 26, 8, 4, fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(90, 26, 8, 4, fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(circle(71, 26, 2.5, fill=OUTLINE))
    d.add(circle(81, 26, 2.5, fill=OUTLINE))
    d.add(path("M72,40 Q76,52 80,40", fill=PAPER_SHADE, stroke=OUTLINE, sw=2))


@piece("tool_pegboard", 120, 150, "a peg board of farm tools: rake, shovel and a sickle (wall layer)",
       settings={"sickle": (True, "the sickle hangs on it")})
def tool_pegboard(d, sickle=True):
    """A board of pegs on the wall, a rake and a shovel on it, and the sickle where it is still there."""
    W, H = 120, 150
    d.add(rect(4, 4, W - 8, H - 8, 4, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    for x in (30, 60, 90):
        d.add(circle(x, 20, 4, fill=WOOD_DEEP, stroke=OUTLINE, sw=2))
    d.add(line(30, 20, 30, 136, stroke=WOOD_LIGHT, sw=6))
    d.add(rect(14, 122, 32, 7, 2, fill=STONE, stroke=OUTLINE, sw=2.5))            # the rake's head and its teeth
    for x in (17, 24, 31, 38, 44):
        d.add(line(x, 129, x, 141, stroke=OUTLINE, sw=3))
    d.add(line(90, 20, 90, 110, stroke=WOOD_LIGHT, sw=6))
    d.add(path("M76,110 L104,110 L100,140 L80,140 Z", fill=STONE, stroke=OUTLINE, sw=2.5))
    if sickle:
        d.add(line(60, 22, 60, 70, stroke=WOOD, sw=7))
        d.add(path("M60,70 Q78,74 80,96 Q70,84 58,80 Z", fill=FROST, stroke=OUTLINE, sw=2.5))




@piece("hay_bale", 150, 100, "a bale of hay tied with red twine, or fallen open once the twine is cut",
       settings={"tied": (True, "the twine still round it")})
def hay_bale(d, tied=True):
    W, H = 150, 100
    foot_shadow(d, W / 2, H - 6, 70)
    if tied:
        slab(d, 6, 8, W - 12, H - 30, 16, front=d.lin([(0, HONEY), (1, GOLD_DARK)]), top=GLOW, edge=GOLD_DARK)
        for x in (44, W - 44):
            d.add(line(x, 8, x, H - 20, stroke=BERRY, sw=4))
    else:
        d.add(path(smooth([(8, H - 14), (30, 40), (70, 30), (120, 36), (144, H - 14)]), fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
        d.add(path("M30,52 L96,52 L94,56 L28,56 Z", fill=BERRY, op=0.8))
    rnd = [(20, 40), (60, 46), (100, 42), (36, 70), (80, 72), (120, 66)]
    for x, y in rnd:
        d.add(path(f"M{x},{y} l8,-6 M{x + 4},{y + 4} l10,-2", stroke=GOLD_DARK, sw=2))




@piece("barn_bucket", 80, 80, "a tin bucket, turned upside down on the floor or set upright and empty",
       settings={"upturned": (True, "upside down")})
def barn_bucket(d, upturned=True):
    W, H = 80, 80
    foot_shadow(d, W / 2, H - 6, 32)
    metal = d.lin([(0, STONE), (1, STONE_DARK)], 0, 0, 1, 0)
    if upturned:
        d.add(path(f"M18,20 L{W - 18},20 L{W - 10},{H - 12} L10,{H - 12} Z", fill=metal, stroke=OUTLINE, sw=OW))
        d.add(ellipse(W / 2, 20, 22, 5, fill=STONE, stroke=OUTLINE, sw=2.5))
        d.add(path(f"M12,{H - 14} Q{W / 2},{H + 2} {W - 12},{H - 14}", stroke=OUTLINE, sw=3))
    else:
        d.add(path(f"M14,28 Q{W / 2},-6 {W - 14},28", stroke=OUTLINE, sw=3.5))
        d.add(path(f"M12,28 L{W - 12},28 L{W - 18},{H - 10} L18,{H - 10} Z", fill=metal, stroke=OUTLINE, sw=OW))
        d.add(ellipse(W / 2, 28, 28, 7, fill=INK, stroke=OUTLINE, sw=OW))




@piece("wooden_box", 110, 90, "a small wooden box with a brass catch, shut or standing open and empty",
       settings={"open": (False, "the lid stands open")})
def wooden_box(d, **values):
    open_ = values.get("open", False)
    W, H = 110, 90
    foot_shadow(d, W / 2, H - 6, 50)
    slab(d, 6, 24, W - 12, H - 40, 10, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    wood_grain(d, 6, 34, W - 12, H - 50, 2)
    if open_:
        d.add(rect(12, 26, W - 24, 8, fill=WOOD_DEEP))
        d.add(poly([(6, 24), (W - 6, 24), (W - 14, 2), (14, 2)], fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    else:
        d.add(rect(2, 18, W - 4, 12, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
        d.add(rect(W / 2 - 8, 26, 16, 12, 2, fill=GOLD, stroke=OUTLINE, sw=2.5))




@piece("carrot_basket", 100, 80, "a wicker basket full of carrots")
def carrot_basket(d):
    W, H = 100, 80
    foot_shadow(d, W / 2, H - 6, 44)
    for x, a in ((26, -20), (40, -6), (54, 8), (68, 20), (46, 0)):
        d.add(_carrot(x, a))
    d.add(path(f"M6,34 L{W - 6},34 L{W - 16},{H - 10} L16,{H - 10} Z", fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=OW))
    for y in (44, 56):
        d.add(line(10, y, W - 10, y, stroke=WOOD_DARK, sw=2.5))


def _carrot(x, angle):
    return group([path("M-6,0 L6,0 L0,30 Z", fill=EMBER, stroke=OUTLINE, sw=2), path("M0,0 L-6,-14 M0,0 L0,-16 M0,0 L6,-14", stroke=LEAF_DARK, sw=3)],
                 transform=f"translate({x},22) rotate({angle})")


@piece("cellar_hatch", 160, 70, "an open hatch in the floor: steps going down into the dark, its lid laid back (floor layer)")
def cellar_hatch(d):
    W, H = 160, 70
    d.add(rect(8, 14, W - 16, H - 22, 4, fill=INK, stroke=OUTLINE, sw=OW))
    for k, y in enumerate((20, 32, 44)):
        d.add(rect(16 + k * 6, y, W - 32 - k * 12, 7, 2, fill=WOOD_DEEP, op=0.9 - k * 0.25))
    d.add(poly([(8, 14), (W - 8, 14), (W - 18, 2), (18, 2)], fill=WOOD, stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 8, 3, fill=STONE_DARK))


# ---- room 19: the mask hall ----------------------------------------------------------------------------

def mask(d, kind, cx, cy, r):
    """One of the three masks, face on, centred at (cx, cy): the smiling one, the moon and the angel."""
    if kind == "angel":
        d.add(ellipse(cx, cy - r * 1.05, r * 0.7, r * 0.22, stroke=GOLD, sw=max(2, r * 0.14)))
        for s in (-1, 1):
            d.add(path(f"M{cx + s * r * 0.8},{cy} q{s * r * 0.7},{-r * 0.6} {s * r * 0.9},{r * 0.2} q{-s * r * 0.3},{r * 0.3} {-s * r * 0.9},{r * 0.2} Z",
                       fill=WHITE, stroke=OUTLINE, sw=2))
        face = CREAM
    elif kind == "moon":
        face = FROST
    else:
        face = HONEY
    if kind == "moon":
        # a pale full-moon face with a gold crescent along its left edge
        d.add(ellipse(cx, cy, r * 0.85, r, fill="#DCE4FF", stroke=OUTLINE, sw=2.5))
        d.add(path(f"M{cx},{cy - r} A{r * 0.85},{r} 0 0 0 {cx},{cy + r} A{r * 0.4},{r} 0 0 1 {cx},{cy - r} Z", fill=GOLD, stroke=OUTLINE, sw=2))
        d.add(path(f"M{cx + r * 0.1},{cy - r * 0.05} q{r * 0.17},{r * 0.2} {r * 0.34},0", stroke=OUTLINE, sw=2.5))
        d.add(path(f"M{cx + r * 0.05},{cy + r * 0.45} q{r * 0.2},{r * 0.15} {r * 0.4},0", stroke=OUTLINE, sw=2))
        return
    d.add(ellipse(cx, cy, r * 0.85, r, fill=face, stroke=OUTLINE, sw=2.5))
    if kind == "angel":
        for s in (-1, 1):
            d.add(path(f"M{cx + s * r * 0.5},{cy - r * 0.1} q{-s * r * 0.15},{r * 0.15} {-s * r * 0.3},0", stroke=OUTLINE, sw=2))
        d.add(circle(cx, cy + r * 0.45, r * 0.1, fill=ROSE_DEEP))
        d.add(circle(cx - r * 0.5, cy + r * 0.25, r * 0.12, fill=BLUSH, op=0.7))
        d.add(circle(cx + r * 0.5, cy + r * 0.25, r * 0.12, fill=BLUSH, op=0.7))
    else:
        for s in (-1, 1):
            d.add(path(f"M{cx + s * r * 0.55},{cy - r * 0.05} q{-s * r * 0.17},{-r * 0.25} {-s * r * 0.34},0", stroke=OUTLINE, sw=2.5))
        d.add(path(f"M{cx - r * 0.45},{cy + r * 0.3} Q{cx},{cy + r * 0.85} {cx + r * 0.45},{cy + r * 0.3} Z", fill=BERRY, stroke=OUTLINE, sw=2))
        d.add(circle(cx - r * 0.6, cy + r * 0.2, r * 0.12, fill=ROSE, op=0.8))
        d.add(circle(cx + r * 0.6, cy + r * 0.2, r * 0.12, fill=ROSE, op=0.8))
    d.add(ellipse(cx, cy - r * 0.3, r * 0.5, r * 0.18, fill=WHITE, op=0.25))


MASK_KINDS = ("smile", "moon", "angel")


@piece("mask", 70, 70, "a mask as worn by a statue: the smiling one, the moon (a pale face, a gold crescent) or the angel (front layer)",
       settings={"kind": ("smile", "which mask: " + ", ".join(MASK_KINDS))})
def worn_mask(d, kind="smile"):
    mask(d, kind, 35, 38, 24)


@piece("mask_hook", 60, 80, "a brass wall peg with a mask hanging from its cord, or bare (wall layer)",
       settings={"kind": ("smile", "the mask on it: " + ", ".join(MASK_KINDS) + ", or none")})
def mask_hook(d, kind="smile"):
    """A brass peg on the wall with a mask hanging from its cord, or the bare peg."""
    W, H = 60, 80
    d.add(circle(30, 10, 6, fill=GOLD, stroke=OUTLINE, sw=2.5))
    if kind != "none":
        d.add(path("M30,12 L16,34 M30,12 L44,34", stroke=OUTLINE, sw=2))
        mask(d, kind, 30, 50, 22)




@piece("bust_statue", 100, 170, "a white stone bust on a plinth, its face smooth and blank")
def bust_statue(d):
    W, H = 100, 170
    foot_shadow(d, W / 2, H - 6, 44)
    d.add(rect(18, 100, 64, 62, 4, fill=d.lin([(0, STONE), (1, STONE_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(rect(12, 94, 76, 12, 3, fill=FROST, stroke=OUTLINE, sw=OW))
    d.add(path("M20,94 Q22,70 50,68 Q78,70 80,94 Z", fill=FROST, stroke=OUTLINE, sw=OW))
    d.add(rect(42, 56, 16, 16, fill=FROST, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(50, 38, 24, 28, fill=WHITE, stroke=OUTLINE, sw=OW))
    d.add(path("M28,30 Q30,10 50,10 Q70,10 72,30 Q60,20 50,22 Q40,20 28,30 Z", fill=FROST, stroke=OUTLINE, sw=2))


@piece("painting_masks", 180, 130, "a painting of three dancers in masks: smiling on the left, angel in the middle, moon on the right (wall layer)")
def painting_masks(d):
    W, H = 180, 130
    d.add(rect(6, 10, W - 8, H - 12, 6, fill=INK, op=0.3))
    d.add(rect(4, 4, W - 8, H - 12, 6, fill=d.lin([(0, HONEY), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))
    d.add(rect(16, 16, W - 32, H - 36, 2, fill=d.lin([(0, "#3A2A5A"), (1, "#5A3A6A")]), stroke=OUTLINE, sw=2.5))
    for k, (kind, colour) in enumerate((("smile", BERRY), ("angel", WHITE), ("moon", TEAL))):
        x = 46 + k * 44
        d.add(path(f"M{x - 16},{H - 22} L{x - 8},{64} L{x + 8},{64} L{x + 16},{H - 22} Z", fill=colour, stroke=OUTLINE, sw=2))
        d.add(circle(x, 52, 12, fill=INK, stroke=OUTLINE, sw=2))
        mask(d, kind, x, 52, 12)


@piece("candelabra", 80, 100, "a wall candelabra of three lit candles (wall layer)")
def candelabra(d):
    d.add(circle(40, 50, 40, fill=GLOW, op=0.15))
    d.add(path("M14,50 Q14,70 40,70 Q66,70 66,50", stroke=GOLD_DARK, sw=5))
    d.add(line(40, 50, 40, 92, stroke=GOLD_DARK, sw=5))
    d.add(rect(30, 86, 20, 10, 3, fill=GOLD, stroke=OUTLINE, sw=2.5))
    for x, top in ((14, 32), (40, 26), (66, 32)):
        d.add(rect(x - 5, top, 10, 52 - top, 2, fill=CREAM, stroke=OUTLINE, sw=2))
        d.add(path(f"M{x},{top - 14} Q{x + 6},{top - 5} {x},{top - 1} Q{x - 6},{top - 5} {x},{top - 14} Z", fill=AMBER, stroke=EMBER, sw=2))


@piece("crow", 60, 50, "a black crow perched, head cocked (wall layer)")
def crow(d):
    d.add(path("M8,30 Q20,14 40,18 Q54,20 52,34 Q40,44 20,40 L4,46 Z", fill=INK, stroke=OUTLINE, sw=2.5))
    d.add(circle(46, 18, 9, fill=INK, stroke=OUTLINE, sw=2.5))
    d.add(poly([(54, 16), (60, 20), (54, 22)], fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(circle(48, 16, 2, fill=GLOW))
    d.add(line(26, 40, 24, 48, stroke=GOLD_DARK, sw=2.5))
    d.add(line(34, 40, 34, 48, stroke=GOLD_DARK, sw=2.5))


@piece("masked_doll", 70, 100, "a porcelain doll in a lace dress, a little smiling mask over her face")
def masked_doll(d):
    d.add(path("M16,96 L24,48 L46,48 L54,96 Z", fill=LAVENDER, stroke=OUTLINE, sw=OW))
    d.add(path("M14,96 Q35,86 56,96", stroke=WHITE, sw=4))
    d.add(path("M20,18 Q35,-4 50,18 L54,46 L16,46 Z", fill=HAIR_MOTHER, stroke=OUTLINE, sw=2.5))
    d.add(circle(35, 28, 14, fill=SKIN, stroke=OUTLINE, sw=2.5))
    mask(d, "smile", 35, 28, 11)


@piece("doll_pedestal", 90, 80, "a round marble pedestal with a small brass plate")
def doll_pedestal(d):
    W, H = 90, 80
    foot_shadow(d, W / 2, H - 6, 40)
    d.add(rect(14, 16, W - 28, H - 28, 3, fill=d.lin([(0, STONE), (1, STONE_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 14, 36, 9, fill=FROST, stroke=OUTLINE, sw=OW))
    d.add(rect(6, H - 18, W - 12, 12, 3, fill=STONE, stroke=OUTLINE, sw=OW))
    d.add(rect(30, 34, 30, 14, 2, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("stone_step", 130, 26, "a worn stone step before a doorway (floor layer)")
def stone_step(d):
    d.add(rect(4, 4, 122, 18, 4, fill=d.lin([(0, FROST), (1, STONE)]), stroke=OUTLINE, sw=OW))


# ---- room 20: the fortune-teller's room ----------------------------------------------------------------

def sign(d, kind, cx, cy, s, colour=OUTLINE):
    """A card's emblem at size s about (cx, cy): the same mark is painted on the card and carved on its stand."""
    if kind == "sun":
        for k in range(8):
            a = math.radians(k * 45)
            d.add(line(cx + s * 0.55 * math.cos(a), cy + s * 0.55 * math.sin(a), cx + s * 0.9 * math.cos(a), cy + s * 0.9 * math.sin(a), stroke=colour, sw=2.5))
        d.add(circle(cx, cy, s * 0.42, fill=HONEY if colour != OUTLINE else None, stroke=colour, sw=2.5))
    elif kind == "moon":
        d.add(path(f"M{cx + s * 0.2},{cy - s * 0.8} A{s * 0.8},{s * 0.8} 0 1 0 {cx + s * 0.2},{cy + s * 0.8} A{s * 0.6},{s * 0.7} 0 1 1 {cx + s * 0.2},{cy - s * 0.8} Z",
                   fill=FROST if colour != OUTLINE else None, stroke=colour, sw=2.5))
    elif kind == "tower":
        d.add(path(f"M{cx - s * 0.35},{cy + s * 0.85} L{cx - s * 0.35},{cy - s * 0.45} L{cx - s * 0.5},{cy - s * 0.45} L{cx - s * 0.5},{cy - s * 0.8} "
                   f"L{cx + s * 0.5},{cy - s * 0.8} L{cx + s * 0.5},{cy - s * 0.45} L{cx + s * 0.35},{cy - s * 0.45} L{cx + s * 0.35},{cy + s * 0.85} Z",
                   fill=STONE if colour != OUTLINE else None, stroke=colour, sw=2.5))
        d.add(rect(cx - s * 0.12, cy + s * 0.35, s * 0.24, s * 0.5, fill=colour))
        d.add(path(f"M{cx + s * 0.7},{cy - s} l{-s * 0.3},{s * 0.45} l{s * 0.2},0 l{-s * 0.3},{s * 0.45}", stroke=GOLD, sw=2.5))
    elif kind == "keys":
        for sx in (-1, 1):
            d.add(line(cx - sx * s * 0.6, cy + s * 0.7, cx + sx * s * 0.5, cy - s * 0.6, stroke=colour, sw=3))
            d.add(circle(cx + sx * s * 0.55, cy - s * 0.65, s * 0.2, stroke=colour, sw=2.5))
            d.add(line(cx - sx * s * 0.6, cy + s * 0.7, cx - sx * s * 0.35, cy + s * 0.75, stroke=colour, sw=3))
    elif kind == "hanged":
        d.add(line(cx - s * 0.7, cy - s * 0.85, cx + s * 0.7, cy - s * 0.85, stroke=colour, sw=3))
        d.add(line(cx, cy - s * 0.85, cx, cy - s * 0.1, stroke=colour, sw=2.5))
        d.add(path(f"M{cx},{cy - s * 0.5} L{cx + s * 0.3},{cy - s * 0.25} L{cx},{cy - s * 0.1}", stroke=colour, sw=2.5))
        d.add(line(cx, cy - s * 0.1, cx, cy + s * 0.4, stroke=colour, sw=3))
        d.add(path(f"M{cx - s * 0.35},{cy + s * 0.3} L{cx},{cy + s * 0.1} L{cx + s * 0.35},{cy + s * 0.3}", stroke=colour, sw=2.5))
        d.add(circle(cx, cy + s * 0.62, s * 0.22, fill=SKIN if colour != OUTLINE else None, stroke=colour, sw=2.5))
    elif kind == "wand":
        d.add(line(cx - s * 0.5, cy + s * 0.8, cx + s * 0.25, cy - s * 0.25, stroke=colour, sw=3.5))
        d.add(poly(star_points(cx + s * 0.4, cy - s * 0.45, s * 0.45, s * 0.2), fill=GLOW if colour != OUTLINE else None, stroke=colour, sw=2))


# the cards in the order of the room's card types (SUN … MAGICIAN), each with the emblem it shares with its stand
TAROT = (("sun", "sun", "the Sun"), ("pope", "keys", "the Pope"), ("man", "hanged", "the Hanged Man"),
         ("moon", "moon", "the Moon"), ("tower", "tower", "the Tower"), ("magician", "wand", "the Magician"))


@piece("tarot_card", 60, 90, "a tarot card: its emblem in gold on night blue",
       settings={"card": ("sun", "which card: " + ", ".join(name for name, _, _ in TAROT))})
def tarot_card(d, card="sun"):
    emblem = next(e for name, e, _ in TAROT if name == card)
    W, H = 60, 90
    d.add(rect(3, 3, W - 6, H - 6, 5, fill=CREAM, stroke=OUTLINE, sw=OW))
    d.add(rect(9, 9, W - 18, H - 18, 3, fill=d.lin([(0, "#3A2A6A"), (1, "#5A3A7A")]), stroke=GOLD, sw=2))
    sign(d, emblem, W / 2, H / 2 - 4, 17, colour=GOLD)
    d.add(rect(14, H - 22, W - 28, 6, 2, fill=GOLD))




@piece("crystal_stand", 70, 110, "a crystal globe on a brass stand, a card's emblem carved into its foot",
       settings={"emblem": ("sun", "the emblem: " + ", ".join(e for _, e, _ in TAROT))})
def crystal_stand(d, emblem="sun"):
    """A crystal globe on a brass stand; the emblem of the card it wants is carved into its foot."""
    W, H = 70, 110
    foot_shadow(d, W / 2, H - 5, 30, 5)
    d.add(path(f"M14,{H - 8} L22,62 L48,62 L56,{H - 8} Z", fill=d.lin([(0, GOLD), (1, GOLD_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 84, 12, 12, fill=CREAM, stroke=OUTLINE, sw=2))
    sign(d, emblem, W / 2, 84, 9)
    d.add(circle(W / 2, 34, 26, fill=d.rad([(0, WHITE), (0.5, FROST), (1, MIST)], cx=0.35, cy=0.3), stroke=OUTLINE, sw=OW))
    d.add(sparkle(26, 24, 5, WHITE))




@piece("crystal_ball", 90, 160, "a big glowing crystal ball on a tall carved stand")
def crystal_ball(d):
    W, H = 90, 160
    foot_shadow(d, W / 2, H - 6, 36)
    d.add(circle(W / 2, 40, 44, fill=LAVENDER, op=0.2))
    d.add(path(f"M26,{H - 8} L36,70 L54,70 L64,{H - 8} Z", fill=d.lin([(0, WOOD), (1, WOOD_DEEP)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(rect(18, H - 20, W - 36, 12, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 40, 32, fill=d.rad([(0, WHITE), (0.4, "#D8C8F0"), (1, LAVENDER_DEEP)], cx=0.35, cy=0.3), stroke=OUTLINE, sw=OW))
    d.add(sparkle(34, 28, 6, WHITE))


@piece("candle_wall", 40, 80, "a candle in a small brass holder on the wall, lit (wall layer)")
def candle_wall(d):
    d.add(circle(20, 24, 18, fill=GLOW, op=0.2))
    d.add(rect(13, 30, 14, 36, 2, fill=CREAM, stroke=OUTLINE, sw=2))
    d.add(path("M20,12 Q27,22 20,28 Q13,22 20,12 Z", fill=AMBER, stroke=EMBER, sw=2))
    d.add(path("M6,66 L34,66 L28,76 L12,76 Z", fill=GOLD, stroke=OUTLINE, sw=2.5))


@piece("card_deck", 80, 56, "a deck of tarot cards face down in a wooden tray, or the tray empty",
       settings={"cards": (4, "how many cards show in the stack (0: the tray is empty)")})
def card_deck(d, cards=4):
    W, H = 80, 56
    d.add(rect(6, 30, W - 12, 20, 4, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    for k in range(cards):
        y = 26 - k * 3
        d.add(rect(14, y, W - 28, 18, 3, fill="#4A3A7A", stroke=OUTLINE, sw=2))
        d.add(line(20, y + 9, W - 20, y + 9, stroke=GOLD, sw=2))




@piece("table_round_cloth", 240, 130, "a round table under a purple cloth with gold tassels")
def table_round_cloth(d):
    W, H = 240, 130
    foot_shadow(d, W / 2, H - 6, 100, 9)
    d.add(path(f"M12,34 Q{W / 2},20 {W - 12},34 L{W - 4},{H - 14} Q{W / 2},{H} 4,{H - 14} Z",
               fill=d.lin([(0, LAVENDER), (1, LAVENDER_DEEP)]), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 34, W / 2 - 12, 16, fill=LAVENDER, stroke=OUTLINE, sw=OW))
    for x in range(18, W - 10, 30):
        d.add(line(x, H - 16 + abs(x - W / 2) * -0.04, x, H - 4 + abs(x - W / 2) * -0.04, stroke=GOLD, sw=3))


@piece("book_lectern", 90, 130, "a lectern holding a big open book of pictures")
def book_lectern(d):
    W, H = 90, 130
    foot_shadow(d, W / 2, H - 6, 34)
    d.add(rect(38, 50, 14, H - 62, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(20, H - 18, 50, 10, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    d.add(poly([(6, 52), (84, 52), (78, 30), (12, 30)], fill=WOOD, stroke=OUTLINE, sw=OW))
    d.add(path("M14,30 Q30,20 45,28 Q60,20 76,30 L74,46 Q60,38 45,46 Q30,38 16,46 Z", fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(line(45, 28, 45, 46, stroke=OUTLINE, sw=2))
    sign(d, "sun", 30, 36, 6)
    sign(d, "moon", 60, 36, 6)
