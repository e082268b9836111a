namespace Tolmex.App.Shell.Profile;

public sealed partial class OtherProfilePanelController
{
    private readonly PlayerPortrait _portrait = new(200) { ShowsMembership = true };
    private readonly Label _nameText = new("", Theme.Type.Heading) { Align = TextAlign.Left, Width = Length.Fill };
    private readonly Label _balanceText = Line(Theme.Type.Amount);
    private readonly Label _levelText = Line(Theme.Type.Strong);
    private readonly Label _locationText = Line(Theme.Type.Body);
    private readonly Label _relationText = Line(Theme.Type.Body);
    private readonly Node _playerPanel = new() { Width = Length.Fill, Height = Length.Fill };
    private TextButton _joinButton = null!;
    private TextButton _addFriendButton = null!;

    private static Label Line(TextStyle style) => new("", style) { Align = TextAlign.Left, Width = Length.Fill };

    private static Node Well(Label text) => new()
    {
        Width = Length.Fill,
        Height = 56,
        Padding = new(20, 0),
        Background = Theme.Boxes.Row,
        Children = { text },
    };

    private void BuildLayout()
    {
        _joinButton = new("", OnJoinButton) { Name = "Join button", IsSilent = true };
        _addFriendButton = new("", OnAddFriendButton, Theme.Boxes.InformationButton) { Name = "Add friend button", IsSilent = true };
        var details = new Column
        {
            Width = Length.Fill,
            Gap = 12,
            Children =
            {
                _nameText,
                Well(_balanceText),
                Well(_levelText),
                Well(_locationText),
                Well(_relationText),
                new Row { Gap = 24, Margin = new(0, 12, 0, 0), Children = { _joinButton, _addFriendButton } },
            },
        };
        _playerPanel.Add(new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 32,
            Padding = new(28, 24),
            Children = { new Column { Anchor = Anchor.Top, Children = { _portrait } }, details },
        });
        Add(_playerPanel);
    }
}
