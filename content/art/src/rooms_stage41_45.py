"""Room backgrounds of rooms 41 to 45, from the statue hall under the old well onwards.

Only the shell is drawn here; the furniture the player reaches comes from the kit as numbered objects.
"""
import random

from svgkit import Doc, rect, line, path, ellipse, circle, poly
from palette import *
from rooms import lamp_light


def statue_hall():
    """Room 41: a vaulted passage of mossy green-grey stone below the well, lit warm by one lantern by the
    iron door (object 0, about x 600) and a cold shaft of light from the well's hole (object 21, x 60)."""
    wall = 520
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill="#3C4A46"))
    rnd = random.Random(41)
    for row, y in enumerate(range(90, wall - 20, 38)):
        off = (row % 2) * 40
        for x in range(-off, 640, 80):
            shade = rnd.choice(["#51615A", "#5A6B62", "#4A5853", "#62705F"])
            d.add(rect(x + 3, y + 3, 74, 32, 6, fill=shade, stroke=INK, sw=2.5, op=0.95))
            if rnd.random() < 0.25:
                d.add(ellipse(x + rnd.uniform(14, 60), y + 30, rnd.uniform(8, 18), 4, fill=LEAF_DARK, op=0.55))
    # the vault: dark arches across the top
    d.add(path("M0,0 L640,0 L640,120 Q320,40 0,120 Z", fill=INK))
    d.add(path("M0,120 Q320,40 640,120", stroke="#2A3431", sw=16))
    d.add(path("M0,120 Q320,40 640,120", stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 22, 640, 22, fill="#2E3936", stroke=OUTLINE, sw=3))
    # a floor of big worn slabs, wet near the walls
    top = wall
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#6A726C"), (1, "#3E4642")])))
    y, row = top, 0
    while y < 1120:
        h = 46 + row * 8
        d.add(line(0, y, 640, y, stroke=INK, sw=2.5, op=0.5))
        for x in range(((row % 2) * 60) - 60, 640, 120):
            d.add(line(x, y, x - 8, y + h, stroke=INK, sw=2, op=0.4))
        y += h
        row += 1
    for x, yy, w in ((140, 640, 60), (470, 720, 90), (300, 780, 50)):
        d.add(ellipse(x, yy, w, 9, fill=MIST, op=0.12))
    lamp_light(d, 600, 420, 260, op=0.22)
    d.add(poly([(30, 130), (90, 130), (160, 800), (0, 800)], fill=FROST, op=0.07))
    return d


ROOMS = {"room41_bg": statue_hall}
