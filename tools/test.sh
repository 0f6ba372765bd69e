#!/usr/bin/env bash
# Installs what the tests need on a Debian machine (once), then builds and runs every test headless.
set -euo pipefail
cd "$(dirname "$0")/.."

packages=(xvfb xauth fonts-noto-cjk fontconfig libgl1 libegl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1)
missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}"
fi

dotnet restore Homeward.sln
dotnet build Homeward.sln --no-restore -c Release
# a virtual display lets the window device and screenshot checks run on a machine without one
log=$(mktemp)
status=0
xvfb-run -a -s "-screen 0 1280x1280x24" dotnet test Homeward.sln --no-build -c Release "$@" | tee "$log" || status=$?
# one plain closing line with the suite's counts
sed -n 's/.*Failed: *\([0-9]*\), Passed: *\([0-9]*\),.*/\2 passed, \1 failed/p' "$log" | tail -n 1
rm -f "$log"
exit $status
