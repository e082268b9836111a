using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Realtime;

/// <summary>One client's interest in the value, or in the children, at one path.</summary>
internal sealed class Listener(long id, string path, bool wantsChildren, Action<ServerFrame> send)
{
    public string Path { get; } = path;

    public bool WantsChildren { get; } = wantsChildren;

    public void PushValue(string? json) => send(new ServerFrame(id, json));

    public void PushChild(string key, string? json) => send(new ServerFrame(id, json, key));
}
