/*
 * Takes teams through the lobby's team window: founding, searching, joining, promoting, chatting
 * and leaving. Players made by Named share _world, so a team founded by one can be found by
 * another. Most steps are clicks followed by a wait for the words that confirm them, and
 * Session.Instance.team or Me.teamID then shows whether the player's own state followed. Two tests
 * skip the windows: one shows a single member row, the other asks TeamMemberPanelController.Rows
 * which buttons a viewer gets.
 */
using Tolmex.App.Social;
using Tolmex.App.Social.Teams;
using Tolmex.App.Tests.Shell.Lobby;
using static Tolmex.App.Core.Shorthands;

namespace Tolmex.App.Tests.Social;

public sealed class TeamWindowTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Ages are counted in whole days and rounded down: 0.2 hours is today, 30 hours is 1 day and
    /// 72 hours is 3. The Chinese wordings have no spaces around the number.
    /// </summary>
    [Theory]
    [InlineData(0.2, Settings.Language.ENGLISH, "Leader - joined today")]
    [InlineData(30, Settings.Language.ENGLISH, "Leader - joined 1 day ago")]
    [InlineData(72, Settings.Language.ENGLISH, "Leader - joined 3 days ago")]
    [InlineData(0.2, Settings.Language.S_CHINESE, "队长 - 今天加入")]
    [InlineData(72, Settings.Language.T_CHINESE, "隊長 - 3天前加入")]
    public void A_member_row_says_how_long_ago_the_member_joined(double hoursAgo, Settings.Language language, string expected)
    {
        using var app = new AppDriver(_world);
        app.ShowEmptyScene(new Player { playerID = "me", name = "Me" }, language);
        // The join time is taken back from the stage's start time, so the result does not depend
        // on the real clock.
        var joinTime = Utils.GetEpoch(StageDriver.StartTime.AddHours(-hoursAgo));
        var row = app.Show(() => new TeamPlayerController());
        app.Do(() => row.SetUp(new TeamPlayer(1, new Player { playerID = "ann", name = "Ann" }, TeamMember.Role.LEADER, 0, false, false, joinTime)));
        app.RunFrame();

        Assert.Contains(expected, app.Texts);
    }

    /// <summary>
    /// One long story, as each step needs the one before: an invite-only team turns Bobby's join
    /// into a request, the accepted request makes him a member who can be promoted, and only a
    /// member can leave.
    /// </summary>
    [Fact]
    public void A_team_is_founded_invite_only_asked_to_join_accepted_promoted_in_and_left()
    {
        var ann = Named("Annika");
        var bob = Named("Bobby");
        ann.OpenLobby(Settings.GameType.BC);
        ann.Click("Team");
        ann.WaitFor(Words.Of("Team create info"));
        ann.Click("Create Team");
        ann.Click("Team name");
        ann.Do(() => ((Tolmex.Engine.Widgets.TextField)ann.Find("Team name")).Text = "Night Owls");
        // One click moves the type on to invite only.
        ann.Click("Team type");
        ann.WaitFor("Invite only");
        ann.Click("Create team");
        ann.WaitFor(Words.Of("Create team success"));
        ann.Click("OK");
        ann.WaitFor(Words.Of("No chat yet"));
        Assert.Equal(Team.Type.INVITE_ONLY, ann.Do(() => Session.Instance.team!.type));

        bob.OpenLobby(Settings.GameType.BC);
        bob.Click("Team");
        bob.Click("Search Team");
        bob.Click("Search teams");
        bob.WaitFor("Night Owls");
        bob.Click("View team");
        bob.Click("Join team");
        bob.WaitFor(Words.Of("Request sent"));
        bob.Click("OK");
        // For an invite-only team, joining merely asks; Bobby has no team until Annika accepts.
        Assert.Null(bob.Me.teamID);

        // Annika closes the window and opens it again before she looks for the request.
        ann.Click("Close");
        ann.Click("Team");
        ann.Click("Join Requests");
        ann.WaitFor("Bobby");
        ann.Click("Accept request");
        ann.WaitFor(Words.Of("No join requests"));
        ann.Click("Members");
        ann.WaitFor("Promote");
        // Exactly one member row may carry Bobby's name, so accepting him must not list him twice.
        Assert.Single(ann.Shown.OfType<TeamPlayerController>(), row => row.Descendants().OfType<Label>().Any(label => label.Text == "Bobby"));
        ann.Click("Promote");
        ann.WaitFor("Make Bobby a co-leader?");
        ann.Click("Yes");
        ann.WaitUntil(() => ann.Texts.Any(text => text.StartsWith("Co-leader", StringComparison.Ordinal)));

        // Bobby has the team's view open above the search, hence two closes.
        bob.Click("Close");
        bob.Click("Close");
        // The first click opens the window from the lobby, which starts a team's member on the
        // chat; the second picks the Team tab inside it.
        bob.Click("Team");
        bob.Click("Team");
        bob.WaitFor("Night Owls");
        bob.WaitFor("Edit team");
        bob.Click("Leave team");
        bob.WaitFor(Words.Of("Ask leave team"));
        bob.Click("Yes");
        bob.WaitFor(Words.Of("Team create info"));
        Assert.Null(bob.Me.teamID);
        // The team is fetched afresh through Annika, which proves that Bobby left on the backend
        // and not just in his own window.
        Assert.Single(ann.Await(() => TeamManager.Instance.GetTeamAsync(ann.Me.teamID))!.members);
    }

    [Fact]
    public void A_taken_team_name_is_refused_with_its_reason_and_the_player_stays_without_a_team()
    {
        var ann = Named("Annika");
        var bob = Named("Bobby");
        // Annika's click on Create team comes first in the loop, so the name goes to her and Bobby
        // gets the refusal.
        foreach (var app in new[] { ann, bob })
        {
            app.OpenLobby(Settings.GameType.BC);
            app.Click("Team");
            app.Click("Create Team");
            app.Do(() => ((Tolmex.Engine.Widgets.TextField)app.Find("Team name")).Text = "Night Owls");
            app.Click("Create team");
        }

        ann.WaitFor(Words.Of("Create team success"));
        bob.WaitFor("The name \"Night Owls\" is already taken. Please choose another.");
        bob.Click("OK");
        Assert.Null(bob.Me.teamID);
        // The refusal must also take down the spinner, or Bobby could not go on from here.
        Assert.False(bob.Do(() => UIManager.Instance.IsSpinnerShown));
    }

    [Fact]
    public void A_team_name_in_mixed_alphabets_is_refused_with_the_rules_of_names()
    {
        var ann = Named("Annika");
        ann.OpenLobby(Settings.GameType.BC);
        ann.Click("Team");
        ann.Click("Create Team");
        ann.Do(() => ((Tolmex.Engine.Widgets.TextField)ann.Find("Team name")).Text = "Night Ow\u0435ls");
        ann.Click("Create team");
        ann.WaitFor(Words.Of("Name invalid message"));
        Assert.Null(ann.Me.teamID);
    }

    [Fact]
    public void A_failed_team_search_says_so_and_keeps_the_last_result()
    {
        var ann = Named("Annika");
        var bob = Named("Bobby");
        ann.OpenLobby(Settings.GameType.BC);
        ann.Click("Team");
        ann.Click("Create Team");
        ann.Do(() => ((Tolmex.Engine.Widgets.TextField)ann.Find("Team name")).Text = "Night Owls");
        ann.Click("Create team");
        ann.WaitFor(Words.Of("Create team success"));

        bob.OpenLobby(Settings.GameType.BC);
        bob.Click("Team");
        bob.Click("Search Team");
        // Searching with nothing typed lists the team too, so no name is entered.
        bob.Click("Search teams");
        bob.WaitFor("Night Owls");
        // The failure starts after a search that worked, so there is a result on show for the
        // second one to keep.
        bob.Network.Fails = name => name == "m_searchTeam";
        bob.Click("Search teams");
        bob.WaitFor(Words.Of("Search failure"));
        Assert.True(bob.Sees("Night Owls"));
    }

    /// <summary>
    /// Builds a team by hand with the signed-in player as one of its members, since Rows takes the
    /// viewer's role from the entry under their ID. The roles are then swapped to see the same rows
    /// as a leader.
    /// </summary>
    [Fact]
    public void Rows_offer_the_actions_of_the_viewers_role_and_never_on_the_viewers_own_row()
    {
        var app = Named("Annika");
        var me = app.Me.playerID;
        Team team = new()
        {
            members =
            {
                [me] = new() { player = new() { playerID = me }, role = TeamMember.Role.CO_LEADER },
                ["lead"] = new() { player = new() { playerID = "lead" }, role = TeamMember.Role.LEADER, scores = { ["pg"] = 5 } },
                ["co"] = new() { player = new() { playerID = "co" }, role = TeamMember.Role.CO_LEADER },
                ["mem"] = new() { player = new() { playerID = "mem" }, role = TeamMember.Role.MEMBER },
            },
        };

        var rows = app.Do(() => TeamMemberPanelController.Rows(team, showManagementButton: true)).ToDictionary(row => row.player.playerID);
        // \"lead\" is the one member with a score and so ranks first. A co-leader gets no buttons
        // on the leader's row.
        Assert.Equal((1, false, false), (rows["lead"].rank, rows["lead"].canShowPromote, rows["lead"].canShowDemote));
        // A co-leader has no say over an equal either, nor over their own row.
        Assert.False(rows["co"].canShowPromote || rows["co"].canShowDemote || rows[me].canShowPromote);
        Assert.True(rows["mem"].canShowPromote && rows["mem"].canShowDemote);

        team.members[me].role = TeamMember.Role.LEADER;
        team.members["lead"].role = TeamMember.Role.CO_LEADER;
        rows = app.Do(() => TeamMemberPanelController.Rows(team, showManagementButton: true)).ToDictionary(row => row.player.playerID);
        // As leader the viewer may promote and demote a co-leader, but still not demote
        // themselves.
        Assert.True(rows["co"].canShowPromote && rows["co"].canShowDemote && !rows[me].canShowDemote);
        // With the switch off even the leader gets no buttons.
        Assert.DoesNotContain(app.Do(() => TeamMemberPanelController.Rows(team, showManagementButton: false)), row => row.canShowPromote || row.canShowDemote);
    }

    [Fact]
    public void A_players_team_tab_shows_their_team_to_view_and_join_and_says_so_when_there_is_none_or_no_record()
    {
        var ann = Named("Annika");
        var bob = Named("Bobby");
        ann.Await(() => TeamManager.Instance.CreateTeam("Larks", "shield1", "shield-frame-silver-1", "background2", "pin3", "", 0));
        bob.OpenLobby(Settings.GameType.BC);

        // This ID belongs to no stored player, so looking up the record finds nothing; the tab
        // must then say that there is no team.
        bob.Do(() => OpenTeamTab(new Player { playerID = "nobody-at-all" }));
        bob.WaitFor("No team");
        bob.Click("Close");

        bob.Do(() => OpenTeamTab(ann.Me));
        bob.WaitFor("Larks");
        bob.Click("View player team");
        bob.Click("Join team");
        bob.WaitFor(Words.Of("Join team success"));
        bob.Click("OK");
        // The success message can come before the session holds the team, so the test waits for
        // the team itself.
        bob.WaitUntil(() => bob.Do(() => Session.Instance.team?.name) == "Larks");
        Assert.Equal(2, ann.Await(() => TeamManager.Instance.GetTeamAsync(bob.Me.teamID))!.members.Count);
    }

    /// <summary>
    /// Opens another player's panel as from a game and turns to its team tab. SetUp goes first, as
    /// the tab needs a player to show; OnButton takes the tab as the number of its Type value.
    /// </summary>
    private static void OpenTeamTab(Player player)
    {
        var panel = UIUtils.PopPanel(new Tolmex.App.Shell.Profile.OtherPlayerPanelController());
        panel.SetUp(player, Tolmex.App.Shell.Profile.OtherPlayerPanelController.Mode.GAME);
        panel.OnButton((int)Tolmex.App.Shell.Profile.OtherPlayerPanelController.Type.TEAM);
    }

    [Fact]
    public void Lines_read_on_the_chat_tab_leave_no_red_dot_on_the_team_button()
    {
        var ann = Named("Annika");
        ann.Await(() => TeamManager.Instance.CreateTeam("Night Owls", "shield0", "shield-frame-gold-0", "background0", "pin0", "", 0));
        // Annika's player is reloaded before the lobby opens, so that the Team button leads to her
        // team's chat rather than to founding one.
        ann.Await(() => PlayerManager.Instance.ReloadPlayer());
        ann.OpenLobby(Settings.GameType.BC);
        ann.Click("Team");
        ann.WaitFor(Words.Of("No chat yet"));
        ann.Wait(1);
        ann.Click("Chat message");
        ann.Type("Hello owls");
        ann.Click("Send button");
        ann.WaitFor("Hello owls");
        // The pause leaves time for the line to count as read while the chat is still open; the
        // one after closing leaves time for a wrong dot to turn up.
        ann.Wait(1);
        ann.Click("Close");
        ann.Wait(1);

        // Asks the lobby for the state behind the dot rather than looking for the picture.
        Assert.False(ann.Do(() => ann.Lobby().HasNewTeamChat()));
    }

    private AppDriver Named(string name) => AppDriver.SignedInAs(_world, name);
}
