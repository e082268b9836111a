/*
 * Drives TournamentCycle with a made-up clock and no real tables. The first test steps through a
 * whole cycle, feeding each stored tournament into the next step while a dictionary of end times
 * plays the part of the tables. The second calls the lower-level operations in their order:
 * create, fill, record, advance, record the final, finish. Progress and Stacks supply the table
 * states and results that the two tests need.
 */
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;
using Tolmex.Rules.Tournaments;

namespace Tolmex.Rules.Tests.Tournaments;

public sealed class TournamentCycleTests
{
    private const long Minute = TournamentTimetable.Minute;
    private static readonly long Noon = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>
    /// Each game's cycle is shifted by ten minutes per place in GameCodes.All, so tests must add
    /// the offset to Noon to find a cycle's start.
    /// </summary>
    private static readonly TournamentTimetable Timetable = new(
        60, GameCodes.All.Index().ToDictionary(code => code.Item, code => code.Index * 10), 5, 20, 4, 10, 2, 50_000, 2);

    private static readonly TableScheme Scheme = new() { minBet = 100, maxBet = 1000 };

    // Every ten seconds from before one cycle to after the next begins, with tables that open when they are due and end
    // half a minute after their slot, as a long last hand does, two minutes early, as when one stack takes all, or never.
    [Theory]
    [InlineData("pg", 4, 0, 30)]
    [InlineData("tp", 3, 1, 30)]
    [InlineData("pg", 4, 0, -120)]
    [InlineData("tp", 3, 1, -120)]
    [InlineData("pg", 4, 0, 100_000)]
    [InlineData("tp", 3, 1, 100_000)]
    public void Walking_a_cycle_opens_every_table_once_in_its_slot_and_finishes_after_the_final(string code, int games, int firstSeat, int overrunSeconds)
    {
        var (tables, opened) = (new Dictionary<string, long>(), new HashSet<string>());
        Tournament? stored = null;
        long? finishedAt = null;
        var cycleStart = Noon + Timetable.Offsets[code] * Minute;
        // The walk ends two minutes into the next hourly cycle, so the change from a stored
        // tournament to a new one is stepped through too.
        for (var now = cycleStart - 10 * Minute; now < cycleStart + 62 * Minute; now += 10_000)
        {
            var step = TournamentCycle.Step(stored, code, Timetable, Scheme, now, Progress(tables, now));
            var tournament = step.Tournament;
            Assert.Equal(Timetable.CycleStartAt(code, now), tournament.registerStartTime);
            // With nothing stored, the left side is null and differs from any start time, so the
            // very first step must also report a new cycle.
            Assert.Equal(stored?.registerStartTime != tournament.registerStartTime, step.BeginsCycle);
            Assert.True(step.NextStepAt > now);
            Assert.True(stored is null || step.BeginsCycle || tournament.roundIndex >= stored.roundIndex);

            foreach (var game in step.TablesDue)
            {
                var slot = tournament.scheduleTimes[Tournament.RoundKey(game.roundIndex)];
                // A table may fall due only once registration has closed, no earlier than the
                // opening lead before its slot, and before the slot ends.
                Assert.InRange(now, Math.Max(tournament.registerEndTime, slot.startTime - TournamentCycle.TablesOpenLead), slot.endTime - 1);
                Assert.True(opened.Add(game.gameID), $"{game.gameID} was due twice.");
                // The key's leading letter is cut off to get the seat number. The lowest is 1 for
                // tp, whose seat 0 stays empty, and 0 for pg.
                Assert.Equal(firstSeat, game.playerIDs!.Keys.Min(key => int.Parse(key[1..])));
                // From here on Progress reports the table as open until this time. An overrun of
                // 100,000 seconds is over 27 hours, so such a table never ends within the walk.
                tables[game.gameID] = slot.endTime + overrunSeconds * 1000L;
            }
            // Only the first finishing step of the cycle under test is kept; the neighbouring
            // cycles that the walk touches are left out.
            if (step.Finishes && !step.BeginsCycle && tournament.registerStartTime == cycleStart)
                finishedAt ??= now;

            // Nothing changes by the clock alone before the step asked for.
            var later = TournamentCycle.Step(Json.Deserialize<Tournament>(Json.Serialize(tournament)), code, Timetable, Scheme, step.NextStepAt - 1, Progress(tables, now));
            // Table progress stays frozen at now while the clock moves to a millisecond before
            // NextStepAt, so a difference here would mean that a caller sleeping until then misses
            // a change.
            Assert.Equal((Json.Serialize(tournament), false, step.Finishes), (Json.Serialize(later.Tournament), later.BeginsCycle, later.Finishes));
            Assert.Empty(later.TablesDue);
            stored = Json.Deserialize<Tournament>(Json.Serialize(tournament));
        }

        var first = TournamentCycle.GameIDPrefix(code, cycleStart);
        // Robots alone play their tables too: every game of the first round, and the final.
        Assert.Equal(games + 1, opened.Count(gameID => gameID.StartsWith(first, StringComparison.Ordinal)));
        // This comes to 20 + 2 * 14 = 48 minutes after the cycle starts. A final that never ends
        // must be finished at exactly 52 minutes, and one that ends 30 seconds late between 48.5
        // and 52. If no step finished, the 0 falls outside the range.
        var competeEnd = cycleStart + (20 + 2 * (4 + 10)) * Minute;
        Assert.InRange(finishedAt ?? 0, Math.Min(competeEnd + overrunSeconds * 1000L, competeEnd + 4 * Minute), competeEnd + 4 * Minute);
    }

    [Fact]
    public void Only_the_current_rounds_hands_count_until_the_champion_tops_every_list()
    {
        var tournament = TournamentCycle.Create("pg", Noon, Timetable, Scheme);
        TournamentCycle.Fill(tournament, Noon);
        var first = TournamentCycle.GamesOf(tournament, 0).ToList();
        Assert.All(first, game => Assert.True(TournamentCycle.Record(tournament, game.gameID, Stacks(tournament, game, 60_000))));
        Assert.True(TournamentCycle.Advance(tournament));

        // A late hand of the first round counts no more; one of the final does, and a stack of a stand-in is left out.
        var final = Assert.Single(TournamentCycle.GamesOf(tournament, 1));
        Assert.False(TournamentCycle.Record(tournament, first[1].gameID, Stacks(tournament, first[1], 1)));
        var stacks = Stacks(tournament, final, 70_000);
        var standIn = new PlayerResult(Robots.Make(40), 5_000_000) { hasPlayed = true };
        Assert.True(TournamentCycle.Record(tournament, final.gameID, [.. stacks, standIn]));

        var crowning = TournamentCycle.Finish(tournament, gameID => gameID == final.gameID ? [.. stacks, standIn] : [])!;
        var champion = Assert.Single(crowning.Winners);
        Assert.Equal((stacks[^1].player.playerID, 5_000_001), (champion.player.playerID, champion.result));
        var kept = Assert.Single(crowning.Standings, entry => entry.Key == final.gameID).Value;
        Assert.Equal([5_000_001, 70_002, 70_001, 70_000], kept.Order().Select(entry => entry.result));
        Assert.Equal([true, false, false, false], kept.Order().Select(entry => entry.isWinner));
        // Once finished, the tournament crowns nobody a second time and accepts no more results,
        // even for its final.
        Assert.Null(TournamentCycle.Finish(tournament, _ => []));
        Assert.False(TournamentCycle.Record(tournament, final.gameID, Stacks(tournament, final, 1)));
    }

    /// <summary>
    /// The dictionary is read at each call, not copied, so tables added after this function is made
    /// are seen as well.
    /// </summary>
    private static Func<string, TableProgress> Progress(Dictionary<string, long> tables, long now) => gameID =>
        !tables.TryGetValue(gameID, out var endsAt) ? TableProgress.NotOpen : now >= endsAt ? TableProgress.Ended : TableProgress.Open;

    // Each seat a little ahead of the one before, so that the last seat's entrant leads.
    private static List<PlayerResult> Stacks(Tournament tournament, Schedule game, long from) =>
    [
        .. TournamentCycle.SeatedResults(tournament, game)
            .Select((entry, seat) => new PlayerResult(entry.player, from + seat) { hasPlayed = true }),
    ];
}
