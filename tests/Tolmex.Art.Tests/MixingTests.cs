/*
 * Compares the mixer's output sample by sample with the decoded sounds. Nothing plays by itself
 * here: sound advances only when Pull asks the mixer to fill an array, so the number of samples
 * pulled is the position in the clip. FirstSound skips the silence before decoding is done and
 * returns the first buffer with sound in it, and later positions are counted from there.
 */
using Tolmex.Engine.Audio;

namespace Tolmex.Art.Tests;

/// <summary>The mixer, fed with the game's own sounds.</summary>
public class MixingTests
{
    private const int Buffer = 2048;

    private readonly AudioMixer _mixer = new(Sounds.Open);

    [Fact]
    public void AClipPlaysOnceAtItsVolumeAndRestartsInsteadOfLayering()
    {
        // Clip volume 0.5 times mixer volume 0.5 gives a quarter of each sample.
        float[] clip = [.. SoundsTests.Decode("win").Select(sample => sample / 4)];
        _mixer.Volume = 0.5f;
        _mixer.Play("win", 0.5f);
        Assert.Equal(clip[..Buffer], FirstSound());

        _mixer.Play("win", 0.5f);
        Pull(Buffer);
        // After a restart exactly one clip is left to play; a second layer would change these
        // samples or sound on past the end.
        Assert.Equal(clip[Buffer..], Pull(clip.Length - Buffer));
        Assert.All(Pull(Buffer), sample => Assert.Equal(0, sample));
    }

    [Theory]
    [InlineData("main_background")]
    [InlineData("game_background_0")]
    [InlineData("game_background_1")]
    public void MusicLoopsWithoutAGapUntilStopped(string name)
    {
        float[] loop = SoundsTests.Decode(name);
        _mixer.PlayMusic(name);
        FirstSound();
        // Together with the first buffer this makes one full pass, so the next samples must be the
        // loop's beginning again.
        Pull(loop.Length - Buffer);
        Assert.Equal(loop[..(8 * Buffer)], Pull(8 * Buffer));
        // Compares the first sample with the same channel of the last frame, since a larger jump
        // would be heard at the seam.
        Assert.InRange(loop[0] - loop[^AudioMixer.Channels], -0.02, 0.02);

        _mixer.StopAll();
        // One buffer may pass after the stop before silence is required.
        Pull(Buffer);
        Assert.All(Pull(Buffer), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void NewMusicReplacesTheOldAndAnUnknownNameChangesNothing()
    {
        List<string> played = [];
        List<string> missed = [];
        _mixer.Played += played.Add;
        _mixer.Missed += missed.Add;

        _mixer.PlayMusic("main_background");
        _mixer.PlayMusic("game_background_0");
        _mixer.PlayMusic("no_such_tune");

        Assert.Equal(["main_background", "game_background_0"], played);
        Assert.Equal(["no_such_tune"], missed);
        Assert.Equal("game_background_0", _mixer.Music);
        Assert.Equal(SoundsTests.Decode("game_background_0")[..Buffer], FirstSound());
    }

    private float[] Pull(int length)
    {
        var samples = new float[length];
        _mixer.Fill(samples);
        return samples;
    }

    /// <summary>A sound begins once another thread has decoded it.</summary>
    private float[] FirstSound()
    {
        float[] samples = [];
        Assert.True(SpinWait.SpinUntil(() => (samples = Pull(Buffer)).Any(sample => sample != 0), TimeSpan.FromMinutes(1)));
        return samples;
    }
}
