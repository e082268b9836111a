using Tolmex.App.Core;
using Tolmex.App.Games.Table;
using Tolmex.App.UiKit;
using Tolmex.Engine.Scenes;
using Tolmex.Platform;
using Tolmex.Rules.Records;
using State = Tolmex.Rules.Records.TableGame.State;

namespace Tolmex.Testing;

/// <summary>Steps at the table of one game, for the tests of any game.</summary>
public class TableDriver<TGame, TSeat>(TestWorld world, Settings.GameType gameType)
    where TGame : TableGame<TSeat>
    where TSeat : PlayerSession, new()
{
    public Settings.GameType GameType => gameType;

    /// <summary>Signs a new app in and opens the table, with the lobby left out so that loading keeps the player.</summary>
    public AppDriver Enter(
        bool localDealer = false,
        Action<AppDriver>? prepare = null,
        int level = 0,
        string? dataFolder = null,
        Func<PlatformServices, PlatformServices>? platform = null)
    {
        var app = new AppDriver(world, dataFolder, localDealer: localDealer, platform: platform);

        // Loading would replace the player, and with it what the local dealer has paid.
        app.Stage.Scenes.Register(AppScenes.LoadUser, () => new Scene());
        app.SignIn();
        prepare?.Invoke(app);
        app.OpenTable(gameType, level);
        return app;
    }

    public static TableManager<TGame> Manager(AppDriver app) => app.Find<TableScene<TGame, TSeat>>().Manager;

    public static TGame Game(AppDriver app) => Manager(app).game ?? throw new InvalidOperationException("No table.");

    public static TSeat UserSeat(AppDriver app) => Game(app).playerSessions[Game(app).GetPlayerIndex(app.Me.playerID)];

    public static void WaitForState(AppDriver app, State state, double seconds = 90)
    {
        var manager = Manager(app);
        app.WaitUntil(() => manager.game?.state == state, seconds);
    }

    /// <summary>Lets robot mode play so many rounds, hands the user's seat at each compare to the check, and answers what
    /// the user won in all.</summary>
    public static long PlayInRobotMode(AppDriver app, int rounds, Action<TSeat> atCompare)
    {
        app.Click("Robot mode");
        var won = 0L;
        for (var round = 0; round < rounds; round++)
        {
            WaitForState(app, State.CLIENT_BET);
            WaitForState(app, State.CLIENT_COMPARE);
            var seat = UserSeat(app);
            atCompare(seat);
            won += seat.amountWon;
        }
        return won;
    }

    public static void Quit(AppDriver app)
    {
        app.UseTool("Quit");
        app.Click("Yes");
    }

    /// <summary>Waits for the way back to the lobby, which these tables stop at.</summary>
    public static void WaitForLobby(AppDriver app, double seconds = 60) =>
        app.WaitUntil(() => app.Stage.Scenes.Current?.Name == AppScenes.LoadUser, seconds);

    /// <summary>The user's chips as the backend holds them.</summary>
    public static long Wallet(AppDriver app) => app.Await(() => PlayerManager.Instance.GetPlayerAsync()).balance;

    /// <summary>The sum of the user's chip rows in the ledger.</summary>
    public long Ledger(AppDriver app) => world.Backend.Store.Read(db => db.First<long>(
        "SELECT SUM(amount) FROM ledger WHERE player_id = @playerID AND currency = 0", new { app.Me.playerID }));
}
