using SkiaSharp;

namespace Tolmex.Art.Painting;

/// <summary>What a shape is painted with: a colour, or a gradient that fits itself to the shape's bounds.</summary>
internal sealed class Ink
{
    private readonly SKColor _color = SKColors.White;
    private readonly Func<SKRect, SKShader>? _gradient;

    private Ink(SKColor color) => _color = color;

    private Ink(Func<SKRect, SKShader> gradient) => _gradient = gradient;

    public static implicit operator Ink(SKColor color) => new(color);

    public static implicit operator Ink(uint argb) => new SKColor(argb);

    public static Ink Down(params SKColor[] colors) => Linear(box => new(box.Left, box.Bottom), colors);

    public static Ink Across(params SKColor[] colors) => Linear(box => new(box.Right, box.Top), colors);

    public static Ink Slant(params SKColor[] colors) => Linear(box => new(box.Right, box.Bottom), colors);

    /// <summary>From the middle of the bounds to the oval that they hold.</summary>
    public static Ink Radial(params SKColor[] colors) => Spot(0.5f, 0.5f, 0.5f, colors);

    /// <summary>A radial gradient whose centre and reach are fractions of the bounds.</summary>
    public static Ink Spot(float x, float y, float reach, params SKColor[] colors) => new(box =>
        SKShader.CreateRadialGradient(new(x, y), reach, colors, null, SKShaderTileMode.Clamp,
            SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top)));

    public void Load(SKPaint paint, SKPath path)
    {
        paint.Color = _color;
        if (_gradient is null)
            return;

        using var shader = _gradient(path.TightBounds);
        paint.Shader = shader;

        // Only gradients that span much of the window show bands, and dithering is slow.
        paint.IsDither = path.Bounds.Height > 400;
    }

    private static Ink Linear(Func<SKRect, SKPoint> end, SKColor[] colors) =>
        new(box => SKShader.CreateLinearGradient(box.Location, end(box), colors, SKShaderTileMode.Clamp));
}
