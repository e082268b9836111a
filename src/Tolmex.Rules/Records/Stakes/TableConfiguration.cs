namespace Tolmex.Rules.Records;

/// <summary>A table's time limits in seconds. A new record holds Baccarat's.</summary>
public sealed class TableConfiguration
{
    public int morePlayersTimeLimit = 5;
    public int betTimeLimit = 15;
    public int setUpTimeLimit = 34;
    public int compareTimeLimit = 40;
    public int showResultTimeLimit = 10;
    public int bankerQuitTimeLimit = 5;

    /// <summary>A game's built-in limits.</summary>
    public static TableConfiguration For(string gameTypeID) => GameCodes.ToGameType(gameTypeID) switch
    {
        Settings.GameType.BC => new(),
        Settings.GameType.THREE_CARD_POKER or Settings.GameType.CB => new() { compareTimeLimit = 20 },
        Settings.GameType.TW => new() { setUpTimeLimit = 64, compareTimeLimit = 50 },
        Settings.GameType.CHINESE_POKER => new() { setUpTimeLimit = 64, compareTimeLimit = 23 },
        Settings.GameType.PAI_GOW => new() { setUpTimeLimit = 49, compareTimeLimit = 20 },
        _ => throw new ArgumentException($"'{gameTypeID}' is not a table game.", nameof(gameTypeID)),
    };
}
