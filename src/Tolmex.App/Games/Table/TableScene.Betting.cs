using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

// The bet window. A game numbers its bet spots from 0; the one menu always edits the selected spot of the user's seat.
public abstract partial class TableScene<TGame, TSeat>
{
    private const int Retries = 3;

    private int _spot;

    // Whether the user owed a bet when last seen in the bet window, until the next one; a table may take such a seat away,
    // at once or after further rounds missed.
    private bool _missedBet;

    // Whether a window has kept the user from that bet, which answering it at the table makes up for.
    private bool _isBusyAtTable;

    /// <summary>The spot that the user is adding chips to; none while the user cannot bet.</summary>
    protected int? SelectedSpot => _betMenu.Visible ? _spot : null;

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

    protected void SelectSpot(int spot)
    {
        if (SelectedSpot is null || spot == _spot)
            return;

        PlaySound("click");
        _spot = spot;
        ShowBetMenu();
    }

    private IEnumerable<long> Bets(TSeat seat) => Enumerable.Range(0, NoOfSpots).Select(spot => GetBet(seat, spot));

    private async Task OnClientBet()
    {
        _shouldShowCompare = true;
        UpdatePlayers();
        UpdateBets();
        _timer.SetUp(Limits.betTimeLimit);
        if (Manager.UserNeedBet() && !_leave.IsAccepted)
        {
            OpenBetWindow();
            return;
        }

        _timer.Show();
        if (!Manager.UserMatchesState(PlayerSession.State.BET))
            return;

        // The local dealer lets a seat go only after a round, or while it owes a bet.
        if (_leave.IsAccepted)
            RequestLeave(_leave.Mode);
        else
            await ConfirmBankerBet();
    }

    private void OpenBetWindow()
    {
        CloseResultForTurn();
        _spot = MainSpot;
        ShowBetMenu();
        SeatWidget(Manager.GetUserIndex()).ShowProgress(Limits.betTimeLimit);
        AudioManager.Instance.PlayVoiceOver("place_bet");
        Phase.After(RobotMode.Seconds, AutoBetIfNeeded);
        Phase.After(Limits.betTimeLimit, OnBetTimeOut);
    }

    private void ShowBetMenu()
    {
        if (UserSeat is not { } seat)
            return;

        var (maxBet, chips) = GetSpotLimits(_spot);
        var bet = GetBet(seat, _spot);
        var balance = seat.balance - (Bets(seat).Sum() - bet);
        _betMenu.SetUp(maxBet, chips, balance);
        _betMenu.SetBetAndBalance(bet, balance);
        _betMenu.SetTickOn(FindBetFault(seat) is null);
        _betMenu.Visible = true;
        UpdateBets();
    }

    private void HideBetMenu() => _betMenu.Visible = false;

    /// <summary>Says why the seat went, once the table has taken it from a user who placed no bet.</summary>
    private void ExplainMissedBet()
    {
        if (Game.state == TableGame.State.CLIENT_BET)
            _missedBet = Manager.UserNeedBet() && !_leave.IsAccepted;
        else if (_missedBet && !UserHasPlace)
        {
            ShowMessage(T("Missed bet message"));
            _missedBet = false;
        }
        else if (_leave.IsAccepted)
            _missedBet = false;
    }

    /// <summary>Tells the table that the user is here after all, once a window that came up over the bet is answered.</summary>
    private void KeepSeatAfterWindow()
    {
        if (UIManager.Instance.HasOpenWindow)
        {
            _isBusyAtTable |= _missedBet;
            return;
        }
        if (!_isBusyAtTable)
            return;

        _isBusyAtTable = false;
        if (!Manager.UserIsOnTable() || _leave.IsAccepted)
            return;

        // Asking for the seat one holds keeps it; the answer changes nothing else.
        _missedBet = false;
        var request = new SitRequest(Game.gameID, Manager.GetUserIndex());
        Table.Run(() => Manager.Sit(request));
    }

    private void OnPlayerBetChanged(long bet)
    {
        if (UserSeat is { } seat)
            SetBet(seat, _spot, bet);
        ShowBetMenu();
    }

    // The menu is up exactly while the seat owes a bet and none is on its way.
    private void OnPlayerBetConfirmed()
    {
        if (!_betMenu.Visible || UserSeat is not { } seat)
            return;

        if (FindBetFault(seat) is { } fault)
            UIUtils.PopMessage(fault);
        else
            Phase.Run(() => SendBet(seat));
    }

    private async Task SendBet(TSeat seat)
    {
        HideBetMenu();
        UpdateBets();
        if (!await Manager.ConfirmBet(CreateBetRequest(UserTurn, seat)))
        {
            ShowBetMenu();
            return;
        }

        UserSeat?.state = PlayerSession.State.BET_COMPLETED;
        HidePlayerProgress();
        _timer.Show();
    }

    private void OnBetTimeOut()
    {
        if (!_betMenu.Visible || UserSeat is not { } seat)
            return;

        if (FindBetFault(seat) is not { } fault)
        {
            OnPlayerBetConfirmed();
            return;
        }

        // A main bet that stands is never taken off the cloth unseen: the user is told what is wrong beside it.
        if ((WarnsOfShortBetAtTimeOut && Bets(seat).Sum() > 0) || GetBet(seat, MainSpot) >= Game.tableScheme.minBet)
        {
            _timer.Hide();
            UIUtils.PopMessage(fault);
            return;
        }

        for (var spot = 0; spot < NoOfSpots; spot++)
            SetBet(seat, spot, 0);
        HideControls();
        UpdateBets();
    }

    /// <summary>Robot mode's bet, placed on the seat's spots; false when the balance allows none.</summary>
    protected virtual bool PlaceRobotBet(TSeat seat)
    {
        var available = seat.balance - (Bets(seat).Sum() - GetBet(seat, MainSpot));
        if (RobotModeBets.Main(available, Game.tableScheme) is not { } bet)
            return false;

        SetBet(seat, MainSpot, bet);
        return true;
    }

    private void AutoBetIfNeeded()
    {
        if (_robot.IsOn && _betMenu.Visible && UserSeat is { } seat && PlaceRobotBet(seat))
            OnPlayerBetConfirmed();
    }

    /// <summary>A human banker bets nothing, and confirms that once the moment to walk away from the bank has passed.</summary>
    private async Task ConfirmBankerBet()
    {
        await Delay(Limits.bankerQuitTimeLimit);
        for (var attempt = 0; attempt <= Retries; attempt++)
        {
            if (UserSeat is not { state: PlayerSession.State.BET } seat || await Manager.ConfirmBet(CreateBetRequest(UserTurn, seat)))
                return;
        }

        UIUtils.PopMessage(T("Network problem"));
    }
}
