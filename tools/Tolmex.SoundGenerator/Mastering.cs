namespace Tolmex.SoundGenerator;

/// <summary>The last steps that make different sounds belong together: a shared room and an even loudness.</summary>
internal static class Mastering
{
    /// <summary>Leaves room for the encoder's overshoot and for several sounds at once.</summary>
    private const double Ceiling = 0.5;

    private static ReadOnlySpan<int> EchoDelays => [1123, 1277, 1429, 1559, 1693, 1847];

    private static ReadOnlySpan<int> DiffusionDelays => [557, 223, 89];

    /// <summary>Adds reverberation. Channels given a different <paramref name="spread"/> sound wide together.</summary>
    public static Wave InRoom(this Wave wave, double amount, int spread = 0)
    {
        // Running through the wave twice carries the tail of a loop's end into its start.
        double[] dry = [.. wave.Samples, .. wave.Samples];
        var wet = new double[dry.Length];

        foreach (int delay in EchoDelays)
        {
            var line = new double[delay + spread];
            double dulled = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                ref double echo = ref line[i % line.Length];
                wet[i] += echo / EchoDelays.Length;
                dulled += (echo - dulled) * 0.6;
                echo = dry[i] + dulled * 0.78;
            }
        }

        foreach (int delay in DiffusionDelays)
        {
            var line = new double[delay + spread];
            for (int i = 0; i < wet.Length; i++)
            {
                ref double echo = ref line[i % line.Length];
                double fed = wet[i] + echo * 0.5;
                wet[i] = echo - fed * 0.5;
                echo = fed;
            }
        }

        return wave.Add(0, new Wave(wet[wave.Samples.Length..]), amount);
    }

    /// <summary>Brings the loudest fifth of a second to a level in decibels, as far as the peaks allow.</summary>
    public static Wave[] Level(double decibels, params Wave[] channels)
    {
        double gain = Math.Min(Math.Pow(10, decibels / 20) / channels.Max(Loudness), Ceiling / channels.Max(wave => wave.Peak));
        return [.. channels.Select(wave => wave.Scale(gain))];
    }

    private static double Loudness(Wave wave)
    {
        const int window = Wave.Rate / 5;
        double energy = 0;
        double most = 0;
        for (int i = 0; i < wave.Samples.Length; i++)
        {
            double leaving = i >= window ? wave.Samples[i - window] : 0;
            energy += wave.Samples[i] * wave.Samples[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }
}
