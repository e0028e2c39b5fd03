#!/usr/bin/env bash
# Restores, builds (Release, ReadyToRun) and runs Ringfall. Every option passes through to the game (see --help).
# The build is skipped when no source, asset or project file changed since the last one.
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
ringfall_publish_if_changed
exec dotnet "$RINGFALL_PUBLISHED/Ringfall.dll" "$@"
