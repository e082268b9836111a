namespace Tolmex.Rules.Records;

/// <summary>A Baccarat seat. Its lists are in the order tie, banker, player.</summary>
public sealed class BCPlayerSession : PlayerSession, IBetResults
{
    public long bankerBet { get; set; }
    public long tieBet { get; set; }
    public long playerBet { get; set; }
    public List<int> multipliers { get; set; } = [];
    public List<long> amountWons { get; set; } = [];

    public override void Reset()
    {
        base.Reset();
        (tieBet, bankerBet, playerBet) = (0, 0, 0);
        multipliers = [];
        amountWons = [];
    }

    public override void CopyBetsFrom(PlayerSession other)
    {
        var source = (BCPlayerSession)other;
        (tieBet, bankerBet, playerBet) = (source.tieBet, source.bankerBet, source.playerBet);
    }
}
