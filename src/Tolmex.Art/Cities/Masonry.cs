using Tolmex.Art.Painting;

namespace Tolmex.Art.Cities;

/// <summary>The parts that landmarks are built from. Heights are negative y.</summary>
internal static class Masonry
{
    /// <summary>A symmetric building from its right half, stood at x.</summary>
    public static Shape Tower(string half, float x = 0, float scale = 1) => Shape.Symmetric(half).At(x, 0, scale);

    public static Shape Floors(float step, float left = -100, float right = 100) =>
        Shape.Svg($"M{left} 0H{right}").Grid(1, (int)(200 / step), 0, -step);

    /// <summary>A row of arched windows, centred on x, whose sills are at y.</summary>
    public static Shape Arches(float x, float y, int count, float step, float scale = 1) =>
        Shape.Svg("M-2.5 0V-8A2.5 2.5 0 0 1 2.5 -8V0Z").At(x - (count - 1) * step / 2, y, scale).Grid(count, 1, step, 0);

    public static Shape Onion(float x, float y, float scale) =>
        Shape.Symmetric("M0 -40H0.7L1 -29C4 -21 15 -19 15 -9Q15 -3 9 1H0Z").At(x, y, scale);

    public static Shape Palm(float x, float scale) =>
        (Shape.Svg("M-2.5 0Q3 -30 -1 -60H1.5Q7 -30 2.5 0Z") | Shape.Symmetric(
            "M0 -60Q14 -68 22 -48Q12 -59 0 -58ZM0 -60Q12 -78 25 -65Q12 -69 0 -58ZM0 -59Q1 -78 12 -80Q5 -71 1 -59Z"))
        .At(x, 0, scale);

    public static Shape Wheel(float x, float y, float radius) =>
        (Shape.Circle(0, 0, radius) + Shape.Circle(0, 0, radius - 4) + Shape.Svg($"M0 0V{radius}").Around(16)
            + $"M-14 {-y}L0 0L14 {-y}").At(x, y);

    public static Shape Cabins(float x, float y, float radius) => Shape.Circle(0, radius, 2.2f).Around(16).At(x, y);
}
