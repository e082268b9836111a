/*
 * Opens a player's collection from the rankings side and checks its Cards and Jewelry tabs. Drawn
 * cards come from the session's collectCardInfo and jewels from rows in the backend, so a test
 * prepares each in its own place before the window pops. LiesWithin then measures the cards
 * against their tab at several window sizes.
 */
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
        // One value is false and the other true, yet both cards must be face up: having the key is
        // what counts as drawn.
        app.Do(() => Session.Instance.collectCardInfo = new CollectCardInfo { collectCards = new() { ["c0"] = false, ["c51"] = true } });
        app.Do(() => Tolmex.App.Rankings.RankingOpeners.PopCollection(Shorthands.Me, () => { }));

        app.Click("Cards");
        var cards = app.Find<CollectCardPanelController>();
        var back = app.Do(() => CardSpriteManager.GetBackgroundSprite());
        // A card's place in CardObjects is its code, so c0 and c51 are the first and last of the
        // deck. Face up means a picture other than the back.
        Assert.Equal([0, 51], app.Do(() => cards.CardObjects.Select((card, code) => (card, code)).Where(pair => pair.card.Picture != back).Select(pair => pair.code).ToList()));

        Assert.All(app.Do(() => cards.CardObjects.ToList()), card => Assert.True(app.Do(() => LiesWithin(card, cards))));

        app.Click("Jewelry");
        app.WaitFor("Score: 11");
        var jewels = app.Find<JewelPanelController>();
        Assert.Equal([3, 12, 20], app.Do(() => jewels.JewelObjects.Select((slot, n) => (slot, n)).Where(pair => pair.slot.Visible).Select(pair => pair.n).ToList()));
        Assert.Equal((1, 2), app.Do(() => (jewels.JewelObjects[3].ShownStars, jewels.JewelObjects[12].ShownStars)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(3000, 1000)]
    public void Every_card_of_the_deck_lies_within_the_tab_whatever_the_window(int width, int height)
    {
        var app = new AppDriver(_world);
        app.SignIn();
        // Resized before the window is opened, so the cards are laid out for this shape: wide,
        // square or very wide.
        app.Stage.Resize(width, height);
        app.Do(() => Tolmex.App.Rankings.RankingOpeners.PopCollection(Shorthands.Me, () => { }));
        app.Click("Cards");
        app.Wait(1);

        var cards = app.Find<CollectCardPanelController>();
        Assert.All(app.Do(() => cards.CardObjects.ToList()), card => Assert.True(app.Do(() => LiesWithin(card, cards))));
    }

    /// <summary>
    /// Brings the node's centre into the area's coordinates and tests the left, right and top
    /// edges. A node 40 wide centred at 20 just fits, and at 19 its left edge is at -1 and fails. A
    /// width of 0 fails too, so a card not yet laid out cannot pass.
    /// </summary>
    private static bool LiesWithin(Node node, Node area)
    {
        var center = area.ToLocal(node.CanvasCenter);
        return node.Size.X > 0 && center.X - node.Size.X / 2 >= 0 && center.X + node.Size.X / 2 <= area.Size.X
            && center.Y - node.Size.Y / 2 >= 0;
    }
}
