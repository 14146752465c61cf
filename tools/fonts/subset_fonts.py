#!/usr/bin/python3
"""Cuts the Noto fonts the game ships in content/Fonts down to the characters it writes.

The characters come from the string table (content/Resources/StringData.csv) and from the texts in the source
(the level editor's messages and the reminder texts live there). Each script gets its own font: the Latin,
Cyrillic, Greek and Vietnamese letters go into Noto Sans (and its Black cut for titles), Thai into Noto Looped
Thai, Arabic and Devanagari into their Noto Sans faces, and the Chinese, Japanese and Korean characters into the
four regional faces of Noto Sans CJK, each holding only what its own language column (and, for Korean, every
Korean text) uses.

Needs fonttools (Debian: python3-fonttools) and the source fonts of Debian's fonts-noto-core and fonts-noto-cjk.
Run it again whenever the string table or a Korean message changes:

    /usr/bin/python3 tools/fonts/subset_fonts.py
"""
import csv
import pathlib
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = pathlib.Path(__file__).resolve().parents[2]
TABLE = ROOT / "content" / "Resources" / "StringData.csv"
EXTRA = pathlib.Path(__file__).resolve().parent / "extra_characters.txt"
OUT = ROOT / "content" / "Fonts"
NOTO = pathlib.Path("/usr/share/fonts/truetype/noto")
CJK = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")

# Language columns whose characters each regional CJK face holds (face number in the collection, column).
CJK_FACES = [("NotoSansCJKjp-Bold.subset.otf", 0, "일본어"), ("NotoSansCJKkr-Bold.subset.otf", 1, "한국어"),
             ("NotoSansCJKsc-Bold.subset.otf", 2, "중국어(간체)"), ("NotoSansCJKtc-Bold.subset.otf", 3, "중국어(번체)")]

# Always there: printable ASCII, Latin-1, the punctuation and signs the interface draws besides the table.
ALWAYS = set(range(0x20, 0x7F)) | set(range(0xA0, 0x100)) | {
    0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x00D7, 0x00B7, 0x25BC, 0x25B2, 0x2605,
    0x2606, 0x2713, 0x2715, 0x2190, 0x2192, 0x202F, 0x00A0, 0x25CC, 0x200C, 0x200D}


def is_cjk(c):
    return (0x1100 <= c <= 0x11FF or 0x2E80 <= c <= 0x9FFF or 0xAC00 <= c <= 0xD7AF or 0xF900 <= c <= 0xFAFF
            or 0xFE30 <= c <= 0xFE4F or 0xFF00 <= c <= 0xFFEF or 0x3000 <= c <= 0x303F)


def is_hangul(c):
    return 0x1100 <= c <= 0x11FF or 0x3130 <= c <= 0x318F or 0xAC00 <= c <= 0xD7AF


def script_of(c):
    if 0x0E00 <= c <= 0x0E7F:
        return "thai"
    if 0x0600 <= c <= 0x06FF or 0x0750 <= c <= 0x077F or 0xFB50 <= c <= 0xFDFF or 0xFE70 <= c <= 0xFEFF:
        return "arabic"
    if 0x0900 <= c <= 0x097F or 0xA8E0 <= c <= 0xA8FF:
        return "devanagari"
    if is_cjk(c):
        return "cjk"
    return "latin"


def read_table():
    with TABLE.open(encoding="utf-8", newline="") as f:
        rows = list(csv.reader(f))
    header, body = rows[0], rows[1:]
    columns = {name: set() for name in header}
    for row in body:
        for name, cell in zip(header, row):
            columns[name].update(ord(ch) for ch in cell.replace("\\n", "\n") if ch not in "\r\n")
    return columns


def source_texts():
    """Characters in the string literals of the game's source: the editor's and the reminders' Korean texts."""
    chars = set()
    for path in (ROOT / "src").rglob("*.cs"):
        for literal in re.findall(r'"((?:[^"\\\n]|\\.)*)"', path.read_text(encoding="utf-8")):
            chars.update(ord(ch) for ch in literal)
    return chars


def extra_characters():
    """The characters of extra_characters.txt (lines starting with # are comments)."""
    if not EXTRA.exists():
        return set()
    lines = EXTRA.read_text(encoding="utf-8").splitlines()
    return {ord(ch) for line in lines if not line.startswith("#") for ch in line if not ch.isspace()}


def cut(source, target, unicodes, font_number=0):
    options = subset.Options()
    options.layout_features = ["*"]  # keep every shaping feature: Arabic joins, Devanagari conjuncts, Thai marks
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.glyph_names = False
    options.hinting = False
    options.font_number = font_number
    font = subset.load_font(str(source), options)
    cmap = font.getBestCmap()
    wanted = sorted(c for c in unicodes if c in cmap)
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=wanted)
    subsetter.subset(font)
    subset.save_font(font, str(OUT / target), options)
    missing = sorted(c for c in unicodes if c not in cmap and c > 0x20)
    return len(wanted), missing


def main():
    columns = read_table()
    everything = set().union(*columns.values()) | source_texts() | extra_characters()
    by_script = {}
    for c in everything:
        by_script.setdefault(script_of(c), set()).add(c)
    latin = (by_script.get("latin", set()) | ALWAYS)
    # Shapers split some letters into parts (Thai sara am into nikhahit and sara aa) and add marks of their
    # own, so the small complex scripts keep their whole blocks.
    for script, first, last in (("thai", 0x0E00, 0x0E7F), ("arabic", 0x0600, 0x06FF), ("devanagari", 0x0900, 0x097F)):
        if by_script.get(script):
            by_script[script] |= set(range(first, last + 1))
    OUT.mkdir(parents=True, exist_ok=True)
    jobs = [
        (NOTO / "NotoSans-Bold.ttf", "NotoSans-Bold.subset.ttf", latin, 0),
        (NOTO / "NotoSans-Black.ttf", "NotoSans-Black.subset.ttf", latin, 0),
        (NOTO / "NotoLoopedThai-Bold.ttf", "NotoLoopedThai-Bold.subset.ttf", by_script.get("thai", set()) | ALWAYS, 0),
        (NOTO / "NotoSansArabic-Bold.ttf", "NotoSansArabic-Bold.subset.ttf", by_script.get("arabic", set()) | {0x200C, 0x200D, 0x25CC, 0x20}, 0),
        (NOTO / "NotoSansDevanagari-Bold.ttf", "NotoSansDevanagari-Bold.subset.ttf", by_script.get("devanagari", set()) | {0x200C, 0x200D, 0x25CC, 0x20}, 0),
    ]
    hangul = {c for c in everything if is_hangul(c)}
    kana = {c for c in everything if 0x3040 <= c <= 0x30FF}
    for target, number, column in CJK_FACES:
        chars = {c for c in columns.get(column, set()) if is_cjk(c)}
        if number == 1:
            chars |= hangul
        if number == 0:
            chars |= kana
        jobs.append((CJK, target, chars | {0x20}, number))
    ok = True
    for source, target, chars, number in jobs:
        if not source.exists():
            sys.exit(f"missing source font {source}: install fonts-noto-core, fonts-noto-cjk")
        kept, missing = cut(source, target, chars, number)
        size = (OUT / target).stat().st_size
        print(f"{target}: {kept} characters, {size // 1024} KiB")
        lacking = [c for c in missing if c in everything and c not in ALWAYS]
        if lacking:
            ok = False
            print(f"  {target} lacks " + " ".join(f"U+{c:04X}" for c in lacking[:40]))
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
