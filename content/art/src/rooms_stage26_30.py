"""Room backgrounds of rooms 26 to 30: the dining hall, the dressing room, the little cinema, the boathouse and the
mirror room. Only the shell is drawn; what the player reaches is a numbered object of the room's template."""
import random

from svgkit import Doc, rect, line, path, ellipse, circle, poly, sparkle
from palette import *


def _back(d, wall, top, bottom):
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, top), (1, bottom)])))


def _skirting(d, y, colour, width=640):
    d.add(rect(0, y - 18, width, 18, fill=colour, stroke=OUTLINE, sw=3))


def _parquet(d, top, light, dark, seam):
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, light), (1, dark)])))
    y, row = top, 0
    while y < 1120:
        h = 30 + row * 3
        d.add(line(0, y, 640, y, stroke=seam, sw=2.5, op=0.6))
        for x in range(-40 + (row % 2) * 40, 640, 80):
            d.add(line(x, y, x + 20, y + h, stroke=seam, sw=2, op=0.45))
        y += h
        row += 1


def dining_hall():
    """Room 26: bottle-green damask above dark panelling, an oak parquet; the chandelier's warm pool on the floor."""
    wall = 470
    d = Doc(640, 1120)
    _back(d, wall, "#1E3A34", "#2C4E44")
    for x in range(30, 640, 70):
        for y in range(60, wall - 150, 70):
            d.add(path(f"M{x},{y - 12} Q{x + 10},{y} {x},{y + 12} Q{x - 10},{y} {x},{y - 12} Z", fill="#3C6A5A", op=0.45))
    d.add(rect(0, wall - 150, 640, 10, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 140, 640, 140, fill=d.lin([(0, WOOD_DEEP), (1, "#3E2618")])))
    for x in range(12, 640, 90):
        d.add(rect(x, wall - 126, 76, 100, 5, stroke=WOOD_DARK, sw=3))
    _skirting(d, wall + 2, "#3E2618")
    _parquet(d, wall + 2, "#7A5A3E", "#4E3626", "#33221A")
    d.add(ellipse(320, 660, 250, 90, fill=AMBER, op=0.08))
    return d


def dressing_room():
    """Room 27: plum walls sprinkled with little flowers, a picture rail, a soft rose carpet."""
    wall = 470
    d = Doc(640, 1120)
    _back(d, wall, "#4A2E4E", "#5E3C5E")
    rnd = random.Random(27)
    for _ in range(70):
        x, y = rnd.uniform(10, 630), rnd.uniform(130, wall - 40)
        d.add(circle(x, y, 4, fill=PEACH, op=0.3))
        d.add(circle(x, y, 1.5, fill=GLOW, op=0.4))
    d.add(rect(0, 118, 640, 8, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    _skirting(d, wall + 2, "#E0D0D8")
    d.add(rect(0, wall + 2, 640, 1120 - wall, fill=d.lin([(0, "#A05A70"), (1, "#6E3A50")])))
    for y in range(wall + 30, 1120, 46):
        d.add(line(0, y, 640, y, stroke="#5A2E42", sw=2, op=0.35))
    return d


def cinema():
    """Room 28: dark red walls with gold stripes of light, a patterned carpet, the projector's faint beam."""
    wall = 470
    d = Doc(640, 1120)
    _back(d, wall, "#2A1420", "#44202E")
    for x in range(0, 640, 80):
        d.add(rect(x + 36, 110, 8, wall - 130, 3, fill=GOLD_DARK, op=0.35))
    _skirting(d, wall + 2, "#20101A")
    d.add(rect(0, wall + 2, 640, 1120 - wall, fill=d.lin([(0, "#4A2A3A"), (1, "#2A1820")])))
    for y in range(wall + 40, 1120, 70):
        for x in range(20 + (y // 70 % 2) * 40, 640, 80):
            d.add(path(f"M{x},{y - 10} L{x + 12},{y} L{x},{y + 10} L{x - 12},{y} Z", fill=GOLD_DARK, op=0.25))
    d.add(poly([(300, 500), (340, 500), (420, 800), (220, 800)], fill=GLOW, op=0.05))
    return d


def boathouse():
    """Room 29: weathered blue plank walls, a board floor, and the canal's dark water along the front."""
    wall = 470
    water = 680
    d = Doc(640, 1120)
    _back(d, wall, "#2E4658", "#3C5A6E")
    for x in range(0, 640, 46):
        d.add(line(x, 100, x, wall, stroke="#22384A", sw=3))
        d.add(rect(x + 6, 100, 6, wall - 110, fill=MIST, op=0.08))
    d.add(rect(0, 96, 640, 14, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    _skirting(d, wall + 2, WOOD_DEEP)
    d.add(rect(0, wall + 2, 640, water - wall, fill=d.lin([(0, "#8A7A66"), (1, "#5E5244")])))
    for y in range(wall + 2, water, 34):
        d.add(line(0, y, 640, y, stroke="#3E342A", sw=2.5, op=0.6))
    d.add(rect(0, water, 640, 16, fill=WOOD_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(0, water + 16, 640, 1120 - water, fill=d.lin([(0, "#1E3A50"), (1, "#122436")])))
    for y in range(water + 40, 1120, 36):
        for x in range(20 + (y // 36 % 2) * 50, 640, 100):
            d.add(path(f"M{x},{y} Q{x + 15},{y - 6} {x + 30},{y}", stroke=FROST, sw=2.5, op=0.3))
    return d


def mirror_room():
    """Room 30: cream walls with gilt panels, a pale marble floor in big squares."""
    wall = 470
    d = Doc(640, 1120)
    _back(d, wall, "#5E5466", "#776C7C")
    for x in range(16, 640, 124):
        d.add(rect(x, 130, 108, wall - 170, 6, stroke=GOLD_DARK, sw=3, op=0.8))
        d.add(sparkle(x + 54, 150, 6, HONEY, op=0.6))
    d.add(rect(0, 112, 640, 8, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    _skirting(d, wall + 2, "#3E3646")
    d.add(rect(0, wall + 2, 640, 1120 - wall, fill=d.lin([(0, "#9A94A6"), (1, "#645E70")])))
    y, row = wall + 2, 0
    while y < 1120:
        h = 50 + row * 6
        d.add(line(0, y, 640, y, stroke="#4E4858", sw=2.5, op=0.6))
        for x in range(0, 640, 80):
            d.add(line(x, y, x, y + h, stroke="#4E4858", sw=2, op=0.45))
            if (x // 80 + row) % 2 == 0:
                d.add(rect(x, y, 80, h, fill=WHITE, op=0.06))
        y += h
        row += 1
    return d


ROOMS = {"room26_bg": dining_hall, "room27_bg": dressing_room, "room28_bg": cinema, "room29_bg": boathouse, "room30_bg": mirror_room}
