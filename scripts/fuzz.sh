#!/usr/bin/env bash
# Runs the parsers' fuzz targets for longer than the suite does: scripts/fuzz.sh [ROUNDS] [SEED] [LIMIT]
# Each target runs ROUNDS seeded mutations (default 200000) and may run for LIMIT (default 2h) before it is stopped
# and counted as failed. A failure names the round and seed that repeat it; each project's logs are kept in
# artifacts/fuzz-logs/SEED.
source "$(dirname "$0")/common.sh"
cd "$root"

export KRIN_FUZZ_ROUNDS=${1:-200000} KRIN_FUZZ_SEED=${2:-$RANDOM} KRIN_TEST_LIMIT=${3:-2h}
kept=$artifacts/fuzz-logs/$KRIN_FUZZ_SEED
mkdir -p "$kept"
echo "Fuzzing with $KRIN_FUZZ_ROUNDS rounds a target and seed $KRIN_FUZZ_SEED; logs in $kept."
status=0
for project in tests/client/ tests/platform/engine/; do
  name=$(basename "$project")
  KRIN_TEST_LOGS=$kept/$name ./test.sh "$project" "Category=Fuzz" | tee "$kept/$name.out" || status=1
done
tail -q -n 1 "$kept"/*.out | awk '{ passed += $1; failed += $3 } END { printf "%d passed, %d failed\n", passed, failed }'
((status == 0)) || echo "Seed $KRIN_FUZZ_SEED failed; repeat it with: scripts/fuzz.sh $KRIN_FUZZ_ROUNDS $KRIN_FUZZ_SEED" >&2
exit $status
