#!/usr/bin/env bash
# Restores, builds (Release) and runs Ringfall. Every option passes through to the game (see --help).
source "$(dirname "$0")/scripts/setup.sh"
ringfall_need_dotnet
headless=0
for arg in "$@"; do
  case "$arg" in --headless|--help|-h) headless=1 ;; esac
done
if [ "$headless" -eq 0 ]; then
  ringfall_need_desktop_packages
  ringfall_start_display
fi
cd "$RINGFALL_ROOT"
dotnet build src/Ringfall/Ringfall.csproj -c Release -v quiet -nologo -clp:ErrorsOnly -clp:NoSummary >&2
exec dotnet src/Ringfall/bin/Release/net10.0/Ringfall.dll "$@"
