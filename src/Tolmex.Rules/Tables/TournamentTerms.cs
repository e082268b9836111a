using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>What makes a table a tournament's: who sits where, with what stack, and for how long.</summary>
/// <param name="Schedule">Its <c>playerIDs</c> fix the seats.</param>
/// <param name="Slot">Dealing starts at its start; the hand in progress at its end is the last.</param>
/// <param name="Entrants">Everyone scheduled, robots too, with the stack as <c>result</c>.</param>
/// <param name="Stack">What a robot brings that takes the seat of an absent entrant.</param>
public sealed record TournamentTerms(Schedule Schedule, ScheduleTime Slot, IReadOnlyList<PlayerResult> Entrants, long Stack);
