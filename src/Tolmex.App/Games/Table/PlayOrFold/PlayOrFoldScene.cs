/*
 * Runs the table screen for a round against the dealer, through hooks that override the base
 * scene's. While the user decides, the own hand and the play menu are shown, and the choice goes
 * out as a PlayRequest. For the compare the hands are dealt face down, the dealer's is opened
 * first, then those of the seats that play, and the spots show what they won; folded seats are
 * settled before that. Sessions are numbered by player index but widgets by place on screen, so
 * lookups go through UIIndexFromPlayerIndex and must cope with a place that has no widget.
 */
using Tolmex.Rules.Tables;
using BetType = Tolmex.App.Games.Table.PlayOrFoldBetController.BetType;

namespace Tolmex.App.Games.Table;

/// <summary>
/// A game against the dealer: an ante and a side bet, a look at the own hand, then play or fold. Each game adds its
/// side bet's rules and the way its results are shown on the spots.
/// </summary>
public abstract class PlayOrFoldScene<TGame, TSeat> : TableScene<TGame, TSeat>
    where TGame : TableGame<TSeat>
    where TSeat : PlayOrFoldPlayerSession, new()
{
    /// <summary>
    /// Keyed by place on screen; the top place has a hand in _handObjects but no bet spots here.
    /// </summary>
    private readonly Dictionary<int, PlayOrFoldBetController> _betObjects;
    private readonly Dictionary<int, HandController> _handObjects;
    /// <summary>
    /// The large hand shown during the decision; the one at the bottom place is separate and serves
    /// the compare.
    /// </summary>
    private readonly HandController _userHand;
    private readonly PlayMenuController _playMenu;

    /// <param name="betDigits">The digits after the point of the amounts on the bet spots.</param>
    protected PlayOrFoldScene(TableManager<TGame> manager, PokerHands hands, string sideCaption, string playCaption, int betDigits)
        : base(manager)
    {
        Hands = hands;
        // Three cards stand side by side, 50 + 2 * 54 = 158 wide; five overlap, 48 + 4 * 34 = 184
        // wide.
        var (seatCard, seatStep) = hands.HandSize == 3 ? (50f, 54f) : (48f, 34f);
        _betObjects = new()
        {
            [TablePlaces.Bottom] = new(sideCaption, playCaption, isLarge: true, betDigits) { Position = new(0, 150) },
            [1] = new(sideCaption, playCaption, isLarge: false, betDigits) { Position = new(-340, 58) },
            [3] = new(sideCaption, playCaption, isLarge: false, betDigits) { Position = new(340, 58) },
        };
        _handObjects = new()
        {
            [TablePlaces.Top] = new(hands, 62, hands.HandSize == 3 ? 68 : 50) { Position = new(0, -150) },
            [TablePlaces.Bottom] = new(hands, 54, hands.HandSize == 3 ? 60 : 40) { Position = new(0, 42) },
            [1] = new(hands, seatCard, seatStep) { Position = new(-360, -52) },
            [3] = new(hands, seatCard, seatStep) { Position = new(360, -52) },
        };
        _userHand = new(hands, 96, hands.HandSize == 3 ? 104 : 82) { Name = "Own hand", Position = new(0, -6) };
        _playMenu = new(playCaption) { Position = new(110, 300) };

        var name = new Label(GameName(Manager.Rules.Code).ToUpperInvariant(), Theme.Type.ClothPrint) { Width = 480, Position = new(0, -58) };
        // QualifyingText is read here before the subclass's constructor body has run, so an
        // override must not depend on fields set there. Hands is already set and can be used.
        var print = new Label(QualifyingText.ToUpperInvariant(), Theme.Type.ClothPrint with { Size = 13, LetterSpacing = 2 })
        {
            Width = 480,
            Position = new(0, -24),
        };
        Cloth.Children.Add([name, print, .. _handObjects.Values, .. _betObjects.Values]);
        Foreground.Children.Add([_userHand, _playMenu]);
        // Taps are handled for the bottom place alone. A BetType value doubles as the spot number
        // that the base scene works with.
        _betObjects[TablePlaces.Bottom].ChangeStateEvent = type => SelectSpot((int)type);
    }

    protected PokerHands Hands { get; }

    /// <summary>The play bet in antes.</summary>
    private int PlayBetMultiple => ((IPlayOrFoldRules)Manager.Rules).PlayBetMultiple;

    /// <summary>What the dealer needs to play, printed on the cloth.</summary>
    protected abstract string QualifyingText { get; }

    /// <summary>
    /// The side bet and the ante; the play bet is left out because it follows from the decision and
    /// not from chips placed.
    /// </summary>
    protected override int NoOfSpots => 2;

    protected override int MainSpot => (int)BetType.ANTE;

    /// <summary>
    /// Keeps each seat's player index, which the widget lookups need, and is worked out from the
    /// current Game at each use.
    /// </summary>
    private IEnumerable<(int Index, TSeat Seat)> Punters =>
        Game.playerSessions.Index().Where(seat => seat.Index != Game.bankerIndex);

    protected override long GetBet(TSeat seat, int spot) => spot == (int)BetType.SIDE ? seat.GetSideBet() : seat.anteBet;

    /// <summary>
    /// Has to split the spots as GetBet does, or chips would be read from another bet than the one
    /// they were put on.
    /// </summary>
    protected override void SetBet(TSeat seat, int spot, long bet)
    {
        if (spot == (int)BetType.SIDE)
            seat.SetSideBet(bet);
        else
            seat.anteBet = bet;
    }

    /// <summary>
    /// Null stands for no fault. With a minimum of 100, an ante of 0 asks for an ante, 50 names the
    /// minimum, and 100 passes if the side bet is allowed; a side bet that is not allowed also gets
    /// the minimum text.
    /// </summary>
    protected override string? FindBetFault(TSeat seat)
    {
        var minBet = Game.tableScheme.minBet;
        if (seat.anteBet == 0)
            return T("Ante is required", Money(minBet));
        return seat.anteBet < minBet || !IsSideBetAllowed(seat.GetSideBet()) ? T("The min bet is", Money(minBet)) : null;
    }

    /// <summary>A side bet that the menu lets through but the table does not take.</summary>
    protected virtual bool IsSideBetAllowed(long bet) => true;

    protected override void UpdateBets()
    {
        foreach (var (index, seat) in Punters)
        {
            // Other seats get null as the selected spot, which is what keeps their spots from
            // being pressed.
            if (_betObjects.TryGetValue(UIIndexFromPlayerIndex(index), out var widget))
                widget.Set(seat.GetSideBet(), seat.anteBet, seat.playBet, seat == UserSeat ? (BetType?)SelectedSpot : null);
        }
    }

    protected override void ResetGameUIs()
    {
        foreach (var widget in _betObjects.Values)
            widget.HideBets();
        foreach (var hand in _handObjects.Values)
            hand.Visible = false;
        HideDecision();
    }

    /// <summary>The dealer's cards while the players decide: all face down unless a game shows one.</summary>
    protected virtual void ShowDealerCards(HandController hand, TSeat dealer) => hand.CloseCards();

    protected override void OnGetCards()
    {
        foreach (var hand in _handObjects.Values)
            hand.Visible = false;
        // The dealer's hand was hidden with the rest and comes back through ShowDealerCards, whose
        // default makes it visible again.
        if (HandAt(Game.bankerIndex) is { } dealerHand)
            ShowDealerCards(dealerHand, Game.playerSessions[Game.bankerIndex]);
    }

    protected override void OnWaitSetUp()
    {
        SettleFolds();
        UpdateBets();
    }

    protected override void ShowDecision(int seconds, bool isRetry)
    {
        // SetUp refuses a hand of the wrong size, so the menu does not appear until the user's
        // cards are complete.
        if (UserSeat is not { } seat || !_userHand.SetUp(UserCards))
            return;

        _userHand.Visible = true;
        // The price is the ante times the multiple: an ante of 100 at a multiple of 2 shows 200.
        _playMenu.Show(seat.anteBet * PlayBetMultiple, OnPlayConfirm);
        if (!isRetry)
            AudioManager.Instance.PlayVoiceOver("play_or_fold");
    }

    protected override void HideDecision()
    {
        _userHand.Visible = false;
        _playMenu.Hide();
    }

    /// <summary>
    /// The default is a fold, so it adds no play bet.
    /// </summary>
    protected override IDecisionRequest? GetDefaultDecision(SeatRequest turn) => new PlayRequest(turn.gameID, turn.index, false, turn.roundID);

    /// <summary>
    /// Null while the hand is incomplete, as it is judged only when whole.
    /// </summary>
    protected override IDecisionRequest? GetRobotDecision(SeatRequest turn) => UserCards.Count == Hands.HandSize
        ? new PlayRequest(turn.gameID, turn.index, Hands.IsWorthPlaying(UserCards), turn.roundID)
        : null;

    /// <summary>Shows what the side bet won; false when no seat has anything to show.</summary>
    protected abstract bool ShowSideResults(IReadOnlyList<(TSeat Seat, PlayOrFoldBetController Spots)> players);

    /// <summary>Shows what the ante and the play bet won.</summary>
    protected virtual void ShowMainResults(TSeat seat, PlayOrFoldBetController spots)
    {
        // The amounts are read by BetType, so three entries are needed; a shorter list shows
        // nothing instead of failing on the index.
        if (seat.amountWons.Count < 3)
            return;
        if (seat.anteBet > 0)
            spots.ShowAmountWon(BetType.ANTE, seat.amountWons[(int)BetType.ANTE]);
        if (seat.playBet > 0)
            spots.ShowAmountWon(BetType.PLAY, seat.amountWons[(int)BetType.PLAY]);
    }

    protected override async Task<CompareHold> ShowCompare()
    {
        // Comes first because it decides which hands are visible, and the checks below use that to
        // tell who takes part.
        CloseCards();
        await Delay(1);
        if (HandAt(Game.bankerIndex) is { Visible: true } dealerHand)
            await dealerHand.OpenBanker();
        await Delay(2);

        // Collected once, before the waits that follow, so that each later step shows the same
        // seats. A seat is left out if it folded, has no spots on screen or its hand could not be
        // set up.
        List<(TSeat Seat, PlayOrFoldBetController Spots, HandController Hand)> players =
        [
            .. Punters.Where(seat => seat.Seat is { player: not null, play: true })
                .Select(seat => (seat.Seat, _betObjects.GetValueOrDefault(UIIndexFromPlayerIndex(seat.Index)), HandAt(seat.Index)))
                .Where(player => player.Item2 is not null && player.Item3 is { Visible: true })
                .Select(player => (player.Seat, player.Item2!, player.Item3!)),
        ];
        if (players.Count == 0)
        {
            // Nobody plays against the dealer: the table rests a while as it would have opened the hands.
            await Delay(2);
            return CompareHold.Full;
        }

        PlaySound("open_player");
        players.ForEach(player => player.Hand.OpenPlayer());
        await Delay(2);
        // The two further seconds, 1.5 and 0.5, are spent only when a side bet has something to
        // show.
        if (ShowSideResults([.. players.Select(player => (player.Seat, player.Spots))]))
        {
            PlaySound("show_score");
            await Delay(1.5);
            PlaySound("shutter");
            await Delay(0.5);
        }

        PlaySound("show_score");
        players.ForEach(player => ShowMainResults(player.Seat, player.Spots));
        await Delay(1.5);
        PlaySound("shutter");
        await Delay(1.5);
        // If each playing seat ends at 0 there is nothing to settle, so the bets are cleared
        // directly and no hold is asked for. Otherwise SettleSeats is handed HideBets to do the
        // clearing.
        if (players.Any(player => player.Seat.amountWon != 0))
        {
            await SettleSeats(HideBets);
            return CompareHold.Moment;
        }

        HideBets();
        return CompareHold.None;
    }

    /// <summary>
    /// Null for a place that shows no hand, so callers have to check.
    /// </summary>
    private HandController? HandAt(int index) => _handObjects.GetValueOrDefault(UIIndexFromPlayerIndex(index));

    private void OnPlayConfirm(bool play) => Decide(turn => new PlayRequest(turn.gameID, turn.index, play, turn.roundID));

    /// <summary>Deals every hand that takes part face down; a folded seat, or one without its cards, shows none.</summary>
    private void CloseCards()
    {
        SettleFolds();
        // This shows the card mark on each spot with a play bet, so it must come before HideCard
        // below, or the marks would return.
        UpdateBets();
        foreach (var (index, seat) in Game.playerSessions.Index())
        {
            if (HandAt(index) is not { } hand)
                continue;

            // The dealer takes part whatever its play flag says; the other seats need it set.
            var takesPart = seat.player is not null && (index == Game.bankerIndex || seat.play);
            hand.Visible = false;
            _betObjects.GetValueOrDefault(UIIndexFromPlayerIndex(index))?.HideCard();
            // SetUp stores the cards that are turned up later, so it precedes covering them; if it
            // refuses the hand, the hand stays hidden.
            if (takesPart && hand.SetUp(seat.cards))
                hand.CloseCards();
        }
    }

    /// <summary>A seat that has folded loses its bets at once; its seat shows the loss once and then the new balance.</summary>
    private void SettleFolds()
    {
        // The negative amount is what marks a fold, since play can also be false for a seat that
        // has not decided yet.
        foreach (var (index, seat) in Punters.Where(seat => seat.Seat is { player: not null, play: false, amountWon: < 0 }))
        {
            // Copied now because the callback runs 1.5 seconds later, when the seat may hold other
            // values.
            var (widget, amountWon, balance) = (SeatWidget(index), seat.amountWon, seat.balance);
            // Both OnWaitSetUp and CloseCards lead here, so a seat already settled is passed over
            // and its loss is not shown twice.
            if (widget.HasSettled())
                continue;

            widget.ShowAmountWon(amountWon);
            widget.Animate().Interval(1.5).Callback(() =>
            {
                widget.HideBet();
                widget.SettleAmount(balance);
            });
        }
    }

    private void HideBets()
    {
        foreach (var widget in _betObjects.Values)
            widget.HideBets();
    }
}
