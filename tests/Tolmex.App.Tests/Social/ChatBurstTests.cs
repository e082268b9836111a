using Tolmex.App.Social;
using Tolmex.App.Tests.Shell.Lobby;
using Tolmex.Engine.Input;
using Tolmex.Engine.Widgets;
using static Tolmex.App.Core.Shorthands;

namespace Tolmex.App.Tests.Social;

/// <summary>Fifteen lines typed fast, in a room and in a team, as a friend reads them in another window.</summary>
public class ChatBurstTests : IDisposable
{
    private const int Burst = 15;
    private readonly TestWorld _world;

    public ChatBurstTests()
        : this(overServer: false)
    {
    }

    protected ChatBurstTests(bool overServer) => _world = new(overServer: overServer);

    public void Dispose()
    {
        _world.Dispose();
        GC.SuppressFinalize(this);
    }

    public static TheoryData<bool> Rooms => [false, true];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Lines_typed_fast_reach_the_friend_each_as_its_own_line_once_the_player_waits_and_sends_again(bool team)
    {
        var ann = Named("Annika");
        var bob = Named("Bobby");
        if (team)
        {
            var larks = ann.Await(() => TeamManager.Instance.CreateTeam("Larks", "shield1", "shield-frame-silver-1", "background2", "pin3", "", 0));
            bob.Await(() => TeamManager.Instance.JoinTeam(larks.teamID));
            foreach (var app in new[] { ann, bob })
                app.Await(() => PlayerManager.Instance.ReloadPlayer());
        }

        foreach (var app in new[] { ann, bob })
        {
            app.OpenLobby(Settings.GameType.BC);
            app.Click(team ? "Team" : "Chat");
            app.WaitFor(Words.Of("No chat yet"));
        }

        ann.Network.Delay = name => name.StartsWith("m_send", StringComparison.Ordinal) ? 0.2 : 0;
        ann.Click("Chat message");
        for (var line = 1; line <= Burst; line++)
        {
            ann.Type($"burst line {line}");
            ann.Press(Key.Enter);
        }

        // The pace lets five through; the sixth comes back to the field as it was, and the rest wait, each whole.
        var tooFast = ann.Do(() => T("Chat too fast"));
        ann.WaitUntil(() => FieldText(ann) != "", 10);
        Assert.Equal("burst line 6", FieldText(ann));
        Assert.Equal($"{tooFast} {ann.Do(() => T("Chat lines waiting", Burst - 6))}", Status(ann));

        // Typing on without looking starts a line of its own rather than running into the one that came back.
        ann.Type("late");
        Assert.Equal("late", FieldText(ann));
        for (var key = 0; key < 4; key++)
            ann.Press(Key.Backspace);

        // Sent again as the pace allows, every line goes as itself.
        for (var round = 0; round < Burst && Lines(bob).Count < Burst; round++)
        {
            ann.Wait(2.5);
            ann.Click("Send button");
            ann.Wait(1);
        }

        bob.WaitUntil(() => Lines(bob).Count == Burst, 10);
        Assert.Equal(Enumerable.Range(1, Burst).Select(line => $"burst line {line}"), Lines(bob));
        Assert.Equal(Lines(bob), Lines(ann));
        bob.WaitFor("burst line 14");

        // The times of an open conversation move on.
        var first = bob.Do(() => TimeAgo(ChatsOf(bob, team)[^1].createdAt));
        bob.Wait(125);
        Assert.NotEqual(first, bob.Do(() => TimeAgo(ChatsOf(bob, team)[^1].createdAt)));
        bob.WaitFor(bob.Do(() => TimeAgo(ChatsOf(bob, team)[^1].createdAt)));

        List<string> Lines(AppDriver app) => app.Do(() => ChatsOf(app, team).Select(chat => chat.message).ToList());
    }

    private static List<Chat> ChatsOf(AppDriver app, bool team) =>
        team ? ChatManager.Instance.GetTeamChats() : ChatManager.Instance.GetPublicChats();

    private static string Status(AppDriver app) => app.Sees("Chat status") ? app.Do(() => ((Label)app.Find("Chat status")).Text) : "";

    private static string FieldText(AppDriver app) => app.Do(() => ((TextField)app.Find("Chat message")).Text);

    private AppDriver Named(string name) => AppDriver.SignedInAs(_world, name);
}

public sealed class ChatBurstOverServerTests() : ChatBurstTests(overServer: true);
