namespace Tolmex.App.Social;

/// <summary>A team that was not created, changed or joined: the backend's refusal code, or 0 when the call failed.</summary>
public sealed class TeamRefusalError(int code) : Exception($"The team request was refused with code {code}.")
{
    public int code { get; } = code;
}
