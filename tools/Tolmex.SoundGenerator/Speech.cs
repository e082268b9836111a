/*
 * Pipes a line of text through espeak-ng and turns the 16-bit WAV that comes back into a Wave at
 * Wave.Rate, with a touch of room and the silent ends cut off.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tolmex.SoundGenerator;

/// <summary>Speaks a line with espeak-ng.</summary>
internal static class Speech
{
    private const int SpokenRate = 22050;
    private const int HeaderLength = 44;
    private const int RateOffset = 24;

    public static Wave Say(string voice, int wordsPerMinute, string line)
    {
        string[] arguments = ["--stdout", "--stdin", "-b1", "-a70", $"-s{wordsPerMinute}", "-v", voice];
        byte[] wav = Tool.Run("espeak-ng", arguments, Encoding.UTF8.GetBytes(line + "\n"));
        // The spacing below relies on a whole ratio, 44100 / 22050 = 2.
        if (BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(RateOffset)) != SpokenRate)
            throw new InvalidDataException($"The voice {voice} does not speak at {SpokenRate} Hz.");

        // Spacing the samples out and filtering raises the rate, and takes the hiss off the voice too.
        int count = (wav.Length - HeaderLength) / sizeof(short);
        // The spare 1.5 seconds hold the reverberation, which would otherwise wrap round onto the
        // first word; Trim removes what stays silent.
        var wave = Wave.Silence((double)count / SpokenRate + 1.5);
        for (int i = 0; i < count; i++)
            wave.Samples[i * (Wave.Rate / SpokenRate)] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(HeaderLength + 2 * i));
        return wave.LowPass(7000).LowPass(7000).InRoom(0.07).Trim();
    }
}
