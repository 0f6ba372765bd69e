"""content/art/palette.svg: the palette as swatches, one row per group, in the order of palette.GROUPS."""
from svgkit import Doc, rect
import palette


def files():
    cols = max(len(g[1]) for g in palette.GROUPS)
    cell, gap = 80, 12
    w = gap + cols * (cell + gap)
    h = gap + len(palette.GROUPS) * (cell + gap)
    d = Doc(w, h)
    d.add(rect(0, 0, w, h, 16, fill=palette.CREAM))
    for r, (_, swatches) in enumerate(palette.GROUPS):
        for c, (_, colour) in enumerate(swatches):
            d.add(rect(gap + c * (cell + gap), gap + r * (cell + gap), cell, cell, 14, fill=colour, stroke=palette.OUTLINE, sw=3))
    return [("palette.svg", d)]
