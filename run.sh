#!/usr/bin/env bash
# Builds the game and starts it with the given arguments (see --help).
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"

require_dotnet
ensure_packages "${DRAWING_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}"

[ -d "$root/artifacts/bin/Tolmex.Desktop/release" ] || echo "Building Tolmex..." >&2
log=$(cd "$root" && dotnet build src/Tolmex.Desktop -c Release -v quiet 2>&1) || { echo "$log" >&2; exit 1; }

# The caller's folder stays current, so that a relative --data-dir means what they expect.
exec dotnet "$root/artifacts/bin/Tolmex.Desktop/release/Tolmex.Desktop.dll" "$@"
