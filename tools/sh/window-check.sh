#!/bin/sh
# Starts the game in a real window on a virtual display of its own, takes a screenshot after a second and a half
# and fails when the picture is blank.
set -eu
root=$(cd "$(dirname "$0")/../.." && pwd)
. "$root/tools/sh/common.sh"
out="$root/out/window-check"
rm -rf "$out"
mkdir -p "$out/data"
unset DISPLAY
cw_virtual_display
trap 'kill $cw_xvfb_pid 2>/dev/null || true' EXIT INT TERM
"$root/play" --data-dir "$out/data" --size 540x720 \
  --shot "$out/window.png" --shot-after 90 --quit-after 120 </dev/null
grep -q "screenshot saved" "$out/data/cinderwake.log" || { echo "the game wrote no screenshot" >&2; exit 1; }
CW_DEV_NO_BUILD=0 "$root/dev" check-picture "$out/window.png"
