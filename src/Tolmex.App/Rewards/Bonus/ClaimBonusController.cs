/*
 * Displays one day of the calendar and hands a claim to its owner. SignInBonusPanelController
 * creates the cells, sets ClaimEvent, and on each refresh supplies the gift, the title and the
 * button's look. A press is checked here against the panel's own day rule, and only then raised
 * through ClaimEvent; the panel carries out the claim and reports its result.
 */
namespace Tolmex.App.Rewards;

/// <summary>One day of the sign-in calendar: its gift, and a button that claims it, counts down to it or tells its state.</summary>
public sealed class ClaimBonusController : Node
{
    /// <summary>
    /// Zero-based place in the list of bonuses, one less than the day in the title. SetUp sets it,
    /// and OnButton both checks and claims by it.
    /// </summary>
    public int index;
    public Action<int>? ClaimEvent;

    private readonly Label _titleText = new("", Theme.Type.Strong);
    private readonly Image _image = new(null, 84);
    private readonly Label _text = new("", Theme.Type.Amount) { Width = 120 };
    private readonly TextButton _button;
    private readonly RedDot _redDotImage = new() { Position = new(4, -4) };

    public ClaimBonusController()
    {
        Width = 132;
        Height = 250;
        Background = Theme.Boxes.Tile;
        _button = new TextButton("", OnButton) { Width = 116, Height = 44, Padding = new(6, 0), Children = { _redDotImage } };
        _button.Label.Style = Theme.Type.Small with { Face = FontFace.Bold };
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 8,
            Justify = 0.5f,
            Children = { _titleText, _image, _text, _button },
        });
    }

    public TextButton Button => _button;

    public string Text => _text.Text;

    /// <summary>
    /// Covers picture and amount only; the button's state comes separately through SetButtonText.
    /// </summary>
    public void SetUp(Gift gift, int index)
    {
        this.index = index;
        switch (gift.type)
        {
            case Gift.Type.CHEST:
                _image.Picture = PictureOf("chest-closed");
                _text.Text = T("Chest");
                break;
            case Gift.Type.CHIP:
                _image.Picture = PictureOf("pile-chips-3");
                _text.Text = LongMoney(gift.chips);
                break;
            case Gift.Type.DIAMOND:
                _image.Picture = PictureOf("pile-diamonds-3");
                _text.Text = DiamondCount(gift.noOfDiamonds);
                break;
            // Other kinds show a chip pile without an amount. The text is cleared because the cell
            // is filled again on each refresh.
            default:
                _image.Picture = PictureOf("pile-chips-3");
                _text.Text = "";
                break;
        }
    }

    public void SetTitle(string text) => _titleText.Text = text;

    /// <summary>
    /// Enabled and highlighted are separate: the panel shows the next day's countdown on an enabled
    /// button with the plain look and no red dot, so being enabled does not mean a claim is due.
    /// </summary>
    public void SetButtonText(string text, bool interactable, bool showRedDot)
    {
        _button.SetText(text);
        _button.Enabled = interactable;
        _button.SetLook(showRedDot ? Theme.Boxes.GoldButton : Theme.Boxes.InformationButton);
        _redDotImage.Visible = showRedDot;
    }

    /// <summary>Only a claim that is due goes through; the countdown of the next day does nothing.</summary>
    public void OnButton()
    {
        // The state is worked out anew at the press, because the label dates from the last
        // refresh, about a second ago at times, and a countdown button can be pressed too.
        var due = SignInBonusPanelController.GetBonusStateByIndex(Me, Config, index, Now) == SignInBonusPanelController.BonusState.CLAIM;
        if (Me.HasSignInBonus(Config, Now) && due)
            ClaimEvent?.Invoke(index);
    }
}
