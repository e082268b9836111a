/*
 * Checks and places the ante and pair plus bets and scores them against the dealer.
 * PlayOrFoldRules sets the play bet or books a fold before Score runs, so Score only visits seats
 * that play. Pair plus and the ante bonus depend on the seat's hand alone, while ante and play
 * also depend on the dealer's.
 */
using Tolmex.Rules.Evaluation;
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>Three Card Poker: ante, play and pair plus against a dealer who qualifies with queen high.</summary>
public sealed class ThreeCardPokerRules : PlayOrFoldRules<ThreeCardPokerGame, ThreeCardPokerPlayerSession>
{
    public override string Code => Constants.THREE_CARD_POKER_GAME_TYPE_ID;
    public override int HandSize => 3;
    public override int PlayBetMultiple => 1;

    public override void BetAutomatically(TableGame game, int index, long stake, long jackpotBet, Random random)
    {
        // The stake goes on both spots, so the seat bets twice that amount.
        var seat = SeatOf(game, index);
        (seat.anteBet, seat.pairPlusBet) = (stake, stake);
    }

    public override TableRefusal? CheckBet(TableGame game, IBetRequest bet, long maxJackpotBet)
    {
        var (request, scheme) = ((ThreeCardPokerBetRequest)bet, game.tableScheme);
        if (!IsBetween(request.anteBet, scheme.minBet, scheme.maxBet))
            return TableRefusal.BetOutOfLimits;
        // Pair plus may be left out with 0, but otherwise has the same limits as the ante.
        if (request.pairPlusBet != 0 && !IsBetween(request.pairPlusBet, scheme.minBet, scheme.maxBet))
            return TableRefusal.BetOutOfLimits;
        return request.anteBet + request.pairPlusBet > game.Seats[bet.index].balance ? TableRefusal.BetAboveBalance : null;
    }

    public override void PlaceBet(TableGame game, IBetRequest bet)
    {
        var (seat, request) = (SeatOf(game, bet.index), (ThreeCardPokerBetRequest)bet);
        (seat.anteBet, seat.pairPlusBet) = (request.anteBet, request.pairPlusBet);
    }

    protected override bool IsWorthPlaying(List<int> hand) => Poker.IsAGoodHandThreeCardPokerHand(hand);

    protected override void Score(ThreeCardPokerGame game, Jackpot jackpot)
    {
        var dealer = game.playerSessions[game.bankerIndex].cards;
        var dealerQualifies = Poker.IsQualifiedThreeCardPokerHand(dealer);
        foreach (var seat in Punters(game).Where(seat => seat.play))
        {
            var hand = Poker.CalculateThreeCardPokerHand(seat.cards);
            var pairPlus = Poker.GetPairPlusBonusMultiplier(hand);
            var anteBonus = Poker.GetAnteBonusMultiplier(hand);
            var (ante, play) = ScoreMainBets(seat, dealerQualifies, Poker.CompareThreeCardPokerCards(dealer, seat.cards), 1);
            seat.bonuses = [pairPlus, anteBonus, 0];
            // Both bonus lists and amountWons share the order pair plus, ante, play, with 0 where
            // a spot has no such result. With an ante of 100, pair plus of 50 and multipliers 6
            // and 1, a seat that loses to a qualified dealer gets 300 + 100 - 100 - 100 = 200.
            seat.bonusAmounts = [pairPlus > 0 ? seat.pairPlusBet * pairPlus : -seat.pairPlusBet, seat.anteBet * anteBonus, 0];
            seat.amountWons = [0, ante, play];
            seat.amountWon = seat.amountWons.Sum() + seat.bonusAmounts.Sum();
        }
    }
}
