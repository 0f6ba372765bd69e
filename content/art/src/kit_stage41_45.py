"""Kit pieces of rooms 41 to 45: the statue hall under the well and the rooms after it."""
from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, group, f
from kit import piece, foot_shadow, slab, wood_grain, bookshelf, OW

# a pedestal and the statue standing on it share one frame, so a statue placed at a pedestal's position stands
# on its top: the pedestal's top face is at PEDESTAL_TOP
PEDESTAL_W, PEDESTAL_H, PEDESTAL_TOP = 80, 250, 138
MOSS_STONE = "#8D9A8C"
MOSS_DEEP = "#5F6C61"

# the scarf of each monkey and what it covers: the wall painting uses the same colours
MONKEYS = {"red": (BERRY, "eyes"), "blue": ("#4F7BC8", "mouth"), "green": (LEAF, "ears")}
SERPENT = "#7C6BB0"


@piece("pedestal", PEDESTAL_W, PEDESTAL_H, "a square stone pedestal; its statue (same frame) stands on its top")
def pedestal(d):
    W = PEDESTAL_W
    foot_shadow(d, W / 2, PEDESTAL_H - 6, 38)
    slab(d, 6, PEDESTAL_TOP - 8, W - 12, PEDESTAL_H - PEDESTAL_TOP - 4, 10, front=MOSS_STONE, top="#B5C0B0", edge=MOSS_DEEP)
    d.add(rect(2, PEDESTAL_H - 26, W - 4, 18, 4, fill=MOSS_DEEP, stroke=OUTLINE, sw=OW))
    d.add(rect(16, PEDESTAL_TOP + 26, W - 32, 50, 4, fill=MOSS_DEEP, op=0.35))


def _statue_base(d):
    d.add(ellipse(PEDESTAL_W / 2, PEDESTAL_TOP - 4, 28, 7, fill=INK, op=0.35))


@piece("statue_monkey", PEDESTAL_W, PEDESTAL_H, "a small stone monkey with a painted scarf, hands over its eyes, mouth or ears "
       "(stands on a pedestal's top)", settings={"scarf": ("red", "the scarf: red (eyes covered), blue (mouth), green (ears)")})
def statue_monkey(d, scarf="red"):
    colour, covers = MONKEYS[scarf]
    cx, stone, shade = PEDESTAL_W / 2, "#C9C2B4", "#9C9484"
    _statue_base(d)
    d.add(ellipse(cx, PEDESTAL_TOP - 30, 24, 30, fill=stone, stroke=OUTLINE, sw=OW))          # sitting body
    d.add(path(f"M{f(cx - 22)},{PEDESTAL_TOP - 58} Q{f(cx)},{PEDESTAL_TOP - 44} {f(cx + 22)},{PEDESTAL_TOP - 58} "
               f"L{f(cx + 18)},{PEDESTAL_TOP - 40} Q{f(cx)},{PEDESTAL_TOP - 32} {f(cx - 18)},{PEDESTAL_TOP - 40} Z",
               fill=colour, stroke=OUTLINE, sw=2.5))                                          # the scarf
    hy = PEDESTAL_TOP - 84
    for sx in (-1, 1):
        d.add(circle(cx + sx * 24, hy, 8, fill=shade, stroke=OUTLINE, sw=2.5))                 # ears
    d.add(circle(cx, hy, 22, fill=stone, stroke=OUTLINE, sw=OW))                              # head
    d.add(ellipse(cx, hy + 6, 14, 11, fill="#E4DCCB"))                                        # face
    eyes = [(cx - 7, hy - 2), (cx + 7, hy - 2)]
    if covers != "eyes":
        for x, y in eyes:
            d.add(circle(x, y, 2.8, fill=INK))
    if covers != "mouth":
        d.add(path(f"M{f(cx - 5)},{f(hy + 10)} Q{f(cx)},{f(hy + 14)} {f(cx + 5)},{f(hy + 10)}", stroke=INK, sw=2))
    hands = {"eyes": [(cx - 8, hy - 2), (cx + 8, hy - 2)], "mouth": [(cx - 5, hy + 11), (cx + 5, hy + 11)],
             "ears": [(cx - 24, hy), (cx + 24, hy)]}[covers]
    for x, y in hands:
        d.add(ellipse(x, y, 9, 7, fill=shade, stroke=OUTLINE, sw=2.5))


@piece("statue_serpent", PEDESTAL_W, PEDESTAL_H, "a coiled stone serpent with a crown and a violet collar (stands on a pedestal's top)")
def statue_serpent(d):
    cx, stone, shade = PEDESTAL_W / 2, "#B9C2A8", "#8C9678"
    _statue_base(d)
    for k, (rx, y) in enumerate(((30, PEDESTAL_TOP - 14), (24, PEDESTAL_TOP - 32), (18, PEDESTAL_TOP - 48))):
        d.add(ellipse(cx, y, rx, 11, fill=stone if k % 2 == 0 else shade, stroke=OUTLINE, sw=OW))
    d.add(path(f"M{f(cx + 6)},{PEDESTAL_TOP - 54} Q{f(cx + 18)},{PEDESTAL_TOP - 80} {f(cx + 2)},{PEDESTAL_TOP - 96}",
               stroke=OUTLINE, sw=16))
    d.add(path(f"M{f(cx + 6)},{PEDESTAL_TOP - 54} Q{f(cx + 18)},{PEDESTAL_TOP - 80} {f(cx + 2)},{PEDESTAL_TOP - 96}",
               stroke=stone, sw=10))
    d.add(rect(cx - 10, PEDESTAL_TOP - 78, 22, 7, 3, fill=SERPENT, stroke=OUTLINE, sw=2))     # collar
    hy = PEDESTAL_TOP - 104
    d.add(ellipse(cx, hy, 17, 12, fill=stone, stroke=OUTLINE, sw=OW))
    d.add(poly([(cx - 10, hy - 10), (cx - 6, hy - 24), (cx, hy - 13), (cx + 6, hy - 24), (cx + 10, hy - 10)],
               fill=GOLD, stroke=OUTLINE, sw=2))
    for sx in (-1, 1):
        d.add(circle(cx + sx * 7, hy - 2, 3, fill=AMBER, stroke=INK, sw=1.5))
    d.add(path(f"M{f(cx)},{f(hy + 10)} L{f(cx)},{f(hy + 18)} M{f(cx)},{f(hy + 18)} L{f(cx - 4)},{f(hy + 22)} "
               f"M{f(cx)},{f(hy + 18)} L{f(cx + 4)},{f(hy + 22)}", stroke=BERRY, sw=2))


def _mini_monkey(d, x, y, colour):
    d.add(ellipse(x, y - 10, 9, 11, fill="#C9C2B4", stroke=OUTLINE, sw=1.5))
    d.add(rect(x - 8, y - 18, 16, 5, 2, fill=colour, stroke=OUTLINE, sw=1.2))
    d.add(circle(x, y - 28, 8, fill="#C9C2B4", stroke=OUTLINE, sw=1.5))


def _mini_serpent(d, x, y):
    d.add(ellipse(x, y - 6, 11, 6, fill="#B9C2A8", stroke=OUTLINE, sw=1.5))
    d.add(ellipse(x, y - 15, 8, 5, fill="#B9C2A8", stroke=OUTLINE, sw=1.5))
    d.add(rect(x - 5, y - 24, 10, 4, 2, fill=SERPENT, stroke=OUTLINE, sw=1.2))
    d.add(ellipse(x, y - 30, 7, 5, fill="#B9C2A8", stroke=OUTLINE, sw=1.5))
    d.add(poly([(x - 5, y - 34), (x - 3, y - 41), (x, y - 35), (x + 3, y - 41), (x + 5, y - 34)], fill=GOLD))


# what the hall's wall painting shows on its six pedestals, left to right (the room's arrangement)
MURAL_ARRANGEMENT = ("green", "serpent", "", "red", "blue", "")


@piece("mural_pedestals", 400, 130, "a faded wall painting: six pedestals in a row under a golden hourglass, statues on four of them (wall layer)")
def mural_pedestals(d):
    W, H = 400, 130
    d.add(rect(4, 4, W - 8, H - 8, 8, fill=d.lin([(0, "#E8DCC0"), (1, "#CDBE9C")]), stroke=OUTLINE, sw=OW))
    d.add(rect(12, 12, W - 24, H - 24, 5, stroke="#A0885E", sw=2, op=0.7))
    # the hourglass the statues turn
    hx = W / 2
    d.add(poly([(hx - 10, 18), (hx + 10, 18), (hx, 32), (hx + 10, 46), (hx - 10, 46), (hx, 32)], fill=GOLD, stroke=OUTLINE, sw=1.5))
    for k, what in enumerate(MURAL_ARRANGEMENT):
        x = 40 + k * 64
        d.add(rect(x - 14, 88, 28, 26, 2, fill=MOSS_STONE, stroke=OUTLINE, sw=1.5))
        if what == "serpent":
            _mini_serpent(d, x, 88)
        elif what:
            _mini_monkey(d, x, 88, MONKEYS[what][0])
    for x in (20, W - 20):
        d.add(path(f"M{x},{H - 20} q0,-40 {8 if x < 100 else -8},-80", stroke=LEAF_DARK, sw=3, op=0.6))


@piece("statue_dog", 120, 120, "a small stone dog with three heads, sitting, each head looking its own way")
def statue_dog(d):
    W, H = 120, 120
    stone, shade = "#B7B0A6", "#8E877C"
    foot_shadow(d, W / 2, H - 8, 46)
    d.add(rect(14, H - 30, W - 28, 22, 4, fill=MOSS_DEEP, stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, H - 46, 32, 22, fill=stone, stroke=OUTLINE, sw=OW))
    for cx, cy, tilt in ((32, 44, -1), (60, 34, 0), (88, 44, 1)):
        d.add(ellipse(cx + tilt * 4, cy - 12, 5, 9, fill=shade, stroke=OUTLINE, sw=2))
        d.add(circle(cx, cy, 15, fill=stone, stroke=OUTLINE, sw=OW))
        d.add(ellipse(cx + tilt * 7, cy + 5, 7, 5, fill="#D8D1C4", stroke=OUTLINE, sw=1.5))
        d.add(circle(cx + tilt * 9, cy + 3, 2.5, fill=INK))
        d.add(circle(cx - 4 + tilt * 4, cy - 3, 2.2, fill=INK))
        d.add(circle(cx + 4 + tilt * 4, cy - 3, 2.2, fill=INK))


@piece("hourglass", 60, 90, "a brass-framed hourglass; its sand lies in the lower glass, or runs from the top once turned",
       settings={"turned": (False, "turned over, its sand running")})
def hourglass(d, turned=False):
    W, H = 60, 90
    foot_shadow(d, W / 2, H - 6, 24, 5)
    glass = "#D8E6EE"
    d.add(poly([(14, 14), (46, 14), (33, 45), (46, 76), (14, 76), (27, 45)], fill=glass, stroke=OUTLINE, sw=2.5, fop=0.85))
    sand = HONEY
    if turned:
        d.add(poly([(17, 20), (43, 20), (31, 43), (29, 43)], fill=sand))
        d.add(line(30, 44, 30, 72, stroke=sand, sw=2))
        d.add(poly([(24, 74), (36, 74), (30, 68)], fill=sand))
    else:
        d.add(poly([(16, 74), (44, 74), (36, 58), (24, 58)], fill=sand))
    for y in (8, H - 16):
        d.add(rect(6, y, W - 12, 8, 3, fill=GOLD, stroke=OUTLINE, sw=2.5))
    for x in (10, W - 10):
        d.add(rect(x - 2, 14, 4, 62, 2, fill=GOLD_DARK, stroke=OUTLINE, sw=1.5))


@piece("plinth", 100, 120, "a low stone plinth with a round dish on its top")
def plinth(d):
    W, H = 100, 120
    foot_shadow(d, W / 2, H - 6, 44)
    slab(d, 16, 20, W - 32, H - 34, 10, front=MOSS_STONE, top="#B5C0B0", edge=MOSS_DEEP)
    d.add(rect(8, 14, W - 16, 14, 5, fill="#B5C0B0", stroke=OUTLINE, sw=OW))
    d.add(rect(6, H - 24, W - 12, 16, 4, fill=MOSS_DEEP, stroke=OUTLINE, sw=OW))


@piece("treasure_chest", 150, 120, "an iron-banded treasure chest with its lid thrown open, empty inside")
def treasure_chest(d):
    W, H = 150, 120
    foot_shadow(d, W / 2, H - 6, 70)
    d.add(path(f"M14,44 L20,8 Q75,-6 130,8 L136,44 Z", fill=WOOD_DARK, stroke=OUTLINE, sw=OW))       # open lid
    d.add(rect(18, 40, W - 36, 16, 3, fill=INK, op=0.9))                                             # empty inside
    slab(d, 10, 44, W - 20, H - 56, 10, front=WOOD, top=WOOD_DARK, edge=WOOD_DARK)
    for x in (30, W - 30):
        d.add(rect(x - 6, 54, 12, H - 62, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(W / 2 - 10, 62, 20, 18, 3, fill=GOLD, stroke=OUTLINE, sw=2))
    wood_grain(d, 12, 66, W - 24, H - 76)


@piece("box_hollow", 130, 100, "an old wooden box whose lid has a hollow carved in the shape of an hourglass",
       settings={"filled": (False, "the hourglass lies in the hollow")})
def box_hollow(d, filled=False):
    W, H = 130, 100
    foot_shadow(d, W / 2, H - 6, 60)
    slab(d, 8, 20, W - 16, H - 32, 24, front=WOOD_DARK, top=WOOD, edge=WOOD_DEEP)
    cx, cy = W / 2, 32
    d.add(poly([(cx - 22, cy - 8), (cx + 22, cy - 8), (cx + 4, cy), (cx + 22, cy + 8), (cx - 22, cy + 8), (cx - 4, cy)],
               fill=GOLD if filled else WOOD_DEEP, stroke=OUTLINE, sw=2))
    wood_grain(d, 10, 52, W - 20, H - 64, colour=WOOD_DEEP)
    d.add(rect(cx - 8, 58, 16, 14, 3, fill=GOLD_DARK, stroke=OUTLINE, sw=2))


@piece("rope_ladder", 90, 330, "a rope ladder hanging from a round hole in the vault (wall layer; its top is the ceiling)")
def rope_ladder(d):
    W, H = 90, 330
    d.add(ellipse(W / 2, 14, 42, 12, fill=INK, stroke=OUTLINE, sw=OW))
    for x in (22, W - 22):
        d.add(path(f"M{x},14 Q{x + 3},{H / 2} {x},{H - 10}", stroke="#B89A6A", sw=5))
    for y in range(44, H - 10, 30):
        d.add(rect(18, y, W - 36, 7, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2))


@piece("wall_ring", 44, 52, "an iron ring hanging from a staple in the wall (wall layer)")
def wall_ring(d):
    d.add(rect(16, 4, 12, 12, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2.5))
    d.add(circle(22, 32, 15, stroke=OUTLINE, sw=8))
    d.add(circle(22, 32, 15, stroke=STONE_DARK, sw=4))


# ---- room 42: the painter's archive ----

PAINTS = {"purple": "#8A5FB8", "orange": "#EE8A2E", "red": "#D9443C", "blue": "#3F6FD0", "yellow": "#F2CF3A",
          "green": "#4FA34A", "unknown": "#6E5A48"}


@piece("bookshelf_door", 200, 300, "the tall bookshelf that is a door: shut, or swung aside onto a dark stair going up",
       settings={"open": (False, "swung open onto the stair")})
def bookshelf_door(d, open=False):
    if not open:
        return bookshelf(d)
    W, H = 200, 300
    d.add(rect(4, 4, W - 8, H - 26, 4, fill=INK, stroke=OUTLINE, sw=OW))
    for k in range(6):
        y = H - 40 - k * 36
        d.add(rect(30 + k * 8, y, W - 60 - k * 16, 12, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2, op=1 - k * 0.12))
    d.add(circle(W / 2, 40, 60, fill=d.rad([(0, GLOW, 0.35), (1, GLOW, 0)])))
    d.add(poly([(W - 6, 4), (W + 0, 4), (W + 0, H - 10), (W - 6, H - 22)], fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    slab(d, 0, 4, 26, H - 30, 0, front=WOOD, edge=WOOD_DARK)


# the three parts of the picture and the canvas: a hill on the left, the sun in the middle, a mountain on the right,
# in a square of side 1 (scaled to each frame)
def _hill(x, y, s):
    return f"M{f(x)},{f(y + s)} L{f(x)},{f(y + 0.55 * s)} Q{f(x + 0.25 * s)},{f(y + 0.35 * s)} {f(x + 0.5 * s)},{f(y + 0.62 * s)} L{f(x + 0.5 * s)},{f(y + s)} Z"


def _sun(x, y, s):
    return (x + 0.5 * s, y + 0.24 * s, 0.14 * s)


def _mountain(x, y, s):
    return [(x + 0.45 * s, y + s), (x + 0.75 * s, y + 0.3 * s), (x + s, y + 0.7 * s), (x + s, y + s)]


def _landscape(d, x, y, s, colours, stroke=OUTLINE):
    """The picture's three shapes, each filled with its colour (None: only its outline)."""
    hill, sun, mountain = colours
    d.add(path(_hill(x, y, s), fill=hill, stroke=stroke, sw=2.5) if hill else path(_hill(x, y, s), stroke=stroke, sw=2, dash="5 4"))
    cx, cy, r = _sun(x, y, s)
    d.add(circle(cx, cy, r, fill=sun, stroke=stroke, sw=2.5) if sun else circle(cx, cy, r, stroke=stroke, sw=2, dash="5 4"))
    d.add(poly(_mountain(x, y, s), fill=mountain, stroke=stroke, sw=2.5) if mountain else poly(_mountain(x, y, s), stroke=stroke, sw=2, dash="5 4"))


@piece("painting_landscape", 150, 110, "a framed painting: a green hill on the left, an orange sun in the middle, a purple mountain on the right (wall layer)")
def painting_landscape(d):
    W, H = 150, 110
    d.add(rect(4, 4, W - 8, H - 8, 4, fill=GOLD, stroke=OUTLINE, sw=OW))
    d.add(rect(14, 12, W - 28, H - 24, 2, fill="#F6EEDC", stroke=OUTLINE, sw=2))
    s = H - 24
    _landscape(d, (W - s) / 2, 12, s, (PAINTS["green"], PAINTS["orange"], PAINTS["purple"]))


@piece("colour_chart", 110, 100, "a pinned paper chart of colour mixing: red and blue make purple, red and yellow orange, blue and yellow green, "
       "a third colour makes mud (wall layer)")
def colour_chart(d):
    W, H = 110, 100
    d.add(rect(4, 4, W - 8, H - 8, 3, fill=PAPER, stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 10, 4, fill=BERRY, stroke=OUTLINE, sw=1.5))
    rows = (("red", "blue", "purple"), ("red", "yellow", "orange"), ("blue", "yellow", "green"))
    for k, (a, b, c) in enumerate(rows):
        y = 26 + k * 22
        d.add(circle(20, y, 8, fill=PAINTS[a], stroke=OUTLINE, sw=1.5))
        d.add(line(32, y, 40, y, stroke=DEEP_BROWN, sw=2))
        d.add(line(36, y - 4, 36, y + 4, stroke=DEEP_BROWN, sw=2))
        d.add(circle(52, y, 8, fill=PAINTS[b], stroke=OUTLINE, sw=1.5))
        d.add(line(64, y - 2, 72, y - 2, stroke=DEEP_BROWN, sw=2))
        d.add(line(64, y + 2, 72, y + 2, stroke=DEEP_BROWN, sw=2))
        d.add(circle(88, y, 9, fill=PAINTS[c], stroke=OUTLINE, sw=1.5))
    y = 88
    d.add(rect(14, y - 6, 40, 10, 4, fill="#B8A98C", stroke=OUTLINE, sw=1))
    d.add(line(64, y - 2, 72, y - 2, stroke=DEEP_BROWN, sw=2))
    d.add(line(64, y + 2, 72, y + 2, stroke=DEEP_BROWN, sw=2))
    d.add(circle(88, y - 1, 7, fill=PAINTS["unknown"], stroke=OUTLINE, sw=1.5))


@piece("paint_pots", 130, 64, "a row of paint pots, each brimming with its colour", settings={"pots": ("red-blue-yellow", "their colours, left to right")})
def paint_pots(d, pots="red-blue-yellow"):
    colours = pots.split("-")
    W, H = 130, 64
    foot_shadow(d, W / 2, H - 6, 60)
    step = W / len(colours)
    for k, name in enumerate(colours):
        cx = step * (k + 0.5)
        d.add(rect(cx - 18, 22, 36, 34, 5, fill=STONE, stroke=OUTLINE, sw=2.5))
        d.add(ellipse(cx, 22, 18, 7, fill=PAINTS[name], stroke=OUTLINE, sw=2.5))
        d.add(rect(cx - 12, 32, 24, 14, 3, fill=PAINTS[name], stroke=OUTLINE, sw=1.5))


EASEL_CANVAS = (25, 18, 90)   # the canvas's left, top and side in the easel's frame


@piece("easel_canvas", 140, 215, "a painter's easel holding a canvas sketched with a hill, the sun and a mountain in pencil")
def easel_canvas(d):
    W, H = 140, 215
    foot_shadow(d, W / 2, H - 6, 56)
    for x0, x1 in ((40, 18), (100, 122)):
        d.add(line(x0, 10, x1, H - 8, stroke=OUTLINE, sw=10))
        d.add(line(x0, 10, x1, H - 8, stroke=WOOD, sw=6))
    d.add(line(W / 2, 10, W / 2, H - 30, stroke=OUTLINE, sw=9))
    d.add(line(W / 2, 10, W / 2, H - 30, stroke=WOOD_DARK, sw=5))
    x, y, s = EASEL_CANVAS
    d.add(rect(x - 4, y - 4, s + 8, s + 8, 2, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(rect(x, y, s, s, 1, fill="#FBF6EA"))
    _landscape(d, x, y, s, (None, None, None), stroke=STONE_DARK)
    d.add(rect(12, y + s + 8, W - 24, 10, 3, fill=WOOD, stroke=OUTLINE, sw=2.5))


@piece("canvas_part", 140, 215, "one part of the easel's canvas painted (laid over easel_canvas in its frame)",
       settings={"part": (0, "0 the hill, 1 the sun, 2 the mountain"), "colour": ("green", "its paint: " + ", ".join(PAINTS))})
def canvas_part(d, part=0, colour="green"):
    x, y, s = EASEL_CANVAS
    fill = PAINTS[colour]
    if part == 0:
        d.add(path(_hill(x, y, s), fill=fill, stroke=OUTLINE, sw=2))
    elif part == 1:
        cx, cy, r = _sun(x, y, s)
        d.add(circle(cx, cy, r, fill=fill, stroke=OUTLINE, sw=2))
    else:
        d.add(poly(_mountain(x, y, s), fill=fill, stroke=OUTLINE, sw=2))


@piece("sketchbook_stand", 100, 150, "a big sketchbook on a wooden lectern, shut with a locked clasp, or open on a drawing of the bookcase door",
       settings={"open": (False, "unlocked and open")})
def sketchbook_stand(d, open=False):
    W, H = 100, 150
    foot_shadow(d, W / 2, H - 6, 36)
    d.add(rect(W / 2 - 6, 60, 12, H - 70, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(rect(W / 2 - 28, H - 16, 56, 10, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(poly([(6, 64), (W - 6, 64), (W - 14, 48), (14, 48)], fill=WOOD, stroke=OUTLINE, sw=2.5))
    if open:
        for x0 in (8, W / 2):
            d.add(rect(x0, 8, W / 2 - 8, 44, 2, fill="#FBF6EA", stroke=OUTLINE, sw=2))
        d.add(rect(W / 2 + 10, 14, 26, 32, 1, stroke=WOOD_DARK, sw=2))
        d.add(line(W / 2 + 14, 40, W / 2 + 32, 18, stroke=WOOD_DARK, sw=1.5))
        for y in (18, 26, 34):
            d.add(line(16, y, 40, y, stroke=STONE_DARK, sw=1.5))
    else:
        d.add(rect(12, 6, W - 24, 46, 3, fill="#6A3E6E", stroke=OUTLINE, sw=2.5))
        d.add(rect(W / 2 - 9, 22, 18, 16, 3, fill=GOLD, stroke=OUTLINE, sw=2))
        d.add(circle(W / 2, 29, 2.5, fill=INK))


@piece("paint_table", 190, 110, "a paint-spattered work table; a wooden palette lies on it", settings={"palette": (True, "the palette lies on it")})
def paint_table(d, palette=True):
    W, H = 190, 110
    foot_shadow(d, W / 2, H - 6, 88)
    for x in (18, W - 30):
        d.add(rect(x, 40, 12, H - 48, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    slab(d, 4, 18, W - 8, 18, 16, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    for (x, y, c) in ((30, 26, "red"), (150, 30, "blue"), (96, 40, "yellow")):
        d.add(ellipse(x, y, 6, 3, fill=PAINTS[c], op=0.7))
    if palette:
        d.add(path("M70,30 Q72,14 100,14 Q128,14 128,26 Q128,34 112,34 Q104,34 102,38 Q90,42 76,38 Q68,36 70,30 Z",
                   fill=WOOD_LIGHT, stroke=OUTLINE, sw=2))
        d.add(circle(84, 30, 3, fill=PAPER, stroke=OUTLINE, sw=1))


@piece("book_pile", 70, 64, "a pile of old books on the floor")
def book_pile(d):
    W, H = 70, 64
    foot_shadow(d, W / 2, H - 6, 32)
    for k, (c, dx) in enumerate(((BERRY, 0), (TEAL, 4), (HONEY, -3), (LAVENDER, 2))):
        y = H - 18 - k * 12
        d.add(rect(8 + dx, y, W - 16, 12, 2, fill=c, stroke=OUTLINE, sw=2))
        d.add(line(14 + dx, y + 6, W - 14 + dx, y + 6, stroke=WHITE, sw=1.5, op=0.5))


# ---- room 43: the king's room ----

ROYAL = "#2F4F8F"
ROYAL_DEEP = "#22386A"
CRIMSON = "#B8323C"


@piece("throne", 140, 200, "a high-backed golden throne with a crimson cushion")
def throne(d):
    W, H = 140, 200
    foot_shadow(d, W / 2, H - 8, 62)
    d.add(path(f"M24,{H - 60} L24,40 Q24,14 {W / 2},8 Q{W - 24},14 {W - 24},40 L{W - 24},{H - 60} Z", fill=GOLD, stroke=OUTLINE, sw=OW))
    d.add(path(f"M38,{H - 64} L38,46 Q38,28 {W / 2},24 Q{W - 38},28 {W - 38},46 L{W - 38},{H - 64} Z", fill=CRIMSON, stroke=OUTLINE, sw=2.5))
    d.add(poly([(W / 2 - 12, 6), (W / 2 - 6, -4 + 8), (W / 2, 0 + 2), (W / 2 + 6, 4), (W / 2 + 12, 6)], fill=GOLD, stroke=OUTLINE, sw=2))
    slab(d, 14, H - 76, W - 28, 40, 12, front=GOLD_DARK, top=CRIMSON, edge=GOLD_DARK)
    for x in (20, W - 28):
        d.add(rect(x, H - 36, 8, 28, 2, fill=GOLD_DARK, stroke=OUTLINE, sw=2))
        d.add(rect(x - 4, H - 96, 16, 40, 4, fill=GOLD, stroke=OUTLINE, sw=2))


# the gaps of the wall's ladder lottery, as the pop's picture has them
@piece("ladder_board", 150, 120, "a painted board of a ladder lottery, four lines and their rungs, two rungs missing until blocks fill them (wall layer)",
       settings={"blocks": ("none", "the blocks laid in its gaps: none, first, second, both")})
def ladder_board(d, blocks="none"):
    W, H = 150, 120
    d.add(rect(4, 4, W - 8, H - 8, 6, fill=PAPER, stroke=GOLD_DARK, sw=5))
    cols = [30, 60, 90, 120]
    for x in cols:
        d.add(line(x, 22, x, H - 24, stroke=OUTLINE, sw=3))
    for y, i in ((36, 0), (54, 2), (78, 1), (92, 0)):
        d.add(line(cols[i], y, cols[i + 1], y, stroke=OUTLINE, sw=3))
    gaps = ((64, 1), (84, 2))
    for k, (y, i) in enumerate(gaps):
        filled = blocks == "both" or blocks == ("first" if k == 0 else "second")
        x0, x1 = cols[i], cols[i + 1]
        if filled:
            d.add(rect(x0 + 2, y - 5, x1 - x0 - 4, 10, 3, fill=WOOD, stroke=OUTLINE, sw=2))
        else:
            d.add(rect(x0 + 4, y - 5, x1 - x0 - 8, 10, 3, stroke=EMBER, sw=2, dash="4 3"))
    d.add(circle(cols[0], 16, 6, fill=ROSE, stroke=OUTLINE, sw=2))
    d.add(poly([(cols[2] - 7, H - 12), (cols[2], H - 19), (cols[2] + 7, H - 12), (cols[2] + 5, H - 12), (cols[2] + 5, H - 7), (cols[2] - 5, H - 7), (cols[2] - 5, H - 12)],
               fill=ROSE, stroke=OUTLINE, sw=1.5))


@piece("king_desk", 190, 120, "the king's writing desk: a top drawer with a three-letter lock, a lower drawer with a number lock",
       settings={"open": (0, "drawers open: 0 none, 1 the top one, 2 both")})
def king_desk(d, open=0):
    W, H = 190, 120
    foot_shadow(d, W / 2, H - 6, 90)
    slab(d, 4, 10, W - 8, H - 24, 14, front="#7A3E2C", top="#A35A3A", edge="#5A2C20")
    for k, (y, lock) in enumerate(((40, "word"), (72, "number"))):
        x0, w, h = 30, W - 60, 26
        if open > k:
            d.add(rect(x0 - 6, y - 6, w + 12, h + 10, 3, fill=INK, stroke=OUTLINE, sw=2))
            d.add(rect(x0 - 10, y + 10, w + 20, h - 4, 3, fill="#A35A3A", stroke=OUTLINE, sw=2))
        else:
            d.add(rect(x0, y, w, h, 3, fill="#8C4A34", stroke=OUTLINE, sw=2.5))
            if lock == "word":
                for j in range(3):
                    d.add(rect(W / 2 - 22 + j * 15, y + 6, 13, 14, 2, fill=PAPER, stroke=OUTLINE, sw=1.5))
            else:
                d.add(rect(W / 2 - 12, y + 4, 24, 18, 2, fill=STONE, stroke=OUTLINE, sw=1.5))
                for j in range(3):
                    d.add(circle(W / 2 - 6 + j * 6, y + 13, 1.8, fill=INK))
    for x in (10, W - 22):
        d.add(rect(x, H - 22, 12, 16, 2, fill="#5A2C20", stroke=OUTLINE, sw=2))


@piece("banner_crown", 56, 150, "a crimson banner with a golden crown hanging from a rod (wall layer)")
def banner_crown(d):
    W, H = 56, 150
    d.add(rect(0, 4, W, 8, 4, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(path(f"M6,12 L{W - 6},12 L{W - 6},{H - 8} L{W / 2},{H - 26} L6,{H - 8} Z", fill=CRIMSON, stroke=OUTLINE, sw=2.5))
    cx, cy = W / 2, 60
    d.add(poly([(cx - 14, cy + 8), (cx - 14, cy - 6), (cx - 7, cy + 1), (cx, cy - 10), (cx + 7, cy + 1), (cx + 14, cy - 6), (cx + 14, cy + 8)],
               fill=GOLD, stroke=OUTLINE, sw=2))


@piece("portrait_king", 120, 130, "a gilt-framed portrait of a king hugging his little daughter, a plate below (wall layer)")
def portrait_king(d):
    W, H = 120, 130
    d.add(rect(4, 4, W - 8, H - 28, 5, fill=GOLD, stroke=OUTLINE, sw=OW))
    d.add(rect(14, 14, W - 28, H - 48, 2, fill="#3E4F7A", stroke=OUTLINE, sw=2))
    kx, ky = 50, 46
    d.add(path(f"M{kx - 26},{H - 34} Q{kx - 22},{ky + 20} {kx},{ky + 16} Q{kx + 22},{ky + 20} {kx + 26},{H - 34} Z", fill=CRIMSON, stroke=OUTLINE, sw=2))
    d.add(circle(kx, ky, 12, fill=SKIN, stroke=OUTLINE, sw=2))
    d.add(path(f"M{kx - 10},{ky + 6} Q{kx},{ky + 22} {kx + 10},{ky + 6}", fill=WHITE, stroke=OUTLINE, sw=1.5))
    d.add(poly([(kx - 10, ky - 10), (kx - 10, ky - 20), (kx - 5, ky - 14), (kx, ky - 22), (kx + 5, ky - 14), (kx + 10, ky - 20), (kx + 10, ky - 10)], fill=GOLD, stroke=OUTLINE, sw=1.5))
    gx, gy = 76, 66
    d.add(path(f"M{gx - 12},{H - 36} Q{gx - 10},{gy + 10} {gx},{gy + 8} Q{gx + 10},{gy + 10} {gx + 12},{H - 36} Z", fill=ROSE, stroke=OUTLINE, sw=2))
    d.add(circle(gx, gy, 9, fill=SKIN, stroke=OUTLINE, sw=2))
    d.add(path(f"M{gx - 9},{gy - 2} Q{gx},{gy - 14} {gx + 9},{gy - 2}", fill=HAIR_GIRL, stroke=OUTLINE, sw=1.5))
    d.add(line(kx + 14, ky + 30, gx - 6, gy + 14, stroke=CRIMSON, sw=5))
    d.add(rect(30, H - 22, W - 60, 16, 3, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(rect(38, H - 16, W - 76, 4, 2, fill=GOLD_DARK))


CROWN_JEWELS = 5   # the jewels the lower drawer's lock asks to count


@piece("crown_cushion", 70, 90, "a golden crown with five big jewels on a crimson cushion on a little stand")
def crown_cushion(d):
    W, H = 70, 90
    foot_shadow(d, W / 2, H - 6, 24)
    d.add(rect(W / 2 - 5, 50, 10, H - 60, 2, fill=GOLD_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(W / 2 - 18, H - 14, 36, 8, 3, fill=GOLD_DARK, stroke=OUTLINE, sw=2))
    d.add(ellipse(W / 2, 50, 30, 10, fill=CRIMSON, stroke=OUTLINE, sw=2.5))
    d.add(poly([(8, 44), (8, 14), (20, 28), (W / 2, 6), (W - 20, 28), (W - 8, 14), (W - 8, 44)], fill=GOLD, stroke=OUTLINE, sw=2.5))
    for k in range(CROWN_JEWELS):
        x = 14 + k * (W - 28) / (CROWN_JEWELS - 1)
        d.add(circle(x, 37, 4.5, fill=[BERRY, TEAL_LIGHT, LEAF, TEAL_LIGHT, BERRY][k], stroke=OUTLINE, sw=1.5))


@piece("royal_cabinet", 140, 160, "a tall blue cabinet with gold trim and no handles; open, a shelf shows inside",
       settings={"open": (False, "its doors stand open")})
def royal_cabinet(d, open=False):
    W, H = 140, 160
    foot_shadow(d, W / 2, H - 6, 66)
    slab(d, 6, 6, W - 12, H - 22, 12, front=ROYAL, top="#4A6AAE", edge=ROYAL_DEEP)
    if open:
        d.add(rect(16, 24, W - 32, H - 52, 3, fill=INK, stroke=OUTLINE, sw=2))
        d.add(rect(16, 80, W - 32, 6, 2, fill=WOOD_DARK))
        for x0, x1 in ((16, -6), (W - 16, W + 6)):
            d.add(poly([(x0, 22), (x1, 30), (x1, H - 30), (x0, H - 28)], fill=ROYAL, stroke=GOLD, sw=2))
    else:
        d.add(rect(16, 24, W / 2 - 18, H - 52, 3, fill=ROYAL, stroke=GOLD, sw=2.5))
        d.add(rect(W / 2 + 2, 24, W / 2 - 18, H - 52, 3, fill=ROYAL, stroke=GOLD, sw=2.5))
    for x in (12, W - 24):
        d.add(rect(x, H - 18, 12, 12, 2, fill=GOLD_DARK, stroke=OUTLINE, sw=2))


@piece("stained_window", 80, 100, "an arched stained-glass window lit by the morning sun (wall layer)")
def stained_window(d):
    W, H = 80, 100
    d.add(path(f"M6,{H - 6} L6,36 Q{W / 2},-4 {W - 6},36 L{W - 6},{H - 6} Z", fill=GOLD_DARK, stroke=OUTLINE, sw=OW))
    panes = [("#F2CF3A", 12, 40, 26, 24), ("#4F7BC8", 42, 40, 26, 24), ("#D9443C", 12, 68, 26, 24), ("#4FA34A", 42, 68, 26, 24)]
    for c, x, y, w, h in panes:
        d.add(rect(x, y, w, h, 2, fill=c, stroke=OUTLINE, sw=2))
    d.add(path(f"M12,36 Q{W / 2},6 {W - 12},36 Z", fill=GLOW, stroke=OUTLINE, sw=2))
    d.add(circle(W / 2, 26, 7, fill=AMBER, stroke=OUTLINE, sw=1.5))


# ---- room 44: the darkroom ----

# the baths, by the colour of their liquid, in the order the poster gives: developer, stop bath, fixer, then water
BATHS = {"developer": "#C8503A", "stop": "#3F6FD0", "fixer": "#4FA34A"}
SAFELIGHT = "#E0403A"


@piece("safelight", 60, 90, "a darkroom safelight hanging from the ceiling, glowing red (wall layer)")
def safelight(d):
    W = 60
    d.add(circle(W / 2, 62, 30, fill=d.rad([(0, SAFELIGHT, 0.6), (1, SAFELIGHT, 0)])))
    d.add(line(W / 2, 0, W / 2, 40, stroke=OUTLINE, sw=3))
    d.add(path(f"M{W / 2 - 20},62 L{W / 2 - 12},42 L{W / 2 + 12},42 L{W / 2 + 20},62 Z", fill=STONE_DARK, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(W / 2, 62, 20, 6, fill=SAFELIGHT, stroke=OUTLINE, sw=2))


@piece("darkroom_poster", 120, 120, "a poster of the four steps of a print: red bath, blue bath, green bath, then running water (wall layer)")
def darkroom_poster(d):
    W, H = 120, 120
    d.add(rect(4, 4, W - 8, H - 8, 3, fill=PAPER, stroke=OUTLINE, sw=OW))
    steps = [BATHS["developer"], BATHS["stop"], BATHS["fixer"], None]
    for k, c in enumerate(steps):
        y = 20 + k * 25
        d.add(circle(20, y, 8, fill=INK))
        d.add(rect(34, y - 8, 46, 16, 3, fill=c or "#BFE3F2", stroke=OUTLINE, sw=1.5))
        if c is None:
            for x in (44, 56, 68):
                d.add(path(f"M{x},{y - 5} q3,5 0,10", stroke="#3F6FD0", sw=1.5))
        if k < 3:
            d.add(poly([(92, y + 4), (104, y + 4), (98, y + 14)], fill=DEEP_BROWN))
    for k in range(4):
        y = 20 + k * 25
        for j in range(k + 1):
            d.add(circle(16 + j * 3 - k, y, 1.2, fill=WHITE))


@piece("wall_switch", 40, 60, "a switch plate on the wall with a round push button; lit green when on (wall layer)",
       settings={"on": (False, "switched on")})
def wall_switch(d, on=False):
    d.add(rect(4, 4, 32, 52, 5, fill=PAPER_SHADE, stroke=OUTLINE, sw=2.5))
    d.add(circle(20, 24, 9, fill=LEAF if on else STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(circle(20, 44, 3, fill=GLOW if on else INK))


@piece("drying_line", 200, 60, "a cord across the wall with three blank prints pegged on it to dry (wall layer)")
def drying_line(d):
    W = 200
    d.add(path(f"M4,10 Q{W / 2},22 {W - 4},10", stroke=OUTLINE, sw=2))
    for x in (40, 100, 160):
        d.add(rect(x - 18, 16, 36, 40, 1, fill=WHITE, stroke=OUTLINE, sw=2))
        d.add(rect(x - 4, 10, 8, 12, 2, fill=WOOD, stroke=OUTLINE, sw=1.5))


@piece("workbench_part", 140, 100, "one length of the darkroom's long black workbench (left, middle, right join into one)",
       settings={"part": ("middle", "left, middle or right")})
def workbench_part(d, part="middle"):
    W, H = 140, 100
    x0 = 6 if part == "left" else 0
    x1 = W - 6 if part == "right" else W
    foot_shadow(d, W / 2, H - 6, 66)
    d.add(rect(x0, 8, x1 - x0, 16, 2, fill="#5A5A68", stroke=OUTLINE, sw=2.5))
    d.add(rect(x0, 22, x1 - x0, 50, 2, fill="#3A3A48", stroke=OUTLINE, sw=2.5))
    if part != "middle":
        x = 16 if part == "left" else W - 28
        d.add(rect(x, 72, 12, H - 80, 2, fill="#2A2A36", stroke=OUTLINE, sw=2))
    d.add(rect(x0 + 10, 36, x1 - x0 - 20, 6, 2, fill="#2A2A36"))


@piece("enlarger", 80, 150, "a photographic enlarger: a lamp head on a column over its baseboard; its lamp glows when on",
       settings={"on": (False, "its lamp is on")})
def enlarger(d, on=False):
    W, H = 80, 150
    d.add(rect(8, H - 24, W - 16, 16, 3, fill="#4A4A58", stroke=OUTLINE, sw=2.5))
    d.add(rect(W - 24, 10, 10, H - 30, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(14, 24, 46, 34, 5, fill=STONE, stroke=OUTLINE, sw=2.5))
    d.add(rect(28, 58, 18, 18, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    if on:
        d.add(poly([(30, 76), (44, 76), (56, H - 24), (18, H - 24)], fill=GLOW, op=0.5))
        d.add(circle(37, 40, 6, fill=GLOW, stroke=OUTLINE, sw=1.5))
    else:
        d.add(circle(37, 40, 6, fill=INK, stroke=OUTLINE, sw=1.5))


@piece("photo_tray", 66, 30, "a shallow tray of one bath: its liquid is red, blue or green", settings={"bath": ("developer", "developer (red), stop (blue), fixer (green)")})
def photo_tray(d, bath="developer"):
    W, H = 66, 30
    d.add(poly([(2, 6), (W - 2, 6), (W - 6, H - 4), (6, H - 4)], fill=WHITE, stroke=OUTLINE, sw=2.5))
    d.add(poly([(7, 10), (W - 7, 10), (W - 9, H - 8), (9, H - 8)], fill=BATHS[bath]))


@piece("chemical_shelf", 150, 60, "a small wall shelf with bottles of chemicals and a roll of film in a tin",
       settings={"film": (True, "the film tin is on it")})
def chemical_shelf(d, film=True):
    W, H = 150, 60
    d.add(rect(2, H - 16, W - 4, 10, 2, fill=WOOD, stroke=OUTLINE, sw=2.5))
    for x, c in ((16, "#6E4E30"), (40, "#3A5A4A"), (64, "#6E4E30")):
        d.add(rect(x, 14, 16, H - 30, 3, fill=c, stroke=OUTLINE, sw=2))
        d.add(rect(x + 4, 8, 8, 8, 2, fill=STONE_DARK, stroke=OUTLINE, sw=1.5))
    if film:
        d.add(rect(100, 24, 34, 20, 4, fill=GOLD, stroke=OUTLINE, sw=2))
        d.add(path("M134,30 q8,0 8,6", stroke=INK, sw=3))


# ---- room 45: the bell tower ----

from kit_stage31_35 import digits  # noqa: E402  (hand-drawn digits, shared with the bathroom's mirror)

# the small bells of the carillon, left to right: (the digit engraved on it, its size from 1 the largest)
CARILLON = ((4, 5), (9, 2), (1, 8), (7, 1), (3, 6), (8, 3), (2, 9), (6, 4), (5, 7))
BRONZE = "#B9894A"
BRONZE_DEEP = "#7E5A2E"


def _bell(d, cx, top, w, h):
    d.add(path(f"M{f(cx - w * 0.28)},{f(top + h * 0.12)} Q{f(cx - w * 0.3)},{f(top)} {f(cx)},{f(top)} Q{f(cx + w * 0.3)},{f(top)} {f(cx + w * 0.28)},{f(top + h * 0.12)} "
               f"L{f(cx + w * 0.38)},{f(top + h * 0.78)} Q{f(cx + w * 0.5)},{f(top + h * 0.9)} {f(cx + w * 0.5)},{f(top + h)} L{f(cx - w * 0.5)},{f(top + h)} "
               f"Q{f(cx - w * 0.5)},{f(top + h * 0.9)} {f(cx - w * 0.38)},{f(top + h * 0.78)} Z", fill=d.lin([(0, GOLD), (1, BRONZE_DEEP)]), stroke=OUTLINE, sw=2.5))
    d.add(circle(cx, top + h + 4, max(3, w * 0.08), fill=BRONZE_DEEP, stroke=OUTLINE, sw=1.5))


@piece("tower_bell", 150, 140, "the tower's big bronze bell hanging from a beam (wall layer)")
def tower_bell(d):
    W, H = 150, 140
    d.add(rect(0, 4, W, 16, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(W / 2 - 8, 18, 16, 12, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    _bell(d, W / 2, 28, 120, 98)


@piece("carillon", 360, 110, "a beam hung with nine small bells of nine sizes, each engraved with a digit (wall layer)")
def carillon(d):
    W, H = 360, 110
    d.add(rect(0, 4, W, 12, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    step = W / len(CARILLON)
    for k, (digit, size) in enumerate(CARILLON):
        cx = step * (k + 0.5)
        w = 38 - (size - 1) * 3
        h = 86 - (size - 1) * 7.5
        d.add(line(cx, 16, cx, 22, stroke=OUTLINE, sw=2))
        _bell(d, cx, 22, w, h)
        dh = 14
        digits(d, cx - dh * 10 / 32, 22 + h * 0.45, [digit], h=dh, colour=WHITE, sw=2.5)


@piece("wall_note", 60, 76, "a note pinned to the wall: bells drawn from big to small with an arrow, then a row of nine dials (wall layer)")
def wall_note(d):
    W, H = 60, 76
    d.add(rect(4, 4, W - 8, H - 8, 2, fill=PAPER, stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2, 8, 3, fill=BERRY, stroke=OUTLINE, sw=1))
    for k, s in enumerate((14, 10, 6)):
        cx = 14 + k * 15
        d.add(path(f"M{f(cx - s / 2)},34 Q{f(cx)},{f(34 - s * 1.4)} {f(cx + s / 2)},34 Z", fill=BRONZE, stroke=OUTLINE, sw=1.2))
    d.add(line(10, 42, 50, 42, stroke=DEEP_BROWN, sw=1.5))
    d.add(poly([(50, 39), (55, 42), (50, 45)], fill=DEEP_BROWN))
    for k in range(9):
        d.add(rect(9 + k * 4.7, 52, 4, 10, 1, fill=STONE, stroke=OUTLINE, sw=0.8))


@piece("tower_arch", 90, 120, "an arched opening in the tower wall onto the morning sky and far roofs (wall layer)")
def tower_arch(d):
    W, H = 90, 120
    d.add(path(f"M6,{H - 6} L6,40 Q{W / 2},-2 {W - 6},40 L{W - 6},{H - 6} Z", fill="#6C6A7C", stroke=OUTLINE, sw=OW))
    d.add(path(f"M14,{H - 12} L14,42 Q{W / 2},8 {W - 14},42 L{W - 14},{H - 12} Z", fill=d.lin([(0, "#9FC4E8"), (1, "#F7CD7D")])))
    for x, w, h in ((18, 14, 20), (34, 18, 30), (54, 14, 16)):
        d.add(rect(x, H - 12 - h, w, h, 1, fill=CLAY_DEEP, stroke=OUTLINE, sw=1.2))
    d.add(rect(4, H - 12, W - 8, 8, 2, fill=STONE, stroke=OUTLINE, sw=2))


@piece("fuse_box", 64, 84, "a small grey fuse box on the wall with one empty fuse holder, or the fuse in it and its lamp lit (wall layer)",
       settings={"fuse": (False, "the fuse is in")})
def fuse_box(d, fuse=False):
    W, H = 64, 84
    d.add(rect(4, 4, W - 8, H - 8, 4, fill=STONE, stroke=OUTLINE, sw=OW))
    d.add(rect(16, 20, 32, 34, 3, fill=INK, stroke=OUTLINE, sw=2))
    if fuse:
        d.add(rect(22, 26, 20, 22, 4, fill=GOLD, stroke=OUTLINE, sw=1.5))
    d.add(circle(W / 2, 66, 5, fill=LEAF if fuse else STONE_DARK, stroke=OUTLINE, sw=1.5))
    d.add(poly([(W / 2 - 4, 10), (W / 2 + 2, 10), (W / 2 - 1, 15), (W / 2 + 4, 15), (W / 2 - 3, 19)], fill=GOLD))


@piece("wall_fan", 110, 110, "a big ventilation fan in the wall behind a grille; its blades blur while it runs, stopped a fuse shows behind them",
       settings={"stopped": (False, "the blades stand still"), "fuse": (True, "a fuse lies behind the blades")})
def wall_fan(d, stopped=False, fuse=True):
    W, H = 110, 110
    c = W / 2
    d.add(rect(4, 4, W - 8, H - 8, 6, fill=STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(circle(c, c, 44, fill=INK, stroke=OUTLINE, sw=2.5))
    if stopped and fuse:
        d.add(rect(c + 14, c + 10, 16, 10, 3, fill=GOLD, stroke=OUTLINE, sw=1.5))
    if stopped:
        for a in (0, 120, 240):
            blade = path(f"M{c},{c} Q{c + 12},{c - 28} {c},{c - 40} Q{c - 14},{c - 28} {c},{c} Z", fill=STONE, stroke=OUTLINE, sw=2)
            d.add(group([blade], transform=f"rotate({a} {f(c)} {f(c)})"))
    else:
        d.add(circle(c, c, 38, fill=STONE, fop=0.45))
        d.add(circle(c, c, 26, stroke=MIST, sw=2, op=0.6))
    d.add(circle(c, c, 7, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    for k in range(-36, 40, 12):
        d.add(line(c + k, c - 40, c + k, c + 40, stroke=STONE_DARK, sw=1.5, op=0.8))


@piece("tool_bench", 200, 120, "a heavy workbench with a steel box on it; the box's cover is screwed on at its right side, open it shows a row of dials",
       settings={"cover": ("screwed", "screwed, off (the dial lock shows), open (the box's lid up)")})
def tool_bench(d, cover="screwed"):
    W, H = 200, 120
    foot_shadow(d, W / 2, H - 6, 94)
    for x in (14, W - 26):
        d.add(rect(x, 56, 12, H - 62, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    slab(d, 4, 48, W - 8, 18, 12, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    bx, by, bw, bh = 60, 10, 90, 42
    d.add(rect(bx, by, bw, bh, 3, fill=STONE, stroke=OUTLINE, sw=2.5))
    if cover == "screwed":
        d.add(rect(bx + bw - 22, by + 6, 18, bh - 12, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2))
        for y in (by + 10, by + bh - 10):
            d.add(circle(bx + bw - 13, y, 2.5, fill=WHITE, stroke=OUTLINE, sw=1))
    else:
        for k in range(9):
            d.add(rect(bx + 8 + k * 8.4, by + 14, 6, 14, 1, fill=WHITE, stroke=OUTLINE, sw=1))
    if cover == "open":
        d.add(poly([(bx, by), (bx + bw, by), (bx + bw - 6, by - 8), (bx + 6, by - 8)], fill=STONE_DARK, stroke=OUTLINE, sw=2))
        d.add(rect(bx + 30, by + 30, 22, 10, 2, fill=BERRY, stroke=OUTLINE, sw=1.5))
