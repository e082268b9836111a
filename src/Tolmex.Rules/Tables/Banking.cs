namespace Tolmex.Rules.Tables;

/// <summary>Whom the seats of a game play against.</summary>
public enum Banking
{
    /// <summary>The house, a robot in seat 0.</summary>
    Dealer,

    /// <summary>One of the seats, for two rounds at a time.</summary>
    Rotating,

    /// <summary>Each seat plays each other seat.</summary>
    None,
}
