namespace Tolmex.App.Rankings;

/// <summary>Opens the ranking, leaderboard and tournament windows, each closing itself and reporting when it has.</summary>
public static class RankingOpeners
{
    /// <summary>Reloads the rankings without waiting, then opens them on the top players.</summary>
    public static RankingPanelController PopRanking(Action<Player> view, Action<Team> viewTeam, Action closed)
    {
        RankingManager.Instance.SyncRankingResults();
        var panel = UIUtils.PopPanel(new RankingPanelController());
        panel.CloseEvent = () => UIUtils.ClosePanel(panel, closed);
        (panel.ViewEvent, panel.ViewTeamEvent) = (view, viewTeam);
        panel.LeaderboardEvent = () => PopLeaderboard(view);
        panel.SetUp();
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

    /// <summary>The collections of a player, on the trophy tab.</summary>
    public static CollectionPanelController PopCollection(Player player, Action closed)
    {
        var panel = UIUtils.PopPanel(new CollectionPanelController());
        panel.CloseEvent = () => UIUtils.ClosePanel(panel, closed);
        panel.SetUp(player);
        return panel;
    }

    /// <summary>The trophy page of another player's window.</summary>
    public static Node CreateTrophyPage(Player player)
    {
        var page = new TrophyPanelController();
        page.SetUp(player);
        return page;
    }
}
