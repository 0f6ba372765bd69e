"""Room backgrounds of rooms 31 to 35.

Only the shell is drawn here (walls, floor, fixed decoration); what the player reaches comes from the kit as
numbered objects. Places that must line up with an object of the room's template say so.
"""
from svgkit import Doc, rect, line, path, ellipse, circle, poly, sparkle
from palette import *
from rooms import piece
from kit_stage31_35 import TILE, TILE_SHADE, GRASS, GRASS_DARK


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


# the sewer's paving: every centre the crate and the drum can stand on (room px), two tiles of 32 either way;
# Stage33's sliding walls keep them to exactly these cells
def _paving_centres():
    cells = set()
    for x in (65, 97, 129):
        for y in range(431, 656, 32):
            cells.add((x, y))
    cells.add((65, 687))
    for x in (161, 193, 225):
        for y in range(367, 656, 32):
            cells.add((x, y))
    for x in (257, 289):
        for y in range(367, 816, 32):
            cells.add((x, y))
    return cells


def sewer():
    """Room 33: brick walls in a dim green light, a stone channel across the right (dry; its water is object 5),
    the far bank and its stairs beyond, and on the left a paved square whose tiles are the crate's steps."""
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, 340, fill=d.lin([(0, "#1E2A26"), (1, "#2E3F38")])))
    for row, y in enumerate(range(96, 330, 22)):
        for x in range(-(row % 2) * 24, 640, 48):
            d.add(rect(x + 2, y + 2, 44, 18, 3, fill="#3B4A42" if (x // 48 + row) % 3 else "#44554B", stroke=INK, sw=2, op=0.9))
    d.add(path("M0,96 Q320,40 640,96 L640,0 L0,0 Z", fill=INK))
    d.add(rect(0, 326, 640, 14, fill="#2A3530", stroke=OUTLINE, sw=3))
    # the wet stone floor
    d.add(rect(0, 340, 640, 780, fill=d.lin([(0, "#4C5A52"), (1, "#2E3A34")])))
    for x, y, w in ((420, 620, 90), (520, 720, 70), (380, 780, 60)):
        d.add(ellipse(x, y, w, 9, fill="#7FA8A0", op=0.12))
    # the far bank and the channel bed
    d.add(rect(372, 336, 268, 90, fill="#5E6A62", stroke=OUTLINE, sw=3))
    d.add(rect(372, 424, 268, 84, fill="#26302C", stroke=OUTLINE, sw=3))
    for x in range(380, 640, 40):
        d.add(line(x, 432, x + 10, 500, stroke="#3A4640", sw=2))
    d.add(rect(372, 506, 268, 10, fill="#6E7A72", stroke=OUTLINE, sw=3))
    # rubble where the paving ends at the back left
    for x, y, w in ((30, 350, 50), (82, 346, 56), (56, 376, 60), (110, 378, 34)):
        d.add(rect(x, y, w, 22, 4, fill="#6A675E", stroke=OUTLINE, sw=2.5))
    # the paving: one tile per step of the crate
    tiles = set()
    for cx, cy in _paving_centres():
        for dx in (-32, 0):
            for dy in (-32, 0):
                tiles.add((cx + dx, cy + dy))
    for x, y in sorted(tiles):
        shade = "#8A8A7E" if ((x - 33) // 32 + (y - 335) // 32) % 2 else "#7A7A6E"
        d.add(rect(x, y, 32, 32, fill=shade, stroke="#3A3A34", sw=2))
    # the tower's corner: the drum's cell in front of it is darker, worn by the old steps
    d.add(rect(33, 655, 64, 64, fill=INK, op=0.15))
    return d


ROOMS["room33_bg"] = sewer


def night_garden():
    """Room 34: a walled garden under the autumn night sky, hedges at the back, lawn, and the brook running
    from the back to the front at x 540..670 (objects 33 to 42 stand along it; the bridge turns at y 600)."""
    W, H = 1220, 1120
    d = Doc(W, H)
    d.add(rect(0, 0, W, H, fill=INK))
    d.add(rect(0, 0, W, 330, fill=d.lin([(0, NIGHT), (1, "#34457A")])))
    for x, y in ((80, 150), (240, 120), (420, 170), (700, 130), (880, 160), (1040, 120), (1160, 190), (320, 220), (980, 230)):
        d.add(sparkle(x, y, 6, GLOW))
    d.add(circle(760, 200, 34, fill=FROST))
    d.add(circle(770, 194, 6, fill=MIST, op=0.5))
    # the hedge along the back
    for x in range(-20, W + 40, 60):
        d.add(circle(x, 330, 46, fill=GRASS_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(0, 330, W, 100, fill=GRASS_DARK))
    # the lawn
    d.add(rect(0, 420, W, H - 420, fill=d.lin([(0, GRASS), (1, "#24382A")])))
    for k in range(60):
        x = (k * 137) % W
        y = 440 + (k * 71) % 340
        d.add(path(f"M{x},{y} l4,-10 l4,10", stroke=LEAF_DARK, sw=2, op=0.6))
    # the brook, from the back to the front
    d.add(path("M560,330 Q590,420 552,520 Q530,640 556,800 L556,1120 L664,1120 L664,800 Q640,640 662,520 Q696,420 650,330 Z",
               fill=d.lin([(0, "#2F5F78"), (1, "#244A5E")]), stroke=OUTLINE, sw=3))
    for y in range(360, 800, 40):
        d.add(path(f"M{590},{y} q10,-5 20,0 t20,0", stroke=FROST, sw=2, op=0.4))
    return d


ROOMS["room34_bg"] = night_garden


def potting_shed():
    """Room 35: a potting shed late at night: boarded walls, glass panes high up with the night sky, a brick
    floor, a lamp's warm light, the four raised beds (objects 5 to 20) in the middle, x 160..480, y 490..745."""
    wall = 462
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#5A4A3E"), (1, "#6E5A48")])))
    for x in range(0, 640, 32):
        d.add(line(x, 96, x, wall, stroke="#4A3C32", sw=3))
    d.add(rect(0, 96, 640, 110, fill=d.lin([(0, NIGHT), (1, TWILIGHT)])))
    for x, y in ((60, 130), (230, 160), (410, 120), (560, 170)):
        d.add(sparkle(x, y, 5, GLOW))
    for x in range(0, 640, 80):
        d.add(line(x, 96, x, 206, stroke=WOOD_DEEP, sw=6))
    d.add(rect(0, 200, 640, 12, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 12, 640, 12, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall, 640, 1120 - wall, fill="#7A4E3C"))
    for row, y in enumerate(range(wall, 1120, 26)):
        for x in range(-(row % 2) * 26, 640, 52):
            d.add(rect(x + 1, y + 1, 50, 24, 2, fill="#8A5A44" if (x // 52 + row) % 2 else "#7E503D", stroke="#5A3828", sw=2))
    d.add(poly([(0, 206), (640, 206), (520, 790), (120, 790)], fill=GLOW, op=0.05))
    d.place(piece("lamp_hanging"), 560, 96, scale=0.55)
    return d


ROOMS["room35_bg"] = potting_shed
