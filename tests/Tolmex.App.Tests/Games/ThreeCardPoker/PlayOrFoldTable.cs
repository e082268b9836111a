namespace Tolmex.App.Tests.Games;

/// <summary>Steps at a table against the dealer, for either game.</summary>
internal sealed class PlayOrFoldTable<TGame, TSeat>(TestWorld world, Settings.GameType gameType)
    : TableDriver<TGame, TSeat>(world, gameType)
    where TGame : TableGame<TSeat>
    where TSeat : PlayOrFoldPlayerSession, new()
{
    public string Code => GameCodes.Of(GameType);

    /// <summary>The user's hand as the table gives it to its owner alone, folded or not.</summary>
    public static List<int> OwnCards(AppDriver app) => app.Await(() =>
        Manager(app).GetCards(new SeatRequest(Game(app).gameID, Game(app).GetPlayerIndex(app.Me.playerID), Game(app).roundID))) ?? [];

    /// <summary>Places the most that the table allows on the ante, and on the side bet if asked, and confirms them.</summary>
    public static void Bet(AppDriver app, bool withSideBet = false)
    {
        if (withSideBet)
        {
            app.Click("SIDE spot", 60);
            app.Click("Max bet");
        }
        app.Click("ANTE spot", 60);
        app.Click("Max bet");
        app.Click("Confirm bet");
    }
}
