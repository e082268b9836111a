using System.CommandLine;
using System.Diagnostics;
using System.Net;
using Tolmex.Benchmarks.Remote;
using Tolmex.Platform.Protocol;

namespace Tolmex.Benchmarks.Accounts;

/// <summary>
/// Connections from one address, or a few, that send a pile of log-ins of names that do not exist without waiting for the answers,
/// and close: how busy the real server stays after they have gone, how much memory it keeps, and how soon a stop signal
/// then ends it, watched from this process.
/// </summary>
internal sealed class LogInFloodBenchmark : Benchmark
{
    private readonly Option<int> _connections;
    private readonly Option<int> _addresses;
    private readonly Option<int> _logIns;
    private readonly Option<int> _watchSeconds;
    private readonly Option<string> _settings;
    private readonly Option<int> _port;

    public LogInFloodBenchmark() : base("login-flood", "Processor, memory and the stop of the server after connections send a pile of log-ins and close.")
    {
        _connections = AddOption("--connections", 2, "Connections of the flood from each address.");
        _addresses = AddOption("--addresses", 1, "Loopback addresses of the flood.");
        _logIns = AddOption("--log-ins", 400, "Log-ins that each connection sends at once before it closes.");
        _watchSeconds = AddOption("--watch-seconds", 10, "How long the server is watched after the flood has gone.");
        _settings = AddOption("--server-settings", "", "Further settings of the server, as on its command line.");
        _port = AddOption("--port", 5797, "The loopback port of the server.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var folder = Directory.CreateTempSubdirectory("tolmex-login-flood-");
        try
        {
            using var server = new ServerChild(folder.FullName, arguments.GetValue(_port), arguments.GetValue(_settings)!.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            await server.StartAsync(stop);
            await using (var owner = await WireClient.ConnectAsync(server.Url, stop))
                await owner.RequestAsync(Operation.Register, body: Wire.Write(new PasswordLogin("owner", "a password of some length")));
            var idle = server.Memory().Now;

            // Every frame is sent before any answer is awaited, as a client that does not care for them would.
            var logIns = arguments.GetValue(_logIns);
            var sent = Stopwatch.GetTimestamp();
            var connections = arguments.GetValue(_connections) * arguments.GetValue(_addresses);
            var floods = await Task.WhenAll(Enumerable.Range(0, connections).Select(async number =>
            {
                var from = IPAddress.Parse($"127.0.2.{(number % arguments.GetValue(_addresses)) + 1}");
                var client = await WireClient.ConnectAsync(server.Url, stop, from);
                for (var logIn = 0; logIn < logIns; logIn++)
                {
                    var body = Wire.Write(new PasswordLogin($"nobody{number}x{logIn}", "a guess of some length"));
                    await client.SendAsync(new ClientFrame(client.NextID(), Operation.LogIn, Body: body));
                }
                return client;
            }));
            var sending = Stopwatch.GetElapsedTime(sent);
            foreach (var flood in floods)
                await flood.DisposeAsync();

            // The processor that each second after the flood's end took, in cores.
            var seconds = new List<double>();
            var (before, at) = (server.ProcessorTime, Stopwatch.GetTimestamp());
            for (var second = 0; second < arguments.GetValue(_watchSeconds); second++)
            {
                await Task.Delay(TimeSpan.FromSeconds(1), stop);
                var (now, when) = (server.ProcessorTime, Stopwatch.GetTimestamp());
                seconds.Add((now - before).TotalSeconds / Stopwatch.GetElapsedTime(at, when).TotalSeconds);
                (before, at) = (now, when);
            }
            var memory = server.Memory();

            var stopping = Stopwatch.GetTimestamp();
            var code = await server.StopAsync();
            var stopped = Stopwatch.GetElapsedTime(stopping);

            foreach (var (cores, second) in seconds.Select((cores, second) => (cores, second + 1)))
                Console.WriteLine($"Second {second} after the flood: {cores:0.000} cores");
            var quiet = seconds.FindIndex(cores => cores < 0.1);
            report.Figure("Log-ins sent", floods.Length * logIns);
            report.Figure("Time to send them", sending.TotalMilliseconds, "ms");
            report.Figure("Processor each second after they closed", seconds, "cores");
            report.Figure("First second under 0.1 core", quiet < 0 ? double.NaN : quiet + 1, "s", atMost: 5);
            report.Figure("Resident memory idle, then after the flood", [idle, memory.Now], "MB");
            report.Figure("Stop signal to exit", stopped.TotalMilliseconds, "ms", atMost: 5_000);
            report.Figure("Machine's load average", Load.LoadBenchmark.LoadAverage(), "procs");
            report.Check(code == 0, $"The server exited with {code}.");
            report.Check(server.Errors.IsEmpty, $"The server reported errors: {string.Join(' ', server.Errors.Take(5))}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
