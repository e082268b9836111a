/*
 * Draws one cup per city, named by the city's place in the list, which also decides its metal and
 * its bowl. Painting runs from the landmark through handles, bowl and lid to the plinth, so that
 * each part hides the joint of the one before. Reordering the cities therefore changes names,
 * metals and bowls together.
 */
using SkiaSharp;
using Tolmex.Art.Cities;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Awards;

/// <summary>A cup for each city with its landmark cast on the lid, so that even its silhouette names the city.</summary>
internal static class TrophyPictures
{
    private static readonly Shape[] Bowls =
    [
        Shape.Symmetric("M0 76H40Q40 108 7 114Q3 122 9 127L21 133H0Z"),
        Shape.Symmetric("M0 76H40Q30 84 31 96Q30 112 6 116V121H11V125H7L22 133H0Z"),
        Shape.Symmetric("M0 76H40L27 106L6 116L9 122L5 126L22 133H0Z"),
    ];

    public static IEnumerable<(string, Picture)> All() =>
        City.All.Select((city, i) => ($"trophy-{i}", Picture.Drawn(128, 160, canvas => Paint(canvas, city, i))));

    private static void Paint(SKCanvas canvas, City city, int index)
    {
        // Cities 0 to 3 get bronze, 4 to 8 silver, and from 9 on gold.
        var metal = index < 4 ? Metal.Bronze : index < 9 ? Metal.Silver : Metal.Gold;
        using var centred = canvas.At(64, 0);
        // The landmark stands at y 73, just below the top of the lid at 72, so the lid painted
        // later hides its foot.
        using (canvas.At(0, 73, 0.365f))
            city.Landmark.PaintCast(canvas, metal);

        var handles = Shape.Svg("M35 84C60 72 60 104 23 107").Paired();
        canvas.Stroke(handles, metal.Deep, 6);
        // The narrower stroke leaves 0.9 of the deep metal showing along both edges.
        canvas.Stroke(handles, metal.Face, 4.2f);
        canvas.Edged(Bowls[index % Bowls.Length], metal.Turned, metal.Deep, 0.8f);
        canvas.Edged(Shape.Box(-43, 72, 86, 6, 3), metal.Turned, metal.Deep, 0.8f);
        canvas.Edged(Shape.Circle(0, 95, 10), Ink.Down(city.Zenith.Lighter(0.1f), city.Horizon), metal.Hollow, 2);
        canvas.Fill(Figures.Star.At(0, 95.5f, 6.5f), Colors.White(0.95f));

        var stone = city.Zenith.Mixed(city.Middle, 0.6f);
        canvas.Fill("M-27 133H27L31 153H-31Z", Ink.Across(stone.Darker(0.3f), stone.Lighter(0.15f), stone, stone.Darker(0.5f)));
        canvas.Edged(Shape.Box(-35, 153, 70, 5, 2), metal.Turned, metal.Deep, 0.6f);
        canvas.Fill(Shape.Box(-15, 139, 30, 9, 2), metal.Sheen);
    }
}
