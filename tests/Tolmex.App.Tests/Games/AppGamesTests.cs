using Tolmex.App.Games;
using Tolmex.Rules;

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
}
