"""Kit pieces only rooms 46 to 50 need: the garage's car, cone, skateboard rack, tool board and shutter."""
from palette import *
from svgkit import rect, circle, ellipse, path, line, poly
from kit import piece, foot_shadow, slab, OW

CAR_BODY, CAR_LIGHT, CAR_DEEP = "#3E7C8C", "#5FA3B0", "#2B5A68"


def _wheel(d, cx, cy, r=26):
    d.add(circle(cx, cy, r, fill=INK, stroke=OUTLINE, sw=OW))
    d.add(circle(cx, cy, r * 0.45, fill=STONE, stroke=OUTLINE, sw=2))


@piece("car_rear", 220, 190, "the back half of a small car seen from the side, its boot lid shut (car_front goes on to the right)")
def car_rear(d):
    W, H = 220, 190
    foot_shadow(d, W / 2 + 10, H - 10, 110, 10)
    # the body from the bumper to the middle pillar; the right edge meets car_front
    d.add(path(f"M8,150 L8,104 Q10,84 34,80 L70,78 L96,30 Q100,22 112,22 L{W},22 L{W},150 Z",
               fill=d.lin([(0, CAR_LIGHT), (1, CAR_DEEP)]), stroke=OUTLINE, sw=OW))
    d.add(path(f"M104,36 Q106,30 114,30 L{W - 6},30 L{W - 6},78 L86,78 Z", fill=NIGHT, stroke=OUTLINE, sw=2.5))
    d.add(line(120, 34, 96, 72, stroke=MIST, sw=3, op=0.4))
    d.add(line(12, 100, 74, 100, stroke=CAR_DEEP, sw=3))                    # the boot lid's seam
    d.add(rect(4, 104, 14, 20, 3, fill=BERRY, stroke=OUTLINE, sw=2))       # tail light
    d.add(rect(40, 108, 18, 6, 2, fill=STONE, stroke=OUTLINE, sw=1.5))     # the boot's handle
    d.add(rect(2, 140, 40, 14, 4, fill=STONE_DARK, stroke=OUTLINE, sw=2.5))
    _wheel(d, 70, 154)


@piece("car_front", 220, 190, "the front half of the small car, its driver's door with a keyhole (right of car_rear)")
def car_front(d):
    W, H = 220, 190
    foot_shadow(d, W / 2 - 10, H - 10, 110, 10)
    d.add(path(f"M0,22 L96,22 Q108,22 114,30 L146,78 L186,82 Q210,86 212,108 L212,150 L0,150 Z",
               fill=d.lin([(0, CAR_LIGHT), (1, CAR_DEEP)]), stroke=OUTLINE, sw=OW))
    d.add(path("M6,30 L92,30 Q100,30 104,36 L132,78 L6,78 Z", fill=NIGHT, stroke=OUTLINE, sw=2.5))
    d.add(line(40, 34, 20, 72, stroke=MIST, sw=3, op=0.4))
    d.add(path("M4,80 L4,140 L128,140 L136,82", stroke=CAR_DEEP, sw=3))     # the door's seam
    d.add(rect(92, 94, 24, 7, 3, fill=STONE, stroke=OUTLINE, sw=1.5))       # handle
    d.add(circle(124, 98, 3.5, fill=INK))                                   # keyhole
    d.add(ellipse(204, 100, 8, 11, fill=GLOW, stroke=OUTLINE, sw=2))        # head lamp
    d.add(rect(176, 140, 40, 14, 4, fill=STONE_DARK, stroke=OUTLINE, sw=2.5))
    _wheel(d, 150, 154)


@piece("cone", 90, 60, "a traffic cone lying on its side in the dark under the car",
       settings={"cone": (True, "the cone lies there (false: only the oil stain it lay on)")})
def cone(d, cone=True):
    W, H = 90, 60
    d.add(ellipse(W / 2, H - 10, 40, 8, fill=INK, op=0.5))
    if not cone:
        return
    d.add(poly([(10, 22), (70, 8), (70, 50), (10, 38)], fill=EMBER, stroke=OUTLINE, sw=OW))
    d.add(poly([(30, 20), (46, 16), (46, 42), (30, 38)], fill=WHITE, op=0.85))
    d.add(ellipse(72, 29, 10, 22, fill="#B86A2C", stroke=OUTLINE, sw=OW))
    d.add(ellipse(72, 29, 5, 13, fill=INK))
    d.add(circle(72, 29, 2.5, fill=GOLD))                                   # something bright inside


@piece("skate_rack", 120, 120, "two hooks on the wall holding a skateboard by its wheels",
       settings={"board": (True, "the skateboard hangs on the hooks")})
def skate_rack(d, board=True):
    W, H = 120, 120
    for y in (26, 94):
        d.add(rect(20, y - 4, 80, 8, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    if not board:
        for y in (26, 94):
            d.add(path(f"M40,{y} q0,10 10,10 M70,{y} q0,10 10,10", stroke=STONE, sw=4))
        return
    d.add(rect(42, 6, 36, 108, 16, fill=BERRY, stroke=OUTLINE, sw=OW))
    d.add(rect(48, 14, 24, 92, 12, fill="#E27A6E", op=0.6))
    d.add(path("M52,40 L68,52 M52,56 L68,68 M52,72 L68,84", stroke=GOLD, sw=3))
    for y in (22, 98):
        d.add(circle(36, y, 8, fill=HONEY, stroke=OUTLINE, sw=2))
        d.add(circle(84, y, 8, fill=HONEY, stroke=OUTLINE, sw=2))


@piece("tool_board", 170, 130, "a pegboard of tools on the wall",
       settings={"hook": (True, "a long iron hook hangs on its right")})
def tool_board(d, hook=True):
    W, H = 170, 130
    d.add(rect(4, 4, W - 8, H - 8, 4, fill="#B99A72", stroke=OUTLINE, sw=OW))
    for x in range(16, W - 8, 16):
        for y in range(16, H - 8, 16):
            d.add(circle(x, y, 1.8, fill=WOOD_DEEP, op=0.6))
    # hammer, spanner, saw
    d.add(rect(24, 22, 8, 70, 3, fill=WOOD, stroke=OUTLINE, sw=2))
    d.add(rect(14, 16, 28, 14, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(path("M60,20 L60,96", stroke=OUTLINE, sw=9))
    d.add(path("M60,20 L60,96", stroke=STONE, sw=5))
    d.add(circle(60, 20, 9, fill=STONE, stroke=OUTLINE, sw=2))
    d.add(poly([(80, 24), (104, 24), (104, 90), (80, 104)], fill=FROST, stroke=OUTLINE, sw=2))
    d.add(rect(78, 14, 28, 14, 4, fill=BERRY, stroke=OUTLINE, sw=2))
    d.add(circle(138, 16, 3, fill=OUTLINE))
    if hook:
        d.add(path("M138,16 L138,100 Q138,116 124,114 Q114,112 116,102", stroke=OUTLINE, sw=8))
        d.add(path("M138,16 L138,100 Q138,116 124,114 Q114,112 116,102", stroke=STONE, sw=4))


@piece("shutter", 200, 300, "a roll-up steel shutter in a concrete frame, shut down to the floor")
def shutter(d):
    W, H = 200, 300
    d.add(rect(0, 0, W, 24, 3, fill=STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(8, 24, W - 16, H - 30, 2, fill=d.lin([(0, "#9EA3A8"), (1, "#70767E")]), stroke=OUTLINE, sw=OW))
    for y in range(40, H - 10, 16):
        d.add(line(10, y, W - 10, y, stroke=OUTLINE, sw=2, op=0.55))
        d.add(line(10, y + 3, W - 10, y + 3, stroke=WHITE, sw=1.5, op=0.2))
    d.add(rect(W / 2 - 20, H - 30, 40, 10, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2))





@piece("exit_sign", 130, 56, "a lit green exit sign, a running figure and an arrow pointing right")
def exit_sign(d):
    W, H = 130, 56
    d.add(rect(3, 3, W - 6, H - 6, 5, fill="#3FA26A", stroke=OUTLINE, sw=OW))
    d.add(rect(9, 9, W - 18, H - 18, 3, fill="#5CC486", op=0.5))
    d.add(circle(30, 17, 5, fill=WHITE))
    d.add(path("M30,23 L26,36 L18,44 M26,36 L34,44 M28,27 L38,32 M28,27 L20,30", stroke=WHITE, sw=4))
    d.add(path("M56,28 L112,28 M98,16 L112,28 L98,40", stroke=WHITE, sw=6))


@piece("tire_stack", 120, 150, "three old car tyres piled up")
def tire_stack(d):
    W, H = 120, 150
    foot_shadow(d, W / 2, H - 6, 56)
    for i, y in enumerate((110, 72, 34)):
        d.add(ellipse(W / 2, y, 54, 22, fill="#2A2C36", stroke=OUTLINE, sw=OW))
        d.add(rect(6, y - 4, W - 12, 20, 0, fill="#2A2C36"))
        d.add(ellipse(W / 2, y + 16, 54, 22, fill="#34363F", stroke=OUTLINE, sw=OW))
        d.add(ellipse(W / 2, y - 2, 54, 20, fill="#3A3C46", stroke=OUTLINE, sw=OW))
        d.add(ellipse(W / 2, y - 2, 26, 9, fill=INK))


@piece("oil_can", 70, 90, "a red can of motor oil with a spout")
def oil_can(d):
    W, H = 70, 90
    foot_shadow(d, W / 2, H - 6, 30)
    slab(d, 10, 24, W - 20, H - 34, 8, front=BERRY, top="#E27A6E", edge="#A94038")
    d.add(path("M42,24 L56,6", stroke=OUTLINE, sw=8))
    d.add(path("M42,24 L56,6", stroke=GOLD, sw=4))
    d.add(rect(18, 46, W - 36, 20, 3, fill=GOLD, stroke=OUTLINE, sw=2))
