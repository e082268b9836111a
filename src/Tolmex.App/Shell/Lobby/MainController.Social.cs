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

    private void SetUpAdverts()
    {
    }

    private static void SyncRankingResults()
    {
    }

    private Task PopBossPanel() => Task.CompletedTask;
}
