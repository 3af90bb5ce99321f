#!/usr/bin/env bash
# Builds and runs the developers' tool. Without arguments it lists its verbs.
set -euo pipefail
root=$(dirname "$0")

# Measurements mean nothing without optimisation; everything else shares the build that tests and editors use.
configuration=${CONFIGURATION:-Debug}
[[ ${1:-} != bench ]] || configuration=Release

"$root/scripts/build.sh" tools/Talvo.Workbench "$configuration"
exec dotnet "$root/tools/Talvo.Workbench/bin/$configuration/net10.0/Talvo.Workbench.dll" "$@"
