namespace Tolmex.Backend.Realtime;

/// <summary>A path in which "*" stands for any one segment and "{me}" for the id of the player who asks.</summary>
internal sealed class PathPattern(string pattern)
{
    private readonly string[] _segments = pattern.Split('/');

    public static (string Parent, string Key) Split(string path)
    {
        var slash = path.LastIndexOf('/');
        return (path[..Math.Max(slash, 0)], path[(slash + 1)..]);
    }

    public bool Matches(string path, string playerID)
    {
        var segments = path.Split('/');
        return segments.Length == _segments.Length && _segments.Zip(segments).All(pair => pair.First switch
        {
            "*" => pair.Second.Length > 0,
            "{me}" => pair.Second == playerID,
            _ => pair.Second == pair.First,
        });
    }

    /// <summary>Whether the path matches for some player or other.</summary>
    public bool MatchesAnyone(string path)
    {
        var segments = path.Split('/');
        return segments.Length == _segments.Length && _segments.Zip(segments).All(pair => pair.Second.Length > 0 && (pair.First is "*" or "{me}" || pair.Second == pair.First));
    }

    /// <summary>Whether a path that this pattern matches could lie directly inside one that the other matches, or the other way round.</summary>
    public bool Nests(PathPattern other) =>
        Math.Abs(_segments.Length - other._segments.Length) == 1
        && _segments.Zip(other._segments).All(pair => pair.First is "*" or "{me}" || pair.Second is "*" or "{me}" || pair.First == pair.Second);

    public override string ToString() => pattern;
}
