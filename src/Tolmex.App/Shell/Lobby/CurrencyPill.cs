namespace Tolmex.App.Shell.Lobby;

/// <summary>One of the player's currencies in the top bar: its icon, the amount, and a plus that leads to the shop.</summary>
public sealed class CurrencyPill : Row
{
    private readonly Label _amount = new("", Theme.Type.Strong with { Size = 19 }) { Width = 128 };

    public CurrencyPill(string name, string icon)
    {
        Name = name;
        Height = 44;
        Gap = 4;
        Padding = new(6, 0, 6, 0);
        Background = Theme.Boxes.Pill with { Border = Theme.Colors.Hairline, BorderWidth = 1.5f };
        PlusButton = new(Glyphs.Plus, null, Theme.Boxes.ConfirmButton, size: 32) { Name = $"Add {name}", IsSilent = true, Visible = false };
        Children.Add([new Image(ItemSpriteManager.GetSprite(icon), 34), _amount, PlusButton]);
    }

    public IconButton PlusButton { get; }
    public string Text => _amount.Text;

    public void SetText(string text) => _amount.Text = text;

    /// <summary>No action hides the plus.</summary>
    public void SetAddAction(Action? add) => (PlusButton.Clicked, PlusButton.Visible) = (add, add is not null);
}
