#!/usr/bin/env bash
# Installs what is missing, builds the app when its sources have changed, and opens its window.
set -euo pipefail
root="$(cd "$(dirname "$0")" && pwd)"
(
  cd "$root"
  source scripts/common.sh
  ensure_packages "${WINDOW_PACKAGES[@]}"
  publish_if_changed src/Gloamreach.App artifacts/app
)
exec dotnet "$root/artifacts/app/Gloamreach.App.dll" "$@"
