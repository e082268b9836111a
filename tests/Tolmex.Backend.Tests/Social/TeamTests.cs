/*
 * Covers teams from founding to their end: joining and asking to join, roles, succession, search
 * and the limit on members. Each test founds its teams through m_createTeam with a request from
 * Banner, whose type decides whether others join at once (0) or must ask (1). Most results are
 * read from replies. A few steps go straight to the store, to set scores or to take the database
 * back to a state before the search index. Configure sets small bounds on join requests, which the
 * first two tests count on exactly. TeamsOverServer inherits all the tests.
 */
using Tolmex.Backend.Social;

namespace Tolmex.Backend.Tests.Social;

public class TeamTests : BackendTest
{
    /// <summary>
    /// Gives a request whose banner parts are accepted, so that a test varies only the name, the
    /// type or the team. The teamID stays null when a team is created and is set when m_setTeam
    /// changes one.
    /// </summary>
    private static object Banner(string name, int type = 0, string? teamID = null) => new
    {
        teamID,
        name,
        shapeID = "shield7",
        frameID = "shield-frame-silver-7",
        backgroundID = "background3",
        iconID = "pin33",
        description = "",
        type,
    };

    /// <summary>
    /// Small bounds let four strangers reach them. The wait after a decline must stay shorter than
    /// the lifetime of a request, because the first test lets the wait run out and expects a
    /// request made before it to be still there.
    /// </summary>
    protected override BackendOptions Configure(BackendOptions options) =>
        options with
        {
            TeamRequestsPerTeam = 3,
            TeamRequestsPerPlayer = 2,
            DeclinedTeamWait = TimeSpan.FromDays(2),
            TeamRequestLifetime = TimeSpan.FromDays(3),
        };

    [Fact]
    public async Task JoinRequestsAreBoundedForTheTeamAndTheAskerAndADeclinedAskerWaits()
    {
        var leader = await Guest();
        var teams = new List<Team> { await leader.Ok<Team>("m_createTeam", Banner("Jade Dragons", type: 1)) };
        foreach (var name in new[] { "Red Cranes", "Blue Herons" })
            teams.Add(await (await Guest()).Ok<Team>("m_createTeam", Banner(name, type: 1)));
        var strangers = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Guest()));
        var jade = new { teams[0].teamID };

        foreach (var stranger in strangers.Take(3))
            await stranger.Ok("m_joinTeam", jade);
        await strangers[3].Refused("TooManyReceived", "m_joinTeam", jade);
        // Asking again where a request already waits succeeds even though the team is full at
        // three, and it takes no second place from the asker: he can still ask one more team
        // before his own bound of two stops him.
        await strangers[0].Ok("m_joinTeam", jade);
        await strangers[0].Ok("m_joinTeam", new { teams[1].teamID });
        await strangers[0].Refused("TooManySent", "m_joinTeam", new { teams[2].teamID });

        // Each decline frees a place at the team and one at the asker, and starts the asker's wait
        // for this team only.
        foreach (var stranger in strangers.Take(3))
            await leader.Ok("m_answerTeamJoinRequest", new { jade.teamID, playerID = stranger.ID, accept = false });
        foreach (var stranger in strangers.Take(3))
            await stranger.Refused("Declined", "m_joinTeam", jade);
        // The fourth stranger was refused for lack of room, not declined, so he needs no wait.
        await strangers[3].Ok("m_joinTeam", jade);
        // With the Jade request declined he has one left, at teams[1], so this second one fits his
        // bound.
        await strangers[0].Ok("m_joinTeam", new { teams[2].teamID });

        await Advance(TimeSpan.FromDays(2));
        await strangers[1].Ok("m_joinTeam", jade);
        // Two days end the wait but not the three-day lifetime, so the request of strangers[3]
        // still stands, ahead of the newer one.
        Assert.Equal([strangers[3].ID, strangers[1].ID], (await leader.Ok<Team>("m_getTeam", jade)).joinRequests.Keys);
    }

    // Leaders who never answer would otherwise close their team to askers, and an asker to every team, for good.
    [Fact]
    public async Task RequestsThatNobodyAnswersLapseAndFreeBothBounds()
    {
        var teams = new List<Team>();
        foreach (var name in new[] { "Jade Dragons", "Red Cranes", "Blue Herons" })
            teams.Add(await (await Guest()).Ok<Team>("m_createTeam", Banner(name, type: 1)));
        var strangers = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Guest()));
        var jade = new { teams[0].teamID };
        foreach (var stranger in strangers.Take(3))
            await stranger.Ok("m_joinTeam", jade);
        // This brings the first stranger to his bound of two, while the three requests above bring
        // the team to its own.
        await strangers[0].Ok("m_joinTeam", new { teams[1].teamID });

        // One minute before the first requests lapse both bounds must still hold; two minutes
        // later, one minute past the lifetime, both must be free.
        await Advance(TimeSpan.FromDays(3) - TimeSpan.FromMinutes(1));
        await strangers[3].Refused("TooManyReceived", "m_joinTeam", jade);
        await strangers[0].Refused("TooManySent", "m_joinTeam", new { teams[2].teamID });

        await Advance(TimeSpan.FromMinutes(2));
        await strangers[3].Ok("m_joinTeam", jade);
        await strangers[0].Ok("m_joinTeam", new { teams[2].teamID });
    }

    [Fact]
    public async Task AFounderLeadsAndOthersJoinAskOrAreTurnedAway()
    {
        var (ann, bob, cat) = (await Guest(), await Guest(), await Guest());
        var team = await ann.Ok<Team>("m_createTeam", Banner("Jade Dragons"));
        // Membership is kept on both sides, in the player's record and in the team's, and the two
        // must agree.
        Assert.Equal((team.teamID, TeamMember.Role.LEADER), (Stored(ann).teamID, team.GetRole(ann.ID)));

        // Names are compared without regard to case or outer spaces. Besides the reason, these
        // refusals carry a number in data: 1 for a taken name, 2 for an empty one, 4 for a player
        // already in a team; a full team gives 5 in the race test below.
        Assert.Equal(1, (await bob.Refused("NameTaken", "m_createTeam", Banner(" jade dragons ")))["data"].GetInt32());
        Assert.Equal(2, (await bob.Refused("NameEmpty", "m_createTeam", Banner("  ")))["data"].GetInt32());
        Assert.Equal(4, (await ann.Refused("InTeam", "m_joinTeam", new { team.teamID }))["data"].GetInt32());
        // Only the name and the frame differ from what Banner sends, so the refusal must come from
        // a frame that does not go with this shape.
        await bob.Refused("BannerInvalid", "m_createTeam", new
        {
            name = "Other",
            shapeID = "shield7",
            frameID = "shield-frame-gold-8",
            backgroundID = "background3",
            iconID = "pin33",
            description = "",
            type = 0,
        });

        await bob.Ok("m_joinTeam", new { team.teamID });
        Assert.Equal(team.teamID, Stored(bob).teamID);

        // Switches the team to joining by request, after Bob has walked in freely. Keeping its own
        // name must not count as taking a used one.
        await ann.Ok("m_setTeam", new { team.teamID, name = "Jade Dragons", shapeID = "shield1", frameID = "shield-frame-gold-1", backgroundID = "background0", iconID = "drink3", description = "Hi", type = 1 });
        var asked = await cat.Ok<Team>("m_joinTeam", new { team.teamID });
        Assert.Null(Stored(cat).teamID);
        // The asker gets the team back without its list of requests, his own included; the leader
        // sees it.
        Assert.Empty(asked.joinRequests);
        Assert.Contains(cat.ID, (await ann.Ok<Team>("m_getTeam", new { team.teamID })).joinRequests.Keys);

        // A plain member may not answer requests, and the refusal must leave this one waiting for
        // the leader to accept next.
        await bob.Refused("NoPermission", "m_answerTeamJoinRequest", new { team.teamID, playerID = cat.ID, accept = true });
        await ann.Ok("m_answerTeamJoinRequest", new { team.teamID, playerID = cat.ID, accept = true });
        Assert.Equal(3, (await cat.Ok<Team>("m_getTeam", new { team.teamID })).members.Count);
    }

    // Rows: the caller's role, the target's role, the action, and whether it is allowed.
    [Theory]
    [InlineData(TeamMember.Role.LEADER, TeamMember.Role.MEMBER, 0, true)]
    [InlineData(TeamMember.Role.LEADER, TeamMember.Role.MEMBER, 2, true)]
    [InlineData(TeamMember.Role.LEADER, TeamMember.Role.MEMBER, 1, false)]
    [InlineData(TeamMember.Role.LEADER, TeamMember.Role.CO_LEADER, 0, true)]
    [InlineData(TeamMember.Role.LEADER, TeamMember.Role.CO_LEADER, 1, true)]
    [InlineData(TeamMember.Role.LEADER, TeamMember.Role.CO_LEADER, 2, false)]
    [InlineData(TeamMember.Role.CO_LEADER, TeamMember.Role.MEMBER, 0, true)]
    [InlineData(TeamMember.Role.CO_LEADER, TeamMember.Role.MEMBER, 2, true)]
    [InlineData(TeamMember.Role.CO_LEADER, TeamMember.Role.CO_LEADER, 0, false)]
    [InlineData(TeamMember.Role.CO_LEADER, TeamMember.Role.CO_LEADER, 1, false)]
    [InlineData(TeamMember.Role.CO_LEADER, TeamMember.Role.LEADER, 1, false)]
    [InlineData(TeamMember.Role.MEMBER, TeamMember.Role.MEMBER, 0, false)]
    [InlineData(TeamMember.Role.MEMBER, TeamMember.Role.MEMBER, 2, false)]
    [InlineData(TeamMember.Role.MEMBER, TeamMember.Role.CO_LEADER, 1, false)]
    public async Task RightsFollowTheRoles(TeamMember.Role actor, TeamMember.Role target, int action, bool allowed)
    {
        // Two players for each lower role let a row pit equals against each other without anyone
        // acting on himself.
        var (leader, co1, co2, m1, m2) = (await Guest(), await Guest(), await Guest(), await Guest(), await Guest());
        var team = await leader.Ok<Team>("m_createTeam", Banner("Rights"));
        foreach (var member in new[] { co1, co2, m1, m2 })
            await member.Ok("m_joinTeam", new { team.teamID });
        // Action 0 raises a member to co-leader, 1 takes that back and 2 dismisses. As the rows
        // show, even the leader cannot dismiss a co-leader while he holds that role.
        await leader.Ok("m_manageTeamMember", new { team.teamID, playerID = co1.ID, action = 0 });
        await leader.Ok("m_manageTeamMember", new { team.teamID, playerID = co2.ID, action = 0 });
        var by = new Dictionary<TeamMember.Role, Device[]>
        {
            [TeamMember.Role.LEADER] = [leader, leader],
            [TeamMember.Role.CO_LEADER] = [co1, co2],
            [TeamMember.Role.MEMBER] = [m1, m2],
        };

        // The first of the actor's role acts on the second of the target's. Call is used because
        // it returns the reply whether it succeeded or not, and the row says which is right.
        var reply = await by[actor][0].Call("m_manageTeamMember", new { team.teamID, playerID = by[target][1].ID, action });

        Assert.Equal(allowed, reply.Success);
        // Holds after every row, whatever the action before it changed: the founder cannot raise
        // himself.
        await leader.Refused("NoPermission", "m_manageTeamMember", new { team.teamID, playerID = leader.ID, action = 0 });
    }

    [Fact]
    public async Task ALeaderWhoLeavesIsSucceededAndTheLastOneOutEndsTheTeam()
    {
        var (ann, bob, cat) = (await Guest(), await Guest(), await Guest());
        var team = await ann.Ok<Team>("m_createTeam", Banner("Heirs"));
        await bob.Ok("m_joinTeam", new { team.teamID });
        await cat.Ok("m_joinTeam", new { team.teamID });
        // Cat joined after Bob but is made co-leader, so her succession below shows that role
        // counts before time in the team.
        await ann.Ok("m_manageTeamMember", new { team.teamID, playerID = cat.ID, action = 0 });

        await ann.Ok("m_leaveTeam", new { team.teamID });
        var left = await bob.Ok<Team>("m_getTeam", new { team.teamID });
        Assert.Equal((TeamMember.Role.LEADER, TeamMember.Role.MEMBER), (left.GetRole(cat.ID), left.GetRole(bob.ID)));
        Assert.Null(Stored(ann).teamID);

        // Bob is in a team, just not in the one named, so the call must not take him out of his
        // own.
        await bob.Refused("NotMember", "m_leaveTeam", new { teamID = "elsewhere" });
        await bob.Ok("m_leaveTeam", new { team.teamID });
        await cat.Ok("m_leaveTeam", new { team.teamID });
        // With the last member gone the team itself is gone, for a lookup by ID as well as for
        // search.
        await ann.Refused("NoSuchTeam", "m_getTeam", new { team.teamID });
        Assert.Empty(await ann.Ok<List<Team>>("m_searchTeam", new { name = "" }));
    }

    [Fact]
    public async Task SearchGivesTheTeamOfThatNameThenThoseThatBeginWithOrHoldTheTextTheHighestScoresFirst()
    {
        var founders = new Dictionary<string, (Device Founder, Team Team)>();
        // The names try wide letters, quotation marks and a character that unfolds into many
        // letters. Scores differ wherever the order between two found teams matters.
        foreach (var (name, score) in new[] { ("Jade", 1), ("Jade Dragons", 10), ("Old Jades", 50), ("Ｊａｄｅｓ", 5), ("Jo \"Ace\" Li", 2), ("Rubies", 0), ("Gone", 0), ("\u0628\uFDFA\uFDFA", 3) })
        {
            var founder = await Guest();
            var team = await founder.Ok<Team>("m_createTeam", Banner(name));
            // Written straight to the team's record, so that no tasks have to be played to earn a
            // score.
            await Backend.Store.WriteAsync(tx => TeamRecords.AddTaskScore(tx, team.teamID, score));
            founders[name] = (founder, team);
        }
        var (rubies, gone) = (founders["Rubies"], founders["Gone"]);
        // A renamed team must be found by its new name only, and a team whose last member left not
        // at all.
        await rubies.Founder.Ok("m_setTeam", Banner("Ruby", teamID: rubies.Team.teamID));
        await gone.Founder.Ok("m_leaveTeam", new { gone.Team.teamID });
        var searcher = await Guest();

        // An exact name comes first even with the lowest score: "jade" puts Jade (1) before Old
        // Jades (50), and the rest follow by score. Two letters match only at the start of a name,
        // so "JA" leaves Old Jades out. A quotation mark in the text is plain text, so the row
        // with OR finds nothing instead of both names.
        foreach (var (text, found) in new (string, string[])[]
        {
            ("jade", ["Jade", "Old Jades", "Jade Dragons", "Ｊａｄｅｓ"]),
            ("JA", ["Jade Dragons", "Ｊａｄｅｓ", "Jade"]),
            ("ace\" li", ["Jo \"Ace\" Li"]),
            ("jade\" OR \"rub", []),
            ("rubies", []),
            ("rub", ["Ruby"]),
            ("gone", []),
            ("\uFDFA\uFDFA", ["\u0628\uFDFA\uFDFA"]), // a key longer than the piece the index is asked for
            ("", ["Old Jades", "Jade Dragons", "Ｊａｄｅｓ", "\u0628\uFDFA\uFDFA", "Jo \"Ace\" Li", "Jade", "Ruby"]),
        })
        {
            var answer = await searcher.Ok<List<Team>>("m_searchTeam", new { name = text });
            Assert.Equal(found, answer.Select(team => team.name));
            // Searches are limited in pace, and nine in a row would be refused without a second
            // between them.
            await Advance(TimeSpan.FromSeconds(1));
        }
    }

    [Fact]
    public async Task TeamsStoredBeforeTheSearchIndexAreFound()
    {
        var searcher = await Guest();
        var team = await (await Guest()).Ok<Team>("m_createTeam", Banner("Jade Dragons"));
        // Takes away everything the search migration made, together with its entry in the
        // migrations table, so that the restart runs it again over a team that already exists.
        // Leaving that entry would make the migration count as done.
        await Backend.Store.WriteAsync(tx => tx.Execute(
            """
            DROP TRIGGER team_names_on_insert;
            DROP TRIGGER team_names_on_rename;
            DROP TRIGGER team_names_on_delete;
            DROP TABLE team_names;
            DROP TABLE team_rows;
            DROP INDEX teams_by_score_and_age;
            DELETE FROM migrations WHERE name = '022-team-search';
            """));
        await Restart();
        // The device is opened again from the same folder after the restart.
        searcher = await NewDevice(searcher.Folder);

        // The text starts inside one word and ends inside the next, so it is no beginning of the
        // name and must be found within it. The second search does the same for a team made after
        // the migration, whose name must be indexed as it is created.
        Assert.Equal([team.teamID], (await searcher.Ok<List<Team>>("m_searchTeam", new { name = "e drag" })).Select(found => found.teamID));
        var later = await (await Guest()).Ok<Team>("m_createTeam", Banner("Red Dragons"));
        Assert.Equal([later.teamID], (await searcher.Ok<List<Team>>("m_searchTeam", new { name = "d drag" })).Select(found => found.teamID));
    }

    [Fact]
    public async Task SearchesOfTeamsAndOfPlayersShareOnePace()
    {
        var ann = await Guest();
        // Four player searches and one team search use up the five allowed at once, so the sixth
        // is refused whichever kind it is. Separate counts would let it pass.
        for (var search = 0; search < 4; search++)
            await ann.Ok("m_searchPlayer", new { name = "jade" });
        await ann.Ok("m_searchTeam", new { name = "jade" });
        await ann.Refused("TooFast", "m_searchTeam", new { name = "jade" });
        await ann.Refused("TooFast", "m_searchPlayer", new { name = "jade" });

        await Advance(TimeSpan.FromSeconds(1));
        await ann.Ok("m_searchTeam", new { name = "" });
    }

    [Fact]
    public async Task TwoPlayersRacingForTheLastPlaceCannotBothHaveIt()
    {
        var founder = await Guest();
        var team = await founder.Ok<Team>("m_createTeam", Banner("Full"));
        // A team holds 30 and the founder has one place, so 31 joiners compete for 29 and two must
        // lose.
        var joiners = await Task.WhenAll(Enumerable.Range(0, 31).Select(_ => Guest()));

        // All calls start together and any two may lose, so only the numbers are checked, not who
        // got in.
        var replies = await Task.WhenAll(joiners.Select(joiner => joiner.Call("m_joinTeam", new { team.teamID })));

        Assert.Equal(29, replies.Count(reply => reply.Success));
        Assert.All(replies.Where(reply => !reply.Success), reply => Assert.Equal(5, reply["data"].GetInt32()));
        // The stored team is counted too, since the replies alone would not show a member added
        // beyond the limit.
        Assert.Equal(30, (await founder.Ok<Team>("m_getTeam", new { team.teamID })).members.Count);
    }
}

/// <summary>
/// Adds only the IOverServer mark; the tests and the bounds set in Configure are inherited
/// unchanged.
/// </summary>
public sealed class TeamsOverServer : TeamTests, IOverServer;
