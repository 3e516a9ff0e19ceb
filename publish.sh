#!/usr/bin/env bash
# Makes a self-contained folder under artifacts/publish/ for each system named, or for all three.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/common.sh

known=(linux-x64 win-x64 osx-arm64)
[ $# -gt 0 ] || set -- "${known[@]}"
for system in "$@"; do
  [[ " ${known[*]} " == *" $system "* ]] || { echo "'$system' is not one of: ${known[*]}" >&2; exit 2; }
done

# A release is built from the lock files as they are committed.
export RestoreLockedMode=true
for system in "$@"; do
  publish_if_changed src/Gloamreach.App "artifacts/publish/$system" "$system"
  echo "artifacts/publish/$system"
done
