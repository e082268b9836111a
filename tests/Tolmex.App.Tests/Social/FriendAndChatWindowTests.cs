/*
 * Plays the friends window and the public chat as players do, by clicking, typing and waiting for
 * words to show. Named signs a player into the shared _world, so what one player sends can reach
 * another. A manager's Instance read inside Do or Await belongs to that driver's player, which is
 * how the tests compare what two players hold. Network.Fails and Network.Delay work on one driver
 * by function name; they are set after the sign-in, just before the step they are meant to
 * disturb.
 */
using Tolmex.App.Social;
using Tolmex.App.Social.Friends;
using Tolmex.App.Tests.Shell.Lobby;
using static Tolmex.App.Core.Shorthands;

namespace Tolmex.App.Tests.Social;

public sealed class FriendAndChatWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no player, friendship or chat line carries
    /// over from one test to the next.
    /// </summary>
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Follows one friendship from search to removal. Annika stays in the lobby with her window
    /// open while Bobby answers in his, so her side has to change through what reaches her rather
    /// than through a click.
    /// </summary>
    [Fact]
    public void A_player_found_by_name_is_asked_accepts_in_the_requests_tab_and_both_see_each_other_as_friends()
    {
        var ann = Named("Annika");
        var bob = Named("Bobby");
        ann.OpenLobby(Settings.GameType.BC);
        ann.Click("Friends");
        ann.WaitFor(Words.Of("No friends yet"));
        ann.Click("Add Friend");
        ann.Click("Player name");
        ann.Type("Bobby");
        ann.Click("Search button");
        ann.WaitFor("Bobby");
        ann.Click("Add friend button");
        ann.WaitFor(Words.Of("Friend request sent message"));
        ann.Click("OK");

        // Away from the lobby nobody asks Bob about it: he answers in the window.
        bob.Do(() => SocialOpeners.PopFriends(_ => { }, () => { }));
        bob.Click("Friend Requests");
        bob.WaitFor("Annika");
        // Single also fails if the request is listed twice.
        Assert.Equal(FriendPlayerController.Mode.REQUEST_FRIEND, bob.Do(() => bob.Shown.OfType<FriendPlayerController>().Single().mode));
        bob.Click("Accept button");
        bob.WaitFor(Words.Of("No friend requests"));
        bob.Click("Friends");
        bob.WaitFor("Annika");
        // Where Annika is shown to be depends on what her status says by now, so any of the
        // wordings for a friend's whereabouts will do.
        Assert.Contains(bob.Texts, text => text.StartsWith("Playing", StringComparison.Ordinal) || text is "In the lobby" or "Offline"
            || text.StartsWith("Last online", StringComparison.Ordinal));

        // Annika has not touched her window since sending the request; the news of the answer has
        // to come to her.
        ann.WaitFor("Bobby is now your friend!");
        ann.Click("OK");
        Assert.True(ann.Sees("Bobby"));
        // The search result found before the friendship is still on show, and its row must have
        // dropped the button.
        Assert.False(ann.Sees("Add friend button"), "The search still offers to befriend a friend.");
        ann.Click("Friends");
        ann.WaitFor("Remove button");
        ann.Click("Remove button");
        ann.WaitFor("Remove Bobby from your friends?");
        ann.Click("Yes");
        ann.WaitFor(Words.Of("No friends yet"));
        // The list is read only after a reload that worked. A failed reload yields null, on which
        // Assert.Empty throws, so it cannot pass for an empty list.
        Assert.Empty(bob.Do(() => bob.Await(() => FriendManager.Instance.GetFriendsAsync(FriendManager.FriendType.FRIEND))
            ? FriendManager.Instance.friends : null!));
    }

    [Fact]
    public void Enter_in_the_name_field_searches_as_the_button_does()
    {
        var ann = TypingInTheSearchTab("Bobby");
        ann.Press(Tolmex.Engine.Input.Key.Enter);
        ann.WaitFor("Bobby");
        Assert.True(ann.Sees("Add friend button"));
    }

    [Fact]
    public void A_failed_search_says_so_rather_than_that_nobody_has_the_name()
    {
        var ann = TypingInTheSearchTab("Bobby");
        // Only the search call fails, and only now, so signing in and opening the window went
        // through normally.
        ann.Network.Fails = name => name == "m_searchPlayer";
        ann.Click("Search button");
        ann.WaitFor(Words.Of("Search failure"));
        Assert.False(ann.Sees("Add friend button"));
    }

    /// <summary>
    /// Sends one line that must arrive whole, then one that the network drops. The emoji are
    /// sequences of several code points, which shows whether text is shaped as well as carried.
    /// </summary>
    [Fact]
    public void A_line_in_chinese_with_emoji_reaches_the_other_player_and_a_refused_line_keeps_its_text()
    {
        const string line = "大家好 🎲 👨‍👩‍👧🇨🇳";
        var ann = Named("Annika 👨‍👩‍👧🇸🇪");
        var bob = Named("Bobby");
        ann.OpenLobby(Settings.GameType.BC);
        bob.OpenLobby(Settings.GameType.BC);
        ann.Click("Chat");
        ann.WaitFor(Words.Of("No chat yet"));
        ann.Click("Chat message");
        ann.Type(line);
        ann.Click("Send button");
        ann.WaitFor(line);
        bob.Click("Chat");
        bob.WaitFor(line);

        // The family and the flag each show as one picture of the emoji font, in the name as in the line.
        foreach (var (text, emoji) in new[] { ("Annika 👨‍👩‍👧🇸🇪", 2), (line, 3) })
        {
            // Bobby's window is the one measured, so the name and the line have both travelled
            // through the backend.
            var layout = bob.Do(() => ((Label)bob.Find(text)).Fitted!);
            var glyphs = layout.Glyphs().Where(glyph => glyph.Typeface.FamilyName == "Noto Color Emoji").ToArray();
            using var font = new SkiaSharp.SKFont(glyphs[0].Typeface);
            Assert.Equal(emoji, glyphs.Length);
            // These are the glyphs of the man alone and of the flag letters C and S. Finding one
            // would mean that the family or a flag had been drawn in pieces: C begins the flag in
            // the line and S the one in the name.
            Assert.Empty(glyphs.Select(glyph => glyph.Id).Intersect(font.GetGlyphs("👨🇨🇸")));
        }

        ann.Network.Fails = name => name == "m_sendChat";
        ann.Click("Chat message");
        ann.Type("again");
        ann.Click("Send button");
        ann.WaitFor(Words.Of("Network problem"));
        Assert.Equal("again", ann.Do(() => ((Tolmex.Engine.Widgets.TextField)ann.Find("Chat message")).Text));
    }

    /// <summary>
    /// The first line holds a zero-width space and a Hangul filler, which leave no mark; the second
    /// piles three combining accents on one letter. Each must stay in the field with its own
    /// reason.
    /// </summary>
    [Fact]
    public void A_line_that_would_draw_nothing_or_over_others_comes_back_with_its_reason()
    {
        var ann = Named("Annika");
        ann.OpenLobby(Settings.GameType.BC);
        ann.Click("Chat");
        ann.WaitFor(Words.Of("No chat yet"));
        foreach (var (line, reason) in new[] { ("\u200B\u3164", "Chat line blank"), ("ok Z\u0301\u0301\u0301", "Chat line marks") })
        {
            ann.Do(() => ((Tolmex.Engine.Widgets.TextField)ann.Find("Chat message")).Text = line);
            ann.Click("Send button");
            ann.WaitFor(ann.Do(() => T(reason)));
            Assert.Equal(line, ann.Do(() => ((Tolmex.Engine.Widgets.TextField)ann.Find("Chat message")).Text));
        }

        // The refusals must also have kept both lines out of the room.
        Assert.Empty(ann.Do(() => ChatManager.Instance.GetPublicChats()));
    }

    /// <summary>
    /// Sends eight lines faster than the pace allows. Five are taken, the sixth returns to the
    /// field and the last two wait behind it, until a later send takes them along in order.
    /// </summary>
    [Fact]
    public void Lines_typed_while_others_are_on_their_way_go_out_in_order_and_those_refused_for_pace_come_back_to_the_box()
    {
        var ann = Named("Annika");
        ann.OpenLobby(Settings.GameType.BC);
        ann.Click("Chat");
        ann.WaitFor(Words.Of("No chat yet"));
        ann.Network.Delay = name => name == "m_sendChat" ? 0.3 : 0;
        ann.Click("Chat message");
        for (var line = 1; line <= 8; line++)
        {
            ann.Type($"line {line}");
            ann.Press(Tolmex.Engine.Input.Key.Enter);
        }

        // The count leaves out the line already back in the field: 8 typed, 5 sent and 1 returned
        // make 2 waiting.
        var waiting = ann.Do(() => $"{T("Chat too fast")} {T("Chat lines waiting", 2)}");
        ann.WaitFor(waiting);
        Assert.Equal(["line 1", "line 2", "line 3", "line 4", "line 5"], ann.Do(() => ChatManager.Instance.GetPublicChats().Select(chat => chat.message)));
        Assert.Equal("line 6", ann.Do(() => ((Tolmex.Engine.Widgets.TextField)ann.Find("Chat message")).Text));

        // Another tab builds the room's page anew, and what came back is still there with its reason.
        ann.Click("Settings");
        ann.Click("Chat Room");
        ann.WaitFor(waiting);
        Assert.Equal("line 6", ann.Do(() => ((Tolmex.Engine.Widgets.TextField)ann.Find("Chat message")).Text));

        // What is typed next goes after the lines that came back, as a line of its own.
        ann.Wait(10);
        // The ten seconds before this let the pace recover; without them the four lines still to
        // go could be refused again.
        ann.Click("Chat message");
        ann.Press(Tolmex.Engine.Input.Key.End);
        ann.Type("more");
        Assert.Equal("more", ann.Do(() => ((Tolmex.Engine.Widgets.TextField)ann.Find("Chat message")).Text));
        ann.Click("Send button");
        ann.WaitFor("more");
        ann.WaitUntil(() => !ann.Sees("Chat status"), 1);
        Assert.Equal(["line 1", "line 2", "line 3", "line 4", "line 5", "line 6", "line 7", "line 8", "more"],
            ann.Do(() => ChatManager.Instance.GetPublicChats().Select(chat => chat.message)));
        Assert.Equal("", ann.Do(() => ((Tolmex.Engine.Widgets.TextField)ann.Find("Chat message")).Text));
    }

    /// <summary>
    /// Uses the companion that is shown at a table instead of the friends window. Annika first
    /// answers a request from Bobby, then has her own accepted by Carla.
    /// </summary>
    [Fact]
    public void At_a_table_a_request_is_asked_about_and_the_friend_who_accepted_is_named()
    {
        var ann = Named("Annika");
        var bob = Named("Bobby");
        ann.Show(() => new FriendNotificationCompanion());
        bob.Do(() => FriendManager.Instance.AddFriend(ann.Me.playerID, _ => { }));
        ann.WaitFor("Bobby would like to be your friend. Accept?");
        ann.Click("Yes");
        // Bobby's list is fetched again at each poll, since nothing here keeps it up to date for
        // him.
        ann.WaitUntil(() => bob.Await(() => FriendManager.Instance.GetFriendsAsync(FriendManager.FriendType.FRIEND))
            && bob.Do(() => FriendManager.Instance.friends.Count) == 1);
        // Annika's list is read without a fetch by the test, so her app must have renewed it after
        // the answer.
        ann.WaitUntil(() => ann.Do(() => FriendManager.Instance.friends.Select(friend => friend.name).ToList()) is ["Bobby"], 5);

        var carl = Named("Carla");
        ann.Do(() => FriendManager.Instance.AddFriend(carl.Me.playerID, _ => { }));
        // The request needs a moment to reach the backend, or Carla would be answering one that is
        // not there yet.
        ann.Wait(1);
        carl.Do(() => FriendManager.Instance.AnswerFriend(ann.Me.playerID, true, _ => { }));
        ann.WaitFor("Carla is now your friend!");
    }

    // Annika, with Bobby to be found, has typed his name in the search tab of the friends window.
    private AppDriver TypingInTheSearchTab(string name)
    {
        // Bobby is signed in just so that the world has a player to find; the search itself is
        // left to the caller.
        Named("Bobby");
        var ann = Named("Annika");
        ann.Do(() => SocialOpeners.PopFriends(_ => { }, () => { }));
        ann.Click("Add Friend");
        ann.Click("Player name");
        ann.Type(name);
        return ann;
    }

    private AppDriver Named(string name) => AppDriver.SignedInAs(_world, name);
}
