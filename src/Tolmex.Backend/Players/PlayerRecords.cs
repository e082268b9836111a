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
        Refill(tx, playerID);
        return player;
    }

    /// <summary>Counts the day as refilled, for a player who starts it with full coins.</summary>
    internal static void MarkRefilled(Transaction tx, string playerID) =>
        tx.Execute("INSERT OR REPLACE INTO coin_refills VALUES (@playerID, @day)", new { playerID, day = DayOf(tx) });

    // A player that the transaction has not loaded is refilled on its coins and the capacity in its record alone, since
    // at midnight every connected player's first read comes here at once.
    private void Refill(Transaction tx, string playerID)
    {
        var memberships = Backend.Get<Memberships>();
        if (tx.Players.Loaded(playerID) is { } row)
        {
            if (IsRefilled(tx, playerID))
                return;
            MarkRefilled(tx, playerID);
            var player = row.Player;
            player.vipInfo.coinCapacity = memberships.CoinCapacityOf(player, tx.Now);
            if (player.noOfCoins < player.vipInfo.coinCapacity)
                tx.Wallet.Credit(playerID, Currency.Coins, player.vipInfo.coinCapacity - player.noOfCoins, "daily refill");
            return;
        }

        var stored = tx.First<(long? Coins, bool Refilled, long? Membership, long? VipExpiredAt, long? Capacity)>(
            """
            SELECT coins, EXISTS (SELECT 1 FROM coin_refills WHERE player_id = @playerID AND day >= @day),
                record ->> '$.vipInfo.membership', record ->> '$.vipInfo.vipExpiredAt', record ->> '$.vipInfo.coinCapacity'
            FROM players WHERE id = @playerID
            """,
            new { playerID, day = DayOf(tx) });
        if (stored.Coins is not { } coins)
            throw new Refusal("NoSuchPlayer");
        if (stored.Refilled)
            return;

        MarkRefilled(tx, playerID);
        // A field that a record lacks has the default that loading it would give.
        var capacity = memberships.CoinCapacityOf((VipInfo.Membership)(stored.Membership ?? 0), stored.VipExpiredAt ?? 0, tx.Now);
        if (capacity != (stored.Capacity ?? 0))
        {
            tx.Execute(
                "UPDATE players SET record = json_set(record, '$.vipInfo.coinCapacity', @capacity) WHERE id = @playerID",
                new { playerID, capacity });
        }
        if (coins < capacity)
            tx.Wallet.Credit(playerID, Currency.Coins, capacity - coins, "daily refill");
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

    // Each way of matching reads at most this many players, so that a common piece of a name costs no more than a rare one.
    private const int SearchWindow = 100;

    private PlayerPace? _searches;

    private PlayerPace? Searches => Backend.Options.SearchPace is var (burst, intervalMs)
        ? LazyInitializer.EnsureInitialized(ref _searches, () => new PlayerPace(burst, intervalMs))
        : null;

    /// <summary>Refuses a search of players or teams that comes too soon after the player's others; both share one pace,
    /// so that taking turns between them searches no faster.</summary>
    internal void TakeSearch(string playerID) =>
        Refusal.Unless(Searches?.TryTake(playerID, Backend.Now) ?? true, "TooFast");

    /// <summary>The player of that id or name first, then those whose names begin with the text, then those whose names
    /// hold it elsewhere (from three letters on); shorter names first within each.</summary>
    private List<Player> Search(ReadCall call, SearchRequest request)
    {
        TakeSearch(call.PlayerID);
        var text = request.Name.Trim();
        if (!Profiles.IsValidName(text))
            return [];
        var key = PlayerSet.NameKey(text);
        var ids = Searched(call.Db.QueryWithin<string>(
            Backend.Options.SearchTimeLimit,
            call.Aborted,
            """
            SELECT id FROM (
                SELECT id, name_key, 0 AS way FROM players WHERE id = @id OR name_key = @key
                UNION ALL
                SELECT * FROM (
                    SELECT id, name_key, 1 FROM players WHERE name_key > @key AND name_key < @key || char(1114111)
                    ORDER BY name_key LIMIT @window)
                UNION ALL
                SELECT * FROM (
                    SELECT players.id, players.name_key, 2 FROM player_names JOIN players ON players.rowid = player_names.rowid
                    WHERE length(@key) >= 3 AND player_names MATCH @phrase AND instr(players.name_key, @key) > 0
                    LIMIT @window))
            WHERE id <> @PlayerID
            GROUP BY id ORDER BY min(way), length(name_key), name_key LIMIT @limit
            """,
            new
            {
                call.PlayerID,
                id = text.ToUpperInvariant(),
                key,
                phrase = TrigramPhrase(key),
                window = SearchWindow,
                limit = SearchLimit,
            }));
        return ids.ConvertAll(id => call.Db.Players.Get(id).ToPublic());
    }

    // The index only narrows the players down, and each is checked against the whole key, so a long key is looked up by its
    // beginning alone: its cost in the index then stays the same however long a key a name of some letters can have.
    private const int PhraseLength = 32;

    /// <summary>The phrase by which the index of three letters in a row finds the names that hold a key, quoted so that
    /// nothing in it is read as the index's own syntax.</summary>
    internal static string TrigramPhrase(string key)
    {
        var length = Math.Min(key.Length, PhraseLength);
        if (length < key.Length && char.IsHighSurrogate(key[length - 1]))
            length--;
        return '"' + key[..length].Replace("\"", "\"\"", StringComparison.Ordinal) + '"';
    }

    /// <summary>The ids that a search found, or the refusal "SearchTooLong" for one that was given up.</summary>
    internal static List<string> Searched(List<string>? ids) => ids ?? throw new Refusal("SearchTooLong");

    // This is the most frequent call, so it goes to the writer only for the day's refill, and reads the whole player on
    // a reader once the refill is on disk rather than on the writer's thread.
    private async Task<Player> GetPlayerAsync(Call call)
    {
        if (Store.Read(db => IsRefilled(db, call.PlayerID) ? db.Players.Get(call.PlayerID) : null) is { } player)
            return player;
        await Store.WriteAsync(tx => Refill(tx, call.PlayerID));
        return Store.Read(db => db.Players.Get(call.PlayerID));
    }

    private sealed record PlayerRequest(string PlayerID);

    private sealed record SearchRequest(string Name);
}
