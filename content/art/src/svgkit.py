"""Small helpers that write plain SVG (shapes, strokes, gradients, groups) that Svg.Skia draws faithfully."""
import math


def f(v):
    """Numbers without trailing zeros, so the files stay short and diff well."""
    if isinstance(v, str):
        return v
    s = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if s == "-0" else s


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append(f'{k}="{f(v)}"')
    return (" " + " ".join(out)) if out else ""


class Doc:
    """One SVG file: a root sized in stage units, a defs block for gradients and a body."""

    def __init__(self, w, h, prefix=""):
        self.w, self.h = w, h
        self.prefix = prefix
        self.defs = []
        self.body = []
        self._n = 0

    def _id(self, prefix):
        self._n += 1
        return f"{self.prefix}{prefix}{self._n}"

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=None):
        """Linear gradient; stops are (offset, colour[, opacity]). Coordinates are fractions of the shape's box
        unless user=True, then they are stage units of the file."""
        gid = self._id("g")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        s = "".join(self._stop(st) for st in stops)
        self.defs.append(f'<linearGradient id="{gid}"{units}{attrs(x1=x1, y1=y1, x2=x2, y2=y2)}>{s}</linearGradient>')
        return f"url(#{gid})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, user=None):
        gid = self._id("r")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        s = "".join(self._stop(st) for st in stops)
        self.defs.append(f'<radialGradient id="{gid}"{units}{attrs(cx=cx, cy=cy, r=r)}>{s}</radialGradient>')
        return f"url(#{gid})"

    @staticmethod
    def _stop(st):
        off, col = st[0], st[1]
        op = st[2] if len(st) > 2 else None
        return f'<stop{attrs(offset=off, stop_color=col, stop_opacity=op)}/>'

    def add(self, s):
        self.body.append(s)
        return self

    def place(self, other, x, y, scale=1.0):
        """Draws another document into this one at (x, y), keeping its gradients (their ids must differ)."""
        self.defs += other.defs
        t = f"translate({f(x)},{f(y)})" + (f" scale({f(scale)})" if scale != 1 else "")
        self.body.append(f'<g transform="{t}">' + "".join(other.body) + "</g>")

    def text(self):
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{f(self.w)}" height="{f(self.h)}" '
                f'viewBox="0 0 {f(self.w)} {f(self.h)}">')
        defs = ("<defs>" + "".join(self.defs) + "</defs>") if self.defs else ""
        return head + "\n" + defs + ("\n" if defs else "") + "\n".join(self.body) + "\n</svg>\n"


# --- shape writers: each returns a string --------------------------------------------------------------

def style(fill=None, stroke=None, sw=None, op=None, fop=None, lj="round", lc="round", dash=None, sop=None):
    kw = dict(fill=fill if fill is not None else "none")
    if stroke:
        kw.update(stroke=stroke, stroke_width=sw if sw is not None else 3, stroke_linejoin=lj, stroke_linecap=lc)
        if dash:
            kw["stroke_dasharray"] = dash
    # a shape's own opacity goes into its fill and stroke: element opacity makes the rasteriser draw the shape
    # into a layer of its own, which costs far more than the shape (the look is the same but where a stroke
    # overlaps its own fill)
    if op is not None:
        fop = op * (fop if fop is not None else 1)
        if stroke:
            sop = op * (sop if sop is not None else 1)
    if stroke and sop is not None:
        kw["stroke_opacity"] = round(sop, 4)
    if fop is not None and kw["fill"] != "none":
        kw["fill_opacity"] = round(fop, 4)
    return attrs(**kw)


def rect(x, y, w, h, r=0, **st):
    return f'<rect{attrs(x=x, y=y, width=w, height=h, rx=r or None, ry=r or None)}{style(**st)}/>'


def circle(cx, cy, r, **st):
    return f'<circle{attrs(cx=cx, cy=cy, r=r)}{style(**st)}/>'


def ellipse(cx, cy, rx, ry, **st):
    return f'<ellipse{attrs(cx=cx, cy=cy, rx=rx, ry=ry)}{style(**st)}/>'


def path(d, **st):
    return f'<path d="{d}"{style(**st)}/>'


def line(x1, y1, x2, y2, **st):
    st.setdefault("stroke", "#000")
    return f'<line{attrs(x1=x1, y1=y1, x2=x2, y2=y2)}{style(**st)}/>'


def poly(points, **st):
    pts = " ".join(f"{f(x)},{f(y)}" for x, y in points)
    return f'<polygon points="{pts}"{style(**st)}/>'


def polyline(points, **st):
    pts = " ".join(f"{f(x)},{f(y)}" for x, y in points)
    return f'<polyline points="{pts}"{style(**st)}/>'


def group(children, transform=None, op=None):
    a = attrs(transform=transform, opacity=op)
    return f"<g{a}>" + "".join(children) + "</g>"


def rrect_path(x, y, w, h, r):
    """A rounded rectangle as a path (for outlines that need to be one shape with other paths)."""
    r = min(r, w / 2, h / 2)
    return (f"M{f(x + r)},{f(y)} H{f(x + w - r)} A{f(r)},{f(r)} 0 0 1 {f(x + w)},{f(y + r)} V{f(y + h - r)} "
            f"A{f(r)},{f(r)} 0 0 1 {f(x + w - r)},{f(y + h)} H{f(x + r)} A{f(r)},{f(r)} 0 0 1 {f(x)},{f(y + h - r)} "
            f"V{f(y + r)} A{f(r)},{f(r)} 0 0 1 {f(x + r)},{f(y)} Z")


def star_points(cx, cy, r_out, r_in, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rot + i * 180 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def sparkle(cx, cy, r, fill, op=None):
    """A soft four-pointed twinkle, the game's star."""
    k = r * 0.28
    d = (f"M{f(cx)},{f(cy - r)} Q{f(cx + k)},{f(cy - k)} {f(cx + r)},{f(cy)} Q{f(cx + k)},{f(cy + k)} {f(cx)},{f(cy + r)} "
         f"Q{f(cx - k)},{f(cy + k)} {f(cx - r)},{f(cy)} Q{f(cx - k)},{f(cy - k)} {f(cx)},{f(cy - r)} Z")
    return path(d, fill=fill, op=op)


def limb(points, width, colour, outline, ow=2.5):
    """A rounded limb or tube: a wide outline stroke under a colour stroke along the same line."""
    d = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in points)
    return [path(d, stroke=outline, sw=width + 2 * ow), path(d, stroke=colour, sw=width)]


def smooth(points, closed=True):
    """Catmull-Rom through the points, written as cubic Béziers: organic shapes from a few points."""
    n = len(points)
    if n < 3:
        return "M" + " L".join(f"{f(x)},{f(y)}" for x, y in points)
    d = f"M{f(points[0][0])},{f(points[0][1])}"
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = points[(i - 1) % n] if (closed or i > 0) else points[i]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if (closed or i + 2 < n) else p2
        c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
        d += f" C{f(c1[0])},{f(c1[1])} {f(c2[0])},{f(c2[1])} {f(p2[0])},{f(p2[1])}"
    return d + (" Z" if closed else "")


def tinted(children, mult):
    """The same drawing with every colour multiplied by (r, g, b) factors: figures under moonlight."""
    import re

    def one(m):
        h = m.group(1)
        rgb = [int(h[i:i + 2], 16) for i in (0, 2, 4)]
        return "#" + "".join(f"{min(255, round(c * k)):02X}" for c, k in zip(rgb, mult))
    return [re.sub(r"#([0-9A-Fa-f]{6})\b", one, c) for c in children]
