# shellcheck shell=bash
# What the repository's commands share. They source it from the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(
    libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2
    libfontconfig1 fonts-quicksand fonts-noto-core fonts-noto-cjk
)
virtual_screen_packages=(xvfb xauth xdotool openbox)

if ! dotnet --list-sdks 2>/dev/null | grep '^10\.' >/dev/null; then
    echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
    exit 1
fi

# Installs those of the Debian or Ubuntu packages that are missing. Where it may not, it prints the command and carries on.
need_packages() {
    command -v apt-get >/dev/null || return 0

    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f '${db:Status-Abbrev}' "$package" 2>/dev/null) == *ii* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    local install="apt-get update && apt-get install ${missing[*]}"
    if ((EUID != 0)); then
        if ! command -v sudo >/dev/null; then
            echo "System packages are missing. As root, please run: $install" >&2
            return 0
        fi
        as_root=(sudo)
        [[ -t 0 ]] || as_root+=(--non-interactive)
    fi

    echo "Installing system packages: ${missing[*]}" >&2
    # One command, so that sudo asks for a password once at most.
    # shellcheck disable=SC2016
    quietly "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive sh -c \
        'apt-get -qq update; apt-get -qq -o DPkg::Lock::Timeout=120 install -y --no-install-recommends "$@"' sh "${missing[@]}" ||
        echo "They could not be installed. As root, please run: $install" >&2
}

# Runs a command and shows its output only if it fails.
quietly() {
    local output
    output=$("$@" 2>&1) || { echo "$output" >&2; return 1; }
}

# Builds a project in Release into artifacts/publish/<project>/release, unless nothing has changed since the last time.
publish() {
    local project=$1 name=${1##*/}
    local stamp=artifacts/publish/$name/stamp
    if [[ -f $stamp && -z $(find "$project" src assets tests/Harness tools ./*.props -newer "$stamp" -print -quit) ]]; then
        return 0
    fi

    echo "Building; the first time takes a minute or two." >&2
    mkdir -p "${stamp%/*}"
    touch "$stamp.next"
    # Style is for ./test to check: a rule that is new in somebody's SDK must not keep them from playing.
    local build=(dotnet publish "$project" -c Release -p:RunAnalyzers=false)
    # Compiling ahead of time shortens every start, but needs a compiler that may be out of reach.
    "${build[@]}" -p:PublishReadyToRun=true >/dev/null 2>&1 || quietly "${build[@]}" || return 1
    mv "$stamp.next" "$stamp"
}
