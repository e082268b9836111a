namespace Tolmex.App.Shell.SettingsScreens;

/// <summary>One line of a settings page: its label on the left and what changes it on the right.</summary>
public sealed class SettingRow : Node
{
    public SettingRow(Label label, Node control)
    {
        Width = Length.Fill;
        Height = 68;
        Padding = new(24, 0, 16, 0);
        Background = Theme.Boxes.Row;
        label.Anchor = Anchor.Left;
        label.Align = TextAlign.Left;
        label.Width = 300;
        control.Anchor = Anchor.Right;
        Children.Add([label, control]);
    }
}
