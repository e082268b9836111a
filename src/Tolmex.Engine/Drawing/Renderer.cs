/*
 * Owns the objects that draws reuse: one paint, one rounded rectangle, the picture cache and the
 * colour filters. PaintFor rewrites the same paint on each call, so its result holds only until
 * the next call.
 */
using SkiaSharp;

namespace Tolmex.Engine.Drawing;

/// <summary>What drawing keeps from frame to frame, so that a warm frame allocates nothing.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly Dictionary<(SKColor, float), SKColorFilter> _filters = [];
    private readonly SKPaint _paint = new();

    public PictureCache Pictures { get; } = new();
    public SKRoundRect RoundRect { get; } = new();

    public SKPaint PaintFor(SKColor tint, float alpha, float brightness)
    {
        _paint.Color = SKColors.White.WithAlpha((byte)(tint.Alpha * Math.Clamp(alpha, 0, 1)));
        // Opacity travels in the paint's colour, so the filter key is made opaque and a fade
        // reuses one filter.
        tint = tint.WithAlpha(255);
        _paint.ColorFilter = tint == SKColors.White && brightness == 1 ? null : FilterFor(tint, brightness);
        return _paint;
    }

    public void Dispose()
    {
        Pictures.Dispose();
        RoundRect.Dispose();
        _paint.Dispose();
        foreach (var filter in _filters.Values)
            filter.Dispose();
    }

    private SKColorFilter FilterFor(SKColor tint, float brightness)
    {
        // Rounded, so that an animated brightness makes only so many filters.
        brightness = MathF.Round(brightness * 32) / 32;
        if (!_filters.TryGetValue((tint, brightness), out var filter))
        {
            // Tint channels run to 255 and the matrix wants factors: red 51 at brightness 1 gives
            // 0.2.
            var gain = brightness / 255;
            _filters[(tint, brightness)] = filter = SKColorFilter.CreateColorMatrix(
            [
                tint.Red * gain, 0, 0, 0, 0,
                0, tint.Green * gain, 0, 0, 0,
                0, 0, tint.Blue * gain, 0, 0,
                0, 0, 0, 1, 0,
            ]);
        }
        return filter;
    }
}
