using Tolmex.Engine;
using Tolmex.Engine.Widgets;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery;

/// <summary>Takes one album's pictures in one language.</summary>
internal sealed class Camera(string folder, string album, string languageTag, float scale)
{
    public static readonly IReadOnlyDictionary<string, Settings.Language> Languages = new Dictionary<string, Settings.Language>
    {
        ["en"] = Settings.Language.ENGLISH,
        ["zh-Hans"] = Settings.Language.S_CHINESE,
        ["zh-Hant"] = Settings.Language.T_CHINESE,
    };

    private readonly List<string> _files = [];

    public Settings.Language Language => Languages[languageTag];

    /// <summary>Saves what the driver shows now. A character that no font has is an error.</summary>
    public void Save(StageDriver driver, string name)
    {
        driver.Stage.Resize((int)(Stage.CanvasSize.X * scale), (int)(Stage.CanvasSize.Y * scale));
        _files.Add(Path.Combine(folder, $"{album}-{name}.{languageTag}.png"));
        driver.SaveScreenshot(_files[^1]);
        if (driver.Shown.OfType<Label>().FirstOrDefault(label => label.Fitted is { HasMissingGlyph: true }) is { } broken)
            throw new InvalidOperationException($"{name}: no font has all of \"{broken.Text}\".");
    }

    /// <summary>Writes the contact sheets and answers the number of pictures.</summary>
    public int Finish()
    {
        foreach (var (index, files) in _files.Chunk(ContactSheet.Capacity).Index())
            ContactSheet.Write(files, Path.Combine(folder, $"sheet-{album}-{index + 1}.{languageTag}.png"));
        return _files.Count;
    }
}
