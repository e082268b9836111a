using System.Numerics;
using Tolmex.Engine.Input;

namespace Tolmex.Engine;

public partial class Node
{
    /// <summary>Whether the pointer stops at this node. Others let it through to what lies behind.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>While false, nothing in the node reacts; what blocks the pointer still does.</summary>
    public bool Interactive { get; set; } = true;

    public bool IsHovered { get; internal set => SetLook(ref field, value); }
    public bool IsPressed { get; internal set => SetLook(ref field, value); }

    internal bool Reacts => IsShown && Interactive && (Parent?.Reacts ?? true);

    protected internal virtual PointerShape PointerShape => PointerShape.Arrow;

    // Points and distances are in the node's own units.
    protected internal virtual void OnPress(Vector2 point)
    {
    }

    /// <summary>The pointer was pressed and released on this node, and no drag came between.</summary>
    protected internal virtual void OnTap()
    {
    }

    /// <summary>Asked of the pressed node and then of its ancestors, once the pointer has moved some way.</summary>
    protected internal virtual bool WantsDrag(Vector2 moved) => false;

    protected internal virtual void OnDrag(Vector2 point, Vector2 step)
    {
    }

    protected internal virtual void OnDragEnd()
    {
    }

    /// <summary>Answers whether the turn was used; if not, the parent is asked.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    internal Node? HitTest(Vector2 parentPoint)
    {
        if (!Visible || !Matrix3x2.Invert(Transform, out var inverse))
            return null;
        var point = Vector2.Transform(parentPoint, inverse);
        var isInside = LocalBounds.Contains(point.X, point.Y);
        if (!isInside && MaskRadius is not null)
            return null;
        for (var i = Children.Count - 1; i >= 0; i--)
        {
            if (Children[i].HitTest(point) is { } hit)
                return hit;
        }
        return isInside && BlocksInput ? this : null;
    }
}
