#!/usr/bin/env bash
# package.sh [PLATFORM]...: makes artifacts/packages/Talvo-PLATFORM, a folder that runs without .NET or our fonts installed.
# It runs on Debian, whose fonts it ships.
set -euo pipefail
shopt -s nullglob
cd "$(dirname "$0")/.."

(($#)) || set -- linux-x64 win-x64 osx-arm64
scripts/setup.sh fontconfig libharfbuzz-bin
libraries=$(dotnet nuget locals global-packages --list | cut -d' ' -f2-)
work=artifacts/packaging

# cut_font PATTERN NAME: keeps only the glyphs that the game's texts can need.
cut_font() {
  local file index
  IFS='|' read -r file index < <(fc-match -f '%{file}|%{index}\n' "$1")
  hb-subset "$file" --face-index="$index" --unicodes=20-17F --text="$(<"$work/characters.txt")" \
    --layout-features='*' --name-IDs='*' --output-file="$work/fonts/$2"
}

make_fonts() {
  rm -rf "$work/fonts"
  mkdir -p "$work/fonts"
  LC_ALL=C.UTF-8 grep -rhoP '[^\x00-\x7F]' resources src --include='*.'{csv,json,xml,txt,cs} --exclude-dir={bin,obj} |
    LC_ALL=C sort -u | tr -d '\n' >"$work/characters.txt"

  # Comfortaa is small, and its licence reserves the name for the unchanged font.
  cp "$(fc-match -f '%{file}' Comfortaa:regular)" "$(fc-match -f '%{file}' Comfortaa:bold)" "$work/fonts"
  cut_font "Noto Sans:regular" NotoSans.ttf
  cut_font "Noto Sans Arabic:bold" NotoSansArabic.ttf
  for region in SC TC JP KR; do
    cut_font "Noto Sans CJK $region:regular" "NotoSansCJK-$region.otf"
  done
}

# field NAME NUSPEC
field() { sed -nE "s|.*<$1( [^>]*)?>([^<]*)</$1>.*|\2|p" "$2"; }

# gather_licences PACKAGE: for the fonts, and for every library that the published program depends on.
gather_licences() {
  local into=$1/licences library folder file
  cp -r scripts/licences "$into"
  cp /usr/share/common-licenses/Apache-2.0 "$into/Apache-2.0.txt"
  for fonts in fonts-comfortaa fonts-noto-core fonts-noto-cjk; do
    cp "/usr/share/doc/$fonts/copyright" "$into/$fonts.txt"
  done

  for library in $(sed -nE 's|^    "(runtimepack\.)?([^/"]+/[0-9][^/"]*)": \{|\2|p' "$1/Talvo.deps.json" | grep -v '^Talvo'); do
    folder=$libraries/${library,,}
    file=$(echo "$folder"/*.nuspec)
    echo "$library by $(field authors "$file"); licence: $(field license "$file"). $(field copyright "$file")" >>"$into/libraries.txt"
    for file in "$folder"/{LICENSE,THIRD-PARTY-NOTICES}*; do
      install -m 644 "$file" "$into/${library%/*}-$(basename "$file")"
    done
  done
}

make_fonts
for platform in "$@"; do
  package=artifacts/packages/Talvo-$platform
  rm -rf "$package"
  dotnet publish src/Talvo.Desktop --nologo -v quiet -c Release -r "$platform" --self-contained -o "$package" \
    --artifacts-path "$work/build" -p:PublishReadyToRun=true -p:DebugType=none
  rm -f "$package"/*.pdb "$package"/createdump*
  cp -r resources "$work/fonts" "$package"
  gather_licences "$package"
  echo "$package  $(du -sh "$package" | cut -f1)"
done
