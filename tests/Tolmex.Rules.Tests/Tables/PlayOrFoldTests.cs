/*
 * Checks the two games where a seat antes and then plays on or folds against the dealer in seat 0:
 * three-card poker and Caribbean stud. Tests set cards and bets directly on the seats, decide
 * through Decide or the play flag, and read each bet's result after Settle. Caribbean stud also
 * has a side bet paid from a jackpot pool, whose remaining amount is checked too.
 */
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;
using Tolmex.Rules.Tests.Evaluation;

namespace Tolmex.Rules.Tests.Tables;

public sealed class PlayOrFoldTests
{
    /// <summary>
    /// The lowest kind of hand with which the dealer qualifies in Caribbean stud, so that the ante
    /// and play bets are really contested.
    /// </summary>
    private const string AceKing = "Ad Kc 4d 3c 2d";

    /// <summary>
    /// A dealer below queen high does not qualify: the ante wins 100 and the play bet is returned,
    /// even for a hand of 7 high. Pair plus and the ante bonus ignore the dealer, so a straight
    /// that loses to three nines still gets 6 x 50 = 300 and 100.
    /// </summary>
    [Theory]
    [InlineData("Qs 9h 4c", "Js 8h 2c", -50, 0, -100, -100)]
    [InlineData("Qs 9h 4c", "Qh 9c 4d", -50, 0, 0, 0)]
    [InlineData("Js Th 8c", "7s 4h 2c", -50, 0, 100, 0)]
    [InlineData("Qs 3h 2c", "5s 5h 2d", 50, 0, 100, 100)]
    [InlineData("Qs 9h 4c", "2d 5d 9d", 150, 0, 100, 100)]
    [InlineData("9s 9h 9c", "4s 5h 6d", 300, 100, -100, -100)]
    [InlineData("4s 5s 6s", "8s 8h 8d", 1500, 400, -100, -100)]
    [InlineData("Js Th 8c", "4d 5d 6d", 2000, 500, 100, 0)]
    public void Three_card_poker_pays_by_its_tables(string dealer, string hand, long pairPlus, long bonus, long ante, long play)
    {
        var game = new ThreeCardPokerGame
        {
            s0 = new() { cards = Notation.Cards(dealer) },
            s1 = new() { cards = Notation.Cards(hand), anteBet = 100, pairPlusBet = 50 },
        };

        // This places the play bet, equal to the ante, and so must come before Settle.
        TableRules.ThreeCardPoker.Decide(game, new PlayRequest("", 1, play: true, 0));
        TableRules.ThreeCardPoker.Settle(game, new SettlementTerms(new Jackpot()));

        Assert.Equal([pairPlus, bonus, 0], game.s1.bonusAmounts);
        Assert.Equal([0, ante, play], game.s1.amountWons);
        Assert.Equal(pairPlus + bonus + ante + play, game.s1.balance);
    }

    /// <summary>
    /// The side bet of 100 loses below a flush and wins fixed sums up to four of a kind, which
    /// leave the pool alone. A straight flush takes a tenth of it, 123,456 of 1,234,567. A royal
    /// flush wins all of it, yet the pool falls by only 234,567, as it starts again at 1,000,000.
    /// </summary>
    [Theory]
    [InlineData("Ad Qc Jd 9c 2d", "7s 5h 4s 3h 2s", -100, 10, 0, 0)]
    [InlineData(AceKing, "As Qh 9s 5h 2s", -100, -10, -20, 0)]
    [InlineData(AceKing, "As Kh 4s 3h 2s", -100, 0, 0, 0)]
    [InlineData(AceKing, "As Kh 9s 3h 2s", -100, 10, 20, 0)]
    [InlineData(AceKing, "9s 9h 7s 3h 2s", -100, 10, 20, 0)]
    [InlineData(AceKing, "9s 9h 7s 7h 2s", -100, 10, 40, 0)]
    [InlineData(AceKing, "9s 9h 9c 7h 2s", -100, 10, 60, 0)]
    [InlineData(AceKing, "9s 8h 7s 6h 5s", -100, 10, 80, 0)]
    [InlineData(AceKing, "Js 8s 7s 6s 2s", 5_000, 10, 100, 0)]
    [InlineData(AceKing, "9s 9h 9c 7h 7s", 10_000, 10, 140, 0)]
    [InlineData(AceKing, "9s 9h 9c 9d 7s", 50_000, 10, 400, 0)]
    [InlineData(AceKing, "9s 8s 7s 6s 5s", 123_456, 10, 1000, 123_456)]
    [InlineData(AceKing, "As Ks Qs Js Ts", 1_234_567, 10, 2000, 234_567)]
    public void Caribbean_stud_pays_by_its_tables(string dealer, string hand, long side, long ante, long play, long poolFalls)
    {
        var pool = new Jackpot { amount = 1_234_567 };
        var game = new CBGame { s0 = new() { cards = Notation.Cards(dealer) }, s1 = Playing(hand, sideBet: 100) };

        TableRules.CaribbeanStud.Settle(game, new SettlementTerms(pool));

        Assert.Equal([side, ante, play], game.s1.amountWons);
        Assert.Equal(1_234_567 - poolFalls, pool.amount);
    }

    [Fact]
    public void Each_royal_flush_with_a_side_bet_gets_the_whole_pool()
    {
        var game = new CBGame
        {
            s0 = new() { cards = Notation.Cards("9d 9c 4d 3c 2d") },
            s1 = Playing("As Ks Qs Js Ts", sideBet: 100),
            s2 = Playing("Ah Kh Qh Jh Th", sideBet: 1),
            s3 = Playing("Ac Kc Qc Jc Tc", sideBet: 0),
        };

        TableRules.CaribbeanStud.Settle(game, new SettlementTerms(new Jackpot { amount = 2_000_000 }));

        // Both are paid from the pool as it stood before the settlement, not from what the first
        // winner left. The size of the side bet does not matter, but without one there is no
        // share.
        Assert.Equal([2_000_000, 2_000_000, 0], game.playerSessions.Skip(1).Select(seat => seat.amountWons[0]));
    }

    [Fact]
    public void A_fold_loses_both_bets_once_whatever_the_hand()
    {
        var seat = new CBPlayerSession { cards = Notation.Cards("As Ks Qs Js Ts"), anteBet = 1000, jackpotBet = 100 };
        var game = new CBGame { s0 = new() { cards = Notation.Cards(AceKing) }, s1 = seat };

        TableRules.CaribbeanStud.Decide(game, new PlayRequest("", 1, play: false, 0));
        // The fold takes 1000 + 100 at once and clears both bets, so Settle has nothing left to
        // charge and only reports the loss.
        Assert.Equal((-1100, 0, 0), (seat.balance, seat.anteBet, seat.jackpotBet));

        TableRules.CaribbeanStud.Settle(game, new SettlementTerms(new Jackpot()));
        Assert.Equal((-1100, -1100), (seat.balance, seat.amountWon));
    }

    /// <summary>
    /// The bet limits of 100 to 3000 are wide enough for the balance alone to decide. A total of
    /// exactly 1000 passes, even though nothing is then left for a play bet.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, null)]
    [InlineData(900, 100, null)]
    [InlineData(1000, 100, TableRefusal.BetAboveBalance)]
    [InlineData(1001, 0, TableRefusal.BetAboveBalance)]
    public void A_caribbean_stud_bet_stakes_ante_and_jackpot_bet_together_within_the_balance(long ante, long jackpot, TableRefusal? refusal)
    {
        var game = new CBGame { tableScheme = new() { minBet = 100, maxBet = 3000 }, s1 = new() { balance = 1000 } };

        Assert.Equal(refusal, TableRules.CaribbeanStud.CheckBet(game, new CBBetRequest("", 1, jackpot, ante, 0), maxJackpotBet: 100));
    }

    /// <summary>
    /// Makes a seat that has already chosen to play, with a play bet of twice the ante, so that
    /// Settle can follow without Decide.
    /// </summary>
    private static CBPlayerSession Playing(string hand, long sideBet) =>
        new() { cards = Notation.Cards(hand), anteBet = 10, playBet = 20, jackpotBet = sideBet, play = true };
}
