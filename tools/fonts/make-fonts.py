#!/usr/bin/python3
"""Makes the game's fonts from Debian's font packages, so the game needs no system font.

Munchyard Sans (regular and bold) is DejaVu Sans cut to Latin, Greek, Cyrillic and the signs the
interface draws, and renamed as its licence asks of a changed copy. Munchyard Sans JP is IPAGothic
cut to the characters the Japanese catalogue uses, so it stays small; run this again after the
catalogue changes (the glyph test says when).

Needs fonts-dejavu-core, fonts-ipafont-gothic and python3-fonttools.
"""
import glob
import os
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "src", "Munchyard.Desktop", "Assets", "Fonts")
TEXTS = os.path.join(ROOT, "src", "Munchyard.Content", "Assets", "Texts")

LATIN_GREEK_CYRILLIC = [
    (0x0020, 0x007E), (0x00A0, 0x017F), (0x0180, 0x024F), (0x0370, 0x03FF), (0x0400, 0x052F),
    (0x2000, 0x206F), (0x20A0, 0x20CF), (0x2100, 0x214F), (0x2190, 0x21FF), (0x2200, 0x22FF),
    (0x2600, 0x26FF), (0x2700, 0x27BF), (0x25A0, 0x25FF),
]


def rename(font, family, style):
    names = font["name"]
    full = family if style == "Regular" else f"{family} {style}"
    ps = (family + "-" + style).replace(" ", "")
    for record in list(names.names):
        if record.nameID in (1, 16):
            record.string = family
        elif record.nameID in (2, 17):
            record.string = style
        elif record.nameID == 4:
            record.string = full
        elif record.nameID == 6:
            record.string = ps
        elif record.nameID == 3:
            record.string = ps


def cut(source, target, unicodes, family, style):
    options = subset.Options()
    options.layout_features = ["kern", "liga"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.hinting = False
    font = TTFont(source)
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=unicodes)
    subsetter.subset(font)
    rename(font, family, style)
    font.save(target)
    print(f"{os.path.relpath(target, ROOT)}: {os.path.getsize(target)} bytes, {len(font.getBestCmap())} characters")


def catalogue_characters(code):
    chars = set()
    for path in sorted(glob.glob(os.path.join(TEXTS, code, "*.ftl"))):
        with open(path, encoding="utf-8") as f:
            chars.update(ord(c) for c in f.read() if ord(c) >= 0x20)
    return chars


def main():
    os.makedirs(OUT, exist_ok=True)
    latin = [c for lo, hi in LATIN_GREEK_CYRILLIC for c in range(lo, hi + 1)]
    dejavu = "/usr/share/fonts/truetype/dejavu/"
    cut(dejavu + "DejaVuSans.ttf", os.path.join(OUT, "MunchyardSans-Regular.ttf"), latin, "Munchyard Sans", "Regular")
    cut(dejavu + "DejaVuSans-Bold.ttf", os.path.join(OUT, "MunchyardSans-Bold.ttf"), latin, "Munchyard Sans", "Bold")
    japanese = catalogue_characters("ja")
    if japanese:
        # Only what the Latin face lacks is drawn from it; ASCII stays in too, for a text typed in later.
        wanted = sorted(c for c in japanese if c > 0x2FFF or 0xFF00 <= c <= 0xFFEF) + list(range(0x20, 0x7F))
        cut("/usr/share/fonts/opentype/ipafont-gothic/ipag.ttf", os.path.join(OUT, "MunchyardSansJP-Regular.ttf"), wanted, "Munchyard Sans JP", "Regular")
    return 0


if __name__ == "__main__":
    sys.exit(main())
