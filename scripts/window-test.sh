#!/usr/bin/env bash
# window-test.sh COMMAND...: starts the real game on a virtual screen and works its window as a player would, then starts
# it on damaged and locked saves.
set -euo pipefail
cd "$(dirname "$0")/.."
scripts/build.sh tools/Talvo.Workbench Release
workbench=(dotnet "$PWD/tools/Talvo.Workbench/bin/Release/net10.0/Talvo.Workbench.dll")

game=("$@")
scratch=$(mktemp -d)
export XDG_DATA_HOME=$scratch/data
log=$XDG_DATA_HOME/Talvo/log.txt
unset WAYLAND_DISPLAY
trap 'kill $(jobs -p) 2>/dev/null; wait; chattr -R -i "$scratch" 2>/dev/null; rm -rf "$scratch"' EXIT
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

enters_a_level() {
  xdotool key Return sleep 1
  has_recorded LevelStart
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

# Ended as soon as the window has its new size: the game must take the size in even if it has not yet drawn at it.
await "a save" test -s "$XDG_DATA_HOME/Talvo/standalone/save.brenu"
xdotool windowsize "$window" 540 800
await "the new size" has_size 540x800
kill -TERM "$pid"
expect_clean_end "SIGTERM"

start_game
await "the remembered size" has_size 540x800
xdotool key alt+F4
expect_clean_end "closing its window"
echo "ok   window  $(grep -o 'Window open.*' "$log")"

# Each case starts from the folder that the win left, with its save damaged or locked. The game must get as far as the next
# level and end cleanly, and the win must still be there afterwards: in the backup, or in the file that was not replaced.
save=$XDG_DATA_HOME/Talvo/standalone/save.brenu
cp -a "$XDG_DATA_HOME/Talvo" won
damage() {
  case $1 in
    truncated) truncate -s "$(($(stat -c %s "$save") / 2))" "$save" ;;
    zero-filled) head -c "$(stat -c %s "$save")" /dev/zero >"$save" ;;
    foreign) cp "$log" "$save" ;;
    read-only) chattr +i "$save" ;;
    unwritable) chattr +i "$(dirname "$save")" ;;
  esac
}

for case in truncated zero-filled foreign read-only unwritable; do
  rm -rf "$XDG_DATA_HOME/Talvo"
  cp -a won "$XDG_DATA_HOME/Talvo"
  rm "$XDG_DATA_HOME/Talvo/analytics.jsonl"
  damage "$case"
  start_game
  await "a level with a $case save" enters_a_level
  # Entering a level and quitting make the game write, which a locked save refuses: that is logged, and not fatal.
  kill -TERM "$pid"
  await "the game to end with a $case save" has_ended
  wait "$pid" || fail "exit status $? with a $case save"
  if [[ $case != read-only && $case != unwritable ]] && grep -E '^[0-9:]+ Error ' "$log"; then fail "errors were logged"; fi
  chattr -R -i "$XDG_DATA_HOME/Talvo"
  if ! echo "start; expect saved 1-1STARS == 1" | "${workbench[@]}" replay - --saves "$XDG_DATA_HOME/Talvo" >judged.txt; then
    fail "the win was lost with a $case save: $(tr '\n' ' ' <judged.txt)"
  fi
  if [[ $case != read-only && $case != unwritable ]] && ! compgen -G "$save.damaged*" >/dev/null; then
    fail "the $case save was not set aside"
  fi
  echo "ok   window  on a save that is $case"
done
