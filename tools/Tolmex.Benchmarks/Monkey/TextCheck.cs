using System.Collections.Frozen;
using System.Text.Json;
using Tolmex.App.Core;

namespace Tolmex.Benchmarks.Monkey;

/// <summary>Knows the app's texts, to tell an English key that shows where the player's language has a text of its own.</summary>
internal static class TextCheck
{
    private static readonly FrozenDictionary<string, string[]> Texts = Read();

    /// <summary>Whether this text on screen is a key that the language index translates into something else.</summary>
    /// <remarks>The names of the languages are shown in their own scripts everywhere.</remarks>
    public static bool IsUntranslated(string shown, int languageIndex) =>
        languageIndex > 0 && shown is not (TextManager.ENGLISH or TextManager.S_CHINESE or TextManager.T_CHINESE) && Texts.TryGetValue(shown, out var texts) && texts[0] == shown && texts[languageIndex] != shown;

    private static FrozenDictionary<string, string[]> Read()
    {
        var assembly = typeof(Session).Assembly;
        var lines = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var file in assembly.GetManifestResourceNames().Where(name => name.StartsWith("Texts/", StringComparison.Ordinal)))
        {
            using var table = JsonDocument.Parse(assembly.GetManifestResourceStream(file) ?? Stream.Null);
            foreach (var line in table.RootElement.EnumerateObject())
                lines.TryAdd(line.Name, [.. line.Value.EnumerateArray().Select(text => text.GetString() ?? "")]);
        }
        return lines.ToFrozenDictionary(StringComparer.Ordinal);
    }
}
