using System.Collections.Frozen;
using System.Text.Json;

namespace Tolmex.App.Core;

/// <summary>The files in Texts/, merged. Each key has its English, simplified Chinese and traditional Chinese text.</summary>
internal static class TextTables
{
    private static readonly FrozenDictionary<string, string[]> ByKey = Load();

    // The text layer learns the words of the texts as soon as the first of them is read, before any is laid out.
    private static FrozenDictionary<string, string[]> Load()
    {
        var byKey = Read().DistinctBy(line => line.Key).ToFrozenDictionary(line => line.Key, line => line.Texts);
        HanWords.Use(ChineseWords.In([byKey.Values.Select(texts => texts[1]), byKey.Values.Select(texts => texts[2])]));
        return byKey;
    }

    public static string? Find(string key, int languageIndex) => ByKey.GetValueOrDefault(key)?[languageIndex];

    public static IEnumerable<(string File, string Key, string[] Texts)> Read()
    {
        var assembly = typeof(TextTables).Assembly;
        var files = assembly.GetManifestResourceNames().Where(name => name.StartsWith("Texts/", StringComparison.Ordinal));
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            using var table = JsonDocument.Parse(assembly.GetManifestResourceStream(file) ?? Stream.Null);
            foreach (var line in table.RootElement.EnumerateObject())
                yield return (file, line.Name, [.. line.Value.EnumerateArray().Select(text => text.GetString() ?? "")]);
        }
    }
}
