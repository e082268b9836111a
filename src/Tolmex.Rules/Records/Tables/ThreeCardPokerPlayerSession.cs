namespace Tolmex.Rules.Records;

/// <summary>A Three Card Poker seat. Its lists are in the order pair plus, ante, play.</summary>
public sealed class ThreeCardPokerPlayerSession : PlayOrFoldPlayerSession
{
    [Public] public long pairPlusBet { get; set; }

    /// <summary>The multipliers of pair plus and of the ante bonus.</summary>
    [Public] public List<int> bonuses { get; set; } = [];

    [Public] public List<long> bonusAmounts { get; set; } = [];

    public override long GetSideBet() => pairPlusBet;

    public override void SetSideBet(long bet) => pairPlusBet = bet;

    public override void Reset()
    {
        base.Reset();
        bonuses = [];
        bonusAmounts = [];
    }
}
