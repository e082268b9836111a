/*
 * Loads the timetable and checks it as a whole, so that code using it can rely on these limits.
 */
using Tolmex.Rules;
using Tolmex.Rules.Tournaments;

namespace Tolmex.Backend.Rankings;

/// <summary>Reads the content file "tournaments": the timetable of each game's hourly tournament.</summary>
public static class TournamentContent
{
    public static TournamentTimetable Load() => ContentFile.Load<TournamentTimetable>("tournaments", content =>
    {
        // Sorted before comparing, so order is free, but each game code needs exactly one offset.
        ContentFile.Require(content.Offsets.Keys.Order().SequenceEqual(GameCodes.All.Order()));
        ContentFile.Require(content is { CycleMinutes: > 0 and <= 60, Rounds: > 0, Stack: > 0, RoundMinutes: > 0 and < 60 });
        ContentFile.Require(content.BreakMinutes > 2 && content.LastHandMinutes < content.BreakMinutes - 1);
        // In a 60-minute cycle announced 10 minutes ahead, Length may reach 50.
        ContentFile.Require(content.AnnouncedMinutes >= 0 && content.Length + content.AnnouncedMinutes <= content.CycleMinutes);
    });
}
