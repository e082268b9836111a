using System.Collections.Frozen;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Core;

/// <summary>The first names of the robots by id, which are also their text keys.</summary>
internal static class RobotNames
{
    public static FrozenDictionary<string, string> ByID { get; } =
        Robots.Names.Index().ToFrozenDictionary(robot => $"robot{robot.Index}", robot => robot.Item);
}
