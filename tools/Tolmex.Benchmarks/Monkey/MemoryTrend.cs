namespace Tolmex.Benchmarks.Monkey;

/// <summary>The managed heap after a full collection, taken at every change of scene, and the straight line through the last ones.</summary>
internal sealed class MemoryTrend
{
    private readonly List<double> _megabytes = [];

    public int Count => _megabytes.Count;
    public double First => _megabytes.FirstOrDefault();
    public double Last => _megabytes.LastOrDefault();

    public void Sample()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        _megabytes.Add(GC.GetTotalMemory(forceFullCollection: true) / 1e6);
    }

    /// <summary>Megabytes gained per change of scene, by least squares over the last samples.</summary>
    public double Slope(int last)
    {
        var points = _megabytes.TakeLast(last).ToArray();
        if (points.Length < 2)
            return 0;
        var meanX = (points.Length - 1) / 2.0;
        var meanY = points.Average();
        double covariance = 0, variance = 0;
        for (var x = 0; x < points.Length; x++)
        {
            covariance += (x - meanX) * (points[x] - meanY);
            variance += (x - meanX) * (x - meanX);
        }
        return covariance / variance;
    }
}
