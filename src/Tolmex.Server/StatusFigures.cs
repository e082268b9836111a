using System.Diagnostics;
using Tolmex.Backend;

namespace Tolmex.Server;

/// <summary>How busy the server has been since it started, as totals: whoever reads it twice takes the difference.</summary>
/// <param name="At">Milliseconds on the server's own monotonic clock.</param>
/// <param name="WriterWaitingMs">How long the writer was ready to run but waited for a processor; null where the system does
/// not tell.</param>
internal sealed record StatusFigures(
    double At, double ProcessorMs, double CollectorPauseMs, long AllocatedBytes, double WriterBusyMs, double? WriterWaitingMs, long MemoryBytes,
    long PeakMemoryBytes)
{
    public static StatusFigures Now(GameBackend backend)
    {
        using var process = Process.GetCurrentProcess();
        return new StatusFigures(
            Stopwatch.GetElapsedTime(0).TotalMilliseconds,
            process.TotalProcessorTime.TotalMilliseconds,
            GC.GetTotalPauseDuration().TotalMilliseconds,
            GC.GetTotalAllocatedBytes(),
            backend.Store.WriterBusyTime.TotalMilliseconds,
            backend.Store.WriterProcessorWaitTime?.TotalMilliseconds,
            process.WorkingSet64,
            process.PeakWorkingSet64);
    }
}
