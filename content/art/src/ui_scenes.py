"""Atlas sprites of the title, loading, stage select and game scenes."""
import math
import random
from palette import *
from svgkit import rect, circle, ellipse, path, line, poly, group, f, sparkle, smooth, rrect_path, tinted

MOONLIGHT = (0.8, 0.82, 0.94)
from ui_common import (sprite, panel, button, round_button, icon, icon_button, night_sky, crescent, window_glow,
                       house_silhouette, drop_shadow, ribbon)
from figures import girl, mother, girl_head, mirrored

# --------------------------------------------------------------------------------------------------------
# title


def _title_scene(d, glow):
    W, H = 640, 1120
    night_sky(d, W, H, seed=7, stars=90 if glow < 1 else 110, bottom="#45507F", star_bottom=700)
    # a faint warm band along the horizon, behind the house
    d.add(rect(0, 520, W, 300, fill=d.lin([(0, AMBER, 0), (0.6, AMBER, 0.10 + 0.08 * glow), (1, AMBER, 0)])))
    crescent(d, 505, 300, 38 + 2 * glow)
    if glow >= 1:
        rnd = random.Random(99)
        for _ in range(14):
            x, y = rnd.uniform(20, 620), rnd.uniform(40, 620)
            d.add(circle(x, y, 12, fill=GLOW, op=0.12))
            d.add(sparkle(x, y, rnd.uniform(7, 10), GLOW))
    # far hills
    d.add(path("M0,720 C120,660 230,700 330,690 C430,680 520,640 640,670 L640,1120 L0,1120 Z", fill=TWILIGHT, op=0.55))
    d.add(path("M0,770 C140,730 260,760 380,745 C480,732 560,720 640,735 L640,1120 L0,1120 Z", fill=DUSK))
    # the house on the hill, its windows lit
    house_silhouette(d, 370, 750, 0.95, glow=glow, body="#1F2646")
    # a round tree beside it
    d.add(rect(333, 680, 12, 72, fill="#1F2646"))
    d.add(path(smooth([(298, 706), (300, 668), (322, 646), (344, 618), (368, 640), (380, 676), (376, 708), (340, 716)]), fill="#1F2646"))
    d.add(path("M314,660 Q330,636 350,630", stroke=MIST, sw=3, op=0.4))
    # bushes by the door, touched by its light
    for bx, br in ((430, 20), (545, 24), (575, 16)):
        d.add(circle(bx, 752 - br * 0.5, br, fill="#27305A"))
    # near ground and the path home
    d.add(path("M0,830 C160,800 330,815 460,800 C540,792 600,790 640,796 L640,1120 L0,1120 Z", fill=NIGHT))
    d.add(path("M215,1120 C250,1010 330,930 400,860 C425,830 455,800 478,750 L492,750 C480,800 470,840 455,870 "
               "C420,940 400,1030 420,1120 Z", fill=d.lin([(0, MIST, 0.35), (1, MIST, 0.18)])))
    d.add(path("M0,1000 C120,960 240,975 330,990 L330,1120 L0,1120 Z", fill=INK, op=0.55))
    d.add(path("M640,960 C560,950 500,980 460,1010 L460,1120 L640,1120 Z", fill=INK, op=0.55))
    # fireflies of warm light along the path
    for x, y, r in ((250, 900, 4), (520, 880, 3.5), (160, 860, 3), (585, 930, 3), (300, 820, 2.5)):
        d.add(circle(x, y, r * 5, fill=d.rad([(0, GLOW, 0.5 + 0.3 * glow), (1, GLOW, 0)])))
        d.add(circle(x, y, r, fill=GLOW))
    # mother and daughter from behind, holding hands, on the path
    s = 1.75
    gx, mx, ground = 218, 300, 1002
    # the hands meet between them
    meet = (gx + 52 * s, ground - 60 * s)
    gh = ((meet[0] - gx) / s, (meet[1] - (ground - 120 * s)) / s)
    mh = ((meet[0] - mx) / s, (meet[1] - (ground - 170 * s)) / s)
    d.add(group(tinted(mother("back", hands={"L": mh}), MOONLIGHT), transform=f"translate({f(mx)},{f(ground - 170 * s)}) scale({s})"))
    d.add(group(tinted(girl("back", hands={"R": gh}), MOONLIGHT), transform=f"translate({f(gx)},{f(ground - 120 * s)}) scale({s})"))
    # moonlight rim on the two figures
    d.add(ellipse(358, 1000, 150, 12, fill=INK, op=0.15))


@sprite("image_title_bg", 640, 1120, "title: background picture (night, the house with a lit window, mother and daughter from behind)")
def title_bg(d):
    _title_scene(d, 0.0)


@sprite("image_title_bg_b", 640, 1120, "title: second background layer that pulses over the first (lights and stars brighter)")
def title_bg_b(d):
    _title_scene(d, 1.0)


@sprite("image_title_logo", 600, 300, "title: the title picture behind the game's name (the name itself is drawn as text)")
def title_logo(d):
    # a soft night plaque with a roof line and stars: the name sits in the middle band
    d.add(rect(20, 60, 560, 200, 46, fill=d.lin([(0, NIGHT, 0.82), (1, INK, 0.82)]), stroke=HONEY, sw=3.5))
    d.add(rect(34, 74, 532, 172, 36, stroke=AMBER, sw=2.5, dash="10 8", op=0.7))
    d.add(path("M210,62 L300,14 L390,62", stroke=HONEY, sw=5))
    d.add(rect(286, 34, 28, 26, 6, fill=d.lin([(0, GLOW), (1, AMBER)]), stroke=HONEY, sw=2.5))
    for x, y, r in ((60, 40, 12), (548, 46, 10), (520, 270, 12), (88, 268, 9), (250, 282, 7), (380, 280, 8)):
        d.add(sparkle(x, y, r, GLOW))
    d.add(circle(300, 47, 26, fill=GLOW, op=0.12))


@sprite("image_title_start", 400, 88, "title: the start prompt plate (the prompt text is drawn by the game)")
def title_start(d):
    d.add(rect(6, 12, 388, 70, 35, fill=INK, op=0.35))
    d.add(rect(4, 4, 392, 70, 35, fill=d.lin([(0, WHITE), (1, PAPER)]), stroke=OUTLINE, sw=3.5))
    d.add(rect(14, 13, 372, 52, 26, stroke=PAPER_SHADE, sw=2.5, dash="9 7"))
    for x in (34, 366):
        d.add(sparkle(x, 39, 11, AMBER))


@sprite("image_button_privacy", 80, 80, "title: privacy policy button (icon)")
def privacy_button(d):
    icon_button(d, 80, 80, "privacy")


@sprite("image_button_chat", 80, 80, "title, menu and result: chat account button (icon)")
def chat_button(d):
    icon_button(d, 80, 80, "chat")


def _noise(d, seed):
    """The title's flash: a soft glitch of light bands and film scratches, mostly transparent."""
    rnd = random.Random(seed)
    for _ in range(7):
        y = rnd.uniform(0, 1080)
        h = rnd.uniform(6, 40)
        d.add(rect(0, y, 640, h, fill=FROST, op=rnd.uniform(0.10, 0.22)))
        # a colour fringe slipped sideways, like a shaken picture
        dx = rnd.uniform(-30, 30)
        d.add(rect(dx, y + h, 640, rnd.uniform(3, 6), fill=ROSE, op=0.25))
        d.add(rect(-dx, y - 4, 640, rnd.uniform(3, 5), fill=TEAL_LIGHT, op=0.25))
    for _ in range(18):
        y = rnd.uniform(0, 1120)
        x = rnd.uniform(0, 500)
        d.add(rect(x, y, rnd.uniform(60, 260), rnd.uniform(2, 4), fill=WHITE, op=rnd.uniform(0.2, 0.45)))
    for _ in range(4):
        x = rnd.uniform(40, 600)
        y0 = rnd.uniform(0, 600)
        d.add(path(f"M{f(x)},{f(y0)} Q{f(x + rnd.uniform(-8, 8))},{f(y0 + 250)} {f(x + rnd.uniform(-6, 6))},{f(y0 + rnd.uniform(300, 520))}",
                   stroke=WHITE, sw=2.2, op=0.35))
    for _ in range(40):
        d.add(circle(rnd.uniform(0, 640), rnd.uniform(0, 1120), rnd.uniform(1.5, 3.2), fill=WHITE, op=rnd.uniform(0.25, 0.6)))
    d.add(rect(0, rnd.uniform(300, 800), 640, rnd.uniform(80, 140), fill=INK, op=0.18))


@sprite("image_title_noise_a", 640, 1120, "title: noise flash picture, first of three")
def noise_a(d):
    _noise(d, 11)


@sprite("image_title_noise_b", 640, 1120, "title: noise flash picture, second of three")
def noise_b(d):
    _noise(d, 23)


@sprite("image_title_noise_c", 640, 1120, "title: noise flash picture, third of three")
def noise_c(d):
    _noise(d, 37)


@sprite("image_share", 640, 640, "menu and result: the picture that the share buttons share")
def share_picture(d):
    night_sky(d, 640, 640, seed=5, stars=50, bottom="#45507F", star_bottom=380)
    crescent(d, 500, 120, 36)
    d.add(path("M0,470 C140,430 260,460 380,445 C480,432 560,420 640,435 L640,640 L0,640 Z", fill=DUSK))
    house_silhouette(d, 330, 470, 0.95, glow=1.0, body="#1F2646")
    d.add(path("M0,530 C160,505 330,515 460,500 C540,492 600,490 640,496 L640,640 L0,640 Z", fill=NIGHT))
    s = 1.35
    gx, mx, ground = 150, 214, 612
    meet = (gx + 52 * s, ground - 60 * s)
    d.add(group(tinted(mother("back", hands={"L": ((meet[0] - mx) / s, (meet[1] - (ground - 170 * s)) / s)}), MOONLIGHT),
                transform=f"translate({f(mx)},{f(ground - 170 * s)}) scale({s})"))
    d.add(group(tinted(girl("back", hands={"R": ((meet[0] - gx) / s, (meet[1] - (ground - 120 * s)) / s)}), MOONLIGHT),
                transform=f"translate({f(gx)},{f(ground - 120 * s)}) scale({s})"))
    d.add(rect(6, 6, 628, 628, 30, stroke=HONEY, sw=4, op=0.8))


@sprite("image_app_icon", 256, 256, "the program's icon: the little house under the night sky, on a rounded tile")
def app_icon(d):
    W = 256
    d.add(rect(8, 8, W - 16, W - 16, 52, fill=d.lin([(0, INK), (0.6, NIGHT), (1, "#45507F")])))
    rnd = random.Random(11)
    for _ in range(9):
        d.add(circle(rnd.uniform(36, 220), rnd.uniform(36, 110), rnd.uniform(2.6, 4), fill=FROST, op=0.85))
    crescent(d, 186, 70, 20)
    d.add(path("M8,196 C70,176 150,186 248,172 L248,196 Q248,248 196,248 L60,248 Q8,248 8,196 Z", fill=DUSK))
    house_silhouette(d, 68, 204, 0.55, glow=1.0, body="#1F2646")
    d.add(rect(8, 8, W - 16, W - 16, 52, stroke=HONEY, sw=6))


# --------------------------------------------------------------------------------------------------------
# loading


@sprite("image_loading_bg", 640, 1120, "loading overlay: full-screen background")
def loading_bg(d):
    night_sky(d, 640, 1120, seed=3, stars=60, top=INK, mid=NIGHT, bottom=NIGHT)
    d.add(circle(320, 560, 260, fill=d.rad([(0, TWILIGHT, 0.45), (1, TWILIGHT, 0)])))


def _loading_frame(d, i):
    ph = i / 6.0
    d.add(circle(100, 100, 92, fill=d.rad([(0, TWILIGHT, 0.55), (0.7, DUSK, 0.25), (1, DUSK, 0)])))
    s = 1.2
    d.add(group(girl("side", phase=ph), transform=f"translate({f(100 - 30 * s)},{f(172 - 120 * s)}) scale({s})"))
    # three lamps under her feet light one after the other
    for k in range(3):
        lit = k == (i % 3)
        cx = 70 + 30 * k
        if lit:
            d.add(circle(cx, 188, 9, fill=GLOW, op=0.35))
        d.add(circle(cx, 188, 5, fill=GLOW if lit else TWILIGHT, stroke=OUTLINE if lit else None, sw=2))


for _i in range(1, 7):
    sprite(f"image_loading_anime_0{_i}", 200, 200, f"loading overlay: walking animation, frame {_i} of 6 (0.1 s each)")(
        (lambda i: (lambda d: _loading_frame(d, i - 1)))(_i))


# --------------------------------------------------------------------------------------------------------
# stage select


@sprite("image_stage_select_bg", 640, 1120, "stage select: full-screen background behind the five stage buttons")
def stage_select_bg(d):
    night_sky(d, 640, 1120, seed=17, stars=70, top=INK, mid=NIGHT, bottom="#3A4679")
    crescent(d, 90, 190, 26)
    # a row of little houses along the bottom, windows lit
    d.add(path("M0,960 C120,930 260,950 380,940 C480,932 560,925 640,935 L640,1120 L0,1120 Z", fill=DUSK))
    for x, s in ((30, 0.55), (200, 0.45), (430, 0.6)):
        house_silhouette(d, x, 975, s, glow=0.6, body="#222A4C")
    d.add(path("M0,1000 C160,980 330,990 460,975 C540,968 600,965 640,970 L640,1120 L0,1120 Z", fill=NIGHT))


def _stage_button(d, kind):
    W, H = 560, 140
    face = {"cannot": "sleep", "new": "curious", "can": "happy"}[kind]
    d.add(rect(4, 12, W - 8, H - 14, 30, fill=INK, op=0.35))
    if kind == "cannot":
        d.add(rect(3, 3, W - 6, H - 12, 30, fill=d.lin([(0, "#E6E1D8"), (1, LOCKED_PAPER)]), stroke=STONE_DARK, sw=3.5))
        d.add(rect(14, 14, W - 28, H - 34, 22, stroke=STONE, sw=2.5, dash="9 7"))
    else:
        light, mid, dark = (TEAL_LIGHT, TEAL, TEAL_DARK)
        d.add(rect(3, 9, W - 6, H - 12, 30, fill=dark, stroke=OUTLINE, sw=3.5))
        d.add(rect(3, 3, W - 6, H - 12, 30, fill=d.lin([(0, light), (0.5, mid), (1, dark)]), stroke=OUTLINE, sw=3.5))
        d.add(rect(14, 14, W - 28, H - 34, 22, stroke=WHITE, sw=2.5, dash="9 7", op=0.35))
        if kind == "new":
            d.add(rect(3, 3, W - 6, H - 12, 30, stroke=HONEY, sw=4))
    # the medallion with the girl's face
    cx, cy, r = 72, 64, 50
    ring = {"cannot": STONE, "new": AMBER, "can": HONEY}[kind]
    d.add(circle(cx, cy, r, fill=CREAM if kind != "cannot" else "#EEEAE3", stroke=OUTLINE if kind != "cannot" else STONE_DARK, sw=3.5))
    d.add(circle(cx, cy, r - 6, stroke=ring, sw=3))
    head = girl_head("front", face, cx=30, cy=30)
    op = 0.55 if kind == "cannot" else None
    d.add(group(head, transform=f"translate({f(cx - 30 * 1.5)},{f(cy - 32 * 1.5)}) scale(1.5)", op=op))
    if kind == "cannot":
        # small "z z" of sleep as curls and a lock tag
        for (x, y, s) in ((116, 38, 7), (128, 24, 5)):
            d.add(path(f"M{f(x - s)},{f(y - s)} L{f(x + s)},{f(y - s)} L{f(x - s)},{f(y + s)} L{f(x + s)},{f(y + s)}", stroke=STONE_DARK, sw=2.6))
        d.add(circle(506, 64, 26, fill="#EEEAE3", stroke=STONE_DARK, sw=3))
        for s in icon("lock", 506, 64, 18, col=STONE_DARK, shade="#EEEAE3"):
            d.add(s)
    if kind == "new":
        for (x, y, s) in ((124, 22, 10), (520, 28, 8), (536, 96, 6)):
            d.add(sparkle(x, y, s, GLOW))


@sprite("image_stage_select_cannot", 560, 140, "stage select: button face of a locked stage (the girl asleep, greyed)")
def stage_cannot(d):
    _stage_button(d, "cannot")


@sprite("image_stage_select_can_new_base", 560, 140, "stage select: button face of the new stage (the girl curious, bright)")
def stage_new(d):
    _stage_button(d, "new")


@sprite("image_stage_select_can", 560, 140, "stage select: button face of a cleared stage (the girl happy)")
def stage_can(d):
    _stage_button(d, "can")


@sprite("image_stage_select_highlight", 584, 164, "stage select: blinking highlight laid over the new stage's button")
def stage_highlight(d):
    d.add(rect(6, 6, 572, 146, 38, stroke=GLOW, sw=10, op=0.35))
    d.add(rect(10, 10, 564, 138, 34, stroke=HONEY, sw=5))
    for x, y, s in ((18, 18, 12), (566, 20, 10), (570, 140, 12), (22, 142, 9)):
        d.add(sparkle(x, y, s, GLOW))


@sprite("image_stage_select_clear", 84, 84, "stage select: clear mark on a cleared stage's button")
def stage_clear_mark(d):
    pts = []
    for i in range(16):
        a = math.radians(i * 22.5 - 90)
        r = 40 if i % 2 == 0 else 33
        pts.append((42 + r * math.cos(a), 42 + r * math.sin(a)))
    d.add(poly(pts, fill=d.lin([(0, HONEY), (1, AMBER)]), stroke=OUTLINE, sw=3))
    d.add(circle(42, 42, 25, fill=CREAM, stroke=EMBER, sw=2.5))
    for s in icon("house", 42, 43, 17, col=ROSE):
        d.add(s)


@sprite("image_header_bg", 640, 120, "stage select and game scene: header bar behind the menu, sound and hint buttons")
def header_bg(d):
    d.add(rect(0, 0, 640, 112, fill=d.lin([(0, NIGHT), (1, DUSK)])))
    d.add(rect(0, 104, 640, 8, fill=INK, op=0.6))
    d.add(path("M0,112 L640,112", stroke=HONEY, sw=3))
    d.add(path("M0,112 Q320,126 640,112 Z", fill=NIGHT))
    for x in (150, 240, 400, 490):
        d.add(sparkle(x, 40 + (x % 3) * 8, 5, FROST, op=0.7))


@sprite("image_footer_bg", 640, 140, "stage select: footer bar behind the page buttons and the page number")
def footer_bg(d):
    d.add(path("M0,14 Q320,0 640,14 L640,140 L0,140 Z", fill=d.lin([(0, DUSK), (1, NIGHT)])))
    d.add(path("M0,14 Q320,0 640,14", stroke=HONEY, sw=3))


@sprite("image_page_plate", 200, 64, "stage select: plate behind the page number text")
def page_plate(d):
    d.add(rect(4, 8, 192, 52, 26, fill=INK, op=0.35))
    d.add(rect(4, 4, 192, 52, 26, fill=d.lin([(0, WHITE), (1, PAPER)]), stroke=OUTLINE, sw=3.5))


@sprite("image_button_menu", 88, 88, "stage select and game scene: menu button (icon)")
def menu_button(d):
    icon_button(d, 88, 88, "menu")


@sprite("image_button_sound", 88, 88, "stage select and game scene: sound button (icon)")
def sound_button(d):
    icon_button(d, 88, 88, "sound")


@sprite("image_button_sound_mute", 88, 88, "stage select and game scene: sound button while every volume is 0 (icon)")
def sound_mute_button(d):
    icon_button(d, 88, 88, "mute")


@sprite("image_button_hint", 88, 88, "game scene: hint button (icon)", )
def hint_button(d):
    icon_button(d, 88, 88, "hint", colour="amber")


@sprite("image_button_next", 88, 88, "stage select: next page button (arrow)")
def next_button(d):
    icon_button(d, 88, 88, "next")


@sprite("image_button_prev", 88, 88, "stage select: previous page button (arrow)")
def prev_button(d):
    icon_button(d, 88, 88, "prev")


# --------------------------------------------------------------------------------------------------------
# game scene HUD


@sprite("image_stage_name_plate", 380, 64, "game scene: plate behind the stage name in the header")
def stage_name_plate(d):
    d.add(rect(4, 8, 372, 52, 26, fill=INK, op=0.35))
    d.add(rect(4, 4, 372, 52, 26, fill=d.lin([(0, WHITE), (1, PAPER)]), stroke=OUTLINE, sw=3.5))
    d.add(rect(12, 11, 356, 38, 19, stroke=PAPER_SHADE, sw=2.2, dash="8 6"))


@sprite("image_game_footer_bg", 640, 330, "game scene: footer behind the item slots and the message frame")
def game_footer_bg(d):
    d.add(path("M0,16 Q320,0 640,16 L640,330 L0,330 Z", fill=d.lin([(0, DUSK), (0.4, NIGHT), (1, INK)])))
    d.add(path("M0,16 Q320,0 640,16", stroke=HONEY, sw=3))


def _item_window(d, selected):
    W, H = 196, 72
    d.add(rect(3, 8, W - 6, H - 10, 18, fill=INK, op=0.4))
    if selected:
        d.add(rect(3, 3, W - 6, H - 10, 18, fill=d.lin([(0, WHITE), (1, "#FFF1CF")]), stroke=OUTLINE, sw=3.5))
        d.add(rect(3, 3, W - 6, H - 10, 18, stroke=AMBER, sw=3, op=0.0))
        d.add(rect(9, 9, W - 18, H - 22, 12, stroke=AMBER, sw=3))
        for x, y in ((12, 12), (W - 12, 12)):
            d.add(sparkle(x, y, 7, AMBER))
    else:
        d.add(rect(3, 3, W - 6, H - 10, 18, fill=d.lin([(0, DUSK), (1, NIGHT)]), stroke=MIST, sw=3))
        d.add(rect(10, 10, W - 20, H - 24, 11, stroke=TWILIGHT, sw=2.2, dash="8 6"))


@sprite("image_item_window_white", 196, 72, "game scene: item slot face of the selected slot (black label)")
def item_white(d):
    _item_window(d, True)


@sprite("image_item_window_black", 196, 72, "game scene: item slot face of the other slots (white label)")
def item_black(d):
    _item_window(d, False)


def _message_window(d, who):
    W, H = 616, 210
    tab = ROSE if who == "daughter" else LAVENDER
    tab_deep = ROSE_DEEP if who == "daughter" else LAVENDER_DEEP
    panel(d, 4, 30, W - 8, H - 40, r=26)
    if who is None:
        return
    # the speaker's name tab on the top left
    d.add(rect(22, 4, 168, 50, 18, fill=tab_deep, stroke=OUTLINE, sw=3.5))
    d.add(rect(22, 2, 168, 46, 18, fill=d.lin([(0, tab), (1, tab_deep)]), stroke=OUTLINE, sw=3.5))
    d.add(rect(30, 9, 152, 32, 12, stroke=WHITE, sw=2, dash="6 5", op=0.5))
    # a small mark of who speaks, at the top right: her bow for the girl, a flower for the mother
    if who == "daughter":
        from figures import _ribbon
        for p in _ribbon(W - 44, 56, 1.6, ROSE):
            d.add(p)
    else:
        for k in range(5):
            a = math.radians(k * 72 - 90)
            d.add(circle(W - 44 + 7 * math.cos(a), 56 + 7 * math.sin(a), 5.5, fill=LAVENDER, stroke=OUTLINE, sw=2))
        d.add(circle(W - 44, 56, 4, fill=HONEY, stroke=OUTLINE, sw=2))


@sprite("image_message_window_me", 616, 210, "game scene: message frame for the mother and any other speaker (name tab top left)")
def msg_mother(d):
    _message_window(d, "mother")


@sprite("image_message_window_daughter", 616, 210, "game scene: message frame for the daughter (rose name tab)")
def msg_daughter(d):
    _message_window(d, "daughter")


@sprite("image_message_window_empty", 616, 210, "game scene: message frame between lines, with no speaker's tab")
def msg_empty(d):
    _message_window(d, None)


@sprite("image_message_next", 36, 30, "game scene: marker that invites the next tap in the message frame")
def message_next(d):
    d.add(path("M4,6 L32,6 Q34,6 32.5,8.5 L19.5,26 Q18,28 16.5,26 L3.5,8.5 Q2,6 4,6 Z", fill=AMBER, stroke=OUTLINE, sw=3))


@sprite("image_fg", 640, 1120, "game scene: full-screen foreground used for fades")
def fg(d):
    d.add(rect(0, 0, 640, 1120, fill=INK))
