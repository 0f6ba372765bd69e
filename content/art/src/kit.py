"""The shared room kit written to content/StreamingData/stage_prefabs/kit/: furniture and props in one view and one palette.

The view: flat front elevation seen slightly from above. A piece shows its front face and, above it, its top
face as a band TOP x its depth (no side faces, no vanishing point). Light falls from above: top faces lightest,
fronts in the middle, undersides and gaps darkest. Every piece has a dark-brown outline of 3 units and a soft
contact shadow at its foot, and keeps strong light/dark contrast so it still reads when the game tints it down.
"""
import json
import math
import os
import random
from palette import *
from svgkit import Doc, rect, circle, ellipse, path, line, poly, polyline, group, f, sparkle, smooth, star_points

TOP = 0.35      # top-face band height per unit of depth
OW = 3          # outline width

PIECES = {}
SETTINGS = {}   # piece -> {setting: (default, what it sets)}: the keyword arguments a template may set


def piece(name, w, h, note, settings=None):
    """Registers a kit piece. A settable piece lists its settings; a template sets them per object with
    "set": {...} (and "looks": {"name": {...}} for looks the room's logic switches to), and the build draws each
    variant asked for under variant_name()."""
    def wrap(fn):
        # two modules drawing under one name would silently overwrite each other's picture
        if name in PIECES and PIECES[name][3].__module__ != fn.__module__:
            raise ValueError(f"kit piece '{name}' is defined twice ({PIECES[name][3].__module__} and {fn.__module__})")
        PIECES[name] = (w, h, note, fn)
        if settings:
            SETTINGS[name] = settings
        return fn
    return wrap


def _setting_text(v):
    if isinstance(v, bool):
        return "true" if v else "false"
    if isinstance(v, float) and v.is_integer():
        return str(int(v))
    return str(v)


def _slug(text):
    out = ""
    for ch in text.lower():
        if ch.isascii() and ch.isalnum():
            out += ch
        elif out and out[-1] != "-":
            out += "-"
    return out.rstrip("-")


def variant_name(name, values):
    """The sprite name of a piece drawn with settings, as the game computes it: clock_wall@clock-8-00."""
    if not values:
        return name
    return name + "@" + ".".join(f"{k}-{_slug(_setting_text(values[k]))}" for k in sorted(values))


def _templates():
    folder = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "StreamingData", "stage_prefabs")
    for file in sorted(os.listdir(folder)):
        if file.startswith("Stage") and file.endswith(".json"):
            with open(os.path.join(folder, file), encoding="utf-8") as fh:
                text = "\n".join(l for l in fh.read().split("\n") if not l.lstrip().startswith("//"))
            yield file, json.loads(text)


def requested_variants():
    """Every (piece, settings) the room templates ask for; a setting the piece does not have stops the build."""
    wanted = {}
    for file, template in _templates():
        for o in template.get("objects", []):
            name = o.get("sprite")
            base = o.get("set") or {}
            if name not in PIECES or not (base or o.get("looks")):
                continue
            for values in [base] + [{**base, **look} for look in (o.get("looks") or {}).values()]:
                unknown = sorted(set(values) - set(SETTINGS.get(name, {})))
                if unknown:
                    known = ", ".join(sorted(SETTINGS.get(name, {}))) or "none"
                    raise SystemExit(f"{file}: object '{o.get('name')}': piece '{name}' has no setting {', '.join(unknown)} (it has: {known})")
                if values:
                    wanted[variant_name(name, values)] = (name, values)
    return wanted


def foot_shadow(d, cx, y, rx, ry=7):
    d.add(ellipse(cx, y, rx, ry, fill=INK, op=0.3))


def slab(d, x, y, w, h, band, front=WOOD, top=WOOD_LIGHT, r=4, edge=None):
    """A box seen from the front and a little above: a top band and a front face."""
    if band > 0:
        d.add(rect(x, y, w, band + r, r, fill=top, stroke=OUTLINE, sw=OW))
    d.add(rect(x, y + band, w, h, r, fill=d.lin([(0, front), (1, edge or front)]), stroke=OUTLINE, sw=OW))


def wood_grain(d, x, y, w, h, n=3, colour=WOOD_DARK, op=0.35):
    for k in range(1, n + 1):
        yy = y + h * k / (n + 1)
        d.add(path(f"M{f(x + 8)},{f(yy)} Q{f(x + w * 0.4)},{f(yy - 3)} {f(x + w * 0.6)},{f(yy + 1)} T{f(x + w - 8)},{f(yy)}",
                   stroke=colour, sw=2, op=op))


# --------------------------------------------------------------------------------------------------------
# doors and windows (wall layer)


def _door_frame(d, W, H):
    d.add(rect(4, 4, W - 8, H - 12, 6, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(2, H - 14, W - 4, 12, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))


DOOR_PAINTS = {"wood": (WOOD_LIGHT, WOOD, WOOD_DARK), "dark": (WOOD, WOOD_DARK, WOOD_DEEP), "teal": (TEAL_LIGHT, TEAL, TEAL_DARK),
               "red": (ROSE, BERRY, ROSE_DEEP), "cream": (CREAM, PAPER_SHADE, WOOD)}


@piece("door_closed", 150, 280, "a wooden door, closed (wall layer)", settings={"paint": ("wood", "its colour: " + ", ".join(DOOR_PAINTS))})
def door_closed(d, paint="wood"):
    W, H = 150, 280
    light, face, edge = DOOR_PAINTS[paint]
    _door_frame(d, W, H)
    d.add(rect(16, 16, W - 32, H - 30, 4, fill=d.lin([(0, light), (1, face)]), stroke=OUTLINE, sw=OW))
    for (x, y, w, h) in ((28, 30, 41, 96), (81, 30, 41, 96), (28, 142, 41, 96), (81, 142, 41, 96)):
        d.add(rect(x, y, w, h, 4, fill=face, stroke=edge, sw=3))
        d.add(line(x + 4, y + 4, x + w - 4, y + 4, stroke=light, sw=2.5))
    d.add(circle(112, 146, 9, fill=d.rad([(0, GLOW), (1, GOLD_DARK)], cx=0.35, cy=0.35), stroke=OUTLINE, sw=2.5))
    d.add(rect(108, 160, 8, 14, 3, fill=OUTLINE))


@piece("door_open", 150, 280, "the same door, open onto a lit room (wall layer)")
def door_open(d):
    W, H = 150, 280
    _door_frame(d, W, H)
    d.add(rect(16, 16, W - 32, H - 30, 2, fill=d.lin([(0, GLOW), (0.6, HONEY), (1, AMBER)])))
    d.add(poly([(16, 200), (W - 16, 200), (W - 16, H - 14), (16, H - 14)], fill=WOOD_LIGHT, op=0.6))
    d.add(poly([(40, H - 14), (W - 40, H - 14), (W - 10, H + 0), (10, H + 0)], fill=GLOW, op=0.5))
    # the leaf swung towards the room, seen nearly edge-on on the hinge side
    d.add(poly([(16, 16), (44, 6), (44, H - 6), (16, H - 14)], fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(circle(38, 146, 5, fill=GOLD, stroke=OUTLINE, sw=2))


WINDOW_FRAMES = {"wood": (WOOD, WOOD_DARK, WOOD_LIGHT), "white": (WHITE, PAPER_SHADE, WHITE), "dark": (WOOD_DARK, WOOD_DEEP, WOOD)}


WINDOW_VIEWS = ("moon", "rain", "forest")


@piece("window", 180, 220, "a window at night with a sill (wall layer)",
       settings={"frame": ("wood", "the frame: " + ", ".join(WINDOW_FRAMES)), "view": ("moon", "what is outside: " + ", ".join(WINDOW_VIEWS))})
def window(d, frame="wood", view="moon"):
    W, H = 180, 220
    if view not in WINDOW_VIEWS:
        raise SystemExit(f"window: no view '{view}' (there are: {', '.join(WINDOW_VIEWS)})")
    wood, sill, sill_top = WINDOW_FRAMES[frame]
    d.add(rect(8, 8, W - 16, H - 36, 8, fill=wood, stroke=OUTLINE, sw=OW))
    if view == "rain":
        # pitch dark, no moon: only the rain running down the glass
        d.add(rect(22, 22, W - 44, H - 64, 4, fill=d.lin([(0, INK), (1, NIGHT)]), stroke=OUTLINE, sw=OW))
        rnd = random.Random(9)
        for _ in range(16):
            x, y = rnd.uniform(28, W - 30), rnd.uniform(28, H - 80)
            d.add(line(x, y, x - 4, y + 16, stroke=MIST, sw=2, op=0.6))
    else:
        d.add(rect(22, 22, W - 44, H - 64, 4, fill=d.lin([(0, NIGHT), (1, TWILIGHT)]), stroke=OUTLINE, sw=OW))
        d.add(path("M52,52 A16,16 0 1 0 68,78 A12,12 0 1 1 52,52 Z", fill=FROST))
        for x, y in ((118, 48), (136, 92), (100, 120)):
            d.add(sparkle(x, y, 6, GLOW))
    if view == "forest":
        # the tops of dark trees along the bottom of the panes
        base = H - 44
        tops = [(24, 150), (40, 128), (56, 146), (74, 122), (92, 142), (110, 126), (128, 148), (144, 130), (156, 150)]
        d.add(poly([(24, base)] + tops + [(W - 24, base)], fill=LEAF_DARK, op=0.9))
        d.add(poly([(24, base)] + [(x, y + 14) for x, y in tops] + [(W - 24, base)], fill=INK, op=0.55))
    d.add(line(W / 2, 22, W / 2, H - 42, stroke=wood, sw=8))
    d.add(line(22, 96, W - 22, 96, stroke=wood, sw=8))
    d.add(line(W / 2, 22, W / 2, H - 42, stroke=OUTLINE, sw=2, op=0.4))
    slab(d, 0, H - 38, W, 20, 12, front=sill, top=sill_top)


@piece("curtain", 240, 300, "a pair of curtains on a rod, tied open or drawn (hang over a window)", settings={"open": (True, "tied open (true) or drawn shut (false)")})
def curtain(d, open=True):
    if not open:
        return curtain_closed(d)
    W, H = 240, 300
    for sx in (1, -1):
        x0 = 14 if sx == 1 else W - 14
        cloth = (f"M{f(x0)},{f(22)} L{f(x0 + sx * 70)},{f(22)} Q{f(x0 + sx * 60)},{f(120)} {f(x0 + sx * 34)},{f(168)} "
                 f"Q{f(x0 + sx * 46)},{f(230)} {f(x0 + sx * 66)},{f(H - 8)} L{f(x0)},{f(H - 8)} Z")
        d.add(path(cloth, fill=d.lin([(0, ROSE), (1, ROSE_DEEP)]), stroke=OUTLINE, sw=OW))
        for k in (18, 38):
            d.add(path(f"M{f(x0 + sx * k)},{f(26)} Q{f(x0 + sx * (k - 6))},{f(110)} {f(x0 + sx * (k * 0.6))},{f(166)}", stroke=ROSE_DEEP, sw=3, op=0.6))
            d.add(path(f"M{f(x0 + sx * (k * 0.6))},{f(176)} Q{f(x0 + sx * (k + 4))},{f(240)} {f(x0 + sx * (k + 10))},{f(H - 12)}", stroke=ROSE_DEEP, sw=3, op=0.6))
        d.add(ellipse(x0 + sx * 26, 170, 22, 8, fill=HONEY, stroke=OUTLINE, sw=2.5))
    d.add(rect(0, 10, W, 14, 7, fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    for x in (6, W - 6):
        d.add(circle(x, 17, 10, fill=GOLD, stroke=OUTLINE, sw=2.5))


@piece("curtain_closed", 240, 300, "the curtains drawn shut")
def curtain_closed(d):
    W, H = 240, 300
    for x0, x1 in ((10, 122), (118, 230)):
        d.add(path(f"M{x0},22 L{x1},22 L{x1 + 4},{H - 8} L{x0 - 4},{H - 8} Z", fill=d.lin([(0, ROSE), (1, ROSE_DEEP)]), stroke=OUTLINE, sw=OW))
        for k in range(1, 4):
            x = x0 + (x1 - x0) * k / 4
            d.add(path(f"M{f(x)},26 Q{f(x - 4)},{H / 2} {f(x + 2)},{H - 12}", stroke=ROSE_DEEP, sw=3, op=0.6))
    d.add(rect(0, 10, W, 14, 7, fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    for x in (6, W - 6):
        d.add(circle(x, 17, 10, fill=GOLD, stroke=OUTLINE, sw=2.5))


def _subject_hills(d, x, y, w, h):
    d.add(rect(x, y, w, h, 2, fill=d.lin([(0, TWILIGHT), (1, MIST)]), stroke=OUTLINE, sw=2.5))
    d.add(path(f"M{x},{y + h - 20} Q{x + 32},{y + 42} {x + 62},{y + 52} T{x + w},{y + 44} L{x + w},{y + h} L{x},{y + h} Z", fill=LEAF, stroke=OUTLINE, sw=2))
    d.add(circle(x + 78, y + 20, 8, fill=GLOW))


def _subject_house(d, x, y, w, h):
    d.add(rect(x, y, w, h, 2, fill=d.lin([(0, NIGHT), (1, DUSK)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(x, y + h - 12, w, 12, 0, fill=LEAF_DARK))
    d.add(poly([(x + 30, y + 26), (x + 52, y + 10), (x + 74, y + 26)], fill=BERRY, stroke=OUTLINE, sw=2.5))
    d.add(rect(x + 32, y + 26, 40, h - 36, 1, fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(rect(x + 40, y + 32, 12, 11, 1, fill=GLOW, stroke=OUTLINE, sw=2))
    d.add(circle(x + 46, y + 37, 10, fill=GLOW, op=0.3))
    d.add(rect(x + 58, y + 34, 8, h - 44, 1, fill=WOOD_DARK))
    d.add(sparkle(x + 12, y + 12, 4, GLOW))


def _subject_elevator(d, x, y, w, h):
    d.add(rect(x, y, w, h, 2, fill=d.lin([(0, MIST), (1, STONE)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(x + 26, y + 16, w - 52, h - 16, 1, fill=STONE_DARK, stroke=OUTLINE, sw=2.5))
    d.add(line(x + w / 2, y + 18, x + w / 2, y + h, stroke=OUTLINE, sw=2))
    d.add(path(f"M{x + w / 2 - 14},{y + 12} A14,9 0 0 1 {x + w / 2 + 14},{y + 12} Z", fill=HONEY, stroke=OUTLINE, sw=2))
    for sx in (-1, 1):
        d.add(path(f"M{x + w / 2 + sx * 12},{y + h / 2 + 4} l{sx * 6},-6 l0,12 Z", fill=WHITE, op=0.8))


def _subject_sea(d, x, y, w, h):
    d.add(rect(x, y, w, h, 2, fill=d.lin([(0, PEACH), (1, MIST)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(x, y + h - 22, w, 22, 0, fill=d.lin([(0, TEAL), (1, TEAL_DARK)])))
    d.add(path(f"M{x + 40},{y + h - 24} l30,0 l-6,8 l-18,0 Z", fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    d.add(path(f"M{x + 56},{y + h - 26} l0,-26 l14,22 Z", fill=WHITE, stroke=OUTLINE, sw=2))
    d.add(circle(x + 20, y + 18, 7, fill=HONEY))


def _subject_flowers(d, x, y, w, h):
    d.add(rect(x, y, w, h, 2, fill=d.lin([(0, CREAM), (1, PEACH)]), stroke=OUTLINE, sw=2.5))
    d.add(path(f"M{x + w / 2 - 10},{y + h} l4,-20 l12,0 l4,20 Z", fill=TEAL, stroke=OUTLINE, sw=2))
    for k, c in enumerate((ROSE, HONEY, BERRY)):
        fx, fy = x + w / 2 - 14 + k * 14, y + 16 + (k % 2) * 8
        d.add(line(x + w / 2, y + h - 20, fx, fy, stroke=LEAF_DARK, sw=2))
        d.add(circle(fx, fy, 6, fill=c, stroke=OUTLINE, sw=2))


PICTURE_SUBJECTS = {"hills": _subject_hills, "house": _subject_house, "elevator": _subject_elevator,
                    "sea": _subject_sea, "flowers": _subject_flowers}


@piece("picture_frame", 140, 110, "a framed picture (wall layer); its subject is set: hills (under the moon), house (one window lit), elevator, sea, flowers",
       settings={"subject": ("hills", "what the picture shows: " + ", ".join(sorted(PICTURE_SUBJECTS)))})
def picture_frame(d, subject="hills"):
    W, H = 140, 110
    if subject not in PICTURE_SUBJECTS:
        raise SystemExit(f"picture_frame: no subject '{subject}' (there are: {', '.join(sorted(PICTURE_SUBJECTS))})")
    d.add(rect(6, 10, W - 8, H - 12, 6, fill=INK, op=0.3))
    d.add(rect(4, 4, W - 8, H - 12, 6, fill=d.lin([(0, HONEY), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))
    PICTURE_SUBJECTS[subject](d, 18, 18, W - 36, H - 40)


def clock_time(text):
    """Hours and minutes of "8:00"; a time that does not read so stops the build."""
    try:
        hours, minutes = (int(p) for p in str(text).split(":"))
    except ValueError:
        raise SystemExit(f"a clock's time reads like 8:00 or 10:35, not '{text}'")
    return hours % 12, minutes % 60


def clock_hands(d, cx, cy, time, hour_len, minute_len, hour_sw, minute_sw):
    """The two hands of a clock face at the given time ("8:00")."""
    hours, minutes = clock_time(time)
    for angle, length, sw in ((hours * 30 + minutes * 0.5, hour_len, hour_sw), (minutes * 6, minute_len, minute_sw)):
        a = math.radians(angle)
        d.add(line(cx, cy, cx + length * math.sin(a), cy - length * math.cos(a), stroke=OUTLINE, sw=sw))


@piece("clock_wall", 110, 110, "a round wall clock (wall layer); its time is set", settings={"clock": ("10:10", "the time the hands show")})
def clock_wall(d, clock="10:10"):
    c = 55
    d.add(circle(c + 2, c + 5, 48, fill=INK, op=0.3))
    d.add(circle(c, c, 48, fill=WOOD, stroke=OUTLINE, sw=OW))
    d.add(circle(c, c, 38, fill=CREAM, stroke=OUTLINE, sw=2.5))
    for k in range(12):
        a = math.radians(k * 30)
        r0 = 30 if k % 3 else 26
        d.add(line(c + r0 * math.sin(a), c - r0 * math.cos(a), c + 34 * math.sin(a), c - 34 * math.cos(a), stroke=OUTLINE, sw=3 if k % 3 == 0 else 2))
    clock_hands(d, c, c, clock, 18, 27, 4, 3)
    d.add(circle(c, c, 4, fill=BERRY, stroke=OUTLINE, sw=2))


@piece("clock_tall", 100, 280, "a tall standing clock with a pendulum; its time is set", settings={"clock": ("2:00", "the time the hands show")})
def clock_tall(d, clock="2:00"):
    W, H = 100, 280
    foot_shadow(d, W / 2, H - 6, 44)
    slab(d, 6, 8, W - 12, H - 28, 10, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(path("M6,22 Q50,-6 94,22", fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(circle(50, 66, 30, fill=CREAM, stroke=OUTLINE, sw=OW))
    for k in range(12):
        a = math.radians(k * 30)
        d.add(circle(50 + 23 * math.sin(a), 66 - 23 * math.cos(a), 2.2, fill=OUTLINE))
    clock_hands(d, 50, 66, clock, 14, 21, 3.5, 2.5)
    d.add(rect(26, 110, 48, 128, 6, fill=d.lin([(0, WOOD_DEEP), (1, DEEP_BROWN)]), stroke=OUTLINE, sw=OW))
    d.add(line(50, 116, 50, 200, stroke=GOLD, sw=3))
    d.add(circle(50, 204, 12, fill=d.rad([(0, GLOW), (1, GOLD_DARK)], cx=0.35, cy=0.35), stroke=OUTLINE, sw=2.5))
    d.add(rect(2, H - 26, W - 4, 18, 4, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))


@piece("shelf", 220, 60, "a wall shelf on two brackets (wall layer)")
def shelf(d):
    W = 220
    for x in (34, W - 34):
        d.add(path(f"M{x - 7},26 L{x + 7},26 L{x + 3},54 Q{x},58 {x - 3},54 Z", fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    slab(d, 2, 4, W - 4, 14, 10, front=WOOD, top=WOOD_LIGHT)


@piece("shelf_with_jars", 220, 110, "the wall shelf with jars and a small box on it (wall layer)", settings={"box": (True, "the small box stands on it")})
def shelf_with_jars(d, box=True):
    W = 220
    for x, h, c in ((40, 40, TEAL_LIGHT), (76, 30, HONEY), (108, 46, ROSE)):
        d.add(rect(x - 15, 64 - h, 30, h, 8, fill=c, stroke=OUTLINE, sw=OW))
        d.add(rect(x - 12, 58 - h, 24, 10, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
        d.add(rect(x - 9, 70 - h, 6, h - 16, 3, fill=WHITE, op=0.35))
    if box:
        slab(d, 136, 30, 60, 26, 10, front=BERRY, top=PEACH)
    for x in (34, W - 34):
        d.add(path(f"M{x - 7},76 L{x + 7},76 L{x + 3},104 Q{x},108 {x - 3},104 Z", fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    slab(d, 2, 54, W - 4, 14, 10, front=WOOD, top=WOOD_LIGHT)


# --------------------------------------------------------------------------------------------------------
# furniture on the floor


@piece("table", 240, 150, "a wooden table (top face visible)")
def table(d):
    W, H = 240, 150
    foot_shadow(d, W / 2, H - 6, 110, 9)
    for x in (30, W - 42):  # the far legs, shorter and darker
        d.add(rect(x, 40, 12, 80, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    for x in (10, W - 26):
        d.add(rect(x, 50, 16, H - 58, 4, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    slab(d, 2, 6, W - 4, 18, 34, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    wood_grain(d, 2, 8, W - 4, 30, 2, WOOD, 0.7)


CHAIR_SEATS = {"rose": ROSE, "teal": TEAL_LIGHT, "honey": HONEY, "lavender": LAVENDER}


@piece("chair", 90, 150, "a wooden chair facing the viewer", settings={"seat": ("rose", "its cushion: " + ", ".join(CHAIR_SEATS))})
def chair(d, seat="rose"):
    W, H = 90, 150
    foot_shadow(d, W / 2, H - 6, 40)
    for x in (12, W - 22):  # back legs up to the backrest
        d.add(rect(x, 8, 10, 124, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(12, 10, W - 24, 20, 6, fill=WOOD, stroke=OUTLINE, sw=OW))
    d.add(rect(20, 34, W - 40, 10, 3, fill=WOOD, stroke=OUTLINE, sw=2.5))
    d.add(rect(20, 50, W - 40, 10, 3, fill=WOOD, stroke=OUTLINE, sw=2.5))
    for x in (6, W - 18):
        d.add(rect(x, 92, 12, H - 100, 3, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    slab(d, 4, 68, W - 8, 12, 18, front=WOOD, top=CHAIR_SEATS[seat])
    d.add(rect(10, 72, W - 20, 8, 4, fill=WHITE, op=0.25))


@piece("bookshelf", 200, 300, "a tall bookshelf with books")
def bookshelf(d):
    W, H = 200, 300
    foot_shadow(d, W / 2, H - 6, 94)
    slab(d, 4, 4, W - 8, H - 30, 14, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    rnd = random.Random(5)
    cols = [ROSE, TEAL, HONEY, LAVENDER, BERRY, LEAF, TEAL_LIGHT, PEACH, SLATE]
    shelves = [(30, 90), (100, 160), (170, 230)]
    for y0, y1 in shelves:
        d.add(rect(16, y0, W - 32, y1 - y0, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
        x = 20
        while x < W - 34:
            bw = rnd.choice([12, 14, 16, 18])
            bh = rnd.uniform(0.7, 0.95) * (y1 - y0 - 4)
            if x + bw > W - 20:
                break
            lean = rnd.random() < 0.12
            book = rect(x, y1 - bh, bw, bh, 2, fill=rnd.choice(cols), stroke=OUTLINE, sw=2.2)
            if lean:
                d.add(group([book], transform=f"rotate(-10 {f(x + bw)} {f(y1)})"))
            else:
                d.add(book)
                d.add(line(x + 3, y1 - bh + 8, x + bw - 3, y1 - bh + 8, stroke=WHITE, sw=2, op=0.5))
            x += bw + rnd.choice([0, 1, 2])
        d.add(rect(12, y1, W - 24, 8, 2, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    d.add(rect(16, 240, W - 32, 32, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2, 256, 5, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(rect(0, H - 28, W, 16, 4, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))


@piece("drawer_chest", 180, 170, "a chest of three drawers")
def drawer_chest(d):
    W, H = 180, 170
    foot_shadow(d, W / 2, H - 6, 86)
    for x in (12, W - 26):
        d.add(rect(x, H - 30, 14, 22, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    slab(d, 4, 6, W - 8, H - 44, 22, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    for k in range(3):
        y = 36 + k * 34
        d.add(rect(16, y, W - 32, 28, 4, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=2.5))
        d.add(rect(W / 2 - 14, y + 10, 28, 8, 4, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("box", 100, 90, "a cardboard box, taped shut")
def box(d):
    W, H = 100, 90
    foot_shadow(d, W / 2, H - 6, 46)
    slab(d, 4, 6, W - 8, H - 40, 26, front="#C89A62", top="#DDB47E", edge="#AE8048")
    d.add(line(W / 2, 8, W / 2, 32, stroke="#AE8048", sw=3))
    d.add(rect(W / 2 - 9, 6, 18, H - 18, 2, fill=HONEY, op=0.6))
    d.add(line(14, 44, 30, 44, stroke="#8F6636", sw=2.5, op=0.6))


@piece("crate", 120, 110, "a wooden crate with slats")
def crate(d):
    W, H = 120, 110
    foot_shadow(d, W / 2, H - 6, 56)
    slab(d, 4, 6, W - 8, H - 34, 20, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    for k in range(1, 3):
        y = 26 + k * (H - 34) / 3
        d.add(line(8, y, W - 8, y, stroke=WOOD_DEEP, sw=3))
    d.add(line(12, 30, W - 12, H - 12, stroke=WOOD_DARK, sw=7))
    d.add(line(12, 30, W - 12, H - 12, stroke=WOOD_LIGHT, sw=3, op=0.5))
    for x, y in ((12, 32), (W - 12, 32), (12, H - 14), (W - 12, H - 14)):
        d.add(circle(x, y, 3, fill=STONE_DARK))


@piece("bed", 280, 180, "a bed along the wall, pillow on the left (top of the mattress visible)")
def bed(d):
    W, H = 280, 180
    foot_shadow(d, W / 2, H - 6, 130, 9)
    d.add(rect(8, 10, 30, H - 22, 8, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))   # headboard
    d.add(circle(23, 14, 10, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    d.add(rect(W - 34, 60, 26, H - 72, 8, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))   # footboard
    d.add(circle(W - 21, 62, 8, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    slab(d, 32, 78, W - 66, 50, 34, front=WOOD_DARK, top=WHITE, edge=WOOD_DEEP)
    d.add(rect(42, 66, 60, 34, 14, fill=d.lin([(0, WHITE), (1, PAPER)]), stroke=OUTLINE, sw=OW))   # pillow
    d.add(path("M56,72 Q72,80 88,72", stroke=PAPER_SHADE, sw=2.5))
    quilt = f"M104,76 L{W - 36},76 L{W - 36},140 Q{W - 40},148 {W - 50},146 L112,146 Q100,146 98,134 Z"
    d.add(path(quilt, fill=d.lin([(0, TEAL_LIGHT), (1, TEAL)]), stroke=OUTLINE, sw=OW))
    for x in range(132, W - 40, 34):
        d.add(line(x, 80, x, 142, stroke=TEAL_DARK, sw=2.5, op=0.5))
    d.add(path(f"M100,108 L{W - 36},108", stroke=WHITE, sw=3, op=0.5))
    d.add(path(f"M104,76 L{W - 36},76 L{W - 36},92 L104,92 Z", fill=CREAM, stroke=OUTLINE, sw=2.5))
    for x in (40, W - 48):
        d.add(rect(x, H - 24, 12, 14, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))


@piece("sofa", 260, 150, "a soft sofa facing the viewer")
def sofa(d):
    W, H = 260, 150
    foot_shadow(d, W / 2, H - 6, 120, 9)
    for x in (26, W - 38):
        d.add(rect(x, H - 26, 12, 16, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
    d.add(rect(24, 12, W - 48, 76, 24, fill=d.lin([(0, "#A996CC"), (1, LAVENDER)]), stroke=OUTLINE, sw=OW))   # back
    for x in (W / 2 - 2,):
        d.add(line(x, 22, x, 80, stroke=LAVENDER_DEEP, sw=3, op=0.6))
    slab(d, 28, 72, W - 56, 38, 22, front=LAVENDER_DEEP, top="#B8A7D8")
    d.add(line(W / 2, 76, W / 2, 94, stroke=LAVENDER_DEEP, sw=3))
    for x in (4, W - 44):
        d.add(rect(x, 48, 40, 84, 18, fill=d.lin([(0, LAVENDER), (1, LAVENDER_DEEP)]), stroke=OUTLINE, sw=OW))
        d.add(ellipse(x + 20, 54, 18, 9, fill="#B8A7D8", stroke=OUTLINE, sw=2.5))
    d.add(group([rect(-20, -16, 40, 32, 10, fill=PEACH, stroke=OUTLINE, sw=2.5)], transform="translate(70,66) rotate(-12)"))


@piece("rug", 300, 110, "an oval rug on the floor (floor layer)")
def rug(d):
    W, H = 300, 110
    cx, cy = W / 2, H / 2
    for k in range(-16, 17, 4):  # fringe at both ends
        for sx in (-1, 1):
            x = cx + sx * 142
            d.add(line(x, cy + k * 1.6, x + sx * 8, cy + k * 1.6, stroke=PAPER_SHADE, sw=2.5))
    d.add(ellipse(cx, cy, 140, 48, fill=ROSE_DEEP, stroke=OUTLINE, sw=OW))
    d.add(ellipse(cx, cy, 122, 38, fill=ROSE, stroke=CREAM, sw=3))
    d.add(ellipse(cx, cy, 86, 25, fill=PEACH, stroke=ROSE_DEEP, sw=3, dash="10 8"))
    d.add(ellipse(cx, cy, 40, 11, fill=HONEY, stroke=ROSE_DEEP, sw=2.5))


@piece("lamp_floor", 70, 230, "a standing lamp, lit")
def lamp_floor(d, lit=True):
    W, H = 70, 230
    if lit:
        d.add(circle(W / 2, 44, 34, fill=d.rad([(0, GLOW, 0.9), (1, GLOW, 0)])))
    foot_shadow(d, W / 2, H - 6, 26)
    d.add(line(W / 2, 60, W / 2, H - 20, stroke=OUTLINE, sw=8))
    d.add(line(W / 2, 60, W / 2, H - 20, stroke=GOLD_DARK, sw=3))
    d.add(ellipse(W / 2, H - 14, 22, 7, fill=GOLD_DARK, stroke=OUTLINE, sw=OW))
    shade = d.lin([(0, GLOW), (1, HONEY)]) if lit else d.lin([(0, PAPER), (1, PAPER_SHADE)])
    d.add(path(f"M18,12 L52,12 L64,62 Q35,70 6,62 Z", fill=shade, stroke=OUTLINE, sw=OW))
    d.add(path("M8,56 Q35,63 62,56", stroke=AMBER if lit else PAPER_SHADE, sw=3))


@piece("lamp_floor_off", 70, 230, "the standing lamp, switched off")
def lamp_floor_off(d):
    lamp_floor(d, lit=False)


@piece("lamp_table", 70, 90, "a small table lamp, lit (stands on a table or chest)")
def lamp_table(d):
    W, H = 70, 90
    d.add(circle(W / 2, 30, 30, fill=d.rad([(0, GLOW, 0.85), (1, GLOW, 0)])))
    d.add(path("M24,52 Q35,46 46,52 L50,80 Q35,86 20,80 Z", fill=d.lin([(0, TEAL_LIGHT), (1, TEAL)]), stroke=OUTLINE, sw=OW))
    d.add(path("M20,10 L50,10 L60,46 Q35,52 10,46 Z", fill=d.lin([(0, GLOW), (1, HONEY)]), stroke=OUTLINE, sw=OW))


@piece("plant", 100, 160, "a leafy plant in a clay pot")
def plant(d):
    W, H = 100, 160
    foot_shadow(d, W / 2, H - 6, 34)
    rnd = random.Random(3)
    for a in (-62, -38, -16, 8, 30, 54, -4):
        L = rnd.uniform(58, 78)
        d.add(group([path(smooth([(0, 0), (-11, -L * 0.4), (-6, -L * 0.85), (0, -L), (6, -L * 0.85), (11, -L * 0.4)]),
                          fill=LEAF if a % 4 else LEAF_DARK, stroke=OUTLINE, sw=2.5),
                     path(f"M0,-4 L0,{f(-L * 0.85)}", stroke=LEAF_DARK, sw=2)],
                    transform=f"translate({W / 2},{H - 60}) rotate({a})"))
    d.add(path(f"M22,{H - 62} L78,{H - 62} L70,{H - 12} Q50,{H - 6} 30,{H - 12} Z", fill=d.lin([(0, "#D98A5E"), (1, "#B4653D")]), stroke=OUTLINE, sw=OW))
    d.add(rect(16, H - 70, 68, 14, 5, fill="#E39D72", stroke=OUTLINE, sw=OW))


@piece("pillar", 90, 380, "a stone pillar, floor to ceiling", settings={"crack": (False, "a crack down its shaft with a dark gap")})
def pillar(d, H=380, crack=False):
    W = 90
    foot_shadow(d, W / 2, H - 6, 44)
    d.add(rect(2, 2, W - 4, 26, 4, fill="#C9C5D3", stroke=OUTLINE, sw=OW))
    d.add(rect(8, 26, W - 16, 14, 4, fill=STONE, stroke=OUTLINE, sw=OW))
    d.add(rect(14, 40, W - 28, H - 90, 2, fill=d.lin([(0, STONE_DARK), (0.3, "#CFCBD9"), (0.6, STONE), (1, STONE_DARK)], 0, 0, 1, 0),
               stroke=OUTLINE, sw=OW))
    for x in (28, 45, 62):
        d.add(line(x, 46, x, H - 56, stroke=STONE_DARK, sw=2.5, op=0.6))
    d.add(rect(8, H - 52, W - 16, 14, 4, fill=STONE, stroke=OUTLINE, sw=OW))
    d.add(rect(2, H - 40, W - 4, 26, 4, fill="#C9C5D3", stroke=OUTLINE, sw=OW))
    if crack:
        y = H * 0.42
        d.add(path(f"M40,{f(y - 70)} L48,{f(y - 40)} L38,{f(y - 12)} L50,{f(y + 18)} L42,{f(y + 50)} L52,{f(y + 84)}", stroke=OUTLINE, sw=3))
        d.add(path(f"M48,{f(y - 40)} L60,{f(y - 30)} M50,{f(y + 18)} L34,{f(y + 30)}", stroke=OUTLINE, sw=2))
        d.add(path(f"M38,{f(y - 12)} L50,{f(y + 18)} L44,{f(y + 22)} L34,{f(y - 6)} Z", fill=INK, stroke=OUTLINE, sw=2))


@piece("pillar_tall", 90, 740, "the stone pillar for a high room: the same capital and base, a longer shaft")
def pillar_tall(d):
    pillar(d, 740)


# stairs and handrail: the pieces share the rail's height and colours so that, set side by side, they read as one

RAIL_H = 110       # height of a rail piece from floor to the top of the rail
RAIL = WOOD_DARK


@piece("stairs", 240, 320, "a straight flight of stairs going up and away (nine steps)")
def stairs(d):
    W, H = 240, 320
    foot_shadow(d, W / 2, H - 6, 116)
    n = 9
    step = (H - 20) / n
    for k in range(n):
        y = 6 + k * step
        inset = (n - 1 - k) * 4      # a little narrower as the steps go away
        x0, x1 = 12 + inset, W - 12 - inset
        d.add(rect(x0, y, x1 - x0, step * 0.42, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))              # tread
        d.add(rect(x0, y + step * 0.42, x1 - x0, step * 0.58, 2, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=2.5))  # riser
    d.add(path(f"M{12 + (n - 1) * 4 - 6},6 L6,{H - 14} L16,{H - 14} L{12 + (n - 1) * 4 + 4},6 Z", fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M{W - 12 - (n - 1) * 4 + 6},6 L{W - 6},{H - 14} L{W - 16},{H - 14} L{W - 12 - (n - 1) * 4 - 4},6 Z", fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))


@piece("handrail_post", 30, 130, "handrail: the newel post at the end of a rail (rail top at 20 from its top)")
def handrail_post(d):
    W, H = 30, 130
    foot_shadow(d, W / 2, H - 5, 14, 5)
    d.add(rect(7, 20, 16, H - 30, 3, fill=d.lin([(0, WOOD), (1, RAIL)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(rect(3, 14, 24, 12, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(circle(15, 9, 8, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(rect(4, H - 16, 22, 10, 2, fill=RAIL, stroke=OUTLINE, sw=OW))


@piece("handrail_rail", 200, 130, "handrail: a straight length of rail and balusters (joins a post at either end)")
def handrail_rail(d):
    W, H = 200, 130
    for x in range(14, W - 4, 26):
        d.add(rect(x - 4, 26, 8, H - 36, 3, fill=WOOD, stroke=OUTLINE, sw=2.5))
    d.add(rect(0, H - 14, W, 8, 2, fill=RAIL, stroke=OUTLINE, sw=2.5))
    d.add(rect(0, 18, W, 12, 5, fill=d.lin([(0, WOOD_LIGHT), (1, RAIL)]), stroke=OUTLINE, sw=OW))


STEP_RUN, STEP_RISE = 32, 26      # one step of the side staircase; the slope rail climbs at the same rate


@piece("stairs_side", 300, 260, "a staircase seen from its side, climbing to the right (eight steps)")
def stairs_side(d):
    W, H = 300, 260
    n = 8
    foot_shadow(d, W / 2, H - 6, 140, 8)
    x0, y0 = 22, H - 14
    outline = [(x0, y0)]
    for k in range(n):
        outline += [(x0 + k * STEP_RUN, y0 - (k + 1) * STEP_RISE), (x0 + (k + 1) * STEP_RUN, y0 - (k + 1) * STEP_RISE)]
    outline += [(x0 + n * STEP_RUN, y0)]
    d.add(poly(outline, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    for k in range(n):
        x = x0 + k * STEP_RUN
        y = y0 - (k + 1) * STEP_RISE
        d.add(rect(x - 2, y - 8, STEP_RUN + 4, 10, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))      # tread nosing
    d.add(path(f"M{x0 + 10},{y0 - 6} L{x0 + n * STEP_RUN - 10},{y0 - n * STEP_RISE + 30} L{x0 + n * STEP_RUN - 10},{y0 - 6} Z",
               fill=WOOD_DEEP, op=0.35))


@piece("handrail_slope", 200, 293, "handrail: a rail that climbs with the side staircase (162.5 over its 200 length)")
def handrail_slope(d):
    W, H = 200, 293
    rise = 200 * STEP_RISE / STEP_RUN
    for k in range(7):
        x = 14 + k * 29
        top = 18 + rise - rise * (x / W) + 10
        bottom = H - 10 - rise * (x / W)
        d.add(rect(x - 4, top, 8, bottom - top, 3, fill=WOOD, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M0,{H - 14} L{W},{H - 14 - rise} L{W},{H - 6 - rise} L0,{H - 6} Z", fill=RAIL, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M0,{18 + rise} L{W},18 L{W},30 L0,{30 + rise} Z", fill=d.lin([(0, WOOD_LIGHT), (1, RAIL)]), stroke=OUTLINE, sw=OW))


# --------------------------------------------------------------------------------------------------------
# kitchen pieces


@piece("stove", 170, 180, "an old iron kitchen range with two hot plates and an oven door",
       settings={"flue": (True, "the stub of its flue pipe; leave it out where the stove stands clear of the wall")})
def stove(d, flue=True):
    W, H = 170, 180
    foot_shadow(d, W / 2, H - 6, 78)
    for x in (14, W - 28):
        d.add(rect(x, H - 30, 14, 22, 3, fill=INK, stroke=OUTLINE, sw=OW))
    slab(d, 6, 40, W - 12, H - 74, 28, front="#4B4F66", top="#6E7390", edge="#363A50")
    for cx in (52, 118):
        d.add(ellipse(cx, 56, 26, 9, fill="#2C3045", stroke=OUTLINE, sw=2.5))
        d.add(ellipse(cx, 56, 15, 5, stroke=STONE_DARK, sw=2.5))
    d.add(rect(24, 86, W - 48, 56, 6, fill=d.lin([(0, "#5A5F7A"), (1, "#3E4258")]), stroke=OUTLINE, sw=OW))
    d.add(rect(40, 98, W - 80, 20, 4, fill=INK, stroke=OUTLINE, sw=2.5))
    d.add(rect(W / 2 - 26, 126, 52, 8, 4, fill=GOLD, stroke=OUTLINE, sw=2))
    if flue:
        # the flue pipe going up to the wall
        d.add(rect(W - 44, 0, 22, 46, 3, fill="#3E4258", stroke=OUTLINE, sw=OW))
        d.add(rect(W - 48, 30, 30, 10, 3, fill="#5A5F7A", stroke=OUTLINE, sw=2.5))


@piece("sink_counter", 200, 160, "a kitchen counter with a stone sink and a brass tap, cupboard doors below")
def sink_counter(d):
    W, H = 200, 160
    foot_shadow(d, W / 2, H - 6, 94)
    d.add(path("M150,26 L150,8 Q150,2 142,2 L122,2 L122,10 L140,10 L140,26 Z", fill=GOLD, stroke=OUTLINE, sw=2.5))
    slab(d, 4, 22, W - 8, H - 52, 30, front=WOOD, top=STONE, edge=WOOD_DARK)
    d.add(ellipse(88, 38, 52, 11, fill="#5D6275", stroke=OUTLINE, sw=2.5))
    d.add(ellipse(88, 40, 40, 7, fill="#44495C"))
    for x in (16, W / 2 + 4):
        d.add(rect(x, 66, W / 2 - 20, H - 104, 4, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=2.5))
    for x in (W / 2 - 12, W / 2 + 12):
        d.add(circle(x, 92, 4, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("kitchen_cupboard", 150, 290, "a tall kitchen dresser: plates behind glass above, doors below")
def kitchen_cupboard(d):
    W, H = 150, 290
    foot_shadow(d, W / 2, H - 6, 70)
    slab(d, 6, 8, W - 12, H - 34, 12, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(rect(0, 4, W, 14, 4, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    for x in (16, W / 2 + 3):
        d.add(rect(x, 28, W / 2 - 19, 112, 4, fill=d.lin([(0, TWILIGHT), (1, DUSK)]), stroke=OUTLINE, sw=2.5))
        d.add(line(x + 8, 36, x + 20, 60, stroke=FROST, sw=2.5, op=0.5))
    for y in (60, 100):
        d.add(rect(16, y, W - 32, 6, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
        for cx in (36, 62, 88, 114):
            d.add(ellipse(cx, y - 12, 11, 12, fill=CREAM, stroke=OUTLINE, sw=2))
            d.add(ellipse(cx, y - 12, 5, 6, stroke=TEAL_LIGHT, sw=2))
    slab(d, 2, 146, W - 4, 10, 12, front=WOOD_DARK, top=WOOD_LIGHT)
    for x in (16, W / 2 + 3):
        d.add(rect(x, 176, W / 2 - 19, 78, 4, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=2.5))
    for x in (W / 2 - 10, W / 2 + 10):
        d.add(circle(x, 214, 4, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("flour_sack", 90, 100, "a sack of flour tied at the neck")
def flour_sack(d):
    W, H = 90, 100
    foot_shadow(d, W / 2, H - 6, 38)
    d.add(path("M16,90 Q4,60 20,36 Q30,24 36,22 L54,22 Q62,26 70,36 Q86,60 74,90 Q45,98 16,90 Z",
               fill=d.lin([(0, PAPER), (1, PAPER_SHADE)]), stroke=OUTLINE, sw=OW))
    d.add(path("M34,22 Q30,10 38,6 L52,6 Q60,10 56,22 Z", fill=PAPER_SHADE, stroke=OUTLINE, sw=2.5))
    d.add(rect(32, 18, 26, 7, 3, fill=BERRY, stroke=OUTLINE, sw=2))
    d.add(path("M30,60 Q45,52 60,60", stroke=PAPER_SHADE, sw=3))
    d.add(circle(45, 70, 9, stroke=TEAL, sw=2.5, op=0.8))


@piece("rice_barrel", 100, 120, "a wooden barrel with iron hoops and a lid")
def rice_barrel(d):
    W, H = 100, 120
    foot_shadow(d, W / 2, H - 6, 44)
    d.add(path("M14,24 Q6,62 14,104 Q50,116 86,104 Q94,62 86,24 Z", fill=d.lin([(0, WOOD), (1, WOOD_DARK)], 0, 0, 1, 0),
               stroke=OUTLINE, sw=OW))
    for x in (32, 50, 68):
        d.add(path(f"M{x},28 Q{x + (x - 50) * 0.15},64 {x},106", stroke=WOOD_DEEP, sw=2.5, op=0.6))
    for y, w in ((38, 40), (90, 40)):
        d.add(path(f"M{50 - w},{y} Q50,{y + 8} {50 + w},{y}", stroke=STONE_DARK, sw=6))
    d.add(ellipse(50, 22, 38, 11, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(rect(44, 12, 12, 8, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2))


@piece("coal_bucket", 90, 80, "a metal bucket of coal with a scoop")
def coal_bucket(d):
    W, H = 90, 80
    foot_shadow(d, W / 2, H - 6, 36)
    d.add(path("M14,26 L76,26 L68,70 Q45,76 22,70 Z", fill=d.lin([(0, STONE), (1, STONE_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    for cx, cy, r in ((30, 24, 9), (46, 20, 10), (62, 25, 8), (40, 28, 7)):
        d.add(circle(cx, cy, r, fill=INK, stroke=OUTLINE, sw=2))
    d.add(path("M14,26 Q45,2 76,26", stroke=STONE_DARK, sw=3.5))
    d.add(path("M62,8 L80,30 L86,26 L70,4 Z", fill=STONE, stroke=OUTLINE, sw=2.5))


@piece("pantry_door", 190, 290, "a pantry doorway with its door swung open towards the room (wall layer)")
def pantry_door(d):
    W, H = 190, 290
    x0 = 40
    d.add(rect(x0 + 4, 4, W - x0 - 8, H - 12, 6, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(x0 + 16, 16, W - x0 - 32, H - 30, 2, fill=d.lin([(0, INK), (1, "#2A2440")])))
    for y in (70, 130, 190):
        d.add(rect(x0 + 16, y, W - x0 - 32, 7, 2, fill=WOOD_DEEP, stroke=OUTLINE, sw=2))
    for cx, y in ((x0 + 40, 70), (x0 + 74, 130), (x0 + 50, 190), (x0 + 96, 70)):
        d.add(rect(cx - 9, y - 22, 18, 22, 5, fill=STONE_DARK, stroke=OUTLINE, sw=2, op=0.7))
    d.add(rect(x0 + 2, H - 14, W - x0 - 4, 12, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    # the leaf stands open towards the viewer on the hinge side; what is behind it cannot be seen from the front
    d.add(poly([(x0 + 16, 16), (4, 2), (4, H - 2), (x0 + 16, H - 14)], fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)], 0, 0, 1, 0),
               stroke=OUTLINE, sw=OW))
    d.add(poly([(x0 + 10, 40), (12, 30), (12, 120), (x0 + 10, 124)], stroke=WOOD_DARK, sw=3))
    d.add(poly([(x0 + 10, 156), (12, 152), (12, 250), (x0 + 10, 250)], stroke=WOOD_DARK, sw=3))
    d.add(circle(20, 146, 5, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("wall_scribble", 70, 130, "a patch of old plaster with lines scratched into it (wall layer)")
def wall_scribble(d):
    W, H = 70, 130
    d.add(path("M6,10 Q30,2 62,8 Q68,60 62,122 Q34,128 8,120 Q2,64 6,10 Z", fill=TWILIGHT, stroke=OUTLINE, sw=2.5, op=0.9))
    for k, y in enumerate((26, 40, 54, 68)):
        w = 40 - 6 * (k % 2)
        d.add(path(f"M14,{y} q6,-5 11,0 t11,0 t11,0 t{w - 33},0", stroke=FROST, sw=2.5))
    # an arrow pointing right, towards the pantry
    d.add(path("M16,96 L50,96 M40,86 L52,96 L40,106", stroke=HONEY, sw=3.5))


@piece("calendar", 80, 110, "a paper calendar on a nail (wall layer)")
def calendar(d):
    W, H = 80, 110
    d.add(rect(8, 16, W - 12, H - 18, 3, fill=INK, op=0.3))
    d.add(rect(6, 12, W - 12, H - 18, 3, fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(rect(6, 12, W - 12, 24, 3, fill=BERRY, stroke=OUTLINE, sw=2.5))
    for r in range(4):
        for c in range(5):
            d.add(rect(12 + c * 11, 44 + r * 14, 8, 9, 1, fill=PAPER_SHADE))
    d.add(circle(12 + 3 * 11 + 4, 44 + 2 * 14 + 4, 7, stroke=BERRY, sw=2.5))
    d.add(circle(W / 2, 8, 4, fill=STONE_DARK, stroke=OUTLINE, sw=2))


@piece("pot_rack", 200, 110, "a rail on the wall with pans and a ladle hanging from hooks (wall layer)")
def pot_rack(d):
    W = 200
    d.add(rect(4, 8, W - 8, 10, 5, fill=d.lin([(0, GOLD), (1, GOLD_DARK)]), stroke=OUTLINE, sw=2.5))
    for x in (10, W - 10):
        d.add(circle(x, 13, 6, fill=GOLD, stroke=OUTLINE, sw=2))
    # a frying pan, a pot and a ladle
    d.add(line(42, 18, 42, 34, stroke=OUTLINE, sw=3))
    d.add(rect(36, 32, 12, 30, 4, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(circle(42, 82, 24, fill="#4B4F66", stroke=OUTLINE, sw=OW))
    d.add(circle(42, 82, 16, fill="#3E4258"))
    d.add(line(100, 18, 100, 30, stroke=OUTLINE, sw=3))
    d.add(path("M76,44 L124,44 L120,92 Q100,100 80,92 Z", fill=d.lin([(0, EMBER), (1, "#A8602C")], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(path("M84,30 Q100,22 116,30 L116,44 L84,44 Z", fill=EMBER, stroke=OUTLINE, sw=2.5))
    d.add(line(156, 18, 156, 78, stroke=STONE, sw=6))
    d.add(line(156, 18, 156, 78, stroke=OUTLINE, sw=2, op=0.5))
    d.add(ellipse(156, 88, 14, 11, fill=STONE, stroke=OUTLINE, sw=2.5))


# --------------------------------------------------------------------------------------------------------
# boiler-room pieces

PIPE = "#7D8197"
PIPE_LIGHT = "#A9ADC0"
PIPE_DARK = "#555A70"

# the lamp plate on the boiler: three rows of five, 1 = a filled (black) circle; the switch panel's answer
BOILER_PLATE = ("00100", "01110", "01010")


@piece("boiler", 230, 320, "a big riveted boiler with a pressure gauge, a fire door and a brass plate of circles")
def boiler(d):
    W, H = 230, 320
    foot_shadow(d, W / 2, H - 6, 104, 9)
    for x in (30, W - 46):
        d.add(rect(x, H - 34, 16, 26, 3, fill=INK, stroke=OUTLINE, sw=OW))
    body = f"M20,{H - 30} L20,70 Q20,14 {W / 2},14 Q{W - 20},14 {W - 20},70 L{W - 20},{H - 30} Z"
    d.add(path(body, fill=d.lin([(0, "#5E6380"), (0.35, "#8A8FA8"), (0.7, "#676C88"), (1, "#4A4E66")], 0, 0, 1, 0),
               stroke=OUTLINE, sw=OW))
    for y in (90, 190):
        d.add(rect(18, y, W - 36, 10, 3, fill=PIPE_DARK, stroke=OUTLINE, sw=2.5))
        for x in range(34, W - 30, 24):
            d.add(circle(x, y + 5, 2.5, fill=PIPE_LIGHT))
    # pressure gauge
    d.add(circle(W / 2, 54, 24, fill=CREAM, stroke=OUTLINE, sw=OW))
    for k in range(-3, 4):
        a = math.radians(k * 30)
        d.add(line(W / 2 + 16 * math.sin(a), 54 - 16 * math.cos(a), W / 2 + 20 * math.sin(a), 54 - 20 * math.cos(a), stroke=OUTLINE, sw=2))
    d.add(line(W / 2, 54, W / 2 + 12, 44, stroke=BERRY, sw=3))
    d.add(circle(W / 2, 54, 3, fill=OUTLINE))
    # the brass plate: three rows of five circles, some filled
    px, py, pw, ph = W / 2 - 52, 112, 104, 70
    d.add(rect(px, py, pw, ph, 5, fill=d.lin([(0, HONEY), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))
    for r, row in enumerate(BOILER_PLATE):
        for c, on in enumerate(row):
            cx, cy = px + 16 + c * 18, py + 16 + r * 19
            d.add(circle(cx, cy, 6.5, fill=INK if on == "1" else CREAM, stroke=OUTLINE, sw=2))
    # fire door with the glow of the fire
    d.add(rect(W / 2 - 40, 212, 80, 62, 8, fill="#3E4258", stroke=OUTLINE, sw=OW))
    d.add(rect(W / 2 - 30, 224, 60, 24, 4, fill=d.lin([(0, GLOW), (0.5, AMBER), (1, EMBER)]), stroke=OUTLINE, sw=2.5))
    for x in (W / 2 - 14, W / 2, W / 2 + 14):
        d.add(line(x, 224, x, 248, stroke=OUTLINE, sw=2.5))
    d.add(rect(W / 2 - 10, 256, 20, 8, 3, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("control_panel", 150, 190, "a grey switch cabinet on the wall: fifteen switches, a lamp and a small locked box (wall layer)")
def control_panel(d):
    W, H = 150, 190
    d.add(rect(8, 14, W - 10, H - 14, 6, fill=INK, op=0.3))
    d.add(rect(4, 8, W - 10, H - 14, 6, fill=d.lin([(0, "#9A9EB2"), (1, "#6F7388")]), stroke=OUTLINE, sw=OW))
    d.add(rect(14, 18, W - 30, 96, 4, fill="#4B4F66", stroke=OUTLINE, sw=2.5))
    for r in range(3):
        for c in range(5):
            cx, cy = 30 + c * 22, 40 + r * 28
            d.add(circle(cx, cy, 8, fill=STONE_DARK, stroke=OUTLINE, sw=2))
            d.add(circle(cx - 2, cy - 2, 3, fill=PIPE_LIGHT))
    d.add(circle(W / 2 - 2, 132, 8, fill=BERRY, stroke=OUTLINE, sw=2.5))
    d.add(rect(30, 148, W - 64, 26, 4, fill="#5A5F7A", stroke=OUTLINE, sw=2.5))
    d.add(rect(W / 2 - 8, 156, 12, 10, 2, fill=GOLD, stroke=OUTLINE, sw=2))


def _pipe(d, x, y, w, h):
    horizontal = w >= h
    d.add(rect(x, y, w, h, min(w, h) / 2 - 2, fill=d.lin([(0, PIPE_LIGHT), (0.5, PIPE), (1, PIPE_DARK)], 0, 0, 0 if horizontal else 1, 1 if horizontal else 0),
               stroke=OUTLINE, sw=OW))


@piece("pipe_h", 200, 40, "a straight pipe, lying along the wall, with flanges at both ends")
def pipe_h(d):
    W, H = 200, 40
    _pipe(d, 6, 8, W - 12, H - 16)
    for x in (2, W - 14):
        d.add(rect(x, 2, 12, H - 4, 3, fill=PIPE_DARK, stroke=OUTLINE, sw=2.5))
    d.add(line(20, 14, W - 20, 14, stroke=WHITE, sw=2, op=0.3))


@piece("pipe_v", 40, 200, "a straight pipe, upright, with flanges at both ends")
def pipe_v(d):
    W, H = 40, 200
    _pipe(d, 8, 6, W - 16, H - 12)
    for y in (2, H - 14):
        d.add(rect(2, y, W - 4, 12, 3, fill=PIPE_DARK, stroke=OUTLINE, sw=2.5))
    d.add(line(14, 20, 14, H - 20, stroke=WHITE, sw=2, op=0.3))


@piece("pipe_elbow", 60, 60, "a pipe bend from the left going down (rotate for other bends)")
def pipe_elbow(d):
    d.add(path("M0,18 L24,18 Q42,18 42,36 L42,60 L18,60 L18,42 L0,42 Z", fill=d.lin([(0, PIPE_LIGHT), (1, PIPE_DARK)], 0, 0, 1, 1),
               stroke=OUTLINE, sw=OW))
    d.add(rect(14, 44, 32, 12, 3, fill=PIPE_DARK, stroke=OUTLINE, sw=2.5))


@piece("valve", 80, 80, "a red hand wheel on a pipe valve")
def valve(d):
    c = 40
    d.add(rect(c - 10, c - 2, 20, 38, 4, fill=PIPE, stroke=OUTLINE, sw=2.5))
    d.add(circle(c, c, 28, stroke=OUTLINE, sw=11))
    d.add(circle(c, c, 28, stroke=BERRY, sw=6))
    for k in range(3):
        a = math.radians(k * 60)
        d.add(line(c - 26 * math.cos(a), c - 26 * math.sin(a), c + 26 * math.cos(a), c + 26 * math.sin(a), stroke=OUTLINE, sw=7))
        d.add(line(c - 26 * math.cos(a), c - 26 * math.sin(a), c + 26 * math.cos(a), c + 26 * math.sin(a), stroke=BERRY, sw=3))
    d.add(circle(c, c, 8, fill=GOLD, stroke=OUTLINE, sw=2.5))


@piece("iron_door", 160, 290, "a heavy riveted iron door with a keyhole (wall layer)",
       settings={"cog": (False, "a cogwheel pattern round the keyhole")})
def iron_door(d, cog=False):
    W, H = 160, 290
    d.add(rect(4, 4, W - 8, H - 12, 6, fill="#3E4258", stroke=OUTLINE, sw=OW))
    d.add(rect(16, 16, W - 32, H - 32, 4, fill=d.lin([(0, "#8A8FA8"), (1, "#5E6380")], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    for y in (34, H / 2, H - 40):
        d.add(rect(16, y - 6, W - 32, 12, 2, fill=PIPE_DARK, stroke=OUTLINE, sw=2))
        for x in range(28, W - 20, 20):
            d.add(circle(x, y, 2.5, fill=PIPE_LIGHT))
    if cog:
        cx, cy = W - 35, H / 2 + 40
        teeth = [(cx + r * math.cos(math.radians(a)), cy + r * math.sin(math.radians(a)))
                 for k in range(10) for r, a in ((27, k * 36 - 7), (27, k * 36 + 7), (21, k * 36 + 14), (21, k * 36 + 29))]
        d.add(poly(teeth, fill=GOLD, stroke=OUTLINE, sw=2.5))
        d.add(circle(cx, cy, 14, fill=GOLD_DARK, stroke=OUTLINE, sw=2))
    d.add(rect(W - 46, H / 2 + 20, 22, 40, 6, fill=GOLD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(circle(W - 35, H / 2 + 34, 4, fill=INK))
    d.add(rect(W - 37, H / 2 + 36, 4, 10, 1, fill=INK))
    d.add(rect(2, H - 14, W - 4, 12, 3, fill=INK, stroke=OUTLINE, sw=OW))


@piece("toolbox", 120, 80, "a red metal toolbox with a handle")
def toolbox(d):
    W, H = 120, 80
    foot_shadow(d, W / 2, H - 6, 54)
    d.add(path("M40,24 L40,12 Q40,6 46,6 L74,6 Q80,6 80,12 L80,24", stroke=OUTLINE, sw=9))
    d.add(path("M40,24 L40,12 Q40,6 46,6 L74,6 Q80,6 80,12 L80,24", stroke=STONE, sw=4))
    slab(d, 6, 22, W - 12, H - 40, 10, front=BERRY, top="#E27A6E", edge="#A94038")
    d.add(rect(W / 2 - 8, 38, 16, 10, 2, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(line(12, 46, W - 12, 46, stroke="#A94038", sw=3))


# --------------------------------------------------------------------------------------------------------
# elevator-hall pieces


@piece("elevator_door", 210, 300, "a lift's sliding doors in a steel frame (wall layer)")
def elevator_door(d):
    W, H = 210, 300
    d.add(rect(4, 4, W - 8, H - 10, 6, fill=d.lin([(0, "#9A9EB2"), (1, "#6F7388")]), stroke=OUTLINE, sw=OW))
    d.add(rect(24, 26, W - 48, H - 40, 3, fill="#3E4258", stroke=OUTLINE, sw=2.5))
    for x in (26, W / 2 + 1):
        d.add(rect(x, 28, W / 2 - 27, H - 44, 2, fill=d.lin([(0, PIPE_LIGHT), (0.5, "#C4C8D8"), (1, PIPE)], 0, 0, 1, 0),
                   stroke=OUTLINE, sw=2.5))
        d.add(rect(x + 10, 48, W / 2 - 47, 6, 2, fill=WHITE, op=0.25))
    d.add(line(W / 2, 28, W / 2, H - 16, stroke=OUTLINE, sw=3))
    d.add(rect(4, H - 16, W - 8, 12, 3, fill=STONE_DARK, stroke=OUTLINE, sw=OW))


@piece("floor_indicator", 180, 64, "an elevator's floor dial: a brass half circle with a mark per floor and a needle (wall layer)",
       settings={"floors": (5, "how many marks"), "at": (2, "the mark the needle points at, counted from 1 on the left")})
def floor_indicator(d, floors=5, at=2):
    W, H = 180, 64
    spread = 140 if floors > 1 else 0
    angles = [-spread / 2 + k * spread / max(1, floors - 1) for k in range(floors)]
    d.add(path(f"M10,{H - 6} A80,54 0 0 1 {W - 10},{H - 6} Z", fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(path(f"M26,{H - 8} A64,42 0 0 1 {W - 26},{H - 8} Z", fill=CREAM, stroke=OUTLINE, sw=2.5))
    for k, angle in enumerate(angles):
        a = math.radians(angle)
        d.add(circle(W / 2 + 52 * math.sin(a), H - 10 - 34 * math.cos(a), 4.5, fill=BERRY if k == at - 1 else STONE_DARK, stroke=OUTLINE, sw=2))
    a = math.radians(angles[max(0, min(floors, at) - 1)])
    d.add(line(W / 2, H - 10, W / 2 + 38 * math.sin(a), H - 10 - 25 * math.cos(a), stroke=OUTLINE, sw=3.5))
    d.add(circle(W / 2, H - 10, 5, fill=OUTLINE))


@piece("elevator_buttons", 50, 100, "a call panel with up and down buttons and a keyhole (wall layer)")
def elevator_buttons(d):
    W, H = 50, 100
    d.add(rect(4, 4, W - 8, H - 8, 6, fill=d.lin([(0, "#C4C8D8"), (1, PIPE)]), stroke=OUTLINE, sw=OW))
    for y, up in ((28, True), (54, False)):
        d.add(circle(W / 2, y, 10, fill=CREAM, stroke=OUTLINE, sw=2.5))
        tri = [(W / 2, y - 5), (W / 2 + 5, y + 3), (W / 2 - 5, y + 3)] if up else [(W / 2, y + 5), (W / 2 + 5, y - 3), (W / 2 - 5, y - 3)]
        d.add(poly(tri, fill=OUTLINE))
    d.add(circle(W / 2, 80, 7, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(rect(W / 2 - 1.5, 76, 3, 8, 1, fill=INK))


@piece("monitor", 110, 96, "a boxy monitor on a short stand, its screen lit")
def monitor(d):
    W, H = 110, 96
    d.add(rect(W / 2 - 24, H - 16, 48, 12, 4, fill="#3E4258", stroke=OUTLINE, sw=2.5))
    d.add(rect(W / 2 - 10, H - 26, 20, 12, 2, fill="#3E4258", stroke=OUTLINE, sw=2.5))
    d.add(rect(4, 4, W - 8, H - 30, 8, fill="#5A5F7A", stroke=OUTLINE, sw=OW))
    d.add(rect(14, 12, W - 28, H - 48, 5, fill=d.lin([(0, TEAL_LIGHT), (1, TEAL_DARK)]), stroke=OUTLINE, sw=2.5))
    for y in range(18, H - 38, 8):
        d.add(line(18, y, W - 18, y, stroke=WHITE, sw=2, op=0.18))
    d.add(rect(22, 22, 36, 5, 2, fill=WHITE, op=0.7))
    d.add(rect(22, 32, 52, 5, 2, fill=WHITE, op=0.5))
    d.add(circle(W - 16, H - 32, 3, fill=LEAF))


@piece("desk_top", 320, 56, "an office desk's top (the two pedestals and a keyboard complete it)")
def desk_top(d):
    W, H = 320, 56
    slab(d, 2, 2, W - 4, 16, 30, front=WOOD_DARK, top=WOOD_LIGHT, edge=WOOD_DEEP)
    wood_grain(d, 2, 4, W - 4, 26, 2, WOOD, 0.6)


@piece("desk_pedestal", 96, 110, "an office desk's pedestal of two drawers (stands under the desk top)")
def desk_pedestal(d):
    W, H = 96, 110
    foot_shadow(d, W / 2, H - 6, 42)
    d.add(rect(4, 0, W - 8, H - 10, 3, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    for y in (8, 52):
        d.add(rect(12, y, W - 24, 38, 4, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=2.5))
        d.add(rect(W / 2 - 12, y + 15, 24, 7, 3, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("keyboard", 140, 36, "a keyboard lying on the desk top")
def keyboard(d):
    W, H = 140, 36
    d.add(path(f"M10,4 L{W - 10},4 L{W - 2},{H - 6} L2,{H - 6} Z", fill="#5A5F7A", stroke=OUTLINE, sw=2.5))
    for r in range(3):
        y = 9 + r * 7
        inset = 12 - r * 3
        for k in range(9):
            x = inset + 6 + k * ((W - 2 * inset - 12) / 9)
            d.add(rect(x, y, 9, 4.5, 1, fill=PAPER))
    d.add(rect(W / 2 - 26, H - 12, 52, 4.5, 1, fill=PAPER))


@piece("office_chair", 90, 150, "a swivel chair with a teal seat, facing the viewer")
def office_chair(d):
    W, H = 90, 150
    foot_shadow(d, W / 2, H - 6, 38)
    d.add(rect(14, 6, W - 28, 62, 16, fill=d.lin([(0, TEAL_LIGHT), (1, TEAL)]), stroke=OUTLINE, sw=OW))
    d.add(rect(W / 2 - 5, 66, 10, 14, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    slab(d, 6, 76, W - 12, 12, 14, front=TEAL_DARK, top=TEAL)
    d.add(rect(W / 2 - 4, 100, 8, 26, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2))
    d.add(path(f"M10,{H - 14} L{W / 2},{H - 26} L{W - 10},{H - 14}", stroke=OUTLINE, sw=7))
    d.add(path(f"M10,{H - 14} L{W / 2},{H - 26} L{W - 10},{H - 14}", stroke=STONE_DARK, sw=3))
    for x in (10, W / 2, W - 10):
        d.add(circle(x, H - 12, 5, fill=INK, stroke=OUTLINE, sw=2))


@piece("guide_board", 140, 190, "a floor guide board: a heading and four rows, each a floor badge and a line of writing (wall layer)")
def guide_board(d):
    W, H = 140, 190
    d.add(rect(8, 12, W - 10, H - 12, 5, fill=INK, op=0.3))
    d.add(rect(4, 6, W - 10, H - 12, 5, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(rect(14, 16, W - 30, H - 32, 3, fill=NIGHT, stroke=OUTLINE, sw=2.5))
    d.add(rect(24, 24, W - 50, 12, 3, fill=HONEY))
    for k in range(4):
        y = 52 + k * 30
        d.add(rect(22, y, 22, 18, 4, fill=BERRY if k == 2 else TEAL, stroke=OUTLINE, sw=2))
        d.add(rect(52, y + 3, 38, 5, 2, fill=FROST, op=0.8))
        d.add(rect(52, y + 11, 26, 4, 2, fill=FROST, op=0.5))
        d.add(rect(96, y + 3, 20, 10, 2, fill=GLOW))


# --------------------------------------------------------------------------------------------------------
# bedroom pieces


@piece("nightstand_lamp", 100, 170, "a small bedside table with a lit lamp on it")
def nightstand_lamp(d):
    W, H = 100, 170
    foot_shadow(d, W / 2, H - 6, 40)
    d.add(circle(W / 2, 34, 40, fill=d.rad([(0, GLOW, 0.85), (1, GLOW, 0)])))
    d.add(path("M38,62 Q50,56 62,62 L66,86 Q50,92 34,86 Z", fill=d.lin([(0, ROSE), (1, ROSE_DEEP)]), stroke=OUTLINE, sw=OW))
    d.add(path("M32,18 L68,18 L80,60 Q50,66 20,60 Z", fill=d.lin([(0, GLOW), (1, HONEY)]), stroke=OUTLINE, sw=OW))
    for x in (14, W - 24):
        d.add(rect(x, 110, 10, H - 118, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    slab(d, 6, 84, W - 12, 30, 12, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(rect(W / 2 - 10, 104, 20, 6, 3, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("cupboard_low", 180, 150, "a low cupboard with two doors and a round handle on each")
def cupboard_low(d):
    W, H = 180, 150
    foot_shadow(d, W / 2, H - 6, 84)
    for x in (12, W - 26):
        d.add(rect(x, H - 28, 14, 20, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    slab(d, 4, 6, W - 8, H - 42, 22, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    for x in (16, W / 2 + 4):
        d.add(rect(x, 38, W / 2 - 20, H - 84, 4, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=2.5))
        d.add(rect(x + 10, 48, W / 2 - 40, H - 104, 3, stroke=WOOD_DARK, sw=2.5))
    for x in (W / 2 - 12, W / 2 + 12):
        d.add(circle(x, 72, 5, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("wardrobe", 170, 310, "a tall wardrobe: two doors above, one wide drawer below")
def wardrobe(d):
    W, H = 170, 310
    foot_shadow(d, W / 2, H - 6, 80)
    for x in (12, W - 26):
        d.add(rect(x, H - 28, 14, 20, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    slab(d, 6, 14, W - 12, H - 50, 14, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(path(f"M0,18 L{W},18 L{W - 8},6 L8,6 Z", fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    for x in (16, W / 2 + 3):
        d.add(rect(x, 40, W / 2 - 19, 180, 4, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=2.5))
        d.add(rect(x + 10, 54, W / 2 - 39, 70, 3, stroke=WOOD_DARK, sw=2.5))
        d.add(rect(x + 10, 136, W / 2 - 39, 70, 3, stroke=WOOD_DARK, sw=2.5))
    for x in (W / 2 - 10, W / 2 + 10):
        d.add(rect(x - 3, 120, 6, 22, 3, fill=GOLD, stroke=OUTLINE, sw=2))
    d.add(rect(16, 228, W - 32, 30, 4, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(W / 2 - 16, 239, 32, 8, 4, fill=GOLD, stroke=OUTLINE, sw=2))


# --------------------------------------------------------------------------------------------------------
# gallery pieces: pictures with a missing piece, their pieces, an iron fence with a sliding gate, a pit, stairs


@piece("umbrella_stand", 80, 150, "a blue china umbrella stand with two umbrellas")
def umbrella_stand(d):
    W, H = 80, 150
    foot_shadow(d, W / 2, H - 6, 32)
    d.add(path("M24,30 L30,4 Q32,0 34,4 L36,30", fill=ROSE, stroke=OUTLINE, sw=2.5))
    d.add(path("M44,34 Q44,10 56,12 Q62,14 58,22", stroke=OUTLINE, sw=6))
    d.add(path("M44,34 Q44,10 56,12 Q62,14 58,22", stroke=WOOD_DARK, sw=3))
    d.add(path(f"M16,48 L64,48 L60,{H - 12} Q40,{H - 6} 20,{H - 12} Z",
               fill=d.lin([(0, TEAL_LIGHT), (1, TEAL_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(ellipse(40, 48, 24, 7, fill=TEAL_DARK, stroke=OUTLINE, sw=2.5))
    d.add(path("M22,80 Q40,70 58,80 M22,104 Q40,94 58,104", stroke=FROST, sw=3, op=0.7))


def _bench(d, x0, x1, W, H):
    """The long bench drawn whole, shifted so that the part from x0 to x1 falls into this file."""
    full = 300
    g = Doc(full, H, prefix=d.prefix + "b")
    foot_shadow(g, full / 2, H - 6, 140, 8)
    for x in (16, full / 2 - 7, full - 30):
        g.add(rect(x, 50, 14, H - 58, 3, fill=g.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    slab(g, 4, 10, full - 8, 18, 22, front=WOOD_DARK, top=WOOD_LIGHT, edge=WOOD_DEEP)
    g.add(rect(40, 14, full - 80, 10, 5, fill=ROSE, stroke=OUTLINE, sw=2.5))
    d.place(g, -x0, 0)


@piece("bench_left", 80, 100, "the long bench, left part (with bench_middle and bench_right it is one bench)")
def bench_left(d):
    _bench(d, 0, 80, 80, 100)


@piece("bench_middle", 140, 100, "the long bench, middle part")
def bench_middle(d):
    _bench(d, 80, 220, 140, 100)


@piece("bench_right", 80, 100, "the long bench, right part")
def bench_right(d):
    _bench(d, 220, 300, 80, 100)


@piece("vase_stand", 80, 200, "a tall stand with a vase of flowers")
def vase_stand(d):
    W, H = 80, 200
    foot_shadow(d, W / 2, H - 6, 30)
    for a, c in ((-28, ROSE), (0, HONEY), (26, LAVENDER), (-12, PEACH), (14, ROSE_DEEP)):
        d.add(group([line(0, 0, 0, -34, stroke=LEAF_DARK, sw=3), circle(0, -38, 8, fill=c, stroke=OUTLINE, sw=2)],
                    transform=f"translate(40,64) rotate({a})"))
    d.add(path("M28,60 Q22,70 30,86 L50,86 Q58,70 52,60 Z", fill=d.lin([(0, FROST), (1, MIST)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(22, 86, 36, 10, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    d.add(rect(34, 96, 12, H - 118, 3, fill=d.lin([(0, WOOD), (1, WOOD_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(ellipse(40, H - 18, 22, 8, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))


PICTURE_W, PICTURE_H = 120, 100
# the hole of each picture, in the picture's own units; its piece is drawn to cover exactly this box
PICTURE_HOLES = {"bridge": (46, 52, 28, 24), "moon": (72, 22, 26, 26), "house": (52, 44, 20, 20)}


def _frame(d):
    W, H = PICTURE_W, PICTURE_H
    d.add(rect(6, 10, W - 8, H - 12, 6, fill=INK, op=0.3))
    d.add(rect(4, 4, W - 8, H - 12, 6, fill=d.lin([(0, HONEY), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))


def _inner(d):
    return 16, 16, PICTURE_W - 32, PICTURE_H - 36


def _bridge_painting(d, hole=True):
    x, y, w, h = _inner(d)
    d.add(rect(x, y, w, h, 2, fill=d.lin([(0, TWILIGHT), (1, MIST)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(x, y + h - 22, w, 22, 0, fill=d.lin([(0, TEAL), (1, TEAL_DARK)])))
    d.add(path(f"M{x + 8},{y + h - 14} q8,-4 16,0 t16,0 t16,0 t16,0 t16,0", stroke=FROST, sw=2, op=0.7))
    for px in (x + 16, x + w - 22):
        d.add(rect(px, y + 40, 6, 24, 1, fill=WOOD_DARK, stroke=OUTLINE, sw=2))
    _planks(d, x + 10, y + 36, w - 20, 12)
    if hole:
        hx, hy, hw, hh = PICTURE_HOLES["bridge"]
        d.add(rect(hx, hy, hw, hh, 2, fill=INK, stroke=OUTLINE, sw=2.5))


def _planks(d, x, y, w, h):
    d.add(rect(x, y, w, h, 2, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2))
    for k in range(1, int(w // 8)):
        d.add(line(x + k * 8, y + 1, x + k * 8, y + h - 1, stroke=WOOD_DARK, sw=2))


def _moon_painting(d, hole=True):
    x, y, w, h = _inner(d)
    d.add(rect(x, y, w, h, 2, fill=d.lin([(0, NIGHT), (1, TWILIGHT)]), stroke=OUTLINE, sw=2.5))
    for sx, sy in ((x + 12, y + 12), (x + 34, y + 24), (x + 22, y + 36)):
        d.add(sparkle(sx, sy, 5, GLOW))
    d.add(path(f"M{x},{y + h - 14} Q{x + 30},{y + h - 34} {x + 50},{y + h - 22} T{x + w},{y + h - 26} L{x + w},{y + h} L{x},{y + h} Z",
               fill=LEAF_DARK, stroke=OUTLINE, sw=2))
    if hole:
        hx, hy, hw, hh = PICTURE_HOLES["moon"]
        d.add(rect(hx, hy, hw, hh, 2, fill=INK, stroke=OUTLINE, sw=2.5))


def _house_painting(d, hole=True):
    x, y, w, h = _inner(d)
    d.add(rect(x, y, w, h, 2, fill=d.lin([(0, DUSK), (1, TWILIGHT)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(x, y + h - 10, w, 10, 0, fill=LEAF))
    d.add(poly([(40, 40), (62, 24), (84, 40)], fill=BERRY, stroke=OUTLINE, sw=2.5))
    d.add(rect(42, 40, 40, 30, 1, fill=CREAM, stroke=OUTLINE, sw=2.5))
    d.add(rect(74, 54, 6, 16, 1, fill=WOOD_DARK))
    if hole:
        hx, hy, hw, hh = PICTURE_HOLES["house"]
        d.add(rect(hx, hy, hw, hh, 2, fill=INK, stroke=OUTLINE, sw=2.5))


def _piece_file(d, kind):
    """The missing square of a picture: laid over the hole it shows the painting complete."""
    hx, hy, hw, hh = PICTURE_HOLES[kind]
    g = Doc(PICTURE_W, PICTURE_H, prefix=d.prefix + "p")
    {"bridge": _bridge_painting, "moon": _moon_painting, "house": _house_painting}[kind](g, hole=False)
    if kind == "moon":
        g.add(circle(hx + hw / 2, hy + hh / 2, 10, fill=FROST, stroke=OUTLINE, sw=2))
        g.add(circle(hx + hw / 2 + 4, hy + hh / 2 - 3, 8, fill=GLOW))
    if kind == "house":
        g.add(rect(hx + 3, hy + 3, hw - 6, hh - 6, 1, fill=AMBER, stroke=OUTLINE, sw=2))
        g.add(line(hx + hw / 2, hy + 3, hx + hw / 2, hy + hh - 3, stroke=OUTLINE, sw=2))
    # only the hole's square of the painting is kept: the file is the size of the hole
    d.place(g, -hx, -hy)
    d.add(rect(1, 1, hw - 2, hh - 2, 2, stroke=GOLD_DARK, sw=2, op=0.6))


for _kind, _title in (("bridge", "a wooden bridge over a river, its middle missing"),
                      ("moon", "hills under a night sky, the moon missing"),
                      ("house", "a little house, one window missing")):
    def _make(kind):
        def painting(d):
            _frame(d)
            {"bridge": _bridge_painting, "moon": _moon_painting, "house": _house_painting}[kind](d)
        def part(d):
            _piece_file(d, kind)
        return painting, part
    _painting, _part = _make(_kind)
    piece(f"picture_{_kind}", PICTURE_W, PICTURE_H, f"a framed picture of {_title} (wall layer)")(_painting)
    _hx, _hy, _hw, _hh = PICTURE_HOLES[_kind]
    piece(f"picture_{_kind}_piece", _hw, _hh, f"the missing square of picture_{_kind}; placed over its hole it completes it")(_part)


@piece("plaque", 90, 44, "a small brass plaque with engraved lines (wall layer)")
def plaque(d):
    W, H = 90, 44
    d.add(rect(6, 8, W - 8, H - 10, 5, fill=INK, op=0.3))
    d.add(rect(4, 4, W - 8, H - 10, 5, fill=d.lin([(0, GLOW), (1, GOLD_DARK)], 0, 0, 1, 1), stroke=OUTLINE, sw=OW))
    for y, w in ((14, 56), (24, 44)):
        d.add(rect(W / 2 - w / 2, y, w, 4, 2, fill=GOLD_DARK))
    for x in (12, W - 12):
        d.add(circle(x, 19, 3, fill=GOLD_DARK, stroke=OUTLINE, sw=2))


FENCE = "#3A3F58"
FENCE_H = 130


def _fence(d, W, H, bars, gate=False):
    for x in bars:
        d.add(rect(x - 3, 16, 6, H - 22, 2, fill=FENCE, stroke=OUTLINE, sw=2))
        d.add(poly([(x, 2), (x + 6, 16), (x - 6, 16)], fill=GOLD if gate else STONE, stroke=OUTLINE, sw=2))
    for y in (30, H - 24):
        d.add(rect(0, y, W, 8, 3, fill=FENCE, stroke=OUTLINE, sw=2))
    if gate:
        d.add(rect(3, 16, 8, H - 20, 3, fill=FENCE, stroke=OUTLINE, sw=2))
        d.add(rect(W - 11, 16, 8, H - 20, 3, fill=FENCE, stroke=OUTLINE, sw=2))
        d.add(circle(W / 2, H / 2 + 6, 13, fill=FENCE, stroke=GOLD, sw=3))
        d.add(circle(W / 2, H / 2 + 6, 5, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("fence_left", 36, FENCE_H, "iron railings with spear tips, a short length (joins fence_gate on its left)")
def fence_left(d):
    foot_shadow(d, 18, FENCE_H - 6, 16, 5)
    _fence(d, 36, FENCE_H, (10, 28))


@piece("fence_gate", 96, FENCE_H + 4, "the railings' sliding gate, with a brass ring in its middle")
def fence_gate(d):
    foot_shadow(d, 48, FENCE_H - 2, 44, 5)
    _fence(d, 96, FENCE_H, (18, 38, 58, 78), gate=True)


@piece("fence_right", 30, FENCE_H, "iron railings, a short length (joins fence_gate on its right)")
def fence_right(d):
    foot_shadow(d, 15, FENCE_H - 6, 14, 5)
    _fence(d, 30, FENCE_H, (8, 24))


@piece("fence_end", 28, FENCE_H, "the railings' last length, ending in a thick post at the wall")
def fence_end(d):
    foot_shadow(d, 14, FENCE_H - 6, 13, 5)
    _fence(d, 28, FENCE_H, (8,))
    d.add(rect(16, 8, 11, FENCE_H - 12, 3, fill=FENCE, stroke=OUTLINE, sw=2))
    d.add(circle(21.5, 8, 6, fill=STONE, stroke=OUTLINE, sw=2))


def _pit(d, W, H, bridged):
    d.add(ellipse(W / 2, H / 2, W / 2 - 4, H / 2 - 4, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, H / 2 + 6, W / 2 - 16, H / 2 - 14, fill=d.lin([(0, INK), (1, "#0E1122")])))
    d.add(path(f"M20,{H / 2 - 6} Q{W / 2},{H / 2 - 22} {W - 20},{H / 2 - 6}", stroke=WOOD_DARK, sw=3, op=0.8))
    if bridged:
        bw = 64
        d.add(rect(W / 2 - bw / 2 + 4, 10, bw, H - 14, 4, fill=INK, op=0.35))
        _planks(d, W / 2 - bw / 2, 6, bw, H - 16)


@piece("pit", 290, 90, "a dark hole in the floor with broken boards around it (floor layer)")
def pit(d):
    _pit(d, 290, 90, False)


@piece("pit_bridged", 290, 90, "the same hole with a wide board laid across it (drawn into the room's background)")
def pit_bridged(d):
    _pit(d, 290, 90, True)


STAIR_W, STAIR_STEPS = 200, 9


def _flight(d, first, last, W, H):
    """Steps first..last-1 of a flight going up and away, drawn into a file that starts at the lowest of them."""
    step = 30
    top = (STAIR_STEPS - last) * step
    for k in range(first, last):
        y = (STAIR_STEPS - 1 - k) * step - top
        inset = k * 5
        x0, x1 = 10 + inset, W - 10 - inset
        d.add(rect(x0, y, x1 - x0, step * 0.42, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
        d.add(rect(x0, y + step * 0.42, x1 - x0, step * 0.58, 2, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=2.5))
        for sx, px in ((1, x0), (-1, x1)):
            d.add(rect(px - 6 if sx == 1 else px, y - 2, 6, step + 2, 2, fill=WOOD_DEEP, stroke=OUTLINE, sw=2))
    if first == 0:
        foot_shadow(d, W / 2, H - 4, W / 2 - 6, 5)


@piece("stairs_low", STAIR_W, 96, "a flight going up and away, its three lowest steps (stairs_middle and stairs_high go on)")
def stairs_low(d):
    _flight(d, 0, 3, STAIR_W, 96)


@piece("stairs_middle", STAIR_W, 90, "the flight's middle three steps")
def stairs_middle(d):
    _flight(d, 3, 6, STAIR_W, 90)


@piece("stairs_high", STAIR_W, 90, "the flight's top three steps, into the dark")
def stairs_high(d):
    _flight(d, 6, 9, STAIR_W, 90)
    d.add(rect(40, -4, STAIR_W - 80, 20, 0, fill=INK, op=0.5))


# --------------------------------------------------------------------------------------------------------
# room shell: back wall and floor (a room's own art lays these under its pieces)


@piece("wall_back", 640, 560, "room shell: the back wall at night, wallpaper and wainscot (wall layer)")
def wall_back(d):
    W, H = 640, 560
    d.add(rect(0, 0, W, H, fill=d.lin([(0, NIGHT), (1, DUSK)])))
    for x in range(0, W, 40):
        d.add(rect(x + 14, 0, 12, H - 170, fill=TWILIGHT, op=0.28))
    for x in range(20, W, 80):
        for y in range(40, H - 180, 80):
            d.add(sparkle(x + (y // 80 % 2) * 40, y, 7, MIST, op=0.35))
    d.add(rect(0, H - 170, W, 10, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(rect(0, H - 160, W, 140, fill=d.lin([(0, WOOD_DARK), (1, WOOD_DEEP)])))
    for x in range(10, W, 106):
        d.add(rect(x, H - 146, 90, 110, 6, stroke=WOOD, sw=3, op=0.8))
    d.add(rect(0, H - 24, W, 24, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))


@piece("floor_boards", 640, 560, "room shell: wooden floor boards, lighter towards the back (floor layer)",
       settings={"tone": ("honey", "the wood: honey, dark, grey, red or pale")})
def floor_boards(d, tone="honey"):
    W, H = 640, 560
    back, front = FLOOR_TONES[tone]
    d.add(rect(0, 0, W, H, fill=d.lin([(0, back), (1, front)])))
    rnd = random.Random(2)
    y = 0
    row = 0
    while y < H:
        h = 36 + row * 3      # rows widen towards the viewer, a hint of depth
        d.add(line(0, y, W, y, stroke=WOOD_DEEP, sw=3, op=0.6))
        x = rnd.uniform(-120, 0)
        while x < W:
            x += rnd.uniform(140, 220)
            d.add(line(x, y, x, y + h, stroke=WOOD_DEEP, sw=2.5, op=0.5))
        d.add(rect(0, y + 4, W, 4, fill=WHITE, op=0.05))
        y += h
        row += 1


PLASTER_TONES = {"cream": (PLASTER, PLASTER_SHADE), "sage": (SAGE, SAGE_DEEP), "rose": (CLAY, CLAY_DEEP), "blue": (SLATE_BLUE, SLATE_BLUE_DEEP)}
SHELL_LIGHTS = ("night", "day")


def _shell_light(d, W, H, light):
    """Night dims a shell from the top; day lays two slanting shafts of warm sun across it."""
    if light == "night":
        d.add(rect(0, 0, W, H, fill=d.lin([(0, INK, 0.55), (0.7, INK, 0.25), (1, INK, 0.15)])))
    elif light == "day":
        for x0 in (120, 380):
            d.add(poly([(x0, 0), (x0 + 110, 0), (x0 + 220, H), (x0 + 70, H)], fill=GLOW, op=0.16))
    else:
        raise SystemExit(f"a shell's light is one of {', '.join(SHELL_LIGHTS)}, not '{light}'")


def _skirting(d, W, H, top=WOOD_DARK):
    d.add(rect(0, H - 24, W, 24, fill=top, stroke=OUTLINE, sw=OW))
    d.add(rect(0, H - 24, W, 5, fill=WHITE, op=0.12))


@piece("wall_plaster", 640, 560, "room shell: a plastered back wall with a dado rail and skirting (wall layer)",
       settings={"tone": ("cream", "plaster colour: " + ", ".join(PLASTER_TONES)), "light": ("night", "night or day")})
def wall_plaster(d, tone="cream", light="night"):
    W, H = 640, 560
    base, shade = PLASTER_TONES[tone]
    d.add(rect(0, 0, W, H, fill=d.lin([(0, shade), (0.5, base), (1, base)])))
    rnd = random.Random(5)
    for _ in range(14):
        d.add(ellipse(rnd.uniform(0, W), rnd.uniform(0, H - 180), rnd.uniform(30, 80), rnd.uniform(16, 40), fill=shade, op=0.18))
    for x, y in ((90, 120), (470, 60)):
        d.add(path(f"M{x},{y} l14,22 l-6,18 l16,26", stroke=shade, sw=2, op=0.8))
    d.add(rect(0, H - 176, W, 12, 3, fill=WOOD, stroke=OUTLINE, sw=OW))
    d.add(rect(0, H - 164, W, 140, fill=d.lin([(0, base), (1, shade)])))
    for x in range(0, W, 64):
        d.add(line(x, H - 164, x, H - 24, stroke=shade, sw=2.5, op=0.7))
    _skirting(d, W, H)
    _shell_light(d, W, H, light)


@piece("wall_stone", 640, 560, "room shell: a back wall of rough stone blocks (wall layer)", settings={"light": ("night", "night or day")})
def wall_stone(d, light="night"):
    W, H = 640, 560
    d.add(rect(0, 0, W, H, fill=STONE_DARK))
    rnd = random.Random(7)
    y, row = 0, 0
    while y < H - 24:
        h = 52
        x = -rnd.uniform(0, 60)
        while x < W:
            w = rnd.uniform(70, 120)
            tone = STONE if (row + int(x)) % 3 else "#B7B3C2"
            d.add(rect(x + 3, y + 3, w - 6, h - 6, 8, fill=tone, stroke=OUTLINE, sw=2.5))
            d.add(rect(x + 9, y + 8, w - 24, 6, 3, fill=WHITE, op=0.15))
            x += w
        y += h
        row += 1
    _skirting(d, W, H, top=STONE_DARK)
    _shell_light(d, W, H, light)


@piece("wall_tile", 640, 560, "room shell: plaster above, glazed tiles up to shoulder height (wall layer)",
       settings={"tone": ("blue", "plaster colour above the tiles: " + ", ".join(PLASTER_TONES)), "light": ("night", "night or day")})
def wall_tile(d, tone="blue", light="night"):
    W, H = 640, 560
    base, shade = PLASTER_TONES[tone]
    top = H - 250
    d.add(rect(0, 0, W, top, fill=d.lin([(0, shade), (1, base)])))
    d.add(rect(0, top, W, H - top, fill=TILE))
    for y in range(top, H - 24, 32):
        d.add(line(0, y, W, y, stroke=TILE_DEEP, sw=2.5))
    for x in range(0, W, 32):
        d.add(line(x, top, x, H - 24, stroke=TILE_DEEP, sw=2))
    d.add(rect(0, top - 8, W, 14, 3, fill=TEAL, stroke=OUTLINE, sw=OW))
    _skirting(d, W, H, top=TEAL_DARK)
    _shell_light(d, W, H, light)


@piece("wall_attic", 640, 560, "room shell: a board wall under a roof that slopes down on both sides, rafters showing (wall layer)",
       settings={"slope": (170, "how far in from each side the roof comes down at the top"), "light": ("night", "night or day")})
def wall_attic(d, slope=170, light="night"):
    W, H = 640, 560
    d.add(rect(0, 0, W, H, fill=d.lin([(0, WOOD_DARK), (1, WOOD)])))
    for x in range(0, W, 46):
        d.add(line(x, 0, x, H - 24, stroke=WOOD_DEEP, sw=2.5, op=0.7))
        d.add(circle(x + 23, 90 + (x // 46 % 3) * 120, 2.5, fill=WOOD_DEEP))
    drop = H - 230
    for pts in ([(0, 0), (slope, 0), (0, drop)], [(W, 0), (W - slope, 0), (W, drop)]):
        d.add(poly(pts, fill=INK, op=0.75))
    for k in range(3):
        d.add(line(20 + k * 50, 0, 0, 40 + k * 95, stroke=WOOD_DEEP, sw=10, op=0.8))
        d.add(line(W - 20 - k * 50, 0, W, 40 + k * 95, stroke=WOOD_DEEP, sw=10, op=0.8))
    d.add(line(0, drop, slope, 0, stroke=WOOD_DARK, sw=14))
    d.add(line(W, drop, W - slope, 0, stroke=WOOD_DARK, sw=14))
    _skirting(d, W, H, top=WOOD_DEEP)
    _shell_light(d, W, H, light)


FLOOR_TONES = {"honey": ("#8C6A56", "#6A4D3E"), "dark": ("#5E4536", "#46332A"), "grey": ("#8A8580", "#6A6662"), "red": ("#9A6150", "#784638"),
               "pale": ("#AE9070", "#8A6C50")}


@piece("floor_tiles", 640, 560, "room shell: a floor of square tiles in two colours, larger towards the viewer (floor layer)",
       settings={"tone": ("cream", "the light tiles: cream or blue")})
def floor_tiles(d, tone="cream"):
    W, H = 640, 560
    light_tile, dark_tile = {"cream": (PAPER, "#9C8A74"), "blue": (TILE, SLATE_BLUE_DEEP)}[tone]
    d.add(rect(0, 0, W, H, fill=dark_tile))
    y, row = 0, 0
    while y < H:
        h = 40 + row * 4
        for k, x in enumerate(range(0, W, h)):
            if (k + row) % 2 == 0:
                d.add(rect(x, y, h, h, 2, fill=light_tile, stroke=OUTLINE, sw=2, op=0.9))
        y += h
        row += 1
    d.add(rect(0, 0, W, H, fill=d.lin([(0, INK, 0.35), (1, INK, 0.1)])))


@piece("floor_stone", 640, 560, "room shell: a floor of worn flagstones (floor layer)")
def floor_stone(d):
    W, H = 640, 560
    d.add(rect(0, 0, W, H, fill=STONE_DARK))
    rnd = random.Random(11)
    y, row = 0, 0
    while y < H:
        h = 44 + row * 4
        x = -rnd.uniform(0, 80)
        while x < W:
            w = rnd.uniform(90, 150)
            d.add(rect(x + 3, y + 3, w - 6, h - 6, 10, fill=STONE if rnd.random() < 0.6 else "#928EA0", stroke=OUTLINE, sw=2, op=0.95))
            x += w
        y += h
        row += 1
    d.add(rect(0, 0, W, H, fill=d.lin([(0, INK, 0.35), (1, INK, 0.1)])))


# --------------------------------------------------------------------------------------------------------
# the opening rooms: hall stairs, storeroom clutter, the stair hall's gate, attic pieces


@piece("lamp_hanging", 120, 260, "a lamp hanging on a cord from the ceiling, lit (wall layer; its top is the ceiling)")
def lamp_hanging(d):
    W, cx = 120, 60
    d.add(circle(cx, 196, 58, fill=d.rad([(0, GLOW, 0.9), (0.55, GLOW, 0.35), (1, GLOW, 0)])))
    d.add(line(cx, 0, cx, 146, stroke=OUTLINE, sw=4))
    d.add(rect(cx - 9, 138, 18, 16, 3, fill=GOLD_DARK, stroke=OUTLINE, sw=OW))
    d.add(path(f"M{cx - 16},152 L{cx + 16},152 L{cx + 46},196 Q{cx},208 {cx - 46},196 Z",
               fill=d.lin([(0, GLOW), (1, AMBER)]), stroke=OUTLINE, sw=OW))
    d.add(path(f"M{cx - 43},193 Q{cx},204 {cx + 43},193", stroke=EMBER, sw=3))
    d.add(ellipse(cx, 206, 13, 8, fill=GLOW, stroke=OUTLINE, sw=2.5))


@piece("lantern", 80, 150, "an oil lantern hanging from a wall hook, lit (wall layer)")
def lantern(d):
    cx = 40
    d.add(circle(cx, 96, 40, fill=d.rad([(0, GLOW, 0.9), (0.6, GLOW, 0.3), (1, GLOW, 0)])))
    d.add(path("M8,10 L40,10 L40,30", stroke=OUTLINE, sw=4))
    d.add(rect(4, 4, 10, 16, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M{cx - 12},40 Q{cx},22 {cx + 12},40", stroke=OUTLINE, sw=3.5))
    d.add(rect(cx - 20, 40, 40, 12, 4, fill=STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(cx - 16, 52, 32, 56, 8, fill=d.lin([(0, GLOW), (1, HONEY)]), stroke=OUTLINE, sw=OW))
    d.add(path(f"M{cx},66 Q{cx + 8},82 {cx},92 Q{cx - 8},82 {cx},66 Z", fill=AMBER))
    for x in (cx - 8, cx + 8):
        d.add(line(x, 54, x, 106, stroke=STONE_DARK, sw=2.5, op=0.7))
    d.add(rect(cx - 22, 106, 44, 14, 4, fill=STONE_DARK, stroke=OUTLINE, sw=OW))


def _window_glass(d, W, H):
    d.add(rect(8, 8, W - 16, H - 36, 8, fill=WOOD, stroke=OUTLINE, sw=OW))
    d.add(rect(22, 22, W - 44, H - 64, 4, fill=d.lin([(0, NIGHT), (1, TWILIGHT)]), stroke=OUTLINE, sw=OW))


def _window_bars(d, W, H):
    d.add(line(W / 2, 22, W / 2, H - 42, stroke=WOOD, sw=8))
    d.add(line(22, 96, W - 22, 96, stroke=WOOD, sw=8))
    d.add(line(W / 2, 22, W / 2, H - 42, stroke=OUTLINE, sw=2, op=0.4))
    slab(d, 0, H - 38, W, 20, 12, front=WOOD_DARK, top=WOOD_LIGHT)


@piece("window_stars", 180, 220, "a window at night with exactly five bright stars and no moon (wall layer)")
def window_stars(d):
    W, H = 180, 220
    _window_glass(d, W, H)
    for x, y in ((50, 50), (124, 44), (146, 78), (56, 130), (126, 132)):
        d.add(circle(x, y, 15, fill=GLOW, op=0.22))
        d.add(poly(star_points(x, y, 11, 4.6), fill=GLOW, stroke=HONEY, sw=2))
    _window_bars(d, W, H)


@piece("window_round", 140, 140, "a round attic window with the moon in it (wall layer)")
def window_round(d):
    c = 70
    d.add(circle(c, c, 64, fill=WOOD, stroke=OUTLINE, sw=OW))
    d.add(circle(c, c, 50, fill=d.lin([(0, NIGHT), (1, TWILIGHT)]), stroke=OUTLINE, sw=OW))
    d.add(path("M46,34 A15,15 0 1 0 62,60 A11,11 0 1 1 46,34 Z", fill=FROST))
    d.add(sparkle(96, 58, 6, GLOW))
    d.add(sparkle(86, 96, 5, GLOW))
    d.add(line(c, 20, c, 120, stroke=WOOD, sw=7))
    d.add(line(20, c, 120, c, stroke=WOOD, sw=7))
    d.add(circle(c, c, 50, stroke=OUTLINE, sw=2.5))


@piece("clock_tall_seven", 100, 280, "the tall standing clock, stopped at seven o'clock")
def clock_tall_seven(d):
    clock_tall(d, clock="7:00")


@piece("table_small", 180, 130, "a small table with one drawer under its top",
       settings={"sugar": (False, "a white sugar pot standing on its top")})
def table_small(d, sugar=False):
    W, H = 180, 130
    foot_shadow(d, W / 2, H - 6, 82, 8)
    for x in (24, W - 36):
        d.add(rect(x, 36, 12, 70, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    for x in (8, W - 24):
        d.add(rect(x, 44, 16, H - 52, 4, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(rect(22, 40, W - 44, 30, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))
    d.add(rect(W / 2 - 36, 44, 72, 22, 4, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=2.5))
    d.add(circle(W / 2, 55, 4.5, fill=GOLD, stroke=OUTLINE, sw=2))
    slab(d, 2, 6, W - 4, 14, 24, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    wood_grain(d, 2, 8, W - 4, 22, 2, WOOD, 0.7)
    if sugar:
        # a lidded pot on the top's back edge, small enough to stay within the picture
        d.add(rect(W / 2 + 18, 3, 26, 16, 6, fill=WHITE, stroke=OUTLINE, sw=2.5))
        d.add(ellipse(W / 2 + 31, 3.5, 12, 2.5, fill=WHITE, stroke=OUTLINE, sw=2))
        d.add(line(W / 2 + 22, 11, W / 2 + 40, 11, stroke=ROSE, sw=2))


@piece("shelf_low_books", 150, 160, "a low open shelf holding just two picture books")
def shelf_low_books(d):
    W, H = 150, 160
    foot_shadow(d, W / 2, H - 6, 68)
    slab(d, 6, 8, W - 12, H - 34, 12, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    d.add(rect(18, 30, W - 36, 50, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
    d.add(rect(18, 88, W - 36, 40, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=2.5))
    for x, c in ((34, ROSE), (58, TEAL_LIGHT)):
        d.add(rect(x, 36, 20, 44, 3, fill=c, stroke=OUTLINE, sw=2.5))
        d.add(line(x + 4, 46, x + 16, 46, stroke=WHITE, sw=2.5, op=0.6))
        d.add(circle(x + 10, 62, 4, fill=WHITE, op=0.5))
    d.add(rect(14, 80, W - 28, 8, 2, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    for x in (10, W - 24):
        d.add(rect(x, H - 28, 14, 20, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))


@piece("toy_box", 150, 120, "a painted wooden toy chest with its lid shut")
def toy_box(d):
    W, H = 150, 120
    foot_shadow(d, W / 2, H - 6, 70)
    slab(d, 6, 30, W - 12, H - 44, 16, front=TEAL, top=TEAL_LIGHT, edge=TEAL_DARK)
    d.add(path(f"M4,34 Q{W / 2},4 {W - 4},34 Z", fill=d.lin([(0, TEAL_LIGHT), (1, TEAL)]), stroke=OUTLINE, sw=OW))
    for x, c in ((40, HONEY), (75, ROSE), (110, GLOW)):
        d.add(poly(star_points(x, 80, 10, 4.2), fill=c, stroke=OUTLINE, sw=2))
    d.add(rect(W / 2 - 10, 44, 20, 14, 3, fill=GOLD, stroke=OUTLINE, sw=2))


# the hall stairs, seen from the side and climbing to the right: one object per step, and a handrail of posts
# and rails on the near side. Step k's tread is HALL_RISE * k above the floor and HALL_RUN * (k - 1) from the foot.

HALL_RUN, HALL_RISE, HALL_STRINGER = 28, 18, 30
HALL_RAIL = 90      # rail top above the tread a post stands on


def _stair_step(d, floor=None):
    """One step: its tread nosing and the slice of the side board below it. `floor` (how far the floor lies
    below the tread) cuts the board level for the lowest steps."""
    W = HALL_RUN + 4
    t = 8
    left, right = HALL_STRINGER + HALL_RISE, HALL_STRINGER
    if floor is None or floor >= left:
        bottom = [(W - 2, t + right), (2, t + left)]
    elif floor <= right:
        bottom = [(W - 2, t + floor), (2, t + floor)]
    else:
        cut = 2 + (W - 4) * (left - floor) / (left - right)
        bottom = [(W - 2, t + right), (cut, t + floor), (2, t + floor)]
    d.add(poly([(2, t), (W - 2, t)] + bottom, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=2.5))
    d.add(line(6, t + 6, W - 6, t + 6, stroke=WOOD_LIGHT, sw=2, op=0.5))
    d.add(rect(0, 3, W, 10, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))


@piece("stair_step", 32, 60, "hall stairs: one step and its slice of side board (steps 28 across, 18 up)")
def stair_step(d):
    _stair_step(d)


@piece("stair_step_first", 32, 60, "hall stairs: the first step, its board standing on the floor")
def stair_step_first(d):
    _stair_step(d, floor=HALL_RISE)


@piece("stair_step_second", 32, 60, "hall stairs: the second step, its board cut level with the floor")
def stair_step_second(d):
    _stair_step(d, floor=2 * HALL_RISE)


@piece("stair_post", 24, 116, "hall stairs' handrail: a post; its foot (bottom minus 6) stands on a tread")
def stair_post(d):
    W, H = 24, 116
    foot = H - 6
    d.add(ellipse(W / 2, foot, 11, 3, fill=INK, op=0.3))
    d.add(rect(6, foot - HALL_RAIL - 2, 12, HALL_RAIL - 4, 3, fill=d.lin([(0, WOOD), (1, WOOD_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(rect(3, foot - HALL_RAIL - 6, 18, 12, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, foot - HALL_RAIL - 11, 7, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(rect(4, foot - 10, 16, 10, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))


def _rail_band(d, pts):
    d.add(poly(pts, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))


@piece("stair_rail", 84, 160, "hall stairs' handrail: the rail between two posts three steps apart")
def stair_rail(d):
    W, base = 84, 150       # the tread of the left post is at y 150; the right post's is three rises higher
    climb = 3 * HALL_RISE
    top = lambda x: base - HALL_RAIL - climb * x / W
    for j in (1, 2):
        x = j * HALL_RUN
        d.add(rect(x - 3, top(x) + 8, 6, (base - j * HALL_RISE) - top(x) - 8, 2, fill=WOOD, stroke=OUTLINE, sw=2.5))
    _rail_band(d, [(0, top(0)), (W, top(W)), (W, top(W) + 11), (0, top(0) + 11)])


@piece("stair_rail_top", 84, 124, "hall stairs' handrail: the rail from the last post up one step and along the landing")
def stair_rail_top(d):
    W, base = 84, 118
    up = base - HALL_RISE
    for x in (HALL_RUN, 56, 80):
        d.add(rect(x - 3, up - HALL_RAIL + 8, 6, HALL_RAIL - 8, 2, fill=WOOD, stroke=OUTLINE, sw=2.5))
    a, b = base - HALL_RAIL, up - HALL_RAIL
    _rail_band(d, [(0, a), (HALL_RUN, b), (W, b), (W, b + 11), (HALL_RUN, b + 11), (0, a + 11)])


# low doors


def _low_door_leaf(d, W, H):
    d.add(rect(14, 14, W - 28, H - 26, 4, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=OW))
    for k in (1, 2):
        x = 14 + (W - 28) * k / 3
        d.add(line(x, 18, x, H - 16, stroke=WOOD_DARK, sw=2.5, op=0.8))
    for y in (40, H - 52):
        d.add(rect(14, y, W - 28, 10, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2.5))


@piece("door_small", 110, 200, "a low plank door, closed (wall layer)")
def door_small(d):
    W, H = 110, 200
    _door_frame(d, W, H)
    _low_door_leaf(d, W, H)
    d.add(circle(W - 28, H / 2 + 8, 6, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("door_small_dial", 110, 200, "the low plank door with a brass lock of four dial wheels (wall layer)")
def door_small_dial(d):
    W, H = 110, 200
    _door_frame(d, W, H)
    _low_door_leaf(d, W, H)
    d.add(rect(18, 82, W - 36, 40, 6, fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    for k in range(4):
        x = 26 + k * 16
        d.add(rect(x, 90, 12, 24, 3, fill=CREAM, stroke=OUTLINE, sw=2))
        d.add(line(x + 2, 102, x + 10, 102, stroke=STONE_DARK, sw=2))
    d.add(circle(W - 28, 140, 6, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("door_small_open", 110, 200, "the low plank door standing open onto a lit passage (wall layer)")
def door_small_open(d):
    W, H = 110, 200
    _door_frame(d, W, H)
    d.add(rect(14, 14, W - 28, H - 26, 2, fill=d.lin([(0, GLOW), (0.6, HONEY), (1, AMBER)])))
    d.add(poly([(30, H - 12), (W - 30, H - 12), (W - 8, H), (8, H)], fill=GLOW, op=0.5))
    d.add(poly([(14, 14), (36, 6), (36, H - 6), (14, H - 12)], fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(circle(31, H / 2 + 8, 4, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("door_keypad", 130, 230, "a low attic door with a number pad on a brass plate beside the handle (wall layer)")
def door_keypad(d):
    W, H = 130, 230
    _door_frame(d, W, H)
    _low_door_leaf(d, W, H)
    d.add(rect(W - 56, 84, 40, 56, 6, fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(rect(W - 51, 89, 30, 10, 2, fill=INK, stroke=OUTLINE, sw=2))
    for r in range(3):
        for c in range(3):
            d.add(rect(W - 51 + c * 10, 103 + r * 11, 8, 8, 2, fill=CREAM, stroke=OUTLINE, sw=2))
    d.add(circle(W - 36, 158, 6, fill=GOLD, stroke=OUTLINE, sw=2))


# storeroom clutter


@piece("crate_large", 220, 210, "a big wooden crate, nailed shut")
def crate_large(d):
    W, H = 220, 210
    foot_shadow(d, W / 2, H - 6, 104, 9)
    slab(d, 4, 6, W - 8, H - 46, 32, front=WOOD, top=WOOD_LIGHT, edge=WOOD_DARK)
    for k in range(1, 4):
        y = 38 + k * (H - 46) / 4
        d.add(line(8, y, W - 8, y, stroke=WOOD_DEEP, sw=3))
    d.add(line(16, 46, W - 16, H - 16, stroke=WOOD_DARK, sw=9))
    d.add(line(16, 46, W - 16, H - 16, stroke=WOOD_LIGHT, sw=3, op=0.5))
    for x, y in ((14, 48), (W - 14, 48), (14, H - 18), (W - 14, H - 18), (W / 2, 48), (W / 2, H - 18)):
        d.add(circle(x, y, 3.5, fill=STONE_DARK))


@piece("bucket", 80, 80, "a tin bucket with a handle")
def bucket(d):
    W, H = 80, 80
    foot_shadow(d, W / 2, H - 6, 30)
    d.add(path(f"M14,28 Q{W / 2},-6 {W - 14},28", stroke=OUTLINE, sw=3.5))
    d.add(path(f"M12,28 L{W - 12},28 L{W - 18},{H - 10} L18,{H - 10} Z", fill=d.lin([(0, STONE), (1, STONE_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 28, 28, 7, fill=STONE_DARK, stroke=OUTLINE, sw=OW))
    d.add(line(16, 46, W - 16, 46, stroke=STONE_DARK, sw=2.5))


@piece("broom", 60, 180, "a broom leaning on the wall")
def broom(d):
    W, H = 60, 180
    foot_shadow(d, 34, H - 6, 22, 5)
    d.add(group([rect(-4, 0, 8, 118, 3, fill=WOOD, stroke=OUTLINE, sw=2.5)], transform="translate(24,8) rotate(-6)"))
    d.add(path(f"M18,118 L44,118 L56,{H - 8} L8,{H - 8} Z", fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(rect(16, 114, 30, 10, 3, fill=BERRY, stroke=OUTLINE, sw=2.5))
    for x in (18, 26, 34, 42):
        d.add(line(x, 128, x + (x - 30) * 0.3, H - 12, stroke=GOLD_DARK, sw=2))


@piece("barrel", 110, 140, "a wooden barrel with iron hoops")
def barrel(d):
    W, H = 110, 140
    foot_shadow(d, W / 2, H - 6, 50)
    d.add(path(f"M14,20 Q4,{H / 2} 14,{H - 12} L{W - 14},{H - 12} Q{W - 4},{H / 2} {W - 14},20 Z",
               fill=d.lin([(0, WOOD_DARK), (0.4, WOOD), (1, WOOD_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    for x in (34, 55, 76):
        d.add(path(f"M{x},22 Q{x + (x - 55) * 0.25},{H / 2} {x},{H - 14}", stroke=WOOD_DEEP, sw=2.5, op=0.7))
    for y in (38, H - 30):
        d.add(path(f"M10,{y} Q{W / 2},{y + 6} {W - 10},{y}", stroke=STONE_DARK, sw=6))
    d.add(ellipse(W / 2, 20, 41, 10, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(ellipse(W / 2, 20, 28, 6, stroke=WOOD_DARK, sw=2.5))


@piece("sack", 100, 110, "a tied sack of something soft")
def sack(d):
    W, H = 100, 110
    foot_shadow(d, W / 2, H - 6, 44)
    d.add(path(smooth([(50, 26), (78, 40), (88, 78), (72, 100), (28, 100), (12, 78), (22, 40)]),
               fill=d.lin([(0, PAPER_SHADE), (1, "#BFA27A")]), stroke=OUTLINE, sw=OW))
    d.add(path("M40,28 Q50,6 60,28", fill=PAPER_SHADE, stroke=OUTLINE, sw=OW))
    d.add(rect(38, 24, 24, 8, 3, fill=BERRY, stroke=OUTLINE, sw=2.5))
    d.add(path("M30,62 Q50,70 70,60", stroke="#A88C64", sw=2.5))


@piece("stepladder", 110, 220, "a folding wooden stepladder")
def stepladder(d):
    W, H = 110, 220
    foot_shadow(d, W / 2, H - 6, 46)
    d.add(line(70, 14, 96, H - 10, stroke=WOOD_DARK, sw=9))
    d.add(line(70, 14, 96, H - 10, stroke=OUTLINE, sw=2, op=0.5))
    for x0 in (22, 62):
        d.add(line(x0 + 18, 14, x0 - 8 + (x0 == 62) * 6, H - 10, stroke=OUTLINE, sw=12))
        d.add(line(x0 + 18, 14, x0 - 8 + (x0 == 62) * 6, H - 10, stroke=WOOD, sw=7))
    for k in range(4):
        y = 56 + k * 40
        x = 40 - (y - 14) * 26 / (H - 24)
        d.add(rect(x - 6, y, 50, 10, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    d.add(rect(30, 6, 52, 12, 4, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))


@piece("cart", 170, 130, "a small hand cart with tools in its tray", settings={"puller": (True, "the red nail puller lies in the tray")})
def cart(d, puller=True):
    W, H = 170, 130
    foot_shadow(d, W / 2, H - 6, 78)
    d.add(line(W - 20, 40, W - 2, 6, stroke=OUTLINE, sw=6))
    d.add(line(W - 20, 40, W - 2, 6, stroke=STONE, sw=2.5))
    # tools in the tray: a hammer handle and a nail puller's hook
    d.add(group([rect(-4, -40, 8, 44, 3, fill=WOOD, stroke=OUTLINE, sw=2.5), rect(-12, -48, 24, 12, 3, fill=STONE_DARK, stroke=OUTLINE, sw=2.5)],
                transform="translate(52,46) rotate(-14)"))
    if puller:
        d.add(path("M96,46 L100,10 Q104,0 114,4", stroke=OUTLINE, sw=8))
        d.add(path("M96,46 L100,10 Q104,0 114,4", stroke=BERRY, sw=4))
    slab(d, 8, 36, W - 30, 46, 12, front=BERRY, top=ROSE, edge=ROSE_DEEP)
    for x in (34, W - 46):
        d.add(circle(x, H - 22, 16, fill=INK, stroke=OUTLINE, sw=OW))
        d.add(circle(x, H - 22, 6, fill=STONE, stroke=OUTLINE, sw=2))


# the stair hall: stairs going up and away to a landing, a low gate in front of them


GATE_H = 110       # height of the gate, its posts and rails; the top rail is at 14 from the top


@piece("stairs_step", 220, 36, "stairs going up and away: one step (tread and riser); stack them 34 apart")
def stairs_step(d):
    W = 220
    d.add(rect(2, 15, W - 4, 19, 2, fill=d.lin([(0, WOOD), (1, WOOD_DARK)]), stroke=OUTLINE, sw=2.5))
    d.add(rect(0, 2, W, 15, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=2.5))
    d.add(line(8, 8, W - 8, 8, stroke=WHITE, sw=2, op=0.25))


@piece("stairs_landing", 360, 130, "the raised landing at the top of the stairs: its floor and its panelled front (wall layer)")
def stairs_landing(d):
    W, H = 360, 130
    d.add(rect(2, 20, W - 4, H - 26, 2, fill=d.lin([(0, WOOD_DARK), (1, WOOD_DEEP)]), stroke=OUTLINE, sw=OW))
    for x in range(14, W - 60, 86):
        d.add(rect(x, 34, 72, H - 54, 5, stroke=WOOD, sw=3, op=0.8))
    d.add(rect(0, 2, W, 22, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    for x in range(60, W, 60):
        d.add(line(x, 5, x, 21, stroke=WOOD, sw=2.5))


@piece("gate_post", 30, 130, "a gate post with a round cap (rail top 34 below its top)")
def gate_post(d):
    W, H = 30, 130
    foot_shadow(d, W / 2, H - 5, 14, 5)
    d.add(rect(7, 20, 16, H - 30, 3, fill=d.lin([(0, WOOD), (1, WOOD_DARK)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    d.add(rect(3, 14, 24, 12, 3, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(circle(15, 9, 8, fill=WOOD_LIGHT, stroke=OUTLINE, sw=OW))
    d.add(rect(4, H - 16, 22, 10, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=OW))


def _gate_rails(d, W, H):
    d.add(rect(0, H - 22, W, 9, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(rect(0, H - 6 - GATE_H + 14, W, 12, 5, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD_DARK)]), stroke=OUTLINE, sw=OW))


@piece("gate_rail", 80, 130, "a low fence: rail and balusters between two gate posts")
def gate_rail(d):
    W, H = 80, 130
    for x in (14, 40, 66):
        d.add(rect(x - 4, H - GATE_H + 16, 8, GATE_H - 32, 3, fill=WOOD, stroke=OUTLINE, sw=2.5))
    _gate_rails(d, W, H)


def _gate_leaf(d, W, H):
    top = H - 6 - GATE_H + 14
    for x in (20, 36, 52):
        d.add(rect(x - 4, top + 8, 8, GATE_H - 34, 3, fill=WOOD, stroke=OUTLINE, sw=2.5))
    d.add(line(8, H - 18, W - 8, top + 10, stroke=WOOD_DARK, sw=7))
    for x in (2, W - 12):
        d.add(rect(x, top - 2, 10, GATE_H - 8, 3, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    _gate_rails(d, W, H)


@piece("gate_leaf", 70, 130, "a leaf of the low double gate (hinged on its left)")
def gate_leaf(d):
    W, H = 70, 130
    _gate_leaf(d, W, H)
    for y in (40, 96):
        d.add(rect(-2, y, 12, 8, 2, fill=STONE_DARK, stroke=OUTLINE, sw=2))


@piece("gate_leaf_lock", 70, 130, "the other leaf of the double gate, chained and padlocked at its left edge")
def gate_leaf_lock(d):
    W, H = 70, 130
    _gate_leaf(d, W, H)
    d.add(path("M2,46 Q12,58 2,70", stroke=STONE_DARK, sw=4))
    d.add(path("M6,62 A8,8 0 0 1 22,62 L22,68", stroke=OUTLINE, sw=5))
    d.add(path("M6,62 A8,8 0 0 1 22,62 L22,68", stroke=STONE, sw=2.5))
    d.add(rect(2, 66, 24, 22, 4, fill=d.lin([(0, GOLD), (1, GOLD_DARK)]), stroke=OUTLINE, sw=OW))
    d.add(circle(14, 75, 3, fill=OUTLINE))
    d.add(rect(13, 75, 2.5, 7, 1, fill=OUTLINE))


# attic


CHALK_SEGMENTS = {  # a digit as strokes on a 0..1 box: the chalk writing of the walls
    "0": [(0, 0, 1, 0), (1, 0, 1, 1), (1, 1, 0, 1), (0, 1, 0, 0)], "1": [(0.3, 0.15, 0.6, 0), (0.6, 0, 0.6, 1)],
    "2": [(0, 0, 1, 0), (1, 0, 1, 0.5), (1, 0.5, 0, 1), (0, 1, 1, 1)], "3": [(0, 0, 1, 0), (1, 0, 0.4, 0.45), (0.4, 0.45, 1, 0.7), (1, 0.7, 0, 1)],
    "4": [(0.7, 1, 0.7, 0), (0.7, 0, 0, 0.65), (0, 0.65, 1, 0.65)], "5": [(1, 0, 0, 0), (0, 0, 0, 0.45), (0, 0.45, 1, 0.6), (1, 0.6, 0, 1)],
    "6": [(1, 0, 0, 0.6), (0, 0.6, 0, 1), (0, 1, 1, 1), (1, 1, 1, 0.55), (1, 0.55, 0, 0.6)], "7": [(0, 0, 1, 0), (1, 0, 0.35, 1)],
    "8": [(0, 0, 1, 0), (1, 0, 0, 1), (0, 1, 1, 1), (1, 1, 0, 0)], "9": [(1, 0.45, 0, 0.4), (0, 0.4, 0, 0), (0, 0, 1, 0), (1, 0, 1, 1)],
}


def chalk(d, text, x, y, h, colour=None):
    """Digits written in chalk, each h high, starting at (x, y)."""
    for k, ch in enumerate(str(text)):
        w = h * 0.55
        for (x0, y0, x1, y1) in CHALK_SEGMENTS.get(ch, []):
            d.add(line(x + k * w * 1.6 + x0 * w, y + y0 * h, x + k * w * 1.6 + x1 * w, y + y1 * h, stroke=colour or CREAM, sw=3, op=0.9))


@piece("chimney", 120, 460, "a brick chimney breast rising from the attic floor through the roof; chalk digits may be set on either side",
       settings={"left": ("", "digits chalked on its left side"), "right": ("", "digits chalked on its right side")})
def chimney(d, left="", right=""):
    W, H = 120, 460
    foot_shadow(d, W / 2, H - 6, 58)
    d.add(rect(10, 0, W - 20, H - 30, 2, fill=d.lin([(0, "#A8584A"), (0.5, "#C06B58"), (1, "#96493D")], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    for r, y in enumerate(range(12, H - 40, 22)):
        d.add(line(12, y, W - 12, y, stroke="#7E3C33", sw=2.5, op=0.8))
        for x in range(20 + (r % 2) * 16, W - 16, 32):
            d.add(line(x, y, x, y + 22, stroke="#7E3C33", sw=2, op=0.6))
    d.add(rect(2, H - 40, W - 4, 18, 3, fill=STONE, stroke=OUTLINE, sw=OW))
    d.add(rect(2, 150, W - 4, 16, 3, fill=STONE, stroke=OUTLINE, sw=OW))
    # each side's digits near its own edge and at its own height, so the two pairs never read as one number
    if left:
        chalk(d, left, 16, 205, 22)
    if right:
        chalk(d, right, W - 16 - 22 * 0.55 * (1.6 * len(str(right)) - 0.6), 300, 22)


def _post_wood(d, hollow=False):
    W, H = 60, 420
    foot_shadow(d, W / 2, H - 6, 28)
    d.add(rect(12, 0, W - 24, H - 20, 2, fill=d.lin([(0, WOOD_DARK), (0.45, WOOD), (1, WOOD_DEEP)], 0, 0, 1, 0), stroke=OUTLINE, sw=OW))
    for x, y0, y1 in ((22, 20, 150), (38, 180, 330), (26, 260, 380)):
        d.add(path(f"M{x},{y0} Q{x + 4},{(y0 + y1) / 2} {x},{y1}", stroke=WOOD_DEEP, sw=2.5, op=0.7))
    d.add(rect(6, H - 30, W - 12, 16, 3, fill=WOOD_DEEP, stroke=OUTLINE, sw=OW))
    if hollow:
        d.add(ellipse(W / 2, 236, 10, 16, fill=INK, stroke=OUTLINE, sw=2.5))
        d.add(path(f"M{W / 2 - 4},228 L{W / 2 + 3},224 L{W / 2 + 4},236 L{W / 2 - 3},240 Z", fill=PAPER, stroke=OUTLINE, sw=2))
    else:
        d.add(ellipse(W / 2 + 4, 236, 6, 9, fill=WOOD_DEEP, stroke=OUTLINE, sw=2))


@piece("post_wood", 60, 420, "a rough wooden post holding up the attic roof")
def post_wood(d):
    _post_wood(d)


@piece("post_wood_hollow", 60, 420, "the attic post with a knot hole and a scrap of paper in it")
def post_wood_hollow(d):
    _post_wood(d, hollow=True)


@piece("trunk", 170, 120, "an old travelling trunk with straps")
def trunk(d):
    W, H = 170, 120
    foot_shadow(d, W / 2, H - 6, 78)
    slab(d, 6, 34, W - 12, H - 48, 14, front=TEAL_DARK, top=TEAL, edge=INK)
    d.add(path(f"M6,40 Q{W / 2},6 {W - 6},40 Z", fill=d.lin([(0, TEAL), (1, TEAL_DARK)]), stroke=OUTLINE, sw=OW))
    for x in (40, W - 40):
        d.add(rect(x - 7, 24, 14, H - 36, 2, fill=WOOD_DARK, stroke=OUTLINE, sw=2.5))
    d.add(rect(W / 2 - 12, 50, 24, 18, 3, fill=GOLD, stroke=OUTLINE, sw=2.5))
    for x, y in ((12, 52), (W - 12, 52), (12, H - 20), (W - 12, H - 20)):
        d.add(circle(x, y, 4, fill=GOLD, stroke=OUTLINE, sw=2))


@piece("rocking_horse", 150, 130, "a wooden rocking horse")
def rocking_horse(d):
    W, H = 150, 130
    foot_shadow(d, W / 2, H - 6, 62)
    d.add(path(f"M10,{H - 30} Q{W / 2},{H - 2} {W - 10},{H - 30}", stroke=OUTLINE, sw=11))
    d.add(path(f"M10,{H - 30} Q{W / 2},{H - 2} {W - 10},{H - 30}", stroke=WOOD_DARK, sw=6))
    for x0, x1 in ((44, 34), (58, 54), (96, 100), (108, 118)):
        d.add(line(x0, 70, x1, H - 20, stroke=OUTLINE, sw=9))
        d.add(line(x0, 70, x1, H - 20, stroke=CREAM, sw=4.5))
    d.add(path(smooth([(40, 66), (70, 56), (108, 60), (116, 76), (80, 84), (44, 82)]), fill=CREAM, stroke=OUTLINE, sw=OW))
    d.add(path("M106,64 L116,26 Q126,16 138,26 L140,40 L124,44 L118,70 Z", fill=CREAM, stroke=OUTLINE, sw=OW))
    d.add(path("M110,40 Q104,52 106,66", stroke=BERRY, sw=6))
    d.add(path("M116,24 Q108,18 104,32 Q100,44 104,58", stroke=HONEY, sw=6))
    d.add(circle(128, 32, 3, fill=OUTLINE))
    d.add(path("M40,68 Q24,76 30,96", stroke=HONEY, sw=6))
    d.add(rect(64, 52, 28, 12, 4, fill=ROSE, stroke=OUTLINE, sw=2.5))


# --------------------------------------------------------------------------------------------------------
# darkness of a dark room, laid over it by the game and following the daughter (twice the room's size, so that
# it covers a screen-sized room wherever she stands)

VEIL_W, VEIL_H = 1400, 2400
VEIL = "#0B0F24"
VEIL_OP = 0.66


@piece("dark_veil", VEIL_W, VEIL_H, "the dark of a dark room, laid over it by the game (no light carried)")
def dark_veil(d):
    d.add(rect(0, 0, VEIL_W, VEIL_H, fill=VEIL, op=VEIL_OP))


def _light_pool(d, colour, radius):
    pool = d.rad([(0, colour, 0.16), (0.45, colour, 0.04), (0.7, VEIL, VEIL_OP * 0.45), (1, VEIL, VEIL_OP)],
                 cx=VEIL_W / 2, cy=VEIL_H / 2, r=radius, user=True)
    d.add(rect(0, 0, VEIL_W, VEIL_H, fill=pool))


@piece("light_pool_candle", VEIL_W, VEIL_H, "the dark of a dark room with a warm pool of candlelight in its middle, where the daughter holds it")
def light_pool_candle(d):
    _light_pool(d, GLOW, 230)


@piece("light_pool_flashlight", VEIL_W, VEIL_H, "the dark of a dark room with a cool, wider pool of flashlight in its middle")
def light_pool_flashlight(d):
    _light_pool(d, FROST, 290)


# each set of rooms adds the pieces only it needs in a kit_*.py module of its own beside this file
for _file in sorted(os.listdir(os.path.dirname(os.path.abspath(__file__)))):
    if _file.startswith("kit_") and _file.endswith(".py"):
        __import__(_file[:-3])


def files():
    out = []
    for name, (w, h, note, fn) in sorted(PIECES.items()):
        d = Doc(w, h)
        fn(d)
        out.append((f"kit/{name}.svg", d))
    for variant, (name, values) in sorted(requested_variants().items()):
        w, h, note, fn = PIECES[name]
        d = Doc(w, h)
        fn(d, **values)
        out.append((f"kit/{variant}.svg", d))
    return out
