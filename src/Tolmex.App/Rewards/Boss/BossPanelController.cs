namespace Tolmex.App.Rewards;

/// <summary>The team's daily boss: the bosses with the way into the fight, the members' results, and the rewards.</summary>
public sealed class BossPanelController : TabbedWindow<BossPanelController.Mode>
{
    public BossPanelController()
        : base(T("Super Banker"))
    {
    }

    public enum Mode { Info, Result, Reward, Rule }

    public Action<Boss>? EnterEvent;

    public Node? ShownPage { get; private set; }

    /// <summary>Opens on the bosses, and draws the shown tab again once the session's bosses are read afresh.</summary>
    public void SetUp()
    {
        Refresh(Mode.Info);
        SyncBosses();
    }

    // One read at a time: the information tab asks again whenever its boss may have moved on.
    private void SyncBosses()
    {
        if (_syncing)
            return;
        _syncing = true;
        Run(async () =>
        {
            try
            {
                await BossManager.Instance.SyncBosses();
            }
            catch (CloudException)
            {
                (ShownPage as BossInfoPanelController)?.AskAgain();
                return;
            }
            finally
            {
                _syncing = false;
            }
            Refresh(SelectedTab);
        });
    }

    private bool _syncing;

    public void OnCloseButton() => OnClose();

    protected override Node CreatePage(Mode tab)
    {
        switch (tab)
        {
            case Mode.Reward:
                var reward = new BossRewardPanelController();
                reward.SetUp();
                reward.ClaimRewardEvent = () => Refresh(Mode.Reward);
                return ShownPage = reward;
            case Mode.Result:
                var result = new BossResultPanelController();
                result.SetUp();
                return ShownPage = result;
            case Mode.Info:
                var info = new BossInfoPanelController();
                info.SetUp();
                info.EnterEvent = boss => EnterEvent?.Invoke(boss);
                info.StaleEvent = SyncBosses;
                return ShownPage = info;
            default:
                return ShownPage = new Node();
        }
    }

    private void Refresh(Mode mode)
    {
        SetTabs((Mode.Info, T("Super Banker")), (Mode.Result, T("Results")), (Mode.Reward, T("Rewards")));
        ShowTab(mode);
        ShowRedDot(Mode.Reward, Session.Instance.player is not null && BossSessions.HasRewards);
    }
}
