using System.Collections.Frozen;

namespace Tolmex.Engine.Text;

/// <summary>
/// The words of Chinese that a line should not split. Chinese may break between any two characters, but a reader stumbles
/// on a word torn over two lines ("对 / 子"), so where a line ends inside a known word and can give its last character up,
/// the word goes to the next line whole.
/// </summary>
/// <remarks>
/// Each word comes with how surely it is one, so that where two overlap ("取任" in "收取任何") the line tears the weaker.
/// Set once by the app from its own texts; every layout made after reads it.
/// </remarks>
public static class HanWords
{
    private static FrozenDictionary<(int, int), int> _pairs = FrozenDictionary<(int, int), int>.Empty;

    /// <summary>Takes these words of two or more characters, each with how surely it is one, in place of those held before.</summary>
    public static void Use(IEnumerable<KeyValuePair<string, int>> words) => _pairs = words
        .SelectMany(word => Pairs(word.Key).Select(pair => (pair, word.Value)))
        .GroupBy(held => held.pair)
        .ToFrozenDictionary(same => same.Key, same => same.Max(held => held.Value));

    /// <summary>How surely the two characters lie next to each other inside a word; 0 when they are known to make none.</summary>
    internal static int Strength(int first, int second) => _pairs.GetValueOrDefault((first, second));

    private static IEnumerable<(int, int)> Pairs(string word)
    {
        var runes = word.EnumerateRunes().Select(rune => rune.Value).ToArray();
        return runes.Zip(runes.Skip(1));
    }
}
