/*
 * Runs the Caribbean Stud table by overriding the steps in which it differs from other
 * play-or-fold games: the bet request, the jackpot spot's limits, the dealer's cards and the
 * results. The jackpot display has two sources. With a local manager, Update copies the dealer's
 * pool; otherwise RefreshJackpot asks the server on joining, when cards arrive and after the
 * comparison. Amounts and multipliers of a seat are lists indexed by BetType.
 */
using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;
using BetType = Tolmex.App.Games.Table.PlayOrFoldBetController.BetType;

namespace Tolmex.App.Games.CaribbeanStud;

/// <summary>The Caribbean Stud table: ante, raise and a progressive jackpot against a dealer who needs ace-king.</summary>
public sealed class CBGameController : PlayOrFoldScene<CBGame, CBPlayerSession>
{
    /// <summary>
    /// Counted from zero, so 4 is the fifth card.
    /// </summary>
    private const int DealerOpenCard = 4;

    /// <summary>The jackpot menu's chips: it takes only whole side bets.</summary>
    private static readonly long[] JackpotChips = [0, 0, 0, 0, 100];

    private readonly JackpotInfoController _jackpotInfo = new() { Anchor = Anchor.TopLeft, Margin = new(88, 14) };
    /// <summary>
    /// Kept here because CreateRulesPanel makes a new panel on each call, which would otherwise
    /// forget the tab. It starts as RULES, the enum's zero value.
    /// </summary>
    private CBRulesPanelController.Tab _rulesTab;

    public CBGameController(TableManager<CBGame> manager)
        : base(
            manager,
            PokerHands.FiveCards,
            T("Jackpot"),
            T("Raise"),
            betDigits: 1) => Foreground.Add(_jackpotInfo);


    protected override string QualifyingText => T("CB Dealer Qualifies");

    private static long JackpotBet => Session.Instance.configuration.cbJackpotBet;

    /// <summary>The local dealer keeps its own pool, which the server's must not replace.</summary>
    private Jackpot? LocalJackpot => (Manager as LocalTableManager<CBGame>)?.Dealer.Jackpot;

    protected override IBetRequest CreateBetRequest(SeatRequest turn, CBPlayerSession seat) =>
        new CBBetRequest(turn.gameID, turn.index, seat.jackpotBet, seat.anteBet, turn.roundID);

    /// <summary>
    /// The jackpot spot's maximum is exactly one side bet; the other spots keep the limits of the
    /// base.
    /// </summary>
    protected override (long MaxBet, IReadOnlyList<long> Chips) GetSpotLimits(int spot) =>
        spot == (int)BetType.SIDE ? (JackpotBet, JackpotChips) : base.GetSpotLimits(spot);

    protected override Node CreateRulesPanel() => new CBRulesPanelController(JackpotBet, _rulesTab, tab => _rulesTab = tab);

    // The pool is read again for every table the user goes to.
    protected override void OnJoining()
    {
        if (Session.Instance.player is not null)
            RefreshJackpot();
    }

    protected override void Update()
    {
        base.Update();
        if (LocalJackpot is { } pool)
            _jackpotInfo.SetAmount(pool.amount);
    }

    protected override bool PlaceRobotBet(CBPlayerSession seat)
    {
        // With no bet to offer, the seat is left untouched. The tuple assigned below holds the
        // ante first and the jackpot bet second.
        if (RobotModeBets.CaribbeanStud(seat.balance, Game.tableScheme, JackpotBet) is not { } bet)
            return false;

        (seat.anteBet, seat.jackpotBet) = bet;
        return true;
    }

    /// <summary>The dealer's last card is dealt face up.</summary>
    protected override void ShowDealerCards(HandController hand, CBPlayerSession dealer)
    {
        // Left unsorted because DealerOpenCard is a place in the dealt order; sorting could move
        // another card to index 4. All cards are closed first, then that one is opened, and only
        // if the hand has cards.
        var hasCards = hand.SetUp(dealer.cards, sort: false);
        hand.CloseCards();
        if (hasCards)
            hand.OpenCard(DealerOpenCard);
    }

    protected override void OnGetCards()
    {
        base.OnGetCards();
        RefreshJackpot();
    }

    protected override async Task<CompareHold> ShowCompare()
    {
        var hold = await base.ShowCompare();
        // Nothing here awaits the server's answer, so the hold does not depend on it.
        RefreshJackpot();
        return hold;
    }

    protected override bool ShowSideResults(IReadOnlyList<(CBPlayerSession Seat, PlayOrFoldBetController Spots)> players)
    {
        var hasJackpot = false;
        // Seats without a jackpot bet are passed over, and the count of three protects the reads
        // by BetType below.
        foreach (var (seat, spots) in players.Where(player => player.Seat is { jackpotBet: > 0, amountWons.Count: >= 3 }))
        {
            var (amount, multiplier) = (seat.amountWons[(int)BetType.SIDE], seat.multipliers.ElementAtOrDefault((int)BetType.SIDE));
            // Any amount except zero sets the flag, a negative one included, and one such seat is
            // enough.
            hasJackpot |= amount != 0;
            spots.ShowAmountWon(BetType.SIDE, amount);
            // Tested before the plain number, so these two values show the word instead of a
            // factor. A multiplier missing from the list reads as 0 and shows nothing.
            if (multiplier is CaribbeanStudRules.SMALL_JACKPOT or CaribbeanStudRules.BIG_JACKPOT)
                spots.ShowMultiplier(BetType.SIDE, T("Jackpot").ToUpperInvariant(), isPrize: true);
            else if (multiplier > 0)
                spots.ShowMultiplier(BetType.SIDE, $"x{multiplier}");
        }

        return hasJackpot;
    }

    protected override void ShowMainResults(CBPlayerSession seat, PlayOrFoldBetController spots)
    {
        base.ShowMainResults(seat, spots);
        // A seat that did not raise has a playBet of 0 and gets no multiplier, nor does a raise
        // that won nothing.
        if (seat is { playBet: > 0, amountWons.Count: >= 3 } && seat.amountWons[(int)BetType.PLAY] > 0)
            spots.ShowMultiplier(BetType.PLAY, $"x{seat.multipliers.ElementAtOrDefault((int)BetType.PLAY)}");
    }

    private void RefreshJackpot()
    {
        if (LocalJackpot is not null)
            return;

        Run(async () =>
        {
            // A failed read leaves the amount last shown in place.
            if (await JackpotManager.GetJackpotAsync(Manager.Rules.Code) is { } jackpot)
                _jackpotInfo.SetAmount(jackpot.amount);
        });
    }
}
