namespace Tolmex.App.Rewards;

/// <summary>How the lobby opens the reward windows. Each closes its window, then calls back so the lobby can refresh.</summary>
public static class RewardOpeners
{
    public static void PopSignInBonus(Action closed) => Pop(new SignInBonusPanelController(), panel => panel.SetUp(), closed);

    public static void PopRelief(Action closed) => Pop(new ReliefPanelController(), _ => { }, closed);

    public static WindowController CreateBonus(Bonus bonus)
    {
        var panel = new BonusPanelController();
        panel.SetUp(bonus);
        return panel;
    }

    public static void PopLuckyDraw(Action closed) => Pop(new GamePanelController(), panel => panel.SetUp(), closed);

    public static void PopTreasure(Action closed) => Pop(new TreasurePanelController(), panel => panel.SetUp(), closed);

    /// <param name="enter">Takes the boss to fight, with the window still open.</param>
    public static void PopBoss(Action closed, Action<Boss> enter) =>
        Pop(new BossPanelController(), panel => panel.SetUp(), closed).EnterEvent = enter;

    /// <summary>Loads the battle against the boss shown, which the battle reads from the session.</summary>
    public static void EnterBattle(Stage stage, Boss boss)
    {
        if (!stage.Scenes.IsRegistered(AppScenes.BossBattle))
            return;
        Session.Instance.currentBoss = boss;
        stage.Scenes.Load(AppScenes.BossBattle);
    }

    private static T Pop<T>(T panel, Action<T> setUp, Action closed)
        where T : WindowController
    {
        UIUtils.PopPanel(panel);
        setUp(panel);
        panel.CloseEvent = () => UIUtils.ClosePanel(panel, closed);
        return panel;
    }
}
