using System.Buffers;
using System.Text;
using System.Text.Json;
using Tolmex.Rules;

namespace Tolmex.Backend.Functions;

/// <summary>A function's envelope. A handler returns one only to add members beside "data".</summary>
/// <param name="Extra">An object whose members go beside "success" and "data", such as <c>new { afterRound = true }</c>.</param>
public sealed record Answer(object? Data = null, object? Extra = null)
{
    // Every answer is written here first; a thread keeps its buffer and writer, so an answer costs only its text.
    private const int KeptBufferBytes = 64 * 1024;

    [ThreadStatic]
    private static (ArrayBufferWriter<byte> Buffer, Utf8JsonWriter Writer)? t_scratch;

    internal static string Success(object? result) => (result as Answer ?? new Answer(result)).ToJson(refusal: null);

    internal string ToJson(string? refusal)
    {
        var (buffer, writer) = t_scratch ?? NewScratch();
        // Taken while in use, so that an answer written inside another on this thread gets a scratch of its own.
        t_scratch = null;
        buffer.ResetWrittenCount();
        writer.Reset(buffer);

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
        writer.Flush();
        var json = Encoding.UTF8.GetString(buffer.WrittenSpan);

        // A rare large answer does not leave its buffer behind on the thread.
        if (buffer.Capacity <= KeptBufferBytes)
            t_scratch = (buffer, writer);
        return json;
    }

    private static (ArrayBufferWriter<byte>, Utf8JsonWriter) NewScratch()
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        return (buffer, new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Json.Options.Encoder }));
    }
}
