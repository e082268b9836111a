/*
 * Starts the server assembly under dotnet and watches its two output streams from callbacks.
 * Standard output yields the listening address, which completes the task behind Url, and its
 * failure lines join those from standard error in a capped list. Callers await Url before
 * connecting, then may sample memory and processor time while the process runs, and Dispose ends
 * it.
 */
using System.Diagnostics;
using Tolmex.Server;

namespace Tolmex.Benchmarks.Load;

/// <summary>The real server in a process of its own on loopback, on a data folder of its own, killed when disposed.</summary>
internal sealed class ServerChild : IDisposable
{
    private const string Listening = "Now listening on: ";

    private readonly Process _process = new();
    /// <summary>
    /// Completed from the output callback, so continuations run asynchronously and do not hold up
    /// the reading of later lines. The first outcome wins: an exit after the address is known
    /// changes nothing.
    /// </summary>
    private readonly TaskCompletionSource<Uri> _url = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> _errors = [];

    public ServerChild(string dataFolder, int port, IEnumerable<string> settings)
    {
        _process.StartInfo = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] args = [typeof(GameServer).Assembly.Location, "--urls", $"http://127.0.0.1:{port}", "--data-dir", dataFolder, .. settings];
        foreach (var argument in args)
            _process.StartInfo.ArgumentList.Add(argument);
        _process.OutputDataReceived += (_, line) =>
        {
            // Matches only when the marker splits the line in exactly two, so a log prefix may
            // precede it. A null line, which marks the end of the stream, matches neither branch.
            if (line.Data?.Split(Listening) is [_, var url])
                _url.TrySetResult(new Uri(url));
            else if (line.Data is { } text && (text.Contains("fail:", StringComparison.Ordinal) || text.Contains("crit:", StringComparison.Ordinal)))
                Note(text);
        };
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                Note(text);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        _process.EnableRaisingEvents = true;
        _process.Exited += (_, _) => _url.TrySetException(new InvalidOperationException("The server stopped before it listened."));
    }

    /// <summary>
    /// Each read of the property starts its own 60-second limit and throws TimeoutException when
    /// that runs out, leaving the shared task pending.
    /// </summary>
    public Task<Uri> Url => _url.Task.WaitAsync(TimeSpan.FromSeconds(60));

    public bool HasExited => _process.HasExited;

    /// <summary>What the server wrote to its error output or logged as a failure.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors)
                return [.. _errors];
        }
    }

    /// <summary>The resident memory now and at its highest, in megabytes, as the kernel counts it.</summary>
    public (double Now, double Peak) Memory()
    {
        var status = File.ReadAllLines($"/proc/{_process.Id}/status");
        return (Read("VmRSS:"), Read("VmHWM:"));

        // Takes the number before the unit: "VmRSS: 204800 kB" gives 204800 / 1024 = 200. A
        // missing line gives NaN.
        double Read(string key) =>
            status.FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal)) is { } line
                ? long.Parse(line[key.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0
                : double.NaN;
    }

    /// <summary>The processor time that the server has used so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            // Process caches what it reads, so without this a later call could repeat an old time.
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    private void Note(string text)
    {
        // Both streams' callbacks may arrive at once while a caller copies the list. Only the
        // first 100 lines are kept.
        lock (_errors)
        {
            if (_errors.Count < 100)
                _errors.Add(text);
        }
    }
}
