using SkiaSharp;

namespace Tolmex.Engine.Text;

/// <summary>A line of text as a path, for lettering that is stretched, outlined or engraved.</summary>
public static class TextOutline
{
    /// <summary>The letters start at the origin and stand on y = 0. The caller disposes the path.</summary>
    public static SKPath Create(string text, FontFace face, float size)
    {
        using var builder = new SKPathBuilder();
        var layout = new TextLayout(text, new TextStyle { Size = size, Face = face }, script: HanScript.Traditional);
        foreach (var (typeface, id, position) in layout.Glyphs())
        {
            using var font = Fonts.CreateFont(typeface, size);
            using var letter = font.GetGlyphPath(id);
            if (letter is not null)
                builder.AddPath(letter, position.X, position.Y, SKPathAddMode.Append);
        }

        return builder.Detach();
    }
}
