using System.Globalization;

namespace Tolmex.Engine.Text;

/// <summary>
/// A text being edited, with its caret and selection. It moves and deletes by whole characters as people see them.
/// </summary>
internal sealed class TextBuffer
{
    private int _selectionAnchor;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public int SelectionStart => Math.Min(Caret, _selectionAnchor);
    public int SelectionEnd => Math.Max(Caret, _selectionAnchor);
    public bool HasSelection => Caret != _selectionAnchor;
    public string Selection => Text[SelectionStart..SelectionEnd];
    public int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);
    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void Reset(string text) => (Text, Caret, _selectionAnchor) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool extend)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!extend)
            _selectionAnchor = Caret;
    }

    /// <summary>Replaces the selection with as much of the text as the limit leaves room for.</summary>
    public void Insert(string text, int maxLength = int.MaxValue)
    {
        var room = maxLength - (Text.Length - Selection.Length);
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start <= room)];
        Text = Text[..SelectionStart] + text + Text[SelectionEnd..];
        MoveTo(SelectionStart + text.Length, extend: false);
    }

    /// <summary>Deletes the selection, or without one everything between the caret and the index.</summary>
    public void DeleteTo(int index)
    {
        if (!HasSelection)
            MoveTo(index, extend: true);
        Insert("");
    }
}
