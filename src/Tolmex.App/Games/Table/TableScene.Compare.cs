namespace Tolmex.App.Games.Table;

// The frame round a game's compare: the hold after it, the results, and the end of a table.
public abstract partial class TableScene<TGame, TSeat>
{
    private const double LongestHold = 5;

    private bool _shouldShowCompare;
    private ResultPanelController? _resultPanel;

    // The cycle's results and the end of their time on show, after which they stay open only for a seated user.
    private (ResultPanelController Panel, double Until)? _heldResult;

    /// <summary>Whether the finished compare stays on show for a moment, under a button to move on; set as each begins.</summary>
    protected bool HoldsAfterCompare { get; set; }

    /// <summary>Whether that moment is the longest hold, however long the compare took, as when nobody played.</summary>
    protected bool HoldsInFull { get; set; }

    /// <summary>Reveals and settles the round. It stops at its next await when the table moves on.</summary>
    protected abstract Task ShowCompare();

    /// <summary>Shows what each seat won or lost, then its new balance.</summary>
    /// <param name="hideBets">Takes the bets off the cloth as the balances change.</param>
    /// <param name="sound">Played as the amounts show; none where the step that shows them has its own.</param>
    /// <param name="seconds">How long the amounts show before the balances change.</param>
    /// <param name="waitsAlways">Whether those seconds pass even when nobody won or lost.</param>
    protected async Task SettleSeats(Action hideBets, string? sound = "show_score", double seconds = 1.5, bool waitsAlways = false)
    {
        var seats = Game.playerSessions.Index()
            .Where(seat => !IsDealer(seat.Index) && seat.Item is { player: not null, amountWon: not 0 })
            .Select(seat => (Widget: SeatWidget(seat.Index), seat.Item.amountWon, seat.Item.balance))
            .Where(seat => !seat.Widget.HasSettled())
            .ToList();
        if (seats.Count > 0)
            seats.ForEach(seat => seat.Widget.ShowAmountWon(seat.amountWon));
        if (seats.Count > 0 && sound is not null)
            PlaySound(sound);
        if (seats.Count > 0 || waitsAlways)
            await Delay(seconds);
        if (seats.Count > 0)
        {
            PlaySound("settle_amount");
            seats.ForEach(seat => seat.Widget.SettleAmount(seat.balance));
        }

        hideBets();
    }

    private async Task OnClientCompare()
    {
        // Whoever arrives during a compare waits for the next round. A seat that was kept for a returning app is still
        // owed to the compare, which would otherwise hold the whole table until its time limit.
        if (!_shouldShowCompare)
        {
            if (Manager.UserMatchesState(PlayerSession.State.COMPARE))
                await CompleteCompare();
            return;
        }

        TableFeatures.CompareBegan?.Invoke();
        var deadline = Stage.Time + Limits.compareTimeLimit;
        (HoldsAfterCompare, HoldsInFull) = (true, false);
        await ShowCompare();
        var results = Manager.GetPlayerResults();
        if (HoldsAfterCompare)
            await HoldCompare(HoldsInFull ? LongestHold : Math.Min(deadline - Stage.Time, LongestHold));
        if (Game.IsFinalRound())
        {
            await results;
            await HoldResult();
        }

        if (Manager.UserIsOnTable())
            await CompleteCompare();
    }

    private async Task HoldCompare(double seconds)
    {
        var isSeated = _nextButton.Visible = Manager.UserIsOnTable();
        var end = Stage.Time + _robot.Hold(seconds, isSeated);
        await Phase.Until(() => Stage.Time >= end || (isSeated && !_nextButton.Visible));
        _nextButton.Visible = false;
    }

    private async Task HoldResult()
    {
        var panel = PopResult(showDiamond: true);
        if (!Manager.UserIsOnTable())
            PlaySound("level");
        else if (Manager.GetPlayerResult(Me) > 0)
            PlaySound("win");

        // The panel stays open until the user closes it; the table moves on underneath once the time is up.
        // Robot mode closes it, on the table's scope, so that a phase that ends first does not leave it open.
        if (_robot.IsOn)
            Table.After(RobotMode.Seconds, () => CloseResult(panel));
        var end = Stage.Time + Limits.showResultTimeLimit;
        _heldResult = (panel, end);
        await Phase.Until(() => !UIUtils.IsOpen(panel) || Stage.Time >= end);
    }

    /// <summary>
    /// Results left open give way to the table once the user has no seat there: nothing would close them, and they would
    /// hide the rounds that go on and the way back to a seat.
    /// </summary>
    private void LetResultGiveWay()
    {
        if (_heldResult is not var (panel, until) || Stage.Time < until || Manager.UserIsOnTable())
            return;

        _heldResult = null;
        CloseResult(panel);
    }

    private async Task CompleteCompare()
    {
        var completion = Manager.CompleteCompare(UserTurn);
        if (_leave.LeavesTable)
            Leave(_leave.Mode);
        else if (!await completion)
            UIUtils.PopMessage(T("Network problem"));
    }

    private async Task OnClientEnd()
    {
        UpdatePlayers();
        await Manager.GetPlayerResults();
        UIUtils.PopMessage(T("Round end"), () =>
        {
            if (Manager.playerResults.Count == 0)
                GoMain();
            else
                PopResult(showDiamond: false).CloseEvent = GoMain;
        });
    }

    /// <summary>A tournament's results are stacks, and so have no sign. They leave the rest of the table usable.</summary>
    private ResultPanelController PopResult(bool showDiamond)
    {
        CloseResult(_resultPanel);
        _resultPanel = UIUtils.PopPanel(new ResultPanelController(), modal: false);
        _resultPanel.SetUp(Manager.playerResults, showDiamond, Game.tableScheme.tableSchemeID, showSign: !IsTournament);
        return _resultPanel;
    }

    /// <summary>
    /// The results left open over the table give way once the user is asked to bet or decide: they would hide the bet
    /// spots, the own hand or the arrangement, and time would run out under them.
    /// </summary>
    private void CloseResultForTurn() => CloseResult(_resultPanel);

    private static void CloseResult(ResultPanelController? panel)
    {
        if (panel is not null && UIUtils.IsOpen(panel))
            UIUtils.ClosePanel(panel);
    }
}
