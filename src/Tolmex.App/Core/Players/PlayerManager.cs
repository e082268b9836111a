using Tolmex.Engine.Scenes;
using Tolmex.Rules.Records;

namespace Tolmex.App.Core;

/// <summary>Loads and saves the player, looks up others and claims rewards.</summary>
/// <remarks>
/// The reads that loading depends on raise a <see cref="CloudException"/>; the rest answer false or null. A save or claim
/// replaces the session's player before it completes, even when whoever asked is gone by then.
/// </remarks>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    /// <summary>The refusal of <see cref="SetPlayer"/> when another player has the name.</summary>
    public const int ERROR_NAME_EXIST = 1;

    /// <summary>The refusal of <see cref="SetPlayer"/> when the name is too long or has a character that does not show.</summary>
    public const int ERROR_NAME_INVALID = 2;

    /// <summary>Whether a failed save was the name's fault, so that the name in the session is the backend's again.</summary>
    public static bool IsNameRefusal(int error) => error is ERROR_NAME_EXIST or ERROR_NAME_INVALID;

    /// <summary>What to tell the player of a failed <see cref="SetPlayer"/> that sent this name.</summary>
    public static string GetSaveFailureText(int error, string name) => error switch
    {
        ERROR_NAME_EXIST => T("Name used message", name),
        ERROR_NAME_INVALID => T("Name invalid message"),
        _ => T("Network problem"),
    };

    private const string NoPlayer = "No player found";
    private const string NoUser = "User not found";

    /// <summary>The fill of the experience bar.</summary>
    public static float GetXPPercentage(Player player) =>
        player.rewardInfo is { xp: > 0, levelXP: > 0 } info ? (float)info.xp / info.levelXP : 0;

    /// <summary>The text key of a robot's name.</summary>
    public static string GetRobotName(string robotID) => RobotNames.ByID.GetValueOrDefault(robotID, "Robot");

    public Task<Player> GetPlayerAsync() => Cloud.GetAsync<Player>("m_getPlayer", refused: NoPlayer);

    /// <summary>The backend's copy of the player, which leaves the session's as it is; none on a failure.</summary>
    public Task<Player?> TryGetPlayerAsync() => Cloud.TryGetAsync<Player>("m_getPlayer");

    /// <summary>Replaces the session's player with the backend's. A failure leaves it as it was.</summary>
    public Task<bool> ReloadPlayer() => Cloud.TryUpdatePlayerAsync("m_getPlayer");

    public Task<Player?> GetFullPlayerAsync(string playerID) => Cloud.TryGetAsync<Player>("m_getFullPlayer", new { playerID });

    public Task<Player> ClearPlayerLocationAsync() => Cloud.GetAsync<Player>("m_clearPlayerLocation", refused: NoPlayer);

    /// <summary>A new player's settings start with the language chosen before sign-in.</summary>
    public Task<Settings> GetSettingsAsync() => Cloud.GetAsync<Settings>("m_getSettings", new { MySettings.language }, NoUser);

    /// <summary>Replaces the session's configuration.</summary>
    public Task<Configuration> GetConfigurationAsync() => Cloud.GetAsync<Configuration>(
        "m_getConfiguration", refused: NoUser, store: configuration => Session.Instance.configuration = configuration);

    public Task<List<Player>?> SearchPlayer(string name) => Cloud.TryGetAsync<List<Player>>("m_searchPlayer", new { name });

    /// <summary>Saves the editable fields. A refusal puts the backend's copy back into the session, and has a code.</summary>
    public Task<(bool Success, int Error)> SetPlayer(Player player) => Cloud.CallAsync("m_setPlayer", player, answer =>
    {
        Player? stored = null;
        if (!(answer.Success && answer.TryData(out stored)) && !(answer.Refused && answer.TryData("player", out stored)))
            return (false, 0);
        Session.Instance.player = stored;
        return (answer.Success, answer.Code);
    });

    public Task<bool> SetLastAskInfo(LastAskInfo lastAskInfo) => Cloud.TryUpdatePlayerAsync("m_setLastAskInfo", lastAskInfo);

    /// <summary>Answers the settings as stored, and leaves the session's alone.</summary>
    public Task<Settings?> SetSettings(Settings settings) => Cloud.TryGetAsync<Settings>("m_setSettings", settings);

    public Task<bool> SetChatInfoTime(ChatInfo.ChatType chatType, long time) =>
        Cloud.TryUpdatePlayerAsync("m_setChatInfoTime", new { chatType, time });

    public Task<Gift?> DrawRewardedVideoGift(string rewardedVideoID) =>
        ClaimGift("m_drawRewardedVideoGift", new { rewardedVideoID });

    /// <summary>Leaves what was granted in the session's bonuses.</summary>
    public async Task<bool> ClaimBonuses() => await Cloud.TryGetAsync<ClaimedBonuses>(
        "m_claimBonuses", store: claimed => (Session.Instance.bonuses, Session.Instance.player) = claimed) is not null;

    public Task<bool> ClaimRelief() => Cloud.TryUpdatePlayerAsync("m_claimRelief");

    public Task<Gift?> ClaimSignInBonus(int index) => ClaimGift("m_claimSignInBonus", new { index });

    public Task<bool> ClaimFreeVip() => Cloud.TryUpdatePlayerAsync("m_claimFreeVip");

    public Task<bool> DeletePlayer() => AuthenticationManager.Instance.Leave(() => Cloud.TryAsync("m_deletePlayer"));

    private static async Task<Gift?> ClaimGift(string name, object request) =>
        (await Cloud.TryGetAsync<ClaimedGift>(name, request, claimed => Session.Instance.player = claimed.player))?.gift;

    private sealed record ClaimedGift(Gift gift, Player player);

    private sealed record ClaimedBonuses(List<Bonus> bonuses, Player player);
}
