using SkiaSharp;

namespace Tolmex.Engine.Drawing;

/// <summary>A plain colour, or colours spread evenly from top to bottom.</summary>
/// <remarks>Brushes of the same colours are equal, so that a style set again from a colour changes nothing and costs no
/// redraw.</remarks>
public sealed class Brush(params SKColor[] colors) : IEquatable<Brush>
{
    public IReadOnlyList<SKColor> Colors => colors;

    public static implicit operator Brush(SKColor color) => new(color);

    public bool Equals(Brush? other) => other is not null && Colors.SequenceEqual(other.Colors);

    public override bool Equals(object? obj) => Equals(obj as Brush);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var color in colors)
            hash.Add(color);
        return hash.ToHashCode();
    }

    public static bool operator ==(Brush? left, Brush? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(Brush? left, Brush? right) => !(left == right);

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
