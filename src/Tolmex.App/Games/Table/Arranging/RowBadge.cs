namespace Tolmex.App.Games.Table;

/// <summary>The small label beside a row: what the row makes, or the points that it scored.</summary>
public sealed class RowBadge : Label
{
    private static readonly string[] StrengthColours =
        ["silver", "silver", "blue", "blue", "green", "green", "orange", "orange", "purple", "gold"];

    public RowBadge(float width, float height)
        : base("", Theme.Type.Small with { Size = Math.Clamp(height * 0.56f, 12, 19) })
    {
        (Width, Height, Visible) = (width, height, false);
        Padding = new(6, 0);
    }

    /// <summary>Names a row's category on a badge whose colour grows warmer with its strength; it may grow in.</summary>
    public void ShowCategory(string name, int strength, bool growsIn = false)
    {
        var colour = StrengthColours[Math.Clamp(strength, 0, StrengthColours.Length - 1)];
        Paint(name, colour);
        if (growsIn)
            PopUp();
        else
            (Scale, Visible) = (System.Numerics.Vector2.One, true);
    }

    /// <summary>A row's points, signed, on green for a win, red for a loss and silver for a tie; it pops up.</summary>
    public void ShowScore(int score)
    {
        Paint(score.ToString("+#;-#;0", System.Globalization.CultureInfo.InvariantCulture), score switch
        {
            > 0 => "green",
            < 0 => "red",
            _ => "silver",
        });
        PopUp();
    }

    private void PopUp()
    {
        (Scale, Visible) = (System.Numerics.Vector2.Zero, true);
        Animate(this.ScaleTo(1, 0.5, Ease.OutBack));
    }

    private void Paint(string text, string colour)
    {
        Text = text;
        Background = PictureOf($"badge-{colour}");
        Style = Style with { Fill = colour is "gold" or "silver" ? Theme.Colors.OnGold : Theme.Colors.Text };
    }
}
