/*
 * Load decodes the whole file into memory, and Read copies onward from a position that Rewind
 * resets.
 */
namespace Tolmex.Engine.Audio;

/// <summary>A short sound, decoded once and kept.</summary>
internal sealed class ClipTrack(Stream file) : Track
{
    private float[] _samples = [];
    private int _position;

    protected override void Load() => _samples = OggDecoder.ReadAll(file);

    protected override void Rewind() => _position = 0;

    protected override int Read(Span<float> samples)
    {
        // With 100 samples left and 256 wanted this gives 100, then 0, which ends the clip.
        int count = Math.Min(samples.Length, _samples.Length - _position);
        _samples.AsSpan(_position, count).CopyTo(samples);
        _position += count;
        return count;
    }
}
