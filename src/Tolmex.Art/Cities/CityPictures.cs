/*
 * Paints a 200 by 372 card for each stake level, from the sky forward to the near towers and the
 * water, inside a rounded clip that cuts off whatever the scenery draws past the edges.
 */
using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Cities;

/// <summary>The lobby's city cards, with rounded corners and a dark foot for their texts.</summary>
internal static class CityPictures
{
    private const float Width = 200;
    private const float Height = 372;
    private const float Ground = 228;

    public static IEnumerable<(string, Picture)> All() => Enumerable.Range(0, City.StakeLevels)
        .Select(i => ($"city-{i}", Picture.Drawn(Width, Height, canvas => Paint(canvas, i))));

    private static void Paint(SKCanvas canvas, int index)
    {
        var city = City.All[index];
        // Seeding with the index repeats the same scenery on a repaint; reordering the steps below
        // would deal the random numbers differently.
        var scenery = new Scenery(canvas, city, Width, Ground, seed: index);
        using var card = canvas.Within(Shape.Box(0, 0, Width, Height, 18));
        scenery.Sky(city.Orb);
        scenery.FarTowers();
        scenery.Landmark(city.Landmark, Width / 2);
        scenery.NearTowers();
        scenery.Water(Height - Ground, shimmer: 22);
    }
}
