/*
 * Offers relief chips from the state of the session's player, keeping no copy of that state.
 * Refresh works out text and button from the player, the configuration and the current time; it
 * runs on construction, about once a second from Update, and after a claim. The button starts
 * Claim, which waits for PlayerManager, refreshes, and reports success or failure in a message.
 */
namespace Tolmex.App.Rewards;

/// <summary>Free chips for a player who has run low: how many, and the claim or the time until it.</summary>
public sealed class ReliefPanelController : WindowController
{
    private readonly Label _infoText = new("", Theme.Type.Message) { Width = Length.Fill, Wrap = true };
    private readonly TextButton _button;
    private readonly RedDot _redDotImage = new() { Position = new(4, -4) };

    public ReliefPanelController()
        : base(T("Relief"), width: 640, height: 420)
    {
        _button = new TextButton(T("Claim"), () => OnButton(0), Theme.Boxes.GoldButton) { Name = "Relief claim", Width = 240, Children = { _redDotImage } };
        Body.Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 16,
            Justify = 0.5f,
            Children = { new Image(PictureOf("pile-chips-5"), 150), _infoText, _button },
        });
        Refresh();
    }

    public string InfoText => _infoText.Text;

    public Button Button => _button;

    public void OnButton(int tag) => Run(Claim);

    public void OnCloseButton() => OnClose();

    /// <summary>
    /// Negative infinity makes the first Update refresh at once, whatever the stage time is.
    /// </summary>
    private double _refreshedAt = double.NegativeInfinity;

    // Its only moving part is a count-down of whole seconds, so a still panel costs a redraw a second, not one a frame.
    protected override void Update()
    {
        if (Stage.Time - _refreshedAt < 1)
            return;
        _refreshedAt = Stage.Time;
        Refresh();
    }

    private void Refresh()
    {
        // With no player the text and button stay as they are.
        if (Session.Instance.player is not { } player)
            return;
        var amount = LongMoney(player.GetReliefAmount(Config, Now));
        var info = T("Relief info", amount, amount) + "\n";
        // Three cases follow: need with relief ready shows the button, need without it shows the
        // countdown, and no need shows the information alone.
        var (need, has) = (player.NeedRelief(Config, Now), player.HasRelief(Config, Now));
        _button.Visible = need && has;
        _redDotImage.Visible = need && has;
        // Time left is last relief plus timeout minus now: with a timeout of 3600, a relief at
        // 12:00 leaves 15 minutes at 12:45.
        if (need && !has)
            info += "\n" + T("Relief time", Countdown.Of(player.GetLastReliefTime().AddSeconds(Config.reliefTimeout) - Now));
        // Drops the line break left at the end when no countdown was added.
        _infoText.Text = info.TrimEnd('\n');
    }

    private async Task Claim()
    {
        var claimed = await UIManager.Instance.WithSpinner(PlayerManager.Instance.ClaimRelief);
        // Refreshing before the message brings button and countdown up to date behind it.
        Refresh();
        if (claimed)
            PlaySound("small_win");
        UIUtils.PopMessage(T(claimed ? "Relief success" : "Relief failure"), CloseEvent);
    }
}
