using System.Diagnostics.CodeAnalysis;

namespace Tolmex.Platform;

/// <summary>The value at one path of the realtime database, under the last segment of that path.</summary>
public readonly record struct Snapshot(string Key, string? Json)
{
    [MemberNotNullWhen(true, nameof(Json))]
    public bool Exists => Json is not null;

    public bool IsTrue => Json == "true";
}
