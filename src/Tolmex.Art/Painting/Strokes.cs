using SkiaSharp;

namespace Tolmex.Art.Painting;

/// <summary>The basic acts of painting: fill, outline, shadow, clip and move.</summary>
internal static class Strokes
{
    public static void Fill(this SKCanvas canvas, Shape shape, Ink ink)
    {
        using var paint = new SKPaint();
        canvas.Draw(shape, ink, paint);
    }

    public static void Stroke(this SKCanvas canvas, Shape shape, Ink ink, float width)
    {
        using var paint = new SKPaint();
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.Draw(shape, ink, paint);
    }

    /// <summary>A fill with an edge that shows only outside it.</summary>
    public static void Edged(this SKCanvas canvas, Shape shape, Ink fill, Ink edge, float width)
    {
        canvas.Stroke(shape, edge, width * 2);
        canvas.Fill(shape, fill);
    }

    /// <summary>A blurred shadow. Blurs are slow over large areas; use <see cref="Lights.Glow"/> there.</summary>
    public static void Shadow(this SKCanvas canvas, Shape shape, float blur, float drop, float opacity = 0.45f)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { MaskFilter = filter };
        canvas.Draw(shape.At(0, drop), Colors.Black(opacity), paint);
    }

    /// <summary>Moves the origin until the result is disposed.</summary>
    public static IDisposable At(this SKCanvas canvas, float x, float y, float scale = 1, float degrees = 0)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.RotateDegrees(degrees);
        return restore;
    }

    /// <summary>Confines painting to a shape until the result is disposed.</summary>
    public static IDisposable Within(this SKCanvas canvas, Shape shape)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        using var path = shape.ToPath();
        canvas.ClipPath(path, antialias: true);
        return restore;
    }

    private static void Draw(this SKCanvas canvas, Shape shape, Ink ink, SKPaint paint)
    {
        using var path = shape.ToPath();
        paint.IsAntialias = true;
        ink.Load(paint, path);
        canvas.DrawPath(path, paint);
    }
}
