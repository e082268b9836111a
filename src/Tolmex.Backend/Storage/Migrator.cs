using System.Security.Cryptography;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tolmex.Backend.Storage;

/// <summary>Applies the scripts of the Migrations folder that a database has not had yet, in the order of their names.</summary>
/// <remarks>A script that has been released is never edited or renamed; a change is a new script.</remarks>
internal static class Migrator
{
    private const string Prefix = "Migrations/";

    // The latest script that keys every stored name anew, and the tables that the keys are made of.
    private const string Rekeying = "024-look-alike-shapes";
    private static readonly string[] NameTables = ["unicode-forms", "unicode-names"];

    private static IEnumerable<string> Known => typeof(Migrator).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
        .Select(name => name[Prefix.Length..])
        .Order(StringComparer.Ordinal);

    public static bool IsNewer(SqliteConnection connection) => Applied(connection).Except(Known).Any();

    public static void Apply(SqliteConnection connection)
    {
        // Scripts that put stored names into the form in which they are compared: name_key is the compatibility form,
        // which log-in names keep, and look_alike_key that of players' and teams' names since look-alikes became one.
        connection.CreateFunction<string?, string?>("name_key", name => name is null ? null : PlayerSet.LogInKey(name), isDeterministic: true);
        connection.CreateFunction<string?, string?>("look_alike_key", name => name is null ? null : PlayerSet.NameKey(name), isDeterministic: true);

        using var transaction = connection.BeginTransaction();
        connection.Execute("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY) STRICT");
        var applying = Known.Except(Applied(connection)).ToList();
        foreach (var name in applying)
        {
            Run(connection, name);
            connection.Execute("INSERT INTO migrations VALUES (@name)", new { name });
        }

        KeyNamesByTheseTables(connection, keyedNow: applying.Contains(Rekeying));
        transaction.Commit();
    }

    // A change of the tables changes the keys of some names, so the stored ones are keyed anew by the script that did so
    // last, rather than by a copy of it for every change.
    private static void KeyNamesByTheseTables(SqliteConnection connection, bool keyedNow)
    {
        var tables = Convert.ToHexString(SHA256.HashData(NameTables.SelectMany(name =>
        {
            using var stream = typeof(Migrator).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            return bytes.ToArray();
        }).ToArray()));
        connection.Execute("CREATE TABLE IF NOT EXISTS name_tables (hash TEXT NOT NULL) STRICT");
        if (connection.ExecuteScalar<string?>("SELECT hash FROM name_tables") == tables)
            return;

        if (!keyedNow)
            Run(connection, Rekeying);
        connection.Execute("DELETE FROM name_tables");
        connection.Execute("INSERT INTO name_tables VALUES (@tables)", new { tables });
    }

    private static void Run(SqliteConnection connection, string name)
    {
        var resource = typeof(Migrator).Assembly.GetManifestResourceStream(Prefix + name);
        using var script = new StreamReader(resource ?? throw new FileNotFoundException(name));
        connection.Execute(script.ReadToEnd());
    }

    // Throws for a database that has tables but no list of migrations, which is somebody else's.
    private static IEnumerable<string> Applied(SqliteConnection connection) =>
        connection.ExecuteScalar<bool>("SELECT count(*) > 0 FROM sqlite_schema")
            ? connection.Query<string>("SELECT name FROM migrations")
            : [];
}
