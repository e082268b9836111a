namespace Tolmex.App.Social;

/// <summary>A team that was not created, changed or joined: the backend's refusal code, or 0 when the call failed.</summary>
/// <param name="reason">The name that the backend gave the refusal, such as "NameInvalid", where it gave one.</param>
public sealed class TeamRefusalError(int code, string? reason = null) : Exception($"The team request was refused with code {code}.")
{
    public int code { get; } = code;

    public string? reason { get; } = reason;
}
