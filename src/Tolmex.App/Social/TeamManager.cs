/*
 * Sends the team requests to the backend by name and turns the answers into a team, a flag or an
 * error. Creating, changing and joining go through TeamOrRefusal, which throws when no team comes
 * back, so a caller can explain the refusal by its code. Leaving, managing members and answering
 * requests give a bool, and the reads give null on failure. SyncTeam is the one method here that
 * writes to the session; the others leave storing the result to the caller.
 */
namespace Tolmex.App.Social;

/// <summary>The team calls. It holds nothing: the player's own team is <see cref="Session.team"/>.</summary>
public sealed class TeamManager : MonoSingleton<TeamManager>
{
    /// <summary>
    /// Zero also covers a call that was not delivered and a refusal whose code cannot be read, so
    /// it doesn't prove that the backend chose it.
    /// </summary>
    public const int ErrorUnknown = 0;
    public const int ErrorNameExist = 1;
    public const int ErrorNameEmpty = 2;
    public const int ErrorNoPermission = 3;
    public const int ErrorPlayerAlreadyInTeam = 4;
    public const int ErrorTeamFull = 5;
    public const int ActionPromote = 0;
    public const int ActionDemote = 1;
    public const int ActionDismiss = 2;

    /// <exception cref="TeamRefusalError">The team was not created.</exception>
    public Task<Team> CreateTeam(
        string name, string shapeID, string frameID, string backgroundID, string iconID, string description, int type) =>
        TeamOrRefusal("m_createTeam", new { name, shapeID, frameID, backgroundID, iconID, description, type });

    /// <inheritdoc cref="CreateTeam"/>
    public Task<Team> SetTeam(Team team) => TeamOrRefusal("m_setTeam", new
    {
        team.teamID,
        team.name,
        team.shapeID,
        team.frameID,
        team.backgroundID,
        team.iconID,
        team.description,
        type = (int)team.type,
    });

    /// <summary>Joins an open team, or asks to join an invite-only one.</summary>
    /// <inheritdoc cref="CreateTeam"/>
    public Task<Team> JoinTeam(string teamID) => TeamOrRefusal("m_joinTeam", new { teamID });

    public Task<bool> LeaveTeam(string? teamID) => Cloud.TryAsync("m_leaveTeam", new { teamID });

    /// <summary>Anybody's team; none when the read fails.</summary>
    public Task<Team?> GetTeamAsync(string? teamID) => Cloud.TryGetAsync<Team>("m_getTeam", new { teamID });

    public Task<List<Team>?> SearchTeam(string name) => Cloud.TryGetAsync<List<Team>>("m_searchTeam", new { name });

    public Task<bool> ManageTeamMember(string teamID, string playerID, int action) =>
        Cloud.TryAsync("m_manageTeamMember", new { teamID, playerID, action });

    public Task<bool> AnswerTeamJoinRequest(string teamID, string playerID, bool accept) =>
        Cloud.TryAsync("m_answerTeamJoinRequest", new { teamID, playerID, accept });

    /// <summary>Refreshes the session's team in the background. A failed read keeps the team that is held.</summary>
    public void SyncTeam()
    {
        // Taken before the call starts, so the request names the team the player had at that
        // moment.
        var teamID = Me.teamID;
        Cloud.CallAsync("m_getTeam", new { teamID }, answer =>
        {
            if (answer.Success && answer.TryData(out Team? team))
                Session.Instance.team = team;
            return true;
        });
    }

    /// <summary>
    /// The order of the tests decides the error. A delivered refusal carrying 5 throws a
    /// TeamRefusalError with ErrorTeamFull, while a successful answer whose team cannot be read
    /// falls past the checks to a CloudException, unless it also counts as undelivered or refused.
    /// Callers must therefore be ready for both types.
    /// </summary>
    private static Task<Team> TeamOrRefusal(string name, object request) => Cloud.CallAsync(name, request, answer =>
    {
        if (answer.Success && answer.TryData(out Team? team))
            return team;
        if (!answer.Delivered)
            throw new TeamRefusalError(ErrorUnknown);
        if (answer.Refused)
            throw new TeamRefusalError(answer.TryData(out int code) ? code : ErrorUnknown, answer.TryExtra("reason", out string? reason) ? reason : null);
        throw new CloudException(CloudException.ParseError);
    });
}
