/*
 * Checks how a tournament read from JSON derives its phases, games and player standings. xUnit
 * makes a new instance of the class for each test, so the shared record is parsed afresh every
 * time. The clock, schedule and seat checks query that record, while the sorting check builds
 * results of its own.
 */
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tests.Records;

public class TournamentTests
{
    private readonly Player _ann = new() { playerID = "ann" };
    private readonly Player _bob = new() { playerID = "bob" };

    private readonly Tournament _tournament = Json.Deserialize<Tournament>("""
        {
          "registerStartTime": 100, "registerEndTime": 200, "competeStartTime": 300000, "competeEndTime": 900000,
          "noOfRounds": 3, "noOfPlayerPerGame": 4, "startPositionIndex": 4,
          "scheduleTimes": { "r0": { "startTime": 300000, "endTime": 400000 }, "r1": { "startTime": 500000 } },
          "roundSchedules": {
            "r0": { "x": { "groupIndex": 1, "playerIDs": { "p5": "ann" } }, "y": { "groupIndex": 0 } },
            "r2": { "z": { "roundIndex": 2, "playerIDs": { "p4": "ann" } } }
          },
          "playerResults": { "ann": { "player": { "playerID": "ann" }, "result": 5 }, "bob": { "player": { "playerID": "bob" } } }
        }
        """);

    /// <summary>
    /// The two ends differ: the first game is still in progress at its endTime of 400,000 and over
    /// at 400,001, while the tournament is already in COMPETE_END at 900,000 itself.
    /// </summary>
    [Theory]
    [InlineData(99, Tournament.State.PREPARE, Schedule.State.COMING)]
    [InlineData(100, Tournament.State.REGISTER_START, Schedule.State.COMING)]
    [InlineData(180_000, Tournament.State.REGISTER_END, Schedule.State.READY)]
    [InlineData(300_000, Tournament.State.COMPETE_START, Schedule.State.IN_PROGRESS)]
    [InlineData(400_000, Tournament.State.COMPETE_START, Schedule.State.IN_PROGRESS)]
    [InlineData(400_001, Tournament.State.COMPETE_START, Schedule.State.ENDED)]
    [InlineData(900_000, Tournament.State.COMPETE_END, Schedule.State.ENDED)]
    public void Phases_follow_the_clock(long time, Tournament.State phase, Schedule.State firstGame)
    {
        Assert.Equal(phase, _tournament.GetState(Utils.GetDateTime(time)));
        Assert.Equal(firstGame, _tournament.GetSchedules()[0].GetState(Utils.GetDateTime(time)));
    }

    [Fact]
    public void Rounds_without_games_or_a_time_slot_are_skipped()
    {
        // Round 0 lists group 1 before group 0, so this also proves the ordering. Round 1 has a
        // time slot but no games, and round 2 has a game for ann but no slot.
        Assert.Equal([(0, 0), (0, 1)], _tournament.GetSchedules().Select(game => (game.roundIndex, game.groupIndex)));
        Assert.Null(_tournament.GetPlayerSchedule(1, _ann));
        Assert.Null(_tournament.GetPlayerSchedule(2, _ann));
    }

    [Fact]
    public void A_players_game_lines_results_up_with_its_seats()
    {
        // Seats count from startPositionIndex: ann sits at p5, so her result of 5 lands at index 5
        // - 4 = 1.
        Assert.Equal([null, 5, null, null], _tournament.GetPlayerSchedule(0, _ann)?.playerResults.Select(entry => entry?.result));
        Assert.Equal(Tournament.PlayerState.IN_GAME, _tournament.GetPlayerState(_ann));
        // bob has a result entry but no game, which sets him apart from "cy", who has neither.
        Assert.Equal(Tournament.PlayerState.GAME_OVER, _tournament.GetPlayerState(_bob));
        Assert.Equal(Tournament.PlayerState.NOT_JOIN, _tournament.GetPlayerState(new Player { playerID = "cy" }));
    }

    [Fact]
    public void Results_sort_by_amount_then_time_then_having_played()
    {
        PlayerResult[] expected =
        [
            new(_ann, 500) { createdAt = 10 },
            new(_ann, 500) { createdAt = 20, hasPlayed = true },
            new(_ann, 0) { hasPlayed = true },
            new(_ann, 0),
            new(_ann, long.MinValue),
        ];

        // Reversing first puts every pair in the wrong order, and comparing by reference tells
        // apart entries that might count as equal. The long.MinValue entry would overflow a
        // comparison done by subtraction.
        Assert.Equal(expected, expected.Reverse().Order(), ReferenceEqualityComparer.Instance);
    }
}
