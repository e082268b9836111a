using System.Numerics;
using SkiaSharp;

namespace Tolmex.Engine.Drawing;

/// <summary>Something that paints itself at any size. Immutable: the stage rasterises it once per pixel size.</summary>
public abstract record Picture
{
    /// <summary>The size in canvas units at which the picture is meant to be seen; zero when it has none.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>How far the paint reaches outside the picture's rectangle, as a shadow does.</summary>
    public virtual float Bleed => 0;

    /// <summary>A picture painted in its own coordinates, from (0, 0) to (width, height).</summary>
    public static Picture Drawn(float width, float height, Action<SKCanvas> paint) => new Drawing(new(width, height), paint);

    /// <summary>A picture from the bytes of an image file, or none when they are no image.</summary>
    public static Picture? Decode(byte[] file)
    {
        var image = file.Length == 0 ? null : SKImage.FromEncodedData(file);
        return image is null
            ? null
            : Drawn(image.Width, image.Height,
                canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell)));
    }

    /// <summary>Paints into the rectangle from the origin to <paramref name="size"/>.</summary>
    public abstract void Paint(SKCanvas canvas, Vector2 size);

    /// <summary>Paints into any rectangle, for pictures made of other pictures.</summary>
    public void Paint(SKCanvas canvas, SKRect place)
    {
        canvas.Save();
        canvas.Translate(place.Left, place.Top);
        Paint(canvas, new Vector2(place.Width, place.Height));
        canvas.Restore();
    }

    private sealed record Drawing(Vector2 Natural, Action<SKCanvas> Painter) : Picture
    {
        public override Vector2 Size => Natural;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            var saved = canvas.Save();
            canvas.Scale(size.X / Natural.X, size.Y / Natural.Y);
            Painter(canvas);
            canvas.RestoreToCount(saved);
        }
    }
}
