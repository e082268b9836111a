namespace Tolmex.App.UiKit;

/// <summary>
/// Sends the lines entered in one chat field one after another, in the order they were entered, and says under the field
/// what became of them.
/// </summary>
/// <remarks>
/// A line leaves the field as soon as it is entered, so the keys typed while it is on its way start the next one. Lines that
/// are not taken come back each as the line it was: the first into the field when the field is empty, so that it can be
/// changed, and the rest wait beside it until the next Send, which sends them all again in their order, followed by what has
/// been typed since. A line is never joined to another, so none grows past the length of a line.
/// </remarks>
public sealed class ChatOutbox
{
    private readonly Node _owner;
    private InputField _field;
    private Func<string, Task<ChatAnswer>> _send;

    // The lines on their way, oldest first.
    private readonly Queue<string> _lines = new();

    // The lines that came back and wait for the next Send. They go before the field's text, unless the field holds the
    // first line that came back.
    private readonly List<string> _waiting = [];
    private bool _fieldFirst;
    private string? _problem;

    // The line that came back to an empty field, until the next edit.
    private string? _givenBack;

    /// <param name="owner">The node whose scope sends: lines still waiting when it goes are not sent.</param>
    /// <param name="field">The field the lines are typed in; its <see cref="TextField.MaxLength"/> is the length of a line.</param>
    /// <param name="send">Sends one line and says what became of it.</param>
    public ChatOutbox(Node owner, InputField field, Func<string, Task<ChatAnswer>> send)
    {
        (_owner, _field, _send) = (owner, field, send);
        Status = NewStatus();
        Attach();
    }

    /// <summary>
    /// Moves the outbox to the field of a page built anew. A window's tabs destroy their pages, so the window keeps the
    /// outbox: lines on their way go on, and what the former field held, such as a line that came back, moves into the new one.
    /// </summary>
    public ChatOutbox MoveTo(InputField field, Func<string, Task<ChatAnswer>> send)
    {
        var (text, back) = (_field.Text, _givenBack);
        _field.Changed = null;
        (_field, _send) = (field, send);
        Status = NewStatus();
        Attach();
        _field.Text = text;
        _givenBack = back;
        ShowStatus();
        return this;
    }

    /// <summary>Says why the last lines came back and how many wait, or else that the field is full. Hidden while there is nothing to say.</summary>
    public Label Status { get; private set; }

    private static Label NewStatus() => new("", Theme.Type.Quiet with { Fill = Theme.Colors.Loss })
    {
        Name = "Chat status",
        Width = Length.Fill,
        Align = TextAlign.Left,
        Wrap = true,
        Visible = false,
    };

    private void Attach() => _field.Changed = _ => OnChanged();

    /// <summary>Raised after each line taken.</summary>
    public Action? SentEvent { get; set; }

    /// <summary>Whether no line is on its way or waits to be sent again.</summary>
    public bool IsIdle => _lines.Count == 0 && _waiting.Count == 0;

    /// <summary>How many lines have been entered so far.</summary>
    public int Entered { get; private set; }

    /// <summary>
    /// Queues the lines that wait, with the field's text as it was typed in its place among them. A blank field adds no
    /// line, nor one longer than a line may be.
    /// </summary>
    public void Submit()
    {
        var text = _field.Text;
        if (text.Length > _field.MaxLength)
            return;

        var typed = text.Trim().Length > 0;
        if (!typed && _waiting.Count == 0)
            return;

        List<string> lines = !typed ? [.. _waiting] : _fieldFirst ? [text, .. _waiting] : [.. _waiting, text];
        (_fieldFirst, _givenBack) = (false, null);
        _waiting.Clear();
        if (typed)
            _field.Text = "";

        var wasIdle = _lines.Count == 0;
        foreach (var line in lines)
            _lines.Enqueue(line);
        Entered += lines.Count;
        ShowStatus();
        if (wasIdle)
            _owner.Run(SendWaitingLines);
    }

    private async Task SendWaitingLines()
    {
        while (_lines.TryPeek(out var line))
        {
            var answer = await _send(line);
            if (!answer.IsTaken)
            {
                GiveBack(answer);
                return;
            }

            _lines.Dequeue();
            _problem = null;
            ShowStatus();
            SentEvent?.Invoke();
        }
    }

    private void GiveBack(ChatAnswer answer)
    {
        var lines = _lines.ToList();
        _lines.Clear();
        _problem = answer.Describe();
        if (_field.Text == "")
        {
            _field.Text = lines[0];
            (_givenBack, _fieldFirst) = (lines[0], true);
            lines.RemoveAt(0);
        }

        _waiting.AddRange(lines);
        ShowStatus();
    }

    private void OnChanged()
    {
        var (text, back) = (_field.Text, _givenBack);
        _givenBack = null;

        // Keys typed straight after a line that came back, by a player who typed on without looking, start a line of their
        // own: the line that came back waits as it was.
        if (back is not null && text.Length > back.Length && text.StartsWith(back, StringComparison.Ordinal))
        {
            _waiting.Insert(0, back);
            _fieldFirst = false;
            _field.Text = text[back.Length..].TrimStart();
        }

        ShowStatus();
    }

    private void ShowStatus()
    {
        // While lines wait, what the player must know is why and that Send takes them again; else a full field is what stops
        // the player now, so it goes before the fate of the last line.
        var full = _field.Text.Length >= _field.MaxLength && _givenBack is null;
        Status.Text = _waiting.Count > 0 ? Sentences(_problem, _waiting.Count == 1 ? T("Chat line waiting") : T("Chat lines waiting", _waiting.Count))
            : full ? T("Chat line full", _field.MaxLength)
            : _problem ?? "";
        Status.Visible = Status.Text != "";
    }
}
