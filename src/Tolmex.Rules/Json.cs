using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Tolmex.Rules;

/// <summary>The one JSON dialect of requests, answers, database nodes and local files.</summary>
/// <remarks>
/// Public fields travel under their exact names and enumerations as numbers. Unknown keys are ignored. A member that is
/// absent keeps its default, as does a null for a text, collection or record that allows none; a null number is an error.
/// A constructor parameter without a default is required.
/// </remarks>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Writes compact JSON.</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is malformed, of the wrong shape, or null.</exception>
    public static T Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw Missing<T>();

    /// <inheritdoc cref="Deserialize{T}(string)"/>
    public static T Deserialize<T>(JsonElement element) => element.Deserialize<T>(Options) ?? throw Missing<T>();

    /// <inheritdoc cref="Deserialize{T}(string)"/>
    public static T Deserialize<T>(JsonNode? node) => node.Deserialize<T>(Options) ?? throw Missing<T>();

    public static JsonNode? ToNode<T>(T value) => JsonSerializer.SerializeToNode(value, Options);

    /// <summary>A deep copy of everything in a record that travels.</summary>
    public static T Clone<T>(T value) => Deserialize<T>(Serialize(value));

    private static JsonException Missing<T>() => new($"Expected {typeof(T).Name}, found null.");

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            // The text is never embedded in HTML, and escaping would double the size of Chinese chat.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { TreatNullAsAbsent } },
        };
        options.MakeReadOnly();
        return options;
    }

    private static void TreatNullAsAbsent(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.IsSetNullable || member.IsRequired || member.PropertyType.IsValueType)
                continue;
            if (member is not { Set: { } assign, AssociatedParameter: null })
                continue;

            member.IsSetNullable = true;
            member.Set = (record, value) =>
            {
                if (value is not null)
                    assign(record, value);
            };
        }
    }
}
