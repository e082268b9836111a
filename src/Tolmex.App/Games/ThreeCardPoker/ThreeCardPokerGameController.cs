/*
 * Supplies what is particular to Three Card Poker to the shared play-or-fold scene: its labels,
 * the side bet rule, the bet request, the robot's bet and the showing of bonuses. The side bet
 * here is pair plus. Bets are kept on the seat, where PlaceRobotBet writes them and
 * CreateBetRequest reads them.
 */
using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;
using BetType = Tolmex.App.Games.Table.PlayOrFoldBetController.BetType;

namespace Tolmex.App.Games.ThreeCardPoker;

/// <summary>The Three Card Poker table: ante, play and pair plus against a dealer who needs a queen high.</summary>
public sealed class ThreeCardPokerGameController : PlayOrFoldScene<ThreeCardPokerGame, ThreeCardPokerPlayerSession>
{
    /// <summary>
    /// Kept here because each opening builds a new panel, which gets this tab first and reports
    /// later choices back through the callback.
    /// </summary>
    private ThreeCardPokerRulesPanelController.Tab _rulesTab;

    public ThreeCardPokerGameController(TableManager<ThreeCardPokerGame> manager)
        : base(
            manager,
            PokerHands.ThreeCards,
            T("Pair Plus"),
            T("Play"),
            betDigits: 2)
    {
    }


    protected override string QualifyingText => T("TP Dealer Qualifies");

    /// <summary>
    /// Pair plus is optional, but once placed it must reach the table minimum: with a minimum of
    /// 100, 0 and 100 pass and 50 does not.
    /// </summary>
    protected override bool IsSideBetAllowed(long bet) => bet == 0 || bet >= Game.tableScheme.minBet;

    protected override IBetRequest CreateBetRequest(SeatRequest turn, ThreeCardPokerPlayerSession seat) =>
        new ThreeCardPokerBetRequest(turn.gameID, turn.index, seat.pairPlusBet, seat.anteBet, turn.roundID);

    protected override Node CreateRulesPanel() => new ThreeCardPokerRulesPanelController(_rulesTab, tab => _rulesTab = tab);

    protected override bool PlaceRobotBet(ThreeCardPokerPlayerSession seat)
    {
        // No bet from the robot leaves the seat's amounts untouched.
        if (RobotModeBets.ThreeCardPoker(seat.balance, Game.tableScheme) is not { } bet)
            return false;

        (seat.anteBet, seat.pairPlusBet) = bet;
        return true;
    }

    /// <summary>Pair plus, and the ante bonus of a straight or better.</summary>
    protected override bool ShowSideResults(IReadOnlyList<(ThreeCardPokerPlayerSession Seat, PlayOrFoldBetController Spots)> players)
    {
        var hasBonus = false;
        // Both lists are read at 0 for pair plus and at 1 for the ante bonus, so a seat with fewer
        // than two entries in either is skipped.
        foreach (var (seat, spots) in players.Where(player => player.Seat.bonusAmounts.Count >= 2 && player.Seat.bonuses.Count >= 2))
        {
            Show(spots, BetType.SIDE, seat.bonusAmounts[0], seat.bonuses[0]);
            Show(spots, BetType.ANTE, seat.bonusAmounts[1], seat.bonuses[1]);
        }

        return hasBonus;

        void Show(PlayOrFoldBetController spots, BetType type, long amount, int multiplier)
        {
            if (amount == 0)
                return;

            hasBonus = true;
            spots.ShowAmountWon(type, amount);
            // An amount without a positive multiplier still shows and counts as a bonus, only
            // without the "x" label.
            if (multiplier > 0)
                spots.ShowMultiplier(type, $"x{multiplier}");
        }
    }
}
