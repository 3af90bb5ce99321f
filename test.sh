#!/usr/bin/env bash
# Sets up what is missing and runs every check of the project. A stage that fails does not stop the later ones.
set -euo pipefail
cd "$(dirname "$0")"

# Replays and levels play hours of game time, which only optimised code does quickly.
export CONFIGURATION=Release

scripts/setup.sh xvfb xdotool openbox
platform=$(dotnet msbuild src/Talvo.Desktop -getProperty:RuntimeIdentifier)
failed=()
stage() {
  echo "=== $1"
  local start=$SECONDS
  "${@:2}" || failed+=("$1")
  echo "    $((SECONDS - start)) s"
}

dotnet build -c Release --nologo -v quiet

stage "format" dotnet format whitespace --folder --verify-no-changes --exclude artifacts '**/obj' '**/bin'
stage "unit tests" dotnet test -c Release --no-build --nologo
stage "content" ./workbench.sh check
stage "replays" ./workbench.sh replay
stage "levels" ./workbench.sh levels --jitter
stage "dead ends" ./workbench.sh levels --dead-ends
stage "levels by keyboard" ./workbench.sh levels --use keyboard
stage "levels by pad" ./workbench.sh levels --use pad
stage "monkey" ./workbench.sh monkey --seeds 4 --minutes 2 --jobs 4
stage "package" scripts/package.sh "$platform"
stage "kills" scripts/kill-test.sh 3 3 "$PWD/artifacts/packages/Talvo-$platform/Talvo"
stage "window" scripts/window-test.sh "$PWD/artifacts/packages/Talvo-$platform/Talvo"

if ((${#failed[@]})); then
  printf 'Failed: %s\n' "${failed[@]}"
  exit 1
fi
echo "All passed."
