using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// Chooses 1 to 10 units of an exchange of diamonds, within the diamonds held and whatever else limits it, and reports the
/// totals. The window runs the exchange; a failure leaves the choice as it was.
/// </summary>
public abstract class CustomExchangePanelController : WindowController
{
    public const int MaxUnits = 10;

    private const float FrameWidth = 720;
    private const float StackWidth = 120;

    // The body's side margins, and some air at each edge of the frame.
    private const float StacksRoom = FrameWidth - 2 * 24 - 2 * 16;
    private const float LeastOverlap = 30;

    /// <summary>The amount bought and the diamonds paid.</summary>
    public Action<long, long>? PurchaseEvent;

    private readonly Label _infoText = new("", Theme.Type.Quiet);
    private readonly Label _confirmText = new("", Theme.Type.Strong);
    private readonly Label _blockedText = new("", Theme.Type.Small with { Fill = Theme.Colors.Loss });
    private readonly Row _images = new() { Gap = -LeastOverlap, Height = 120 };
    private readonly IconButton _minusButton;
    private readonly IconButton _plusButton;
    private readonly DiamondButtonController _diamondButton;

    protected CustomExchangePanelController(string title)
        : base(title, FrameWidth, null)
    {
        _minusButton = new IconButton(Glyphs.Minus, () => Change(-1), Theme.Boxes.InformationButton, 56) { Name = "Minus" };
        _plusButton = new IconButton(Glyphs.Plus, () => Change(1), Theme.Boxes.InformationButton, 56) { Name = "Plus" };
        _diamondButton = new DiamondButtonController(220, 56)
        {
            Name = "Exchange",
            ClickEvent = () => PurchaseEvent?.Invoke(NoOfUnits * AmountPerUnit, NoOfUnits * DiamondsPerUnit),
        };
        Body.Add(new Column
        {
            Width = Length.Fill,
            Gap = 14,
            Anchor = Anchor.Top,
            Children =
            {
                _infoText,
                new Node { Width = Length.Fill, Height = 120, Children = { _images } },
                _confirmText,
                new Row { Gap = 26, Children = { _minusButton, _diamondButton, _plusButton } },
                _blockedText,
            },
        });
        for (var i = 0; i < MaxUnits; i++)
            _images.Add(new Image(null) { Width = StackWidth, Height = 90, Visible = false });
    }

    public int NoOfUnits { get; private set; } = 1;

    public long AmountPerUnit { get; private set; }

    public long DiamondsPerUnit { get; private set; }

    public bool CanExchange => _diamondButton.Interactive;

    /// <summary>The most units that can be taken now; 0 or less allows none.</summary>
    public long LargestChoice => Math.Min(Math.Min(ByLimit(), DiamondsPerUnit > 0 ? Me.noOfDiamonds / DiamondsPerUnit : 0), MaxUnits);

    protected void SetUp(long amountPerUnit, long diamondsPerUnit)
    {
        AmountPerUnit = amountPerUnit;
        DiamondsPerUnit = diamondsPerUnit;
        NoOfUnits = 1;
        UpdateUIs();
    }

    public void UpdateUIs()
    {
        _infoText.Text = InfoLine();
        _confirmText.Text = $"{Utils.FormatNumber(NoOfUnits * DiamondsPerUnit)} {T("Diamonds")} -> {AmountText(NoOfUnits * AmountPerUnit)}";
        var largest = LargestChoice;
        var can = Me.noOfDiamonds >= DiamondsPerUnit && largest > 0;
        _diamondButton.SetEnabled(can);
        _minusButton.Interactive = _plusButton.Interactive = can;
        if (can)
        {
            _minusButton.Interactive = NoOfUnits > 1;
            _plusButton.Interactive = NoOfUnits < largest;
        }
        _blockedText.Text = can ? "" : BlockedText();
        _blockedText.Visible = !can;
        _minusButton.Alpha = _minusButton.Interactive ? 1 : 0.4f;
        _plusButton.Alpha = _plusButton.Interactive ? 1 : 0.4f;
        _diamondButton.SetText(DiamondPrice(NoOfUnits * DiamondsPerUnit));
        _images.Gap = StacksGap(NoOfUnits);
        for (var k = 0; k < _images.Children.Count; k++)
        {
            var image = (Image)_images.Children[k];
            image.Picture = UnitSprite;
            image.Visible = k < NoOfUnits && UnitSprite is not null;
        }
    }

    /// <summary>The stacks on show, one for each unit chosen.</summary>
    public IEnumerable<Node> Stacks => _images.Children.Where(image => image.Visible);

    // The stacks overlap more as they grow in number, so that ten lie within the frame as one does.
    private static float StacksGap(int count) =>
        count <= 1 ? -LeastOverlap : Math.Min(-LeastOverlap, (StacksRoom - count * StackWidth) / (count - 1));

    protected abstract Picture? UnitSprite { get; }

    protected abstract string InfoLine();

    protected abstract string AmountText(long amount);

    /// <summary>Why nothing can be bought.</summary>
    protected virtual string BlockedText() => T("Not enough diamonds");

    /// <summary>How many units something other than the diamonds allows.</summary>
    protected virtual long ByLimit() => MaxUnits;

    private void Change(int step)
    {
        NoOfUnits = Math.Clamp(NoOfUnits + step, 1, MaxUnits);
        UpdateUIs();
    }
}
