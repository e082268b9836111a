/*
 * Plays many rounds of one game with random moves and delays, then checks everything a player was
 * shown against the rules for hidden cards, order and money. Play drives two sitters and collects
 * rounds until enough have reached the compare; HidesItsCards then judges each pushed view alone,
 * and FollowsInOrder judges each pair of neighbours. The nested classes supply the game code and
 * the length of the soak.
 */
namespace Tolmex.Backend.Tests.Tables;

public abstract class LongRunTests(string code, int rounds) : TableTest
{
    private const long Chips = 100_000_000;

    // The soak plays hundreds of rounds; the fast suite plays a few, enough to see every view of a round once.
    [Fact]
    public Task A_few_rounds_leak_no_card_in_any_view() => Play(3);

    [Fact]
    [Trait("Category", "Soak")]
    public Task Rounds_with_random_delays_never_stall_leak_a_card_or_lose_a_chip() => Play(rounds);

    /// <summary>
    /// The parameter hides the constructor's rounds, so the fast test plays three whatever the
    /// subclass asks for.
    /// </summary>
    private async Task Play(int rounds)
    {
        // The fixed seed gives the same sequence of random numbers on every run.
        var (random, device) = (new Random(7), await Guest());
        await SetBalance(device, Currency.Chips, Chips);
        Sitter[] sitters = [await Join(code, device), await Join(code)];
        var (me, played) = (sitters[0], new HashSet<long>());

        // A round counted in its compare is played on until that state has passed, and only then
        // are views and balance examined.
        while (played.Count < rounds || me.Game.state == TableGame.State.CLIENT_COMPARE)
        {
            // Each sitter acts in about three steps of four; one that has lost its seat asks for a
            // new one instead of playing.
            foreach (var sitter in sitters.Where(_ => random.Next(4) > 0))
                await (sitter.Seat is null ? sitter.Sit() : sitter.Play());
            await Advance(TimeSpan.FromMilliseconds(random.Next(10, 6000)));
            // The stall check: the last view may be at most 80 seconds old, or up to 100 ms ahead
            // of the clock.
            Assert.InRange(Backend.Now - me.Game.timestamp, -100, 80_000);
            if (me.Game.state == TableGame.State.CLIENT_COMPARE)
                played.Add(me.Game.roundID);
        }

        // One compare can be pushed several times with the same winnings, so each round counts
        // once. A round in which the player has no seat adds 0.
        var compares = me.Nodes.Where(node => node.state == TableGame.State.CLIENT_COMPARE).DistinctBy(node => node.roundID);
        var shown = compares.Sum(node => node.Seats.ElementAtOrDefault(node.GetPlayerIndex(device.ID))?.amountWon ?? 0);
        // Shown wins of 285 and -100, for example, must leave the wallet at exactly 100,000,185.
        Assert.Equal(Chips + shown, Stored(device).balance);
        Assert.All(me.Nodes, HidesItsCards);
        Assert.All(me.Nodes.Zip(me.Nodes.Skip(1)), pair => FollowsInOrder(pair.First, pair.Second));
    }

    /// <summary>
    /// Before the compare no seat may show cards, apart from the dealer's in one game. At the
    /// compare, cards must be shown by exactly the occupied seats that did not fold, and by the
    /// banker even if it did; baccarat is exempt from that.
    /// </summary>
    private static void HidesItsCards(TableGame node)
    {
        Assert.Empty(node.cards);
        Assert.All(node.Seats.Where(seat => seat.IsHuman()), seat => Assert.True(seat.balance >= 0));
        if (node.state == TableGame.State.CLIENT_COMPARE)
        {
            // A seat that folded keeps its hand to itself.
            var shown = node.Seats.Index().Select(entry => !entry.Item.IsEmpty()
                && (entry.Item is not PlayOrFoldPlayerSession { play: false } || entry.Index == node.bankerIndex));
            Assert.True(node is BCGame || shown.SequenceEqual(node.Seats.Select(seat => seat.cards.Count > 0)));
            return;
        }
        var showsDealersCard = node is CBGame { state: TableGame.State.CLIENT_SET_UP };
        Assert.All(node.Seats.Skip(showsDealersCard ? 1 : 0), seat => Assert.Empty(seat.cards));
        // The first four entries must be the fixed values 0 to 3, so only the fifth can tell
        // anything of the real hand.
        Assert.True(!showsDealersCard || node.Seats[0].cards is [0, 1, 2, 3, _]);
        Assert.True(node is not BCGame baccarat || baccarat.playerCards.Count + baccarat.bankerCards.Count == 0);
        // Either flag would betray something about a hand that is still hidden.
        Assert.DoesNotContain(node.Seats, seat => seat is ThirteenCardPlayerSession { natural: > 0 } or TWPlayerSession { isMisSet: true });
    }

    private static void FollowsInOrder(TableGame before, TableGame after)
    {
        Assert.True(after.timestamp > before.timestamp && TableGame.IsClientState(after.state));
        // The round ID must change on entering the reset and at no other step.
        var isReset = after.state == TableGame.State.CLIENT_RESET && before.state != after.state;
        Assert.Equal(isReset, after.roundID != before.roundID);
        var step = after.state - before.state;
        Assert.True(isReset || after.state == TableGame.State.CLIENT_WAIT_SIT || step is 0 or 1 or 2 || SkipsPhase(after, step));
    }

    /// <summary>
    /// The pattern "BCGame or TWGame" binds tighter than &amp;&amp;, so the step of 4 is required
    /// of both games.
    /// </summary>
    private static bool SkipsPhase(TableGame game, int step) => step == 4 && game is BCGame or TWGame;

    /// <summary>
    /// xUnit runs the inherited tests once for each of these concrete classes, never for the
    /// abstract base.
    /// </summary>
    public sealed class Baccarat() : LongRunTests("bc", 500);

    public sealed class ThreeCardPoker() : LongRunTests("tp", 500);

    public sealed class CaribbeanStud() : LongRunTests("cb", 500);

    public sealed class ThirteenCards() : LongRunTests("tw", 300);

    public sealed class ChinesePoker() : LongRunTests("cp", 300);

    public sealed class PaiGow() : LongRunTests("pg", 300);
}
