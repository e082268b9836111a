using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>Who sits where: buy-ins, the queue, robots and the bank.</summary>
internal sealed class Seating(TableGame game, TableRules rules, TableOptions options, Random random)
{
    private const int RoundsMissedAtMost = 2;
    private const int RoundsAsBanker = 2;
    private const string Mary = "Mary";

    private readonly Dictionary<string, Guest> _guests = [];

    public Standings Standings { get; set; } = new(options.Tournament?.Entrants ?? []);

    public bool HasHumans => _guests.Count > 0;

    public IEnumerable<string> GuestIDs => _guests.Keys;

    public int FreePlaces => game.Seats.Skip(FirstSeat).Count(IsOpen);

    private int FirstSeat => rules.Banking == Banking.Dealer ? 1 : 0;

    private bool IsTournament => options.Tournament is not null;

    public Guest? FindGuest(Player? player) => FindGuest(player?.playerID);

    public Guest? FindGuest(string? playerID) => playerID is null ? null : _guests.GetValueOrDefault(playerID);

    public bool IsEntrant(Player? player) => IsTournament && player is not null && Standings.Find(player.playerID) is not null;

    public SitAnswer Admit(Player player, Purse purse, int position, long now)
    {
        var index = IsTournament ? game.GetSchedulePositionIndex(player.playerID) : FindPlace(options.IsShared ? position : -1);
        var minBuyIn = IsTournament ? rules.GetSmallestStake(game.tableScheme) : game.tableScheme.minBuyIn;
        if (IsTournament && (index < 0 || !IsInSlot(now)))
            return SitAnswer.NoRoom;
        if (GetBuyIn(player, purse) < minBuyIn)
            return SitAnswer.TooFewChips;
        if (index < 0)
            return SitAnswer.NoRoom;

        _guests[player.playerID] = new Guest { Purse = purse };
        if (options.IsShared && game.state > TableGame.State.CLIENT_WAIT_MORE_SIT)
        {
            game.Seats[index].queuePlayer = player;
            return SitAnswer.Queued;
        }
        Seat(game.Seats[index], player);
        return SitAnswer.Seated;
    }

    // An entrant sits from the moment the game is ready to the end of its slot, whenever the table itself was opened.
    private bool IsInSlot(long now) => options.Tournament is not { Slot: var slot }
        || (now >= slot.startTime - (long)Schedule.ReadyLead.TotalMilliseconds && now <= slot.endTime);

    /// <summary>Frees a seat. Its cards stay, for a robot that may have to play them.</summary>
    /// <param name="idle">The seat goes because its player let the bet windows pass, which the table then says.</param>
    public void Vacate(PlayerSession seat, bool idle = false)
    {
        if (idle && seat.player is { } player)
            game.idlePlayerIDs = [.. game.idlePlayerIDs, player.playerID];
        Forget(seat.player);
        var (cards, queued) = (seat.cards, seat.queuePlayer);
        seat.Clear();
        (seat.cards, seat.queuePlayer) = (cards, queued);
    }

    public void Dequeue(PlayerSession seat)
    {
        Forget(seat.queuePlayer);
        seat.queuePlayer = null;
    }

    /// <summary>Between rounds: stands up those who cannot or will not go on, and tops up the rest.</summary>
    public void Review()
    {
        game.idlePlayerIDs = [];
        foreach (var seat in game.Seats)
        {
            if (FindGuest(seat.queuePlayer) is { IsOffline: true })
                Dequeue(seat);
            if (!CanStay(seat))
                Vacate(seat, idle: HasIdled(seat));
            FindGuest(seat.player)?.StartRound();
        }
    }

    public void SeatQueue()
    {
        foreach (var seat in game.Seats)
        {
            if (seat.queuePlayer is not { } player)
                continue;
            seat.queuePlayer = null;
            Seat(seat, player);
        }
    }

    public void SeatDealerAndEntrants()
    {
        foreach (var robot in Standings.Entries.Select(entry => entry.player))
        {
            if (robot.type == Player.Type.ROBOT)
                Seat(game.Seats[game.GetSchedulePositionIndex(robot.playerID)], robot);
        }
        if (rules.Banking == Banking.Dealer)
            game.Seats[0].player = Robots.AsDealer(PickRobot());
    }

    public void FillWithRobots()
    {
        foreach (var seat in game.Seats.Reverse().Where(seat => seat.IsRobot() && game.GetNoOfPlayers() > options.SeatsFilled))
            Vacate(seat);
        foreach (var seat in game.Seats.Where(seat => seat.IsEmpty() && game.GetNoOfPlayers() < options.SeatsFilled))
        {
            seat.player = PickRobot();
            if (options.Tournament is { } terms)
                StandIn(seat, terms.Stack);
            else if (options.SeatsMary && game.FindSeat(other => other.GetPlayerName() == Mary) < 0)
                (seat.player.name, seat.player.balance) = (Mary, 1_000_000);
            else
                seat.balance = game.tableScheme.maxBuyIn;
        }
        if (!options.TopsUpRobots)
            return;
        foreach (var seat in game.Seats.Skip(FirstSeat).Where(seat => seat.IsRobot() && !IsEntrant(seat.player)))
        {
            if (seat.balance < game.tableScheme.minBuyIn)
                seat.balance = game.tableScheme.maxBuyIn;
        }
    }

    // A robot in an absent entrant's seat plays on a stack of its own and is listed in the standings like everyone seated.
    private void StandIn(PlayerSession seat, long stack)
    {
        var standing = Standings.Find(seat.player!.playerID);
        if (standing is null)
            Standings.Add(seat.player, stack, hasPlayed: false);
        seat.balance = standing?.result ?? stack;
    }

    public void DismissRobots()
    {
        foreach (var seat in game.Seats.Skip(FirstSeat))
            Vacate(seat);
    }

    public void SelectBanker()
    {
        if (game.bankerIndices.Count >= RoundsAsBanker || game.Seats[game.bankerIndex].IsEmpty())
        {
            var next = game.FindSeat(seat => !seat.IsEmpty(), game.bankerIndex + 1);
            game.bankerIndex = next >= 0 ? next : game.FindSeat(seat => !seat.IsEmpty());
            game.bankerIndices = [];
        }
        game.bankerIndices = [.. game.bankerIndices, game.bankerIndex];
    }

    private int FindPlace(int position)
    {
        if (position != -1)
            return position >= FirstSeat && position < TableGame.SEAT_COUNT && IsOpen(game.Seats[position]) ? position : -1;
        var empty = game.FindSeat(seat => seat.IsEmpty() && IsOpen(seat), FirstSeat);
        return empty >= 0 || !options.IsShared ? empty : game.FindSeat(IsOpen, FirstSeat);
    }

    private static bool IsOpen(PlayerSession seat) => !seat.IsHuman() && seat.queuePlayer is null;

    private void Seat(PlayerSession seat, Player player)
    {
        Vacate(seat);
        seat.player = player;
        seat.balance = GetBuyIn(player, FindGuest(player)?.Purse ?? default);
    }

    private long GetBuyIn(Player player, Purse purse) =>
        IsTournament ? Standings.Find(player.playerID)?.result ?? 0 : Math.Min(purse.Chips, game.tableScheme.maxBuyIn);

    // Leaving and a lost connection come first: a player who did either is not told of bets missed.
    private bool HasIdled(PlayerSession seat) =>
        !seat.quit && options.IsShared && FindGuest(seat.player) is { IsOffline: false, RoundsMissed: >= RoundsMissedAtMost };

    private bool CanStay(PlayerSession seat)
    {
        var guest = FindGuest(seat.player);
        if (seat.quit || guest is { IsOffline: true } || HasIdled(seat))
            return false;
        var smallestStake = rules.GetSmallestStake(game.tableScheme);
        if (IsEntrant(seat.player))
            return seat.balance >= smallestStake;
        if (guest is null)
            return true;

        // At a dealer's table on this device the seat is all the user has brought; one that cannot stake any more
        // stands up rather than wait at a bet it can never place.
        if (!options.IsShared && rules.Banking == Banking.Dealer)
            return seat.balance >= smallestStake;

        // Gifts and purchases draw on the same wallet, and nobody may stake chips that are no longer there.
        var wanted = seat.balance < smallestStake ? game.tableScheme.maxBuyIn : seat.balance;
        seat.balance = Math.Min(wanted, guest.Purse.Chips);
        return seat.balance >= smallestStake;
    }

    private Player PickRobot()
    {
        var entrants = options.Tournament?.Entrants.Select(entry => entry.player) ?? [];
        return Robots.Pick(random, [.. game.Seats.Select(seat => seat.player).Concat(entrants).OfType<Player>()]);
    }

    private void Forget(Player? player)
    {
        if (player is null)
            return;
        _guests.Remove(player.playerID);
        game.giftInfo.Remove(player.playerID);
    }
}
