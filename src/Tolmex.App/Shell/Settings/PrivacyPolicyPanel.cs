namespace Tolmex.App.Shell.SettingsScreens;

/// <summary>The game's own privacy policy, shown where the deployment names no page of its own; it needs no network.</summary>
public sealed class PrivacyPolicyPanel : WindowController
{
    public PrivacyPolicyPanel()
        : base(T("Privacy policy"), width: 900)
    {
        Name = "Privacy policy";
        var text = new Label(T("Privacy policy text"), Theme.Type.Body) { Width = Length.Fill, Wrap = true, Align = TextAlign.Left, Padding = new(20, 14) };
        Body.Add(new Node
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Background = Theme.Boxes.Well,
            Children = { new ScrollPane { Width = Length.Fill, Height = Length.Fill, Children = { text } } },
        });
    }
}
