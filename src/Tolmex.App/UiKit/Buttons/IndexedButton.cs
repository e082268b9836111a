namespace Tolmex.App.UiKit;

/// <summary>One of several like buttons, which tells its owner its index.</summary>
public abstract class IndexedButton(BoxStyle look) : TextButton(look: look)
{
    public int index;
    public Action<int>? ClickEvent;

    public void SetIndex(int index) => this.index = index;

    public abstract void SetSelected(bool selected);

    protected override void OnClick()
    {
        base.OnClick();
        ClickEvent?.Invoke(index);
    }
}
