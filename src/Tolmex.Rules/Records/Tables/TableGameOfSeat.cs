/*
 * Keeps the four typed seats in one list and carries them through JSON as separate properties.
 * Writing reads s0 to s3 and q0 to q3 from that list. Reading fills the list through the s setters
 * but parks the q values in _queueRead, and OnDeserialized joins the two once the properties are
 * in.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolmex.Rules.Records;

/// <summary>A snapshot with typed seats, which travel as "s0" to "s3" and their queue as "q0" to "q3".</summary>
public abstract class TableGame<TSeat>(string gameTypeID) : TableGame(gameTypeID), IJsonOnDeserialized
    where TSeat : PlayerSession, new()
{
    // The queue may be read before the seats that it belongs to.
    private readonly Player?[] _queueRead = new Player?[SEAT_COUNT];

    [JsonIgnore]
    public List<TSeat> playerSessions { get; private set; } = [new(), new(), new(), new()];

    [JsonRequired, Public] public TSeat s0 { get => playerSessions[0]; set => playerSessions[0] = value; }
    [JsonRequired, Public] public TSeat s1 { get => playerSessions[1]; set => playerSessions[1] = value; }
    [JsonRequired, Public] public TSeat s2 { get => playerSessions[2]; set => playerSessions[2] = value; }
    [JsonRequired, Public] public TSeat s3 { get => playerSessions[3]; set => playerSessions[3] = value; }

    [JsonInclude, Public] internal Player? q0 { get => s0.queuePlayer; set => _queueRead[0] = value; }
    [JsonInclude, Public] internal Player? q1 { get => s1.queuePlayer; set => _queueRead[1] = value; }
    [JsonInclude, Public] internal Player? q2 { get => s2.queuePlayer; set => _queueRead[2] = value; }
    [JsonInclude, Public] internal Player? q3 { get => s3.queuePlayer; set => _queueRead[3] = value; }

    public override TableGame ShallowCopy()
    {
        var copy = (TableGame<TSeat>)MemberwiseClone();
        // MemberwiseClone leaves both tables holding the same seat list, so the copy needs a new
        // list of cloned seats; otherwise a bet placed on the copy would show in the source too.
        copy.playerSessions = playerSessions.ConvertAll(seat => (TSeat)seat.ShallowCopy());
        return copy;
    }

    protected override IReadOnlyList<PlayerSession> GetSeats() => playerSessions;

    void IJsonOnDeserialized.OnDeserialized()
    {
        for (var index = 0; index < SEAT_COUNT; index++)
        {
            // JsonRequired demands only that the property is present, so an explicit null gets as
            // far as this check.
            var seat = playerSessions[index] ?? throw new JsonException($"The table has no seat {index}.");
            seat.player = Identified(seat.player);
            seat.queuePlayer = Identified(_queueRead[index] ?? seat.queuePlayer);
        }
    }

    /// <summary>
    /// A player object without an id becomes null, so that IsEmpty holds for its seat.
    /// </summary>
    private static Player? Identified(Player? player) => string.IsNullOrEmpty(player?.playerID) ? null : player;
}
