using System.Text.RegularExpressions;

namespace Tolmex.App.Tests.Core;

public sealed class AssetTests
{
    [Fact]
    public void EveryKeyHasOneTextPerLanguageWithTheSamePlaceholders()
    {
        var lines = TextTables.Read().ToList();

        Assert.Empty(lines.GroupBy(line => line.Key).Where(same => same.Count() > 1).Select(same => same.Key));
        Assert.Empty(lines
            .Where(line => line.Texts.Length != 3 || line.Texts.Contains("") || line.Texts.Select(Placeholders).Distinct().Count() > 1)
            .Select(line => $"{line.File}: {line.Key}"));

        static string Placeholders(string text) => string.Concat(Regex.Matches(text, @"\{\d+").Select(m => m.Value).Distinct().Order());
    }

    // Every Chinese text is full-width, in both scripts. A mark of the code's own beside a text that it shows, as in "({0})"
    // or "{0}!", would be half-width in Chinese too, so texts are put together with texts such as "With brackets" and "List
    // comma"; what the screens show is checked as well, by the gallery's camera.
    [Fact]
    public void ChineseTextsHaveFullWidthPunctuation()
    {
        Assert.Empty(TextTables.Read()
            .Where(line => line.Texts.Skip(1).Any(ChinesePunctuation.HasHalfWidthMark))
            .Select(line => $"{line.File}: {line.Key}"));
        Assert.Empty(Regex.Matches(AppSource(), @"\bT\(""[^""]+""\)(?: \+ ""[:!?,;(]|\}:)|\{T\([^{}]*\)\} ?[!?,;()]|[!?,;(] ?\{T\(")
            .Select(match => match.Value));
    }

    // A running app reports what it misses. This also covers the paths that no test takes.
    [Fact]
    public void EveryTextPictureAndSoundNamedInTheSourceExists()
    {
        var source = AppSource();

        Assert.All(Named("T|GetText"), key => Assert.NotNull(TextTables.Find(key, 0)));
        Assert.All(Named("PictureOf"), key => Assert.NotNull(Pictures.Find(key)));
        Assert.All(Named("Play|PlaySound|PlayBackgroundMusic"), name => Assert.NotNull(Sounds.Open(name)));

        IEnumerable<string> Named(string methods) =>
            Regex.Matches(source, $@"\b(?:{methods})\(""([^""]+)""[,)]").Select(match => match.Groups[1].Value).Distinct();
    }

    private static string AppSource()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Tolmex.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository.");
        return string.Concat(Directory
            .EnumerateFiles(Path.Combine(root.FullName, "src", "Tolmex.App"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText));
    }

    [Theory]
    [InlineData(true, false, "click", "voice")]
    [InlineData(false, true, "music")]
    public void EachSoundSwitchSilencesOnlyItsOwnSounds(bool effects, bool music, params string[] expected)
    {
        using var app = new AppDriver();
        var names = new Dictionary<string, string> { ["click"] = "click", ["voice"] = Sounds.Mandarin + "3_flushes", ["music"] = "main_background" };
        app.Do(() =>
        {
            Session.Instance.settings = new() { audioEffectOn = effects, backgroundMusicOn = music, voiceOver = Settings.VoiceOver.MANDARIN };
            AudioManager.Instance.Play("click");
            AudioManager.Instance.PlayVoiceOver("3_flushes");
            AudioManager.Instance.PlayBackgroundMusic(names["music"]);
        });
        Assert.Equal(expected.Select(kind => names[kind]), app.Played);
    }
}
