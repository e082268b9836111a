namespace Tolmex.Rules.Records;

/// <summary>How far a player has read the team chat.</summary>
public sealed class ChatInfo
{
    public enum ChatType { Team }

    public long lastTeamChatTime;
}
