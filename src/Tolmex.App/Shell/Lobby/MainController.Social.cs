using Tolmex.App.Shell.Ads;

namespace Tolmex.App.Shell.Lobby;

// The lobby's listeners: friend notifications, chat, the store, and the adverts.
public sealed partial class MainController
{
    private static bool HasNewTeamChatOf() => false;

    private static bool HasFriendRequests() => false;

    public bool HasNewTeamChat() => HasNewTeamChatOf();

    private void SetUpNotificationManager()
    {
    }

    private void CloseDownNotificationManager()
    {
    }

    private void SetUpChat()
    {
    }

    private void SetUpStore()
    {
    }

    /// <summary>Members see no interstitial; a rewarded video is made ready for everyone who has one left.</summary>
    private void SetUpAdverts()
    {
        var adverts = AdManager.Instance;
        if (!Me.IsVip(Now))
        {
            adverts.LoadInterstitialIfNeeded();
            adverts.ShowInterstitialIfNeeded();
        }

        _ = adverts.LoadRewardedVideoIfNeeded();
    }

    private static void SyncRankingResults()
    {
    }

    private Task PopBossPanel() => Task.CompletedTask;
}
