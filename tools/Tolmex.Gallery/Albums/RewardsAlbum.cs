/*
 * Photographs the reward windows of one signed-in player, from the sign-in calendar to a beaten
 * boss. Shoot drives a single AppDriver from top to bottom: it arranges player or backend state,
 * opens a panel with the local Open, saves pictures with the local Shoot, and closes the panel
 * before the next. The order matters, because state carries over: the balance forced down for the
 * relief window, the jewels and the team all stay in place for the later shots. Clicks find their
 * targets by name, so the panels must already be open and settled when they come.
 */
using Tolmex.App.Core;
using Tolmex.App.Rewards;
using Tolmex.App.UiKit;
using Tolmex.Art;
using Tolmex.Engine;
using Tolmex.Engine.Widgets;
using Tolmex.Rules;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>The sign-in calendar, a chest, relief, a level bonus, the lucky draw and a whole treasure hunt.</summary>
internal sealed class RewardsAlbum : Album
{
    /// <summary>
    /// Inside this method the name Shoot means the local function that takes a picture name, which
    /// hides the override itself.
    /// </summary>
    public override void Shoot(Camera camera)
    {
        using var app = new AppDriver();
        app.SignIn(camera.Language);
        // The last bonus is put 30 hours before the start time, at index 2. This has to happen
        // before the sign-in bonus is fetched below, because the session keeps the fetched answer
        // and the calendar is opened after that.
        app.Arrange((_, me) => (me.rewardInfo.lastSignInBonusTime, me.rewardInfo.lastSignInBonusIndex) =
            (Utils.GetEpoch(StageDriver.StartTime.AddHours(-30)), 2));
        app.Do(() => Session.Instance.signInBonusInfo = app.Await(() => BonusManager.Instance.GetSignInBonusAsync()));
        app.Do(() => Session.Instance.miniGamePrizes = app.Await(() => MiniGameManager.Instance.GetMiniGamePrizesAsync()));
        app.Show(() => new Image(Pictures.Find("main")));
        // The picture was added last, so the UI manager is raised again; otherwise the backdrop
        // could cover the panels.
        app.Do(() => UIManager.Instance.BringToFront());

        var calendar = Open(() => new SignInBonusPanelController(), panel => panel.SetUp());
        Shoot("sign-in");
        app.Do(() => UIUtils.ClosePanel(calendar));

        var chestGift = new Gift(Gift.Type.CHEST)
        {
            gifts = [new(Gift.Type.CHIP, chips: 50_000), new(Gift.Type.DIAMOND, noOfDiamonds: 10), new(Gift.Type.ITEM, itemID: "pin12")],
        };
        var chest = Open(() => new ChestPanelController(), panel => panel.SetUp(chestGift));
        // Together with the 0.6 in Open and the 0.6 in Shoot, the chest is pictured about 3.2
        // seconds after it pops up.
        app.Wait(2);
        Shoot("chest");
        app.Do(() => UIUtils.ClosePanel(chest));

        // Posts the difference rather than the target, so the balance ends at 500 whatever it was:
        // a balance of 20,000 gives a posting of -19,500.
        app.Arrange((tx, me) => tx.Wallet.Post(me.playerID, Tolmex.Backend.Accounts.Currency.Chips, 500 - me.balance, "gallery"));
        var relief = Open(() => new ReliefPanelController(), _ => { });
        Shoot("relief");
        app.Do(() => UIUtils.ClosePanel(relief));

        var bonus = Open(() => new BonusPanelController(), panel => panel.SetUp(new Bonus(Bonus.Type.LEVEL, 5, 0, ["pin3", "pin9"])));
        Shoot("level-bonus");
        app.Do(() => UIUtils.ClosePanel(bonus));

        var draw = Open(() => new GamePanelController(), panel => panel.SetUp());
        Shoot("lucky-draw");
        app.Click("Free draw");
        app.Wait(1);
        Shoot("lucky-draw-card");
        app.Click("Drawn card");
        app.Wait(1.5);
        Shoot("lucky-draw-turned");
        app.Click("Collect Prize");
        Shoot("lucky-draw-prize");
        app.Do(() => UIUtils.ClosePanel(draw));

        var hunt = Open(() => new TreasurePanelController(), panel => panel.SetUp());
        Shoot("treasure-type");
        app.Click("Small treasure");
        app.Wait(0.5);
        Shoot("treasure-prize");
        app.Click("Free hunt");
        app.Wait(0.5);
        app.Click("Chest 6");
        app.Wait(0.3);
        Shoot("treasure-game");
        app.Click("Chest 8");
        app.Wait(2.5);
        Shoot("treasure-all");
        app.Click("Treasure next");
        Shoot("treasure-result");
        app.Do(() => UIUtils.ClosePanel(hunt));

        app.Arrange((tx, me) =>
        {
            // A jewel the player already owns is skipped by the conflict clause instead of failing
            // the whole arrangement.
            foreach (var jewel in new[] { 0, 3, 5, 8, 11, 12, 17, 19, 26, 31, 38, 43 })
                tx.Execute("INSERT INTO jewels VALUES (@playerID, @jewel) ON CONFLICT DO NOTHING", new { me.playerID, jewel });
        });
        var jewels = Open(() => new WindowController(Shorthands.T("Collection")), window => window.Body.Add(new JewelPanelController(Shorthands.Me)));
        Shoot("collection-jewels");
        app.Do(() => UIUtils.ClosePanel(jewels));
        var cards = Open(() => new WindowController(Shorthands.T("Collection")), window => window.Body.Add(new CollectCardPanelController()));
        Shoot("collection-cards");
        app.Do(() => UIUtils.ClosePanel(cards));

        var team = app.Await(() => Tolmex.App.Social.TeamManager.Instance.CreateTeam(
            "Golden Lotus", "shield0", "shield-frame-gold-0", "background0", "pin0", "", 0));
        // The player is reloaded and the team put into the session by hand, so both are in place
        // before the bosses are synced and the boss window opens.
        app.Await(() => PlayerManager.Instance.ReloadPlayer());
        app.Do(() => Session.Instance.team = team);
        app.Await(async () =>
        {
            await BossManager.Instance.SyncBosses();
            return true;
        });
        var boss = Open(() => new BossPanelController(), panel => panel.SetUp());
        Shoot("boss-info");
        app.Do(() => boss.ShowTab(BossPanelController.Mode.Reward));
        Shoot("boss-rewards");
        app.Do(() => UIUtils.ClosePanel(boss));

        // Edits the session's own boss object, leaving no coins and one result of 7 for this
        // player, then saves that same object to the store, so app and backend agree that the boss
        // is beaten.
        var beaten = app.Do(() => Session.Instance.currentBoss!);
        (beaten.noOfCoins, beaten.results) = (0, new() { [app.Do(() => Shorthands.Me.playerID)] = 7 });
        // Blocks until the write is done, so the window opened next cannot run ahead of it.
        app.World.Backend.Store.WriteAsync(tx => Tolmex.Backend.Rewards.Bosses.Save(tx, beaten)).GetAwaiter().GetResult();
        boss = Open(() => new BossPanelController(), panel => panel.SetUp());
        Shoot("boss-beaten");
        app.Do(() => boss.ShowTab(BossPanelController.Mode.Result));
        Shoot("boss-results");
        app.Do(() => boss.ShowTab(BossPanelController.Mode.Reward));
        Shoot("boss-claim");

        T Open<T>(Func<T> create, Action<T> setUp)
            where T : Node
        {
            // Pops the panel first and sets it up afterwards, within one Do call, so no driver
            // wait falls between the two. The panel is returned because the caller needs it for
            // closing.
            var window = app.Do(() =>
            {
                var panel = UIUtils.PopPanel(create());
                setUp(panel);
                return panel;
            });
            app.Wait(0.6);
            return window;
        }

        void Shoot(string name)
        {
            // Waits again before saving, so pictures taken after a click also get time to settle,
            // not just those taken after Open.
            app.Wait(0.6);
            camera.Save(app, name);
        }
    }
}
