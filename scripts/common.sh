# shellcheck shell=bash
# What the scripts in the repository's root share. Source it from the repository's root.

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# What the window needs on a bare Debian, and what it takes to drive it without a display.
WINDOW_PACKAGES=(libx11-6 libice6 libsm6 libfontconfig1 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libicu)
DISPLAY_PACKAGES=(xvfb xdotool xclip)

# One build at a time: two at once write the same obj/ folders and break each other.
BUILD_LOCK=artifacts/build.lock

# Remembers where dotnet is, in BASH_CMDS, which the check of the sources reads without starting a process.
hash dotnet 2>/dev/null || { echo "The .NET 10 SDK is needed: 'dotnet' is not on the PATH." >&2; exit 1; }

# Installs those of the given Debian packages that are missing. Other systems are left to their owner. One query answers
# for all of them, and a check that found none missing holds until dpkg's database changes, so that a start with nothing
# missing asks nothing.
ensure_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package name status patterns=() missing=() as_root=()
  local checked=artifacts/packages.checked key="$PATH $*" stored=""
  local -A installed=()
  [ ! "$checked" -nt "${DPKG_ADMINDIR:-/var/lib/dpkg}/status" ] || read -r stored <"$checked" || true
  [ "$stored" != "$key" ] || return 0

  # Written before the query, so that a change of the database during it is seen by the next check.
  mkdir -p "${checked%/*}"
  echo "$key" >"$checked.$$"
  # ICU's package carries its version in its name, which differs from release to release.
  for package in "$@"; do
    if [ "$package" = libicu ]; then patterns+=('libicu[0-9]*'); else patterns+=("$package"); fi
  done
  while read -r name status; do
    [[ "$name" != libicu[0-9]* ]] || name=libicu
    [[ "$status" != *'ok installed' ]] || installed[$name]=1
  done < <(dpkg-query -W -f='${Package} ${Status}\n' "${patterns[@]}" 2>/dev/null || true)
  for package in "$@"; do
    [ -n "${installed[$package]:-}" ] || missing+=("${package/#libicu/^libicu[0-9]+\$}")
  done
  if [ ${#missing[@]} -eq 0 ]; then
    mv -f "$checked.$$" "$checked"
    return 0
  fi
  rm -f "$checked.$$"

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Makes a ReadyToRun build of a project in a folder, unless nothing that it is made of has changed since the last one.
# With a runtime identifier as the third argument the build is self-contained; without, it runs on this machine's .NET.
# A fourth argument names a command that is given the new build's folder to finish before the build is used.
publish_if_changed() {
  build_is_current "$1" "$2" || with_build_lock publish_again "$@"
}

# Whether the folder holds a build of what the sources and the SDKs are now. Sources that cannot be listed never are.
build_is_current() {
  local project=$1 output=$2 sdks="" inputs="" now
  [ -d "$output" ] || return 1
  { read -r sdks && read -r inputs; } 2>/dev/null <"$output.sources" || return 1
  now=$(build_inputs "$project" "$sdks") && [ "$now" = "$inputs" ]
}

# One line that changes whenever what a build is made of does: the SDKs of the folder given, among which global.json
# chooses, and the name and change time of each source and of the dotnet on the PATH. A file that is written, added,
# deleted or renamed changes the line, which is made without reading any file or starting dotnet.
build_inputs() {
  local project=$1 sdks=$2 sources=(src content tools/ContentPacker licences scripts ./*.props ./*.targets global.json)
  [[ "$project" == src/* ]] || sources+=("$project")
  {
    # A dotnet that is only a wrapper has no SDKs beside it.
    [ ! -d "$sdks" ] || printf '%s\n' "$sdks"/*/
    LC_ALL=C find "${sources[@]}" publish.sh "${BASH_CMDS[dotnet]}" \( -name bin -o -name obj \) -prune \
      -o \( -type f -o -type l \) -printf '%p %C@\n'
  } | cksum
}

# The folder of the SDKs that belong to the dotnet on the PATH.
sdk_folder() {
  local dotnet
  dotnet=$(readlink -f "${BASH_CMDS[dotnet]}") && echo "${dotnet%/*}/sdk"
}

# Runs a command while holding the build lock, once another build has ended. What the command starts does not inherit
# the lock, so that a build server that outlives its build does not keep the next one waiting.
with_build_lock() {
  command -v flock >/dev/null || { "$@"; return; }
  local lock status=0
  mkdir -p "${BUILD_LOCK%/*}"
  exec {lock}>>"$BUILD_LOCK"
  if ! flock --nonblock "$lock"; then
    echo "Waiting for another build to end" >&2
    flock "$lock"
  fi
  "$@" {lock}>&- || status=$?
  exec {lock}>&-
  return $status
}

# The build itself, under the lock. It is made in a folder of its own beside the earlier ones, and the output is a link
# that then points at it, so that a program that is running from an earlier build keeps every file of its own.
publish_again() {
  local project=$1 output=$2 finish=${4:-} target=(--use-current-runtime --self-contained false) sdks inputs build
  [ -z "${3:-}" ] || target=(--runtime "$3" --self-contained true)
  # Another build may have made it while this one waited.
  if build_is_current "$project" "$output"; then return 0; fi

  echo "Building $output: the first build takes about a minute" >&2
  sdks=$(sdk_folder) || return
  # Taken before the build, so that a source changed during it makes the next start build again.
  inputs=$(build_inputs "$project" "$sdks")
  build="$output.builds/$(date +%Y%m%d-%H%M%S)-$$"
  mkdir -p "$build" || return
  if ! dotnet publish "$project" --configuration Release "${target[@]}" --output "$build" --verbosity quiet >&2 ||
    ! { [ -z "$finish" ] || "$finish" "$build"; }; then
    rm -rf "$build"
    return 1
  fi

  ln -sfn "${output##*/}.builds/${build##*/}" "$output.link" || return
  # An output that is a folder, as builds were once made, joins the earlier builds.
  if [ -d "$output" ] && [ ! -L "$output" ]; then mv -T "$output" "$output.builds/earlier-$$" || return; fi
  mv -T "$output.link" "$output" || return
  printf '%s\n%s\n' "$sdks" "$inputs" >"$output.sources.new" && mv -f "$output.sources.new" "$output.sources" || return
  delete_unused_builds "$output"
}

# Deletes the earlier builds of an output from which no running process has a file mapped, such as its program or a
# library. Without /proc that cannot be told, and they are kept.
delete_unused_builds() {
  local output=$1 current build
  [ -d /proc/self ] || return 0
  current=$(cd "$output" && pwd -P) || return
  for build in "$output.builds"/*/; do
    build=$(cd "$build" && pwd -P) || continue
    [ "$build" = "$current" ] || grep -qsF -- "$build/" /proc/[0-9]*/maps || rm -rf "$build"
  done
}
