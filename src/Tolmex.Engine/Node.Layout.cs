using System.Numerics;
using Tolmex.Engine.Layout;

namespace Tolmex.Engine;

public partial class Node
{
    private bool _needsLayout = true;
    private Vector2 _room;
    private Vector2 _place;

    public Length Width { get; set => SetLayout(ref field, value); }
    public Length Height { get; set => SetLayout(ref field, value); }
    public Insets Margin { get; set => SetLayout(ref field, value); }
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>The point of the parent (or of the cell in a row, column or grid) that the node holds on to.</summary>
    public Anchor Anchor { get; set => SetLayout(ref field, value); } = Anchor.Center;

    /// <summary>The node's own point that lies on the anchor; the same point as the anchor unless set.</summary>
    public Anchor? Origin { get; set => SetLayout(ref field, value); }

    /// <summary>The size that the last layout gave.</summary>
    public Vector2 Size { get; private set; }

    internal Vector2 OuterSize => Size + Margin.Total;

    /// <summary>The size that the content needs within the room. By default children lie on top of each other.</summary>
    protected virtual Vector2 MeasureContent(Vector2 room)
    {
        var size = Vector2.Zero;
        foreach (var child in Children)
        {
            if (!child.Visible)
                continue;
            child.LayOut(room);
            size = Vector2.Max(size, new(child.Fills(0) ? 0 : child.OuterSize.X, child.Fills(1) ? 0 : child.OuterSize.Y));
        }
        return size;
    }

    protected virtual void PlaceChildren(Vector2 inner)
    {
        foreach (var child in Children)
        {
            if (child.Visible)
                child.PlaceIn(Padding.Start, inner);
        }
    }

    /// <summary>Sets a property that the layout depends on.</summary>
    protected void SetLayout<T>(ref T store, T value)
    {
        if (SetLook(ref store, value))
            InvalidateLayout();
    }

    protected internal void InvalidateLayout()
    {
        Stage.Invalidate();
        for (var node = this; node is not null; node = node.Parent)
            node._needsLayout = true;
    }

    internal bool Fills(int axis) => (axis == 0 ? Width : Height).IsFill;

    internal void LayOut(Vector2 room)
    {
        if (!_needsLayout && room == _room)
            return;
        _room = room;
        room = Vector2.Max(Vector2.Zero, room - Margin.Total);
        var limit = new Vector2(Width.Units ?? room.X, Height.Units ?? room.Y);
        var content = MeasureContent(Vector2.Max(Vector2.Zero, limit - Padding.Total)) + Padding.Total;
        Size = new(Width.Resolve(room.X, content.X), Height.Resolve(room.Y, content.Y));
        PlaceChildren(Vector2.Max(Vector2.Zero, Size - Padding.Total));
        _needsLayout = false;
    }

    internal void PlaceIn(Vector2 cellStart, Vector2 cell)
    {
        // A parent that is as large as its content knows only now how much there is to fill.
        LayOut(new(Fills(0) ? cell.X : _room.X, Fills(1) ? cell.Y : _room.Y));
        _place = cellStart + Anchor.Of(cell) - (Origin ?? Anchor).Of(OuterSize) + Margin.Start;
    }
}
