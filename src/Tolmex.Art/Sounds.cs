namespace Tolmex.Art;

/// <summary>Every sound by name: an effect or loop as "click", an announcement under its language as "en/place_bet".</summary>
/// <remarks>The files are written by tools/Tolmex.SoundGenerator.</remarks>
public static class Sounds
{
    public const string English = "en/";
    public const string Mandarin = "cmn/";
    public const string Cantonese = "yue/";

    private const string Prefix = "Sounds/";

    public static IEnumerable<string> Names =>
        typeof(Sounds).Assembly.GetManifestResourceNames()
            .Where(resource => resource.StartsWith(Prefix, StringComparison.Ordinal))
            .Select(resource => resource[Prefix.Length..]);

    /// <summary>Opens the Ogg file of a name, or answers null when there is none.</summary>
    public static Stream? Open(string name) => typeof(Sounds).Assembly.GetManifestResourceStream(Prefix + name);
}
