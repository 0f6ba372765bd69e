"""Atlas sprites of the pops: panels, buttons, sound bars, hint, item and result pictures."""
import math
import random
from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, group, f, sparkle, smooth, star_points
from ui_common import (sprite, panel, button, round_button, icon, icon_button, night_sky, crescent, house_silhouette,
                       drop_shadow, ribbon)
from figures import girl, mother, girl_head, mother_head


def pop_panel(d, w, h, r=30):
    """The common pop background: a paper panel filling the sprite, with room for its drop shadow."""
    panel(d, 4, 4, w - 8, h - 14, r=r)


def medallion(d, cx, cy, r, colour, kind):
    """A round badge sitting on a panel's top edge with an icon in it."""
    d.add(circle(cx, cy + 4, r, fill=INK, op=0.3))
    round_button(d, cx, cy, r, colour, depth=0)
    for s in icon(kind, cx, cy, r * 0.62):
        d.add(s)


@sprite("image_pop_shade", 640, 1120, "pops: full-screen shade behind a pop (its tap closes most pops)")
def pop_shade(d):
    d.add(rect(0, 0, 640, 1120, fill=INK, op=0.6))


@sprite("image_pop_menu_bg", 520, 700, "menu pop: panel behind the close, stage select, review, share and chat buttons")
def menu_bg(d):
    panel(d, 4, 40, 512, 646, r=32)
    medallion(d, 260, 44, 38, "teal", "menu")


@sprite("image_pop_sound_bg", 560, 540, "sound pop: panel behind the music and effects bars and the background-sound button")
def sound_bg(d):
    panel(d, 4, 40, 552, 486, r=32)
    medallion(d, 280, 44, 38, "teal", "sound")
    # two soft wells where the bars lie
    for y in (150, 290):
        d.add(rect(40, y, 480, 92, 24, fill=PAPER_SHADE, op=0.35))


@sprite("image_sound_bar", 360, 32, "sound pop: a volume bar's empty track (the bar's button)")
def sound_bar(d):
    d.add(rect(2, 2, 356, 28, 14, fill=d.lin([(0, INK), (1, DUSK)]), stroke=OUTLINE, sw=3))


@sprite("image_sound_bar_meter", 360, 32, "sound pop: a volume bar's meter, filled from the left by the volume")
def sound_meter(d):
    d.add(rect(2, 2, 356, 28, 14, fill=d.lin([(0, TEAL_LIGHT), (1, TEAL)]), stroke=OUTLINE, sw=3))
    d.add(rect(14, 7, 332, 6, 3, fill=WHITE, op=0.35))


@sprite("image_sound_knob", 60, 60, "sound pop: the knob on a volume bar")
def sound_knob(d):
    d.add(circle(30, 33, 24, fill=INK, op=0.3))
    d.add(circle(30, 29, 24, fill=d.rad([(0, WHITE), (1, PAPER)], cx=0.4, cy=0.35), stroke=OUTLINE, sw=3.5))
    d.add(circle(30, 29, 10, fill=AMBER, stroke=OUTLINE, sw=2.5))


@sprite("image_icon_music", 56, 56, "sound pop: music icon beside the music bar")
def icon_music(d):
    icon_button(d, 56, 56, "music", "rose")


@sprite("image_icon_se", 56, 56, "sound pop: sound-effect icon beside the effects bar")
def icon_se(d):
    icon_button(d, 56, 56, "bell", "amber")


@sprite("image_pop_review_bg", 520, 440, "review pops: panel of the three review questions")
def review_bg(d):
    panel(d, 4, 40, 512, 386, r=32)
    d.add(circle(260, 48, 44, fill=INK, op=0.3))
    d.add(circle(260, 44, 44, fill=d.rad([(0, WHITE), (1, PAPER)]), stroke=OUTLINE, sw=3.5))
    for k, (dx, s) in enumerate(((-22, 12), (0, 16), (22, 12))):
        d.add(poly(star_points(260 + dx, 44 - (4 if k == 1 else -2), s, s * 0.45), fill=AMBER, stroke=OUTLINE, sw=2.5))


@sprite("image_pop_notice_bg", 520, 320, "pops: small panel for short notices (video failed)")
def notice_bg(d):
    panel(d, 4, 4, 512, 302, r=30)
    for x, y in ((36, 36), (484, 36)):
        d.add(sparkle(x, y, 10, AMBER))


@sprite("image_pop_hint_bg", 560, 600, "hint pop: panel at its own size (hint, or hint and answer, shown)")
def hint_bg(d):
    panel(d, 4, 40, 552, 546, r=32)
    medallion(d, 280, 44, 38, "amber", "hint")
    d.add(path("M44,300 L516,300", stroke=PAPER_SHADE, sw=3, dash="2 10"))


@sprite("image_pop_hint_bg_small", 560, 360, "hint pop: the same panel at the 360 height used before the hint is unlocked")
def hint_bg_small(d):
    panel(d, 4, 40, 552, 306, r=32)
    medallion(d, 280, 44, 38, "amber", "hint")


@sprite("image_pop_answer_bg", 520, 360, "answer pop: panel of the question whether to watch for the answer")
def answer_bg(d):
    panel(d, 4, 40, 512, 306, r=32)
    d.add(circle(260, 48, 38, fill=INK, op=0.3))
    round_button(d, 260, 44, 38, "rose", depth=0)
    # a little key
    d.add(circle(246, 44, 11, stroke=WHITE, sw=6))
    d.add(path("M257,44 L282,44 M274,44 L274,56 M282,44 L282,54", stroke=WHITE, sw=6))


@sprite("image_pop_item_bg", 560, 680, "item pop: the item card (name, place, form, size, weight, remarks)")
def item_bg(d):
    panel(d, 4, 4, 552, 662, r=30, stitch=False)
    # a notebook page: a heading strip and ruled lines
    d.add(rect(22, 22, 516, 96, 20, fill=d.lin([(0, PEACH), (1, ROSE)]), stroke=OUTLINE, sw=3))
    d.add(rect(32, 31, 496, 78, 14, stroke=WHITE, sw=2, dash="7 6", op=0.55))
    for y in range(200, 600, 76):
        d.add(line(40, y, 520, y, stroke=PAPER_SHADE, sw=2.5))
    d.add(line(168, 140, 168, 600, stroke=ROSE, sw=2.5, op=0.5))
    # a paper clip on the top right
    d.add(path("M470,0 L470,50 Q470,64 484,64 Q498,64 498,50 L498,12 Q498,4 490,4 Q482,4 482,12 L482,46",
               stroke=STONE_DARK, sw=4.5))


@sprite("image_pop_combine_bg", 560, 360, "combine pop: panel of the combine choice")
def combine_bg(d):
    panel(d, 4, 40, 552, 306, r=32)
    d.add(circle(280, 48, 38, fill=INK, op=0.3))
    round_button(d, 280, 44, 38, "teal", depth=0)
    d.add(circle(268, 44, 13, stroke=WHITE, sw=5))
    d.add(circle(292, 44, 13, stroke=HONEY, sw=5))


# --------------------------------------------------------------------------------------------------------
# buttons (the game writes their labels)


@sprite("image_button_teal", 240, 88, "pops: ordinary button (retry, next, stage select, combine, review answers)")
def button_teal(d):
    button(d, 2, 2, 236, 82)


@sprite("image_button_teal_wide", 440, 92, "pops: wide button (menu entries)")
def button_teal_wide(d):
    button(d, 2, 2, 436, 86)


@sprite("image_button_rose", 360, 92, "hint and answer pops: the video button")
def button_rose(d):
    button(d, 2, 2, 356, 86, colour="rose")


@sprite("image_button_amber", 240, 88, "pops: warm accent button (ending: title, share)")
def button_amber(d):
    button(d, 2, 2, 236, 82, colour="amber")


@sprite("image_button_select", 480, 104, "select pop: a choice button")
def button_select(d):
    button(d, 2, 2, 476, 98, r=30)


@sprite("image_button_close", 72, 72, "pops: close button (icon)")
def button_close(d):
    icon_button(d, 72, 72, "close", "rose")


@sprite("image_icon_video", 48, 40, "hint and answer pops: a video mark that may sit beside the video button's label")
def icon_video(d):
    for s in icon("video", 24, 20, 22, col=WHITE):
        d.add(s)
    d.add(rect(5.3, 6.4, 37.4, 27.3, 5.5, stroke=OUTLINE, sw=2.5))


@sprite("image_ad_spinner", 96, 96, "video loading overlay: a spinner (rotate it)")
def ad_spinner(d):
    for k in range(8):
        a = math.radians(k * 45 - 90)
        d.add(circle(48 + 34 * math.cos(a), 48 + 34 * math.sin(a), 4 + k * 0.9, fill=HONEY, op=0.3 + k * 0.09))


@sprite("image_banner_frame", 640, 100, "banner: frame around the banner area")
def banner_frame(d):
    d.add(rect(0, 0, 640, 100, fill=INK))
    d.add(rect(2, 2, 636, 96, 10, stroke=TWILIGHT, sw=3))


# --------------------------------------------------------------------------------------------------------
# result


def _confetti(d, seed, n, region):
    rnd = random.Random(seed)
    x0, y0, x1, y1 = region
    cols = [ROSE, TEAL_LIGHT, AMBER, LAVENDER, PEACH, HONEY]
    for _ in range(n):
        x, y = rnd.uniform(x0, x1), rnd.uniform(y0, y1)
        c = rnd.choice(cols)
        a = rnd.uniform(0, 180)
        if rnd.random() < 0.5:
            d.add(group([ellipse(0, 0, 9, 5, fill=c, stroke=OUTLINE, sw=2)], transform=f"translate({f(x)},{f(y)}) rotate({f(a)})"))
        else:
            d.add(group([rect(-7, -4, 14, 8, 2, fill=c, stroke=OUTLINE, sw=2)], transform=f"translate({f(x)},{f(y)}) rotate({f(a)})"))


def _result_panel(d, ribbon_colour, ribbon_deep):
    panel(d, 40, 150, 560, 900, r=36)
    ribbon(d, 320, 118, 360, 76, ribbon_colour, ribbon_deep)


@sprite("image_result_bg_clear", 640, 1120, "result pop: background of a clear (heading ribbon at the top of the panel)")
def result_clear(d):
    d.add(rect(0, 0, 640, 1120, fill=d.lin([(0, "#F6C77F"), (0.5, PEACH), (1, "#E8A3A6")])))
    for k in range(12):
        a = math.radians(-90 + (k - 5.5) * 15)
        d.add(poly([(320, 60), (320 + 900 * math.cos(a - 0.05), 60 + 900 * math.sin(a - 0.05) + 900),
                    (320 + 900 * math.cos(a + 0.05), 60 + 900 * math.sin(a + 0.05) + 900)], fill=WHITE, op=0.08))
    _confetti(d, 4, 26, (0, 0, 640, 150))
    _confetti(d, 5, 18, (0, 1040, 640, 1120))
    _result_panel(d, ROSE, ROSE_DEEP)
    for x, y, s in ((86, 230, 14), (554, 230, 14), (90, 1000, 12), (550, 1000, 12)):
        d.add(sparkle(x, y, s, AMBER))


@sprite("image_result_bg_failure", 640, 1120, "result pop: background of a failure (a quieter night)")
def result_failure(d):
    night_sky(d, 640, 1120, seed=41, stars=40, top=DUSK, mid=TWILIGHT, bottom=MIST)
    crescent(d, 540, 70, 28)
    rnd = random.Random(8)
    for _ in range(30):
        x, y = rnd.uniform(0, 640), rnd.uniform(0, 1120)
        d.add(path(f"M{f(x)},{f(y)} L{f(x - 6)},{f(y + 22)}", stroke=FROST, sw=2.5, op=0.35))
    _result_panel(d, LAVENDER, LAVENDER_DEEP)
    for x, y in ((86, 232), (554, 232)):
        d.add(circle(x, y, 9, fill=LAVENDER, stroke=OUTLINE, sw=2.5))


@sprite("image_result_bg_ending", 640, 1120, "result pop: background of the ending (dawn over the house)")
def result_ending(d):
    d.add(rect(0, 0, 640, 1120, fill=d.lin([(0, NIGHT), (0.35, LAVENDER_DEEP), (0.65, "#E7A0A0"), (0.85, HONEY), (1, GLOW)])))
    rnd = random.Random(12)
    for _ in range(40):
        x, y = rnd.uniform(0, 640), rnd.uniform(0, 380)
        d.add(circle(x, y, rnd.uniform(1.5, 2.6), fill=FROST, op=rnd.uniform(0.4, 0.9)))
    d.add(circle(320, 1000, 260, fill=d.rad([(0, GLOW, 0.9), (0.5, HONEY, 0.4), (1, HONEY, 0)])))
    d.add(path("M0,960 C140,920 260,950 380,940 C480,932 560,925 640,935 L640,1120 L0,1120 Z", fill=LAVENDER_DEEP, op=0.8))
    house_silhouette(d, 225, 990, 0.85, glow=1.0, body="#4A3E6E")
    d.add(path("M0,1010 C160,990 330,1000 460,985 C540,978 600,975 640,980 L640,1120 L0,1120 Z", fill="#3B3460"))
    for x, y, s in ((80, 140, 12), (560, 210, 10), (140, 420, 8), (520, 470, 9)):
        d.add(sparkle(x, y, s, GLOW))


def _photo_frame(d, w, h):
    d.add(rect(8, 14, w - 12, h - 16, 10, fill=INK, op=0.3))
    d.add(rect(4, 4, w - 8, h - 14, 10, fill=CREAM, stroke=OUTLINE, sw=3.5))
    # tape on two corners
    for x, a in ((40, -30), (w - 40, 30)):
        d.add(group([rect(-30, -10, 60, 20, 2, fill=PEACH, op=0.85)], transform=f"translate({x},14) rotate({a})"))


def _ending_1(d):
    W, H = 480, 360
    _photo_frame(d, W, H)
    x0, y0, w, h = 22, 22, W - 44, H - 64
    d.add(rect(x0, y0, w, h, 4, fill=d.lin([(0, NIGHT), (1, DUSK)])))
    d.add(rect(x0, y0 + 60, w, h - 60, fill=d.lin([(0, WOOD), (1, WOOD_DARK)])))
    for k in range(1, 9):
        d.add(line(x0 + k * w / 9, y0 + 60, x0 + k * w / 9, y0 + h - 40, stroke=WOOD_DEEP, sw=2, op=0.5))
    d.add(poly([(x0 - 2, y0 + 66), (x0 + w / 2, y0 + 8), (x0 + w + 2, y0 + 66)], fill=BERRY, stroke=OUTLINE, sw=3))
    # the door wide open, warm light pouring out onto the step
    d.add(rect(190, 110, 100, 170, 10, fill=d.lin([(0, GLOW), (1, HONEY)]), stroke=OUTLINE, sw=3))
    d.add(poly([(190, 280), (290, 280), (340, 318), (140, 318)], fill=GLOW, op=0.6))
    d.add(poly([(290, 110), (318, 122), (318, 270), (290, 280)], fill=WOOD_DARK, stroke=OUTLINE, sw=3))
    for wx in (66, 354):
        d.add(rect(wx, 130, 62, 60, 6, fill=d.lin([(0, GLOW), (1, AMBER)]), stroke=OUTLINE, sw=3))
        d.add(line(wx + 31, 130, wx + 31, 190, stroke=OUTLINE, sw=3))
    d.add(rect(x0, y0 + h - 40, w, 40, fill=LEAF_DARK))
    s = 1.0
    d.add(group(mother("front", hands={"R": (58, 110)}), transform=f"translate(172,{f(318 - 170 * s)})"))
    d.add(group(girl("front", expression="happy", hands={"L": (6, 76), "R": (50, 52)}), transform=f"translate(240,{f(318 - 120 * s)})"))
    for x, y in ((120, 60), (380, 52), (300, 44)):
        d.add(sparkle(x, y, 8, GLOW))


@sprite("image_result_ending_1", 480, 360, "result pop: first ending picture (home at last: the open door)")
def ending_1(d):
    _ending_1(d)


@sprite("image_result_ending_2", 480, 360, "result pop: second ending picture (inside by the lamp, smiling)")
def ending_2(d):
    W, H = 480, 360
    _photo_frame(d, W, H)
    x0, y0, w, h = 22, 22, W - 44, H - 64
    d.add(rect(x0, y0, w, h, 4, fill=d.lin([(0, "#E9C48C"), (1, "#D9A56E")])))
    for k in range(0, 12):
        d.add(line(x0 + 18 + k * 38, y0, x0 + 18 + k * 38, y0 + h, stroke=WHITE, sw=3, op=0.18))
    # a window with the night outside, and a lamp
    d.add(rect(300, 50, 110, 110, 8, fill=d.lin([(0, NIGHT), (1, DUSK)]), stroke=OUTLINE, sw=3.5))
    d.add(line(355, 50, 355, 160, stroke=OUTLINE, sw=3.5))
    d.add(line(300, 105, 410, 105, stroke=OUTLINE, sw=3.5))
    d.add(path("M334,63 A13,13 0 0 0 334,89 A17,17 0 0 1 334,63 Z", fill=FROST))
    d.add(sparkle(384, 130, 7, GLOW))
    d.add(circle(90, 110, 90, fill=d.rad([(0, GLOW, 0.8), (1, GLOW, 0)])))
    d.add(poly([(60, 80), (120, 80), (134, 124), (46, 124)], fill=HONEY, stroke=OUTLINE, sw=3))
    d.add(line(90, 124, 90, 288, stroke=OUTLINE, sw=4))
    d.add(ellipse(90, 290, 20, 6, fill=GOLD_DARK, stroke=OUTLINE, sw=2.5))
    # the mother behind the table with two cups, the girl beside it, hand in hand
    d.add(group(mother("front", hands={"R": (62, 100)}), transform="translate(140,130)"))
    d.add(group(girl("front", expression="happy", hands={"L": (-4, 52), "R": (50, 76)}), transform="translate(206,180)"))
    d.add(rect(96, 236, 110, 18, 6, fill=WOOD_LIGHT, stroke=OUTLINE, sw=3))
    d.add(rect(100, 252, 102, 42, fill=WOOD, stroke=OUTLINE, sw=3))
    for cx in (124, 176):
        d.add(path(f"M{cx - 12},{222} L{cx + 12},{222} L{cx + 9},{237} L{cx - 9},{237} Z", fill=CREAM, stroke=OUTLINE, sw=2.5))
        d.add(path(f"M{cx + 11},226 Q{cx + 19},228 {cx + 10},233", stroke=OUTLINE, sw=2.5))
    # a cat asleep on the rug
    d.add(ellipse(350, 302, 78, 12, fill=ROSE, op=0.6))
    d.add(path("M316,300 Q296,300 300,286 Q304,276 314,282", stroke=OUTLINE, sw=9))
    d.add(path("M316,300 Q296,300 300,286 Q304,276 314,282", stroke="#E39D5A", sw=4))
    d.add(ellipse(340, 290, 30, 14, fill="#E39D5A", stroke=OUTLINE, sw=2.5))
    for x in (330, 342):
        d.add(path(f"M{x},278 Q{x + 2},288 {x},298", stroke="#C07A3C", sw=2.5))
    d.add(poly([(362, 280), (366, 264), (373, 276)], fill="#E39D5A", stroke=OUTLINE, sw=2.5))
    d.add(poly([(374, 276), (382, 264), (384, 282)], fill="#E39D5A", stroke=OUTLINE, sw=2.5))
    d.add(circle(372, 288, 12, fill="#E39D5A", stroke=OUTLINE, sw=2.5))
    d.add(path("M364,289 Q367,292 370,289 M375,289 Q378,292 381,289", stroke=OUTLINE, sw=2))
