/*
 * Drives the panel on which a player arranges a hand, together with the seat's display during
 * arranging and the panel of the previous deal, without a table around them. Open shows an
 * ArrangementPanel and collects what it confirms in a list that keeps filling after the method has
 * returned. The tests then tap, wait out the count-down or call the panel directly, and compare
 * the list with the cards they expect.
 */
using Tolmex.App.Games.Table;
using Tolmex.App.Tests.UiKit;
using static Tolmex.App.Games.Table.HandRulesPages;

namespace Tolmex.App.Tests.Games;

public sealed class ArrangementPanelTests : WidgetTest
{
    /// <summary>Head A-2-3, middle A to 5, tail 4 to 8, in mixed suits: three straights.</summary>
    private static readonly int[] Straights =
        [Card(1, 0), Card(2, 1), Card(3, 2), Card(1, 1), Card(2, 2), Card(3, 3), Card(4, 0), Card(5, 1), Card(4, 2), Card(5, 3), Card(6, 0), Card(7, 1), Card(8, 2)];

    /// <summary>
    /// The head, middle and tail lie in card order as 0 to 2, 3 to 7 and 8 to 12, so taps on cards
    /// 1 and 12 trade a head card for a tail card.
    /// </summary>
    [Fact]
    public void Two_taps_swap_a_natural_is_named_and_a_mis_set_is_confirmed_without_a_word_and_only_once()
    {
        var (panel, confirmed) = Open(HandShape.ThirteenCards, Straights);
        App.WaitFor("3 Straights");

        // An eight for the head's two leaves a straight in the middle over high cards in the tail: mis-set.
        App.Click("Card 0");
        // A second tap on the same card drops the selection. Were it kept, the next tap on card 1
        // would swap it with card 0.
        App.Click("Card 0");
        Assert.Equal(Straights, App.Do(() => panel.Cards.ToList()));
        App.Click("Card 1");
        App.Click("Card 12");
        Assert.False(App.Sees("3 Straights"));
        Assert.False(App.Sees("Hint"));
        App.Click("Confirm cards");
        // The panel is confirmed again directly, and the wait outlasts the 60-second count-down,
        // so neither a repeated call nor the time-out may add a second entry.
        App.Do(panel.Confirm);
        App.Wait(65);

        var sent = Assert.Single(confirmed);
        List<int> swapped = [Straights[0], Straights[12], .. Straights[2..12], Straights[1]];
        Assert.Equal(swapped, sent);
        Assert.True(Rules.Evaluation.Poker.IsMisSet(sent));
        // Once confirmed, the arrangement is fixed: arranging automatically must not change what
        // has been sent.
        App.Do(() => panel.AutoArrange());
        Assert.Equal(swapped, App.Do(() => panel.Cards.ToList()));
    }

    [Fact]
    public void The_time_running_out_confirms_the_tiles_as_they_lie_and_the_icon_switch_hides_their_names_and_is_saved()
    {
        // With five seconds to run, the wait of four leaves the list empty, and the further 1.5
        // passes the deadline.
        var (panel, confirmed) = Open(HandShape.FourTiles, [0, 1, 30, 31], countDown: 5);
        var saved = 0;
        App.Do(() => panel.ChangeSettingsEvent = () => saved++);
        App.WaitFor("Gee Joon");
        App.Click("Show icons");
        Assert.False(App.Sees("Gee Joon"));
        App.Wait(4);
        Assert.Empty(confirmed);

        App.Wait(1.5);
        Assert.Equal([0, 1, 30, 31], Assert.Single(confirmed));
        Assert.Equal(1, saved);
    }

    [Fact]
    public void While_a_seat_arranges_its_tiles_the_two_of_each_hand_trade_places_both_hands_at_once_again_and_again()
    {
        var display = App.Show(() => new ArrangedHandDisplay(HandShape.FourTiles, 96, 46, 26));
        App.Do(() =>
        {
            display.SetUp([0, 1, 30, 31]);
            display.CloseCards();
        });
        var pieces = Enumerable.Range(0, 4).Select(index => App.Find($"Piece {index}")).ToArray();
        // The resting places are taken before Make sets the tiles moving, as the middles are
        // worked out from them.
        var rest = pieces.Select(piece => piece.Position).ToArray();
        App.Do(display.Make);

        // The second check falls at 59 seconds, which is 29 whole trades of two seconds and one
        // second of the next, so the tiles must meet again without having drifted.
        foreach (var seconds in new[] { 1.0, 58 })
        {
            // Half way through each two-second trade both tiles of a hand meet in its middle.
            App.Wait(seconds);
            foreach (var hand in new[] { 0, 2 })
            {
                var middle = (rest[hand] + rest[hand + 1]) / 2;
                Assert.True(System.Numerics.Vector2.Distance(pieces[hand].Position, middle) < 1, $"{pieces[hand].Position} at {seconds} s");
                Assert.True(System.Numerics.Vector2.Distance(pieces[hand + 1].Position, middle) < 1, $"{pieces[hand + 1].Position} at {seconds} s");
            }
        }
    }

    /// <summary>
    /// An empty deal keeps the title and changes only the caption.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Previous tiles", "Previous tiles info")]
    [InlineData(true, false, "Previous tiles", "No Previous Tiles")]
    [InlineData(false, true, "Previous cards", "Previous cards info")]
    public void The_previous_deal_is_told_in_tiles_at_the_tile_table_and_in_cards_at_the_card_tables(bool tiles, bool dealt, string title, string captionKey)
    {
        var (shape, pieces) = tiles ? (HandShape.FourTiles, new[] { 3, 17 }) : (HandShape.ThirteenCards, new[] { 5, 40 });
        Open(() => new PreviousCardsPanel(shape, dealt ? pieces : []));
        Assert.Contains(title, App.Texts);
        Assert.Contains(Words.Of(captionKey), App.Texts);
    }

    private (ArrangementPanel Panel, List<List<int>> Confirmed) Open(HandShape shape, IReadOnlyList<int> cards, int countDown = 60)
    {
        // The event is attached before SetUp starts the count-down, so that no confirmation can go
        // unrecorded.
        var confirmed = new List<List<int>>();
        var panel = App.Show(() => new ArrangementPanel(shape, () => new Node(), iconSwitchHides: shape == HandShape.FourTiles));
        App.Do(() =>
        {
            panel.ConfirmCardEvent = confirmed.Add;
            panel.SetUp(cards, () => new Node(), [], countDown);
            panel.Visible = true;
        });
        App.Wait(0.1);
        return (panel, confirmed);
    }
}
