"""Backgrounds of rooms 2 to 5: the hall with its long staircase, the storeroom, the stair hall and the attic.
Only the shell is drawn here (walls, floor, what never changes); the furniture the player reaches comes from
the kit as numbered objects in each room's template."""
from svgkit import Doc, rect, path, poly, line, circle, ellipse, sparkle
from palette import *
from rooms import shell, piece, lamp_light

# the hall stairs: where the foot of the flight stands; the template places the steps from the same numbers
HALL_WIDTH = 1220
HALL_FOOT_X, HALL_FOOT_Y = 540, 580
HALL_STEPS, HALL_RUN, HALL_RISE = 22, 28, 18


def room2():
    """A long hall, wider than the screen: the door the two came in by at its left end, a staircase along
    the back wall on the right and, up there, the dark upper floor."""
    d = shell(470, width=HALL_WIDTH)
    top_x = HALL_FOOT_X + HALL_STEPS * HALL_RUN
    top_y = HALL_FOOT_Y - HALL_STEPS * HALL_RISE
    # the upper floor where the stairs arrive: a dark opening above a floor edge
    d.add(rect(top_x - 40, 0, HALL_WIDTH - top_x + 40, top_y, fill=INK, op=0.85))
    d.add(rect(top_x - 40, top_y - 2, HALL_WIDTH - top_x + 40, 22, 2, fill=WOOD_DEEP, stroke=OUTLINE, sw=3))
    # the floor behind the stairs lies in their shadow
    d.add(poly([(HALL_FOOT_X - 10, 470), (HALL_WIDTH, 470), (HALL_WIDTH, HALL_FOOT_Y), (HALL_FOOT_X - 10, HALL_FOOT_Y)], fill=INK, op=0.35))
    d.place(piece("rug"), 150, 620)
    lamp_light(d, 650, 300, 320)
    return d


# the storeroom: the low door hidden behind the big crate (the template puts the crate in front of it)
STORE_DOOR_X, STORE_DOOR_SCALE = 440, 0.8


def room3():
    """A cramped storeroom under the stairs: stone walls half hidden by rough planks, a stone floor, a beam, the
    low door that the big crate stands in front of, and the lantern's small warm light."""
    d = shell(470, wall="wall_stone", floor="floor_stone")
    for x in range(0, 640, 58):
        d.add(rect(x, 0, 56, 300, 2, fill=WOOD_DEEP, op=0.35))
    d.add(rect(0, 96, 640, 26, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=3))
    w, h = 110 * STORE_DOOR_SCALE, 200 * STORE_DOOR_SCALE
    d.place(piece("door_small"), STORE_DOOR_X - w / 2, 470 - h, scale=STORE_DOOR_SCALE)
    lamp_light(d, 40, 220, 230)
    return d


ROOMS = {"room2_bg": room2, "room3_bg": room3}


def room4():
    """The stair hall: sage plaster, pale boards; a short flight goes up to a landing and a door; a low gate
    closes the foot of it; the hanging lamp lights the left of the hall."""
    d = shell(470, wall="wall_plaster", wall_set={"tone": "sage"}, floor_set={"tone": "pale"})
    # the alcove the stairs rise into, darker than the wall around it
    d.add(rect(200, 140, 240, 332, 4, fill=INK, op=0.3))
    lamp_light(d, 215, 330, 300)
    return d


ROOMS["room4_bg"] = room4


def room5():
    """The attic: a board wall under the roof that slopes down on both sides, bare rafters, dark floor boards,
    moonlight from the round window, and the stairwell the two came up by, a dark opening in the floor at the
    back left."""
    d = shell(470, wall="wall_attic", floor_set={"tone": "dark"})
    lamp_light(d, 185, 300, 260, colour=FROST, op=0.2)
    # the stairwell: a dark opening with the top steps going down
    d.add(rect(60, 508, 200, 66, 4, fill=INK, stroke=OUTLINE, sw=3))
    for k, y in enumerate((518, 538, 556)):
        d.add(rect(72 + k * 6, y, 176 - k * 12, 8, 2, fill=WOOD_DEEP, op=0.9 - k * 0.25))
    return d


ROOMS["room5_bg"] = room5
