namespace Tolmex.App.Games.Table;

/// <summary>What the table does once a game's compare is over.</summary>
public enum CompareHold
{
    /// <summary>It moves on at once, as when nothing was won or lost.</summary>
    None,

    /// <summary>It stays on show for a moment, under a button to move on, within the compare's time limit.</summary>
    Moment,

    /// <summary>It stays for the longest moment, however long the compare took, as when nobody played.</summary>
    Full,
}

public abstract partial class TableScene<TGame, TSeat>
{
    /// <summary>Reveals and settles the round, and says how long it stays on show. It stops at its next await when the
    /// table moves on.</summary>
    protected abstract Task<CompareHold> ShowCompare();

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

    /// <summary>The frame round a game's compare: the hold after it, the results, and the end of a table.</summary>
    private sealed class Comparing
    {
        private const double LongestHold = 5;

        private readonly IComparingView _scene;

        // Whether the user saw this round from its bets or its set-up, and so is owed its compare.
        private bool _isExpected;
        private ResultPanelController? _resultPanel;

        public Comparing(IComparingView scene)
        {
            _scene = scene;
            NextButton.Clicked = () => NextButton.Visible = false;
        }

        /// <summary>Moves on from a finished compare before its time.</summary>
        public TextButton NextButton { get; } = new(T("Next round")) { Position = new(110, 300), Visible = false };

        private TableManager<TGame> Manager => _scene.Manager;

        private TGame Game => _scene.Game;

        /// <summary>Marks this round's compare as one to show, as its bets or set-up begin.</summary>
        public void Expect() => _isExpected = true;

        public void Reset() => _isExpected = false;

        public async Task OnClientCompare()
        {
            // Whoever arrives during a compare watches it as it is, and waits for the next round. A seat that was kept for a
            // returning app is still owed to the compare, which would otherwise hold the whole table until its time limit.
            if (!_isExpected)
            {
                if (Manager.UserMatchesState(PlayerSession.State.COMPARE))
                    await Complete();
                await _scene.ShowCompare();
                return;
            }

            TableFeatures.CompareBegan?.Invoke();
            var deadline = _scene.Stage.Time + _scene.Limits.compareTimeLimit;
            var hold = await _scene.ShowCompare();
            var results = Manager.GetPlayerResults();
            if (hold != CompareHold.None)
                await Hold(hold == CompareHold.Full ? LongestHold : Math.Min(deadline - _scene.Stage.Time, LongestHold));
            if (Game.IsFinalRound())
            {
                await results;
                await HoldResult();
            }

            if (Manager.UserIsOnTable())
                await Complete();
        }

        public async Task OnClientEnd()
        {
            _scene.UpdatePlayers();
            await Manager.GetPlayerResults();
            UIUtils.PopMessage(T("Round end"), () =>
            {
                if (Manager.playerResults.Count == 0)
                    _scene.GoMain();
                else
                    PopResult(showDiamond: false).CloseEvent = _scene.GoMain;
            });
        }

        /// <summary>A tournament's results are stacks, and so have no sign. They leave the rest of the table usable.</summary>
        public ResultPanelController PopResult(bool showDiamond)
        {
            CloseResult(_resultPanel);
            _resultPanel = UIUtils.PopPanel(new ResultPanelController(), modal: false);
            _resultPanel.SetUp(Manager.playerResults, showDiamond, Game.tableScheme.tableSchemeID, showSign: !_scene.IsTournament);
            return _resultPanel;
        }

        /// <summary>
        /// The results left open over the table give way once the user is asked to bet or decide: they would hide the bet
        /// spots, the own hand or the arrangement, and time would run out under them.
        /// </summary>
        public void CloseResultForTurn() => CloseResult(_resultPanel);

        private static void CloseResult(ResultPanelController? panel)
        {
            if (panel is not null && UIUtils.IsOpen(panel))
                UIUtils.ClosePanel(panel);
        }

        private async Task Hold(double seconds)
        {
            var isSeated = NextButton.Visible = Manager.UserIsOnTable();
            var end = _scene.Stage.Time + _scene.Robot.Hold(seconds, isSeated);
            await _scene.Phase.Until(() => _scene.Stage.Time >= end || (isSeated && !NextButton.Visible));
            NextButton.Visible = false;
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
            if (_scene.Robot.IsOn)
                _scene.Table.After(RobotMode.Seconds, () => CloseResult(panel));
            var end = _scene.Stage.Time + _scene.Limits.showResultTimeLimit;
            _scene.Scope.Run(() => LetResultGiveWay(panel, end));
            await _scene.Phase.Until(() => !UIUtils.IsOpen(panel) || _scene.Stage.Time >= end);
        }

        /// <summary>
        /// The cycle's results, once their time on show is over, give way to the table as soon as the user has no seat
        /// there: nothing would close them, and they would hide the rounds that go on and the way back to a seat.
        /// </summary>
        private async Task LetResultGiveWay(ResultPanelController panel, double end)
        {
            await _scene.Scope.Until(() => !UIUtils.IsOpen(panel)
                || (_scene.Stage.Time >= end && _scene.HasJoined && !Manager.UserIsOnTable()));
            CloseResult(panel);
        }

        private async Task Complete()
        {
            var completion = Manager.CompleteCompare(_scene.UserTurn);
            if (_scene.LeavesTable)
                _scene.FollowLeavePlan();
            else if (!await completion)
                UIUtils.PopNetworkProblem();
        }
    }
}
