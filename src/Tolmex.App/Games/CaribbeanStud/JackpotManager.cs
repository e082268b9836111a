namespace Tolmex.App.Games.CaribbeanStud;

/// <summary>Reads a game's progressive jackpot from the server.</summary>
public static class JackpotManager
{
    /// <summary>None when the call fails, is refused or cannot be read; nothing is shown to the user.</summary>
    public static Task<Jackpot?> GetJackpotAsync(string gameTypeID) =>
        Cloud.TryGetAsync<Jackpot>("m_getJackpot", new JackpotRequest(gameTypeID));
}
