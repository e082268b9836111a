using System.CommandLine;
using System.Diagnostics;
using Tolmex.Benchmarks.Remote;
using Tolmex.Platform.Protocol;

namespace Tolmex.Benchmarks.Accounts;

/// <summary>
/// Connections that register one new name after another while an existing player logs in now and then, against a real
/// server with its own password hashing: how long the log-in takes with and without the crowd.
/// </summary>
internal sealed class LoginsBenchmark : Benchmark
{
    private const string Password = "a password of some length";

    private readonly Option<int> _registering;
    private readonly Option<int> _seconds;
    private readonly Option<int> _port;

    public LoginsBenchmark() : base("logins", "Log-in latency while many connections register, timed at the client.")
    {
        _registering = AddOption("--registering", 40, "Connections that register one name after another.");
        _seconds = AddOption("--seconds", 20, "How long they register.");
        _port = AddOption("--port", 5796, "The loopback port of the server.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var folder = Directory.CreateTempSubdirectory("tolmex-logins-");
        try
        {
            using var server = new ServerChild(folder.FullName, arguments.GetValue(_port));
            await server.StartAsync(stop);
            await using var owner = await WireClient.ConnectAsync(server.Url, stop);
            await ExpectAsync(owner, Operation.Register, "owner");

            var quiet = new Samples();
            for (var attempt = 0; attempt < 5; attempt++)
                quiet.Add(await TimeAsync(owner));

            var length = TimeSpan.FromSeconds(arguments.GetValue(_seconds));
            var started = Stopwatch.GetTimestamp();
            var registered = 0;
            var crowd = Enumerable.Range(0, arguments.GetValue(_registering)).Select(async number =>
            {
                await using var client = await WireClient.ConnectAsync(server.Url, stop);
                for (var name = 0; Stopwatch.GetElapsedTime(started) < length && !stop.IsCancellationRequested; name++)
                {
                    await ExpectAsync(client, Operation.Register, $"crowd{number}x{name}");
                    Interlocked.Increment(ref registered);
                }
            }).ToList();

            // Once the crowd has filled the queue.
            await Task.Delay(TimeSpan.FromSeconds(2), stop);
            var crowded = new Samples();
            while (Stopwatch.GetElapsedTime(started) < length - TimeSpan.FromSeconds(1))
            {
                crowded.Add(await TimeAsync(owner));
                await Task.Delay(TimeSpan.FromMilliseconds(500), stop);
            }
            await Task.WhenAll(crowd);

            report.Figure("Log-in alone, median", quiet.Median.TotalMilliseconds, "ms");
            report.Figure("Log-in while registering, median", crowded.Median.TotalMilliseconds, "ms");
            report.Figure("Log-in while registering, slowest", crowded.Percentile(100).TotalMilliseconds, "ms");
            report.Figure("Log-ins timed in the crowd", crowded.Count);
            report.Figure("Registrations a second", registered / Stopwatch.GetElapsedTime(started).TotalSeconds, "/s");
            report.Check(server.Errors.IsEmpty, $"The server reported errors: {string.Join(' ', server.Errors.Take(5))}");
            await server.StopAsync();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<TimeSpan> TimeAsync(WireClient owner)
    {
        var start = Stopwatch.GetTimestamp();
        await ExpectAsync(owner, Operation.LogIn, "owner");
        return Stopwatch.GetElapsedTime(start);
    }

    private static async Task ExpectAsync(WireClient client, Operation operation, string name)
    {
        var answer = await client.RequestAsync(operation, body: Wire.Write(new PasswordLogin(name, Password)));
        if (answer.Error is { } error)
            throw new InvalidOperationException($"{operation} of {name} failed with {error}.");
    }
}
