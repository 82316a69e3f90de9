#!/usr/bin/env python3
"""Works out which characters each game font must keep, for subset-fonts.sh.

Reads every string and char literal of the C# sources (escapes decoded), adds the fixed
ranges each font always keeps, intersects with what the source font really has, and writes
one pyftsubset --unicodes-file per font. Prints what the sources use that no font can draw.

usage: font-chars.py SRC_DIR OUT_DIR NAME=FONT.ttf ...
"""
import os
import re
import sys

from fontTools.ttLib import TTFont


def r(a, b):
    return set(range(a, b + 1))


ASCII = r(0x20, 0x7E)
# Punctuation that any language's text may carry: nbsp, dashes, quotes, ellipsis, bullets,
# zero-width and direction marks, the euro sign.
COMMON = (ASCII | {0xA0, 0xAD} | r(0x200B, 0x200F) | r(0x2010, 0x2027) | r(0x2030, 0x203A)
          | {0x2044, 0x20AC, 0x2116, 0x2122, 0x2212, 0xFEFF})
LATIN_CYRILLIC = r(0xA0, 0xFF) | r(0x100, 0x17F) | r(0x300, 0x36F) | r(0x400, 0x4FF) | {0x1E9E}
CJK_PUNCT = r(0x3000, 0x303F) | r(0xFF00, 0xFFEF) | r(0x30FB, 0x30FC)
HAN = r(0x4E00, 0x9FFF) | r(0x3400, 0x4DBF) | r(0xF900, 0xFAFF)
KANA = r(0x3040, 0x30FF) | r(0x31F0, 0x31FF)
HANGUL = r(0xAC00, 0xD7A3) | r(0x1100, 0x11FF) | r(0x3130, 0x318F)
ARABIC = r(0x600, 0x6FF) | r(0x750, 0x77F) | r(0x8A0, 0x8FF) | r(0xFB50, 0xFDFF) | r(0xFE70, 0xFEFF)


def jis_level1_kanji():
    """The 2,965 everyday kanji of JIS X 0208 level 1 (rows 16-47), a safe base for Japanese."""
    out = set()
    for hi in range(0xB0, 0xD0):
        for lo in range(0xA1, 0xFF):
            try:
                out.update(ord(c) for c in bytes([hi, lo]).decode("euc_jp"))
            except UnicodeDecodeError:
                pass
    return out


# What each font keeps beyond the characters the sources use. The Chinese and Korean
# display fonts are small enough to keep all their Han/Hangul, so tables written later
# cannot meet a missing glyph; Japanese keeps kana and the level-1 kanji.
ALWAYS = {
    "Base": COMMON | LATIN_CYRILLIC,
    "Chinese": COMMON | CJK_PUNCT | HAN,
    "Japanese": COMMON | CJK_PUNCT | KANA | jis_level1_kanji(),
    "Arabic": COMMON | ARABIC,
    "Korean": COMMON | CJK_PUNCT | HANGUL,
}

# Which fonts a character found in the sources belongs to; anything else goes to Base.
def owners(cp):
    if cp in HAN:
        return ("Chinese", "Japanese")
    if cp in KANA:
        return ("Japanese",)
    if cp in HANGUL:
        return ("Korean",)
    if cp in ARABIC:
        return ("Arabic",)
    if cp in CJK_PUNCT:
        return ("Chinese", "Japanese", "Korean")
    return ("Base",)


SIMPLE_ESCAPES = {"'": "'", '"': '"', "\\": "\\", "0": "\0", "a": "\a", "b": "\b",
                  "e": "\x1b", "f": "\f", "n": "\n", "r": "\r", "t": "\t", "v": "\v"}


def decode_escapes(body):
    out = []
    i = 0
    while i < len(body):
        c = body[i]
        if c != "\\" or i + 1 == len(body):
            out.append(c)
            i += 1
            continue
        k = body[i + 1]
        if k == "u":
            out.append(chr(int(body[i + 2:i + 6], 16)))
            i += 6
        elif k == "U":
            out.append(chr(int(body[i + 2:i + 10], 16)))
            i += 10
        elif k == "x":
            m = re.match(r"[0-9A-Fa-f]{1,4}", body[i + 2:])
            out.append(chr(int(m.group(0), 16)))
            i += 2 + len(m.group(0))
        else:
            out.append(SIMPLE_ESCAPES.get(k, k))
            i += 2
    return "".join(out)


def literals(code):
    """Yields the decoded text of each string and char literal of one C# file.

    Interpolation holes are kept as text: the few extra code characters they add are ASCII.
    """
    i, n = 0, len(code)
    while i < n:
        if code.startswith("//", i):
            i = code.find("\n", i)
            i = n if i < 0 else i
            continue
        if code.startswith("/*", i):
            j = code.find("*/", i + 2)
            i = n if j < 0 else j + 2
            continue
        m = re.match(r'[$@]*"', code[i:])
        if m:
            prefix = m.group(0)[:-1]
            start = i + len(prefix)
            quotes = len(re.match(r'"+', code[start:]).group(0))
            if quotes >= 3:  # raw literal: ends at the same run of quotes
                end = code.find('"' * quotes, start + quotes)
                end = n if end < 0 else end
                yield code[start + quotes:end]
                i = end + quotes
            elif "@" in prefix:  # verbatim: "" is a quote, no escapes
                j = start + 1
                while j < n:
                    if code[j] == '"':
                        if code.startswith('""', j):
                            j += 2
                            continue
                        break
                    j += 1
                yield code[start + 1:j].replace('""', '"')
                i = j + 1
            elif quotes == 2:  # empty string
                i = start + 2
            else:
                j = start + 1
                while j < n and code[j] != '"' and code[j] != "\n":
                    j += 2 if code[j] == "\\" else 1
                yield decode_escapes(code[start + 1:j])
                i = j + 1
            continue
        if code[i] == "'":
            m = re.match(r"'(\\(?:u[0-9A-Fa-f]{4}|U[0-9A-Fa-f]{8}|x[0-9A-Fa-f]{1,4}|.)|[^'\\\n])'", code[i:])
            if m:
                yield decode_escapes(m.group(1))
                i += len(m.group(0))
                continue
        if code[i].isalnum() or code[i] == "_":  # skip identifiers so a trailing @ or $ can't start a literal
            m = re.match(r"\w+", code[i:])
            i += len(m.group(0))
            continue
        i += 1


def source_chars(src_dir):
    found = set()
    for root, dirs, files in os.walk(src_dir):
        dirs[:] = sorted(d for d in dirs if d not in ("bin", "obj"))
        for name in sorted(files):
            if name.endswith(".cs"):
                with open(os.path.join(root, name), encoding="utf-8-sig") as f:
                    for text in literals(f.read()):
                        found.update(ord(c) for c in text)
    # Control characters have no glyph to keep.
    return {cp for cp in found if cp >= 0x20 and not 0x7F <= cp < 0xA0}


def main():
    src_dir, out_dir, *fonts = sys.argv[1:]
    fonts = dict(arg.split("=", 1) for arg in fonts)
    found = source_chars(src_dir)
    wanted = {name: set(chars) for name, chars in ALWAYS.items()}
    for cp in found:
        for name in owners(cp):
            wanted[name].add(cp)
        # Digits, Latin words and punctuation inside a CJK or Arabic text are drawn by that text's font.
        if cp < 0x3000:
            for name in wanted:
                wanted[name].add(cp)

    os.makedirs(out_dir, exist_ok=True)
    drawable = set()
    print(f"sources use {len(found)} distinct characters")
    for name, path in fonts.items():
        cmap = TTFont(path, lazy=True).getBestCmap()
        keep = sorted(wanted[name] & cmap.keys())
        drawable.update(keep)
        with open(os.path.join(out_dir, name + ".unicodes"), "w") as f:
            f.write("\n".join(f"U+{cp:04X}" for cp in keep) + "\n")
        own = {cp for cp in found if name in owners(cp)}
        missing = sorted(own - cmap.keys())
        print(f"{name}: keeps {len(keep)} characters; sources use {len(own)} of its script"
              + (f"; MISSING {len(missing)}: " + "".join(chr(c) for c in missing[:80]) if missing else ""))
    nowhere = sorted(found - drawable)
    if nowhere:
        print(f"no font draws {len(nowhere)} characters used in the sources (emoji are pictures): "
              + " ".join(f"U+{c:04X}" for c in nowhere[:60]))


if __name__ == "__main__":
    main()
