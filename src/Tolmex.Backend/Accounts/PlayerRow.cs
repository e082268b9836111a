/*
 * Joins a player's JSON record to the money columns stored beside it. Load fills both halves and
 * shows the balances on the Player object; from then on money moves only through SetBalance, while
 * other fields are changed on Player directly. Save compares and writes each half separately,
 * within the caller's transaction.
 */
using Tolmex.Rules;

namespace Tolmex.Backend.Accounts;

/// <summary>A loaded player, together with what the database holds of it, so that changes can be found and saved.</summary>
internal sealed class PlayerRow
{
    /// <summary>
    /// Indexed by the number of the Currency: chips, diamonds, coins. Load, ShowBalances and
    /// CheckBalances rely on that order.
    /// </summary>
    private readonly long[] _balances = new long[3];
    /// <summary>
    /// Compared as text in Save, so a record that now serializes differently is rewritten even if
    /// no field was changed.
    /// </summary>
    private readonly string _storedRecord;
    private bool _moneyMoved;

    private PlayerRow(string record)
    {
        _storedRecord = record;
        Player = Json.Deserialize<Player>(record);
    }

    public Player Player { get; }

    public static PlayerRow? Load(Db db, string id, Presence presence)
    {
        var (record, chips, diamonds, coins, lastOnline) = db.First<(string?, long, long, long, long)>(
            "SELECT record, chips, diamonds, coins, last_online FROM players WHERE id = @id", new { id });
        if (record is null)
            return null;

        var row = new PlayerRow(record);
        (row._balances[0], row._balances[1], row._balances[2]) = (chips, diamonds, coins);
        row.ShowBalances();
        row.Player.locationInfo = presence.Locate(id, lastOnline);
        return row;
    }

    public static string ToRecord(Player player)
    {
        // Money and location are blanked only while serializing, so a change from 500 to 700 chips
        // leaves the record's text as it was.
        var whole = (player.balance, player.noOfDiamonds, player.noOfCoins, player.locationInfo);
        (player.balance, player.noOfDiamonds, player.noOfCoins, player.locationInfo) = (0, 0, 0, new LocationInfo());
        var record = Json.Serialize(player);
        (player.balance, player.noOfDiamonds, player.noOfCoins, player.locationInfo) = whole;
        return record;
    }

    public long Balance(Currency currency) => _balances[(int)currency];

    public void SetBalance(Currency currency, long balance)
    {
        // Must come first, as ShowBalances would overwrite a direct change to Player and hide it.
        CheckBalances();
        _balances[(int)currency] = balance;
        _moneyMoved = true;
        ShowBalances();
    }

    public void Save(Transaction tx, string id)
    {
        CheckBalances();
        var record = ToRecord(Player);
        if (record != _storedRecord)
        {
            // The key is made again only for a new name, so that a key kept from before stays.
            var nameKey = PlayerSet.NameKey(Player.name);
            // SQLite evaluates the right-hand sides against the old row, so record in iif is still
            // the stored one.
            tx.Execute(
                "UPDATE players SET record = @record, name_key = iif(record ->> '$.name' IS @name, name_key, @nameKey) WHERE id = @id",
                new { id, record, Player.name, nameKey });
        }

        if (_moneyMoved)
        {
            tx.Execute(
                "UPDATE players SET chips = @balance, diamonds = @noOfDiamonds, coins = @noOfCoins WHERE id = @id",
                new { id, Player.balance, Player.noOfDiamonds, Player.noOfCoins });
        }
    }

    private void ShowBalances() =>
        (Player.balance, Player.noOfDiamonds, Player.noOfCoins) = (_balances[0], _balances[1], _balances[2]);

    private void CheckBalances()
    {
        if (!_balances.SequenceEqual([Player.balance, Player.noOfDiamonds, Player.noOfCoins]))
            throw new InvalidOperationException("A player's money was changed without the wallet.");
    }
}
