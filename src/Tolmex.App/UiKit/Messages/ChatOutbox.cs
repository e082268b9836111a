using System.Globalization;

namespace Tolmex.App.UiKit;

/// <summary>
/// Sends the lines entered in one chat field one after another, in the order they were entered, and says under the field
/// what became of them.
/// </summary>
/// <remarks>
/// A line leaves the field as soon as it is entered, so the keys typed while it is on its way start the next one. A line that
/// is not taken comes back to the field, followed by those entered after it and by what has been typed since, so that
/// nothing typed is lost and it can all be sent again.
/// </remarks>
public sealed class ChatOutbox
{
    private readonly Node _owner;
    private readonly InputField _field;
    private readonly Func<string, Task<string?>> _send;
    private readonly Queue<string> _lines = new();
    private string? _problem;

    // The lines that came back to an empty field, until the next edit.
    private string? _givenBack;

    /// <param name="owner">The node whose scope sends: lines still waiting when it goes are not sent.</param>
    /// <param name="field">The field the lines are typed in; its <see cref="TextField.MaxLength"/> is the length of a line.</param>
    /// <param name="send">Answers null when the line was taken, else why not: "" when the call failed, or the refusal.</param>
    public ChatOutbox(Node owner, InputField field, Func<string, Task<string?>> send)
    {
        (_owner, _field, _send) = (owner, field, send);
        _field.Changed = _ => OnChanged();
    }

    /// <summary>Says that the field is full, or else why the last line came back. Hidden while there is nothing to say.</summary>
    public Label Status { get; } = new("", Theme.Type.Quiet with { Fill = Theme.Colors.Loss })
    {
        Name = "Chat status",
        Width = Length.Fill,
        Align = TextAlign.Left,
        Wrap = true,
        Visible = false,
    };

    /// <summary>Raised after each line taken.</summary>
    public Action? SentEvent { get; set; }

    /// <summary>Whether no line is waiting to be sent or on its way.</summary>
    public bool IsIdle => _lines.Count == 0;

    /// <summary>How many lines have been entered so far.</summary>
    public int Entered { get; private set; }

    /// <summary>Queues the field's text as it was typed. A blank line is not sent, nor one longer than a line may be.</summary>
    public void Submit()
    {
        var text = _field.Text;
        if (text.Trim().Length == 0 || text.Length > _field.MaxLength)
            return;

        _lines.Enqueue(text);
        Entered++;
        _field.Text = "";
        _givenBack = null;
        ShowStatus();
        if (_lines.Count == 1)
            _owner.Run(SendWaitingLines);
    }

    private async Task SendWaitingLines()
    {
        while (_lines.TryPeek(out var line))
        {
            if (await _send(line) is { } refusal)
            {
                GiveBack(refusal);
                return;
            }

            _lines.Dequeue();
            _problem = null;
            ShowStatus();
            SentEvent?.Invoke();
        }
    }

    private void GiveBack(string refusal)
    {
        var (lines, typed) = (string.Join(" ", _lines), _field.Text);
        _field.Text = typed == "" ? lines : $"{lines} {typed}";
        _givenBack = typed == "" ? lines : null;
        _lines.Clear();
        _problem = Describe(refusal);
        ShowStatus();
    }

    /// <summary>What the player is told of a line that was not taken. A refusal of a kind not named here still reads sensibly.</summary>
    public static string Describe(string refusal) => refusal switch
    {
        "" => T("Network problem"),
        "TooFast" => T("Chat too fast"),
        _ => T("Chat line refused"),
    };

    // What is typed straight after lines that came back goes on as a word of its own rather than run into their last one.
    private void OnChanged()
    {
        var (text, back) = (_field.Text, _givenBack);
        _givenBack = null;
        if (back is not null && text.Length > back.Length && text.StartsWith(back, StringComparison.Ordinal) && !char.IsWhiteSpace(text[back.Length]))
            _field.Text = CutTo($"{back} {text[back.Length..]}", Math.Max(_field.MaxLength, text.Length));
        ShowStatus();
    }

    // Ends a text at the last whole character that fits.
    private static string CutTo(string text, int length) =>
        text.Length <= length ? text : text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= length)];

    private void ShowStatus()
    {
        // A full field is what stops the player now, so it goes before the fate of the last line.
        Status.Text = _field.Text.Length >= _field.MaxLength ? T("Chat line full", _field.MaxLength) : _problem ?? "";
        Status.Visible = Status.Text != "";
    }
}
