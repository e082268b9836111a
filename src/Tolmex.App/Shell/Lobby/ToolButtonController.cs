/*
 * Shows one lobby tool as an icon over a caption, with a red dot laid over the corner. The tool
 * itself is asked for the icon on every update, while the caption and the dot change only when the
 * owner sets them.
 */
namespace Tolmex.App.Shell.Lobby;

/// <summary>A button of the lobby's bottom menu: an icon over its name, and a red dot when something waits behind it.</summary>
public sealed class ToolButtonController : ClickButton
{
    private readonly Label _text = new("", Theme.Type.Small with { Size = 16 }) { Width = 104 };
    private readonly Image _icon;
    private readonly RedDot _redDot = new() { Width = 18, Height = 18, Position = new(-18, 6) };

    public ToolButtonController(LobbyTool tool)
    {
        Tool = tool;
        _icon = new Image(tool.Icon(), 52);
        IsSilent = true;
        Width = 104;
        Height = 96;
        Children.Add(
        [
            new Column
            {
                Anchor = Anchor.Center,
                Gap = 4,
                Children = { _icon, _text },
            },
            _redDot,
        ]);
    }

    public LobbyTool Tool { get; }
    public bool HasRedDot => _redDot.Visible;
    public Picture? Icon => _icon.Picture;

    protected override void Update()
    {
        base.Update();
        // Read again on each update, so a tool whose icon changes needs no call to this button.
        _icon.Picture = Tool.Icon();
    }

    /// <summary>
    /// The caption doubles as the node's name, so the name changes with the display language.
    /// </summary>
    public void SetText(string text) => (_text.Text, Name) = (text, text);

    public void ShowRedDot(bool show) => _redDot.Visible = show;
}
