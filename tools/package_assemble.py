#!/usr/bin/env python3
"""Turns one published folder into the archive players download (called by tools/package.sh).

  package_assemble.py RID PUBLISHED ICONS VERSION OUT_DIR

Writes OUT_DIR/homeward-VERSION-RID.tar.gz (Linux) or .zip (Windows, macOS) holding the program, its content,
LICENSES/ with the licence of every bundled library (from tools/licenses.tsv: a package without a row stops the
script) and a read-me for players.
"""
import json
import os
import shutil
import sys
import tarfile
import zipfile

TOOLS = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(TOOLS)
NUGET = os.environ.get("NUGET_PACKAGES", os.path.expanduser("~/.nuget/packages"))


def fail(message):
    sys.exit(f"package: {message}")


def licence_table(rid):
    rows = {}
    with open(os.path.join(TOOLS, "licenses.tsv"), encoding="utf-8") as fh:
        for n, line in enumerate(fh, 1):
            if line.startswith("#") or not line.strip():
                continue
            cells = line.rstrip("\n").split("\t")
            if len(cells) != 3:
                fail(f"tools/licenses.tsv:{n}: a row needs three columns (package, licence, copyright or file:)")
            rows[cells[0].replace("{rid}", rid)] = (cells[1], cells[2], n)
    return rows


def packages():
    """The NuGet packages the game was built with, as (id, version)."""
    with open(os.path.join(ROOT, "src", "Homeward", "obj", "project.assets.json"), encoding="utf-8") as fh:
        libraries = json.load(fh)["libraries"]
    return [tuple(k.split("/")) for k, v in libraries.items() if v["type"] == "package"]


def runtime_version(published):
    config_file = next(f for f in os.listdir(published) if f.endswith(".runtimeconfig.json"))
    with open(os.path.join(published, config_file), encoding="utf-8") as fh:
        config = json.load(fh)["runtimeOptions"]
    frameworks = config.get("includedFrameworks") or [config.get("framework")]
    return next(f["version"] for f in frameworks if f["name"] == "Microsoft.NETCore.App")


def write_licences(rid, published, folder):
    table = licence_table(rid)
    os.makedirs(folder, exist_ok=True)
    wanted = [(p.lower(), v) for p, v in packages()] + [(f"microsoft.netcore.app.runtime.{rid}", runtime_version(published))]
    missing = [p for p, _ in wanted if p not in table]
    if missing:
        fail("no licence row in tools/licenses.tsv for: " + ", ".join(missing))
    done = set()
    for package, version in wanted:
        done.add(package)
        write_entry(folder, package, table[package], os.path.join(NUGET, package, version))
    # components carried inside another package ("raylib (inside raylib-cs)")
    for name, row in table.items():
        if "(inside " in name and name.split("(inside ")[1].rstrip(")") in done:
            write_entry(folder, name.split(" (")[0], row, None)


def write_entry(folder, name, row, package_dir):
    licence, copyright, line = row
    if copyright.startswith("file:"):
        for file in copyright[5:].split(","):
            source = os.path.join(package_dir or "", file)
            if not os.path.isfile(source):
                fail(f"tools/licenses.tsv:{line}: {source} is missing")
            shutil.copyfile(source, os.path.join(folder, f"{name}-{file}"))
        return
    template = os.path.join(TOOLS, "licenses", licence + ".txt")
    if not os.path.isfile(template):
        fail(f"tools/licenses.tsv:{line}: no licence text tools/licenses/{licence}.txt")
    with open(template, encoding="utf-8") as fh:
        text = fh.read()
    text = text.replace("{copyright}", copyright) if "{copyright}" in text else f"{name}\n{copyright}\n\n{text}"
    with open(os.path.join(folder, f"{name}.txt"), "w", encoding="utf-8") as fh:
        fh.write(text)


def readme(rid, version):
    with open(os.path.join(TOOLS, "player-readme.md"), encoding="utf-8") as fh:
        text = fh.read()
    system = "linux" if rid.startswith("linux") else "windows" if rid.startswith("win") else "macos"
    # keep the common part and the part of this system: sections are headed "## all", "## linux" …
    out, keep = [], True
    for line in text.splitlines():
        if line.startswith("## "):
            keep = line[3:].strip() in ("all", system)
            continue
        if keep:
            out.append(line)
    return "\n".join(out).replace("{version}", version).strip() + "\n"


def info_plist(version):
    return f"""<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Homeward</string>
  <key>CFBundleDisplayName</key><string>おうちへかえろう — Homeward</string>
  <key>CFBundleIdentifier</key><string>team.homeward.game</string>
  <key>CFBundleExecutable</key><string>homeward</string>
  <key>CFBundleIconFile</key><string>homeward.icns</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleShortVersionString</key><string>{version}</string>
  <key>CFBundleVersion</key><string>{version}</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
  <key>LSApplicationCategoryType</key><string>public.app-category.puzzle-games</string>
</dict>
</plist>
"""


DESKTOP = """[Desktop Entry]
Type=Application
Name=Homeward
Name[ja]=おうちへかえろう
Comment=An escape-puzzle game: a girl and her mother look for the way home
Exec=homeward
Icon=homeward
Terminal=false
Categories=Game;LogicGame;
"""


def stage(rid, published, icons, version, work):
    """Lays out the archive's folder; returns (folder to archive, its name inside the archive)."""
    name = f"homeward-{version}-{rid}"
    top = os.path.join(work, name)
    shutil.rmtree(top, ignore_errors=True)
    if rid.startswith("osx"):
        app = os.path.join(top, "Homeward.app", "Contents")
        shutil.copytree(published, os.path.join(app, "MacOS"), ignore=shutil.ignore_patterns("content", "*.pdb"))
        os.makedirs(os.path.join(app, "Resources"))
        shutil.copytree(os.path.join(published, "content"), os.path.join(app, "Resources", "content"))
        shutil.copyfile(os.path.join(icons, "homeward.icns"), os.path.join(app, "Resources", "homeward.icns"))
        with open(os.path.join(app, "Info.plist"), "w", encoding="utf-8") as fh:
            fh.write(info_plist(version))
    else:
        shutil.copytree(published, top, ignore=shutil.ignore_patterns("*.pdb"))
        if rid.startswith("linux"):
            shutil.copyfile(os.path.join(icons, "icon.png"), os.path.join(top, "homeward.png"))
            with open(os.path.join(top, "homeward.desktop"), "w", encoding="utf-8") as fh:
                fh.write(DESKTOP)
        else:
            shutil.copyfile(os.path.join(icons, "homeward.ico"), os.path.join(top, "homeward.ico"))
    write_licences(rid, published, os.path.join(top, "LICENSES"))
    with open(os.path.join(top, "README.txt"), "w", encoding="utf-8", newline="\r\n" if rid.startswith("win") else "\n") as fh:
        fh.write(readme(rid, version))
    return top, name


def archive(rid, top, name, out):
    os.makedirs(out, exist_ok=True)
    if rid.startswith("linux"):
        path = os.path.join(out, name + ".tar.gz")
        with tarfile.open(path, "w:gz") as tar:
            tar.add(top, arcname=name)
        return path
    path = os.path.join(out, name + ".zip")
    with zipfile.ZipFile(path, "w", zipfile.ZIP_DEFLATED) as z:
        for folder, _, files in os.walk(top):
            for file in sorted(files):
                full = os.path.join(folder, file)
                info = zipfile.ZipInfo.from_file(full, os.path.join(name, os.path.relpath(full, top)))
                info.compress_type = zipfile.ZIP_DEFLATED
                # keep the executable bits for macOS (unzip and Finder honour them)
                with open(full, "rb") as fh:
                    z.writestr(info, fh.read())
    return path


def main():
    if len(sys.argv) != 6:
        sys.exit(__doc__)
    rid, published, icons, version, out = sys.argv[1:]
    top, name = stage(rid, published, icons, version, os.path.join(out, "stage"))
    path = archive(rid, top, name, out)
    print(f"{path}\t{os.path.getsize(path) / 1048576:.1f} MiB")


if __name__ == "__main__":
    main()
