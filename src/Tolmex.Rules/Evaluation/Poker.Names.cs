/*
 * Turns hand categories, naturals and digits into fixed strings through switches and one array.
 * Three-card categories go through the five-card names, and a natural's clip name is derived from
 * its text key, so changing a string in either place changes both results. Values without a name
 * give an empty string rather than an exception.
 */
namespace Tolmex.Rules.Evaluation;

// Names of voice-over clips and text keys.
public static partial class Poker
{
    private static readonly string[] NumberNames =
        ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    public static string GetPokerHandName(PokerHand hand) => hand switch
    {
        PokerHand.ZITCH => "zitch",
        PokerHand.PAIR => "one_pair",
        PokerHand.TWO_PAIRS => "two_pairs",
        PokerHand.THREE_OF_A_KIND => "three_of_a_kind",
        PokerHand.STRAIGHT => "straight",
        PokerHand.FLUSH => "flush",
        PokerHand.FULL_HOUSE => "full_house",
        PokerHand.FOUR_OF_A_KIND => "four_of_a_kind",
        PokerHand.STRAIGHT_FLUSH => "straight_flush",
        PokerHand.ROYAL_FLUSH => "royal_flush",
        _ => "",
    };

    /// <summary>
    /// Maps member by member because the two enums number their categories differently: FLUSH is 2
    /// here, and a cast would make it TWO_PAIRS.
    /// </summary>
    public static string GetPokerHandName(ThreeCardPokerHand hand) => GetPokerHandName(hand switch
    {
        ThreeCardPokerHand.PAIR => PokerHand.PAIR,
        ThreeCardPokerHand.FLUSH => PokerHand.FLUSH,
        ThreeCardPokerHand.STRAIGHT => PokerHand.STRAIGHT,
        ThreeCardPokerHand.THREE_OF_A_KIND => PokerHand.THREE_OF_A_KIND,
        ThreeCardPokerHand.STRAIGHT_FLUSH => PokerHand.STRAIGHT_FLUSH,
        _ => PokerHand.ZITCH,
    });

    /// <summary>The natural's key in the text table.</summary>
    public static string GetNaturalName(Natural natural) => natural switch
    {
        Natural.PURE_DRAGON => "Pure Dragon",
        Natural.DRAGON => "Dragon",
        Natural.SIX_PAIRS => "6 Pairs",
        Natural.THREE_STRAIGHTS => "3 Straights",
        Natural.THREE_FLUSHES => "3 Flushes",
        _ => "",
    };

    /// <summary>The natural's voice-over clip.</summary>
    public static string GetNaturalFileName(Natural natural) => GetNaturalName(natural).ToLowerInvariant().Replace(' ', '_');

    /// <summary>
    /// Numbers outside 0 to 9 give an empty string. PaiGow names its point hands here: index 22
    /// becomes 31 - 22, "nine".
    /// </summary>
    public static string GetNumberName(int number) => NumberNames.ElementAtOrDefault(number) ?? "";
}
