#!/usr/bin/env bash
# Writes the current content as a version of a folder that a web server serves. See docs/updates.md.
source "$(dirname "$0")/common.sh"
(($# >= 3)) || fail "Usage: scripts/publish.sh FOLDER VERSION SERVER-ADDRESS..." 2
install_packages run
build_program
exec dotnet "$(built Krin.Packer)" publish "$artifacts/package" "$@"
