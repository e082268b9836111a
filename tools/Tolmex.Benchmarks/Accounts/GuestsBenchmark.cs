using System.CommandLine;
using System.Diagnostics;
using Tolmex.Benchmarks.Remote;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;

namespace Tolmex.Benchmarks.Accounts;

/// <summary>
/// One client that asks for new guests, or registers new names and signs in with each, as fast as one connection lets it,
/// against a real server that keeps its own settings: how many new players a second a single address can make.
/// </summary>
internal sealed class GuestsBenchmark : Benchmark
{
    private readonly Option<int> _seconds;
    private readonly Option<int> _inFlight;
    private readonly Option<bool> _accounts;
    private readonly Option<string> _settings;
    private readonly Option<int> _port;

    public GuestsBenchmark() : base("guests", "A flood of new guests from one client: guests made a second, and what the rest got.")
    {
        _seconds = AddOption("--seconds", 20, "How long to flood.");
        _inFlight = AddOption("--in-flight", 8, "Requests sent before their answers come.");
        _accounts = AddOption("--accounts", false, "Registers a new name and signs in with it, instead of asking for a guest.");
        _settings = AddOption("--server-settings", "", "Further settings of the server, as on its command line.");
        _port = AddOption("--port", 5795, "The loopback port of the server.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var folder = Directory.CreateTempSubdirectory("tolmex-guests-");
        try
        {
            var settings = arguments.GetValue(_settings)!.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            using var server = new ServerChild(folder.FullName, arguments.GetValue(_port), settings);
            await server.StartAsync(stop);
            await using var client = await WireClient.ConnectAsync(server.Url, stop);

            var length = TimeSpan.FromSeconds(arguments.GetValue(_seconds));
            var started = Stopwatch.GetTimestamp();
            var made = 0;
            var accounts = arguments.GetValue(_accounts);
            var names = 0;
            var refused = new Dictionary<BackendError, int>();
            var flooders = Enumerable.Range(0, arguments.GetValue(_inFlight)).Select(async _ =>
            {
                while (Stopwatch.GetElapsedTime(started) < length && !stop.IsCancellationRequested)
                {
                    var answer = accounts
                        ? await SignUpAsync(client, $"flood{Interlocked.Increment(ref names)}")
                        : await client.RequestAsync(Operation.SignInAnonymously);
                    lock (refused)
                    {
                        if (answer.Error is { } error)
                            refused[error] = refused.GetValueOrDefault(error) + 1;
                        else
                            made++;
                    }
                }
            });
            await Task.WhenAll(flooders);
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;

            Console.WriteLine($"Server settings: {(settings.Length == 0 ? "its defaults" : string.Join(' ', settings))}.");
            foreach (var (error, count) in refused.OrderBy(entry => entry.Key))
                Console.WriteLine($"Refused {count} times with {error}.");
            var kind = accounts ? "New registered players" : "New guests";
            report.Figure(kind, made);
            report.Figure($"{kind} a second", made / seconds, "/s");
            report.Check(server.IsRunning, "The server stopped under the flood.");
            report.Check(server.Errors.IsEmpty, $"The server reported errors: {string.Join(' ', server.Errors.Take(5))}");
            await server.StopAsync();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<ServerFrame> SignUpAsync(WireClient client, string name)
    {
        var registered = await client.RequestAsync(Operation.Register, body: Wire.Write(new PasswordLogin(name, "a password of some length")));
        if (registered.Error is not null)
            return registered;
        var grant = Wire.Read<IdentityGrant>(registered.Body!);
        return await client.RequestAsync(Operation.SignIn, body: Wire.Write(Credential.SocialNetwork(grant.Token)));
    }
}
