namespace Tolmex.Rules.Evaluation;

/// <summary>
/// The tile library. A tile is a code from 0 to 31: two copies of the eleven civil tiles, eight mixed tiles and the two
/// gee joon tiles. A seat holds its low hand first and its high hand second. In every index and rank, lower is better.
/// </summary>
public static partial class PaiGow
{
    public const int DECK_SIZE = 32;

    // Single-tile ranks.
    private const int Teen = 0;
    private const int Day = 1;
    private const int Yun = 2;
    private const int MixedNine = 11;
    private const int MixedEight = 13;
    private const int GeeJoon = 19;

    // Combination indexes.
    private const int GeeJoonPair = 0;
    private const int TeenPair = 1;
    private const int DayPair = 2;
    private const int NinesPair = 12;
    private const int EightsPair = 13;
    private const int SevensPair = 14;
    private const int TeenWong = 16;
    private const int DayWong = 17;
    private const int TeenGong = 18;
    private const int DayGong = 19;
    private const int ZeroPoints = 31;

    private static readonly (string Name, int Pips)[] Faces =
    [
        ("teen", 12), ("day", 2), ("yun", 8), ("gor", 4), ("mooy", 10), ("chong", 6),
        ("bon", 4), ("foo", 11), ("ping", 10), ("tit", 7), ("look", 6),
        ("mixed 9", 9), ("mixed 9", 9), ("mixed 8", 8), ("mixed 8", 8),
        ("mixed 7", 7), ("mixed 7", 7), ("mixed 5", 5), ("mixed 5", 5),
        ("6", 0), ("3", 0),
    ];

    private static readonly string[] CombinationNames =
    [
        "gee_joon", "pair_teen", "pair_day", "pair_yun", "pair_gor", "pair_mooy", "pair_chong", "pair_bon",
        "pair_foo", "pair_ping", "pair_tit", "pair_look", "pair_gow", "pair_bot", "pair_chit", "pair_ng",
        "teen_wong", "day_wong", "teen_gong", "day_gong",
    ];

    /// <summary>The tile's face from 0 to 20, which is also the index of its picture.</summary>
    public static int NormalizeCard(int card) => card switch
    {
        < 0 or >= DECK_SIZE => throw new ArgumentOutOfRangeException(nameof(card), card, "A tile code runs from 0 to 31."),
        < 11 => card,
        _ => card - 11,
    };

    /// <summary>The single-tile rank, which the two faces of a mixed or gee joon pair share.</summary>
    public static int NormalizeCardIncludeMixed(int card)
    {
        var face = NormalizeCard(card);
        return face > MixedNine && face % 2 == 0 ? face - 1 : face;
    }

    /// <summary>The tile's pips; 0 for a gee joon tile, which counts 3 or 6 in a sum.</summary>
    public static int GetNumber(int card) => Faces[NormalizeCard(card)].Pips;

    public static string GetName(int card) => Faces[NormalizeCard(card)].Name;

    public static string GetCombinationName(int combination) =>
        CombinationNames.ElementAtOrDefault(combination) ?? Poker.GetNumberName(ZeroPoints - combination);

    public static int GetCombinationSum(int card0, int card1)
    {
        var pips = GetNumber(card0) + GetNumber(card1);
        return (IsGeeJoon(card0), IsGeeJoon(card1)) switch
        {
            (false, false) => pips % 10,
            (true, true) => 9,
            _ => Math.Max((pips + 3) % 10, (pips + 6) % 10),
        };
    }

    /// <summary>0 to 15 are the pairs, 16 to 19 the wongs and gongs, and 22 to 31 nine points down to none.</summary>
    public static int GetCombinationIndex(int card0, int card1)
    {
        var (rank0, rank1) = (NormalizeCardIncludeMixed(card0), NormalizeCardIncludeMixed(card1));
        return (Math.Min(rank0, rank1), Math.Max(rank0, rank1)) switch
        {
            (GeeJoon, GeeJoon) => GeeJoonPair,
            _ when rank0 == rank1 => rank0 < MixedNine ? TeenPair + rank0 : NinesPair + (rank0 - MixedNine) / 2,
            (Teen, MixedNine) => TeenWong,
            (Day, MixedNine) => DayWong,
            (Teen, Yun or MixedEight) => TeenGong,
            (Day, Yun or MixedEight) => DayGong,
            _ => ZeroPoints - GetCombinationSum(card0, card1),
        };
    }

    /// <summary>-1 when the left tile ranks better, 1 when the right one does, otherwise 0.</summary>
    public static int CompareSingle(int leftCard, int rightCard) =>
        Math.Sign(NormalizeCardIncludeMixed(leftCard) - NormalizeCardIncludeMixed(rightCard));

    /// <summary>Two-tile hands: -1 or 1, never a tie. The left hand, the banker's, wins copies and zero against zero.</summary>
    public static int Compare(IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        Compare(left[0], left[1], right[0], right[1]);

    /// <summary>Two seats: the results of the low hands and of the high hands.</summary>
    public static List<int> CompareAll(IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        [Compare(left[0], left[1], right[0], right[1]), Compare(left[2], left[3], right[2], right[3])];

    public static List<int> SetCard(int card0, int card1, int card2, int card3) => [card0, card1, card2, card3];

    /// <summary>The seat with its stronger hand second; empty for fewer than four tiles.</summary>
    public static List<int> SwapCardIfNeeded(IReadOnlyList<int> cards) => cards switch
    {
        [var a, var b, var c, var d, ..] => Compare(a, b, c, d) < 0 ? SetCard(c, d, a, b) : [.. cards],
        _ => [],
    };

    private static int Compare(int left0, int left1, int right0, int right1)
    {
        var (left, right) = (GetCombinationIndex(left0, left1), GetCombinationIndex(right0, right1));
        if (left != right)
            return left < right ? -1 : 1;
        return left != ZeroPoints && CompareSingle(Better(left0, left1), Better(right0, right1)) > 0 ? 1 : -1;
    }

    private static int Better(int card0, int card1) => CompareSingle(card0, card1) > 0 ? card1 : card0;

    private static bool IsGeeJoon(int card) => NormalizeCardIncludeMixed(card) == GeeJoon;
}
