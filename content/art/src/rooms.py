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

from svgkit import Doc, rect
from palette import *
import kit

_n = [0]
_used = set()  # the kit pieces the room being drawn is made of, listed for the shared-art note of validate


def piece(name):
    w, h, note, fn = kit.PIECES[name]
    _n[0] += 1
    _used.add(name)
    d = Doc(w, h, prefix=f"r{_n[0]}")
    fn(d)
    return d


def shell(wall_bottom, width=640, height=1120):
    """Back wall down to wall_bottom, floor boards below it, darkness under the floor's end."""
    d = Doc(width, height)
    d.add(rect(0, 0, width, height, fill=INK))
    for x in range(0, width, 640):
        d.place(piece("wall_back"), x, wall_bottom - 560)
        d.place(piece("floor_boards"), x, wall_bottom)
        d.place(piece("floor_boards"), x, wall_bottom + 560)
    return d


def room1():
    """The first room: a small hall with a rug in front of the door."""
    d = shell(470)
    d.place(piece("rug"), 170, 610)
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
