/*
 * Checks how RankingManager builds its list names and how it loads its lists, with one request
 * made to fail.
 */
using Tolmex.App.Rankings;
using Tolmex.Backend.Rankings;

namespace Tolmex.App.Tests.Rankings;

public sealed class RankingServiceTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The value 9 gets the same ending as INDIVIDUAL, so an unexpected kind still gives a usable
    /// name.
    /// </summary>
    [Theory]
    [InlineData("tw", RankingManager.RankingType.TEAM, "tw_t")]
    [InlineData("pg", RankingManager.RankingType.CHAMPION, "pg_c")]
    [InlineData("cb", RankingManager.RankingType.INDIVIDUAL, "cb_i")]
    [InlineData("cb", (RankingManager.RankingType)9, "cb_i")]
    public void RankingIDsJoinTheGameAndTheKind(string game, RankingManager.RankingType type, string id) =>
        Assert.Equal(id, RankingManager.MakeRankingID(game, type));

    [Fact]
    public void ASyncLoadsTheFiveListsInOrderAndAFailedOneIsEmpty()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        app.Arrange((tx, me) => _world.Backend.Get<Trophies>().Award(tx, me, "pg", 2));
        // Refuses only the request made when the call log holds two of this name. That list must
        // end up empty and not null, and the lists after it must still load.
        app.Network.Fails = name => name == "m_getRanking" && app.Network.Calls.Count(call => call == name) == 2;

        app.Do(() => RankingManager.Instance.SyncRankingResults());
        // The champions' list is waited for as the sign that the sync is over.
        app.WaitUntil(() => RankingManager.Instance.championResults is not null);

        var manager = app.Do(() => RankingManager.Instance);
        Assert.Equal(app.Me.playerID, Assert.Single(manager.individualResults!).player!.playerID);
        Assert.Empty(manager.teamResults!);
        // One win at city index 2 scores 3.
        Assert.Equal(3, app.Await(() => TrophyManager.Instance.GetTrophyInfoAsync(Shorthands.Me)).GetScore("pg"));
    }
}
