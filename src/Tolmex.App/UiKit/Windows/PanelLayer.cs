using System.Numerics;

namespace Tolmex.App.UiKit;

/// <summary>The overlay, dimmed unless it leaves the scene usable, that holds one open panel and plays its opening and closing.</summary>
internal sealed class PanelLayer : Overlay
{
    private const double Seconds = UIUtils.PanelSeconds;

    private readonly Node _panel;
    private readonly Node _dimmer = new() { Width = Length.Fill, Height = Length.Fill, Background = Theme.Boxes.Dimmer, Alpha = 0 };
    private Sequence? _motion;
    private Action? _closed;

    public PanelLayer(Node panel) => Children.Add([_dimmer, _panel = panel]);

    /// <summary>Whether closing only hides the panel, instead of destroying it.</summary>
    public bool KeepsPanel { get; set; }

    /// <summary>Whether everything behind the panel is dimmed and out of reach. If not, only the panel covers it.</summary>
    public bool IsModal
    {
        get => BlocksInput;
        set => BlocksInput = _dimmer.Visible = value;
    }

    public void Open()
    {
        _motion?.Kill();
        _closed = null;
        Visible = Interactive = _panel.Visible = true;
        _panel.Scale = Vector2.Zero;
        // Once the panel stands, a press under a pointer that rested while it grew is aimed at the panel, not at what it covered.
        _motion = Animate(_panel.ScaleTo(1, Seconds, Ease.OutBack), _dimmer.FadeTo(1, Seconds / 2)).Callback(Stage.Input.TakeAsAimed);
    }

    public void Close(Action? closed)
    {
        _closed += closed;

        // A closing panel takes no input: a second click must not answer or pay again.
        var scene = Stage.Scenes.Current;
        Interactive = false;
        _motion?.Kill();

        // A press meant for the panel, made just as it goes, must not land on what it leaves uncovered.
        var area = _panel.CanvasBounds;
        _motion = Animate(_panel.ScaleTo(0, Seconds, Ease.InBack), _dimmer.FadeTo(0, Seconds, Ease.InExpo)).Callback(() =>
        {
            Stage.Input.Uncovered(area);
            Visible = _panel.Visible = false;
            if (!KeepsPanel)
                Destroy();
            (var callbacks, _closed) = (_closed, null);
            if (callbacks is not null)
                scene?.Scope.Invoke(callbacks);
        });
    }
}
