namespace Tolmex.Testing;

/// <summary>What founds a team of a given name: the first banner of each kind, and open to everyone.</summary>
public static class PlainTeam
{
    public static object Named(string name) => new
    {
        name,
        shapeID = "shield0",
        frameID = "shield-frame-gold-0",
        backgroundID = "background0",
        iconID = "pin0",
        description = "",
        type = 0,
    };
}
