namespace Tolmex.App.UiKit;

/// <summary>How everything that shows only for a moment comes and goes.</summary>
public static class Notices
{
    /// <summary>Fades in for a second, holds for one, fades out for one and hides.</summary>
    public static Sequence FadeInAndOut(this Node notice)
    {
        notice.Alpha = 0;
        notice.Visible = true;
        return notice.Animate(notice.FadeTo(1, 1, Ease.OutBack))
            .Interval(1)
            .Append(notice.FadeTo(0, 1, Ease.InBack))
            .Callback(() => notice.Visible = false);
    }
}
