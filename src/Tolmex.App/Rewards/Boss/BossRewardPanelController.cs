/*
 * Shows the current boss's gifts and lets the player claim them. SetUp takes the boss from the
 * session, and Show derives the button and the gift slots from its state and the player's reward
 * info. Claim sends the request through BossManager and, once it is granted, draws the panel again
 * and raises ClaimRewardEvent so that the owner can refresh what depends on the claim.
 */
namespace Tolmex.App.Rewards;

/// <summary>The rewards of today's boss, and their claim once the team has beaten it.</summary>
public sealed class BossRewardPanelController : Node
{
    private const int Slots = 4;

    private readonly MenuTitleController _menuTitle = new();
    private readonly Label _infoText = new("", Theme.Type.Message) { Width = Length.Fill, Wrap = true };
    private readonly BottomButtonController _bottomButton = new() { Name = "Boss claim", Width = 260 };
    private readonly List<GiftController> _giftObjects = [];

    public BossRewardPanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        Padding = new(16, 12);
        var slots = new Row { Gap = 16 };
        for (var i = 0; i < Slots; i++)
            _giftObjects.Add(slots.Add(new GiftController { Name = $"Boss gift {i}", Visible = false }));
        _bottomButton.ClickEvent = () => Run(Claim);
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 24,
            Children = { _menuTitle, _infoText, slots, _bottomButton },
        });
    }

    public Action? ClaimRewardEvent;

    public Boss? boss { get; private set; }

    public BottomButtonController BottomButton => _bottomButton;

    public IReadOnlyList<GiftController> GiftObjects => _giftObjects;

    public void SetUp()
    {
        boss = BossSessions.Current;
        _menuTitle.SetText(T("Rewards"));
        if (boss is null)
        {
            _infoText.Visible = _bottomButton.Visible = false;
            _giftObjects.ForEach(slot => slot.Visible = false);
            return;
        }
        Show(boss);
    }

    private void Show(Boss boss)
    {
        _infoText.Visible = true;
        _infoText.Text = T("Boss reward info");
        _bottomButton.Visible = true;
        var state = boss.GetState(Now);
        // A claim is recognised by date: a beaten boss counts as claimed when its dateID equals
        // the one in the player's reward info.
        var claimed = state == Boss.State.Dead && boss.dateID == Me.rewardInfo.defeatedBossDateID;
        _bottomButton.SetText(T(claimed ? "Claimed" : "Claim"));
        _bottomButton.SetEnabled(state == Boss.State.Dead && !claimed);
        _bottomButton.SetSelected(_bottomButton.Enabled);
        // A gift that came as null is left out rather than drawn.
        var gifts = boss.gifts.Values.OfType<Gift>().ToList();
        // With two gifts, slots 0 and 1 are filled and 2 and 3 hidden; a fifth gift would get no
        // slot.
        for (var i = 0; i < _giftObjects.Count; i++)
        {
            _giftObjects[i].Visible = i < gifts.Count;
            if (i < gifts.Count)
                _giftObjects[i].SetUp(gifts[i]);
        }
    }

    /// <summary>A failed claim changes nothing, so it can be tried again.</summary>
    private async Task Claim()
    {
        // The local keeps the request and the later redraw on the same boss, even if SetUp
        // replaces the property meanwhile.
        if (boss is not { } claimed || !_bottomButton.Enabled)
            return;
        PlaySound("click");
        if (!await UIManager.Instance.WithSpinner(() => BossManager.Instance.ClaimRewards(claimed)))
            return;
        PlaySound("win");
        UIUtils.PopMessage(T("Rewarded video success"), () =>
        {
            // The grant has put a new player in the session, so Show reads the reward info afresh
            // here.
            Show(claimed);
            ClaimRewardEvent?.Invoke();
        });
    }
}
