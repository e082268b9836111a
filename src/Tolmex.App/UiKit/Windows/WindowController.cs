using Tolmex.Engine.Input;

namespace Tolmex.App.UiKit;

/// <summary>The frame of every window: panel, title ribbon and close button. Open one with <see cref="UIUtils.PopPanel"/>.</summary>
public class WindowController : Node
{
    /// <summary>Raised by the close button and by Escape. While nobody has set it, the window closes itself.</summary>
    public Action? CloseEvent;

    private readonly Label _title;
    private readonly Image _ribbon;

    /// <summary>How far below the middle a window stands, so that its ribbon and its body look centred together.</summary>
    public const float DefaultOffset = 8;

    /// <param name="height">None makes the window as high as its body needs.</param>
    public WindowController(string title, float width = 1040, float? height = 604)
    {
        Width = width;
        Height = height ?? Length.Auto;
        Position = new(0, DefaultOffset);
        Background = Theme.Boxes.Window;
        BlocksInput = true;
        Body = Add(new Node { Width = Length.Fill, Height = height is null ? Length.Auto : Length.Fill, Margin = new(24, 52, 24, 24) });
        _title = new(title, Theme.Type.Title) { Margin = new(36, 0), Position = new(0, -1) };
        _ribbon = Add(new Image(Theme.Ribbon) { Width = 340, Anchor = Anchor.Top, Origin = Anchor.Center, Children = { _title } });
        CloseButton = Add(new IconButton(Glyphs.Close, OnClose, Theme.Boxes.CloseButton, size: 50)
        {
            Name = "Close",
            Anchor = Anchor.TopRight,
            Position = new(17, -17),
            Shortcut = Key.Escape,
            IsSilent = true,
        });
        SetTitle(title);
    }

    /// <summary>Where the window's own widgets go.</summary>
    public Node Body { get; }

    public Button CloseButton { get; }

    /// <summary>An empty title takes the ribbon away.</summary>
    public void SetTitle(string title)
    {
        _title.Text = title;
        _ribbon.Visible = title != "";
    }

    /// <summary>For a window whose one button closes it: no close mark beside that button, and Escape presses it.</summary>
    protected void CloseWith(Button button)
    {
        CloseButton.Visible = false;
        button.SecondShortcut = Key.Escape;
    }

    protected virtual void OnClose()
    {
        AudioManager.Instance.Play("click");
        if (CloseEvent is null)
            UIUtils.ClosePanel(this);
        else
            CloseEvent();
    }
}
