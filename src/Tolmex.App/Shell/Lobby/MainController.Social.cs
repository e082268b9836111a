using Tolmex.App.Economy;
using Tolmex.App.Rankings;
using Tolmex.App.Rewards;
using Tolmex.App.Shell.Ads;
using Tolmex.App.Social;
using Tolmex.App.Social.Friends;

namespace Tolmex.App.Shell.Lobby;

// The lobby's listeners: friend notifications, chat and the store; and the reads behind the team and tournament windows.
public sealed partial class MainController
{
    private const int TournamentResultsLevel = 15;

    private FriendNotificationCompanion? _friendNotifications;

    // The shop keeps its window here while it is open, so that a receipt does not talk over it.
    private Node? _purchasePanel;
    private bool _hasNewChat;

    /// <summary>Whether the player's team has written since the player last read its chat.</summary>
    public bool HasNewTeamChat() => HasNewTeamChatOf();

    private static bool HasNewTeamChatOf() =>
        Me is { teamID: not null, chatInfo: { } chatInfo } && chatInfo.lastTeamChatTime < ChatManager.Instance.GetLastTeamChatTime();

    private static bool HasFriendRequests() => FriendManager.Instance.friendRequests.Count > 0;

    // The same companion answers friend notifications at the tables.
    private void SetUpNotificationManager()
    {
        _ = NotificationManager.Instance;
        _friendNotifications = Add(new FriendNotificationCompanion());
    }

    private void CloseDownNotificationManager()
    {
        _friendNotifications?.Destroy();
        _friendNotifications = null;
    }

    private void SetUpChat()
    {
        if (string.IsNullOrEmpty(MySettings.chatRoomID))
        {
            MySettings.chatRoomID = ChatManager.INTERNATIONAL_ROOM;
            _ = PlayerManager.Instance.SetSettings(MySettings);
        }

        var chats = ChatManager.Instance;
        chats.SetUp(MySettings.chatRoomID);
        chats.SetUpTeamChats();

        // A room replays its lines on joining, and the lobby need not be redrawn for each of them.
        chats.ChatReceiveEvent = () => _hasNewChat = true;
    }

    private void SetUpStore()
    {
        PurchaseManager.Instance.SetUp();
        PurchaseManager.Instance.ReceiptVerifiedEvent = OnReceiptVerified;
    }

    /// <summary>The store outlives the lobby, and must not call into it once it is gone.</summary>
    private void CloseDownStore()
    {
        if (!Stage.IsQuitting && PurchaseManager.InstanceOrNull is { } store && store.ReceiptVerifiedEvent == OnReceiptVerified)
            store.ReceiptVerifiedEvent = null;
    }

    /// <summary>Once a visit, unless the shop or a message is open; a pop-up that fell due meanwhile follows its close.</summary>
    private void OnReceiptVerified()
    {
        if (_hasToldPurchase || UIUtils.IsOpen(UIManager.Instance.AskPanel) || UIUtils.IsOpen(_purchasePanel))
            return;
        (_hasToldPurchase, _isTellingPurchase) = (true, true);
        PopMessage(T("Purchase success"), () =>
        {
            _isTellingPurchase = false;
            UpdateUIs();
            if (_isPopUpWaiting)
                PopAutomatically();
        });
    }

    /// <summary>
    /// Members see no interstitial, nor does a player whom the server's absence sent back from a table; a rewarded video is
    /// made ready for everyone who has one left.
    /// </summary>
    private void SetUpAdverts()
    {
        var adverts = AdManager.Instance;
        var wasSentBack = Session.Instance.cameBackWithoutChoice;
        Session.Instance.cameBackWithoutChoice = false;
        if (!Me.IsVip(Now) && !wasSentBack)
        {
            adverts.LoadInterstitialIfNeeded();
            adverts.ShowInterstitialIfNeeded();
        }

        _ = adverts.LoadRewardedVideoIfNeeded();
    }

    private static void SyncRankingResults() => RankingManager.Instance.SyncRankingResults();

    /// <summary>Opens the daily boss's window for a player in a team, whose team is read first when the session lacks it.</summary>
    public async Task PopBossPanel()
    {
        Run(SyncBosses);
        if (Me.teamID is not { } teamID)
        {
            PopMessage(T("Team required"));
            return;
        }

        Session.Instance.team ??= await TeamManager.Instance.GetTeamAsync(teamID);
        if (Session.Instance.team is null)
        {
            PopNetworkProblem();
            return;
        }

        OpenBossPanel();
    }

    /// <summary>A failed refresh keeps the bosses known before.</summary>
    private static async Task SyncBosses()
    {
        try
        {
            await BossManager.Instance.SyncBosses();
        }
        catch (CloudException)
        {
        }
    }

    /// <summary>Shows the results of one game of the chosen game's tournament. A failed read says so.</summary>
    public async Task ViewTournamentResults(string? gameID)
    {
        List<PlayerResult> results;
        UIManager.Instance.ShowSpinner();
        try
        {
            results = await TournamentManager.Instance.GetPlayerResultAsync(MySettings.GetGameTypeID(), gameID ?? "");
        }
        catch (CloudException)
        {
            PopNetworkProblem();
            return;
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }

        PopResultPanel(results, TournamentResultsLevel);
    }

    /// <summary>Reloads the player and the team after the player has joined a team. A failed read says so.</summary>
    public async Task<bool> RefreshTeamAfterJoining()
    {
        UIManager.Instance.ShowSpinner();
        try
        {
            var player = Session.Instance.player = await PlayerManager.Instance.GetPlayerAsync();
            if (player.teamID is { } teamID)
                Session.Instance.team = await TeamManager.Instance.GetTeamAsync(teamID) ?? throw new CloudException(CloudException.CallFailed);
            else
                (Session.Instance.team, Session.Instance.currentBoss, Session.Instance.nextBoss) = (null, null, null);
            return true;
        }
        catch (CloudException)
        {
            PopNetworkProblem();
            return false;
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }
    }

    public void PopResultPanel(List<PlayerResult> results, int tableSchemeIndex)
    {
        results.Sort();
        var panel = UIUtils.PopPanel(new ResultPanelController());
        panel.SetUp(results, showDiamondAndTrophy: false, tableSchemeIndex, showSign: false);
        panel.CloseEvent = () => UIUtils.ClosePanel(panel);
    }
}
