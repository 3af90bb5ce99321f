#!/usr/bin/env bash
# window-test.sh COMMAND...: starts the real game on a virtual screen and works its window as a player would.
set -euo pipefail

game=("$@")
scratch=$(mktemp -d)
export XDG_DATA_HOME=$scratch/data
log=$XDG_DATA_HOME/Talvo/log.txt
unset WAYLAND_DISPLAY
trap 'kill $(jobs -p) 2>/dev/null; wait; rm -rf "$scratch"' EXIT
cd "$scratch"

fail() {
  echo "FAIL window: $1" >&2
  tail -n 20 "$log" >&2 || true
  exit 1
}

# await WHAT COMMAND...: fails unless the command succeeds within a minute.
await() {
  local deadline=$((SECONDS + 60))
  until "${@:2}" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "waited in vain for $1"
    sleep 0.1
  done
}

has_size() { xdotool getwindowgeometry "$window" | grep -q "Geometry: $1$"; }

# A screen of one or two flat colours packs into a few kilobytes.
shows_a_picture() { (($(gzip -c <screen/Xvfb_screen0 | wc -c) > 30000)); }

has_ended() { ! kill -0 "$pid"; }

start_game() {
  rm -f "$log"
  "${game[@]}" 2>>stderr.txt &
  pid=$!
  await "the first frame" grep -q "first frame" "$log"
  window=$(xdotool search --onlyvisible --name '^Talvo$') || fail "no window is titled Talvo"
  xdotool windowactivate --sync "$window"
}

expect_clean_end() {
  await "the game to end after $1" has_ended
  wait "$pid" || fail "exit status $? after $1"
  if grep -E '^[0-9:]+ Error ' "$log"; then fail "errors were logged"; fi
}

if message=$(env -u DISPLAY timeout 60 "${game[@]}" 2>&1); then fail "it started without a display"; fi
[[ $message == *"no display"* ]] || fail "without a display it said: $message"

mkdir screen
Xvfb -displayfd 3 -screen 0 1600x900x24 -fbdir screen 3>display 2>/dev/null &
await "the virtual screen" test -s display
export DISPLAY=":$(<display)"
openbox >/dev/null 2>&1 &
await "the window manager" xdotool get_desktop

start_game
await "the first size" has_size 1280x720
await "a picture" shows_a_picture
xdotool key alt+Return
await "fullscreen" has_size 1600x900
xdotool key alt+Return
await "the window to come back" has_size 1280x720
xdotool windowsize "$window" 540 800
await "the new size" has_size 540x800
xdotool mousemove --window "$window" 270 400 mousedown 1 sleep 0.1 mouseup 1 key Return
await "a save" test -s "$XDG_DATA_HOME/Talvo/standalone/save.brenu"
kill -TERM "$pid"
expect_clean_end "SIGTERM"

start_game
await "the remembered size" has_size 540x800
xdotool key alt+F4
expect_clean_end "closing its window"
echo "ok   window  $(grep -o 'Empty window.*' "$log")"
