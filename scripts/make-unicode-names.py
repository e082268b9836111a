#!/usr/bin/env python3
"""Writes the tables by which the backend tells names that look alike, and which characters a name may hold.

Debian's unicode-data package has the character database; the table of confusable characters that Unicode publishes for
its security mechanisms comes with the sources of Debian's icu package (source/data/unidata/confusables.txt). Both must be
of one version of Unicode. Lower and upper case and the compatibility decompositions come from the Python that runs this
script, like those of make-unicode-forms.py, so that the two tables agree:

    python3 scripts/make-unicode-names.py UNICODE-DATA-FOLDER confusables.txt > src/Tolmex.Backend/Accounts/unicode-names.txt

Lines, with code points in hexadecimal:
    M cp key...        what cp becomes in a name's key, where that is not cp itself (nothing: it is left out), for
                       the characters of decomposed text
    R first last       code points that no name holds: unassigned, private use, surrogates, noncharacters, line and
                       paragraph separators, spaces narrower than a word space, spacing marks of no script, and the
                       forms of punctuation for text written downwards
    N first last       code points that draw nothing: the default ignorable ones, assigned or not, and blank characters
    T cp               a letter that loses its own dot under a dot above, as i and j do, or has none, as a dotless i
    S first last sc... the scripts whose text may use these code points; those of every script are not listed
    V base selector    a defined variation sequence
"""
import os
import re
import sys
import unicodedata

# Characters that draw nothing though they are neither default ignorable nor spaces: blank patterns and fillers.
BLANK = re.compile(r"BRAILLE PATTERN BLANK|MUSICAL SYMBOL NULL NOTEHEAD|HANGUL (HALFWIDTH HANGUL )?(CHOSEONG |JUNGSEONG )?FILLER|"
                   r"HALFWIDTH HANGUL FILLER|KHITAN SMALL SCRIPT FILLER")

# Spaces so narrow that a reader cannot tell whether a name has a space there at all.
NARROW_SPACE = re.compile(r"(SIX-PER-EM|PUNCTUATION|THIN|HAIR|NARROW NO-BREAK|MEDIUM MATHEMATICAL) SPACE")

# Forms of punctuation for text written downwards, which in a name, written across, stand upright: a dash as a stroke.
# Their compatibility forms are the dashes and brackets that they lie down to, so no key could tell them.
VERTICAL_FORM = re.compile(r"PRESENTATION FORM FOR VERTICAL .+")

# Shapes that the confusables leave at a prototype of their own although it looks like a Latin letter: strokes, corners,
# hooks and circles of the common script, of Han and of Hangul. Each names a whole kind; the confusables that end at one of them
# follow it on to the letter. Characters that show as coloured pictures are left alone.
SHAPES = [
    (re.compile(r"BOX DRAWINGS (LIGHT|HEAVY)( (DOUBLE|TRIPLE|QUADRUPLE) DASH)? VERTICAL|BOX DRAWINGS (LIGHT|HEAVY) (UP|DOWN)|"
                r"BOX DRAWINGS (LIGHT UP AND HEAVY DOWN|HEAVY UP AND LIGHT DOWN)|VERTICAL LINE EXTENSION|CJK STROKE S|"
                r"(LIGHT|MEDIUM|HEAVY) VERTICAL BAR|(LEFT|RIGHT) VERTICAL BOX LINE|(LEFT|RIGHT) ONE EIGHTH BLOCK|"
                r"VERTICAL ONE EIGHTH BLOCK-[2-7]|"
                r"CJK UNIFIED IDEOGRAPH-4E28"), "l"),
    (re.compile(r"BOX DRAWINGS DOUBLE VERTICAL"), "ll"),
    (re.compile(r"CJK STROKE (SW|SZ)|HANGUL (CHOSEONG |JONGSEONG |LETTER |HALFWIDTH HANGUL LETTER )?NIEUN|"
                r"BOX DRAWINGS ((LIGHT|HEAVY|LIGHT ARC) UP AND RIGHT|UP (LIGHT AND RIGHT HEAVY|HEAVY AND RIGHT LIGHT))|"
                r"CJK UNIFIED IDEOGRAPH-200CA|RIGHT ANGLE|LEFT FLOOR|LEFT SQUARE BRACKET LOWER CORNER"), "L"),
    (re.compile(r"BOX DRAWINGS ((LIGHT|HEAVY) DOWN AND HORIZONTAL|DOWN (LIGHT AND HORIZONTAL HEAVY|HEAVY AND HORIZONTAL LIGHT))"), "T"),
    (re.compile(r"CJK UNIFIED IDEOGRAPH-4E85"), "J"),
    (re.compile(r"((LARGE|MEDIUM|SMALL|BOLD|HEAVY|VERY|EXTREMELY|SHADOWED|DOTTED) )*(WHITE )?CIRCLE|WHITE BULLET|"
                r"WHITE (HORIZONTAL |VERTICAL )?ELLIPSE|RING OPERATOR|RING POINT|DEGREE SIGN|HANGUL (CHOSEONG |JONGSEONG |LETTER |HALFWIDTH HANGUL LETTER )?IEUNG|"
                r"IDEOGRAPHIC NUMBER ZERO"), "o"),
]

# Letters whose look-alikes are several letters, as rn is for m in the confusables themselves: cl for d, vv for w. The
# key goes on to the several letters, so that a name copied with them is the name.
SEVERAL_LETTERS = {"d": "cl", "w": "vv"}

# Small capitals, which read as the capitals of the same letters, and dotless letters, which with a dot above read as the
# letters with their dot.
SMALL_CAPITAL = re.compile(r"(LATIN|GREEK|CYRILLIC) (LETTER SMALL CAPITAL|SMALL CAPITAL LETTER|CAPITAL LETTER SMALL CAPITAL|SMALL LETTER DOTLESS) (.+)")

# The range and single code point forms of the database's files.
def code_points(field):
    if ".." in field:
        first, last = field.split("..")
        return range(int(first, 16), int(last, 16) + 1)
    return range(int(field, 16), int(field, 16) + 1)


def records(path):
    with open(path, encoding="utf-8-sig") as lines:
        for line in lines:
            line = line.split("#", 1)[0].strip()
            if line:
                yield [field.strip() for field in line.split(";")]


def assigned(cp):
    return not 0xD800 <= cp <= 0xDFFF and unicodedata.category(chr(cp)) != "Cn"


def read_confusables(path):
    confusables = {}
    for source, target, *_ in records(path):
        confusables[chr(int(source, 16))] = "".join(chr(int(part, 16)) for part in target.split())
    return confusables


def read_property(folder, name, wanted):
    found = set()
    for field, prop, *_ in records(os.path.join(folder, name)):
        if prop == wanted:
            found.update(code_points(field))
    return found


def read_blanks(folder):
    """Code points that draw nothing: the default ignorable ones and the blank characters."""
    blanks = read_property(folder, "DerivedCoreProperties.txt", "Default_Ignorable_Code_Point")
    blanks.update(cp for cp in range(0x110000) if assigned(cp) and BLANK.fullmatch(unicodedata.name(chr(cp), "")))
    return blanks


def read_shapes(folder):
    """What a reader takes for a Latin letter though the confusables do not say so: strokes and circles, which go to
    their letter whatever the confusables say, and small capitals and dotless letters, which go to theirs where the
    confusables say nothing."""
    pictures = read_property(folder, "emoji/emoji-data.txt", "Emoji_Presentation")
    shapes, letters = {}, {}
    for cp in range(0x110000):
        name = unicodedata.name(chr(cp), "") if assigned(cp) else ""
        if cp in pictures or not name:
            continue
        for pattern, letter in SHAPES:
            if pattern.fullmatch(name):
                shapes[chr(cp)] = letter
        capital = SMALL_CAPITAL.fullmatch(name)
        if capital:
            try:
                letters[chr(cp)] = unicodedata.lookup(f"{capital[1]} SMALL LETTER {capital[3]}")
            except KeyError:
                pass
    return shapes, letters


def make_key(confusables, ignorables, shapes, letters):
    """A character's part of a name's key: its confusable prototype, without case, until nothing changes.

    Case goes first, so that a key never tells upper from lower case; where the capital letter has a prototype of its
    own, that one serves both, for a capital I is an l when it is copied in a name, and a Cyrillic capital VE a B.
    A stroke or a circle is its letter, so that the confusables that end at one, as a white circle ends at a degree
    sign, go on to it.
    """
    def one(c):
        if ord(c) in ignorables:
            return ""
        if c in SEVERAL_LETTERS:
            return SEVERAL_LETTERS[c]
        if c in shapes:
            return shapes[c]
        upper = c.upper()
        if upper in confusables:
            return confusables[upper]
        lower = c.lower()
        return confusables.get(lower, letters.get(c, lower))

    def step(text):
        return unicodedata.normalize("NFD", "".join(one(c) for c in unicodedata.normalize("NFD", text)))

    def key(c):
        text = c
        for _ in range(30):
            following = step(text)
            if following == text:
                return text
            text = following
        raise ValueError(f"no key for U+{ord(c):04X}")

    return key


def read_scripts(folder):
    aliases = {}
    for fields in records(os.path.join(folder, "PropertyValueAliases.txt")):
        if fields[0] == "sc":
            aliases[fields[2]] = fields[1]
    scripts = {}
    for field, name in records(os.path.join(folder, "Scripts.txt")):
        for cp in code_points(field):
            scripts[cp] = (aliases[name],)
    for field, names in records(os.path.join(folder, "ScriptExtensions.txt")):
        for cp in code_points(field):
            scripts[cp] = tuple(sorted(names.split()))
    return scripts


def read_sequences(folder):
    sequences = set()
    for name in ("StandardizedVariants.txt", "emoji/emoji-variation-sequences.txt"):
        for fields in records(os.path.join(folder, name)):
            parts = fields[0].split()
            if len(parts) == 2:
                sequences.add((int(parts[0], 16), int(parts[1], 16)))
    return sorted(sequences)


def ranges(values):
    """Runs of consecutive code points that share a value, for the code points that have one."""
    run = None
    for cp in range(0x110000):
        value = values(cp)
        if run and value == run[2] and cp == run[1] + 1:
            run[1] = cp
            continue
        if run and run[2] is not None:
            yield run
        run = [cp, cp, value]
    if run and run[2] is not None:
        yield run


def make_refused(scripts):
    def refused(cp):
        if not assigned(cp):
            return True
        c = chr(cp)
        category = unicodedata.category(c)
        name = unicodedata.name(c, "")
        # A spacing mark of no script draws like a letter of its own after any letter at all.
        return bool(category in ("Co", "Zl", "Zp") or NARROW_SPACE.fullmatch(name) or VERTICAL_FORM.fullmatch(name)
                    or (category == "Mc" and scripts.get(cp) in (("Zyyy",), ("Zinh",)))) or None

    return refused


def main():
    folder, confusables_path = sys.argv[1], sys.argv[2]
    confusables = read_confusables(confusables_path)
    blanks = read_blanks(folder)
    key = make_key(confusables, blanks, *read_shapes(folder))
    scripts = read_scripts(folder)

    out = sys.stdout
    with open(os.path.join(folder, "Scripts.txt"), encoding="utf-8-sig") as first:
        database = first.readline().strip("# \n")
    out.write(f"# Case and decompositions of Unicode {unicodedata.unidata_version}, {database} and confusables of the "
              "same version, written by scripts/make-unicode-names.py\n")
    for cp in range(0x110000):
        # Names are decomposed before they are keyed, so a character that decomposes is never looked up.
        if not assigned(cp) or unicodedata.normalize("NFKD", chr(cp)) != chr(cp):
            continue
        mapped = key(chr(cp))
        if mapped != chr(cp):
            out.write(("M %X %s" % (cp, " ".join("%X" % ord(c) for c in mapped))).rstrip() + "\n")
    for first, last, _ in ranges(make_refused(scripts)):
        out.write("R %X %X\n" % (first, last))
    for first, last, _ in ranges(lambda cp: cp in blanks or None):
        out.write("N %X %X\n" % (first, last))
    dotted = set(read_property(folder, "PropList.txt", "Soft_Dotted")) | {0x131, 0x237}
    for cp in sorted(cp for cp in dotted if unicodedata.normalize("NFKD", chr(cp)) == chr(cp)):
        out.write("T %X\n" % cp)

    def script_of(cp):
        names = scripts.get(cp) if assigned(cp) else None
        return None if names is None or names in (("Zyyy",), ("Zinh",)) else names

    for first, last, names in ranges(script_of):
        out.write("S %X %X %s\n" % (first, last, " ".join(names)))
    for base, selector in read_sequences(folder):
        out.write("V %X %X\n" % (base, selector))


main()
