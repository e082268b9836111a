using Tolmex.Engine;
using Tolmex.Engine.Widgets;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery;

/// <summary>Takes one album's pictures in one language, or only looks at what each would show when given no folder.</summary>
public sealed class Camera(string? folder, string album, string languageTag, float scale = 1)
{
    public static readonly IReadOnlyDictionary<string, Settings.Language> Languages = new Dictionary<string, Settings.Language>
    {
        ["en"] = Settings.Language.ENGLISH,
        ["zh-Hans"] = Settings.Language.S_CHINESE,
        ["zh-Hant"] = Settings.Language.T_CHINESE,
    };

    private readonly List<string> _files = [];
    private readonly List<string> _playersWrote = [];

    public Settings.Language Language => Languages[languageTag];

    /// <summary>Whether the album shows the game's own texts, whose Chinese must be full-width however it is put together.</summary>
    public bool ChecksChinese { get; init; } = true;

    /// <summary>
    /// Saves what the driver shows now. A character that no font has is an error, and so is a half-width mark in a
    /// Chinese label, however the screen put its text together.
    /// </summary>
    public void Save(StageDriver driver, string name)
    {
        if (folder is not null)
        {
            driver.Stage.Resize((int)(Stage.CanvasSize.X * scale), (int)(Stage.CanvasSize.Y * scale));
            _files.Add(Path.Combine(folder, $"{album}-{name}.{languageTag}.png"));
            driver.SaveScreenshot(_files[^1]);
        }
        else
        {
            driver.Stage.UpdateLayout();
        }
        if (driver.Shown.OfType<Label>().FirstOrDefault(label => label.Fitted is { HasMissingGlyph: true }) is { } broken)
            throw new InvalidOperationException($"{name}: no font has all of \"{broken.Text}\".");
        if (ChecksChinese && Language != Settings.Language.ENGLISH && driver.Texts.FirstOrDefault(IsMarkedHalfWidth) is { } marked)
            throw new InvalidOperationException($"{name}: \"{marked}\" has a half-width mark in Chinese.");
    }

    /// <summary>Lines that players wrote, in their own marks: a label that shows one is theirs, not the game's.</summary>
    public void PlayersWrote(IEnumerable<string> lines) => _playersWrote.AddRange(lines);

    // A label without a Chinese character is a name, a message that a player wrote or a sign, whatever the language.
    private bool IsMarkedHalfWidth(string text) =>
        text.Any(character => character is >= '\u4e00' and <= '\u9fff') && ChinesePunctuation.HasHalfWidthMark(text)
        && !_playersWrote.Any(line => text.Contains(line.Trim(), StringComparison.Ordinal));

    /// <summary>Writes the contact sheets and answers the number of pictures.</summary>
    public int Finish()
    {
        if (folder is null)
            return 0;
        foreach (var (index, files) in _files.Chunk(ContactSheet.Capacity).Index())
            ContactSheet.Write(files, Path.Combine(folder, $"sheet-{album}-{index + 1}.{languageTag}.png"));
        return _files.Count;
    }
}
