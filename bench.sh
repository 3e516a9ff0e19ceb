#!/usr/bin/env bash
# Prints each figure beside its budget, and fails when one is missed. Arguments choose groups by name, such as: Storage Startup
set -euo pipefail
cd "$(dirname "$0")"
source scripts/common.sh
ensure_packages "${WINDOW_PACKAGES[@]}" "${DISPLAY_PACKAGES[@]}"
publish_if_changed src/Gloamreach.App artifacts/app
# The figures of the program's own process are of the build that is handed over, which ./run.sh starts; the empty window
# that its start is measured against is built in the same way.
./publish.sh linux-x64 >/dev/null
publish_if_changed benchmarks/EmptyWindow artifacts/empty-window linux-x64

# The benchmarks run on the very assemblies that are shipped, compiled ahead of time as they are.
with_build_lock dotnet build benchmarks/Gloamreach.Benchmarks --configuration Release --verbosity quiet >&2
rm -rf artifacts/benchmarks
cp -r benchmarks/Gloamreach.Benchmarks/bin/Release/net10.0 artifacts/benchmarks
cp artifacts/app/*.dll artifacts/benchmarks
dotnet artifacts/benchmarks/Gloamreach.Benchmarks.dll "$@"
