namespace Tolmex.Rules.Tournaments;

/// <summary>The timetable of each game's hourly tournament, in minutes.</summary>
/// <param name="Offsets">Where each game's cycle begins past the full cycle, by game code.</param>
/// <param name="AnnouncedMinutes">How long before its registration opens a cycle is shown in place of the one before.</param>
/// <param name="BreakMinutes">Between registration and the first round, and between the rounds.</param>
/// <param name="Stack">What every entrant starts each round with.</param>
/// <param name="LastHandMinutes">How long after a round's end its tables may still finish their last hand.</param>
public sealed record TournamentTimetable(
    int CycleMinutes,
    Dictionary<string, int> Offsets,
    int AnnouncedMinutes,
    int RegistrationMinutes,
    int BreakMinutes,
    int RoundMinutes,
    int Rounds,
    long Stack,
    int LastHandMinutes)
{
    public const long Minute = 60_000;

    /// <summary>From the opening of registration to the end of the last round.</summary>
    public int Length => RegistrationMinutes + Rounds * (BreakMinutes + RoundMinutes);

    /// <summary>When the cycle shown at this moment opens its registration: the one under way, or the next once it is announced.</summary>
    public long CycleStartAt(string gameTypeID, long now)
    {
        var (cycle, offset) = (CycleMinutes * Minute, Offsets[gameTypeID] * Minute);
        var start = now - ((now - offset) % cycle + cycle) % cycle;
        return now >= start + cycle - AnnouncedMinutes * Minute ? start + cycle : start;
    }

    public long RoundStartAt(long cycleStart, int round) =>
        cycleStart + (RegistrationMinutes + BreakMinutes + round * (RoundMinutes + BreakMinutes)) * Minute;
}
