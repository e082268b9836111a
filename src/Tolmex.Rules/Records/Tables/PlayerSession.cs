namespace Tolmex.Rules.Records;

/// <summary>One seat of a table; each game adds its bets and results.</summary>
public abstract class PlayerSession
{
    public enum State
    {
        NO_STATE,
        BET,
        BET_COMPLETED,
        SET_UP,
        SET_UP_COMPLETED,
        COMPARE,
        COMPARE_COMPLETED,
    }

    [Public] public Player? player { get; set; }

    /// <summary>The player's chips at this table. Bets stay in it until they are settled.</summary>
    [Public] public long balance { get; set; }

    [Secret(OpensAtCompare = true)]
    public List<int> cards { get; set; } = [];

    [Public] public long amountWon { get; set; }
    [Public] public State state { get; set; }
    [Public] public Player? queuePlayer { get; set; }

    /// <summary>The player leaves when the round ends.</summary>
    [Public] public bool quit { get; set; }

    public bool IsEmpty() => player is null;

    public bool IsHuman() => player is { type: Player.Type.HUMAN };

    public bool IsRobot() => player is { type: Player.Type.ROBOT };

    public string? GetPlayerName() => player?.name;

    /// <summary>Prepares the seat for a new round and keeps who sits there.</summary>
    public virtual void Reset()
    {
        cards = [];
        amountWon = 0;
        state = State.NO_STATE;
        quit = false;
    }

    public void Clear(bool keepPlayer = false)
    {
        Reset();
        if (keepPlayer)
            return;
        player = null;
        queuePlayer = null;
        balance = 0;
    }

    /// <summary>Takes over the bets that a player places while betting from the same seat of another snapshot.</summary>
    public abstract void CopyBetsFrom(PlayerSession other);

    internal PlayerSession ShallowCopy() => (PlayerSession)MemberwiseClone();
}
