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

    public override string ToString() => pattern;
}
