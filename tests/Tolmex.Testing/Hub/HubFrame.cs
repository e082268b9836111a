using System.Text;
using System.Text.Json;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;

namespace Tolmex.Testing.Hub;

/// <summary>
/// A frame from the server as it arrived: its id, key and error read at once, its body kept as it travelled, and the
/// moment its last byte was received, which is what an answer is timed to.
/// </summary>
public sealed record HubFrame(long ID, FrameBody Body, string? Key, BackendError? Error, long ArrivedAt)
{
    /// <summary>The frame as the app's own transport hands it over, its body read as text.</summary>
    public ServerFrame ToServerFrame() => new(ID, Body.ToText(), Key, Error);
}

/// <summary>
/// A frame's body as the JSON string it travelled as, quotes and escapes and all. Nothing is unescaped or transcoded until
/// somebody reads it, since most pushes are replaced by the next before anyone looks.
/// </summary>
public readonly struct FrameBody
{
    private readonly byte[]? _quoted;
    private readonly bool _isEscaped;

    internal FrameBody(byte[] quoted, bool isEscaped) => (_quoted, _isEscaped) = (quoted, isEscaped);

    /// <summary>Whether the frame had no body, or a null one.</summary>
    public bool IsNull => _quoted is null;

    public string? ToText()
    {
        if (_quoted is null)
            return null;
        if (!_isEscaped)
            return Encoding.UTF8.GetString(_quoted, 1, _quoted.Length - 2);
        var reader = Reader();
        return reader.GetString();
    }

    /// <summary>The body unescaped, in UTF-8; empty when it is null.</summary>
    public ReadOnlyMemory<byte> ToUtf8()
    {
        if (_quoted is null)
            return default;
        if (!_isEscaped)
            return _quoted.AsMemory(1, _quoted.Length - 2);
        var reader = Reader();
        var unescaped = new byte[reader.ValueSpan.Length];
        return unescaped.AsMemory(0, reader.CopyString(unescaped));
    }

    private Utf8JsonReader Reader()
    {
        var reader = new Utf8JsonReader(_quoted);
        reader.Read();
        return reader;
    }
}
