#!/usr/bin/env bash
# Copies the Noto fonts the game ships from Debian's font packages into the game's assets, with their
# licence. The copied files are committed: a fresh machine needs no font package, only this script does.
#
#   bash tools/fonts/ship-fonts.sh            # installs the packages if they are missing (needs root)
#
# Which files: Noto Sans (Latin, Cyrillic, Greek, Vietnamese) regular and bold, Noto Sans Arabic,
# Devanagari and Thai regular and bold, and the CJK collection regular (face 0 = JP, face 1 = KR).
# No CJK bold: at ~20 MB it would double the download, and the game makes bold CJK by emboldening.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
dest="$here/../../src/Sagora/Assets/Fonts"

core=(NotoSans-Regular.ttf NotoSans-Bold.ttf
      NotoSansArabic-Regular.ttf NotoSansArabic-Bold.ttf
      NotoSansDevanagari-Regular.ttf NotoSansDevanagari-Bold.ttf
      NotoSansThai-Regular.ttf NotoSansThai-Bold.ttf)
cjk=(NotoSansCJK-Regular.ttc)

need=()
dpkg -s fonts-noto-core >/dev/null 2>&1 || need+=(fonts-noto-core)
dpkg -s fonts-noto-cjk >/dev/null 2>&1 || need+=(fonts-noto-cjk)
if ((${#need[@]})); then
    apt-get update
    apt-get install -y "${need[@]}"
fi

# the package's own file list says where each font lives, so no install folder is assumed here
find_in() {
    local package="$1" name="$2" path
    path="$(dpkg -L "$package" | grep -E "/$name\$" | head -n 1)"
    if [[ -z "$path" ]]; then
        echo "ship-fonts: $name is not in $package" >&2
        exit 1
    fi
    echo "$path"
}

mkdir -p "$dest"
for name in "${core[@]}"; do cp -f "$(find_in fonts-noto-core "$name")" "$dest/$name"; done
for name in "${cjk[@]}"; do cp -f "$(find_in fonts-noto-cjk "$name")" "$dest/$name"; done

# the licence: Debian keeps the OFL text inside its copyright file as an indented "License:" stanza
# (lines start with one space, a lone "." is an empty line); print it back as plain text. The same
# "License:" line also stands bodiless in the "Files:" stanza, which prints nothing since no indented
# line follows it.
licence_of() {
    local package="$1" name="$2"
    awk -v name="$name" '
        $0 == "License: " name { on = 1; next }
        /^ / && on { sub(/^ /, ""); if ($0 == ".") $0 = ""; print; next }
        { on = 0 }
    ' "$(find_in "$package" copyright)"
}

{
    echo "The fonts in this folder are the Noto fonts, unchanged:"
    echo "  Noto Sans, Noto Sans Arabic, Noto Sans Devanagari, Noto Sans Thai"
    echo "    Copyright 2010, 2012-2020 Google Inc.; 2015-2020 Google LLC."
    echo "  Noto Sans CJK (NotoSansCJK-Regular.ttc)"
    echo "    Copyright 2010-2012 Google Corporation."
    echo "They are licensed under the SIL Open Font License, Version 1.1, whose text follows."
    echo
    licence_of fonts-noto-cjk SIL-1.1
} >"$dest/OFL.txt"

if ! grep -q "SIL OPEN FONT LICENSE Version 1.1" "$dest/OFL.txt"; then
    echo "ship-fonts: the licence text was not found in the package's copyright file" >&2
    exit 1
fi

du -ch "$dest"/* | tail -n 1
