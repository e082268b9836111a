using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;

namespace Tolmex.Rules;

/// <summary>What the server, the local dealer and the app all know of one table game.</summary>
public sealed class GameEntry
{
    public required Settings.GameType Type { get; init; }

    public required TableRules Rules { get; init; }

    /// <summary>The two-letter code, which prefixes the game's functions and names its nodes.</summary>
    public string Code => Rules.Code;

    /// <summary>The node under which the game's tables publish their state, by id.</summary>
    public string TablesPath => OwnTablesPath ?? $"public/games/{Code}";

    /// <summary>A branch of the game's own, for a game whose tables are not under the others'.</summary>
    public string? OwnTablesPath { get; init; }

    public required TableRequestTypes Requests { get; init; }

    /// <summary>The rounds of a cycle at the built-in stake levels; 0 for a game that plays on until its table empties.</summary>
    public required int NoOfRounds { get; init; }

    /// <summary>By how much the largest buy-in of a stake level is multiplied.</summary>
    public required int BuyInFactor { get; init; }

    /// <summary>The seconds to arrange a hand and to watch the compare.</summary>
    public required (int SetUp, int Compare) TimeLimits { get; init; }

    /// <summary>The game's map of cups in a player's trophies.</summary>
    public required Func<TrophyInfo, Dictionary<string, int>> Trophies { get; init; }

    /// <summary>Whether its side bet feeds and pays the progressive jackpot.</summary>
    public bool HasJackpot { get; init; }

    /// <summary>The stakes of the local dealer's tables, when they differ from the first city's.</summary>
    public (long MinBet, long MaxBet)? LocalStakes { get; init; }

    /// <summary>The rounds of a cycle at the local dealer's tables, when they differ from the first city's.</summary>
    public int? LocalNoOfRounds { get; init; }

    /// <summary>Where the local dealer seats the banker before the first round, when not at the top.</summary>
    public int? LocalBankerIndex { get; init; }
}
