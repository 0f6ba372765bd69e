"""Writes every SVG of the art: the UI atlas, the characters and the room kit.

Run from anywhere:  python3 content/art/src/build.py
The SVG files are outputs of this script; change the drawing here and run it again.
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
CONTENT = os.path.normpath(os.path.join(HERE, "..", ".."))

from svgkit import Doc
import ui_common
import ui_scenes  # noqa: F401  (registers sprites)

MODULES = ["ui_pops", "ui_puzzles", "characters", "kit", "example_room", "palette_sheet"]
for m in MODULES:
    try:
        __import__(m)
    except ModuleNotFoundError as e:
        if e.name != m:
            raise


def write(path, doc):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as fh:
        fh.write(doc.text())


def main():
    atlas = os.path.join(CONTENT, "StreamingData", "sprite_atlas")
    for name, (w, h, note, fn) in sorted(ui_common.SPRITES.items()):
        d = Doc(w, h)
        fn(d)
        write(os.path.join(atlas, name + ".svg"), d)
    extra = 0
    for m in ("characters", "kit", "example_room", "palette_sheet"):
        mod = sys.modules.get(m)
        if mod is None:
            continue
        for rel, doc in mod.files():
            write(os.path.join(CONTENT, "art", rel), doc)
            extra += 1
    print(f"{len(ui_common.SPRITES)} atlas sprites, {extra} art files")


if __name__ == "__main__":
    main()
