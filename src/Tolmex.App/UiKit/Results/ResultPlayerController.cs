using System.Globalization;

namespace Tolmex.App.UiKit;

/// <summary>A row of a round's or a leaderboard's results, which can carry a date.</summary>
public sealed class ResultPlayerController : ResultRow
{
    public override void SetPlayer(int rank, Player player, long score)
    {
        base.SetPlayer(rank, player, score);
        HideViewButton();
    }

    public void SetDate(DateTimeOffset date)
    {
        var local = TimeZoneInfo.ConvertTime(date, Stage.Clock.LocalTimeZone);
        DateText.Text = local.ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);
        DateText.Visible = true;
    }
}
