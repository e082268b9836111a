using SkiaSharp;

namespace Tolmex.Art.Painting;

/// <summary>Tints and shades, so that a picture needs only a base colour or two.</summary>
internal static class Colors
{
    public static SKColor White(float opacity = 1) => SKColors.White.Faded(opacity);

    public static SKColor Black(float opacity = 1) => SKColors.Black.Faded(opacity);

    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha((byte)(color.Alpha * opacity));

    public static SKColor Lighter(this SKColor color, float amount) => color.Mixed(SKColors.White, amount);

    /// <summary>Shades lean to the violet of the night rather than to grey.</summary>
    public static SKColor Darker(this SKColor color, float amount) => color.Mixed(0xFF0A0618, amount);

    public static SKColor Mixed(this SKColor color, SKColor other, float amount)
    {
        return new(Blend(color.Red, other.Red), Blend(color.Green, other.Green), Blend(color.Blue, other.Blue), color.Alpha);

        byte Blend(byte from, byte to) => (byte)float.Lerp(from, to, amount);
    }
}
