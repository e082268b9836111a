/*
 * Runs the baccarat table on top of TableScene, which works with numbered bet spots while this
 * class maps them to the tie, banker and player bets of a seat. Each betting seat has a widget,
 * found through its place on screen, and the two hands in the middle belong to the whole table.
 * ShowCompare plays the end of a round: it deals the coup, shows the result and, if anybody has
 * bet, shows the winnings and settles the seats. ResetGameUIs clears the hands, bets and result
 * again.
 */
using Tolmex.App.Games.Table;
using BetType = Tolmex.App.Games.Baccarat.BCBetController.BetType;

namespace Tolmex.App.Games.Baccarat;

/// <summary>The Baccarat table: three bet spots a seat, and one coup in the middle.</summary>
public sealed class BCGameController : TableScene<BCGame, BCPlayerSession>
{
    private readonly BCCardController _playerHand = new(BCCardController.Mode.PLAYER) { Position = new(-150, -98) };
    private readonly BCCardController _bankerHand = new(BCCardController.Mode.BANKER) { Position = new(150, -98) };
    private readonly BCWinController _win = new();

    /// <summary>By place; the dealer at the top has none.</summary>
    private readonly Dictionary<int, BCBetController> _betObjects = new()
    {
        [0] = new(isLarge: true) { Position = new(0, 128) },
        [1] = new(isLarge: false) { Position = new(-340, 42) },
        [3] = new(isLarge: false) { Position = new(340, 42) },
    };

    /// <summary>
    /// Field initialisers run before the base constructor, so the hands and bet widgets already
    /// exist while it runs.
    /// </summary>
    public BCGameController(TableManager<BCGame> manager)
        : base(manager)
    {
        var name = new Label(GameName(Manager.Rules.Code).ToUpperInvariant(), Theme.Type.ClothPrint);
        Cloth.Children.Add([name, _playerHand, _bankerHand, .. _betObjects.Values, _win]);
        // Only the bottom widget gets a handler. Its BetType number is the spot number that GetBet
        // and SetBet cast back, so the enum's order must match on both sides.
        _betObjects[TablePlaces.Bottom].ChangeStateEvent = type => SelectSpot((int)type);
    }

    protected override int NoOfSpots => 3;

    protected override int MainSpot => (int)BetType.BANKER;

    /// <summary>
    /// Skips session 0, the dealer, who has no widget. Indexing comes before the skip, so the first
    /// bettor keeps index 1, which the conversion to a screen place needs; a place other than 0, 1
    /// or 3 would throw here.
    /// </summary>
    private IEnumerable<(BCPlayerSession Seat, BCBetController Widget)> Bettors =>
        Game.playerSessions.Index().Skip(1).Select(seat => (seat.Item, _betObjects[UIIndexFromPlayerIndex(seat.Index)]));

    protected override long GetBet(BCPlayerSession seat, int spot) => (BetType)spot switch
    {
        BetType.TIE => seat.tieBet,
        BetType.BANKER => seat.bankerBet,
        _ => seat.playerBet,
    };

    /// <summary>
    /// The discard is there because a switch expression must yield a value; the work is the
    /// assignment in the chosen arm.
    /// </summary>
    protected override void SetBet(BCPlayerSession seat, int spot, long bet) => _ = (BetType)spot switch
    {
        BetType.TIE => seat.tieBet = bet,
        BetType.BANKER => seat.bankerBet = bet,
        _ => seat.playerBet = bet,
    };

    protected override IBetRequest CreateBetRequest(SeatRequest turn, BCPlayerSession seat) =>
        new BCBetRequest(turn.gameID, turn.index, seat.tieBet, seat.bankerBet, seat.playerBet, turn.roundID);

    protected override Node CreateRulesPanel() => new RulesPanelController(Manager.Rules.Code, T("BC Rules"), T("BC Payout"));

    protected override void UpdateBets()
    {
        foreach (var (seat, widget) in Bettors)
            widget.Set(seat.tieBet, seat.bankerBet, seat.playerBet, seat == UserSeat ? (BetType?)SelectedSpot : null);
    }

    protected override void ResetGameUIs()
    {
        HideBets();
        _playerHand.Reset();
        _bankerHand.Reset();
        _win.Visible = false;
    }

    protected override async Task<CompareHold> ShowCompare()
    {
        UpdatePlayers(revertBalance: true);
        UpdateBets();
        await Delay(1);
        await DealCoup(Game.playerCards, Game.bankerCards);
        await Delay(1);
        _win.Show(Game.result);
        await Delay(2);
        // With no bet on the table there is nothing to score or settle, so the round ends after
        // the result has been shown.
        if (Bettors.All(bettor => bettor.Seat is { tieBet: 0, bankerBet: 0, playerBet: 0 }))
            return CompareHold.Moment;

        PlaySound("show_score");
        // The winnings are matched to the spots by position, so amountWons must be in the order
        // tie, banker, player.
        foreach (var (seat, widget) in Bettors)
            widget.ShowAmountsWon(seat.amountWons);
        await Delay(1.5);
        PlaySound("shutter");
        await Delay(1.5);
        await SettleSeats(HideBets);
        return CompareHold.Moment;
    }

    private async Task DealCoup(List<int> playerCards, List<int> bankerCards)
    {
        // A coup is at least two cards a side; a node without them shows no hands rather than stopping the compare.
        if (playerCards.Count < 2 || bankerCards.Count < 2)
            return;
        await _playerHand.CloseCards(2);
        await _bankerHand.CloseCards(2);
        // Only the first two cards are passed, since the points would otherwise already include a
        // third card that has not been dealt. Two-card hands take delays of 5 in all: 0.5 to deal
        // and 2 to open, for each side. Every third card adds 2.5.
        await _playerHand.OpenCards(playerCards[..2]);
        await _bankerHand.OpenCards(bankerCards[..2]);
        // Each side gets its full list here, and the player's draw finishes before the banker's
        // starts.
        await _playerHand.DrawThirdCard(playerCards);
        await _bankerHand.DrawThirdCard(bankerCards);
    }

    private void HideBets()
    {
        // Zero bets with no selected spot also stop the user's spots from taking presses until
        // UpdateBets selects one again.
        foreach (var widget in _betObjects.Values)
            widget.Set(0, 0, 0, selected: null);
    }
}
