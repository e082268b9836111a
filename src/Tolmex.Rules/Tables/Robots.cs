using System.Globalization;
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>The robot players. The client names each by its id, and each wears a face that fits its name.</summary>
public static class Robots
{
    private const string DealerFace = "avatar0";

    /// <summary>The first names of "robot0" onwards, which are also their text keys.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Kate", "Ken", "Sam", "Tony", "Mary", "John", "Alex", "Smith", "Jade", "Jeff",
        "Anthony", "Jennifer", "Lisa", "Sharon", "Linda", "Amy", "Betty", "Carol", "Maria", "Jackson",
        "Angela", "Edward", "Christine", "Jason", "Henry", "Daniel", "Ella", "Ryan", "Victoria", "Louis",
        "Anna", "Scott", "Justin", "Martin", "Kelly", "Matthew", "Chloe", "Carter", "Robbie", "Emma",
        "Jayden", "Adam", "Lucas", "Sophia", "Olivia", "Dominic", "Nora", "Logan", "Thomas", "Leah",
        "Sarah", "Sammy", "Joyce", "Brian", "Leon", "Isaac", "Stella", "Benjamin", "Isabella", "James",
        "Brandon", "Patrick", "Brittany", "Austin", "Jessica", "Lewis", "Evelyn", "Joshua", "Theo", "Alice",
    ];

    private static readonly HashSet<string> WomensNames =
    [
        "Kate", "Mary", "Jade", "Jennifer", "Lisa", "Sharon", "Linda", "Amy", "Betty", "Carol", "Maria", "Angela", "Christine",
        "Ella", "Victoria", "Anna", "Kelly", "Chloe", "Emma", "Sophia", "Olivia", "Nora", "Leah", "Sarah", "Joyce", "Stella",
        "Isabella", "Brittany", "Jessica", "Evelyn", "Alice",
    ];

    // The numbers of the avatar pictures of men and of women, whose order is fixed because players store the keys. The
    // dealer's face and the animals are left out.
    private static readonly int[] MensFaces = [2, 4, 6, 7, 9, 11, 13, 15, 17, 19, 21, 23, 25, 27];
    private static readonly int[] WomensFaces = [1, 3, 5, 8, 10, 12, 14, 16, 18, 20, 22, 24, 26];

    // Robots of one kind take that kind's faces in turn.
    private static readonly string[] Faces = [.. Names.Select((name, number) =>
    {
        var (faces, isWoman) = WomensNames.Contains(name) ? (WomensFaces, true) : (MensFaces, false);
        var turn = Names.Take(number).Count(other => WomensNames.Contains(other) == isWoman);
        return $"avatar{faces[turn % faces.Length]}";
    })];

    public static int Count => Names.Count;

    public static bool IsWoman(int number) => WomensNames.Contains(Names[number]);

    public static Player Make(int number)
    {
        var robot = Player.CreateRobot();
        robot.playerID = $"robot{number}";
        robot.name = $"Robot {number}";
        robot.avatarID = Faces[number];
        return robot;
    }

    /// <summary>The face of the robot with this id, or none for an id that is no robot's.</summary>
    public static string? FaceOf(string robotID) => NumberOf(robotID) is { } number ? Faces[number] : null;

    /// <summary>The dealer's face is a man's in uniform; a woman deals in her own.</summary>
    internal static Player AsDealer(Player robot)
    {
        if (NumberOf(robot.playerID) is not { } number || !IsWoman(number))
            robot.avatarID = DealerFace;
        return robot;
    }

    private static int? NumberOf(string robotID) =>
        robotID.StartsWith("robot", StringComparison.Ordinal)
        && int.TryParse(robotID.AsSpan("robot".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number < Count
            ? number
            : null;

    /// <summary>A robot that has neither the id nor the face of anyone given.</summary>
    public static Player Pick(Random random, IReadOnlyCollection<Player> others)
    {
        var first = random.Next(Count);
        return Enumerable.Range(first, Count)
            .Select(number => Make(number % Count))
            .First(robot => others.All(other => other.playerID != robot.playerID && other.avatarID != robot.avatarID));
    }
}
