using System.Numerics;

namespace Tolmex.Engine.Layout;

/// <summary>
/// Children one after another. Those that fill share what the others leave; across the stack each follows its anchor.
/// A negative gap makes them overlap, as a hand of cards does.
/// </summary>
public abstract class Stack(int axis) : Node
{
    public float Gap { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children stand when they leave room: 0 at the start, 0.5 in the middle, 1 at the end.</summary>
    public float Justify { get; set => SetLayout(ref field, value); }

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var (used, fillers) = (-Gap, 0);
        foreach (var child in Children)
        {
            if (!child.Visible)
                continue;
            used += Gap;
            if (child.Fills(axis) && float.IsFinite(room[axis]))
            {
                fillers++;
                continue;
            }
            child.LayOut(room.WithElement(axis, Math.Max(0, room[axis] - used)));
            used += child.OuterSize[axis];
        }

        var across = 0f;
        foreach (var child in Children)
        {
            if (child.Visible && fillers > 0 && child.Fills(axis))
                child.LayOut(room.WithElement(axis, Math.Max(0, room[axis] - used) / fillers));
            if (child.Visible && !child.Fills(1 - axis))
                across = Math.Max(across, child.OuterSize[1 - axis]);
        }
        return new Vector2(across).WithElement(axis, fillers > 0 ? room[axis] : Math.Max(0, used));
    }

    protected override void PlaceChildren(Vector2 inner)
    {
        var length = -Gap;
        foreach (var child in Children)
            length += child.Visible ? child.OuterSize[axis] + Gap : 0;

        var next = (inner[axis] - length) * Justify;
        foreach (var child in Children)
        {
            if (!child.Visible)
                continue;
            var cell = inner.WithElement(axis, child.OuterSize[axis]);
            child.PlaceIn(Padding.Start + Vector2.Zero.WithElement(axis, next), cell);
            next += cell[axis] + Gap;
        }
    }
}
