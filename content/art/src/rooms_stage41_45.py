"""Room backgrounds of rooms 41 to 45, from the statue hall under the old well onwards.

Only the shell is drawn here; the furniture the player reaches comes from the kit as numbered objects.
"""
import random

from svgkit import Doc, rect, line, path, ellipse, circle, poly
from palette import *
from rooms import lamp_light


def _boards(d, top, tones, seam, depth, shift, length):
    """A floor of boards from the wall's foot down, wider towards the viewer, their ends staggered row by row."""
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, tones[0]), (1, tones[1])])))
    y, row = top, 0
    while y < 1120:
        h = depth + row * 5
        d.add(line(0, y, 640, y, stroke=seam, sw=2.5, op=0.55))
        for x in range((row * shift) % length - length, 640, length):
            d.add(line(x, y, x, y + h, stroke=seam, sw=2, op=0.45))
        y += h
        row += 1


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


def painters_archive():
    """Room 42: a hidden archive, deep plum panelling with book rows painted in, a dark red board floor, the
    hanging lamp's warm pool in the middle (object 0 at x 320)."""
    wall = 515
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill="#4A2F45"))
    for x in range(0, 640, 80):
        d.add(rect(x + 6, 120, 68, wall - 170, 5, fill="#56374F", stroke="#2E1D2B", sw=3))
    rnd = random.Random(42)
    for y in (95, ):
        x = 0
        while x < 640:
            w = rnd.choice([10, 12, 14])
            d.add(rect(x, y - rnd.uniform(18, 26), w, 26, 1, fill=rnd.choice(["#7B4E5E", "#5E6B4E", "#6E5A3A", "#4E5A78"]), stroke=INK, sw=1.5))
            x += w + 1
    d.add(rect(0, 96, 640, 10, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 50, 640, 30, fill="#3A2336", stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 20, 640, 20, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    _boards(d, wall, ("#8A4A3C", "#4E2A26"), INK, 30, 97, 160)
    lamp_light(d, 320, 420, 300, op=0.26)
    return d


def kings_room():
    """Room 43: a throne room in royal blue with gold mouldings and tall arched panels, a crimson carpet
    running from the throne (object 0, x 320) to the front, light from the chandelier above it."""
    wall = 512
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#2A3E72"), (1, "#34508E")])))
    for x in range(10, 640, 90):
        d.add(path(f"M{x},{wall - 40} L{x},170 Q{x + 35},130 {x + 70},170 L{x + 70},{wall - 40} Z", fill="#3A5A9C", stroke=GOLD_DARK, sw=3, op=0.8))
    d.add(rect(0, 100, 640, 12, fill=GOLD, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 34, 640, 34, fill="#22386A", stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 38, 640, 6, fill=GOLD_DARK))
    top = wall
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#D8C8A8"), (1, "#9A8A70")])))
    y, row = top, 0
    while y < 1120:
        h = 36 + row * 6
        for k, x in enumerate(range(-80, 720, 80)):
            if (k + row) % 2 == 0:
                d.add(rect(x, y, 80, h, fill="#BFAE8C"))
        y += h
        row += 1
    d.add(poly([(262, top), (378, top), (470, 1120), (170, 1120)], fill="#B8323C", stroke=GOLD_DARK, sw=4))
    lamp_light(d, 320, 300, 300, op=0.22)
    return d


def darkroom():
    """Room 44: a photographer's darkroom, walls painted near-black maroon, a dark linoleum floor, a small window
    behind the curtain (object 4, x 320) with the morning outside, the red safelight's glow (object 0)."""
    wall = 505
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill="#3A2228"))
    for y in range(130, wall - 30, 60):
        d.add(line(0, y, 640, y, stroke="#2A181C", sw=3))
    d.add(rect(0, wall - 30, 640, 30, fill="#24161A", stroke=OUTLINE, sw=3))
    # the window the curtain covers: morning sky
    d.add(rect(245, 230, 150, 170, 4, fill=d.lin([(0, "#F7CD7D"), (1, "#9FC4E8")]), stroke=OUTLINE, sw=4))
    d.add(line(320, 230, 320, 400, stroke=OUTLINE, sw=4))
    d.add(line(245, 315, 395, 315, stroke=OUTLINE, sw=4))
    top = wall
    d.add(rect(0, top, 640, 1120 - top, fill=d.lin([(0, "#4A3A40"), (1, "#2A2026")])))
    for x in range(-40, 700, 64):
        d.add(line(x, top, x - 30, 1120, stroke=INK, sw=2, op=0.35))
    lamp_light(d, 320, 200, 330, colour="#E0403A", op=0.2)
    return d


def bell_tower():
    """Room 45: the bell tower's machine room: pale limestone walls crossed by dark timber beams, a plank
    floor, morning light from the arched opening on the right (object 4, x 560)."""
    wall = 505
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill="#B8AE98"))
    rnd = random.Random(45)
    for row, y in enumerate(range(100, wall - 20, 44)):
        off = (row % 2) * 50
        for x in range(-off, 640, 100):
            d.add(rect(x + 3, y + 3, 94, 38, 4, fill=rnd.choice(["#C6BCA6", "#BDB39C", "#CFC6B2"]), stroke="#8C8270", sw=2))
    for x in (0, 600):
        d.add(rect(x, 90, 40, wall - 90, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(0, 90, 640, 22, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 24, 640, 24, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    _boards(d, wall, ("#A88A62", "#6E5638"), WOOD_DEEP, 28, 131, 180)
    d.add(poly([(520, 290), (600, 290), (560, 800), (300, 800)], fill=GLOW, op=0.1))
    lamp_light(d, 560, 260, 260, op=0.2)
    return d


ROOMS = {"room41_bg": statue_hall, "room42_bg": painters_archive, "room43_bg": kings_room, "room44_bg": darkroom, "room45_bg": bell_tower}
