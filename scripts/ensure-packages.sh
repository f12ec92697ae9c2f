#!/usr/bin/env bash
# Installs the Debian packages the game needs when they are missing: a Japanese font for the text,
# the X and OpenGL libraries that raylib's window opens at run time (Mesa draws in software where there is
# no graphics card), and for the window tests an X server that runs without a screen (Xvfb) with xauth.
# Usage: scripts/ensure-packages.sh play|test
set -euo pipefail

want=(fontconfig fonts-noto-cjk libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxext6 libxi6 libxinerama1 libxrandr2 libxrender1)
if [ "${1:-play}" = "test" ]; then
  want+=(xvfb xauth)
fi

missing=()
for pkg in "${want[@]}"; do
  dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed" || missing+=("$pkg")
done
[ ${#missing[@]} -eq 0 ] && exit 0

if ! command -v apt-get >/dev/null 2>&1; then
  echo "Missing packages: ${missing[*]}. Install them with your system's package manager (no apt-get here)." >&2
  exit 0
fi
sudo=""
if [ "$(id -u)" -ne 0 ]; then
  if command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
    sudo="sudo -n"
  else
    echo "Missing packages: ${missing[*]}. Install them with: sudo apt-get install ${missing[*]}" >&2
    exit 0
  fi
fi
echo "Installing ${missing[*]} (apt-get)..." >&2
export DEBIAN_FRONTEND=noninteractive
$sudo apt-get update -qq >&2
$sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
