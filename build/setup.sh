# Shared by ./play, ./test and ./playtest: installs what a fresh Debian machine lacks, once.
# Sourced, not run.

bl_root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

bl_apt_install() {
  local missing=()
  for pkg in "$@"; do dpkg -s "$pkg" >/dev/null 2>&1 || missing+=("$pkg"); done
  [ ${#missing[@]} -eq 0 ] && return 0
  local sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  echo "installing: ${missing[*]}" >&2
  $sudo apt-get update -qq >/dev/null 2>&1 || true
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${missing[@]}" >/dev/null
}

bl_need_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    bl_apt_install dotnet-sdk-10.0 || { echo "The .NET 10 SDK is needed and could not be installed." >&2; exit 1; }
  fi
  export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
}

# What drawing in a window needs: the GL, X and sound libraries the window library loads, fonts, and for
# headless machines Xvfb and xdotool.
bl_need_display_tools() {
  local sound=libasound2
  # Newer Debian renamed the sound library's package.
  if ! dpkg -s libasound2 >/dev/null 2>&1 && apt-cache show libasound2t64 >/dev/null 2>&1; then sound=libasound2t64; fi
  bl_apt_install libgl1 libglx-mesa0 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 "$sound" \
    fonts-lato fonts-droid-fallback xvfb xdotool x11-utils
}

# What the unit tests serve on loopback: a real NTP server. The time-source tests start their own chronyd on a free
# port with a config of theirs that never sets the machine's clock; without it they use a responder of their own.
bl_need_test_servers() {
  bl_apt_install chrony || echo "chrony could not be installed; the time tests use their own NTP responder." >&2
  bl_need_s3rver
}

# The cloud archive's tests speak to a real S3-compatible store: s3rver from the npm registry, run by Node, kept in
# the repository's own tools folder (not committed).
bl_s3rver_version=3.7.1
bl_need_s3rver() {
  local dir="$bl_root/.tools/s3rver"
  [ -f "$dir/node_modules/s3rver/package.json" ] && grep -q "\"version\": \"$bl_s3rver_version\"" "$dir/node_modules/s3rver/package.json" && return 0
  if ! command -v node >/dev/null 2>&1 || ! command -v npm >/dev/null 2>&1; then
    bl_apt_install nodejs npm || { echo "Node could not be installed; the cloud archive's tests cannot run." >&2; return 0; }
  fi
  mkdir -p "$dir"
  npm install --prefix "$dir" --no-audit --no-fund --loglevel=error "s3rver@$bl_s3rver_version" >/dev/null \
    || echo "s3rver could not be installed; the cloud archive's tests cannot run." >&2
}

# Starts a private Xvfb when there is no display; sets DISPLAY for the caller. Xvfb picks its own free number
# (-displayfd), so runs started side by side never share a screen.
bl_ensure_display() {
  [ -n "${DISPLAY:-}" ] && xdpyinfo >/dev/null 2>&1 && return 0
  local fdfile n=""
  fdfile=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1600x1200x24 -nolisten tcp 3>"$fdfile" >/dev/null 2>&1 &
  bl_xvfb_pid=$!
  for _ in $(seq 100); do
    n=$(tr -dc '0-9' <"$fdfile")
    [ -n "$n" ] && break
    sleep 0.1
  done
  rm -f "$fdfile"
  [ -n "$n" ] || { echo "Xvfb did not start" >&2; return 1; }
  export DISPLAY=":$n"
  for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
  trap 'kill $bl_xvfb_pid 2>/dev/null' EXIT
}

bl_build() {
  local config="${BL_CONFIG:-Release}"
  dotnet build "$bl_root/Bluelight.sln" -c "$config" -nologo -v quiet "$@" | grep -vE '^\s*$|^  [A-Za-z.]+ -> ' || true
  return "${PIPESTATUS[0]}"
}

# Builds one project for play, saying so first: the first build of a fresh clone takes minutes, and a silent wait
# looks like a hang. A failed build says that it failed and shows the compiler's errors instead of ending wordless.
bl_build_project() {
  local project="$1" what="$2" log
  log="$(mktemp)"
  if [ ! -d "$bl_root/$project/bin/Release" ]; then
    echo "Building $what for the first time; this takes a few minutes..." >&2
  else
    echo "Building $what..." >&2
  fi
  if ! dotnet build "$bl_root/$project" -c Release -nologo -v quiet >"$log" 2>&1; then
    echo "The build of $what failed:" >&2
    grep -E ': (error|warning) ' "$log" | sort -u | head -40 >&2 || true
    grep -qE ': error ' "$log" || tail -20 "$log" >&2
    rm -f "$log"
    return 1
  fi
  rm -f "$log"
}
