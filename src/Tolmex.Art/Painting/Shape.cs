using SkiaSharp;

namespace Tolmex.Art.Painting;

/// <summary>
/// A recipe for an outline. It holds no native memory, so shapes are shared freely; SVG path data converts to one.
/// </summary>
internal sealed class Shape(Func<SKPath> build)
{
    public static readonly Shape None = new(() => new SKPath());

    public static implicit operator Shape(string pathData) => Svg(pathData);

    /// <summary>The area that either shape covers.</summary>
    public static Shape operator |(Shape left, Shape right) => left.Combined(right, SKPathOp.Union);

    public static Shape operator -(Shape left, Shape right) => left.Combined(right, SKPathOp.Difference);

    /// <summary>Both outlines as they stand, for lines and for parts that do not overlap.</summary>
    public static Shape operator +(Shape left, Shape right) => All([left, right]);

    public static Shape All(IEnumerable<Shape> shapes) => Built(builder =>
    {
        foreach (var shape in shapes)
        {
            using var path = shape.ToPath();
            builder.AddPath(path, SKPathAddMode.Append);
        }
    });

    public static Shape Repeat(int count, Func<int, Shape> shape) => All(Enumerable.Range(0, count).Select(shape));

    public static Shape Svg(string pathData) =>
        new(() => SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Not path data: {pathData}"));

    /// <summary>A symmetric figure from its right half, which is drawn against the line x = 0.</summary>
    public static Shape Symmetric(Shape half) => half | half.Flipped();

    public static Shape Box(float x, float y, float width, float height, float corner = 0) =>
        Built(builder => builder.AddRoundRect(SKRect.Create(x, y, width, height), corner, corner, SKPathDirection.Clockwise));

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        Built(builder => builder.AddOval(new(x - radiusX, y - radiusY, x + radiusX, y + radiusY), SKPathDirection.Clockwise));

    public static Shape Polygon(params SKPoint[] corners) => Built(builder => builder.AddPoly(corners, true));

    /// <summary>A star round the origin with one point straight up.</summary>
    public static Shape Star(int points, float outer, float inner) =>
        Polygon([.. Enumerable.Range(0, points * 2).Select(i => Polar(i % 2 == 0 ? outer : inner, i * 180f / points))]);

    /// <summary>The point at a distance from the origin, in degrees clockwise from straight up.</summary>
    public static SKPoint Polar(float distance, float degrees) =>
        new(distance * float.SinPi(degrees / 180), -distance * float.CosPi(degrees / 180));

    public Shape At(float x, float y, float scale = 1, float degrees = 0) =>
        Transformed(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateScaleTranslation(scale, scale, x, y)));

    public Shape Stretched(float x, float y) => Transformed(SKMatrix.CreateScale(x, y));

    public Shape Flipped() => Stretched(-1, 1);

    /// <summary>This shape and its mirror image across the line x = 0.</summary>
    public Shape Paired() => this + Flipped();

    /// <summary>Copies of this shape, turned evenly round the origin.</summary>
    public Shape Around(int count, float startDegrees = 0) => Repeat(count, i => At(0, 0, 1, startDegrees + i * 360f / count));

    public Shape Grid(int columns, int rows, float stepX, float stepY) =>
        Repeat(columns * rows, i => At(i % columns * stepX, i / columns * stepY));

    /// <summary>A new path, which the caller disposes.</summary>
    public SKPath ToPath() => build();

    private static Shape Built(Action<SKPathBuilder> add) => new(() =>
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return builder.Detach();
    });

    private Shape Transformed(SKMatrix matrix) => Built(builder =>
    {
        using var path = ToPath();
        builder.AddPath(path, in matrix, SKPathAddMode.Append);
    });

    private Shape Combined(Shape other, SKPathOp operation) => new(() =>
    {
        using var left = ToPath();
        using var right = other.ToPath();
        using var combined = left.Op(right, operation);

        // The result is filled even-odd, a rule that is lost, holes and all, when it is added to another path.
        return combined?.ToWinding() ?? throw new InvalidOperationException("The shapes cannot be combined.");
    });
}
