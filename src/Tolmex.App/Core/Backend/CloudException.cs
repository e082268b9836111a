namespace Tolmex.App.Core;

/// <summary>A function call that failed, was refused or was answered with something unreadable.</summary>
/// <param name="code">The number that the backend gave with its refusal, or 0.</param>
public class CloudException(string message, int code = 0) : Exception(message)
{
    public const string CallFailed = "CF failure";
    public const string NotSuccess = "Server result not success";
    public const string ParseError = "Parse error";

    public int Code { get; } = code;
}
