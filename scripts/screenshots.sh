#!/usr/bin/env bash
# Makes docs/images/launcher.png, the launcher's first screen, and docs/images/games.png, a sheet of the first level
# of every game that the package holds. With --real-time it makes artifacts/screenshots/real-time.png instead: each
# game's first level after four seconds at 1/60 s a frame beside the same four seconds in a window at real time.
source "$(dirname "$0")/common.sh"
install_packages test
build_program
build "$root/tools/sheet/Krin.Sheet.csproj"

images=$root/docs/images
shots=$artifacts/screenshots/games
mkdir -p "$images" "$shots"
rm -f "$shots"/*.png
run() { xvfb-run -a dotnet "$program" --fast --seed 1 --data "$artifacts/screenshot-data" "$@" >/dev/null; }

if [[ ${1:-} == --real-time ]]; then
  pairs=$artifacts/screenshots/real-time
  mkdir -p "$pairs"
  rm -f "$pairs"/*.png
  for card in "$artifacts"/package/AssetBundles/Android/cards/*; do
    game=$(basename "$card")
    rm -rf "$artifacts/screenshot-data"
    run --game "$game" --level 1 --frames 240 --screenshot "$pairs/$game-1.png" || fail "$game could not be shown."
    rm -rf "$artifacts/screenshot-data"
    xvfb-run -a dotnet "$program" --seed 1 --data "$artifacts/screenshot-data" --game "$game" --level 1 --frames 240 \
      --screenshot "$pairs/$game-2.png" >/dev/null || fail "$game could not be shown at real time."
  done
  dotnet "$(built Krin.Sheet)" "$artifacts/screenshots/real-time.png" 6 "$pairs"/*.png
  echo "Wrote $artifacts/screenshots/real-time.png: each game at 1/60 s a frame, then at real time" >&2
  exit 0
fi

# The launcher as a newcomer first sees it, whatever an earlier run of this script left played last.
rm -rf "$artifacts/screenshot-data"
run --frames 60 --screenshot "$images/launcher.png"
for card in "$artifacts"/package/AssetBundles/Android/cards/*; do
  game=$(basename "$card")
  run --game "$game" --level 1 --frames 120 --screenshot "$shots/$game.png" || fail "$game could not be shown."
done
dotnet "$(built Krin.Sheet)" "$images/games.png" 4 "$shots"/*.png
echo "Wrote $images/launcher.png and $images/games.png" >&2
