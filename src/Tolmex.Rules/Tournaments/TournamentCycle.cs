using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;

namespace Tolmex.Rules.Tournaments;

/// <summary>How far one of a tournament's tables has got.</summary>
public enum TableProgress { NotOpen, Open, Ended }

/// <summary>What a game's tournament comes to at one moment.</summary>
/// <param name="Tournament">The cycle shown now, brought up to the clock, for the host to store.</param>
/// <param name="BeginsCycle">Whether this moment began that cycle, so that the standings of earlier ones can go.</param>
/// <param name="Replaced">The cycle before, when this moment began a new one: the host crowns it if it can.</param>
/// <param name="Finishes">Whether the cycle is over, so that its champion is crowned.</param>
/// <param name="TablesDue">The games of the current round whose tables are to open now.</param>
/// <param name="NextStepAt">When the clock alone will next change the tournament.</param>
public sealed record TournamentStep(
    Tournament Tournament, bool BeginsCycle, Tournament? Replaced, bool Finishes, IReadOnlyList<Schedule> TablesDue, long NextStepAt);

/// <summary>The end of a cycle: its champion, and the standings of each final game as they are to be kept.</summary>
/// <param name="Winners">The champion, or none when no hand of the final was played.</param>
/// <param name="Standings">By game id: every finalist on their stack, the champion marked and on top.</param>
public sealed record Crowning(IReadOnlyList<PlayerResult> Winners, IReadOnlyDictionary<string, List<PlayerResult>> Standings);

/// <summary>One cycle of a game's tournament as a record: drawn, filled, advanced and crowned by the clock.</summary>
/// <remarks>Registrants sit in the first round as they come; robots take the seats left when registration closes. The best
/// stack of each game goes on; in the last round the best stack wins, and the champion's result is made the highest. A round's
/// tables open when its games are ready, which is when its players may sit.</remarks>
public static class TournamentCycle
{
    public const int NoError = 0, ErrorHasJoined = 2, ErrorListFull = 3;

    public static readonly long TablesOpenLead = (long)Schedule.ReadyLead.TotalMilliseconds;

    // Where seat 0 is the dealer's a game seats three from seat 1, otherwise four from seat 0.
    private const int GamesPerRound = 3, DealerGameSize = 3, OpenGameSize = 4;

    /// <summary>Brings a game's tournament up to the clock: the cycle shown now, filled and advanced as far as the tables
    /// allow, whether it is over, which tables are due and when to look again.</summary>
    /// <param name="stored">The record as it was last stored; none at the very start.</param>
    /// <param name="progressOf">How far the table of a tournament game has got, by the game's id.</param>
    public static TournamentStep Step(
        Tournament? stored, string gameTypeID, TournamentTimetable timetable, TableScheme scheme, long now, Func<string, TableProgress> progressOf)
    {
        var cycleStart = timetable.CycleStartAt(gameTypeID, now);
        var isCurrent = stored is not null && stored.registerStartTime == cycleStart;
        var tournament = isCurrent ? stored! : Create(gameTypeID, cycleStart, timetable, scheme);
        if (now >= tournament.registerEndTime)
            Fill(tournament, tournament.registerEndTime);
        // Each step waits for the round's tables to finish the hand in play, or at the latest for the break to pass.
        while (tournament.roundIndex + 1 < tournament.noOfRounds && now >= OpensAt(tournament, tournament.roundIndex + 1)
            && (!IsInPlay(tournament, tournament.roundIndex, progressOf) || now >= StartOf(tournament, tournament.roundIndex + 1)))
        {
            if (!Advance(tournament))
                break;
        }

        var last = GamesOf(tournament, tournament.noOfRounds - 1).ToList();
        var isLastOver = now >= tournament.competeEndTime + timetable.LastHandMinutes * TournamentTimetable.Minute
            && (!IsInPlay(tournament, tournament.noOfRounds - 1, progressOf) || now >= LastHandDeadline(tournament, timetable));
        var finishes = isLastOver || (last.Count > 0 && last.All(game => progressOf(game.gameID) == TableProgress.Ended));
        return new(
            tournament, !isCurrent, isCurrent ? null : stored, finishes, TablesDue(tournament, now, progressOf), NextStepAt(tournament, timetable, now));
    }

    public static Tournament Create(string gameTypeID, long cycleStart, TournamentTimetable timetable, TableScheme scheme)
    {
        var hasDealer = TableRules.Find(gameTypeID)?.Banking == Banking.Dealer;
        var perGame = hasDealer ? DealerGameSize : OpenGameSize;
        var games = hasDealer ? GamesPerRound : OpenGameSize;
        var tournament = new Tournament
        {
            gameTypeID = gameTypeID,
            registerStartTime = cycleStart,
            registerEndTime = cycleStart + timetable.RegistrationMinutes * TournamentTimetable.Minute,
            competeStartTime = timetable.RoundStartAt(cycleStart, 0),
            competeEndTime = timetable.RoundStartAt(cycleStart, timetable.Rounds - 1) + timetable.RoundMinutes * TournamentTimetable.Minute,
            gameDuration = timetable.RoundMinutes * TournamentTimetable.Minute,
            breakDuration = timetable.BreakMinutes * TournamentTimetable.Minute,
            buyIn = timetable.Stack,
            minBet = scheme.minBet,
            maxBet = scheme.maxBet,
            maxNoOfPlayers = perGame * games,
            noOfRounds = timetable.Rounds,
            noOfPlayerPerGame = perGame,
            startPositionIndex = hasDealer ? 1 : 0,
        };
        for (var round = 0; round < timetable.Rounds; round++)
        {
            var start = timetable.RoundStartAt(cycleStart, round);
            var key = Tournament.RoundKey(round);
            tournament.scheduleTimes[key] = new ScheduleTime
            {
                roundID = key,
                startTime = start,
                endTime = start + tournament.gameDuration,
            };
            tournament.roundSchedules[key] = [];
        }
        return tournament;
    }

    /// <summary>The games that a round has or will have, one a group, with the seats filled so far.</summary>
    public static Schedule Game(Tournament tournament, int round, int group)
    {
        var games = tournament.roundSchedules[Tournament.RoundKey(round)];
        var key = $"g{group}";
        if (!games.TryGetValue(key, out var game))
        {
            games[key] = game = new Schedule
            {
                roundIndex = round,
                groupIndex = group,
                gameID = $"{GameIDPrefix(tournament.gameTypeID, tournament.registerStartTime)}{round}g{group}",
                playerIDs = [],
            };
        }
        return game;
    }

    /// <summary>What the ids of all games of one cycle begin with.</summary>
    public static string GameIDPrefix(string gameTypeID, long cycleStart) => $"{gameTypeID}{cycleStart / TournamentTimetable.Minute}r";

    public static int Join(Tournament tournament, Player player, long now)
    {
        if (tournament.GetState(Utils.GetDateTime(now)) != Tournament.State.REGISTER_START)
            return ErrorListFull;
        if (tournament.playerResults.ContainsKey(player.playerID))
            return ErrorHasJoined;
        if (tournament.playerResults.Count >= tournament.maxNoOfPlayers)
            return ErrorListFull;
        Enter(tournament, player, now);
        return NoError;
    }

    /// <summary>Robots take the seats that nobody registered for. Nothing changes once the field is full.</summary>
    public static bool Fill(Tournament tournament, long now)
    {
        var filled = false;
        for (var number = 1; tournament.playerResults.Count < tournament.maxNoOfPlayers; number++)
        {
            var robot = Robots.Make(number);
            if (!tournament.playerResults.ContainsKey(robot.playerID))
            {
                Enter(tournament, robot, now);
                filled = true;
            }
        }
        return filled;
    }

    /// <summary>Draws the next round from the best stack of each game of the current one, each on a fresh stack.</summary>
    public static bool Advance(Tournament tournament)
    {
        var next = tournament.roundIndex + 1;
        if (next >= tournament.noOfRounds || tournament.roundSchedules[Tournament.RoundKey(next)].Count > 0)
            return false;

        var winners = GamesOf(tournament, tournament.roundIndex)
            .Select(game => SeatedResults(tournament, game).Order().First())
            .ToList();
        for (var index = 0; index < winners.Count; index++)
        {
            var game = Game(tournament, next, index / tournament.noOfPlayerPerGame);
            game.playerIDs![Seat(tournament, index % tournament.noOfPlayerPerGame)] = winners[index].player.playerID;
            winners[index].result = tournament.buyIn;
        }
        tournament.roundIndex = next;
        return true;
    }

    /// <summary>What the table of a game is opened with: its seats, its time slot, and the entrants on their stacks.</summary>
    public static TournamentTerms TermsOf(Tournament tournament, Schedule game) => new(
        game,
        tournament.scheduleTimes[Tournament.RoundKey(game.roundIndex)],
        [.. SeatedResults(tournament, game).Select(entry => new PlayerResult(entry.player, entry.result))],
        tournament.buyIn);

    /// <summary>Takes the stacks of a settled hand into the entrants' standings. False when they no longer count: once the
    /// champion is crowned, and for a late hand of an earlier round, whose standings decided the draw.</summary>
    public static bool Record(Tournament tournament, string gameID, IReadOnlyList<PlayerResult> stacks)
    {
        if (IsCrowned(tournament) || GamesOf(tournament, tournament.roundIndex).FirstOrDefault(game => game.gameID == gameID) is not { } game)
            return false;
        // A stand-in robot may be an entrant of another game, whose stack this is not.
        var seated = game.playerIDs!.Values;
        foreach (var stack in stacks.Where(stack => seated.Contains(stack.player.playerID)))
        {
            if (tournament.playerResults.GetValueOrDefault(stack.player.playerID) is { } entry)
                (entry.result, entry.hasPlayed) = (stack.result, entry.hasPlayed || stack.hasPlayed);
        }
        return true;
    }

    /// <summary>Crowns the champion of a cycle that is over, once; none when it was crowned already.</summary>
    /// <param name="listedOf">The standings kept so far of a final game, by its id, stand-in robots included.</param>
    public static Crowning? Finish(Tournament tournament, Func<string, IReadOnlyList<PlayerResult>> listedOf)
    {
        if (IsCrowned(tournament))
            return null;
        var finals = GamesOf(tournament, tournament.roundIndex).ToList();
        var standings = finals.ToDictionary(game => game.gameID, game => SeatedResults(tournament, game)
            .Select(entry => new PlayerResult(entry.player, entry.result) { createdAt = entry.createdAt, hasPlayed = entry.hasPlayed })
            .ToList());
        // Robots that stood in for absent entrants are listed too, and the champion's result must top every list.
        var listed = finals
            .SelectMany(game => listedOf(game.gameID).Where(entry => !game.playerIDs!.ContainsValue(entry.player.playerID)))
            .Select(entry => entry.result).DefaultIfEmpty(0).Max();
        var winners = Crown(tournament, listed);
        foreach (var stack in standings.Values.SelectMany(stacks => stacks))
        {
            var won = winners.Find(winner => winner.player.playerID == stack.player.playerID);
            (stack.isWinner, stack.result) = (won is not null, won?.result ?? stack.result);
        }
        return new(winners, standings);
    }

    /// <summary>Marks the best stack of the last round as the winner, once; an absent finalist keeps their stack. Answers
    /// it, or none when crowned already or when no hand of the last round was played.</summary>
    /// <param name="listed">The best result shown in any standings list of the last round, which the champion's must top.</param>
    public static List<PlayerResult> Crown(Tournament tournament, long listed = 0)
    {
        if (tournament.playerResults.Values.Any(entry => entry.isWinner))
            return [];

        // Untouched starting stacks tie, and the tie would go to the first registrant, who need never have sat down.
        var finalists = GamesOf(tournament, tournament.roundIndex).SelectMany(game => SeatedResults(tournament, game)).ToList();
        if (!finalists.Any(entry => entry.hasPlayed))
            return [];
        // One champion: a tie goes to whoever registered first, as the standings sort.
        List<PlayerResult> winners = [finalists.Order().First()];
        var others = tournament.playerResults.Values.Except(winners).Select(entry => entry.result).Append(listed).Max();
        foreach (var winner in winners)
        {
            winner.isWinner = true;
            winner.result = Math.Max(winner.result, others + 1);
        }
        return winners;
    }

    public static bool IsCrowned(Tournament tournament) => tournament.playerResults.Values.Any(entry => entry.isWinner);

    public static IEnumerable<Schedule> GamesOf(Tournament tournament, int round) =>
        (tournament.roundSchedules.GetValueOrDefault(Tournament.RoundKey(round))?.Values ?? Enumerable.Empty<Schedule>()).OrderBy(game => game.groupIndex);

    public static List<PlayerResult> SeatedResults(Tournament tournament, Schedule game) =>
    [
        .. (game.playerIDs ?? []).OrderBy(seat => seat.Key, StringComparer.Ordinal)
            .Select(seat => tournament.playerResults.GetValueOrDefault(seat.Value))
            .OfType<PlayerResult>(),
    ];

    private static long StartOf(Tournament tournament, int round) => tournament.scheduleTimes[Tournament.RoundKey(round)].startTime;

    private static long OpensAt(Tournament tournament, int round) => StartOf(tournament, round) - TablesOpenLead;

    private static long LastHandDeadline(Tournament tournament, TournamentTimetable timetable) =>
        tournament.competeEndTime + timetable.BreakMinutes * TournamentTimetable.Minute;

    /// <summary>Whether a table of the round is open and has not yet ended its last hand.</summary>
    private static bool IsInPlay(Tournament tournament, int round, Func<string, TableProgress> progressOf) =>
        GamesOf(tournament, round).Any(game => progressOf(game.gameID) == TableProgress.Open);

    // Robots alone play their table too, so that a field without humans still reaches its champion.
    private static List<Schedule> TablesDue(Tournament tournament, long now, Func<string, TableProgress> progressOf)
    {
        var slot = tournament.scheduleTimes[Tournament.RoundKey(tournament.roundIndex)];
        if (now < tournament.registerEndTime || now < slot.startTime - TablesOpenLead || now >= slot.endTime)
            return [];
        return [.. GamesOf(tournament, tournament.roundIndex).Where(game => progressOf(game.gameID) == TableProgress.NotOpen)];
    }

    private static long NextStepAt(Tournament tournament, TournamentTimetable timetable, long now)
    {
        var lastHand = timetable.LastHandMinutes * TournamentTimetable.Minute;
        IEnumerable<long> steps =
        [
            tournament.registerEndTime,
            .. Enumerable.Range(0, tournament.noOfRounds).Select(round => OpensAt(tournament, round)),
            .. Enumerable.Range(1, tournament.noOfRounds - 1).Select(round => StartOf(tournament, round)),
            tournament.competeEndTime + lastHand,
            LastHandDeadline(tournament, timetable),
            tournament.registerStartTime + (timetable.CycleMinutes - timetable.AnnouncedMinutes) * TournamentTimetable.Minute,
        ];
        return steps.Where(step => step > now).DefaultIfEmpty(now + timetable.CycleMinutes * TournamentTimetable.Minute).Min();
    }

    private static void Enter(Tournament tournament, Player player, long now)
    {
        var index = tournament.playerResults.Count;
        var game = Game(tournament, 0, index / tournament.noOfPlayerPerGame);
        game.playerIDs![Seat(tournament, index % tournament.noOfPlayerPerGame)] = player.playerID;
        tournament.playerResults[player.playerID] = new PlayerResult(player, tournament.buyIn) { createdAt = now };
    }

    private static string Seat(Tournament tournament, int place) => Schedule.SeatKey(tournament.startPositionIndex + place);
}
