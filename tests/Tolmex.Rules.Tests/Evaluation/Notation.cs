namespace Tolmex.Rules.Tests.Evaluation;

/// <summary>Hands written as text.</summary>
internal static class Notation
{
    /// <summary>Reads "As Th 2c 9d"; a bar may set rows apart.</summary>
    public static List<int> Cards(string text) =>
    [
        .. text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)
            .Select(card => "shcd".IndexOf(card[1]) * 13 + "A23456789TJQK".IndexOf(card[0])),
    ];

    /// <summary>Every choice of that many items, in lexicographic order of their positions.</summary>
    public static IEnumerable<int[]> Choose(IReadOnlyList<int> items, int size)
    {
        var positions = Enumerable.Range(0, size).ToArray();
        while (true)
        {
            yield return Array.ConvertAll(positions, position => items[position]);
            var moving = size - 1;
            while (moving >= 0 && positions[moving] == items.Count - size + moving)
                moving--;
            if (moving < 0)
                yield break;
            positions[moving]++;
            for (var i = moving + 1; i < size; i++)
                positions[i] = positions[i - 1] + 1;
        }
    }

    public static int[] Deck(int size) => [.. Enumerable.Range(0, size)];
}
