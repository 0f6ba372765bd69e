"""Checks every SVG of the art: it parses, its root gives width, height and viewBox, it uses only the simple
elements the game's renderer draws faithfully, and no stroke is thinner than 2 stage units where it is drawn.

Run:  python3 content/art/src/check.py      (exit code 1 on any problem)
"""
import os
import re
import sys
import xml.etree.ElementTree as ET

HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.normpath(os.path.join(HERE, "..", ".."))
ROOTS = [os.path.join(CONTENT, "StreamingData", "sprite_atlas"), os.path.join(CONTENT, "art")]
ALLOWED = {"svg", "defs", "g", "rect", "circle", "ellipse", "path", "polygon", "polyline", "line",
           "linearGradient", "radialGradient", "stop"}
MIN_STROKE = 2.0
NS = "{http://www.w3.org/2000/svg}"


def scale_of(transform):
    s = 1.0
    for m in re.finditer(r"scale\(\s*([-0-9.]+)(?:[ ,]+([-0-9.]+))?\s*\)", transform or ""):
        sx = abs(float(m.group(1)))
        sy = abs(float(m.group(2))) if m.group(2) else sx
        s *= min(sx, sy)
    return s


def check_file(path):
    problems = []
    try:
        root = ET.parse(path).getroot()
    except ET.ParseError as e:
        return [f"does not parse: {e}"]
    for a in ("width", "height", "viewBox"):
        if root.get(a) is None:
            problems.append(f"root has no {a}")
    vb = (root.get("viewBox") or "").split()
    if len(vb) == 4 and root.get("width") and (float(vb[2]) != float(root.get("width")) or float(vb[3]) != float(root.get("height"))):
        problems.append("viewBox size differs from width/height")

    def walk(el, scale):
        tag = el.tag.replace(NS, "")
        if tag not in ALLOWED:
            problems.append(f"uses <{tag}>")
        scale *= scale_of(el.get("transform"))
        sw = el.get("stroke-width")
        if sw is not None and el.get("stroke") not in (None, "none"):
            eff = float(sw) * scale
            if eff < MIN_STROKE - 1e-3:
                problems.append(f"<{tag}> stroke {eff:.2f} units thin")
        for c in el:
            walk(c, scale)

    walk(root, 1.0)
    return problems


def main():
    bad = 0
    count = 0
    for base in ROOTS:
        for dirpath, _, names in os.walk(base):
            for n in sorted(names):
                if not n.endswith(".svg"):
                    continue
                count += 1
                p = os.path.join(dirpath, n)
                probs = check_file(p)
                seen = set()
                for pr in probs:
                    if pr in seen:
                        continue
                    seen.add(pr)
                    print(f"{os.path.relpath(p, CONTENT)}: {pr}")
                bad += bool(probs)
    print(f"{count} files checked, {bad} with problems")
    return 1 if bad else 0


if __name__ == "__main__":
    sys.exit(main())
