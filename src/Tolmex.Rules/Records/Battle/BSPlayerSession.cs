using Tolmex.Rules.Evaluation;

namespace Tolmex.Rules.Records;

/// <summary>One side of a battle: the boss's or the player's.</summary>
public class BSPlayerSession
{
    public enum HiLoResult { Right, Wrong, Netural }

    public const int DIE_FACES = 6;

    public Player player = new();

    /// <summary>The last die, as a face from 0 to 5.</summary>
    public int dice;
    public int cardWarCard;
    public List<int> blackjackCards = [];

    /// <summary>After a deal, the card to guess against; after a guess, that card and the one drawn.</summary>
    public List<int> hiLoCards = [];

    /// <summary>The coins that this side loses with the next round.</summary>
    public int bet;
    public int noOfCoins = 20;
    public bool isHi;
    public HiLoResult hiLoResult;

    public bool IsBust() => Poker.IsBJBust(blackjackCards);
}
