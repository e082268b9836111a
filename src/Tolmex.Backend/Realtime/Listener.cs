using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Realtime;

/// <summary>One client's interest in the value, or in the children, at one path.</summary>
internal sealed class Listener(long id, string path, bool wantsChildren, Action<ServerFrame> send)
{
    public string Path { get; } = path;

    public bool WantsChildren { get; } = wantsChildren;

    /// <param name="json">In UTF-8, shared by every listener's frame; null where there is no value.</param>
    public void PushValue(byte[]? json) => send(new ServerFrame(id) { Utf8Body = json });

    public void PushChild(string key, byte[]? json) => send(new ServerFrame(id, Key: key) { Utf8Body = json });
}
