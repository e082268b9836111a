using System.Collections.Frozen;

namespace Tolmex.App.Core;

/// <summary>The first names of the robots "robot0" to "robot69", which are also their text keys.</summary>
internal static class RobotNames
{
    private static readonly string[] Names =
    [
        "Kate", "Ken", "Sam", "Tony", "Mary", "John", "Alex", "Smith", "Jade", "Jeff",
        "Anthony", "Jennifer", "Lisa", "Sharon", "Linda", "Amy", "Betty", "Carol", "Maria", "Jackson",
        "Angela", "Edward", "Christine", "Jason", "Henry", "Daniel", "Ella", "Ryan", "Victoria", "Louis",
        "Anna", "Scott", "Justin", "Martin", "Kelly", "Matthew", "Chloe", "Carter", "Robbie", "Emma",
        "Jayden", "Adam", "Lucas", "Sophia", "Olivia", "Dominic", "Nora", "Logan", "Thomas", "Leah",
        "Sarah", "Sammy", "Joyce", "Brian", "Leon", "Isaac", "Stella", "Benjamin", "Isabella", "James",
        "Brandon", "Patrick", "Brittany", "Austin", "Jessica", "Lewis", "Evelyn", "Joshua", "Theo", "Alice",
    ];

    public static FrozenDictionary<string, string> ByID { get; } =
        Names.Index().ToFrozenDictionary(robot => $"robot{robot.Index}", robot => robot.Item);
}
