namespace Tolmex.App.UiKit;

/// <summary>A window with a menu of tabs on the left and, in a well on the right, the page of the selected one.</summary>
public abstract class TabbedWindow<TTab> : WindowController
    where TTab : struct, Enum
{
    private readonly Column _menu = new() { Gap = 10 };
    private readonly Dictionary<TTab, MenuButtonController> _buttons = [];

    protected TabbedWindow(string title)
        : base(title)
    {
        Body.Add(new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 20,
            Children = { new ScrollView { Width = Length.Auto, Children = { _menu } }, Page },
        });
    }

    public TTab SelectedTab { get; private set; }

    /// <summary>The well that holds the selected tab's widgets.</summary>
    protected Node Page { get; } = new() { Width = Length.Fill, Height = Length.Fill, Background = Theme.Boxes.Well };

    /// <summary>Selects the tab and builds its page anew. The former page is destroyed, and its work with it.</summary>
    public void ShowTab(TTab tab)
    {
        SelectedTab = tab;
        foreach (var (key, button) in _buttons)
            button.SetSelected(key.Equals(tab));
        Page.Children.Clear();
        Page.Add(CreatePage(tab));
    }

    public void ShowRedDot(TTab tab, bool show) => _buttons.GetValueOrDefault(tab)?.ShowRedDot(show);

    protected abstract Node CreatePage(TTab tab);

    protected virtual void OnTabButton(TTab tab) => ShowTab(tab);

    protected void SetTabs(params IEnumerable<(TTab Tab, string Text)> tabs)
    {
        _menu.Children.Clear();
        _buttons.Clear();
        foreach (var (tab, text) in tabs)
        {
            var button = _buttons[tab] = _menu.Add(new MenuButtonController { Clicked = () => OnTabButton(tab) });
            button.SetText(text);
            button.SetSelected(tab.Equals(SelectedTab));
        }
    }
}
