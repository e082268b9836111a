using SkiaSharp;

namespace Tolmex.Engine.Drawing;

/// <summary>A plain colour, or colours spread evenly from top to bottom.</summary>
public sealed class Brush(params SKColor[] colors)
{
    public IReadOnlyList<SKColor> Colors => colors;

    public static implicit operator Brush(SKColor color) => new(color);

    public SKPaint CreatePaint(SKRect area)
    {
        var paint = new SKPaint { IsAntialias = true, Color = colors[0] };
        if (colors.Length > 1)
        {
            using var shader = SKShader.CreateLinearGradient(
                new(0, area.Top), new(0, area.Bottom), colors, SKShaderTileMode.Clamp);
            paint.Color = SKColors.White;
            paint.Shader = shader;
        }
        return paint;
    }
}
