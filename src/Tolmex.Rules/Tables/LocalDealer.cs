using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>The server's part played on the device: two tables of one game, robots, and a jackpot of their own.</summary>
public sealed class LocalDealer(TableRules rules, Random random)
{
    private const string FirstTable = "ABC";
    private const string SecondTable = "DEF";

    private readonly Dictionary<string, RoundMachine> _tables = [];

    public Jackpot Jackpot { get; } = new();

    public static string GetGameID(IEnumerable<string> exceptIDs) => exceptIDs.Contains(FirstTable) ? SecondTable : FirstTable;

    /// <summary>The table of that id as it was left, with its results cleared; a new one on the first visit.</summary>
    public RoundMachine Visit(string gameID, long now)
    {
        if (!_tables.TryGetValue(gameID, out var table))
        {
            var options = TableOptions.ForLocalDealer(rules) with { SeatsMary = gameID == SecondTable };
            _tables[gameID] = table = new RoundMachine(rules, options, gameID, random, now);
        }
        if (GameRegistry.Get(rules.Code).LocalBankerIndex is { } banker && table.Game.state < TableGame.State.CLIENT_SET_PLAYERS)
            table.Game.bankerIndex = banker;
        table.ClearResults();
        return table;
    }

    /// <summary>Takes one step if one is due, and tells whether it did. A settled round changes the user's chips.</summary>
    public bool Update(RoundMachine table, Player user, long now)
    {
        var advanced = table.Advance(now);
        Jackpot.amount += table.TakeJackpotStakes();
        if (!table.AwaitsSettlement)
            return advanced;

        var outcome = table.Settle(_ => new Purse(user.balance), Jackpot);
        foreach (var human in outcome.Humans.Where(human => human.PlayerID == user.playerID))
            user.balance = Math.Max(0, user.balance + human.AmountWon);
        table.ShowCompare(now);
        return true;
    }
}
