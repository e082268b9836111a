namespace Tolmex.Rules.Records;

/// <summary>The humans seated at one stake level of a game.</summary>
public sealed class LevelInfo
{
    public int level;
    public int noOfHumanPlayers;
}
