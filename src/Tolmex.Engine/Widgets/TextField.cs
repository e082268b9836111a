/*
 * Turns keys, typed text, composition and pointer moves into changes of one text buffer. Nearly
 * all of them pass through Edit, which runs the change, refreshes the view and then reports a
 * changed text. The composition is kept beside the buffer until OnText delivers the final text.
 * Setting Text goes round Edit, so a Changed handler may set it without calling itself again.
 */
using System.Numerics;
using Tolmex.Engine.Input;
using Tolmex.Engine.Text;

namespace Tolmex.Engine.Widgets;

/// <summary>An editable text of one or more lines, with caret, selection, clipboard and input-method composition.</summary>
public partial class TextField : Node, ITextTarget
{
    private readonly TextBuffer _buffer = new();
    private readonly TextStyle _style;
    private string _composition = "";

    public TextField(TextStyle style)
    {
        _style = style;
        BlocksInput = true;
    }

    /// <summary>Setting the text does not raise <see cref="Changed"/>.</summary>
    public string Text
    {
        get => _buffer.Text;
        set
        {
            _buffer.Reset(value);
            Refresh();
        }
    }

    public string Placeholder { get; set => SetLayout(ref field, value); } = "";
    /// <summary>
    /// Applies to text that goes through Insert; the Text setter passes no limit to the buffer.
    /// </summary>
    public int MaxLength { get; set; } = 1000;
    public bool IsMultiline { get; init; }

    /// <summary>Shows dots, and keeps the text off the clipboard.</summary>
    public bool IsSecret { get; init; }

    public bool HasFocus => Stage.Input.Focused == this;
    public Action<string>? Changed { get; set; }

    /// <summary>Enter was pressed. In a field of several lines, Shift with Enter breaks the line instead.</summary>
    public Action? Submitted { get; set; }

    /// <summary>The field has lost the keyboard.</summary>
    public Action? EditingEnded { get; set; }

    protected internal override PointerShape PointerShape => PointerShape.Text;

    public void Focus() => Stage.Input.Focus(this);

    void ITextTarget.OnFocusChanged(bool hasFocus)
    {
        _composition = "";
        Refresh();
        if (hasFocus)
            return;
        Stage.Host.StopTextInput();
        // A field that loses the focus by being destroyed does not report the end of editing.
        if (!IsDestroyed)
            EditingEnded?.Invoke();
    }

    void ITextTarget.OnText(string text)
    {
        _composition = "";
        Edit(() => Insert(text));
    }

    void ITextTarget.OnComposition(string text)
    {
        _composition = text;
        Edit(() =>
        {
            // Inserting nothing takes out the selection that the composition replaces. An empty
            // composition has nothing to replace it with, so the buffer stays as it is.
            if (text != "")
                _buffer.Insert("");
        });
    }

    bool ITextTarget.OnKey(Key key, bool shift)
    {
        // While it composes, the keys are the input method's.
        if (_composition != "")
            return true;
        if (key is Key.Escape or Key.Tab)
            return false;
        // A single line never takes a break, so Enter goes to Submitted, and counts as unhandled
        // when that is null. With several lines, Enter breaks the line if Shift is down or nobody
        // listens for Submitted.
        if (key == Key.Enter && !(IsMultiline && (shift || Submitted is null)))
        {
            Submitted?.Invoke();
            return Submitted is not null;
        }
        Edit(() => Apply(key, shift));
        return true;
    }

    protected internal override void OnPress(Vector2 point) => Edit(() => _buffer.MoveTo(IndexAt(point), extend: false));

    protected internal override bool WantsDrag(Vector2 moved) => true;

    /// <summary>
    /// Extends from the place where OnPress put the caret, which is how dragging selects.
    /// </summary>
    protected internal override void OnDrag(Vector2 point, Vector2 step) =>
        Edit(() => _buffer.MoveTo(IndexAt(point), extend: true));

    private void Apply(Key key, bool shift)
    {
        if (CaretTarget(key, shift) is { } target)
            _buffer.MoveTo(target, shift);
        // The copy must come before the switch, where Cut inserts an empty string over the
        // selection.
        if (key is Key.Copy or Key.Cut && _buffer.HasSelection && !IsSecret)
            Stage.Host.Clipboard = _buffer.Selection;
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                _buffer.DeleteTo(key == Key.Backspace ? _buffer.Previous : _buffer.Next);
                break;
            case Key.Enter or Key.Cut or Key.Paste:
                Insert(key switch { Key.Enter => "\n", Key.Cut => "", _ => Stage.Host.Clipboard });
                break;
            case Key.SelectAll:
                _buffer.MoveTo(0, extend: false);
                _buffer.MoveTo(Text.Length, extend: true);
                break;
        }
    }

    private int? CaretTarget(Key key, bool shift)
    {
        var layout = LayOutText();
        // Aims at the middle of the caret's line, so that one line height up or down lands well
        // inside the neighbouring line and not on its edge.
        var caret = layout.CaretAt(_buffer.Caret) + new Vector2(0, layout.LineHeight / 2);
        // Without Shift, Left and Right first collapse a selection to its near edge: with 2 to 5
        // selected, Left goes to 2 and Right to 5.
        return key switch
        {
            Key.Left => _buffer.HasSelection && !shift ? _buffer.SelectionStart : _buffer.Previous,
            Key.Right => _buffer.HasSelection && !shift ? _buffer.SelectionEnd : _buffer.Next,
            Key.Up => layout.IndexAt(caret - new Vector2(0, layout.LineHeight)),
            Key.Down => layout.IndexAt(caret + new Vector2(0, layout.LineHeight)),
            Key.Home => layout.IndexAt(caret with { X = 0 }),
            Key.End => layout.IndexAt(caret with { X = float.MaxValue }),
            _ => null,
        };
    }

    private void Insert(string text)
    {
        // Line endings go first, since the filter below drops control characters: in a single line
        // "a\r\nb" becomes "a b", where filtering alone would leave no space. Tabs are dropped
        // too.
        text = text.ReplaceLineEndings(IsMultiline ? "\n" : " ");
        _buffer.Insert(string.Concat(text.Where(c => c == '\n' || !char.IsControl(c))), MaxLength);
    }

    private void Edit(Action edit)
    {
        var before = Text;
        edit();
        Refresh();
        // Comparing the text keeps Changed quiet when only the caret, the selection or the
        // composition moved.
        if (Text != before)
            Changed?.Invoke(Text);
    }
}
