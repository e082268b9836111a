namespace Tolmex.Rules.Evaluation;

// The house way: how robots and the "auto" button set four tiles.
public static partial class PaiGow
{
    // Each choice of two tiles for the high hand, as positions: low hand first. The earliest wins among equals.
    private static readonly int[][] HighHandChoices =
        [[2, 3, 0, 1], [1, 3, 0, 2], [1, 2, 0, 3], [0, 3, 1, 2], [0, 2, 1, 3], [0, 1, 2, 3]];

    /// <summary>The four tiles set the house way, with the stronger hand second.</summary>
    public static List<int> MakeCards(IReadOnlyList<int> cards)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(cards.Count, 4);
        var seat = SwapCardIfNeeded(Best(HighHandChoices.Select(order => order.Select(i => cards[i]).ToList()), HighIndex));
        if (LowIndex(seat) > DayGong)
            seat = SwapCardIfNeeded(HighIndex(seat) > DayGong ? SetByPoints(cards) : Balance(seat));

        var stronger = Pairings(seat).Skip(1).FirstOrDefault(other => CompareAll(seat, other) is [1, 1]);
        return SwapCardIfNeeded(stronger ?? seat);
    }

    // Breaks up a pair, wong or gong where that buys a much better low hand.
    private static List<int> Balance(List<int> seat) => HighIndex(seat) switch
    {
        TeenWong or DayWong => Exchange(seat, 7, unlessBeside: [11]) ?? Exchange(seat, 8, unlessBeside: [11]) ?? seat,
        TeenGong or DayGong => Exchange(seat, 7, unlessBeside: HighHandHasYun(seat) ? [4] : [4, 5]) ?? seat,
        _ => SplitsPair(seat) ? SetCard(seat[0], seat[2], seat[1], seat[3]) : seat,
    };

    private static bool SplitsPair(List<int> seat)
    {
        var fewer = Math.Min(GetNumber(seat[0]), GetNumber(seat[1]));
        var more = Math.Max(GetNumber(seat[0]), GetNumber(seat[1]));
        return HighIndex(seat) switch
        {
            GeeJoonPair => more == 6 && fewer >= 4,
            TeenPair or DayPair or EightsPair when (fewer, more) is (9, 11) => true,
            TeenPair or DayPair when IsGeeJoon(seat[0]) || IsGeeJoon(seat[1]) => (more + 2) % 10 > 5,
            TeenPair or DayPair => (fewer + 2) % 10 >= 6 && (more + 2) % 10 >= 8,
            NinesPair => (fewer, more) is (2 or 10 or 12, 2 or 10 or 12),
            EightsPair or SevensPair => (fewer, more) is (2 or >= 10, 2 or >= 10),
            _ => false,
        };
    }

    // Trades the nine of a wong or the eight of a gong for the low tile with the given pips, if there is one.
    private static List<int>? Exchange(List<int> seat, int pips, ReadOnlySpan<int> unlessBeside)
    {
        var high = NormalizeCard(seat[2]) is Teen or Day ? 3 : 2;
        for (var low = 0; low < 2; low++)
        {
            if (GetNumber(seat[low]) != pips || unlessBeside.Contains(GetNumber(seat[1 - low])))
                continue;
            List<int> exchanged = [.. seat];
            (exchanged[low], exchanged[high]) = (seat[high], seat[low]);
            return exchanged;
        }
        return null;
    }

    // The high hand comes first, unless it can reach seven points while the low hand cannot pass two.
    private static List<int> SetByPoints(IReadOnlyList<int> cards)
    {
        var seats = Pairings(cards).Select(SwapCardIfNeeded).ToList();
        var (bestHigh, bestLow) = (Best(seats, HighIndex), Best(seats, LowIndex));
        return ZeroPoints - HighIndex(bestHigh) >= 7 && ZeroPoints - LowIndex(bestLow) <= 2 ? bestLow : bestHigh;
    }

    private static List<int>[] Pairings(IReadOnlyList<int> tiles) =>
    [
        SetCard(tiles[0], tiles[1], tiles[2], tiles[3]),
        SetCard(tiles[0], tiles[2], tiles[1], tiles[3]),
        SetCard(tiles[0], tiles[3], tiles[1], tiles[2]),
    ];

    private static List<int> Best(IEnumerable<List<int>> seats, Func<List<int>, int> index) => seats.OrderBy(index).First();

    private static bool HighHandHasYun(List<int> seat) => NormalizeCard(seat[2]) == Yun || NormalizeCard(seat[3]) == Yun;

    private static int LowIndex(List<int> seat) => GetCombinationIndex(seat[0], seat[1]);

    private static int HighIndex(List<int> seat) => GetCombinationIndex(seat[2], seat[3]);
}
