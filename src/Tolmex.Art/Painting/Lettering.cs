using SkiaSharp;
using Tolmex.Engine.Text;

namespace Tolmex.Art.Painting;

/// <summary>Capitals and digits as shapes centred on the origin, and emoji as illustrations.</summary>
internal static class Lettering
{
    public static Shape Sans(string text, float size) => Outline(text, FontFace.Bold, size);

    public static Shape Serif(string text, float size) => Outline(text, FontFace.Title, size);

    /// <summary>Paints a colour emoji of about the given size round a point, with a soft shadow.</summary>
    public static void Emoji(this SKCanvas canvas, string emoji, float x, float y, float size)
    {
        using var shadow = SKImageFilter.CreateDropShadow(0, size * 0.02f, size * 0.02f, size * 0.02f, Colors.Black(0.4f));
        using var paint = new SKPaint { ImageFilter = shadow };
        var place = SKRect.Create(x - size * 0.54f, y - size * 0.54f, size * 1.08f, size * 1.08f);
        canvas.SaveLayer(place, paint);
        Glyphs.Emoji(emoji).Paint(canvas, place);
        canvas.Restore();
    }

    private static Shape Outline(string text, FontFace face, float size) => new(() =>
    {
        using var letters = TextOutline.Create(text, face, size);

        // Centred by the height of a capital, so that the tail of a Q or J does not lift it.
        using var capital = TextOutline.Create("H", face, size);
        return new Shape(() => new SKPath(letters)).At(-letters.TightBounds.MidX, -capital.TightBounds.MidY).ToPath();
    });
}
