namespace Tolmex.App.Games.TW;

/// <summary>The names of the Pai Gow combinations, by combination number: 0 the best, 22 to 31 nine points to none.</summary>
public static class PaiGowNames
{
    private const int ZeroPoints = 31;

    private static readonly string[] Keys =
    [
        "Gee Joon", "Pair of Teen", "Pair of Day", "Pair of Yun", "Pair of Gor", "Pair of Mooy", "Pair of Chong",
        "Pair of Bon", "Pair of Foo", "Pair of Ping", "Pair of Tit", "Pair of Look", "Pair of Nines", "Pair of Eights",
        "Pair of Sevens", "Pair of Fives", "Teen Wong", "Day Wong", "Teen Gong", "Day Gong",
    ];

    /// <summary>The name in the display language.</summary>
    public static string Of(int combination) =>
        combination < Keys.Length ? T(Keys[combination]) : T("PG Points", ZeroPoints - combination);
}
