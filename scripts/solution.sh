#!/usr/bin/env bash
# Writes Krin.slnx anew from the projects in the tree, a folder for each storey, so that it never needs merging by hand.
set -euo pipefail
cd "$(dirname "$0")/.."
{
  echo '<Solution>'
  echo '  <Configurations>'
  echo '    <BuildType Name="Release" />'
  echo '  </Configurations>'
  for top in src content tools tests bench; do
    echo "  <Folder Name=\"/$top/\">"
    find "$top" -name '*.csproj' -not -path '*/obj/*' | LC_ALL=C sort | sed 's|.*|    <Project Path="&" />|'
    echo '  </Folder>'
  done
  echo '</Solution>'
} >Krin.slnx
