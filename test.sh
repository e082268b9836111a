#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to 'dotnet test'.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

require_dotnet
ensure_packages "${DRAWING_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}"

dotnet build Tolmex.slnx -c Release -v quiet
dotnet test --solution Tolmex.slnx -c Release --no-build "$@"
