/*
 * Checks who may open a data folder and how the store behaves when its database cannot be used.
 * The tests go through Start, which runs a backend on the same temporary folder each time. The
 * damage cases stop the backend first, harm the closed file and expect the next start to throw a
 * StoreException. The last test makes a commit fail inside a running backend.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Tolmex.Backend.Storage;

namespace Tolmex.Backend.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string DatabasePath => _folder[$"data/{DatabaseFile.Name}"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task OnlyOneBackendUsesAFolder()
    {
        await using (await Start())
            Assert.Contains("in use", (await Assert.ThrowsAsync<StoreException>(Start)).Message);

        // Starting again proves that disposal gave the folder up and that the refused start left
        // no claim on it.
        await (await Start()).DisposeAsync();
    }

    [Theory]
    [InlineData("header", "damaged")]
    [InlineData("pages", "damaged")]
    [InlineData("truncated", "damaged")]
    [InlineData("DROP TABLE migrations", "damaged")]
    [InlineData("INSERT INTO migrations VALUES ('999-future')", "newer")]
    public async Task AnUnusableDatabaseIsRefusedUntouched(string harm, string complaint)
    {
        await (await Start()).DisposeAsync();
        var bytes = File.ReadAllBytes(DatabasePath);
        switch (harm)
        {
            case "header":
                // Zeroes the 100-byte SQLite header and keeps every later byte.
                File.WriteAllBytes(DatabasePath, [.. new byte[100], .. bytes[100..]]);
                break;
            case "pages":
                // The header and length stay as they were, so only a look at the last 4096 bytes
                // can find this.
                File.WriteAllBytes(DatabasePath, [.. bytes[..^4096], .. Enumerable.Repeat((byte)0xFF, 4096)]);
                break;
            case "truncated":
                File.WriteAllBytes(DatabasePath, bytes[..(bytes.Length / 2)]);
                break;
            default:
                // Without pooling, disposal really closes the file before its bytes are compared.
                using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
                    connection.Execute(harm);
                break;
        }

        var before = File.ReadAllBytes(DatabasePath);
        Assert.Contains(complaint, (await Assert.ThrowsAsync<StoreException>(Start)).Message);
        Assert.Equal(before, File.ReadAllBytes(DatabasePath));
    }

    [Fact]
    public async Task AFailedCommitFailsItsJobAndTheWriterGoesOn()
    {
        await using var backend = await Start();
        var announced = false;

        await Assert.ThrowsAsync<SqliteException>(() => backend.Store.WriteAsync(tx =>
        {
            // Deferring the foreign key moves the failure from the INSERT to the commit, so the
            // job's body completes and registers its callback first.
            tx.Execute("PRAGMA defer_foreign_keys = ON; INSERT INTO tokens VALUES ('hash', 'nobody')");
            tx.AfterCommit(() => announced = true);
        }));

        Assert.False(announced);
        Assert.False(await backend.Store.WriteAsync(tx => tx.Any("SELECT 1 FROM tokens")));
    }

    private Task<GameBackend> Start() => GameBackend.StartAsync(BackendOptions.ForTests(_folder["data"], TimeProvider.System));
}
