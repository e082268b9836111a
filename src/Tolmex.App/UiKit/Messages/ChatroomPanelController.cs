namespace Tolmex.App.UiKit;

/// <summary>A table's chat room: ready-made lines, a line of one's own, and what has been said.</summary>
/// <remarks>
/// A ready-made line is handed to <see cref="SendChatMessageEvent"/> at once. Lines of one's own go through
/// <see cref="SendLine"/> one after another while the player goes on typing, and a line that was not taken comes back to
/// the field.
/// </remarks>
public sealed class ChatroomPanelController : TabbedWindow<ChatroomPanelController.Type>
{
    private const int HistoryLength = 50;
    private const double QuietSeconds = 1.5;

    public Action<string>? SendChatMessageEvent;

    /// <summary>Sends a line of one's own and says what became of it.</summary>
    public Func<string, Task<ChatAnswer>>? SendLine;

    /// <summary>Raised a moment after the last line of one's own was taken, when nothing more has been typed since.</summary>
    public Action? AllLinesSentEvent;

    // Outlives the custom page, so that the lines on their way or given back are not lost with a change of tab.
    private ChatOutbox? _outbox;

    public ChatroomPanelController()
        : base(T("Chat"))
    {
        Width = 960;
        Height = 460;
        SetTabs((Type.COMMON_TEXT, T("Common")), (Type.CUSTOM_TEXT, T("Custom")), (Type.HISTORY, T("History")));
        SetUp();
    }

    public enum Type { COMMON_TEXT, CUSTOM_TEXT, HISTORY }

    private static string[] CommonTexts =>
    [
        T("Hello"), T("Good bye"), T("Hurry up"), T("Thank you"), T("You are welcome"), T("Sorry"), T("No problem"), T("Oh!"),
        T("OK"), T("I will KO you this round"), T("I will KO you later"), T("Come on"), T("Awesome"), T("Good luck"),
        T("Please be polite"),
    ];

    public void SetUp() => ShowTab(Type.COMMON_TEXT);

    protected override Node CreatePage(Type tab) => tab switch
    {
        Type.CUSTOM_TEXT => CreateCustomPage(),
        Type.HISTORY => CreateHistoryPage(),
        _ => CreateCommonPage(),
    };

    private static Node CreateHistoryPage()
    {
        if (Session.Instance.chatMessages.Count == 0)
            return new Label(T("Nobody has spoken yet"), Theme.Type.Quiet);

        var lines = Session.Instance.chatMessages.TakeLast(HistoryLength).Select(message =>
            new Label($"{message.fromPlayerName} : {message.messageText}", Theme.Type.Body)
            {
                Width = Length.Fill,
                Padding = new(16, 10),
                Align = TextAlign.Left,
                Wrap = true,
                Background = Theme.Boxes.Row,
            });
        return new ScrollPane { Children = { new Column { Width = Length.Fill, Gap = 8, Children = { lines } } } };
    }

    private ScrollPane CreateCommonPage()
    {
        var lines = CommonTexts.Select(text => new ChatroomTextButtonController(text) { SendChatMessageEvent = Send });
        return new() { Children = { new Grid(3) { Width = Length.Fill, Gap = 10, Children = { lines } } } };
    }

    private Node CreateCustomPage()
    {
        var field = new InputField(T("Say something")) { Name = "Chat line", Height = 56, MaxLength = Message.MAX_LENGTH };
        var outbox = _outbox = _outbox?.MoveTo(field, SendOwn) ?? new(this, field, SendOwn);
        outbox.SentEvent = () => field.Run(async () =>
        {
            // Keys come in bursts: only a field left alone a while after its last line is done with.
            var entered = outbox.Entered;
            await field.Delay(QuietSeconds);
            if (outbox.IsIdle && outbox.Entered == entered && field.Text == "")
                AllLinesSentEvent?.Invoke();
        });
        var send = new TextButton(T("Send"), outbox.Submit) { Width = 150, Height = 56 };
        field.Submitted = outbox.Submit;
        field.Scope.Post(field.Focus);
        var badge = new Node
        {
            Width = 96,
            Height = 96,
            Background = Theme.Boxes.Row with { Radius = BoxStyle.Round, Border = Theme.Brushes.Gold, BorderWidth = 2 },
            Children = { new Image(Glyphs.Chat, 46) { Anchor = Anchor.Center, Tint = Theme.Colors.Gold } },
        };
        return new Column
        {
            Width = 600,
            Anchor = Anchor.Center,
            Gap = 18,
            Children =
            {
                badge,
                new Label(T("Custom chat heading"), Theme.Type.Heading) { Width = Length.Fill, Wrap = true },
                new Row { Width = Length.Fill, Gap = 14, Margin = new(0, 8, 0, 0), Children = { field, send } },
                outbox.Status,
                new Label(T("Custom chat hint"), Theme.Type.Quiet) { Width = Length.Fill, Wrap = true },
            },
        };
    }

    private void Send(string text) => SendChatMessageEvent?.Invoke(text);

    private Task<ChatAnswer> SendOwn(string line) => SendLine?.Invoke(line) ?? Task.FromResult(ChatAnswer.Failed);
}
