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
                       paragraph separators
    S first last sc... the scripts whose text may use these code points; those of every script are not listed
    V base selector    a defined variation sequence
"""
import os
import sys
import unicodedata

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


def read_ignorables(folder):
    ignorables = set()
    for field, prop in records(os.path.join(folder, "DerivedCoreProperties.txt")):
        if prop == "Default_Ignorable_Code_Point":
            ignorables.update(code_points(field))
    return ignorables


def make_key(confusables, ignorables):
    """A character's part of a name's key: its confusable prototype, without case, until nothing changes.

    Case goes first, so that a key never tells upper from lower case; where the capital letter has a prototype of its
    own, that one serves both, for a capital I is an l when it is copied in a name, and a Cyrillic capital VE a B.
    """
    def one(c):
        if ord(c) in ignorables:
            return ""
        upper = c.upper()
        if upper in confusables:
            return confusables[upper]
        lower = c.lower()
        return confusables.get(lower, lower)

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


def refused(cp):
    if not assigned(cp):
        return True
    return unicodedata.category(chr(cp)) in ("Co", "Zl", "Zp") or None


def main():
    folder, confusables_path = sys.argv[1], sys.argv[2]
    confusables = read_confusables(confusables_path)
    ignorables = read_ignorables(folder)
    key = make_key(confusables, ignorables)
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
    for first, last, _ in ranges(refused):
        out.write("R %X %X\n" % (first, last))

    def script_of(cp):
        names = scripts.get(cp) if assigned(cp) else None
        return None if names is None or names in (("Zyyy",), ("Zinh",)) else names

    for first, last, names in ranges(script_of):
        out.write("S %X %X %s\n" % (first, last, " ".join(names)))
    for base, selector in read_sequences(folder):
        out.write("V %X %X\n" % (base, selector))


main()
