namespace Tolmex.Engine.Audio;

/// <summary>Music that repeats without a gap and is decoded as it plays.</summary>
internal sealed class LoopTrack(Stream file) : Track
{
    private readonly Lazy<OggDecoder> _decoder = new(() => new OggDecoder(file));

    // Decoding a little compiles the decoder here, instead of on the device's thread.
    protected override void Load() => _decoder.Value.Read(new float[AudioMixer.SampleRate / 10]);

    protected override void Rewind() => _decoder.Value.Rewind();

    protected override int Read(Span<float> samples)
    {
        int count = _decoder.Value.Read(samples);
        if (count > 0)
            return count;

        Rewind();
        return _decoder.Value.Read(samples);
    }
}
