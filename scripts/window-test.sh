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

# await WHAT COMMAND...: fails unless the command succeeds within two minutes.
await() {
  local deadline=$((SECONDS + 120))
  until "${@:2}" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "waited in vain for $1"
    sleep 0.1
  done
}

has_size() { xdotool getwindowgeometry "$window" | grep -q "Geometry: $1$"; }

# A screen of one or two flat colours packs into a few kilobytes.
shows_a_picture() { (($(gzip -c <screen/Xvfb_screen0 | wc -c) > 30000)); }

has_ended() { ! kill -0 "$pid"; }

has_recorded() { grep -q "$1" "$XDG_DATA_HOME/Talvo/analytics.jsonl"; }

# stroke X,Y...: presses the mouse at the first pixel of the window, moves it through the others and lets go.
stroke() {
  local moves=() point
  for point in "$@"; do
    moves+=(mousemove --window "$window" "${point%,*}" "${point#*,}" sleep 0.12)
  done
  xdotool "${moves[@]:0:7}" mousedown 1 sleep 0.12 "${moves[@]:7}" mouseup 1
}

# Return passes the title and enters the doorway that has the focus.
enters_first_level() {
  xdotool key Return sleep 1
  has_recorded LevelStart001
}

# The tutorial asks for the path twice and for a tap; whatever comes too early is ignored, so every round tries it all.
wins_first_level() {
  stroke 595,545 575,490 550,428 528,365 505,304 550,258 595,214 650,175 707,135
  for _ in 1 2 3; do
    sleep 1
    stroke 1190,625
  done
  has_recorded LevelEnd001
}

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

# A held button hurries the first story.
xdotool mousemove --window "$window" 640 100 mousedown 1
await "the first level" enters_first_level
xdotool mouseup 1
await "the win" wins_first_level

xdotool windowsize "$window" 540 800
await "the new size" has_size 540x800
await "a save" test -s "$XDG_DATA_HOME/Talvo/standalone/save.brenu"
kill -TERM "$pid"
expect_clean_end "SIGTERM"

start_game
await "the remembered size" has_size 540x800
xdotool key alt+F4
expect_clean_end "closing its window"
echo "ok   window  $(grep -o 'Window open.*' "$log")"
