using System.Globalization;
using System.Text;

namespace Tolmex.Backend.Accounts;

/// <summary>
/// What a name may be written with, and the key by which names that look alike are one name: a Cyrillic "а" is an "a",
/// a capital "I" an "l", a "0" an "o", and case does not count.
/// </summary>
/// <remarks>
/// The key follows Unicode's confusable prototypes on top of the compatibility form; the tables travel with the backend
/// (scripts/make-unicode-names.py writes them), so that a key never depends on what the machine has installed.
/// </remarks>
public static class NameCharacters
{
    /// <summary>More marks than this on one letter draw over the lines around it.</summary>
    public const int MaxMarks = 2;

    // Scripts a name may mix, as Japanese, Chinese with its phonetic letters, and Korean are written beside Latin.
    private static readonly string[][] Mixes = [["Latn", "Hani", "Hira", "Kana"], ["Latn", "Hani", "Bopo"], ["Latn", "Hani", "Hang"]];

    private static readonly Lazy<Tables> Data = new(Tables.Load);

    private const int DotAbove = 0x0307, AboveClass = 230;

    /// <summary>The name as it is compared: trimmed, runs of spaces as one, and each character as its prototype. Characters
    /// that show nothing are left out, and so is a dot above on an i or a j, which takes the place of their own dot.</summary>
    public static string Key(string name)
    {
        var data = Data.Value;
        var runes = new List<int>(name.Length);
        var dotted = false;
        foreach (var value in CompatibilityForm.Decompose(name))
        {
            var mapped = data.Keys.TryGetValue(value, out var prototype) ? prototype : [value];
            var rank = CompatibilityForm.ClassOf(value);
            if (dotted && mapped is [DotAbove])
                mapped = [];
            dotted = rank == 0 ? data.SoftDotted.Contains(value) : dotted && rank != AboveClass;
            runes.AddRange(mapped);
        }
        CompatibilityForm.SortMarks(runes);

        var key = new StringBuilder(runes.Count);
        foreach (var value in runes)
        {
            if (value != ' ' || (key.Length > 0 && key[^1] != ' '))
                key.Append(new Rune(value).ToString());
        }
        return key.ToString().TrimEnd(' ');
    }

    /// <summary>Whether a name is written as a player would read it: only assigned characters that are neither private,
    /// nor a break of line, nor a space too narrow to see, nor a spacing mark of no script, marks as
    /// <see cref="HasUnreadableMarks"/> allows them, variation selectors only where a variant is defined, and one script,
    /// or Latin beside Chinese, Japanese or Korean.</summary>
    public static bool IsWellFormed(string name)
    {
        var data = Data.Value;
        var previous = -1;
        foreach (var rune in name.EnumerateRunes())
        {
            if (data.IsRefused(rune.Value) || (IsSelector(rune.Value) && !data.Sequences.Contains((previous, rune.Value))))
                return false;
            previous = rune.Value;
        }

        return !HasUnreadableMarks(name) && MarksAreOfTheirLetters(data, name) && MarksAreReadable(name) && JamoJoin(name)
            && IsOfOneScript(data, name);
    }

    /// <summary>Whether a code point draws nothing: one that is default ignorable, assigned or not, or a blank character
    /// such as the blank pattern of dots.</summary>
    public static bool DrawsNothing(int value) => Data.Value.IsBlank(value);

    /// <summary>Whether a mark of the text sits on nothing or on a space, or some letter carries more than
    /// <see cref="MaxMarks"/> marks.</summary>
    /// <remarks>
    /// The marks are counted over the whole of what is drawn as one letter: characters that draw nothing between them,
    /// such as joiners, neither end the letter nor carry marks of their own.
    /// </remarks>
    public static bool HasUnreadableMarks(string text)
    {
        var marks = 0;
        var onLetter = false;
        foreach (var value in CompatibilityForm.Decompose(text))
        {
            if (DrawsNothing(value) || (Rune.IsValid(value) && Rune.GetUnicodeCategory(new Rune(value)) == UnicodeCategory.Format))
                continue;

            if (IsMark(value))
            {
                if (!onLetter || ++marks > MaxMarks)
                    return true;
            }
            else
            {
                onLetter = !(Rune.IsValid(value) && Rune.IsWhiteSpace(new Rune(value)));
                marks = 0;
            }
        }

        return false;
    }

    private static bool IsMark(int value) => Rune.IsValid(value)
        && Rune.GetUnicodeCategory(new Rune(value)) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    private static bool IsSelector(int value) => value is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF) or (>= 0x180B and <= 0x180D) or 0x180F;

    // A mark of one script, such as a Hangul tone dot, may only sit on a letter of that script: after a letter of
    // another, which the mixes allow beside it, it draws as a speck that a reader takes for nothing.
    private static bool MarksAreOfTheirLetters(Tables data, string name)
    {
        string[]? letter = null;
        foreach (var value in CompatibilityForm.Decompose(name))
        {
            if (!Rune.IsValid(value) || Rune.GetUnicodeCategory(new Rune(value)) is not (UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark))
            {
                letter = data.ScriptsOf(value);
                continue;
            }

            if (data.ScriptsOf(value) is { } scripts && (letter is null || !scripts.Any(letter.Contains)))
                return false;
        }

        return true;
    }

    // A mark on a digit makes no other number, but draws as a stroke or a dot that a reader takes for part of the digit or
    // for nothing; and the same mark twice on one letter draws as one, or as one a little heavier.
    private static bool MarksAreReadable(string name)
    {
        var onDigit = false;
        var marks = new List<int>();
        foreach (var value in CompatibilityForm.Decompose(name))
        {
            if (DrawsNothing(value) || (Rune.IsValid(value) && Rune.GetUnicodeCategory(new Rune(value)) == UnicodeCategory.Format))
                continue;

            if (!IsMark(value))
            {
                onDigit = Rune.IsValid(value) && Rune.IsDigit(new Rune(value));
                marks.Clear();
            }
            else if (onDigit || marks.Contains(value))
                return false;
            else
                marks.Add(value);
        }

        return true;
    }

    // A Hangul vowel or final of the conjoining kind is drawn into a syllable with the letters before it; after any other
    // letter it stands alone as a stroke or a corner beside it, which a reader takes for part of that letter.
    private static bool JamoJoin(string name)
    {
        var previous = JamoKind.None;
        foreach (var rune in name.EnumerateRunes())
        {
            if (DrawsNothing(rune.Value))
                continue;

            var kind = KindOf(rune.Value);
            if ((kind == JamoKind.Vowel && previous is not (JamoKind.Leading or JamoKind.Vowel))
                || (kind == JamoKind.Final && previous is not (JamoKind.Vowel or JamoKind.Final or JamoKind.OpenSyllable)))
                return false;
            previous = kind;
        }

        return true;

        static JamoKind KindOf(int value) => value switch
        {
            (>= 0x1100 and <= 0x115F) or (>= 0xA960 and <= 0xA97F) => JamoKind.Leading,
            (>= 0x1160 and <= 0x11A7) or (>= 0xD7B0 and <= 0xD7C6) => JamoKind.Vowel,
            (>= 0x11A8 and <= 0x11FF) or (>= 0xD7CB and <= 0xD7FB) => JamoKind.Final,
            >= 0xAC00 and <= 0xD7A3 when (value - 0xAC00) % 28 == 0 => JamoKind.OpenSyllable,
            _ => JamoKind.None,
        };
    }

    private enum JamoKind
    {
        None,
        Leading,
        Vowel,
        Final,
        OpenSyllable,
    }

    // Characters of every script, such as digits, spaces and marks, go with any.
    private static bool IsOfOneScript(Tables data, string name)
    {
        var sets = new List<string[]>();
        foreach (var rune in name.EnumerateRunes())
        {
            if (data.ScriptsOf(rune.Value) is { } scripts)
                sets.Add(scripts);
        }

        return sets.Count == 0
            || sets[0].Any(script => sets.TrueForAll(set => set.Contains(script)))
            || Mixes.Any(mix => sets.TrueForAll(set => set.Any(mix.Contains)));
    }

    private sealed class Tables
    {
        private readonly List<(int First, int Last)> _refused = [];
        private readonly List<(int First, int Last)> _blank = [];
        private readonly List<(int First, int Last, string[] Scripts)> _scripts = [];

        public Dictionary<int, int[]> Keys { get; } = [];

        public HashSet<(int Base, int Selector)> Sequences { get; } = [];

        public HashSet<int> SoftDotted { get; } = [];

        public bool IsRefused(int value) => Find(_refused, value, range => range) is not null;

        public bool IsBlank(int value) => Find(_blank, value, range => range) is not null;

        public string[]? ScriptsOf(int value) => Find(_scripts, value, range => (range.First, range.Last))?.Scripts;

        public static Tables Load()
        {
            var tables = new Tables();
            var scripts = new Dictionary<string, string[]>();
            using var stream = typeof(NameCharacters).Assembly.GetManifestResourceStream("unicode-names")
                ?? throw new InvalidOperationException("The Unicode tables of names are missing.");
            using var reader = new StreamReader(stream);
            while (reader.ReadLine() is { } line)
            {
                if (line.Length == 0 || line[0] == '#')
                    continue;

                var fields = line[2..].Split(' ');
                switch (line[0])
                {
                    case 'M':
                        tables.Keys[Hex(fields[0])] = [.. fields[1..].Select(Hex)];
                        break;
                    case 'R':
                        tables._refused.Add((Hex(fields[0]), Hex(fields[1])));
                        break;
                    case 'N':
                        tables._blank.Add((Hex(fields[0]), Hex(fields[1])));
                        break;
                    case 'T':
                        tables.SoftDotted.Add(Hex(fields[0]));
                        break;
                    case 'S':
                        // Ranges of one set of scripts share its array.
                        var names = string.Join(' ', fields[2..]);
                        if (!scripts.TryGetValue(names, out var set))
                            scripts[names] = set = fields[2..];
                        tables._scripts.Add((Hex(fields[0]), Hex(fields[1]), set));
                        break;
                    case 'V':
                        tables.Sequences.Add((Hex(fields[0]), Hex(fields[1])));
                        break;
                }
            }

            return tables;
        }

        private static int Hex(string field) => int.Parse(field, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

        // The ranges are in order and do not overlap.
        private static T? Find<T>(List<T> ranges, int value, Func<T, (int First, int Last)> bounds)
            where T : struct
        {
            var (low, high) = (0, ranges.Count - 1);
            while (low <= high)
            {
                var middle = (low + high) / 2;
                var (first, last) = bounds(ranges[middle]);
                if (value < first)
                    high = middle - 1;
                else if (value > last)
                    low = middle + 1;
                else
                    return ranges[middle];
            }

            return null;
        }
    }
}
