"""Room backgrounds of rooms 36 to 40: the chapel below the tower, the tower's library, the lookout, the cricket
garden and the old cafe.

Only the shell is drawn here (walls, floor, fixed decoration); the furniture the player reaches comes from the kit
as numbered objects. Places that must line up with an object of the room's template say so.
"""
from svgkit import Doc, rect, line, path, ellipse, circle, poly, sparkle
from palette import *


def _stone_wall(d, top, bottom, light, dark, block=(64, 30), seed_shift=0):
    """Ashlar blocks in courses, every other course shifted by half a block."""
    d.add(rect(0, top, 640, bottom - top, fill=d.lin([(0, dark), (1, light)])))
    bw, bh = block
    for row, y in enumerate(range(top, bottom, bh)):
        d.add(line(0, y, 640, y, stroke=INK, sw=2, op=0.4))
        off = ((row + seed_shift) % 2) * bw / 2
        x = -off
        while x < 640:
            d.add(line(x, y, x, min(y + bh, bottom), stroke=INK, sw=2, op=0.3))
            x += bw


def chapel():
    """Room 36: grey-violet stone, a red runner down the aisle, candlelight from the dais."""
    wall = 460
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    _stone_wall(d, 90, wall, "#4A4762", "#2E2C44")
    # vaulting ribs under the ceiling
    for x in (0, 160, 320, 480, 640):
        d.add(path(f"M{x - 80},100 Q{x},40 {x + 80},100", stroke="#232138", sw=10))
    d.add(rect(0, 0, 640, 92, fill=INK))
    # the dais: a raised stone floor behind the steps (object 13 at x 190..450)
    d.add(rect(150, wall - 10, 340, 30, fill="#5E5C74", stroke=OUTLINE, sw=3))
    d.add(rect(0, wall, 640, 10, fill="#232138"))
    top = wall + 10
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#4E4B60"), (1, "#2C2A3E")])))
    y, row = top, 0
    while y < 1120:
        h = 40 + row * 6
        d.add(line(0, y, 640, y, stroke=INK, sw=2, op=0.35))
        for x in range((row % 2) * 40, 640, 80):
            d.add(line(x, y, x, y + h, stroke=INK, sw=2, op=0.25))
        y += h
        row += 1
    # the runner down the aisle, between the two columns of pews
    d.add(poly([(280, top + 40), (360, top + 40), (380, 1120), (260, 1120)], fill=BERRY, op=0.55))
    d.add(poly([(290, top + 40), (350, top + 40), (368, 1120), (272, 1120)], stroke=GOLD_DARK, sw=3, op=0.6))
    # warm light pooling in front of the altar
    d.add(ellipse(320, top + 40, 220, 60, fill=AMBER, op=0.10))
    return d


def library():
    """Room 37: the tower's library: deep green walls over a wood wainscot, a parquet floor, lamplight."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 90, 640, wall - 90, fill=d.lin([(0, "#1F3A36"), (1, "#2C4D46")])))
    for x in range(20, 640, 40):
        d.add(line(x, 100, x, wall - 120, stroke="#1A302C", sw=3, op=0.7))
    d.add(rect(0, 90, 640, 16, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 120, 640, 120, fill=d.lin([(0, WOOD_DARK), (1, WOOD_DEEP)])))
    for x in range(0, 640, 80):
        d.add(rect(x + 8, wall - 108, 64, 96, 4, stroke=WOOD_DEEP, sw=3))
    # the panel between the two sets of bookcases hides a doorway (objects 18 and 19 at x 285..355)
    d.add(rect(286, wall - 210, 68, 208, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=3))
    for y in (wall - 180, wall - 110, wall - 40):
        d.add(line(292, y, 348, y, stroke=WOOD_DEEP, sw=2))
    d.add(rect(0, wall - 4, 640, 10, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    top = wall + 6
    d.add(rect(0, top, 640, 1120 - top, fill="#6E4A30"))
    y, row = top, 0
    while y < 1120:
        h = 30 + row * 4
        for k, x in enumerate(range(-40 + (row % 2) * 40, 640, 80)):
            d.add(poly([(x, y), (x + 40, y), (x + 80, y + h), (x + 40, y + h)], fill="#7E5636" if k % 2 else "#5E3E28", stroke=OUTLINE, sw=2, op=0.9))
        y += h
        row += 1
    d.add(ellipse(470, 600, 150, 50, fill=AMBER, op=0.10))
    return d


def lookout():
    """Room 38: the lookout at the tower's top: windows all round onto the night and the far town's lights,
    plastered walls the color of slate, a plank floor, a rope rail under the windows."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 90, 640, wall - 90, fill=d.lin([(0, "#3C4A6E"), (1, "#465680")])))
    # the ribbon of windows under the eaves: sky, stars and the town's lights far below
    d.add(rect(0, 104, 640, 130, fill=d.lin([(0, NIGHT), (1, TWILIGHT)])))
    for x, y in ((40, 130), (150, 150), (470, 126), (560, 160), (610, 132), (90, 180)):
        d.add(sparkle(x, y, 5, FROST))
    d.add(path("M0,214 Q120,196 240,210 T480,206 T640,212 L640,234 L0,234 Z", fill=INK))
    for k, x in enumerate(range(14, 640, 22)):
        d.add(circle(x, 224 - (k % 3) * 3, 2.5, fill=AMBER if k % 4 else GLOW))
    for x in range(0, 641, 80):
        d.add(rect(x - 5, 100, 10, 138, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(rect(0, 232, 640, 14, fill=WOOD, stroke=OUTLINE, sw=3))
    d.add(rect(0, 88, 640, 16, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 12, 640, 14, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    top = wall + 2
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#7A5A44"), (1, "#4E3A2E")])))
    y, row = top, 0
    while y < 1120:
        h = 34 + row * 5
        d.add(line(0, y, 640, y, stroke=INK, sw=2, op=0.4))
        for x in range((row * 150) % 300 - 100, 640, 300):
            d.add(line(x, y, x, y + h, stroke=INK, sw=2, op=0.3))
        y += h
        row += 1
    # a rag rug in the middle of the floor
    d.add(ellipse(330, 660, 150, 44, fill=BERRY, op=0.35))
    d.add(ellipse(330, 660, 118, 32, stroke=HONEY, sw=3, op=0.45))
    return d


# the garden fence of room 39: its x, and the gap the nailed boards (object 14) close
GARDEN_FENCE_X, GARDEN_FENCE_GAP = (470, 482), (612, 708)
# the terrace's front edge, where the railing (objects 19 to 35) stands; its gap (the chain, object 42)
TERRACE_EDGE, TERRACE_GAP = 522, (280, 360)


def garden():
    """Room 39: behind the house on an autumn night: brick wall and dark windows, a flagged terrace behind its
    railing, a lawn, and a plank fence that closes off the back corner."""
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 90, 640, 60, fill=d.lin([(0, NIGHT), (1, DUSK)])))
    d.add(circle(560, 118, 18, fill=FROST))
    d.add(rect(0, 150, 640, 260, fill="#5E3C36"))
    for row, y in enumerate(range(150, 410, 16)):
        d.add(line(0, y, 640, y, stroke="#3E2824", sw=2, op=0.6))
    d.add(rect(0, 140, 640, 14, fill=STONE_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(0, 402, 640, 10, fill=STONE_DARK, stroke=OUTLINE, sw=3))
    # the terrace's flagstones
    d.add(rect(0, 410, 640, TERRACE_EDGE - 410, fill="#6C6A7C"))
    for x in range(0, 640, 58):
        d.add(line(x, 410, x - 10, TERRACE_EDGE, stroke=INK, sw=2, op=0.35))
    d.add(line(0, 466, 640, 466, stroke=INK, sw=2, op=0.35))
    d.add(rect(0, TERRACE_EDGE, 640, 12, fill=STONE_DARK, stroke=OUTLINE, sw=3))
    # the lawn, darker towards the viewer
    d.add(rect(0, TERRACE_EDGE + 12, 640, 1120 - TERRACE_EDGE, fill=d.lin([(0, "#3E5A3C"), (1, "#22331F")])))
    for k in range(60):
        x, y = (k * 97) % 640, TERRACE_EDGE + 30 + (k * 53) % 250
        d.add(line(x, y, x + 3, y - 8, stroke=LEAF_DARK, sw=2, op=0.7))
    # the plank fence closing the back corner, with the gap the boards cover
    x0, x1 = GARDEN_FENCE_X
    g0, g1 = GARDEN_FENCE_GAP
    for a, b in ((TERRACE_EDGE + 6, g0), (g1, 800)):
        d.add(rect(x0 - 4, a, x1 - x0 + 8, b - a, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=3))
        for y in range(a + 20, b, 30):
            d.add(line(x0 - 2, y, x1 + 2, y, stroke=WOOD_DEEP, sw=2))
    d.add(rect(x1 + 4, TERRACE_EDGE + 12, 640 - x1, 280, fill=INK, op=0.18))
    return d


def cafe():
    """Room 40: an old cafe shut for the night: two-tone walls, cream over wine red, a chequered floor of
    black and cream tiles, the street lamp's glow through the window."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 90, 640, wall - 90, fill=d.lin([(0, "#4A4458"), (1, "#5A5068")])))
    d.add(rect(0, 300, 640, wall - 300, fill=d.lin([(0, "#5E2A34"), (1, "#4A2028")])))
    for x in range(0, 640, 32):
        d.add(line(x, 304, x, wall - 4, stroke="#3A1820", sw=2, op=0.7))
    d.add(rect(0, 292, 640, 12, fill=WOOD, stroke=OUTLINE, sw=3))
    d.add(rect(0, 90, 640, 14, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    for x in (120, 320, 520):
        d.add(line(x, 104, x, 130, stroke=OUTLINE, sw=3))
        d.add(ellipse(x, 140, 22, 12, fill=HONEY, stroke=OUTLINE, sw=2.5))
    d.add(rect(0, wall - 6, 640, 10, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    top = wall + 4
    y, row = top, 0
    while y < 1120:
        h = 36 + row * 5
        for k, x in enumerate(range(0, 640, 48)):
            d.add(rect(x, y, 48, h, fill="#D9CDB4" if (k + row) % 2 else "#2E2A36"))
        y += h
        row += 1
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, INK, 0.1), (1, INK, 0.55)])))
    d.add(poly([(150, top), (250, top), (300, 700), (100, 700)], fill=AMBER, op=0.07))
    return d


ROOMS = {"room36_bg": chapel, "room37_bg": library, "room38_bg": lookout, "room39_bg": garden, "room40_bg": cafe}
