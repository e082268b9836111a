/*
 * Paints the layers round a landmark onto the canvas it is given, using the city's colours.
 * Callers go from back to front: Sky, FarTowers, Landmark, NearTowers, then Water, since later
 * layers cover earlier ones. Sky, the towers and the water draw from one seeded Random, so the
 * order and number of draws decide the picture. Shapes may pass the sides, and clipping is left to
 * the caller.
 */
using SkiaSharp;
using Tolmex.Art.Painting;

namespace Tolmex.Art.Cities;

/// <summary>Paints what surrounds a landmark, from the top left corner down to a ground line.</summary>
internal sealed class Scenery(SKCanvas canvas, City city, float width, float ground, int seed)
{
    private static readonly SKColor Night = 0xFF0D0A22;
    private static readonly SKColor Moonlight = 0xFFFFF3D0;

    private readonly Random _random = new(seed);

    public void Sky(SKPoint orb)
    {
        canvas.Fill(Shape.Box(0, 0, width, ground), Ink.Down(city.Zenith, city.Middle, city.Horizon));
        // A width of 200 gives 50 stars at night and 17 by day.
        for (var i = 0; i < width / (city.IsNight ? 4 : 12); i++)
        {
            // Stopping at 0.55 keeps the opacity below positive: 0.9 - 0.55 * 1.5 = 0.075, so
            // stars fade out towards the horizon.
            var height = _random.Between(0, 0.55f);
            var star = Shape.Circle(_random.Between(0, width), height * ground, _random.Between(0.35f, 0.95f));
            canvas.Fill(star, Colors.White(0.9f - height * 1.5f));
        }

        canvas.Glow(orb.X, orb.Y, city.IsNight ? 44 : 72, Moonlight.Mixed(city.Horizon, 0.4f).Faded(city.IsNight ? 0.3f : 0.7f));
        // At night a smaller, shifted circle is cut from the disc, which leaves a crescent.
        var disc = city.IsNight ? Shape.Circle(0, 0, 13) - Shape.Circle(6, -4, 11.5f) : Shape.Circle(0, 0, 21);
        canvas.Fill(disc.At(orb.X, orb.Y), Ink.Down(Moonlight, Moonlight.Mixed(city.Horizon, 0.35f)));
        for (var i = 0; i < width / 40; i++)
        {
            var (x, y) = (_random.Between(0, width), _random.Between(0.3f, 0.7f) * ground);
            canvas.Glow(Shape.Oval(x, y, _random.Between(40, 70), _random.Between(4, 8)), city.Horizon.Lighter(0.4f).Faded(0.4f));
        }
    }

    public void FarTowers()
    {
        Towers(36, 84, city.Horizon.Mixed(city.Middle, 0.75f).Faded(0.7f), litShare: 0);
        Towers(22, 56, city.Middle.Mixed(city.Zenith, 0.65f), litShare: 0.22f);
    }

    public void Landmark(Landmark landmark, float x, float scale = 1)
    {
        using (canvas.At(x, ground, scale))
            landmark.Paint(canvas, city.Zenith.Mixed(city.Middle, 0.3f));
    }

    public void NearTowers() => Towers(7, 21, city.Zenith.Darker(0.6f), litShare: 0.45f);

    /// <summary>The harbour below the ground line, which darkens until text can stand on it.</summary>
    public void Water(float depth, float shimmer)
    {
        // The half unit of overlap hides a seam between the towers' feet and the water.
        canvas.Fill(Shape.Box(0, ground - 0.5f, width, depth + 1), Night);
        canvas.Fill(Shape.Box(0, ground, width, shimmer * 2),
            Ink.Down(city.Middle.Faded(0.6f), city.Zenith.Faded(0.3f), Night.Faded(0)));
        for (var i = 0; i < width * shimmer / 70; i++)
        {
            var far = _random.NextSingle();
            var ripple = Shape.Oval(_random.Between(0, width), ground + 1 + far * shimmer, _random.Between(3, 11), 0.55f);
            // The squared falloff dims distant ripples fast: halfway down the shimmer the opacity
            // is 0.5 * 0.25 = 0.125.
            canvas.Fill(ripple, (i % 2 == 0 ? Metal.Gold.Light : city.Horizon).Faded(0.5f * (1 - far) * (1 - far)));
        }
    }

    /// <summary>Mirrors a landmark in the water, fading with depth.</summary>
    public void Reflection(Landmark landmark, float x, float scale)
    {
        using var placed = canvas.At(x, ground, scale);
        // The negative scale flips the landmark below the ground line and squashes it. Its
        // gradient flips too, so the opaque end meets the shore.
        canvas.Scale(1, -0.45f);
        canvas.Fill(landmark.Body | landmark.Trim, Ink.Down(landmark.Stone.Faded(0), landmark.Stone.Faded(0.2f)));
    }

    private void Towers(float lowest, float highest, SKColor color, float litShare)
    {
        using var lamp = new SKPaint { IsAntialias = true };
        for (float x = -4; x < width;)
        {
            // A tower is 14, 18 or 22 wide, which fits three, four or five windows in a row at a
            // spacing of 4.
            var (span, height) = (_random.Next(3, 6) * 4 + 2, _random.Between(lowest, highest));
            canvas.Fill(Shape.Box(x, ground - height, span + 0.4f, height), color);
            if (_random.Next(3) == 0)
                canvas.Fill(Shape.Box(x + 4, ground - height - 3.5f, span - 8, 4), color);
            for (var y = ground - height + 3; y < ground - 3; y += 5)
            {
                for (var left = x + 2.2f; left < x + span - 2; left += 4)
                {
                    // The brightness is drawn even for a dark window, so changing litShare leaves
                    // the later random numbers as they were.
                    lamp.Color = Metal.Gold.Light.Faded(_random.Between(0.3f, 0.9f));
                    if (_random.NextSingle() < litShare)
                        canvas.DrawRect(left, y, 1.6f, 2.2f, lamp);
                }
            }

            x += span;
        }
    }
}
