#!/usr/bin/env bash
# Prints the census of how the games reach state that outlives an opening: each form of static accessor, the lines of
# code that reach a static outside a definition, and the static fields that hold state, each line and field listed.
# The figures and their rule are the contract test's (tests/minigames/contract/StaticReaches.cs), which holds the games
# to them.
# Usage: scripts/static-census.sh
set -euo pipefail
cd "$(dirname "$0")/.."
listing=$(mktemp)
trap 'rm -f "$listing"' EXIT
KRIN_STATIC_CENSUS=$listing ./test.sh minigames/contract The_games_reach_no_more_statics_than_they_did >/dev/null ||
  echo "The games reach more statics than the census allows; the listing below says where."
cat "$listing"
