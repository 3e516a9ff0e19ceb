#!/usr/bin/env bash
# Installs what is missing, builds the app when its sources have changed, and opens its window. On Linux x64 that is the
# build that players get, from publish.sh, with its start-up profile; elsewhere a build that runs on this machine's .NET.
set -euo pipefail
root="$(cd "$(dirname "$0")" && pwd)"
[ "$(uname -sm)" = "Linux x86_64" ] && players_build=true || players_build=false
(
  cd "$root"
  source scripts/common.sh
  ensure_packages "${WINDOW_PACKAGES[@]}"
  if $players_build; then
    ./publish.sh linux-x64 >/dev/null
  else
    publish_if_changed src/Gloamreach.App artifacts/app
  fi
)
if $players_build; then
  exec "$root/artifacts/publish/linux-x64/Gloamreach.App" "$@"
fi
exec dotnet "$root/artifacts/app/Gloamreach.App.dll" "$@"
