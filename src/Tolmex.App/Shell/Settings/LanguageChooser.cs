namespace Tolmex.App.Shell.SettingsScreens;

/// <summary>A small window with three choices, of which the one in use is gold and ticked. It reports whether a choice was made.</summary>
public abstract class LanguageChooser : WindowController
{
    /// <summary>Raised by a choice (always true) and by the close button (whether a choice was made since the window opened).</summary>
    public new Action<bool>? CloseEvent;

    public bool hasChanged;

    private readonly SimpleButtonController[] _buttons = new SimpleButtonController[3];
    private readonly Node[] _ticks = new Node[3];

    protected LanguageChooser(string title)
        : base(title, width: 520, height: null)
    {
        var column = Body.Add(new Column { Gap = 14, Margin = new(0, 12, 0, 16) });
        for (var tag = 0; tag < _buttons.Length; tag++)
        {
            var button = _buttons[tag] = column.Add(new SimpleButtonController { Width = 320, Height = 60 });
            button.SetIndex(tag);
            button.ClickEvent = OnButton;
            _ticks[tag] = button.Add(new Node
            {
                Name = "Chosen",
                Width = 32,
                Height = 32,
                Anchor = Anchor.Right,
                Margin = new(0, 0, 16, 0),
                Background = Theme.Boxes.ConfirmButton,
                Interactive = false,
                Children = { new Image(Glyphs.Check, 20) { Tint = Theme.Colors.Text } },
            });
        }
    }

    public void HideCloseButton() => CloseButton.Visible = false;

    public void OnButton(int tag)
    {
        if (tag is >= 0 and <= 2)
            Choose(tag);
        hasChanged = true;
        CloseEvent?.Invoke(true);
    }

    public void OnCloseButton() => CloseEvent?.Invoke(hasChanged);

    /// <summary>The choice in use, as it is marked.</summary>
    public int ChosenTag => Array.FindIndex(_ticks, tick => tick.Visible);

    /// <summary>Sets the buttons' texts and marks the one in use, more plainly than a frame would.</summary>
    protected void SetLabels(string first, string second, string third, int selected)
    {
        string[] texts = [first, second, third];
        for (var tag = 0; tag < _buttons.Length; tag++)
        {
            _buttons[tag].SetText(texts[tag]);
            _buttons[tag].Name = texts[tag];
            _buttons[tag].SetLook(tag == selected ? Theme.Boxes.SelectedTab : Theme.Boxes.Row);
            _ticks[tag].Visible = tag == selected;
        }
    }

    protected abstract void Choose(int tag);

    protected override void OnShown() => hasChanged = false;

    protected override void OnClose()
    {
        AudioManager.Instance.Play("click");
        if (CloseEvent is null)
            UIUtils.ClosePanel(this);
        else
            OnCloseButton();
    }
}
