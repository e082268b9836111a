namespace Tolmex.Rules.Evaluation;

// Baccarat and blackjack totals.
public static partial class Poker
{
    /// <summary>The ace is 1; ten and the pictures are 10.</summary>
    public static int GetBCNumber(int cardIndex) => Math.Min(GetNumber(cardIndex), 10);

    public static int GetBCPoints(IReadOnlyList<int> cards) => cards.Sum(GetBCNumber) % 10;

    public static bool IsBCNatural(IReadOnlyList<int> cards) => cards.Count == 2 && GetBCPoints(cards) >= 8;

    /// <summary>The total with every ace as 11.</summary>
    public static int GetBJHardPoints(IReadOnlyList<int> cards) => cards.Sum(card => IsAce(card) ? 11 : GetBCNumber(card));

    /// <summary>The total that counts: aces drop to 1 for as long as the hand would bust.</summary>
    public static int GetBJSoftPoints(IReadOnlyList<int> cards)
    {
        var points = GetBJHardPoints(cards);
        for (var aces = cards.Count(IsAce); aces > 0 && points > 21; aces--)
            points -= 10;
        return points;
    }

    public static bool IsBJBlackjack(IReadOnlyList<int> cards) => cards.Count == 2 && GetBJHardPoints(cards) == 21;

    public static bool IsBJBust(IReadOnlyList<int> cards) => GetBJSoftPoints(cards) > 21;

    private static bool IsAce(int card) => GetNumber(card) == 1;
}
