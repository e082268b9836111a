using System.Buffers.Binary;

namespace Tolmex.SoundGenerator;

/// <summary>Encodes waves as an Ogg Vorbis file.</summary>
internal static class OggFile
{
    public static void Write(string path, Wave[] channels)
    {
        int frames = channels[0].Samples.Length;
        var pcm = new byte[frames * channels.Length * sizeof(short)];
        for (int i = 0; i < frames * channels.Length; i++)
        {
            double sample = channels[i % channels.Length].Samples[i / channels.Length];
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * sizeof(short)), (short)(sample * short.MaxValue));
        }

        // A fixed serial number keeps an unchanged sound byte for byte the same, and so out of the next commit.
        string[] arguments =
            ["--quiet", "--raw", $"--raw-chan={channels.Length}", $"--raw-rate={Wave.Rate}", "--serial=1", "-q3", "-"];
        new FileInfo(path).Directory?.Create();
        File.WriteAllBytes(path, Tool.Run("oggenc", arguments, pcm));
    }
}
