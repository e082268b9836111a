using Tolmex.Rules.Evaluation;

namespace Tolmex.Rules.Records;

/// <summary>The outcome of one lucky draw.</summary>
public sealed class DrawCardResult(Poker.Suit suit, int card, Prize prize)
{
    public Poker.Suit suit = suit;
    public int card = card;
    public Prize prize = prize;

    /// <summary>The player after the prize was paid.</summary>
    public Player player = new();
}
