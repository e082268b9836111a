namespace Tolmex.App.UiKit;

/// <summary>The game's recycled list. While it is empty it says so.</summary>
public class ItemList<TItem, TRow> : RecyclingList<TItem, TRow>
    where TRow : Node
{
    private readonly Label _emptyLabel;

    public ItemList(string emptyText, Func<TRow> createRow, Action<TRow, TItem, int> fillRow)
        : base(createRow, fillRow)
    {
        Thumb = Theme.Boxes.ScrollThumb;
        Padding = 12;
        Gap = 10;
        _emptyLabel = new(emptyText, Theme.Type.Body with { Fill = Theme.Colors.Quiet }) { Wrap = true };
        EmptyView = Add(_emptyLabel);
    }

    public string EmptyText
    {
        get => _emptyLabel.Text;
        set => _emptyLabel.Text = value;
    }

    // While the spinner says the rows are on their way, "none" would be premature.
    protected override void Update()
    {
        base.Update();
        _emptyLabel.Alpha = UIManager.InstanceOrNull?.IsSpinnerShown == true ? 0 : 1;
    }
}
