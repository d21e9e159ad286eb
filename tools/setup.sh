# Sourced by ./play, ./test and ./dev: installs what a fresh machine lacks, and says so.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

RUNTIME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6
    libfontconfig1 fonts-dejavu-core fonts-noto-cjk)
TEST_PACKAGES=(xvfb xauth xdotool desktop-file-utils)
# What `./dev wine` needs to play the Windows download.
WINE_PACKAGES=(wine wine64)

# Only Debian and its relatives are handled; elsewhere the system is expected to have OpenGL and fonts.
ensure_packages() {
    command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
    local missing=() package sudo=
    for package in "$@"; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    echo "Installing system packages: ${missing[*]}" >&2
    [ "$(id -u)" -eq 0 ] || sudo=sudo
    $sudo apt-get update -qq >&2 &&
        $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# Runs a command on a virtual display of its own, large enough for the biggest window that the tools open.
on_virtual_display() {
    xvfb-run -a -s '-screen 0 2560x1440x24' "$@"
}
