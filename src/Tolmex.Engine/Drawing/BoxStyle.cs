/*
 * Paints a rounded box in layers from back to front: shadow, fill, gloss band, then border, each
 * left out when its property is unset. PictureCache calls Paint on a miss and keeps the pixels
 * under the record's value, so equal styles share one image per pixel size. Bleed tells the cache
 * how wide a rim the shadow needs.
 */
using System.Numerics;
using SkiaSharp;

namespace Tolmex.Engine.Drawing;

/// <summary>A rounded box that takes any size: the look of panels, rows and buttons.</summary>
public sealed record BoxStyle : Picture
{
    /// <summary>A radius that makes a pill or a circle of any box.</summary>
    public const float Round = 9999;

    public Brush? Fill { get; init; }
    public Brush? Border { get; init; }
    public float BorderWidth { get; init; } = 1;
    public float Radius { get; init; }

    /// <summary>The blur of the drop shadow; 0 for none.</summary>
    public float Shadow { get; init; }

    /// <summary>A highlight across the upper half.</summary>
    public bool Gloss { get; init; }

    public override Vector2 Size => Vector2.Zero;
    /// <summary>
    /// The blur's sigma is 0.8 of Shadow and fades out in about three sigmas, 2.4 × Shadow; the
    /// drop of 0.6 × Shadow makes the lower reach 3 × Shadow.
    /// </summary>
    public override float Bleed => Shadow * 3;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var box = SKRect.Create(size.X, size.Y);
        // At most half the shorter side, so Round on a 120 by 40 box gives 20, a pill.
        var radius = Math.Min(Radius, Math.Min(size.X, size.Y) / 2);
        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow * 0.8f);
            using var shadow = new SKPaint { Color = SKColors.Black.WithAlpha(110), MaskFilter = blur };
            canvas.DrawRoundRect(SKRect.Create(0, Shadow * 0.6f, size.X, size.Y), radius, radius, shadow);
        }
        if (Fill is not null)
        {
            using var fill = Fill.CreatePaint(box);
            canvas.DrawRoundRect(box, radius, radius, fill);
        }
        if (Gloss)
        {
            var band = new SKRect(radius / 4 + 2, 3, size.X - radius / 4 - 2, size.Y * 0.46f);
            using var gloss = new Brush(SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(20)).CreatePaint(band);
            canvas.DrawRoundRect(band, Math.Min(radius, band.Height / 2), Math.Min(radius, band.Height / 2), gloss);
        }
        if (Border is not null)
        {
            // A stroke straddles its path, so the path moves in by half the width to keep the
            // border inside the box.
            var inset = BorderWidth / 2;
            using var border = Border.CreatePaint(box);
            border.Style = SKPaintStyle.Stroke;
            border.StrokeWidth = BorderWidth;
            canvas.DrawRoundRect(SKRect.Inflate(box, -inset, -inset), radius - inset, radius - inset, border);
        }
    }
}
