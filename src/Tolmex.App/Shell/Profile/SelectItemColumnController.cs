using SkiaSharp;

namespace Tolmex.App.Shell.Profile;

/// <summary>One entry slot of the item panels: the item's picture, a gold mark when chosen, and an optional caption.</summary>
public sealed class SelectItemColumnController : ClickButton
{
    public const float Side = 104;

    public Action<Item>? SelectEvent;
    public Action<Item>? UnSelectEvent;

    /// <summary>The entry on show, on which taps act. It is set together with the picture, so an early tap never acts on the last one.</summary>
    public Item? item;

    private readonly Image _itemImage = new(null, Side - 16);
    private readonly Node _selectedImage;
    private readonly Label _text = new("", Theme.Type.Small with { Shadow = true }) { Width = Side - 8, Anchor = Anchor.Bottom, Position = new(0, -6) };

    public SelectItemColumnController()
    {
        Width = Height = Side;
        Background = Theme.Boxes.Tile;
        Clicked = OnSelectButton;
        _selectedImage = new()
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Background = Theme.Boxes.SelectionFrame,
            Children =
            {
                new Node
                {
                    Width = 28,
                    Height = 28,
                    Anchor = Anchor.TopRight,
                    Position = new(-4, 4),
                    Background = Theme.Boxes.ConfirmButton,
                    Children = { new Image(Glyphs.Check, 18) { Tint = Theme.Colors.Text } },
                },
            },
        };
        Children.Add([_itemImage, _text, _selectedImage]);
        _selectedImage.Visible = _text.Visible = false;
    }

    public bool IsSelected => _selectedImage.Visible;

    /// <summary>Shows the entry unmarked and without a caption.</summary>
    public void SetUp(Item theItem)
    {
        SetItem(theItem);
        UnSelect();
        _text.Visible = false;
    }

    /// <summary>Shows the entry, leaving the mark as it is.</summary>
    public void SetItem(Item theItem)
    {
        item = theItem;
        Name = theItem.itemID;
        var isNoPin = theItem.itemID == Constants.EMPTY_PIN_ID;
        _itemImage.Picture = isNoPin ? Glyphs.Close : ItemSpriteManager.FindSprite(theItem.itemID);
        _itemImage.Tint = isNoPin ? Theme.Colors.Quiet : SKColors.White;
        _itemImage.Scale = new(isNoPin ? 0.5f : 1);
    }

    public void Select() => _selectedImage.Visible = true;

    public void UnSelect() => _selectedImage.Visible = false;

    public void SetText(string text)
    {
        _text.Text = text;
        _text.Visible = true;
    }

    public void HideText() => _text.Visible = false;

    public void OnSelectButton()
    {
        if (item is null)
            return;
        if (IsSelected)
            UnSelectEvent?.Invoke(item);
        else
            SelectEvent?.Invoke(item);
    }
}
