/*
 * Checks the bonus panel alone and then in the lobby's queue. The first test builds a Bonus by
 * hand and pops its panel, while the second stores two bonuses in the backend and lets the lobby
 * find and show them. Both run an AppDriver over the TestWorld that the class owns and disposes
 * of.
 */
using Tolmex.App.Rewards;

namespace Tolmex.App.Tests.Rewards;

public sealed class BonusPanelTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(Bonus.Type.LEVEL, 5, 6, "Level Bonus", true, 4)]
    [InlineData(Bonus.Type.LEVEL, 0, 2, "Level Bonus", false, 2)]
    [InlineData(Bonus.Type.REWARDED_VIDEO, 3, 0, "", true, 0)]
    public void A_bonus_shows_its_diamonds_and_at_most_four_items(
        Bonus.Type type, int diamonds, int items, string title, bool showsDiamonds, int shownItems)
    {
        var app = new AppDriver(_world);
        app.SignIn();
        // Six ids, pin0 to pin5, go past the limit and must show as four; two show as two.
        var ids = Enumerable.Range(0, items).Select(i => $"pin{i}").ToList();
        var panel = app.Do(() => UIUtils.PopPanel((BonusPanelController)RewardOpeners.CreateBonus(new Bonus(type, diamonds, 500, ids))));
        app.Wait(0.6);

        Assert.Equal(title, app.Do(() => panel.TitleText));
        // A bonus without a title must not leave an empty label on show, so for "" the count of
        // shown labels with that text has to be 0.
        Assert.Equal(title == "" ? 0 : 1, app.Do(() => panel.Descendants().OfType<Label>().Count(label => label.IsShown && label.Text == title)));
        Assert.Equal(showsDiamonds, app.Do(() => panel.ShowsDiamonds));
        Assert.Equal(shownItems, app.Do(() => panel.ItemObjects.Count(item => item.IsShown)));
        Assert.Equal(Enumerable.Repeat("New pin", shownItems), app.Do(() => panel.ItemCaptions.ToList()));
    }

    [Fact]
    public void The_lobby_shows_each_waiting_bonus_after_the_other()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        app.Arrange((tx, me) =>
        {
            // The player's flag and the stored rows are set together, before the lobby opens and
            // looks for waiting bonuses.
            me.rewardInfo.hasBonuses = true;
            foreach (var diamonds in new[] { 2, 3 })
            {
                tx.Execute("INSERT INTO waiting_bonuses (player_id, record) VALUES (@playerID, @record)", new
                {
                    me.playerID,
                    record = Json.Serialize(new Bonus(Bonus.Type.LEVEL, diamonds, 0, [])),
                });
            }
        });
        Tolmex.App.Tests.Shell.Lobby.LobbyDriver.OpenLobby(app, Settings.GameType.BC);
        app.WaitFor("2 Diamonds");
        app.Click("Bonus OK");
        app.WaitFor("3 Diamonds");
        app.Click("Bonus OK");
        app.Wait(1);
        Assert.False(app.Sees("Bonus OK"));
        // Both bonuses are paid exactly once: 35 less the 2 and the 3 leaves the 30 diamonds the
        // player started with.
        Assert.Equal(35, app.Me.noOfDiamonds);
    }
}
