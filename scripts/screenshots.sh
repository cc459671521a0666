#!/usr/bin/env bash
# Makes docs/images/launcher.png, the launcher's first screen, and docs/images/games.png, a sheet of the first level
# of every game that the package holds.
source "$(dirname "$0")/common.sh"
install_packages test
build_program
build "$root/tools/sheet/Krin.Sheet.csproj"

images=$root/docs/images
shots=$artifacts/screenshots/games
mkdir -p "$images" "$shots"
rm -f "$shots"/*.png
run() { xvfb-run -a dotnet "$program" --fast --seed 1 --data "$artifacts/screenshot-data" "$@" >/dev/null; }

run --frames 60 --screenshot "$images/launcher.png"
for card in "$artifacts"/package/AssetBundles/Android/cards/*; do
  game=$(basename "$card")
  run --game "$game" --level 1 --frames 120 --screenshot "$shots/$game.png" || fail "$game could not be shown."
done
dotnet "$(built Krin.Sheet)" "$images/games.png" 4 "$shots"/*.png
echo "Wrote $images/launcher.png and $images/games.png" >&2
