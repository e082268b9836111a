/*
 * Lays marks over opened hands and checks by geometry that they leave the needed parts in sight.
 * Each test shows an ArrangedHandDisplay, sets it up with piece numbers, closes it, opens its rows
 * and only then adds marks, in the order a round would bring them. After a wait, the positions are
 * read from the shown nodes and compared as boxes, with helpers that find a node's bounds, a
 * card's index corner and the scale of the row badges.
 */
using System.Numerics;
using Tolmex.App.Games.Table;
using Tolmex.App.Tests.UiKit;
using Tolmex.Rules.Evaluation;

namespace Tolmex.App.Tests.Games;

public sealed class ArrangedHandMarksTests : WidgetTest
{
    /// <summary>
    /// NONE stands for the mis-set case and THREE_STRAIGHTS for the natural one, since the mis-set
    /// flag is derived from the natural. One test thus covers both stamps that ShowInfo can put on
    /// the hand.
    /// </summary>
    [Theory]
    [InlineData(Poker.Natural.NONE)]
    [InlineData(Poker.Natural.THREE_STRAIGHTS)]
    public void A_shot_mis_set_or_natural_hand_keeps_every_card_index_and_every_row_score_in_sight(Poker.Natural natural)
    {
        var display = App.Show(() => new ArrangedHandDisplay(HandShape.ThirteenCards, 70, 24, 33));
        App.Do(() =>
        {
            display.SetUp([.. Enumerable.Range(0, 13)], natural, isMisSet: natural == Poker.Natural.NONE);
            display.CloseCards();
            for (var row = 0; row < 3; row++)
                display.OpenRow(row);
            display.ShowInfo();
            display.ShowScore([-1, -2, -3]);
            display.ShowBulletHoles([-2, -3, -4]);
        });
        // Positions are read only after two seconds, so that marks still growing or moving are not
        // measured on their way.
        App.Wait(2);

        var (holes, stamp, stamped, scores, indices) = App.Do(() => (
            display.BulletHoles.Where(hole => hole.Visible).Select(Bounds).ToList(),
            Bounds(App.Find("Hand info")),
            display.Pieces.Select(Index).Where(index => Covers(App.Find("Hand info"), index)).ToList(),
            App.Shown.OfType<RowBadge>().Select(Bounds).ToList(),
            display.Pieces.Select(Index).ToList()));

        // The counts come first because the checks below would pass on empty lists: without holes
        // or badges, nothing could overlap.
        Assert.Equal((3, 3), (holes.Count, scores.Count));
        Assert.All(holes, hole => Assert.DoesNotContain(indices, index => Overlap(hole, index)));
        Assert.DoesNotContain(scores, score => Overlap(stamp, score));
        Assert.Empty(stamped);
    }

    // The gun stands off the shooter's cards and row scores whichever seat it points at, so that the rows whose points
    // the shots show stay in sight.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    public void The_gun_of_a_shot_covers_none_of_the_shooters_cards_or_row_scores(int from, int to)
    {
        var display = App.Show(() => new ArrangedHandDisplay(HandShape.ThirteenCards, 70, 24, 33));
        App.Do(() =>
        {
            display.SetUp([.. Enumerable.Range(0, 13)], Poker.Natural.NONE, isMisSet: false);
            display.CloseCards();
            for (var row = 0; row < 3; row++)
                display.OpenRow(row);
            display.ShowScore([1, 2, 3]);
            display.ShowGun([2, 3, 4], from, to);
        });
        App.Wait(2);

        var gun = App.Do(() => App.Find("Gun").CanvasBounds);
        var covered = App.Do(() => display.Pieces.Cast<Node>().Concat(App.Shown.OfType<RowBadge>()).Select(node => node.CanvasBounds)
            .Count(part => part.IntersectsWith(gun)));
        Assert.Equal(0, covered);
    }

    /// <summary>
    /// The banker opens one row and the player both, so after a single frame the banker has one
    /// icon at full scale while the player's two are still below half. After 0.6 seconds the
    /// player's have reached full scale as well.
    /// </summary>
    [Fact]
    public void Tile_icons_grow_in_when_a_seat_opens_both_hands_and_show_at_once_when_the_banker_opens_one()
    {
        var (banker, player) = (
            App.Show(() => new ArrangedHandDisplay(HandShape.FourTiles, 96, 46, 26)),
            App.Show(() => new ArrangedHandDisplay(HandShape.FourTiles, 96, 46, 26)));
        App.Do(() =>
        {
            foreach (var display in new[] { banker, player })
            {
                display.SetUp([0, 1, 2, 3], Poker.Natural.NONE, isMisSet: false);
                display.CloseCards();
            }
            banker.OpenRow(0);
            player.OpenAll();
        });
        App.RunFrame();

        var icons = App.Do(() => (Banker: Icons(banker), Player: Icons(player)));
        Assert.Equal([1f], icons.Banker);
        Assert.All(icons.Player, scale => Assert.True(scale < 0.5f));
        App.Wait(0.6);
        Assert.Equal([1f, 1f], App.Do(() => Icons(player)));
    }

    /// <summary>
    /// Hidden badges are left out, which is why the banker's unopened row adds no entry to the
    /// list.
    /// </summary>
    private static List<float> Icons(ArrangedHandDisplay display) =>
        [.. display.Descendants().OfType<RowBadge>().Where(badge => badge.Visible).Select(badge => badge.Scale.X)];

    // The stamp is tilted, so points across the index are tried in the stamp's own frame.
    private static bool Covers(Node stamp, (Vector2 Low, Vector2 High) box) =>
        Enumerable.Range(0, 25)
            .Select(i => stamp.ToLocal(box.Low + (box.High - box.Low) * new Vector2(i % 5, i / 5) / 4))
            .Any(point => point.X > 0 && point.Y > 0 && point.X < stamp.Size.X && point.Y < stamp.Size.Y);

    /// <summary>
    /// The box is built around the centre from the node's own size and scale, so a tilt is ignored.
    /// Covers exists for the places where the tilt matters.
    /// </summary>
    private static (Vector2 Low, Vector2 High) Bounds(Node node) =>
        (node.CanvasCenter - node.Size * node.Scale / 2, node.CanvasCenter + node.Size * node.Scale / 2);

    // A card's rank and suit sit in the left part of its upper half.
    private static (Vector2 Low, Vector2 High) Index(Node card)
    {
        var (low, high) = Bounds(card);
        // A card from (0, 0) to (100, 140) gives an index box from (0, 0) to (40, 70).
        return (low, low + (high - low) * new Vector2(0.4f, 0.5f));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: 0 to 10 and 10
    /// to 20 are apart.
    /// </summary>
    private static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;
}
