using System.Buffers;
using System.Text.Json;
using Tolmex.Platform.Protocol;

namespace Tolmex.Testing.Hub;

/// <summary>
/// What a client of the hub's JSON protocol writes: each record is a JSON object ended by a record separator, the first
/// one naming the protocol, the rest invocations of the hub's method with one frame each, or pings.
/// </summary>
public static class HubFraming
{
    public const byte Separator = 0x1e;

    // The record types of the protocol that a client meets.
    internal const int Invocation = 1;
    internal const int Ping = 6;
    internal const int Close = 7;

    public static ReadOnlyMemory<byte> Handshake { get; } = "{\"protocol\":\"json\",\"version\":1}\u001e"u8.ToArray();

    public static ReadOnlyMemory<byte> PingRecord { get; } = "{\"type\":6}\u001e"u8.ToArray();

    /// <summary>Writes the record that sends <paramref name="frame"/> to the hub, its separator included.</summary>
    /// <param name="writer">A writer into <paramref name="output"/>, reset to it.</param>
    public static void WriteInvocation(IBufferWriter<byte> output, Utf8JsonWriter writer, ClientFrame frame)
    {
        writer.WriteStartObject();
        writer.WriteNumber("type", Invocation);
        writer.WriteString("target", Wire.SendMethod);
        writer.WriteStartArray("arguments");
        JsonSerializer.Serialize(writer, frame, Wire.Options);
        writer.WriteEndArray();
        writer.WriteEndObject();
        writer.Flush();
        output.Write([Separator]);
    }
}
