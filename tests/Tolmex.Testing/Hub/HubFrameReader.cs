using System.Text.Json;
using Tolmex.Platform;

namespace Tolmex.Testing.Hub;

/// <summary>What a connection's records tell the one who reads them.</summary>
public interface IHubReceiver
{
    /// <summary>The server's answer to the handshake: null when it took it, else why not.</summary>
    void Handshaken(string? error);

    void Arrived(HubFrame frame);

    /// <summary>The server closes the connection, saying why if it says.</summary>
    void Closing(string? error);
}

/// <summary>
/// Reads the hub's records from a connection's bytes as they come in, however the web socket's messages cut them: bytes are
/// received straight into <see cref="Room"/>, and each record is read once its separator is in.
/// </summary>
public sealed class HubFrameReader(IHubReceiver receiver, int firstSize = 4096, int largest = 4 * 1024 * 1024)
{
    private byte[] _buffer = new byte[firstSize];
    private int _filled;
    private int _scanned;
    private bool _isHandshaken;

    /// <summary>Where the next bytes received go; it grows while a record does not fit.</summary>
    /// <exception cref="InvalidDataException">A record is larger than the most allowed.</exception>
    public Memory<byte> Room()
    {
        // Grown before it is full, so that the rest of a long record is not received a few bytes at a time.
        if (_buffer.Length - _filled <= _buffer.Length / 4 && _buffer.Length < largest)
            Array.Resize(ref _buffer, Math.Min(largest, _buffer.Length * 2));
        if (_filled == _buffer.Length)
            throw new InvalidDataException($"A record from the server is over {largest} bytes.");
        return _buffer.AsMemory(_filled);
    }

    /// <summary>Takes in <paramref name="count"/> bytes received into <see cref="Room"/>, and reads every record they end.</summary>
    /// <param name="arrivedAt">The timestamp of their arrival, given to every frame they end.</param>
    /// <exception cref="JsonException">A record is not what the server writes.</exception>
    public void Advance(int count, long arrivedAt)
    {
        _filled += count;
        var start = 0;
        while (_buffer.AsSpan(_scanned, _filled - _scanned).IndexOf(HubFraming.Separator) is var at && at >= 0)
        {
            var end = _scanned + at;
            Read(_buffer.AsSpan(start, end - start), arrivedAt);
            start = _scanned = end + 1;
        }
        _scanned = _filled;
        if (start == 0)
            return;
        _buffer.AsSpan(start, _filled - start).CopyTo(_buffer);
        _filled -= start;
        _scanned -= start;
    }

    private void Read(ReadOnlySpan<byte> record, long arrivedAt)
    {
        var reader = new Utf8JsonReader(record);
        Expect(ref reader, JsonTokenType.StartObject);
        var (type, error) = (0, (string?)null);
        HubFrame? frame = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("type"u8))
            {
                reader.Read();
                type = reader.GetInt32();
            }
            else if (reader.ValueTextEquals("error"u8))
            {
                reader.Read();
                error = reader.TokenType == JsonTokenType.Null ? null : reader.GetString();
            }
            else if (reader.ValueTextEquals("arguments"u8))
            {
                reader.Read();
                Expect(ref reader, JsonTokenType.StartArray);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    if (frame is null && reader.TokenType == JsonTokenType.StartObject)
                        frame = ReadFrame(ref reader, arrivedAt);
                    else
                        reader.Skip();
                }
            }
            else
            {
                reader.Read();
                reader.Skip();
            }
        }

        if (!_isHandshaken)
        {
            // The first record answers the handshake, and has no type.
            _isHandshaken = true;
            receiver.Handshaken(error);
        }
        else if (type == HubFraming.Invocation && frame is not null)
            receiver.Arrived(frame);
        else if (type == HubFraming.Close)
            receiver.Closing(error);
    }

    // Reads a frame as the server writes it, its body left as the bytes of its JSON string.
    private static HubFrame ReadFrame(ref Utf8JsonReader reader, long arrivedAt)
    {
        var (id, body, key, error) = (0L, default(FrameBody), (string?)null, (BackendError?)null);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var field = reader.ValueTextEquals("id"u8) ? 1 : reader.ValueTextEquals("body"u8) ? 2 : reader.ValueTextEquals("key"u8) ? 3 : reader.ValueTextEquals("error"u8) ? 4 : 0;
            reader.Read();
            if (reader.TokenType == JsonTokenType.Null)
                continue;
            switch (field)
            {
                case 1:
                    id = reader.GetInt64();
                    break;
                case 2:
                    body = new FrameBody(Quoted(ref reader), reader.ValueIsEscaped);
                    break;
                case 3:
                    key = reader.GetString();
                    break;
                case 4:
                    error = (BackendError)reader.GetInt32();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        return new HubFrame(id, body, key, error, arrivedAt);
    }

    // The string token with its quotes, as one JSON value of its own.
    private static byte[] Quoted(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.String);
        var quoted = new byte[reader.ValueSpan.Length + 2];
        quoted[0] = quoted[^1] = (byte)'"';
        reader.ValueSpan.CopyTo(quoted.AsSpan(1));
        return quoted;
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (reader.TokenType == JsonTokenType.None)
            reader.Read();
        if (reader.TokenType != type)
            throw new JsonException($"The server wrote {reader.TokenType} where {type} belongs.");
    }
}
