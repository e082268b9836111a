using System.Numerics;
using Tolmex.Rules.Evaluation;

namespace Tolmex.App.Games.Table;

/// <summary>
/// A table at which every seat arranges its own hand under a time limit and the arrangements are then compared: the
/// thirteen-card game, and the two games with a rotating banker. It keeps one display a seat, one bet stack a seat and
/// the arrangement panel; each game adds the way its compare is played out.
/// </summary>
public abstract class ArrangingScene<TGame, TSeat> : TableScene<TGame, TSeat>
    where TGame : TableGame<TSeat>
    where TSeat : ArrangingPlayerSession, new()
{
    private const int LongestArrangement = 60;
    private const int SecondsToDecideAgain = 3;
    private const double AutoConfirmSeconds = 2;

    private readonly Dictionary<int, ArrangedHandDisplay> _displays;
    private readonly Dictionary<int, BetController> _betObjects;
    private bool _areBetsOnSeats;
    private Scope? _panelMotion;

    protected ArrangingScene(TableManager<TGame> manager, HandShape shape, bool iconSwitchHides)
        : base(manager)
    {
        Shape = shape;
        Vector2[] displayPlaces = shape == HandShape.FourTiles
            ? [new(-10, 160), new(-330, -16), new(0, -150), new(330, -16)]
            : [new(-20, 138), new(-318, -14), new(0, -146), new(318, -14)];
        _displays = displayPlaces.Index().ToDictionary(
            place => place.Index,
            place => new ArrangedHandDisplay(shape, shape.SeatDisplay.Height, shape.SeatDisplay.Step, shape.SeatDisplay.RowStep) { Name = $"Hand {place.Index}", Position = place.Item });
        Vector2[] betPlaces = [new(0, 140), new(-370, 20), new(0, -150), new(370, 20)];
        _betObjects = betPlaces.Index().ToDictionary(place => place.Index, place => new BetController { Position = place.Item, Visible = false });
        Panel = new ArrangementPanel(shape, CreateRulesPanel, iconSwitchHides) { Position = new(0, 10) };
        var name = new Label(GameName(Manager.Rules.Code).ToUpperInvariant(), Theme.Type.ClothPrint) { Width = 480, Position = new(0, 36) };
        Cloth.Children.Add([name, .. _betObjects.Values, .. _displays.Values]);
        Foreground.Add(Panel);
    }

    protected HandShape Shape { get; }

    protected ArrangementPanel Panel { get; }

    /// <summary>The seats that have a player, with their index.</summary>
    protected IEnumerable<(int Index, TSeat Seat)> Seated =>
        Game.playerSessions.Index().Where(seat => seat.Item.player is not null).Select(seat => (seat.Index, seat.Item));

    private bool IsBankerSeat(int index) => Manager.IsBanker(index);

    protected ArrangedHandDisplay DisplayOf(int index) => _displays[UIIndexFromPlayerIndex(index)];

    protected override long GetBet(TSeat seat, int spot) => seat.bet;

    protected override void SetBet(TSeat seat, int spot, long bet) => seat.bet = bet;

    protected override IBetRequest CreateBetRequest(SeatRequest turn, TSeat seat) => new BetRequest(turn.gameID, turn.index, seat.bet, turn.roundID);

    protected override void UpdateBets()
    {
        foreach (var (index, seat) in Game.playerSessions.Index())
        {
            var stack = _betObjects[UIIndexFromPlayerIndex(index)];
            stack.Visible = !_areBetsOnSeats && seat.bet > 0 && !IsBankerSeat(index);
            if (stack.Visible)
                stack.SetBet(seat.bet);
        }
    }

    protected override void ResetGameUIs()
    {
        _areBetsOnSeats = false;
        foreach (var display in _displays.Values)
        {
            display.Reset();
            display.Visible = false;
        }

        foreach (var stack in _betObjects.Values)
            stack.Visible = false;
        Panel.Visible = false;
    }

    protected override void OnGetCards() => _areBetsOnSeats = false;

    /// <summary>The bets move from the cloth onto the seats, and each seat's display shows whether it is still arranging.</summary>
    protected override void OnWaitSetUp()
    {
        if (!_areBetsOnSeats)
        {
            foreach (var (index, seat) in Game.playerSessions.Index())
            {
                var widget = SeatWidget(index);
                if (seat.player is null || IsBankerSeat(index) || seat.bet <= 0)
                    widget.HideBet();
                else
                    widget.SetBet(seat.bet);
            }

            _areBetsOnSeats = true;
            UpdateBets();
        }

        ShowArranging();
    }

    protected override void ShowDecision(int seconds, bool isRetry)
    {
        if (!Shape.IsComplete(UserCards))
            return;

        if (isRetry)
        {
            Panel.Rearm();
        }
        else
        {
            Panel.SetUp(UserCards, CreatePlayersPanel, Game.previousCards, Math.Min(seconds, LongestArrangement));
            Panel.SetNote(LeaveNotice);
            AudioManager.Instance.PlayVoiceOver("set_up_your_cards");
        }

        Panel.ConfirmCardEvent = cards => Decide(turn => new CardsRequest(turn.gameID, turn.index, cards, turn.roundID));
        Panel.ChangeSettingsEvent = () => Run(() => PlayerManager.Instance.SetSettings(MySettings));
        (Panel.Scale, Panel.Visible) = (Vector2.Zero, true);
        Phase.Renew(ref _panelMotion).Animate(Panel.ScaleTo(1, 0.5, Ease.OutBack));
    }

    /// <summary>
    /// An arrangement lasts up to a minute, and a banner would lie over the cards and be gone long before: while the panel
    /// is open the notice stands on it, under the cards, until the round is over.
    /// </summary>
    protected override void ShowLeaveNotice(string notice)
    {
        if (Panel.Visible)
            Panel.SetNote(notice);
        else
            base.ShowLeaveNotice(notice);
    }

    protected override void HideDecision()
    {
        Panel.ConfirmCardEvent = null;
        Panel.ClosePopUp();
        if (Panel.Visible)
            Phase.Renew(ref _panelMotion).Animate(Panel.ScaleTo(0, 0.3, Ease.InBack)).Callback(() => Panel.Visible = false);
        if (_areBetsOnSeats && Manager.game?.state == TableGame.State.CLIENT_SET_UP)
            ShowArranging();
    }

    /// <summary>A refused arrangement comes back only while the panel has a few whole seconds left to confirm it in.</summary>
    protected override bool CanDecideAgain => base.CanDecideAgain && Panel.GetTimeLeft() >= SecondsToDecideAgain;

    /// <summary>The arrangement as it lies on the panel, or as dealt when the panel never opened.</summary>
    protected override IDecisionRequest? GetDefaultDecision(SeatRequest turn)
    {
        List<int> cards = Shape.IsComplete(Panel.Cards) && Panel.Visible ? [.. Panel.Cards] : [.. UserCards];
        return Shape.IsComplete(cards) ? new CardsRequest(turn.gameID, turn.index, cards, turn.roundID) : null;
    }

    /// <summary>Robot mode lays the pieces out by itself and confirms a moment later.</summary>
    protected override IDecisionRequest? GetRobotDecision(SeatRequest turn)
    {
        Panel.AutoArrange();
        Phase.After(AutoConfirmSeconds, Panel.Confirm);
        return null;
    }

    /// <summary>Before the compare: every seat's arrangement face down.</summary>
    protected void CloseAllHands()
    {
        foreach (var stack in _betObjects.Values)
            stack.Visible = false;
        Panel.Visible = false;
        foreach (var (index, seat) in Game.playerSessions.Index())
        {
            var display = DisplayOf(index);
            display.Visible = false;
            if (seat.player is null || !Shape.IsComplete(seat.cards))
                continue;

            if (seat is ThirteenCardPlayerSession thirteen)
                display.SetUp(seat.cards, thirteen.natural, thirteen.isMisSet);
            else
                display.SetUp(seat.cards);
            display.CloseCards();
        }
    }

    /// <summary>Shows each player's bet on the seat, as the stake of the round.</summary>
    protected void ShowStakesOnSeats(IEnumerable<(int Index, TSeat Seat)> seats)
    {
        foreach (var (index, seat) in seats)
        {
            if (!IsBankerSeat(index) && seat.bet > 0)
                SeatWidget(index).SetBet(seat.bet);
        }
    }

    private Node CreatePlayersPanel()
    {
        var panel = new PlayerPanelController();
        panel.SetUp(Game, Manager.Rules);
        return panel;
    }

    private void ShowArranging()
    {
        foreach (var (index, seat) in Seated)
        {
            var display = DisplayOf(index);
            if (seat.state == PlayerSession.State.SET_UP_COMPLETED || index == Manager.GetUserIndex())
                display.CloseCards();
            else
                display.Make();
        }
    }
}
