using Tolmex.Backend.Economy;

namespace Tolmex.Backend.Players;

/// <summary>Reading, finding and erasing players.</summary>
public sealed class PlayerRecords(GameBackend backend) : Feature(backend)
{
    private const int SearchLimit = 20;

    public override void Register(FunctionRegistry functions)
    {
        functions.Async("m_getPlayer", GetPlayerAsync);
        functions.Async("m_clearPlayerLocation", call =>
        {
            Backend.Get<Presence>().ClearTable(call.PlayerID);
            return GetPlayerAsync(call);
        });
        functions.Read<PlayerRequest>("m_getFullPlayer", GetFullPlayer);
        functions.Read<SearchRequest>("m_searchPlayer", Search);
        functions.Write("m_deletePlayer", call =>
        {
            Backend.Users.Delete(call.Tx, call.PlayerID);
            return null;
        });
    }

    /// <summary>Tops the battle coins up, unless that has been done on this UTC day.</summary>
    public Player RefillCoins(Transaction tx, string playerID)
    {
        var player = tx.Players.Get(playerID);
        if (IsRefilled(tx, playerID))
            return player;
        tx.Execute("INSERT OR REPLACE INTO coin_refills VALUES (@playerID, @day)", new { playerID, day = DayOf(tx) });
        player.vipInfo.coinCapacity = Backend.Get<Memberships>().CoinCapacityOf(player, tx.Now);
        if (player.noOfCoins < player.vipInfo.coinCapacity)
            tx.Wallet.Credit(playerID, Currency.Coins, player.vipInfo.coinCapacity - player.noOfCoins, "daily refill");
        return player;
    }

    private static long DayOf(Db db) => db.Now / TimeSpan.MillisecondsPerDay;

    private static bool IsRefilled(Db db, string playerID) =>
        db.Any("SELECT 1 FROM coin_refills WHERE player_id = @playerID AND day >= @day", new { playerID, day = DayOf(db) });

    private static Player GetFullPlayer(ReadCall call, PlayerRequest request)
    {
        var player = call.Db.Players.Get(request.PlayerID);
        if (player.playerID == call.PlayerID)
            return player;
        var shown = player.ToPublic();
        shown.locationInfo = player.locationInfo;
        shown.noOfDiamonds = player.noOfDiamonds;
        (shown.rewardInfo.xp, shown.rewardInfo.levelXP) = (player.rewardInfo.xp, player.rewardInfo.levelXP);
        return shown;
    }

    private static List<Player> Search(ReadCall call, SearchRequest request)
    {
        if (!Profiles.IsValidName(request.Name.Trim()))
            return [];
        var ids = call.Db.Query<string>(
            """
            SELECT id FROM players WHERE id <> @PlayerID AND (id = @id OR instr(name_key, @key) > 0)
            ORDER BY id = @id DESC, length(name_key), name_key LIMIT @limit
            """,
            new { call.PlayerID, id = request.Name.Trim().ToUpperInvariant(), key = PlayerSet.NameKey(request.Name), limit = SearchLimit });
        return ids.ConvertAll(id => call.Db.Players.Get(id).ToPublic());
    }

    // This is the most frequent call, so it goes to the writer only for the day's refill.
    private async Task<Player> GetPlayerAsync(Call call) =>
        Store.Read(db => IsRefilled(db, call.PlayerID) ? db.Players.Get(call.PlayerID) : null)
        ?? await Store.WriteAsync(tx => RefillCoins(tx, call.PlayerID));

    private sealed record PlayerRequest(string PlayerID);

    private sealed record SearchRequest(string Name);
}
