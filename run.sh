#!/usr/bin/env bash
# Installs what is missing, builds what has changed and starts Krin. ./run.sh --help lists the options.
source "$(dirname "$0")/scripts/common.sh"

install_packages run
build_program
exec dotnet "$program" "$@"
