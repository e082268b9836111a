using Tolmex.Rules;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Rankings;

/// <summary>One cycle of a game's tournament as a record: drawn, filled, advanced and crowned by the clock.</summary>
/// <remarks>Registrants sit in the first round as they come; robots take the seats left when registration closes. The best
/// stack of each game goes on; in the last round the best stack wins, and the champion's result is made the highest.</remarks>
public static class TournamentCycle
{
    public const int NoError = 0, ErrorHasJoined = 2, ErrorListFull = 3;

    // Where seat 0 is the dealer's a game seats three from seat 1, otherwise four from seat 0.
    private const int GamesPerRound = 3, DealerGameSize = 3, OpenGameSize = 4;

    public static Tournament Create(string gameTypeID, long cycleStart, TournamentContent content, TableScheme scheme)
    {
        var hasDealer = TableRules.Find(gameTypeID)?.Banking == Banking.Dealer;
        var perGame = hasDealer ? DealerGameSize : OpenGameSize;
        var games = hasDealer ? GamesPerRound : OpenGameSize;
        var tournament = new Tournament
        {
            gameTypeID = gameTypeID,
            registerStartTime = cycleStart,
            registerEndTime = cycleStart + content.RegistrationMinutes * TournamentContent.Minute,
            competeStartTime = content.RoundStartAt(cycleStart, 0),
            competeEndTime = content.RoundStartAt(cycleStart, content.Rounds - 1) + content.RoundMinutes * TournamentContent.Minute,
            gameDuration = content.RoundMinutes * TournamentContent.Minute,
            breakDuration = content.BreakMinutes * TournamentContent.Minute,
            buyIn = content.Stack,
            minBet = scheme.minBet,
            maxBet = scheme.maxBet,
            maxNoOfPlayers = perGame * games,
            noOfRounds = content.Rounds,
            noOfPlayerPerGame = perGame,
            startPositionIndex = hasDealer ? 1 : 0,
        };
        for (var round = 0; round < content.Rounds; round++)
        {
            var start = content.RoundStartAt(cycleStart, round);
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
    public static string GameIDPrefix(string gameTypeID, long cycleStart) => $"{gameTypeID}{cycleStart / TournamentContent.Minute}r";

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

    private static void Enter(Tournament tournament, Player player, long now)
    {
        var index = tournament.playerResults.Count;
        var game = Game(tournament, 0, index / tournament.noOfPlayerPerGame);
        game.playerIDs![Seat(tournament, index % tournament.noOfPlayerPerGame)] = player.playerID;
        tournament.playerResults[player.playerID] = new PlayerResult(player, tournament.buyIn) { createdAt = now };
    }

    private static string Seat(Tournament tournament, int place) => Schedule.SeatKey(tournament.startPositionIndex + place);
}
