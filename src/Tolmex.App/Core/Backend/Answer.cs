using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Tolmex.Rules;

namespace Tolmex.App.Core;

/// <summary>What came back from a function: the envelope {"success": bool, "data": ...}, or nothing.</summary>
public sealed class Answer
{
    private readonly JsonElement _envelope;

    public Answer(CFResult result)
    {
        Delivered = result.success;
        _envelope = Parse(result.resultString);
        var success = Member(_envelope, "success").ValueKind;
        (Success, Refused) = (success == JsonValueKind.True, success == JsonValueKind.False);
    }

    /// <summary>False when the call itself failed.</summary>
    public bool Delivered { get; }

    public bool Success { get; }

    /// <summary>The backend said no. A failed call and an unreadable answer are neither a success nor a refusal.</summary>
    public bool Refused { get; }

    /// <summary>The number of a refusal, given as "data" or as its member "error"; otherwise 0.</summary>
    public int Code => Refused && (TryData(out int code) || TryData("error", out code)) ? code : 0;

    /// <summary>The "data" of a success.</summary>
    /// <param name="refused">The error's message when the backend said no.</param>
    /// <param name="failed">The error's message when the call itself failed.</param>
    /// <exception cref="CloudException">Anything but a readable success.</exception>
    public TData Require<TData>(string refused = CloudException.NotSuccess, string failed = CloudException.CallFailed)
    {
        if (Success && TryData(out TData? data))
            return data;
        throw new CloudException(!Delivered ? failed : Refused ? refused : CloudException.ParseError, Code);
    }

    /// <summary>Reads the "data" of a success or of a refusal.</summary>
    public bool TryData<TData>([NotNullWhen(true)] out TData? data) => TryRead(Member(_envelope, "data"), out data);

    /// <summary>Reads one member of the "data" of a success or of a refusal.</summary>
    public bool TryData<TData>(string member, [NotNullWhen(true)] out TData? value) =>
        TryRead(Member(Member(_envelope, "data"), member), out value);

    /// <summary>Reads a member that stands beside "data".</summary>
    public bool TryExtra<TData>(string member, [NotNullWhen(true)] out TData? value) =>
        TryRead(Member(_envelope, member), out value);

    private static JsonElement Parse(string text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? default : JsonSerializer.Deserialize<JsonElement>(text);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private static JsonElement Member(JsonElement parent, string name) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var member) ? member : default;

    private static bool TryRead<TData>(JsonElement element, [NotNullWhen(true)] out TData? value)
    {
        value = default;
        if (element.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null)
            return false;
        try
        {
            value = Json.Deserialize<TData>(element);
            return value is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
