#!/usr/bin/env bash
# Shared set-up for run.sh and test.sh: installs what a fresh machine lacks.
# Usage: source scripts/setup.sh; then ringfall_need_packages PKG... / ringfall_start_display
set -euo pipefail

RINGFALL_ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
export DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

ringfall_apt_updated=0

# Installs the Debian packages that are not installed yet.
ringfall_need_packages() {
  # One dpkg-query for all of them: a call per package costs a quarter second at every start.
  local installed missing=()
  installed=" $(dpkg-query -W -f='${Package}:${Status}\n' "$@" 2>/dev/null | sed -n 's/:install ok installed$//p' | tr '\n' ' ' || true) "
  for pkg in "$@"; do
    [[ "$installed" == *" $pkg "* ]] || missing+=("$pkg")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  if ! command -v apt-get >/dev/null 2>&1; then
    echo "setup: please install: ${missing[*]}" >&2
    return 1
  fi
  local sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  # Two set-ups installing at once (a test run beside a game start) wait for the package lock rather than fail.
  if [ "$ringfall_apt_updated" -eq 0 ]; then
    echo "setup: apt-get update" >&2
    $sudo apt-get -o DPkg::Lock::Timeout=300 update -qq >&2
    ringfall_apt_updated=1
  fi
  echo "setup: installing ${missing[*]}" >&2
  DEBIAN_FRONTEND=noninteractive $sudo apt-get -o DPkg::Lock::Timeout=300 install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Window system, OpenGL (software), audio and the fonts for twelve languages.
ringfall_need_desktop_packages() {
  ringfall_need_packages libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 \
    fontconfig fonts-noto-core fonts-noto-cjk fonts-dejavu-core
}

ringfall_need_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "setup: the .NET 10 SDK is required (dotnet on PATH)" >&2
    return 1
  fi
}

# Starts a virtual X server on a free display number and waits until it accepts clients; sets DISPLAY
# and RINGFALL_XVFB_PID. The caller ends it (ringfall_stop_display).
ringfall_start_xvfb() {
  ringfall_need_packages xvfb xauth x11-utils
  local n=99
  while [ -e "/tmp/.X${n}-lock" ] || [ -e "/tmp/.X11-unix/X${n}" ]; do n=$((n + 1)); done
  Xvfb ":${n}" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  RINGFALL_XVFB_PID=$!
  export DISPLAY=":${n}"
  # The socket appears before the server takes clients: only a client that connects proves it is up.
  for _ in $(seq 1 100); do
    if xdpyinfo >/dev/null 2>&1; then
      return 0
    fi
    if ! kill -0 "${RINGFALL_XVFB_PID}" 2>/dev/null; then
      break
    fi
    sleep 0.1
  done
  ringfall_stop_display
  echo "setup: Xvfb did not start on :${n}" >&2
  return 1
}

ringfall_stop_display() {
  if [ -n "${RINGFALL_XVFB_PID:-}" ]; then
    kill "${RINGFALL_XVFB_PID}" 2>/dev/null || true
    wait "${RINGFALL_XVFB_PID}" 2>/dev/null || true
    RINGFALL_XVFB_PID=""
  fi
}

# Starts a virtual X server when there is no display; it ends with the calling script.
ringfall_start_display() {
  if [ -n "${DISPLAY:-}" ]; then
    return 0
  fi
  trap ringfall_stop_display EXIT
  ringfall_start_xvfb
}

RINGFALL_PUBLISHED="$RINGFALL_ROOT/out/ringfall"

# Builds the game (Release, into its bin folder, where the tools and tests look) and publishes it
# (ReadyToRun, into out/ringfall, which run.sh starts) unless nothing that goes into it is newer
# than the last publish. The stamp is taken before building, so an edit made meanwhile still
# counts as a change next time; a failed build or publish leaves the old stamp.
ringfall_publish_if_changed() {
  local stamp="$RINGFALL_PUBLISHED/.published"
  if [ -e "$stamp" ] && [ -z "$(cd "$RINGFALL_ROOT" && find src assets Directory.Build.props \
      \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)" ]; then
    return 0
  fi
  local next
  mkdir -p "$RINGFALL_PUBLISHED"
  next="$(mktemp "$RINGFALL_PUBLISHED/.published.XXXXXX")"
  dotnet build "$RINGFALL_ROOT/src/Ringfall/Ringfall.csproj" -c Release -v quiet -nologo -clp:"ErrorsOnly;NoSummary" >&2 \
    || { rm -f "$next"; return 1; }
  dotnet publish "$RINGFALL_ROOT/src/Ringfall/Ringfall.csproj" -c Release -r linux-x64 --self-contained false \
    -p:PublishReadyToRun=true -o "$RINGFALL_PUBLISHED" -v quiet -nologo -clp:"ErrorsOnly;NoSummary" >&2 \
    || { rm -f "$next"; return 1; }
  mv "$next" "$stamp"
}
