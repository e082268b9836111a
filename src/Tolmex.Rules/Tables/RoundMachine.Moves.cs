using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

// What players ask of the table. A refused or repeated move changes nothing.
public sealed partial class RoundMachine
{
    private bool HasEnded => Game.state == TableGame.State.CLIENT_END;

    /// <summary>The humans who are seated or queued, except those who have quit and whose last round is settled.</summary>
    public IEnumerable<string> HeldPlayerIDs =>
        _seating.GuestIDs.Where(id => !HasEnded && FindSeat(id) is not { quit: true, state: >= PlayerSession.State.COMPARE });

    /// <summary>Seats or queues a human. Position -1 asks for any seat.</summary>
    public SitAnswer Sit(Player player, Purse purse, int position, long now)
    {
        if (HasEnded)
            return SitAnswer.NoRoom;
        if (_seating.FindGuest(player) is { } guest)
            return Return(guest, FindSeat(player.playerID), now);
        var answer = _seating.Admit(player, purse, position, now);
        if (answer.IsAccepted())
            Touch(now);
        return answer;
    }

    /// <summary>Frees the player's seat or place in the queue, or marks the seat to be freed after the round.</summary>
    public QuitAnswer Quit(string playerID, long now)
    {
        if (HasEnded || LeaveQueue(playerID, now) || FindSeat(playerID) is not { } seat)
            return new QuitAnswer(success: true, afterRound: false);

        var mustStay = Options.IsShared
            ? _seating.FindGuest(playerID) is { HasStake: true } && seat.state != PlayerSession.State.COMPARE_COMPLETED
            : seat.state != PlayerSession.State.BET;
        // A round whose results are being posted is over as far as its seats go: freeing one now would void what is posted.
        if (!mustStay && Game.state is not (TableGame.State.CLIENT_COMPARE or TableGame.State.SERVER_COMPARE))
        {
            _seating.Vacate(seat);
            Moved(now);
            AbandonIfUnplayable(now);
        }
        else if (!seat.quit)
        {
            // The others are still watching this seat's cards, so even one with nothing at stake stays on show.
            seat.quit = true;
            if (!mustStay)
                seat.state = PlayerSession.State.COMPARE_COMPLETED;
            Moved(now);
        }
        return new QuitAnswer(success: true, afterRound: mustStay);
    }

    public bool LeaveQueue(string playerID, long now)
    {
        var index = Game.GetQueuePlayerIndex(playerID);
        if (index < 0 || HasEnded)
            return false;
        _seating.Dequeue(Game.Seats[index]);
        Touch(now);
        return true;
    }

    public TableRefusal? ConfirmBet(string playerID, IBetRequest bet, long now)
    {
        if (CheckTurn(playerID, bet) is { } refusal)
            return refusal;
        var seat = Game.Seats[bet.index];
        if (_seating.FindGuest(playerID) is not { } guest)
            return null;
        // A repeat is forgiven, since its first answer may have been lost; a different bet would be ignored, so it is refused.
        if (guest.HasBet && Options.IsShared)
            return bet.Equals(guest.Bet) ? null : TableRefusal.AlreadyDecided;
        if (seat.state != PlayerSession.State.BET)
            return TableRefusal.NotOwed;
        if (Options.IsShared && Rules.CheckBet(Game, bet, Options.JackpotBet) is { } fault)
            return fault;

        Rules.PlaceBet(Game, bet);
        _jackpotStakes += Rules.GetJackpotStake(seat);
        (guest.HasBet, guest.HasActed, guest.HasStake, guest.Bet) = (true, true, bet.index != Game.bankerIndex, bet);
        seat.state = PlayerSession.State.BET_COMPLETED;
        Moved(now);
        return null;
    }

    /// <summary>A copy of the player's own hand, once the bets are closed; otherwise null.</summary>
    public List<int>? GetCards(string playerID, ISeatRequest request) =>
        CheckTurn(playerID, request) is null && Game.state is TableGame.State.CLIENT_SET_UP or TableGame.State.CLIENT_COMPARE
            ? [.. Game.Seats[request.index].cards]
            : null;

    /// <summary>Plays or folds, or confirms an arrangement.</summary>
    public TableRefusal? ConfirmDecision(string playerID, IDecisionRequest decision, long now)
    {
        if (CheckTurn(playerID, decision) is { } refusal)
            return refusal;
        var (seat, guest) = (Game.Seats[decision.index], _seating.FindGuest(playerID));
        if (seat.state != PlayerSession.State.SET_UP)
        {
            var made = seat.state > PlayerSession.State.SET_UP && Options.IsShared ? guest?.Decision : null;
            return made is null ? TableRefusal.NotOwed : Repeats(made, decision) ? null : TableRefusal.AlreadyDecided;
        }
        if (Rules.Decide(Game, decision) is { } fault)
            return fault;

        LimitFold(seat);
        if (guest is not null)
            (guest.HasActed, guest.Decision) = (true, decision is CardsRequest cards ? cards with { cards = [.. cards.cards!] } : decision);
        seat.state = PlayerSession.State.SET_UP_COMPLETED;
        Moved(now);
        return null;
    }

    /// <summary>Never refused: clients send it again with every push, and after the table has moved on.</summary>
    public void CompleteCompare(string playerID, ISeatRequest request, long now)
    {
        if (CheckTurn(playerID, request) is not null || Game.Seats[request.index].state != PlayerSession.State.COMPARE)
            return;
        Game.Seats[request.index].state = PlayerSession.State.COMPARE_COMPLETED;
        Moved(now);
    }

    /// <summary>A player who is still offline when the round ends loses the seat or the place in the queue.</summary>
    public void SetOffline(string playerID, bool isOffline) => _seating.FindGuest(playerID)?.IsOffline = isOffline;

    /// <summary>Puts a gift at the seat of each receiver who is still at the table.</summary>
    public void ShowGift(IEnumerable<string> receiverIDs, string giftID, long now)
    {
        if (HasEnded)
            return;
        foreach (var playerID in receiverIDs.Where(playerID => Game.GetPlayerIndex(playerID) >= 0))
            Game.giftInfo[playerID] = giftID;
        Touch(now);
    }

    // Asking again for the place one holds shows that one is there, as a player kept from a bet by a dialog does.
    private SitAnswer Return(Guest guest, PlayerSession? seat, long now)
    {
        (guest.IsOffline, guest.RoundsMissed, guest.HasActed) = (false, 0, true);
        if (seat is { quit: true })
        {
            seat.quit = false;
            Touch(now);
        }
        return seat is null ? SitAnswer.Queued : SitAnswer.Seated;
    }

    private static bool Repeats(IDecisionRequest made, IDecisionRequest asked) => (made, asked) switch
    {
        (CardsRequest first, CardsRequest again) => again.cards is { } cards && first.cards!.SequenceEqual(cards),
        _ => made.Equals(asked),
    };

    private PlayerSession? FindSeat(string playerID) =>
        Game.GetPlayerIndex(playerID) is >= 0 and var index ? Game.Seats[index] : null;

    private TableRefusal? CheckTurn(string playerID, ISeatRequest request)
    {
        if (request.index < 0 || Game.GetPlayerIndex(playerID) != request.index || !Game.Seats[request.index].IsHuman())
            return TableRefusal.NotYourSeat;
        return request.roundID == Game.roundID ? null : TableRefusal.PastRound;
    }

    private void Moved(long now)
    {
        _lastMoveAt = now;
        Touch(now);
    }
}
