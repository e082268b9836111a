/*
 * Drives the leaderboard window from the lobby by clicks and checks its rows against results
 * recorded in the backend. The long test holds back one request so that an older answer arrives
 * after a newer one, then lets a load fail; Rows reads the list's items and RowTexts the labels on
 * screen.
 */
using Tolmex.App.Rankings;
using Tolmex.App.Tests.Shell.Lobby;
using Tolmex.Backend.Rankings;

namespace Tolmex.App.Tests.Rankings;

public sealed class LeaderboardWindowTests : IDisposable
{
    private readonly AppDriver _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_city_shows_its_board_and_only_the_latest_answer_and_a_failed_load_shows_no_rows()
    {
        _app.OpenQuietLobby(Settings.GameType.BC);
        // The two amounts tell the boards apart: the score board shows -1500 with its sign, and
        // the balance board shows 42000 as $42K.
        _app.Arrange((tx, me) => TableResults.Record(tx, me.playerID, "bc", 5, -1_500, 42_000));
        _app.Click("Leaderboard");
        _app.Click("Board city 5");
        _app.WaitUntil(() => Rows().Count == 1);
        Assert.Contains("-$1,500", RowTexts());

        _app.Click("Board kind 1");
        _app.WaitUntil(() => RowTexts().Contains("$42K"));

        // The 30-day board of Bangkok is asked for first and answers last; Macau's empty one is what shows.
        var asked = 0;
        // The count goes up only for m_getLeaderboard, so other calls do not use up the delay. The
        // first board takes two seconds and later ones none, and the three-second wait below lets
        // the late answer arrive before the rows are checked.
        _app.Network.Delay = name => name == "m_getLeaderboard" && asked++ == 0 ? 2 : 0;
        _app.Click("Period 2");
        _app.Click("Board city 0");
        _app.Wait(3);
        Assert.Empty(Rows());

        // The score board, asked for first, answers after the balance board: the balances keep their unsigned rows.
        _app.Network.Delay = _ => 0;
        _app.Click("Board city 5");
        _app.WaitUntil(() => RowTexts().Contains("$42K"));
        // Has to go back to 0, or neither of the next two requests would be held back.
        asked = 0;
        _app.Network.Delay = name => name == "m_getLeaderboard" && asked++ == 0 ? 2 : 0;
        _app.Click("Board kind 0");
        _app.Click("Board kind 1");
        _app.Wait(3);
        Assert.Equal(ScoreManager.Leaderboard.BCBalance, _app.Do(() => ScoreManager.Instance.currentLeaderboard));
        Assert.Contains("$42K", RowTexts());

        _app.Network.Fails = name => name == "m_getLeaderboard";
        // Rows are on screen at this point, so a failed load has to clear them, not just add none.
        _app.Click("Board city 5");
        _app.Wait(1);
        Assert.Empty(Rows());
        Assert.False(_app.Do(() => UIManager.Instance.IsSpinnerShown));
    }

    /// <summary>
    /// With no game chosen, the window falls back to the PaiGow board.
    /// </summary>
    [Theory]
    [InlineData(Settings.GameType.UNDEFINED, LeaderboardController.Type.BALANCE, ScoreManager.Leaderboard.PaiGowBalance)]
    [InlineData(Settings.GameType.BC, LeaderboardController.Type.BALANCE, ScoreManager.Leaderboard.BCBalance)]
    [InlineData(Settings.GameType.BC, LeaderboardController.Type.SCORE, ScoreManager.Leaderboard.BCScore)]
    public void The_board_follows_the_chosen_game_and_kind(Settings.GameType game, LeaderboardController.Type type, ScoreManager.Leaderboard board)
    {
        _app.OpenQuietLobby(game);
        var window = _app.Do(() => new LeaderboardController { type = type });
        Assert.Equal(board, _app.Do(window.GetLeaderboard));
    }

    private IReadOnlyList<PlayerResult> Rows() => _app.Do(() => _app.Find<ItemList<PlayerResult, ResultPlayerController>>().Items);

    private List<string> RowTexts() => _app.Do(() =>
        _app.Find<ItemList<PlayerResult, ResultPlayerController>>().Descendants().OfType<Label>().Where(label => label.IsShown).Select(label => label.Text).ToList());
}
