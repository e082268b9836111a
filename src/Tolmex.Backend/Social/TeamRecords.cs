/*
 * Keeps teams in the database: teams holds each team's own record as JSON beside its task score,
 * team_members its members and their roles, and team_requests those who ask to join. Load puts
 * these together into one Team, while SaveOwn writes back only the team's own part. Admit and
 * Remove change the membership row and the player's teamID together, so that the two agree.
 * Permission and free places are not tested here: callers do that first.
 */
using Tolmex.Backend.Realtime;
using Tolmex.Rules;

namespace Tolmex.Backend.Social;

/// <summary>Reads and writes teams. Members and requests are built from their players afresh at each read.</summary>
public static class TeamRecords
{
    public static string? TeamOf(Db db, string playerID) =>
        db.First<string>("SELECT team_id FROM team_members WHERE player_id = @playerID", new { playerID });

    /// <summary>
    /// Read as a nullable int, because a missing row read as a plain int would give 0, which could
    /// not be told from a stored 0.
    /// </summary>
    public static TeamMember.Role RoleOf(Db db, string teamID, string playerID) =>
        db.First<int?>("SELECT role FROM team_members WHERE team_id = @teamID AND player_id = @playerID", new { teamID, playerID })
            is { } role ? (TeamMember.Role)role : TeamMember.Role.NON_MEMBER;

    public static int MemberCount(Db db, string teamID) =>
        db.First<int>("SELECT count(*) FROM team_members WHERE team_id = @teamID", new { teamID });

    public static bool Exists(Db db, string teamID) => db.Any("SELECT 1 FROM teams WHERE id = @teamID", new { teamID });

    /// <summary>The whole team; its join requests only for a member's eyes.</summary>
    public static Team? Load(Db db, string? teamID, bool withRequests)
    {
        var row = db.First<(string Record, long TaskScore)?>(
            "SELECT record, task_score FROM teams WHERE id = @teamID", new { teamID });
        if (row is not { } found)
            return null;

        var team = Json.Deserialize<Team>(found.Record);
        // The score comes from its column, since AddTaskScore raises it there without touching the
        // record.
        team.taskScore = found.TaskScore;
        var members = db.Query<(string PlayerID, int Role, long JoinedAt)>(
            "SELECT player_id, role, joined_at FROM team_members WHERE team_id = @teamID ORDER BY joined_at", new { teamID });
        foreach (var (playerID, role, joinedAt) in members)
        {
            // A row whose player is not found is skipped, so members can hold fewer entries than
            // MemberCount counts.
            if (db.Players.Find(playerID) is not { } player)
                continue;
            var scores = db.Query<(string, long)>(
                "SELECT game, score FROM trophy_scores WHERE player_id = @playerID", new { playerID }).ToDictionary();
            team.members[playerID] = new TeamMember
            {
                player = player.ToPublic(),
                role = (TeamMember.Role)role,
                joinTime = joinedAt,
                scores = scores,
            };
            // The team's score in a game is the sum over its members: 30 and 12 make 42.
            foreach (var (game, score) in scores)
                team.scores[game] = team.scores.GetValueOrDefault(game) + score;
        }

        if (withRequests)
        {
            var askers = db.Query<string>(
                "SELECT player_id FROM team_requests WHERE team_id = @teamID ORDER BY at", new { teamID });
            foreach (var asker in askers)
            {
                if (db.Players.Find(asker) is { } player)
                    team.joinRequests[asker] = player.ToPublic();
            }
        }
        return team;
    }

    /// <summary>Writes the name, banner, description, type and size: what is the team's own.</summary>
    public static void SaveOwn(Transaction tx, Team team, bool isNew)
    {
        // A loaded team also carries members, requests and scores; copying only these fields keeps
        // them out of the record, where they would go stale.
        var own = new Team
        {
            teamID = team.teamID,
            name = team.name,
            description = team.description,
            type = team.type,
            maxNoOfPlayers = team.maxNoOfPlayers,
            shapeID = team.shapeID,
            frameID = team.frameID,
            backgroundID = team.backgroundID,
            iconID = team.iconID,
        };
        var parameters = new { id = team.teamID, team.name, nameKey = PlayerSet.NameKey(team.name), record = Json.Serialize(own), tx.Now };
        // The update compares with the record as it was before this statement. A team that keeps
        // its name therefore keeps its stored key too, even if NameKey would now give another.
        tx.Execute(
            isNew
                ? "INSERT INTO teams (id, name_key, record, created_at) VALUES (@id, @nameKey, @record, @Now)"
                : "UPDATE teams SET name_key = iif(record ->> '$.name' IS @name, name_key, @nameKey), record = @record WHERE id = @id",
            parameters);
    }

    /// <summary>
    /// IS NOT also works with null: for a new team each id passes the test, where &lt;&gt; would
    /// yield null and find no name taken.
    /// </summary>
    public static bool IsNameTaken(Db db, string name, string? exceptTeamID) => db.Any(
        "SELECT 1 FROM teams WHERE name_key = @key AND id IS NOT @exceptTeamID", new { key = PlayerSet.NameKey(name), exceptTeamID });

    /// <summary>Puts a player into a team, and drops the player's requests to join any.</summary>
    public static void Admit(Transaction tx, string teamID, Player player, TeamMember.Role role)
    {
        tx.Execute(
            """
            INSERT INTO team_members (player_id, team_id, role, joined_at) VALUES (@playerID, @teamID, @role, @Now);
            DELETE FROM team_requests WHERE player_id = @playerID;
            """,
            new { player.playerID, teamID, role = (int)role, tx.Now });
        player.teamID = teamID;
    }

    /// <summary>Takes a player out of a team. The longest-serving co-leader, else member, succeeds a leader who goes.</summary>
    public static void Remove(Transaction tx, RealtimeTree realtime, string teamID, Player player)
    {
        // Read before the row is deleted: afterwards the role would be NON_MEMBER, and a leader
        // who goes would get no successor.
        var role = RoleOf(tx, teamID, player.playerID);
        tx.Execute("DELETE FROM team_members WHERE player_id = @playerID", new { player.playerID });
        player.teamID = null;
        realtime.Stored.RemoveUnder(tx, Chats.TeamChatPath(player.playerID));
        // The last member to go takes the team along, so no team is left without members and no
        // successor is sought.
        if (MemberCount(tx, teamID) == 0)
        {
            tx.Execute("DELETE FROM teams WHERE id = @teamID", new { teamID });
            return;
        }
        if (role == TeamMember.Role.LEADER)
        {
            // The leader's row is already gone, so the lowest role number among the rest wins,
            // then the earliest joinedAt. Renumbering the roles would change who succeeds.
            tx.Execute(
                """
                UPDATE team_members SET role = @Leader WHERE player_id =
                    (SELECT player_id FROM team_members WHERE team_id = @teamID ORDER BY role, joined_at LIMIT 1)
                """,
                new { teamID, Leader = (int)TeamMember.Role.LEADER });
        }
    }

    /// <summary>
    /// Finds the row by player alone, so the caller must already have made sure of the player's
    /// team.
    /// </summary>
    public static void SetRole(Transaction tx, string playerID, TeamMember.Role role) => tx.Execute(
        "UPDATE team_members SET role = @role WHERE player_id = @playerID", new { playerID, role = (int)role });

    public static void AddTaskScore(Transaction tx, string teamID, long points) => tx.Execute(
        "UPDATE teams SET task_score = task_score + @points WHERE id = @teamID", new { teamID, points });
}
