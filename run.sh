#!/usr/bin/env bash
# Restores, builds (Release, ReadyToRun) and runs Ringfall. Every option passes through to the game (see --help).
# The build is skipped when no source, asset or project file changed since the last one.
# Play needs a display; --screenshot, --bench-frames and --open get a private virtual one when none is set,
# ended with the game.
source "$(dirname "$0")/scripts/setup.sh"
ringfall_need_dotnet
display=play
for arg in "$@"; do
  case "$arg" in
    --headless | --help | -h | --export-sounds) display=none ;;
    --screenshot | --bench-frames | --open) [ "$display" = none ] || display=private ;;
  esac
done
if [ "$display" != none ]; then
  ringfall_need_desktop_packages
  if [ -z "${DISPLAY:-}" ] && [ "$display" = play ]; then
    echo "ringfall: no display (set DISPLAY, or use --headless)" >&2
    exit 1
  fi
fi
cd "$RINGFALL_ROOT"
ringfall_publish_if_changed
game=(dotnet "$RINGFALL_PUBLISHED/Ringfall.dll" "$@")
if [ "$display" = none ] || [ -n "${DISPLAY:-}" ]; then
  exec "${game[@]}"
fi

# The game runs as a child so that the virtual display is ended however it ends, a signal included.
ringfall_start_xvfb
game_pid=""
stop() {
  [ -z "$game_pid" ] || kill "$game_pid" 2>/dev/null || true
  ringfall_stop_display
}
trap stop EXIT
trap 'exit 130' INT
trap 'exit 143' TERM HUP
"${game[@]}" &
game_pid=$!
status=0
wait "$game_pid" || status=$?
game_pid=""
exit "$status"
