namespace Tolmex.Backend.Functions;

/// <summary>One call of a function by a signed-in player.</summary>
public class Call(string playerID, long now)
{
    /// <summary>Who calls. It comes from the sign-in, so it can be trusted as no member of a request can.</summary>
    public string PlayerID { get; } = playerID;

    /// <summary>The time in Unix milliseconds.</summary>
    public long Now { get; } = now;
}
