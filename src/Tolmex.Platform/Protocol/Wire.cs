using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolmex.Platform.Protocol;

/// <summary>The names, limits and JSON form that both ends of a connection agree on.</summary>
public static class Wire
{
    public const string HubPath = "/backend";
    public const string SendMethod = "Send";
    public const string ReceiveMethod = "Receive";

    public const int MaxTargetLength = 200;
    public const int MaxBodyLength = 16 * 1024;

    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        // Bodies are JSON inside JSON and never HTML; the default escaping would spend six bytes on each quote.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static bool Fits(ClientFrame frame) => frame.Target.Length <= MaxTargetLength && frame.Body.Length <= MaxBodyLength;

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("No value.");
}
