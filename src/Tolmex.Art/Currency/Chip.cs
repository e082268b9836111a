/*
 * Paints casino chips from four values: three colours and the number of spots. PaintTop draws the
 * face seen from above. PaintSide puts that face, squashed by Tilt, on the rim from PaintEdge, and
 * PaintStack piles rims with one full chip on top. The same turn goes to rim and face, so their
 * spots line up.
 */
using SkiaSharp;
using Tolmex.Art.Painting;

namespace Tolmex.Art.Currency;

/// <summary>A chip design, painted round the origin with a radius of 48 and its middle free for a label.</summary>
internal sealed record Chip(SKColor Body, SKColor Spots, SKColor Middle, int SpotCount)
{
    public static readonly Chip Red = Plain(0xFFD01F38);
    public static readonly Chip Blue = Plain(0xFF1F66D0);
    public static readonly Chip Green = Plain(0xFF159457);
    public static readonly Chip Black = Plain(0xFF25223A);
    public static readonly Chip Purple = Plain(0xFF7A42E8);
    public static readonly Chip Golden = new(0xFFE2AE3F, 0xFF25223A, 0xFF25223A, 8);

    private const float Radius = 48;
    private const float Thickness = 11;
    private const float Tilt = 0.52f;

    public static Chip Plain(SKColor body) => new(body, 0xFFF8F5EE, body.Darker(0.18f), 8);

    public static Chip Gilded(SKColor body) => new(body.Darker(0.2f), 0xFFFFD873, body.Darker(0.5f), 6);

    public static Chip Neon(SKColor glow) => new(glow.Darker(0.8f), glow.Lighter(0.45f), glow.Darker(0.2f), 12);

    public void PaintTop(SKCanvas canvas, float turn = 0)
    {
        var disc = Shape.Circle(0, 0, Radius);
        // Half a spot's width in degrees: eight spots give 9.75 each way. The spots together cover
        // 156 degrees whatever their count.
        var half = 78f / SpotCount;
        // The outer corners lie at 52, beyond the radius of 48, so the straight outer edge stays
        // outside the disc and the clip gives it a round rim.
        var spot = Shape.Polygon(Shape.Polar(37, -half), Shape.Polar(52, -half), Shape.Polar(52, half), Shape.Polar(37, half));
        canvas.Fill(disc, Ink.Down(Body.Lighter(0.14f), Body.Darker(0.12f)));
        using (canvas.Within(disc))
            canvas.Fill(spot.Around(SpotCount, turn), Spots);
        // Half a step of turn, 22.5 degrees for eight spots, sets the diamonds between the spots.
        canvas.Fill(Figures.Diamond.At(0, -42, 2.8f).Around(SpotCount, turn + 180f / SpotCount), Spots.Faded(0.75f));
        canvas.Fill(Shape.Circle(0, 0, 34), Ink.Down(Body.Darker(0.45f), Body.Lighter(0.3f)));
        canvas.Fill(Shape.Circle(0, 0, 32.5f), Ink.Spot(0.5f, 0.3f, 0.7f, Middle.Lighter(0.1f), Middle.Darker(0.16f)));
        canvas.Stroke(Shape.Svg("M-2.2 -29.5H2.2").Around(24, turn), Spots.Faded(0.7f), 1.2f);
        canvas.Stroke(Shape.Circle(0, 0, Radius - 0.6f), Ink.Down(Colors.White(0.5f), Colors.Black(0.35f)), 1.3f);
    }

    /// <summary>The chip lying on the table: the origin is the middle of its top, and its edge hangs below.</summary>
    public void PaintSide(SKCanvas canvas, float turn = 0)
    {
        PaintEdge(canvas, turn);
        using var tilted = canvas.At(0, 0);
        canvas.Scale(1, Tilt);
        PaintTop(canvas, turn);
        // Golden has the same colour for spots and middle, so its spade falls back to the body
        // colour to stay visible.
        canvas.Fill(Figures.Spade.At(0, 0, 16), (Spots == Middle ? Body : Spots).Faded(0.85f));
    }

    /// <summary>A slightly untidy stack whose lowest chip lies at the given point.</summary>
    public void PaintStack(SKCanvas canvas, float x, float y, float scale, int count)
    {
        using var placed = canvas.At(x, y, scale);
        canvas.Glow(Shape.Oval(0, 16, 66, 36), Colors.Black(0.9f));
        for (var i = 0; i < count; i++)
        {
            // The sine shifts a chip by at most 2 sideways, and x acts as its phase, so stacks at
            // different places lean differently. A repaint at the same x gives the same stack.
            using var layer = canvas.At(2 * MathF.Sin(i * 2.4f + x), -i * Thickness);
            // Lower chips need just a rim and a plain top, since the chip above covers nearly all
            // of their face.
            if (i < count - 1)
                PaintEdge(canvas, i * 19 + x);
            else
                PaintSide(canvas, i * 19 + x);
        }
    }

    private void PaintEdge(SKCanvas canvas, float turn)
    {
        const float depth = Radius * Tilt;
        Shape edge = $"M{-Radius} 0V{Thickness}A{Radius} {depth} 0 0 0 {Radius} {Thickness}V0Z";
        canvas.Fill(edge, Body);
        using (canvas.Within(edge))
        {
            for (var i = 0; i < SpotCount; i++)
            {
                var angle = turn + i * 360f / SpotCount;
                var (from, to) = (Shape.Polar(Radius, angle + 78f / SpotCount), Shape.Polar(Radius, angle - 78f / SpotCount));
                // Spots on the far half are skipped because the chip hides them; y grows
                // downwards, so a positive sum means the near side.
                if (from.Y + to.Y > 0)
                    canvas.Fill(Shape.Box(from.X, 0, to.X - from.X, depth + Thickness), Spots);
            }
        }

        canvas.Fill(edge, Ink.Across(Colors.Black(0.45f), Colors.Black(0.05f), Colors.Black(0.2f), Colors.Black(0.55f)));
        canvas.Stroke(edge, Body.Darker(0.6f).Faded(0.7f), 1);
        // The oval goes last to close the top, and its colour shows where the chip above is
        // shifted aside.
        canvas.Fill(Shape.Oval(0, 0, Radius, depth), Body);
    }
}
