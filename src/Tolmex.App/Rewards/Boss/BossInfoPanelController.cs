namespace Tolmex.App.Rewards;

/// <summary>Today's boss and, once it is over, tomorrow's, with the way into the fight or the time until the next wakes.</summary>
public sealed class BossInfoPanelController : Node
{
    private readonly MenuTitleController _menuTitle = new();
    private readonly Label _infoText = new("", Theme.Type.Quiet);
    private readonly BottomButtonController _bottomButton = new() { Name = "Boss button", Width = 280 };
    private readonly BossController _currentBossObject = new() { Name = "Current boss" };
    private readonly BossController _nextBossObject = new() { Name = "Next boss" };
    /// <summary>How often a living boss is read again, since a team-mate may beat it meanwhile.</summary>
    private const double PollSeconds = 20;

    private double _timer, _sincePoll;
    private bool _updated;
    private (string Today, string? DateID, Boss.State? State) _shown;

    public BossInfoPanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        Padding = new(16, 12);
        _bottomButton.ClickEvent = OnBottomButton;
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 10,
            Children =
            {
                _menuTitle,
                new Row { Width = Length.Fill, Height = Length.Fill, Gap = 16, Justify = 0.5f, Children = { _currentBossObject, _nextBossObject } },
                _infoText,
                _bottomButton,
            },
        });
    }

    public Action<Boss>? EnterEvent;

    /// <summary>Raised when the bosses shown may have moved on: the day turned, a boss woke or expired, or a poll is due.</summary>
    public Action? StaleEvent;

    public BottomButtonController BottomButton => _bottomButton;

    public BossController CurrentBossObject => _currentBossObject;

    public BossController NextBossObject => _nextBossObject;

    public void SetUp()
    {
        _updated = false;
        _timer = 10;
        _infoText.Text = "";
        _bottomButton.Visible = false;
        _menuTitle.SetText(T("Super Banker"));
        ShowBosses();
        ShowButton();
        (_shown, _sincePoll) = (Shown(), 0);
        // A boss of another day was held over a turn of the day, as while another tab was shown, or today's is over and
        // tomorrow's was never read: ask at once.
        if (BossSessions.Current is { } current
            && (current.dateID != _shown.Today || (current.GetState(Now) is Boss.State.Dead or Boss.State.Expired && BossSessions.Next is null)))
            AskAgain();
    }

    protected override void Update()
    {
        _timer += Stage.Current.DeltaTime;
        _sincePoll += Stage.Current.DeltaTime;
        if (_timer < 1)
            return;
        _timer = 0;
        AskWhenStale();
        if (BossSessions.Current is not { } current || BossSessions.Next is not { } next)
            return;
        switch (current.GetState(Now))
        {
            case Boss.State.Sleep:
                ShowCountdown(current);
                break;
            case Boss.State.Alive when !_updated:
                ShowBosses();
                ShowButton();
                _updated = true;
                break;
            case Boss.State.Dead or Boss.State.Expired when next.GetState(Now) == Boss.State.Sleep:
                ShowCountdown(next);
                _updated = false;
                break;
        }
    }

    private void AskWhenStale()
    {
        var shown = Shown();
        var polled = shown.State is null or Boss.State.Alive && _sincePoll >= PollSeconds;
        if (shown == _shown && !polled)
            return;
        (_shown, _sincePoll) = (shown, 0);
        StaleEvent?.Invoke();
    }

    /// <summary>Forgets what was last asked about, so that a read that failed is made again.</summary>
    public void AskAgain() => _shown = default;

    private static (string Today, string? DateID, Boss.State? State) Shown() =>
        (Utils.GetDateStringWithOffset(0, Now), BossSessions.Current?.dateID, BossSessions.Current?.GetState(Now));

    private void ShowBosses()
    {
        _currentBossObject.Visible = _nextBossObject.Visible = false;
        if (BossSessions.Current is not { } current)
            return;
        _currentBossObject.Visible = true;
        _currentBossObject.SetBoss(current);
        if (current.GetState(Now) is Boss.State.Dead or Boss.State.Expired && BossSessions.Next is { } next)
        {
            _nextBossObject.Visible = true;
            _nextBossObject.SetBoss(next);
        }
    }

    private void ShowButton()
    {
        _bottomButton.Visible = false;
        if (BossSessions.Current?.GetState(Now) != Boss.State.Alive)
            return;
        _bottomButton.Visible = true;
        _bottomButton.SetText(T("Enter"));
        _bottomButton.SetEnabled(true);
        _bottomButton.SetSelected(true);
    }

    private void ShowCountdown(Boss boss)
    {
        _bottomButton.Visible = true;
        _bottomButton.SetEnabled(true);
        _bottomButton.SetText(Countdown.Of(Utils.GetDateTime(boss.aliveAt) - Now));
    }

    private void OnBottomButton()
    {
        if (BossSessions.Current is { } current && current.GetState(Now) == Boss.State.Alive)
        {
            PlaySound("click");
            EnterEvent?.Invoke(current);
        }
    }
}
