namespace Tolmex.Rules.Records;

/// <summary>One entry of a player's friend list.</summary>
public sealed class FriendInfo
{
    public Player player = new();
    public bool isOnline;
    public long createdAt;
}
