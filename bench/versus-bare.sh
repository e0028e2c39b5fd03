#!/usr/bin/env bash
# The game's windowed frame time, start-up and peak memory against a bare raylib program of like
# content (bench/Ringfall.Bare), in one 540x960 window each, on a virtual display when none is set.
# Rounds alternate bare, endless, level and demo so machine load falls on all alike; the last line is
# JSON with the medians of each and the game's ratios to the bare program.
# start = launch to the end of the first drawn frame; rss = peak resident set (KiB); max = worst frame.
# Usage: bench/versus-bare.sh [ROUNDS] [FRAMES]   (default 5 rounds of 1200 frames)
source "$(dirname "$0")/../scripts/setup.sh"
ringfall_need_dotnet
ringfall_need_desktop_packages
ringfall_start_display
cd "$RINGFALL_ROOT"
rounds="${1:-5}"
frames="${2:-1200}"
ringfall_publish_if_changed
bare="$RINGFALL_ROOT/out/bare"
dotnet publish bench/Ringfall.Bare/Ringfall.Bare.csproj -c Release -r linux-x64 --self-contained false \
  -p:PublishReadyToRun=true -o "$bare" -v quiet -nologo -clp:ErrorsOnly -clp:NoSummary >&2
data="$(mktemp -d)"
results="$(mktemp)"
trap 'rm -rf "$data" "$results"; ringfall_stop_display' EXIT

# One run: "NAME p99 startMs rssKiB allocBytesPerFrame maxMs" appended to the results.
measure() {
  local name="$1" rss_file line launched
  shift
  rss_file="$(mktemp)"
  launched="$(date +%s%3N)"
  line="$(/usr/bin/time -f %M -o "$rss_file" "$@" --bench-frames "$frames" 2>/dev/null | tail -n 1)"
  local p99 first alloc worst
  p99="$(echo "$line" | sed -E 's/.*"p99":([-0-9.eE]+).*/\1/')"
  worst="$(echo "$line" | sed -E 's/.*"max":([-0-9.eE]+).*/\1/')"
  alloc="$(echo "$line" | sed -E 's/.*"allocBytesPerFrame":([-0-9.eE]+).*/\1/')"
  first="$(echo "$line" | sed -E 's/.*"firstFrameEndedUnixMs":([0-9]+).*/\1/')"
  echo "$name $p99 $((first - launched)) $(tail -n 1 "$rss_file") $alloc $worst" | tee -a "$results" >&2
  rm -f "$rss_file"
}

game=(dotnet "$RINGFALL_PUBLISHED/Ringfall.dll" --data-dir "$data")
for _ in $(seq 1 "$rounds"); do
  measure bare dotnet "$bare/Ringfall.Bare.dll"
  measure endless "${game[@]}" --autoplay --mode endless
  measure level "${game[@]}" --autoplay --mode level --level 1
  measure demo "${game[@]}" --demo
done

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
column() { awk -v n="$1" -v c="$2" '$1 == n { print $c }' "$results" | median; }
out="{"
for name in bare endless level demo; do
  p99="$(column "$name" 2)"; start="$(column "$name" 3)"; rss="$(column "$name" 4)"; alloc="$(column "$name" 5)"
  out+="\"$name\":{\"p99\":$p99,\"maxMs\":$(column "$name" 6),\"startMs\":$start,\"rssKiB\":$rss,\"allocBytesPerFrame\":$alloc"
  if [ "$name" != bare ]; then
    out+="$(awk -v a="$p99" -v b="$(column bare 2)" -v s="$start" -v t="$(column bare 3)" -v r="$rss" -v q="$(column bare 4)" \
      'BEGIN { printf ",\"p99Ratio\":%.2f,\"startRatio\":%.2f,\"rssRatio\":%.2f", a / b, s / t, r / q }')"
  fi
  out+="},"
done
echo "${out%,},\"rounds\":$rounds,\"frames\":$frames}"
