/*
 * Draws the game's seats on a fixed set of widgets, placed relative to the user's own seat index.
 * UpdatePlayers redraws each seat, then runs UpdateQueues, which also works alone while balances
 * must stay as shown. Both go through SeatWidget, so seat indexes and screen places must not be
 * mixed.
 */
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

// Who sits where.
public abstract partial class TableScene<TGame, TSeat>
{
    /// <summary>The place on screen of a seat.</summary>
    protected int UIIndexFromPlayerIndex(int index) => Banking == Banking.Dealer
        ? TablePlaces.FacingDealer(index, Manager.GetUserIndex())
        : TablePlaces.AllRound(index, Manager.GetUserIndex());

    protected PlayerController SeatWidget(int index) => _playerObjects[UIIndexFromPlayerIndex(index)];

    /// <param name="revertBalance">Shows the balances as they were before this round's result, which is yet to be revealed.</param>
    protected void UpdatePlayers(bool revertBalance = false)
    {
        // With a balance of 1200 and amountWon of 200, reverting shows 1000.
        foreach (var (index, seat) in Game.playerSessions.Index())
            UpdatePlayer(index, seat, revertBalance ? seat.balance - seat.amountWon : seat.balance);
        UpdateQueues();
        _messageMenu.Visible = Manager.UserIsOnTable();
    }

    private void UpdatePlayer(int index, TSeat seat, long balance)
    {
        var widget = SeatWidget(index);
        widget.Visible = true;
        widget.SetPlayer(seat.player, showGift: TableFeatures.GetGiftItems is not null);
        widget.SetIsBanker(Banking == Banking.Rotating && Manager.IsBanker(index));
        if (seat.player is null)
            return;

        widget.SetBottomText(IsDealer(index) ? T("Dealer") : Money(balance));
        // A gift still flying here is set by FlyGift on landing, so it must not appear early.
        if (Game.giftInfo.TryGetValue(seat.player.playerID, out var giftID) && !widget.IsSendingGift())
            widget.SetGift(giftID);
    }

    /// <summary>Shows who waits for a seat and which seats are on offer, and leaves the balances alone.</summary>
    private void UpdateQueues()
    {
        foreach (var (index, seat) in Game.playerSessions.Index())
        {
            var widget = SeatWidget(index);
            // Cleared first, because neither branch below may apply; a waiting player takes
            // precedence over the sit button.
            widget.HideQueuePlayer();
            widget.HideSitButton();
            if (seat.queuePlayer is { } waiting)
                widget.ShowQueuePlayer(waiting);
            else if (IsOnOffer(index, seat))
                widget.ShowSitButton(index, clean: seat.IsEmpty());
        }
    }

    private bool IsDealer(int index) => Banking == Banking.Dealer && index == 0;

    /// <summary>
    /// Only a user who had a place here and holds none now gets offers. Seats held by non-humans
    /// count too, except the dealer's; a tournament offers just the scheduled seat.
    /// </summary>
    private bool IsOnOffer(int index, TSeat seat) =>
        _joining.HasBeenInGame && !UserHasPlace && !seat.IsHuman() && !IsDealer(index)
        && (!IsTournament || index == Game.GetSchedulePositionIndex(Me.playerID));

    private void HidePlayerProgress()
    {
        // Walks the widgets directly, so no seat mapping is needed.
        foreach (var seat in _playerObjects)
            seat.HideProgress();
    }
}
