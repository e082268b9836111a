namespace Tolmex.App.Games.PaiGow;

/// <summary>The names of the Pai Gow combinations, by combination number: 0 the best, 22 to 31 nine points to none.</summary>
public static class PaiGowNames
{
    private const int ZeroPoints = 31;

    private static readonly string[] Keys =
    [
        "Gee Joon", "Pair Teen", "Pair Day", "Pair Yun", "Pair Gor", "Pair Mooy", "Pair Chong",
        "Pair Bon", "Pair Foo", "Pair Ping", "Pair Tit", "Pair Look", "Pair Gow", "Pair Bot",
        "Pair Chit", "Pair Ng", "Teen Wong", "Day Wong", "Teen Gong", "Day Gong",
    ];

    /// <summary>The name in the display language.</summary>
    public static string Of(int combination) =>
        combination < Keys.Length ? T(Keys[combination]) : Points(ZeroPoints - combination);

    private static string Points(int points) => T(points == 1 ? "PG Point" : "PG Points", points);
}
