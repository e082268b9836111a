using Tolmex.App.Shell.Profile;

namespace Tolmex.App.Rankings;

/// <summary>Opens the ranking, leaderboard and tournament windows, each closing itself and reporting when it has.</summary>
public static class RankingOpeners
{
    /// <summary>Reloads the rankings without waiting, then opens them on the top players.</summary>
    public static RankingPanelController PopRanking(Action<Player> view, Action closed)
    {
        RankingManager.Instance.SyncRankingResults();
        var panel = UIUtils.PopPanel(new RankingPanelController());
        panel.SetUp();
        panel.CloseEvent = () => UIUtils.ClosePanel(panel, closed);
        panel.ViewEvent = view;
        panel.LeaderboardEvent = () => PopLeaderboard(view);
        return panel;
    }

    public static LeaderboardController PopLeaderboard(Action<Player> view)
    {
        var panel = new LeaderboardController();
        panel.SetUp();
        UIUtils.PopPanel(panel);
        panel.ViewEvent = view;
        return panel;
    }

    public static TournamentPanelController PopTournament(Action<Player> view, Action<Schedule> viewGame, Action<Schedule> enter, Action closed)
    {
        var panel = UIUtils.PopPanel(new TournamentPanelController());
        panel.CloseEvent = () => UIUtils.ClosePanel(panel, closed);
        (panel.ViewPlayerEvent, panel.ViewEvent, panel.EnterEvent) = (view, viewGame, enter);
        panel.SetUp();
        return panel;
    }

    /// <summary>Another player's window, from a list row.</summary>
    public static void PopPlayer(Player player, Action<Player>? join = null)
    {
        var panel = UIUtils.PopPanel(new OtherPlayerPanelController());
        panel.JoinEvent = join;
        panel.SetUp(player, OtherPlayerPanelController.Mode.MAIN);
    }
}
