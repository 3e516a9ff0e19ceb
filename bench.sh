#!/usr/bin/env bash
# Prints each figure beside its budget, and fails when one is missed. Arguments choose groups by name, such as: Storage Startup
set -euo pipefail
cd "$(dirname "$0")"
source scripts/common.sh
ensure_packages "${WINDOW_PACKAGES[@]}" "${DISPLAY_PACKAGES[@]}"
publish_if_changed src/Gloamreach.App artifacts/app
publish_if_changed benchmarks/EmptyWindow artifacts/empty-window
dotnet run --project benchmarks/Gloamreach.Benchmarks --configuration Release -- "$@"
