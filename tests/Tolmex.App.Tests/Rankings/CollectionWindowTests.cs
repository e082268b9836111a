/*
 * Opens the trophy collection from the lobby and reads back what it draws, then checks the text
 * that explains the score in three languages. Trophies are awarded straight in the backend through
 * Arrange, while Lit and Texts walk the window's nodes to tell which cities count as won and what
 * their labels say.
 */
using Tolmex.App.Rankings;
using Tolmex.App.Shell.Lobby;
using Tolmex.App.Tests.Shell.Lobby;
using Tolmex.Backend.Rankings;

namespace Tolmex.App.Tests.Rankings;

public sealed class CollectionWindowTests : IDisposable
{
    private readonly AppDriver _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_trophies_show_the_cities_won_in_the_chosen_game_and_a_failed_read_leaves_them_dark()
    {
        _app.OpenQuietLobby(Settings.GameType.CB);
        _app.Arrange((tx, me) =>
        {
            // The lobby is set to cb, so the city won in bc must stay dark and add nothing to the
            // score.
            _app.World.Backend.Get<Trophies>().Award(tx, me, "cb", 3);
            _app.World.Backend.Get<Trophies>().Award(tx, me, "bc", 5);
        });
        _app.Do(() => _app.Lobby().OnToolButton((int)MainController.ToolButton.COLLECTION));
        _app.WaitFor("Trophy 3");
        // The trophies are on screen before their counts arrive, so seeing Trophy 3 is not enough
        // to start checking.
        _app.WaitUntil(() => Lit().Count == 1);

        Assert.Equal([3], Lit());
        Assert.Contains("x 1", Texts("Trophy 3"));
        Assert.Contains("Singapore", Texts("Trophy 3"));
        Assert.False(_app.Sees("Trophy 14"));
        Assert.Equal("Score: 4", _app.Do(() => ((Label)_app.Find("Trophy score")).Text));

        // The window is closed and opened again so that it reads afresh; the city lit the first
        // time must not stay lit when that read fails.
        _app.Do(() => UIUtils.ClosePanel(_app.Find<CollectionPanelController>()));
        _app.Network.Fails = name => name == "m_getTrophyInfo_v2";
        _app.Do(() => _app.Lobby().OnToolButton((int)MainController.ToolButton.COLLECTION));
        _app.Wait(1);
        Assert.Empty(Lit());
        Assert.Equal("", _app.Do(() => ((Label)_app.Find("Trophy score")).Text));
        Assert.False(_app.Do(() => UIManager.Instance.IsSpinnerShown));
    }

    // English pairs the cities with " , " and Chinese with its full-width comma.
    [Theory]
    [InlineData(Settings.Language.ENGLISH, "Macau - 1 , Manila - 2\n")]
    [InlineData(Settings.Language.S_CHINESE, "澳门 - 1，马尼拉 - 2\n")]
    [InlineData(Settings.Language.T_CHINESE, "澳門 - 1，馬尼拉 - 2\n")]
    public void The_score_calculation_pairs_the_cities_as_each_language_writes_a_list(Settings.Language language, string firstLine)
    {
        _app.ShowEmptyScene(new Player(), language);
        var text = _app.Do(TrophyPanelController.ScoreCalculation);
        Assert.Contains("\n\n" + firstLine, text);
        Assert.EndsWith(" - 100", text);
    }

    /// <summary>
    /// A trophy counts as lit when it shows a label that starts with "x ", the number of wins.
    /// </summary>
    private List<int> Lit() => _app.Do(() => _app.Find<CollectionPanelController>().Descendants().OfType<TrophyController>()
        .Where(trophy => trophy.IsShown && trophy.Descendants().OfType<Label>().Any(label => label.IsShown && label.Text.StartsWith("x ", StringComparison.Ordinal)))
        .Select(trophy => trophy.CityIndex).ToList());

    private List<string> Texts(string trophy) =>
        _app.Do(() => _app.Find(trophy).Descendants().OfType<Label>().Where(label => label.IsShown).Select(label => label.Text).ToList());
}
