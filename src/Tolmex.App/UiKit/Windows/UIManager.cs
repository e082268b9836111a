namespace Tolmex.App.UiKit;

/// <summary>What lies in front of a scene: its open windows, then the one dialog, then its notices, then the busy spinner.</summary>
public sealed class UIManager : MonoSingleton<UIManager>
{
    private const float DegreesPerSecond = 400;

    private readonly Image _spinner = new(Glyphs.Spinner, 56) { Tint = Theme.Colors.Gold };
    private readonly Overlay _backgroundPanel;
    private Scope? _owner;

    public UIManager()
    {
        Width = Height = Length.Fill;
        var plate = new Node { Background = Theme.Boxes.Plate, Padding = 24, Children = { _spinner } };
        _backgroundPanel = new() { Name = "Spinner", Visible = false, Children = { plate } };
        Children.Add([Windows, new PanelLayer(AskPanel) { Visible = false, KeepsPanel = true }, Notices, _backgroundPanel]);
    }

    public AskPanelController AskPanel { get; } = new();
    public bool IsSpinnerShown => _backgroundPanel.Visible;

    /// <summary>Whether a window or the dialog is open in front of the scene.</summary>
    public bool HasOpenWindow => Windows.Children.Append(AskPanel.Parent).Any(layer => layer is PanelLayer { Visible: true, Interactive: true });

    internal Node Windows { get; } = new() { Width = Length.Fill, Height = Length.Fill };

    /// <summary>Where a scene puts what the player must read whatever is open, such as why a seat was given up.</summary>
    public Node Notices { get; } = new() { Width = Length.Fill, Height = Length.Fill };

    /// <summary>Blocks all input at once, and fades in so that a quick answer does not make it flash. Calls do not nest.</summary>
    /// <remarks>The spinner goes with the work that showed it last: a window closed under its wait cannot leave it up.</remarks>
    public void ShowSpinner()
    {
        _owner = SynchronizationContext.Current as Scope;
        if (IsSpinnerShown)
            return;
        _backgroundPanel.Alpha = 0;
        _backgroundPanel.Visible = true;
        Animate(_backgroundPanel.FadeTo(1, 0.3, Ease.InQuad));
    }

    public void HideSpinner() => _backgroundPanel.Visible = false;

    /// <summary>Shows the spinner until the work has ended, however it ends and whatever becomes of its caller.</summary>
    public Task<T> WithSpinner<T>(Func<Task<T>> work) => Scope.Start(async () =>
    {
        ShowSpinner();
        try
        {
            return await work();
        }
        finally
        {
            HideSpinner();
        }
    });

    protected override void Update()
    {
        // The scene adds its own widgets after this manager, and may go on adding while it runs.
        if (Parent?.Children[^1] != this)
            BringToFront();
        if (IsSpinnerShown && _owner is { IsAlive: false })
            HideSpinner();
        if (IsSpinnerShown)
            _spinner.Rotation = (float)(Stage.Time * DegreesPerSecond % 360);
    }
}
