/*
 * Wraps a Vorbis reader, accepts only files at the mixer's rate with at most its channel count,
 * and doubles mono into stereo. ReadAll decodes a whole file at once; Read and Rewind serve
 * playback piece by piece.
 */
using NVorbis;

namespace Tolmex.Engine.Audio;

/// <summary>Reads a mono or stereo Ogg Vorbis file as the mixer's interleaved stereo samples.</summary>
public sealed class OggDecoder : IDisposable
{
    private readonly VorbisReader _reader;

    public OggDecoder(Stream file)
    {
        _reader = new VorbisReader(file, closeOnDispose: true) { ClipSamples = false };
        if (_reader.SampleRate != AudioMixer.SampleRate || _reader.Channels > AudioMixer.Channels)
            throw new InvalidDataException($"A clip must be mono or stereo at {AudioMixer.SampleRate} Hz.");
    }

    public static float[] ReadAll(Stream file)
    {
        using var decoder = new OggDecoder(file);
        var samples = new List<float>();
        Span<float> block = stackalloc float[4096];
        for (int count; (count = decoder.Read(block)) > 0;)
            samples.AddRange(block[..count]);
        return [.. samples];
    }

    /// <summary>Writes the next samples and answers how many; none means the end.</summary>
    public int Read(Span<float> samples)
    {
        if (_reader.Channels == AudioMixer.Channels)
            return _reader.ReadSamples(samples);

        // Mono fills only the first half, leaving room to double it in place.
        int frames = _reader.ReadSamples(samples[..(samples.Length / 2)]);
        // Runs backwards so no sample is overwritten before it is read: a, b becomes a, b, b, b
        // and then a, a, b, b.
        for (int i = frames - 1; i >= 0; i--)
            samples[2 * i] = samples[2 * i + 1] = samples[i];
        return frames * 2;
    }

    public void Rewind() => _reader.SeekTo(0);

    public void Dispose() => _reader.Dispose();
}
