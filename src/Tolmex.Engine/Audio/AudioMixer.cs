namespace Tolmex.Engine.Audio;

/// <summary>Plays Ogg Vorbis clips by name. The game calls it from its thread and a device pulls the mix from its own.</summary>
/// <remarks>Nothing is decoded until a device pulls, so a mixer without one is silent and costs nothing.</remarks>
/// <param name="openClip">Opens the file of a name, or answers null when there is none.</param>
public sealed class AudioMixer(Func<string, Stream?> openClip)
{
    /// <summary>The rate of the mix, and of every clip.</summary>
    public const int SampleRate = 44100;

    public const int Channels = 2;

    private readonly Dictionary<string, Track> _tracks = [];
    private readonly Lock _gate = new();
    private Track[] _mixed = [];

    /// <summary>Raised on the caller's thread with the name of each clip or loop that starts.</summary>
    public event Action<string>? Played;

    /// <summary>Raised on the caller's thread with a name that was asked for and has no clip.</summary>
    public event Action<string>? Missed;

    /// <summary>The volume of the whole mix, from 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The name of the loop that is playing, if any.</summary>
    public string? Music { get; private set; }

    /// <summary>Plays a clip from its start; one that is already playing restarts instead of layering.</summary>
    public void Play(string name, float volume = 1) => Start(name, volume, file => new ClipTrack(file));

    /// <summary>Loops a clip from its start, in place of any other loop.</summary>
    public void PlayMusic(string name, float volume = 1)
    {
        string? previous = Music;
        if (!Start(name, volume, file => new LoopTrack(file)))
            return;

        if (previous is not null && previous != name)
            Stop(previous);
        Music = name;
    }

    public void Stop(string name)
    {
        if (_tracks.TryGetValue(name, out var track))
            track.Stop();
        if (Music == name)
            Music = null;
    }

    public void StopAll()
    {
        foreach (var track in _tracks.Values)
            track.Stop();
        Music = null;
    }

    /// <summary>Overwrites <paramref name="samples"/> with the next stretch of the mix, left and right interleaved.</summary>
    public void Fill(Span<float> samples)
    {
        samples.Clear();
        Track[] tracks;
        lock (_gate)
            tracks = _mixed;

        foreach (var track in tracks)
            track.MixInto(samples);

        foreach (ref float sample in samples)
            sample = Math.Clamp(sample * Volume, -1, 1);
    }

    private bool Start(string name, float volume, Func<Stream, Track> create)
    {
        if (!_tracks.TryGetValue(name, out var track))
        {
            if (openClip(name) is not { } file)
            {
                Missed?.Invoke(name);
                return false;
            }

            _tracks[name] = track = create(file);
            lock (_gate)
                _mixed = [.. _mixed, track];
        }

        track.Start(volume);
        Played?.Invoke(name);
        return true;
    }
}
