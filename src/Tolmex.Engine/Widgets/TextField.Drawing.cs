/*
 * Lays out, scrolls and paints the text of the field, and turns points back into text indexes.
 * PlaceChildren builds the picture and the scroll offset that Draw and IndexAt rely on, both
 * through TextOrigin. An edit ends in Refresh, which asks for a new layout and restarts the
 * blinking. Text still being composed is not in the buffer; LayOutText splices it in at the caret.
 */
using System.Numerics;
using SkiaSharp;
using Tolmex.Engine.Drawing;
using Tolmex.Engine.Text;

namespace Tolmex.Engine.Widgets;

public partial class TextField
{
    private const double BlinkSeconds = 0.55;
    private const float CaretWidth = 2;
    private const float PlaceholderAlpha = 0.45f;

    private static readonly BoxStyle Ink = new() { Fill = SKColors.White };

    private TextPicture? _picture;
    private Vector2 _scroll;
    private double _editedAt;
    private bool _isCaretLit;

    public SKColor SelectionColor { get; init; } = SKColors.White.WithAlpha(70);

    private Vector2 Inner => Size - Padding.Total;
    private int ShownCaret => _buffer.Caret + _composition.Length;
    private bool ShowsPlaceholder => Text == "" && _composition == "";

    private Vector2 TextOrigin =>
        Padding.Start - _scroll + new Vector2(0, IsMultiline ? 0 : (Inner.Y - _style.Size * _style.LineHeight) / 2);

    protected override Vector2 MeasureContent(Vector2 room) => new(200, _style.Size * _style.LineHeight * (IsMultiline ? 3 : 1));

    protected override void PlaceChildren(Vector2 inner)
    {
        base.PlaceChildren(inner);
        // The layout of the real text is needed even while the placeholder shows, because the
        // caret and the scroll limits come from it.
        var layout = LayOutText();
        _picture = new(
            ShowsPlaceholder ? TextLayout.Fit(Placeholder, _style, inner, IsMultiline, Stage.HanScript) : layout, TextAlign.Left);

        // Scroll no further than it takes to keep the caret in view.
        var caret = HasFocus ? layout.CaretAt(ShownCaret) : Vector2.Zero;
        var caretSize = new Vector2(CaretWidth, IsMultiline ? layout.LineHeight : 0);
        // Pulls the view back when the text has become shorter, leaving room for the caret behind
        // the last character.
        _scroll = Vector2.Min(_scroll, layout.Size + caretSize with { Y = 0 } - inner);
        // The inner Min keeps the caret from lying before the view, the Max from lying behind it:
        // with a caret at 150 and 100 of room, the scroll is at least 150 + 2 - 100 = 52. Without
        // focus the caret counts as zero, so the text returns to its start.
        _scroll = Vector2.Max(Vector2.Zero, Vector2.Max(Vector2.Min(_scroll, caret), caret + caretSize - inner));
    }

    /// <summary>
    /// Lit for the first 0.55 of every 1.1 seconds since the last refresh, so the caret shows at
    /// once after an edit.
    /// </summary>
    protected override void Update() =>
        SetLook(ref _isCaretLit, HasFocus && (Stage.Time - _editedAt) % (2 * BlinkSeconds) < BlinkSeconds);

    protected override void Draw(in DrawContext context)
    {
        if (_picture is null)
            return;
        var (origin, layout) = (TextOrigin, _picture.Layout);
        context.PushClip(
            IsMultiline ? SKRect.Create(0, Padding.Top, Size.X, Inner.Y) : SKRect.Create(Padding.Left, 0, Inner.X, Size.Y));
        if (HasFocus && _buffer.HasSelection)
            Mark(context, layout, _buffer.SelectionStart, _buffer.SelectionEnd, layout.LineHeight, SelectionColor);
        if (_composition != "")
            Mark(context, layout, _buffer.Caret, ShownCaret, 2, _style.Fill.Colors[0]);
        var tint = SKColors.White.WithAlpha((byte)(ShowsPlaceholder ? 255 * PlaceholderAlpha : 255));
        context.Draw(_picture, SKRect.Create(origin.X, origin.Y, _picture.Size.X, _picture.Size.Y), tint);
        if (_isCaretLit)
        {
            var caret = origin + layout.CaretAt(ShownCaret);
            context.Draw(Ink, SKRect.Create(caret.X, caret.Y, CaretWidth, layout.LineHeight), _style.Fill.Colors[0]);
        }
        context.PopClip();
    }

    /// <summary>Paints a band of the given height along the foot of each line of a range.</summary>
    private void Mark(in DrawContext context, TextLayout layout, int start, int end, float height, SKColor color)
    {
        var (from, to, origin) = (layout.CaretAt(start), layout.CaretAt(end), TextOrigin);
        for (var y = from.Y; y <= to.Y + 1; y += layout.LineHeight)
        {
            // Only the first line starts at the range's start and only the last stops at its end;
            // lines between are marked in full width. The slack of 1 in the comparisons absorbs
            // rounding in the summed heights.
            var (left, right) = (y < from.Y + 1 ? from.X : 0, y > to.Y - 1 ? to.X : Inner.X);
            context.Draw(
                Ink, SKRect.Create(origin.X + left, origin.Y + y + layout.LineHeight - height, right - left, height), color);
        }
    }

    private TextLayout LayOutText()
    {
        var text = Text.Insert(_buffer.Caret, _composition);
        var wrapWidth = IsMultiline ? Inner.X - CaretWidth : float.PositiveInfinity;
        // One dot for each char keeps the indexes of the layout equal to those of the text.
        return new(IsSecret ? new string('•', text.Length) : text, _style, wrapWidth, Stage.HanScript);
    }

    private int IndexAt(Vector2 point) => LayOutText().IndexAt(point - TextOrigin);

    private void Refresh()
    {
        _editedAt = Stage.Time;
        InvalidateLayout();
        if (!HasFocus)
            return;
        var corner = (CanvasCenter - Size / 2) * Stage.PixelScale;
        Stage.Host.StartTextInput(SKRect.Create(corner.X, corner.Y, Size.X * Stage.PixelScale, Size.Y * Stage.PixelScale));
    }
}
