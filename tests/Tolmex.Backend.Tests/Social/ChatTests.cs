/*
 * Drives room chat and team chat through the calls a player's device makes, then reads the stored
 * lines straight from the realtime store. Room lines are kept once under public/chats, while a
 * team line is kept in the userOnly node of each member, which TeamLines reads. The first tests
 * cover who may write, what text is accepted and how fast. The two burst tests load the store's
 * single writer and check order, fairness and completeness. ChatOverServer inherits the tests, so
 * they run under that class too.
 */
namespace Tolmex.Backend.Tests.Social;

public class ChatTests : BackendTest
{
    [Fact]
    public async Task RoomsAreThreeLinesAreCheckedAndTheRateIsLimited()
    {
        var ann = await Guest();
        // The room ID becomes part of a store path, so one that climbs out of the chats must be
        // refused as an unknown room.
        await ann.Refused("NoSuchRoom", "m_sendChat", new { chatRoomID = "../userOnly", message = "hi" });
        await ann.Refused("MessageInvalid", "m_sendChat", new { chatRoomID = "en", message = "bell\u0007" });
        await ann.Refused("MessageInvalid", "m_sendChat", new { chatRoomID = "en", message = "\u202Edesrever" });
        await ann.Refused("MessageInvalid", "m_sendChat", new { chatRoomID = "en", message = new string('x', 201) });
        // Five lines pass in a row and the sixth is refused; two seconds on the test's clock are
        // enough for it to pass.
        for (var line = 0; line < 5; line++)
            await ann.Ok("m_sendChat", new { chatRoomID = "cnt", message = $"你好 👋 {line}" });
        await ann.Refused("TooFast", "m_sendChat", new { chatRoomID = "cnt", message = "again" });
        await Advance(TimeSpan.FromSeconds(2));
        await ann.Ok("m_sendChat", new { chatRoomID = "cnt", message = "again" });

        var lines = Backend.Store.Read(db => Backend.Realtime.Stored.Children(db, "public/chats/cnt"));
        var chats = lines.Select(line => Tolmex.Rules.Json.Deserialize<Chat>(line.Json)).ToList();
        // Six entries mean that the refused sixth line left nothing behind, or "again" would stand
        // here twice. The comparison also fixes the order, oldest first.
        Assert.Equal(["你好 👋 0", "你好 👋 1", "你好 👋 2", "你好 👋 3", "你好 👋 4", "again"], chats.Select(chat => chat.message));
        // Lines sent back to back must still get different times.
        Assert.Equal(chats.Count, chats.Select(chat => chat.createdAt).Distinct().Count());
        Assert.All(chats, chat => Assert.Equal(ann.ID, chat.player.playerID));
    }

    [Fact]
    public async Task TeamLinesReachEveryMemberAndADismissedOneReadsNoMore()
    {
        var (ann, bob, eve) = (await Guest(), await Guest(), await Guest());
        var team = await FoundTeam(ann, "Talkers");
        await bob.Ok("m_joinTeam", new { team.teamID });
        await eve.Refused("NotMember", "m_sendTeamChat", new { team.teamID, message = "let me in" });
        await bob.Ok("m_sendTeamChat", new { team.teamID, message = "hello team" });

        // One line each shows that Eve's refused line was not stored and that the sender gets a
        // copy of his own.
        Assert.Single(TeamLines(ann));
        Assert.Single(TeamLines(bob));
        await ann.Ok("m_manageTeamMember", new { team.teamID, playerID = bob.ID, action = 2 });
        await ann.Ok("m_sendTeamChat", new { team.teamID, message = "bye bob" });

        // Dismissal (action 2) also takes away the line Bob already had, not just the later one;
        // Ann keeps both.
        Assert.Empty(TeamLines(bob));
        Assert.Equal(2, TeamLines(ann).Count);
    }

    // Each line is copied to every member's node, so a team's burst is many writes: it must not hold up anybody else's.
    [Fact]
    public async Task ATeamsBurstLetsAnotherPlayersWriteThroughAndReachesEveryMemberInOneOrder()
    {
        const int Members = 25, LinesEach = 2;
        var players = await Task.WhenAll(Enumerable.Range(0, Members).Select(_ => Guest()));
        var team = await FoundTeam(players[0], "Chatters");
        foreach (var member in players.Skip(1))
            await member.Ok("m_joinTeam", new { team.teamID });
        var other = await Guest();

        // The writer is held while the burst comes and the other line follows it, so that the order is the test's own: the
        // team's lines wait their turn, and the other line queues behind its first only.
        var (holding, gate) = (new TaskCompletionSource(), new ManualResetEventSlim());
        // The write blocks inside the writer until the gate opens. It signals holding first, so
        // that the test goes on only once the writer is really occupied, and Patience ends the
        // wait should the test fail before it opens the gate.
        var held = Backend.Store.WriteAsync(_ => { holding.SetResult(); gate.Wait(Patience); });
        await holding.Task.WaitAsync(Patience);
        // ToList starts all 50 calls now; without it the lazy query would send nothing until it
        // was awaited below.
        var burst = players.SelectMany(member => Enumerable.Range(0, LinesEach).Select(line =>
            member.Ok("m_sendTeamChat", new { team.teamID, message = $"{member.ID} {line}" }))).ToList();
        await Eventually(() => Backend.Store.WritesWaiting > 0);
        // Taken before the other player sends, so that a higher count afterwards shows his line in
        // the queue. This relies on the team adding no second write of its own while its first one
        // waits.
        var queued = Backend.Store.WritesWaiting;
        var meanwhile = other.Ok("m_sendChat", new { chatRoomID = "en", message = "meanwhile" });
        await Eventually(() => Backend.Store.WritesWaiting > queued);
        gate.Set();
        await Task.WhenAll([held, meanwhile, .. burst]).WaitAsync(Patience);

        var written = Tolmex.Rules.Json.Deserialize<Chat>(Assert.Single(Backend.Store.Read(db => Backend.Realtime.Stored.Children(db, "public/chats/en"))).Json);
        var seen = players.Select(member => TeamLines(member).Select(line => line.Json).ToList()).ToList();
        // Stored text is compared whole, so members must agree on times and order as well as on
        // words.
        Assert.All(seen, lines => Assert.Equal(seen[0], lines));
        var chats = seen[0].Select(json => Tolmex.Rules.Json.Deserialize<Chat>(json)).ToList();
        // Each message holds its sender's ID and a line number, so 50 different ones prove that no
        // line was lost.
        Assert.Equal(Members * LinesEach, chats.Select(chat => chat.message).Distinct().Count());
        // Exactly one team line is older than the room line: the one already queued. The other 49
        // had to let it pass, where a team queueing its whole burst would give 50.
        Assert.Equal(1, chats.Count(chat => chat.createdAt < written.createdAt));
        Assert.Equal(chats.OrderBy(chat => chat.createdAt), chats);
    }

    // Lines that draw nothing, or whose marks pile up over the lines around them; a few marks on a letter are writing.
    [Theory]
    [InlineData("\u200B", "MessageBlank")]
    [InlineData("\u3164\u3164", "MessageBlank")]
    [InlineData(" \u2800 \uFE0F\u2060 ", "MessageBlank")]
    [InlineData("\u2065\U000E0FFF", "MessageBlank")]                // default ignorable, though not assigned yet
    [InlineData("\U0001D159 \U0001D159", "MessageBlank")]           // a blank note head
    [InlineData("\u303F", "MessageBlank")]                          // a half-filled space, and the mark of a missing object
    [InlineData(" \uFFFC", "MessageBlank")]
    [InlineData(" \u0301\u0301", "TooManyMarks")]                   // marks on a space, and on nothing
    [InlineData("\u0301\u0301", "TooManyMarks")]
    [InlineData("Z\u0301\u0301\u200D\u0301\u0301\u2060\u0301", "TooManyMarks")] // joiners between the marks of one letter
    [InlineData("Z\u0301\u0301\u0301", "TooManyMarks")]
    [InlineData("ok ệ\u0301", "TooManyMarks")]
    [InlineData("Nguyễn ❤️ \u0E17\u0E31\u0E49\u0E07", null)]
    [InlineData("1\uFE0F\u20E3 👨\u200D👩\u200D👧", null)]
    public async Task RoomAndTeamLinesMustShowSomethingReadable(string message, string? reason)
    {
        var ann = await Guest();
        var team = await FoundTeam(ann, "Readers");
        // The same text goes to both kinds of chat, which must give the same verdict.
        foreach (var (function, request) in new (string, object)[] { ("m_sendChat", new { chatRoomID = "en", message }), ("m_sendTeamChat", new { team.teamID, message }) })
        {
            if (reason is null)
                await ann.Ok(function, request);
            else
                await ann.Refused(reason, function, request);
        }

        Assert.Equal(reason is null ? 1 : 0, TeamLines(ann).Count);
    }

    // Each team's lines go one after another, so many teams sending at once could still fill the writer with a line each.
    [Fact]
    public async Task ManyTeamsSendingAtOnceHoldFewLinesBeforeAnybodyElsesWrite()
    {
        const int Teams = 40, LinesEach = 3;
        var founders = await Task.WhenAll(Enumerable.Range(0, Teams).Select(_ => Guest()));
        var teams = new List<Team>();
        foreach (var (founder, number) in founders.Select((founder, number) => (founder, number)))
            teams.Add(await FoundTeam(founder, $"Team {number}"));

        await Task.WhenAll(founders.Zip(teams).SelectMany(pair => Enumerable.Range(0, LinesEach).Select(line =>
            pair.First.Ok("m_sendTeamChat", new { pair.Second.teamID, message = $"line {line}" })))).WaitAsync(Patience);

        // The lower end shows that the peak was measured at all; the upper end is the configured
        // bound, far below the 120 lines sent.
        Assert.InRange(Backend.Get<Tolmex.Backend.Social.Chats>().MostTeamLinesAtOnce, 1, Backend.Options.TeamChatWrites);
        // The bound only delays lines: all three of each team still arrive.
        Assert.All(founders, founder => Assert.Equal(LinesEach, TeamLines(founder).Count));
    }

    /// <summary>
    /// Reads the store and not a reply, so it shows what is kept for this device's player, in the
    /// order the store lists it.
    /// </summary>
    private List<(string Key, string Json)> TeamLines(Device device) =>
        Backend.Store.Read(db => Backend.Realtime.Stored.Children(db, $"userOnly/{device.ID}/teamChats"));
}

public sealed class ChatOverServer : ChatTests, IOverServer;
