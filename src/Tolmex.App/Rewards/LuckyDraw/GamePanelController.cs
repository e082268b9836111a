/*
 * Runs a draw through three modes of one window: INFO, ONE_CARD and PRIZE. SetUp must come first,
 * as it fills the texts and starts in INFO. Either draw button leads to PerformLuckyDraw, which
 * gets the card from the server, keeps the result in _outcome and moves to ONE_CARD; turning the
 * card calls ShowPrize, which moves to PRIZE. A change of mode shows only once UpdateUIs runs,
 * since that is what switches the panels. Update keeps the free draw's countdown current while the
 * mode is INFO.
 */
namespace Tolmex.App.Rewards;

/// <summary>
/// The lucky draw: the prize table with the free and the diamond draw, then the card the server drew, dealt face down for
/// the player to turn, then the prize it earned.
/// </summary>
public sealed class GamePanelController : WindowController
{
    private readonly Node _infoPanel = new() { Width = Length.Fill, Height = Length.Fill };
    private readonly Node _prizePanel = new() { Width = Length.Fill, Height = Length.Fill, Background = Theme.Boxes.Well };
    private readonly OneCardPanelController _oneCardPanel = new();
    private readonly PrizeTable _rules = new();
    private readonly PrizeTable _prizes = new();
    private readonly Label _infoTitleText = new("", Theme.Type.Subtitle);
    private readonly Label _prizeTitleText = new("", Theme.Type.Subtitle);
    private readonly Label _freeText = new("", Theme.Type.OnGold);
    private readonly RedDot _redDotImage = new() { Position = new(4, -4) };
    private readonly ClickButton _freePlayButton;
    private readonly ClickButton _playButton;
    private readonly Label _playButtonText = new("", Theme.Type.Strong);
    private DrawCardResult? _outcome;

    public GamePanelController()
        : base(T("Lucky Draw"))
    {
        _freePlayButton = new TextButton("", OnPlayButton, Theme.Boxes.GoldButton) { Name = "Free draw", Width = 240, IsSilent = true, Children = { _freeText, _redDotImage } };
        _playButton = new TextButton("", OnDiamondButton, Theme.Boxes.InformationButton)
        {
            Name = "Diamond draw",
            Width = 240,
            IsSilent = true,
            Children = { new Row { Anchor = Anchor.Center, Gap = 8, Children = { new Image(PictureOf("icon-diamond"), 30), _playButtonText } } },
        };
        var deck = new Node
        {
            Width = 300,
            Height = Length.Fill,
            Background = Theme.Boxes.Well,
            Children =
            {
                new Column
                {
                    Anchor = Anchor.Center,
                    Gap = 18,
                    Children = { new Image(CardSpriteManager.GetBackgroundSprite()) { Height = 250 }, _freePlayButton, _playButton },
                },
            },
        };
        _infoPanel.Add(new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 20,
            Children = { new Column { Width = Length.Fill, Gap = 10, Children = { _infoTitleText, _rules } }, deck },
        });
        _prizePanel.Add(new Column { Width = 620, Anchor = Anchor.Center, Gap = 10, Children = { _prizeTitleText, _prizes } });
        Body.Children.Add([_infoPanel, _prizePanel, _oneCardPanel]);
    }

    public enum Mode { INFO, ONE_CARD, PRIZE }

    /// <summary>
    /// The numeric value is sent to the server, so the order matters: FREE goes out as 0 and
    /// DIAMOND as 2.
    /// </summary>
    public enum CostType { FREE, REWARDED_VIDEO, DIAMOND }

    public Mode mode { get; private set; }

    public Button PlayButton => _playButton;

    public string FreeText => _freeText.Text;

    public OneCardPanelController OneCardPanel => _oneCardPanel;

    public PrizeTable Prizes => _prizes;

    public void SetUp()
    {
        mode = Mode.INFO;
        _infoTitleText.Text = T("Lucky Draw");
        _prizeTitleText.Text = T("Lucky Draw");
        _rules.SetTexts();
        _prizes.SetTexts();
        _freeText.Text = T("Free");
        UpdateUIs();
    }

    public void OnCloseButton() => OnClose();

    public void OnPlayButton()
    {
        PlaySound("click");
        // While the countdown runs the button stays visible, but a click only makes the sound.
        if (Me.HasFreeMiniGame(Config, Now))
            Run(() => PerformLuckyDraw(CostType.FREE));
    }

    public void OnDiamondButton()
    {
        PlaySound("click");
        // Checked against the player held in the session before any request is made; owning
        // exactly the price is enough.
        if (Me.noOfDiamonds < Config.luckyDrawDiamond)
            UIUtils.PopMessage(T("Not enough diamonds"));
        else
            Run(() => PerformLuckyDraw(CostType.DIAMOND));
    }

    protected override void Update()
    {
        if (mode != Mode.INFO || Session.Instance.player is not { } player)
            return;
        var free = player.HasFreeMiniGame(Config, Now);
        _redDotImage.Visible = free;
        // With a timeout of 3600 seconds and a last draw 20 min 15 s ago, 39 min 45 s are left and
        // the label reads 00:39:45.
        _freeText.Text = free ? T("Free") : Countdown.Of(player.GetLastMiniGameTime().AddSeconds(Config.miniGameTimeout) - Now);
    }

    private void UpdateUIs()
    {
        _infoPanel.Visible = mode == Mode.INFO;
        _prizePanel.Visible = mode == Mode.PRIZE;
        _oneCardPanel.Visible = mode == Mode.ONE_CARD;
        // The close button is hidden while a drawn card waits to be turned, which leads the player
        // on to the prize.
        CloseButton.Visible = mode != Mode.ONE_CARD;
        if (mode != Mode.INFO)
            return;
        _freePlayButton.Visible = true;
        // The diamond draw is offered only when no free one is open.
        _playButton.Visible = !Me.HasFreeMiniGame(Config, Now);
        _playButtonText.Text = $"{Config.luckyDrawDiamond}";
        // Called directly so that the label and the red dot are right at once, without waiting for
        // the next update.
        Update();
    }

    /// <summary>
    /// A draw that the server made is always revealed: if only the fresh read of the collection fails, the drawn card is
    /// added to the collection held, so that neither the paid card nor its prize is lost from view.
    /// </summary>
    private async Task PerformLuckyDraw(CostType costType)
    {
        var outcome = await UIManager.Instance.WithSpinner(async () =>
        {
            try
            {
                var drawn = await MiniGameManager.Instance.DrawMiniGamePrize((int)costType);
                try
                {
                    Session.Instance.collectCardInfo = await MiniGameManager.Instance.GetCollectCardInfoAsync();
                }
                catch (CloudException)
                {
                    // This is the key form CollectCardPanelController looks up: card 7 is stored
                    // as c7 and lies face up there.
                    Session.Instance.collectCardInfo.collectCards[$"c{drawn.card}"] = true;
                }
                return drawn;
            }
            catch (CloudException)
            {
                return null;
            }
        });
        // A failed draw has changed neither the mode nor the session's player, so the window stays
        // in INFO and the draw can be tried again.
        if (outcome is null)
        {
            UIUtils.PopMessage(T("Draw error"));
            return;
        }

        _outcome = outcome;
        mode = Mode.ONE_CARD;
        // The card is set up before UpdateUIs makes its panel visible.
        await _oneCardPanel.SetUp(outcome.card);
        _oneCardPanel.ShowCards();
        UpdateUIs();
        _oneCardPanel.SelectEvent = _ =>
        {
            // The new player enters the session only when the card is turned, so that screens
            // reading the session do not give away the outcome before the reveal.
            Session.Instance.player = _outcome.player;
            ShowPrize(_outcome.prize);
        };
    }

    private void ShowPrize(Prize prize)
    {
        mode = Mode.PRIZE;
        _prizes.Mark((int)prize);
        UpdateUIs();
    }
}
