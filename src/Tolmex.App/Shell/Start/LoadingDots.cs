namespace Tolmex.App.Shell;

/// <summary>Three gold dots that pulse in turn, to show that the game is working on something.</summary>
public sealed class LoadingDots : Row
{
    private const float DotsPerSecond = 2.5f;

    public LoadingDots()
    {
        Gap = 8;
        for (var i = 0; i < 3; i++)
            Add(new Node { Width = 10, Height = 10, Background = Theme.Boxes.Progress });
    }

    protected override void Update()
    {
        var lit = (float)(Stage.Time * DotsPerSecond % Children.Count);
        foreach (var (index, dot) in Children.Index())
            dot.Alpha = 0.3f + (0.7f * Math.Max(0, 1 - Math.Abs(lit - index)));
    }
}
