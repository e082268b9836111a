using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tolmex.Platform.Protocol;

namespace Tolmex.Server;

/// <summary>
/// Writes a frame as the serializer would by itself, except that a long body is escaped once, however many listeners it
/// goes to: every listener of a table is pushed the very same text of each version, which after the first is only copied.
/// </summary>
internal sealed class PushFrameConverter(JsonSerializerOptions options) : JsonConverter<ServerFrame>
{
    // Shorter bodies are answers, each sent once, for which keeping the escaped text would cost more than it saves.
    private const int SharedLength = 512;

    private static readonly ConditionalWeakTable<string, Escaped> Bodies = new();

    private readonly JsonEncodedText _id = Name(options, nameof(ServerFrame.ID));
    private readonly JsonEncodedText _body = Name(options, nameof(ServerFrame.Body));
    private readonly JsonEncodedText _key = Name(options, nameof(ServerFrame.Key));
    private readonly JsonEncodedText _error = Name(options, nameof(ServerFrame.Error));

    public override ServerFrame Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("The server only writes frames.");

    public override void Write(Utf8JsonWriter writer, ServerFrame value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(_id, value.ID);
        if (value.Body is { } body)
        {
            if (body.Length >= SharedLength)
                writer.WriteString(_body, Bodies.GetValue(body, text => new Escaped(JsonEncodedText.Encode(text, options.Encoder))).Text);
            else
                writer.WriteString(_body, body);
        }
        if (value.Key is { } key)
            writer.WriteString(_key, key);
        if (value.Error is { } error)
        {
            writer.WritePropertyName(_error);
            JsonSerializer.Serialize(writer, error, options);
        }
        writer.WriteEndObject();
    }

    private static JsonEncodedText Name(JsonSerializerOptions options, string member) =>
        JsonEncodedText.Encode(options.PropertyNamingPolicy?.ConvertName(member) ?? member, options.Encoder);

    private sealed record Escaped(JsonEncodedText Text);
}
