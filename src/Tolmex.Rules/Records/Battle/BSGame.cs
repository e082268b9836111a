namespace Tolmex.Rules.Records;

/// <summary>One player's battle against the team's boss of one day.</summary>
public class BSGame
{
    public enum Type { Dice, CardWar, Blackjack, HiLo }

    /// <summary>A battle stays <see cref="Ready"/> through its last blow, so that the scene can still show it.</summary>
    public enum State { NoState, Ready, End }

    public enum Result { NoResult, BossWin, PlayerWin, Tie }

    public string? dateID;
    public string? teamID;
    public string? playerID;
    public required BSPlayerSession bossSession;
    public required BSPlayerSession playerSession;
    public State state;
    public Result result;

    /// <summary>The shoe, the next card first. It never leaves the server.</summary>
    public List<int>? cards;

    /// <summary>Whether a blackjack or hi-lo round is dealt and not yet settled.</summary>
    public bool hasSetUp;

    public bool IsEnd() => IsBossDead() || IsPlayerDead();

    public bool IsBossDead() => bossSession.noOfCoins < 1;

    public bool IsPlayerDead() => playerSession.noOfCoins < 1;

    /// <summary>A copy that the player may see.</summary>
    public BSGame WithoutShoe()
    {
        var copy = Json.Clone(this);
        copy.cards = null;
        return copy;
    }
}
