using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading.Channels;

namespace Tolmex.Benchmarks.Load;

/// <summary>A process of load clients that the load benchmark drives: each command is one line, each answer another.</summary>
internal sealed class CrowdChild : IAsyncDisposable
{
    // The clients' threads have little to do between frames: a pool worker that spins for more, and a collection every few
    // megabytes with a thread of its own beside, cost a process of 2,500 players about a tenth to a fifth of its processor.
    private static readonly (string Name, string Value)[] Runtime =
    [
        ("DOTNET_ThreadPool_UnfairSemaphoreSpinLimit", "0"),
        ("DOTNET_GCgen0size", "0x4000000"),
        ("DOTNET_gcConcurrent", "0"),
    ];

    private readonly Process _process;
    private readonly Channel<string> _answers = Channel.CreateUnbounded<string>();

    public CrowdChild(Uri url, int seed, int first, int readEvery, int connecting)
    {
        string[] args =
        [
            typeof(CrowdChild).Assembly.Location, "crowd", "--url", url.ToString(), "--seed", $"{seed}", "--first", $"{first}",
            "--read-every", $"{readEvery}", "--connecting", $"{connecting}",
        ];
        var start = new ProcessStartInfo("dotnet", args) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in Runtime)
            start.Environment[name] = value;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                _answers.Writer.TryComplete();
            else if (line.Data.StartsWith(CrowdMessages.Prefix, StringComparison.Ordinal))
                _answers.Writer.TryWrite(line.Data);
        };
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                Errors.Enqueue(text);
        };
        _process.Start();
        // The crowd stands in for players on machines of their own: sharing this one, it gives the server it measures, and the
        // probe, the first claim on the processors (at 19,500 players the server's writer otherwise waited for one a fifth of the time, and half as long with it).
        _process.PriorityClass = ProcessPriorityClass.BelowNormal;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>What the process wrote to its standard error.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>The processor time that the process has used so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            _process.Refresh();
            return _process.HasExited ? TimeSpan.Zero : _process.TotalProcessorTime;
        }
    }

    public async Task<T> AskAsync<T>(string command, CancellationToken stop)
    {
        await _process.StandardInput.WriteLineAsync(command.AsMemory(), stop);
        await _process.StandardInput.FlushAsync(stop);
        try
        {
            return CrowdMessages.Read<T>(await _answers.Reader.ReadAsync(stop));
        }
        catch (ChannelClosedException)
        {
            throw new InvalidOperationException($"A process of load clients ended: {string.Join(" ", Errors.Take(5))}");
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            _process.StandardInput.Close();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            try
            {
                await _process.WaitForExitAsync(patience.Token);
            }
            catch (OperationCanceledException)
            {
                _process.Kill();
            }
        }
        _process.Dispose();
    }
}
