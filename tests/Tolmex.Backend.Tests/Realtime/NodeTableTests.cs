using Tolmex.Backend.Realtime;
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Tests.Realtime;

public sealed class NodeTableTests
{
    // The folder of all tables of one game, which nobody listens to whole.
    private const string Tables = "public/games/pg";

    [Fact]
    public async Task A_push_that_is_held_up_holds_up_no_write_of_another_table()
    {
        var nodes = new NodeTable(_ => false);
        using var entered = new SemaphoreSlim(0);
        using var release = new ManualResetEventSlim();
        var pushes = 0;
        // The first push is the value as the listener attaches; the next one stands still until released.
        nodes.Attach(new Listener(1, $"{Tables}/held", wantsChildren: false, _ =>
        {
            if (Interlocked.Increment(ref pushes) == 2)
            {
                entered.Release();
                release.Wait(BackendTest.Patience);
            }
        }));
        var holding = Task.Run(() => nodes.Set(Tables, "held", "1"));
        Assert.True(await entered.WaitAsync(BackendTest.Patience));

        // A few other tables, lest one of them shares a lock with the held one by chance.
        List<ServerFrame> heard = [];
        var others = Enumerable.Range(0, 8).Select(number => Task.Run(() =>
        {
            nodes.Attach(new Listener(2 + number, $"{Tables}/t{number}", wantsChildren: false, frame => { lock (heard) heard.Add(frame); }));
            nodes.Set(Tables, $"t{number}", "2");
        })).ToList();
        await Task.WhenAny(others).WaitAsync(BackendTest.Patience);
        release.Set();
        await Task.WhenAll([holding, .. others]);

        Assert.Equal(8, heard.Count(frame => frame.WithTextBody().Body == "2"));
        Assert.Equal("1", nodes.Get($"{Tables}/held"));
        Assert.Equal(9, System.Text.Json.JsonDocument.Parse(nodes.Get(Tables)!).RootElement.EnumerateObject().Count());
    }

    [Fact]
    public void A_folder_that_nobody_listens_to_whole_reads_as_all_its_children()
    {
        // Its children lie in shards of their own; with this many, some share the folder's own shard.
        var nodes = new NodeTable(_ => false);
        for (var number = 0; number < 500; number++)
            nodes.Set(Tables, $"t{number}", $"{number}");

        var whole = System.Text.Json.JsonDocument.Parse(nodes.Get(Tables)!).RootElement;
        Assert.Equal(500, whole.EnumerateObject().Count());
        Assert.Equal("7", nodes.Get($"{Tables}/t7"));
    }
}
