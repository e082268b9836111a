using System.Numerics;
using Tolmex.App.Games.Table;
using Tolmex.App.Tests.UiKit;

namespace Tolmex.App.Tests.Games;

public sealed class ArrangedHandMarksTests : WidgetTest
{
    [Fact]
    public void A_shot_mis_set_hand_keeps_every_card_index_and_every_row_score_in_sight()
    {
        var display = App.Show(() => new ArrangedHandDisplay(HandShape.ThirteenCards, 70, 24, 33));
        App.Do(() =>
        {
            display.SetUp([.. Enumerable.Range(0, 13)], isMisSet: true);
            display.CloseCards();
            for (var row = 0; row < 3; row++)
                display.OpenRow(row);
            display.ShowInfo();
            display.ShowScore([-1, -2, -3]);
            display.ShowBulletHoles([-2, -3, -4]);
        });
        App.Wait(2);

        var (holes, stamp, scores, indices) = App.Do(() => (
            display.BulletHoles.Where(hole => hole.Visible).Select(Bounds).ToList(),
            Bounds(App.Find("Hand info")),
            App.Shown.OfType<RowBadge>().Select(Bounds).ToList(),
            display.Pieces.Select(Index).ToList()));

        Assert.Equal((3, 3), (holes.Count, scores.Count));
        Assert.All(holes, hole => Assert.DoesNotContain(indices, index => Overlap(hole, index)));
        Assert.DoesNotContain(scores, score => Overlap(stamp, score));
    }

    private static (Vector2 Low, Vector2 High) Bounds(Node node) =>
        (node.CanvasCenter - node.Size * node.Scale / 2, node.CanvasCenter + node.Size * node.Scale / 2);

    // A card's rank and suit sit in the left part of its upper half.
    private static (Vector2 Low, Vector2 High) Index(Node card)
    {
        var (low, high) = Bounds(card);
        return (low, low + (high - low) * new Vector2(0.4f, 0.5f));
    }

    private static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;
}
