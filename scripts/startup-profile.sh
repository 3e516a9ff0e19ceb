# shellcheck shell=bash
# Source this and call record_startup_profile with a published Linux folder. It starts that program once on a display of
# its own and an empty data folder, and keeps the start-up profile that the start writes beside the program, so that a
# player's very first start is as quick as the ones after it. Without Xvfb the folder is left as it is.

# Whether a published Linux folder has no profile yet, and one could be recorded here.
startup_profile_is_due() {
  [ ! -f "$1/Startup.profile" ] && command -v Xvfb >/dev/null
}

record_startup_profile() {
  local folder=$1 scratch display server app waited=0
  [ -f "$folder/Startup.profile" ] && return 0
  command -v Xvfb >/dev/null || { echo "No Xvfb: $folder ships without a start-up profile." >&2; return 0; }

  echo "Starting $folder once, to record what its first start needs" >&2
  scratch=$(mktemp -d)
  Xvfb -displayfd 3 -noreset -screen 0 540x1024x24 3>"$scratch/display" >/dev/null 2>&1 </dev/null &
  server=$!
  until [ -s "$scratch/display" ] || [ $waited -ge 100 ]; do sleep 0.1; waited=$((waited + 1)); done
  display=":$(head -n 1 "$scratch/display")"

  # The program writes the profile once its menu is ready and nothing else is waiting.
  DISPLAY=$display GLOAMREACH_DataFolder="$scratch/data" "$folder/Gloamreach.App" >/dev/null 2>&1 </dev/null &
  app=$!
  waited=0
  until [ -s "$scratch/data/Startup.profile" ] || [ $waited -ge 600 ] || ! kill -0 $app 2>/dev/null; do
    sleep 0.1
    waited=$((waited + 1))
  done
  sleep 0.5
  # Both end by the signal, which is no failure of the build.
  kill $app 2>/dev/null || true
  wait $app 2>/dev/null || true
  kill $server 2>/dev/null || true
  wait $server 2>/dev/null || true

  if [ -s "$scratch/data/Startup.profile" ]; then
    # A program that starts meanwhile finds the whole profile or none.
    cp "$scratch/data/Startup.profile" "$folder/Startup.profile.new"
    mv -f "$folder/Startup.profile.new" "$folder/Startup.profile"
  else
    echo "The start-up profile could not be recorded: $folder ships without one." >&2
  fi
  rm -rf "$scratch"
}
