using System.Globalization;

namespace Tolmex.Backend.Scheduling;

/// <summary>
/// How long one thread has waited for a processor while it was ready to run, from the figures that Linux keeps for each
/// thread; elsewhere nothing. A thread that is busy but mostly waits says that the machine is full, not that its work is.
/// </summary>
internal sealed class ProcessorWait
{
    private readonly string? _figures;

    private ProcessorWait(string? figures) => _figures = figures;

    /// <summary>The time waited so far, or null where the system does not tell.</summary>
    public TimeSpan? Waited
    {
        get
        {
            if (_figures is null)
                return null;
            try
            {
                // Nanoseconds on a processor, nanoseconds ready but waiting for one, and the number of turns taken.
                var fields = File.ReadAllText(_figures).Split(' ');
                return TimeSpan.FromTicks(long.Parse(fields[1], CultureInfo.InvariantCulture) / 100);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
            {
                return null;
            }
        }
    }

    /// <summary>For the calling thread.</summary>
    public static ProcessorWait OfCurrentThread()
    {
        if (!OperatingSystem.IsLinux())
            return new ProcessorWait(null);
        try
        {
            // A link, resolved for whichever thread reads it, to "<process>/task/<thread>".
            var thread = new DirectoryInfo("/proc/thread-self").LinkTarget;
            return new ProcessorWait(thread is null ? null : Path.Combine("/proc", thread, "schedstat"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new ProcessorWait(null);
        }
    }
}
