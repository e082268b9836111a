#!/usr/bin/env bash
# Builds everything and runs every test but the soak runs. Arguments go to 'dotnet test'; '--soak' first runs the soak
# runs alone, as CI does in a step of its own.
set -euo pipefail
cd "$(dirname "$0")"
root=$(pwd)
source scripts/packages.sh
source scripts/build-record.sh

require_dotnet
ensure_packages "${DRAWING_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}"

tests=(--filter-not-trait Category=Soak)
if [ "${1:-}" = --soak ]; then
  shift
  # Only two of the test projects hold soak runs; the others run none, which is no failure here.
  tests=(--filter-trait Category=Soak --ignore-exit-code 8)
fi

# The game is part of this build, so a run after the tests need not build it again.
recorded_build dotnet build Tolmex.slnx -c Release -v quiet
dotnet test --solution Tolmex.slnx -c Release --no-build "${tests[@]}" "$@"
