/*
 * Walks an ordered list of font families until one has a glyph for the code point, and keeps each
 * answer for the life of the process. Find answers from the kept glyphs; on a miss Search takes
 * the lock and pulls families one by one from Candidates, which looks them up through Family.
 * TextLayout picks typefaces through Find, and shaping and painting build their fonts with
 * CreateFont.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Tolmex.Engine.Text;

/// <summary>Finds a typeface for each character, because Skia does no fallback by itself.</summary>
internal static class Fonts
{
    private static readonly string[] Sans = ["Inter", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];
    private static readonly string[] Serif = ["EB Garamond", "Georgia", "DejaVu Serif"];
    private static readonly string[] Emoji = ["Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji"];

    // Asked for by name: asking by language gives the Japanese forms.
    private static readonly string[] Simplified = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"];
    private static readonly string[] Traditional = ["Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC"];

    /// <summary>
    /// The array in the key compares by reference, so lookups hit only because callers pass the
    /// same static arrays each time.
    /// </summary>
    private static readonly ConcurrentDictionary<(string[], int), SKTypeface?> Families = new();
    private static readonly ConcurrentDictionary<(int, FontFace, HanScript, bool), Glyph> Glyphs = new();
    private static readonly Lock Gate = new();

    public static Glyph Find(int codePoint, FontFace face, HanScript script, bool asEmoji) =>
        Glyphs.GetOrAdd((codePoint, face, script, asEmoji), static key => Search(key.Item1, key.Item2, key.Item3, key.Item4));

    /// <summary>
    /// Measuring and painting must share these settings: advances are taken at one reference size
    /// and scaled, which hinting would upset. The caller disposes the font.
    /// </summary>
    public static SKFont CreateFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private static Glyph Search(int codePoint, FontFace face, HanScript script, bool asEmoji)
    {
        const float probeSize = 64;
        lock (Gate)
        {
            // Candidates is lazy, so families after the first match are not looked up, and the
            // lookups run inside the lock. OfType drops the nulls of families not found.
            foreach (var typeface in Candidates(codePoint, face, script, asEmoji).OfType<SKTypeface>())
            {
                using var font = CreateFont(typeface, probeSize);
                var id = font.GetGlyph(codePoint);
                if (id != 0)
                    return new(typeface, id);
            }
            return new(SKTypeface.Default, 0);
        }
    }

    private static IEnumerable<SKTypeface?> Candidates(int codePoint, FontFace face, HanScript script, bool asEmoji)
    {
        var weight = face switch { FontFace.Regular => 500, FontFace.SemiBold => 600, _ => 700 };
        if (asEmoji || codePoint >= 0x1F000)
            yield return Family(Emoji, 400);
        // The bold serif is only finished for ASCII; beyond it there are empty glyphs.
        if (face == FontFace.Title && codePoint < 0x7F)
            yield return Family(Serif, weight);
        yield return Family(Sans, weight);
        // The Han fonts are asked for in two weights only: 500 becomes 400, while 600 and 700
        // become 700.
        yield return Family(script == HanScript.Simplified ? Simplified : Traditional, weight > 500 ? 700 : 400);
        yield return Family(Emoji, 400);
        yield return SKFontManager.Default.MatchCharacter(codePoint);
    }

    /// <summary>
    /// The first name that matches wins. A null result is kept too, so a missing family is not
    /// searched for again.
    /// </summary>
    private static SKTypeface? Family(string[] names, int weight) => Families.GetOrAdd((names, weight), static key =>
    {
        var style = new SKFontStyle(key.Item2, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        return key.Item1.Select(name => SKFontManager.Default.MatchFamily(name, style))
            .FirstOrDefault(found => found is not null);
    });
}

/// <summary>One character in the typeface that has it; id 0 means that no font has it.</summary>
internal sealed record Glyph(SKTypeface Typeface, ushort Id);
