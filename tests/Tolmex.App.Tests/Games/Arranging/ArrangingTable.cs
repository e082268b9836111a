using Tolmex.App.Games.Table;
using Tolmex.App.Games.TW;

namespace Tolmex.App.Tests.Games;

/// <summary>Steps at a table at which the hands are arranged, for any of the three games.</summary>
internal sealed class ArrangingTable<TGame, TSeat>(TestWorld world, Settings.GameType gameType)
    : TableDriver<TGame, TSeat>(world, gameType)
    where TGame : TableGame<TSeat>
    where TSeat : ArrangingPlayerSession, new()
{
    public static ArrangementPanel Panel(AppDriver app) => app.Find<ArrangementPanel>();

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
}
