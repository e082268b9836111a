using Tolmex.Rules.Records;

namespace Tolmex.Rules;

/// <summary>The two-letter codes of the table games, and the database paths made from them.</summary>
public static class GameCodes
{
    /// <summary>The codes of <see cref="GameRegistry"/>, in the order of <see cref="Settings.GameType"/>.</summary>
    public static IReadOnlyList<string> All { get; } = [.. GameRegistry.All.Select(entry => entry.Code)];

    /// <summary>The code of a game; Pai Gow's when none is chosen.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No game of the registry has that place: a fault of the caller.</exception>
    public static string Of(Settings.GameType gameType) => gameType == Settings.GameType.UNDEFINED
        ? All[0]
        : All.ElementAtOrDefault((int)gameType) ?? throw new ArgumentOutOfRangeException(nameof(gameType), gameType, "No such game.");

    /// <summary>Whether the value names a game of the registry, or none.</summary>
    public static bool IsKnown(Settings.GameType gameType) =>
        gameType == Settings.GameType.UNDEFINED || (gameType >= 0 && (int)gameType < All.Count);

    /// <summary>The game of a code; <c>UNDEFINED</c> for any other text.</summary>
    public static Settings.GameType ToGameType(string? gameTypeID) =>
        GameRegistry.Find(gameTypeID)?.Type ?? Settings.GameType.UNDEFINED;

    public static bool IsTableGame(string? gameTypeID) => ToGameType(gameTypeID) != Settings.GameType.UNDEFINED;

    /// <summary>The node that holds a table's live state, in its game's branch.</summary>
    public static string TablePath(string gameTypeID, string gameID) =>
        $"{GameRegistry.Find(gameTypeID)?.TablesPath ?? $"public/games/{gameTypeID}"}/{gameID}";

    /// <summary>The node that holds a table's chat lines, emoji and gifts.</summary>
    public static string MessagesPath(string gameTypeID, string gameID) => $"public/messages/{gameTypeID}/{gameID}";

    /// <summary>The node that holds a game's human players per stake level.</summary>
    public static string LevelInfosPath(string gameTypeID) => $"public/levelInfos/{gameTypeID}";
}
