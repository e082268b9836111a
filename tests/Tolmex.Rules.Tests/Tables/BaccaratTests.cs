/*
 * Checks baccarat from the drawing of cards to the chips paid. Most tests stack the deck, place
 * bets on seat 1 and read the outcome after Settle, including how winnings round and how a loss
 * limit is spread over the bets. The last one skips the table and runs PlayCoup over every
 * possible deal.
 */
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;
using Tolmex.Rules.Tests.Evaluation;

namespace Tolmex.Rules.Tests.Tables;

public sealed class BaccaratTests
{
    /// <summary>
    /// The first three cards are the player's and the last three the banker's, the third of each
    /// being used only if drawn. In the third row the player's 5 draws a king, so a banker on 3
    /// draws a 4 and wins with 7; in the fourth a banker on 4 stands and loses.
    /// </summary>
    [Theory]
    [InlineData("As 6s 2d | 8s Ks 2c", BCGame.Result.BANKER_WIN, 2, 2, -100, 950, -1000)]
    [InlineData("9s Ks 2d | 3s 5s Ac", BCGame.Result.PLAYER_WIN, 2, 2, -100, -1000, 1000)]
    [InlineData("3s 2s Kd | 3h Qs 4c", BCGame.Result.BANKER_WIN, 3, 3, -100, 950, -1000)]
    [InlineData("3s 2s Kd | 4h Qs 4c", BCGame.Result.PLAYER_WIN, 3, 2, -100, -1000, 1000)]
    [InlineData("4s 2s 3d | 5h Js Ac", BCGame.Result.TIE, 2, 3, 800, 0, 0)]
    public void A_coup_draws_by_the_table_and_pays_each_bet(
        string deck, BCGame.Result result, int playerCards, int bankerCards, long tie, long banker, long player)
    {
        var game = new BCGame { cards = Notation.Cards(deck), s1 = new() { tieBet = 100, bankerBet = 1000, playerBet = 1000 } };

        TableRules.Baccarat.Settle(game, new SettlementTerms(new Jackpot()));

        Assert.Equal((result, playerCards, bankerCards), (game.result, game.playerCards.Count, game.bankerCards.Count));
        Assert.Equal([tie, banker, player], game.s1.amountWons);
        Assert.Equal(tie + banker + player, game.s1.balance);
    }

    /// <summary>
    /// The win is 0.95 of the bet, cut to whole chips: 25 gives 23.75, so 23. Near 712,500,000 a
    /// float moves in steps of 64, hence 712,499,968. Exact arithmetic would fail the two large
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(25, 23)]
    [InlineData(750_000_000, 712_499_968)]
    [InlineData(7_500_000_000, 7_125_000_192)]
    public void A_banker_win_is_rounded_in_single_precision(long bet, long won)
    {
        var game = new BCGame { cards = Notation.Cards("As 6s 2d | 8s Ks 2c"), s1 = new() { bankerBet = bet } };
        TableRules.Baccarat.Settle(game, new SettlementTerms(new Jackpot()));
        Assert.Equal(won, game.s1.amountWon);
    }

    /// <summary>
    /// Without a limit the seat loses 100 + 1000 - 950 = 150. A limit of 100 takes the excess 50
    /// off the tie bet; a limit of 0 clears that bet's 100 and takes the other 50 off the player
    /// bet. The winning bet keeps its 950.
    /// </summary>
    [Theory]
    [InlineData(1500, -100, 950, -1000)]
    [InlineData(100, -50, 950, -1000)]
    [InlineData(0, 0, 950, -950)]
    public void A_limited_loss_is_taken_off_the_losing_bets_so_that_they_add_up(long limit, long tie, long banker, long player)
    {
        var game = new BCGame { cards = Notation.Cards("As 6s 2d | 8s Ks 2c"), s1 = new() { tieBet = 100, bankerBet = 1000, playerBet = 1000 } };
        var limits = new[] { SettlementTerms.NoLimit, limit, SettlementTerms.NoLimit, SettlementTerms.NoLimit };

        TableRules.Baccarat.Settle(game, new SettlementTerms(new Jackpot()) { LossLimits = limits });

        Assert.Equal([tie, banker, player], game.s1.amountWons);
        Assert.Equal(Math.Max(-150, -limit), game.s1.amountWon);
        Assert.Equal(game.s1.amountWons.Sum(), game.s1.amountWon);
    }

    [Fact]
    public void Every_deal_of_one_deck_gives_the_published_odds()
    {
        // Codes 0 to 9 stand for the ten values; sixteen cards count ten.
        int[] left = [4, 4, 4, 4, 4, 4, 4, 4, 4, 16];
        // The counts add up to 52 x 51 x 50 x 49 x 48 x 47, about 14.7 billion, which an int
        // cannot hold.
        var (deck, deals) = (new int[6], new long[3]);

        Deal(0, 1);

        double[] odds = [.. deals.Select(count => Math.Round((double)count / deals.Sum(), 6))];
        Assert.Equal([0.093615, 0.459624, 0.446760], odds);

        // Fills the deck one position at a time, with ways counting the real card orders behind
        // the values chosen so far. All six positions are filled even if the coup uses four, so
        // that every deal weighs the same.
        void Deal(int position, long ways)
        {
            if (position == deck.Length)
            {
                deals[(int)BaccaratRules.PlayCoup(deck).Result] += ways;
                return;
            }
            for (var card = 0; card < left.Length; card++)
            {
                deck[position] = card;
                // Takes the count before the decrement: the first ace can be any of 4, the next
                // any of 3. The card is put back below even when none was left, so the loop leaves
                // the counts as it found them.
                var choices = left[card]--;
                if (choices > 0)
                    Deal(position + 1, ways * choices);
                left[card]++;
            }
        }
    }
}
