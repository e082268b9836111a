using SkiaSharp;

namespace Tolmex.Engine.Text;

/// <summary>Text and emoji inside painted pictures.</summary>
public static class CanvasText
{
    /// <summary>Draws the text with its middle at height <paramref name="y"/>, centred on x unless aligned otherwise.</summary>
    public static void DrawText(
        this SKCanvas canvas, string text, TextStyle style, float x, float y, TextAlign align = TextAlign.Center)
    {
        var layout = new TextLayout(text, style);
        canvas.Save();
        canvas.Translate(x, y - layout.Size.Y / 2);
        layout.Paint(canvas, 0, align);
        canvas.Restore();
    }
}
