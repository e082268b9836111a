/*
 * Names each feature of the backend in one array, all built around the same GameBackend. A new
 * feature has to be added here, at a place that suits its start and stop: Catalogue, for example,
 * checks its items before Shop compares its membership packs with them.
 */
using Tolmex.Backend.Economy;
using Tolmex.Backend.Players;
using Tolmex.Backend.Rankings;
using Tolmex.Backend.Realtime;
using Tolmex.Backend.Rewards;
using Tolmex.Backend.Social;
using Tolmex.Backend.Tables;

namespace Tolmex.Backend;

/// <summary>Everything the backend offers. Features start in this order and stop in the reverse.</summary>
internal static class Features
{
    /// <summary>
    /// The constructors run in list order, and the array is handed back only after the last. A
    /// constructor therefore cannot fetch a later feature; it has to put the lookup off, as
    /// Catalogue does for TableGifts.
    /// </summary>
    public static Feature[] Create(GameBackend backend) =>
    [
        new ServerStatus(backend),
        new Presence(backend),
        new Notifications(backend),
        new LevelCounts(backend),
        new PlayerRecords(backend),
        new Profiles(backend),
        new PlayerSettings(backend),
        new Memberships(backend),
        new Catalogue(backend),
        new Shop(backend),
        new StandInStoreRecords(backend),
        new Levels(backend),
        new Claims(backend),
        new TableGifts(backend),
        new TableHall(backend),
        new TableMessages(backend),
        new Jackpots(backend),
        new Trophies(backend),
        new Teams(backend),
        new Chats(backend),
        new Friends(backend),
        new Bosses(backend),
        new Battles(backend),
        new MiniGames(backend),
        new TreasureHunts(backend),
        new Rankings.Rankings(backend),
        new TournamentResults(backend),
        new Leaderboards(backend),
        new Tournaments(backend),
    ];
}
