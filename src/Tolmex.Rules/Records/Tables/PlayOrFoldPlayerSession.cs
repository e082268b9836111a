namespace Tolmex.Rules.Records;

/// <summary>A seat that places an ante, sees its hand and then plays or folds.</summary>
public abstract class PlayOrFoldPlayerSession : PlayerSession, IBetResults
{
    [Public] public long anteBet { get; set; }
    [Public] public long playBet { get; set; }
    [Public] public bool play { get; set; }

    /// <summary>The results by bet spot: side bet, ante, play.</summary>
    [Public] public List<long> amountWons { get; set; } = [];

    /// <summary>The bet beside the ante: pair plus or jackpot.</summary>
    public abstract long GetSideBet();

    public abstract void SetSideBet(long bet);

    public override void Reset()
    {
        base.Reset();
        anteBet = 0;
        playBet = 0;
        play = false;
        amountWons = [];
        SetSideBet(0);
    }

    public override void CopyBetsFrom(PlayerSession other)
    {
        var source = (PlayOrFoldPlayerSession)other;
        anteBet = source.anteBet;
        SetSideBet(source.GetSideBet());
    }
}
