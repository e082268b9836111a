namespace Tolmex.Platform;

/// <summary>What a sign-in provider says about a user.</summary>
public sealed record ProviderRecord(
    string ProviderID, string UserID, string DisplayName, string? Email = null, string? PhotoUrl = null);
