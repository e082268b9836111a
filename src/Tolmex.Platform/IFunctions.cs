namespace Tolmex.Platform;

/// <summary>The backend's functions, called by name.</summary>
public interface IFunctions
{
    /// <summary>Answers the text of the function's envelope. A refusal is an answer; only a failed call throws.</summary>
    Task<string> CallAsync(string name, string request);
}
