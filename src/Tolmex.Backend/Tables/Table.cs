using Microsoft.Extensions.Logging;
using Tolmex.Backend.Realtime;
using Tolmex.Backend.Scheduling;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tables;

/// <summary>One live table: the only writer of its round machine, with its own mailbox and timer.</summary>
internal sealed class Table
{
    /// <summary>How long the push that a call causes waits, so that the call's answer arrives first.</summary>
    public const long AnswerLead = 30;

    private const int LongestBacklog = 256;

    private readonly GameBackend _backend;
    private readonly TableHall _hall;
    private readonly RoundMachine _machine;
    private readonly ITournamentKeeper? _keeper;
    private readonly Mailbox _mailbox;
    private readonly TableNode _node;
    private readonly long _openedAt;
    private HashSet<string> _held = [];
    // Filled at each version and then swapped with the held, so that a version that seats nobody new allocates no set.
    private HashSet<string> _nextHeld = [];
    private int _humansCounted;
    private long _roundJackpotStakes;
    private readonly Alarm _alarm;
    private long? _alarmAt;
    private long? _closeAt;
    private bool _isClosed;
    private bool _isFollowed;

    // A round's results wait for the writer: the table answers moves meanwhile, but takes no step and shows nothing new
    // until they are on disk.
    private bool _isSettling;

    public Table(GameBackend backend, TableHall hall, RoundMachine machine, ITournamentKeeper? keeper)
    {
        (_backend, _hall, _machine, _keeper) = (backend, hall, machine, keeper);
        _mailbox = new Mailbox(backend.Work);
        _alarm = _mailbox.Alarm(TickAsync);
        _node = new TableNode(backend.Realtime, machine);
        Places = new Places(machine.FreePlaces);
        _openedAt = backend.Now;
    }

    public string GameID => _machine.Game.gameID;
    public string GameTypeID => _machine.Rules.Code;
    public int Level => _machine.Options.Scheme.tableSchemeID;
    public Places Places { get; }

    public bool IsTournament => _keeper is not null;

    /// <summary>Whether a tournament's table refuses the player a seat: it seats only those scheduled there.</summary>
    public bool IsClosedTo(string playerID) =>
        _machine.Options.Tournament is { } terms && !(terms.Schedule.playerIDs?.ContainsValue(playerID) ?? false);

    /// <summary>
    /// A tournament's table of robots alone that nobody has looked at. It keeps no timer for each step: it plays the steps
    /// that fell due, each at its own time, when its time slot ends or when somebody reads its standings, and so comes to
    /// the very hands and stacks that it would have played live. Whoever sits or watches makes it play live from then on.
    /// </summary>
    private bool IsUnattended => _keeper is not null && !_isFollowed && !_machine.HasHumans;

    private bool IsIdle => !_isSettling && (
        _machine.Game.state == TableGame.State.CLIENT_END || (_keeper is null && !_machine.HasHumans && _machine.DueAt is null));

    /// <summary>Writes the node and starts the clock. Call it before anybody is told of the table.</summary>
    public void Open()
    {
        _node.Capture(_backend.Now);
        _node.PushDue(_backend.Now);
        _mailbox.Post(SetTimer);
    }

    /// <summary>Makes a move or asks a question in the table's turn. A closed table answers <paramref name="gone"/>.</summary>
    public Task<T> AskAsync<T>(Func<RoundMachine, long, Task<T>> move, Func<T> gone)
    {
        Refusal.If(_mailbox.Backlog >= LongestBacklog, "TableBusy");
        return _mailbox.AskAsync(async () =>
        {
            if (_isClosed)
                return gone();
            await FollowAsync();
            var answer = await move(_machine, _backend.Now);
            Publish(_backend.Now + AnswerLead);
            return answer;
        });
    }

    /// <summary>Takes any step that is overdue. Somebody still follows the table, so an idle one stays open a while longer.</summary>
    public void Wake() => _mailbox.Post(async () =>
    {
        _closeAt = null;
        await FollowAsync();
        await TickAsync();
    });

    /// <summary>Somebody is about to watch the table: it catches up and plays live from now on.</summary>
    public Task WatchAsync() => _mailbox.AskAsync(async () =>
    {
        if (!_isClosed && !_isFollowed)
        {
            await FollowAsync();
            Publish(_backend.Now);
        }
        return true;
    });

    /// <summary>Plays what fell due at a table that nobody follows, so that its standings are as of now.</summary>
    public Task CatchUpAsync() => _mailbox.AskAsync(async () =>
    {
        if (!_isClosed && IsUnattended)
        {
            await PlayDueStepsAsync(_backend.Now);
            Publish(_backend.Now);
        }
        return true;
    });

    /// <summary>Seats or queues a player who holds no place at another table. Runs in the table's turn.</summary>
    public SitAnswer Sit(Player player, Purse purse, int position, long now)
    {
        if (!_hall.TryClaim(player.playerID, this))
            return SitAnswer.NoRoom;
        var answer = _machine.Sit(player, purse, position, now);
        if (!answer.IsAccepted())
            _hall.Release(player.playerID, this);
        return answer;
    }

    private async Task TickAsync()
    {
        if (_isClosed)
            return;
        _alarm.Stop();
        _alarmAt = null;
        if (_closeAt <= _backend.Now && TryClose())
            return;

        if (IsUnattended)
        {
            await PlayDueStepsAsync(_backend.Now);
        }
        else
        {
            foreach (var playerID in _held)
                _machine.SetOffline(playerID, !_backend.Connections.IsConnected(playerID));
            var at = StepTime(_backend.Now);
            if (!_isSettling)
            {
                _machine.Advance(at);
                if (_machine.AwaitsSettlement)
                    BeginSettling(at);
            }
        }
        Publish(_backend.Now);
    }

    private async Task FollowAsync()
    {
        if (_isFollowed)
            return;
        if (IsUnattended)
            await PlayDueStepsAsync(_backend.Now);
        _isFollowed = true;
    }

    // Nobody saw these steps, so only the last state is published, by the caller. The hands before a restart were played,
    // and settled, before the stop.
    private async Task PlayDueStepsAsync(long until)
    {
        while (!_isClosed && StepTime(until) is var at && _machine.Advance(at))
        {
            if (_machine.AwaitsSettlement)
                await SettleAsync(at);
        }
    }

    // Robots alone take each step at the time that it fell due, however late its timer ran, and the next step's wait counts
    // from there, so that live and saved-up play come to the same hands. People get the whole of each wait from when they
    // can see it, so a table with people steps now. A table opened again after a restart takes no step before it opened.
    private long StepTime(long now) =>
        !_machine.HasHumans && _machine.DueAt is { } due ? Math.Min(now, Math.Max(due, _openedAt)) : now;

    // All in one transaction, the table waiting for it: for steps that nobody watched, and for a round whose books changed
    // while it was scored.
    private async Task SettleAsync(long now)
    {
        try
        {
            await _backend.Store.WriteAsync(tx => _hall.Cashier.Settle(tx, _machine, _keeper));
            Settled(now);
        }
        catch (Exception error)
        {
            Void(error, now);
        }
    }

    // Scores the round now, from the books as committed, and lets the writer post it while the table goes on answering.
    private void BeginSettling(long now)
    {
        RoundPosting round;
        try
        {
            var books = _backend.Store.Read(db => _hall.Cashier.ReadBooks(db, _machine, _keeper));
            round = _hall.Cashier.Score(_machine, _keeper, books);
        }
        catch (Exception error)
        {
            Void(error, now);
            return;
        }

        _isSettling = true;
        var posting = _backend.Store.WriteAsync(tx => _hall.Cashier.Post(tx, round));
        // Tracked until the table has taken the result in, so that nobody takes the backend for idle in between.
        _backend.Work.Run(async () =>
        {
            try
            {
                await posting;
            }
            catch (Exception)
            {
                // Taken in by the table's turn below.
            }
            _mailbox.Post(() => FinishSettlingAsync(posting, now));
        });
    }

    private async Task FinishSettlingAsync(Task posting, long now)
    {
        _isSettling = false;
        if (posting.IsCompletedSuccessfully)
            Settled(now);
        else if (posting.Exception?.InnerException is StaleBooks)
            await SettleAsync(now);
        else
            Void(posting.Exception?.InnerException ?? posting.Exception, now);
        Publish(_backend.Now);
    }

    private void Settled(long now)
    {
        _machine.ShowCompare(now);
        _roundJackpotStakes = 0;
    }

    private void Void(Exception? error, long now)
    {
        _backend.Log.LogError(error, "A round of table {GameID} could not be settled and is void.", GameID);
        _machine.VoidRound(now);

        // Nobody paid for the void round, so its side bets leave the pool again.
        if (_roundJackpotStakes is > 0 and var stakes)
            _backend.Work.Run(() => _backend.Get<Jackpots>().AddAsync(-stakes));
        _roundJackpotStakes = 0;
    }

    private void Publish(long pushAt)
    {
        if (!_isSettling && _node.Capture(pushAt))
        {
            UpdateWhereabouts();
            if (_machine.TakeJackpotStakes() is > 0 and var stakes)
            {
                // The pool shows each side bet as soon as it is confirmed.
                _roundJackpotStakes += stakes;
                _backend.Work.Run(() => _backend.Get<Jackpots>().AddAsync(stakes));
            }
            if (_machine.Game.state == TableGame.State.CLIENT_END && _keeper is { } keeper)
                _mailbox.Post(() => keeper.OnEndedAsync(GameID, _machine.GetResults()));
        }
        _node.PushDue(_backend.Now);
        SetTimer();
    }

    private void UpdateWhereabouts()
    {
        var presence = _backend.Get<Presence>();
        var held = _nextHeld;
        held.Clear();
        held.UnionWith(_machine.HeldPlayerIDs);
        foreach (var playerID in held)
        {
            if (!_held.Contains(playerID))
                presence.SetTable(playerID, GameTypeID, GameID, _machine.Options.Scheme);
        }
        foreach (var playerID in _held)
        {
            if (held.Contains(playerID))
                continue;
            presence.ClearTable(playerID, GameID);
            _hall.Release(playerID, this);
        }
        (_held, _nextHeld) = (held, _held);
        Places.Update(_machine.FreePlaces, held);

        // One who has quit only sees the round out, and is already back in the lobby, so the city no longer counts him.
        var humans = _machine.Game.Seats.Count(seat => seat.IsHuman() && !seat.quit);
        _backend.Get<LevelCounts>().Add(GameTypeID, Level, humans - _humansCounted);
        _humansCounted = humans;
    }

    private void SetTimer()
    {
        _closeAt = IsIdle ? _closeAt ?? _backend.Now + _hall.Content.IdleSeconds * 1000L : null;
        var due = _machine.DueAt;
        if (IsUnattended && _machine.Options.Tournament?.Slot.endTime is { } slotEnd && due < slotEnd)
            due = slotEnd;
        var next = Earliest(Earliest(due, _node.NextPushAt), _closeAt);
        if (next == _alarmAt)
            return;
        _alarmAt = next;
        if (next is { } at)
            _alarm.Set(TimeSpan.FromMilliseconds(at - _backend.Now));
        else
            _alarm.Stop();
    }

    private static long? Earliest(long? one, long? other) => one is { } a && other is { } b ? Math.Min(a, b) : one ?? other;

    private bool TryClose()
    {
        _closeAt = null;
        if (!Places.TryClose(_backend.Now))
            return false;
        _isClosed = true;
        _alarm.Dispose();
        _hall.Forget(this);
        _node.Remove();
        return true;
    }
}
