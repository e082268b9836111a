namespace Tolmex.App.Social.Chats;

/// <summary>The chat window: the public room of the settings, and the choice of that room.</summary>
public sealed class ChatPanelController : TabbedWindow<ChatPanelController.Mode>
{
    /// <summary>Raised when a writer's picture is pressed, for the lobby to show that player.</summary>
    public Action<Player>? ViewEvent;

    public Mode mode;

    // Outlives the room's page, so that the lines on their way or given back are not lost with a change of tab.
    private ChatOutbox? _outbox;

    public ChatPanelController()
        : base(T("Chat Room"))
    {
    }

    public enum Mode { PUBLIC_CHAT, CHAT_SETTINGS }

    public void SetUp()
    {
        mode = Mode.PUBLIC_CHAT;
        UpdateUIs();
    }

    public void UpdateUIs()
    {
        SetTitle(T("Chat Room"));
        SetTabs((Mode.PUBLIC_CHAT, T("Chat Room")), (Mode.CHAT_SETTINGS, T("Settings")));
        ShowTab(mode);
    }

    protected override Node CreatePage(Mode tab)
    {
        if (tab == Mode.CHAT_SETTINGS)
            return new ChatSettingPanelController();

        // The service keeps its room until this tab opens on another one.
        var chats = ChatManager.Instance;
        var room = ChatManager.ToRoomID(MySettings.chatRoomID);
        if (!chats.IsListeningTo(room))
            chats.SetUp(room);
        Func<string, Task<ChatAnswer>> send = text => chats.SendChat(room, text);
        var page = new ChatConversationPanel(chats.GetPublicChats, field => _outbox = _outbox?.MoveTo(field, send) ?? new(this, field, send))
        {
            ViewEvent = player => ViewEvent?.Invoke(player),
        };
        page.SetUp();
        return page;
    }

    protected override void OnTabButton(Mode tab)
    {
        mode = tab;
        UpdateUIs();
    }
}
