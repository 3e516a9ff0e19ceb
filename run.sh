#!/usr/bin/env bash
# Installs what is missing, builds the app when its sources have changed, and opens its window. On Linux x64 that is the
# build that players get, from publish.sh, with its start-up profile.
set -euo pipefail
root="$(cd "$(dirname "$0")" && pwd)"
if [ "$(uname -sm)" = "Linux x86_64" ]; then
  program=("$root/artifacts/publish/linux-x64/Gloamreach.App")
else
  program=(dotnet "$root/artifacts/app/Gloamreach.App.dll")
fi
(
  cd "$root"
  source scripts/common.sh
  ensure_packages "${WINDOW_PACKAGES[@]}"
  if [ ${#program[@]} = 1 ]; then
    ./publish.sh linux-x64 >/dev/null
  else
    publish_if_changed src/Gloamreach.App artifacts/app
  fi
)
exec "${program[@]}" "$@"
