#!/usr/bin/env bash
# Builds the game if its sources changed since the last build, and starts it with the given arguments (see --help).
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"
source "$root/scripts/build-record.sh"

require_dotnet
ensure_packages "${DRAWING_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}"

output="$root/artifacts/bin/Tolmex.Desktop/release"

# Whatever the build reads: the sources and the settings beside them. A deleted file shows as a newer folder.
changed() {
  [ -f "$build_record" ] && [ -f "$output/Tolmex.Desktop.dll" ] || return 0
  [ -n "$(find "$root/src" "$root/Directory.Build.props" "$root/Directory.Packages.props" "$root/global.json" \
    -newer "$build_record" -print -quit 2>/dev/null)" ]
}

if changed; then
  echo "Building Tolmex..." >&2
  # The build's own messages are shown only when it fails.
  log=$(mktemp)
  (cd "$root" && recorded_build dotnet build src/Tolmex.Desktop -c Release -v quiet) >"$log" 2>&1 || { cat "$log" >&2; rm -f "$log"; exit 1; }
  rm -f "$log"
fi

# The caller's folder stays current, so that a relative --data-dir means what they expect.
exec dotnet "$output/Tolmex.Desktop.dll" "$@"
