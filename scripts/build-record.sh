# The record of the last good build of the game, against which run.sh tells whether the sources changed since. Sourced by
# run.sh and test.sh, after they have set $root: both build the game, so either build counts.

build_record="$root/artifacts/bin/Tolmex.Desktop/release/.sources-built"

# Runs the given build and, once it has succeeded, records the sources as they were when it began: a file saved while it
# ran is newer than the record, and so is built the next time.
recorded_build() {
  local began
  began=$(mktemp)
  "$@" || { rm -f "$began"; return 1; }
  mkdir -p "$(dirname "$build_record")"
  mv "$began" "$build_record"
}
