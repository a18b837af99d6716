#!/usr/bin/env bash
# Builds and starts the game. Options are passed on: see ./play.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/prerequisites.sh"

require_sdk
require_packages "${PLAY_NEEDS[@]}"

echo "Building Roadstead..."
if ! log=$(dotnet build "$root/src/Roadstead.Desktop" --configuration Release --verbosity quiet 2>&1); then
  echo "$log" >&2
  exit 1
fi
exec dotnet "$root/artifacts/bin/Roadstead.Desktop/release/Roadstead.dll" "$@"
