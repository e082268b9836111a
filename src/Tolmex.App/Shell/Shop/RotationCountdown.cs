using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>How long this period's items stay on sale, following the clock minute by minute.</summary>
public sealed class RotationCountdown : Label
{
    private long _lastMinute = -1;

    public RotationCountdown()
        : base("", Theme.Type.Quiet)
    {
    }

    public void UpdateText() => Text = RemainingText(ItemManager.Instance.GetRemainingTime());

    protected override void Update()
    {
        base.Update();
        var minute = Now.ToUnixTimeSeconds() / 60;
        if (minute == _lastMinute)
            return;
        _lastMinute = minute;
        UpdateText();
    }
}
