namespace Tolmex.App.UiKit;

/// <summary>What became of a chat line that was sent: taken, lost on the way, or refused for a reason the server named.</summary>
public readonly record struct ChatAnswer
{
    private ChatAnswer(bool taken, string? refusal) => (IsTaken, Refusal) = (taken, refusal);

    public static ChatAnswer Taken { get; } = new(true, null);

    /// <summary>The call failed or its answer could not be read: the line may be sent again as it is.</summary>
    public static ChatAnswer Failed { get; } = new(false, null);

    public static ChatAnswer Refused(string refusal) => new(false, refusal);

    /// <summary>Reads the answer of a call that gives null when taken, "" when it failed, and else the refusal.</summary>
    public static ChatAnswer Of(string? refusal) => refusal switch
    {
        null => Taken,
        "" => Failed,
        _ => Refused(refusal),
    };

    public bool IsTaken { get; }

    /// <summary>The server's reason for not taking the line; null when it was taken or the call failed.</summary>
    public string? Refusal { get; }

    /// <summary>What the player is told of a line that was not taken. A refusal of a kind not named here still reads sensibly.</summary>
    public string Describe() => Refusal switch
    {
        null => IsTaken ? "" : T("Network problem"),
        "TooFast" => T("Chat too fast"),
        "MessageBlank" => T("Chat line blank"),
        "TooManyMarks" => T("Chat line marks"),
        _ => T("Chat line refused"),
    };
}
