/*
 * Builds the strip once and copies a player's figures into it whenever Show is called. It keeps no
 * reference to the player, so a new balance or name appears only after another Show; the lobby
 * calls it when the session holds a new player record and when it redraws everything. The parts
 * are public so that the owner can reach the buttons and pills.
 */
namespace Tolmex.App.Shell.Lobby;

/// <summary>The player's strip along the top of the lobby: portrait, name and progress, the three currencies and the menus.</summary>
public sealed class TopBarController : Node
{
    private readonly Label _nameText = new("", Theme.Type.Strong with { Size = 21 }) { Width = 190, Align = TextAlign.Left };
    private readonly ProgressBarController _xpBar = new(width: 150, height: 10);

    public TopBarController()
    {
        Name = "Top bar";
        Width = Length.Fill;
        Height = BarHeight;
        Background = new BoxStyle { Fill = new Brush(Theme.Colors.Night.WithAlpha(200), Theme.Colors.Night.WithAlpha(120)) };
        Portrait = new(64) { ShowsLevel = true, ShowsPin = true, ShowsMembership = true };
        // The portrait has to exist by now, because it becomes the button's child.
        ProfileButton = new() { Name = "Profile", Width = 64, Height = 64, IsSilent = true, Children = { Portrait } };
        // The null stands where a click action would go, so the owner has to attach one.
        VipButton = new TextButton("VIP", null, Theme.Boxes.GoldButton) { Name = "VIP", Width = 84, Height = 40, IsSilent = true };
        // The with expression makes a changed copy of the style, so the object the label started
        // with is left as it was.
        VipButton.Label.Style = VipButton.Label.Style with { Face = FontFace.Title, Size = 21 };
        ChatButton = new(Glyphs.Chat, null, size: 50) { Name = "Chat", IsSilent = true };
        MenuButton = new(Glyphs.Menu, null, size: 50) { Name = "Menu", IsSilent = true };
        Children.Add(
        [
            new Row
            {
                Anchor = Anchor.Left,
                Margin = new(24, 0, 0, 0),
                Gap = 14,
                Children =
                {
                    ProfileButton,
                    new Column { Gap = 6, Children = { _nameText, _xpBar } },
                },
            },
            new Row { Anchor = Anchor.Center, Margin = new(20, 0, 0, 0), Gap = 16, Children = { Chips, Diamonds, Coins } },
            new Row
            {
                Anchor = Anchor.Right,
                Margin = new(0, 0, 24, 0),
                Gap = 16,
                Children = { VipButton, new Node { Width = 12 }, ChatButton, MenuButton },
            },
        ]);
    }

    /// <summary>
    /// The lobby also uses this as the top margin of its lists, so a change here moves them along
    /// with the bar.
    /// </summary>
    public const float BarHeight = 80;

    public PlayerPortrait Portrait { get; }
    public ClickButton ProfileButton { get; }
    public CurrencyPill Chips { get; } = new("Chips", "icon-chip");
    public CurrencyPill Diamonds { get; } = new("Diamonds", "icon-diamond");
    public CurrencyPill Coins { get; } = new("Coins", "icon-coin");
    public TextButton VipButton { get; }
    public IconButton ChatButton { get; }
    public IconButton MenuButton { get; }
    public string NameText => _nameText.Text;

    /// <summary>Shows the player in the display language, with the medal of the chosen game.</summary>
    public void Show(Player player)
    {
        _nameText.Text = player.name;
        _xpBar.SetProgress(PlayerManager.GetXPPercentage(player));
        Chips.SetText(LongMoney(player.balance));
        Diamonds.SetText(Utils.FormatNumber(player.noOfDiamonds));
        // Coins read as held over capacity, so 3 coins with room for 10 show as 3/10. The lobby
        // compares the same two numbers before its timed reload of the player.
        Coins.SetText($"{Utils.FormatNumber(player.noOfCoins)}/{Utils.FormatNumber(player.vipInfo.coinCapacity)}");
        // The game comes from the settings and not from the player, so choosing another game calls
        // for a new Show even when the record is the same.
        Portrait.MedalGameTypeID = MySettings.GetGameTypeID();
        Portrait.SetPlayer(player);
    }
}
