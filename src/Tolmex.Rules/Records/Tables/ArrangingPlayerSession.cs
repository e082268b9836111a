namespace Tolmex.Rules.Records;

/// <summary>A seat with one bet that arranges its hand into rows.</summary>
public abstract class ArrangingPlayerSession : PlayerSession
{
    [Public] public long bet { get; set; }

    /// <summary>The seat's points in each row.</summary>
    [Public] public List<int> scores { get; set; } = [];

    public override void Reset()
    {
        base.Reset();
        bet = 0;
        scores = [];
    }

    public override void CopyBetsFrom(PlayerSession other) => bet = ((ArrangingPlayerSession)other).bet;
}
