/*
 * Measures how long one existing player's log-in takes, first on a quiet server and then beside a
 * crowd of connections that register or try unknown names. Run starts a server on a temporary
 * folder, registers the owner, times five quiet log-ins and only then starts the crowd's tasks.
 * One start time governs both sides: the crowd sends until the time is up, while the owner logs in
 * again and again on its own connection. The crowd's tasks share three counters, which they change
 * through Interlocked. AskAsync hands an answer's error back to be sorted, while ExpectAsync
 * throws on any answer but the expected one.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using Tolmex.Benchmarks.Remote;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;

namespace Tolmex.Benchmarks.Accounts;

/// <summary>
/// Connections from one address that register one new name after another, or log in to one name that does not exist after
/// another, while an existing player at another address logs in now and then, against a real server with its own password
/// hashing: how long the log-in takes with and without the crowd.
/// </summary>
internal sealed class LoginsBenchmark : Benchmark
{
    /// <summary>
    /// The owner's registration and its later log-ins must send the same password, so both take it
    /// from here. The crowd sends it too.
    /// </summary>
    private const string Password = "a password of some length";

    // Another host on loopback, as far as the server can tell.
    private static readonly IPAddress OwnersAddress = IPAddress.Parse("127.0.0.2");

    /// <summary>
    /// The constructor registers the options, and Run looks their parsed values up through these
    /// fields.
    /// </summary>
    private readonly Option<int> _registering;
    private readonly Option<bool> _unknownNames;
    private readonly Option<int> _addresses;
    private readonly Option<bool> _atOwnersAddress;
    private readonly Option<int> _seconds;
    private readonly Option<string> _settings;
    private readonly Option<int> _port;

    public LoginsBenchmark() : base("logins", "Log-in latency while many connections register or try unknown names, timed at the client.")
    {
        _registering = AddOption("--registering", 40, "Connections of the crowd.");
        _unknownNames = AddOption("--unknown-names", false, "The crowd logs in to names that do not exist instead of registering.");
        _addresses = AddOption("--addresses", 1, "Loopback addresses that the crowd's connections are spread over.");
        _atOwnersAddress = AddOption("--at-owners-address", false, "The crowd comes from the owner's address, and the owner logs in from its known device.");
        _seconds = AddOption("--seconds", 20, "How long the crowd goes on.");
        _settings = AddOption("--server-settings", "", "Further settings of the server, as on its command line.");
        _port = AddOption("--port", 5796, "The loopback port of the server.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        // The finally block deletes this folder even when a step throws. The server is declared
        // inside the try, so it is disposed before its folder goes.
        var folder = Directory.CreateTempSubdirectory("tolmex-logins-");
        try
        {
            // The crowd's registrations come from one address, whose new names would soon be refused.
            string[] settings = ["--sign-up-burst", "0", .. arguments.GetValue(_settings)!.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
            using var server = new ServerChild(folder.FullName, arguments.GetValue(_port), settings);
            await server.StartAsync(stop);
            await using var owner = await WireClient.ConnectAsync(server.Url, stop, OwnersAddress);
            // Null unless the crowd shares the owner's address, so the crowd's tasks also test
            // this value to choose where they connect from.
            var device = arguments.GetValue(_atOwnersAddress) ? "the owner's device secret" : null;
            // A null expectation means success. The name has to exist before its log-in can be
            // timed, and the same device goes with each later log-in.
            await ExpectAsync(owner, Operation.Register, "owner", null, device);
            var addresses = arguments.GetValue(_addresses);

            var quiet = new Samples();
            // The baseline has to be taken before the crowd starts, one log-in after another.
            for (var attempt = 0; attempt < 5; attempt++)
                quiet.Add(await TimeAsync(owner, device));

            var unknown = arguments.GetValue(_unknownNames);
            var length = TimeSpan.FromSeconds(arguments.GetValue(_seconds));
            var started = Stopwatch.GetTimestamp();
            var (tried, unanswered, refused) = (0, 0, 0);
            // ToList at the end starts all the connections now; the bare query would start none
            // until Task.WhenAll went through it. Each connection waits for one answer before it
            // sends the next request, so at most --registering requests are under way at once.
            var crowd = Enumerable.Range(0, arguments.GetValue(_registering)).Select(async number =>
            {
                // Other hosts, as far as the server can tell, or the owner's own.
                var from = device is not null ? OwnersAddress : addresses > 1 ? IPAddress.Parse($"127.0.1.{(number % addresses) + 1}") : null;
                await using var client = await WireClient.ConnectAsync(server.Url, stop, from);
                // The number moves on after a refusal or a timeout as well, and the connection's
                // own number is part of the name, so no name is sent twice: crowd3x0, crowd3x1 and
                // so on.
                for (var name = 0; Stopwatch.GetElapsedTime(started) < length && !stop.IsCancellationRequested; name++)
                {
                    try
                    {
                        // A new name should register, which is null, and an unknown one should get
                        // WrongPassword. Any other answer except the two refusals ends this
                        // connection's task with an exception, which surfaces at Task.WhenAll.
                        var answer = unknown
                            ? await AskAsync(client, Operation.LogIn, $"nobody{number}x{name}")
                            : await AskAsync(client, Operation.Register, $"crowd{number}x{name}");
                        if (answer is BackendError.TooManyAttempts or BackendError.TooManyRequests)
                        {
                            // A full line answers at once; the crowd comes back a moment later, as a retrying client would.
                            Interlocked.Increment(ref refused);
                            await Task.Delay(TimeSpan.FromMilliseconds(100), stop);
                        }
                        else if (answer != (unknown ? BackendError.WrongPassword : null))
                            throw new InvalidOperationException($"The crowd was answered {answer}.");
                        Interlocked.Increment(ref tried);
                    }
                    catch (BackendException failure) when (failure.Error == BackendError.TimedOut)
                    {
                        // Each address waits in its own line, so the crowd's requests can outwait the client.
                        Interlocked.Increment(ref unanswered);
                    }
                }
            }).ToList();

            // Once the crowd has filled the queue.
            await Task.Delay(TimeSpan.FromSeconds(2), stop);
            var crowded = new Samples();
            // With the default 20 seconds, log-ins start between about second 2 and second 19, so
            // the last one still begins while the crowd is sending.
            while (Stopwatch.GetElapsedTime(started) < length - TimeSpan.FromSeconds(1))
            {
                crowded.Add(await TimeAsync(owner, device));
                await Task.Delay(TimeSpan.FromMilliseconds(500), stop);
            }
            // Waits for the crowd's last requests and rethrows a failure of its tasks. After this
            // no task changes the counters, so they can be read plainly.
            await Task.WhenAll(crowd);

            report.Figure("Log-in alone, median", quiet.Median.TotalMilliseconds, "ms");
            report.Figure("Log-in beside the crowd, median", crowded.Median.TotalMilliseconds, "ms");
            report.Figure("Log-in beside the crowd, slowest", crowded.Percentile(100).TotalMilliseconds, "ms");
            report.Figure("Log-ins timed beside the crowd", crowded.Count);
            // Divides by the time that has really passed, which includes the wait for the last
            // answers: 440 tries that end after 22 seconds give 20 a second, even if --seconds was
            // 20.
            report.Figure(unknown ? "Unknown names tried a second" : "Registrations a second", tried / Stopwatch.GetElapsedTime(started).TotalSeconds, "/s");
            report.Figure("Crowd's requests unanswered within 30 s", unanswered);
            report.Figure("Crowd's requests refused at once", refused);
            report.Figure("Machine's load average", Load.LoadBenchmark.LoadAverage(), "procs");
            report.Check(server.Errors.IsEmpty, $"The server reported errors: {string.Join(' ', server.Errors.Take(5))}");
            await server.StopAsync();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Times the whole round trip at the client. A log-in that fails throws, so its time never
    /// reaches the samples.
    /// </summary>
    private static async Task<TimeSpan> TimeAsync(WireClient owner, string? device)
    {
        var start = Stopwatch.GetTimestamp();
        await ExpectAsync(owner, Operation.LogIn, "owner", null, device);
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Null means that the server accepted the request; otherwise the server's error comes back as
    /// a value, for the caller to judge.
    /// </summary>
    private static async Task<BackendError?> AskAsync(WireClient client, Operation operation, string name, string? device = null) =>
        (await client.RequestAsync(operation, body: Wire.Write(new PasswordLogin(name, Password, Device: device)))).Error;

    /// <summary>
    /// For steps that the measurement rests on: an unexpected answer stops the benchmark instead of
    /// spoiling its figures.
    /// </summary>
    private static async Task ExpectAsync(WireClient client, Operation operation, string name, BackendError? expected, string? device = null)
    {
        var answer = await client.RequestAsync(operation, body: Wire.Write(new PasswordLogin(name, Password, Device: device)));
        if (answer.Error != expected)
            throw new InvalidOperationException($"{operation} of {name} answered {answer.Error?.ToString() ?? "success"}.");
    }
}
