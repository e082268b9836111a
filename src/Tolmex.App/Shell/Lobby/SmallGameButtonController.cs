namespace Tolmex.App.Shell.Lobby;

/// <summary>A feature button of the lobby's left column, with a main label, a second line and a red dot.</summary>
public sealed class SmallGameButtonController : LobbyTile
{
    private readonly Label _barText = new("", Theme.Type.Quiet with { Size = 13 }) { Width = Side - 12 };

    public SmallGameButtonController(Picture? image)
    {
        Picture.Picture = image;
        Picture.Width = Picture.Height = 50;
        Content.Add(_barText);
    }

    public Action? ClickEvent;

    public bool HasRedDot => RedDot.Visible;

    public void ShowRedDot(bool show) => RedDot.Visible = show;

    public void SetCenterText(string text) => (Caption.Text, Name) = (text, text);

    public void SetBarText(string text) => _barText.Text = text;

    protected override void OnClick()
    {
        base.OnClick();
        ClickEvent?.Invoke();
    }
}
