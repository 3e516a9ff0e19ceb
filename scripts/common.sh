# shellcheck shell=bash
# What the scripts in the repository's root share. Source it from the repository's root.

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# What the window needs on a bare Debian, and what it takes to drive it without a display.
WINDOW_PACKAGES=(libx11-6 libice6 libsm6 libfontconfig1 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libicu)
DISPLAY_PACKAGES=(xvfb xdotool xclip)

command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed: 'dotnet' is not on the PATH." >&2; exit 1; }

# Installs those of the given Debian packages that are missing. Other systems are left to their owner. One query answers
# for all of them, so that a start with nothing missing pays for one.
ensure_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package name status patterns=() missing=() as_root=()
  local -A installed=()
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
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Makes a ReadyToRun build of a project in a folder, unless no source has changed since the last one. With a runtime
# identifier as the third argument the build is self-contained; without, it runs on this machine's .NET.
publish_if_changed() {
  local project=$1 output=$2 sources target=(--use-current-runtime --self-contained false)
  [ $# -lt 3 ] || target=(--runtime "$3" --self-contained true)
  sources=$(find src content tools/ContentPacker "$project" ./*.props ./*.targets \( -name bin -o -name obj \) -prune -o -type f -print0 |
    sort -z | xargs -0 cksum | cksum)
  [ -d "$output" ] && [ "$(cat "$output.sources" 2>/dev/null)" = "$sources" ] && return 0

  echo "Building $output: the first build takes about a minute" >&2
  rm -rf "$output" "$output.sources"
  dotnet publish "$project" --configuration Release "${target[@]}" --output "$output" --verbosity quiet >&2 || return
  echo "$sources" >"$output.sources"
}
