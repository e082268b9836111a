/*
 * Carries the parsed options unchanged from the benchmark to its run.
 */
namespace Tolmex.Benchmarks.Monkey;

internal sealed record MonkeySettings(int Seed, long Inputs, double FailShare, double DelayShare, double SpinnerLimit, double DeadEndLimit, bool OverServer);
