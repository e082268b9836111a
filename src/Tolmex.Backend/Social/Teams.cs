/*
 * Registers the team functions that players call and holds the rules that they obey, while
 * TeamRecords does most of the reading and writing. Create and Set share Apply, which tests what
 * was typed and saves it. A player becomes a member through Create, Join or an accepted Answer,
 * each by way of TeamRecords.Admit; for an invite-only team, Join calls Ask instead, which leaves
 * a request for Answer to settle. Leaving, dismissal and the deletion of a player go through
 * TeamRecords.Remove, so that the lead passes on in the same way.
 */
using System.Security.Cryptography;
using Tolmex.Backend.Players;
using Tolmex.Rules;

namespace Tolmex.Backend.Social;

/// <summary>Teams: founding, editing, joining and leaving, and what leaders and co-leaders may do to members.</summary>
/// <remarks>A refusal that the client words carries its code as "data". Every call is tested against the caller's place.</remarks>
public sealed class Teams(GameBackend backend) : Feature(backend)
{
    public const int ErrorUnknown = 0, ErrorNameExist = 1, ErrorNameEmpty = 2, ErrorNoPermission = 3;
    public const int ErrorPlayerAlreadyInTeam = 4, ErrorTeamFull = 5;
    /// <summary>
    /// The values of a MemberRequest's action; another number ends in the refusal at the foot of
    /// Manage.
    /// </summary>
    public const int ActionPromote = 0, ActionDemote = 1, ActionDismiss = 2;

    private readonly SocialContent _content = SocialContent.Load();

    public override void Register(FunctionRegistry functions)
    {
        functions.Write<TeamRequest>("m_createTeam", Create);
        functions.Write<TeamRequest>("m_setTeam", Set);
        functions.Write<TeamIDRequest>("m_joinTeam", Join);
        functions.Write<TeamIDRequest>("m_leaveTeam", Leave);
        // Join requests are loaded only if the caller's own team is the one asked for. For a
        // caller without a team who sends no id, null equals null, but Load finds no row for a
        // null id and the call still ends in NoSuchTeam.
        functions.Read<TeamIDRequest>("m_getTeam", (call, request) =>
            TeamRecords.Load(call.Db, request.teamID, TeamRecords.TeamOf(call.Db, call.PlayerID) == request.teamID)
            ?? throw new Refusal("NoSuchTeam"));
        functions.Read<SearchRequest>("m_searchTeam", Search);
        functions.Write<MemberRequest>("m_manageTeamMember", Manage);
        functions.Write<AnswerRequest>("m_answerTeamJoinRequest", Answer);
    }

    public override void OnPlayerDeleting(Transaction tx, Player player)
    {
        // Leaving first lets the lead pass on, or the team go if this was its last member.
        if (TeamRecords.TeamOf(tx, player.playerID) is { } teamID)
            TeamRecords.Remove(tx, Realtime, teamID, player);
    }

    private Team Create(WriteCall call, TeamRequest request)
    {
        Refusal.If(TeamRecords.TeamOf(call.Tx, call.PlayerID) is not null, "InTeam", ErrorPlayerAlreadyInTeam);
        // Eight random bytes give an id of 16 hex digits. The size limit is saved with the team,
        // so a later change to MaxTeamSize does not reach teams founded before it.
        var team = new Team { teamID = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)), maxNoOfPlayers = _content.MaxTeamSize };
        Apply(call.Tx, team, request, isNew: true);
        TeamRecords.Admit(call.Tx, team.teamID, call.Player, TeamMember.Role.LEADER);
        // Loaded again because the team in hand has no members yet, not even its founder.
        return TeamRecords.Load(call.Tx, team.teamID, withRequests: true)!;
    }

    private Team Set(WriteCall call, TeamRequest request)
    {
        // A request without a team id counts as one from a non-member, and so is refused below.
        var role = request.teamID is null ? TeamMember.Role.NON_MEMBER : TeamRecords.RoleOf(call.Tx, request.teamID, call.PlayerID);
        Refusal.Unless(role is TeamMember.Role.LEADER or TeamMember.Role.CO_LEADER, "NoPermission", ErrorNoPermission);
        var team = TeamRecords.Load(call.Tx, request.teamID, withRequests: false)!;
        Apply(call.Tx, team, request, isNew: false);
        return TeamRecords.Load(call.Tx, team.teamID, withRequests: true)!;
    }

    /// <summary>
    /// Tests the request, then copies it into the team and saves it. Create hands in a new team,
    /// Set a loaded one, whose present name and description decide what counts as changed.
    /// </summary>
    private void Apply(Transaction tx, Team team, TeamRequest request, bool isNew)
    {
        // A name or description is held to the rules when it is written, so that one kept from before the rules still saves.
        var typed = (request.name ?? "").Trim();
        // An unchanged name stays exactly as it is, while a changed one has its spaces folded. The
        // rename test follows the folding, so a text that folds back into the old name is no
        // rename.
        var name = !isNew && typed == team.name ? typed : SocialText.FoldSpaces(typed);
        var isRenamed = isNew || name != team.name;
        Refusal.If(name.Length == 0, "NameEmpty", ErrorNameEmpty);
        Refusal.Unless(!isRenamed || SocialText.IsValidName(name, _content.MaxTeamNameLength), "NameInvalid", ErrorUnknown);
        // The team itself is left out of the search, or a rename that keeps the same key would be
        // refused as taken by its own team.
        Refusal.If(isRenamed && TeamRecords.IsNameTaken(tx, name, isNew ? null : team.teamID), "NameTaken", ErrorNameExist);
        var description = request.description ?? "";
        Refusal.Unless(
            (!isNew && description == team.description) || SocialText.IsValidText(description, _content.MaxDescriptionLength, allowEmpty: true),
            "DescriptionInvalid",
            ErrorUnknown);
        // Passing this test also proves that the four ids are not null, which the assignments
        // below rely on.
        Refusal.Unless(TeamBanner.IsValid(request.shapeID, request.frameID, request.backgroundID, request.iconID), "BannerInvalid", ErrorUnknown);
        // The cast accepts any int, so an undeclared type has to be refused here.
        Refusal.Unless(Enum.IsDefined((Team.Type)request.type), "TypeInvalid", ErrorUnknown);
        (team.name, team.description, team.type) = (name, description, (Team.Type)request.type);
        (team.shapeID, team.frameID, team.backgroundID, team.iconID) = (request.shapeID!, request.frameID!, request.backgroundID!, request.iconID!);
        TeamRecords.SaveOwn(tx, team, isNew);
    }

    private Team Join(WriteCall call, TeamIDRequest request)
    {
        Refusal.If(TeamRecords.TeamOf(call.Tx, call.PlayerID) is not null, "InTeam", ErrorPlayerAlreadyInTeam);
        var team = TeamRecords.Load(call.Tx, request.teamID, withRequests: false) ?? throw new Refusal("NoSuchTeam", ErrorUnknown);
        // Tested before the invite-only branch, so a full team takes no requests either.
        Refusal.If(team.members.Count >= team.maxNoOfPlayers, "TeamFull", ErrorTeamFull);
        if (team.type == Team.Type.INVITE_ONLY)
        {
            Ask(call.Tx, team.teamID, call.PlayerID);
            // This copy was loaded without requests, so the asker does not see who else has asked.
            return team;
        }
        TeamRecords.Admit(call.Tx, team.teamID, call.Player, TeamMember.Role.MEMBER);
        return TeamRecords.Load(call.Tx, team.teamID, withRequests: true)!;
    }

    // A request is bounded as friend requests are: for the team, for the asker, and after a refusal, so that a crowd of
    // strangers can neither swell the leaders' read of the team nor fill its list again as soon as they decline it. And,
    // as they do, it lapses unanswered, so that leaders who have gone close neither their team nor the asker's bounds.
    private void Ask(Transaction tx, string teamID, string playerID)
    {
        // With a lifetime of one hour, 3,600,000 ms, a request that is 3,600,001 ms old lapses,
        // and one exactly an hour old still stands.
        var args = new { teamID, playerID, tx.Now, since = tx.Now - (long)Backend.Options.TeamRequestLifetime.TotalMilliseconds };
        // Clears what has lapsed for this team and this player only, which are the rows that the
        // two counts below look at.
        tx.Execute("DELETE FROM team_requests WHERE (team_id = @teamID OR player_id = @playerID) AND at < @since", args);
        // Asking again while a request stands changes nothing: it keeps its first time and its
        // place in the list, and the bounds are not tested.
        if (tx.Any("SELECT 1 FROM team_requests WHERE team_id = @teamID AND player_id = @playerID", args))
            return;

        // Waits that have run out go first, so a row that is still found below is one in force.
        tx.Execute("DELETE FROM declined_teams WHERE until <= @Now", args);
        Refusal.If(tx.Any("SELECT 1 FROM declined_teams WHERE team_id = @teamID AND player_id = @playerID", args), "Declined", ErrorUnknown);
        // The count does not yet include the new request, hence >=: with a bound of 5, the fifth
        // passes at a count of 4 and the sixth is refused at 5.
        Refusal.If(
            tx.First<int>("SELECT count(*) FROM team_requests WHERE player_id = @playerID", args) >= Backend.Options.TeamRequestsPerPlayer,
            "TooManySent",
            ErrorUnknown);
        Refusal.If(
            tx.First<int>("SELECT count(*) FROM team_requests WHERE team_id = @teamID", args) >= Backend.Options.TeamRequestsPerTeam,
            "TooManyReceived",
            ErrorUnknown);
        tx.Execute("INSERT INTO team_requests (team_id, player_id, at) VALUES (@teamID, @playerID, @Now)", args);
    }

    private object? Leave(WriteCall call, TeamIDRequest request)
    {
        // Without the null test, a player in no team who sends no id would pass, as null equals
        // null.
        Refusal.Unless(request.teamID is not null && TeamRecords.TeamOf(call.Tx, call.PlayerID) == request.teamID, "NotMember");
        TeamRecords.Remove(call.Tx, Realtime, request.teamID, call.Player);
        // Remove has cleared this player's teamID, so the answer already shows the player without
        // a team.
        return call.Player;
    }

    // Each way of matching reads at most this many teams, so that a common piece of a name costs no more than a rare one.
    private const int SearchWindow = 100;

    /// <summary>The team of that name first, then those whose names begin with the text or hold it elsewhere (from three
    /// letters on), the highest scores first; an empty name lists the leading teams.</summary>
    private List<Team> Search(ReadCall call, SearchRequest request)
    {
        Backend.Get<PlayerRecords>().TakeSearch(call.PlayerID);
        var text = SocialText.FoldSpaces(request.name ?? "");

        // A text that no team's name could be can match none, however long its key would be.
        if (text.Length > 0 && !SocialText.IsValidName(text, _content.MaxTeamNameLength))
            return [];
        var key = PlayerSet.NameKey(text);
        // An empty key lists teams by score, the older first among equals. Otherwise an exact name
        // is way 0, a beginning or inner match way 1; grouping by id merges a team found twice,
        // and min(way) keeps its better rank. For "abc" the range takes in "abcd" but not "abd",
        // as its upper end is the key plus the highest Unicode character. The trigram match
        // narrows the inner search, and instr confirms that the key really occurs.
        var ids = key.Length == 0
            ? call.Db.Query<string>("SELECT id FROM teams ORDER BY task_score DESC, created_at LIMIT @SearchLimit", _content)
            : PlayerRecords.Searched(call.Db.QueryWithin<string>(
                Backend.Options.SearchTimeLimit,
                call.Aborted,
                """
                SELECT id FROM (
                    SELECT id, task_score, 0 AS way FROM teams WHERE name_key = @key
                    UNION ALL
                    SELECT * FROM (
                        SELECT id, task_score, 1 FROM teams WHERE name_key > @key AND name_key < @key || char(1114111)
                        ORDER BY name_key LIMIT @window)
                    UNION ALL
                    SELECT * FROM (
                        SELECT teams.id, teams.task_score, 1 FROM team_names
                        JOIN team_rows ON team_rows.row = team_names.rowid
                        JOIN teams ON teams.id = team_rows.team_id
                        WHERE length(@key) >= 3 AND team_names MATCH @phrase AND instr(teams.name_key, @key) > 0
                        LIMIT @window))
                GROUP BY id ORDER BY min(way), task_score DESC, id LIMIT @limit
                """,
                new
                {
                    key,
                    phrase = PlayerRecords.TrigramPhrase(key),
                    window = SearchWindow,
                    limit = _content.SearchLimit,
                }));
        // The ids keep their ranking, and each team is loaded from the same view that gave its id.
        // Requests are left out, since the searcher may be a stranger.
        return [.. ids.Select(id => TeamRecords.Load(call.Db, id, withRequests: false)!)];
    }

    // Never on oneself, and nobody acts on the leader. Promoting a co-leader hands over the lead.
    private object? Manage(WriteCall call, MemberRequest request)
    {
        var tx = call.Tx;
        var (teamID, targetID) = (request.teamID ?? "", request.playerID ?? "");
        // Both roles are read for the same team, so a caller or target from elsewhere comes out as
        // NON_MEMBER.
        var mine = TeamRecords.RoleOf(tx, teamID, call.PlayerID);
        var theirs = TeamRecords.RoleOf(tx, teamID, targetID);
        Refusal.If(targetID == call.PlayerID || theirs is TeamMember.Role.NON_MEMBER or TeamMember.Role.LEADER, "NoPermission", ErrorNoPermission);
        // Only the combinations listed are allowed. A co-leader cannot be dismissed, even by the
        // leader, without being demoted to member first.
        switch ((request.action, theirs, mine))
        {
            case (ActionPromote, TeamMember.Role.MEMBER, TeamMember.Role.LEADER or TeamMember.Role.CO_LEADER):
                TeamRecords.SetRole(tx, targetID, TeamMember.Role.CO_LEADER);
                break;
            case (ActionDismiss, TeamMember.Role.MEMBER, TeamMember.Role.LEADER or TeamMember.Role.CO_LEADER):
                TeamRecords.Remove(tx, Realtime, teamID, tx.Players.Get(targetID));
                break;
            case (ActionPromote, TeamMember.Role.CO_LEADER, TeamMember.Role.LEADER):
                // Both updates belong together: the target takes the lead and the caller steps
                // down to co-leader, so the team ends with one leader.
                TeamRecords.SetRole(tx, targetID, TeamMember.Role.LEADER);
                TeamRecords.SetRole(tx, call.PlayerID, TeamMember.Role.CO_LEADER);
                break;
            case (ActionDemote, TeamMember.Role.CO_LEADER, TeamMember.Role.LEADER):
                TeamRecords.SetRole(tx, targetID, TeamMember.Role.MEMBER);
                break;
            default:
                throw new Refusal("NoPermission", ErrorNoPermission);
        }
        return null;
    }

    private object? Answer(WriteCall call, AnswerRequest request)
    {
        var tx = call.Tx;
        var (teamID, askerID) = (request.teamID ?? "", request.playerID ?? "");
        Refusal.Unless(TeamRecords.RoleOf(tx, teamID, call.PlayerID) is TeamMember.Role.LEADER or TeamMember.Role.CO_LEADER, "NoPermission", ErrorNoPermission);
        // The delete doubles as the test that the request exists: no row removed means that there
        // was nothing to answer.
        var removed = tx.Execute(
            "DELETE FROM team_requests WHERE team_id = @teamID AND player_id = @askerID", new { teamID, askerID });
        Refusal.If(removed == 0, "NoSuchRequest", ErrorUnknown);
        if (!request.accept)
        {
            // With no wait set, nothing is noted and the asker may ask again at once.
            if (Backend.Options.DeclinedTeamWait is { } wait)
            {
                // A later refusal replaces the earlier time. Declined at 1,000,000 with a wait of
                // 60 seconds, the row holds 1,060,000, and Ask drops it once the time reaches
                // that.
                tx.Execute(
                    "INSERT INTO declined_teams VALUES (@teamID, @askerID, @until) ON CONFLICT DO UPDATE SET until = excluded.until",
                    new { teamID, askerID, until = tx.Now + (long)wait.TotalMilliseconds });
            }
            return null;
        }

        // The asker may have found another team meanwhile, or the last place may have gone.
        Refusal.If(TeamRecords.TeamOf(tx, askerID) is not null, "InTeam", ErrorPlayerAlreadyInTeam);
        var team = TeamRecords.Load(tx, teamID, withRequests: false)!;
        Refusal.If(team.members.Count >= team.maxNoOfPlayers, "TeamFull", ErrorTeamFull);
        TeamRecords.Admit(tx, teamID, tx.Players.Get(askerID), TeamMember.Role.MEMBER);
        return null;
    }

    /// <summary>
    /// Serves both founding and editing: Create does not read teamID, while Set needs it.
    /// </summary>
    private sealed record TeamRequest(
        string? name, string? shapeID, string? frameID, string? backgroundID, string? iconID, string? description, int type,
        string? teamID = null);

    private sealed record TeamIDRequest(string? teamID);

    private sealed record SearchRequest(string? name);

    private sealed record MemberRequest(string? teamID, string? playerID, int action);

    private sealed record AnswerRequest(string? teamID, string? playerID, bool accept);
}
