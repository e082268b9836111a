/*
 * Shows one chat message and keeps its age current. The constructor builds the layout once and
 * starts a repeating timer; SetUp then fills in the writer, time and text from a Chat. The timer
 * and SetUp share ShowTime, which works out the age from the stored creation time. A press on the
 * picture goes out through ViewEvent with the writer held at that moment.
 */
namespace Tolmex.App.Social.Chats;

/// <summary>One chat line: who wrote it, when, and what.</summary>
public sealed class ChatRowController : Node
{
    /// <summary>Raised by a press on the writer's picture.</summary>
    public Action<Player>? ViewEvent;

    private readonly PlayerPortrait _portrait = new(56) { ShowsMembership = true };
    private readonly Label _nameText = new("", Theme.Type.Strong with { Fill = Theme.Colors.Gold }) { Align = TextAlign.Left };
    private readonly Label _timeText = new("", Theme.Type.Quiet) { Align = TextAlign.Left };
    private readonly Label _messageText = new("", Theme.Type.Body) { Align = TextAlign.Left, Width = Length.Fill, Wrap = true };
    private Player _player = new();
    private long _createdAt;

    public ChatRowController()
    {
        Width = Length.Fill;
        Height = Length.Auto;
        Padding = new(12, 10);
        Background = Theme.Boxes.Row;
        // Both ViewEvent and _player are read at the press, so a handler set after construction
        // works and a refilled row reports its present writer.
        var picture = new ClickButton { Name = "Chat player", Width = 56, Height = 56, Clicked = () => ViewEvent?.Invoke(_player) };
        picture.Add(_portrait);
        Add(new Row
        {
            Width = Length.Fill,
            Gap = 14,
            Children =
            {
                new Column { Anchor = Anchor.Top, Children = { picture } },
                new Column
                {
                    Width = Length.Fill,
                    Gap = 4,
                    Children = { new Row { Width = Length.Fill, Gap = 12, Children = { _nameText, _timeText } }, _messageText },
                },
            },
        });

        // "Just now" turns into seconds and minutes ago while the conversation stays open.
        Scope.Every(1, ShowTime);
    }

    public void SetUp(Chat chat)
    {
        _player = chat.player;
        _nameText.Text = NameOf(_player);
        // Must be stored before ShowTime runs, or the label would show the previous line's age
        // until the next tick.
        _createdAt = chat.createdAt;
        ShowTime();
        _messageText.Text = chat.message;
        _portrait.ShowPlayer(_player);
    }

    private void ShowTime() => _timeText.Text = TimeAgo(_createdAt);
}
