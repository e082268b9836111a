namespace Tolmex.App.UiKit;

/// <summary>A ring that fills over a phase's time limit around the seconds left. It hides itself when the time is up.</summary>
public sealed class TimerController : Node
{
    private const float Diameter = 68;
    private const int HurrySeconds = 3;

    private readonly Label _timerText = new("", Theme.Type.Heading);
    private readonly Image _frontCircle = new(Theme.Boxes.TimerRing, Diameter) { FillMethod = FillMethod.Clockwise };
    private readonly Node _face;
    private DateTimeOffset _timestamp;
    private int _countDown;

    public TimerController()
    {
        Width = Height = Diameter;
        _face = Add(new Node { Background = Theme.Boxes.TimerTrack, Visible = false, Children = { _frontCircle, _timerText } });
    }

    private double Elapsed => (Now - _timestamp).TotalSeconds;

    /// <summary>What the face reads; empty while it is hidden.</summary>
    public string Text => _face.Visible ? _timerText.Text : "";

    /// <summary>Starts the count-down anew, without showing or hiding the timer.</summary>
    /// <param name="elapsed">How many of its seconds have already gone, as for one who comes to the table late.</param>
    public void SetUp(int countDown, double elapsed = 0)
    {
        (_countDown, _timestamp) = (countDown, Now - TimeSpan.FromSeconds(Math.Max(0, elapsed)));
        Update();
    }

    /// <summary>Moves the count-down on to where a clock learnt better since says it is; it never goes back.</summary>
    public void CatchUp(double elapsed)
    {
        if (Now - TimeSpan.FromSeconds(elapsed) < _timestamp)
            _timestamp = Now - TimeSpan.FromSeconds(elapsed);
    }

    /// <summary>Does nothing once the time is up.</summary>
    public void Show() => _face.Visible = Elapsed <= _countDown;

    public void Hide() => _face.Visible = false;

    protected override void Update()
    {
        var elapsed = Elapsed;
        if (elapsed > _countDown)
        {
            Hide();
            return;
        }

        var left = _countDown - (int)elapsed;
        _timerText.Text = $"{left}";
        _frontCircle.Picture = left <= HurrySeconds ? Theme.Boxes.HurryRing : Theme.Boxes.TimerRing;
        _frontCircle.FillAmount = _countDown > 0 ? (float)(elapsed / _countDown) : 1;
    }
}
