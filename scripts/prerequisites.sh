# Shared by play.sh and test.sh: makes sure that the SDK and the system packages they need are present.

# Each entry is "Debian package|test|argument", where the test is one of the has_* functions below.
PLAY_NEEDS=(
  "libx11-6|library|libX11.so.6"
  "libxext6|library|libXext.so.6"
  "libxcursor1|library|libXcursor.so.1"
  "libxfixes3|library|libXfixes.so.3"
  "libxi6|library|libXi.so.6"
  "libxrandr2|library|libXrandr.so.2"
  "libxss1|library|libXss.so.1"
  "libgl1|library|libGL.so.1"
  "fontconfig|command|fc-list"
  "fonts-inter|font|Inter"
  "fonts-wqy-microhei|font|:lang=zh-cn"
)
TEST_NEEDS=(
  "xvfb|command|Xvfb"
  "xdotool|command|xdotool"
  "libegl1|library|libEGL.so.1"
  "libegl-mesa0|library|libEGL_mesa.so.0"
  "libglx-mesa0|library|libGLX_mesa.so.0"
  "libgl1-mesa-dri|driver|swrast_dri.so"
)

has_library() { PATH="$PATH:/sbin:/usr/sbin" ldconfig -p | grep -F "$1" >/dev/null; }
has_command() { command -v "$1" >/dev/null; }
has_font() { has_command fc-list && [ -n "$(fc-list "$1")" ]; }
has_driver() { compgen -G "/usr/lib*/dri/$1" >/dev/null || compgen -G "/usr/lib/*/dri/$1" >/dev/null; }

require_sdk() {
  if ! has_command dotnet || ! dotnet --list-sdks | grep -E '^[1-9][0-9]\.' >/dev/null; then
    echo "Roadstead needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
}

# Installs what is missing on Debian and Ubuntu. Elsewhere on Linux it names it, and the caller tries its luck.
require_packages() {
  [ "$(uname)" = Linux ] || return 0
  local need package test argument missing=() as_root=()
  for need in "$@"; do
    IFS='|' read -r package test argument <<<"$need"
    "has_$test" "$argument" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" = 0 ] || as_root=(sudo)
  if ! has_command apt-get || ! has_command "${as_root[0]:-apt-get}"; then
    echo "Please install these packages (Debian's names): ${missing[*]}" >&2
    return 0
  fi
  echo "Installing missing system packages: ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}
