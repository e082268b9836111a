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

    /// <summary>The median of values measured once a launch, with their spread. The target applies to the median.</summary>
    public void Figure(string name, IReadOnlyList<double> values, string unit = "", double? atMost = null)
    {
        if (values.Count == 0)
            return;
        var sorted = values.Order().ToList();
        var median = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
        Figure($"{name}, median of {values.Count}", median, unit, atMost);
        var (index, text) = (_figures.Count - 1, _figures[^1].Text);
        _figures[index] = (_figures[index].Name, $"{text}  spread {sorted[0]:#,0.##} to {sorted[^1]:#,0.##}");
    }

    public void Check(bool holds, string fault)
    {
        if (!holds)
            _faults.Add(fault);
    }

    /// <summary>How many figures there are so far, for <see cref="PrintFigures"/>.</summary>
    public int FigureCount => _figures.Count;

    /// <summary>Prints the figures from the given one on, as a long run goes, lest they be lost with a run that is stopped.</summary>
    public void PrintFigures(TextWriter output, int first)
    {
        foreach (var (name, text) in _figures.Skip(first))
            output.WriteLine($"{name} {text}");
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
