#!/usr/bin/env bash
# Installs what the tests need and runs them all. Arguments go to 'dotnet test', such as: --filter CrewList
set -euo pipefail
cd "$(dirname "$0")"
source scripts/common.sh
source scripts/moto.sh
ensure_packages "${WINDOW_PACKAGES[@]}" "${DISPLAY_PACKAGES[@]}" mariadb-server
ensure_moto

mkdir -p artifacts
rm -f artifacts/monkey.txt
status=0

# A whole run drives the program as it is handed over; a filtered one makes do with the tests' own build of it.
if [ $# = 0 ] && [ "$(uname -sm)" = "Linux x86_64" ]; then
  ./publish.sh linux-x64 >/dev/null || status=$?
  export PUBLISHED_APP="$PWD/artifacts/publish/linux-x64"
fi

DOTNET_CLI_UI_LANGUAGE=en dotnet test "$@" 2>&1 | tee artifacts/test.log || status=$?
[ ! -f artifacts/monkey.txt ] || cat artifacts/monkey.txt

# One line for all the test projects together. A build or a test host that broke down counts as a failure.
awk -v status=$status '
  /^(Passed|Failed)! +- Failed:/ { gsub(",", ""); failed += $4; passed += $6 }
  END { if (status != 0 && failed == 0) failed = 1; printf "%d passed, %d failed\n", passed, failed }' artifacts/test.log
exit $status
