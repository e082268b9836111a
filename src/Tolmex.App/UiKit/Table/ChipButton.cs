using Tolmex.Rules.Evaluation;

namespace Tolmex.App.UiKit;

/// <summary>A chip of the bet menu, with its value on it.</summary>
internal sealed class ChipButton : Button
{
    private readonly Label _label = new("", Theme.Type.Strong with { Size = 15, Shadow = true }) { Width = 42 };

    public ChipButton()
    {
        Width = Height = 66;
        DisabledAlpha = 0.3f;
        Add(_label);
    }

    /// <summary>A value of 0 is a chip that is not offered: it keeps its place and shows nothing.</summary>
    public void SetValue(long value)
    {
        BlocksInput = value > 0;
        Background = value > 0 ? PictureOf(Poker.GetChipNameFromAmount(value)) : null;
        _label.Text = value > 0 ? Money(value) : "";
    }
}
