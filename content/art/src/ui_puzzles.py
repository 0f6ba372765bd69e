"""Atlas sprites of the puzzle pops: keypads, dials, switch panel, piano, seed cards, ladder lottery, DVDs."""
import math
from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, group, f, sparkle, smooth, star_points
from ui_common import sprite, panel, button, round_button, icon, icon_button, drop_shadow
from figures import girl_head

# --------------------------------------------------------------------------------------------------------
# keypads


def _keyhole(d, cx, cy, r):
    d.add(circle(cx, cy + 4, r, fill=INK, op=0.3))
    d.add(circle(cx, cy, r, fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=3.5))
    d.add(circle(cx, cy - r * 0.18, r * 0.24, fill=OUTLINE))
    d.add(poly([(cx - r * 0.14, cy - r * 0.1), (cx + r * 0.14, cy - r * 0.1), (cx + r * 0.22, cy + r * 0.45), (cx - r * 0.22, cy + r * 0.45)], fill=OUTLINE))


@sprite("image_pop_keypad_bg", 560, 860, "keypad pops (text pads, number pad, pickers): panel behind the display and keys")
def keypad_bg(d):
    panel(d, 4, 40, 552, 806, r=32)
    _keyhole(d, 280, 44, 38)


def _key(d, w, h, colour):
    light, mid, dark = {"paper": (WHITE, PAPER, PAPER_SHADE), "rose": ("#F2A6B2", ROSE, ROSE_DEEP),
                        "teal": (TEAL_LIGHT, TEAL, TEAL_DARK)}[colour]
    d.add(rect(4, 12, w - 8, h - 14, 20, fill=INK, op=0.3))
    d.add(rect(4, 9, w - 8, h - 14, 20, fill=dark, stroke=OUTLINE, sw=3.5))
    d.add(rect(4, 4, w - 8, h - 14, 20, fill=d.lin([(0, light), (1, mid)]), stroke=OUTLINE, sw=3.5))
    d.add(rect(16, 10, w - 32, 10, 5, fill=WHITE, op=0.45))


@sprite("image_key", 104, 104, "keypad pops: an ordinary key (dark label drawn by the game)")
def key(d):
    _key(d, 104, 104, "paper")


@sprite("image_key_clear", 104, 104, "keypad pops: the clear key")
def key_clear(d):
    _key(d, 104, 104, "rose")


@sprite("image_key_enter", 104, 104, "number-key pop: the enter key")
def key_enter(d):
    _key(d, 104, 104, "teal")


@sprite("image_key_display", 440, 96, "keypad pops: the display line of the typed characters (light text)")
def key_display(d):
    d.add(rect(2, 2, 436, 92, 18, fill=d.lin([(0, OUTLINE), (1, DEEP_BROWN)]), stroke=OUTLINE, sw=3))
    d.add(rect(12, 12, 416, 72, 12, fill=d.lin([(0, INK), (1, NIGHT)])))
    d.add(rect(20, 18, 400, 8, 4, fill=FROST, op=0.12))


@sprite("image_key_display_cell", 80, 96, "character pads: one display cell per character (light text)")
def key_display_cell(d):
    d.add(rect(2, 2, 76, 92, 16, fill=d.lin([(0, OUTLINE), (1, DEEP_BROWN)]), stroke=OUTLINE, sw=3))
    d.add(rect(10, 10, 60, 76, 10, fill=d.lin([(0, INK), (1, NIGHT)])))
    d.add(line(20, 74, 60, 74, stroke=HONEY, sw=3, op=0.6))


# --------------------------------------------------------------------------------------------------------
# dials


@sprite("image_pop_dial_bg", 600, 440, "dial pops: panel with the brass plate the wheels sit on")
def dial_bg(d):
    panel(d, 4, 40, 592, 386, r=32)
    _keyhole(d, 300, 44, 38)
    d.add(rect(30, 110, 540, 240, 26, fill=d.lin([(0, HONEY), (0.5, GOLD), (1, GOLD_DARK)]), stroke=OUTLINE, sw=3.5))
    d.add(rect(44, 124, 512, 212, 18, fill=d.lin([(0, GOLD_DARK), (1, "#7A5A22")]), op=0.6))
    for x, y in ((46, 126), (554, 126), (46, 334), (554, 334)):
        d.add(circle(x, y, 6, fill=HONEY, stroke=OUTLINE, sw=2))


def _wheel(d, w, h):
    d.add(rect(2, 2, w - 4, h - 4, 14, fill=d.lin([(0, OUTLINE), (1, DEEP_BROWN)]), stroke=OUTLINE, sw=3))
    # the drum: dark at its rims, light where the digit faces the player
    d.add(rect(8, 16, w - 16, h - 32, 8, fill=d.lin([(0, "#9C8A6E"), (0.25, PAPER), (0.5, WHITE), (0.75, PAPER), (1, "#9C8A6E")])))
    for k in (0.18, 0.82):
        d.add(line(10, 16 + (h - 32) * k, w - 10, 16 + (h - 32) * k, stroke=PAPER_SHADE, sw=2.5))
    # an up mark: a tap turns the wheel on
    cx = w / 2
    d.add(poly([(cx - 7, 12), (cx + 7, 12), (cx, 5)], fill=HONEY))
    d.add(poly([(cx - 7, h - 12), (cx + 7, h - 12), (cx, h - 5)], fill=HONEY, op=0.5))


@sprite("image_dial_wheel", 96, 160, "dial pops: one wheel (its digit drawn by the game, dark)")
def dial_wheel(d):
    _wheel(d, 96, 160)


@sprite("image_dial_wheel_small", 56, 120, "dial pops: a narrow wheel for locks with many wheels")
def dial_wheel_small(d):
    _wheel(d, 56, 120)


# --------------------------------------------------------------------------------------------------------
# switch panel


@sprite("image_pop_control_panel_bg", 600, 520, "switch panel pops: panel behind the row of switches")
def control_panel_bg(d):
    panel(d, 4, 40, 592, 466, r=32)
    d.add(circle(300, 48, 38, fill=INK, op=0.3))
    round_button(d, 300, 44, 38, "night", depth=0)
    d.add(circle(300, 44, 16, fill=AMBER, stroke=OUTLINE, sw=3))
    d.add(rect(30, 110, 540, 320, 24, fill=d.lin([(0, "#B9B6C6"), (1, STONE_DARK)]), stroke=OUTLINE, sw=3.5))
    d.add(rect(42, 122, 516, 296, 16, stroke=WHITE, sw=2, op=0.3))
    for x, y in ((48, 128), (552, 128), (48, 412), (552, 412)):
        d.add(circle(x, y, 6, fill="#D8D5E2", stroke=OUTLINE, sw=2))


def _switch(d, on):
    c = 60
    d.add(circle(c, c + 4, 54, fill=INK, op=0.35))
    d.add(circle(c, c, 54, fill=d.lin([(0, HONEY), (1, GOLD_DARK)]), stroke=OUTLINE, sw=3.5))
    d.add(circle(c, c, 42, fill=OUTLINE))
    if on:
        d.add(circle(c, c, 40, fill=d.rad([(0, WHITE), (0.35, GLOW), (0.8, AMBER), (1, EMBER)], cx=0.45, cy=0.4)))
        d.add(circle(c, c, 30, stroke=WHITE, sw=3, op=0.5))
    else:
        d.add(circle(c, c, 40, fill=d.rad([(0, TWILIGHT), (0.7, NIGHT), (1, INK)], cx=0.45, cy=0.4)))
    d.add(ellipse(c - 12, c - 18, 14, 7, fill=WHITE, op=0.45 if on else 0.22))


@sprite("image_detail_window_circle_button_on", 120, 120, "switch panel pops: a switch that is on (lit)")
def switch_on(d):
    _switch(d, True)


@sprite("image_detail_window_circle_button_off", 120, 120, "switch panel pops: a switch that is off (dark)")
def switch_off(d):
    _switch(d, False)


# --------------------------------------------------------------------------------------------------------
# piano

NOTE_COLOURS = {  # each note has its own colour mark, so a room can give a melody as colours
    "do": "#E5707E", "re": "#EE9F52", "mi": "#E8C547", "fa": "#7DBB6A", "so": "#5BB3C9", "ra": "#6F86D0", "si": "#A07CC9",
}
NOTE_ORDER = ["do", "re", "mi", "fa", "so", "ra", "si"]


@sprite("image_pop_piano_bg", 600, 440, "piano pop: the piano body behind the keys")
def piano_bg(d):
    drop_shadow(d, 4, 40, 592, 386, 32)
    d.add(rect(4, 40, 592, 386, 32, fill=d.lin([(0, WOOD), (1, WOOD_DEEP)]), stroke=OUTLINE, sw=4))
    d.add(rect(16, 52, 568, 362, 24, stroke=WOOD_LIGHT, sw=2.5, op=0.6))
    d.add(rect(22, 86, 556, 20, 6, fill=BERRY, stroke=OUTLINE, sw=2.5))
    d.add(rect(22, 104, 556, 306, 10, fill=DEEP_BROWN))
    # the note colours in order, as a little legend on the lid
    for k, n in enumerate(NOTE_ORDER):
        d.add(circle(300 + (k - 3) * 30, 66, 8, fill=NOTE_COLOURS[n], stroke=OUTLINE, sw=2))
    for x in (40, 560):
        d.add(circle(x, 66, 6, fill=GOLD, stroke=OUTLINE, sw=2))


def _white_key(d, note, on):
    W, H = 76, 300
    c = NOTE_COLOURS[note]
    fill = d.lin([(0, GLOW), (0.6, HONEY), (1, c)]) if on else d.lin([(0, "#F1EADC"), (0.8, WHITE), (1, "#EFE6D4")])
    d.add(path(f"M2,0 L{W - 2},0 L{W - 2},{H - 16} Q{W - 2},{H - 2} {W - 16},{H - 2} L16,{H - 2} Q2,{H - 2} 2,{H - 16} Z",
               fill=fill, stroke=OUTLINE, sw=3.5))
    if on:
        d.add(circle(W / 2, H - 40, 22, fill=WHITE, op=0.5))
    d.add(circle(W / 2, H - 40, 13 if on else 10, fill=c, stroke=OUTLINE, sw=2.5))
    if on:
        for dx, dy in ((-20, -28), (20, -26)):
            d.add(sparkle(W / 2 + dx, H - 40 + dy, 7, WHITE))


for _n in NOTE_ORDER:
    for _on in (True, False):
        sprite(f"image_detail_window_piano_{_n}_{'on' if _on else 'off'}", 76, 300,
               f"piano pop: white key {'la' if _n == 'ra' else _n} {'lit (while it sounds)' if _on else 'at rest'}, with its colour mark")(
            (lambda n, on: (lambda d: _white_key(d, n, on)))(_n, _on))


@sprite("image_detail_window_piano_black", 46, 184, "piano pop: a black key (makes no sound)")
def piano_black(d):
    d.add(path("M2,0 L44,0 L44,172 Q44,182 34,182 L12,182 Q2,182 2,172 Z", fill=d.lin([(0, INK), (1, "#2E3350")], 0, 0, 1, 0),
               stroke=OUTLINE, sw=3))
    d.add(rect(10, 6, 8, 160, 4, fill=MIST, op=0.35))


# --------------------------------------------------------------------------------------------------------
# seed cards


def _vegetable(kind, cx, cy, s=1.0):
    out = []
    S = lambda v: v * s
    if kind == "radish":  # a long white radish with a green top
        for dx, a in ((-7, -25), (0, 0), (7, 25)):
            out.append(group([path(smooth([(0, 0), (-6, -12), (-4, -24), (0, -28), (4, -24), (6, -12)]), fill=LEAF, stroke=OUTLINE, sw=2.2 / s)],
                             transform=f"translate({f(cx + S(dx * 0.5))},{f(cy - S(14))}) rotate({a}) scale({f(s)})"))
        out.append(path(smooth([(cx - S(9), cy - S(14)), (cx + S(9), cy - S(14)), (cx + S(7), cy + S(10)), (cx + S(2), cy + S(26)),
                                (cx - S(2), cy + S(26)), (cx - S(7), cy + S(10))]), fill=WHITE, stroke=OUTLINE, sw=2.5))
        out.append(path(f"M{f(cx - S(4))},{f(cy)} L{f(cx + S(2))},{f(cy + S(1))} M{f(cx - S(2))},{f(cy + S(10))} L{f(cx + S(3))},{f(cy + S(11))}",
                        stroke=PAPER_SHADE, sw=2))
    elif kind == "carrot":
        for dx, a in ((-5, -22), (0, 0), (5, 22)):
            out.append(group([path(smooth([(0, 0), (-4, -9), (-3, -18), (0, -21), (3, -18), (4, -9)]), fill=LEAF, stroke=OUTLINE, sw=2.2 / s)],
                             transform=f"translate({f(cx + S(dx * 0.6))},{f(cy - S(14))}) rotate({a}) scale({f(s)})"))
        out.append(path(f"M{f(cx - S(11))},{f(cy - S(14))} Q{f(cx)},{f(cy - S(18))} {f(cx + S(11))},{f(cy - S(14))} L{f(cx + S(1.5))},{f(cy + S(26))} "
                        f"Q{f(cx)},{f(cy + S(28))} {f(cx - S(1.5))},{f(cy + S(26))} Z", fill="#EE8B3A", stroke=OUTLINE, sw=2.5))
        for k in (-4, 4, 12):
            out.append(line(cx - S(6 - k * 0.2), cy + S(k), cx, cy + S(k), stroke=EMBER, sw=2))
    elif kind == "onion":
        out.append(path(smooth([(cx, cy - S(24)), (cx + S(4), cy - S(14)), (cx + S(15), cy - S(4)), (cx + S(14), cy + S(12)), (cx, cy + S(18)),
                                (cx - S(14), cy + S(12)), (cx - S(15), cy - S(4)), (cx - S(4), cy - S(14))]), fill="#D9A35A", stroke=OUTLINE, sw=2.5))
        out.append(path(f"M{f(cx)},{f(cy - S(18))} Q{f(cx - S(8))},{f(cy)} {f(cx - S(3))},{f(cy + S(16))} M{f(cx)},{f(cy - S(18))} Q{f(cx + S(8))},{f(cy)} {f(cx + S(3))},{f(cy + S(16))}",
                        stroke=GOLD_DARK, sw=2))
        out.append(path(f"M{f(cx - S(5))},{f(cy + S(18))} L{f(cx - S(7))},{f(cy + S(24))} M{f(cx)},{f(cy + S(18))} L{f(cx)},{f(cy + S(25))} M{f(cx + S(5))},{f(cy + S(18))} L{f(cx + S(7))},{f(cy + S(24))}",
                        stroke=OUTLINE, sw=2))
    elif kind == "beans":
        out.append(path(f"M{f(cx - S(10))},{f(cy - S(24))} Q{f(cx + S(14))},{f(cy - S(10))} {f(cx + S(8))},{f(cy + S(24))} "
                        f"Q{f(cx + S(2))},{f(cy + S(28))} {f(cx - S(2))},{f(cy + S(20))} Q{f(cx + S(2))},{f(cy - S(4))} {f(cx - S(14))},{f(cy - S(18))} Z",
                        fill="#8CC063", stroke=OUTLINE, sw=2.5))
        for t in (-14, -2, 10):
            out.append(circle(cx + S(2 + t * 0.12), cy + S(t), S(4), fill="#B7DC86", stroke=LEAF_DARK, sw=2))
        out.append(path(f"M{f(cx - S(12))},{f(cy - S(22))} Q{f(cx - S(16))},{f(cy - S(28))} {f(cx - S(10))},{f(cy - S(30))}", stroke=LEAF_DARK, sw=2.5))
    return out


VEG_TAB = {"radish": "#EFC3CF", "beans": "#B9DB98", "carrot": "#F6BA86", "onion": "#E8CB92"}


def _card(d, kind):
    W, H = 68, 88
    d.add(rect(3, 6, W - 6, H - 8, 10, fill=INK, op=0.3))
    d.add(rect(3, 3, W - 6, H - 8, 10, fill=CREAM, stroke=OUTLINE, sw=3))
    d.add(rect(9, 9, W - 18, H - 20, 6, fill=VEG_TAB[kind], op=0.55))
    for s in _vegetable(kind, W / 2, H / 2 - 2, 1.0):
        d.add(s)


for _v in ("radish", "beans", "carrot", "onion"):
    sprite(f"image_detail_window_seed_card_{_v}", 68, 88, f"seed-card pop: a card with a {_v}")(
        (lambda v: (lambda d: _card(d, v)))(_v))


@sprite("image_detail_window_seed_slot", 72, 92, "seed-card pop: an empty place in the four-by-four field")
def seed_slot(d):
    d.add(rect(4, 4, 64, 84, 10, fill="#5A3C28", op=0.45, stroke=PAPER_SHADE, sw=2.5, dash="7 6"))
    d.add(path("M36,56 Q36,44 36,40 M36,46 Q28,40 26,34 M36,44 Q44,38 46,32", stroke=LEAF, sw=2.5, op=0.6))


@sprite("image_button_reset", 80, 80, "seed-card pop: the reset button (icon)")
def button_reset(d):
    icon_button(d, 80, 80, "reset", "amber")


@sprite("image_pop_seed_bg", 600, 760, "seed-card pop: the garden box (field above, four piles below)")
def seed_bg(d):
    drop_shadow(d, 4, 4, 592, 746, 32)
    d.add(rect(4, 4, 592, 746, 32, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=4))
    for y in range(40, 740, 60):
        d.add(line(20, y, 580, y, stroke=WOOD_DARK, sw=2, op=0.3))
    # the field: soil bed for four rows of four cards
    d.add(rect(86, 32, 428, 418, 22, fill=d.lin([(0, "#7A5238"), (1, "#5E3E2A")]), stroke=OUTLINE, sw=3.5))
    for k in range(1, 4):
        d.add(line(100, 32 + k * 104.5, 500, 32 + k * 104.5, stroke=WOOD_DEEP, sw=2.5, op=0.6))
    # four pile trays, each marked with its vegetable
    for x, v in ((170, "radish"), (250, "beans"), (350, "carrot"), (430, "onion")):
        d.add(rect(x - 40, 526, 80, 112, 12, fill=PAPER, op=0.55, stroke=WOOD_DEEP, sw=2.5))
        d.add(circle(x, 672, 22, fill=CREAM, stroke=OUTLINE, sw=2.5))
        for s in _vegetable(v, x, 674, 0.6):
            d.add(s)


# --------------------------------------------------------------------------------------------------------
# ladder lottery

AMIDA_COLS = [110, 210, 310, 410]
AMIDA_TOP, AMIDA_BOTTOM = 130, 500
AMIDA_RUNGS = [(175, 0), (215, 1), (290, 1), (440, 0), (475, 2)]   # (y, left column)
AMIDA_GAPS = [(345, 1), (400, 2)]                                  # where the two blocks go


@sprite("image_detail_window_amida", 520, 620, "ladder-lottery pop: the ladder picture with two empty places for blocks")
def amida(d):
    panel(d, 4, 4, 512, 602, r=30)
    for x in AMIDA_COLS:
        d.add(line(x, AMIDA_TOP, x, AMIDA_BOTTOM, stroke=OUTLINE, sw=6))
    for y, i in AMIDA_RUNGS:
        d.add(line(AMIDA_COLS[i], y, AMIDA_COLS[i + 1], y, stroke=OUTLINE, sw=6))
    for y, i in AMIDA_GAPS:
        x0, x1 = AMIDA_COLS[i], AMIDA_COLS[i + 1]
        d.add(rect(x0 + 8, y - 15, x1 - x0 - 16, 30, 8, fill=HONEY, fop=0.45, stroke=EMBER, sw=3.5, dash="8 6"))
    # the girl at the top of the first line, marks at the others
    d.add(circle(AMIDA_COLS[0], 84, 34, fill=CREAM, stroke=OUTLINE, sw=3))
    d.add(group(girl_head("front", "curious", cx=30, cy=30), transform=f"translate({AMIDA_COLS[0] - 30 * 1.05},{84 - 32 * 1.05}) scale(1.05)"))
    for x in AMIDA_COLS[1:]:
        d.add(circle(x, 96, 14, fill=PAPER_SHADE, stroke=OUTLINE, sw=3))
    # what lies at the foot of each line: a dark wood, a rain cloud, home, a cave
    bx = AMIDA_COLS
    y = 548
    d.add(circle(bx[0], y, 32, fill=PAPER, stroke=OUTLINE, sw=3))
    d.add(poly([(bx[0] - 18, y + 16), (bx[0], y - 22), (bx[0] + 18, y + 16)], fill=LEAF_DARK, stroke=OUTLINE, sw=2.5))
    d.add(circle(bx[1], y, 32, fill=PAPER, stroke=OUTLINE, sw=3))
    d.add(path(smooth([(bx[1] - 20, y + 2), (bx[1] - 12, y - 12), (bx[1] + 2, y - 14), (bx[1] + 18, y - 6), (bx[1] + 20, y + 4)]), fill=STONE, stroke=OUTLINE, sw=2.5))
    for k in (-10, 0, 10):
        d.add(line(bx[1] + k, y + 10, bx[1] + k - 3, y + 20, stroke=TEAL, sw=2.5))
    d.add(circle(bx[2], y, 36, fill=d.rad([(0, GLOW), (1, HONEY)]), stroke=OUTLINE, sw=3))
    for s in icon("house", bx[2], y, 22, col=ROSE):
        d.add(s)
    d.add(circle(bx[3], y, 32, fill=PAPER, stroke=OUTLINE, sw=3))
    d.add(path(f"M{bx[3] - 20},{y + 16} Q{bx[3] - 18},{y - 18} {bx[3]},{y - 18} Q{bx[3] + 18},{y - 18} {bx[3] + 20},{y + 16} Z", fill=STONE_DARK, stroke=OUTLINE, sw=2.5))
    d.add(path(f"M{bx[3] - 8},{y + 16} Q{bx[3] - 8},{y - 4} {bx[3]},{y - 4} Q{bx[3] + 8},{y - 4} {bx[3] + 8},{y + 16} Z", fill=INK))


@sprite("image_detail_window_amida_block", 92, 30, "ladder-lottery pop: a block that fills one empty place")
def amida_block(d):
    d.add(rect(2, 4, 88, 24, 8, fill=WOOD_DARK, stroke=OUTLINE, sw=3))
    d.add(rect(2, 2, 88, 20, 8, fill=d.lin([(0, WOOD_LIGHT), (1, WOOD)]), stroke=OUTLINE, sw=3))


# --------------------------------------------------------------------------------------------------------
# DVD cases and discs

CW, CH = 124, 172
DISC = 124


@sprite("image_pop_dvd_bg", 600, 560, "DVD pop: panel with a shelf for the four cases and a tray for the four discs")
def dvd_bg(d):
    panel(d, 4, 4, 592, 542, r=30)
    d.add(rect(26, 238, 548, 14, 6, fill=WOOD, stroke=OUTLINE, sw=3))
    d.add(rect(26, 282, 548, 230, 24, fill=PAPER_SHADE, op=0.4))


def _case_frame(d):
    d.add(rect(3, 6, CW - 6, CH - 8, 8, fill=INK, op=0.3))
    d.add(rect(3, 3, CW - 6, CH - 8, 8, fill=DEEP_BROWN, stroke=OUTLINE, sw=3))


def _case_front(d, kind):
    _case_frame(d)
    x0, y0, w, h = 14, 8, CW - 22, CH - 18
    bg = {"fishes": (TEAL_LIGHT, "#2F6F9A"), "forest": ("#B9DB98", LEAF_DARK), "monster": ("#C7B3E6", LAVENDER_DEEP),
          "princess": ("#FBD3DC", ROSE)}[kind]
    d.add(rect(x0, y0, w, h, 5, fill=d.lin([(0, bg[0]), (1, bg[1])])))
    d.add(rect(x0 + 6, y0 + 6, w - 12, 18, 5, fill=CREAM, op=0.85))  # the title band (no words on it)
    cx, cy = x0 + w / 2, y0 + h / 2 + 12
    if kind == "fishes":
        for (fx, fy, s, c) in ((cx - 18, cy - 14, 1.0, PEACH), (cx + 16, cy + 8, 1.2, HONEY), (cx - 12, cy + 34, 0.8, ROSE)):
            d.add(group([ellipse(0, 0, 16, 9, fill=c, stroke=OUTLINE, sw=2.5), poly([(13, 0), (24, -8), (24, 8)], fill=c, stroke=OUTLINE, sw=2.5),
                         circle(-8, -2, 2.2, fill=OUTLINE)], transform=f"translate({f(fx)},{f(fy)}) scale({f(s)})"))
        for bx, by, r in ((cx + 28, cy - 30, 4), (cx + 34, cy - 42, 3), (cx - 34, cy + 6, 3.5)):
            d.add(circle(bx, by, r, stroke=WHITE, sw=2))
    elif kind == "forest":
        for tx, ty, s in ((cx - 24, cy + 10, 0.9), (cx + 22, cy + 14, 0.8), (cx, cy - 2, 1.1)):
            d.add(group([rect(-3, 8, 6, 18, fill=WOOD_DARK, stroke=OUTLINE, sw=2.2 / s), poly([(-18, 12), (0, -30), (18, 12)], fill=LEAF, stroke=OUTLINE, sw=2.6 / s)],
                        transform=f"translate({f(tx)},{f(ty)}) scale({f(s)})"))
        d.add(path(f"M{f(cx - 10)},{f(cy + 50)} Q{f(cx - 10)},{f(cy + 40)} {f(cx)},{f(cy + 40)} Q{f(cx + 10)},{f(cy + 40)} {f(cx + 10)},{f(cy + 50)} Z", fill=BERRY, stroke=OUTLINE, sw=2))
    elif kind == "monster":
        d.add(path(smooth([(cx - 30, cy + 40), (cx - 32, cy), (cx - 18, cy - 28), (cx, cy - 34), (cx + 18, cy - 28), (cx + 32, cy), (cx + 30, cy + 40)]),
                   fill="#8C78C4", stroke=OUTLINE, sw=2.8))
        d.add(poly([(cx - 6, cy - 32), (cx, cy - 50), (cx + 6, cy - 32)], fill=HONEY, stroke=OUTLINE, sw=2.5))
        d.add(circle(cx, cy - 6, 11, fill=WHITE, stroke=OUTLINE, sw=2.5))
        d.add(circle(cx + 2, cy - 5, 5, fill=OUTLINE))
        d.add(path(f"M{f(cx - 14)},{f(cy + 16)} Q{f(cx)},{f(cy + 28)} {f(cx + 14)},{f(cy + 16)} Z", fill=WHITE, stroke=OUTLINE, sw=2.5))
    elif kind == "princess":
        d.add(path(f"M{f(cx - 28)},{f(cy + 46)} L{f(cx - 28)},{f(cy - 6)} L{f(cx - 18)},{f(cy - 20)} L{f(cx - 8)},{f(cy - 6)} L{f(cx - 8)},{f(cy + 46)} Z",
                   fill=CREAM, stroke=OUTLINE, sw=2.5))
        d.add(poly([(cx - 2, cy + 6), (cx - 2, cy - 16), (cx + 8, cy - 4), (cx + 18, cy - 22), (cx + 28, cy - 4), (cx + 38, cy - 16), (cx + 38, cy + 6)],
                   fill=GOLD, stroke=OUTLINE, sw=2.5))
        for k in (8, 18, 28):
            d.add(circle(cx + k, cy - 2, 2.5, fill=ROSE_DEEP))
        d.add(rect(cx - 22, cy + 10, 8, 12, 4, fill=AMBER, stroke=OUTLINE, sw=2))
        for sx, sy in ((cx + 24, cy + 30), (cx + 6, cy + 40)):
            d.add(sparkle(sx, sy, 7, WHITE))


for _k in ("fishes", "forest", "monster", "princess"):
    sprite(f"image_detail_window_dvd_case_panel_{_k}", CW, CH, f"DVD pop: case face, {_k} film")(
        (lambda k: (lambda d: _case_front(d, k)))(_k))


@sprite("image_detail_window_dvd_case_panel_ura", CW, CH, "DVD pop: a case lying face down (its back)")
def case_back(d):
    _case_frame(d)
    d.add(rect(14, 8, CW - 22, CH - 18, 5, fill=d.lin([(0, DUSK), (1, NIGHT)])))
    for x in range(26, CW - 10, 22):
        for y in range(26, CH - 14, 24):
            d.add(sparkle(x + (y // 24 % 2) * 11, y, 4, MIST, op=0.6))
    d.add(circle(CW / 2 + 4, CH / 2, 22, fill=NIGHT, stroke=HONEY, sw=3))
    for s in icon("house", CW / 2 + 4, CH / 2, 13, col=HONEY):
        d.add(s)


# the digits on the discs are drawn as strokes, not text
DIGITS = {
    "1": "M-6,-20 L4,-28 L4,28 M-10,28 L16,28",
    "2": "M-16,-14 Q-14,-30 2,-30 Q18,-30 18,-14 Q18,-2 2,10 L-16,28 L18,28",
    "3": "M-16,-22 Q-8,-30 2,-30 Q18,-30 18,-16 Q18,-2 0,-2 Q20,-2 20,14 Q20,30 0,30 Q-12,30 -18,22",
}


def _disc(d, label):
    c, R = DISC / 2, DISC / 2 - 4
    d.add(circle(c, c + 3, R, fill=INK, op=0.3))
    d.add(circle(c, c, R, fill=d.lin([(0, "#F4F1F8"), (0.5, STONE), (1, "#E7E3EF")], 0, 0, 1, 1), stroke=OUTLINE, sw=3))
    if label == "ura":
        d.add(circle(c, c, R - 6, fill=d.lin([(0, "#BFE3E0", 0.9), (0.35, "#E7D3F1", 0.9), (0.7, PEACH, 0.85), (1, "#C9D0EA", 0.9)], 0, 0, 1, 1)))
        d.add(path(f"M{f(c - R * 0.6)},{f(c - R * 0.4)} A{f(R * 0.75)},{f(R * 0.75)} 0 0 1 {f(c + R * 0.15)},{f(c - R * 0.72)}", stroke=WHITE, sw=5, op=0.7))
    else:
        d.add(circle(c, c, R - 6, fill=CREAM))
        if label != "muji":
            d.add(group([path(DIGITS[label], stroke=OUTLINE, sw=7)], transform=f"translate({f(c + 33)},{f(c)}) scale(0.62)"))
    d.add(circle(c, c, 17, fill=d.lin([(0, WHITE), (1, STONE)]), stroke=OUTLINE, sw=2.5))
    d.add(circle(c, c, 7, fill=INK, stroke=OUTLINE, sw=2))


for _k in ("1", "2", "3", "muji"):
    sprite(f"image_detail_window_dvd_disc_panel_{_k}", DISC, DISC,
           "DVD pop: disc face, " + (f"printed {_k}" if _k != "muji" else "plain, nothing printed"))(
        (lambda k: (lambda d: _disc(d, k)))(_k))


@sprite("image_detail_window_dvd_disc_panel_ura", DISC, DISC, "DVD pop: a disc lying face down (its shiny side)")
def disc_back(d):
    _disc(d, "ura")
