using System.Collections.Concurrent;
using Tolmex.Backend.Tables;
using Tolmex.Rules;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Rankings;

/// <summary>The hourly tournament of each game: registration, the tables of each round, and the champion's cup.</summary>
/// <remarks>The record is the truth and every step follows from it and the clock, so a restart in any phase carries on where
/// the stored stacks stand. A round's tables open two minutes before it starts, which is when its players may sit.</remarks>
public sealed class Tournaments(GameBackend backend) : Feature(backend)
{
    private static readonly long TablesOpenLead = 2 * TournamentContent.Minute;

    private readonly ConcurrentDictionary<string, IDisposable> _timers = new();
    private readonly ConcurrentDictionary<string, bool> _ended = new();

    public TournamentContent Content { get; } = TournamentContent.Load();

    public override void Register(FunctionRegistry functions)
    {
        functions.Read<Request>("m_getTournament", (call, request) =>
            Load(call.Db, Checked(request.gameTypeID)) ?? throw new Refusal("NoSuchTournament"));
        functions.Write<Request>("m_joinTournament", Join);
    }

    public override Task StartAsync()
    {
        foreach (var gameTypeID in GameCodes.All)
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

    private static string Checked(string? gameTypeID)
    {
        Refusal.Unless(gameTypeID is not null && GameCodes.All.Contains(gameTypeID), "NoSuchTournament", TournamentCycle.ErrorListFull);
        return gameTypeID;
    }

    private object Join(WriteCall call, Request request)
    {
        var tournament = Load(call.Tx, Checked(request.gameTypeID));
        Refusal.If(tournament is null, "NoSuchTournament", TournamentCycle.ErrorListFull);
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
        var timer = Work.After(TimeSpan.FromMilliseconds(Math.Max(0, next - Backend.Now)), () => StepAsync(gameTypeID));
        if (_timers.TryGetValue(gameTypeID, out var former))
            former.Dispose();
        _timers[gameTypeID] = timer;
    }

    private (List<TournamentTerms> Due, long Next) Step(Transaction tx, string gameTypeID)
    {
        var now = tx.Now;
        var tournament = Load(tx, gameTypeID);
        var cycleStart = Content.CycleStartAt(gameTypeID, now);
        if (tournament is null || tournament.registerStartTime != cycleStart)
        {
            if (tournament is not null)
                Finish(tx, tournament);
            TournamentResults.Prune(tx, gameTypeID, TournamentCycle.GameIDPrefix(gameTypeID, cycleStart));
            foreach (var gameID in _ended.Keys.Where(gameID => gameID.StartsWith(gameTypeID, StringComparison.Ordinal)))
                _ended.TryRemove(gameID, out _);
            tournament = TournamentCycle.Create(gameTypeID, cycleStart, Content, Backend.Get<TableHall>().Content.TournamentScheme);
        }
        if (now >= tournament.registerEndTime)
            TournamentCycle.Fill(tournament, tournament.registerEndTime);
        // Each step waits for the round's tables to finish the hand in play, or at the latest for the break to pass.
        while (tournament.roundIndex + 1 < tournament.noOfRounds && now >= OpensAt(tournament, tournament.roundIndex + 1)
            && (!IsInPlay(tournament, tournament.roundIndex) || now >= StartOf(tournament, tournament.roundIndex + 1)))
        {
            if (!TournamentCycle.Advance(tournament))
                break;
        }
        var last = TournamentCycle.GamesOf(tournament, tournament.noOfRounds - 1).ToList();
        var isLastOver = now >= tournament.competeEndTime + Content.LastHandMinutes * TournamentContent.Minute
            && (!IsInPlay(tournament, tournament.noOfRounds - 1) || now >= LastHandDeadline(tournament));
        if (isLastOver || (last.Count > 0 && last.All(game => _ended.ContainsKey(game.gameID))))
            Finish(tx, tournament);

        var due = TablesDue(tx, tournament, now);
        Save(tx, tournament);
        return (due, NextStepAt(tournament, now));
    }

    private static long StartOf(Tournament tournament, int round) => tournament.scheduleTimes[Tournament.RoundKey(round)].startTime;

    private static long OpensAt(Tournament tournament, int round) => StartOf(tournament, round) - TablesOpenLead;

    private long LastHandDeadline(Tournament tournament) => tournament.competeEndTime + Content.BreakMinutes * TournamentContent.Minute;

    /// <summary>Whether a table of the round is still open and has not yet ended its last hand.</summary>
    private bool IsInPlay(Tournament tournament, int round)
    {
        var hall = Backend.Get<TableHall>();
        return TournamentCycle.GamesOf(tournament, round)
            .Any(game => !_ended.ContainsKey(game.gameID) && hall.Find(tournament.gameTypeID, game.gameID) is not null);
    }

    private List<TournamentTerms> TablesDue(Transaction tx, Tournament tournament, long now)
    {
        var slot = tournament.scheduleTimes[Tournament.RoundKey(tournament.roundIndex)];
        if (now < tournament.registerEndTime || now < slot.startTime - TablesOpenLead || now >= slot.endTime)
            return [];

        var hall = Backend.Get<TableHall>();
        var due = new List<TournamentTerms>();
        foreach (var game in TournamentCycle.GamesOf(tournament, tournament.roundIndex))
        {
            if (hall.Find(tournament.gameTypeID, game.gameID) is not null || _ended.ContainsKey(game.gameID))
                continue;
            var entrants = TournamentCycle.SeatedResults(tournament, game).Select(entry => new PlayerResult(entry.player, entry.result)).ToList();
            TournamentResults.Save(tx, tournament.gameTypeID, game.gameID, entrants);
            // Robots alone play no table: they keep their stacks, and the earliest of them goes on.
            if (entrants.All(entry => entry.player.type != Player.Type.HUMAN))
                continue;
            due.Add(new TournamentTerms(game, slot, entrants, tournament.buyIn));
        }
        return due;
    }

    private long NextStepAt(Tournament tournament, long now)
    {
        var lastHand = Content.LastHandMinutes * TournamentContent.Minute;
        IEnumerable<long> steps =
        [
            tournament.registerEndTime,
            .. Enumerable.Range(0, tournament.noOfRounds).Select(round => OpensAt(tournament, round)),
            .. Enumerable.Range(1, tournament.noOfRounds - 1).Select(round => StartOf(tournament, round)),
            tournament.competeEndTime + lastHand,
            LastHandDeadline(tournament),
            tournament.registerStartTime + (Content.CycleMinutes - Content.AnnouncedMinutes) * TournamentContent.Minute,
        ];
        return steps.Where(step => step > now).DefaultIfEmpty(now + Content.CycleMinutes * TournamentContent.Minute).Min();
    }

    /// <summary>Crowns the champions, once, and gives each human a champion's cup.</summary>
    private void Finish(Transaction tx, Tournament tournament)
    {
        if (TournamentCycle.IsCrowned(tournament))
            return;
        var finals = TournamentCycle.GamesOf(tournament, tournament.roundIndex)
            .Select(game => (game.gameID, Stacks: TournamentCycle.SeatedResults(tournament, game)
                .Select(entry => new PlayerResult(entry.player, entry.result) { createdAt = entry.createdAt, hasPlayed = entry.hasPlayed })
                .ToList()))
            .ToList();
        // Robots that stood in for absent entrants are listed too, and the champion's result must top every list.
        var listed = TournamentCycle.GamesOf(tournament, tournament.roundIndex)
            .SelectMany(game => TournamentResults.Load(tx, tournament.gameTypeID, game.gameID)
                .Where(entry => !game.playerIDs!.ContainsValue(entry.player.playerID)))
            .Select(entry => entry.result).DefaultIfEmpty(0).Max();
        var winners = TournamentCycle.Crown(tournament, listed);
        foreach (var (gameID, stacks) in finals)
        {
            // The champion's result was raised above all others, so that the saved standings put the champion first.
            foreach (var stack in stacks)
            {
                var won = winners.Find(winner => winner.player.playerID == stack.player.playerID);
                (stack.isWinner, stack.result) = (won is not null, won?.result ?? stack.result);
            }
            TournamentResults.Save(tx, tournament.gameTypeID, gameID, stacks);
        }
        foreach (var winner in winners.Where(winner => winner.player.type == Player.Type.HUMAN))
        {
            if (tx.Players.Find(winner.player.playerID) is { } player)
                Backend.Get<Trophies>().Award(tx, player, tournament.gameTypeID, Constants.TOURNAMENT_TABLE_SCHEME_ID);
        }
    }

    private void OnRoundSettled(Transaction tx, string gameTypeID, string gameID, IReadOnlyList<PlayerResult> stacks)
    {
        // Once the champion is crowned the standings are final: a hand that settles later changes neither them nor
        // their winner mark.
        var tournament = Load(tx, gameTypeID);
        if (tournament is not null && TournamentCycle.IsCrowned(tournament))
            return;
        // A late hand of an earlier round, after the next draw, must not rewrite the standings that decided it.
        if (tournament is null || !TournamentCycle.GamesOf(tournament, tournament.roundIndex).Any(game => game.gameID == gameID))
            return;
        TournamentResults.Save(tx, gameTypeID, gameID, stacks);
        // A stand-in robot may be an entrant of another game, whose stack this is not.
        var seated = TournamentCycle.GamesOf(tournament, tournament.roundIndex).First(game => game.gameID == gameID).playerIDs!.Values;
        foreach (var stack in stacks.Where(stack => seated.Contains(stack.player.playerID)))
        {
            if (tournament.playerResults.GetValueOrDefault(stack.player.playerID) is { } entry)
                (entry.result, entry.hasPlayed) = (stack.result, entry.hasPlayed || stack.hasPlayed);
        }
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
            tournaments._ended[gameID] = true;
            tournaments.Work.Run(() => tournaments.StepAsync(gameTypeID));
            return Task.CompletedTask;
        }
    }

    private sealed record Request(string? gameTypeID);
}
