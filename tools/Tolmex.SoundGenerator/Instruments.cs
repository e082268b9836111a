/*
 * Builds each sound as a formula of time that Wave.Of samples into a new Wave. Bells, plucked
 * strings and knocks go through Struck, which adds up decaying sines; the vibraphone, electric
 * piano, bass and pad have formulas of their own; Burst and Swish filter what Noise makes. Notes
 * pass through Hertz first, while drums and knocks take a frequency directly. Several instruments
 * make the wave longer than the length asked for, so that a note rings on into the next.
 */
using static System.Math;

namespace Tolmex.SoundGenerator;

/// <summary>Single notes and knocks. A pitch is a MIDI note number and a length is in seconds.</summary>
internal static class Instruments
{
    public static Wave Bell(int pitch, double length) =>
        Struck(Hertz(pitch), length, (1, 1, 1), (2, 0.25, 1.6), (3.01, 0.1, 2.6), (4.2, 0.04, 4));

    public static Wave Marimba(int pitch, double length) =>
        Struck(Hertz(pitch), length, (1, 1, 1), (4, 0.2, 3.5), (9.8, 0.03, 9));

    public static Wave Vibraphone(int pitch, double length)
    {
        double hertz = Hertz(pitch);
        return Wave.Of(length + 0.5, t =>
            (Sine(hertz, t) * Exp(-1.3 * t) + 0.14 * Sine(4 * hertz, t) * Exp(-7 * t)) * (1 + 0.16 * Sine(4.6, t)))
            .Fade(0.004, 0.5);
    }

    public static Wave ElectricPiano(int pitch, double length)
    {
        double hertz = Hertz(pitch);
        // A sine of the same pitch pushes the phase back and forth. The push shrinks from 1.4 to
        // 0.3, so the note starts bright and mellows.
        return Wave.Of(length + 0.15, t =>
            Sin(Tau * hertz * t + (0.3 + 1.1 * Exp(-5 * t)) * Sine(hertz, t)) * Exp(-1.2 * t)).Fade(0.005, 0.2);
    }

    public static Wave Zither(int pitch, double length) =>
        Struck(Hertz(pitch), length + 1.4, (1, 1, 1), (2.001, 0.5, 1.4), (3.004, 0.3, 2), (4.01, 0.14, 3), (5.02, 0.07, 4));

    public static Wave Guitar(int pitch, double length) =>
        Struck(Hertz(pitch), length + 0.5, (1, 1, 0.6), (2, 0.45, 1), (3, 0.2, 1.6), (4, 0.06, 2.5)).Fade(0.004, 0.3);

    public static Wave Bass(int pitch, double length)
    {
        double hertz = Hertz(pitch);
        return Wave.Of(length, t =>
            Sine(hertz, t) * Exp(-1.6 * t) + (0.45 * Sine(2 * hertz, t) + 0.15 * Sine(3 * hertz, t)) * Exp(-4 * t))
            .Fade(0.008, 0.08);
    }

    public static Wave Pad(int pitch, double length)
    {
        double hertz = Hertz(pitch);
        // The second sine is 0.3 % sharp and beats slowly against the first, 0.66 times a second
        // at 220 Hz.
        return Wave.Of(length + 0.7, t =>
            0.6 * Sine(hertz, t) + 0.25 * Sine(hertz * 1.003, t) + 0.15 * Sine(hertz * 1.998, t)).Fade(0.6, 0.8);
    }

    /// <summary>A drum whose pitch falls to <paramref name="hertz"/>.</summary>
    public static Wave Thump(double hertz, double length) =>
        Wave.Of(length, t => Sin(Tau * hertz * (t + (1 - Exp(-40 * t)) / 30)) * Exp(-6 * t / length));

    /// <summary>A short knock on something hard: wood when low, a clay chip when high.</summary>
    public static Wave Knock(double hertz, double length) =>
        Struck(hertz, length, (1, 1, 1), (1.58, 0.5, 1.4), (2.31, 0.25, 2)).Add(0, Burst(hertz, length / 3), 1.2);

    public static Wave Coin(double hertz) => Struck(hertz, 0.3, (1, 1, 1), (1.5, 0.4, 1.2), (2.43, 0.2, 2));

    /// <summary>Noise that starts at once and dies away.</summary>
    public static Wave Burst(double hertz, double length) => Noise(length, part => Exp(-6 * part)).BandPass(_ => hertz, 1.1);

    /// <summary>Noise that swells and sinks while its pitch moves, like paper over felt.</summary>
    public static Wave Swish(double from, double to, double length) =>
        Noise(length, part => Pow(Sin(PI * Pow(part, 0.7)), 2)).BandPass(t => from + (to - from) * t / length, 1.4).LowPass(6000);

    private static Wave Noise(double length, Func<double, double> envelope)
    {
        // The seed comes from the length, so noise of a given length is the same on every run.
        var random = new Random((int)(length * 10_000));
        return Wave.Of(length, t => (random.NextDouble() * 2 - 1) * envelope(t / length));
    }

    /// <summary>
    /// Decay is spread over the length: a partial with Decay 1 falls to e^-6, about 0.0025, by the
    /// end, so a longer note also dies away more slowly.
    /// </summary>
    private static Wave Struck(double hertz, double length, params (double Ratio, double Gain, double Decay)[] partials) =>
        Wave.Of(length, t => partials.Sum(p => p.Gain * Sine(hertz * p.Ratio, t) * Exp(-6 * p.Decay * t / length)));

    /// <summary>
    /// Pitch 69 gives 440 Hz and 12 more doubles it. Dividing by 12.0 keeps the fraction that whole
    /// numbers would drop.
    /// </summary>
    private static double Hertz(int pitch) => 440 * Pow(2, (pitch - 69) / 12.0);

    private static double Sine(double hertz, double t) => Sin(Tau * hertz * t);
}
