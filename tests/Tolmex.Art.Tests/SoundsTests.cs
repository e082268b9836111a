/*
 * Decodes the clips listed in Sounds.Names to bound their loudness, and compares the announcements
 * of three voices by name.
 */
using Tolmex.Engine.Audio;

namespace Tolmex.Art.Tests;

public class SoundsTests
{
    [Fact]
    public void EveryClipDecodesIsAudibleAndDoesNotClip()
    {
        // Assert.All passes on an empty list, so this must come first.
        Assert.NotEmpty(Sounds.Names);
        Assert.All(Sounds.Names, name =>
        {
            float[] samples = Decode(name);
            Assert.InRange(samples.Max(Math.Abs), 0.05, 0.7);
            // Mean power in decibels: a mean square of 0.01 gives -20, while pure silence gives
            // negative infinity and fails.
            Assert.InRange(10 * Math.Log10(samples.Average(sample => sample * sample)), -34, -18);
        });
    }

    [Fact]
    public void EveryAnnouncementIsSpokenInAllThreeLanguages()
    {
        // Three empty lists would also be equal; a known announcement rules that out.
        Assert.Contains("place_bet", Spoken(Sounds.English));
        Assert.Equal(Spoken(Sounds.English), Spoken(Sounds.Mandarin));
        Assert.Equal(Spoken(Sounds.English), Spoken(Sounds.Cantonese));

        static string[] Spoken(string voice) =>
            [.. Sounds.Names.Where(name => name.StartsWith(voice)).Select(name => name[voice.Length..]).Order()];
    }

    internal static float[] Decode(string name) => OggDecoder.ReadAll(Sounds.Open(name) ?? throw new FileNotFoundException(name));
}
