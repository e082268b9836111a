using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>What sets one game apart from the others. The round machine does the rest.</summary>
public abstract class TableRules
{
    protected const int DeckSize = 52;
    protected const int CardsRemembered = 16;

    public static BaccaratRules Baccarat { get; } = new();
    public static ThreeCardPokerRules ThreeCardPoker { get; } = new();
    public static CaribbeanStudRules CaribbeanStud { get; } = new();
    public static ThirteenCardRules ThirteenCard { get; } = new();
    public static ChinesePokerTableRules ChinesePoker { get; } = new();
    public static PaiGowRules PaiGowTiles { get; } = new();

    /// <summary>The rules of the games in <see cref="GameRegistry"/>, in its order.</summary>
    public static IReadOnlyList<TableRules> All => field ??= [.. GameRegistry.All.Select(entry => entry.Rules)];

    /// <summary>The game code, which prefixes the game's functions.</summary>
    public abstract string Code { get; }

    public abstract Banking Banking { get; }

    public virtual bool HasBetPhase => true;

    public virtual bool HasSetUpPhase => true;

    public static TableRules? Find(string? code) => GameRegistry.Find(code)?.Rules;

    public abstract TableGame NewGame();

    /// <summary>What a seat must hold to take part in a round.</summary>
    public virtual long GetSmallestStake(TableScheme scheme) => scheme.minBet;

    public abstract void Deal(TableGame game, Random random);

    /// <summary>Takes the round's cards off the deck.</summary>
    public abstract void Discard(TableGame game);

    /// <summary>Bets <paramref name="stake"/> for a robot, or for anyone in a game without a bet phase.</summary>
    public abstract void BetAutomatically(TableGame game, int index, long stake, long jackpotBet, Random random);

    public abstract TableRefusal? CheckBet(TableGame game, IBetRequest bet, long maxJackpotBet);

    public abstract void PlaceBet(TableGame game, IBetRequest bet);

    /// <summary>What a seat's bets add to the jackpot.</summary>
    public virtual long GetJackpotStake(PlayerSession seat) => 0;

    public virtual void DecideForRobot(TableGame game, int index)
    {
    }

    /// <summary>Decides for a player whose time has run out.</summary>
    public virtual void DecideByDefault(TableGame game, int index)
    {
    }

    public virtual TableRefusal? Decide(TableGame game, IDecisionRequest decision) => TableRefusal.NotOwed;

    /// <summary>Scores the round and moves each seat's result into its balance.</summary>
    public void Settle(TableGame game, SettlementTerms terms)
    {
        // A fold has been paid already; it is limited together with everything else.
        Unsettle(game);
        Score(game, terms.Jackpot);
        if (terms.LossLimits is { } limits)
            LossLimiter.Apply(game, Banking, limits);
        TakeCommission(game, terms.MemberSeats);
        foreach (var seat in game.Seats)
            seat.balance += seat.amountWon;
    }

    /// <summary>
    /// The table as everyone may see it: never the deck, no hand before the compare, and only the members declared public
    /// or secret, each secret as this game shows it.
    /// </summary>
    public TableGame GetPublicView(TableGame game) => PublicMembers.Keep(ClearSecrets(game));

    /// <summary>A copy of the table with what this game keeps to itself cleared, as it stands now.</summary>
    protected virtual TableGame ClearSecrets(TableGame game)
    {
        var view = game.ShallowCopy();
        view.cards = [];
        foreach (var seat in view.Seats.Where(seat => game.state != TableGame.State.CLIENT_COMPARE || seat.IsEmpty()))
            seat.cards = [];
        return view;
    }

    internal static void Unsettle(TableGame game)
    {
        foreach (var seat in game.Seats)
            seat.balance -= seat.amountWon;
    }

    /// <summary>Sets each seat's <c>amountWon</c> and the details that explain it.</summary>
    protected abstract void Score(TableGame game, Jackpot jackpot);

    protected virtual void TakeCommission(TableGame game, IReadOnlyCollection<int> memberSeats)
    {
    }

    protected static List<int> Shuffled(int size, Random random)
    {
        var deck = Enumerable.Range(0, size).ToArray();
        random.Shuffle(deck);
        return [.. deck];
    }

    /// <summary>Deals from the top of the deck, a card at a time to each seat, empty ones included.</summary>
    protected static void DealHands(TableGame game, int handSize)
    {
        foreach (var (index, seat) in game.Seats.Index())
            seat.cards = [.. Enumerable.Range(0, handSize).Select(n => game.cards[n * TableGame.SEAT_COUNT + index])];
    }

    protected static bool IsBetween(long amount, long least, long most) => amount >= least && amount <= most;
}
