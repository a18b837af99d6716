#!/usr/bin/env bash
# Builds everything, checks the formatting and runs every test. Arguments go to `dotnet test`, for example --filter Road.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prerequisites.sh

require_sdk
require_packages "${PLAY_NEEDS[@]}" "${TEST_NEEDS[@]}"

dotnet build Roadstead.slnx --configuration Release --verbosity quiet

status=0
if ! dotnet format whitespace --folder --exclude artifacts --verify-no-changes; then
  echo "The formatting is off. Run: dotnet format whitespace --folder --exclude artifacts" >&2
  status=1
fi

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"
dotnet test Roadstead.slnx --configuration Release --no-build --logger trx --results-directory "$results" "$@" || status=1

# Adds up one counter of the summaries in all result files.
total() { find "$results" -name '*.trx' -exec sed -n "s/.*<Counters.* $1=\"\([0-9]*\)\".*/\1/p" {} + | awk '{ n += $1 } END { print n + 0 }'; }

failed=$(total failed)
if [ "$status" != 0 ] && [ "$failed" = 0 ]; then
  echo "The run failed outside the tests: see above."
fi
echo "$(total passed) passed, $failed failed"
exit "$status"
