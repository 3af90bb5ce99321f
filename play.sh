#!/usr/bin/env bash
# Sets up what is missing, builds the game and starts it.
set -euo pipefail
cd "$(dirname "$0")"

scripts/setup.sh
scripts/build.sh src/Talvo.Desktop Release
exec dotnet src/Talvo.Desktop/bin/Release/net10.0/Talvo.dll
