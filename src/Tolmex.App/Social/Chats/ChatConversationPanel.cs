namespace Tolmex.App.Social.Chats;

/// <summary>A conversation: its lines, newest at the end, and the box to write the next one.</summary>
/// <remarks>
/// Every line received fills the list again and scrolls to its end. The box is free again as soon as a line leaves it; a
/// line that the server did not take comes back to the box, and the player is told why.
/// </remarks>
public sealed class ChatConversationPanel : Node
{
    public const int MaxMessageLength = 200;

    /// <summary>Raised when a writer's picture is pressed; a conversation without it ignores the press.</summary>
    public Action<Player>? ViewEvent;

    /// <summary>Raised each time the lines on show are filled in anew, so that whoever keeps track can count them read.</summary>
    public Action? FilledEvent;

    private readonly Func<List<Chat>> _lines;
    private readonly ChatOutbox _outbox;
    private readonly ItemList<Chat, ChatRowController> _list;
    private Action? _previousReceiver;
    private readonly InputField _messageInputField = new(T("Chat hint")) { Name = "Chat message", Width = Length.Fill, MaxLength = MaxMessageLength };

    /// <param name="outboxFor">The outbox that sends what is entered in the given box; the window keeps it from page to page
    /// (see <see cref="ChatOutbox.MoveTo"/>).</param>
    public ChatConversationPanel(Func<List<Chat>> lines, Func<InputField, ChatOutbox> outboxFor)
    {
        _lines = lines;
        _outbox = outboxFor(_messageInputField);
        Width = Length.Fill;
        Height = Length.Fill;
        _list = new(T("No chat yet"), () => new(), (row, chat, _) =>
        {
            row.SetUp(chat);
            row.ViewEvent = player => ViewEvent?.Invoke(player);
        })
        {
            Width = Length.Fill,
            Height = Length.Fill,
            // What the outbox says under the list takes room from it, and must not take the newest line out of view.
            KeepsEnd = true,
        };
        _messageInputField.Submitted = OnSendButton;
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 10,
            Padding = new(0, 0, 0, 12),
            Children =
            {
                _list,
                new Column { Width = Length.Fill, Padding = new(12, 0), Children = { _outbox.Status } },
                new Row
                {
                    Width = Length.Fill,
                    Gap = 12,
                    Padding = new(12, 0),
                    Children = { _messageInputField, new TextButton(T("Send"), OnSendButton) { Name = "Send button", Width = 140 } },
                },
            },
        });
    }

    /// <summary>Shows the lines held now, and from then on each line as it comes.</summary>
    public void SetUp()
    {
        Fill();
        var chats = ChatManager.Instance;
        if (chats.ChatReceiveEvent != Fill)
            _previousReceiver = chats.ChatReceiveEvent;
        chats.ChatReceiveEvent = Fill;
    }

    public void Fill()
    {
        var lines = _lines();
        _list.SetItems(lines);
        if (lines.Count > 0)
            _list.ScrollToIndex(lines.Count - 1);
        FilledEvent?.Invoke();
    }

    /// <summary>A conversation that goes hands the lines back to whoever had them before it.</summary>
    protected override void OnDestroy()
    {
        if (ChatManager.InstanceOrNull is { } chats && chats.ChatReceiveEvent == Fill)
            chats.ChatReceiveEvent = _previousReceiver;
        base.OnDestroy();
    }

    public void OnSendButton() => _outbox.Submit();
}
