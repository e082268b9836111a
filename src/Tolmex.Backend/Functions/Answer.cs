using System.Buffers;
using System.Text;
using System.Text.Json;
using Tolmex.Rules;

namespace Tolmex.Backend.Functions;

/// <summary>A function's envelope. A handler returns one only to add members beside "data".</summary>
/// <param name="Extra">An object whose members go beside "success" and "data", such as <c>new { afterRound = true }</c>.</param>
public sealed record Answer(object? Data = null, object? Extra = null)
{
    internal static string Success(object? result) => (result as Answer ?? new Answer(result)).ToJson(refusal: null);

    internal string ToJson(string? refusal)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Json.Options.Encoder }))
        {
            writer.WriteStartObject();
            writer.WriteBoolean("success", refusal is null);
            if (refusal is not null)
                writer.WriteString("reason", refusal);

            if (Data is not null)
            {
                writer.WritePropertyName("data");
                JsonSerializer.Serialize(writer, Data, Json.Options);
            }

            if (Extra is not null)
            {
                foreach (var member in JsonSerializer.SerializeToElement(Extra, Json.Options).EnumerateObject())
                    member.WriteTo(writer);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
