/*
 * Checks the managers for bonuses, mini games and bosses as a signed-in player meets them, with a
 * test world behind them. Each test takes an AppDriver from SignedIn, calls a manager through
 * Await or Do, and looks at the answer or at the bosses held in Session.Instance. Failures come
 * from the driver's network, where Fails breaks calls and Rewrites swaps the text of an answer.
 */
using Tolmex.App.Rewards;
using Tolmex.App.Social;

namespace Tolmex.App.Tests.Rewards;

public sealed class RewardServiceTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void LoadingReadsTheCalendarTheShopTheCollectionAndThePrizes()
    {
        var app = SignedIn();
        Assert.Equal(7, app.Await(() => BonusManager.Instance.GetSignInBonusAsync()).bonus.Count);
        Assert.Equal(11, app.Await(() => BonusManager.Instance.GetInAppPurchaseInfoAsync()).diamondInfo.Count);
        Assert.Empty(app.Await(() => MiniGameManager.Instance.GetCollectCardInfoAsync()).collectCards);
        Assert.Equal(7, app.Await(() => MiniGameManager.Instance.GetMiniGamePrizesAsync()).Count);

        // From here every call fails. The calendar passes that on as a CloudException, while the
        // prizes turn it into an empty list.
        app.Network.Fails = _ => true;
        Assert.Equal("CF failure", Assert.Throws<CloudException>(() => app.Await(() => BonusManager.Instance.GetSignInBonusAsync())).Message);
        Assert.Empty(app.Await(() => MiniGameManager.Instance.GetMiniGamePrizesAsync()));
    }

    [Fact]
    public void BossesAreReadForTheTeamAndAPlayerWithoutOneKeepsWhatWasHeld()
    {
        var app = SignedIn();
        Assert.Throws<CloudException>(() => app.Await(async () =>
        {
            await BossManager.Instance.SyncBosses();
            return true;
        }));
        Assert.Null(app.Do(() => Session.Instance.currentBoss));

        var team = app.Await(() => TeamManager.Instance.CreateTeam("Bosses", "shield2", "shield-frame-gold-2", "background1", "pin3", "", 0));
        // SyncBosses threw while the player had no team, so the player is read again to pick up
        // the new one before the second try.
        app.Await(() => PlayerManager.Instance.ReloadPlayer());
        app.Await(async () =>
        {
            await BossManager.Instance.SyncBosses();
            return true;
        });

        var boss = app.Do(() => Session.Instance.currentBoss);
        // The null-conditional reads let a missing boss fail as a mismatch with the team and
        // today's date, not as a null reference.
        Assert.Equal((team.teamID, Utils.GetDateStringWithOffset(0, app.Clock.GetUtcNow())), (boss?.teamID, boss?.dateID));
        Assert.Null(app.Do(() => Session.Instance.nextBoss));
        Assert.False(app.Await(() => BossManager.Instance.ClaimRewards(boss!)));
    }

    [Theory]
    [InlineData("""{"success":true,"data":null}""", false)]
    [InlineData("""{"success":true}""", false)]
    [InlineData("""{"success":true,"data":"boss"}""", true)]
    [InlineData("""{"success":true,"data":[1]}""", true)]
    public void A_boss_answer_without_data_is_no_boss_and_one_that_cannot_be_read_keeps_both_bosses(string answer, bool unreadable)
    {
        var app = SignedIn();
        app.Await(() => TeamManager.Instance.CreateTeam("Bosses", "shield2", "shield-frame-gold-2", "background1", "pin3", "", 0));
        app.Await(() => PlayerManager.Instance.ReloadPlayer());
        // Two marked bosses are put in the session first, so that Same can tell a boss left alone
        // from one read anew.
        var (current, next) = (new Boss { dateID = "today" }, new Boss { dateID = "tomorrow" });
        app.Do(() => (Session.Instance.currentBoss, Session.Instance.nextBoss) = (current, next));

        app.Network.Rewrites = (name, real) => name == "m_getBoss" ? answer : real;
        Action sync = () => app.Await(async () =>
        {
            await BossManager.Instance.SyncBosses();
            return true;
        });

        // Null or missing data clears the current boss, while a string or an array ends in a parse
        // error and leaves it. The next boss stays in both cases.
        if (unreadable)
        {
            Assert.Equal(CloudException.ParseError, Assert.Throws<CloudException>(sync).Message);
            Assert.Same(current, app.Do(() => Session.Instance.currentBoss));
        }
        else
        {
            sync();
            Assert.Null(app.Do(() => Session.Instance.currentBoss));
        }
        Assert.Same(next, app.Do(() => Session.Instance.nextBoss));
    }

    private AppDriver SignedIn()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        return app;
    }
}
