"""Room background of room 49, the concert hall.

The stage (objects 25 and 26) and its valance are numbered objects; the shell leaves their place dark. The
stage spans x 360..920, its boards y 300..440, its front y 440..490 where the hall's floor begins.
"""
from svgkit import Doc, rect, line, path, ellipse, circle, poly
from palette import *
from rooms import lamp_light

WINE, WINE_DEEP = "#5B2333", "#3E1624"


def concert_hall():
    """Room 49: a dark wine-red concert hall with gilded wall panels and lamps, a deep carpet, and the stage's
    back wall of dark wood under a warm stage light."""
    wall = 490
    d = Doc(1280, 1120)
    d.add(rect(0, 0, 1280, 1120, fill=INK))
    d.add(rect(0, 0, 1280, wall, fill=d.lin([(0, WINE_DEEP), (1, WINE)])))
    # gilded panels along the hall's walls, left and right of the stage
    for x0 in list(range(30, 330, 100)) + list(range(960, 1150, 100)):
        d.add(rect(x0, 130, 80, wall - 200, 6, fill=WINE_DEEP, stroke=GOLD_DARK, sw=3))
        d.add(circle(x0 + 40, 110, 9, fill=GLOW, stroke=GOLD_DARK, sw=2))
        lamp_light(d, x0 + 40, 110, 70, op=0.3)
    d.add(rect(0, wall - 40, 1280, 40, fill=WINE_DEEP))
    d.add(rect(0, wall - 44, 1280, 5, fill=GOLD_DARK))
    # the stage's back wall of dark wood, behind the boards
    d.add(rect(340, 40, 600, 262, fill=d.lin([(0, WOOD_DEEP), (1, WOOD_DARK)])))
    for x in range(360, 940, 58):
        d.add(line(x, 40, x, 300, stroke=INK, sw=2, op=0.35))
    d.add(rect(340, 40, 600, 262, fill="none", stroke=OUTLINE, sw=3))
    lamp_light(d, 640, 260, 330, op=0.22)
    # the carpet, red with a gold border, and the aisle's light
    d.add(rect(0, wall, 1280, 1120 - wall, fill=d.lin([(0, "#7A2A3A"), (1, "#4A1A26")])))
    d.add(rect(0, wall, 1280, 6, fill=WINE_DEEP))
    for y in range(wall + 60, 800, 60):
        d.add(line(0, y, 1280, y, stroke=INK, sw=2, op=0.18))
    d.add(line(0, 790, 1280, 790, stroke=GOLD_DARK, sw=5, op=0.6))
    d.add(ellipse(640, 620, 460, 120, fill=GLOW, op=0.06))
    return d


ROOMS = {"room49_bg": concert_hall}
