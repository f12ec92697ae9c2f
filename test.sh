#!/usr/bin/env bash
# Runs every test: the headless engine and game tests, and the window tests under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"
scripts/ensure-packages.sh test
echo "Building and running the tests..." >&2
log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
dotnet test Yumewatari.slnx -c Release --nologo "$@" 2>&1 | tee "$log" || status=$?
# A project that does not build runs no tests: say so, or the count below would read as all well.
if grep -q -E ': error [A-Z]+[0-9]+:' "$log"; then
  echo "The build failed (errors above): the tests of the projects it stopped did not run." >&2
fi
# One closing line over all test projects, so a reader (or CI) sees the whole count at a glance.
awk '/(Passed|Failed)!  - Failed:/ {
       for (i = 1; i <= NF; i++) {
         if ($i == "Failed:") failed += $(i + 1) + 0
         if ($i == "Passed:") passed += $(i + 1) + 0
         if ($i == "Skipped:") skipped += $(i + 1) + 0
       }
     }
     END { printf "%d passed, %d failed, %d skipped\n", passed, failed, skipped }' "$log"
exit "$status"
