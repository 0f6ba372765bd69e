"""Room backgrounds of rooms 16 to 20: the clock room, the larder, the barn, the mask hall and the
fortune-teller's room. Only the shell is drawn here; what the player reaches comes from the kit as objects.
"""
import math

from svgkit import Doc, rect, line, path, ellipse, circle, poly, sparkle
from palette import *


def _dado(d, y, colour, width=640):
    d.add(rect(0, y - 6, width, 10, fill=colour, stroke=OUTLINE, sw=3))


def clock_room():
    """Room 16: plum walls with a gold lattice, a picture rail, a herringbone parquet; a lamp's amber pool."""
    wall = 475
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#3A2440"), (1, "#5A3558")])))
    for x in range(0, 680, 56):
        d.add(line(x, 110, x - 180, wall - 60, stroke=GOLD_DARK, sw=2, op=0.22))
        d.add(line(x - 180, 110, x, wall - 60, stroke=GOLD_DARK, sw=2, op=0.22))
    d.add(rect(0, 98, 640, 14, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 60, 640, 60, fill=d.lin([(0, "#4A2A3A"), (1, "#351D2C")])))
    _dado(d, wall - 60, GOLD_DARK)
    d.add(rect(0, wall - 12, 640, 14, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    top = wall + 2
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#8A5A3C"), (1, "#5A3826")])))
    y, row = top, 0
    while y < 1120:
        h = 30 + row * 3
        for k, x in enumerate(range(-40, 680, 40)):
            x0 = x + (row % 2) * 20
            d.add(line(x0, y, x0 + (20 if k % 2 else -20), y + h, stroke="#3E2418", sw=2, op=0.45))
        d.add(line(0, y, 640, y, stroke="#3E2418", sw=2, op=0.5))
        y += h
        row += 1
    # the lamp (object 0, left front) throws its warm light across the floor and up the wall
    d.add(ellipse(60, 720, 220, 90, fill=AMBER, op=0.12))
    d.add(ellipse(40, 330, 160, 260, fill=AMBER, op=0.06))
    return d


def larder():
    """Room 17, the larder: sage plaster flaking off brick, a flagstone floor, a bare bulb's cold circle of light."""
    wall = 480
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#3C4A40"), (1, "#56685A")])))
    for x, y, w, h in ((20, 300, 90, 50), (380, 120, 70, 40), (520, 280, 100, 60), (250, 420, 80, 36)):
        d.add(rect(x, y, w, h, 10, fill="#6A4A44", op=0.55))
        for k in range(0, w - 20, 26):
            d.add(rect(x + 6 + k, y + 8, 22, 10, 2, stroke="#4A3430", sw=2, op=0.6))
    d.add(rect(0, 96, 640, 16, fill="#2E3A32", stroke=OUTLINE, sw=3))
    d.add(line(320, 112, 320, 150, stroke=OUTLINE, sw=3))
    d.add(circle(320, 160, 12, fill=GLOW, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(320, 300, 260, 200, fill=FROST, op=0.07))
    d.add(rect(0, wall - 16, 640, 16, fill="#2E3A32", stroke=OUTLINE, sw=3))
    top = wall
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#6E7368"), (1, "#44483F")])))
    y, row = top, 0
    while y < 1120:
        h = 44 + row * 6
        d.add(line(0, y, 640, y, stroke=INK, sw=2.5, op=0.5))
        for x in range(-60 + (row % 2) * 50, 680, 100 + row * 6):
            d.add(line(x, y, x, y + h, stroke=INK, sw=2, op=0.4))
        y += h
        row += 1
    d.add(ellipse(320, 640, 280, 120, fill=FROST, op=0.06))
    return d


def barn():
    """Room 18: red-brown board walls under a beam, a moonlit gap in the boards, straw over the earth floor."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#4A2A2A"), (1, "#6A3A32")])))
    for x in range(0, 640, 40):
        d.add(line(x, 100, x, wall, stroke="#3A1E1E", sw=3, op=0.8))
        d.add(rect(x + 4, 100, 6, wall - 100, fill=WHITE, op=0.03))
    d.add(rect(0, 96, 640, 26, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    for x in (0, 600):
        d.add(rect(x, 96, 40, wall - 96, fill=WOOD_DARK, stroke=OUTLINE, sw=3))
    # moonlight through a gap in the boards, high on the wall
    d.add(rect(478, 150, 10, 120, fill=FROST, op=0.5))
    d.add(poly([(478, 150), (488, 150), (560, 560), (460, 560)], fill=FROST, op=0.06))
    top = wall
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#7A5E3E"), (1, "#4E3A26")])))
    for k in range(140):
        x = (k * 97) % 640
        y = top + 10 + (k * 53) % (1120 - top - 20)
        d.add(line(x, y, x + 14 - (k % 5) * 6, y - 4 + (k % 3) * 3, stroke=HONEY, sw=2, op=0.35))
    return d


# where the mask hall's hidden door is (objects 13 to 15 of room 19 open it): its seam shows in the panelling
HIDDEN_DOOR = (505, 240, 120, 232)


def mask_hall():
    """Room 19: emerald panelling with gold mouldings, a wine-red runner over dark parquet, candlelight."""
    wall = 480
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#1E3A36"), (1, "#2C5048")])))
    for x in range(12, 640, 126):
        d.add(rect(x, 120, 110, 120, 4, stroke=GOLD_DARK, sw=3, op=0.55))
        d.add(rect(x, 262, 110, wall - 300, 4, stroke=GOLD_DARK, sw=3, op=0.55))
    d.add(rect(0, 100, 640, 12, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    x, y, w, h = HIDDEN_DOOR
    d.add(rect(x, y, w, h, 6, stroke=INK, sw=2.5, op=0.5))
    d.add(rect(0, wall - 14, 640, 14, fill="#16302C", stroke=OUTLINE, sw=3))
    top = wall
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#4A3428"), (1, "#2E2018")])))
    for k, yy in enumerate(range(top, 1120, 34)):
        d.add(line(0, yy, 640, yy, stroke=INK, sw=2, op=0.4))
    d.add(poly([(250, top), (390, top), (470, 1120), (170, 1120)], fill="#7A2A36", op=0.85))
    d.add(poly([(262, top), (378, top), (452, 1120), (188, 1120)], stroke=GOLD_DARK, sw=3, op=0.7))
    d.add(ellipse(370, 300, 200, 180, fill=AMBER, op=0.07))
    return d


def fortune_room():
    """Room 20: violet drapes hung in folds with gold stars, a long altar shelf for the stands, a patterned rug."""
    wall = 480
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#2A1A44"), (1, "#46285E")])))
    for x in range(0, 660, 40):
        d.add(path(f"M{x},100 Q{x + 20},{wall / 2} {x},{wall}", stroke="#1E1234", sw=6, op=0.6))
    for k in range(30):
        x, y = (k * 131) % 620 + 10, 130 + (k * 71) % 300
        d.add(sparkle(x, y, 5, GOLD, op=0.45))
    d.add(path("M0,96 Q80,150 160,104 Q240,150 320,104 Q400,150 480,104 Q560,150 640,96 L640,90 L0,90 Z", fill="#7A2A5A", stroke=OUTLINE, sw=3))
    # the altar shelf the six crystal stands stand on (objects 6 to 11, x 60 to 460)
    d.add(rect(18, 452, 484, 20, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(30, 472, 460, 10, fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
    top = wall + 2
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#3A2436"), (1, "#24162A")])))
    d.add(ellipse(320, 680, 300, 110, fill="#6A2A4A", stroke=GOLD_DARK, sw=3))
    d.add(ellipse(320, 680, 240, 80, stroke=GOLD_DARK, sw=2.5, op=0.7))
    for k in range(12):
        a = math.radians(k * 30)
        d.add(sparkle(320 + 270 * math.cos(a), 680 + 95 * math.sin(a), 5, GOLD, op=0.6))
    d.add(ellipse(80, 600, 140, 120, fill=LAVENDER, op=0.06))
    return d


ROOMS = {"room16_bg": clock_room, "room17_bg": larder, "room18_bg": barn, "room19_bg": mask_hall, "room20_bg": fortune_room}
