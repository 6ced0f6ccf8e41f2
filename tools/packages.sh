# The Debian packages that Quorrel needs besides the .NET SDK. Sourced by ./run and ./test.

packages_to_play=(
    libgl1 libglx-mesa0 libgl1-mesa-dri libegl1
    libx11-6 libxext6 libxfixes3 libxi6 libxcursor1 libxrandr2
    fonts-noto-core fonts-wqy-microhei
)
packages_to_test=(xvfb xauth xdotool xclip xz-utils bsdiff unicode-data)

# Installs those of the named packages that are missing, or says how to. Other systems bring their own.
install_missing() {
    command -v dpkg-query >/dev/null || return 0

    local package missing=()
    for package in "$@"; do
        [[ $(dpkg-query --show --showformat '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] ||
            missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    local as_root=()
    if [ "$(id -u)" -ne 0 ]; then
        as_root=(sudo)
        if ! sudo --non-interactive true 2>/dev/null; then
            echo "Some system packages are missing. Install them with:" >&2
            echo "    sudo apt-get update && sudo apt-get install ${missing[*]}" >&2
            return 1
        fi
    fi

    echo "Installing ${missing[*]}..." >&2
    "${as_root[@]}" apt-get update -qq >&2
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
        apt-get install -qq --yes --no-install-recommends "${missing[@]}" >&2
}
