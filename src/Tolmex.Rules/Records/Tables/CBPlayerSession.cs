namespace Tolmex.Rules.Records;

/// <summary>A Caribbean Stud seat. Its lists are in the order jackpot, ante, play.</summary>
public sealed class CBPlayerSession : PlayOrFoldPlayerSession
{
    [Public] public long jackpotBet { get; set; }
    [Public] public List<int> multipliers { get; set; } = [];

    public override long GetSideBet() => jackpotBet;

    public override void SetSideBet(long bet) => jackpotBet = bet;

    public override void Reset()
    {
        base.Reset();
        multipliers = [];
    }
}
