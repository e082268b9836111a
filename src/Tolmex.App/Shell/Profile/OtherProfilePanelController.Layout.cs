/*
 * Builds the controls of the profile tab: the portrait on one side, and the name, the captioned
 * rows and the two buttons on the other. The constructor calls BuildLayout once; SetPlayer and its
 * Update methods later fill the empty labels and decide what is visible.
 */
namespace Tolmex.App.Shell.Profile;

public sealed partial class OtherProfilePanelController
{
    private readonly PlayerPortrait _portrait = new(200) { ShowsMembership = true };
    private readonly Label _nameText = new("", Theme.Type.Heading) { Align = TextAlign.Left, Width = Length.Fill };
    private readonly Label _balanceText = Line("Player balance", Theme.Type.Amount with { Size = 20 });
    private readonly Label _levelText = Line("Player level", Theme.Type.Strong);
    private readonly Label _locationText = Line("Player whereabouts", Theme.Type.Strong);
    private readonly Label _relationText = Line("Player relation", Theme.Type.Strong);
    private readonly Node _playerPanel = new() { Width = Length.Fill, Height = Length.Fill };
    /// <summary>
    /// Assigned in BuildLayout, which the constructor runs, so the null here is gone before any
    /// other method can use these three fields.
    /// </summary>
    private Node _locationRow = null!;
    private TextButton _joinButton = null!;
    private TextButton _addFriendButton = null!;

    /// <summary>
    /// The name identifies the node and is not shown; the text stays empty until a player is set.
    /// </summary>
    private static Label Line(string name, TextStyle style) => new("", style) { Name = name, Align = TextAlign.Left };

    /// <summary>
    /// The caption has a fixed width of 130 and the gap is 12, so values start 142 after the
    /// caption's left edge in each row, however long the translated caption is.
    /// </summary>
    private static Node InfoRow(string captionKey, params Node[] values) => new()
    {
        Width = Length.Fill,
        Height = 56,
        Padding = new(20, 0),
        Background = Theme.Boxes.Row,
        Children =
        {
            new Row
            {
                Anchor = Anchor.Left,
                Gap = 12,
                Children = { new Label(T(captionKey), Theme.Type.Quiet) { Width = 130, Align = TextAlign.Left }, values },
            },
        },
    };

    /// <summary>
    /// Call it once only: a second call would add another set of rows to _playerPanel.
    /// </summary>
    private void BuildLayout()
    {
        // Both buttons start without text; UpdateButtons gives them their captions along with
        // their state.
        _joinButton = new("", OnJoinButton) { Name = "Join button", IsSilent = true };
        _addFriendButton = new("", OnAddFriendButton, Theme.Boxes.InformationButton) { Name = "Add friend button", IsSilent = true };
        // Kept in a field, unlike the other rows, because it is hidden at a table.
        _locationRow = InfoRow("Player status", _locationText);
        var details = new Column
        {
            Width = Length.Fill,
            Gap = 12,
            Children =
            {
                _nameText,
                InfoRow("Balance", new Image(PictureOf("icon-chip"), 28), _balanceText),
                InfoRow("Level", _levelText),
                _locationRow,
                InfoRow("Relation", _relationText),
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
