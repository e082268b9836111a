/*
 * Runs the server through the dotnet command and learns its address from the line it prints once
 * it listens. Await Url before connecting; then end it by a signal, by a kill or by disposal.
 */
using System.Diagnostics;
using Tolmex.Server;

namespace Tolmex.Backend.Tests.Server;

/// <summary>The server as its own process on loopback, killed at the latest when disposed.</summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Listening = "Now listening on: ";

    private readonly Process _process = new();
    private readonly TaskCompletionSource<Uri> _url = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ServerProcess(string dataFolder, int port = 0, params string[] settings)
    {
        string[] args = [typeof(GameServer).Assembly.Location, "--urls", $"http://127.0.0.1:{port}", "--data-dir", dataFolder, .. settings];
        _process.StartInfo = new ProcessStartInfo("dotnet", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Attached before the start, so that the line is not missed. Data is null when the output
        // ends.
        _process.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Split(Listening) is [_, var url])
                _url.TrySetResult(new Uri(url));
        };
        _process.Start();
        _process.BeginOutputReadLine();
    }

    public Task<Uri> Url => _url.Task.WaitAsync(BackendTest.Patience);

    public void Terminate()
    {
        // Process.Kill would give the server no chance to stop in order, so the shell sends
        // SIGTERM.
        using var kill = Process.Start("sh", ["-c", $"kill -TERM {_process.Id}"]);
    }

    public async Task<(int Code, string Errors)> Exit()
    {
        await _process.WaitForExitAsync().WaitAsync(BackendTest.Patience);
        return (_process.ExitCode, await _process.StandardError.ReadToEndAsync());
    }

    public void Kill()
    {
        _process.Kill();
        // Waiting here lets a successor take over the port and folder.
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
