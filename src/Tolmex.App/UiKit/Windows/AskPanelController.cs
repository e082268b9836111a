using Tolmex.Engine.Input;
using Tolmex.Engine.Timing;
using Tolmex.Platform;

namespace Tolmex.App.UiKit;

/// <summary>The dialog for a message or a yes-or-no question. It does not close itself: whoever opened it does.</summary>
public sealed class AskPanelController : WindowController
{
    public Action<bool>? ConfirmEvent;

    private readonly Label _messageText = new("", Theme.Type.Message) { Width = Length.Fill, Wrap = true, Margin = new(16, 8) };
    private readonly Row _yesAndNo = new() { Gap = 24 };
    private readonly TextButton _okButton;

    // Watches the connection for a message that gives way once the server answers again; a new use ends it.
    private Scope? _connection;

    public AskPanelController()
        : base("", width: 600, height: null)
    {
        _okButton = new("", () => OnButtonClicked(ButtonTag.CLOSE_BUTTON)) { IsSilent = true, Shortcut = Key.Enter };
        Body.Add(new Column { Width = Length.Fill, Gap = 24, Margin = new(0, 0, 0, 12), Children = { _messageText, _yesAndNo, _okButton } });
        CloseWith(_okButton);
    }

    public enum AskType
    {
        ASK,
        MESSAGE,
        MESSAGE_WITHOUT_CLOSE,
    }

    public enum ButtonTag
    {
        YES_BUTTON,
        NO_BUTTON,
        CLOSE_BUTTON,
    }

    /// <summary>Drops the callbacks of the previous use, so set the new ones afterwards.</summary>
    public void SetUp(string message, AskType askType)
    {
        (ConfirmEvent, CloseEvent) = (null, null);
        _connection?.Dispose();
        _messageText.Text = message;
        _okButton.SetText(T("OK"));
        _okButton.Visible = askType == AskType.MESSAGE;
        _yesAndNo.Visible = askType == AskType.ASK;
        _yesAndNo.Children.Clear();
        // A question has no close mark, so Escape answers it as No.
        _yesAndNo.Add(new TextButton(T("No"), () => OnButtonClicked(ButtonTag.NO_BUTTON), Theme.Boxes.CancelButton) { IsSilent = true, Shortcut = Key.Escape });
        _yesAndNo.Add(new TextButton(T("Yes"), () => OnButtonClicked(ButtonTag.YES_BUTTON)) { IsSilent = true });
    }

    /// <summary>
    /// Lets the message give way by itself once the connection, lost now or later while it is open, is back: it closes as
    /// a press of OK would, or goes <paramref name="instead"/>.
    /// </summary>
    public void CloseWhenReconnected(Action? instead = null)
    {
        var wasLost = false;
        Scope.Renew(ref _connection).OnValue(IRealtimeDatabase.ConnectedPath, connected =>
        {
            wasLost |= !connected.IsTrue;
            if (!connected.IsTrue || !wasLost)
                return;

            if (instead is null)
            {
                Answer(ButtonTag.CLOSE_BUTTON);
                return;
            }
            _connection?.Dispose();
            (ConfirmEvent, CloseEvent) = (null, null);
            UIUtils.ClosePanel(this);
            instead();
        });
    }

    protected override void OnClose() => OnButtonClicked(ButtonTag.CLOSE_BUTTON);

    private void OnButtonClicked(ButtonTag tag)
    {
        AudioManager.Instance.Play("click");
        Answer(tag);
    }

    private void Answer(ButtonTag tag)
    {
        _connection?.Dispose();

        // Read first: the answer may open the next message, which this press must not dismiss.
        var (confirm, close) = (ConfirmEvent, CloseEvent);
        confirm?.Invoke(tag == ButtonTag.YES_BUTTON);
        close?.Invoke();
    }
}
