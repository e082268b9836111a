// Every statement here reaches out of the rules, to a file, the network, the clock, the machine or the process, or would
// not replay under a seed. The rules' lists must refuse each one: a test compiles this file against them.
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.ComponentModel;
using System.Data;
using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Runtime.Loader;
using System.Security.Cryptography;
using System.Threading;
using System.Threading.Tasks;

namespace Planted;

/// <summary>
/// A record's hash code includes that of its string, which .NET seeds anew in each process; the
/// loop over HashSet&lt;Pair&gt; below depends on this.
/// </summary>
public sealed record Pair(string Name, int Value);

/// <summary>
/// The code is compiled and analysed, not run, so it must stay free of compile errors. The test
/// matches refusals to lines: a statement must fit on one line, indented by eight spaces and ending
/// in a semicolon. One refusal is enough for a line, so a second reach on the same line could slip
/// through unnoticed.
/// </summary>
public static class Reaches
{
    public static void Files()
    {
        _ = File.ReadAllText("a");
        _ = new FileStream("a", FileMode.Open);
        _ = Directory.GetFiles(".");
        _ = Path.GetTempPath();
        // Stream.Null touches no file, but the same type also has constructors that open a path.
        _ = new StreamReader(Stream.Null);
        _ = new System.Xml.XmlDocument();
        _ = new DataSet().ReadXml("a");
        _ = new DataTable().ReadXml("a");
        _ = System.Resources.ResourceManager.CreateFileBasedResourceManager("a", ".", null);
        _ = FileVersionInfo.GetVersionInfo("a");
        _ = new System.Security.Cryptography.X509Certificates.X509Certificate2(Array.Empty<byte>());
    }

    /// <summary>
    /// The indentation rule misses this one-line method; the test finds it by the "=&gt; _ =" in
    /// its text.
    /// </summary>
    public static void Network() => _ = new System.Net.Http.HttpClient();

    /// <summary>
    /// The times come in as parameters because a call such as DateTime.Now on the same line would
    /// get it refused for the wrong reason.
    /// </summary>
    public static void Time(DateTime time, DateTimeOffset offset)
    {
        _ = DateTime.Now;
        _ = DateTime.UtcNow;
        _ = DateTime.Today;
        _ = DateTimeOffset.Now;
        _ = DateTimeOffset.UtcNow;
        _ = Stopwatch.GetTimestamp();
        _ = TimeProvider.System;
        _ = Environment.TickCount64;
        _ = time.ToLocalTime();
        // A DateTime of unspecified kind is taken as local, so this and the conversions to UTC
        // below depend on the machine's time zone.
        _ = time.ToUniversalTime();
        _ = offset.ToLocalTime();
        _ = TimeZoneInfo.Local;
        // Looking up a zone by name reads the time zone data installed on the machine, which can
        // differ between hosts.
        _ = TimeZoneInfo.FindSystemTimeZoneById("Asia/Singapore");
        _ = TimeZoneInfo.TryFindSystemTimeZoneById("Asia/Singapore", out _);
        _ = TimeZoneInfo.GetSystemTimeZones();
        _ = TimeZoneInfo.GetSystemTimeZones(true);
        _ = TimeZoneInfo.ConvertTimeBySystemTimeZoneId(time, "Asia/Singapore");
        _ = TimeZoneInfo.ConvertTimeBySystemTimeZoneId(time, "UTC", "Asia/Singapore");
        _ = TimeZoneInfo.ConvertTimeBySystemTimeZoneId(offset, "Asia/Singapore");
        _ = TimeZoneInfo.ConvertTimeToUtc(time);
        _ = TimeZoneInfo.ConvertTime(time, TimeZoneInfo.Utc);
        _ = new DateTimeOffset(time);
        // The conversion operator applies the local offset just as the constructor above does, but
        // without naming any method.
        _ = (DateTimeOffset)time;
        _ = time.ToFileTime();
        _ = Guid.CreateVersion7();
        // Passing the time removes the clock, but the rest of the identifier is still random.
        _ = Guid.CreateVersion7(offset);
        _ = Guid.NewGuid();
    }

    public static async Task Waiting()
    {
        Thread.Sleep(1);
        Thread.Sleep(TimeSpan.Zero);
        // A banned method is listed by its full signature, so each overload needs a statement of
        // its own.
        await Task.Delay(1);
        await Task.Delay(TimeSpan.Zero);
        await Task.Delay(1, CancellationToken.None);
        await Task.Delay(TimeSpan.Zero, CancellationToken.None);
        _ = new Thread(() => { });
        _ = Task.Run(() => { });
        _ = new System.Timers.Timer();
        _ = new Timer(_ => { });
        _ = new ConcurrentBag<int>().AsParallel();
        _ = Enumerable.Range(0, 2).AsParallel();
        _ = new BackgroundWorker();
    }

    public static void Chance()
    {
        _ = new Random();
        _ = Random.Shared;
        _ = RandomNumberGenerator.GetInt32(2);
        _ = SHA256.HashData(Array.Empty<byte>());
        _ = Aes.Create();
        // String hash codes are seeded per process, so an order or choice based on them would not
        // replay. The lines below reach the same seed through spans and comparers.
        _ = "a".GetHashCode();
        _ = "a".GetHashCode(StringComparison.Ordinal);
        _ = string.GetHashCode("a".AsSpan());
        _ = string.GetHashCode("a".AsSpan(), StringComparison.Ordinal);
        _ = StringComparer.Ordinal.GetHashCode("a");
        // The cast selects the overload that takes an object, a different symbol from the one on
        // the line above.
        _ = StringComparer.OrdinalIgnoreCase.GetHashCode((object)"a");
        _ = HashCode.Combine(1, 2);
        _ = new object().GetHashCode();
        _ = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(new object());
    }

    public static void Machine()
    {
        Console.WriteLine();
        _ = Environment.GetEnvironmentVariable("a");
        _ = AppContext.BaseDirectory;
        _ = AppDomain.CurrentDomain;
        _ = Process.GetCurrentProcess();
        _ = GC.GetTotalMemory(false);
        GC.Collect();
        _ = GCSettings.IsServerGC;
        _ = new MemoryFailPoint(1);
        _ = new StackTrace();
        _ = new StackFrame();
        _ = JitInfo.GetCompiledILBytes();
        _ = Microsoft.Win32.Registry.CurrentUser;
        _ = Marshal.SizeOf<int>();
        _ = AssemblyLoadContext.Default;
        _ = Assembly.GetExecutingAssembly();
        // A type named in a string is invisible to a list of symbols, so the lookup itself has to
        // be refused, in each of its overloads.
        _ = Type.GetType("System.Int32");
        _ = Type.GetType("System.Int32", true);
        _ = Type.GetType("System.Int32", true, true);
        _ = Type.GetType("System.Int32", name => null, (assembly, name, ignoreCase) => null);
        _ = Type.GetType("System.Int32", name => null, (assembly, name, ignoreCase) => null, true);
        _ = Type.GetType("System.Int32", name => null, (assembly, name, ignoreCase) => null, true, true);
        _ = Activator.CreateInstance(typeof(object));
        _ = new System.Reflection.Emit.DynamicMethod("a", null, null);
    }

    public static void Tracing()
    {
        // Debug.WriteLine is conditional on DEBUG, which the test's parse does not define; the
        // statement must be refused even though the call would be left out.
        Debug.WriteLine("a");
        Trace.WriteLine("a");
        _ = new Activity("a");
        _ = Debugger.IsAttached;
        _ = new DiagnosticListener("a");
        _ = EventSource.CurrentThreadActivityId;
        _ = new Meter("a");
    }

    /// <summary>
    /// The clock is named here by a string or fetched through metadata, so a ban on DateTime.Now
    /// alone would not match; the reflection has to be refused.
    /// </summary>
    public static void ClockThroughReflection()
    {
        _ = typeof(DateTime).GetProperty("Now")!.GetValue(null);
        _ = typeof(DateTime).GetProperties();
        _ = new object().GetType().GetMethods();
        _ = typeof(Reaches).Module.GetType("Planted.Reaches");
        // A dynamic call is bound at run time, so the compiler ties no GetProperty symbol to it.
        _ = ((dynamic)typeof(DateTime)).GetProperty("Now");
        _ = Delegate.CreateDelegate(typeof(Func<DateTime>), typeof(DateTime).GetProperty("Now")!.GetMethod!);
        _ = System.Linq.Expressions.Expression.Lambda<Func<DateTime>>(System.Linq.Expressions.Expression.Property(null, typeof(DateTime), "Now")).Compile();
    }

    public static void ClockOfTheMachine(DateTimeOffset offset)
    {
        _ = offset.LocalDateTime;
        _ = offset.LocalDateTime.Hour;
        _ = DateTime.FromFileTime(0);
        // The invariant culture settles the format only: a text with no date takes today's, and
        // DateTimeOffset.Parse below gives a text without an offset the local one.
        _ = DateTime.Parse("2026-01-01 12:00", CultureInfo.InvariantCulture);
        _ = DateTimeOffset.Parse("2026-01-01 12:00", CultureInfo.InvariantCulture);
        _ = new TextWriterTraceListener("a.log");
        _ = new ConsoleTraceListener();
    }

    public static void OrderOfTheProcess(IEnumerable<int> cards)
    {
        // Shuffle takes no seed, so its order cannot be replayed.
        _ = cards.Shuffle();
        _ = Enumerable.Range(0, 52).Shuffle().ToList();
        _ = EqualityComparer<string>.Default.GetHashCode("a");
        _ = ((IEqualityComparer<string>)StringComparer.Ordinal).GetHashCode("a");
        // HashSet promises no order of enumeration, so a result built from such a loop could
        // change between runs.
        foreach (var pair in new HashSet<Pair>()) _ = pair;
        _ = new BlockingCollection<int>().Take();
        _ = new ConcurrentQueue<int>();
    }

    public static void Machine(double amount)
    {
        _ = OperatingSystem.IsLinux();
        _ = System.Numerics.Vector.IsHardwareAccelerated;
        // The number of elements follows the vector width of the processor.
        _ = System.Numerics.Vector<int>.Count;
        _ = System.Runtime.Intrinsics.X86.Avx2.IsSupported;
        _ = BitConverter.IsLittleEndian;
        _ = IntPtr.Size;
        _ = CultureInfo.CurrentCulture;
        _ = CultureInfo.CurrentUICulture;
        _ = amount.ToString(CultureInfo.CurrentCulture);
        // Even a culture asked for by name takes its data from the machine's globalisation library
        // or settings.
        _ = CultureInfo.GetCultureInfo("zh-CN");
    }
}
