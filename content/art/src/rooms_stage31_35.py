"""Room backgrounds of rooms 31 to 35.

Only the shell is drawn here (walls, floor, fixed decoration); what the player reaches comes from the kit as
numbered objects. Places that must line up with an object of the room's template say so.
"""
from svgkit import Doc, rect, line, path, ellipse, circle, poly, sparkle
from palette import *
from rooms import piece
from kit_stage31_35 import TILE, TILE_SHADE


def _tiles(d, x0, y0, x1, y1, size, light, dark, grout=INK, op=0.3):
    """Square tiles, every other one a shade darker."""
    d.add(rect(x0, y0, x1 - x0, y1 - y0, fill=light))
    for row, y in enumerate(range(y0, y1, size)):
        for k, x in enumerate(range(x0, x1, size)):
            if (row + k) % 2:
                d.add(rect(x, y, size, size, fill=dark, op=0.5))
        d.add(line(x0, y, x1, y, stroke=grout, sw=2, op=op))
    for x in range(x0, x1, size):
        d.add(line(x, y0, x, y1, stroke=grout, sw=2, op=op))


def bathroom():
    """Room 31: white-and-mint tiles to the ceiling, a night window over the bath (the curtain, objects 7 and 8,
    hangs at x 450), small chequered floor tiles, moonlight on the tub's side of the room."""
    wall = 462
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    _tiles(d, 0, 90, 640, wall, 40, TILE, TILE_SHADE, op=0.25)
    d.add(rect(0, 0, 640, 96, fill="#2F4750"))
    d.add(rect(0, 90, 640, 10, fill=STONE, stroke=OUTLINE, sw=3))
    d.add(rect(0, 300, 640, 12, fill=TEAL, stroke=OUTLINE, sw=3))
    # the window behind the curtain
    d.add(rect(375, 150, 150, 170, 6, fill=PORCELAIN_FRAME, stroke=OUTLINE, sw=3))
    d.add(rect(387, 162, 126, 146, 3, fill=d.lin([(0, NIGHT), (1, TWILIGHT)]), stroke=OUTLINE, sw=3))
    d.add(path("M420,190 A14,14 0 1 0 434,214 A10,10 0 1 1 420,190 Z", fill=FROST))
    for x, y in ((480, 186), (492, 240), (460, 276)):
        d.add(sparkle(x, y, 5, GLOW))
    d.add(line(450, 162, 450, 308, stroke=PORCELAIN_FRAME, sw=6))
    # the curtain's cord, from the rod's end into the wall cabinet's door (object 1 at x 268..348)
    d.add(path("M352,112 Q344,150 346,196", stroke=CREAM, sw=3))
    d.add(rect(0, wall - 14, 640, 14, fill=TEAL_DARK, stroke=OUTLINE, sw=3))
    _tiles(d, 0, wall, 640, 1120, 32, "#B9C6CC", "#8E9FA8", op=0.35)
    d.add(rect(0, wall, 640, 1120 - wall, fill=d.lin([(0, WHITE, 0.05), (1, INK, 0.45)])))
    d.add(poly([(390, 470), (520, 470), (640, 760), (640, 800), (310, 800)], fill=FROST, op=0.07))
    return d


PORCELAIN_FRAME = "#EEF2EE"

ROOMS = {"room31_bg": bathroom}


def music_room():
    """Room 32: wine-red walls with a gold rail and wainscot, a dark polished floor; the lamp's warm light on
    the piano's side (the piano, object 10, stands at x 450)."""
    wall = 462
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#3C1826"), (1, "#5A2234")])))
    for x in range(20, 640, 40):
        d.add(line(x, 100, x, wall - 120, stroke="#6E2A3C", sw=6, op=0.6))
    d.add(rect(0, 96, 640, 8, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 120, 640, 120, fill=d.lin([(0, WOOD_DARK), (1, WOOD_DEEP)])))
    d.add(rect(0, wall - 126, 640, 10, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    for x in range(10, 640, 80):
        d.add(rect(x, wall - 106, 64, 84, 4, stroke=WOOD, sw=3, op=0.7))
    d.add(rect(0, wall - 12, 640, 12, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall, 640, 1120 - wall, fill=d.lin([(0, "#6A4530"), (1, "#3A2419")])))
    for y in range(wall + 20, 1120, 34):
        d.add(line(0, y, 640, y, stroke=INK, sw=2, op=0.3))
    d.add(ellipse(560, 300, 150, 190, fill=GLOW, op=0.08))
    d.add(ellipse(480, 560, 220, 60, fill=GLOW, op=0.06))
    return d


ROOMS["room32_bg"] = music_room
