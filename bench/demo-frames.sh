#!/usr/bin/env bash
# Frame-time benchmark of the demo scene in a 540x960 window (a virtual display when none is set):
# three runs of --bench-frames, each printed, then one JSON line with the medians.
# Usage: bench/demo-frames.sh [FRAMES]   (default 1200)
source "$(dirname "$0")/../scripts/setup.sh"
ringfall_need_dotnet
ringfall_need_desktop_packages
ringfall_start_display
cd "$RINGFALL_ROOT"
frames="${1:-1200}"
dotnet build src/Ringfall/Ringfall.csproj -c Release -v quiet -nologo -clp:ErrorsOnly -clp:NoSummary >&2
data="$(mktemp -d)"
runs=()
for _ in 1 2 3; do
  line="$(dotnet src/Ringfall/bin/Release/net10.0/Ringfall.dll --demo --bench-frames "$frames" --data-dir "$data" 2>/dev/null | tail -n 1)"
  echo "$line" >&2
  runs+=("$line")
done
rm -rf "$data"
field() { sed -E "s/.*\"$1\":([-0-9.eE]+).*/\1/"; }
median() { sort -g | sed -n 2p; }
out="{"
for key in p50 p95 p99 allocBytesPerFrame; do
  value="$(for run in "${runs[@]}"; do echo "$run" | field "$key"; done | median)"
  out+="\"$key\":$value,"
done
echo "${out%,},\"runs\":3,\"frames\":$frames}"
