namespace Tolmex.Rules.Evaluation;

/// <summary>The ranks of a hand of up to five cards, with the ace as 14 and -1 for a group that it lacks.</summary>
public sealed class CardInfo
{
    public int fourOfAKind = -1;
    public int threeOfAKind = -1;
    public int firstPair = -1;
    public int secondPair = -1;

    /// <summary>Highest first.</summary>
    public List<int> singleCards = [];
}
