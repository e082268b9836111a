using Tolmex.Rules;

namespace Tolmex.Backend.Rankings;

/// <summary>What the content file "tournaments" decides: the timetable of each game's hourly tournament.</summary>
public sealed record TournamentContent(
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

    public static TournamentContent Load() => ContentFile.Load<TournamentContent>("tournaments", content =>
    {
        ContentFile.Require(content.Offsets.Keys.Order().SequenceEqual(GameCodes.All.Order()));
        ContentFile.Require(content is { CycleMinutes: > 0 and <= 60, Rounds: > 0, Stack: > 0, RoundMinutes: > 0 and < 60 });
        ContentFile.Require(content.BreakMinutes > 2 && content.LastHandMinutes < content.BreakMinutes - 1);
        ContentFile.Require(content.AnnouncedMinutes >= 0 && content.Length + content.AnnouncedMinutes <= content.CycleMinutes);
    });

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
