"""Room backgrounds of rooms 46 to 50.

Only the shell is drawn here (walls, floor, fixed decoration); the furniture the player reaches comes from the kit
as numbered objects. Places that must line up with an object of the room's template say so.
"""
from svgkit import Doc, rect, line, path, ellipse, circle, poly
from palette import *
from rooms import lamp_light

CONCRETE, CONCRETE_DEEP = "#5C6470", "#434A56"


def garage():
    """Room 46: a concrete garage under a flickering tube light; painted bays on the floor, the stairwell's
    frame on the right (the shutter, object 10, closes it at x 450..640, down to y 470)."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#3A4150"), (1, CONCRETE)])))
    # shuttering marks of poured concrete
    for y in range(60, wall, 90):
        d.add(line(0, y, 640, y, stroke=INK, sw=2, op=0.3))
        for x in range((y // 90 % 2) * 80, 640, 160):
            d.add(circle(x + 40, y + 45, 3, fill=INK, op=0.35))
    d.add(rect(0, wall - 60, 450, 60, fill="#C9A93A", op=0.35))          # a yellow band along the wall's foot
    for x in range(0, 450, 40):
        d.add(poly([(x, wall), (x + 20, wall), (x + 40, wall - 60), (x + 20, wall - 60)], fill=INK, op=0.25))
    # the stairwell's dark mouth behind the shutter
    d.add(rect(452, 150, 188, wall - 150, fill=INK))
    d.add(rect(440, 140, 200, 14, fill=CONCRETE_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(440, 140, 12, wall - 140, fill=CONCRETE_DEEP, stroke=OUTLINE, sw=3))
    # the tube light on the ceiling
    d.add(rect(180, 96, 220, 14, 6, fill=FROST, stroke=OUTLINE, sw=3))
    lamp_light(d, 290, 200, 320, colour=FROST, op=0.18)
    # concrete floor with painted bays
    d.add(rect(0, wall, 640, 1120 - wall, fill=d.lin([(0, CONCRETE), (1, "#3A404C")])))
    d.add(rect(0, wall, 640, 6, fill=CONCRETE_DEEP))
    for x1, x2 in ((100, 40), (600, 640)):
        d.add(line(x1, wall + 10, x2, 790, stroke=WHITE, sw=6, op=0.5))
    d.add(line(0, 780, 640, 780, stroke=WHITE, sw=6, op=0.35))
    for cx, cy, rx in ((360, 740, 90), (120, 600, 40), (520, 540, 30)):
        d.add(ellipse(cx, cy, rx, rx * 0.25, fill=INK, op=0.25))           # oil stains
    # a stand of light before the stairwell
    d.add(poly([(452, wall), (640, wall), (640, wall + 60), (430, wall + 60)], fill=INK, op=0.25))
    return d


def workshop():
    """Room 47: a wide workshop in sage plaster with a tiled floor; a lamp over the bench on the left, the machine's
    cold light on the right. The store-room door (object 17) stands in the back wall at x 405..535."""
    wall = 480
    d = Doc(1280, 1120)
    d.add(rect(0, 0, 1280, 1120, fill=INK))
    d.add(rect(0, 0, 1280, wall, fill=d.lin([(0, SAGE_DEEP), (1, SAGE)])))
    d.add(rect(0, 0, 1280, 70, fill=INK, op=0.35))
    for x in range(40, 1280, 160):
        d.add(rect(x, 70, 8, wall - 70, fill=SAGE_DEEP, op=0.45))      # the wall's steel posts
    d.add(rect(0, wall - 90, 1280, 90, fill=SAGE_DEEP, op=0.55))
    d.add(rect(0, wall - 94, 1280, 6, fill=PLASTER_SHADE, stroke=OUTLINE, sw=2))
    # the floor: big pale tiles
    d.add(rect(0, wall, 1280, 1120 - wall, fill=d.lin([(0, "#B7B9A8"), (1, "#8E9184")])))
    y, row = wall, 0
    while y < 1120:
        h = 60 + row * 10
        d.add(line(0, y, 1280, y, stroke=OUTLINE, sw=2, op=0.3))
        for x in range(0, 1280, 120):
            d.add(line(x, y, x - 8 * row, y + h, stroke=OUTLINE, sw=2, op=0.22))
        y += h
        row += 1
    d.add(rect(0, wall, 1280, 8, fill=SAGE_DEEP))
    # light: the lamp over the bench, and the machine's cold glow
    lamp_light(d, 300, 300, 360)
    lamp_light(d, 960, 380, 300, colour=FROST, op=0.16)
    # the store room's doorway floor, dark inside the door
    d.add(rect(407, 400, 126, 82, fill=INK))
    return d


def nursery():
    """Room 48: a baby's room in rose plaster with a frieze of little stars, honey boards and a round rug; the
    night lamp's warm pool by the baby bed, moonlight from the window (object 6 at x 150..290)."""
    wall = 470
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#8A5A74"), (1, "#B07A8E")])))
    for x in range(20, 640, 44):
        for y in range(40, wall - 120, 80):
            d.add(circle(x + (y // 80 % 2) * 22, y, 3, fill=CREAM, op=0.5))
    d.add(rect(0, wall - 130, 640, 130, fill=d.lin([(0, "#E8D8C0"), (1, "#D4BFA2")])))
    d.add(rect(0, wall - 136, 640, 8, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2))
    for x in range(0, 640, 24):
        d.add(line(x, wall - 126, x, wall, stroke=WOOD_DEEP, sw=1.5, op=0.25))
    d.add(rect(0, wall, 640, 1120 - wall, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)])))
    y = wall
    while y < 1120:
        d.add(line(0, y, 640, y, stroke=WOOD_DEEP, sw=2, op=0.35))
        y += 34
    d.add(rect(0, wall, 640, 8, fill=WOOD_DEEP))
    d.add(ellipse(300, 720, 250, 56, fill=LAVENDER, op=0.55))
    d.add(ellipse(300, 720, 200, 40, fill="none", stroke=WHITE, sw=4, op=0.4))
    lamp_light(d, 110, 560, 230)
    d.add(poly([(170, 470), (270, 470), (340, 700), (140, 700)], fill=FROST, op=0.07))
    return d


def way_home():
    """Room 50: the way home under the stars: the house at the top (its door, object 30, at x 420..520, down to
    y 480), its garden with a stone path, the gate between hedges, the street with the lamp at the bottom."""
    d = Doc(640, 1600)
    d.add(rect(0, 0, 640, 1600, fill=INK))
    d.add(rect(0, 0, 640, 480, fill=d.lin([(0, INK), (1, NIGHT)])))
    for x, y in ((40, 40), (120, 90), (300, 30), (420, 70), (600, 30), (560, 110), (250, 110)):
        d.add(circle(x, y, 2.5, fill=GLOW))
    d.add(circle(540, 60, 26, fill=FROST))
    d.add(circle(552, 52, 22, fill=INK))
    # the house: cream walls, a red roof, a chimney
    d.add(poly([(40, 200), (320, 70), (600, 200)], fill=CLAY_DEEP, stroke=OUTLINE, sw=4))
    d.add(rect(70, 110, 40, 70, fill=CLAY, stroke=OUTLINE, sw=3))
    d.add(rect(60, 200, 520, 280, fill=d.lin([(0, PLASTER), (1, PLASTER_SHADE)]), stroke=OUTLINE, sw=4))
    d.add(rect(400, 470, 140, 14, fill=STONE, stroke=OUTLINE, sw=2))
    d.add(rect(416, 400, 108, 80, fill=INK))
    lamp_light(d, 470, 320, 120)
    # the garden, the sidewalk and the street
    d.add(rect(0, 480, 640, 820, fill=d.lin([(0, "#3F6B4E"), (1, "#2F5540")])))
    for x, y in ((60, 640), (300, 700), (520, 760), (90, 1200), (420, 1010), (600, 1180)):
        d.add(path(f"M{x},{y} l4,-10 l4,10 l4,-12 l4,12", stroke=LEAF, sw=2, op=0.5))
    d.add(rect(0, 1300, 640, 300, fill=d.lin([(0, STONE_DARK), (1, "#3A3F52")])))
    d.add(rect(0, 1300, 640, 12, fill=STONE, op=0.6))
    for x in range(0, 640, 80):
        d.add(rect(x + 20, 1550, 40, 8, 2, fill=HONEY, op=0.5))
    lamp_light(d, 560, 1300, 200)
    return d


ROOMS = {"room46_bg": garage, "room47_bg": workshop, "room48_bg": nursery, "room50_bg": way_home}
