using System.Text.Json;
using System.Text.Json.Serialization;
using Tolmex.Platform.Protocol;

namespace Tolmex.Server;

/// <summary>
/// Writes a frame whose body the backend made once in UTF-8 for all its listeners straight from those bytes into the hub's
/// pooled buffer, as the same JSON as a frame with the body as text; every other frame is written as it always was.
/// </summary>
internal sealed class FrameWriter : JsonConverter<ServerFrame>
{
    /// <summary>The hub's options for what frames carry.</summary>
    public static JsonSerializerOptions PayloadOptions() => new(Wire.Options) { Converters = { new FrameWriter() } };

    public override ServerFrame? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<ServerFrame>(ref reader, Wire.Options);

    public override void Write(Utf8JsonWriter writer, ServerFrame value, JsonSerializerOptions options)
    {
        if (value.Utf8Body.IsEmpty)
        {
            JsonSerializer.Serialize(writer, value, Wire.Options);
            return;
        }

        writer.WriteStartObject();
        writer.WriteNumber("id", value.ID);
        writer.WriteString("body", value.Utf8Body.Span);
        if (value.Key is not null)
            writer.WriteString("key", value.Key);
        if (value.Error is not null)
        {
            writer.WritePropertyName("error");
            JsonSerializer.Serialize(writer, value.Error, Wire.Options);
        }
        writer.WriteEndObject();
    }
}
