using Tolmex.Rules;

namespace Tolmex.Backend.Social;

/// <summary>The three public rooms and each team's chat. Only the server writes lines, with their sender and time.</summary>
/// <remarks>A team line is copied to the node of every member, who alone may read it; leaving a team clears that node.</remarks>
public sealed class Chats(GameBackend backend) : Feature(backend)
{
    public static readonly IReadOnlyList<string> Rooms = ["en", "cnt", "it"];

    private readonly SocialContent _content = SocialContent.Load();
    private readonly TeamChatTurns _teamTurns = new(backend.Work, backend.Options.TeamChatWrites);
    private long _lastCreatedAt;

    public static string RoomPath(string room) => $"public/chats/{room}";

    /// <summary>The most team lines, of all teams, that have waited for the writer at once.</summary>
    internal int MostTeamLinesAtOnce => _teamTurns.MostAtOnce;

    public static string TeamChatPath(string playerID) => $"userOnly/{playerID}/teamChats";

    public override void Register(FunctionRegistry functions)
    {
        foreach (var room in Rooms)
            Realtime.AllowRead(RoomPath(room), stored: true);
        Realtime.AllowRead(TeamChatPath("{me}"), stored: true);
        functions.Write<RoomLine>("m_sendChat", SendChat);
        functions.Async<TeamLine, object?>("m_sendTeamChat", SendTeamChatAsync);
    }

    private object? SendChat(WriteCall call, RoomLine line)
    {
        Refusal.Unless(line.chatRoomID is not null && Rooms.Contains(line.chatRoomID), "NoSuchRoom");
        var chat = Line(call, line.message);
        Realtime.Stored.Append(call.Tx, RoomPath(line.chatRoomID), chat, _content.ChatHistory);
        return null;
    }

    // Answered once the line is on disk, as a write's answer is; only its wait for the writer is the team's own.
    private async Task<object?> SendTeamChatAsync(Call call, TeamLine line)
    {
        Refusal.Unless(line.teamID is not null && Store.Read(db => TeamRecords.TeamOf(db, call.PlayerID)) == line.teamID, "NotMember");
        await _teamTurns.RunAsync(line.teamID, () => Store.WriteAsync(tx => SendTeamChat(new WriteCall(call.PlayerID, tx), line)));
        return null;
    }

    private void SendTeamChat(WriteCall call, TeamLine line)
    {
        Refusal.Unless(line.teamID is not null && TeamRecords.TeamOf(call.Tx, call.PlayerID) == line.teamID, "NotMember");
        var chat = Line(call, line.message);
        var members = call.Tx.Query<string>("SELECT player_id FROM team_members WHERE team_id = @teamID", new { line.teamID });
        var json = Json.Serialize(chat);
        foreach (var member in members)
            Realtime.Stored.AppendJson(call.Tx, TeamChatPath(member), json, _content.ChatHistory);
    }

    private Chat Line(WriteCall call, string? message)
    {
        Refusal.Unless(message is not null && SocialText.IsValidText(message, _content.MaxChatLength, allowEmpty: false), "MessageInvalid");
        SocialText.RefuseUnreadable(message);
        Limit(call);

        // Clients page and mark lines as read by their times, so no two lines share one.
        // Writes run one at a time, so this needs no lock.
        _lastCreatedAt = Math.Max(call.Now, _lastCreatedAt + 1);
        return new Chat { player = call.Player.ToPublic(), message = message, createdAt = _lastCreatedAt };
    }

    // A bucket of chatBurst lines that refills one line every chatIntervalMs.
    private void Limit(WriteCall call)
    {
        var last = call.Tx.First<(long At, long Burst)?>(
            "SELECT at, burst FROM chat_sends WHERE player_id = @PlayerID", new { call.PlayerID });
        var used = last is { } sent ? Math.Max(0, sent.Burst - (call.Now - sent.At) / _content.ChatIntervalMs) : 0;
        Refusal.If(used >= _content.ChatBurst, "TooFast");
        call.Tx.Execute(
            "INSERT INTO chat_sends VALUES (@PlayerID, @Now, @burst) ON CONFLICT DO UPDATE SET at = @Now, burst = @burst",
            new { call.PlayerID, call.Now, burst = used + 1 });
    }

    private sealed record RoomLine(string? chatRoomID, string? message);

    private sealed record TeamLine(string? teamID, string? message);
}
