#!/usr/bin/env bash
# Runs the parsers' fuzz targets for longer than the suite does: scripts/fuzz.sh [ROUNDS] [SEED]
# Each target runs ROUNDS seeded mutations (default 200000); a failure names the round and seed that repeat it.
source "$(dirname "$0")/common.sh"
cd "$root"

export KRIN_FUZZ_ROUNDS=${1:-200000} KRIN_FUZZ_SEED=${2:-$RANDOM}
echo "Fuzzing with $KRIN_FUZZ_ROUNDS rounds a target and seed $KRIN_FUZZ_SEED."
status=0
for project in tests/client/ tests/platform/engine/; do
  ./test.sh "$project" "Category=Fuzz" || status=1
done
exit $status
