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

NURSERY_WALL = "#5B4A72"
NURSERY_WALL_LOW = "#4A6B66"


def nursery():
    """Room 12: a mauve wallpaper of little moons over a mint wainscot, pale boards, a round rug; moonlight from the
    window (object 0 at x 230..410) falls on the floor. The ceiling band (y 60..150) is where the glowing stars are."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#4A3C60"), (1, NURSERY_WALL)])))
    d.add(rect(0, 60, 640, 90, fill="#3A3050"))
    d.add(rect(0, 146, 640, 8, fill=CREAM, stroke=OUTLINE, sw=3, op=0.8))
    for row, y in enumerate(range(190, wall - 120, 56)):
        for x in range(20 + (row % 2) * 32, 640, 64):
            d.add(path(f"M{x},{y} a7,7 0 1 0 7,10 a5,5 0 1 1 -7,-10 Z", fill=HONEY, op=0.25))
    d.add(rect(0, wall - 110, 640, 110, fill=d.lin([(0, NURSERY_WALL_LOW), (1, "#3B5752")])))
    d.add(rect(0, wall - 116, 640, 8, fill=CREAM, stroke=OUTLINE, sw=3))
    for x in range(0, 640, 32):
        d.add(line(x, wall - 108, x, wall - 18, stroke="#2F4743", sw=2, op=0.6))
    d.add(rect(0, wall - 18, 640, 18, fill="#2F4743", stroke=OUTLINE, sw=3))
    top = wall
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#A58C78"), (1, "#7A6456")])))
    y, row = top, 0
    while y < 1120:
        h = 34 + row * 3
        d.add(line(0, y, 640, y, stroke="#5E4A3E", sw=2.5, op=0.6))
        for x in range((row * 97) % 160, 640, 160):
            d.add(line(x, y, x, y + h, stroke="#5E4A3E", sw=2, op=0.5))
        y += h
        row += 1
    d.add(ellipse(280, 700, 250, 70, fill="#C9A9C9", stroke=OUTLINE, sw=3, op=0.55))
    d.add(ellipse(280, 700, 200, 50, stroke=CREAM, sw=4, op=0.5))
    d.add(poly([(250, 470), (400, 470), (470, 790), (170, 790)], fill=FROST, op=0.07))
    return d


def parlor():
    """Room 13: wine-red wallpaper with a gold lattice, a dado rail, dark parquet; the screen's case hangs under the
    ceiling over the fireplace (objects 5 and 7 at x 140..320), the glow of a lamp in the right corner."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#4A2434"), (1, "#642F40")])))
    for x in range(-40, 680, 48):
        d.add(line(x, 100, x + 160, wall - 110, stroke=GOLD_DARK, sw=2, op=0.25))
        d.add(line(x + 160, 100, x, wall - 110, stroke=GOLD_DARK, sw=2, op=0.25))
    d.add(rect(0, 96, 640, 10, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 110, 640, 110, fill=d.lin([(0, "#3B2028"), (1, "#2C1820")])))
    d.add(rect(0, wall - 116, 640, 8, fill=WOOD_LIGHT, stroke=OUTLINE, sw=3))
    for x in range(12, 640, 80):
        d.add(rect(x, wall - 100, 64, 76, 4, stroke="#5A3240", sw=3))
    d.add(rect(0, wall - 18, 640, 18, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    # the rolled-up screen's case under the ceiling
    d.add(rect(140, 130, 180, 16, 6, fill=STONE_DARK, stroke=OUTLINE, sw=3))
    top = wall
    d.add(rect(0, top, 640, 1120 - top, fill="#5A3A2C"))
    y, row = top, 0
    while y < 1120:
        h = 30 + row * 3
        for k, x in enumerate(range(-(row % 2) * 30, 640, 60)):
            shade = "#6E4836" if (k + row) % 2 else "#4E3226"
            d.add(poly([(x, y), (x + 30, y), (x + 60, y + h), (x + 30, y + h)], fill=shade, stroke=INK, sw=2, op=0.8))
        y += h
        row += 1
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, INK, 0.1), (1, INK, 0.5)])))
    d.add(circle(600, 140, 90, fill=AMBER, op=0.07))
    return d


def library():
    """Room 14: walnut panelling, a frieze of gold under the ceiling, a deep blue carpet with a border; one
    green-shaded lamp's light on the floor in front of the reading desk (object 19 at x 390..550)."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#2E2224"), (1, "#44302E")])))
    for x in range(0, 640, 40):
        d.add(rect(x + 4, 100, 32, wall - 110, 3, stroke="#5A403A", sw=2.5, op=0.7))
    d.add(rect(0, 92, 640, 14, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 18, 640, 18, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    top = wall
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#2C4660"), (1, "#1E3046")])))
    d.add(rect(14, top + 14, 612, 1120 - top - 28, 6, stroke=GOLD_DARK, sw=4, op=0.6))
    for y in range(top + 40, 1120, 44):
        for x in range(40 + (y // 44 % 2) * 30, 640, 60):
            d.add(path(f"M{x},{y - 8} L{x + 8},{y} L{x},{y + 8} L{x - 8},{y} Z", fill="#3C5C78", op=0.6))
    d.add(ellipse(470, 720, 140, 50, fill=HONEY, op=0.08))
    return d


def pantry():
    """Room 15: the serving pantry: sea-green tiles to the ceiling, a cream tiled dado, a red and cream chequered
    floor; the dumbwaiter's shaft (object 2 at x 255..405) runs up the wall as a steel strip."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#25484A"), (1, "#336062")])))
    for y in range(100, wall - 150, 30):
        for x in range(((y // 30) % 2) * 15, 640, 30):
            d.add(rect(x + 1, y + 1, 28, 28, 3, stroke="#1D3A3C", sw=2, op=0.6))
    d.add(rect(0, wall - 150, 640, 150, fill=d.lin([(0, "#C9C3AE"), (1, "#9E9884")])))
    for y in range(wall - 150, wall, 24):
        d.add(line(0, y, 640, y, stroke="#6E6A5C", sw=2, op=0.6))
    for x in range(0, 640, 24):
        d.add(line(x, wall - 150, x, wall, stroke="#6E6A5C", sw=2, op=0.4))
    d.add(rect(0, wall - 156, 640, 8, fill=TEAL_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(262, 0, 110, 200, fill=STONE_DARK, stroke=OUTLINE, sw=3, op=0.8))
    d.add(rect(0, wall - 16, 640, 16, fill="#3A3530", stroke=OUTLINE, sw=3))
    top = wall
    y, row = top, 0
    while y < 1120:
        h = 40 + row * 4
        for k, x in enumerate(range(0, 640, 64)):
            d.add(rect(x, y, 64, h, fill="#9E4A48" if (k + row) % 2 else "#D8CDB4"))
        y += h
        row += 1
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, INK, 0.35), (1, INK, 0.65)])))
    return d


ROOMS = {"room11_bg": great_hall, "room12_bg": nursery, "room13_bg": parlor, "room14_bg": library, "room15_bg": pantry}
