using Tolmex.App.Rewards;

namespace Tolmex.App.Tests.Rewards;

public sealed class CollectionPagesTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_collection_shows_the_drawn_cards_face_up_and_scores_the_jewels_by_their_stars()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        app.Arrange((tx, me) =>
        {
            foreach (var jewel in new[] { 3, 12, 20 })
                tx.Execute("INSERT INTO jewels VALUES (@playerID, @jewel)", new { me.playerID, jewel });
        });
        app.Do(() => Session.Instance.collectCardInfo = new CollectCardInfo { collectCards = new() { ["c0"] = false, ["c51"] = true } });
        app.Do(() => Tolmex.App.Rankings.RankingOpeners.PopCollection(Shorthands.Me, () => { }));

        app.Click("Cards");
        var cards = app.Find<CollectCardPanelController>();
        var back = app.Do(() => CardSpriteManager.GetBackgroundSprite());
        Assert.Equal([0, 51], app.Do(() => cards.CardObjects.Select((card, code) => (card, code)).Where(pair => pair.card.Picture != back).Select(pair => pair.code).ToList()));

        app.Click("Jewelry");
        app.WaitFor("Score: 11");
        var jewels = app.Find<JewelPanelController>();
        Assert.Equal([3, 12, 20], app.Do(() => jewels.JewelObjects.Select((slot, n) => (slot, n)).Where(pair => pair.slot.Visible).Select(pair => pair.n).ToList()));
        Assert.Equal((1, 2), app.Do(() => (jewels.JewelObjects[3].ShownStars, jewels.JewelObjects[12].ShownStars)));
    }
}
