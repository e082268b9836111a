using Tolmex.Rules;

namespace Tolmex.Backend.Tables;

/// <summary>What the content file "tables" decides.</summary>
/// <param name="IdleSeconds">How long a table without people, or one that has ended, stays open.</param>
/// <param name="MemberTrophyFactor">By how much a membership multiplies the points of a cup.</param>
/// <param name="NewTablesPerPlayer">How many new tables one player may cause at once, by turning down the open ones.</param>
/// <param name="NewTableIntervalSeconds">After which one more may be caused.</param>
public sealed record TableContent(
    Dictionary<string, TableContent.Game> Games,
    TableScheme TournamentScheme,
    int IdleSeconds,
    long JackpotFloor,
    int MemberTrophyFactor,
    int NewTablesPerPlayer,
    int NewTableIntervalSeconds)
{
    public sealed record Game(int NoOfRounds, float Commission);

    public static TableContent Load() => ContentFile.Load<TableContent>("tables", content =>
    {
        ContentFile.Require(content.Games.Keys.Order().SequenceEqual(GameCodes.All.Order()));
        ContentFile.Require(content.Games.Values.All(game => game is { NoOfRounds: > 0, Commission: >= 0 and < 1 }));
        ContentFile.Require(content.TournamentScheme.tableSchemeID == Constants.TOURNAMENT_TABLE_SCHEME_ID);
        ContentFile.Require(content.TournamentScheme is { chips.Length: 5, minBet: > 0, noOfRounds: > 0 });
        ContentFile.Require(content is { IdleSeconds: > 0, JackpotFloor: >= 0, MemberTrophyFactor: > 0 });
        ContentFile.Require(content is { NewTablesPerPlayer: > 0, NewTableIntervalSeconds: > 0 });
    });

    /// <summary>A city's stake level as this server plays it.</summary>
    public TableScheme GetScheme(string gameTypeID, int level)
    {
        var scheme = TableScheme.For(gameTypeID, level);
        (scheme.noOfRounds, scheme.commission) = Games[gameTypeID];
        return scheme;
    }
}
