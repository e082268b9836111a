using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolmex.App.Core;

/// <summary>
/// The switches and addresses that whoever ships the game chooses, read from <see cref="FileName"/> beside the game.
/// A link left unset takes its button away, except the privacy policy, which the game then shows itself.
/// </summary>
public sealed record DeploymentSettings
{
    public const string FileName = "deployment.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public bool AdsEnabled { get; init; } = true;
    public bool AppOpenAdsEnabled { get; init; } = true;

    /// <summary>The page of the maker's other games. Unset, the settings offer no More Games.</summary>
    public string? MoreGameUrl { get; init; }

    /// <summary>The game's own store page, where a player rates it and which sharing passes on. Unset, neither is offered.</summary>
    public string? StoreUrl { get; init; }

    /// <summary>The page of the privacy policy. Unset, the game shows its own.</summary>
    public string? PrivacyUrl { get; init; }

    /// <summary>The mail address that players write to. Unset, the settings offer no Contact Us.</summary>
    public string? ContactAddress { get; init; }

    /// <summary>The web folder that holds players' photos. Without one, no photo is fetched.</summary>
    public Uri? PhotoSource { get; init; }

    public bool HasMoreGames => IsSet(MoreGameUrl);

    public bool HasStorePage => IsSet(StoreUrl);

    public bool HasPrivacyPage => IsSet(PrivacyUrl);

    public bool HasContactAddress => IsSet(ContactAddress);

    /// <summary>The settings in the folder's file, or the defaults when it has none.</summary>
    /// <exception cref="InvalidDataException">The file is there but is not a set of these settings.</exception>
    public static DeploymentSettings Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return new();
        try
        {
            return JsonSerializer.Deserialize<DeploymentSettings>(File.ReadAllText(path), Options) ?? new();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The settings file {path} is wrong: {error.Message}", error);
        }
    }

    private static bool IsSet(string? value) => !string.IsNullOrWhiteSpace(value);
}
