#!/usr/bin/env bash
# Regenerates the game's font: a subset of Noto Sans CJK SC (OFL, Debian's fonts-noto-cjk) holding
# printable ASCII, the characters listed in charset.txt and every non-ASCII character found in the
# texts under assets/ and src/, with TrueType outlines so every text backend can read it.
#
#   assets/fonts/make-font-subset.sh [DOC.md ...]
#
# charset.txt holds the common Chinese characters (GB 2312 level 1) and the documents' texts.
# Documents given on the command line add to charset.txt first: every character inside their
# double-quoted texts, every CJK character anywhere in them, and the full-width punctuation pairs.
# Needs: apt-get install -y python3-fonttools fonts-noto-cjk
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
exec /usr/bin/python3 - "$here" "$@" <<'PY'
import glob, os, re, sys
from fontTools import subset
from fontTools.ttLib import TTFont, newTable
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen

here, docs = sys.argv[1], sys.argv[2:]
assets = os.path.dirname(here)
source, face = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 2  # face 2: Simplified Chinese
family = "Vellmark Sans CJK SC"
charset_path = os.path.join(here, "charset.txt")
output = os.path.join(here, "VellmarkSansCJK-Regular.ttf")
punctuation = "、。，．：；！？（）《》【】「」“”‘’…—～￥·"

def is_cjk(c):
    o = ord(c)
    return 0x2E80 <= o <= 0x9FFF or 0xF900 <= o <= 0xFAFF or 0xFF00 <= o <= 0xFFEF

if docs:
    chars = set(punctuation) | {c for c in open(charset_path, encoding="utf-8").read() if not c.isspace()}
    for doc in docs:
        text = open(doc, encoding="utf-8").read()
        chars.update(c for c in text if is_cjk(c))
        for m in re.finditer(r'"([^"\n]*)"', text):
            chars.update(c for c in m.group(1) if ord(c) > 0x7E)
    listed = "".join(sorted(chars))
    with open(charset_path, "w", encoding="utf-8") as f:
        for i in range(0, len(listed), 40):
            f.write(listed[i:i + 40] + "\n")
    print(f"charset.txt: {len(listed)} characters")

wanted = {chr(c) for c in range(0x20, 0x7F)}
wanted.update(c for c in open(charset_path, encoding="utf-8").read() if not c.isspace())
src = os.path.join(os.path.dirname(assets), "src")
for path in glob.glob(os.path.join(assets, "**", "*"), recursive=True) + glob.glob(os.path.join(src, "**", "*"), recursive=True):
    if path.startswith(here) or "/bin/" in path or "/obj/" in path or not path.endswith((".cs", ".json", ".txt")):
        continue
    wanted.update(c for c in open(path, encoding="utf-8").read() if ord(c) > 0x7E and not c.isspace())

font = TTFont(source, fontNumber=face, recalcTimestamp=False)
options = subset.Options()
options.layout_features = ["kern", "vert"]
options.name_IDs = ["*"]
sub = subset.Subsetter(options)
sub.populate(text="".join(sorted(wanted)))
sub.subset(font)

# Cubic CFF outlines to quadratic TrueType outlines.
order = font.getGlyphOrder()
glyph_set = font.getGlyphSet()
glyf = newTable("glyf")
glyf.glyphOrder = order
glyf.glyphs = {}
for name in order:
    pen = TTGlyphPen(glyph_set)
    glyph_set[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
    glyf.glyphs[name] = pen.glyph()
font["loca"] = newTable("loca")
font["glyf"] = glyf
del font["CFF "]
for table in ("VORG", "vhea", "vmtx"):
    if table in font:
        del font[table]
glyf.compile(font)
hmtx = font["hmtx"]
for name in order:
    g = glyf.glyphs[name]
    advance = hmtx[name][0]
    hmtx[name] = (advance, g.xMin if hasattr(g, "xMin") else 0)
maxp = newTable("maxp")
maxp.tableVersion = 0x00010000
maxp.maxZones = 1
for field in ("maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
              "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
    setattr(maxp, field, 0)
font["maxp"] = maxp
font["head"].glyphDataFormat = 0
post = font["post"]
post.formatType = 3.0
font.sfntVersion = "\000\001\000\000"

# A modified version carries its own name (the licence's reserved-name clause).
names = font["name"]
for record in list(names.names):
    if record.nameID in (1, 16):
        record.string = family
    elif record.nameID == 4:
        record.string = family + " Regular"
    elif record.nameID in (3, 6, 20):
        record.string = family.replace(" ", "") + "-Regular"
    elif record.nameID == 17:
        record.string = "Regular"
font.save(output)
print(f"{os.path.basename(output)}: {len(wanted)} characters, {os.path.getsize(output)} bytes")
PY
