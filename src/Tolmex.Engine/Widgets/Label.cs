using System.Numerics;
using SkiaSharp;
using Tolmex.Engine.Drawing;
using Tolmex.Engine.Text;

namespace Tolmex.Engine.Widgets;

/// <summary>Plain text. When it does not fit its room it shrinks, and then ends in "…".</summary>
public class Label(string text, TextStyle style) : Node
{
    private TextPicture? _picture;
    private (string, TextStyle, TextAlign, bool, HanScript, Vector2) _fitted;

    public string Text { get; set => SetLayout(ref field, value); } = text;
    public TextStyle Style { get; set => SetLayout(ref field, value); } = style;
    public TextAlign Align { get; set => SetLayout(ref field, value); } = TextAlign.Center;
    public bool Wrap { get; set => SetLayout(ref field, value); }

    /// <summary>The text as the last layout fitted it.</summary>
    public TextLayout? Fitted => _picture?.Layout;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var wanted = (Text, Style, Align, Wrap, Stage.HanScript, room);
        if (_picture is null || wanted != _fitted)
            _picture = new(TextLayout.Fit(Text, Style, room, Wrap, Stage.HanScript), Align);
        _fitted = wanted;
        base.MeasureContent(room);

        // A text that had to shrink keeps its line, so that its neighbours stay where they are.
        return Vector2.Max(_picture.Size, new(0, Style.Size * Style.LineHeight));
    }

    protected override void Draw(in DrawContext context)
    {
        if (_picture is null)
            return;
        var corner = Padding.Start + (Size - Padding.Total - _picture.Size) * new Vector2((int)Align / 2f, 0.5f);
        context.Draw(_picture, SKRect.Create(corner.X, corner.Y, _picture.Size.X, _picture.Size.Y));
    }
}
