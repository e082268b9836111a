namespace Tolmex.SoundGenerator;

/// <summary>One channel of sound. Its operations change it in place and chain.</summary>
internal sealed class Wave(double[] samples)
{
    public const int Rate = 44100;

    public double[] Samples { get; } = samples;

    public double Peak => Samples.Max(Math.Abs);

    public static Wave Silence(double seconds) => new(new double[(int)(seconds * Rate)]);

    /// <summary>Samples a function of the time in seconds, with edges faded so that they do not click.</summary>
    public static Wave Of(double seconds, Func<double, double> signal)
    {
        var wave = Silence(seconds);
        for (int i = 0; i < wave.Samples.Length; i++)
            wave.Samples[i] = signal((double)i / Rate);
        return wave.Fade(0.001, Math.Min(0.03, seconds / 4));
    }

    /// <summary>Mixes in another wave. What runs past the end comes round to the start, which makes a loop seamless.</summary>
    public Wave Add(double at, Wave other, double gain = 1)
    {
        int start = (int)(at * Rate);
        for (int i = 0; i < other.Samples.Length; i++)
            Samples[(start + i) % Samples.Length] += other.Samples[i] * gain;
        return this;
    }

    public Wave Scale(double gain)
    {
        foreach (ref double sample in Samples.AsSpan())
            sample *= gain;
        return this;
    }

    public Wave Fade(double attack, double release)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= Math.Min(1, Math.Min(i / (attack * Rate), (Samples.Length - 1 - i) / (release * Rate)));
        return this;
    }

    public Wave LowPass(double hertz) => Filter(_ => hertz, damping: 1.4, band: false);

    /// <summary>Keeps a band whose centre is a function of the time in seconds.</summary>
    public Wave BandPass(Func<double, double> hertz, double sharpness) => Filter(hertz, 1 / sharpness, band: true);

    /// <summary>Drops the silence at both ends.</summary>
    public Wave Trim()
    {
        double floor = Peak / 400;
        int first = Array.FindIndex(Samples, sample => Math.Abs(sample) > floor);
        int last = Array.FindLastIndex(Samples, sample => Math.Abs(sample) > floor);
        int end = Math.Min(Samples.Length, last + Rate / 50);
        return new Wave(Samples[first..end]).Fade(0.0005, 0.02);
    }

    private Wave Filter(Func<double, double> hertz, double damping, bool band)
    {
        // A state-variable filter, which stays stable while its frequency sweeps.
        double first = 0;
        double second = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            double g = Math.Tan(Math.PI * hertz((double)i / Rate) / Rate);
            double middle = (first + g * (Samples[i] - second)) / (1 + g * (g + damping));
            double low = second + g * middle;
            first = 2 * middle - first;
            second = 2 * low - second;
            Samples[i] = band ? middle * damping : low;
        }

        return this;
    }
}
