#!/usr/bin/env bash
# Plays the game in a window. Options after the command go to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")"
scripts/ensure-packages.sh play
echo "Building the game..." >&2
dotnet build src/Game.Desktop -c Release --nologo -v quiet >&2
exec dotnet src/Game.Desktop/bin/Release/net10.0/yumewatari.dll "$@"
