/*
 * Puts a store product on a card of fixed size and reports presses of its price button. The
 * constructor builds the whole tree once with empty texts, and the setters later change only what
 * its labels, picture and button show. SetUp stores the key that a press hands to PurchaseEvent,
 * so it has to run before a press can do more than play a sound.
 */
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// One store product as a card: a header band, its picture, what it gives and a button with its price. It knows nothing
/// of the product but its key; its host writes the texts and hears back which product was pressed.
/// </summary>
public sealed class InAppPurchaseItemController : Node
{
    public Action<PurchaseItem>? PurchaseEvent;

    private readonly Label _headerText = new("", Theme.Type.OnGold with { Size = 16 }) { Width = 196 };
    private readonly Label _titleText = new("", Theme.Type.Amount with { Size = 22 }) { Width = 196 };
    private readonly Image _itemImage = new(null) { Width = 150, Height = 100 };
    private readonly TextButton _button;
    /// <summary>
    /// Null until SetUp; a new key leaves the texts and picture as they were, so a host that reuses
    /// the card sets those too.
    /// </summary>
    private PurchaseItem? _purchaseItem;

    public InAppPurchaseItemController()
    {
        Width = 220;
        Height = 292;
        Background = Theme.Boxes.Tile;
        // OnButton plays the click itself, hence IsSilent here.
        _button = new TextButton("", OnButton) { Name = "Price", Width = 180, Height = 50, IsSilent = true };
        // The picture starts at 48, below the 36 of the band; its height of 100 and the gap of 10
        // put the title at 158.
        Children.Add(
        [
            new Node
            {
                Width = Length.Fill,
                Height = 36,
                Anchor = Anchor.Top,
                Background = Theme.Boxes.Row with { Fill = Theme.Brushes.Gold },
                Children = { _headerText },
            },
            new Column
            {
                Anchor = Anchor.Top,
                Position = new(0, 48),
                Gap = 10,
                Children = { _itemImage, _titleText },
            },
            new Node { Anchor = Anchor.Bottom, Position = new(0, -14), Width = 180, Height = 50, Children = { _button } },
        ]);
    }

    public PurchaseItem? purchaseItem => _purchaseItem;

    public string Header => _headerText.Text;

    public string Title => _titleText.Text;

    public string ButtonText => _button.Label.Text;

    public void SetUp(PurchaseItem purchaseItem) => _purchaseItem = purchaseItem;

    public void SetHeader(string text) => _headerText.Text = text;

    public void SetTitle(string text) => _titleText.Text = text;

    public void SetButton(string text) => _button.SetText(text);

    public void SetImage(Picture? picture) => _itemImage.Picture = picture;

    public void OnButton()
    {
        PlaySound("click");
        // Without a key or a listener the press ends with the sound alone.
        if (_purchaseItem is { } product)
            PurchaseEvent?.Invoke(product);
    }
}
