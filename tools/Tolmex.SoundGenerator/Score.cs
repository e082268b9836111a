namespace Tolmex.SoundGenerator;

/// <summary>A stereo loop in bars of eight quavers, onto which voices are played.</summary>
/// <param name="swing">The share of a beat that its first quaver takes; 0.5 is straight.</param>
internal sealed class Score(int bars, double tempo, double swing)
{
    private const int Steps = 8;
    private const double Loudness = -24;

    private readonly Wave _left = Wave.Silence(bars * 4 * 60 / tempo);
    private readonly Wave _right = Wave.Silence(bars * 4 * 60 / tempo);
    private readonly Random _touch = new(bars);

    /// <summary>Plays one word a quaver: a note, "-" to hold it, or "." to rest.</summary>
    public Score Melody(string tune, Func<int, double, Wave> instrument, double gain, double pan)
    {
        string[] words = Notes.Words(tune);
        if (words.Length != bars * Steps)
            throw new ArgumentException($"The tune has {words.Length} quavers instead of {bars * Steps}.", nameof(tune));

        Each(words, (step, word, length) => Put(step, instrument(Notes.Pitch(word), length), gain, pan));
        return this;
    }

    /// <summary>Plays a pattern over a chord a bar. A word lists the notes to strike, counted from the bass at 0.</summary>
    public Score Accompany(string[] chords, string pattern, Func<int, double, Wave> instrument, double gain, double pan)
    {
        Each(Notes.Words(pattern), (step, word, length) =>
        {
            int[] chord = Notes.Pitches(chords[step / Steps % chords.Length]);
            foreach (char index in word)
                Put(step, instrument(chord[index - '0'], length), gain, pan);
        });
        return this;
    }

    /// <summary>Repeats a hit; each word is its strength from 1 to 9.</summary>
    public Score Drum(string pattern, Wave hit, double gain, double pan)
    {
        Each(Notes.Words(pattern), (step, word, _) => Put(step, hit, gain * (word[0] - '0') / 9, pan));
        return this;
    }

    public Wave[] Finish() => Mastering.Level(Loudness, _left.InRoom(0.45), _right.InRoom(0.45, spread: 31));

    private void Each(string[] words, Action<int, string, double> play)
    {
        for (int step = 0; step < bars * Steps; step++)
        {
            string word = words[step % words.Length];
            if (word is "-" or ".")
                continue;

            int end = step + 1;
            while (words[end % words.Length] == "-")
                end++;
            play(step, word, TimeOf(end) - TimeOf(step));
        }
    }

    private double TimeOf(int step) => (step / 2 + step % 2 * swing) * 60 / tempo;

    private void Put(int step, Wave note, double gain, double pan)
    {
        // No two notes are quite alike in time or strength, as when people play.
        double at = TimeOf(step) + _touch.NextDouble() * 0.012;
        gain *= 0.85 + 0.15 * _touch.NextDouble();
        _left.Add(at, note, gain * Math.Sqrt((1 - pan) / 2));
        _right.Add(at, note, gain * Math.Sqrt((1 + pan) / 2));
    }
}
