using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

// Settling takes two calls, so that a host can make the outcome durable before anyone sees it.
public sealed partial class RoundMachine
{
    /// <summary>The totals of this cycle, or a tournament's stacks; best first.</summary>
    public List<PlayerResult> GetResults() => Rank(_seating.Standings);

    /// <summary>Forgets the totals, as a local table does when its user comes back to it.</summary>
    public void ClearResults() => _seating.Standings.Clear();

    /// <summary>Scores the round. Follow with <see cref="ShowCompare"/>, or <see cref="VoidRound"/> if posting fails.</summary>
    /// <param name="purseOf">The present account of a seated human.</param>
    /// <param name="jackpot">The pool; prizes are taken from it, except at a tournament table.</param>
    public RoundOutcome Settle(Func<string, Purse> purseOf, Jackpot jackpot)
    {
        if (!AwaitsSettlement)
            throw new InvalidOperationException($"A table in {Game.state} has no round to settle.");
        foreach (var (playerID, _, guest) in SeatedGuests())
            guest.Purse = purseOf(playerID);
        if (Options.Tournament is not null)
            jackpot = new Jackpot { bet = jackpot.bet, amount = jackpot.amount, initialAmount = jackpot.initialAmount };

        Rules.Settle(Game, new SettlementTerms(jackpot)
        {
            LossLimits = [.. Game.Seats.Select(GetLossLimit)],
            MemberSeats = [.. OccupiedSeats.Where(IsMember).Select(entry => entry.Index)],
        });
        var humans = SeatedGuests()
            .Where(entry => entry.Guest.HasStake)
            .Select(entry => new SeatOutcome(entry.PlayerID, entry.Seat.amountWon));
        var endsCycle = Options.Tournament is null && Game.IsFinalRound();
        return new RoundOutcome(Game.roundID, [.. humans], Rank(GetStandingsAfterRound()), endsCycle);
    }

    public void ShowCompare(long now)
    {
        _seating.Standings = GetStandingsAfterRound();
        foreach (var (_, seat) in OccupiedSeats)
            seat.state = seat.IsHuman() ? PlayerSession.State.COMPARE : PlayerSession.State.COMPARE_COMPLETED;
        foreach (var (_, seat, guest) in SeatedGuests())
        {
            guest.Purse = guest.Purse with { Chips = guest.Purse.Chips + seat.amountWon };
            if (guest.OwesMove)
                guest.RoundsMissed = guest.HasActed ? 0 : guest.RoundsMissed + 1;
        }
        Enter(TableGame.State.CLIENT_COMPARE, now);
    }

    private Standings GetStandingsAfterRound()
    {
        var standings = new Standings(_seating.Standings.Entries);
        foreach (var (_, seat) in OccupiedSeats.Skip(Rules.Banking == Banking.Dealer ? 1 : 0))
        {
            var tookPart = _seating.FindGuest(seat.player) is not { HasStake: false };
            var counts = Options.Tournament is null || _seating.IsEntrant(seat.player);
            if (tookPart && counts && seat.player is { } player)
                standings.Add(player, seat.amountWon, hasPlayed: Options.IsShared);
        }
        return standings;
    }

    private List<PlayerResult> Rank(Standings standings)
    {
        // Nobody wins a shared table from outside it; the total is kept, so standing up does not wipe out a loss either.
        var listsAll = !Options.IsShared || Options.Tournament is not null;
        return [.. standings.Entries.Where(entry => listsAll || Game.GetPlayerIndex(entry.player.playerID) >= 0).Order()];
    }

    private bool IsMember((int Index, PlayerSession Seat) entry) =>
        Options.Tournament is null && _seating.FindGuest(entry.Seat.player) is { Purse.IsMember: true };

    private long GetLossLimit(PlayerSession seat)
    {
        var openingBalance = seat.balance - seat.amountWon;
        if (_seating.IsEntrant(seat.player))
            return openingBalance;
        var guest = _seating.FindGuest(seat.player);
        return guest is null ? SettlementTerms.NoLimit : Math.Min(openingBalance, guest.Purse.Chips);
    }

    /// <summary>A fold is paid at once, and ante and side bet together may be more than the seat holds.</summary>
    private void LimitFold(PlayerSession seat)
    {
        if (seat.balance >= 0 || !(seat.IsHuman() || _seating.IsEntrant(seat.player)))
            return;
        seat.amountWon -= seat.balance;
        seat.balance = 0;
    }

    private IEnumerable<(string PlayerID, PlayerSession Seat, Guest Guest)> SeatedGuests()
    {
        foreach (var seat in Game.Seats)
        {
            if (seat.player is { } player && _seating.FindGuest(player) is { } guest)
                yield return (player.playerID, seat, guest);
        }
    }
}
