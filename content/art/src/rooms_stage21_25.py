"""Room backgrounds of rooms 21 to 25: the night garden, the archery range, the clock tower, the windy tower top
and the music room.

Only the shell is drawn here; what the player reaches comes from the kit as numbered objects. Places that must
line up with an object of the room's template say so.
"""
import random

from svgkit import Doc, rect, line, path, ellipse, circle, poly, sparkle
from palette import *
from ui_common import night_sky, crescent
from kit_stage21_25 import PINE, PINE_DARK, MOSS, tower_stones


def _lawn(d, top, bottom=1120, width=640, light="#3F6A4E", dark="#22402F", seed=21):
    """Grass under the night sky: darker towards the viewer, with tufts."""
    d.add(rect(0, top, width, bottom - top, fill=d.lin([(0, light), (1, dark)])))
    rnd = random.Random(seed)
    for _ in range(120):
        x, y = rnd.uniform(0, width), rnd.uniform(top + 6, bottom)
        h = 5 + (y - top) * 0.012
        d.add(path(f"M{x - 4:.1f},{y:.1f} L{x:.1f},{y - h:.1f} L{x + 4:.1f},{y:.1f}", stroke=PINE, sw=2, op=0.8))


def _hedge(d, y, h, width=640):
    """A clipped hedge along the garden's back, its top catching the moon."""
    d.add(rect(0, y, width, h, fill=d.lin([(0, PINE), (1, PINE_DARK)])))
    for x in range(-20, width + 20, 46):
        d.add(circle(x + 23, y + 4, 28, fill=PINE))
        d.add(circle(x + 18, y - 2, 12, fill=MOSS, op=0.5))
    d.add(rect(0, y + h - 10, width, 10, fill=PINE_DARK))


def night_garden():
    """Room 21: a walled garden at night; the moon over the hedge, a stone path from the gate to the pond."""
    wall = 430
    d = Doc(640, 1120)
    night_sky(d, 640, wall, seed=21, stars=60, star_bottom=260)
    crescent(d, 520, 150, 26)
    _hedge(d, 280, wall - 280)
    _lawn(d, wall)
    # the stone path from the gate (object 4, about x 215) down to the pond (object 7)
    for k, (x, y) in enumerate(((215, 470), (232, 510), (250, 552), (262, 592))):
        d.add(ellipse(x, y, 26 + k * 3, 9 + k, fill="#6B6E80", stroke=INK, sw=2.5))
    # the lantern's warm pool on the grass (object 0, about x 320)
    d.add(ellipse(320, 520, 110, 30, fill=AMBER, op=0.12))
    # moonlight on the lawn
    d.add(poly([(400, 430), (640, 430), (640, 800), (300, 800)], fill=FROST, op=0.04))
    # the darkness past the garden's front edge, under the message frame
    d.add(rect(0, 800, 640, 320, fill=d.lin([(0, PINE_DARK), (1, INK)])))
    return d


def _treeline(d, y, width=640, seed=22):
    """Dark pines against the sky."""
    rnd = random.Random(seed)
    x = -20
    while x < width + 20:
        h = rnd.uniform(70, 120)
        w = rnd.uniform(40, 60)
        d.add(poly([(x - w / 2, y), (x, y - h), (x + w / 2, y)], fill=PINE_DARK))
        x += w * 0.6
    d.add(rect(0, y - 2, width, 30, fill=PINE_DARK))


def archery_range():
    """Room 22: an archery range at night: pines, a sand bank behind the targets, a sandy strip along the lines."""
    wall = 440
    d = Doc(640, 1120)
    night_sky(d, 640, 300, seed=22, stars=50, top=INK, mid=NIGHT, bottom="#3A4F7A", star_bottom=200)
    _treeline(d, 250)
    # the sand bank that catches the arrows (the targets, objects 10 to 14, stand in front of it)
    d.add(path("M0,440 L0,300 Q320,262 640,300 L640,440 Z", fill=d.lin([(0, "#8A6E52"), (1, "#5C4838")]), stroke=INK, sw=3))
    for y in (330, 360, 395):
        d.add(path(f"M0,{y} Q320,{y - 30} 640,{y}", stroke="#4A3A2E", sw=2, op=0.5))
    # a low roof over the shooting side, seen at the very front edge
    _lawn(d, wall, light="#35604A", dark="#1E3A2C", seed=22)
    d.add(rect(0, 640, 640, 110, fill=d.lin([(0, "#7A6A52"), (1, "#5E5040")])))
    d.add(rect(0, 640, 640, 6, fill="#9A8A6C"))
    # the lamp's light (object 0 at the right front, about x 612)
    d.add(ellipse(560, 700, 160, 50, fill=AMBER, op=0.1))
    d.add(rect(0, 800, 640, 320, fill=d.lin([(0, "#1E3A2C"), (1, INK)])))
    return d


def _ledge(d, x0, x1, y0, y1):
    """A landing's wooden floor seen from the front and a little above, with its beam under it."""
    d.add(rect(x0, y0, x1 - x0, y1 - y0, fill=d.lin([(0, "#8C6A56"), (1, "#6A4D3E")])))
    for y in range(int(y0) + 20, int(y1), 20):
        d.add(line(x0, y, x1, y, stroke=WOOD_DEEP, sw=2, op=0.5))
    d.add(rect(x0, y1, x1 - x0, 16, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))


def clock_tower():
    """Room 23: inside a clock tower, three flights up past three clock boards; cold stone, warm wood.
    The flights, windows and boards are objects; this draws the stone walls and the landings' floors
    (ground y 1080, first landing x 380-632 at y 820-900, second x 8-240 at 560-640, top y 300-380)."""
    d = Doc(640, 1500)
    d.add(rect(0, 0, 640, 1500, fill=d.lin([(0, "#1E1C30"), (1, "#2A2740")])))
    tower_stones(d, 0, 100, 640, 1080)
    # the roof beams over the top floor
    d.add(rect(0, 0, 640, 100, fill=INK))
    for x in range(0, 640, 128):
        d.add(poly([(x, 100), (x + 64, 30), (x + 128, 100)], stroke=WOOD_DEEP, sw=8))
    d.add(rect(0, 92, 640, 12, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    _ledge(d, 0, 640, 300, 380)
    _ledge(d, 380, 640, 820, 900)
    _ledge(d, 0, 240, 560, 640)
    _ledge(d, 0, 640, 1080, 1170)
    # moonlight through the hatch's crack falls down the shaft
    d.add(poly([(40, 300), (120, 300), (300, 1160), (180, 1160)], fill=FROST, op=0.04))
    d.add(rect(0, 1170, 640, 330, fill=INK))
    return d


def tower_top():
    """Room 24: the top of the clock tower in the wind: streaming clouds, the town's lights far below, a roof on
    four pillars (objects 12 to 15) over a stone floor."""
    d = Doc(640, 1120)
    night_sky(d, 640, 480, seed=24, stars=70, top=INK, mid="#2C2F5E", bottom="#46507E", star_bottom=360)
    crescent(d, 120, 300, 22)
    rnd = random.Random(24)
    for _ in range(7):
        x, y, w = rnd.uniform(-60, 600), rnd.uniform(190, 400), rnd.uniform(120, 240)
        d.add(ellipse(x + w / 2, y, w / 2, 9, fill=MIST, op=0.18))
        d.add(line(x, y + 14, x + w * 0.8, y + 14, stroke=FROST, sw=2, op=0.2))
    # the town far below, past the railings
    for _ in range(40):
        x, y = rnd.uniform(0, 640), rnd.uniform(430, 470)
        d.add(circle(x, y, rnd.uniform(1.5, 3), fill=AMBER, op=rnd.uniform(0.4, 0.9)))
    d.add(rect(0, 470, 640, 12, fill=INK, op=0.6))
    # the stone floor of the top
    d.add(rect(0, 478, 640, 330, fill=d.lin([(0, "#6E6A7E"), (1, "#4C4960")])))
    y, row = 478, 0
    while y < 808:
        h = 30 + row * 4
        d.add(line(0, y, 640, y, stroke=INK, sw=2.5, op=0.5))
        for x in range(-(row % 2) * 40, 640, 80):
            d.add(line(x, y, x, y + h, stroke=INK, sw=2, op=0.35))
        y += h
        row += 1
    # the roof over the top, seen from under its edge
    d.add(poly([(-20, 176), (320, 96), (660, 176)], fill=d.lin([(0, "#4A86C8"), (1, "#2E5E96")]), stroke=OUTLINE, sw=4))
    d.add(rect(0, 172, 640, 16, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(0, 808, 640, 312, fill=INK))
    return d


def music_room():
    """Room 25: a small concert salon under the tower: wine-red walls with a gold rail, a parquet floor, the
    chandelier's warm light (object 5, about x 400) falling on the floor."""
    wall = 480
    d = Doc(640, 1120)
    d.add(rect(0, 0, 640, 1120, fill=INK))
    d.add(rect(0, 0, 640, wall, fill=d.lin([(0, "#4E1C32"), (1, "#7A2E48")])))
    for x in range(20, 640, 60):
        d.add(rect(x, 120, 24, wall - 200, 10, stroke="#9A4A64", sw=2.5, op=0.5))
    d.add(rect(0, 96, 640, 10, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 60, 640, 42, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    d.add(rect(0, wall - 24, 640, 24, fill=GOLD_DARK, stroke=OUTLINE, sw=3))
    top = wall
    d.add(rect(0, top, 640, 330, fill=d.lin([(0, "#8C5A3E"), (1, "#5E3B28")])))
    y, row = top, 0
    while y < 810:
        h = 26 + row * 3
        for k, x in enumerate(range(-(row % 2) * 30, 640, 60)):
            d.add(line(x, y, x + 30, y + h, stroke=WOOD_DEEP, sw=2, op=0.45))
            d.add(line(x + 30, y + h, x + 60, y, stroke=WOOD_DEEP, sw=2, op=0.45))
        d.add(line(0, y, 640, y, stroke=WOOD_DEEP, sw=2, op=0.4))
        y += h
        row += 1
    d.add(ellipse(400, 620, 200, 70, fill=GLOW, op=0.08))
    d.add(rect(0, 810, 640, 310, fill=INK))
    return d


ROOMS = {"room21_bg": night_garden, "room22_bg": archery_range, "room23_bg": clock_tower, "room24_bg": tower_top,
         "room25_bg": music_room}
