namespace Tolmex.App.Core;

/// <summary>The cities that stand for the stake levels.</summary>
public static class Cities
{
    /// <summary>The text keys of their names, by stake level.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        "Macau", "Manila", "Kuala Lumpur", "Singapore", "Dubai", "Bangkok", "Jakarta",
        "Monte Carlo", "Sydney", "Moscow", "Paris", "London", "Tokyo", "Las Vegas",
    ];
}
