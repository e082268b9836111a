using Tolmex.App.Core;
using Tolmex.App.Games.Table;
using Tolmex.Engine.Scenes;
using Tolmex.Testing;
using State = Tolmex.Rules.Records.TableGame.State;

namespace Tolmex.App.Tests.Games;

/// <summary>Steps at a table against the dealer, for either game.</summary>
internal sealed class PlayOrFoldTable<TGame, TSeat>(TestWorld world, Settings.GameType gameType)
    where TGame : TableGame<TSeat>
    where TSeat : PlayOrFoldPlayerSession, new()
{
    public string Code => GameCodes.Of(gameType);

    public AppDriver Enter(bool localDealer = false, Action<AppDriver>? prepare = null, Func<PlatformServices, PlatformServices>? platform = null)
    {
        var app = new AppDriver(world, localDealer: localDealer, platform: platform);

        // Loading would replace the player, and with it what the local dealer has paid.
        app.Stage.Scenes.Register(AppScenes.LoadUser, () => new Scene());
        app.SignIn();
        prepare?.Invoke(app);
        app.OpenTable(gameType);
        return app;
    }

    public static TableManager<TGame> Manager(AppDriver app) => app.Find<PlayOrFoldScene<TGame, TSeat>>().Manager;

    public static TGame Game(AppDriver app) => Manager(app).game ?? throw new InvalidOperationException("No table.");

    public static TSeat UserSeat(AppDriver app) => Game(app).playerSessions[Game(app).GetPlayerIndex(app.Me.playerID)];

    public static void WaitForState(AppDriver app, State state, double seconds = 60)
    {
        var manager = Manager(app);
        app.WaitUntil(() => manager.game?.state == state, seconds);
    }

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

    public static void Quit(AppDriver app)
    {
        app.UseTool("Quit");
        app.Click("Yes");
    }

    public static void WaitForLobby(AppDriver app) =>
        app.WaitUntil(() => app.Stage.Scenes.Current?.Name == AppScenes.LoadUser, 30);

    public static long Wallet(AppDriver app) => app.Await(() => PlayerManager.Instance.GetPlayerAsync()).balance;

    public long Ledger(AppDriver app) => world.Backend.Store.Read(db => db.First<long>(
        "SELECT SUM(amount) FROM ledger WHERE player_id = @playerID AND currency = 0", new { app.Me.playerID }));
}
