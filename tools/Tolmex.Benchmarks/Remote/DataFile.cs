using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tolmex.Benchmarks.Remote;

/// <summary>
/// Reads the server's database from outside, as an auditor would: straight from the file, with its own SQL, and never
/// writing. Safe beside a running server, whose commits it sees as they land.
/// </summary>
internal sealed class DataFile(string folder) : IDisposable
{
    private readonly SqliteConnection _connection = Open(folder);

    /// <summary>Describes each balance that is not the sum of its ledger rows, and each that is below zero.</summary>
    public List<string> AuditWallets() =>
    [
        .. _connection.Query<(string ID, long Chips, long Diamonds, long Coins, long Ledger0, long Ledger1, long Ledger2)>(
                """
                SELECT p.id, p.chips, p.diamonds, p.coins,
                       COALESCE(SUM(CASE l.currency WHEN 0 THEN l.amount END), 0),
                       COALESCE(SUM(CASE l.currency WHEN 1 THEN l.amount END), 0),
                       COALESCE(SUM(CASE l.currency WHEN 2 THEN l.amount END), 0)
                FROM players p LEFT JOIN ledger l ON l.player_id = p.id
                GROUP BY p.id
                """)
            .Where(row => row.Chips != row.Ledger0 || row.Diamonds != row.Ledger1 || row.Coins != row.Ledger2
                || row.Chips < 0 || row.Diamonds < 0 || row.Coins < 0)
            .Select(row => $"{row.ID} holds {row.Chips}/{row.Diamonds}/{row.Coins} but its ledger says "
                + $"{row.Ledger0}/{row.Ledger1}/{row.Ledger2}"),
    ];

    public (long Chips, long Diamonds, long Coins)? Wallet(string playerID) =>
        _connection.QueryFirstOrDefault<(long, long, long)?>(
            "SELECT chips, diamonds, coins FROM players WHERE id = @playerID", new { playerID });

    /// <summary>The sum of a player's ledger rows for each reason and currency, and how many rows make it.</summary>
    public List<(string Reason, int Currency, long Sum, int Rows)> LedgerByReason(string playerID) =>
    [
        .. _connection.Query<(string, int, long, int)>(
            "SELECT reason, currency, SUM(amount), COUNT(*) FROM ledger WHERE player_id = @playerID GROUP BY reason, currency",
            new { playerID }),
    ];

    public int Count(string sql, object? parameters = null) => _connection.ExecuteScalar<int>(sql, parameters);

    public List<T> Query<T>(string sql, object? parameters = null) => [.. _connection.Query<T>(sql, parameters)];

    /// <summary>Every row of every table that names the player, written out; what a player's records are, byte for byte.</summary>
    public SortedSet<string> RowsNaming(string playerID)
    {
        var tables = _connection.Query<string>("SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite%'");
        SortedSet<string> rows = new(StringComparer.Ordinal);
        foreach (var table in tables)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = $"SELECT * FROM \"{table}\"";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var row = new StringBuilder(table);
                for (var i = 0; i < reader.FieldCount; i++)
                {
                    var value = reader.GetValue(i);
                    row.Append(" | ").Append(reader.GetName(i)).Append('=')
                        .Append(value is byte[] bytes ? Convert.ToBase64String(bytes) : value.ToString());
                }
                var text = row.ToString();
                if (text.Contains(playerID, StringComparison.Ordinal))
                    rows.Add(text);
            }
        }
        return rows;
    }

    public void Dispose() => _connection.Dispose();

    private static SqliteConnection Open(string folder)
    {
        var path = Path.Combine(folder, "tolmex.db");
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
