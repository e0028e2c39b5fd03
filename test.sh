#!/usr/bin/env bash
# Restores, builds and runs every test: engine, game, data check and the windowed checks
# (under a virtual X server started here when no display is set), then the command-line smoke run.
# Ends with one line "N passed, N failed" over all of them; non-zero on any failure.
source "$(dirname "$0")/scripts/setup.sh"
ringfall_need_dotnet
ringfall_need_desktop_packages
ringfall_need_packages xdotool
ringfall_start_display
cd "$RINGFALL_ROOT"
dotnet build Ringfall.slnx -c Release -v quiet -nologo -clp:ErrorsOnly
passed=0
failed=0
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"; ringfall_stop_display' EXIT

# Adds one test project's counts; a run that fails with no failed test (a crash) counts as one failure.
count_tests() {
  local summary f=0 p=0
  summary="$(grep -Eo 'Failed: +[0-9]+, Passed: +[0-9]+' "$1" | tail -n 1 || true)"
  if [ -n "$summary" ]; then
    f="$(echo "$summary" | sed -E 's/Failed: +([0-9]+).*/\1/')"
    p="$(echo "$summary" | sed -E 's/.*Passed: +([0-9]+)/\1/')"
  fi
  if [ "$2" -ne 0 ] && [ "$f" -eq 0 ]; then
    f=1
  fi
  passed=$((passed + p))
  failed=$((failed + f))
}

for project in tests/Ringfall.Engine.Tests tests/Ringfall.Tests; do
  rc=0
  dotnet test "$project" -c Release --no-build -nologo --logger "console;verbosity=minimal" 2>&1 | tee "$scratch/out" || rc=$?
  count_tests "$scratch/out" "$rc"
done

# A command-line run counts as one test; its output is shown only when it fails.
run_check() {
  local name="$1"
  shift
  if "$@" >"$scratch/check" 2>&1; then
    passed=$((passed + 1))
  else
    failed=$((failed + 1))
    echo "FAILED: $name" >&2
    cat "$scratch/check" >&2
  fi
}

# The game must also start and run its frame loop from the command line.
run_check "smoke run" dotnet src/Ringfall/bin/Release/net10.0/Ringfall.dll --headless --frames 120 --data-dir "$scratch/smoke"

# A careless player on a few seeds: no exception, no broken rule.
for seed in 1 2 3; do
  run_check "monkey, seed $seed" dotnet src/Ringfall/bin/Release/net10.0/Ringfall.dll --headless --monkey --seconds 120 --seed "$seed"
done

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
