#!/usr/bin/env bash
# Makes the builds players download: self-contained (no .NET needed to play) for Linux, Windows and macOS.
#   bash tools/package.sh [RID ...]     default: linux-x64 win-x64 osx-x64 osx-arm64
# Writes artifacts/homeward-VERSION-RID.tar.gz (Linux) or .zip (Windows, macOS).
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/Homeward/Homeward.csproj)
out=artifacts
work=$out/work
rm -rf "$work"
mkdir -p "$work"

# the icon files are drawn by the game from its own art
dotnet build src/Homeward/Homeward.csproj -c Release -v quiet -nologo >/dev/null
dotnet src/Homeward/bin/Release/net10.0/homeward.dll icon --out "$work/icons" >/dev/null

for rid in "${rids[@]}"; do
  extra=()
  case $rid in
    # Windows players see Homeward.exe with the icon and version information in its properties
    win-*) extra=(-p:AssemblyName=Homeward "-p:ApplicationIcon=$PWD/$work/icons/homeward.ico") ;;
  esac
  # ReadyToRun: a fifth faster to the first picture for a few MiB; trimming is off (the JSON readers use reflection)
  dotnet publish src/Homeward/Homeward.csproj -c Release -r "$rid" --self-contained -nologo -v quiet \
    -p:PublishReadyToRun=true -p:DebugType=none "${extra[@]}" -o "$work/publish/$rid" >/dev/null
  python3 tools/package_assemble.py "$rid" "$work/publish/$rid" "$work/icons" "$version" "$out"
done
rm -rf "$work" "$out/stage"
