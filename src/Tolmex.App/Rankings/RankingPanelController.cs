/*
 * Shows one ranking at a time from the lists that RankingManager holds, with the user's own place
 * in a separate row under the list. A tab press ends in OnMenuButton, which records the mode and
 * shows the tab; CreatePage builds the page and leaves in _refill a closure that fills it. That
 * closure runs when the page is built, when the service reports the ranking of the current mode as
 * stored, and when the user's trophies have been read. Rows pass presses to the public events,
 * which the opener assigns after construction.
 */
using Tolmex.App.Social;

namespace Tolmex.App.Rankings;

/// <summary>The five rankings: top players, teams and champions of the chosen game, top task teams and top collectors.</summary>
/// <remarks>The tab on show refills itself whenever the ranking service stores its list, and never shows another game's.</remarks>
public sealed class RankingPanelController : TabbedWindow<RankingPanelController.Mode>
{
    public Action? LeaderboardEvent;
    public Action<Player>? ViewEvent;
    public Action<Team>? ViewTeamEvent;

    public Mode mode;

    /// <summary>
    /// Fills the page that CreatePage built last, whose list and own row it has captured. It is
    /// null until the first page exists, hence the null-conditional calls.
    /// </summary>
    private Action? _refill;

    public RankingPanelController()
        : base(T("Ranking"))
    {
        SetTabs(Enum.GetValues<Mode>().Select(tab => (tab, T(TabKey(tab)))));
        // The manager is a singleton that can outlive the window, so this subscription must be
        // matched by the removal in OnDestroy; otherwise a closed window would stay referenced and
        // go on refilling its page.
        RankingManager.Instance.RankingStoredEvent += OnRankingStored;
    }

    /// <summary>
    /// The order counts: the constructor makes the tabs in the order of these values, and
    /// OnMenuButton casts an index straight to one, so index 3 opens Collector.
    /// </summary>
    public enum Mode { Player, Team, TaskTeam, Collector, Champion }

    /// <summary>Opens on the top players, and reloads the player's own trophies for their own rows.</summary>
    public void SetUp()
    {
        // The page comes up before the trophies are read, so its own row first shows the figures
        // the session already holds.
        OnMenuButton((int)Mode.Player);
        Run(async () =>
        {
            try
            {
                // The assignment happens only once the read has succeeded. On a CloudException the
                // session keeps its earlier trophies and the page stays as it is.
                Session.Instance.trophyInfo = await TrophyManager.Instance.GetTrophyInfoAsync(Me);
            }
            catch (CloudException)
            {
                return;
            }
            // The user may have changed tab during the wait; _refill belongs to the page built
            // last, not to the one SetUp opened.
            _refill?.Invoke();
        });
    }

    public void OnMenuButton(int index)
    {
        // Set before the tab is shown, because OnRankingStored compares against mode to decide
        // whether a stored list concerns the page on show.
        mode = (Mode)index;
        ShowTab(mode);
    }

    public void OnMoreButton() => LeaderboardEvent?.Invoke();

    /// <summary>
    /// Sends tab presses through the same path as OnMenuButton, so mode can't fall behind the
    /// visible tab.
    /// </summary>
    protected override void OnTabButton(Mode tab) => OnMenuButton((int)tab);

    protected override void OnDestroy()
    {
        RankingManager.Instance.RankingStoredEvent -= OnRankingStored;
        base.OnDestroy();
    }

    protected override Node CreatePage(Mode tab)
    {
        var page = new Column { Width = Length.Fill, Height = Length.Fill, Padding = 12, Gap = 10 };
        var header = page.Add(new Row { Width = Length.Fill, Height = 48, Gap = 12 });
        header.Add(new MenuTitleController(T(TabKey(tab))) { Width = Length.Fill });
        header.Add(new TextButton(T("Leaderboard"), OnMoreButton, Theme.Boxes.InformationButton) { Name = "More", Width = 200, Height = 44 });
        // Teams need another row type and another fill method; the three remaining tabs list
        // players and share one row type.
        var isTeamTab = tab is Mode.Team or Mode.TaskTeam;
        if (isTeamTab)
        {
            var list = page.Add(new ItemList<RankingResult, TeamResultController>(T("No rankings yet"), () => new TeamResultController(), FillTeamRow)
            {
                Width = Length.Fill,
                Height = Length.Fill,
            });
            var own = page.Add(new TeamResultController { Name = "Own row" });
            // Captures this page's tab and widgets, so a later refill reads the list for the tab
            // the page was built for.
            _refill = () => FillTeams(tab, list, own);
        }
        else
        {
            var list = page.Add(new ItemList<RankingResult, RankingResultController>(T("No rankings yet"), () => new RankingResultController(), (row, entry, _) => FillPlayerRow(tab, row, entry))
            {
                Width = Length.Fill,
                Height = Length.Fill,
            });
            var own = page.Add(new RankingResultController { Name = "Own row" });
            own.ViewEvent = player => ViewEvent?.Invoke(player);
            _refill = () => FillPlayers(tab, list, own);
        }
        // Fills at once from whatever is stored. If nothing fits yet, the list is empty until
        // OnRankingStored calls the closure again.
        _refill();
        return page;
    }

    private void OnRankingStored(string rankingID)
    {
        // The ID is worked out when the event arrives, so it follows the game chosen at that
        // moment. Lists stored for other tabs leave this page alone.
        if (rankingID == RankingIDOf(mode))
            _refill?.Invoke();
    }

    /// <summary>
    /// Team, Champion and Player IDs contain the chosen game; the task team and collector IDs are
    /// constants, the same whichever game is chosen.
    /// </summary>
    private static string RankingIDOf(Mode tab) => tab switch
    {
        Mode.Team => RankingManager.MakeRankingID(MySettings.GetGameTypeID(), RankingManager.RankingType.TEAM),
        Mode.TaskTeam => RankingManager.TASK_TEAM_RANKING_ID,
        Mode.Collector => RankingManager.JEWEL_RANKING_ID,
        Mode.Champion => RankingManager.MakeRankingID(MySettings.GetGameTypeID(), RankingManager.RankingType.CHAMPION),
        _ => RankingManager.MakeRankingID(MySettings.GetGameTypeID(), RankingManager.RankingType.INDIVIDUAL),
    };

    /// <summary>The stored list of a tab, or none while the one stored belongs to another game.</summary>
    private static List<RankingResult> ListOf(Mode tab)
    {
        var rankings = RankingManager.Instance;
        var list = tab switch
        {
            Mode.Team => rankings.teamResults,
            Mode.TaskTeam => rankings.taskTeamResults,
            Mode.Collector => rankings.collectorResults,
            Mode.Champion => rankings.championResults,
            _ => rankings.individualResults,
        };
        // Turning null into an empty list lets the fill methods search and filter without a check
        // of their own.
        if (list is null)
            return [];
        // Per-game lists count only if the ID they were stored under matches the one for the game
        // chosen now. After a switch from one game to another, the stored ID still names the
        // first, so the tab shows nothing until the new list is stored. The two rankings without a
        // game skip the test.
        return tab is Mode.TaskTeam or Mode.Collector || rankings.GetStoredID(TypeOf(tab)) == RankingIDOf(tab) ? list : [];
    }

    /// <summary>
    /// Only meaningful for the per-game tabs. ListOf short-circuits before calling it for TaskTeam
    /// and Collector, which would otherwise land on INDIVIDUAL.
    /// </summary>
    private static RankingManager.RankingType TypeOf(Mode tab) => tab switch
    {
        Mode.Team => RankingManager.RankingType.TEAM,
        Mode.Champion => RankingManager.RankingType.CHAMPION,
        _ => RankingManager.RankingType.INDIVIDUAL,
    };

    private void FillPlayerRow(Mode tab, RankingResultController row, RankingResult entry)
    {
        // FillPlayers drops entries without a player before they get here, so the blank player
        // only satisfies the non-null parameter.
        row.SetPlayer(entry.ranking, entry.player ?? new Player(), entry.score);
        if (tab == Mode.Champion)
            row.SetNoOfChampions(entry.score);
        else
            row.SetRankingScore(entry.score);
        row.SetSelected(false);
        row.ShowBar(entry.ranking < RankingResultController.LastBarredRanking);
        row.ShowViewButton();
        row.ViewEvent = player => ViewEvent?.Invoke(player);
    }

    private void FillTeamRow(TeamResultController row, RankingResult entry, int index)
    {
        row.SetUp(entry);
        row.SetSolidSelected(false);
        row.ShowViewButton(ViewTeamEvent is not null);
        row.ViewEvent = ViewListedTeam;
    }

    // A ranking lists teams without their members, so the team is read whole before it is shown.
    private void ViewListedTeam(Team listed) => Run(async () =>
    {
        // A null answer opens nothing. ViewTeamEvent is looked up after the wait, so the handler
        // set at that time gets the team.
        var team = await UIManager.Instance.WithSpinner(() => TeamManager.Instance.GetTeamAsync(listed.teamID));
        if (team is not null)
            ViewTeamEvent?.Invoke(team);
    });

    private static void FillPlayers(Mode tab, ItemList<RankingResult, RankingResultController> list, RankingResultController own)
    {
        var results = ListOf(tab);
        // The position in the unfiltered list, from 0, or -1 if the user isn't in it. Dropping
        // entries without a player further down therefore doesn't shift it.
        var place = results.FindIndex(entry => entry.player?.playerID == Me.playerID);
        var game = MySettings.GetGameTypeID();
        // A collector's number comes only from the ranking, so it is 0 for a user who isn't
        // listed. The other tabs use the session's trophies, so an unlisted user with 2
        // championships still sees 2.
        var number = tab switch
        {
            Mode.Collector => place < 0 ? 0 : results[place].score,
            Mode.Champion => Session.Instance.trophyInfo.GetNoOfChampions(game),
            _ => Session.Instance.trophyInfo.GetScore(game),
        };
        list.SetItems(results.Where(entry => entry.player is not null));
        own.SetPlayer(place, Me, number);
        if (tab == Mode.Champion)
            own.SetNoOfChampions(number);
        else
            own.SetRankingScore(number);
        own.SetSelected(false);
        own.SetSolidSelected(true);
    }

    private void FillTeams(Mode tab, ItemList<RankingResult, TeamResultController> list, TeamResultController own)
    {
        var results = ListOf(tab);
        list.SetItems(results.Where(entry => entry.team is not null));
        // Without a team there is no own row to fill. It is hidden rather than removed, so a
        // refill after the user gets a team can show it again.
        if (Session.Instance.team is not { } team)
        {
            own.Visible = false;
            return;
        }
        // SetUp also writes the team's score for the chosen game, so the task score has to be set
        // after it. A team that isn't listed gets -1, which the row shows as "---".
        own.SetUp(results.FindIndex(entry => entry.team?.teamID == team.teamID), team);
        if (tab == Mode.TaskTeam)
            own.SetScore(team.taskScore);
        own.ViewEvent = shown => ViewTeamEvent?.Invoke(shown);
        own.ShowViewButton(ViewTeamEvent is not null);
        own.SetSolidSelected(true);
        own.Visible = true;
    }

    private static string TabKey(Mode tab) => tab switch
    {
        Mode.Team => "Top Teams",
        Mode.TaskTeam => "Top Task Teams",
        Mode.Collector => "Top Collectors",
        Mode.Champion => "Rio Champions",
        _ => "Top Players",
    };
}
