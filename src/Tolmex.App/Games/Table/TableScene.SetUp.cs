namespace Tolmex.App.Games.Table;

// The set-up phase, in which the user sees the own hand and decides. A game without one overrides none of this.
public abstract partial class TableScene<TGame, TSeat>
{
    private const int HOLD_BET_TIME = 2;
    private const int COLD_START_BUFFER = 1;
    private const int TimerLead = 5;

    private bool _isHoldOver;
    private bool _awaitsDecision;
    private double _decisionDeadline;
    private double _cardRequestTime;

    // How long after the set-up began, by the table's clock, the count-down started: its seconds are the table's.
    private double _timerStart;

    /// <summary>The user's hand in this round, once the dealer has handed it over.</summary>
    protected IReadOnlyList<int> UserCards { get; private set; } = [];

    /// <summary>Shows the table while the hand is being fetched.</summary>
    protected virtual void OnGetCards()
    {
    }

    /// <summary>Runs when the bets have been held for a moment, and with each snapshot after that.</summary>
    protected virtual void OnWaitSetUp() => UpdateBets();

    /// <summary>Opens the decision screen for <see cref="UserCards"/>; it answers through <see cref="Decide"/>.</summary>
    /// <param name="isRetry">The last decision did not get through, and the screen comes back as it was.</param>
    protected virtual void ShowDecision(int seconds, bool isRetry)
    {
    }

    protected virtual void HideDecision()
    {
    }

    /// <summary>Whether a refused decision can still be made again in the time that is left.</summary>
    protected virtual bool CanDecideAgain => Stage.Time < _decisionDeadline;

    /// <summary>What is sent when the time runs out.</summary>
    protected virtual IDecisionRequest? GetDefaultDecision(SeatRequest turn) => null;

    protected virtual IDecisionRequest? GetRobotDecision(SeatRequest turn) => GetDefaultDecision(turn);

    /// <summary>Sends a decision, unless the seat has decided or another is on its way.</summary>
    protected void Decide(Func<SeatRequest, IDecisionRequest?> create)
    {
        if (_awaitsDecision && Phase.IsAlive && Game.state == TableGame.State.CLIENT_SET_UP && create(UserTurn) is { } decision)
            Phase.Run(() => SendDecision(decision));
    }

    private async Task OnClientSetUp()
    {
        _compare.Expect();
        var shownAt = Stage.Time;
        (_isHoldOver, _awaitsDecision, UserCards) = (false, false, []);
        UpdatePlayers(revertBalance: true);
        UpdateBets();
        OnGetCards();

        // The hold and the decision count from the latest card request, so a retry starts both again.
        _cardRequestTime = Stage.Time;
        var hasCards = Manager.UserIsOnTable() && await FetchCards();
        var startTime = _cardRequestTime;
        await Phase.Until(() => Stage.Time - startTime > HOLD_BET_TIME + Tolmex.Engine.Stage.TimeTolerance);
        _isHoldOver = true;
        OnWaitSetUp();
        _timerStart = Stage.Time - shownAt;
        _timer.SetUp(Limits.setUpTimeLimit - TimerLead, Manager.SecondsInState - _timerStart);
        if (!hasCards || !Manager.UserNeedSetUp())
        {
            _timer.Show();
            return;
        }

        var seconds = Math.Max(0, (int)(Limits.setUpTimeLimit - (Stage.Time - startTime) - COLD_START_BUFFER));
        (_awaitsDecision, _decisionDeadline) = (true, Stage.Time + seconds);
        StartUserTurn(seconds);
        ShowDecision(seconds, isRetry: false);
        Phase.After(RobotMode.Seconds, () => Decide(turn => _robot.IsOn ? GetRobotDecision(turn) : null));
        Phase.After(seconds, () => Decide(GetDefaultDecision));
    }

    /// <summary>A newer snapshot of the set-up on show.</summary>
    private void RefreshSetUp()
    {
        if (!_isHoldOver)
            return;
        _timer.CatchUp(Manager.SecondsInState - _timerStart);
        OnWaitSetUp();
    }

    /// <summary>The user is to answer within the seconds: results left open give way, and the seat shows the time.</summary>
    private void StartUserTurn(float seconds)
    {
        _compare.CloseResultForTurn();
        SeatWidget(Manager.GetUserIndex()).ShowProgress(seconds);
    }

    /// <summary>The user's answer is in: the seat's time goes, and the table's count-down shows.</summary>
    private void EndUserTurn()
    {
        HidePlayerProgress();
        _timer.Show();
    }

    private async Task<bool> FetchCards()
    {
        for (var attempt = 0; attempt <= Retries; attempt++)
        {
            _cardRequestTime = Stage.Time;
            if (await Manager.GetCards(UserTurn) is not { } cards)
                continue;

            UserCards = cards;
            return true;
        }

        UIUtils.PopMessage(T("Network problem and continue message"));
        return false;
    }

    private async Task SendDecision(IDecisionRequest decision)
    {
        _awaitsDecision = false;
        HideDecision();
        var isAccepted = await Manager.ConfirmDecision(decision);
        if (isAccepted || !CanDecideAgain)
        {
            // The window has closed on a refused decision. Anything sent now would not be the user's choice, so the
            // table decides as it does for a seat that never answered.
            if (!isAccepted)
                UIUtils.PopMessage(T("Network problem and continue message"));
            EndUserTurn();
            return;
        }

        _awaitsDecision = true;
        ShowDecision((int)(_decisionDeadline - Stage.Time), isRetry: true);
    }
}
