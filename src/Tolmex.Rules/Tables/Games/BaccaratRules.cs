/*
 * Takes bets on three spots and settles them against one coup that all seats share. Seats make no
 * decision after betting: Score has PlayCoup draw both hands from the table's deck, stores them on
 * the game and then works out each punter's net win per spot. PlayCoup is static and depends only
 * on the deck order, so the same deck gives the same coup. Lists by spot run tie, banker, player.
 */
using Tolmex.Rules.Evaluation;
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>Baccarat: one coup from a fresh deck, with bets on Tie, Banker and Player.</summary>
public sealed class BaccaratRules : TableRules<BCGame, BCPlayerSession>
{
    public const int TieMultiplier = 8;
    private const float BankerShare = 0.95f;

    public override string Code => Constants.BC_GAME_TYPE_ID;
    public override Banking Banking => Banking.Dealer;
    public override bool HasSetUpPhase => false;
    public override int HandSize => 0;

    /// <summary>Plays a coup. Player has deck positions 0 to 2 and Banker 3 to 5, whether or not they draw.</summary>
    public static (BCGame.Result Result, List<int> Player, List<int> Banker) PlayCoup(IReadOnlyList<int> deck)
    {
        List<int> player = [deck[0], deck[1]];
        List<int> banker = [deck[3], deck[4]];
        if (!Poker.IsBCNatural(player) && !Poker.IsBCNatural(banker))
        {
            var playerDraws = Poker.GetBCPoints(player) <= 5;
            if (playerDraws)
                player.Add(deck[2]);
            // The banker's rule looks at the value of the player's third card, not at the player's
            // new total; null tells it that the player stood.
            if (BankerDraws(Poker.GetBCPoints(banker), playerDraws ? Poker.GetBCNumber(deck[2]) : null))
                banker.Add(deck[5]);
        }
        var result = (Poker.GetBCPoints(banker) - Poker.GetBCPoints(player)) switch
        {
            > 0 => BCGame.Result.BANKER_WIN,
            < 0 => BCGame.Result.PLAYER_WIN,
            _ => BCGame.Result.TIE,
        };
        return (result, player, banker);
    }

    /// <summary>
    /// Puts a new list in place instead of emptying the old one, which shallow copies of the table
    /// share.
    /// </summary>
    public override void Discard(TableGame game) => game.cards = [];

    public override void BetAutomatically(TableGame game, int index, long stake, long jackpotBet, Random random)
    {
        var seat = SeatOf(game, index);
        if (random.Next(2) == 0)
            seat.bankerBet = stake;
        else
            seat.playerBet = stake;
        // Two times in ten a tie bet is added, at the table minimum and not at the stake.
        if (random.Next(10) < 2)
            seat.tieBet = game.tableScheme.minBet;
    }

    public override TableRefusal? CheckBet(TableGame game, IBetRequest bet, long maxJackpotBet)
    {
        var request = (BCBetRequest)bet;
        long[] bets = [request.tieBet, request.bankerBet, request.playerBet];
        // Only the largest bet is held against the limits, so a spot may stay at zero, but three
        // zeros fail wherever the minimum is above zero. Negative bets go first, as they would
        // lower the sum checked against the balance.
        if (bets.Min() < 0 || !IsBetween(bets.Max(), game.tableScheme.minBet, game.tableScheme.maxBet))
            return TableRefusal.BetOutOfLimits;
        return bets.Sum() > game.Seats[bet.index].balance ? TableRefusal.BetAboveBalance : null;
    }

    public override void PlaceBet(TableGame game, IBetRequest bet)
    {
        var (seat, request) = (SeatOf(game, bet.index), (BCBetRequest)bet);
        (seat.tieBet, seat.bankerBet, seat.playerBet) = (request.tieBet, request.bankerBet, request.playerBet);
    }

    protected override void Score(BCGame game, Jackpot jackpot)
    {
        (game.result, game.playerCards, game.bankerCards) = PlayCoup(game.cards);
        foreach (var seat in Punters(game))
        {
            seat.multipliers = [TieMultiplier, 1, 1];
            // Amounts are net, with a lost bet negative. With 10 on tie and 100 on banker, a
            // banker win gives -10, 95 and 0, so amountWon is 85; a tie gives 80, 0 and 0, as
            // banker and player bets are neither won nor lost.
            seat.amountWons = game.result switch
            {
                // The bet and the share are both single precision, as every peer reckons the win, so a large bet loses
                // a little to rounding (750,000,000 wins 712,499,968). Widening the share alone to double would pay 949 on 1,000.
                BCGame.Result.BANKER_WIN => [-seat.tieBet, (long)(seat.bankerBet * BankerShare), -seat.playerBet],
                BCGame.Result.PLAYER_WIN => [-seat.tieBet, -seat.bankerBet, seat.playerBet],
                _ => [seat.tieBet * TieMultiplier, 0, 0],
            };
            seat.amountWon = seat.amountWons.Sum();
        }
    }

    /// <summary>
    /// The null arm must come first: null matches none of the ranges, so a banker on 4 or 5 would
    /// otherwise stand after the player stood. On 4, a third card worth 7 makes the banker draw and
    /// one worth 8 does not; on 7 the banker stands whatever the card.
    /// </summary>
    private static bool BankerDraws(int points, int? playersThird) => (points, playersThird) switch
    {
        (_, null) => points <= 5,
        ( <= 2, _) or (3, not 8) or (4, >= 2 and <= 7) or (5, >= 4 and <= 7) or (6, 6 or 7) => true,
        _ => false,
    };
}
