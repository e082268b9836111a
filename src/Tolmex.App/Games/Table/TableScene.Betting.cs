using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

// The bet window. A game numbers its bet spots from 0; the one menu always edits the selected spot of the user's seat.
public abstract partial class TableScene<TGame, TSeat>
{
    /// <summary>The spot that the user is adding chips to; none while the user cannot bet.</summary>
    protected int? SelectedSpot => _betting.SelectedSpot;

    protected virtual int NoOfSpots => 1;

    /// <summary>The spot that is selected first, and on which robot mode bets.</summary>
    protected virtual int MainSpot => 0;

    protected abstract long GetBet(TSeat seat, int spot);

    protected abstract void SetBet(TSeat seat, int spot, long bet);

    protected abstract IBetRequest CreateBetRequest(SeatRequest turn, TSeat seat);

    /// <summary>Draws every seat's bets, and marks <see cref="SelectedSpot"/>.</summary>
    protected abstract void UpdateBets();

    /// <summary>Why the seat's bets cannot be sent, in words for the user; null when they can.</summary>
    protected virtual string? FindBetFault(TSeat seat) =>
        Bets(seat).Max() < Game.tableScheme.minBet ? T("The min bet is", Money(Game.tableScheme.minBet)) : null;

    /// <summary>Whether a bet left below the minimum when the time runs out is named, rather than sitting the round out.</summary>
    protected virtual bool WarnsOfShortBetAtTimeOut => false;

    protected virtual (long MaxBet, IReadOnlyList<long> Chips) GetSpotLimits(int spot) =>
        (Game.tableScheme.maxBet, Game.tableScheme.chips);

    protected void SelectSpot(int spot) => _betting.Select(spot);

    /// <summary>Robot mode's bet, placed on the seat's spots; false when the balance allows none.</summary>
    protected virtual bool PlaceRobotBet(TSeat seat)
    {
        var available = seat.balance - (Bets(seat).Sum() - GetBet(seat, MainSpot));
        if (RobotModeBets.Main(available, Game.tableScheme) is not { } bet)
            return false;

        SetBet(seat, MainSpot, bet);
        return true;
    }

    private IEnumerable<long> Bets(TSeat seat) => Enumerable.Range(0, NoOfSpots).Select(spot => GetBet(seat, spot));

    /// <summary>
    /// The bet window of each round: the menu, the time-out, robot mode's bet and the banker's, and the seat that the table
    /// takes from a user who placed no bet.
    /// </summary>
    private sealed class Betting
    {
        private readonly IBettingView _scene;
        private readonly IBetSpots _spots;
        private int _spot;

        // Whether the user owed a bet when last seen in the bet window, until the next one; a table may take such a seat
        // away, at once or after further rounds missed.
        private bool _missedBet;

        // Whether a window has kept the user from that bet, which answering it at the table makes up for.
        private bool _isBusyAtTable;

        public Betting(IBettingView scene, IBetSpots spots)
        {
            (_scene, _spots) = (scene, spots);
            Menu.ChangeBetEvent = OnBetChanged;
            Menu.ConfirmBetEvent = _ => OnBetConfirmed();
        }

        public BetMenuController Menu { get; } = new() { Position = new(110, 300), Visible = false };

        /// <summary>The spot that the user is adding chips to; none while the user cannot bet.</summary>
        public int? SelectedSpot => Menu.Visible ? _spot : null;

        private TableManager<TGame> Manager => _scene.Manager;

        private TGame Game => _scene.Game;

        private TableConfiguration Limits => _scene.Limits;

        public void Select(int spot)
        {
            if (SelectedSpot is null || spot == _spot)
                return;

            PlaySound("click");
            _spot = spot;
            ShowMenu();
        }

        public void HideMenu() => Menu.Visible = false;

        public void Reset()
        {
            (_missedBet, _isBusyAtTable) = (false, false);
            _scene.DropKeptMessage();
        }

        public async Task OnClientBet()
        {
            _scene.ExpectCompare();
            _scene.UpdatePlayers();
            _spots.UpdateBets();
            // The count-down is the table's: whoever comes in late sees what is left of it.
            _scene.Timer.SetUp(Limits.betTimeLimit, Manager.SecondsInState);
            if (Manager.UserNeedBet() && !_scene.LeaveIsAccepted)
            {
                SayPresentIfLate();
                OpenWindow();
                return;
            }

            _scene.Timer.Show();
            if (!Manager.UserMatchesState(PlayerSession.State.BET))
                return;

            // The local dealer lets a seat go only after a round, or while it owes a bet.
            if (_scene.LeaveIsAccepted)
                _scene.AskToLeaveAgain();
            else
                await ConfirmBankerBet();
        }

        /// <summary>
        /// Says why the seat went, once the table has taken it from a user who placed no bet, until the user sits again.
        /// Only the table knows whether the bets were the reason: a seat may go for another after one window let pass.
        /// </summary>
        public void ExplainMissedBet()
        {
            if (_scene.UserHasPlace)
                _scene.DropKeptMessage();
            if (Game.state == TableGame.State.CLIENT_BET)
                _missedBet = Manager.UserNeedBet() && !_scene.LeaveIsAccepted;
            else if (_missedBet && !_scene.UserHasPlace)
            {
                if (Game.idlePlayerIDs.Contains(Me.playerID))
                    _scene.KeepMessage(T("Missed bet message"));
                _missedBet = false;
            }
            else if (_scene.LeaveIsAccepted)
                _missedBet = false;
        }

        /// <summary>Tells the table that the user is here after all, once a window that came up over the bet is answered.</summary>
        public void KeepSeatAfterWindow()
        {
            if (UIManager.Instance.HasOpenWindow)
            {
                _isBusyAtTable |= _missedBet;
                return;
            }
            if (!_isBusyAtTable)
                return;

            // The window may have been the question whether to leave, answered yes: that seat is not to be kept.
            _isBusyAtTable = false;
            if (!Manager.UserIsOnTable() || _scene.LeaveIsAsked)
                return;

            SayPresent();
        }

        // A window that reaches the user with too little left to bet in is not one they had: as far as the table knows,
        // they were there. A local table has no rule of windows missed in a row to keep a seat from.
        private void SayPresentIfLate()
        {
            var left = Limits.betTimeLimit - Manager.SecondsInState;
            if (left < TableConfiguration.LeastBetSeconds && !TolmexApp.Instance.Options.LocalDealer && !_scene.LeaveIsAsked)
                SayPresent();
        }

        // Asking for the seat one holds keeps it; the answer changes nothing else.
        private void SayPresent()
        {
            _missedBet = false;
            var request = new SitRequest(Game.gameID, Manager.GetUserIndex());
            _scene.Table.Run(() => Manager.Sit(request));
        }

        private void OpenWindow()
        {
            _spot = _spots.MainSpot;
            ShowMenu();
            _scene.StartUserTurn(Limits.betTimeLimit);
            AudioManager.Instance.PlayVoiceOver("place_bet");
            _scene.Phase.After(RobotMode.Seconds, AutoBetIfNeeded);
            _scene.Phase.After(Limits.betTimeLimit, OnTimeOut);
        }

        private void ShowMenu()
        {
            if (_scene.UserSeat is not { } seat)
                return;

            var (maxBet, chips) = _spots.GetSpotLimits(_spot);
            var bet = _spots.GetBet(seat, _spot);
            var balance = seat.balance - (_spots.Bets(seat).Sum() - bet);
            Menu.SetUp(maxBet, chips, balance);
            Menu.SetBetAndBalance(bet, balance);
            Menu.SetTickOn(_spots.FindBetFault(seat) is null);
            Menu.Visible = true;
            _spots.UpdateBets();
        }

        private void OnBetChanged(long bet)
        {
            if (_scene.UserSeat is { } seat)
                _spots.SetBet(seat, _spot, bet);
            ShowMenu();
        }

        // The menu is up exactly while the seat owes a bet and none is on its way.
        private void OnBetConfirmed()
        {
            if (!Menu.Visible || _scene.UserSeat is not { } seat)
                return;

            if (_spots.FindBetFault(seat) is { } fault)
                UIUtils.PopMessage(fault);
            else
                _scene.Phase.Run(() => Send(seat));
        }

        private async Task Send(TSeat seat)
        {
            HideMenu();
            _spots.UpdateBets();
            if (!await Manager.ConfirmBet(_spots.CreateBetRequest(_scene.UserTurn, seat)))
            {
                ShowMenu();
                return;
            }

            _scene.UserSeat?.state = PlayerSession.State.BET_COMPLETED;
            _scene.EndUserTurn();
        }

        private void OnTimeOut()
        {
            if (!Menu.Visible || _scene.UserSeat is not { } seat)
                return;

            if (_spots.FindBetFault(seat) is not { } fault)
            {
                OnBetConfirmed();
                return;
            }

            // A main bet that stands is never taken off the cloth unseen: the user is told what is wrong beside it.
            if ((_spots.WarnsOfShortBetAtTimeOut && _spots.Bets(seat).Sum() > 0) || _spots.GetBet(seat, _spots.MainSpot) >= Game.tableScheme.minBet)
            {
                _scene.Timer.Hide();
                UIUtils.PopMessage(fault);
                return;
            }

            for (var spot = 0; spot < _spots.NoOfSpots; spot++)
                _spots.SetBet(seat, spot, 0);
            _scene.HideControls();
            _spots.UpdateBets();
        }

        private void AutoBetIfNeeded()
        {
            if (_scene.Robot.IsOn && Menu.Visible && _scene.UserSeat is { } seat && _spots.PlaceRobotBet(seat))
                OnBetConfirmed();
        }

        /// <summary>A human banker bets nothing, and confirms that once the moment to walk away from the bank has passed.</summary>
        private async Task ConfirmBankerBet()
        {
            await _scene.Phase.Delay(Limits.bankerQuitTimeLimit);
            for (var attempt = 0; attempt <= Retries; attempt++)
            {
                if (_scene.UserSeat is not { state: PlayerSession.State.BET } seat
                    || await Manager.ConfirmBet(_spots.CreateBetRequest(_scene.UserTurn, seat)))
                    return;
            }

            UIUtils.PopNetworkProblem();
        }
    }
}
