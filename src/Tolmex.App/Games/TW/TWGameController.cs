/*
 * Plays out the end of a thirteen-card round on the table, after the hands are arranged.
 * ShowCompare is the timeline: it closes the hands, shows stakes, opens three rows, shows points,
 * then awaits naturals, shots and the home run before it settles the seats. The three steps return
 * at once when the round has nothing for them. _displayScores carries the points through them:
 * ShowNaturals and then Shoot add to it, so their order decides which numbers the seats show.
 */
using Tolmex.App.Games.Table;
using Tolmex.Rules.Evaluation;

namespace Tolmex.App.Games.TW;

/// <summary>
/// The thirteen-card table: every seat plays each other seat row by row, with naturals, shots and home runs. Each point
/// is worth the table's maximum bet, which is staked for every seat without a bet window.
/// </summary>
public sealed class TWGameController : ArrangingScene<TWGame, TWPlayerSession>
{
    private readonly HomeRunBanner _homeRun = new();
    /// <summary>
    /// Outer index is the place in Game.playerSessions, inner index the row with 0 the head.
    /// ShowCompare refills it for each comparison.
    /// </summary>
    private List<List<int>> _displayScores = [];
    /// <summary>
    /// Outlives the panels, since CreateRulesPanel makes a new one each time and the callback
    /// writes the chosen tab back here.
    /// </summary>
    private ThirteenCardRulesPanel.Tab _rulesTab;

    public TWGameController(TableManager<TWGame> manager)
        : base(
            manager,
            HandShape.ThirteenCards,
            iconSwitchHides: false) => Foreground.Add(_homeRun);

    /// <summary>A shot takes a point in every row from its target.</summary>
    public static void Shoot(List<List<int>> displayScores, int shooter, int target)
    {
        // Builds new lists because ShowGun and ShowBulletHoles read theirs in delayed callbacks. A
        // shooter at [1, -1, 2] goes to [2, 0, 3], a target at [-1, 1, -2] to [-2, 0, -3]; an
        // index past the end is skipped.
        if (shooter < displayScores.Count)
            displayScores[shooter] = [.. displayScores[shooter].Select(score => score + 1)];
        if (target < displayScores.Count)
            displayScores[target] = [.. displayScores[target].Select(score => score - 1)];
    }

    protected override Node CreateRulesPanel() => new ThirteenCardRulesPanel(Manager.Rules.Code, _rulesTab, tab => _rulesTab = tab);

    protected override void ResetGameUIs()
    {
        base.ResetGameUIs();
        // The banner hides itself after crossing; this covers a reset that comes while it is still
        // on its way.
        _homeRun.Visible = false;
    }

    protected override async Task<CompareHold> ShowCompare()
    {
        CloseAllHands();
        await Delay(1);
        var seats = Seated.ToList();
        ShowStakesOnSeats(seats);
        await Delay(2);

        // Seconds after head, middle and tail; the length of this array is also the number of rows
        // opened.
        double[] pauses = [1.25, 1.25, 2];
        for (var row = 0; row < pauses.Length; row++)
        {
            OpenRow(seats, row);
            await Delay(pauses[row]);
        }

        // Copies every session's scores, not only the seated ones, so indices match playerSessions
        // and later additions leave seat.scores as it was.
        _displayScores = [.. Game.playerSessions.Select(seat => seat.scores.ToList())];
        PlaySound("show_score");
        // Seats with a natural are still face down here and get their points in ShowNaturals.
        foreach (var (index, seat) in seats.Where(seat => seat.Seat.natural == Poker.Natural.NONE))
            DisplayOf(index).ShowScore(seat.scores);
        await Delay(2);

        await ShowNaturals(seats);
        await ShowShots(seats);
        await ShowHomeRun();

        PlaySound("open_player");
        await SettleSeats(() => { }, sound: null, seconds: 2, waitsAlways: true);
        return seats.Any(seat => seat.Seat.amountWon != 0) ? CompareHold.Moment : CompareHold.None;
    }

    private void OpenRow(List<(int Index, TWPlayerSession Seat)> seats, int row)
    {
        // Voices one hand per row: if two seats win the middle, both get a border but only the
        // first in the list is announced.
        var hasSpoken = false;
        foreach (var (index, seat) in seats.Where(seat => seat.Seat.natural == Poker.Natural.NONE))
        {
            var display = DisplayOf(index);
            display.OpenRow(row);
            if (row == 0 && seat.isMisSet)
                display.ShowInfo();
            // A list shorter than the row count reads as not won.
            if (!seat.isWinners.ElementAtOrDefault(row))
                continue;

            display.ShowIconBorder(row);
            if (!hasSpoken)
                display.PlayRow(row);
            hasSpoken = true;
        }
    }

    private async Task ShowNaturals(List<(int Index, TWPlayerSession Seat)> seats)
    {
        if (!seats.Any(seat => seat.Seat.natural != Poker.Natural.NONE))
            return;

        PlaySound("home_run");
        foreach (var (index, _) in seats.Where(seat => seat.Seat.natural != Poker.Natural.NONE))
            DisplayOf(index).OpenAll();
        await Delay(2);

        // Natural points are shown in the head row.
        foreach (var (index, seat) in Game.playerSessions.Index().Where(seat => seat.Index < _displayScores.Count))
        {
            // Goes to every session, not just the holder of the natural: [1, -1, 2] with a
            // naturalScore of -3 becomes [-2, -1, 2].
            if (_displayScores[index].Count > 0)
                _displayScores[index][0] += seat.naturalScore;
        }

        PlaySound("show_score");
        foreach (var (index, _) in seats)
            DisplayOf(index).ShowScore(_displayScores[index]);
        await Delay(2);
    }

    private async Task ShowShots(List<(int Index, TWPlayerSession Seat)> seats)
    {
        if (!seats.Any(seat => seat.Seat.shootingTargetIndices.Count > 0))
            return;

        foreach (var (shooter, seat) in seats)
        {
            foreach (var target in seat.shootingTargetIndices)
            {
                Shoot(_displayScores, shooter, target);
                SeatWidget(shooter).ShowGunImage(true);
                SeatWidget(target).ShowTargetImage(true);
                DisplayOf(shooter).ShowGun(_displayScores[shooter], UIIndexFromPlayerIndex(shooter), UIIndexFromPlayerIndex(target));
                DisplayOf(target).ShowBulletHoles(_displayScores[target]);
                // The last of the three shots comes before two seconds are up, so both animations
                // end before the next target.
                await Delay(3);
                SeatWidget(shooter).ShowGunImage(false);
                SeatWidget(target).ShowTargetImage(false);
            }

            // Holes stay until the shooter has fired at all targets, then every display is cleared
            // for the next shooter.
            foreach (var (index, _) in Game.playerSessions.Index())
            {
                DisplayOf(index).HideGun();
                DisplayOf(index).HideBulletHoles();
            }
        }

        await Delay(2);
    }

    private async Task ShowHomeRun()
    {
        var runner = Game.playerSessions.FindIndex(seat => seat.hasHomeRun);
        if (runner < 0)
            return;

        SeatWidget(runner).ShowHomeRun(true);
        _homeRun.Cross();
        PlaySound("home_run");
        // As long as HomeRunBanner.Cross takes, 1 + 1 + 1 seconds; change both together.
        await Delay(3);
        SeatWidget(runner).ShowHomeRun(false);
    }
}
