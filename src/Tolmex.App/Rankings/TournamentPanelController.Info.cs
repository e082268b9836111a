/*
 * Builds the information tab with empty value labels, then reads the tournament and fills them.
 * The labels are created first because the rows that hold them and the later read both refer to
 * them. The rows stay hidden until every value is written, and stay so if the read gives null.
 * Date is public and static, so it can format a time without a panel.
 */
using System.Globalization;

namespace Tolmex.App.Rankings;

// The information tab: the stage, the three times, the buy-in and the size, each a caption and its value on a row.
public sealed partial class TournamentPanelController
{
    /// <summary>
    /// One fixed width for all captions makes the values start at the same distance from the left
    /// on every row.
    /// </summary>
    private const float InfoCaptionWidth = 240;

    private void BuildInfoTab(Column page)
    {
        var stage = InfoValue("Tournament stage", Theme.Type.Amount with { Size = 20 });
        var registerStart = InfoValue("Registration open time");
        var registerEnd = InfoValue("Registration close time");
        var competeStart = InfoValue("Competition start time");
        var buyIn = InfoValue("Tournament buy-in", Theme.Type.Amount with { Size = 20 });
        var players = InfoValue("No of players");
        var free = new Label(T("Free"), Theme.Type.Small with { Fill = Theme.Colors.OnGold })
        {
            Padding = new(12, 3),
            Background = Theme.Boxes.SelectedTab with { Radius = BoxStyle.Round },
        };
        // Starts hidden so that captions never stand beside empty values while the read is
        // running.
        var rows = new Column
        {
            Name = "Tournament info",
            Width = Length.Fill,
            Gap = 10,
            Padding = new(6, 0),
            Visible = false,
            Children =
            {
                InfoRow("Stage", stage),
                InfoRow("Registration open", registerStart),
                InfoRow("Registration close", registerEnd),
                InfoRow("Competition start", competeStart),
                InfoRow("Tournament buy-in", new Image(PictureOf("icon-chip"), 28), buyIn, free),
                InfoRow("No of players", players),
            },
        };
        page.Add(new ScrollPane { Width = Length.Fill, Height = Length.Fill, Children = { rows } });
        page.Run(async () =>
        {
            // GetTournamentAsync answers null on failure instead of throwing, so the early return
            // is the whole failure path here.
            var tournament = await WithSpinner(() => TournamentManager.Instance.GetTournamentAsync(GameCode));
            if (tournament is null)
                return;
            // The stage is judged once, at the time the read ends, and isn't updated while the tab
            // stays open.
            stage.Text = T(StageKey(tournament.GetState(Now)));
            registerStart.Text = Date(tournament.GetRegisterStartTime());
            registerEnd.Text = Date(tournament.GetRegisterEndTime());
            competeStart.Text = Date(tournament.GetCompeteStartTime());
            // The shared "Buy-in" format holds the amount alone; the row's caption names it.
            buyIn.Text = T("Buy-in", Money(tournament.buyIn));
            players.Text = $"{tournament.maxNoOfPlayers}";
            rows.Visible = true;
        });
    }

    private static Label InfoValue(string name, TextStyle? style = null) =>
        new("", style ?? Theme.Type.Strong) { Name = name, Align = TextAlign.Left };

    private static Node InfoRow(string captionKey, params Node[] values) => new()
    {
        Width = Length.Fill,
        Height = 58,
        Padding = new(22, 0, 16, 0),
        Background = Theme.Boxes.Row,
        Children =
        {
            new Row
            {
                // The values array goes into Children as a group after the caption, which lets the
                // buy-in row carry a picture, an amount and a label side by side.
                Anchor = Anchor.Left,
                Gap = 12,
                Children = { new Label(T(captionKey), Theme.Type.Quiet) { Width = InfoCaptionWidth, Align = TextAlign.Left }, values },
            },
        },
    };

    /// <summary>A time in the player's own time zone on the 24-hour clock, and after it on the 12-hour one as the reader says it.</summary>
    public static string Date(DateTimeOffset time)
    {
        // Converted before formatting because the day can change too: 23:30 UTC is 01:30 on the
        // next day in a zone two hours ahead. Being static, the method takes the clock from the
        // current stage.
        var local = TimeZoneInfo.ConvertTime(time, Stage.Current.Clock.LocalTimeZone);
        return T("With brackets", local.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), Utils.TwelveHourClock(local, MySettings.language));
    }
}
