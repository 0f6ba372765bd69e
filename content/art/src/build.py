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


# sprites the game's code asks the atlas for by name; every other atlas sprite is chosen by the scene content
LOOKED_UP = (
    [f"image_loading_anime_0{i}" for i in range(1, 7)]
    + [f"image_title_noise_{c}" for c in "abc"]
    + ["image_stage_select_cannot", "image_stage_select_can_new_base", "image_stage_select_can",
       "image_item_window_white", "image_item_window_black",
       "image_message_window_me", "image_message_window_daughter",
       "image_result_bg_clear", "image_result_bg_failure",
       "image_detail_window_circle_button_on", "image_detail_window_circle_button_off", "image_app_icon"]
    + [f"image_detail_window_piano_{n}_{s}" for n in ("do", "re", "mi", "fa", "so", "ra", "si") for s in ("on", "off")]
    + [f"image_detail_window_dvd_case_panel_{k}" for k in ("fishes", "forest", "monster", "princess", "ura")]
    + [f"image_detail_window_dvd_disc_panel_{k}" for k in ("1", "2", "3", "muji", "ura")]
)


def write_names(path):
    lines = ["# Sprites of the UI atlas: content/StreamingData/sprite_atlas/<name>.svg",
             "# name<TAB>width x height in stage units (the size it is drawn at)<TAB>where it is used",
             "# Written by content/art/src/build.py.",
             "",
             "# Looked up by name by the game's code"]
    for n in LOOKED_UP:
        w, h, note, _ = ui_common.SPRITES[n]
        lines.append(f"{n}\t{w}x{h}\t{note}")
    lines += ["", "# Placed by the scene content (title, loading, bars, pops and their controls)"]
    for n in sorted(set(ui_common.SPRITES) - set(LOOKED_UP)):
        w, h, note, _ = ui_common.SPRITES[n]
        lines.append(f"{n}\t{w}x{h}\t{note}")
    with open(path, "w", encoding="utf-8", newline="\n") as fh:
        fh.write("\n".join(lines) + "\n")


def write(path, doc):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as fh:
        fh.write(doc.text())


def destination(rel):
    """Figures go to the UI atlas and kit pieces to the rooms' bundle, where the game loads them; the rest stays here."""
    folder, _, name = rel.partition("/")
    if folder == "characters":
        return ("StreamingData", "sprite_atlas", "characters", name)
    if folder == "kit":
        return ("StreamingData", "stage_prefabs", "kit", name)
    return ("art", rel)


def main():
    atlas = os.path.join(CONTENT, "StreamingData", "sprite_atlas")
    for name, (w, h, note, fn) in sorted(ui_common.SPRITES.items()):
        d = Doc(w, h)
        fn(d)
        write(os.path.join(atlas, name + ".svg"), d)
    extra = 0
    # variants of settable pieces are written again below for what the templates ask now; drop the rest
    kit_folder = os.path.join(CONTENT, "StreamingData", "stage_prefabs", "kit")
    for file in os.listdir(kit_folder):
        if "@" in file and file.endswith(".svg"):
            os.remove(os.path.join(kit_folder, file))
    for m in ("characters", "kit", "example_room", "palette_sheet"):
        mod = sys.modules.get(m)
        if mod is None:
            continue
        for rel, doc in mod.files():
            write(os.path.join(CONTENT, *destination(rel)), doc)
            extra += 1
    missing = [n for n in LOOKED_UP if n not in ui_common.SPRITES]
    if missing:
        raise SystemExit("not drawn: " + ", ".join(missing))
    write_names(os.path.join(CONTENT, "art", "sprite-names.txt"))
    print(f"{len(ui_common.SPRITES)} atlas sprites ({len(LOOKED_UP)} looked up by name), {extra} art files")


if __name__ == "__main__":
    main()
