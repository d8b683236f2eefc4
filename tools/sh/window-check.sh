#!/bin/sh
# Starts the game in a real window on a virtual display of its own, takes a screenshot after a second and a half
# and fails when the picture is blank, as it does for the first picture of the gallery. Then, from a new data
# folder, taps the consent's agree button the way a touchpad does (press and release at once) and fails when the
# tap does not get through.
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

# The first picture a run draws, a full-screen page, must show the page: the frame that readies the still copy of
# the world used to leave the window's framebuffer bound under the page's own.
CW_DEV_NO_BUILD=1 "$root/dev" gallery sdk/update-error --out "$out/gallery" >/dev/null
CW_DEV_NO_BUILD=1 "$root/dev" check-picture "$out/gallery/sdk/update-error.png"

# The agree button's centre in a 540x960 window; the first start keeps the policy mark once agreed.
tap="$out/tap"
mkdir -p "$tap"
"$root/play" --data-dir "$tap" --size 540x960 </dev/null >"$out/tap.log" 2>&1 &
game=$!
window=$(xdotool search --sync --name '^Cinderwake$' | head -n 1)
tries=0
while [ ! -e "$tap/policy" ] && [ $tries -lt 30 ] && kill -0 $game 2>/dev/null; do
  sleep 1
  xdotool mousemove --window "$window" 372 628 mousedown 1 mouseup 1
  tries=$((tries + 1))
done
kill $game 2>/dev/null || true
wait $game 2>/dev/null || true
[ -e "$tap/policy" ] || { echo "a quick tap on the consent's agree button did not get through" >&2; exit 1; }
echo "a quick tap got through after $tries tries"
