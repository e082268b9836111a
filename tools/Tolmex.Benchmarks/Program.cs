using System.CommandLine;
using Tolmex.Benchmarks;
using Tolmex.Benchmarks.Accounts;
using Tolmex.Benchmarks.Crash;
using Tolmex.Benchmarks.Frames;
using Tolmex.Benchmarks.Fuzz;
using Tolmex.Benchmarks.Load;
using Tolmex.Benchmarks.Monkey;
using Tolmex.Benchmarks.Rankings;
using Tolmex.Benchmarks.Search;
using Tolmex.Benchmarks.Social;
using Tolmex.Benchmarks.Startup;

Benchmark[] benchmarks =
[
    new CrashBenchmark(),
    new CrowdBenchmark(),
    new FramesBenchmark(),
    new FuzzBenchmark(),
    new GuestsBenchmark(),
    new HashingBenchmark(),
    new LoadBenchmark(),
    new LogInFloodBenchmark(),
    new LoginsBenchmark(),
    new MonkeyBenchmark(),
    new ProbeBenchmark(),
    new RankingsBenchmark(),
    new RulesBenchmark(),
    new StartupBenchmark(),
    new TeamChatBenchmark(),
    new TeamSearchBenchmark(),
];

var root = new RootCommand("Measures Tolmex and tries to break it. Build with -c Release for figures worth quoting.");
foreach (var benchmark in benchmarks)
    root.Subcommands.Add(benchmark);
root.Subcommands.Add(new IdleRun());
return await root.Parse(args).InvokeAsync();
