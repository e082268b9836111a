using Dapper;
using Microsoft.Data.Sqlite;
using Tolmex.Backend.Accounts;

namespace Tolmex.Benchmarks.Load;

/// <summary>
/// Players who have played before and are not online: written straight into a stopped server's database, each a copy of a
/// real guest's record under a name of its own, so that searches have a realistic crowd of names to look through.
/// </summary>
internal static class Population
{
    private static readonly string[] Syllables =
    [
        "an", "bo", "chen", "da", "el", "fa", "gu", "hao", "in", "jun", "ka", "li", "mei", "na", "ol", "pi", "qi", "ren", "sa",
        "tao", "ul", "vi", "wen", "xi", "ya", "zo", "lu", "ky", "fox", "ace", "koi", "star", "min", "ro", "sun", "jade",
    ];

    /// <summary>Adds <paramref name="count"/> players like <paramref name="templateID"/>, and answers their names.</summary>
    public static List<string> Add(string dataFolder, string templateID, int count, int seed)
    {
        var random = new Random(seed);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, "tolmex.db"),
            Pooling = false,
        }.ToString());
        connection.Open();
        var record = connection.ExecuteScalar<string>("SELECT record FROM players WHERE id = @templateID", new { templateID });
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.CommandText =
            """
            INSERT INTO players (id, name_key, last_online, record)
            VALUES (@id, @key, 0, json_set(@record, '$.playerID', @id, '$.name', @name))
            """;
        var (id, key, name) = (insert.Parameters.Add("@id", SqliteType.Text), insert.Parameters.Add("@key", SqliteType.Text),
            insert.Parameters.Add("@name", SqliteType.Text));
        insert.Parameters.AddWithValue("@record", record);

        var keys = new HashSet<string>(connection.Query<string>("SELECT name_key FROM players"), StringComparer.Ordinal);
        var names = new List<string>(count);
        while (names.Count < count)
        {
            var made = MakeName(random);
            if (!keys.Add(PlayerSet.NameKey(made)))
                continue;

            (id.Value, key.Value, name.Value) = ($"Z{names.Count:D9}", PlayerSet.NameKey(made), made);
            insert.ExecuteNonQuery();
            names.Add(made);
        }

        transaction.Commit();
        return names;
    }

    // Two to four syllables, a capital, and digits for one in two, as players make them up and guests are given them.
    private static string MakeName(Random random)
    {
        var name = string.Concat(Enumerable.Range(0, random.Next(2, 5)).Select(_ => Syllables[random.Next(Syllables.Length)]));
        name = char.ToUpperInvariant(name[0]) + name[1..];
        return random.Next(2) == 0 ? name : $"{name}{random.Next(10, 10_000)}";
    }
}
