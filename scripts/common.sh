# Set-up and building, shared by run.sh, test.sh and bench.sh. Standard output is left to the program.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
artifacts=$root/artifacts
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# One C heap arena for the whole process. Each extra arena reserves 64 MB of address space, and with the runtime's
# own reservations they can fill the window around the Lua library where its compiler must place machine code; the
# compiler then probes for room on every trace and the scripts run many times slower.
export MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX:-1}

fail() {
  echo "$1" >&2
  exit "${2:-1}"
}

# The path of a project's built assembly: built PROJECT
built() { echo "$artifacts/bin/$1/out/$1.dll"; }

# The program as it is run: compiled ahead of time, so that it starts in a fraction of the time.
program=$artifacts/program/Krin.App.dll

# Installs the Debian packages that are missing: install_packages run|test
install_packages() {
  command -v dotnet >/dev/null || fail "Install the .NET 10 SDK first."
  local wanted missing as_root=()
  wanted=$(awk -v use="$1" '!/^#/ && NF && ($2 != "test" || use == "test") { print $1 }' "$root/scripts/apt-packages.txt" | sort -u)
  if ! command -v apt-get >/dev/null; then
    [[ -d $artifacts ]] || echo "There is no apt here; install your system's equals of:" $wanted >&2
    return
  fi
  missing=$(comm -23 <(echo "$wanted") <(dpkg-query -W -f '${db:Status-Abbrev}${Package}\n' $wanted 2>/dev/null | sed -n 's/^ii //p' | sort -u))
  [[ -n $missing ]] || return 0

  echo "Installing" $missing >&2
  ((EUID == 0)) || as_root=(sudo)
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=300)
  "${apt[@]}" update >/dev/null || true
  "${apt[@]}" install -y --no-install-recommends $missing >/dev/null || fail "Install these packages, then try again: $(echo $missing)"
}

build() {
  local log status=0
  log=$(mktemp)
  dotnet build "$1" --verbosity quiet >"$log" 2>&1 || status=$?
  ((status == 0)) || cat "$log" >&2
  rm "$log"
  ((status == 0)) || fail "The build failed; see the errors above."
}

# Builds the program and its package, unless no source is newer than the last build.
build_program() {
  local stamp=$artifacts/built.stamp
  mkdir -p "$artifacts"
  (
    flock 9
    if [[ -f $stamp && -d $artifacts/package && -z $(find "$root"/{src,content,tools} "$root"/Directory.* -newer "$stamp" -print -quit) ]]; then
      exit 0
    fi
    echo "Building..." >&2
    touch "$stamp.new"
    build "$root/scripts/program.proj" 9>&-
    dotnet publish "$root/src/app/Krin.App.csproj" --no-build --verbosity quiet -o "$artifacts/program" >&2 9>&- ||
      fail "The program could not be compiled ahead of time; see the errors above."
    dotnet "$(built Krin.Packer)" pack "$artifacts/content" "$artifacts/package" >&2 || fail "The content could not be packed; see the errors above."
    mv "$stamp.new" "$stamp"
  ) 9>"$artifacts/build.lock"
}
