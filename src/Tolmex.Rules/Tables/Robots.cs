using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>The robot players. The client names each by its id.</summary>
public static class Robots
{
    public const int Count = 70;
    private const int FaceCount = 39;
    private const string DealerFace = "avatar0";

    public static Player Make(int number)
    {
        var robot = Player.CreateRobot();
        robot.playerID = $"robot{number}";
        robot.name = $"Robot {number}";
        robot.avatarID = $"avatar{1 + number % FaceCount}";
        return robot;
    }

    internal static Player AsDealer(Player robot)
    {
        robot.avatarID = DealerFace;
        return robot;
    }

    /// <summary>A robot that has neither the id nor the face of anyone given.</summary>
    public static Player Pick(Random random, IReadOnlyCollection<Player> others)
    {
        var first = random.Next(Count);
        return Enumerable.Range(first, Count)
            .Select(number => Make(number % Count))
            .First(robot => others.All(other => other.playerID != robot.playerID && other.avatarID != robot.avatarID));
    }
}
