/*
 * Cuts the cards by position alone into new lists of 3, 5 and 5, without sorting them, and throws
 * for any count but 13.
 */
namespace Tolmex.Rules.Evaluation;

/// <summary>A thirteen-card arrangement cut into its rows.</summary>
public sealed class CardSet
{
    public const int SIZE = 13;

    public readonly List<int> head;
    public readonly List<int> middle;
    public readonly List<int> tail;

    public CardSet(IReadOnlyList<int> cards)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(cards.Count, SIZE);
        head = [.. cards.Take(..3)];
        middle = [.. cards.Take(3..8)];
        tail = [.. cards.Take(8..)];
    }
}
