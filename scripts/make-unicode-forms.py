#!/usr/bin/env python3
"""Writes the tables from which the backend puts names into their compatibility form (NFKC).

The runtime normalises nothing without ICU, which the build leaves out, so the backend carries its own tables. They come
from the Unicode database of the Python that runs this script; run it again to move to a newer version of Unicode:

    python3 scripts/make-unicode-forms.py > src/Tolmex.Backend/Accounts/unicode-forms.txt

Lines, with code points in hexadecimal:
    D cp mapping...   the full compatibility decomposition of cp (Hangul syllables are left to the algorithm)
    K cp class        the canonical combining class of cp, where it is not 0
    C a b composite   a pair that canonical composition joins
"""
import sys
import unicodedata


def is_hangul_syllable(cp):
    return 0xAC00 <= cp < 0xAC00 + 11172


def main():
    out = sys.stdout
    out.write(f"# Unicode {unicodedata.unidata_version}, written by scripts/make-unicode-forms.py\n")
    for cp in range(0x110000):
        if 0xD800 <= cp <= 0xDFFF or is_hangul_syllable(cp):
            continue
        ch = chr(cp)
        decomposed = unicodedata.normalize("NFKD", ch)
        if decomposed != ch:
            out.write("D %X %s\n" % (cp, " ".join("%X" % ord(c) for c in decomposed)))
        if unicodedata.combining(ch):
            out.write("K %X %X\n" % (cp, unicodedata.combining(ch)))
        mapping = unicodedata.decomposition(ch)
        # A canonical pair composes unless the character is excluded from composition.
        if mapping and not mapping.startswith("<"):
            parts = [int(part, 16) for part in mapping.split()]
            if len(parts) == 2 and unicodedata.normalize("NFC", ch) == ch:
                out.write("C %X %X %X\n" % (parts[0], parts[1], cp))


main()
