using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>What a table remembers of a seated or queued human beyond what it shows.</summary>
internal sealed class Guest
{
    public Purse Purse { get; set; }
    public bool IsOffline { get; set; }
    public int RoundsMissed { get; set; }

    /// <summary>The player has confirmed a bet in this round; a banker confirms 0.</summary>
    public bool HasBet { get; set; }

    /// <summary>The player has money on this round.</summary>
    public bool HasStake { get; set; }

    /// <summary>The player has shown up in this round: bet or decided without the table doing it for them, or asked for the seat.</summary>
    public bool HasActed { get; set; }

    /// <summary>The bet and the decision that the player made in this round, which a repeat must match.</summary>
    public IBetRequest? Bet { get; set; }

    public IDecisionRequest? Decision { get; set; }

    public void StartRound() => (HasBet, HasStake, HasActed, Bet, Decision) = (false, false, false, null, null);
}
