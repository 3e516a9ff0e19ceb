#!/usr/bin/env bash
# Makes a self-contained folder under artifacts/publish/ for each system named, or for all three.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/common.sh
source scripts/startup-profile.sh

known=(linux-x64 win-x64 osx-arm64)
[ $# -gt 0 ] || set -- "${known[@]}"
for system in "$@"; do
  [[ " ${known[*]} " == *" $system "* ]] || { echo "'$system' is not one of: ${known[*]}" >&2; exit 2; }
done

# A release is built from the lock files as they are committed.
export RestoreLockedMode=true
for system in "$@"; do
  folder="artifacts/publish/$system"
  # Only the build for this very machine can be started to record what its first start needs.
  if [ "$system" = linux-x64 ] && [ "$(uname -sm)" = "Linux x86_64" ]; then
    publish_if_changed src/Gloamreach.App "$folder" "$system" record_startup_profile
    # A build that was made without Xvfb gets its profile once there is one.
    ! startup_profile_is_due "$folder" || with_build_lock record_startup_profile "$folder"
  else
    publish_if_changed src/Gloamreach.App "$folder" "$system"
  fi
  echo "$folder"
done
