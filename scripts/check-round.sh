#!/usr/bin/env bash
# Plays one round of baccarat in the real game against the real server, by mouse: a new guest closes the advert and the
# daily bonus, picks Macau, bets and waits until the server has settled the bet into the ledger. Needs the build and the
# packages that test.sh leaves behind.
set -uo pipefail
cd "$(dirname "$0")/.."

work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null; wait; rm -rf "$work"' EXIT
unset DISPLAY WAYLAND_DISPLAY XDG_RUNTIME_DIR
touch "$work/game.log" "$work/server.log"

fail() { echo "$1"; echo "-- game"; tail -n 40 "$work/game.log"; echo "-- server"; tail -n 20 "$work/server.log"; exit 1; }

eventually() {
  for _ in $(seq "${2:-300}"); do eval "$3" && return; sleep 0.1; done
  fail "$1"
}

logged() { grep -q "$1" "$work/game.log"; }

# Clicks the canvas point until the game says that the named button took it. Any other button is a wrong turn; the busy
# spinner, which takes every press while a call is under way, only means that it is too soon.
press() {
  local x=$1 y=$2 name=$3 before
  for _ in $(seq 40); do
    before=$(wc -l <"$work/game.log")
    xdotool mousemove --window "$window" "$x" "$y" click 1
    sleep 0.3
    local hit
    hit=$(tail -n +"$((before + 1))" "$work/game.log" | sed -nE "s/.*Press at [0-9]+,[0-9]+ on (.*)\.$/\1/p" | tail -n 1)
    [ "$hit" = "$name" ] && return
    [ -n "$hit" ] && [ "$hit" != nothing ] && [ "$hit" != Spinner ] && fail "Pressed '$hit' where '$name' was expected."
    sleep 0.5
  done
  fail "'$name' could not be pressed."
}

settled() {
  [ "$(sqlite3 "file:$work/server/tolmex.db?mode=ro" "SELECT count(*) FROM ledger WHERE reason = 'bc round'" 2>/dev/null)" -gt 0 ]
}

port=$(python3 -c 'import socket; s = socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
dotnet artifacts/bin/Tolmex.Server/release/Tolmex.Server.dll --urls "http://127.0.0.1:$port" --data-dir "$work/server" \
  >"$work/server.log" 2>&1 &
eventually "The server did not start." 300 "curl -sf http://127.0.0.1:$port/health >/dev/null"

Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp -noreset 3>"$work/display" 2>/dev/null &
eventually "Xvfb did not start." 300 "test -s '$work/display'"
export DISPLAY=:$(<"$work/display")

timeout -k 20 300 dotnet artifacts/bin/Tolmex.Desktop/release/Tolmex.Desktop.dll --data-dir "$work/game" \
  --server "http://127.0.0.1:$port" --verbose >"$work/game.log" 2>&1 &
eventually "The game did not start." 300 "logged 'Game started'"
window=$(xdotool search --onlyvisible --name '^Tolmex$')
xdotool windowmove "$window" 0 0 windowsize --sync "$window" 1280 720

# The language chooser grows in over the login buttons; until it stands, this point is on the guest's button.
eventually "The login screen did not open." 300 "logged 'Scene LoginScene shows'"
sleep 1
press 640 386 English
press 640 402 Guest
eventually "No advert after loading." 600 "logged 'Advert shows'"
press 1234 46 'Close advert'
eventually "The lobby did not open." 300 "logged 'Scene MainScene shows'"
press 1152 156 Close
press 940 400 'Game 4'
press 323 350 'City 0'
eventually "The table did not open." 300 "logged 'Scene BCGameScene shows'"

for round in 1 2 3; do
  press 453 660 'Chip 0'
  press 1035 660 'Confirm bet'
  # A tie hands the bet back and writes nothing, so bet again in the next round.
  for _ in $(seq 60); do settled && break; sleep 1; done
  settled && break
done
settled || fail "No bet reached the ledger in three rounds."
! grep -qE '^(fail|crit):' "$work/game.log" || fail "The game logged an error."
echo "A round was played and settled after $round bet(s)."
