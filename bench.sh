#!/usr/bin/env bash
# ./bench.sh NAME runs one benchmark against its reference. Its last line is NAME ours=... reference=... ratio=...
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

names=$(grep -rhoP '\[Benchmark\("\K[^"]+' bench | sort | xargs)
[[ $# == 1 && " $names " == *" $1 "* ]] || fail "Usage: ./bench.sh NAME, where NAME is one of: $names" 2
area=$(grep -rlF "[Benchmark(\"$1\")]" bench | cut -d/ -f1-2)

install_packages test
build_program
build "$area"
# A benchmark that draws gets a display of its own, which no monitor's refresh rate holds back.
display=()
if grep -q Krin.Desktop "$area"/*.csproj && command -v xvfb-run >/dev/null; then
  display=(xvfb-run -a -s "-screen 0 1280x1400x24")
fi
exec "${display[@]}" dotnet "$(built "$(basename "$area"/*.csproj .csproj)")" "$1"
