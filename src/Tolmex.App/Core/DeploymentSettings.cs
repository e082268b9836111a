namespace Tolmex.App.Core;

/// <summary>The switches and addresses that whoever ships the game chooses.</summary>
public sealed record DeploymentSettings
{
    public bool AdsEnabled { get; init; } = true;
    public bool AppOpenAdsEnabled { get; init; } = true;

    /// <summary>The store page of the maker's other games.</summary>
    public string MoreGameUrl { get; init; } = "https://tolmex.example/games";

    /// <summary>The game's own store page, which sharing passes on. Unset, sharing passes on the text alone.</summary>
    public string? StoreUrl { get; init; }

    /// <summary>The page of the privacy policy.</summary>
    public string? PrivacyUrl { get; init; }

    /// <summary>The mail address that players write to.</summary>
    public string? ContactAddress { get; init; }

    /// <summary>The web folder that holds players' photos. Without one, no photo is fetched.</summary>
    public Uri? PhotoSource { get; init; }
}
