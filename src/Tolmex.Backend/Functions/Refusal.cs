using System.Diagnostics.CodeAnalysis;

namespace Tolmex.Backend.Functions;

/// <summary>Thrown to answer "success": false. It undoes whatever the transaction that it leaves has changed.</summary>
/// <param name="reason">A name such as "TooSoon". It travels as "reason", for tests and diagnosis.</param>
/// <param name="data">The answer's "data", as it is at this moment.</param>
/// <param name="extra">An object whose members go beside "success" and "data".</param>
public sealed class Refusal(string reason, object? data = null, object? extra = null) : Exception(reason)
{
    public string Reason => Message;

    internal string Envelope { get; } = new Answer(data, extra).ToJson(reason);

    public static void If([DoesNotReturnIf(true)] bool condition, string reason, object? data = null)
    {
        if (condition)
            throw new Refusal(reason, data);
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, string reason, object? data = null) =>
        If(!condition, reason, data);
}
