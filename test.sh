#!/usr/bin/env bash
# Runs every test: the headless engine and game tests, and the window tests under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"
scripts/ensure-packages.sh test
echo "Building and running the tests..." >&2
dotnet test Yumewatari.slnx -c Release --nologo "$@"
