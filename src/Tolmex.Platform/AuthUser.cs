namespace Tolmex.Platform;

/// <summary>A signed-in user. The user id is also the id of the user's player.</summary>
public sealed record AuthUser(string UserID, IReadOnlyList<ProviderRecord> Providers)
{
    public bool IsAnonymous => Providers.Count == 0;

    public string? DisplayName => IsAnonymous ? null : Providers[0].DisplayName;
}
