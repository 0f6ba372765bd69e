"""Kit pieces of rooms 41 to 45: the statue hall under the well and the rooms after it."""
from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, f
from kit import piece, foot_shadow, slab, wood_grain, OW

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
