using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// One offer of the shop: a picture, a description, an optional ribbon and discount badge, and one price button, which
/// carries a store price or a status word, a video sign or a diamond price. It knows no product: its host fills it and
/// hears back its position.
/// </summary>
public sealed class ItemAndButtonController : Node
{
    public Action<int>? ClickEvent;

    private readonly Image _itemImage = new(null) { Width = 132, Height = 86, Anchor = Anchor.Left };
    private readonly Label _titleText = new("", Theme.Type.LargeAmount) { Align = TextAlign.Left, Anchor = Anchor.Left };
    private readonly Label _noteText = new("", Theme.Type.Quiet) { Anchor = Anchor.Left, Visible = false };
    private readonly Label _labelText = new("", Theme.Type.Small);
    private readonly Node _label;
    private readonly Label _discountText = new("", Theme.Type.Small with { Size = 13 }) { Wrap = true };
    private readonly Node _discount;
    private readonly TextButton _textButton;
    private readonly ClickButton _videoButton;
    private readonly DiamondButtonController _diamondButton;
    private readonly RedDot _redDot = new() { Position = new(-4, -4) };
    private readonly Label _timeText = new("", Theme.Type.Small);
    private readonly Node _timeLabel;
    private int _index;
    private ButtonMode _buttonMode;
    private bool _unpriced;

    public ItemAndButtonController()
    {
        Width = Length.Fill;
        Height = 92;
        Padding = new(16, 0, 20, 0);
        Background = Theme.Boxes.Row;
        _label = new Node
        {
            Height = 26,
            Width = Length.Auto,
            Anchor = Anchor.Left,
            Padding = new(14, 0),
            Background = Theme.Boxes.CancelButton with { Gloss = false, Radius = 6 },
            Visible = false,
            Children = { _labelText },
        };
        _discount = new Node
        {
            Width = 58,
            Height = 58,
            Anchor = Anchor.TopLeft,
            Position = new(-10, -6),
            Background = Theme.Boxes.LevelBadge with { Fill = Theme.Brushes.Gold, Shadow = 2 },
            Visible = false,
            Children = { _discountText },
        };
        _discountText.Style = _discountText.Style with { Fill = Theme.Colors.OnGold };
        _timeLabel = new Node
        {
            Width = Length.Auto,
            Height = 26,
            Padding = new(8, 0, 10, 0),
            Background = Theme.Boxes.Pill,
            Visible = false,
            Children = { new Row { Gap = 4, Children = { new Image(Glyphs.Emoji("⏰"), 16), _timeText } } },
        };
        _textButton = new TextButton("", OnButton) { Name = "Price", Width = 170, IsSilent = true };
        // The video sign alone reads faintly on the green: the button says that the video makes the offer free.
        _videoButton = new ClickButton
        {
            Name = "Watch",
            Width = 170,
            Height = 52,
            IsSilent = true,
            Clicked = OnButton,
            Background = Theme.Boxes.ConfirmButton,
            Children =
            {
                new Row { Gap = 8, Children = { new Image(Glyphs.Emoji("🎬"), 28), new Label(T("Free"), Theme.Type.Strong) } },
            },
        };
        _diamondButton = new DiamondButtonController { Name = "DiamondPrice", IsSilent = true, ClickEvent = OnButton };
        Children.Add(
        [
            _itemImage,
            new Column
            {
                Anchor = Anchor.Left,
                Position = new(170, 0),
                Gap = 4,
                Children = { _titleText, _noteText, new Row { Gap = 8, Children = { _label, _timeLabel } } },
            },
            _discount,
            new Node
            {
                Width = 170,
                Height = 52,
                Anchor = Anchor.Right,
                Children = { _textButton, _videoButton, _diamondButton, _redDot },
            },
        ]);
        UpdateButtons();
    }

    public enum ButtonMode { HIDE, TEXT, VIDEO, DIAMOND }

    public enum LabelSprite { ORANGE, RED, GREEN, PURPLE, YELLOW, MAGENTA, CYAN }

    public string Title => _titleText.Text;

    /// <summary>The line under the title; empty while it is hidden.</summary>
    public string Note => _noteText.Visible ? _noteText.Text : "";

    public string ButtonText => _textButton.Label.Text;

    public ButtonMode Mode => _buttonMode;

    /// <summary>The discount badge's text; empty while it is hidden.</summary>
    public string Discount => _discount.Visible ? _discountText.Text : "";

    /// <summary>The price button on show; the text button when none is.</summary>
    public Node PriceButton => _buttonMode switch
    {
        ButtonMode.VIDEO => _videoButton,
        ButtonMode.DIAMOND => _diamondButton,
        _ => _textButton,
    };

    public void SetIndex(int index) => _index = index;

    /// <summary>A taller row in smaller type, for offers that list several contents, one a line.</summary>
    public void UseListTitle()
    {
        Height = 124;
        _titleText.Style = Theme.Type.Amount with { Size = 19 };
    }

    /// <summary>A diamond price other than 0 shows the diamond button and leaves the button text unused.</summary>
    public void SetUp(string text, string buttonText, long noOfDiamonds, Picture? sprite)
    {
        _discount.Visible = _label.Visible = _noteText.Visible = _timeLabel.Visible = false;
        _titleText.Text = text;
        _itemImage.Picture = sprite;
        if (noOfDiamonds != 0)
        {
            _diamondButton.SetText(DiamondPrice(noOfDiamonds));
            _buttonMode = ButtonMode.DIAMOND;
        }
        else
        {
            _buttonMode = ButtonMode.TEXT;
            ShowPrice(buttonText);
        }
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        _textButton.Visible = _buttonMode == ButtonMode.TEXT;
        _videoButton.Visible = _buttonMode == ButtonMode.VIDEO;
        _diamondButton.Visible = _buttonMode == ButtonMode.DIAMOND;
    }

    public void SetButtonMode(ButtonMode buttonMode)
    {
        if (buttonMode == _buttonMode)
            return;
        _buttonMode = buttonMode;
        UpdateButtons();
    }

    public void SetButtonText(string text) => ShowPrice(text);

    /// <summary>A text button that says why it cannot be pressed, such as "Purchased".</summary>
    public void SetButton(string text, bool enable)
    {
        _buttonMode = ButtonMode.TEXT;
        _unpriced = false;
        _textButton.SetText(text);
        _textButton.Interactive = enable;
        _textButton.SetLook(enable ? Theme.Boxes.ConfirmButton : Theme.Boxes.Row);
        UpdateButtons();
    }

    /// <summary>Makes the text button pressable again, as every set-up of a pack tab does.</summary>
    public void EnableTextButton()
    {
        _textButton.Interactive = true;
        _textButton.SetLook(_unpriced ? Theme.Boxes.Row : Theme.Boxes.ConfirmButton);
    }

    public bool IsTextButtonEnabled => _textButton.Interactive;

    public void SetLabelSprite(LabelSprite labelSprite)
    {
        if (!Enum.IsDefined(labelSprite))
            return;
        _label.Background = Theme.Boxes.Row with { Radius = 6, Fill = RibbonColours[(int)labelSprite] };
    }

    public void SetLabel(string text)
    {
        _labelText.Text = text;
        _label.Visible = true;
    }

    public void SetNote(string text)
    {
        _noteText.Text = text;
        _noteText.Visible = true;
    }

    public void SetDiscount(string text)
    {
        _discountText.Text = text;
        _discount.Visible = true;
    }

    public void ShowRedDot(bool show) => _redDot.Visible = show;

    /// <summary>A gold frame that singles the row out from its neighbours.</summary>
    public void ShowFrame(bool showFrame) => Background = showFrame ? Theme.Boxes.SelectedRow : Theme.Boxes.Row;

    public bool IsFramed => Background == Theme.Boxes.SelectedRow;

    /// <summary>The badge that says how long the offer lasts; every set-up hides it.</summary>
    public void ShowTimeLabel(bool showTimeLabel) => _timeLabel.Visible = showTimeLabel;

    public void SetTimeText(string text) => _timeText.Text = text;

    /// <summary>The badge's text; empty while it is hidden.</summary>
    public string TimeText => _timeLabel.Visible ? _timeText.Text : "";

    /// <summary>Grows or shrinks the picture about its centre, as a picture drawn with a wider margin needs.</summary>
    public void SetImageScale(float ratio) => _itemImage.Scale = new(ratio, ratio);

    private static readonly Brush[] RibbonColours =
    [
        new(0xFFF59B35, 0xFFC8650F), new(0xFFE5404F, 0xFFA81B2B), new(0xFF3FD08A, 0xFF148A53), new(0xFF9B6BF0, 0xFF6437C0),
        new(0xFFF3D34A, 0xFFC29A12), new(0xFFE04CB8, 0xFFA01E80), new(0xFF35C8D8, 0xFF14879A),
    ];

    // A product that the store does not carry has no price: its button says so rather than stand blank.
    private void ShowPrice(string price)
    {
        _unpriced = price.Length == 0;
        _textButton.SetText(_unpriced ? T("Not on sale") : price);
        _textButton.SetLook(_unpriced ? Theme.Boxes.Row : Theme.Boxes.ConfirmButton);
    }

    private void OnButton()
    {
        PlaySound("click");
        ClickEvent?.Invoke(_index);
    }
}
