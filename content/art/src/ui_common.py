"""Shared pieces of the UI atlas: the registry, paper panels, raised buttons and the icon set."""
import math
import random
from palette import *
from svgkit import (Doc, rect, circle, ellipse, path, line, poly, polyline, group, f, rrect_path, sparkle, star_points,
                    smooth)

SPRITES = {}   # name -> (width, height, note, draw function)


def sprite(name, w, h, note):
    """Registers a drawing function as the atlas sprite `name`, drawn at w x h stage units."""
    def wrap(fn):
        SPRITES[name] = (w, h, note, fn)
        return fn
    return wrap


# --------------------------------------------------------------------------------------------------------
# paper panels


def drop_shadow(d, x, y, w, h, r, dy=8, op=0.3):
    d.add(rect(x + 2, y + dy, w - 4, h, r, fill=INK, op=op))


def panel(d, x, y, w, h, r=28, fill=None, ow=4, stitch=True, shadow=True, top=CREAM, bottom=PAPER):
    """A cream paper panel with a thin dark-brown outline and a stitched inner border."""
    if shadow:
        drop_shadow(d, x, y, w, h, r)
    g = fill or d.lin([(0, top), (1, bottom)])
    d.add(rect(x, y, w, h, r, fill=g, stroke=OUTLINE, sw=ow))
    if stitch:
        inset = 11
        d.add(rect(x + inset, y + inset, w - 2 * inset, h - 2 * inset, max(4, r - inset + 2), stroke=PAPER_SHADE, sw=2.5, dash="9 7"))


def ribbon(d, cx, y, w, h=64, colour=ROSE, deep=ROSE_DEEP):
    """A banner ribbon with folded tails, for headings drawn over it by the game."""
    tail = h * 0.55
    for sx in (-1, 1):
        x0 = cx + sx * (w / 2 - 6)
        x1 = cx + sx * (w / 2 + tail)
        d.add(poly([(x0, y + 14), (x1, y + 14), (x1 - sx * tail * 0.45, y + 14 + h / 2), (x1, y + 14 + h), (x0, y + 14 + h)],
                   fill=deep, stroke=OUTLINE, sw=3.5))
    d.add(rect(cx - w / 2, y, w, h, 10, fill=d.lin([(0, colour), (1, deep)]), stroke=OUTLINE, sw=3.5))
    d.add(rect(cx - w / 2 + 8, y + 7, w - 16, h - 14, 6, stroke=WHITE, sw=2, dash="7 6", op=0.5))


# --------------------------------------------------------------------------------------------------------
# buttons


BUTTON_COLOURS = {
    "teal": (TEAL_LIGHT, TEAL, TEAL_DARK),
    "rose": ("#F2A6B2", ROSE, ROSE_DEEP),
    "amber": (GLOW, AMBER, EMBER),
    "cream": (WHITE, PAPER, PAPER_SHADE),
    "night": (TWILIGHT, DUSK, NIGHT),
    "stone": ("#C4C1CC", STONE, STONE_DARK),
}


def button(d, x, y, w, h, colour="teal", r=None, depth=6):
    """A raised, rounded button face. The game writes the label over it."""
    light, mid, dark = BUTTON_COLOURS[colour]
    r = h / 2 - 2 if r is None else r
    hh = h - depth
    d.add(rect(x, y + depth, w, hh, r, fill=dark, stroke=OUTLINE, sw=3.5))
    d.add(rect(x, y, w, hh, r, fill=d.lin([(0, light), (0.55, mid), (1, mid)]), stroke=OUTLINE, sw=3.5))
    d.add(rect(x + r * 0.5 + 4, y + 6, w - r - 8, hh * 0.28, hh * 0.14, fill=WHITE, op=0.28))


def round_button(d, cx, cy, rad, colour="teal", depth=5):
    light, mid, dark = BUTTON_COLOURS[colour]
    d.add(circle(cx, cy + depth, rad, fill=dark, stroke=OUTLINE, sw=3.5))
    d.add(circle(cx, cy, rad, fill=d.rad([(0, light), (0.75, mid), (1, mid)], cx=0.4, cy=0.3, r=0.75), stroke=OUTLINE, sw=3.5))
    d.add(ellipse(cx - rad * 0.15, cy - rad * 0.55, rad * 0.5, rad * 0.2, fill=WHITE, op=0.3))


# --------------------------------------------------------------------------------------------------------
# icons, drawn in cream on buttons; (cx, cy) centre, s = half size


def icon(kind, cx, cy, s, col=WHITE, shade=OUTLINE):
    out = []
    sw = max(3.0, s * 0.2)
    if kind == "menu":
        for dy in (-0.55, 0, 0.55):
            out.append(line(cx - s * 0.7, cy + dy * s, cx + s * 0.7, cy + dy * s, stroke=col, sw=max(2.0, sw * 1.1)))
    elif kind in ("sound", "mute"):
        out.append(path(f"M{f(cx - s * 0.85)},{f(cy - s * 0.3)} L{f(cx - s * 0.45)},{f(cy - s * 0.3)} L{f(cx + s * 0.05)},{f(cy - s * 0.75)} "
                        f"L{f(cx + s * 0.05)},{f(cy + s * 0.75)} L{f(cx - s * 0.45)},{f(cy + s * 0.3)} L{f(cx - s * 0.85)},{f(cy + s * 0.3)} Z",
                        fill=col, stroke=col, sw=max(2.0, sw * 0.5)))
        if kind == "mute":
            # a cross where the waves would be: every volume is at nothing
            for dy in (-1, 1):
                out.append(line(cx + s * 0.3, cy - dy * s * 0.35, cx + s * 1.0, cy + dy * s * 0.35, stroke=col, sw=max(2.0, sw * 0.8)))
        for k in (0.45, 0.8) if kind == "sound" else ():
            a = 0.75
            out.append(path(f"M{f(cx + s * 0.15 + s * k * math.cos(a))},{f(cy - s * k * math.sin(a))} "
                            f"A{f(s * k)},{f(s * k)} 0 0 1 {f(cx + s * 0.15 + s * k * math.cos(a))},{f(cy + s * k * math.sin(a))}",
                            stroke=col, sw=max(2.0, sw * 0.8)))
    elif kind == "hint":
        out.append(path(f"M{f(cx - s * 0.3)},{f(cy + s * 0.32)} C{f(cx - s * 0.35)},{f(cy + s * 0.05)} {f(cx - s * 0.62)},{f(cy - s * 0.05)} "
                        f"{f(cx - s * 0.62)},{f(cy - s * 0.35)} A{f(s * 0.62)},{f(s * 0.62)} 0 1 1 {f(cx + s * 0.62)},{f(cy - s * 0.35)} "
                        f"C{f(cx + s * 0.62)},{f(cy - s * 0.05)} {f(cx + s * 0.35)},{f(cy + s * 0.05)} {f(cx + s * 0.3)},{f(cy + s * 0.32)} Z",
                        fill=col))
        out.append(rect(cx - s * 0.3, cy + s * 0.45, s * 0.6, s * 0.16, s * 0.08, fill=col))
        out.append(rect(cx - s * 0.22, cy + s * 0.7, s * 0.44, s * 0.16, s * 0.08, fill=col))
        out.append(path(f"M{f(cx - s * 0.1)},{f(cy - s * 0.62)} Q{f(cx - s * 0.42)},{f(cy - s * 0.55)} {f(cx - s * 0.4)},{f(cy - s * 0.25)}",
                        stroke=AMBER, sw=max(2.0, sw * 0.6)))
    elif kind == "close":
        k = s * 0.55
        out.append(line(cx - k, cy - k, cx + k, cy + k, stroke=col, sw=max(2.0, sw * 1.2)))
        out.append(line(cx + k, cy - k, cx - k, cy + k, stroke=col, sw=max(2.0, sw * 1.2)))
    elif kind in ("next", "prev"):
        sx = 1 if kind == "next" else -1
        out.append(path(f"M{f(cx - sx * s * 0.35)},{f(cy - s * 0.65)} L{f(cx + sx * s * 0.45)},{f(cy)} L{f(cx - sx * s * 0.35)},{f(cy + s * 0.65)}",
                        stroke=col, sw=max(2.0, sw * 1.3)))
    elif kind == "reset":
        rr = s * 0.58
        out.append(path(f"M{f(cx + rr)},{f(cy)} A{f(rr)},{f(rr)} 0 1 1 {f(cx + rr * math.cos(-1.2))},{f(cy + rr * math.sin(-1.2))}",
                        stroke=col, sw=sw))
        tip = (cx + rr * math.cos(-1.2), cy + rr * math.sin(-1.2))
        out.append(poly([(tip[0] + s * 0.38, tip[1] - s * 0.08), (tip[0] - s * 0.12, tip[1] - s * 0.32), (tip[0] + s * 0.05, tip[1] + s * 0.3)], fill=col, stroke=col, sw=max(2.0, sw * 0.4)))
    elif kind == "privacy":
        out.append(path(f"M{f(cx - s * 0.55)},{f(cy - s * 0.75)} L{f(cx + s * 0.25)},{f(cy - s * 0.75)} L{f(cx + s * 0.55)},{f(cy - s * 0.45)} "
                        f"L{f(cx + s * 0.55)},{f(cy + s * 0.75)} L{f(cx - s * 0.55)},{f(cy + s * 0.75)} Z", fill=col))
        for k in (-0.35, -0.05, 0.25):
            out.append(line(cx - s * 0.32, cy + k * s, cx + s * 0.32, cy + k * s, stroke=TEAL_DARK, sw=max(2.0, sw * 0.55)))
        out.append(path(f"M{f(cx + s * 0.2)},{f(cy + s * 0.32)} L{f(cx + s * 0.62)},{f(cy + s * 0.2)} L{f(cx + s * 0.62)},{f(cy + s * 0.55)} "
                        f"Q{f(cx + s * 0.6)},{f(cy + s * 0.88)} {f(cx + s * 0.41)},{f(cy + s * 0.95)} Q{f(cx + s * 0.22)},{f(cy + s * 0.88)} {f(cx + s * 0.2)},{f(cy + s * 0.55)} Z",
                        fill=AMBER, stroke=OUTLINE, sw=max(2.0, sw * 0.45)))
    elif kind == "chat":
        out.append(path(f"M{f(cx - s * 0.8)},{f(cy - s * 0.25)} Q{f(cx - s * 0.8)},{f(cy - s * 0.75)} {f(cx)},{f(cy - s * 0.75)} "
                        f"Q{f(cx + s * 0.8)},{f(cy - s * 0.75)} {f(cx + s * 0.8)},{f(cy - s * 0.25)} Q{f(cx + s * 0.8)},{f(cy + s * 0.3)} {f(cx)},{f(cy + s * 0.3)} "
                        f"L{f(cx - s * 0.2)},{f(cy + s * 0.3)} L{f(cx - s * 0.55)},{f(cy + s * 0.7)} L{f(cx - s * 0.5)},{f(cy + s * 0.22)} "
                        f"Q{f(cx - s * 0.8)},{f(cy + s * 0.1)} {f(cx - s * 0.8)},{f(cy - s * 0.25)} Z", fill=col))
        for k in (-0.38, 0, 0.38):
            out.append(circle(cx + k * s, cy - s * 0.22, s * 0.11, fill=TEAL_DARK))
    elif kind == "music":
        out.append(ellipse(cx - s * 0.38, cy + s * 0.5, s * 0.3, s * 0.23, fill=col))
        out.append(ellipse(cx + s * 0.5, cy + s * 0.32, s * 0.3, s * 0.23, fill=col))
        out.append(path(f"M{f(cx - s * 0.12)},{f(cy + s * 0.5)} L{f(cx - s * 0.12)},{f(cy - s * 0.55)} L{f(cx + s * 0.76)},{f(cy - s * 0.75)} L{f(cx + s * 0.76)},{f(cy + s * 0.32)}",
                        stroke=col, sw=max(2.0, sw * 0.75), lc="butt"))
        out.append(path(f"M{f(cx - s * 0.12)},{f(cy - s * 0.3)} L{f(cx + s * 0.76)},{f(cy - s * 0.5)}", stroke=col, sw=max(2.0, sw * 0.75)))
    elif kind == "bell":
        out.append(path(f"M{f(cx - s * 0.62)},{f(cy + s * 0.45)} Q{f(cx - s * 0.45)},{f(cy + s * 0.3)} {f(cx - s * 0.45)},{f(cy - s * 0.1)} "
                        f"Q{f(cx - s * 0.45)},{f(cy - s * 0.68)} {f(cx)},{f(cy - s * 0.7)} Q{f(cx + s * 0.45)},{f(cy - s * 0.68)} {f(cx + s * 0.45)},{f(cy - s * 0.1)} "
                        f"Q{f(cx + s * 0.45)},{f(cy + s * 0.3)} {f(cx + s * 0.62)},{f(cy + s * 0.45)} Z", fill=col))
        out.append(circle(cx, cy + s * 0.65, s * 0.16, fill=col))
        out.append(circle(cx, cy - s * 0.78, s * 0.1, fill=col))
    elif kind == "video":
        out.append(rect(cx - s * 0.85, cy - s * 0.62, s * 1.7, s * 1.24, s * 0.25, fill=col))
        out.append(poly([(cx - s * 0.22, cy - s * 0.34), (cx + s * 0.38, cy), (cx - s * 0.22, cy + s * 0.34)], fill=ROSE_DEEP))
    elif kind == "house":
        out.append(poly([(cx, cy - s * 0.8), (cx + s * 0.85, cy - s * 0.05), (cx + s * 0.62, cy - s * 0.05), (cx + s * 0.62, cy + s * 0.75),
                         (cx - s * 0.62, cy + s * 0.75), (cx - s * 0.62, cy - s * 0.05), (cx - s * 0.85, cy - s * 0.05)], fill=col, stroke=col, sw=max(2.0, sw * 0.4)))
        out.append(rect(cx - s * 0.17, cy + s * 0.2, s * 0.34, s * 0.55, s * 0.08, fill=AMBER))
    elif kind == "lock":
        out.append(path(f"M{f(cx - s * 0.38)},{f(cy - s * 0.05)} L{f(cx - s * 0.38)},{f(cy - s * 0.35)} A{f(s * 0.38)},{f(s * 0.38)} 0 0 1 {f(cx + s * 0.38)},{f(cy - s * 0.35)} L{f(cx + s * 0.38)},{f(cy - s * 0.05)}",
                        stroke=col, sw=max(2.0, sw * 0.9)))
        out.append(rect(cx - s * 0.62, cy - s * 0.1, s * 1.24, s * 0.9, s * 0.18, fill=col))
        out.append(circle(cx, cy + s * 0.28, s * 0.13, fill=shade))
    return out


def icon_button(d, w, h, kind, colour="teal"):
    rad = min(w, h) / 2 - 5
    round_button(d, w / 2, h / 2 - 2.5, rad, colour)
    for s in icon(kind, w / 2, h / 2 - 2.5, rad * 0.62):
        d.add(s)


# --------------------------------------------------------------------------------------------------------
# night sky pieces


def night_sky(d, w, h, seed=1, stars=70, top=INK, mid=NIGHT, bottom=DUSK, star_top=0, star_bottom=None):
    d.add(rect(0, 0, w, h, fill=d.lin([(0, top), (0.55, mid), (1, bottom)])))
    rnd = random.Random(seed)
    sb = h if star_bottom is None else star_bottom
    for _ in range(stars):
        x = rnd.uniform(8, w - 8)
        y = rnd.uniform(star_top + 8, sb)
        k = rnd.random()
        if k < 0.12:
            d.add(circle(x, y, 9, fill=GLOW, op=0.12))
            d.add(sparkle(x, y, rnd.uniform(6, 9), GLOW, op=0.95))
        elif k < 0.5:
            d.add(circle(x, y, rnd.uniform(1.8, 2.6), fill=FROST, op=rnd.uniform(0.6, 0.95)))
        else:
            d.add(circle(x, y, rnd.uniform(1.2, 1.8), fill=FROST, op=rnd.uniform(0.35, 0.65)))


def crescent(d, cx, cy, r, halo=True):
    if halo:
        d.add(circle(cx, cy, r * 2.6, fill=d.rad([(0, FROST, 0.35), (0.5, MIST, 0.12), (1, MIST, 0)])))
    d.add(path(f"M{f(cx)},{f(cy - r)} A{f(r)},{f(r)} 0 0 0 {f(cx)},{f(cy + r)} A{f(r * 1.3)},{f(r * 1.3)} 0 0 1 {f(cx)},{f(cy - r)} Z",
               fill=d.lin([(0, WHITE), (1, FROST)])))


def window_glow(d, cx, cy, r, strength=1.0):
    d.add(circle(cx, cy, r, fill=d.rad([(0, GLOW, 0.55 * strength), (0.4, AMBER, 0.25 * strength), (1, AMBER, 0)])))


def house_silhouette(d, x, y, s=1.0, glow=1.0, body=INK, roof=None):
    """A small house seen from the front: gable roof, chimney, two lit windows and a lit door. (x, y) = ground
    left corner; about 220 x 200 units at s = 1."""
    roof = roof or body
    X = lambda u: x + u * s
    Y = lambda v: y - v * s
    for cx, cy, rr in ((X(60), Y(95), 60), (X(160), Y(95), 60), (X(110), Y(40), 70)):
        window_glow(d, cx, cy, rr * s * (0.9 + 0.5 * glow), glow)
    d.add(rect(X(150), Y(210), 22 * s, 50 * s, fill=body))
    d.add(path(smooth([(X(158), Y(215)), (X(150), Y(238)), (X(168), Y(258)), (X(186), Y(250)), (X(178), Y(228)), (X(168), Y(214))]),
               fill=MIST, op=0.22))
    d.add(rect(X(10), Y(130), 200 * s, 130 * s, fill=body))
    d.add(poly([(X(-8), Y(128)), (X(110), Y(212)), (X(228), Y(128))], fill=roof))
    for wx in (40, 140):
        d.add(rect(X(wx), Y(112), 40 * s, 36 * s, 4 * s, fill=d.lin([(0, GLOW), (1, AMBER)])))
        d.add(rect(X(wx + 18), Y(112), 4 * s, 36 * s, fill=body))
        d.add(rect(X(wx), Y(96), 40 * s, 4 * s, fill=body))
    d.add(rect(X(95), Y(66), 30 * s, 66 * s, 14 * s, fill=d.lin([(0, GLOW), (1, HONEY)])))
    d.add(rect(X(100), Y(60), 20 * s, 28 * s, 8 * s, fill=AMBER, op=0.5))
    # moonlight along the roof, lamp light spilling from windows and door
    d.add(path(f"M{f(X(-8))},{f(Y(128))} L{f(X(110))},{f(Y(212))} L{f(X(228))},{f(Y(128))}", stroke=MIST, sw=max(2.0, 3 * s), op=0.5))
    for wx in (60, 160):
        d.add(circle(X(wx), Y(94), 46 * s, fill=d.rad([(0, GLOW, 0.0), (0.45, GLOW, 0.28 * glow + 0.12), (1, AMBER, 0)])))
    d.add(poly([(X(95), Y(0)), (X(125), Y(0)), (X(140), Y(-14)), (X(80), Y(-14))], fill=HONEY, op=0.35 + 0.2 * glow))
