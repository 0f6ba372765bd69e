"""The character sheets written to content/StreamingData/sprite_atlas/characters/: full figures in every view and walk frame, and faces."""
from svgkit import Doc, group, f, rect, circle
from figures import girl, mother, girl_head, mother_head, mirrored
from palette import *

GIRL = (60, 120)
MOTHER = (70, 170)
FACES = ["smile", "happy", "curious", "surprised", "worried", "sleep"]

# walk frames: the two strides of a step (the standing frame is the passing pose between them)
WALK = {"walk1": 0.25, "walk2": 0.75}


def _figure_files(prefix, draw, size):
    w, h = size
    out = []
    for view in ("front", "back", "side"):
        for frame, phase in [("", None)] + list(WALK.items()):
            kids = draw(view, phase)
            names = [(f"{prefix}_{view}" if view != "side" else f"{prefix}_side_right", kids)]
            if view == "side":
                names.append((f"{prefix}_side_left", mirrored(kids, w)))
            for base, k in names:
                d = Doc(w, h)
                for s in k:
                    d.add(s)
                out.append((f"characters/{base}{'_' + frame if frame else ''}.svg", d))
    return out


# the conductor of the concert hall: the mother's figure in black tails, white shirt front and silver hair
BOSS_COLOURS = {LAVENDER: "#2E2A3A", LAVENDER_DEEP: "#1E1B28", SLATE: "#26232F", HAIR_MOTHER: "#C9C6D2",
                HAIR_MOTHER_LIGHT: "#E4E2EA", GOLD: WHITE, BLUSH: SKIN_SHADE}


class _Recoloured:
    """A drawn figure written with some of its colours swapped."""

    def __init__(self, doc, colours):
        self.doc, self.colours = doc, colours

    def text(self):
        out = self.doc.text()
        for old, new in self.colours.items():
            out = out.replace(old, new)
        return out


def files():
    out = []
    out += _figure_files("girl", lambda v, p: girl(v, p), GIRL)
    out += _figure_files("mother", lambda v, p: mother(v, p), MOTHER)
    out += [(name.replace("mother_", "boss_"), _Recoloured(d, BOSS_COLOURS))
            for name, d in _figure_files("mother", lambda v, p: mother(v, p), MOTHER)]
    for e in FACES:
        d = Doc(80, 80)
        d.add(group(girl_head("front", e, cx=30, cy=30), transform="translate(-5,-8) scale(1.5)"))
        out.append((f"characters/girl_face_{e}.svg", d))
    for e in ("smile", "surprised", "worried"):
        d = Doc(80, 80)
        d.add(group(mother_head("front", e, cx=35, cy=26), transform="translate(-12.5,4) scale(1.5)"))
        out.append((f"characters/mother_face_{e}.svg", d))
    return out
