#!/usr/bin/env bash
# Installs what is missing, builds the app when its sources have changed, and opens its window. On Linux x64 that is the
# build that players get, from publish.sh, with its start-up profile; elsewhere a build that runs on this machine's .NET.
set -euo pipefail
# Worked out by the shell itself, as is all below when nothing has changed: each program that a start runs delays it.
root=${0%/*}
[ "$root" != "$0" ] || root=.
[[ "$root" == /* ]] || root=$PWD/$root
[[ "$OSTYPE" == linux* && "$HOSTTYPE" == x86_64 ]] && players_build=true || players_build=false
(
  cd "$root"
  source scripts/common.sh
  source scripts/startup-profile.sh
  ensure_packages "${WINDOW_PACKAGES[@]}"
  if $players_build; then
    # Asked here rather than of publish.sh, so that a start with nothing changed runs no other script.
    { build_is_current src/Gloamreach.App artifacts/publish/linux-x64 &&
      ! startup_profile_is_due artifacts/publish/linux-x64; } || ./publish.sh linux-x64 >/dev/null
  else
    publish_if_changed src/Gloamreach.App artifacts/app
  fi
)
if $players_build; then
  exec "$root/artifacts/publish/linux-x64/Gloamreach.App" "$@"
fi
exec dotnet "$root/artifacts/app/Gloamreach.App.dll" "$@"
