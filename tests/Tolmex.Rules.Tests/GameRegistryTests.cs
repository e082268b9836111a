using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tests;

public sealed class GameRegistryTests
{
    // Settings, stored trophies and the lobby find a game by its place, and the tables by their code.
    [Fact]
    public void Each_entry_sits_at_its_game_type_and_owns_its_code()
    {
        Assert.Equal(Enum.GetValues<Settings.GameType>().Where(type => type >= 0), GameRegistry.All.Select(entry => entry.Type));
        Assert.Equal(GameRegistry.All.Count, GameCodes.All.Distinct().Count());
        foreach (var entry in GameRegistry.All)
        {
            Assert.Equal(entry.Type, GameCodes.ToGameType(entry.Code));
            Assert.Same(entry, GameRegistry.Find(entry.Code));
        }
        Assert.Equal(Settings.GameType.UNDEFINED, GameCodes.ToGameType("xx"));
        Assert.Throws<ArgumentException>(() => GameRegistry.Get("xx"));
    }

    // The apps of every version listen on these nodes.
    [Theory]
    [InlineData("pg", "public/pg/games/t1")]
    [InlineData("bc", "public/games/bc/t1")]
    [InlineData("tw", "public/games/tw/t1")]
    public void A_table_publishes_under_its_games_branch(string code, string path) =>
        Assert.Equal(path, GameCodes.TablePath(code, "t1"));
}
