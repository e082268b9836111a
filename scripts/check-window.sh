#!/usr/bin/env bash
# Starts the real game on a virtual display. It must draw, follow a resize, take a click and close cleanly, and it must
# refuse clearly what it cannot do. Needs the build and the packages that test.sh leaves behind.
set -uo pipefail
cd "$(dirname "$0")/.."

game=(dotnet artifacts/bin/Tolmex.Desktop/release/Tolmex.Desktop.dll)
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null; wait; rm -rf "$work"' EXIT
unset DISPLAY WAYLAND_DISPLAY XDG_RUNTIME_DIR

fail() { echo "$1"; cat "$work/log"; exit 1; }

eventually() {
  for _ in $(seq 300); do "${@:2}" && return; sleep 0.1; done
  fail "$1"
}

logged() { grep -q "$1" "$work/log"; }

# Xvfb keeps the screen's pixels in a file. A blank window has a colour or two, and a picture has hundreds.
has_picture() { [ "$(od -An -v -w4 -tx4 -j4096 "$work/Xvfb_screen0" | awk '!seen[$1]++' | wc -l)" -gt 200 ]; }

# In a window of 1600 x 900, the pixel 800,100 is the point 640,80 of the canvas.
takes_click() { xdotool mousemove --window "$1" 800 100 click 1 sleep 0.2 && logged 'Press at 640,80'; }

# A press that gives the window the focus, as a window manager does on a click, counts: tried once, since a retry would
# hide a lost press.
takes_focusing_click() {
  local before
  before=$(grep -c 'Press at' "$work/log")
  xdotool windowfocus "$(xwininfo -root | awk '/Window id/ {print $4}')" sleep 0.3
  xdotool mousemove --window "$1" 800 100 windowfocus "$1" click 1 sleep 0.3
  [ "$(grep -c 'Press at' "$work/log")" -gt "$before" ] || fail "A press that gave the window the focus was lost."
}

refuses() {
  timeout 60 "${game[@]}" --data-dir "$2" >"$work/refusal" 2>&1
  [ $? = 1 ] && grep -q "$1" "$work/refusal" && [ "$(wc -l <"$work/refusal")" = 1 ] ||
    fail "Expected one line with \"$1\" and exit code 1, but got: $(cat "$work/refusal")"
}

touch "$work/log"
refuses 'No display' "$work/data"

Xvfb -displayfd 3 -screen 0 1920x1080x24 -fbdir "$work" -nolisten tcp -noreset 3>"$work/display" 2>"$work/log" &
eventually "Xvfb did not start." test -s "$work/display"
export DISPLAY=:$(<"$work/display")

for graphics in Auto OpenGL; do
  : >"$work/log"
  timeout -k 20 120 "${game[@]}" --data-dir "$work/data" --graphics $graphics --verbose >>"$work/log" 2>&1 &
  pid=$!
  eventually "The game did not start." logged 'Game started'
  eventually "The window stayed blank." has_picture

  window=$(xdotool search --onlyvisible --name '^Tolmex$')
  xdotool windowmove "$window" 0 0 windowsize --sync "$window" 1600 900
  eventually "The click did not arrive." takes_click "$window"
  takes_focusing_click "$window"
  refuses 'in use' "$work/data"

  kill $pid
  wait $pid || fail "The game ended with code $?."
  ! grep -qE '^(fail|crit):' "$work/log" || fail "The game logged an error."
  grep 'First frame' "$work/log"
done

mkdir "$work/damaged"
echo "This is no database." >"$work/damaged/tolmex.db"
refuses 'damaged' "$work/damaged"
