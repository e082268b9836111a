namespace Tolmex.App.Rankings;

/// <summary>Reads a game's tournament, registers the user and reads the standings of tournament games.</summary>
public sealed class TournamentManager : MonoSingleton<TournamentManager>
{
    public const int ERROR_UNKNOWN = -1, NO_ERROR = 0, ERROR_NOT_ENOUGH_BUY_IN = 1, ERROR_HAS_JOINED = 2, ERROR_LIST_FULL = 3;

    private readonly Dictionary<string, Tournament> _lastRead = [];

    /// <summary>The game's current tournament; null on any failure.</summary>
    public async Task<Tournament?> GetTournamentAsync(string gameTypeID)
    {
        var tournament = await Cloud.TryGetAsync<Tournament>("m_getTournament", new { gameTypeID });
        if (tournament is not null)
            _lastRead[gameTypeID] = tournament;
        return tournament;
    }

    /// <summary>The game's tournament as it was last read in this scene; null before the first read succeeds.</summary>
    public Tournament? LastRead(string gameTypeID) => _lastRead.GetValueOrDefault(gameTypeID);

    /// <summary>The code of the answer, with the tournament as it stands after a registration.</summary>
    public Task<(int Code, Tournament? Tournament)> JoinTournamentAsync(string gameTypeID) =>
        Cloud.CallAsync("m_joinTournament", new { gameTypeID }, answer =>
        {
            if (answer.Success)
                return answer.TryData("tournament", out Tournament? tournament) ? (NO_ERROR, tournament) : (ERROR_UNKNOWN, null);
            return answer.Refused && answer.TryData(out int code) ? (code, (Tournament?)null) : (ERROR_UNKNOWN, null);
        });

    /// <summary>The standings of one tournament game, running or ended.</summary>
    /// <exception cref="CloudException">The call failed, was refused or was answered with something unreadable.</exception>
    public Task<List<PlayerResult>> GetPlayerResultAsync(string gameTypeID, string gameID) =>
        Cloud.GetAsync<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID, gameID });
}
