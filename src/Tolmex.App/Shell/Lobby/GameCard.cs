namespace Tolmex.App.Shell.Lobby;

/// <summary>One game of the lobby's list: its badge on a tall card, with its name below.</summary>
public sealed class GameCard : ClickButton
{
    public GameCard(int index)
    {
        Name = $"Game {index}";
        IsSilent = true;
        Width = 184;
        Height = 340;
        Background = Theme.Boxes.Tile with { Fill = Theme.Brushes.Raised, Border = Theme.Brushes.Gold, BorderWidth = 2, Radius = 18 };
        Add(new Column
        {
            Anchor = Anchor.Center,
            Gap = 18,
            Children = { GameImage, GameText },
        });
    }

    public Image GameImage { get; } = new(null, 168);
    public Label GameText { get; } = new("", Theme.Type.Subtitle with { Size = 26 }) { Width = 168, Height = 76, Wrap = true };
}
