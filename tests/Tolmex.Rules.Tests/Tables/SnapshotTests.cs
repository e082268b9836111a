/*
 * Checks how a stored game node with flat keys, s0 to s3 for seats and q1 or q2 for queued
 * players, becomes seat objects, and when reading must fail.
 */
using System.Text.Json;
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tests.Tables;

public sealed class SnapshotTests
{
    [Fact]
    public void A_node_is_read_into_seats_and_queue_without_nameless_players()
    {
        var game = Json.Deserialize<CBGame>(
            """
            {"q1":{"playerID":"b"},"q2":{"playerID":""},"s0":{"player":{"playerID":"a"},"anteBet":5},"s1":{},
             "s2":{"player":{"playerID":""}},"s3":{},"state":9,"unknown":1}
            """);

        Assert.Equal(["a", null, null, null], game.Seats.Select(seat => seat.player?.playerID));
        // The number in a q key picks the seat, so q1 lands in seat 1, and the empty playerID in
        // q2 becomes null.
        Assert.Equal([null, "b", null, null], game.Seats.Select(seat => seat.queuePlayer?.playerID));
        // The node has no tableScheme, so 100 is a default.
        Assert.Equal((5, TableGame.State.CLIENT_BET, 100), (game.playerSessions[0].anteBet, game.state, game.tableScheme.maxBet));
        Assert.Equal("b", (string?)Json.ToNode(game)?["q1"]?["playerID"]);
    }

    [Theory]
    [InlineData("""{"s0":{},"s1":{},"s2":{}}""")]
    [InlineData("""{"s0":{},"s1":{},"s2":{},"s3":null}""")]
    public void A_node_without_all_four_seats_is_unreadable(string json) =>
        Assert.Throws<JsonException>(() => Json.Deserialize<BCGame>(json));
}
