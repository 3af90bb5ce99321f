#!/usr/bin/env bash
# kill-test.sh [KILLS] [JOBS] [COMMAND...]: plays a win in the player's window, kills the game outright at a random moment
# around it, and judges what it left. Earlier progress is always there, a win is there whole or not at all, and one that is
# a second old is there. COMMAND starts the game; without it, the build's own executable.
set -euo pipefail
cd "$(dirname "$0")/.."

kills=${1:-200}
jobs=${2:-3}
game=("${@:3}")

# In the middle of a chapter, before a story, and at a chapter's end, where a win also opens a secret level.
levels=(1-4 1-6 1-9 1-10)

scripts/build.sh tools/Talvo.Workbench Release
((${#game[@]})) || game=("$PWD/src/Talvo.Desktop/bin/Release/net10.0/Talvo")
workbench=(dotnet tools/Talvo.Workbench/bin/Release/net10.0/Talvo.Workbench.dll)
scratch=$(mktemp -d)
unset WAYLAND_DISPLAY
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$scratch"' EXIT

# For each level: a save with every level before it won, and what the pointer does to win it (see the workbench's "win").
# The pointer keeps to the game's time only while frames take less than four steps, so the window is small.
for level in "${levels[@]}"; do
  echo "progress $((${level#1-} - 1))" | "${workbench[@]}" replay - --saves "$scratch/$level.save" >/dev/null
  echo '{"Width":640,"Height":360}' >"$scratch/$level.save/window.json"
  "${workbench[@]}" win "$level" --record --size 640x360 >"$scratch/$level.input"
done

now() { echo "${EPOCHREALTIME/[.,]/}"; }

# until_logged TEXT SECONDS [FILE]: waits for a line of the game's log, or of another of its files, and fails after the
# time or when the game has gone.
until_logged() {
  local deadline=$((SECONDS + $2))
  until grep -qF "$1" "${3:-$log}" 2>/dev/null; do
    kill -0 "$pid" 2>/dev/null && ((SECONDS < deadline)) || return 1
    sleep 0.003
  done
}

# sleep_until MICROSECONDS
sleep_until() {
  local wait=$(($1 - $(now)))
  ((wait <= 0)) || sleep "$((wait / 1000000)).$(printf %06d $((wait % 1000000)))"
}

# Return passes the title and enters the doorway that has the focus.
enter_level() {
  local tries
  for ((tries = 0; tries < 20; tries++)); do
    xdotool key Return
    if until_logged LevelStart 2 "$events"; then return 0; fi
  done
  return 1
}

# play_input FILE START: does what the pointer did, each burst of it at its step after START.
play_input() {
  local step act x y burst=() first last
  while read -r step act x y; do
    [[ $act == move || $act == down || $act == up ]] || continue
    if ((${#burst[@]})) && ((step > last + 3)); then
      sleep_until $(($2 + first * 1000000 / 60))
      xdotool "${burst[@]}"
      burst=()
    fi
    if ((${#burst[@]})); then
      burst+=(sleep "$(printf '0.%03d' $(((step - last) * 1000 / 60)))")
    else
      first=$step
    fi
    case $act in
      move) burst+=(mousemove --window "$window" "$x" "$y") ;;
      down) burst+=(mousedown 1) ;;
      up) burst+=(mouseup 1) ;;
    esac
    last=$step
  done <"$1"
  sleep_until $(($2 + first * 1000000 / 60))
  xdotool "${burst[@]}"
}

# expectations LEVEL AGE: a replay that judges the save of a game killed AGE milliseconds after its win.
expectations() {
  local level=$1 age=$2 stage=${1#1-} earlier
  echo "start"
  for ((earlier = 1; earlier < stage; earlier++)); do echo "expect saved 1-${earlier}STARS == 1"; done
  if ((age > 1000)); then echo "expect saved ${level}STARS == 1"; fi
  echo "if saved ${level}STARS then expect saved ${level}HASPLAYEDLEVEL"
  echo "if saved ${level}STARS then expect saved CURRENTSTAGE == $((stage + 1))"
  echo "if not saved ${level}STARS then expect saved CURRENTSTAGE == $stage"
  if ((stage == 10)); then echo "if saved ${level}STARS then expect saved WORLDSECRETUNLOCKED_1"; fi
  echo "until scene LevelSelectionCircle; wait 1"
}

# The game records a level's start and end as they happen, before anything of them is saved.
# The watcher sees the win within a few milliseconds, so an age is at most that much too small.
watch_win() {
  until_logged LevelEnd 300 "$events" && now >"$1.won"
}

# kill_once ROUND: plays and kills one game, and prints a line that begins with "ok" or "FAIL"; or "MISS" when the win
# never came, which a busy machine can cause by holding up frames, and which says nothing of the save.
kill_once() {
  local round=$1 level=${levels[$1 % ${#levels[@]}]} data=$scratch/$1 killed start arrival age=-1 moment
  local saves=$data/Talvo due
  log=$saves/log.txt events=$saves/analytics.jsonl
  mkdir -p "$data"
  cp -r "$scratch/$level.save" "$saves"
  XDG_DATA_HOME=$data "${game[@]}" >"$data.out" 2>&1 &
  pid=$!
  moment=$(
    until_logged "first frame" 120 || { echo "no first frame"; exit; }
    window=$(xdotool search --onlyvisible --name '^Talvo$' | head -n 1) || { echo "no window"; exit; }
    xdotool windowactivate --sync "$window" >/dev/null 2>&1
    enter_level || { echo "no level started"; exit; }
    start=$(now)
    echo "$start" >"$data.start"
    watch_win "$data" >/dev/null &
    play_input "$scratch/$level.input" "$start"
    arrival=$(sed -n 's/ arrived$//p' "$scratch/$level.input")
    if ((RANDOM % 3 == 0)); then
      # One kill in three aims at the few milliseconds in which the win is written.
      until_logged LevelEnd 60 "$events" || { echo "no win"; exit; }
      sleep "$((RANDOM % 40))e-3"
    else
      sleep_until $((start + arrival * 1000000 / 60 + (700 + RANDOM % 2800) * 1000))
    fi
    echo ok
  )
  killed=$(now)
  kill -KILL "$pid" 2>/dev/null || moment="ended by itself"
  wait "$pid" 2>/dev/null || true
  sleep 0.02
  if [[ $moment == ok ]]; then
    moment="killed before the win"
    # A win that has not come half a second after it was due means that the pointer missed its moment: the kill proves
    # nothing.
    due=$(($(<"$data.start") + $(sed -n 's/ winning$//p' "$scratch/$level.input") * 1000000 / 60 + 500000))
    if [[ ! -s $data.won ]] && ((killed > due)); then
      moment="no win when it was due"
    elif [[ -s $data.won ]]; then
      age=$(((killed - $(<"$data.won")) / 1000))
      if ((age > 1000)); then moment="killed over a second after the win"; else moment="killed within a second of the win"; fi
    fi
  fi
  if compgen -G "$saves/standalone/*.draft" >/dev/null; then moment+=", in the middle of a write"; fi

  if [[ $moment == "no win"* ]]; then
    echo "MISS $level: $moment"
    rm -rf "$data" "$data".*
  elif [[ $moment != killed* ]]; then
    echo "FAIL $level: $moment: $(tail -n 5 "$log" | tr '\n' ' ')"
  elif expectations "$level" "$age" | "${workbench[@]}" replay - --saves "$saves" >"$data.judged" 2>&1 &&
    ! find "$saves" -name '*.damaged*' | grep . >>"$data.judged"; then
    echo "ok   $moment"
    rm -rf "$data" "$data".*
  else
    echo "FAIL $level at $age ms: $(tr '\n' ' ' <"$data.judged")"
  fi
}

# Each job has a screen of its own, since a screen has one pointer.
run_job() {
  local job=$1 round
  Xvfb -displayfd 3 -screen 0 1600x900x24 3>"$scratch/display$job" 2>/dev/null &
  until [[ -s $scratch/display$job ]]; do sleep 0.1; done
  export DISPLAY=":$(<"$scratch/display$job")"
  openbox >/dev/null 2>&1 &
  until xdotool get_desktop >/dev/null 2>&1; do sleep 0.1; done
  local outcome tries
  for ((round = job; round < kills; round += jobs)); do
    for ((tries = 0; tries < 3; tries++)); do
      outcome=$(kill_once "$round")
      echo "$outcome"
      [[ $outcome == MISS* ]] || break
    done
  done
  kill $(jobs -p) 2>/dev/null
}

for ((job = 0; job < jobs; job++)); do
  run_job "$job" >>"$scratch/report" &
done
wait

sort "$scratch/report" | uniq -c
passed=$(grep -c '^ok' "$scratch/report" || true)
echo "$passed passed, $((kills - passed)) failed, $(grep -c '^MISS' "$scratch/report" || true) tried again"
((passed == kills))
