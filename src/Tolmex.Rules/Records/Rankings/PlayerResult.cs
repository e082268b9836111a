namespace Tolmex.Rules.Records;

/// <summary>A player's result in a game, tournament or boss fight. Sorts best first, then earliest, then played.</summary>
public sealed class PlayerResult(Player player, long result) : IComparable<PlayerResult>
{
    public Player player = player;
    public long result = result;
    public long createdAt;
    public bool isWinner;
    public bool hasPlayed;

    public PlayerResult()
        : this(new Player(), 0)
    {
    }

    public DateTimeOffset GetCreatedAt() => Utils.GetDateTime(createdAt);

    public int CompareTo(PlayerResult? other) =>
        other is null ? 1 : (other.result, createdAt, other.hasPlayed).CompareTo((result, other.createdAt, hasPlayed));
}
