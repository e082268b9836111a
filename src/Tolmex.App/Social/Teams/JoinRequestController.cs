/*
 * Shows one asking player as a row and reports what is pressed, without calling the backend
 * itself. SetUp fills the row and may be called again to show another player. The picture raises
 * ViewEvent, and the two buttons raise AnswerEvent with true for accept or false for reject; the
 * owner acts on them.
 */
namespace Tolmex.App.Social.Teams;

/// <summary>A player asking to join the team, with Accept and Reject.</summary>
public sealed class JoinRequestController : Node
{
    public Action<Player>? ViewEvent;
    public Action<Player, bool>? AnswerEvent;

    private readonly PlayerPortrait _portrait = new(68) { ShowsMembership = true };
    private readonly Label _nameText = new("", Theme.Type.Strong) { Align = TextAlign.Left, Width = Length.Fill };
    private readonly TextButton _acceptButton, _rejectButton;
    /// <summary>
    /// The button handlers read this field when pressed, so after a new SetUp they report the
    /// player now shown. Before the first SetUp it is a blank player.
    /// </summary>
    private Player _player = new();

    public JoinRequestController()
    {
        Width = Length.Fill;
        Height = 92;
        Padding = new(14, 0);
        Background = Theme.Boxes.Row;
        var picture = new ClickButton { Name = "Asking player", Width = 68, Height = 68, Clicked = () => ViewEvent?.Invoke(_player) };
        picture.Add(_portrait);
        _acceptButton = new("", () => AnswerEvent?.Invoke(_player, true)) { Name = "Accept request", Width = 130, Height = 46 };
        _rejectButton = new("", () => AnswerEvent?.Invoke(_player, false), Theme.Boxes.CancelButton) { Name = "Reject request", Width = 130, Height = 46 };
        Add(new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 16,
            Children = { picture, _nameText, new Row { Gap = 10, Children = { _acceptButton, _rejectButton } } },
        });
    }

    public void SetUp(Player player)
    {
        _player = player;
        _acceptButton.SetText(T("Accept"));
        _rejectButton.SetText(T("Reject"));
        _nameText.Text = NameOf(player);
        _portrait.ShowPlayer(player);
    }
}
