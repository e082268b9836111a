/*
 * Offers a sample of the jewels in a treasure and the buttons to start a hunt. SetUp picks the
 * jewel numbers by mode, shuffles them, and has UpdateButtons and Refresh fill the buttons and
 * slots. The arrows shuffle again, while Update keeps the free button's text and red dot in step
 * with the clock. Payment is only checked here: DrawEvent tells the owner which way was chosen,
 * and the owner makes the request.
 */
namespace Tolmex.App.Rewards;

/// <summary>The jewels a treasure may hold, a few at a time, and the ways to pay for a hunt.</summary>
public sealed class TreasurePrizePanelController : Node
{
    private const int Slots = 6;

    private readonly Label _infoText = new("", Theme.Type.Message) { Width = Length.Fill, Wrap = true };
    private readonly List<JewelController> _jewelObjects = [];
    private readonly TextButton _freeButton;
    private readonly TextButton _diamondButton;
    private readonly TextButton _previousButton;
    private readonly Label _diamondButtonText = new("", Theme.Type.Strong);
    private readonly RedDot _redDotImage = new() { Position = new(4, -4) };
    /// <summary>
    /// The order is what counts: slot 0 shows the first number, and those past the last slot wait
    /// for another shuffle.
    /// </summary>
    private List<int> _treasureJewelIDs = [];
    private Mode _mode;

    public TreasurePrizePanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        _freeButton = new TextButton("", OnFreeButton, Theme.Boxes.GoldButton) { Name = "Free hunt", Width = 220, IsSilent = true, Children = { _redDotImage } };
        _diamondButton = new TextButton("", OnDiamondButton, Theme.Boxes.InformationButton)
        {
            Name = "Diamond hunt",
            Width = 220,
            IsSilent = true,
            Children = { new Row { Anchor = Anchor.Center, Gap = 8, Children = { new Image(PictureOf("icon-diamond"), 30), _diamondButtonText } } },
        };
        _previousButton = new TextButton("", OnPreviousButton, Theme.Boxes.CancelButton) { Name = "Previous", Width = 200, IsSilent = true };
        var slots = new Row { Gap = 14 };
        for (var i = 0; i < Slots; i++)
            _jewelObjects.Add(slots.Add(new JewelController { Name = $"Prize jewel {i}" }));
        var left = new IconButton(Glyphs.Left, OnLeftButton, size: 48) { Name = "Prize left", IsSilent = true };
        var right = new IconButton(Glyphs.Right, OnRightButton, size: 48) { Name = "Prize right", IsSilent = true };
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 30,
            Justify = 0.5f,
            Children =
            {
                _infoText,
                new Row { Gap = 16, Padding = new(18, 22), Background = Theme.Boxes.Well, Children = { left, slots, right } },
                new Row { Gap = 24, Children = { _previousButton, _freeButton, _diamondButton } },
            },
        });
    }

    public enum Mode { SMALL_TREASURE, BIG_TREASURE }

    /// <summary>
    /// The order matters, because the owner sends the value as a number; moving a member would
    /// change the way of paying.
    /// </summary>
    public enum CostType { FREE, REWARDED_VIDEO, DIAMOND }

    public Action? PreviousEvent;
    public Action<CostType>? DrawEvent;

    public Button DiamondButton => _diamondButton;

    public void SetUp(Mode mode)
    {
        _mode = mode;
        // The second argument of Range is a count, so a small treasure has jewels 0 to 11 and a
        // big one 12 to 43.
        _treasureJewelIDs = mode == Mode.SMALL_TREASURE ? [.. Enumerable.Range(0, 12)] : [.. Enumerable.Range(12, 32)];
        // Has to come before Refresh, or the slots would show the lowest numbers first.
        Shuffle();
        _infoText.Text = T("Treasure prize info");
        _freeButton.SetText(T("Free"));
        _previousButton.SetText(T("Previous"));
        UpdateButtons();
        Refresh();
    }

    public void Refresh()
    {
        for (var i = 0; i < _jewelObjects.Count; i++)
        {
            _jewelObjects[i].Visible = i < _treasureJewelIDs.Count;
            if (_jewelObjects[i].Visible)
                _jewelObjects[i].SetUp(_treasureJewelIDs[i]);
        }
    }

    public void UpdateButtons()
    {
        _freeButton.Visible = _diamondButton.Visible = false;
        if (_mode == Mode.SMALL_TREASURE)
        {
            _freeButton.Visible = true;
            // A ready free hunt leaves the diamond button hidden. Otherwise both show, the free
            // one with its countdown; a big treasure offers diamonds only.
            if (Me.HasFreeTreasure(Config, Now))
                return;
            _diamondButtonText.Text = $"{Config.treasureT0Diamond}";
        }
        else
        {
            _diamondButtonText.Text = $"{Config.treasureT1Diamond}";
        }
        _diamondButton.Visible = true;
    }

    /// <summary>
    /// The span looks into the list's own storage, so the list itself is reordered with no copy.
    /// Nothing may be added or removed while the span is in use.
    /// </summary>
    public void Shuffle() => Stage.Current.Random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_treasureJewelIDs));

    public void OnFreeButton()
    {
        PlaySound("click");
        // Checked at the click because the button stays visible during the countdown, when a click
        // should only make its sound.
        if (Me.HasFreeTreasure(Config, Now))
            DrawEvent?.Invoke(CostType.FREE);
    }

    public void OnDiamondButton()
    {
        PlaySound("click");
        var price = _mode == Mode.SMALL_TREASURE ? Config.treasureT0Diamond : Config.treasureT1Diamond;
        // Having exactly the price is enough: 10 diamonds pay for a price of 10. Nothing is
        // deducted here.
        if (Me.noOfDiamonds >= price)
            DrawEvent?.Invoke(CostType.DIAMOND);
        else
            UIUtils.PopMessage(T("Not enough diamonds"));
    }

    public void OnPreviousButton()
    {
        PlaySound("click");
        PreviousEvent?.Invoke();
    }

    public void OnLeftButton()
    {
        PlaySound("click");
        // There is no page to turn: each click draws a fresh random set, in which jewels just seen
        // may come again.
        Shuffle();
        Refresh();
    }

    public void OnRightButton() => OnLeftButton();

    protected override void Update()
    {
        // Without a player there is no last hunt to count from, so text and dot stay as they are.
        if (Session.Instance.player is not { } player)
            return;
        var free = player.HasFreeTreasure(Config, Now);
        _redDotImage.Visible = free;
        // The time left is the last hunt plus the timeout, less now: last at 10:00 with 1800
        // seconds, at 10:20 it is 10 minutes.
        _freeButton.SetText(free ? T("Free") : Countdown.Of(player.GetLastTreasureTime().AddSeconds(Config.treasureTimeout) - Now));
    }
}
