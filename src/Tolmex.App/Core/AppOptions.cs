namespace Tolmex.App.Core;

/// <summary>How this run of the app is set up.</summary>
public sealed record AppOptions
{
    /// <summary>Where the app keeps its local files.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Deals the tables and the boss battle on the device instead of on the backend.</summary>
    public bool LocalDealer { get; init; }

    public DeploymentSettings Deployment { get; init; } = new();
}
