/*
 * Covers the ways from the lobby to a table: a city button, joining another player directly or
 * from their window, and a tournament. Each test sets up table schemes or a location, enters
 * through the lobby, then checks which scene is current and the scheme ID, enter mode and game ID
 * left in the session. Refused entries must leave the scene and that state as they were.
 * UnbuiltGame looks for a game without a registered table scene, so those cases depend on which
 * tables exist when the tests run.
 */
using Tolmex.App.Shell.Lobby;
using static Tolmex.App.Core.Shorthands;

namespace Tolmex.App.Tests.Shell.Lobby;

public sealed class TableEntryTests : IDisposable
{
    private const string Table = "BCGameScene";

    // A game whose table is still to come, resolved when the test runs.
    private const string Unbuilt = "unbuilt";

    private readonly AppDriver _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_city_the_player_can_just_afford_opens_its_table_once_and_quitting_comes_back_to_the_lobby()
    {
        _app.SignIn();
        _app.Do(() => Session.Instance.tableSchemes["bc"] = [.. TableScheme.AllFor("bc").Select((scheme, level) =>
        {
            // Level 0 asks for exactly the player's balance, so having just enough must count as
            // enough.
            scheme.minBuyIn = level == 0 ? Me.balance : scheme.minBuyIn;
            return scheme;
        })]);
        _app.OpenLobby(Settings.GameType.BC);
        // Both presses happen in one step, before the scene can change; the scheme ID must still
        // be 0 afterwards, so the second press is ignored.
        _app.Do(() =>
        {
            _app.Lobby().OnCityButton(0);
            _app.Lobby().OnCityButton(1);
        });
        // The lobby stops listening for level updates as soon as entry begins, before the table is
        // on show.
        Assert.True(_app.Do(() => LevelManager.Instance.LevelInfoUpdateEvent is null));

        _app.WaitUntil(() => _app.Stage.Scenes.Current?.Name == Table);
        Assert.Equal((0, Session.EnterMode.RANDOM, ""), _app.Do(() => (Session.Instance.tableSchemeID, Session.Instance.enterMode, Session.Instance.enterGameID)));
        _app.UseTool("Quit");
        _app.Click("Yes");
        _app.WaitUntil(() => _app.Stage.Scenes.Current is MainController);
        _app.WaitFor("Baccarat");
        Assert.Equal(14, _app.Shown.OfType<CityButtonController>().Count());
    }

    /// <summary>
    /// Attribute arguments must be constants, so UNDEFINED marks the case of a game without a table
    /// and is swapped for a real one inside the test.
    /// </summary>
    [Theory]
    [InlineData(Settings.GameType.BC, 2, "Not enough chips message")]
    [InlineData(Settings.GameType.UNDEFINED, 0, null)]
    public void A_city_beyond_the_players_chips_or_of_a_game_without_tables_leaves_everything_as_it_was(
        Settings.GameType gameType, int level, string? messageKey)
    {
        // When every game has its table there is nothing to check, and the test ends here.
        if (gameType == Settings.GameType.UNDEFINED && UnbuiltGame() is not { } unbuilt)
            return;
        gameType = gameType == Settings.GameType.UNDEFINED ? UnbuiltGame()!.Value.Type : gameType;
        _app.SignIn();
        // 7 is neither of the levels clicked, so finding it again proves that no entry was begun.
        _app.Do(() => (Session.Instance.tableSchemes["bc"], Session.Instance.tableSchemeID) = (TableScheme.AllFor("bc"), 7));
        _app.OpenLobby(gameType);
        _app.Click($"City {level}");
        if (messageKey is not null)
            _app.WaitFor(Words.Of(messageKey));

        // Gives a wrongly started load time to show itself before the scene is checked.
        _app.Wait(0.5);
        Assert.IsType<MainController>(_app.Stage.Scenes.Current);
        Assert.Equal(7, _app.Do(() => Session.Instance.tableSchemeID));
        // The lobby must still be listening and not be entering, or the player could not pick
        // another city.
        Assert.False(_app.Do(() => LevelManager.Instance.LevelInfoUpdateEvent is null || _app.Lobby().IsEntering));
    }

    /// <summary>
    /// Only the first case reaches a table. The others fail on too few chips, a game without a
    /// table, an unknown code, and -1, which stands for a location with no table scheme.
    /// </summary>
    [Theory]
    [InlineData("bc", 3, 100, Table, null)]
    [InlineData("bc", 3, 50_000, null, "You need at least $50,000 to sit at this table.")]
    [InlineData(Unbuilt, 3, 100, null, null)]
    [InlineData("xx", 3, 100, null, null)]
    [InlineData("bc", -1, 100, null, null)]
    public void Joining_a_player_enters_their_table_by_its_id_when_the_game_has_one_and_the_chips_suffice(
        string gameTypeID, int tableSchemeID, long minBuyIn, string? scene, string? message)
    {
        _app.OpenLobby();
        var location = new LocationInfo
        {
            gameTypeID = gameTypeID == Unbuilt ? UnbuiltGame()?.Code : gameTypeID,
            gameID = "table-7",
            tableScheme = tableSchemeID < 0 ? null : new() { tableSchemeID = tableSchemeID, minBuyIn = minBuyIn },
        };
        _app.Do(() => _app.Lobby().JoinGame(new Player { playerID = "friend", locationInfo = location }));
        if (message is not null)
            _app.WaitFor(message);

        // One frame is enough for a requested scene to become current.
        _app.RunFrame();
        Assert.Equal(scene ?? AppScenes.Main, _app.Stage.Scenes.Current?.Name);
        // Joining a friend's table does not change the player's own choice of game, which was left
        // open.
        Assert.Equal(Settings.GameType.UNDEFINED, _app.Do(() => MySettings.gameType));
        if (scene is not null)
            Assert.Equal((3, Session.EnterMode.SPECIFIC, "table-7"), _app.Do(() => (Session.Instance.tableSchemeID, Session.Instance.enterMode, Session.Instance.enterGameID)));
    }

    [Fact]
    public void Join_in_another_players_window_takes_the_user_to_their_table()
    {
        _app.OpenLobby();
        var location = new LocationInfo
        {
            isOnline = true,
            gameTypeID = "bc",
            gameID = "table-9",
            tableScheme = new() { tableSchemeID = 2, minBuyIn = 1_000 },
        };
        _app.Do(() => _app.Lobby().PopOtherPlayerPanel(new Player { playerID = "friend", name = "Dora", locationInfo = location }));
        _app.Click("Join button");
        _app.WaitUntil(() => _app.Stage.Scenes.Current?.Name == Table);
        Assert.Equal((2, "table-9"), _app.Do(() => (Session.Instance.tableSchemeID, Session.Instance.enterGameID)));
    }

    /// <summary>
    /// The level is 15, beyond the 14 cities with their indexes 0 to 13. Unlike entry from a city,
    /// this one leaves the level listener attached, which is checked before the next frame changes
    /// the scene.
    /// </summary>
    [Fact]
    public void A_tournament_game_is_entered_at_its_own_level_with_the_listeners_kept()
    {
        _app.OpenLobby(Settings.GameType.BC);
        _app.Do(() => _app.Lobby().EnterTournamentGame("cup-1"));
        Assert.Equal((15, Session.EnterMode.SPECIFIC, "cup-1"), _app.Do(() => (Session.Instance.tableSchemeID, Session.Instance.enterMode, Session.Instance.enterGameID)));
        Assert.False(_app.Do(() => LevelManager.Instance.LevelInfoUpdateEvent is null));
        _app.RunFrame();
        Assert.Equal(Table, _app.Stage.Scenes.Current?.Name);
    }

    /// <summary>
    /// The cast to a nullable tuple makes FirstOrDefault return null when every game has a table;
    /// without it the result would be a default tuple that looks like a found game.
    /// </summary>
    private (string Code, Settings.GameType Type)? UnbuiltGame() => GameCodes.All
        .Select(code => (code, GameCodes.ToGameType(code)))
        .Cast<(string Code, Settings.GameType Type)?>()
        .FirstOrDefault(game => !_app.Stage.Scenes.IsRegistered(AppScenes.TableOf(game!.Value.Type)));
}
