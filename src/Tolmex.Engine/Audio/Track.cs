namespace Tolmex.Engine.Audio;

/// <summary>One named sound in the mix. The game only leaves requests here, so it never waits for the device's thread.</summary>
internal abstract class Track
{
    private const int NoRequest = 0;
    private const int StartRequest = 1;
    private const int StopRequest = 2;
    private const int BlockLength = 1024;

    private int _request;
    private volatile float _volume;
    private bool _playing;
    private Task? _loading;

    public void Start(float volume)
    {
        _volume = Math.Clamp(volume, 0, 1);
        Volatile.Write(ref _request, StartRequest);
    }

    public void Stop() => Volatile.Write(ref _request, StopRequest);

    public void MixInto(Span<float> mix)
    {
        // Loading on the device's thread would leave a gap in everything else that is playing.
        _loading ??= Task.Run(Load);
        if (!_loading.IsCompletedSuccessfully)
            return;

        int request = Interlocked.Exchange(ref _request, NoRequest);

        // A wave that is cut off clicks, so what is stopped or restarted fades over one buffer.
        if (_playing && request != NoRequest)
            Add(mix, fadeOut: true);

        if (request == StartRequest)
            Rewind();
        if (request != NoRequest)
            _playing = request == StartRequest;
        if (_playing)
            _playing = Add(mix, fadeOut: false);
    }

    /// <summary>Does the slow work that must come before the first <see cref="Read"/>.</summary>
    protected abstract void Load();

    protected abstract void Rewind();

    /// <summary>Writes the next stereo samples and answers how many; none means the end.</summary>
    protected abstract int Read(Span<float> samples);

    private bool Add(Span<float> mix, bool fadeOut)
    {
        Span<float> block = stackalloc float[BlockLength];
        float gain = _volume;
        float step = fadeOut ? gain / mix.Length : 0;

        while (!mix.IsEmpty)
        {
            int count = Read(block[..Math.Min(BlockLength, mix.Length)]);
            if (count == 0)
                return false;

            for (int i = 0; i < count; i++, gain -= step)
                mix[i] += block[i] * gain;
            mix = mix[count..];
        }

        return true;
    }
}
