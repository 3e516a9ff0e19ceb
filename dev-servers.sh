#!/usr/bin/env bash
# Starts the stand-ins for the web API and the cloud on this machine, fills the cloud's tables from content/
# and prints the settings that point the app at them. Ctrl+C ends both.
#
#   --behind <folder>    publish every table one version ahead, and make the daily check due in that data folder
#   --content <folder>   publish another catalogue
#   --port <number>      the web API's port; any free one by default
#   --break <script>=<fault>[,...]   make web API scripts misbehave, as RetrieveCrewModel.php=Empty; a wrong fault lists them
set -euo pipefail
root="$(cd "$(dirname "$0")" && pwd)"
source "$root/scripts/moto.sh"
ensure_moto
dotnet build "$root/tools/DevServer" --nologo --verbosity quiet --output "$root/artifacts/dev-server" >&2

log="$(mktemp)"
"$MOTO_SERVER" --host 127.0.0.1 --port 0 >"$log" 2>&1 &
started=($!)
trap 'kill "${started[@]}" 2>/dev/null || true; rm -f "$log"' EXIT

until cloud="$(grep -m1 -o 'http://127[0-9.:]*' "$log")"; do
  kill -0 "${started[0]}" 2>/dev/null || { cat "$log" >&2; exit 1; }
  sleep 0.2
done

dotnet "$root/artifacts/dev-server/DevServer.dll" --content "$root/content" --cloud "$cloud" "$@" &
started+=($!)
wait $!
