"""Kit pieces only the concert hall needs: its stage, the sound desk's mixer, the spotlights and the podium."""
from palette import *
from svgkit import rect, circle, ellipse, path, line, poly
from kit import piece, foot_shadow, slab, OW

STAGE_TOP, STAGE_FACE = "#A0683C", "#5A2E22"
VELVET, VELVET_DEEP = "#9C2F3C", "#6E1F2B"
LIGHT_COLOURS = {"off": STONE_DARK, "red": BERRY, "blue": "#4F86D9", "white": WHITE}


@piece("concert_stage", 560, 150, "the wide wooden boards of a concert stage, seen from the hall")
def concert_stage(d):
    W, H = 560, 150
    d.add(rect(0, 0, W, H, fill=d.lin([(0, WOOD_DARK), (1, STAGE_TOP)])))
    for x in range(0, W, 40):
        d.add(line(x, 0, x - 6, H, stroke=WOOD_DEEP, sw=2, op=0.45))
    d.add(rect(0, 0, W, H, fill="none", stroke=OUTLINE, sw=OW))


@piece("concert_stage_front", 560, 50, "the stage's dark front with a gold trim and little footlights")
def concert_stage_front(d):
    W, H = 560, 50
    d.add(rect(0, 0, W, H, fill=STAGE_FACE, stroke=OUTLINE, sw=OW))
    d.add(rect(0, 0, W, 7, fill=GOLD, stroke=OUTLINE, sw=2))
    for x in range(30, W, 50):
        d.add(ellipse(x, 16, 9, 4, fill=GLOW, stroke=OUTLINE, sw=1.5))


@piece("stage_valance", 620, 70, "the red velvet valance over the stage, scalloped, with a gold fringe")
def stage_valance(d):
    W, H = 620, 70
    d.add(rect(0, 0, W, 40, fill=VELVET, stroke=OUTLINE, sw=OW))
    scallops = "M0,40 " + " ".join(f"Q{x + 31},{H - 4} {x + 62},40" for x in range(0, W, 62))
    d.add(path(scallops + f" L{W},40 Z", fill=VELVET_DEEP, stroke=OUTLINE, sw=2.5))
    d.add(rect(0, 34, W, 6, fill=GOLD, stroke=OUTLINE, sw=1.5))


@piece("stage_step", 90, 40, "one wooden step of the little stairs up to the stage")
def stage_step(d):
    W, H = 90, 40
    slab(d, 2, 4, W - 4, H - 8, 12, front=STAGE_FACE, top=STAGE_TOP, edge=WOOD_DEEP)


@piece("sound_mixer", 130, 70, "a sound desk's mixer: rows of sliders and knobs, a little green level meter")
def sound_mixer(d):
    W, H = 130, 70
    d.add(poly([(10, 8), (W - 10, 8), (W - 2, H - 6), (2, H - 6)], fill=STONE_DARK, stroke=OUTLINE, sw=OW))
    for i in range(6):
        x = 20 + i * 18
        d.add(circle(x, 20, 4, fill=GOLD, stroke=OUTLINE, sw=1.5))
        d.add(line(x, 32, x, 56, stroke=INK, sw=3))
        d.add(rect(x - 5, 38 + (i * 7) % 14, 10, 6, 2, fill=WHITE, stroke=OUTLINE, sw=1.5))
    d.add(rect(W - 26, 12, 14, 8, 2, fill=LEAF, stroke=OUTLINE, sw=1.5))


@piece("spotlight", 80, 170, "a spotlight on a tall stand, its lens in the colour it is set to",
       settings={"colour": ("off", "the lens: off, red, blue or white")})
def spotlight(d, colour="off"):
    W, H = 80, 170
    foot_shadow(d, W / 2, H - 6, 30)
    d.add(line(W / 2, 60, W / 2, H - 14, stroke=INK, sw=5))
    d.add(path(f"M{W / 2},{H - 16} L14,{H - 6} M{W / 2},{H - 16} L{W - 14},{H - 6}", stroke=INK, sw=4))
    d.add(rect(16, 18, 48, 44, 8, fill=INK, stroke=OUTLINE, sw=OW))
    d.add(circle(W / 2, 40, 16, fill=LIGHT_COLOURS[colour], stroke=OUTLINE, sw=2.5))
    if colour != "off":
        d.add(circle(W / 2 - 5, 35, 5, fill=WHITE, op=0.7))


@piece("podium", 110, 90, "a conductor's round podium with a brass rail at its back")
def podium(d):
    W, H = 110, 90
    foot_shadow(d, W / 2, H - 6, 50)
    d.add(path(f"M14,30 Q14,10 {W / 2},8 Q{W - 14},10 {W - 14},30", stroke=GOLD, sw=5))
    d.add(ellipse(W / 2, 44, 48, 14, fill=VELVET, stroke=OUTLINE, sw=OW))
    d.add(path(f"M7,44 L7,72 Q{W / 2},88 {W - 7},72 L{W - 7},44 Q{W / 2},60 7,44 Z", fill=STAGE_FACE, stroke=OUTLINE, sw=OW))
