/*
 * Draws one tournament game as a row that can be filled again and again. The constructor builds
 * the seats and buttons once; SetUp stores a Schedule, works out its state from the current time
 * and sets texts, buttons and seats to match. Presses on View and Enter go through Raise, which
 * hands the stored Schedule to the event, while a seat passes on its own player. The state isn't
 * watched, so the row changes with time only when SetUp runs again.
 */
using System.Globalization;

namespace Tolmex.App.Rankings;

/// <summary>One game of a tournament: round, group, time slot, state, its seated players, and View and Enter.</summary>
public sealed class ScheduleController : Node
{
    /// <summary>
    /// Seats built for each row, whatever the game's size. For a game of 2 players SetUp shows
    /// seats 0 and 1 and hides 2 and 3.
    /// </summary>
    private const int MostSeats = 4;

    public Action<Schedule>? ViewEvent;
    public Action<Schedule>? EnterEvent;
    public Action<Player>? ViewPlayerEvent;
    public Schedule? schedule;

    private readonly Label _infoText = new("", Theme.Type.Strong) { Anchor = Anchor.Left };
    private readonly Label _bannerText = new("", Theme.Type.Small);
    private readonly Node _bannerImage;
    private readonly List<SchedulePlayerController> _playerObjects = [];
    private readonly TextButton _viewButton;
    private readonly TextButton _enterButton;

    public ScheduleController()
    {
        Width = Length.Fill;
        Height = 128;
        Background = Theme.Boxes.Row;
        _bannerImage = new Node { Width = Length.Auto, Height = 30, Padding = new(14, 0), Background = Theme.Boxes.Pill, Children = { _bannerText } };
        // The lambda reads ViewEvent when pressed, not here, where it is still null; owners can
        // thus assign the events after construction.
        _viewButton = new TextButton(T("View"), () => Raise(ViewEvent), Theme.Boxes.InformationButton) { Name = "View game", Width = 110, Height = 46 };
        _enterButton = new TextButton(T("Enter table"), () => Raise(EnterEvent), Theme.Boxes.ConfirmButton) { Name = "Enter game", Width = 110, Height = 46 };
        var seats = new Row { Height = 64, Gap = 10, Anchor = Anchor.Left };
        for (var seat = 0; seat < MostSeats; seat++)
            _playerObjects.Add(seats.Add(new SchedulePlayerController { ViewPlayerEvent = player => ViewPlayerEvent?.Invoke(player) }));
        Add(new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Padding = new(18, 10),
            Gap = 12,
            Children =
            {
                new Column
                {
                    Width = Length.Fill,
                    Gap = 8,
                    Children = { new Row { Width = Length.Fill, Gap = 12, Children = { _infoText, _bannerImage } }, seats },
                },
                _viewButton,
                _enterButton,
            },
        });
    }

    public void SetUp(Schedule theSchedule)
    {
        schedule = theSchedule;
        var state = theSchedule.GetState(Now);
        // Round and group are counted from 0 in the data and from 1 on screen, so roundIndex 0
        // reads as round 1.
        _infoText.Text = T("Round", theSchedule.roundIndex + 1) + " - " + T("Group", theSchedule.groupIndex + 1) + " - "
            + Local(theSchedule.GetStartTime()) + " - " + Local(theSchedule.GetEndTime());
        _bannerText.Text = T(StateKey(state));
        _bannerText.Style = _bannerText.Style with { Fill = BannerInk(state) };
        // A running game allows both buttons, a ready one only Enter, an ended one only View, and
        // any other state neither. The alpha below follows these flags.
        _viewButton.Interactive = state is Schedule.State.IN_PROGRESS or Schedule.State.ENDED;
        _enterButton.Interactive = state is Schedule.State.READY or Schedule.State.IN_PROGRESS;
        _viewButton.Alpha = _viewButton.Interactive ? 1 : 0.4f;
        _enterButton.Alpha = _enterButton.Interactive ? 1 : 0.4f;
        for (var seat = 0; seat < _playerObjects.Count; seat++)
        {
            var seatWidget = _playerObjects[seat];
            seatWidget.Visible = seat < theSchedule.noOfPlayerPerGame;
            // A place missing from playerResults, or one without a player, gives null here. The
            // seat must then be cleared, or it would keep the portrait from the Schedule shown
            // before.
            if (theSchedule.playerResults.ElementAtOrDefault(seat)?.player is { } player)
                seatWidget.SetPlayer(player);
            else
                seatWidget.ClearPlayer();
        }
    }

    public void SetSolidSelected(bool selected) => Background = selected ? Theme.Boxes.OwnRow : Theme.Boxes.Row;

    /// <summary>
    /// Uses the time zone of the stage's clock: 18:30 UTC reads 20:30 in a zone two hours ahead.
    /// The invariant culture keeps the colon as separator.
    /// </summary>
    private string Local(DateTimeOffset time) =>
        TimeZoneInfo.ConvertTime(time, Stage.Clock.LocalTimeZone).ToString("HH:mm", CultureInfo.InvariantCulture);

    private static string StateKey(Schedule.State state) => state switch
    {
        Schedule.State.ENDED => "Ended",
        Schedule.State.IN_PROGRESS => "In progress",
        Schedule.State.READY => "Ready",
        _ => "Start soon",
    };

    private static Brush BannerInk(Schedule.State state) => state switch
    {
        Schedule.State.IN_PROGRESS => Theme.Colors.Win,
        Schedule.State.READY => Theme.Colors.Gold,
        _ => Theme.Colors.Quiet,
    };

    /// <summary>
    /// Before the first SetUp there is no Schedule to hand over, so a press does nothing.
    /// </summary>
    private void Raise(Action<Schedule>? handler)
    {
        if (schedule is not null)
            handler?.Invoke(schedule);
    }
}
