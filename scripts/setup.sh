#!/usr/bin/env bash
# Installs the system packages that are missing, saying so first. Arguments name packages wanted beyond the game's own.
set -euo pipefail

if ! command -v dotnet >/dev/null; then
  echo "Talvo is built with the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi
command -v dpkg-query >/dev/null || exit 0

wanted=(
  fonts-comfortaa fonts-noto-core fonts-noto-cjk libfontconfig1
  libgl1 libgl1-mesa-dri libegl1 libegl-mesa0
  libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libpulse0
  "$@"
)
missing=()
for package in "${wanted[@]}"; do
  [[ $(dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
done
((${#missing[@]})) || exit 0

echo "Installing system packages that Talvo needs: ${missing[*]}"
as_root=()
((EUID == 0)) || as_root=(sudo)
"${as_root[@]}" apt-get update -qq
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
