"""Room backgrounds of rooms 16 to 20: the clock room, the storeroom, the barn, the mask hall and the
fortune-teller's room. Only the shell is drawn here; what the player reaches comes from the kit as objects.
"""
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


ROOMS = {"room16_bg": clock_room}
