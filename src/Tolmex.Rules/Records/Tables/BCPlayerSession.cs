/*
 * Keeps three separate bets and their per-spot results, where index 0 is tie, 1 banker and 2
 * player.
 */
namespace Tolmex.Rules.Records;

/// <summary>A Baccarat seat. Its lists are in the order tie, banker, player.</summary>
public sealed class BCPlayerSession : PlayerSession, IBetResults
{
    [Public] public long bankerBet { get; set; }
    [Public] public long tieBet { get; set; }
    [Public] public long playerBet { get; set; }
    [Public] public List<int> multipliers { get; set; } = [];
    [Public] public List<long> amountWons { get; set; } = [];

    public override void Reset()
    {
        base.Reset();
        (tieBet, bankerBet, playerBet) = (0, 0, 0);
        multipliers = [];
        amountWons = [];
    }

    /// <summary>
    /// Copies the stakes but not multipliers or winnings; a seat of another game fails the cast.
    /// </summary>
    public override void CopyBetsFrom(PlayerSession other)
    {
        var source = (BCPlayerSession)other;
        (tieBet, bankerBet, playerBet) = (source.tieBet, source.bankerBet, source.playerBet);
    }
}
