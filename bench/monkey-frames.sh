#!/usr/bin/env bash
# The worst frames of a careless player in a 540x960 window (a virtual display when none is set):
# one windowed --monkey run per seed, each over a fresh data folder, each JSON line printed, then one
# JSON line with the medians over the seeds of the first frame, p50, p99, the worst frame after the
# first, and the worst frame in which a window first opened. Each run's line names its worst frames
# with what happened in them (window opened, state, action, first-time work) and each window's
# first-opening frame.
# Usage: bench/monkey-frames.sh [SECONDS] [SEED...]   (default 600 simulated seconds, seeds 1 2 3)
source "$(dirname "$0")/../scripts/setup.sh"
ringfall_need_dotnet
ringfall_need_desktop_packages
ringfall_start_display
cd "$RINGFALL_ROOT"
seconds="${1:-600}"
shift || true
seeds=("$@")
[ ${#seeds[@]} -gt 0 ] || seeds=(1 2 3)
ringfall_publish_if_changed
results="$(mktemp)"
errors="$(mktemp)"
trap 'rm -f "$results" "$errors"; ringfall_stop_display' EXIT

# A run that finds an exception or a broken rule exits 1: its line still counts, its report is shown,
# and the script ends with 1 after the medians.
failed=0
for seed in "${seeds[@]}"; do
  data="$(mktemp -d)"
  status=0
  line="$(dotnet "$RINGFALL_PUBLISHED/Ringfall.dll" --monkey --seconds "$seconds" --seed "$seed" --data-dir "$data" 2>"$errors" | tail -n 1)" || status=$?
  rm -rf "$data"
  if [ "$status" -ne 0 ]; then
    failed=1
    echo "seed $seed: the monkey exited with $status:" >&2
    grep -v ALSA "$errors" | tail -n 30 >&2 || true
  fi
  echo "$line" >&2
  [ -z "$line" ] || echo "$line" >>"$results"
done

field() { sed -E "s/.*\"$1\":([-0-9.eE]+).*/\1/" "$results"; }
median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
out="{"
for key in firstFrameMs p50Ms p99Ms worstMs worstOpeningMs; do
  out+="\"$key\":$(field "$key" | median),"
done
echo "${out%,},\"seeds\":${#seeds[@]},\"seconds\":$seconds}"
exit "$failed"
