# shellcheck shell=bash
# Source this and call ensure_moto. It exports MOTO_SERVER, the command that starts the cloud's stand-in,
# and installs moto under artifacts/ when the machine has none.

ensure_moto() {
  local venv
  venv="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)/artifacts/moto"
  if moto_server --help >/dev/null 2>&1; then
    export MOTO_SERVER=moto_server
    return
  fi

  export MOTO_SERVER="$venv/bin/moto_server"
  [ -x "$MOTO_SERVER" ] && return
  echo "Installing moto into $venv" >&2
  if ! { python3 -m venv "$venv" && "$venv/bin/pip" install --quiet 'moto[server]==5.2.1'; }; then
    echo "moto could not be installed. It needs Python 3 with venv and pip." >&2
    return 1
  fi
}
