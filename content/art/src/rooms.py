"""Room backgrounds: the shell of each room (walls, floor, fixed decoration) that the numbered objects stand in.

Run from anywhere:  python3 content/art/src/rooms.py
Writes content/StreamingData/stage_prefabs/roomN_bg.svg, for the rooms here and those of every rooms_*.py module
(each defines ROOMS = {"roomN_bg": function returning a Doc}, and may use shell() and piece() from here). The furniture the player can reach is not drawn here:
it comes from the kit as objects, and the game shows each one as a dim shape until the daughter reaches it.
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
CONTENT = os.path.normpath(os.path.join(HERE, "..", ".."))

from svgkit import Doc, rect, circle
from palette import *
import kit

_n = [0]
_used = set()  # the kit pieces the room being drawn is made of, listed for the shared-art note of validate


def piece(name, **settings):
    """A kit piece drawn into a room's shell, with the settings a settable piece takes."""
    w, h, note, fn = kit.PIECES[name]
    _n[0] += 1
    defaults = kit.SETTINGS.get(name, {})
    _used.add(kit.variant_name(name, {k: v for k, v in settings.items() if k not in defaults or v != defaults[k][0]}))
    d = Doc(w, h, prefix=f"r{_n[0]}")
    fn(d, **settings)
    return d


def shell(wall_bottom, width=640, height=1120, wall="wall_back", floor="floor_boards", wall_set=None, floor_set=None):
    """Back wall down to wall_bottom, a floor below it, darkness under the floor's end. The wall and floor are kit
    shell pieces (wall_back, wall_plaster, wall_stone, wall_tile, wall_attic; floor_boards, floor_tiles,
    floor_stone) with their settings, so that each room has a shell of its own."""
    d = Doc(width, height)
    d.add(rect(0, 0, width, height, fill=INK))
    for x in range(0, width, 640):
        d.place(piece(wall, **(wall_set or {})), x, wall_bottom - 560)
        d.place(piece(floor, **(floor_set or {})), x, wall_bottom)
        d.place(piece(floor, **(floor_set or {})), x, wall_bottom + 560)
    return d


def lamp_light(d, x, y, r, colour=GLOW, op=0.24):
    """The pool a room's own light throws on its walls and floor: lamp amber, or moonlight with a cool colour."""
    d.add(circle(x, y, r, fill=d.rad([(0, colour, op), (0.6, colour, op * 0.4), (1, colour, 0)])))


def room1():
    """The first room: a small hall in cream plaster, lit by its standing lamp, a small rug between the chest
    and the chair."""
    d = shell(470, wall="wall_plaster", wall_set={"tone": "cream"}, floor="floor_tiles")
    d.place(piece("rug"), 260, 636, scale=0.52)
    lamp_light(d, 440, 330, 260)
    return d


ROOMS = {"room1_bg": room1}


def all_rooms():
    """This module's rooms and those of every rooms_*.py beside it (one module per group of rooms)."""
    rooms = dict(ROOMS)
    for file in sorted(os.listdir(HERE)):
        if file.startswith("rooms_") and file.endswith(".py"):
            rooms.update(__import__(file[:-3]).ROOMS)
    return rooms


def main():
    out = os.path.join(CONTENT, "StreamingData", "stage_prefabs")
    rooms = all_rooms()
    copies = [sys.modules[__name__]] + ([sys.modules["rooms"]] if "rooms" in sys.modules and sys.modules["rooms"] is not sys.modules[__name__] else [])
    listing = []
    for name, make in rooms.items():
        # ids count from 1 in each room, so a room's file does not change when other rooms are added; run as a
        # script this file is also imported as "rooms" by the room modules, and both copies count
        _n[0] = 0
        if "rooms" in sys.modules:
            sys.modules["rooms"]._n[0] = 0
        for c in copies:
            c._used.clear()
        with open(os.path.join(out, name + ".svg"), "w", encoding="utf-8", newline="\n") as fh:
            fh.write(make().text())
        listing.append(name + "\t" + " ".join(sorted(set().union(*(c._used for c in copies)))))
    with open(os.path.join(CONTENT, "art", "room-pieces.tsv"), "w", encoding="utf-8", newline="\n") as fh:
        fh.write("\n".join(sorted(listing)) + "\n")
    print(f"{len(rooms)} room backgrounds")


if __name__ == "__main__":
    main()
