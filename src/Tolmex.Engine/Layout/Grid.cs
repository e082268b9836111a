/*
 * Lays visible children out in cells as large as the largest child. MeasureContent stores the cell
 * size that PlaceChildren reads, so measuring must come first.
 */
using System.Numerics;

namespace Tolmex.Engine.Layout;

/// <summary>Children in equal cells, row after row. A grid with a width of its own shares it among the columns.</summary>
public class Grid(int columns) : Node
{
    private Vector2 _cell;

    public float Gap { get; set => SetLayout(ref field, value); }

    protected override Vector2 MeasureContent(Vector2 room)
    {
        // One gap fewer than columns: room 320 with gap 10 and 3 columns gives 330 / 3 - 10 = 100.
        var share = (room.X + Gap) / columns - Gap;
        _cell = new(Width == Length.Auto ? 0 : share, 0);
        var count = 0;
        foreach (var child in Children)
        {
            if (!child.Visible)
                continue;
            child.LayOut(new(share, float.PositiveInfinity));
            _cell = Vector2.Max(_cell, child.OuterSize);
            count++;
        }
        // Rows round up: 7 children in 3 columns make 3 rows.
        var cells = new Vector2(Math.Min(count, columns), (count + columns - 1) / columns);
        // Without children the sum is minus one gap, hence the floor at zero.
        return Vector2.Max(Vector2.Zero, cells * (_cell + new Vector2(Gap)) - new Vector2(Gap));
    }

    protected override void PlaceChildren(Vector2 inner)
    {
        var index = 0;
        foreach (var child in Children)
        {
            if (!child.Visible)
                continue;
            child.PlaceIn(Padding.Start + new Vector2(index % columns, index / columns) * (_cell + new Vector2(Gap)), _cell);
            index++;
        }
    }
}
