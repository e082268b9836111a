using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>What a table remembers of a seated or queued human beyond what it shows.</summary>
internal sealed class Guest
{
    public Purse Purse { get; set; }
    public bool IsOffline { get; set; }

    /// <summary>Bet windows in a row that the player had and let pass; a round as banker or in the queue is none.</summary>
    public int RoundsMissed { get; set; }

    /// <summary>The player had a bet of its own to place in this round, or at a table without bets a decision.</summary>
    public bool OwesMove { get; set; }

    /// <summary>The player has confirmed a bet in this round; a banker confirms 0.</summary>
    public bool HasBet { get; set; }

    /// <summary>The player has money on this round.</summary>
    public bool HasStake { get; set; }

    /// <summary>The player has shown up in this round: bet or decided without the table doing it for them, or asked for the seat.</summary>
    public bool HasActed { get; set; }

    /// <summary>The bet and the decision that the player made in this round, which a repeat must match.</summary>
    public IBetRequest? Bet { get; set; }

    public IDecisionRequest? Decision { get; set; }

    public void StartRound() => (HasBet, HasStake, HasActed, OwesMove, Bet, Decision) = (false, false, false, false, null, null);
}
