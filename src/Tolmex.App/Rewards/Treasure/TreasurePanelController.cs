/*
 * Steers the hunt through its four panels, of which Refresh shows one by mode. The panels raise
 * events, the handlers here ask TreasureManager, store the answer in treasure, and then call Show
 * or update the board directly. Each Refresh also raises _boardCount, and OnSelectChest compares
 * that number after every wait to drop work meant for a former board. A null answer ends a handler
 * and leaves the step as it was.
 */
namespace Tolmex.App.Rewards;

/// <summary>
/// The treasure hunt in four steps: choose a treasure, see its jewels and pay, open chests with the keys, see what was won.
/// The hunt lives on the server, so a window closed halfway finds it again.
/// </summary>
public sealed class TreasurePanelController : WindowController
{
    private const double RevealDelay = 2;

    private readonly TreasureTypePanelController _treasureTypePanel = new();
    private readonly TreasurePrizePanelController _treasurePrizePanel = new();
    private readonly TreasureGamePanelController _treasureGamePanel = new();
    private readonly TreasureResultPanel _treasureResultPanel = new();

    // Counts the boards shown, so that a reveal that waited can tell whether its board is still there.
    private int _boardCount;

    public TreasurePanelController()
        : base(T("Treasure")) => Body.Children.Add([_treasureTypePanel, _treasurePrizePanel, _treasureGamePanel, _treasureResultPanel]);

    public enum Mode { TREASURE_TYPE, TREASURE_PRIZE, TREASURE_GAME, TREASURE_RESULT }

    public Mode mode { get; private set; }

    public TreasureTypePanelController.Type type { get; private set; }

    public Treasure? treasure { get; private set; }

    public TreasureTypePanelController TypePanel => _treasureTypePanel;

    public TreasurePrizePanelController PrizePanel => _treasurePrizePanel;

    public TreasureGamePanelController GamePanel => _treasureGamePanel;

    public TreasureResultPanel ResultPanel => _treasureResultPanel;

    /// <summary>
    /// Goes with every request and follows type, so type must be set before a request is made.
    /// </summary>
    private string TreasureID => type == TreasureTypePanelController.Type.BIG_TREASURE ? "t1" : "t0";

    public void SetUp()
    {
        mode = Mode.TREASURE_TYPE;
        // The handlers are assigned, not added, so calling SetUp again replaces them.
        _treasureTypePanel.SelectEvent = chosen => Run(() => OnSelectType(chosen));
        _treasurePrizePanel.PreviousEvent = () => Show(Mode.TREASURE_TYPE);
        _treasurePrizePanel.DrawEvent = cost => Run(() => OnDraw(cost));
        _treasureGamePanel.NextEvent = () => Show(Mode.TREASURE_RESULT);
        _treasureGamePanel.SelectEvent = index => Run(() => OnSelectChest(index));
        Refresh();
    }

    public void OnCloseButton() => OnClose();

    private void Show(Mode next)
    {
        mode = next;
        Refresh();
    }

    private void Refresh()
    {
        _treasureTypePanel.Visible = mode == Mode.TREASURE_TYPE;
        _treasurePrizePanel.Visible = mode == Mode.TREASURE_PRIZE;
        _treasureGamePanel.Visible = mode == Mode.TREASURE_GAME;
        _treasureResultPanel.Visible = mode == Mode.TREASURE_RESULT;
        // Raised even when the mode stays the same, since the board is shut and filled anew and
        // older waits no longer fit it.
        _boardCount++;
        switch (mode)
        {
            case Mode.TREASURE_TYPE:
                _treasureTypePanel.SetUp();
                break;
            case Mode.TREASURE_PRIZE:
                _treasurePrizePanel.SetUp(type == TreasureTypePanelController.Type.SMALL_TREASURE
                    ? TreasurePrizePanelController.Mode.SMALL_TREASURE
                    : TreasurePrizePanelController.Mode.BIG_TREASURE);
                break;
            // The board and the result need a hunt, so treasure has to be stored before Show is
            // called with either mode.
            case Mode.TREASURE_GAME when treasure is not null:
                _treasureGamePanel.SetUp();
                _treasureGamePanel.SetNoOfKeys(KeysLeft(treasure));
                for (var i = 0; i < treasure.gifts.Count; i++)
                {
                    var key = Treasure.ChestKey(i);
                    // Opens again just the chests already chosen, so a hunt taken up later looks
                    // as it was left.
                    if (treasure.selectedIndices.ContainsKey(key) && treasure.gifts.TryGetValue(key, out var gift))
                        _treasureGamePanel.Set(i, gift, selected: true, animated: false);
                }
                break;
            case Mode.TREASURE_RESULT when treasure is not null:
                _treasureResultPanel.SetUp(treasure.GetSelectedGifts());
                break;
        }
    }

    /// <summary>
    /// With 5 keys and 2 chests opened, 3 are left.
    /// </summary>
    private static int KeysLeft(Treasure treasure) => treasure.noOfKeys - treasure.selectedIndices.Count;

    private async Task OnSelectType(TreasureTypePanelController.Type chosen)
    {
        // Set before the request because TreasureID is worked out from it; it stays changed even
        // if the request gives nothing.
        type = chosen;
        var read = await UIManager.Instance.WithSpinner(() => TreasureManager.Instance.GetTreasureAsync(TreasureID));
        if (read is null)
            return;
        treasure = read;
        // A running hunt goes straight to its board without paying again, while a new or finished
        // one goes to the jewels and the price.
        switch (read.state)
        {
            case Treasure.State.HUNT:
                Show(Mode.TREASURE_GAME);
                break;
            case Treasure.State.NO_STATE or Treasure.State.HUNT_FINISH:
                Show(Mode.TREASURE_PRIZE);
                break;
        }
    }

    private async Task OnDraw(TreasurePrizePanelController.CostType cost)
    {
        // The enum's number is what is sent: 0 for free, 1 for a video, 2 for diamonds.
        var drawn = await UIManager.Instance.WithSpinner(() => TreasureManager.Instance.DrawTreasureAsync(TreasureID, (int)cost));
        if (drawn is null)
            return;
        treasure = drawn;
        Show(Mode.TREASURE_GAME);
    }

    /// <summary>A failed opening keeps the hunt as it was, so that the chest can be chosen again.</summary>
    private async Task OnSelectChest(int index)
    {
        // Stops before any request once all keys are used, for example 5 chests chosen with 5
        // keys.
        if (treasure is null || treasure.selectedIndices.Count >= treasure.noOfKeys)
            return;
        // Taken before the first wait, so both checks below compare with the board that was
        // clicked.
        var board = _boardCount;
        var opened = await UIManager.Instance.WithSpinner(() => TreasureManager.Instance.SelectTreasureAsync(TreasureID, index));
        if (opened is null || board != _boardCount)
            return;
        treasure = opened;
        // Only this chest is changed. Refresh would shut the whole board, lose the animation and
        // raise _boardCount, which would cancel the reveal below.
        if (opened.gifts.TryGetValue(Treasure.ChestKey(index), out var gift))
            _treasureGamePanel.Set(index, gift, selected: true, animated: true);
        _treasureGamePanel.SetNoOfKeys(KeysLeft(opened));
        if (opened.state != Treasure.State.HUNT_FINISH)
            return;

        // Leaves time to see the last gift before the others open. The board may have changed
        // meanwhile, hence the second check.
        await Delay(RevealDelay);
        if (board != _boardCount)
            return;
        for (var i = 0; i < opened.gifts.Count; i++)
        {
            var key = Treasure.ChestKey(i);
            // The chests not chosen are opened without the selection frame, so the player's own
            // stay marked.
            if (!opened.selectedIndices.ContainsKey(key) && opened.gifts.TryGetValue(key, out var hidden))
                _treasureGamePanel.Set(i, hidden, selected: false, animated: false);
        }
        // Comes last, so the next button appears only after every hidden gift is on show.
        _treasureGamePanel.Finish();
    }
}
