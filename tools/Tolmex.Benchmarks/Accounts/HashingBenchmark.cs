using System.CommandLine;
using System.Diagnostics;
using System.Security.Cryptography;
using Tolmex.Backend;
using Tolmex.Backend.Accounts;
using Tolmex.Benchmarks.Load;

namespace Tolmex.Benchmarks.Accounts;

/// <summary>
/// What one password hash costs with the server's own settings: the processor of a hash on one thread, and how many the
/// default hashing slots get through in a second when they are all busy, as in a wave of log-ins.
/// </summary>
internal sealed class HashingBenchmark : Benchmark
{
    private readonly Option<int> _hashes;
    private readonly Option<int> _slots;

    public HashingBenchmark() : base("hashing", "The processor that one password hash takes, and hashes a second in the server's slots.")
    {
        var defaults = new BackendOptions { DataFolder = "" };
        _hashes = AddOption("--hashes", 20, "Hashes timed one after another, and by each slot at once.");
        _slots = AddOption("--slots", defaults.HashingSlots, "Hashes at once, as the server's password-hashing-slots.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var iterations = new BackendOptions { DataFolder = "" }.PasswordIterations;
        var (hashes, slots) = (arguments.GetValue(_hashes), arguments.GetValue(_slots));
        var salt = RandomNumberGenerator.GetBytes(16);
        Hash(iterations, salt);

        var alone = new Samples();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        for (var hash = 0; hash < hashes; hash++)
            alone.Time(() => Hash(iterations, salt));
        var processor = (Process.GetCurrentProcess().TotalProcessorTime - cpu) / hashes;

        var started = Stopwatch.GetTimestamp();
        await Task.WhenAll(Enumerable.Range(0, slots).Select(_ => Task.Factory.StartNew(() =>
        {
            for (var hash = 0; hash < hashes; hash++)
                Hash(iterations, salt);
        }, stop, TaskCreationOptions.LongRunning, TaskScheduler.Default)));
        var together = slots * hashes / Stopwatch.GetElapsedTime(started).TotalSeconds;

        Console.WriteLine($"PBKDF2 with SHA-256, {iterations:#,0} iterations, {Environment.ProcessorCount} processors.");
        report.Figure("One hash, median", alone.Median.TotalMilliseconds, "ms");
        report.Figure("One hash, processor", processor.TotalMilliseconds, "ms");
        report.Figure($"Hashes a second in {slots} slots", together, "/s");
        report.Figure("Machine's load average", LoadBenchmark.LoadAverage(), "procs");
    }

    private static void Hash(int iterations, byte[] salt) => PasswordHash.Derive("correct horse battery", salt, iterations);
}
