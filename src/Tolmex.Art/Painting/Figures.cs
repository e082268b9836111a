namespace Tolmex.Art.Painting;

/// <summary>Emblems that many families use. Each is centred on the origin and reaches about 1 from it.</summary>
internal static class Figures
{
    private const float Unit = 1f / 50;

    public static readonly Shape Spade = FromHalf(
        "M0 -50C12 -30 46 -14 46 12C46 36 16 42 4 24C5 36 9 44 17 50H0Z");

    public static readonly Shape Heart = FromHalf("M0 -25C8 -52 48 -50 48 -17C48 10 16 26 0 48Z");

    public static readonly Shape Club = FromHalf(
        Shape.Circle(0, -26, 23) | Shape.Circle(26, 11, 23) | "M0 -10H12L4 18C5 34 9 44 17 50H0Z");

    public static readonly Shape Diamond = FromHalf("M0 -52Q17 -23 40 0Q17 23 0 52Z");

    public static readonly Shape Glint = FromHalf("M0 -50Q4 -4 50 0Q4 4 0 50Z");

    public static readonly Shape Star = Shape.Star(5, 1, 0.45f);

    public static readonly Shape Crown = FromHalf(
        Shape.Svg("M0 -34L19 -2L44 -22L35 24H0Z") | Shape.Box(0, 29, 35, 9) | Shape.Circle(0, -36, 7) | Shape.Circle(44, -24, 6));

    /// <summary>Two sprays of laurel, open at the top.</summary>
    public static readonly Shape Laurel = Shape.Repeat(7, i =>
        Shape.Svg("M0 0Q3 -10 14 -9Q11 0 0 0ZM0 0Q10 0 13 8Q3 9 0 0Z").At(0, 44, 1 - i * 0.03f).At(0, 0, Unit, -8 - i * 18))
        .Paired();

    /// <summary>In the order of the card codes.</summary>
    public static readonly IReadOnlyList<Shape> Suits = [Spade, Heart, Club, Diamond];

    private static Shape FromHalf(Shape half) => Shape.Symmetric(half).At(0, 0, Unit);
}
