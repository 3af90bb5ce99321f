#!/usr/bin/env bash
# build.sh PROJECT CONFIGURATION: builds quietly, and not at all when no source file has changed since the last time.
set -euo pipefail
cd "$(dirname "$0")/.."

stamp="$1/bin/$2/built"
changed() {
  find src tools ./*.props .editorconfig \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit | grep -q .
}
if [[ ! -e $stamp ]] || changed; then
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.new"
  if ! output=$(dotnet build "$1" -c "$2" -m:1 --nologo -v quiet 2>&1); then
    sed 's/ \[[^[]*\]$//' <<<"$output" | awk '!seen[$0]++' >&2
    exit 1
  fi
  mv "$stamp.new" "$stamp"
fi
