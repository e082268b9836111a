using Tolmex.Gallery;

namespace Tolmex.App.Tests.Core;

/// <summary>
/// The profile's screens, as the gallery shows them in both Chinese scripts, hold no half-width mark in a label of the
/// game's own, however the screen put the label together. The gallery looks at every other screen the same way.
/// </summary>
public sealed class ShownPunctuationTests
{
    [Theory]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void The_profile_shows_full_width_marks_in_Chinese(string language)
    {
        var album = Album.All().Single(album => album.Name == "profile");
        album.Shoot(new Camera(folder: null, album.Name, language));
    }
}
