namespace Tolmex.App.Shell.Lobby;

/// <summary>The bar of feature buttons along the foot of the lobby. It holds a button for each feature that has a window.</summary>
public sealed class BottomMenu : Node
{
    private readonly Row _buttons = new() { Anchor = Anchor.Center, Gap = 4 };

    public BottomMenu()
    {
        Name = "Bottom menu";
        Height = BarHeight + 24;
        Padding = new(28, 8, 28, 32);
        Background = Theme.Boxes.Window with { BorderWidth = 1.5f, Border = Theme.Colors.Hairline, Radius = 28, Shadow = 6 };
        // The rounded foot lies below the window's edge, so the bar seems to rise out of it.
        Margin = new(0, 0, 0, -24);
        Add(_buttons);
    }

    /// <summary>How much of the window the bar covers.</summary>
    public const float BarHeight = 116;

    public Action<MainController.ToolButton>? ClickEvent;

    public bool HasButtons => _buttons.Children.Count > 0;
    public IEnumerable<ToolButtonController> Buttons => _buttons.Children.OfType<ToolButtonController>();

    public void SetTools(IEnumerable<LobbyTool> tools)
    {
        _buttons.Children.Clear();
        foreach (var tool in tools)
            _buttons.Add(new ToolButtonController(tool) { Clicked = () => ClickEvent?.Invoke(tool.Tag) });
    }

    /// <summary>Names the buttons in the display language, and lights the red dots of what is waiting.</summary>
    public void Refresh()
    {
        foreach (var button in Buttons)
        {
            button.SetText(T(button.Tool.TextKey));
            button.ShowRedDot(button.Tool.HasNews?.Invoke() == true);
        }
    }

    public void HideRedDots()
    {
        foreach (var button in Buttons)
            button.ShowRedDot(false);
    }
}
