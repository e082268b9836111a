using Microsoft.Extensions.Logging;

namespace Tolmex.App.Social;

/// <summary>The public room of the settings and the player's team chat: every line received, and the two sends.</summary>
/// <remarks>Each conversation listens on a scope of its own, so a reset drops the lines that were still on their way.</remarks>
public sealed class ChatManager : MonoSingleton<ChatManager>
{
    public const string ENGLISH_ROOM = "en";
    public const string CHINESE_ROOM = "cnt";
    public const string INTERNATIONAL_ROOM = "it";
    public const string CHAT_PATH = "public/chats/";
    public const string USER_ONLY_PATH = "userOnly/";
    public const string TEAM_CHAT = "teamChats";

    private Scope? _publicListener;
    private Scope? _teamListener;

    /// <summary>Raised after each line added to either list. One listener: whoever set it last.</summary>
    public Action? ChatReceiveEvent;

    public List<Chat> publicChats = [];
    public List<Chat> teamChats = [];
    public string chatRoomID = INTERNATIONAL_ROOM;

    /// <summary>The room as it becomes part of a path: any id but the three rooms' is the international room.</summary>
    public static string ToRoomID(string? roomID) => roomID is ENGLISH_ROOM or CHINESE_ROOM ? roomID : INTERNATIONAL_ROOM;

    /// <summary>Listens to a room from the start of its history.</summary>
    public void SetUp(string? chatRoomID)
    {
        publicChats = [];
        this.chatRoomID = ToRoomID(chatRoomID);
        var list = publicChats;
        Scope.Renew(ref _publicListener).OnChildAdded<Chat>(CHAT_PATH + this.chatRoomID, chat => Receive(list, chat));
    }

    /// <summary>Listens to the player's own node, where every line of the player's team arrives.</summary>
    public void SetUpTeamChats()
    {
        var path = $"{USER_ONLY_PATH}{Me.playerID}/{TEAM_CHAT}";
        teamChats = [];
        var list = teamChats;
        Scope.Renew(ref _teamListener).OnChildAdded<Chat>(path, chat => Receive(list, chat));
    }

    public List<Chat> GetPublicChats() => publicChats;

    public List<Chat> GetTeamChats() => teamChats;

    public string GetChatRoomID() => chatRoomID;

    /// <summary>Whether the lines of this room are coming in.</summary>
    public bool IsListeningTo(string roomID) => chatRoomID == roomID && _publicListener is { IsAlive: true };

    /// <summary>The time of the line received last; 0 without one.</summary>
    public long GetLastTeamChatTime() => teamChats.Count > 0 ? teamChats[^1].createdAt : 0;

    /// <summary>Says whether the backend took the line, and else why not.</summary>
    /// <remarks>A line taken shows up in the list when it comes back through the listener.</remarks>
    public Task<ChatAnswer> SendChat(string? chatRoomID, string message) =>
        Send("m_sendChat", new { chatRoomID = ToRoomID(chatRoomID), message });

    /// <inheritdoc cref="SendChat"/>
    public Task<ChatAnswer> SendTeamChat(string? teamID, string message) => Send("m_sendTeamChat", new { teamID, message });

    public void RemovePublicChatListener() => _publicListener?.Dispose();

    private void Receive(List<Chat> list, Chat chat)
    {
        list.Add(chat);
        ChatReceiveEvent?.Invoke();
    }

    private async Task<ChatAnswer> Send(string name, object request)
    {
        var refusal = await Cloud.CallAsync(name, request, Cloud.RefusalOf);
        Stage.Log.LogDebug("The line was {Outcome}.", refusal is null ? "sent" : $"not sent ({refusal})");
        return ChatAnswer.Of(refusal);
    }
}
