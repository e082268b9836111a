namespace Tolmex.App.Rankings;

/// <summary>Reads the standings of tournament games.</summary>
public sealed class TournamentManager : MonoSingleton<TournamentManager>
{
    /// <summary>The standings of one tournament game, running or ended.</summary>
    /// <exception cref="CloudException">The call failed, was refused or was answered with something unreadable.</exception>
    public Task<List<PlayerResult>> GetPlayerResultAsync(string gameTypeID, string gameID) =>
        Cloud.GetAsync<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID, gameID });
}
