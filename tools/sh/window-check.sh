#!/bin/sh
# Starts the game in a real window on a virtual display, takes a screenshot
# after a few seconds and fails when the picture is blank.
set -eu
root=$(cd "$(dirname "$0")/../.." && pwd)
. "$root/tools/sh/common.sh"
out="$root/out/window-check"
rm -rf "$out"
mkdir -p "$out/data"
display=":$(( 90 + $$ % 9 ))"
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >"$out/xvfb.log" 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT INT TERM
sleep 1
DISPLAY="$display" "$root/play" --data-dir "$out/data" --size 540x720 \
  --shot "$out/window.png" --shot-after 90 --quit-after 120 </dev/null
CW_DEV_NO_BUILD=0 "$root/dev" check-picture "$out/window.png"
