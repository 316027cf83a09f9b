#!/usr/bin/env bash
# Installs what the game and its tests need beyond the .NET SDK, on a Debian-like system.
# Sourced by ./play and ./test; `need_packages PKG…` installs the missing ones, or says how.

need_packages() {
    local missing=()
    for pkg in "$@"; do
        dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed" || missing+=("$pkg")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    if ! command -v apt-get >/dev/null 2>&1; then
        echo "Please install these packages with your system's package manager: ${missing[*]}" >&2
        return 1
    fi
    local sudo=""
    if [ "$(id -u)" -ne 0 ]; then
        if command -v sudo >/dev/null 2>&1; then
            sudo="sudo"
        else
            echo "Please install, as root: apt-get install -y ${missing[*]}" >&2
            return 1
        fi
    fi
    echo "Installing ${missing[*]} …" >&2
    $sudo apt-get update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${missing[@]}" >/dev/null
}

need_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        echo "Please install the .NET 10 SDK: https://dotnet.microsoft.com/download (or your system's dotnet-sdk-10.0 package)." >&2
        return 1
    fi
}

# What the window, its drawing and its text need at run time.
GAME_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libfontconfig1
    fonts-noto-cjk fonts-noto-core fonts-dejavu-core)

# What the tests need besides: a virtual screen, and an independent reader of protocol buffers.
TEST_PACKAGES=(xvfb xauth protobuf-compiler openssl sox libsox-fmt-mp3)

# Gives this shell a display: the real one, or a virtual screen that is stopped when the shell ends.
need_display() {
    if [ -n "${DISPLAY:-}" ] && xdpyinfo >/dev/null 2>&1; then
        return 0
    fi
    local n=99
    while [ -e "/tmp/.X$n-lock" ]; do n=$((n + 1)); done
    Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    QUILLMERE_XVFB=$!
    trap 'kill "$QUILLMERE_XVFB" 2>/dev/null || true' EXIT
    export DISPLAY=":$n"
    for _ in $(seq 50); do
        [ -e "/tmp/.X11-unix/X$n" ] && return 0
        sleep 0.1
    done
    echo "The virtual screen did not start." >&2
    return 1
}
