using System.Collections.Concurrent;
using System.Diagnostics;
using Tolmex.Server;

namespace Tolmex.Benchmarks.Remote;

/// <summary>The real server as a child process on loopback, which can be killed without warning and started again.</summary>
internal sealed class ServerChild : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _dataFolder;
    private int _port;
    private readonly string[] _settings;
    private Process? _process;

    /// <param name="port">0 for any free one, which later starts keep.</param>
    public ServerChild(string dataFolder, int port, params string[] settings)
    {
        (_dataFolder, _port, _settings) = (dataFolder, port, settings);
    }

    public Uri Url => new($"http://127.0.0.1:{_port}");

    public string DataFolder => _dataFolder;

    /// <summary>The lines in which the server reported an error of its own, over all its runs.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    public bool IsRunning => _process is { HasExited: false };

    public int Starts { get; private set; }

    public async Task StartAsync(CancellationToken stop)
    {
        var listening = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        string[] args =
        [
            typeof(GameServer).Assembly.Location, "--urls", Url.ToString().TrimEnd('/'), "--data-dir", _dataFolder, .. _settings,
        ];
        var process = new Process
        {
            StartInfo = new ProcessStartInfo("dotnet", args) { RedirectStandardOutput = true, RedirectStandardError = true },
        };
        var failing = false;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            if (text.Split("Now listening on: ") is [_, var url])
            {
                _port = new Uri(url).Port;
                listening.TrySetResult();
            }
            // The console log heads each entry with its level; the lines after a failure carry its story.
            failing = text.StartsWith("fail:", StringComparison.Ordinal) || text.StartsWith("crit:", StringComparison.Ordinal)
                || (failing && text.StartsWith(' '));
            if (failing)
                Errors.Enqueue(text);
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                Errors.Enqueue(text);
        };
        process.Exited += (_, _) => listening.TrySetException(new InvalidOperationException("The server stopped as it started."));
        process.EnableRaisingEvents = true;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        _process = process;
        Starts++;
        await listening.Task.WaitAsync(Patience, stop);
    }

    /// <summary>Ends the server at once, as a power cut would: nothing gets to run on the way out.</summary>
    public void Kill()
    {
        if (_process is not { } process)
            return;
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
        _process = null;
    }

    /// <summary>Asks the server to stop as an operator would, and answers its exit code.</summary>
    public async Task<int> StopAsync()
    {
        if (_process is not { } process)
            return -1;
        using (var signal = Process.Start("kill", ["-TERM", $"{process.Id}"]))
            await signal.WaitForExitAsync();
        using var patience = new CancellationTokenSource(Patience);
        await process.WaitForExitAsync(patience.Token);
        var code = process.ExitCode;
        process.Dispose();
        _process = null;
        return code;
    }

    /// <summary>The resident memory now and at its highest in this run, in megabytes, as the kernel counts it.</summary>
    public (double Now, double Peak) Memory()
    {
        if (_process is not { HasExited: false } process)
            return (double.NaN, double.NaN);
        var status = File.ReadAllLines($"/proc/{process.Id}/status");
        return (Read("VmRSS:"), Read("VmHWM:"));

        double Read(string key) =>
            status.FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal)) is { } line
                ? long.Parse(line[key.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0
                : double.NaN;
    }

    /// <summary>The processor time that this run of the server has used so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            if (_process is not { } process)
                return TimeSpan.Zero;
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public void Dispose() => Kill();
}
