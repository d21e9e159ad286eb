# Sourced by ./play, ./test and ./dev: installs what a fresh machine lacks, and says so.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

RUNTIME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6
    libfontconfig1 fonts-dejavu-core fonts-noto-cjk)
TEST_PACKAGES=(xvfb xauth xdotool)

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

# usage: ensure_font NPM_PACKAGE FAMILY WEIGHT...
ensure_font() {
    local package=$1 family=$2 scratch weight
    shift 2
    [ -f "assets/fonts/$family-OFL.txt" ] && return 0
    echo "Fetching the font $family" >&2
    scratch=$(mktemp -d)
    if (cd "$scratch" && npm pack --silent "$package" >/dev/null && tar -xzf ./*.tgz); then
        mkdir -p assets/fonts
        for weight in "$@"; do
            cp "$(find "$scratch" -name "${family}_$weight.ttf" | head -n 1)" "assets/fonts/$family-${weight:3}.ttf"
        done
        cp "$scratch/package/LICENSE_FONT" "assets/fonts/$family-OFL.txt"
    else
        echo "Could not fetch $family; the system's font will stand in for it." >&2
    fi
    rm -rf "$scratch"
}

ensure_fonts() {
    ensure_font @expo-google-fonts/montserrat@0.4.2 Montserrat \
        100Thin 200ExtraLight 300Light 400Regular 500Medium 600SemiBold 700Bold
    ensure_font @expo-google-fonts/fira-code@0.4.1 FiraCode 300Light 400Regular 700Bold
}

# Runs a command on a virtual display of its own, large enough for the biggest window that the tools open.
on_virtual_display() {
    xvfb-run -a -s '-screen 0 2560x1440x24' "$@"
}
