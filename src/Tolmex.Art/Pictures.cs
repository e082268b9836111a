using System.Collections.Frozen;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art;

/// <summary>Every picture of the game, by key. A picture costs nothing until it is first shown.</summary>
public static class Pictures
{
    public static IReadOnlyList<PictureFamily> Families { get; } =
    [
        new("glyphs", Glyphs.All()),
    ];

    private static readonly FrozenDictionary<string, Picture> ByKey =
        Families.SelectMany(family => family.Members).ToDictionary(member => member.Key, member => member.Picture).ToFrozenDictionary();

    public static Picture? Find(string? key) => key is null ? null : ByKey.GetValueOrDefault(key);
}

/// <summary>Pictures that belong together, as one sheet of the gallery shows them.</summary>
public sealed record PictureFamily(string Name, IEnumerable<(string Key, Picture Picture)> Members);
