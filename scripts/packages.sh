# System packages, under their Debian names. Sourced by run.sh and test.sh.

DRAWING_PACKAGES=(libfontconfig1 fonts-inter fonts-ebgaramond fonts-noto-cjk fonts-noto-color-emoji)
WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libgl1 libgl1-mesa-dri)
VIRTUAL_DISPLAY_PACKAGES=(xvfb xdotool x11-utils)

require_dotnet() {
  command -v dotnet >/dev/null || { echo "Tolmex needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2; exit 1; }
  export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
}

# Installs those of the given packages that are missing. Where it cannot, it names them and carries on, because the
# system may have the same things under other names.
ensure_packages() {
  # Windows and macOS bring their own fonts and window system.
  [ "$(uname -s)" = Linux ] || return 0

  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    echo "Tolmex needs this system's equivalents of these Debian packages: $*" >&2
    return 0
  fi

  local package missing=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  if [ "$(id -u)" != 0 ]; then
    # sudo may ask for a password only when someone is there to type it.
    if [ -t 0 ]; then apt=(sudo "${apt[@]}"); else apt=(sudo -n "${apt[@]}"); fi
  fi

  echo "Installing missing system packages: ${missing[*]}" >&2
  "${apt[@]}" update >/dev/null || true
  "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "Could not install them. As root, run: apt-get install ${missing[*]}" >&2
}
