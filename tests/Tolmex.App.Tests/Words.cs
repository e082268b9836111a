using Tolmex.Rules.Records;

namespace Tolmex.App.Tests;

/// <summary>
/// The words that the app shows for a text, read from its own text files, so that a test quotes the key and not the
/// wording: a sentence is reworded in one line, and a key that is gone still fails the test.
/// </summary>
internal static class Words
{
    public static string Of(string key, Settings.Language language = Settings.Language.ENGLISH) =>
        TextTables.Find(key, new Settings { language = language }.GetLanguageIndex())
        ?? throw new KeyNotFoundException($"There is no text \"{key}\".");
}
