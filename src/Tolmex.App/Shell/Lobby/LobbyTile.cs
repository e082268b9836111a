namespace Tolmex.App.Shell.Lobby;

/// <summary>A square button of the lobby's left column: a picture over a caption, with room for a red dot.</summary>
public abstract class LobbyTile : ClickButton
{
    public const float Side = 152;
    public const float TileHeight = 116;

    protected LobbyTile()
    {
        // Their owners play the click, as they do for every other button of theirs.
        IsSilent = true;
        Width = Side;
        Height = TileHeight;
        Background = Theme.Boxes.Tile with { Fill = Theme.Brushes.Raised, Border = Theme.Colors.Hairline, BorderWidth = 1.5f };
        Content = Add(new Column { Anchor = Anchor.Center, Gap = 2, Children = { Picture, Caption } });
        RedDot = Add(new RedDot { Width = 18, Height = 18, Position = new(7, -7) });
    }

    /// <summary>The picture over the caption, and below them whatever a kind of tile adds.</summary>
    protected Column Content { get; }

    protected Image Picture { get; } = new(null, 60);
    protected Label Caption { get; } = new("", Theme.Type.Small with { Size = 16 }) { Width = Side - 12 };
    protected RedDot RedDot { get; }
}
