using System.Numerics;
using SkiaSharp;
using Tolmex.Engine.Drawing;

namespace Tolmex.Engine;

public partial class Node
{
    /// <summary>The offset from the place that the layout gave. Like scale and rotation, it moves no other node.</summary>
    public Vector2 Position { get; set => SetLook(ref field, value); }

    /// <summary>About the node's centre. A negative part mirrors.</summary>
    public Vector2 Scale { get; set => SetLook(ref field, value); } = Vector2.One;

    /// <summary>Degrees clockwise about the node's centre.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    /// <summary>The opacity of the node and of everything in it.</summary>
    public float Alpha { get; set => SetLook(ref field, value); } = 1;

    /// <summary>Lightens (above 1) or darkens the node and everything in it.</summary>
    public float Brightness { get; set => SetLook(ref field, value); } = 1;

    /// <summary>Stretched behind the content.</summary>
    public Picture? Background { get; set => SetLook(ref field, value); }

    /// <summary>When set, the content is masked to the node's rectangle with corners of this radius.</summary>
    public float? MaskRadius { get; set => SetLook(ref field, value); }

    /// <summary>The node's centre in canvas units.</summary>
    public Vector2 CanvasCenter
    {
        get
        {
            Stage.UpdateLayout();
            return Vector2.Transform(Size / 2, CanvasTransform);
        }
    }

    /// <summary>The rectangle that the node covers on the canvas, in canvas units, as it is scaled and turned now.</summary>
    public SKRect CanvasBounds
    {
        get
        {
            Stage.UpdateLayout();
            var transform = CanvasTransform;
            var corners = new[] { Vector2.Zero, Size with { Y = 0 }, Size with { X = 0 }, Size }.Select(corner => Vector2.Transform(corner, transform)).ToList();
            return new(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
        }
    }

    internal SKRect LocalBounds => SKRect.Create(Size.X, Size.Y);

    private Matrix3x2 CanvasTransform => Parent is null ? Transform : Transform * Parent.CanvasTransform;

    private Matrix3x2 Transform => Scale == Vector2.One && Rotation == 0
        ? Matrix3x2.CreateTranslation(_place + Position)
        : Matrix3x2.CreateScale(Scale, Size / 2)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), Size / 2)
            * Matrix3x2.CreateTranslation(_place + Position);

    public Vector2 ToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(CanvasTransform, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.Zero;

    /// <summary>Draws the node's own content, over its background and under its children.</summary>
    protected virtual void Draw(in DrawContext context)
    {
    }

    /// <summary>Sets a property that changes only what is drawn, and answers whether it changed.</summary>
    protected bool SetLook<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;
        store = value;
        if (IsShown)
            Stage.Invalidate();
        return true;
    }

    protected virtual float Opacity => Alpha;
    protected virtual float Light => Brightness;

    internal void DrawTree(in DrawContext parent)
    {
        if (!Visible || Opacity <= 0 || Scale.X == 0 || Scale.Y == 0)
            return;
        var context = parent.Within(Transform, Opacity, Light);
        if (Background is not null)
            context.Draw(Background, LocalBounds);
        if (MaskRadius is { } radius)
            context.PushClip(LocalBounds, radius);
        Draw(context);
        foreach (var child in Children)
            child.DrawTree(context);
        if (MaskRadius is not null)
            context.PopClip();
    }
}
