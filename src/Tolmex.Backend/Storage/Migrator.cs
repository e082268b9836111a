using Dapper;
using Microsoft.Data.Sqlite;

namespace Tolmex.Backend.Storage;

/// <summary>Applies the scripts of the Migrations folder that a database has not had yet, in the order of their names.</summary>
/// <remarks>A script that has been released is never edited or renamed; a change is a new script.</remarks>
internal static class Migrator
{
    private const string Prefix = "Migrations/";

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
        foreach (var name in Known.Except(Applied(connection)))
        {
            var resource = typeof(Migrator).Assembly.GetManifestResourceStream(Prefix + name);
            using var script = new StreamReader(resource ?? throw new FileNotFoundException(name));
            connection.Execute(script.ReadToEnd());
            connection.Execute("INSERT INTO migrations VALUES (@name)", new { name });
        }

        transaction.Commit();
    }

    // Throws for a database that has tables but no list of migrations, which is somebody else's.
    private static IEnumerable<string> Applied(SqliteConnection connection) =>
        connection.ExecuteScalar<bool>("SELECT count(*) > 0 FROM sqlite_schema")
            ? connection.Query<string>("SELECT name FROM migrations")
            : [];
}
