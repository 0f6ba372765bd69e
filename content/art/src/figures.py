"""The daughter and the mother, drawn from a few parameters so that every picture of them is the same design.

The girl is drawn in a 60 x 120 frame and the mother in a 70 x 170 frame, feet on the bottom edge, centred.
Hands are given in the figure's own frame as the point the hand reaches, on the viewer's left ("L") or right
("R"); a walk phase 0..1 swings legs and arms.
"""
import math
from palette import *
from svgkit import circle, ellipse, path, limb, group, f, smooth

OW = 2.5  # figure outline width


def _shadow(cx, cy, rx):
    return ellipse(cx, cy, rx, 3.5, fill=INK, op=0.28)


# --------------------------------------------------------------------------------------------------------
# faces


def eyes(xl, xr, y, expression, scale=1.0, colour=DEEP_BROWN):
    """Eyes and brows for an expression; sizes scale with the head."""
    s = scale
    out = []
    if expression in ("smile", "curious", "surprised", "worried", "neutral"):
        ry = 3.0 * s if expression != "surprised" else 3.6 * s
        rx = 2.3 * s if expression != "surprised" else 2.7 * s
        for x in (xl, xr):
            out.append(ellipse(x, y, rx, ry, fill=colour))
            out.append(circle(x + 0.7 * s, y - 1.1 * s, 0.95 * s, fill=WHITE))
        if expression == "curious":
            for x in (xl, xr):  # a little sparkle of interest under the highlight
                out.append(circle(x - 0.8 * s, y + 1.3 * s, 0.55 * s, fill=WHITE, op=0.8))
        if expression == "worried":
            out.append(path(f"M{f(xl - 3 * s)},{f(y - 5 * s)} L{f(xl + 2.5 * s)},{f(y - 6.5 * s)}",
                            stroke=colour, sw=max(2.0, 2 * s)))
            out.append(path(f"M{f(xr + 3 * s)},{f(y - 5 * s)} L{f(xr - 2.5 * s)},{f(y - 6.5 * s)}",
                            stroke=colour, sw=max(2.0, 2 * s)))
    elif expression == "happy":  # eyes closed in a smile: upward arcs
        for x in (xl, xr):
            out.append(path(f"M{f(x - 2.8 * s)},{f(y + 0.8 * s)} Q{f(x)},{f(y - 3.2 * s)} {f(x + 2.8 * s)},{f(y + 0.8 * s)}",
                            stroke=colour, sw=max(2.0, 2.0 * s)))
    elif expression == "sleep":  # closed, calm: downward arcs
        for x in (xl, xr):
            out.append(path(f"M{f(x - 2.8 * s)},{f(y - 0.6 * s)} Q{f(x)},{f(y + 2.6 * s)} {f(x + 2.8 * s)},{f(y - 0.6 * s)}",
                            stroke=colour, sw=max(2.0, 2.0 * s)))
    return out


def mouth(x, y, expression, scale=1.0):
    s = scale
    if expression in ("happy", "curious"):
        d = (f"M{f(x - 3.4 * s)},{f(y - 0.6 * s)} Q{f(x)},{f(y + 0.2 * s)} {f(x + 3.4 * s)},{f(y - 0.6 * s)} "
             f"Q{f(x + 2.6 * s)},{f(y + 4.2 * s)} {f(x)},{f(y + 4.2 * s)} Q{f(x - 2.6 * s)},{f(y + 4.2 * s)} {f(x - 3.4 * s)},{f(y - 0.6 * s)} Z")
        return [path(d, fill=ROSE_DEEP, stroke=OUTLINE, sw=max(2.0, 2 * s))]
    if expression == "surprised":
        return [ellipse(x, y + 1.2 * s, 2.0 * s, 2.5 * s, fill=ROSE_DEEP, stroke=OUTLINE, sw=max(2.0, 2 * s))]
    if expression == "sleep":
        return [ellipse(x, y + 0.8 * s, 1.6 * s, 1.4 * s, fill=ROSE_DEEP)]
    if expression == "worried":
        return [path(f"M{f(x - 2.8 * s)},{f(y + 1.8 * s)} Q{f(x)},{f(y - 0.6 * s)} {f(x + 2.8 * s)},{f(y + 1.8 * s)}",
                     stroke=OUTLINE, sw=max(2.0, 2.0 * s))]
    if expression == "neutral":
        return [path(f"M{f(x - 2.2 * s)},{f(y + 0.5 * s)} L{f(x + 2.2 * s)},{f(y + 0.5 * s)}", stroke=OUTLINE, sw=max(2.0, 2.0 * s))]
    return [path(f"M{f(x - 3 * s)},{f(y)} Q{f(x)},{f(y + 3 * s)} {f(x + 3 * s)},{f(y)}", stroke=OUTLINE, sw=max(2.0, 2.0 * s))]


# --------------------------------------------------------------------------------------------------------
# the girl


def _ribbon(cx, cy, s=1.0, colour=BERRY):
    """A small bow: two loops and a knot."""
    l = (f"M{f(cx)},{f(cy)} L{f(cx - 6 * s)},{f(cy - 4 * s)} Q{f(cx - 8 * s)},{f(cy)} {f(cx - 6 * s)},{f(cy + 4 * s)} Z")
    r = (f"M{f(cx)},{f(cy)} L{f(cx + 6 * s)},{f(cy - 4 * s)} Q{f(cx + 8 * s)},{f(cy)} {f(cx + 6 * s)},{f(cy + 4 * s)} Z")
    return [path(l, fill=colour, stroke=OUTLINE, sw=max(2.0, 2 * s)), path(r, fill=colour, stroke=OUTLINE, sw=max(2.0, 2 * s)),
            circle(cx, cy, 2.0 * s, fill=colour, stroke=OUTLINE, sw=max(2.0, 2 * s))]


def girl_head(view="front", expression="smile", cx=30, cy=30):
    """The girl's head (hair, face, pigtails) centred at (cx, cy); the face is about 31 units wide."""
    out = []
    X = lambda x: cx - 30 + x
    Y = lambda y: cy - 30 + y
    hair_grad = HAIR_GIRL
    if view == "front":
        # pigtails behind the head
        for sx in (-1, 1):
            px = X(30 + sx * 19)
            tuft = smooth([(px - sx * 2, Y(35)), (px + sx * 6, Y(38)), (px + sx * 7, Y(47)), (px + sx * 2, Y(52)), (px - sx * 3, Y(45))])
            out.append(path(tuft, fill=hair_grad, stroke=OUTLINE, sw=OW))
        out.append(path(smooth([(X(12), Y(36)), (X(14), Y(17)), (X(30), Y(9)), (X(46), Y(17)), (X(48), Y(36)), (X(44), Y(46)), (X(16), Y(46))]),
                        fill=hair_grad, stroke=OUTLINE, sw=OW))
        out.append(ellipse(X(30), Y(32.5), 15.5, 14.5, fill=SKIN, stroke=OUTLINE, sw=OW))
        # bangs with a scalloped edge
        bangs = (f"M{f(X(13.5))},{f(Y(33))} C{f(X(12))},{f(Y(16))} {f(X(22))},{f(Y(11))} {f(X(30))},{f(Y(11))} "
                 f"C{f(X(38))},{f(Y(11))} {f(X(48))},{f(Y(16))} {f(X(46.5))},{f(Y(33))} "
                 f"Q{f(X(44))},{f(Y(24))} {f(X(40))},{f(Y(25))} Q{f(X(37))},{f(Y(21))} {f(X(33))},{f(Y(26))} "
                 f"Q{f(X(30))},{f(Y(20))} {f(X(26))},{f(Y(26))} Q{f(X(22))},{f(Y(21))} {f(X(19))},{f(Y(26))} "
                 f"Q{f(X(15))},{f(Y(25))} {f(X(13.5))},{f(Y(33))} Z")
        out.append(path(bangs, fill=hair_grad, stroke=OUTLINE, sw=OW))
        out.append(path(f"M{f(X(21))},{f(Y(15.5))} Q{f(X(27))},{f(Y(12.5))} {f(X(33))},{f(Y(13.5))}", stroke=HAIR_GIRL_LIGHT, sw=2.4))
        out += _ribbon(X(11.5), Y(37), 0.9)
        out += _ribbon(X(48.5), Y(37), 0.9)
        out.append(ellipse(X(20.5), Y(39), 3.2, 2.1, fill=BLUSH, op=0.55))
        out.append(ellipse(X(39.5), Y(39), 3.2, 2.1, fill=BLUSH, op=0.55))
        out += eyes(X(24.5), X(35.5), Y(34), expression)
        out += mouth(X(30), Y(40.5), expression)
    elif view == "back":
        for sx in (-1, 1):
            px = X(30 + sx * 19)
            tuft = smooth([(px - sx * 2, Y(35)), (px + sx * 6, Y(38)), (px + sx * 7, Y(47)), (px + sx * 2, Y(52)), (px - sx * 3, Y(45))])
            out.append(path(tuft, fill=hair_grad, stroke=OUTLINE, sw=OW))
        out.append(path(smooth([(X(13), Y(34)), (X(14), Y(17)), (X(30), Y(10)), (X(46), Y(17)), (X(47), Y(34)), (X(42), Y(47)), (X(30), Y(49)), (X(18), Y(47))]),
                        fill=hair_grad, stroke=OUTLINE, sw=OW))
        out.append(path(f"M{f(X(30))},{f(Y(12))} Q{f(X(29))},{f(Y(26))} {f(X(30))},{f(Y(40))}", stroke=HAIR_GIRL_LIGHT, sw=2.0))
        out.append(path(f"M{f(X(19))},{f(Y(20))} Q{f(X(24))},{f(Y(15))} {f(X(28))},{f(Y(15))}", stroke=HAIR_GIRL_LIGHT, sw=2.4))
        out += _ribbon(X(11.5), Y(37), 0.9)
        out += _ribbon(X(48.5), Y(37), 0.9)
    else:  # side, facing right
        tuft = smooth([(X(15), Y(34)), (X(8), Y(38)), (X(6), Y(47)), (X(11), Y(52)), (X(16), Y(45))])
        out.append(path(tuft, fill=hair_grad, stroke=OUTLINE, sw=OW))
        out.append(ellipse(X(33), Y(32.5), 14, 14.5, fill=SKIN, stroke=OUTLINE, sw=OW))
        hair = (f"M{f(X(40))},{f(Y(23))} Q{f(X(44))},{f(Y(26))} {f(X(47))},{f(Y(30))} C{f(X(49))},{f(Y(15))} {f(X(38))},{f(Y(10))} {f(X(30))},{f(Y(10))} "
                f"C{f(X(19))},{f(Y(10))} {f(X(13))},{f(Y(20))} {f(X(14))},{f(Y(33))} C{f(X(15))},{f(Y(42))} {f(X(20))},{f(Y(47))} {f(X(28))},{f(Y(46))} "
                f"Q{f(X(31))},{f(Y(38))} {f(X(29))},{f(Y(30))} Q{f(X(34))},{f(Y(26))} {f(X(40))},{f(Y(23))} Z")
        out.append(path(hair, fill=hair_grad, stroke=OUTLINE, sw=OW))
        out.append(path(f"M{f(X(22))},{f(Y(15))} Q{f(X(28))},{f(Y(12.5))} {f(X(34))},{f(Y(13.5))}", stroke=HAIR_GIRL_LIGHT, sw=2.4))
        out += _ribbon(X(15), Y(36), 0.9)
        out.append(ellipse(X(39.5), Y(39), 3.0, 2.0, fill=BLUSH, op=0.55))
        e = eyes(X(40), X(40), Y(34), expression)
        out += e[: len(e) // 2] if expression not in ("happy", "sleep") else e[:1]
        out.append(path(f"M{f(X(43))},{f(Y(41))} Q{f(X(44.5))},{f(Y(42.5))} {f(X(43))},{f(Y(43))}", stroke=OUTLINE, sw=2))
    return out


def _shoe(x, y, facing=0, s=1.0):
    """A round little shoe; facing +1 points right, -1 left, 0 towards the viewer."""
    if facing == 0:
        return [ellipse(x, y, 5.2 * s, 3.4 * s, fill=WOOD_DEEP, stroke=OUTLINE, sw=2)]
    d = (f"M{f(x - 4 * facing)},{f(y - 3)} Q{f(x + 6 * facing)},{f(y - 4)} {f(x + 7 * facing)},{f(y + 1)} "
         f"Q{f(x + 6 * facing)},{f(y + 3)} {f(x)},{f(y + 3)} Q{f(x - 5 * facing)},{f(y + 3)} {f(x - 4 * facing)},{f(y - 3)} Z")
    return [path(d, fill=WOOD_DEEP, stroke=OUTLINE, sw=2)]


def girl(view="front", phase=None, hands=None, expression="smile", dress=ROSE, dress_deep=ROSE_DEEP):
    """The girl in a 60 x 120 frame. view: front, back, side (facing right). phase: walk phase 0..1 or None."""
    hands = hands or {}
    out = [_shadow(30, 117, 15)]
    swing = math.sin(2 * math.pi * phase) if phase is not None else 0.0
    bob = abs(math.cos(2 * math.pi * phase)) * 1.5 if phase is not None else 0.0
    body = []
    sock = WHITE
    if view in ("front", "back"):
        # legs lift in turn
        lift_l = max(0.0, swing) * 4
        lift_r = max(0.0, -swing) * 4
        body += limb([(25, 90), (25, 111 - lift_l)], 6, sock, OUTLINE, 2)
        body += limb([(35, 90), (35, 111 - lift_r)], 6, sock, OUTLINE, 2)
        body += _shoe(24.5, 113.5 - lift_l) + _shoe(35.5, 113.5 - lift_r)
        sh_l, sh_r = (20.5, 55), (39.5, 55)
        hl = hands.get("L", (15 - 0 * swing, 80 - 3 * swing))
        hr = hands.get("R", (45, 80 + 3 * swing))
        dress_d = (f"M22,50 L38,50 Q41,52 42,58 L48,90 Q49,95 44,95 Q37,98 30,96 Q23,98 16,95 Q11,95 12,90 L18,58 Q19,52 22,50 Z")
        body.append(path(dress_d, fill=None, stroke=None))
        grad = None
        body_dress = [path(dress_d, fill=dress, stroke=OUTLINE, sw=OW),
                      path("M15,86 Q30,91 45,86 L46.5,91 Q30,96 13.5,91 Z", fill=dress_deep, op=0.55)]
        if view == "front":
            body_dress += [path("M22,50 Q26,58 30,54 Q34,58 38,50 Z", fill=CREAM, stroke=OUTLINE, sw=2),
                           circle(30, 62, 1.8, fill=CREAM), circle(30, 70, 1.8, fill=CREAM)]
        else:
            body_dress += [path("M24.5,73 L30,76 L35.5,73", stroke=dress_deep, sw=2.2)]
            body_dress += _ribbon(30, 75, 1.0, dress_deep)
        # arms: a puff sleeve, then the arm to the hand
        arms = []
        for sh, hnd in ((sh_l, hl), (sh_r, hr)):
            arms += limb([sh, (sh[0] + (hnd[0] - sh[0]) * 0.45, sh[1] + (hnd[1] - sh[1]) * 0.45), hnd], 5, SKIN, OUTLINE, 2)
            arms.append(circle(hnd[0], hnd[1], 3.6, fill=SKIN, stroke=OUTLINE, sw=2))
            arms.append(ellipse(sh[0], sh[1] + 1.5, 5.2, 5.0, fill=dress, stroke=OUTLINE, sw=2))
        body += body_dress + arms
        body += girl_head(view, expression)
    else:  # side view, facing right
        fx = 7 * swing
        far = (32 - fx, 112 - max(0.0, swing) * 2.5)
        near = (30 + fx, 112 - max(0.0, -swing) * 2.5)
        body += limb([(29, 90), ((29 + far[0]) / 2 + 1, 101), far], 5.5, PAPER_SHADE, OUTLINE, 2)
        body += _shoe(far[0] + 1, far[1] + 1.5, 1)
        arm_far = (31 + 6 * swing, 77)
        body += limb([(31, 56), arm_far], 4.5, SKIN_SHADE, OUTLINE, 2)
        body += limb([(31, 90), ((31 + near[0]) / 2 + 1, 101), near], 5.5, sock, OUTLINE, 2)
        body += _shoe(near[0] + 1, near[1] + 1.5, 1)
        dress_d = "M25,50 L37,50 Q40,52 40.5,58 L45,90 Q46,95 41,95 Q31,98 21,95 Q16,95 17,90 L21.5,58 Q22,52 25,50 Z"
        body.append(path(dress_d, fill=dress, stroke=OUTLINE, sw=OW))
        body.append(path("M19,86 Q31,91 44,86 L45,91 Q31,96 18,91 Z", fill=dress_deep, op=0.55))
        body.append(path("M33,50 Q37,56 40,52 L38.5,50 Z", fill=CREAM, stroke=OUTLINE, sw=2))
        hn = hands.get("R", (31 - 7 * swing, 79))
        body += limb([(31, 56), ((31 + hn[0]) / 2, (56 + hn[1]) / 2), hn], 5, SKIN, OUTLINE, 2)
        body.append(circle(hn[0], hn[1], 3.5, fill=SKIN, stroke=OUTLINE, sw=2))
        body.append(ellipse(31, 56.5, 5.2, 5.0, fill=dress, stroke=OUTLINE, sw=2))
        body += girl_head("side", expression, cx=30, cy=30)
    out.append(group(body, transform=f"translate(0,{f(-bob)})" if bob else None))
    return out


# --------------------------------------------------------------------------------------------------------
# the mother


def mother_head(view="front", expression="smile", cx=35, cy=26):
    out = []
    X = lambda x: cx - 35 + x
    Y = lambda y: cy - 26 + y
    if view == "front":
        out.append(circle(X(35), Y(8), 7.5, fill=HAIR_MOTHER, stroke=OUTLINE, sw=OW))  # the bun
        out.append(path(smooth([(X(21.5), Y(33)), (X(21), Y(15)), (X(35), Y(9)), (X(49), Y(15)), (X(48.5), Y(33)), (X(46), Y(39)), (X(24), Y(39))]),
                        fill=HAIR_MOTHER, stroke=OUTLINE, sw=OW))
        out.append(ellipse(X(35), Y(28), 12.5, 13.5, fill=SKIN, stroke=OUTLINE, sw=OW))
        fringe = (f"M{f(X(22.5))},{f(Y(31))} C{f(X(21))},{f(Y(16))} {f(X(29))},{f(Y(11.5))} {f(X(36))},{f(Y(12))} "
                  f"C{f(X(44))},{f(Y(12.5))} {f(X(49))},{f(Y(18))} {f(X(47.5))},{f(Y(31))} Q{f(X(46))},{f(Y(22))} {f(X(41))},{f(Y(19))} "
                  f"Q{f(X(34))},{f(Y(17))} {f(X(29))},{f(Y(17.5))} Q{f(X(25))},{f(Y(22))} {f(X(22.5))},{f(Y(31))} Z")
        out.append(path(fringe, fill=HAIR_MOTHER, stroke=OUTLINE, sw=OW))
        out.append(path(f"M{f(X(27))},{f(Y(15.5))} Q{f(X(33))},{f(Y(13))} {f(X(40))},{f(Y(14.5))}", stroke=HAIR_MOTHER_LIGHT, sw=2.2))
        out.append(ellipse(X(27), Y(33), 2.8, 1.8, fill=BLUSH, op=0.45))
        out.append(ellipse(X(43), Y(33), 2.8, 1.8, fill=BLUSH, op=0.45))
        if expression == "smile":  # the mother's calm, half-closed smiling eyes
            for x in (X(30.5), X(39.5)):
                out.append(path(f"M{f(x - 2.6)},{f(Y(29))} Q{f(x)},{f(Y(26.2))} {f(x + 2.6)},{f(Y(29))}", stroke=DEEP_BROWN, sw=2.1))
        else:
            out += eyes(X(30.5), X(39.5), Y(28.5), expression, 0.9)
        out += mouth(X(35), Y(34), "smile" if expression == "smile" else expression, 0.85)
    elif view == "back":
        out.append(path(smooth([(X(21), Y(30)), (X(21), Y(14)), (X(35), Y(9)), (X(49), Y(14)), (X(49), Y(30)), (X(45), Y(40)), (X(35), Y(42)), (X(25), Y(40))]),
                        fill=HAIR_MOTHER, stroke=OUTLINE, sw=OW))
        out.append(circle(X(35), Y(13), 8.0, fill=HAIR_MOTHER, stroke=OUTLINE, sw=OW))
        out.append(path(f"M{f(X(29))},{f(Y(19))} Q{f(X(35))},{f(Y(22))} {f(X(41))},{f(Y(19))}", stroke=LAVENDER, sw=3.2))
        out.append(path(f"M{f(X(30))},{f(Y(10))} Q{f(X(34))},{f(Y(8))} {f(X(38))},{f(Y(9))}", stroke=HAIR_MOTHER_LIGHT, sw=2.2))
        out.append(path(f"M{f(X(25))},{f(Y(27))} Q{f(X(29))},{f(Y(34))} {f(X(30))},{f(Y(39))}", stroke=HAIR_MOTHER_LIGHT, sw=2.0))
    else:  # side, facing right
        out.append(circle(X(25), Y(12), 7.5, fill=HAIR_MOTHER, stroke=OUTLINE, sw=OW))
        out.append(ellipse(X(38), Y(28), 11.5, 13.5, fill=SKIN, stroke=OUTLINE, sw=OW))
        hair = (f"M{f(X(46))},{f(Y(20))} C{f(X(48))},{f(Y(12))} {f(X(40))},{f(Y(9))} {f(X(34))},{f(Y(9.5))} C{f(X(25))},{f(Y(10))} {f(X(21))},{f(Y(19))} {f(X(22))},{f(Y(30))} "
                f"C{f(X(23))},{f(Y(38))} {f(X(28))},{f(Y(41))} {f(X(34))},{f(Y(40))} Q{f(X(35))},{f(Y(32))} {f(X(33))},{f(Y(25))} Q{f(X(39))},{f(Y(20))} {f(X(46))},{f(Y(20))} Z")
        out.append(path(hair, fill=HAIR_MOTHER, stroke=OUTLINE, sw=OW))
        out.append(ellipse(X(43), Y(33), 2.6, 1.8, fill=BLUSH, op=0.45))
        out.append(path(f"M{f(X(40.5))},{f(Y(29))} Q{f(X(43))},{f(Y(26.2))} {f(X(45.5))},{f(Y(29))}", stroke=DEEP_BROWN, sw=2.1))
        out.append(path(f"M{f(X(45))},{f(Y(35.5))} Q{f(X(46.5))},{f(Y(37))} {f(X(45))},{f(Y(37.5))}", stroke=OUTLINE, sw=2))
    return out


def mother(view="front", phase=None, hands=None, expression="smile"):
    """The mother in a 70 x 170 frame."""
    hands = hands or {}
    out = [_shadow(35, 167, 17)]
    swing = math.sin(2 * math.pi * phase) if phase is not None else 0.0
    bob = abs(math.cos(2 * math.pi * phase)) * 1.5 if phase is not None else 0.0
    body = []
    if view in ("front", "back"):
        lift_l = max(0.0, swing) * 4
        lift_r = max(0.0, -swing) * 4
        body += limb([(30, 148), (30, 161 - lift_l)], 6, SKIN_SHADE, OUTLINE, 2)
        body += limb([(40, 148), (40, 161 - lift_r)], 6, SKIN_SHADE, OUTLINE, 2)
        body += _shoe(29.5, 163.5 - lift_l, 0) + _shoe(40.5, 163.5 - lift_r, 0)
        skirt = "M24,92 L46,92 L55,146 Q56,152 50,152 Q35,155 20,152 Q14,152 15,146 Z"
        body.append(path(skirt, fill=SLATE, stroke=OUTLINE, sw=OW))
        body.append(path("M35,96 L35,150", stroke=INK, sw=2, op=0.35))
        body.append(path("M27,100 L22,148 M43,100 L48,148", stroke=INK, sw=2, op=0.2))
        top = "M26,44 L44,44 Q50,46 51,54 L48,96 Q35,99 22,96 L19,54 Q20,46 26,44 Z"
        body.append(path(top, fill=LAVENDER, stroke=OUTLINE, sw=OW))
        if view == "front":
            body.append(path("M28,44 L35,60 L42,44 Z", fill=CREAM, stroke=OUTLINE, sw=2))
            body.append(path("M35,60 L35,96", stroke=LAVENDER_DEEP, sw=2.4))
            for y in (68, 78, 88):
                body.append(circle(38, y, 1.7, fill=GOLD))
        else:
            body.append(path("M25,88 Q35,91 45,88", stroke=LAVENDER_DEEP, sw=2.4))
        sh_l, sh_r = (23, 51), (47, 51)
        hl = hands.get("L", (19, 98 - 3 * swing))
        hr = hands.get("R", (51, 98 + 3 * swing))
        for sh, hnd in ((sh_l, hl), (sh_r, hr)):
            mid = (sh[0] + (hnd[0] - sh[0]) * 0.5 + (-1.5 if sh[0] < 35 else 1.5), sh[1] + (hnd[1] - sh[1]) * 0.5)
            body += limb([sh, mid, hnd], 6.5, LAVENDER, OUTLINE, 2)
            body.append(circle(hnd[0], hnd[1], 3.8, fill=SKIN, stroke=OUTLINE, sw=2))
        body.append(path("M30,41 L40,41 L40,46 L30,46 Z", fill=SKIN))
        body += mother_head(view, expression)
    else:
        fx = 8 * swing
        far = (36 - fx, 162 - max(0.0, swing) * 2.5)
        near = (34 + fx, 162 - max(0.0, -swing) * 2.5)
        body += limb([(35, 146), far], 5.5, SKIN_SHADE, OUTLINE, 2) + _shoe(far[0] + 1, far[1] + 1.5, 1)
        body += limb([(35, 52), (36 + 6 * swing, 74), (37 + 9 * swing, 96)], 6, LAVENDER_DEEP, OUTLINE, 2)
        body += limb([(35, 146), near], 5.5, SKIN_SHADE, OUTLINE, 2) + _shoe(near[0] + 1, near[1] + 1.5, 1)
        skirt = "M27,92 L43,92 L50,146 Q51,152 45,152 Q35,155 24,152 Q18,152 19,146 Z"
        body.append(path(skirt, fill=SLATE, stroke=OUTLINE, sw=OW))
        top = "M29,44 L41,44 Q46,46 46,54 L44,96 Q35,99 26,96 L25,54 Q25,46 29,44 Z"
        body.append(path(top, fill=LAVENDER, stroke=OUTLINE, sw=OW))
        body.append(path("M40,44 L45,52 L44,45 Z", fill=CREAM, stroke=OUTLINE, sw=2))
        hn = hands.get("R", (35 - 9 * swing, 97))
        body += limb([(35, 52), ((35 + hn[0]) / 2 - 1, (52 + hn[1]) / 2), hn], 6.5, LAVENDER, OUTLINE, 2)
        body.append(circle(hn[0], hn[1], 3.7, fill=SKIN, stroke=OUTLINE, sw=2))
        body.append(path("M33,41 L41,41 L41,46 L33,46 Z", fill=SKIN))
        body += mother_head("side", expression)
    out.append(group(body, transform=f"translate(0,{f(-bob)})" if bob else None))
    return out


def mirrored(children, width):
    """The same drawing facing the other way."""
    return [group(children, transform=f"translate({f(width)},0) scale(-1,1)")]
