"""An example room put together from the kit, with the two characters, to show the scale and the unlit look.
It is a reference picture for whoever draws rooms, not a piece of the game."""
from svgkit import Doc, group, f, rect
from palette import *
import kit
from figures import girl, mother

_n = [0]


def _piece(name):
    w, h, note, fn = kit.PIECES[name]
    _n[0] += 1
    d = Doc(w, h, prefix=f"p{_n[0]}")
    fn(d)
    return d


def files():
    d = Doc(640, 1120)
    d.place(_piece("wall_back"), 0, 0)
    d.place(_piece("floor_boards"), 0, 560)
    d.place(_piece("window"), 80, 150)
    d.place(_piece("curtain"), 50, 130)
    d.place(_piece("picture_frame"), 380, 190)
    d.place(_piece("clock_wall"), 530, 120)
    d.place(_piece("door_closed"), 470, 290)
    d.place(_piece("shelf_with_jars"), 300, 300)
    d.place(_piece("bookshelf"), 20, 360)
    d.place(_piece("lamp_floor"), 230, 430)
    d.place(_piece("rug"), 180, 760)
    d.place(_piece("drawer_chest"), 290, 480)
    d.place(_piece("lamp_table"), 345, 420)
    d.place(_piece("plant"), 540, 500)
    d.place(_piece("table"), 90, 830)
    d.place(_piece("chair"), 330, 840)
    d.place(_piece("sofa"), 380, 640)
    d.place(_piece("crate"), 30, 990)
    d.place(_piece("box"), 520, 1010)
    d.add(group(mother("front"), transform="translate(300,640)"))
    d.add(group(girl("side", phase=0.25), transform="translate(236,700)"))
    return [("example_room.svg", d)]
