#!/usr/bin/env bash
# Runs every check. ./test.sh WORD [FILTER] runs only the test projects whose path holds WORD,
# and of those only the tests that match FILTER.
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

projects=$(find tests -name '*.Tests.csproj' | grep -i -- "${1:-.}" | sort) || fail "No test project matches '$1'; see the folders under tests/." 2
# KRIN_TEST_LOGS keeps a run's logs in a folder of its own; KRIN_TEST_LIMIT is how long one test may run before it is
# stopped and counted as failed (10 minutes).
export filter=${2:-} logs=${KRIN_TEST_LOGS:-$artifacts/test-logs} limit=${KRIN_TEST_LIMIT:-10m}

check_layout() {
  dotnet tool restore >/dev/null
  dotnet csharpier check . >"$logs/layout.txt" 2>&1 || fail "$(head -n 40 "$logs/layout.txt")
Run 'dotnet csharpier format .' to mend the layout."
}

run_project() {
  local name log
  name=$(basename "$1" .csproj)
  log=$logs/$name.log
  if dotnet test "$1" --no-build ${filter:+--filter "$filter"} --blame-hang-timeout "$limit" --blame-hang-dump-type none \
    --results-directory "$logs/$name" >"$log" 2>&1; then
    grep -E '^Passed!' "$log" || echo "$name: no tests ran"
  else
    tail -n 150 "$log"
    # A run that was stopped, by the time limit or a crash of its host, may count no failed test of its own.
    if grep -q 'Test Run Aborted' "$log" && ! grep -qE '^Failed!.* Failed: +[1-9]' "$log"; then
      echo "$name: stopped before it finished; counted as one failed test" | tee "$logs/$name.stopped"
    fi
    return 1
  fi
}
export -f run_project

total() { cat "$logs"/*.log | sed -nE "s/^(Passed|Failed)!.* $1: +([0-9]+),.*/\2/p" | awk '{ sum += $1 } END { print sum + 0 }'; }
stopped() { find "$logs" -maxdepth 1 -name '*.stopped' | wc -l; }

install_packages test
rm -rf "$logs"
mkdir -p "$logs"
build_program
if (($# == 0)); then
  check_layout
  build Krin.slnx
else
  for project in $projects; do build "$project"; done
fi

status=0
xargs -P "$((($(nproc) + 1) / 2))" -I{} bash -c 'run_project "$1"' _ {} <<<"$projects" || status=1
echo "$(total Passed) passed, $(($(total Failed) + $(stopped))) failed"
exit $status
