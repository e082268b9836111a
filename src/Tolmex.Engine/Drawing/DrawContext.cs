/*
 * Turns a node's draw calls into canvas operations, using the transform, alpha and brightness it
 * carries. Draw takes a ready image from the renderer's PictureCache and copies it pixel for pixel
 * when upright, or through the matrix otherwise. Within derives a nested context by combining its
 * values with these. Both clip methods save the canvas, so each needs a matching PopClip, and the
 * matrix is reset after use because upright draws work in plain pixels.
 */
using System.Numerics;
using SkiaSharp;

namespace Tolmex.Engine.Drawing;

/// <summary>Where and how strongly one node draws. Rectangles are in the node's own units.</summary>
public readonly struct DrawContext
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKCanvas _canvas;
    private readonly Renderer _renderer;
    private readonly Matrix3x2 _toPixels;
    private readonly float _alpha;
    private readonly float _brightness;

    internal DrawContext(SKCanvas canvas, Renderer renderer, Matrix3x2 toPixels, float alpha = 1, float brightness = 1) =>
        (_canvas, _renderer, _toPixels, _alpha, _brightness) = (canvas, renderer, toPixels, alpha, brightness);

    /// <summary>
    /// Matrix3x2 multiplies row vectors and SKMatrix column vectors, so M21 lands in the X row and
    /// M12 in the Y row.
    /// </summary>
    private SKMatrix Matrix =>
        new(_toPixels.M11, _toPixels.M21, _toPixels.M31, _toPixels.M12, _toPixels.M22, _toPixels.M32, 0, 0, 1);

    /// <summary>
    /// True when the transform only moves and scales by exactly the cache's scale, so the cached
    /// image already has its final pixel size.
    /// </summary>
    private bool IsUpright =>
        _toPixels.M12 == 0 && _toPixels.M21 == 0 && _toPixels.M11 == _renderer.Pictures.Scale && _toPixels.M22 == _toPixels.M11;

    public void Draw(Picture picture, SKRect place) => Draw(picture, place, SKColors.White);

    public void Draw(Picture picture, SKRect place, SKColor tint)
    {
        // The test includes the bleed, so a box just off the canvas still shows its shadow. Empty
        // places stop here, before the cache divides by their size.
        if (place.Width <= 0 || place.Height <= 0
            || _canvas.QuickReject(Matrix.MapRect(SKRect.Inflate(place, picture.Bleed, picture.Bleed))))
            return;
        var image = _renderer.Pictures.Get(picture, new(place.Width, place.Height), out var bleed);
        var paint = _renderer.PaintFor(tint, _alpha, _brightness);
        if (IsUpright)
        {
            // On whole pixels the picture stays crisp and the draw is a plain copy.
            var corner = Vector2.Round(Vector2.Transform(new(place.Left, place.Top), _toPixels) + new Vector2(0.01f));
            _canvas.DrawImage(image, corner.X - bleed, corner.Y - bleed, SKSamplingOptions.Default, paint);
            return;
        }
        // The bleed comes back in pixels but the place is in node units: 7 pixels at scale 2 are a
        // rim of 3.5.
        var rim = bleed / _renderer.Pictures.Scale;
        _canvas.SetMatrix(Matrix);
        _canvas.DrawImage(image, SKRect.Inflate(place, rim, rim), Smooth, paint);
        _canvas.ResetMatrix();
    }

    public void PushClip(SKRect area, float radius = 0)
    {
        _canvas.Save();
        _canvas.SetMatrix(Matrix);
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        _renderer.RoundRect.SetRect(area, radius, radius);
        _canvas.ClipRoundRect(_renderer.RoundRect, antialias: radius > 0);
        _canvas.ResetMatrix();
    }

    /// <summary>Clips to a share of a full turn about the area's centre, clockwise from the top.</summary>
    public void PushSectorClip(SKRect area, float share)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.MidY);
        // The oval reaches past the area's corners, so only the angle cuts. A share of 0.25 sweeps
        // 90 degrees, from the top to the right.
        builder.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * share, false);
        using var sector = builder.Detach();
        _canvas.Save();
        _canvas.SetMatrix(Matrix);
        _canvas.ClipPath(sector, antialias: true);
        _canvas.ResetMatrix();
    }

    public void PopClip() => _canvas.Restore();

    /// <summary>
    /// The nested transform applies first, then this one.
    /// </summary>
    internal DrawContext Within(Matrix3x2 transform, float alpha, float brightness) =>
        new(_canvas, _renderer, transform * _toPixels, _alpha * alpha, _brightness * brightness);
}
