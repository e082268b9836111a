using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tolmex.Engine.Text;

/// <summary>
/// Shapes runs of text that one typeface shows. A run is shaped once at a reference size and kept: the same texts come back
/// at every layout, and without hinting the glyphs scale with the size.
/// </summary>
internal static class Shaping
{
    private const float ReferenceSize = 64;

    // Counts and clocks make ever new texts; past this the kept runs start again from nothing.
    private const int MostKeptRuns = 20_000;

    private static readonly ConcurrentDictionary<SKTypeface, SKShaper> Shapers = new();
    private static readonly ConcurrentDictionary<(SKTypeface, string), ShapedRun> Runs = new();

    public static ShapedRun Shape(SKTypeface typeface, string text)
    {
        if (Runs.TryGetValue((typeface, text), out var run))
            return run;
        if (Runs.Count >= MostKeptRuns)
            Runs.Clear();
        return Runs.GetOrAdd((typeface, text), static key => Measure(key.Item1, key.Item2));
    }

    private static ShapedRun Measure(SKTypeface typeface, string text)
    {
        var shaper = Shapers.GetOrAdd(typeface, static face => new SKShaper(face));
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        using var font = Fonts.CreateFont(typeface, ReferenceSize);
        var shaped = shaper.Shape(buffer, font);

        // The positions come in the shaper's own units; the total width gives their scale.
        var positions = buffer.GetGlyphPositionSpan();
        var units = 0f;
        foreach (var position in positions)
            units += position.XAdvance;
        var scale = units == 0 ? 0 : shaped.Width / units / ReferenceSize;
        var glyphs = new ShapedGlyph[shaped.Codepoints.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new(
                (ushort)shaped.Codepoints[i],
                (int)shaped.Clusters[i],
                positions[i].XAdvance * scale,
                new Vector2(positions[i].XOffset, -positions[i].YOffset) * scale);
        }
        return new(glyphs);
    }
}

/// <summary>The glyphs of a run in order, measured for size 1.</summary>
internal sealed record ShapedRun(ShapedGlyph[] Glyphs);

/// <summary>A glyph, the index in its run of the first character it shows, its advance and its shift from the pen.</summary>
internal readonly record struct ShapedGlyph(ushort Id, int Cluster, float Advance, Vector2 Offset);
