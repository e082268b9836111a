using System.Diagnostics;
using System.Runtime;
using Tolmex.Desktop.Windowing;

namespace Tolmex.Benchmarks.Startup;

/// <summary>
/// CPU time spent over a stretch of wall time: all of it, and that of the thread that runs the window; the rest is mostly the
/// backend inside the process. Beside it, the time that the runtime spent compiling code, on any thread. That is counted by
/// the clock on the wall, so on a busy machine it may come to more than the CPU time it took.
/// </summary>
internal readonly record struct Cost(TimeSpan Wall, TimeSpan Process, TimeSpan Window, TimeSpan Compiling, long Frames, long Megabytes)
{
    /// <summary>Call it on the thread that runs the window.</summary>
    public static Cost Now(GameWindow window)
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return new(
            Stopwatch.GetElapsedTime(0), Environment.CpuUsage.TotalTime, ThisThread(), JitInfo.GetCompilationTime(), window.FramesDrawn,
            process.WorkingSet64 / 1_000_000);
    }

    public static Cost operator -(Cost after, Cost before) => new(
        after.Wall - before.Wall, after.Process - before.Process, after.Window - before.Window, after.Compiling - before.Compiling,
        after.Frames - before.Frames, after.Megabytes);

    /// <summary>Shares of one core, in per cent.</summary>
    public double Total => Share(Process);

    public double OfWindow => Share(Window);

    public double OfCompiling => Share(Compiling);

    public double FramesPerSecond => Frames / Wall.TotalSeconds;

    private double Share(TimeSpan spent) => 100 * spent / Wall;

    // Linux tells a thread's own time in its stat line, as clock ticks of user and system time after the name in brackets.
    private static TimeSpan ThisThread()
    {
        try
        {
            var stat = File.ReadAllText("/proc/thread-self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return TimeSpan.FromSeconds((long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return TimeSpan.Zero;
        }
    }
}
