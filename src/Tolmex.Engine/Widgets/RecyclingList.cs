using System.Numerics;

namespace Tolmex.Engine.Widgets;

/// <summary>
/// A vertical list that keeps only the visible rows alive and refills them as they scroll. A row is as high as it turns out
/// once filled; until then it counts as high as the first one measured.
/// </summary>
public class RecyclingList<TItem, TRow>(Func<TRow> createRow, Action<TRow, TItem, int> fillRow) : ScrollView
    where TRow : Node
{
    private readonly Dictionary<int, TRow> _live = [];
    private readonly Stack<TRow> _spare = new();
    private float[] _heights = [];
    private float _usualHeight;
    private int? _wantedIndex;

    public IReadOnlyList<TItem> Items { get; private set; } = [];
    public float Gap { get; set => SetLayout(ref field, value); }

    /// <summary>A child that shows in place of the rows while there are none.</summary>
    protected Node? EmptyView { get; init; }

    /// <summary>Shows these items in place of the former ones, at the same scroll position.</summary>
    public void SetItems(IEnumerable<TItem> items)
    {
        Items = [.. items];
        _heights = new float[Items.Count];
        EmptyView?.Visible = Items.Count == 0;
        Recycle(keepFrom: 0, keepTo: 0);
        InvalidateLayout();
    }

    /// <summary>Puts the item at the top of the view, or as near as the end of the list allows.</summary>
    public void ScrollToIndex(int index)
    {
        _wantedIndex = index;
        InvalidateLayout();
    }

    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Zero;

    protected override void PlaceChildren(Vector2 inner)
    {
        // Measuring rows changes the length of the list, and with it which rows are in view: go on until it holds still.
        var passesLeft = 8;
        while (PlaceRows(inner) && --passesLeft > 0)
        {
        }
        _wantedIndex = null;
        EmptyView?.LayOut(inner);
        EmptyView?.PlaceIn(Padding.Start, inner);
    }

    /// <summary>Answers whether a row turned out to have another height than assumed.</summary>
    private bool PlaceRows(Vector2 inner)
    {
        if (_usualHeight == 0 && Items.Count > 0)
            _usualHeight = MeasuredRow(0, inner).OuterSize.Y;
        if (_wantedIndex is { } wanted)
            ScrollTo(TopOf(Math.Clamp(wanted, 0, Items.Count)));
        SetContentLength(TopOf(Items.Count) - Gap, inner);

        var (first, top) = (0, Padding.Top - Offset);
        for (; first < Items.Count && top + HeightOf(first) < 0; first++)
            top += HeightOf(first) + Gap;
        Recycle(first, Items.Count);

        var (index, hasChanged) = (first, false);
        for (; index < Items.Count && top < Size.Y; index++)
        {
            var row = MeasuredRow(index, inner);
            hasChanged |= HeightOf(index) != row.OuterSize.Y;
            _heights[index] = row.OuterSize.Y;
            row.PlaceIn(new(Padding.Left, top), inner with { Y = row.OuterSize.Y });
            top += row.OuterSize.Y + Gap;
        }
        Recycle(first, index);
        return hasChanged;
    }

    private float HeightOf(int index) => _heights[index] > 0 ? _heights[index] : _usualHeight;

    private float TopOf(int index)
    {
        var top = 0.0;
        for (var i = 0; i < index; i++)
            top += HeightOf(i) + Gap;
        return (float)top;
    }

    private TRow MeasuredRow(int index, Vector2 inner)
    {
        if (!_live.TryGetValue(index, out var row))
        {
            _live[index] = row = _spare.TryPop(out var spare) ? spare : Add(createRow());
            row.Visible = true;
            fillRow(row, Items[index], index);
        }
        row.LayOut(inner with { Y = float.PositiveInfinity });
        return row;
    }

    private void Recycle(int keepFrom, int keepTo)
    {
        foreach (var (index, row) in _live)
        {
            if (index >= keepFrom && index < keepTo)
                continue;
            _live.Remove(index);
            row.Visible = false;
            _spare.Push(row);
        }
    }
}
