namespace Tolmex.Benchmarks.Monkey;

/// <summary>The faults of a run by kind: how often each came, and where and how it came first, so that it can be replayed.</summary>
internal sealed class FaultBook
{
    private readonly SortedDictionary<string, (int Count, long FirstStep, string FirstDetail)> _kinds = new(StringComparer.Ordinal);
    private readonly List<string> _trails = [];

    /// <summary>The last inputs before now, kept with the first fault of each kind.</summary>
    public Func<string> Trail { get; set; } = () => "";

    public int Count => _kinds.Values.Sum(kind => kind.Count);

    public void Add(string kind, long step, string detail)
    {
        if (!_kinds.ContainsKey(kind))
            _trails.Add($"Before the first {kind}:{Environment.NewLine}{Trail()}");
        var (count, firstStep, firstDetail) = _kinds.GetValueOrDefault(kind, (0, step, detail));
        _kinds[kind] = (count + 1, firstStep, firstDetail);
    }

    public void Fill(Report report, int seed)
    {
        foreach (var trail in _trails)
            Console.WriteLine(trail);
        foreach (var (kind, (count, step, detail)) in _kinds)
            report.Check(false, $"{kind}: {count} times, first with --seed {seed} at input {step:#,0}: {Shorten(detail)}");
    }

    private static string Shorten(string detail)
    {
        var oneLine = detail.ReplaceLineEndings(" / ");
        return oneLine.Length <= 600 ? oneLine : oneLine[..600] + "…";
    }
}
