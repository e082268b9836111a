/*
 * Adds soft light to a canvas by filling shapes with gradients that fade to nothing. Sparkle
 * builds on Glow, and Glow and Rays both rely on Ink.Radial fitting itself to the bounds of the
 * shape.
 */
using SkiaSharp;

namespace Tolmex.Art.Painting;

/// <summary>Glows, glints and rays, made of gradients so that they are quick at any size.</summary>
internal static class Lights
{
    public static void Glow(this SKCanvas canvas, float x, float y, float radius, SKColor color) =>
        canvas.Glow(Shape.Circle(x, y, radius), color);

    /// <summary>
    /// The four stops are evenly spaced and the last is clear, so the glow ends at the oval's rim
    /// without an edge. Faded multiplies the colour's own opacity, so a faint colour stays faint.
    /// </summary>
    public static void Glow(this SKCanvas canvas, Shape oval, SKColor color) =>
        canvas.Fill(oval, Ink.Radial(color, color.Faded(0.6f), color.Faded(0.2f), color.Faded(0)));

    public static void Sparkle(this SKCanvas canvas, float x, float y, float radius)
    {
        canvas.Glow(x, y, radius, Metal.Gold.Light.Faded(0.55f));
        canvas.Fill(Figures.Glint.At(x, y, radius), Colors.White());
    }

    public static void Rays(this SKCanvas canvas, float x, float y, float radius, int count, SKColor color)
    {
        // Each ray is 180 / count degrees wide, half its share of the circle: 16 rays are 11.25
        // wide, with equal gaps.
        var ray = Shape.Polygon(default, Shape.Polar(radius, -90f / count), Shape.Polar(radius, 90f / count));
        canvas.Fill(ray.Around(count).At(x, y), Ink.Radial(color, color.Faded(0)));
    }

    public static float Between(this Random random, float least, float most) => float.Lerp(least, most, random.NextSingle());
}
