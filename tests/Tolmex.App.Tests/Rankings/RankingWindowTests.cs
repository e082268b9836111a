/*
 * Checks the ranking window's tabs, the player's own row, the way from a listed team to its panel,
 * and the bars between rows. Lists live in the shared RankingManager and outlast a change of game,
 * so the tests control when it reloads and what it holds before they read the window. PlayerRows
 * reads the items of the list shown, and OwnTexts the labels of the player's own row.
 */
using Tolmex.App.Rankings;
using Tolmex.App.Tests.Shell.Lobby;
using Tolmex.Backend.Rankings;

namespace Tolmex.App.Tests.Rankings;

public sealed class RankingWindowTests : IDisposable
{
    private readonly AppDriver _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_shown_tab_refills_when_its_list_comes_and_never_shows_another_games_list()
    {
        _app.OpenQuietLobby(Settings.GameType.TW);
        _app.Arrange((tx, me) => _app.World.Backend.Get<Trophies>().Award(tx, me, "pg", 6));
        // With no game chosen the sync loads the pg lists, which leaves one row in the manager
        // that the tw window must not show.
        _app.Do(() => Session.Instance.settings.gameType = Settings.GameType.UNDEFINED);
        _app.Do(() => RankingManager.Instance.SyncRankingResults());
        _app.WaitUntil(() => _app.Do(() => RankingManager.Instance.championResults) is not null);
        Assert.Single(_app.Do(() => RankingManager.Instance.individualResults!));

        _app.Do(() => Session.Instance.settings.gameType = Settings.GameType.TW);
        _app.Arrange((tx, me) => _app.World.Backend.Get<Trophies>().Award(tx, me, "tw", 2));
        // Each list takes a second, so 0.2 seconds after the click none has arrived: the rows must
        // be empty and the place a dash, not the pg row still held.
        _app.Network.Delay = name => name == "m_getRanking" ? 1 : 0;
        _app.Click("Ranking");
        _app.Wait(0.2);
        Assert.Empty(PlayerRows());
        Assert.Equal("---", OwnPlace());

        _app.WaitUntil(() => PlayerRows().Count == 1, 10);
        // The only ranked player is first, and the tw win at city index 2 scores 3.
        Assert.Equal(("1", "Score: 3"), (OwnPlace(), OwnScore()));

        _app.Click(_app.Do(() => Shorthands.T("Top Teams")));
        // The teams tab has no own row. The champions tab has one again, with no place because the
        // player has won no cup.
        Assert.False(_app.Sees("Own row"));
        _app.Click(_app.Do(() => Shorthands.T("Rio Champions")));
        _app.WaitFor("Own row");
        Assert.Equal(("---", "Champions: 0"), (OwnPlace(), OwnScore()));
    }

    [Fact]
    public void A_listed_team_opens_read_whole_with_its_members()
    {
        _app.OpenQuietLobby(Settings.GameType.TW);
        var team = _app.Await(() => Tolmex.App.Social.TeamManager.Instance.CreateTeam("Tide Riders", "shield0", "shield-frame-gold-0", "background0", "pin0", "", 0));
        _app.Arrange((tx, me) => _app.World.Backend.Get<Trophies>().Award(tx, me, "tw", 6));
        _app.Click("Ranking");
        _app.Click(_app.Do(() => Shorthands.T("Top Teams")));
        _app.WaitUntil(() => _app.Do(() => _app.Find<ItemList<RankingResult, TeamResultController>>().Items.Count) == 1);

        _app.Click(_app.Do(() => _app.Find<ItemList<RankingResult, TeamResultController>>().Descendants().First(node => node.Name == "View team" && node.IsShown)));
        _app.WaitUntil(() => _app.Sees("Members"));

        // The panel's team must come with its members filled in; the one member is the player who
        // created it.
        var shown = _app.Do(() => _app.Find<Tolmex.App.Social.Teams.OtherTeamPanelController>().team);
        Assert.Equal((team.teamID, 1), (shown.teamID, shown.members.Count));
    }

    [Fact]
    public void Ranking_rows_carry_a_separator_bar_up_to_the_hundredth_place()
    {
        _app.OpenQuietLobby(Settings.GameType.TW);
        // The list is put in place once the window's own reload has ended.
        var reloaded = false;
        // Subscribed before the click, so that the event cannot be missed. The champions' list,
        // whose name ends in _c, is the last to be stored, and rows put in before then could be
        // overwritten by the reload.
        _app.Do(() => RankingManager.Instance.RankingStoredEvent += id => reloaded |= id.EndsWith("_c", StringComparison.Ordinal));
        _app.Click("Ranking");
        _app.WaitUntil(() => reloaded);
        // Ranks count from zero: 98 is the 99th place and keeps its bar, while 99 is the hundredth
        // and has none.
        _app.Do(() => RankingManager.Instance.collectorResults =
            [.. new[] { 0, 98, 99 }.Select(rank => new RankingResult(rank, new Player { playerID = $"p{rank}", name = $"Collector {rank}" }, 10))]);
        _app.Click(_app.Do(() => Shorthands.T("Top Collectors")));
        _app.WaitUntil(() => PlayerRows().Count == 3);
        // The rows are sorted by the length of the name and then the name, so the check does not
        // depend on their order in the node tree.
        Assert.Equal(
            [("Collector 0", true), ("Collector 98", true), ("Collector 99", false)],
            _app.Do(() => _app.Find<ItemList<RankingResult, RankingResultController>>().Descendants().OfType<RankingResultController>()
                .Where(row => row.IsShown)
                .Select(row => (row.Descendants().OfType<Label>().Single(label => label.Text.StartsWith("Collector", StringComparison.Ordinal)).Text,
                    row.Descendants().Single(node => node.Name == "Separator bar").Visible))
                .OrderBy(pair => pair.Text.Length).ThenBy(pair => pair.Text).ToList()));
    }

    private IReadOnlyList<RankingResult> PlayerRows() =>
        _app.Do(() => _app.Find<ItemList<RankingResult, RankingResultController>>().Items);

    private string OwnPlace() => OwnTexts()[0];

    private string OwnScore() => OwnTexts()[^1];

    /// <summary>
    /// Empty labels are left out because OwnPlace takes the first text and OwnScore the last, and a
    /// blank at either end would be read in their place.
    /// </summary>
    private List<string> OwnTexts() =>
        _app.Do(() => _app.Find("Own row").Descendants().OfType<Label>().Where(label => label.IsShown && label.Text != "").Select(label => label.Text).ToList());
}
