using Tolmex.App.Games;
using Tolmex.App.Rankings;
using Tolmex.Art;
using Tolmex.Platform.Adverts;
using Tolmex.Rules;
using Tolmex.Rules.Records;

namespace Tolmex.App.Tests.Games;

public class AppGamesTests
{
    // The lobby, the names and the scenes find a game's entry by its place among the shared ones.
    [Fact]
    public void Each_game_has_its_own_entry_at_the_place_of_the_shared_one()
    {
        Assert.Equal(GameRegistry.All.Select(game => game.Type), AppGames.All.Select(game => game.Type));
        Assert.Equal(AppGames.All.Count, AppGames.All.Select(game => game.Scene).Distinct().Count());
    }

    // A game added to the registry reaches every screen that lists the games, or fails here rather than in front of a player.
    [Fact]
    public void Every_game_of_the_registry_has_its_boards_advert_badge_and_cloth()
    {
        var boards = new List<string>();
        foreach (var (index, entry) in GameRegistry.All.Index())
        {
            var app = AppGames.Find(entry.Code);
            Assert.NotNull(app);
            boards.Add(ScoreManager.GetLeaderboardID((ScoreManager.Leaderboard)(2 * index)));
            boards.Add(ScoreManager.GetLeaderboardID((ScoreManager.Leaderboard)(2 * index + 1)));
            Assert.Equal([$"{entry.Code}_s", $"{entry.Code}_b"], boards[^2..]);
            Assert.Contains(entry.Code, HouseAdNetwork.Games);
            Assert.NotNull(Pictures.Find($"game-{entry.Code}"));
            Assert.NotNull(Pictures.Find($"table-{app.AdvertCloth}"));
        }

        Assert.Equal(GameRegistry.All.Count, HouseAdNetwork.Games.Count);
        Assert.Equal(boards.Count, boards.Distinct().Count());
    }

    // Nothing falls back on Pai Gow unasked: a game or board beyond the registry is a fault, which the strict tests fail on.
    // Only none chosen means Pai Gow, and a game that a later version stored is read as none.
    [Fact]
    public void A_game_or_board_beyond_the_registry_is_an_error_and_a_stored_one_is_read_as_none_chosen()
    {
        var beyond = (Settings.GameType)GameRegistry.All.Count;
        Assert.Throws<ArgumentOutOfRangeException>(() => GameCodes.Of(beyond));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameCodes.Of((Settings.GameType)(-2)));
        Assert.Throws<ArgumentOutOfRangeException>(() => ScoreManager.GetLeaderboardID((ScoreManager.Leaderboard)(2 * GameRegistry.All.Count)));
        Assert.Equal(GameRegistry.All[0].Code, GameCodes.Of(Settings.GameType.UNDEFINED));

        var stored = Json.Deserialize<Settings>($$"""{"gameType":{{(int)beyond}},"audioEffectOn":false}""");
        Assert.Equal((Settings.GameType.UNDEFINED, false), (stored.gameType, stored.audioEffectOn));
        Assert.Equal(Settings.GameType.TW, Json.Deserialize<Settings>("""{"gameType":5}""").gameType);
    }
}
