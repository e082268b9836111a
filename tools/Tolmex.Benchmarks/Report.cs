namespace Tolmex.Benchmarks;

/// <summary>
/// What a benchmark found. A missed target is marked but does not fail the run, because speed depends on the machine;
/// a failed check does.
/// </summary>
internal sealed class Report
{
    private readonly List<(string Name, string Text)> _figures = [];
    private readonly List<string> _faults = [];

    public bool IsBroken => _faults.Count > 0;

    public void Figure(string name, double value, string unit = "", double? atMost = null, double? atLeast = null)
    {
        var text = $"{value,12:#,0.##} {unit,-6}";
        if (atMost is not null)
            text += $" target: at most {atMost:#,0.##}";
        if (atLeast is not null)
            text += $" target: at least {atLeast:#,0.##}";
        if (value > atMost || value < atLeast)
            text += "  MISSED";
        _figures.Add((name, text.TrimEnd()));
    }

    public void Check(bool holds, string fault)
    {
        if (!holds)
            _faults.Add(fault);
    }

    public void Print(TextWriter output)
    {
#if DEBUG
        output.WriteLine("This is a debug build: its timings mean little.");
#endif
        foreach (var fault in _faults)
            output.WriteLine($"BROKEN: {fault}");
        var width = _figures.Select(figure => figure.Name.Length).DefaultIfEmpty().Max();
        foreach (var (name, text) in _figures)
            output.WriteLine($"{name.PadRight(width)} {text}");
    }
}
