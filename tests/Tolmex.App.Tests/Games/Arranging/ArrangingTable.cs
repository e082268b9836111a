using Tolmex.App.Core;
using Tolmex.App.Games.Table;
using Tolmex.App.Games.TW;
using Tolmex.Engine.Scenes;
using Tolmex.Testing;
using State = Tolmex.Rules.Records.TableGame.State;

namespace Tolmex.App.Tests.Games;

/// <summary>Steps at a table at which the hands are arranged, for any of the three games.</summary>
internal sealed class ArrangingTable<TGame, TSeat>(TestWorld world, Settings.GameType gameType)
    where TGame : TableGame<TSeat>
    where TSeat : ArrangingPlayerSession, new()
{
    public AppDriver Enter(bool localDealer = false, Action<AppDriver>? prepare = null)
    {
        var app = new AppDriver(world, localDealer: localDealer);

        // Loading would replace the player, and with it what the local dealer has paid.
        app.Stage.Scenes.Register(AppScenes.LoadUser, () => new Scene());
        app.SignIn();
        prepare?.Invoke(app);
        app.OpenTable(gameType);
        return app;
    }

    public static TableManager<TGame> Manager(AppDriver app) => app.Find<ArrangingScene<TGame, TSeat>>().Manager;

    public static ArrangementPanel Panel(AppDriver app) => app.Find<ArrangementPanel>();

    public static TGame Game(AppDriver app) => Manager(app).game ?? throw new InvalidOperationException("No table.");

    public static TSeat UserSeat(AppDriver app) => Game(app).playerSessions[Game(app).GetPlayerIndex(app.Me.playerID)];

    public static void WaitForState(AppDriver app, State state, double seconds = 90)
    {
        var manager = Manager(app);
        app.WaitUntil(() => manager.game?.state == state, seconds);
    }

    public static void WaitForPanel(AppDriver app, double seconds = 90) =>
        app.WaitUntil(() => app.Shown.Any(node => node is ArrangementPanel), seconds);

    /// <summary>Waits until the condition holds, and answers each sound played meanwhile with the time it was played.</summary>
    public static List<(string Sound, double Time)> Listen(AppDriver app, Func<bool> until, double seconds = 90)
    {
        var (heard, count) = (new List<(string, double)>(), app.Played.Count);
        app.WaitUntil(() =>
        {
            for (; count < app.Played.Count; count++)
                heard.Add((app.Played[count], app.Stage.Time));
            return until();
        }, seconds);
        return heard;
    }

    /// <summary>How long after the last sound of one name the first later sound of another came, and what came between.</summary>
    public static (double Seconds, List<string> Between) Gap(List<(string Sound, double Time)> heard, string from, string to)
    {
        var start = heard.FindLastIndex(entry => entry.Sound == from);
        var end = heard.FindIndex(start + 1, entry => entry.Sound == to);
        return (heard[end].Time - heard[start].Time, [.. heard[(start + 1)..end].Select(entry => entry.Sound)]);
    }

    /// <summary>What the panel shows, in row order.</summary>
    public static List<int> Shown(AppDriver app) => app.Do(() => Panel(app).Cards.ToList());

    public static void Quit(AppDriver app)
    {
        app.UseTool("Quit");
        app.Click("Yes");
    }

    public static void WaitForLobby(AppDriver app) =>
        app.WaitUntil(() => app.Stage.Scenes.Current?.Name == AppScenes.LoadUser, 60);

    public static long Wallet(AppDriver app) => app.Await(() => PlayerManager.Instance.GetPlayerAsync()).balance;

    public long Ledger(AppDriver app) => world.Backend.Store.Read(db => db.First<long>(
        "SELECT SUM(amount) FROM ledger WHERE player_id = @playerID AND currency = 0", new { app.Me.playerID }));
}
