namespace Tolmex.App.Core;

/// <summary>The outcome of one call.</summary>
/// <param name="success">Whether an answer was delivered, whatever it says.</param>
public sealed record CFResult(bool success, string resultString);
