"""Room backgrounds of rooms 11 to 15: the great hall, the nursery, the washroom, the library and the machine room.

Only the shell is drawn here (walls, floor, fixed decoration); the furniture the player reaches comes from the kit
as numbered objects. Places that must line up with an object of the room's template say so.
"""
from svgkit import Doc, rect, line, path, ellipse, circle, poly, sparkle
from palette import *
from rooms import piece

HALL_WALL = "#24433F"



def _marble_floor(d, top, bottom, light="#CFC8B2", dark="#3C5A54", size=80):
    """Chequered marble, rows widening towards the viewer."""
    d.add(rect(0, top, 640, bottom - top, fill=light))
    y, row = top, 0
    while y < bottom:
        h = size * (0.45 + row * 0.05)
        for k, x in enumerate(range(0, 640, size)):
            if (k + row) % 2 == 0:
                d.add(rect(x, y, size, h, fill=dark))
        y += h
        row += 1
    d.add(rect(0, top, 640, bottom - top, fill=d.lin([(0, INK, 0.45), (1, INK, 0.7)])))


def _hall_wall(d, top, bottom):
    d.add(rect(0, top, 640, bottom - top, fill=d.lin([(0, "#1E3835"), (1, HALL_WALL)])))
    for x in range(0, 640, 80):
        d.add(rect(x + 8, top + 30, 64, bottom - top - 60, 6, stroke="#3E6A62", sw=3, op=0.7))
    d.add(rect(0, top, 640, 10, fill=GOLD_DARK, stroke=OUTLINE, sw=3))


# the great hall (room 11), 640 x 1700: the landing (floor y 560..720), the staircase down the middle
# (x 250..390, y 720..1130, objects 0-2) and the hall floor below (y 1130 on)
LANDING_TOP, LANDING_FRONT, HALL_FLOOR = 560, 720, 1130
STAIR_X0, STAIR_X1 = 250, 390


def great_hall():
    """Room 11: green marble and gold; a chandelier over the landing, the hall floor far below."""
    d = Doc(640, 1700)
    d.add(rect(0, 0, 640, 1700, fill=INK))
    # the high wall behind the landing, with the ceiling's coffers at the top
    _hall_wall(d, 0, LANDING_TOP)
    for x in range(0, 640, 128):
        d.add(rect(x + 6, 6, 116, 70, 6, fill="#1A2E2B", stroke=GOLD_DARK, sw=3))
    d.add(rect(0, 80, 640, 12, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    # the chandelier hangs from the ceiling over the stairwell
    d.add(line(320, 92, 320, 150, stroke=GOLD_DARK, sw=4))
    d.add(path("M250,160 Q320,204 390,160", stroke=GOLD, sw=6))
    d.add(path("M274,150 Q320,180 366,150", stroke=GOLD_DARK, sw=4))
    for x in (250, 285, 320, 355, 390):
        d.add(circle(x, 150, 26, fill=GLOW, op=0.14))
        d.add(rect(x - 4, 138, 8, 18, 2, fill=CREAM, stroke=OUTLINE, sw=2))
        d.add(ellipse(x, 132, 4, 8, fill=HONEY, stroke=EMBER, sw=2))
    d.add(ellipse(320, 140, 20, 12, fill=GOLD, stroke=OUTLINE, sw=3))
    # the landing's floor and its balustrade, open over the stairs
    _marble_floor(d, LANDING_TOP, LANDING_FRONT, size=64)
    d.add(rect(0, LANDING_TOP - 14, 640, 14, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    for x0, x1 in ((0, STAIR_X0), (STAIR_X1, 640)):
        d.add(rect(x0, LANDING_FRONT, x1 - x0, 16, 3, fill="#E6E1D2", stroke=OUTLINE, sw=3))
        for x in range(x0 + 14, x1 - 6, 22):
            d.add(rect(x - 5, LANDING_FRONT + 16, 10, 34, 4, fill=MARBLE_LIGHT, stroke=OUTLINE, sw=2))
        d.add(rect(x0, LANDING_FRONT + 50, x1 - x0, 12, 3, fill="#E6E1D2", stroke=OUTLINE, sw=3))
    # the wall under the landing, down to the hall floor; the stairwell between is dark
    _hall_wall(d, LANDING_FRONT + 62, HALL_FLOOR)
    d.add(rect(STAIR_X0, LANDING_FRONT, STAIR_X1 - STAIR_X0, HALL_FLOOR - LANDING_FRONT, fill=INK))
    for x in (STAIR_X0 - 6, STAIR_X1 - 6):
        d.add(rect(x, LANDING_FRONT, 12, HALL_FLOOR - LANDING_FRONT, 3, fill=MARBLE_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(0, HALL_FLOOR - 18, STAIR_X0, 18, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(STAIR_X1, HALL_FLOOR - 18, 640 - STAIR_X1, 18, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    _marble_floor(d, HALL_FLOOR, 1700)
    # candlelight pooling on the hall floor in front of the door (objects 14 and 16 at x 70..210)
    d.add(ellipse(140, 1190, 130, 40, fill=AMBER, op=0.08))
    return d


MARBLE_LIGHT = "#EDE8DA"
MARBLE_DARK = "#A9A28E"

ROOMS = {"room11_bg": great_hall}
