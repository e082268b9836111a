/*
 * Runs the real server in a process of its own, to check what only a process can show: what is
 * left after a kill, the lock on its data folder, its exit on a signal and its status page.
 * Clients connect over loopback through BackendClient, while ServerProcess starts and ends the
 * servers. After the kill, the stored data is opened directly and compared with the sign-ups that
 * were answered.
 */
using System.Collections.Concurrent;
using Tolmex.Platform.Client;

namespace Tolmex.Backend.Tests.Server;

public sealed class ServerProcessTests : BackendTest
{
    /// <summary>
    /// A burst of 0 lifts the bound on new guests; the default of 5 for an address would stop the
    /// writers long before 60 sign-ups.
    /// </summary>
    private static readonly string[] LiftGuestBound = ["--guest-burst", "0"];

    [Fact]
    public async Task AfterAKillListenersResumeAndEveryAnsweredWriteIsThere()
    {
        // All the writers come from one address.
        using var server = new ServerProcess(Folder["server"], 0, LiftGuestBound);
        var url = await server.Url;
        await using var client = BackendClient.Remote(url, Folder["watcher"], Clock);
        var watcher = new Device(client, Folder["watcher"]);
        await client.Authentication.SignInAnonymouslyAsync().WaitAsync(Patience);
        var (connected, counts) = (watcher.OnValue(IRealtimeDatabase.ConnectedPath), watcher.OnValue("public/levelInfos/bc"));

        // Each sign-up writes a player, a token and three ledger rows.
        ConcurrentBag<string> answered = [];
        using var killed = new CancellationTokenSource();
        var writers = Enumerable.Range(0, 4).Select(number => SignUpAgainAndAgain(url, number, answered, killed.Token)).ToList();
        // The watcher must have its first value before the kill, so that the second can only come
        // from the successor.
        await Eventually(() => answered.Count >= 60 && counts.Texts.Count == 1);
        server.Kill();
        // Cancelled after the kill, so that writers stop waiting for answers that can no longer
        // come.
        await killed.CancelAsync();
        await Task.WhenAll(writers);

        // The same port lets the watcher's client reconnect by itself, and the same folder holds
        // what was written.
        using var successor = new ServerProcess(Folder["server"], url.Port, LiftGuestBound);
        await Eventually(() => counts.Texts.Count == 2);
        await watcher.Ok("m_getRequiredVersion");
        Assert.Equal([true, false, true], connected.All<bool>());

        // The folder admits one backend at a time, so the successor must be gone before the data
        // is opened here.
        successor.Kill();
        await using var stored = await GameBackend.StartAsync(BackendOptions.ForTests(Folder["server"], Clock));
        // Only answered sign-ups are checked: one cut off by the kill may or may not have been
        // stored.
        Assert.All(answered, id => Assert.Equal(10_000, stored.Store.Read(db => db.Players.Get(id).balance)));
        Assert.Empty(stored.Store.Read(Wallet.Audit));
    }

    [Fact]
    public async Task TheServerIsHealthyKeepsItsFolderToItselfAndStopsOnASignal()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Sends a POSIX signal.");
        using var server = new ServerProcess(Folder["server"]);
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });
        Assert.Equal("ok", await http.GetStringAsync(new Uri(await server.Url, "/health")));
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await http.GetAsync(new Uri(await server.Url, "/status"))).StatusCode);

        // Each server picks a free port, so the folder is all that the two contend for.
        using var second = new ServerProcess(Folder["server"]);
        var (code, errors) = await second.Exit();
        Assert.Equal(1, code);
        Assert.Contains("in use", errors);

        await using var client = BackendClient.Remote(await server.Url, Folder["device"], Clock);
        await client.Authentication.SignInAnonymouslyAsync().WaitAsync(Patience);
        server.Terminate();
        // The client is still open here, so a connected device must not keep the server from
        // ending cleanly, with code 0 and nothing on the error output.
        Assert.Equal((0, ""), await server.Exit());
    }

    [Fact]
    public async Task AServerAskedToPublishesHowBusyItHasBeen()
    {
        using var server = new ServerProcess(Folder["server"], 0, "--publish-status", "true");
        await using var client = BackendClient.Remote(await server.Url, Folder["device"], Clock);
        await client.Authentication.SignInAnonymouslyAsync().WaitAsync(Patience);
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });

        var status = System.Text.Json.JsonDocument.Parse(await http.GetStringAsync(new Uri(await server.Url, "/status"))).RootElement;

        // The guest's sign-up was a write.
        Assert.All(
            ["processorMs", "writerBusyMs", "allocatedBytes", "peakMemoryBytes"],
            name => Assert.True(status.GetProperty(name).GetDouble() > 0, name));
        // Zero is allowed, as there may have been no garbage collection yet.
        Assert.True(status.GetProperty("collectorPauseMs").GetDouble() >= 0);
        // Linux tells, where it keeps the figures, how long each thread waited for a processor; elsewhere it is unknown.
        var waiting = status.GetProperty("writerWaitingMs");
        if (File.Exists("/proc/thread-self/schedstat"))
            Assert.True(waiting.GetDouble() >= 0);
        else
            Assert.Equal(System.Text.Json.JsonValueKind.Null, waiting.ValueKind);
    }

    private async Task SignUpAgainAndAgain(Uri url, int number, ConcurrentBag<string> answered, CancellationToken killed)
    {
        await using var client = BackendClient.Remote(url, Folder[$"writer{number}"], Clock);
        while (!killed.IsCancellationRequested)
        {
            var signIn = client.Authentication.SignInAnonymouslyAsync();
            // SuppressThrowing is accepted only on a plain Task, hence the cast. The sign-in
            // itself is then examined, not the wait, so one that succeeded just as the wait was
            // cancelled still counts.
            await ((Task)signIn.WaitAsync(killed)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (signIn.IsCompletedSuccessfully)
                answered.Add((await signIn).UserID);
        }
    }
}
