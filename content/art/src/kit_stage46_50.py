"""Kit pieces only rooms 46 to 50 need: the garage, the workshop and what follows."""
import math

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


# --------------------------------------------------------------------------------------------------------
# the workshop (room 47)

STEEL, STEEL_DEEP = "#A7AEB8", "#737B87"


@piece("wheelchair", 130, 140, "an old wheelchair seen from the side, its big wheel in front")
def wheelchair(d):
    W, H = 130, 140
    foot_shadow(d, W / 2, H - 6, 58)
    d.add(path("M30,20 L34,76 L96,76 L104,108", stroke=OUTLINE, sw=8))
    d.add(path("M30,20 L34,76 L96,76 L104,108", stroke=STEEL, sw=4))
    d.add(rect(30, 58, 70, 14, 4, fill=SLATE_BLUE, stroke=OUTLINE, sw=2.5))          # seat
    d.add(rect(26, 14, 14, 50, 4, fill=SLATE_BLUE, stroke=OUTLINE, sw=2.5))          # back
    d.add(circle(56, 96, 36, fill="none", stroke=OUTLINE, sw=8))
    d.add(circle(56, 96, 36, fill="none", stroke=STEEL_DEEP, sw=4))
    for a in range(0, 180, 30):
        dx, dy = 34 * math.cos(math.radians(a)), 34 * math.sin(math.radians(a))
        d.add(line(56 - dx, 96 - dy, 56 + dx, 96 + dy, stroke=STEEL, sw=1.5))
    d.add(circle(56, 96, 6, fill=STEEL_DEEP, stroke=OUTLINE, sw=2))
    d.add(circle(106, 124, 9, fill=INK, stroke=OUTLINE, sw=2))


@piece("lab_door", 130, 240, "a heavy cream door with a closer arm at its top; open, it shows a dark store room (wall layer)",
       settings={"open": (False, "the door stands open on the dark store room")})
def lab_door(d, open=False):
    W, H = 130, 240
    d.add(rect(2, 2, W - 4, H - 4, 3, fill=STONE_DARK, stroke=OUTLINE, sw=OW))
    if open:
        d.add(rect(12, 12, W - 24, H - 14, 2, fill=d.lin([(0, INK), (1, "#2A2F48")])))
        d.add(poly([(12, 12), (34, 22), (34, H - 8), (12, H - 2)], fill=PLASTER, stroke=OUTLINE, sw=2.5))
        return
    d.add(rect(12, 12, W - 24, H - 14, 2, fill=d.lin([(0, PLASTER), (1, PLASTER_SHADE)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(30, 40, W - 60, 50, 3, fill=FROST, stroke=OUTLINE, sw=2))
    d.add(line(W / 2, 40, W / 2, 90, stroke=OUTLINE, sw=1.5, op=0.5))
    d.add(rect(W - 36, 130, 18, 8, 3, fill=STEEL, stroke=OUTLINE, sw=2))
    d.add(path("M30,16 L70,16 L92,24", stroke=OUTLINE, sw=6))                      # the door closer's arm
    d.add(path("M30,16 L70,16 L92,24", stroke=STEEL, sw=3))


@piece("auto_door", 200, 270, "glass sliding doors in a steel frame, a lamp above them (wall layer)",
       settings={"on": (False, "the lamp is green: the doors work")})
def auto_door(d, on=False):
    W, H = 200, 270
    d.add(rect(2, 30, W - 4, H - 32, 4, fill=STEEL_DEEP, stroke=OUTLINE, sw=OW))
    for x in (14, W / 2 + 1):
        d.add(rect(x, 42, W / 2 - 15, H - 50, 2, fill=d.lin([(0, "#5F7B94"), (1, "#3A4D66")]), stroke=OUTLINE, sw=2.5))
        d.add(line(x + 12, 60, x + 30, 110, stroke=WHITE, sw=3, op=0.3))
    d.add(rect(W / 2 - 40, 4, 80, 22, 6, fill=INK, stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2, 15, 7, fill=LEAF if on else BERRY, stroke=OUTLINE, sw=2))


@piece("feeder_machine", 200, 230, "a tall old machine with round gauges and a mouth-like slot")
def feeder_machine(d):
    W, H = 200, 230
    foot_shadow(d, W / 2, H - 6, 94)
    slab(d, 8, 10, W - 16, H - 30, 18, front="#6C8A7A", top="#8FB09F", edge="#4F6A5C")
    for cx in (56, 144):
        d.add(circle(cx, 70, 24, fill=CREAM, stroke=OUTLINE, sw=OW))
        d.add(line(cx, 70, cx + 12, 58, stroke=BERRY, sw=3))
    for y in range(120, H - 30, 14):
        d.add(line(24, y, W - 24, y, stroke="#4F6A5C", sw=2))


@piece("machine_slot", 120, 50, "the machine's slot: a dark mouth with a brass rim and three small lamps")
def machine_slot(d):
    W, H = 120, 50
    d.add(rect(4, 4, W - 8, H - 8, 8, fill=GOLD, stroke=OUTLINE, sw=OW))
    d.add(rect(18, 16, W - 36, 14, 4, fill=INK))


@piece("machine_lamps", 110, 34, "three round lamps in a row on the machine",
       settings={"lit": (0, "how many of them, from the left, are green")})
def machine_lamps(d, lit=0):
    W, H = 110, 34
    d.add(rect(2, 2, W - 4, H - 4, 8, fill=STONE_DARK, stroke=OUTLINE, sw=2.5))
    for i, cx in enumerate((26, 55, 84)):
        d.add(circle(cx, H / 2, 9, fill=LEAF if i < int(lit) else EMBER, stroke=OUTLINE, sw=2))


@piece("status_screen", 90, 70, "a small wall screen by the machine",
       settings={"ok": (False, "it shows a green tick")})
def status_screen(d, ok=False):
    W, H = 90, 70
    d.add(rect(3, 3, W - 6, H - 6, 6, fill="#3E4258", stroke=OUTLINE, sw=OW))
    d.add(rect(11, 11, W - 22, H - 22, 3, fill=NIGHT, stroke=OUTLINE, sw=2))
    if ok:
        d.add(path("M28,36 L40,46 L62,24", stroke=LEAF, sw=6))
    else:
        d.add(rect(22, 33, 10, 4, 2, fill=MIST, op=0.7))


@piece("exhibit_case", 170, 200, "a glass display case with three exhibits on numbered stands: 1 a key card, 2 a gear, 3 a battery")
def exhibit_case(d):
    W, H = 170, 200
    foot_shadow(d, W / 2, H - 4, 80)
    slab(d, 6, 130, W - 12, 60, 10, front=WOOD_DARK, top=WOOD, edge=WOOD_DEEP)
    d.add(rect(10, 14, W - 20, 120, 4, fill=FROST, fop=0.25, stroke=OUTLINE, sw=OW))
    xs = (38, 85, 132)
    for x in xs:
        d.add(rect(x - 16, 104, 32, 26, 2, fill=PAPER, stroke=OUTLINE, sw=2))
    # 1: a key card, 2: a gear, 3: a battery
    d.add(rect(xs[0] - 14, 70, 28, 20, 3, fill=TEAL_LIGHT, stroke=OUTLINE, sw=2))
    d.add(rect(xs[0] - 8, 76, 10, 6, 1, fill=GOLD))
    d.add(circle(xs[1], 80, 14, fill=STEEL, stroke=OUTLINE, sw=2))
    for k in range(8):
        a = math.radians(k * 45)
        d.add(line(xs[1] + 12 * math.cos(a), 80 + 12 * math.sin(a), xs[1] + 19 * math.cos(a), 80 + 19 * math.sin(a), stroke=OUTLINE, sw=5))
    d.add(circle(xs[1], 80, 5, fill=INK))
    d.add(rect(xs[2] - 9, 64, 18, 32, 3, fill=AMBER, stroke=OUTLINE, sw=2))
    d.add(rect(xs[2] - 4, 60, 8, 5, 1, fill=STEEL, stroke=OUTLINE, sw=1.5))
    for n, x in enumerate(xs, 1):
        _digit(d, n, x, 117)
    d.add(line(24, 24, 44, 60, stroke=WHITE, sw=3, op=0.4))


def _digit(d, n, cx, cy):
    """A small numeral painted with strokes (the art never relies on fonts)."""
    s = {1: f"M{cx - 3},{cy - 6} L{cx},{cy - 8} L{cx},{cy + 8}",
         2: f"M{cx - 5},{cy - 5} Q{cx},{cy - 11} {cx + 5},{cy - 5} Q{cx + 5},{cy} {cx - 5},{cy + 8} L{cx + 5},{cy + 8}",
         3: f"M{cx - 5},{cy - 7} L{cx + 5},{cy - 7} L{cx},{cy - 1} Q{cx + 6},{cy} {cx + 4},{cy + 5} Q{cx},{cy + 10} {cx - 5},{cy + 6}"}[n]
    d.add(path(s, stroke=DEEP_BROWN, sw=2.5))


@piece("robot_old", 110, 150, "a dusty old robot figure with a round head and antenna")
def robot_old(d):
    W, H = 110, 150
    foot_shadow(d, W / 2, H - 6, 44)
    d.add(rect(30, 60, 50, 60, 8, fill=STEEL, stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 38, 22, fill=STEEL, stroke=OUTLINE, sw=OW))
    d.add(circle(47, 38, 5, fill=INK))
    d.add(circle(63, 38, 5, fill=INK))
    d.add(line(W / 2, 16, W / 2, 4, stroke=OUTLINE, sw=3))
    d.add(circle(W / 2, 4, 4, fill=BERRY, stroke=OUTLINE, sw=1.5))
    for x in (36, 62):
        d.add(rect(x, 118, 12, 24, 3, fill=STEEL_DEEP, stroke=OUTLINE, sw=2))


@piece("workbench", 240, 150, "a sturdy workbench with a vice at its end",
       settings={"gear": (True, "a brass gear lies on it")})
def workbench(d, gear=True):
    W, H = 240, 150
    foot_shadow(d, W / 2, H - 6, 110)
    for x in (20, W - 40):
        d.add(rect(x, 50, 20, H - 56, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(rect(20, 104, W - 40, 10, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    slab(d, 4, 26, W - 8, 18, 14, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(rect(W - 50, 6, 36, 26, 3, fill=STEEL_DEEP, stroke=OUTLINE, sw=2.5))
    if gear:
        cx, cy = 90, 30
        for k in range(8):
            a = math.radians(k * 45)
            d.add(line(cx + 10 * math.cos(a), cy + 4 * math.sin(a), cx + 17 * math.cos(a), cy + 7 * math.sin(a), stroke=OUTLINE, sw=6))
        d.add(ellipse(cx, cy, 14, 6, fill=GOLD, stroke=OUTLINE, sw=2))
        d.add(ellipse(cx, cy, 4, 2, fill=INK))


@piece("charger", 90, 90, "a charging stand on a little cart",
       settings={"battery": (True, "a battery stands in it")})
def charger(d, battery=True):
    W, H = 90, 90
    foot_shadow(d, W / 2, H - 6, 38)
    slab(d, 10, 40, W - 20, 38, 8, front=SLATE_BLUE, top="#8A9AC4", edge=SLATE_BLUE_DEEP)
    d.add(circle(W - 22, 62, 4, fill=LEAF))
    if battery:
        d.add(rect(30, 8, 22, 38, 3, fill=AMBER, stroke=OUTLINE, sw=2.5))
        d.add(rect(36, 3, 10, 6, 1, fill=STEEL, stroke=OUTLINE, sw=1.5))


@piece("bulb_shelf", 150, 120, "a small wall shelf of spare parts",
       settings={"bulb": (True, "a light bulb on it")})
def bulb_shelf(d, bulb=True):
    W, H = 150, 120
    for y in (52, 108):
        d.add(rect(4, y, W - 8, 10, 2, fill=WOOD, stroke=OUTLINE, sw=2.5))
    d.add(rect(14, 76, 40, 32, 3, fill=CLAY, stroke=OUTLINE, sw=2))
    d.add(rect(94, 86, 36, 22, 3, fill=SAGE, stroke=OUTLINE, sw=2))
    d.add(rect(24, 20, 26, 32, 3, fill=STONE, stroke=OUTLINE, sw=2))
    if bulb:
        d.add(circle(104, 30, 14, fill=GLOW, stroke=OUTLINE, sw=2))
        d.add(rect(98, 42, 12, 10, 2, fill=STEEL, stroke=OUTLINE, sw=1.5))


@piece("parts_bin", 100, 90, "a blue plastic bin of odd parts")
def parts_bin(d):
    W, H = 100, 90
    foot_shadow(d, W / 2, H - 6, 44)
    d.add(circle(36, 30, 10, fill=STEEL, stroke=OUTLINE, sw=2))
    d.add(path("M56,36 L56,18 Q56,10 64,10 Q72,10 72,18 L72,36", stroke=OUTLINE, sw=9))
    d.add(path("M56,36 L56,18 Q56,10 64,10 Q72,10 72,18 L72,36", stroke=BERRY, sw=5))
    slab(d, 6, 30, W - 12, 48, 10, front=TILE, top="#7FA6D8", edge=TILE_DEEP)


@piece("locker", 80, 250, "a tall grey locker with air slits")
def locker(d):
    W, H = 80, 250
    foot_shadow(d, W / 2, H - 4, 36)
    d.add(rect(4, 4, W - 8, H - 10, 3, fill=d.lin([(0, STEEL), (1, STEEL_DEEP)]), stroke=OUTLINE, sw=OW))
    for y in range(20, 60, 8):
        d.add(line(20, y, W - 20, y, stroke=OUTLINE, sw=2))
    d.add(rect(W - 22, 110, 8, 22, 2, fill=STONE_DARK, stroke=OUTLINE, sw=1.5))


@piece("whiteboard", 180, 120, "a whiteboard with arrows and a drawing of the machine eating three things")
def whiteboard(d):
    W, H = 180, 120
    d.add(rect(3, 3, W - 6, H - 12, 4, fill=WHITE, stroke=STEEL_DEEP, sw=6))
    d.add(rect(3, 3, W - 6, H - 12, 4, fill="none", stroke=OUTLINE, sw=2))
    d.add(rect(110, 26, 46, 56, 4, fill="none", stroke=TEAL_DARK, sw=3))
    d.add(rect(122, 48, 22, 6, 2, fill=TEAL_DARK))
    for y in (34, 54, 74):
        d.add(circle(26, y, 6, fill="none", stroke=BERRY, sw=2.5))
        d.add(path(f"M40,{y} L96,{y} M88,{y - 6} L96,{y} L88,{y + 6}", stroke=BERRY, sw=2.5))
    d.add(rect(60, H - 10, 60, 6, 2, fill=STONE_DARK))


@piece("extinguisher", 50, 100, "a red fire extinguisher on the floor")
def extinguisher(d):
    W, H = 50, 100
    foot_shadow(d, W / 2, H - 5, 20)
    d.add(rect(10, 24, 30, 70, 12, fill=BERRY, stroke=OUTLINE, sw=OW))
    d.add(rect(18, 10, 14, 16, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(path("M32,14 Q46,18 42,40", stroke=OUTLINE, sw=4))
    d.add(rect(14, 50, 22, 16, 2, fill=CREAM, stroke=OUTLINE, sw=1.5))


@piece("lab_desk", 260, 130, "a long grey desk",
       settings={"card": (True, "a key card lies at its right end")})
def lab_desk(d, card=True):
    W, H = 260, 130
    foot_shadow(d, W / 2, H - 6, 120)
    for x in (12, W - 30):
        d.add(rect(x, 30, 18, H - 36, 2, fill=STEEL_DEEP, stroke=OUTLINE, sw=2.5))
    slab(d, 2, 8, W - 4, 14, 14, front=STONE, top="#C9CDD6", edge=STONE_DARK)
    if card:
        d.add(rect(W - 54, 8, 30, 12, 2, fill=TEAL_LIGHT, stroke=OUTLINE, sw=2))


# --------------------------------------------------------------------------------------------------------
# the nursery (room 48)

SHEEP_COUNT = 5     # the sheep on the turning mobile: the nursery door's one-digit code


@piece("baby_bed", 260, 170, "a white-railed baby bed, a baby doll under its pink blanket",
       settings={"bear": (False, "a teddy bear with a red ribbon lies by the pillow")})
def baby_bed(d, bear=False):
    W, H = 260, 170
    foot_shadow(d, W / 2, H - 6, 124)
    d.add(rect(14, 70, W - 28, 60, 6, fill=d.lin([(0, BLUSH), (1, ROSE)]), stroke=OUTLINE, sw=OW))
    d.add(ellipse(54, 74, 28, 12, fill=WHITE, stroke=OUTLINE, sw=2.5))
    d.add(circle(56, 66, 13, fill=SKIN, stroke=OUTLINE, sw=2.5))          # the baby doll
    d.add(path("M50,66 q3,3 6,0 M58,66 q3,3 6,0", stroke=OUTLINE, sw=1.5))
    if bear:
        d.add(circle(94, 62, 16, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
        d.add(circle(82, 48, 6, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2))
        d.add(circle(106, 48, 6, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2))
        d.add(path("M86,78 L102,78 L94,72 Z", fill=BERRY, stroke=OUTLINE, sw=1.5))
    for x in range(14, W - 10, 22):
        d.add(line(x, 20, x, 140, stroke=OUTLINE, sw=6))
        d.add(line(x, 20, x, 140, stroke=WHITE, sw=3))
    for y in (20, 140):
        d.add(rect(8, y - 6, W - 16, 12, 5, fill=WHITE, stroke=OUTLINE, sw=2.5))
    for x in (8, W - 22):
        d.add(rect(x, 4, 14, H - 12, 5, fill=WHITE, stroke=OUTLINE, sw=2.5))
    # the name tag hung on the top rail by the pillow
    d.add(line(40, 20, 46, 30, stroke=OUTLINE, sw=1.5))
    d.add(rect(34, 28, 30, 18, 3, fill=PAPER, stroke=OUTLINE, sw=2))
    d.add(circle(43, 37, 4, fill=WOOD_LIGHT, stroke=OUTLINE, sw=1))


@piece("mobile", 140, 200, "a sheep mobile hanging on a long cord from the ceiling over the baby bed",
       settings={"turning": (False, "wound up, its sheep hang out all round (folded up otherwise)")})
def mobile(d, turning=False):
    W, H = 140, 200
    top = 80
    d.add(line(W / 2, 0, W / 2, top, stroke=OUTLINE, sw=3))
    d.add(ellipse(W / 2, top + 4, 60, 10, fill=HONEY, stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2, top - 6, 6, fill=GOLD, stroke=OUTLINE, sw=2))
    if not turning:
        d.add(path(f"M{W / 2 - 20},{top + 10} Q{W / 2},{top + 40} {W / 2 + 20},{top + 10} Z", fill=CREAM, stroke=OUTLINE, sw=2.5))
        return
    for i in range(SHEEP_COUNT):
        x = 16 + i * (W - 32) / (SHEEP_COUNT - 1)
        y = top + 60 + (22 if i % 2 else 0)
        d.add(line(x, top + 8, x, y - 10, stroke=OUTLINE, sw=1.5))
        d.add(ellipse(x, y, 13, 10, fill=WHITE, stroke=OUTLINE, sw=2))
        d.add(circle(x + 10, y - 2, 5, fill=DEEP_BROWN))


@piece("music_box_lid", 90, 80, "a little wooden music box with a winding hole",
       settings={"open": (False, "its lid open, a ballerina inside")})
def music_box_lid(d, open=False):
    W, H = 90, 80
    foot_shadow(d, W / 2, H - 5, 40)
    slab(d, 8, 34, W - 16, 36, 8, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(circle(W - 18, 58, 4, fill=INK))
    d.add(rect(W / 2 - 10, 52, 20, 8, 2, fill=GOLD, stroke=OUTLINE, sw=1.5))
    if open:
        d.add(poly([(8, 34), (W - 8, 34), (W - 14, 6), (14, 6)], fill=ROSE, stroke=OUTLINE, sw=2.5))
        d.add(circle(W / 2, 20, 4, fill=SKIN, stroke=OUTLINE, sw=1.5))
        d.add(path(f"M{W / 2 - 10},32 L{W / 2},24 L{W / 2 + 10},32 Z", fill=WHITE, stroke=OUTLINE, sw=1.5))
    else:
        d.add(rect(8, 28, W - 16, 10, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))


@piece("capsule_machine", 90, 150, "a toy capsule machine: a glass ball of capsules, a coin slot and a handle")
def capsule_machine(d):
    W, H = 90, 150
    foot_shadow(d, W / 2, H - 5, 38)
    d.add(rect(14, 70, W - 28, 72, 5, fill=BERRY, stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 42, 32, fill=FROST, fop=0.5, stroke=OUTLINE, sw=OW))
    for x, y, c in ((34, 50, AMBER), (52, 54, TEAL_LIGHT), (44, 34, LEAF), (58, 38, ROSE)):
        d.add(circle(x, y, 8, fill=c, stroke=OUTLINE, sw=1.5))
    d.add(circle(W / 2, 92, 9, fill=STONE, stroke=OUTLINE, sw=2))
    d.add(line(W / 2 - 6, 92, W / 2 + 6, 92, stroke=OUTLINE, sw=3))
    d.add(rect(W / 2 - 12, 114, 24, 14, 3, fill=INK))


@piece("toy_blocks", 110, 80, "wooden toy blocks with letters",
       settings={"stacked": (False, "built into a little tower")})
def toy_blocks(d, stacked=False):
    W, H = 110, 80
    foot_shadow(d, W / 2, H - 5, 48)
    colours = (ROSE, TEAL_LIGHT, HONEY, LEAF)
    spots = ((38, 46), (56, 46), (47, 28), (47, 10)) if stacked else ((12, 52), (36, 56), (62, 50), (84, 56))
    for (x, y), c in zip(spots, colours):
        d.add(rect(x - 2, y, 20, 20, 3, fill=c, stroke=OUTLINE, sw=2))


# --------------------------------------------------------------------------------------------------------
# the way home (room 50)


@piece("home_door", 100, 170, "the front door of home, green with a little lamp-lit window and a brass knob (wall layer)")
def home_door(d):
    W, H = 100, 170
    d.add(rect(2, 2, W - 4, H - 4, 4, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    d.add(rect(10, 10, W - 20, H - 12, 3, fill=d.lin([(0, "#4F8A6A"), (1, "#3A6B52")]), stroke=OUTLINE, sw=2.5))
    d.add(rect(30, 24, 40, 36, 18, fill=AMBER, stroke=OUTLINE, sw=2.5))
    d.add(line(50, 24, 50, 60, stroke=OUTLINE, sw=2))
    d.add(rect(20, 78, 60, 30, 3, fill="none", stroke="#2E5642", sw=3))
    d.add(circle(W - 24, 104, 5, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(circle(W - 24, 116, 2.5, fill=INK))


@piece("home_window", 110, 90, "a window of home, lit warm from inside (wall layer)")
def home_window(d):
    W, H = 110, 90
    d.add(rect(3, 3, W - 6, H - 6, 4, fill=WHITE, stroke=OUTLINE, sw=OW))
    d.add(rect(11, 11, W - 22, H - 22, 2, fill=d.lin([(0, GLOW), (1, AMBER)]), stroke=OUTLINE, sw=2))
    d.add(line(W / 2, 11, W / 2, H - 11, stroke=WHITE, sw=4))
    d.add(line(11, H / 2, W - 11, H / 2, stroke=WHITE, sw=4))
    d.add(rect(-2, H - 12, W + 4, 10, 3, fill=WOOD, stroke=OUTLINE, sw=2))


@piece("mailbox", 60, 120, "a red letterbox on a post, a name plate on its front")
def mailbox(d):
    W, H = 60, 120
    foot_shadow(d, W / 2, H - 5, 20)
    d.add(rect(W / 2 - 5, 50, 10, H - 54, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    d.add(path("M8,56 L8,24 Q8,6 30,6 Q52,6 52,24 L52,56 Z", fill=BERRY, stroke=OUTLINE, sw=OW))
    d.add(rect(16, 30, 28, 12, 2, fill=CREAM, stroke=OUTLINE, sw=1.5))
    d.add(line(20, 36, 40, 36, stroke=DEEP_BROWN, sw=2))


@piece("street_lamp", 70, 280, "an old street lamp, lit")
def street_lamp(d):
    W, H = 70, 280
    foot_shadow(d, W / 2, H - 6, 24)
    d.add(circle(W / 2, 40, 34, fill=d.rad([(0, GLOW, 0.6), (1, GLOW, 0)])))
    d.add(rect(W / 2 - 5, 60, 10, H - 70, 3, fill=INK, stroke=OUTLINE, sw=2))
    d.add(rect(W / 2 - 14, H - 20, 28, 14, 3, fill=INK, stroke=OUTLINE, sw=2))
    d.add(poly([(W / 2 - 18, 24), (W / 2 + 18, 24), (W / 2 + 12, 58), (W / 2 - 12, 58)], fill=GLOW, stroke=OUTLINE, sw=2.5))
    d.add(poly([(W / 2 - 22, 24), (W / 2 + 22, 24), (W / 2, 10)], fill=INK, stroke=OUTLINE, sw=2.5))


@piece("tree_round", 180, 300, "a round leafy tree at night")
def tree_round(d):
    W, H = 180, 300
    foot_shadow(d, W / 2, H - 8, 50)
    d.add(rect(W / 2 - 12, 150, 24, H - 156, 4, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    for cx, cy, r in ((90, 90, 70), (50, 120, 44), (130, 120, 44), (90, 140, 50)):
        d.add(circle(cx, cy, r, fill=LEAF_DARK, stroke=OUTLINE, sw=OW))
    d.add(circle(70, 70, 20, fill=LEAF, op=0.35))


@piece("hedge", 160, 70, "a low trimmed hedge")
def hedge(d):
    W, H = 160, 70
    d.add(rect(4, 16, W - 8, H - 20, 20, fill=LEAF_DARK, stroke=OUTLINE, sw=OW))
    for x in range(20, W - 10, 30):
        d.add(circle(x, 22, 12, fill=LEAF, op=0.35))


@piece("flower_patch", 90, 50, "a patch of small flowers")
def flower_patch(d):
    W, H = 90, 50
    d.add(ellipse(W / 2, H - 14, 42, 12, fill=LEAF_DARK, stroke=OUTLINE, sw=2))
    for x, y, c in ((18, 24, ROSE), (34, 16, HONEY), (50, 26, WHITE), (66, 18, LAVENDER), (78, 28, ROSE)):
        d.add(line(x, y, x, y + 12, stroke=LEAF, sw=2))
        d.add(circle(x, y, 6, fill=c, stroke=OUTLINE, sw=1.5))


@piece("stepping_stone", 70, 30, "a flat stepping stone in the grass")
def stepping_stone(d):
    W, H = 70, 30
    d.add(ellipse(W / 2, H / 2 + 2, 32, 11, fill=INK, op=0.3))
    d.add(ellipse(W / 2, H / 2, 32, 11, fill=STONE, stroke=OUTLINE, sw=2.5))
    d.add(ellipse(W / 2 - 8, H / 2 - 3, 12, 3, fill=WHITE, op=0.3))


@piece("cat_black", 70, 80, "a black cat sitting, its tail curled round, green eyes")
def cat_black(d):
    W, H = 70, 80
    foot_shadow(d, W / 2, H - 5, 24)
    d.add(path("M20,74 Q14,44 28,34 Q35,30 42,34 Q56,44 50,74 Z", fill=INK, stroke=OUTLINE, sw=2.5))
    d.add(path("M48,70 Q66,66 60,50", stroke=INK, sw=7))
    d.add(circle(35, 26, 13, fill=INK, stroke=OUTLINE, sw=2.5))
    d.add(poly([(24, 20), (26, 6), (33, 16)], fill=INK, stroke=OUTLINE, sw=2))
    d.add(poly([(46, 20), (44, 6), (37, 16)], fill=INK, stroke=OUTLINE, sw=2))
    for x in (30, 40):
        d.add(ellipse(x, 25, 2.5, 3, fill=LEAF))


HOME_W, HOME_H = 640, 800


@piece("home_inside", HOME_W, HOME_H, "home at night from the doorway: a warm living room, lamp, table with two cups, a window with the moon")
def home_inside(d):
    W, H = HOME_W, HOME_H
    wall = 150
    d.add(rect(0, 0, W, H, fill=INK))
    d.add(rect(0, 0, W, wall, fill=d.lin([(0, "#C9A27A"), (1, "#E2C39A")])))
    d.add(rect(0, wall, W, H - wall, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)])))
    for y in range(wall, H, 40):
        d.add(line(0, y, W, y, stroke=WOOD_DEEP, sw=2, op=0.3))
    d.add(rect(0, wall - 8, W, 8, fill=WOOD_DEEP))
    # the window with the moon, the lamp's warm pool
    d.add(rect(60, 20, 130, 100, 4, fill=NIGHT, stroke=OUTLINE, sw=OW))
    d.add(circle(150, 50, 14, fill=FROST))
    d.add(line(125, 20, 125, 120, stroke=WHITE, sw=4))
    d.add(circle(560, 200, 260, fill=d.rad([(0, GLOW, 0.35), (1, GLOW, 0)])))
    d.add(rect(560, 40, 10, 200, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    d.add(poly([(530, 40), (600, 40), (585, 0), (545, 0)], fill=HONEY, stroke=OUTLINE, sw=2.5))
    # the table with two cups, a rug
    d.add(ellipse(320, 470, 240, 70, fill=ROSE, op=0.5))
    d.add(rect(220, 300, 200, 20, 6, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(236, 320, 12, 70, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(392, 320, 12, 70, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    for x in (280, 350):
        d.add(rect(x, 282, 22, 20, 4, fill=CREAM, stroke=OUTLINE, sw=2))
    # the door frame round the view, as seen stepping in
    d.add(rect(0, 0, 26, H, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    d.add(rect(W - 26, 0, 26, H, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
