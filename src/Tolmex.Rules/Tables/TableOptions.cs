using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>How a host runs a table. Times are in milliseconds.</summary>
public sealed record TableOptions
{
    public const long WaitForMorePlayers = 2 * Second;
    public const long StepPause = Second;
    public const long ShortestCompare = 10 * Second;

    private const long Second = 1000;
    private const long NetworkGrace = 3 * Second;

    public required TableScheme Scheme { get; init; }
    public required long BetWindow { get; init; }

    /// <summary>Without it the table waits for every decision.</summary>
    public long? SetUpWindow { get; init; }

    public required long CompareWindow { get; init; }

    /// <summary>Added to the compare of a cycle's last round, for the results panel.</summary>
    public long ResultsWindow { get; init; }

    /// <summary>Between the last bet or decision and the next state, so that its answer arrives first.</summary>
    public long AnswerPause { get; init; }

    /// <summary>Robots bring the table up to this many players, and leave when there are more.</summary>
    public int SeatsFilled { get; init; } = TableGame.SEAT_COUNT;

    /// <summary>Whether a player who does not bet in time loses the seat rather than sitting the round out.</summary>
    public bool UnseatsLateBettors { get; init; }

    public bool TopsUpRobots { get; init; }

    /// <summary>
    /// A shared table has strangers at it and real wallets behind it. It queues newcomers, checks bets, forgives repeated
    /// requests, stands idlers up and counts results by cycle. A local one does none of that.
    /// </summary>
    public bool IsShared { get; init; }

    /// <summary>What robots put on the jackpot, and the most that anyone may.</summary>
    public long JackpotBet { get; init; } = new Jackpot().bet;

    /// <summary>Whether the first robot to join is "Mary".</summary>
    public bool SeatsMary { get; init; }

    public TournamentTerms? Tournament { get; init; }

    public static TableOptions ForServer(TableRules rules, TableScheme scheme, TableConfiguration limits) => new()
    {
        Scheme = scheme,
        BetWindow = limits.betTimeLimit * Second + NetworkGrace,
        SetUpWindow = limits.setUpTimeLimit * Second + NetworkGrace,
        CompareWindow = limits.compareTimeLimit * Second,
        ResultsWindow = limits.showResultTimeLimit * Second,
        AnswerPause = Second / 2,
        SeatsFilled = rules.Banking == Banking.Rotating ? 3 : TableGame.SEAT_COUNT,
        // A seat that lets its bet window pass sits the round out, and goes after two such windows in a row.
        TopsUpRobots = true,
        IsShared = true,
    };

    /// <summary>The time limits of the local dealer's tables, which the table shows as it counts down.</summary>
    /// <remarks>At a rotating banker's table the bet window is short and the compare shorter than online.</remarks>
    public static TableConfiguration LocalLimits(TableRules rules)
    {
        var limits = TableConfiguration.For(rules.Code);
        if (rules.Banking == Banking.Rotating)
            (limits.betTimeLimit, limits.compareTimeLimit) = (5, 20);
        return limits;
    }

    public static TableOptions ForLocalDealer(TableRules rules)
    {
        var scheme = TableScheme.For(rules.Code, 0);
        var game = GameRegistry.Get(rules.Code);
        if (game.LocalStakes is { } stakes)
            (scheme.minBet, scheme.maxBet) = stakes;
        if (game.LocalNoOfRounds is { } rounds)
            scheme.noOfRounds = rounds;
        var (hasBanker, limits) = (rules.Banking == Banking.Rotating, LocalLimits(rules));
        return new()
        {
            Scheme = scheme,

            // A seat that lets the bet window pass sits the round out, and the robots play on without it.
            BetWindow = limits.betTimeLimit * Second + (hasBanker ? 0 : NetworkGrace),
            CompareWindow = limits.compareTimeLimit * Second,
            SeatsFilled = hasBanker ? 2 : TableGame.SEAT_COUNT,
            UnseatsLateBettors = hasBanker,
            TopsUpRobots = rules.Banking == Banking.None,
        };
    }

    public TableOptions ForTournament(TournamentTerms terms) =>
        this with { Tournament = terms, SeatsFilled = TableGame.SEAT_COUNT };
}
