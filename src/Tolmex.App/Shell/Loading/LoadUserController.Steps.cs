using Tolmex.App.Economy;
using Tolmex.App.Games.Table;
using Tolmex.App.Rankings;
using Tolmex.App.Rewards;
using Tolmex.App.Shell.Ads;
using Tolmex.App.Social;

namespace Tolmex.App.Shell.Loading;

/// <summary>The reads after the server check, in their order.</summary>
public sealed partial class LoadUserController
{
    // The managers that only loading and the screens after it use, and that go with the scene.
    private static IEnumerable<Node> SceneManagers() =>
        [new BonusManager(), new TrophyManager(), new MiniGameManager(), new BossManager(), new TeamManager()];

    private static void StartStore() => PurchaseManager.Instance.SetUp();

    /// <summary>The reads, with a table scheme's read for each of <paramref name="games"/>.</summary>
    internal IEnumerable<LoadingStep> Steps(IEnumerable<string> games)
    {
        yield return new("Get Sign In Bonus:", async () => Session.signInBonusInfo = await BonusManager.Instance.GetSignInBonusAsync());
        yield return new("Get In App Purchase Info:", async () =>
            Session.inAppPurchaseInfo = await BonusManager.Instance.GetInAppPurchaseInfoAsync());
        yield return new("Get Player:", LoadPlayer);
        yield return new("Get Settings:", LoadSettings);
        yield return new("Get Trophy Info:", async () => Session.trophyInfo = await TrophyManager.Instance.GetTrophyInfoAsync(Me));
        yield return new("Get Collect Card Info:", async () =>
            Session.collectCardInfo = await MiniGameManager.Instance.GetCollectCardInfoAsync());
        yield return new("Get Configuration:", async () => await PlayerManager.Instance.GetConfigurationAsync());
        yield return new("Get Friend:", async () => await FriendManager.Instance.GetFriendsAsync(FriendManager.FriendType.FRIEND));
        yield return new("Get Friend request:", async () =>
            await FriendManager.Instance.GetFriendsAsync(FriendManager.FriendType.FRIEND_REQUEST));
        foreach (var code in games)
            yield return new("Get Table Scheme:", async () => Session.tableSchemes[code] = await TableSchemes.GetTableSchemesAsync(code));
        yield return new("Get Items:", async () => await ItemManager.Instance.GetAllItems());
        yield return new("Get Gift Item Info:", async () => Session.giftItemInfo = await ItemManager.Instance.GetGiftItemInfoAsync());
        yield return new("Get Mini Game Prize:", async () =>
            Session.miniGamePrizes = await MiniGameManager.Instance.GetMiniGamePrizesAsync());

        // Asked when they are reached, since the player is read only on the way.
        var hasNoTeam = () => Session.player?.teamID is null;
        yield return new("Get Bosses:", BossManager.Instance.SyncBosses, hasNoTeam);
        yield return new("Get Team:", async () => Session.team = await TeamManager.Instance.GetTeamAsync(Me.teamID), hasNoTeam);
    }

    private async Task LoadPlayer()
    {
        Session.player = await PlayerManager.Instance.GetPlayerAsync();
        if (!InGameImageMode)
            ShowIDText();
        Session.player = await PlayerManager.Instance.ClearPlayerLocationAsync();
        if (WantsAppOpenAd())
            AdManager.Instance.LoadAppOpenAd();

        // Nothing of a team read before, by this account or the one signed in earlier, may outlive leaving it.
        if (Session.player.teamID is null)
            (Session.team, Session.currentBoss, Session.nextBoss) = (null, null, null);
    }

    private async Task LoadSettings()
    {
        Session.settings = await PlayerManager.Instance.GetSettingsAsync();
        SettingsManager.Instance.SaveFile(Session.settings);
        ShowSlogan();
    }
}
