#!/usr/bin/env bash
# kill-test.sh [KILLS] [JOBS]: kills the game outright at random moments around a win, and starts it again on what it left.
# Earlier progress is always there, a win is there whole or not at all, and one that is a second old is there.
set -euo pipefail
cd "$(dirname "$0")/.."

kills=${1:-200}
jobs=${2:-3}

# In the middle of a chapter, before a story, and at a chapter's end, where a win also opens a secret level.
levels=(1-4 1-6 1-9 1-10)

scripts/build.sh tools/Talvo.Workbench Release
workbench=(dotnet tools/Talvo.Workbench/bin/Release/net10.0/Talvo.Workbench.dll)
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

# The bees arrive 1.1 s before the win. One kill in three aims at the few milliseconds in which the win is written.
await_moment() {
  local saves=$1 deadline=$((SECONDS + 120))
  until grep -q arrived "$saves.out"; do
    kill -0 "$game" 2>/dev/null && ((SECONDS < deadline)) || return 1
    sleep 0.02
  done
  if ((RANDOM % 3 == 0)); then
    until grep -q winning "$saves.out" || ((SECONDS > deadline)); do sleep 0.002; done
    sleep "$((RANDOM % 40))e-3"
  else
    sleep "$((700 + RANDOM % 2800))e-3"
  fi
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

kill_once() {
  local round=$1 saves=$scratch/$1 level=${levels[$1 % ${#levels[@]}]} game killed won age=-1 moment="before the win"
  : >"$saves.out"
  "${workbench[@]}" win "$level" --saves "$saves" >>"$saves.out" 2>&1 &
  game=$!
  await_moment "$saves" || moment=
  killed=${EPOCHREALTIME/[.,]/}
  kill -KILL "$game" || moment=
  wait "$game" 2>/dev/null || true

  won=$(sed -n 's/^winning //p' "$saves.out")
  if [[ $moment && $won ]]; then
    age=$(((killed - won) / 1000))
    if ((age > 1000)); then moment="over a second after the win"; else moment="within a second of the win"; fi
  fi
  if compgen -G "$saves/standalone/*.draft" >/dev/null; then moment+=", in the middle of a write"; fi

  if [[ $moment ]] && expectations "$level" "$age" | "${workbench[@]}" replay - --saves "$saves" >>"$saves.out" 2>&1 &&
    ! find "$saves" -name '*.damaged*' | grep . >>"$saves.out"; then
    echo "ok   killed $moment"
  else
    echo "FAIL $level at $age ms: $(tr '\n' ' ' <"$saves.out")"
  fi
}

for ((job = 0; job < jobs; job++)); do
  (for ((round = job; round < kills; round += jobs)); do kill_once "$round"; done) >>"$scratch/report" &
done
wait

sort "$scratch/report" | uniq -c
passed=$(grep -c '^ok' "$scratch/report" || true)
echo "$passed passed, $((kills - passed)) failed"
((passed == kills))
