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

    /// <summary>The player has bet or decided in this round without the table doing it for them.</summary>
    public bool HasActed { get; set; }

    public void StartRound() => (HasBet, HasStake, HasActed) = (false, false, false);
}
