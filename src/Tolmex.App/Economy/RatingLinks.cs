namespace Tolmex.App.Economy;

/// <summary>The addresses behind the rating, share and contact links: whoever ships the game sets them.</summary>
public sealed record RatingLinks
{
    public string AndroidStoreHost { get; init; } = "play.tolmex.example";
    public string AppleStoreHost { get; init; } = "apps.tolmex.example";
    public string PackageID { get; init; } = "com.morvane.tolmex";

    /// <summary>The game's numeric id in the other platform's store; empty unless configured.</summary>
    public string IOSAppID { get; init; } = "";

    public string ContactAddress { get; init; } = "support@tolmex.example";

    /// <summary>Opens a link with the system and answers whether it could. Without one, links cannot be opened.</summary>
    public Func<string, bool>? OpenUrl { get; init; }
}
