#!/usr/bin/env bash
# Counts how the code under a folder (src/minigames by default) reaches state that is one for the whole process:
# each form of static accessor, the lines that use one outside a definition, the managers' sole-instance accessors,
# and the static fields that can be written. Lines, not files; comments count too.
# Usage: scripts/static-census.sh [FOLDER]
set -euo pipefail
cd "$(dirname "$0")/.."
folder=${1:-src/minigames}

lines() { find "$folder" -name '*.cs' -not -path '*/obj/*' -not -path '*/bin/*' -print0 | xargs -0 grep -hP -- "$1" || true; }
count() { lines "$1" | wc -l; }
# Matches that may span lines, as an accessor whose body begins on the next line.
spanning() {
  find "$folder" -name '*.cs' -not -path '*/obj/*' -not -path '*/bin/*' -print0 |
    xargs -0 perl -0777 -ne 'my $n = () = /'"$1"'/g; print "$n\n"' | awk '{ sum += $1 } END { print sum + 0 }'
}

# A line that declares something static: the definition of an accessor rather than a use of one.
definition='\bstatic\b'
any='\bGetMgr<|\.(Current|Instance|Getinstance|instance|Ins|Inst)\b'
modifiers='(?:(?:public|private|protected|internal|new|volatile|event)\s+)*'
# A static field without readonly or const: a type, a name, then the end of the declaration or its initial value.
field="^\s*${modifiers}static\s+${modifiers}(?!readonly\b|const\b|class\b|partial\b|extern\b|async\b|void\b)[\w.<>\[\]?, ]+?\s+@?\w+\s*(;|=(?!>)|,\s*$)"

printf '%-44s %s\n' \
  "GetMgr<T>()" "$(count '\bGetMgr<')" \
  ".Current" "$(count '\.Current\b')" \
  ".Instance" "$(count '\.Instance\b')" \
  ".Getinstance" "$(count '\.Getinstance\b')" \
  ".instance" "$(count '\.instance\b')" \
  ".Ins" "$(count '\.Ins\b')" \
  ".Inst" "$(count '\.Inst\b')" \
  "lines that reach a static (any form)" "$(count "$any")" \
  "  of them outside a definition" "$(lines "$any" | grep -cvP "$definition" || true)" \
  "SoleInstance<X>.Current accessors" "$(spanning '\bstatic\b[^;{}]*?=>\s*(?:xq\.)?SoleInstance<[\w.]+>\.Current')" \
  "mutable static fields" "$(count "$field")" \
  "  of them public" "$(lines "$field" | grep -cP '^\s*public\b' || true)"
