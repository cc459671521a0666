#!/usr/bin/env bash
# Starts a game: writes its code, its content and its tests from scripts/game-skeleton, so that it builds, opens from
# the launcher and passes the contract test at once. A group that does not exist yet gets its assembly and its test
# project, and the solution is written anew.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
skeleton=$root/scripts/game-skeleton

usage() {
  cat >&2 <<'EOF'
Usage: scripts/new-game.sh [--base entry|ruv] [--title TEXT] [--label TEXT] GROUP FOLDER

  GROUP    the group's folder under src/minigames, such as runners; a new one is made if it is missing
  FOLDER   the game's folder, lower-case words joined by '-', such as tap-the-stars; --game takes it
  --base   entry (the default): the entry derives from MiniGameEntry, loads the level and the screen, and reports;
           ruv: a framework game, whose entry derives from RuvGameEnter and whose template holds its managers
  --title  the launcher's title (default: the folder's words, as in "Tap the Stars")
  --label  the launcher's group label (default: the group's folder with a capital, as in "Runners")
EOF
  exit 2
}

fail() {
  echo "$1" >&2
  exit "${2:-1}"
}

# "tap-the-stars" -> "TapTheStars"
pascal() { sed -E 's/(^|-)([a-z0-9])/\U\2/g' <<<"$1"; }

# "tap-the-stars" -> "Tap the Stars": small words stay small, except the first.
title_of() {
  local word words=() small=" a an and at by for in of on or the through to with "
  IFS=- read -ra parts <<<"$1"
  for word in "${parts[@]}"; do
    if ((${#words[@]} > 0)) && [[ $small == *" $word "* ]]; then words+=("$word"); else words+=("${word^}"); fi
  done
  echo "${words[*]}"
}

base=entry title= label=
while (($# > 0)); do
  case $1 in
    --base) base=${2:-}; shift 2 || usage ;;
    --title) title=${2:-}; shift 2 || usage ;;
    --label) label=${2:-}; shift 2 || usage ;;
    -h | --help) usage ;;
    -*) usage ;;
    *) break ;;
  esac
done
(($# == 2)) || usage
group=$1 folder=$2
[[ $base == entry || $base == ruv ]] || fail "--base takes entry or ruv, not '$base'." 2
[[ $group =~ ^[a-z][a-z0-9]*$ ]] || fail "'$group' is no group folder: use lower-case letters and digits." 2
[[ $folder =~ ^[a-z0-9]+(-[a-z0-9]+)*$ ]] || fail "'$folder' is no game folder: use lower-case words joined by '-'." 2
case $group in framework | host | scriptlib) fail "'$group' holds shared code, not games." 2 ;; esac

Group=$(pascal "$group") Name=$(pascal "$folder")
# A group that stands already keeps the spelling of its assembly, such as PathDraw for pathdraw.
for project in "$root/src/minigames/$group"/Krin.MiniGames.*.csproj; do
  [[ -f $project ]] && Group=$(basename "$project" .csproj) Group=${Group#Krin.MiniGames.}
done
[[ $Name =~ ^[0-9] ]] && fail "'$folder' must begin with a letter, for the names of its classes." 2
title=${title:-$(title_of "$folder")}
label=${label:-${group^}}

src=$root/src/minigames/$group
content=$root/content/minigames/$group/$folder
tests=$root/tests/minigames/$group
for place in "$src/$folder" "$content" "$tests/$folder"; do
  [[ ! -e $place ]] || fail "${place#"$root"/} exists already; choose another folder." 2
done
existing=$(find "$root/content" -mindepth 3 -type d -name "$folder" -print -quit)
[[ -z $existing ]] || fail "A game named $folder exists already: ${existing#"$root"/}." 2

# Copies a skeleton folder, naming files and filling in the names: fill FROM TO
fill() {
  local file target
  mkdir -p "$2"
  for file in "$1"/*; do
    target=$(basename "$file")
    target=$2/${target//__Name__/$Name}
    target=${target//__Group__/$Group}
    sed -e "s/__GROUP__/$group/g" -e "s/__Group__/$Group/g" -e "s/__FOLDER__/$folder/g" -e "s/__Name__/$Name/g" \
      -e "s/__TITLE__/${title//\//\\/}/g" -e "s/__LABEL__/${label//\//\\/}/g" "$file" >"$target"
    [[ $target != *.cs ]] || written+=("$target")
  done
}

# Adds a reference to a project, in its first item group, unless it has one: refer PROJECT PATH
refer() {
  grep -qF "Include=\"$2\"" "$1" && return
  if grep -q '<ItemGroup>' "$1"; then
    sed -i "0,/<ItemGroup>/s||<ItemGroup>\n    <ProjectReference Include=\"$2\" />|" "$1"
  else
    sed -i "s|<Project Sdk=\"Microsoft.NET.Sdk\" />|<Project Sdk=\"Microsoft.NET.Sdk\">\n  <ItemGroup>\n    <ProjectReference Include=\"$2\" />\n  </ItemGroup>\n</Project>|" "$1"
  fi
}

written=()
group_project=$src/Krin.MiniGames.$Group.csproj
test_project=$tests/Krin.MiniGames.$Group.Tests.csproj
new_group=false
if [[ ! -f $group_project ]]; then
  new_group=true
  fill "$skeleton/group/src" "$src"
fi
[[ -f $test_project ]] || fill "$skeleton/group/tests" "$tests"
[[ $base == ruv ]] && refer "$group_project" "../framework/Krin.MiniGames.Framework.csproj"

fill "$skeleton/common/src" "$src/$folder"
fill "$skeleton/$base/src" "$src/$folder"
fill "$skeleton/common/content" "$content"
fill "$skeleton/$base/content" "$content"
fill "$skeleton/common/tests" "$tests/$folder"
refer "$test_project" "../../../content/minigames/$group/$folder/Krin.Content.$Name.csproj"

"$root/scripts/solution.sh"
(cd "$root" && dotnet tool restore >/dev/null && dotnet csharpier format "${written[@]}" >/dev/null)

entry=MiniGameEntry
[[ $base == entry ]] || entry=RuvGameEnter
echo "Wrote $title ($folder), its entry on $entry:" >&2
$new_group && echo "  the group ${group}: ${group_project#"$root"/} and ${test_project#"$root"/}, in Krin.slnx" >&2
echo "  src/minigames/$group/$folder, content/minigames/$group/$folder, tests/minigames/$group/$folder" >&2
echo "Try it: ./test.sh minigames/$group $Name, then ./test.sh contract and ./run.sh --game $folder --level 1" >&2
