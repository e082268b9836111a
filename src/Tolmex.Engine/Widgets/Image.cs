/*
 * Sizes a picture in layout and paints it in the box the node then has. MeasureContent asks for a
 * size that keeps the picture's proportions. Draw works from the actual size: Place finds the
 * rectangle for the picture, and Clip limits what shows of it.
 */
using System.Numerics;
using SkiaSharp;
using Tolmex.Engine.Drawing;

namespace Tolmex.Engine.Widgets;

/// <summary>Shows a picture, at its natural size unless given a width or a height.</summary>
public class Image : Node
{
    public Image(Picture? picture = null) => Picture = picture;

    /// <summary>An image that fits the picture into a square.</summary>
    public Image(Picture? picture, float size)
        : this(picture) => Width = Height = size;

    public Picture? Picture { get; set => SetLayout(ref field, value); }

    /// <summary>Multiplies the picture's colours.</summary>
    public SKColor Tint { get; set => SetLook(ref field, value); } = SKColors.White;

    public ImageFit Fit { get; set => SetLook(ref field, value); }
    public FillMethod FillMethod { get; set => SetLook(ref field, value); }

    /// <summary>The share of the picture that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => SetLook(ref field, value); } = 1;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var content = base.MeasureContent(room);
        if (Picture is not { Size: { X: > 0, Y: > 0 } natural })
            return content;
        // A given width sets the scale and goes before a given height: 200 by 100 with a width of
        // 50 scales by 0.25 to 50 by 25.
        return natural * (Width.Units / natural.X ?? Height.Units / natural.Y ?? 1);
    }

    protected override void Draw(in DrawContext context)
    {
        if (Picture is null || FillAmount <= 0)
            return;
        // Cover lets the picture stick out of the box, so it needs the clip even when full.
        var isClipped = FillAmount < 1 || Fit == ImageFit.Cover;
        if (isClipped)
            Clip(context, Math.Min(1, FillAmount));
        context.Draw(Picture, Place(Picture.Size), Tint);
        if (isClipped)
            context.PopClip();
    }

    private void Clip(in DrawContext context, float share)
    {
        if (FillMethod == FillMethod.Clockwise && share < 1)
            context.PushSectorClip(LocalBounds, share);
        else if (FillMethod == FillMethod.FromBottom)
            context.PushClip(new(0, Size.Y * (1 - share), Size.X, Size.Y));
        else
            context.PushClip(new(0, 0, Size.X * share, Size.Y));
    }

    private SKRect Place(Vector2 natural)
    {
        if (Fit == ImageFit.Stretch || natural == Vector2.Zero)
            return LocalBounds;
        var ratio = Size / natural;
        // For 200 by 100 in a square of 100 the ratios are 0.5 and 1: Contain gives 100 by 50,
        // Cover 200 by 100 from x = -50.
        var size = natural * (Fit == ImageFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        return SKRect.Create((Size.X - size.X) / 2, (Size.Y - size.Y) / 2, size.X, size.Y);
    }
}
