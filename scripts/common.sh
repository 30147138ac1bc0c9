# What ./play and ./test share. Sourced from the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
configuration=${CONFIGURATION:-Release}

game_packages=(
  libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
  libfontconfig1 fonts-noto-core fonts-noto-cjk ffmpeg
)

fail() {
  echo "$1" >&2
  exit 1
}

need_dotnet() {
  dotnet --list-sdks 2>/dev/null | grep -Eq '^[1-9][0-9]\.' ||
    fail "Dronefall needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
}

# Installs those of the given Debian packages that are not there yet.
need_packages() {
  if ! command -v apt-get >/dev/null; then
    command -v ffmpeg >/dev/null ||
      echo "Please install OpenGL 3.3 drivers, ffmpeg, and fonts with Korean and Japanese (Noto Sans CJK)." >&2
    return 0
  fi

  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qx "installed $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing system packages: ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  { "${as_root[@]}" apt-get update -qq || true; } &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
      apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    fail "They could not be installed. As root, run: apt-get install ${missing[*]}"
}

# Builds a project or the solution, and says nothing unless that fails.
build() {
  local output
  output=$(dotnet build "$1" --configuration "$configuration" --verbosity quiet -nodeReuse:false 2>&1) ||
    fail "$output"
}

# Builds the projects given, and marks the game as built from the sources as they stood when the build began, so that
# ./play builds again only once they change.
build_game() {
  local stamp=artifacts/built-$configuration project
  mkdir -p artifacts
  touch "$stamp.next"
  for project; do build "$project"; done
  mv "$stamp.next" "$stamp"
}

# Runs a command while holding this checkout's build lock, so that a second ./play or ./test started meanwhile waits
# for the first one's build and then finds the game built, where both building at once would trip over each other's
# files.
under_build_lock() {
  mkdir -p artifacts
  if ! command -v flock >/dev/null; then
    "$@"
    return
  fi
  (
    flock 9
    "$@"
  ) 9>artifacts/build.lock
}

# Whether the sources or the content have changed since the game was last built, or it has not been built.
game_is_stale() {
  local stamp=artifacts/built-$configuration
  [ ! -f "$stamp" ] || [ ! -f "$(program Desktop)" ] ||
    [ -n "$(find src content Directory.* -newer "$stamp" -print -quit)" ]
}

# The signal that an exit status over 128 tells a program died by, as "SIGSEGV (11)"; fails for any other status.
signal_of() {
  local number=$(($1 - 128)) name
  [ "$number" -gt 0 ] && name=$(kill -l "$number" 2>/dev/null) || return 1
  echo "SIG$name ($number)"
}

# Moves what a game that a signal ended left into the crashes folder, beside the runtime's report and dump: its error
# stream, and the system's core where the core's pattern puts it in the working folder. Lists the files kept of that
# death, named by its process number; fails when there are none.
keep_death() {
  local pid=$1 started=$2 crashes=$3 errors=$4 pattern core file left=()
  [ ! -f "$errors" ] || mv "$errors" "$crashes/died-$pid.errors.txt"
  pattern=$(cat /proc/sys/kernel/core_pattern 2>/dev/null || echo core)
  core=${pattern//%p/$pid}
  [ "$core" != "$pattern" ] || [ "$(cat /proc/sys/kernel/core_uses_pid 2>/dev/null)" != 1 ] || core+=.$pid
  if [[ $core != "|"* && $core != */* && $core != *%* ]] && [ -f "$core" ] &&
    [ "$(stat -c %Y "$core")" -ge "$started" ]; then
    mv "$core" "$crashes/died-$pid.core"
  fi
  for file in "$crashes/died-$pid".*; do
    [ ! -e "$file" ] || left+=("$(basename "$file")")
  done
  [ ${#left[@]} -gt 0 ] && echo "${left[*]}"
}

program() {
  echo "$PWD/artifacts/bin/$1/$(tr A-Z a-z <<<"$configuration")/Dronefall.$1.dll"
}

build_content() {
  dotnet "$(program Builder)"
}
