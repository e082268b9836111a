/*
 * Each game runs its own loop of steps. StepAsync has Step load the stored record in one write
 * transaction, ask TournamentCycle what is due and save the outcome, then opens the due tables and
 * sets a timer that calls StepAsync again. Tables report back through a Keeper: a settled round
 * goes into the record within the caller's transaction, and an ended table is noted in memory and
 * prompts a step at once. Joins change the same record through a write of their own.
 */
using System.Collections.Concurrent;
using Tolmex.Backend.Tables;
using Tolmex.Rules;
using Tolmex.Rules.Tables;
using Tolmex.Rules.Tournaments;

namespace Tolmex.Backend.Rankings;

/// <summary>Hosts the hourly tournament of each game: stores its record, sets its timers, opens its tables and hands out the
/// champion's cup. What happens when is decided by <see cref="TournamentCycle"/>.</summary>
/// <remarks>The record is the truth and every step follows from it and the clock, so a restart in any phase carries on where
/// the stored stacks stand.</remarks>
public sealed class Tournaments(GameBackend backend) : Feature(backend)
{
    /// <summary>
    /// By game code, the timer last set, kept so that the next step or the stop can dispose it.
    /// </summary>
    private readonly ConcurrentDictionary<string, IDisposable> _timers = new();
    /// <summary>
    /// A set of the game ids whose tables have ended; the value is not read. It lives in memory
    /// only, so it is empty after a restart.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> _ended = new();

    public TournamentTimetable Content { get; } = TournamentContent.Load();

    public override void Register(FunctionRegistry functions)
    {
        functions.Async<Request, Tournament>("m_getTournament", async (_, request) =>
        {
            var gameTypeID = Checked(request.gameTypeID);
            // The stacks of tables that nobody follows are brought up to the clock first.
            await Backend.Get<TableHall>().CatchUpAsync(gameTypeID);
            // A known game has no record until its first step has saved one.
            return Store.Read(db => Load(db, gameTypeID)) ?? throw new Refusal("NoSuchTournament");
        });
        functions.Write<Request>("m_joinTournament", Join);
    }

    public override Task StartAsync()
    {
        foreach (var gameTypeID in GameCodes.All.Where(Backend.Options.TournamentGames.Contains))
            Work.Run(() => StepAsync(gameTypeID));
        return Task.CompletedTask;
    }

    public override Task StopAsync()
    {
        foreach (var timer in _timers.Values)
            timer.Dispose();
        return Task.CompletedTask;
    }

    public static Tournament? Load(Db db, string gameTypeID) =>
        db.First<string>("SELECT record FROM tournaments WHERE game = @gameTypeID", new { gameTypeID }) is { } record
            ? Json.Deserialize<Tournament>(record)
            : null;

    private static void Save(Transaction tx, Tournament tournament) => tx.Execute(
        "INSERT INTO tournaments VALUES (@gameTypeID, @record) ON CONFLICT DO UPDATE SET record = @record",
        new { tournament.gameTypeID, record = Json.Serialize(tournament) });

    /// <summary>
    /// Refuses null and unknown codes alike, before a request reaches the tables or the store.
    /// </summary>
    private static string Checked(string? gameTypeID)
    {
        Refusal.Unless(gameTypeID is not null && GameCodes.All.Contains(gameTypeID), "NoSuchTournament", TournamentCycle.ErrorListFull);
        return gameTypeID;
    }

    private object Join(WriteCall call, Request request)
    {
        var tournament = Load(call.Tx, Checked(request.gameTypeID));
        Refusal.If(tournament is null, "NoSuchTournament", TournamentCycle.ErrorListFull);
        // Changes the loaded record in place. A refusal throws before Save, so a refused join
        // stores nothing.
        var code = TournamentCycle.Join(tournament, call.Player.ToPublic(), call.Now);
        Refusal.If(code != TournamentCycle.NoError, "NotJoined", code);
        Save(call.Tx, tournament);
        return new { tournament };
    }

    /// <summary>Brings a game's tournament up to the clock, opens the tables that are due and sets the timer for the next step.</summary>
    private async Task StepAsync(string gameTypeID)
    {
        var (due, next) = await Store.WriteAsync(tx => Step(tx, gameTypeID));
        var hall = Backend.Get<TableHall>();
        foreach (var terms in due)
            hall.OpenTournament(gameTypeID, terms, KeeperOf(gameTypeID));
        // A step already overdue runs at once: with next at 5000 and the clock at 5200, the wait
        // is 0, not -200.
        var timer = Work.After(TimeSpan.FromMilliseconds(Math.Max(0, next - Backend.Now)), () => StepAsync(gameTypeID));
        // A step prompted by an ended table comes while the earlier timer is still pending. Left
        // alone, that timer would run a step too and set yet another.
        if (_timers.TryGetValue(gameTypeID, out var former))
            former.Dispose();
        _timers[gameTypeID] = timer;
    }

    private (List<TournamentTerms> Due, long Next) Step(Transaction tx, string gameTypeID)
    {
        var hall = Backend.Get<TableHall>();
        // Load gives null on a game's first step. The ended set is asked before the hall, so a
        // table that has reported its end counts as Ended even while the hall still finds it.
        var step = TournamentCycle.Step(Load(tx, gameTypeID), gameTypeID, Content, hall.Content.TournamentScheme, tx.Now, gameID =>
            _ended.ContainsKey(gameID) ? TableProgress.Ended
            : hall.Find(gameTypeID, gameID) is not null ? TableProgress.Open
            : TableProgress.NotOpen);
        var tournament = step.Tournament;
        // Must come before Prune, which deletes the standings that crowning the replaced
        // tournament reads.
        if (step.Replaced is { } replaced)
            Finish(tx, replaced);
        if (step.BeginsCycle)
        {
            TournamentResults.Prune(tx, gameTypeID, TournamentCycle.GameIDPrefix(gameTypeID, tournament.registerStartTime));
            // Keys is a snapshot, so entries can be removed while looping.
            foreach (var gameID in _ended.Keys.Where(gameID => gameID.StartsWith(gameTypeID, StringComparison.Ordinal)))
                _ended.TryRemove(gameID, out _);
        }
        // Comes before Save below, so that what crowning changes in the record is stored with it.
        if (step.Finishes)
            Finish(tx, tournament);

        var due = step.TablesDue.Select(game => TournamentCycle.TermsOf(tournament, game)).ToList();
        // Entrants serve as the first standings, which each settled round then overwrites.
        foreach (var terms in due)
            TournamentResults.Save(tx, gameTypeID, terms.Schedule.gameID, terms.Entrants);
        Save(tx, tournament);
        return (due, step.NextStepAt);
    }

    /// <summary>Crowns the champions, once, and gives each human a champion's cup.</summary>
    private void Finish(Transaction tx, Tournament tournament)
    {
        // Null means there is nothing to crown, and leaving here keeps cups from being given
        // again.
        if (TournamentCycle.Finish(tournament, gameID => TournamentResults.Load(tx, tournament.gameTypeID, gameID)) is not { } crowning)
            return;
        foreach (var (gameID, standings) in crowning.Standings)
            TournamentResults.Save(tx, tournament.gameTypeID, gameID, standings);
        foreach (var winner in crowning.Winners.Where(winner => winner.player.type == Player.Type.HUMAN))
        {
            // A winner whose player is not found is passed over. At this level Award adds one cup
            // and 100 points, without the members' bonus.
            if (tx.Players.Find(winner.player.playerID) is { } player)
                Backend.Get<Trophies>().Award(tx, player, tournament.gameTypeID, Constants.TOURNAMENT_TABLE_SCHEME_ID);
        }
    }

    private void OnRoundSettled(Transaction tx, string gameTypeID, string gameID, IReadOnlyList<PlayerResult> stacks)
    {
        // A round that the cycle does not accept leaves both standings and record untouched;
        // otherwise both are written in the same transaction.
        if (Load(tx, gameTypeID) is not { } tournament || !TournamentCycle.Record(tournament, gameID, stacks))
            return;
        TournamentResults.Save(tx, gameTypeID, gameID, stacks);
        Save(tx, tournament);
    }

    /// <summary>What a game's tournament tables report to.</summary>
    internal ITournamentKeeper KeeperOf(string gameTypeID) => new Keeper(this, gameTypeID);

    private sealed class Keeper(Tournaments tournaments, string gameTypeID) : ITournamentKeeper
    {
        public void OnRoundSettled(Transaction tx, string gameID, IReadOnlyList<PlayerResult> stacks) =>
            tournaments.OnRoundSettled(tx, gameTypeID, gameID, stacks);

        public Task OnEndedAsync(string gameID, IReadOnlyList<PlayerResult> stacks)
        {
            // Marked before the step is queued, so that step already sees the table as Ended.
            tournaments._ended[gameID] = true;
            tournaments.Work.Run(() => tournaments.StepAsync(gameTypeID));
            return Task.CompletedTask;
        }
    }

    private sealed record Request(string? gameTypeID);
}
