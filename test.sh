#!/usr/bin/env bash
# Restores, builds and runs every test: engine, game, data check and the windowed checks
# (under a virtual X server started here when no display is set). Non-zero on any failure.
source "$(dirname "$0")/scripts/setup.sh"
ringfall_need_dotnet
ringfall_need_desktop_packages
ringfall_start_display
cd "$RINGFALL_ROOT"
dotnet build Ringfall.slnx -c Release -v quiet -nologo -clp:ErrorsOnly
status=0
for project in tests/Ringfall.Engine.Tests tests/Ringfall.Tests; do
  dotnet test "$project" -c Release --no-build -nologo --logger "console;verbosity=minimal" || status=1
done
# The game must also start and run its frame loop from the command line.
smoke_dir="$(mktemp -d)"
dotnet src/Ringfall/bin/Release/net10.0/Ringfall.dll --headless --frames 120 --data-dir "$smoke_dir" >/dev/null || status=1
rm -rf "$smoke_dir"
exit $status
