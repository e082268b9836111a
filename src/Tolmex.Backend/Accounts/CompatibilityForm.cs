using System.Globalization;
using System.Text;

namespace Tolmex.Backend.Accounts;

/// <summary>
/// Puts text into its compatibility composed form (NFKC), so that full-width letters, ligatures, a letter with a separate
/// accent and the like compare equal to their plain forms.
/// </summary>
/// <remarks>
/// The runtime normalises nothing in the invariant globalisation that the build uses, so the tables travel with the backend
/// (scripts/make-unicode-forms.py writes them). The result depends on them alone, never on what the machine has installed.
/// </remarks>
public static class CompatibilityForm
{
    private const int SBase = 0xAC00, LBase = 0x1100, VBase = 0x1161, TBase = 0x11A7;
    private const int LCount = 19, VCount = 21, TCount = 28, NCount = VCount * TCount, SCount = LCount * NCount;

    private static readonly Lazy<Tables> Data = new(Tables.Load);

    public static string Normalize(string text)
    {
        if (Ascii.IsValid(text))
            return text;

        var runes = Decompose(text);
        Compose(Data.Value, runes);

        var result = new StringBuilder(runes.Count);
        foreach (var value in runes)
            result.Append(new Rune(value).ToString());
        return result.ToString();
    }

    /// <summary>The code points of the text's compatibility decomposed form (NFKD).</summary>
    internal static List<int> Decompose(string text)
    {
        var data = Data.Value;
        var runes = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
            Decompose(data, rune.Value, runes);
        SortMarks(data, runes);
        return runes;
    }

    /// <summary>The canonical combining class of a code point: 0 for a letter, 230 for a mark drawn above it.</summary>
    internal static int ClassOf(int value) => Data.Value.Class(value);

    /// <summary>Puts the marks of decomposed text into their canonical order again, after a change to its code points.</summary>
    internal static void SortMarks(List<int> runes) => SortMarks(Data.Value, runes);

    private static void Decompose(Tables data, int value, List<int> runes)
    {
        if (value - SBase is >= 0 and < SCount and var index)
        {
            runes.Add(LBase + (index / NCount));
            runes.Add(VBase + (index % NCount / TCount));
            if (index % TCount is > 0 and var trailing)
                runes.Add(TBase + trailing);
        }
        else if (data.Decompositions.TryGetValue(value, out var decomposed))
        {
            runes.AddRange(decomposed);
        }
        else
        {
            runes.Add(value);
        }
    }

    // Marks that follow one another are put in the order of their classes; those of one class keep theirs.
    private static void SortMarks(Tables data, List<int> runes)
    {
        for (var i = 1; i < runes.Count; i++)
        {
            var value = runes[i];
            var rank = data.Class(value);
            if (rank == 0)
                continue;

            var j = i;
            for (; j > 0 && data.Class(runes[j - 1]) > rank; j--)
                runes[j] = runes[j - 1];
            runes[j] = value;
        }
    }

    private static void Compose(Tables data, List<int> runes)
    {
        if (runes.Count == 0)
            return;

        var starterAt = 0;
        var lastClass = data.Class(runes[0]) == 0 ? 0 : 256;
        var kept = 1;
        for (var i = 1; i < runes.Count; i++)
        {
            var value = runes[i];
            var rank = data.Class(value);

            // A mark between the starter and this one blocks them, unless its class is lower.
            if ((lastClass < rank || lastClass == 0) && Composite(data, runes[starterAt], value) is { } composite)
            {
                runes[starterAt] = composite;
                continue;
            }

            if (rank == 0)
                starterAt = kept;
            lastClass = rank;
            runes[kept++] = value;
        }

        runes.RemoveRange(kept, runes.Count - kept);
    }

    private static int? Composite(Tables data, int first, int second)
    {
        if (first - LBase is >= 0 and < LCount && second - VBase is >= 0 and < VCount)
            return SBase + ((((first - LBase) * VCount) + second - VBase) * TCount);
        if (first - SBase is >= 0 and < SCount && (first - SBase) % TCount == 0 && second - TBase is > 0 and < TCount)
            return first + second - TBase;
        return data.Composites.TryGetValue((first, second), out var composite) ? composite : null;
    }

    private sealed class Tables
    {
        public Dictionary<int, int[]> Decompositions { get; } = [];

        public Dictionary<int, byte> Classes { get; } = [];

        public Dictionary<(int, int), int> Composites { get; } = [];

        public int Class(int value) => Classes.GetValueOrDefault(value);

        public static Tables Load()
        {
            var tables = new Tables();
            using var stream = typeof(CompatibilityForm).Assembly.GetManifestResourceStream("unicode-forms")
                ?? throw new InvalidOperationException("The Unicode tables are missing.");
            using var reader = new StreamReader(stream);
            while (reader.ReadLine() is { } line)
            {
                if (line.Length == 0 || line[0] == '#')
                    continue;

                var fields = line[2..].Split(' ').Select(field => int.Parse(field, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray();
                switch (line[0])
                {
                    case 'D':
                        tables.Decompositions[fields[0]] = fields[1..];
                        break;
                    case 'K':
                        tables.Classes[fields[0]] = (byte)fields[1];
                        break;
                    case 'C':
                        tables.Composites[(fields[0], fields[1])] = fields[2];
                        break;
                }
            }

            return tables;
        }
    }
}
