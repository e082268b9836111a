using System.Net.Http.Json;

namespace Tolmex.Benchmarks.Load;

/// <summary>
/// The server's own totals, read from its <c>/status</c> (setting <c>publish-status</c>): the difference of two readings
/// gives its processor, its collector's pauses and allocations, and its writer's busy share over a window, and
/// the share of it that the writer, ready to run, waited for a processor.
/// </summary>
internal sealed class ServerGauge(Uri server) : IDisposable
{
    private readonly HttpClient _http = new() { BaseAddress = server, Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>The totals now, or null where the server does not publish them.</summary>
    public async Task<Reading?> ReadAsync(CancellationToken stop)
    {
        try
        {
            return await _http.GetFromJsonAsync<Reading>("/status", System.Text.Json.JsonSerializerOptions.Web, stop);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            return null;
        }
    }

    public void Dispose() => _http.Dispose();

    internal sealed record Reading(
        double At, double ProcessorMs, double CollectorPauseMs, long AllocatedBytes, double WriterBusyMs, double? WriterWaitingMs, long MemoryBytes,
        long PeakMemoryBytes)
    {
        /// <summary>Shares of the time between the two readings, and the rates over it.</summary>
        public Window Since(Reading earlier)
        {
            var span = At - earlier.At;
            return new Window(
                (ProcessorMs - earlier.ProcessorMs) / span,
                100 * (CollectorPauseMs - earlier.CollectorPauseMs) / span,
                (AllocatedBytes - earlier.AllocatedBytes) / 1024.0 / 1024.0 / (span / 1000),
                100 * (WriterBusyMs - earlier.WriterBusyMs) / span,
                100 * (WriterWaitingMs - earlier.WriterWaitingMs) / span,
                PeakMemoryBytes / 1024.0 / 1024.0);
        }
    }

    internal sealed record Window(
        double Cores, double CollectorPausePercent, double AllocatedMBPerSecond, double WriterBusyPercent, double? WriterWaitingPercent, double PeakMemoryMB);
}
