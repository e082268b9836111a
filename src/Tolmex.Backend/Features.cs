using Tolmex.Backend.Rankings;
using Tolmex.Backend.Realtime;
using Tolmex.Backend.Tables;

namespace Tolmex.Backend;

/// <summary>Everything the backend offers. Features start in this order and stop in the reverse.</summary>
internal static class Features
{
    public static Feature[] Create(GameBackend backend) =>
    [
        new ServerStatus(backend),
        new Presence(backend),
        new Notifications(backend),
        new LevelCounts(backend),
        new TableHall(backend),
        new TableMessages(backend),
        new Jackpots(backend),
        new Trophies(backend),
    ];
}
