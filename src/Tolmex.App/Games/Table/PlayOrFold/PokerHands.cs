using Tolmex.Rules.Evaluation;

namespace Tolmex.App.Games.Table;

/// <summary>How a game against the dealer reads its hands: their size, names, order on show and the dealer's minimum.</summary>
public sealed class PokerHands
{
    /// <summary>By <see cref="Poker.ThreeCardPokerHand"/>.</summary>
    public static IReadOnlyList<string> ThreeCardNames { get; } =
        ["Zitch", "One Pair", "Flush", "Straight", "Three of a Kind", "Straight Flush"];

    /// <summary>By <see cref="Poker.PokerHand"/>.</summary>
    public static IReadOnlyList<string> FiveCardNames { get; } =
    [
        "Zitch", "One Pair", "Two Pairs", "Three of a Kind", "Straight", "Flush", "Full House", "Four of a Kind",
        "Straight Flush", "Royal Flush",
    ];

    public static PokerHands ThreeCards { get; } = new()
    {
        HandSize = 3,
        NameKey = cards => ThreeCardNames[(int)Poker.CalculateThreeCardPokerHand(cards)],
        VoiceOf = cards => Poker.GetPokerHandName(Poker.CalculateThreeCardPokerHand(cards)),
        Qualifies = Poker.IsQualifiedThreeCardPokerHand,
        IsWorthPlaying = Poker.IsAGoodHandThreeCardPokerHand,
    };

    public static PokerHands FiveCards { get; } = new()
    {
        HandSize = 5,
        NameKey = cards => FiveCardNames[(int)Poker.CalculateHand(cards)],
        VoiceOf = cards => Poker.GetPokerHandName(Poker.CalculateHand(cards)),
        Qualifies = Poker.IsQualifiedCaribbeanStudPokerHand,
        IsWorthPlaying = Poker.IsAGoodCaribbeanStudPokerHand,
    };

    public int HandSize { get; private init; }

    /// <summary>The text key of the hand's category.</summary>
    public Func<IReadOnlyList<int>, string> NameKey { get; private init; } = _ => "";

    /// <summary>The voice-over that announces the category.</summary>
    public Func<IReadOnlyList<int>, string> VoiceOf { get; private init; } = _ => "";

    /// <summary>Whether the dealer's hand is good enough for the dealer to play.</summary>
    public Func<IReadOnlyList<int>, bool> Qualifies { get; private init; } = _ => true;

    /// <summary>Whether a robot plays the hand.</summary>
    public Func<IReadOnlyList<int>, bool> IsWorthPlaying { get; private init; } = _ => false;

    public string NameOf(IReadOnlyList<int> cards) => T(NameKey(cards));

    /// <summary>The order in which the hand is shown; the given list is left as it was.</summary>
    public List<int> Arrange(IReadOnlyList<int> cards) => Poker.Arrange([.. cards]);
}
