using SkiaSharp;

namespace Tolmex.Engine.Text;

/// <summary>A line of text as a path, for lettering that is stretched, outlined or engraved.</summary>
public static class TextOutline
{
    /// <summary>The letters start at the origin and stand on y = 0. The caller disposes the path.</summary>
    public static SKPath Create(string text, FontFace face, float size)
    {
        using var builder = new SKPathBuilder();
        var x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = Fonts.Find(rune.Value, face, HanScript.Traditional, asEmoji: false);
            using var font = Fonts.CreateFont(glyph.Typeface, size);
            using var letter = font.GetGlyphPath(glyph.Id);
            if (letter is not null)
                builder.AddPath(letter, x, 0, SKPathAddMode.Append);
            x += glyph.Advance * size;
        }

        return builder.Detach();
    }
}
