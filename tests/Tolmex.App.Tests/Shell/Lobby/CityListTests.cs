/*
 * Follows the lobby's city list from choosing a game to reading what each city card shows. Tests
 * open the lobby through OpenLobby, act by clicking or by changing session state inside `_app.Do`,
 * and read the cards back through City and Card. Human counts come either from a second driver
 * playing in the same world or from Report, which feeds LevelManager directly. xUnit creates the
 * class anew for each test, so the driver and its world are not carried from one test to the next.
 */
using Tolmex.App.Shell.Lobby;
using static Tolmex.App.Core.Shorthands;

namespace Tolmex.App.Tests.Shell.Lobby;

public sealed class CityListTests : IDisposable
{
    private readonly AppDriver _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_chosen_game_shows_its_cities_and_is_kept_on_the_server_and_the_device_until_the_games_button()
    {
        _app.OpenLobby();
        _app.WaitFor("Choose a game to play");
        Assert.False(_app.Sees("Bottom menu"));

        _app.Click("Game 4");
        _app.WaitFor("Baccarat");
        Assert.Equal(14, _app.Shown.OfType<CityButtonController>().Count());
        // Polled rather than asserted, so the device file may be written after the cities are
        // already on show.
        _app.WaitUntil(() => SettingsManager.Instance.LoadFile().gameType == Settings.GameType.BC);
        Assert.Equal(Settings.GameType.BC, ServerGameType());

        _app.Click("Games");
        _app.WaitFor("Choose a game to play");
        // Going back clears the choice only in the session; the server still holds BC.
        Assert.Equal(Settings.GameType.UNDEFINED, _app.Do(() => MySettings.gameType));
        Assert.Equal(Settings.GameType.BC, ServerGameType());
    }

    [Fact]
    public void Each_city_shows_the_games_own_level_and_the_built_in_one_where_its_list_ends()
    {
        _app.SignIn();
        // Only levels 0 and 1 are given, and before the lobby opens, so card 2 has to fall back to
        // the built-in scheme.
        _app.Do(() => Session.Instance.tableSchemes["bc"] =
            [new() { minBuyIn = 2_000, maxBuyIn = 50_000, maxBet = 250 }, new() { minBuyIn = 3_000, maxBuyIn = 60_000, maxBet = 300 }]);
        _app.OpenLobby(Settings.GameType.BC);

        Assert.Equal(("$2,000/$50K", "Bet: $250"), Card(0));
        Assert.Equal(("$3,000/$60K", "Bet: $300"), Card(1));
        Assert.Equal(("$25K/$1M", "Bet: $750"), Card(2));
        Assert.Equal("Kuala Lumpur", _app.Do(() => City(2).CityText));
    }

    [Fact]
    public void A_human_who_sits_down_at_a_city_is_counted_on_its_card_and_no_longer_once_gone()
    {
        _app.OpenLobby(Settings.GameType.BC);
        // Sharing the world puts the guest on the same server as a separate player.
        var guest = new AppDriver(_app.World);
        guest.SignIn();
        guest.OpenTable(Settings.GameType.BC);
        guest.WaitFor("Confirm bet", 60);

        _app.WaitUntil(() => _app.Do(() => City(0).NoOfHumanPlayersText) == "1");
        Assert.Equal("--", _app.Do(() => City(1).NoOfHumanPlayersText));
        guest.Dispose();
        _app.WaitUntil(() => _app.Do(() => City(0).NoOfHumanPlayersText) == "--", 120);
    }

    [Fact]
    public void Human_counts_follow_the_level_listener_and_an_update_without_a_game_changes_nothing()
    {
        _app.OpenLobby(Settings.GameType.BC);
        // Level 4 has no entry and reads "--" just like a count of 0; 10 is the last exact number,
        // and 11 turns into "10+".
        Report(new() { [0] = 0, [1] = 1, [2] = 10, [3] = 11 });
        Assert.Equal(["--", "1", "10", "10+", "--"], Enumerable.Range(0, 5).Select(i => _app.Do(() => City(i).NoOfHumanPlayersText)));

        _app.Click("Games");
        // With no game chosen the update is ignored, so card 3 keeps "10+" instead of showing 2.
        Report(new() { [3] = 2 });
        Assert.Equal("10+", _app.Do(() => City(3).NoOfHumanPlayersText));
        Assert.Equal("pg", _app.Do(() => MySettings.GetGameTypeID()));
    }

    private (string BuyIn, string Bet) Card(int level) => _app.Do(() => (City(level).BuyInText, City(level).BetText));

    private CityButtonController City(int level) => _app.Lobby().mainScrollView.cityButtons[level];

    /// <summary>
    /// Replaces all counts, so a level left out has no entry at all, then raises the update event
    /// by hand as nothing else would announce the change.
    /// </summary>
    private void Report(Dictionary<int, int> counts) => _app.Do(() =>
    {
        var levels = LevelManager.Instance;
        levels.levelToNoOfHumanPlayers.Clear();
        foreach (var (level, count) in counts)
            levels.levelToNoOfHumanPlayers[level] = count;
        levels.LevelInfoUpdateEvent?.Invoke();
    });

    private Settings.GameType ServerGameType() => _app.Await(() => PlayerManager.Instance.GetSettingsAsync()).gameType;
}
