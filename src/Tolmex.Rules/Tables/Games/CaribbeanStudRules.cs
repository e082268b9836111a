/*
 * Checks and places the ante and jackpot bets, hides the dealer's hand, and scores the round once
 * every decision is made. PlayOrFoldRules handles play and fold through PlayBetMultiple and
 * IsWorthPlaying, and Settle in TableRules calls Score. There each seat still playing gets a side
 * bet result from its own hand and main bet results from the comparison with the dealer. Jackpot
 * wins lower the shared pool only after all seats are scored.
 */
using Tolmex.Rules.Evaluation;
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>Caribbean Stud: ante, raise and a progressive jackpot against a dealer who qualifies with ace-king.</summary>
public sealed class CaribbeanStudRules : PlayOrFoldRules<CBGame, CBPlayerSession>
{
    /// <summary>The jackpot multiplier that stands for a tenth of the pool.</summary>
    public const int SMALL_JACKPOT = -1;

    /// <summary>The jackpot multiplier that stands for the whole pool.</summary>
    public const int BIG_JACKPOT = -2;

    private const int JackpotChip = 100;
    private const int OpenCard = 4;

    public override string Code => Constants.CB_GAME_TYPE_ID;
    public override int HandSize => 5;
    public override int PlayBetMultiple => 2;

    public static int GetRaiseMultiplier(Poker.PokerHand hand) => hand switch
    {
        Poker.PokerHand.ROYAL_FLUSH => 100,
        Poker.PokerHand.STRAIGHT_FLUSH => 50,
        Poker.PokerHand.FOUR_OF_A_KIND => 20,
        Poker.PokerHand.FULL_HOUSE => 7,
        Poker.PokerHand.FLUSH => 5,
        Poker.PokerHand.STRAIGHT => 4,
        Poker.PokerHand.THREE_OF_A_KIND => 3,
        Poker.PokerHand.TWO_PAIRS => 2,
        _ => 1,
    };

    /// <summary>
    /// The negative results are markers that ScoreSideBet turns into a share of the pool, so they
    /// must never be used as factors. Zero means that the side bet is lost.
    /// </summary>
    public static int GetJackpotMultiplier(Poker.PokerHand hand) => hand switch
    {
        Poker.PokerHand.ROYAL_FLUSH => BIG_JACKPOT,
        Poker.PokerHand.STRAIGHT_FLUSH => SMALL_JACKPOT,
        Poker.PokerHand.FOUR_OF_A_KIND => 500,
        Poker.PokerHand.FULL_HOUSE => 100,
        Poker.PokerHand.FLUSH => 50,
        _ => 0,
    };

    public override void BetAutomatically(TableGame game, int index, long stake, long jackpotBet, Random random)
    {
        var seat = SeatOf(game, index);
        (seat.anteBet, seat.jackpotBet) = (stake, jackpotBet);
    }

    public override TableRefusal? CheckBet(TableGame game, IBetRequest bet, long maxJackpotBet)
    {
        var request = (CBBetRequest)bet;
        // A side bet is a multiple of 100 up to the maximum, or exactly the maximum even if that
        // is no multiple. With a maximum of 250, bets of 0, 100, 200 and 250 pass and 150 is
        // refused.
        var isWholeChips = IsBetween(request.jackpotBet, 0, maxJackpotBet) && request.jackpotBet % JackpotChip == 0;
        if (!isWholeChips && request.jackpotBet != maxJackpotBet)
            return TableRefusal.BetOutOfLimits;
        if (!IsBetween(request.anteBet, game.tableScheme.minBet, game.tableScheme.maxBet))
            return TableRefusal.BetOutOfLimits;
        return request.anteBet + request.jackpotBet > game.Seats[bet.index].balance ? TableRefusal.BetAboveBalance : null;
    }

    public override void PlaceBet(TableGame game, IBetRequest bet)
    {
        var (seat, request) = (SeatOf(game, bet.index), (CBBetRequest)bet);
        (seat.anteBet, seat.jackpotBet) = (request.anteBet, request.jackpotBet);
    }

    public override long GetJackpotStake(PlayerSession seat) => ((CBPlayerSession)seat).jackpotBet;

    protected override TableGame ClearSecrets(TableGame game)
    {
        // The base empties the hands in the view before the compare, so the dealer's open card has
        // to be read from game.
        var view = base.ClearSecrets(game);
        // The scene wants a whole hand but turns only the last card over, so the others are stand-ins.
        if (game.state == TableGame.State.CLIENT_SET_UP)
            view.Seats[game.bankerIndex].cards = [0, 1, 2, 3, game.Seats[game.bankerIndex].cards[OpenCard]];
        return view;
    }

    protected override bool IsWorthPlaying(List<int> hand) => Poker.IsAGoodCaribbeanStudPokerHand(hand);

    protected override void Score(CBGame game, Jackpot jackpot)
    {
        var dealer = game.playerSessions[game.bankerIndex].cards;
        var dealerQualifies = Poker.IsQualifiedCaribbeanStudPokerHand(dealer);
        var paidFromPool = 0L;
        // A seat that folded already has its loss in amountWon from Decide, and Settle counts it
        // from there, so it is skipped here.
        foreach (var seat in Punters(game).Where(seat => seat.play))
        {
            var hand = Poker.CalculateHand(seat.cards);
            var (raise, jackpotMultiplier) = (GetRaiseMultiplier(hand), GetJackpotMultiplier(hand));
            // Each seat is measured against the pool as it stood before the round, so the order of
            // the seats does not change what they win.
            var sideBet = ScoreSideBet(seat.jackpotBet, jackpotMultiplier, jackpot.amount);
            if (jackpotMultiplier is SMALL_JACKPOT or BIG_JACKPOT)
                paidFromPool += sideBet;
            var (ante, play) = ScoreMainBets(seat, dealerQualifies, Poker.Compare5Cards(dealer, seat.cards), raise);
            // Both lists run in the order side bet, ante, play. With an ante of 100, a play bet of
            // 200 and no side bet, a flush that beats a qualified dealer wins 0, 100 and 1000.
            seat.multipliers = [jackpotMultiplier, 1, raise];
            seat.amountWons = [sideBet, ante, play];
            seat.amountWon = seat.amountWons.Sum();
        }
        // The pool never drops below its initial amount, even if several seats win from it at
        // once.
        if (paidFromPool > 0)
            jackpot.amount = Math.Max(jackpot.amount - paidFromPool, jackpot.initialAmount);
    }

    /// <summary>
    /// The arms are tried in order: without a bet even a royal flush wins nothing, and both markers
    /// are caught before the multiplication. The tenth is rounded down, so a pool of 1,005 gives
    /// 100.
    /// </summary>
    private static long ScoreSideBet(long bet, int multiplier, long pool) => multiplier switch
    {
        _ when bet == 0 => 0,
        BIG_JACKPOT => pool,
        SMALL_JACKPOT => pool / 10,
        0 => -bet,
        _ => bet * multiplier,
    };
}
