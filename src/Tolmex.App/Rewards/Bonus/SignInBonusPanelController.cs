namespace Tolmex.App.Rewards;

/// <summary>The sign-in calendar: a gift for each day in a row, the day's claim, and the time until the next.</summary>
public sealed class SignInBonusPanelController : WindowController
{
    private const int Cells = 7;
    private static readonly TimeSpan Day = TimeSpan.FromHours(24), StreakLimit = TimeSpan.FromHours(48);

    private readonly Label _infoText = new("", Theme.Type.Message) { Width = Length.Fill, Wrap = true };
    private readonly List<ClaimBonusController> _claimBonuses = [];

    public SignInBonusPanelController()
        : base(T("Sign in bonus"), height: 440)
    {
        var row = new Row { Gap = 10, Anchor = Anchor.Center };
        for (var i = 0; i < Cells; i++)
            _claimBonuses.Add(row.Add(new ClaimBonusController { Name = $"Day {i + 1}" }));
        Body.Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 18,
            Children = { _infoText, new Node { Width = Length.Fill, Height = Length.Fill, Children = { row } } },
        });
    }

    public enum BonusState { CLAIM, CLAIMED, TOMORROW, COMING }

    public IReadOnlyList<ClaimBonusController> ClaimBonuses => _claimBonuses;

    public void SetUp()
    {
        _infoText.Text = T("Sign in bonus info");
        var bonus = Session.Instance.signInBonusInfo.bonus;
        for (var i = 0; i < _claimBonuses.Count; i++)
        {
            var cell = _claimBonuses[i];
            cell.Visible = i < bonus.Count;
            cell.ClaimEvent = Claim;
        }
        Refresh();
    }

    public void OnCloseButton() => OnClose();

    /// <summary>
    /// The state of a day, from the time of the day's first claim: the series starts again two days after it, and a
    /// member may claim that day's gift again until the next day is due.
    /// </summary>
    public static BonusState GetBonusStateByIndex(Player player, Configuration configuration, int index, DateTimeOffset now)
    {
        var last = player.GetLastSignBonusTime();
        if (now > last + StreakLimit)
            return index == 0 ? BonusState.CLAIM : BonusState.COMING;
        var claimed = player.rewardInfo.lastSignInBonusIndex;
        if (index == claimed && player.HasRepeatSignInBonus(configuration, now))
            return BonusState.CLAIM;
        var next = Math.Min(claimed + 1, 6);
        if (index == next)
            return now < last + Day ? BonusState.TOMORROW : BonusState.CLAIM;
        return index > claimed ? BonusState.COMING : BonusState.CLAIMED;
    }

    private double _refreshedAt = double.NegativeInfinity;

    // Its only moving part is a count-down of whole seconds, so a still calendar costs a redraw a second, not one a frame.
    protected override void Update()
    {
        if (Stage.Time - _refreshedAt < 1)
            return;
        _refreshedAt = Stage.Time;
        Refresh();
    }

    private void Refresh()
    {
        if (Session.Instance.player is null)
            return;
        var bonus = Session.Instance.signInBonusInfo.bonus;
        for (var i = 0; i < _claimBonuses.Count && i < bonus.Count; i++)
        {
            var cell = _claimBonuses[i];
            cell.SetUp(bonus[i], i);
            cell.SetTitle(i < 8 ? T($"Day {i + 1}") : "");
            switch (GetBonusStateByIndex(Me, Config, i, Now))
            {
                case BonusState.CLAIM:
                    cell.SetButtonText(T("Claim"), true, true);
                    break;
                case BonusState.CLAIMED:
                    cell.SetButtonText(T("Claimed"), false, false);
                    break;
                case BonusState.TOMORROW:
                    cell.SetButtonText(Countdown.Of(Me.GetLastSignBonusTime() + Day - Now), true, false);
                    break;
                default:
                    cell.SetButtonText(T("Coming"), false, false);
                    break;
            }
        }
    }

    private void Claim(int index) => Run(() => ClaimAsync(index));

    private async Task ClaimAsync(int index)
    {
        var isExtra = Me.HasRepeatSignInBonus(Config, Now);
        var gift = await UIManager.Instance.WithSpinner(() => PlayerManager.Instance.ClaimSignInBonus(index));
        Refresh();
        if (gift is { type: Gift.Type.CHEST })
        {
            PlaySound("win");
            var chest = UIUtils.PopPanel(new ChestPanelController());
            chest.SetUp(gift);
            chest.CloseEvent = () => UIUtils.ClosePanel(chest, CloseEvent);
        }
        else if (gift is not null)
        {
            PlaySound("win");
            UIUtils.PopMessage(T(SuccessKey(isExtra)), CloseEvent);
        }
        else
        {
            UIUtils.PopMessage(T("Sign in bonus failure"), CloseEvent);
        }
    }

    // A member may claim the day's gift more than once: the message says which claim this was, and whether another is due.
    private static string SuccessKey(bool wasExtra) =>
        Me.HasRepeatSignInBonus(Config, Now) ? "Sign in bonus success again"
        : wasExtra ? "Sign in bonus extra success"
        : "Sign in bonus success";
}
