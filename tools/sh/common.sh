# Shared by ./play, ./test, ./dev and .ci/run. POSIX sh, sourced.

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
export DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# The window needs GL (software Mesa serves), X11 client libraries and ALSA;
# text needs fontconfig and the Simplified Chinese font; tests need a virtual display and a way to tap in it.
CW_RUNTIME_PACKAGES="libgl1 libgl1-mesa-dri libegl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libasound2 libfontconfig1 fonts-noto-cjk"
CW_TEST_PACKAGES="xvfb xauth xdotool"

# cw_ensure_packages PKG...: installs the Debian packages that are missing.
# As root it installs them; otherwise it names the exact command and fails.
cw_ensure_packages() {
  command -v dpkg-query >/dev/null 2>&1 || return 0
  cw_missing=""
  for cw_pkg in "$@"; do
    if ! dpkg-query -W -f='${Status}' "$cw_pkg" 2>/dev/null | grep -q "install ok installed"; then
      cw_missing="$cw_missing $cw_pkg"
    fi
  done
  [ -z "$cw_missing" ] && return 0
  if [ "$(id -u)" = 0 ]; then
    cw_sudo=""
  elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
    cw_sudo="sudo"
  else
    echo "Missing system packages. Install them with:" >&2
    echo "  sudo apt-get update && sudo apt-get install -y$cw_missing" >&2
    exit 1
  fi
  echo "Installing system packages:$cw_missing" >&2
  # dpkg talks a lot even when apt is asked to be quiet; its words show only when something fails.
  cw_apt_log=$(mktemp)
  $cw_sudo apt-get update -qq </dev/null >"$cw_apt_log" 2>&1 ||
    { cat "$cw_apt_log" >&2; rm -f "$cw_apt_log"; echo "apt-get update failed" >&2; exit 1; }
  DEBIAN_FRONTEND=noninteractive $cw_sudo apt-get install -y -qq$cw_missing </dev/null >"$cw_apt_log" 2>&1 ||
    { cat "$cw_apt_log" >&2; rm -f "$cw_apt_log"; echo "apt-get install failed for:$cw_missing" >&2; exit 1; }
  rm -f "$cw_apt_log"
}

# cw_first_available PKG...: the first of these names that is installed, else the first the package lists offer
# (library names change between releases); fails when none is.
cw_first_available() {
  for cw_name in "$@"; do
    dpkg-query -W -f='${Status}' "$cw_name" 2>/dev/null | grep -q "install ok installed" && { echo "$cw_name"; return 0; }
  done
  for cw_name in "$@"; do
    apt-cache policy "$cw_name" 2>/dev/null | grep -q 'Candidate: [0-9]' && { echo "$cw_name"; return 0; }
  done
  return 1
}

# cw_pick PKG...: as cw_first_available, reading fresh package lists first when none is known (as root).
cw_pick() {
  cw_first_available "$@" && return 0
  if command -v apt-get >/dev/null 2>&1 && [ "$(id -u)" = 0 ]; then
    apt-get update -qq </dev/null >&2 && cw_first_available "$@" && return 0
  fi
  echo "$1"
}

cw_need_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is needed, with dotnet on PATH (Debian: the dotnet-sdk-10.0 package from Microsoft's repository)" >&2
    exit 1
  fi
  command -v dpkg-query >/dev/null 2>&1 || return 0
  # An SDK unpacked from an archive, rather than installed as a package, brings none of the system libraries it
  # runs on: TLS, ICU, Kerberos, zlib and the certificate store.
  cw_ensure_packages ca-certificates zlib1g libgssapi-krb5-2 "$(cw_pick libssl3t64 libssl3)" \
    "$(cw_pick libicu76 libicu74 libicu72 libicu71 libicu70)"
}

# cw_build PROJECT OUTDIR: a quiet Release build into OUTDIR; its output shows only when it fails.
# Builds of one checkout share the projects' intermediate folders and OUTDIR: runs started together take turns,
# holding a lock in OUTDIR's parent, and the later ones then find little or nothing left to build.
cw_build() {
  mkdir -p "$2"
  cw_build_status=0
  cw_with_build_lock "$(dirname "$2")" cw_build_once "$1" "$2" || cw_build_status=$?
  [ $cw_build_status -eq 0 ] || { echo "Build failed: $1" >&2; exit 1; }
}

# cw_with_build_lock DIR COMMAND...: runs COMMAND holding the build lock kept in DIR, the one every build of this
# checkout takes (DIR is the checkout's out folder), so that two builds never write the same intermediate files.
cw_with_build_lock() {
  cw_lock_dir=$1
  shift
  mkdir -p "$cw_lock_dir"
  if command -v flock >/dev/null 2>&1; then
    (
      flock 9
      "$@"
    ) 9>"$cw_lock_dir/.build.lock"
  else
    "$@"
  fi
}

cw_build_once() {
  dotnet build "$1" -c Release -v q --nologo -o "$2" >"$2/build.log" 2>&1 </dev/null ||
    { cat "$2/build.log" >&2; return 1; }
}

# cw_virtual_display: when there is no display, starts Xvfb on a free one and exports DISPLAY.
# The server picks the number itself (-displayfd) and claims it with its own lock, so runs
# started together never race for the same display. The caller kills $cw_xvfb_pid when done.
cw_xvfb_pid=""
cw_virtual_display() {
  [ -n "${DISPLAY:-}" ] && return 0
  command -v Xvfb >/dev/null 2>&1 || { echo "No display and no Xvfb (apt-get install xvfb)" >&2; exit 1; }
  cw_fdfile=$(mktemp "${TMPDIR:-/tmp}/cw-xvfb.XXXXXX")
  Xvfb -displayfd 3 -screen 0 "${CW_XVFB_SCREEN:-1280x1024x24}" -nolisten tcp 3>"$cw_fdfile" >/dev/null 2>&1 &
  cw_xvfb_pid=$!
  # The number is written once the server accepts connections.
  cw_n="" cw_i=0
  while [ $cw_i -lt 100 ]; do
    if [ "$(wc -l <"$cw_fdfile")" -ge 1 ]; then cw_n=$(tr -dc '0-9' <"$cw_fdfile"); break; fi
    kill -0 "$cw_xvfb_pid" 2>/dev/null || break
    sleep 0.1; cw_i=$((cw_i + 1))
  done
  rm -f "$cw_fdfile"
  [ -n "$cw_n" ] || { kill "$cw_xvfb_pid" 2>/dev/null; echo "Xvfb did not start" >&2; exit 1; }
  export DISPLAY=":$cw_n"
}

