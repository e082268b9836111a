namespace Tolmex.Rules.Records;

/// <summary>A line in a public or team chat room.</summary>
public sealed class Chat
{
    public Player player = new();
    public string message = "";
    public long createdAt;

    public DateTimeOffset GetCreatedAt() => Utils.GetDateTime(createdAt);
}
