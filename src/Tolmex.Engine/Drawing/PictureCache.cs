using System.Numerics;
using SkiaSharp;

namespace Tolmex.Engine.Drawing;

/// <summary>Pictures painted at the pixel sizes in use. Past its budget it drops those not seen for longest.</summary>
internal sealed class PictureCache : IDisposable
{
    private const long BudgetAtScaleOne = 32 << 20;

    private readonly Dictionary<(Picture, int, int), Entry> _entries = [];
    private long _bytes;
    private long _frame;

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale
    {
        get;
        set
        {
            if (field != value)
                Dispose();
            field = value;
        }
    } = 1;

    /// <summary>The picture's pixels, with a rim of <paramref name="bleed"/> pixels around its rectangle.</summary>
    public SKImage Get(Picture picture, Vector2 size, out int bleed)
    {
        var (width, height) = (Math.Max(1, (int)MathF.Round(size.X * Scale)), Math.Max(1, (int)MathF.Round(size.Y * Scale)));

        // One clear pixel all round smooths the edges of a turned or scaled picture, more cheaply than anti-aliasing would.
        bleed = (int)MathF.Ceiling(picture.Bleed * Scale) + 1;
        if (!_entries.TryGetValue((picture, width, height), out var entry))
        {
            using var surface = SKSurface.Create(new SKImageInfo(width + 2 * bleed, height + 2 * bleed));
            surface.Canvas.ClipRect(new SKRect(1, 1, width + 2 * bleed - 1, height + 2 * bleed - 1));
            surface.Canvas.Translate(bleed, bleed);
            surface.Canvas.Scale(width / size.X, height / size.Y);
            picture.Paint(surface.Canvas, size);
            _entries[(picture, width, height)] = entry = new(surface.Snapshot());
            _bytes += entry.Bytes;
        }
        entry.LastFrame = _frame;
        return entry.Image;
    }

    public void EndFrame()
    {
        var budget = (long)(BudgetAtScaleOne * Scale * Scale);
        if (_bytes > budget)
            Trim(budget * 3 / 4);
        _frame++;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Image.Dispose();
        _entries.Clear();
        _bytes = 0;
    }

    private void Trim(long target)
    {
        foreach (var (key, entry) in _entries.OrderBy(pair => pair.Value.LastFrame).ToArray())
        {
            if (_bytes <= target || entry.LastFrame == _frame)
                return;
            _entries.Remove(key);
            _bytes -= entry.Bytes;
            entry.Image.Dispose();
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;
        public long Bytes { get; } = 4L * image.Width * image.Height;
        public long LastFrame { get; set; }
    }
}
