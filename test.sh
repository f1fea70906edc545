#!/usr/bin/env bash
# Builds everything, checks the formatting and runs every test, those in a real window included.
set -euo pipefail
cd "$(dirname "$0")"

packages=(xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0)

has_virtual_screen() {
  command -v Xvfb >/dev/null && command -v xdotool >/dev/null || return 1
  ! command -v dpkg >/dev/null || dpkg -s "${packages[@]}" >/dev/null 2>&1
}

if ! has_virtual_screen; then
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null; then
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${packages[@]}" >/dev/null
  else
    echo "The window tests need a virtual screen. Run: sudo apt-get install ${packages[*]}" >&2
    exit 1
  fi
fi

dotnet build
dotnet format whitespace --folder --verify-no-changes --exclude '**/obj/' '**/bin/'
dotnet test --no-build
