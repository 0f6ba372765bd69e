"""Room backgrounds of rooms 6 to 10: the kitchen, the boiler room, the lift hall, the bedroom and the gallery.

Only the shell is drawn here (walls, floor, fixed decoration); the furniture the player reaches comes from the kit
as numbered objects. Places that must line up with an object of the room's template say so.
"""
import random

from svgkit import Doc, rect, line, path, ellipse, circle, poly, sparkle
from palette import *
from rooms import piece, shell, lamp_light


def _floor_stones(d, top, bottom=1120, width=640, light="#5E5A6E", dark="#46435A", size=64):
    """Square floor tiles in rows, a little wider towards the viewer."""
    d.add(rect(0, top, width, bottom - top, fill=d.lin([(0, light), (1, dark)])))
    y, row = top, 0
    while y < bottom:
        h = size * (0.55 + row * 0.06)
        d.add(line(0, y, width, y, stroke=INK, sw=2.5, op=0.45))
        off = (row % 2) * size / 2
        x = -off
        while x < width:
            d.add(line(x, y, x, y + h, stroke=INK, sw=2, op=0.35))
            x += size
        y += h
        row += 1


def _skirting(d, y, width=640, colour=WOOD_DEEP):
    d.add(rect(0, y - 18, width, 18, fill=colour, stroke=OUTLINE, sw=3))


def kitchen():
    """Room 6: a dark kitchen; tiles up to the worktop's height, a stone floor."""
    wall = 460
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, NIGHT), (1, "#2E3A68")])))
    for x in range(0, 640, 46):
        d.add(rect(x + 18, 0, 10, wall - 170, fill=DUSK, op=0.35))
    # tiled lower wall
    d.add(rect(0, wall - 170, 640, 170, fill=d.lin([(0, "#46588A"), (1, "#3A4A78")])))
    for y in range(wall - 170, wall, 28):
        d.add(line(0, y, 640, y, stroke=INK, sw=2, op=0.45))
        for x in range(((y // 28) % 2) * 20, 640, 40):
            d.add(line(x, y, x, y + 28, stroke=INK, sw=2, op=0.35))
    d.add(rect(0, wall - 176, 640, 8, fill=STONE_DARK, stroke=OUTLINE, sw=3))
    _skirting(d, wall + 2)
    _floor_stones(d, wall + 2, light="#5A566A", dark="#3E3B50")
    # moonlight falling from the window onto the floor (the window is object 0 at x 230..370)
    d.add(poly([(250, 520), (350, 520), (430, 800), (170, 800)], fill=FROST, op=0.06))
    return d


def boiler_room():
    """Room 7: brick walls, a concrete floor, the ceiling's dark beam."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill="#3A3350"))
    rnd = random.Random(7)
    for row, y in enumerate(range(104, wall, 26)):
        off = (row % 2) * 30
        for x in range(-off, 640, 60):
            shade = rnd.choice(["#5A4256", "#634858", "#4E3A4E", "#6A4E5C"])
            d.add(rect(x + 2, y + 2, 56, 22, 3, fill=shade, stroke=INK, sw=2, op=0.95))
    d.add(rect(0, 0, 640, 110, fill=INK))
    d.add(rect(0, 100, 640, 14, fill="#2A2438", stroke=OUTLINE, sw=3))
    _skirting(d, wall + 2, colour="#2A2438")
    d.add(rect(0, wall + 2, 640, 1120 - wall, fill=d.lin([(0, "#55566A"), (1, "#3A3B4E")])))
    for x, y, w in ((80, 560, 120), (400, 640, 160), (200, 730, 90), (520, 760, 70)):
        d.add(ellipse(x, y, w, 10, fill=INK, op=0.18))
    # the fire's glow on the floor in front of the boiler (object 2, about x 470)
    d.add(ellipse(470, 600, 120, 34, fill=EMBER, op=0.12))
    return d


def lift_hall():
    """Room 8: panelled walls with a picture rail and a chequered marble floor."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#2D3A66"), (1, DUSK)])))
    d.add(rect(0, 120, 640, 8, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    for x in range(0, 640, 128):
        d.add(rect(x + 10, 142, 108, wall - 200, 6, stroke=TWILIGHT, sw=3, op=0.6))
    d.add(rect(0, wall - 50, 640, 32, fill=WOOD_DARK, stroke=OUTLINE, sw=3))
    _skirting(d, wall + 2)
    top = wall + 2
    d.add(rect(0, top, 640, 1120 - top, fill="#6B6E86"))
    y, row = top, 0
    while y < 1120:
        h = 34 + row * 4
        for k, x in enumerate(range(0, 640, 64)):
            if (k + row) % 2 == 0:
                d.add(rect(x, y, 64, h, fill="#474A62"))
        y += h
        row += 1
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, WHITE, 0.08), (1, INK, 0.35)])))
    return d


def bedroom():
    """Room 9: rose plaster, reddish boards, the bedside lamp's warm pool and a moonbeam from the window
    (objects 1 and 2, about x 125)."""
    d = shell(460, wall="wall_plaster", wall_set={"tone": "rose"}, floor_set={"tone": "red"})
    lamp_light(d, 305, 620, 220)
    d.add(poly([(70, 470), (190, 470), (300, 800), (0, 800), (0, 640)], fill=FROST, op=0.06))
    return d


# the hole in the gallery floor: object 15 of room 10 lies here (centre, width); the board laid over it is drawn
# into the background so that it shows once the hole's picture has faded
PIT_CENTRE, PIT_WIDTH = (545, 552), 190


def gallery():
    """Room 10: the gallery's wall with a picture rail, a dim stairwell behind railings, the bridged hole."""
    wall = 430
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#34305C"), (1, "#413C70")])))
    for x in range(10, 390, 60):
        for y in range(150, wall - 120, 60):
            d.add(sparkle(x + (y // 60 % 2) * 30, y, 6, MIST, op=0.3))
    d.add(rect(0, 128, 400, 8, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 110, 400, 92, fill=d.lin([(0, WOOD_DARK), (1, WOOD_DEEP)])))
    d.add(rect(0, wall - 116, 400, 8, fill=WOOD_LIGHT, stroke=OUTLINE, sw=3))
    # the stairwell: a darker, colder corner beyond the railings
    d.add(rect(400, 0, 240, wall, fill=d.lin([(0, INK), (1, NIGHT)])))
    _skirting(d, wall + 2)
    d.place(piece("floor_boards", tone="grey"), 0, wall + 2)
    d.place(piece("floor_boards", tone="grey"), 0, wall + 562)
    d.add(rect(450, wall + 2, 190, 246, fill=INK, op=0.35))
    w, h = 290, 90
    s = PIT_WIDTH / w
    d.place(piece("pit_bridged"), PIT_CENTRE[0] - w * s / 2, PIT_CENTRE[1] - h * s / 2, scale=s)
    return d


ROOMS = {"room6_bg": kitchen, "room7_bg": boiler_room, "room8_bg": lift_hall, "room9_bg": bedroom, "room10_bg": gallery}
