/*
 * Opens the game's database in a fixed order: lock the folder, test an existing file through a
 * read-only connection, open and set up the writer, then apply the migrations. The object keeps
 * the one writer and the lock until Dispose, which closes the writer before it lets the folder go.
 * Each call of OpenReader gives a new connection, which its caller must dispose.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tolmex.Backend.Storage;

/// <summary>The SQLite file of a data folder: locked against other copies of the game, checked, and brought up to date.</summary>
internal sealed class DatabaseFile : IDisposable
{
    public const string Name = "tolmex.db";

    private readonly string _path;
    private readonly FileStream _folderLock;

    private DatabaseFile(string path, FileStream folderLock)
    {
        _path = path;
        _folderLock = folderLock;
        Writer = Connect(SqliteOpenMode.ReadWriteCreate);
    }

    public SqliteConnection Writer { get; }

    public static DatabaseFile Open(string folder, bool flushToDisk)
    {
        var file = new DatabaseFile(Path.GetFullPath(Path.Combine(folder, Name)), Lock(folder));
        try
        {
            // Comes before the writer opens, so a damaged or newer file is refused before the
            // migrations could change it.
            file.Check();
            file.Writer.Open();
            file.Writer.Execute($"PRAGMA synchronous = {(flushToDisk ? "FULL" : "OFF")}; PRAGMA foreign_keys = ON");
            // WAL lets readers carry on while the writer writes. A negative cache size counts in
            // KiB, so this one is 64 MiB.
            file.Writer.Execute("PRAGMA journal_mode = WAL; PRAGMA cache_size = -65536; PRAGMA temp_store = MEMORY");
            Migrator.Apply(file.Writer);
            return file;
        }
        catch (Exception error)
        {
            // Lets the lock go, or a second attempt in the same process would find the folder in
            // use.
            file.Dispose();
            throw error as StoreException
                ?? new StoreException($"The database {file._path} cannot be opened. {error.Message}", error);
        }
    }

    public SqliteConnection OpenReader()
    {
        var reader = Connect(SqliteOpenMode.ReadOnly);
        reader.Open();
        return reader;
    }

    public void Dispose()
    {
        Writer.Dispose();
        _folderLock.Dispose();
    }

    // The operating system drops this lock when the process dies, so none is ever stale.
    private static FileStream Lock(string folder)
    {
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            return new FileStream(Path.Combine(folder, "tolmex.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StoreException($"The data folder {folder} is in use by another copy of Tolmex, or is read-only.", error);
        }
    }

    private void Check()
    {
        // A new folder has no file yet, and a read-only connection cannot create one: opening it
        // would fail and be reported as damage.
        if (!File.Exists(_path))
            return;

        var damaged = $"The database {_path} is damaged and was left as it is. Restore a back-up, or move it away to start anew.";
        try
        {
            using var reader = OpenReader();
            if (reader.ExecuteScalar<string>("PRAGMA quick_check(1)") != "ok")
                throw new StoreException(damaged);

            if (Migrator.IsNewer(reader))
                throw new StoreException($"The database {_path} is from a newer version of Tolmex and was left as it is.");
        }
        catch (SqliteException error)
        {
            throw new StoreException(damaged, error);
        }
    }

    /// <summary>
    /// Without pooling, disposing a connection really closes the file instead of keeping its handle
    /// for reuse.
    /// </summary>
    private KeptStatements Connect(SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = _path, Mode = mode, Pooling = false }.ConnectionString);
}
