#!/usr/bin/env bash
# Rebuilds the bundled UI font: a TrueType subset of Noto Sans CJK SC Regular.
#
#   tools/build-font-subset.sh
#
# Writes src/CornerMart/Content/Fonts/{NotoSansSC-Subset.ttf,chars.txt,OFL.txt}.
# Coverage: printable ASCII, Latin-1, common CJK and full-width punctuation,
# full-width digits and letters, the 3755 level-1 hanzi of GB 2312 (the common
# set), every non-ASCII character in src/ (*.cs, *.json, *.txt) and every
# character in tools/font-extra-chars.txt.
#
# The outlines are converted from CFF to quadratic TrueType (glyf) because
# stb_truetype, which raylib loads fonts with, handles CFF poorly. Hinting and
# the shaping/vertical tables are dropped: neither renderer uses them here.
# Output is deterministic: rerunning on the same inputs gives the same bytes.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out_dir="$root/src/CornerMart/Content/Fonts"
extra_chars="$root/tools/font-extra-chars.txt"
ttc=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
copyright_file=/usr/share/doc/fonts-noto-cjk/copyright
family="Noto Sans CJK SC"
font_out="$out_dir/NotoSansSC-Subset.ttf"
# Debian's fontTools belongs to Debian's Python, not to whatever python3 is first on PATH.
py=/usr/bin/python3
pyftsubset=/usr/bin/pyftsubset

install_tools() {
  if [[ -f "$ttc" && -x "$pyftsubset" ]]; then
    return
  fi
  echo "installing fonts-noto-cjk and fonttools from Debian"
  export DEBIAN_FRONTEND=noninteractive
  apt-get install -y fonts-noto-cjk fonttools \
    || { apt-get update && apt-get install -y fonts-noto-cjk fonttools; }
}

# Prints the collection index of the wanted face, checked by its family name.
face_number() {
  "$py" - "$ttc" "$family" <<'PY'
import sys
from fontTools.ttLib import TTCollection
path, family = sys.argv[1], sys.argv[2]
for number, face in enumerate(TTCollection(path, lazy=True).fonts):
    if face["name"].getDebugName(1) == family and face["name"].getDebugName(2) == "Regular":
        print(number)
        sys.exit(0)
sys.exit(f"no '{family} Regular' face in {path}")
PY
}

# Writes the wanted code points (hex, one a line, sorted) to $2, given the face number $1.
# A character of the game's texts that the source font lacks is named on the console.
collect_unicodes() {
  "$py" - "$root" "$extra_chars" "$ttc" "$1" "$2" <<'PY'
import pathlib, sys, unicodedata
from fontTools.ttLib import TTFont
root, extra_path = pathlib.Path(sys.argv[1]), pathlib.Path(sys.argv[2])
ttc, number, out_path = sys.argv[3], int(sys.argv[4]), sys.argv[5]
fonts_dir = root / "src/CornerMart/Content/Fonts"

def ranges(*spans):
    return {chr(c) for lo, hi in spans for c in range(lo, hi + 1)}

def gb2312_level1():
    # Rows 16-55 of GB 2312 hold the most frequently used hanzi.
    chars = set()
    for lead in range(0xB0, 0xD8):
        for trail in range(0xA1, 0xFF):
            try:
                chars.add(bytes([lead, trail]).decode("gb2312"))
            except UnicodeDecodeError:
                pass  # the last row ends early
    return chars

def source_files():
    for pattern in ("*.cs", "*.json", "*.txt"):
        for path in (root / "src").rglob(pattern):
            parts = set(path.relative_to(root).parts)
            if not parts & {"bin", "obj"} and fonts_dir not in path.parents:
                yield path

def drawable_non_ascii(text):
    # Control and format characters (byte-order marks, joiners) have no glyph to draw.
    return {ch for ch in text if ord(ch) > 0x7E and unicodedata.category(ch)[0] != "C"}

def text_chars():
    chars = set()
    for path in sorted(source_files()):
        chars |= drawable_non_ascii(path.read_text(encoding="utf-8", errors="replace"))
    lines = extra_path.read_text(encoding="utf-8").splitlines()
    return chars | drawable_non_ascii("".join(line for line in lines if not line.startswith("#")))

base = ranges(
    (0x20, 0x7E),      # printable ASCII
    (0xA0, 0xFF),      # Latin-1: ° × ÷ · é ...
    (0x2010, 0x2027),  # dashes, quotes, bullet, ellipsis
    (0x2030, 0x203B),  # per mille, primes, reference mark
    (0x2190, 0x2193),  # arrows
    (0x3000, 0x303F),  # CJK punctuation: 、。〈〉《》「」【】...
    (0xFF01, 0xFF5E),  # full-width ASCII: ，：；！？（）％＋－ digits, letters
    (0xFFE0, 0xFFE6),  # full-width signs: ￥ ...
) | gb2312_level1()
texts = text_chars()
cmap = TTFont(ttc, fontNumber=number, lazy=True).getBestCmap()
missing = sorted(ch for ch in texts if ord(ch) not in cmap)
if missing:
    print("not in the source font, left out:", " ".join(f"{ch} (U+{ord(ch):04X})" for ch in missing))
wanted = sorted(ch for ch in base | texts if ord(ch) in cmap)
with open(out_path, "w", encoding="ascii") as out:
    out.writelines(f"U+{ord(ch):04X}\n" for ch in wanted)
PY
}

# Converts the subset's CFF outlines to quadratic glyf outlines and saves $2.
cff_to_ttf() {
  "$py" - "$1" "$2" <<'PY'
import sys
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTFont, newTable

source, target = sys.argv[1], sys.argv[2]
font = TTFont(source, recalcTimestamp=False)
order = font.getGlyphOrder()
glyph_set = font.getGlyphSet()

glyf = newTable("glyf")
glyf.glyphOrder = order
glyf.glyphs = {}
for name in order:
    pen = TTGlyphPen(glyph_set)
    # CFF contours run counter-clockwise, TrueType ones clockwise; 1 unit of 1000 is invisible.
    glyph_set[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
    glyf.glyphs[name] = pen.glyph()
font["loca"] = newTable("loca")
font["glyf"] = glyf
del font["CFF "]
glyf.compile(font)

hmtx = font["hmtx"]
for name, glyph in glyf.glyphs.items():
    hmtx[name] = (hmtx[name][0], getattr(glyph, "xMin", 0))

maxp = newTable("maxp")
maxp.tableVersion = 0x00010000
maxp.maxZones = 1
for field in ("maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
              "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
    setattr(maxp, field, 0)
font["maxp"] = maxp

# Glyph names would only add weight: the CID font had none worth keeping.
post = font["post"]
post.formatType = 3.0
post.extraNames = []
post.mapping = {}

font.sfntVersion = "\x00\x01\x00\x00"
font.save(target, reorderTables=True)
PY
}

# Writes the licence: the font's copyright line, then the OFL text from Debian's copyright file.
write_licence() {
  "$py" - "$copyright_file" "$1" <<'PY'
import re, sys
copyright_path, out_path = sys.argv[1], sys.argv[2]
text = open(copyright_path, encoding="utf-8").read()
match = re.search(r"^License: SIL-1\.1\n((?: .*\n)+)", text, re.MULTILINE)
if not match:
    sys.exit(f"no SIL-1.1 licence text in {copyright_path}")
body = [line[1:] for line in match.group(1).splitlines()]
body = ["" if line == "." else line for line in body]
# Upstream's licence line for Noto Sans CJK: Debian's copyright file has the OFL text but not this line.
header = [
    "Copyright 2014-2021 Adobe (http://www.adobe.com/), with Reserved Font Name 'Source'.",
    "",
    "This Font Software is licensed under the SIL Open Font License, Version 1.1.",
    "This license is copied below, and is also available with a FAQ at:",
    "https://openfontlicense.org",
    "",
    "",
]
with open(out_path, "w", encoding="utf-8") as out:
    out.write("\n".join(header + body) + "\n")
PY
}

# Writes the list of covered characters and prints the glyph count and file size.
report() {
  "$py" - "$font_out" "$out_dir/chars.txt" <<'PY'
import os, sys
from fontTools.ttLib import TTFont
font_path, chars_path = sys.argv[1], sys.argv[2]
font = TTFont(font_path)
covered = sorted(font.getBestCmap())
with open(chars_path, "w", encoding="utf-8") as out:
    out.write("# Characters NotoSansSC-Subset.ttf covers, in code point order from the space"
              " (made by tools/build-font-subset.sh).\n")
    chars = "".join(chr(c) for c in covered)
    out.writelines(chars[i:i + 64] + "\n" for i in range(0, len(chars), 64))
print(f"{font_path}: {font['maxp'].numGlyphs} glyphs, {len(covered)} characters, "
      f"{os.path.getsize(font_path)} bytes")
PY
}

main() {
  install_tools
  mkdir -p "$out_dir"
  local number
  work="$(mktemp -d)"
  trap 'rm -rf "$work"' EXIT

  number="$(face_number)"
  echo "subsetting $family (face $number of $ttc)"
  collect_unicodes "$number" "$work/unicodes.txt"
  "$pyftsubset" "$ttc" --font-number="$number" \
    --unicodes-file="$work/unicodes.txt" \
    --output-file="$work/subset.otf" \
    --no-hinting --desubroutinize --notdef-outline \
    --drop-tables+=GSUB,GPOS,GDEF,BASE,VORG,vhea,vmtx \
    --name-IDs='*' --name-languages=0x0409
  cff_to_ttf "$work/subset.otf" "$font_out"
  write_licence "$out_dir/OFL.txt"
  report
}

main "$@"
