using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>
/// One table of any game, from the first seat taken to the last round. It has no clock and no I/O: a host passes the time in,
/// calls <see cref="Advance"/> when a step is due and settles the round when asked. Every change raises the game's version.
/// </summary>
public sealed partial class RoundMachine
{
    private readonly Random _random;
    private readonly Seating _seating;
    private long _enteredAt;
    private long _lastMoveAt;
    private long _jackpotStakes;

    public RoundMachine(TableRules rules, TableOptions options, string gameID, Random random, long now)
    {
        (Rules, Options, _random) = (rules, options, random);
        Game = rules.NewGame();
        (Game.gameID, Game.tableScheme, Game.roundID) = (gameID, options.Scheme, Math.Max(now, 1));
        if (options.Tournament is { } terms)
        {
            Game.competitionType = TableGame.CompetitionType.TOURNAMENT;
            (Game.schedule, Game.scheduleTime) = (terms.Schedule, terms.Slot);
        }
        _seating = new Seating(Game, rules, options, random);
        _seating.SeatDealerAndEntrants();
        Enter(TableGame.State.CLIENT_WAIT_SIT, now);
    }

    public TableRules Rules { get; }
    public TableOptions Options { get; }

    /// <summary>The whole table, hidden cards included. It is changed in place.</summary>
    public TableGame Game { get; }

    /// <summary>Whether a human is seated or queued.</summary>
    public bool HasHumans => _seating.HasHumans;

    /// <summary>How many more humans could sit or queue.</summary>
    public int FreePlaces => _seating.FreePlaces;

    /// <summary>The round is played out and waits for <see cref="Settle"/>.</summary>
    public bool AwaitsSettlement => Game.state == TableGame.State.SERVER_COMPARE;

    /// <summary>When <see cref="Advance"/> next has something to do, unless a move comes first.</summary>
    public long? DueAt => Game.state switch
    {
        TableGame.State.CLIENT_WAIT_SIT => Options.Tournament?.Slot.startTime ?? (HasHumans ? _lastMoveAt : null),
        TableGame.State.CLIENT_WAIT_MORE_SIT => After(TableOptions.WaitForMorePlayers),
        TableGame.State.CLIENT_RESET or TableGame.State.CLIENT_SET_PLAYERS or TableGame.State.CLIENT_SHUFFLE =>
            After(TableOptions.StepPause),
        TableGame.State.CLIENT_BET => Waits(PlayerSession.State.BET) ? After(Options.BetWindow) : AfterLastAnswer,
        TableGame.State.CLIENT_SET_UP => Waits(PlayerSession.State.SET_UP) ? After(Options.SetUpWindow) : AfterLastAnswer,
        TableGame.State.CLIENT_COMPARE => Waits(PlayerSession.State.COMPARE)
            ? After(Options.CompareWindow + (Game.IsFinalRound() ? Options.ResultsWindow : 0))
            : Math.Max(_enteredAt + TableOptions.ShortestCompare + 1, AfterLastAnswer),
        _ => null,
    };

    private long AfterLastAnswer => _lastMoveAt + Options.AnswerPause;

    private IEnumerable<(int Index, PlayerSession Seat)> OccupiedSeats =>
        Game.Seats.Index().Where(entry => !entry.Item.IsEmpty());

    /// <summary>Takes the next step if it is due, and tells whether it did.</summary>
    public bool Advance(long now)
    {
        if (DueAt is not { } due || now < due)
            return false;
        switch (Game.state)
        {
            case TableGame.State.CLIENT_WAIT_SIT when Options.Tournament is null:
                Enter(TableGame.State.CLIENT_WAIT_MORE_SIT, now);
                break;
            case TableGame.State.CLIENT_WAIT_SIT or TableGame.State.CLIENT_WAIT_MORE_SIT:
                Reset(now);
                break;
            case TableGame.State.CLIENT_RESET:
                SetPlayers(now);
                break;
            case TableGame.State.CLIENT_SET_PLAYERS:
                Rules.Deal(Game, _random);
                Enter(TableGame.State.CLIENT_SHUFFLE, now);
                break;
            case TableGame.State.CLIENT_SHUFFLE:
                OpenBets(now);
                break;
            case TableGame.State.CLIENT_BET:
                CloseBets(now);
                break;
            case TableGame.State.CLIENT_SET_UP:
                CloseSetUp(now);
                break;
            default:
                Rules.Discard(Game);
                Game.roundIndex = NextRoundIndex();
                Reset(now);
                break;
        }
        return true;
    }

    /// <summary>The jackpot bets placed since the last call, which the host adds to its pool.</summary>
    public long TakeJackpotStakes()
    {
        var stakes = Options.Tournament is null ? _jackpotStakes : 0;
        _jackpotStakes = 0;
        return stakes;
    }

    /// <summary>Gives up the hand in progress. Nobody wins or loses, and the round is played again.</summary>
    public void VoidRound(long now)
    {
        TableRules.Unsettle(Game);
        _jackpotStakes = 0;
        Game.cards = [];
        Reset(now);
    }

    /// <summary>Rounds wrap at the end of a cycle; a table without cycles counts them on.</summary>
    private int NextRoundIndex() =>
        Game.tableScheme.noOfRounds > 0 ? (Game.roundIndex + 1) % Game.tableScheme.noOfRounds : Game.roundIndex + 1;

    private void Reset(long now)
    {
        _seating.Review();
        ClearRound();
        Game.roundID = Math.Max(now, Game.roundID + 1);
        if (Options is { IsShared: true, Tournament: null } && Game.roundIndex == 0)
            _seating.Standings.Clear();
        Enter(now >= Options.Tournament?.Slot.endTime ? TableGame.State.CLIENT_END : TableGame.State.CLIENT_RESET, now);
    }

    private void SetPlayers(long now)
    {
        _seating.SeatQueue();
        if (WaitIfDeserted(now))
            return;
        _seating.FillWithRobots();
        if (Rules.Banking == Banking.Rotating)
            _seating.SelectBanker();
        Enter(TableGame.State.CLIENT_SET_PLAYERS, now);
    }

    private void OpenBets(long now)
    {
        // Scoring every seat against every other needs four hands, and someone may have left since the deal. A seat that
        // a human is waiting for is theirs: the hand dealt to it is still unseen.
        if (Rules.Banking == Banking.None)
        {
            _seating.SeatQueue();
            _seating.FillWithRobots();
        }
        foreach (var (index, seat) in OccupiedSeats)
        {
            var isBanker = Rules.Banking != Banking.None && index == Game.bankerIndex;
            // At a shared table a human banker confirms a bet of 0, which leaves a moment to walk away from the bank.
            var mustBet = seat.IsHuman() && Rules.HasBetPhase && (!isBanker || Options.IsShared);
            seat.state = mustBet ? PlayerSession.State.BET : PlayerSession.State.BET_COMPLETED;
            _seating.FindGuest(seat.player)?.OwesMove = Rules.HasBetPhase ? mustBet && !isBanker : true;
            if (!mustBet && !isBanker)
                BetAutomatically(index, seat);
        }
        if (Rules.HasBetPhase)
            Enter(TableGame.State.CLIENT_BET, now);
        else
            OpenSetUp(now);
    }

    private void BetAutomatically(int index, PlayerSession seat)
    {
        var maxBet = Game.tableScheme.maxBet;
        var stake = _seating.IsEntrant(seat.player) ? Math.Min(maxBet, seat.balance) : maxBet;
        Rules.BetAutomatically(Game, index, stake, Options.JackpotBet, _random);
        _jackpotStakes += Rules.GetJackpotStake(seat);
    }

    private void CloseBets(long now)
    {
        foreach (var seat in Game.Seats.Where(seat => seat.state == PlayerSession.State.BET))
        {
            if (Options.UnseatsLateBettors)
                _seating.Vacate(seat, idle: true);
            else
                seat.state = PlayerSession.State.BET_COMPLETED;
        }
        if (AbandonIfUnplayable(now))
            return;
        if (Rules.HasSetUpPhase)
            OpenSetUp(now);
        else
            Enter(TableGame.State.SERVER_COMPARE, now);
    }

    private void OpenSetUp(long now)
    {
        foreach (var (index, seat) in OccupiedSeats)
        {
            seat.state = PlayerSession.State.SET_UP_COMPLETED;
            if (_seating.FindGuest(seat.player) is not { } guest)
            {
                Rules.DecideForRobot(Game, index);
                LimitFold(seat);
                continue;
            }
            // Every seat arranges where nobody bets, and the banker where the others bet; a seat without a bet sits out.
            guest.HasStake |= Rules.Banking == Banking.None || (Rules.Banking == Banking.Rotating && index == Game.bankerIndex);
            if (guest.HasStake)
                seat.state = PlayerSession.State.SET_UP;
        }
        Enter(TableGame.State.CLIENT_SET_UP, now);
    }

    private void CloseSetUp(long now)
    {
        foreach (var (index, seat) in OccupiedSeats.Where(entry => entry.Seat.state == PlayerSession.State.SET_UP))
        {
            Rules.DecideByDefault(Game, index);
            LimitFold(seat);
            seat.state = PlayerSession.State.SET_UP_COMPLETED;
        }
        Enter(TableGame.State.SERVER_COMPARE, now);
    }

    /// <summary>Ends a round that has lost its last human, its banker or all the banker's opponents.</summary>
    private bool AbandonIfUnplayable(long now)
    {
        if (WaitIfDeserted(now))
            return true;
        var isOpen = Game.state is >= TableGame.State.CLIENT_SET_PLAYERS and <= TableGame.State.CLIENT_BET;
        var hasBankAndBettor = !Game.Seats[Game.bankerIndex].IsEmpty() && Game.GetNoOfPlayers() > 1;
        if (!isOpen || Rules.Banking != Banking.Rotating || hasBankAndBettor)
            return false;
        VoidRound(now);
        return true;
    }

    private bool WaitIfDeserted(long now)
    {
        if (HasHumans || Options.Tournament is not null)
            return false;
        if (Options.IsShared || Rules.Banking != Banking.Dealer)
            _seating.DismissRobots();
        if (Options.IsShared)
        {
            Game.roundIndex = 0;
            _seating.Standings.Clear();
        }
        ClearRound();
        Game.cards = [];
        Enter(TableGame.State.CLIENT_WAIT_SIT, now);
        return true;
    }

    private void ClearRound()
    {
        Game.ClearRound();
        foreach (var seat in Game.Seats)
            seat.Reset();
    }

    private bool Waits(PlayerSession.State state) => Game.FindSeat(seat => seat.state == state) >= 0;

    /// <summary>A limit has passed once the time in the state is strictly more than it.</summary>
    private long? After(long? limit) => _enteredAt + limit + 1;

    private void Enter(TableGame.State state, long now)
    {
        (Game.state, Game.stateTime) = (state, now);
        _enteredAt = now;
        _lastMoveAt = now;
        Touch(now);
    }

    private void Touch(long now)
    {
        Game.version++;
        Game.timestamp = Math.Max(now, Game.timestamp + 1);
    }
}
