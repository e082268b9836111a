using System.Collections.Concurrent;
using Tolmex.Rules;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tables;

/// <summary>All live tables of the six games, and who holds a place at which. Tables live in memory only.</summary>
public sealed class TableHall(GameBackend backend) : Feature(backend)
{
    private const int GameIDLength = 12;

    private readonly ConcurrentDictionary<string, Table> _tables = new();
    private readonly ConcurrentDictionary<string, Table> _tableOfPlayer = new();

    // Oldest first, so that people are brought together. Each list is its own lock.
    private readonly ConcurrentDictionary<(string GameTypeID, int Level), List<Table>> _cities = new();
    private PlayerPace? _openings;

    public TableContent Content { get; } = TableContent.Load();

    private PlayerPace Openings => LazyInitializer.EnsureInitialized(
        ref _openings, () => new(Content.NewTablesPerPlayer, Content.NewTableIntervalSeconds * 1000L));

    public int TableCount => _tables.Count;

    internal Cashier Cashier => field ??= new Cashier(Backend);

    public override void Register(FunctionRegistry functions)
    {
        foreach (var rules in TableRules.All)
        {
            Realtime.AllowRead(GameCodes.TablePath(rules.Code, "*"));
            new TableFunctions(Backend, this, rules).Register(functions);
        }
    }

    // The hands that tables of robots alone have saved for later are played before the backend stops, as they were live.
    public override Task StopAsync() => Task.WhenAll(_tables.Values.Where(table => table.IsTournament).Select(table => table.CatchUpAsync()));

    /// <summary>Opens the table of one tournament game under its schedule's id, unless it is open already.</summary>
    public void OpenTournament(string gameTypeID, TournamentTerms terms, ITournamentKeeper keeper)
    {
        var rules = TableRules.Find(gameTypeID) ?? throw new ArgumentException("No such game.", nameof(gameTypeID));
        var options = GetOptions(rules, Content.TournamentScheme).ForTournament(terms);
        Open(rules, options, terms.Schedule.gameID, keeper, DealerOf(terms.Schedule.gameID));
    }

    // A tournament table deals from a source of its own, so that the tables of a field of robots, which may play while
    // nobody watches, leave the deals of every other table as they were. A seed still replays each of them.
    private Random DealerOf(string gameID) => Backend.Options.Seed is { } seed
        ? new SeededRandom(gameID.Aggregate(seed, (hash, letter) => unchecked((hash * 31) + letter)))
        : Random;

    internal Table? Find(string gameTypeID, string gameID) =>
        _tables.TryGetValue(gameID, out var table) && table.GameTypeID == gameTypeID ? table : null;

    /// <summary>Brings a game's tournament tables that nobody follows up to the clock, before their standings are read.</summary>
    internal Task CatchUpAsync(string gameTypeID, string? gameID = null) => Task.WhenAll(_tables.Values
        .Where(table => table.IsTournament && table.GameTypeID == gameTypeID && (gameID is null || table.GameID == gameID))
        .Select(table => table.CatchUpAsync()));

    internal Table? FindTableOf(string playerID) => _tableOfPlayer.GetValueOrDefault(playerID);

    /// <summary>A city's table for the player: the one that already holds them, one with room, or a new one.</summary>
    internal Table Match(TableRules rules, int level, string playerID, IReadOnlySet<string> exceptGameIDs)
    {
        if (FindTableOf(playerID) is { } own && (own.GameTypeID, own.Level) == (rules.Code, level) && IsWanted(own))
            return own;
        var now = Backend.Now;
        var city = _cities.GetOrAdd((rules.Code, level), _ => []);
        lock (city)
        {
            if (city.Find(table => IsWanted(table) && table.Places.TryHold(playerID, now)) is { } open)
                return open;

            // Turning down every table must not open tables without end: past the pace, the tables that are open are offered.
            if (!Openings.TryTake(playerID, now) && city.Count > 0)
                return city.Find(table => table.Places.TryHold(playerID, now)) ?? city[0];
            var options = GetOptions(rules, Content.GetScheme(rules.Code, level));
            var opened = Open(rules, options, Utils.GetRandomString(GameIDLength, Random), keeper: null);
            opened.Places.TryHold(playerID, now);
            city.Add(opened);
            return opened;
        }

        bool IsWanted(Table table) => !exceptGameIDs.Contains(table.GameID);
    }

    /// <summary>A player holds one place at a time, since all tables draw on the same wallet.</summary>
    internal bool TryClaim(string playerID, Table table) => _tableOfPlayer.GetOrAdd(playerID, table) == table;

    internal void Release(string playerID, Table table) => _tableOfPlayer.TryRemove(KeyValuePair.Create(playerID, table));

    internal void Forget(Table table)
    {
        _tables.TryRemove(table.GameID, out _);
        if (!_cities.TryGetValue((table.GameTypeID, table.Level), out var city))
            return;
        lock (city)
            city.Remove(table);
    }

    private TableOptions GetOptions(TableRules rules, TableScheme scheme) =>
        TableOptions.ForServer(rules, scheme, TableConfiguration.For(rules.Code))
            with
        { JackpotBet = Backend.Get<Jackpots>().Bet };

    private Table Open(TableRules rules, TableOptions options, string gameID, ITournamentKeeper? keeper, Random? random = null)
    {
        var created = new Table(Backend, this, new RoundMachine(rules, options, gameID, random ?? Random, Backend.Now), keeper);
        var table = _tables.GetOrAdd(gameID, created);
        if (table == created)
            table.Open();
        return table;
    }
}
