/*
 * Ties the lobby's buttons to the windows they open and handles what the profile and settings
 * windows hand back. SetUpTopBar wires the top bar and the bottom menu, and most clicks then go
 * through OnToolButton, which looks the tag up in Openers. The same table decides which of those
 * buttons are offered, so a button and its window cannot disagree. The Pop properties only build
 * delegates, and nothing opens until one is invoked. Most windows are given UpdateUIs, so that the
 * lobby can redraw after they have changed the player.
 */
using Tolmex.App.Shell.Profile;
using Tolmex.App.Shell.SettingsScreens;
using Tolmex.App.Social;
using Tolmex.Art.Lobby;

namespace Tolmex.App.Shell.Lobby;

// The lobby's buttons and the windows they open. A button shows once its window exists: a feature that brings a window
// adds its opener to Openers below, and a tool of the bottom menu is listed in BottomTools in the order the menu shows it.
public sealed partial class MainController
{
    /// <summary>
    /// Buttons pass these tags as plain integers, counted from PROFILE = 0 to LINK = 16. A new tag
    /// put in the middle shifts the numbers of those after it.
    /// </summary>
    public enum ToolButton
    {
        PROFILE, GAME, SETTINGS, LEADERBOARD, PURCHASE, SHARE, EMAIL, RELIEF, SIGN_IN_BONUS, COLLECTION, FRIEND, RANKING,
        TREASURE, TEAM, CHAT, PRIVACY, LINK,
    }

    /// <summary>
    /// The array is static, so its lambdas can use only static members, which is why the team's red
    /// dot asks HasNewTeamChatOf and not the instance method. A tool without a last argument has no
    /// news to show.
    /// </summary>
    private static readonly LobbyTool[] BottomTools =
    [
        new(ToolButton.PURCHASE, "Shop", LobbyTool.Emoji("🛍"), () => Me.HasAnyRewardedVideo(Config, Now)),
        new(ToolButton.GAME, "Lucky Draw", LobbyTool.Emoji("🎴"), () => Me.HasFreeMiniGame(Config, Now)),
        new(ToolButton.TREASURE, "Treasure", LobbyTool.Emoji("🗝"), () => Me.HasFreeTreasure(Config, Now)),
        new(ToolButton.SIGN_IN_BONUS, "Sign-in bonus", () => CalendarPage.Of(LocalNow.Day), () => Me.HasSignInBonus(Config, Now)),
        new(ToolButton.RELIEF, "Relief", LobbyTool.Emoji("🛟"), () => Me.NeedRelief(Config, Now) && Me.HasRelief(Config, Now)),
        new(ToolButton.TEAM, "Team", LobbyTool.Emoji("🛡"), HasNewTeamChatOf),
        new(ToolButton.FRIEND, "Friends", LobbyTool.Emoji("🤝"), HasFriendRequests),
        new(ToolButton.RANKING, "Ranking", LobbyTool.Emoji("🏅")),
        new(ToolButton.LEADERBOARD, "Leaderboard", LobbyTool.Emoji("📊")),
        new(ToolButton.COLLECTION, "Collection", LobbyTool.Emoji("💎")),
    ];

    /// <summary>
    /// The calendar icon needs the day where the player is: 23:30 UTC on the 4th is already the 5th
    /// at UTC+2.
    /// </summary>
    private static DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(Now, Stage.Current.Clock.LocalTimeZone);

    // The windows that the lobby opens, one a line.
    private Action PopProfilePanel => () => ProfileOpeners.PopProfile(changed => Run(() => OnProfileClosed(changed)));
    /// <summary>
    /// OnSettingsClosed runs with its default here, so stored settings also go to the device's
    /// file.
    /// </summary>
    private Action PopSettingsPanel =>
        () => SettingsOpeners.PopSettings(OnSettingsType, changed => Run(() => OnSettingsClosed(changed)));
    private Action PopChatPanel => () => SocialOpeners.PopChat(player => PopOtherPlayerPanel(player), UpdateUIs);
    private Action PopGamePanel => () => Rewards.RewardOpeners.PopLuckyDraw(UpdateUIs);
    private Action PopTreasurePanel => () => Rewards.RewardOpeners.PopTreasure(UpdateUIs);
    private Action PopSignInBonusPanel => () => Rewards.RewardOpeners.PopSignInBonus(UpdateUIs);
    private Action PopReliefPanel => () => Rewards.RewardOpeners.PopRelief(UpdateUIs);
    private Action PopTeamPanel => () => Run(() => SocialOpeners.PopTeam(player => PopOtherPlayerPanel(player), PopOtherTeamPanel, UpdateUIs));
    private Action PopFriendPanel => () => SocialOpeners.PopFriends(JoinGame, UpdateUIs);
    private Action PopRankingPanel => () => Rankings.RankingOpeners.PopRanking(
        player => PopOtherPlayerPanel(player), team => PopOtherTeamPanel(team), UpdateUIs);
    private Action PopLeaderboardPanel => () => Rankings.RankingOpeners.PopLeaderboard(player => PopOtherPlayerPanel(player));
    private Action<Player> PopCollectionPanel => player => Rankings.RankingOpeners.PopCollection(player, UpdateUIs);
    /// <summary>
    /// The cast goes by number and not by name, so each PurchaseMode value must equal that of the
    /// shop tab it stands for. The window is returned so that OpenShop can keep it.
    /// </summary>
    private Func<PurchaseMode, Node> PopPurchasePanel =>
        mode => Shop.ShopOpeners.PopShop((Shop.PurchasePanelController.Mode)mode, closed: UpdateUIs);
    private Action PopVipBenefitPanel => () => Shop.ShopOpeners.PopVipBenefit(UpdateUIs);
    private Action PopTournamentPanel => () => Rankings.RankingOpeners.PopTournament(
        player => PopOtherPlayerPanel(player), game => Run(() => ViewTournamentResults(game.gameID)), game => EnterTournamentGame(game.gameID), UpdateUIs);
    /// <summary>
    /// PopBossPanel invokes this last, once it has made sure of the player's team. It has no tag,
    /// so OnToolButton cannot reach it.
    /// </summary>
    private Action OpenBossPanel => () => Rewards.RewardOpeners.PopBoss(UpdateUIs, boss => Rewards.RewardOpeners.EnterBattle(Stage, boss));
    /// <summary>
    /// Team and player windows lead to each other: a member opens PopOtherPlayerPanel, whose view
    /// event comes back here.
    /// </summary>
    private Action<Team> PopOtherTeamPanel => team => SocialOpeners.PopOtherTeam(team, player => PopOtherPlayerPanel(player));

    /// <summary>
    /// Built anew on each read, so the deployment settings are asked each time. Callers with
    /// several questions should read it once.
    /// </summary>
    private Dictionary<ToolButton, Action> Openers
    {
        get
        {
            var openers = new Dictionary<ToolButton, Action?>
            {
                [ToolButton.PROFILE] = PopProfilePanel,
                [ToolButton.SETTINGS] = PopSettingsPanel,
                [ToolButton.CHAT] = PopChatPanel,
                [ToolButton.GAME] = PopGamePanel,
                [ToolButton.TREASURE] = PopTreasurePanel,
                [ToolButton.SIGN_IN_BONUS] = PopSignInBonusPanel,
                [ToolButton.RELIEF] = PopReliefPanel,
                [ToolButton.TEAM] = PopTeamPanel,
                [ToolButton.FRIEND] = PopFriendPanel,
                [ToolButton.RANKING] = PopRankingPanel,
                [ToolButton.LEADERBOARD] = PopLeaderboardPanel,
                [ToolButton.COLLECTION] = () => PopCollectionPanel(Me),
                [ToolButton.PURCHASE] = () => OpenShop(PurchaseMode.CHIPS),
                [ToolButton.SHARE] = Deployment.HasStorePage ? ShareLink : null,
                [ToolButton.EMAIL] = Deployment.HasContactAddress ? PopAskEmail : null,
                [ToolButton.PRIVACY] = PopAskPrivacy,
                [ToolButton.LINK] = Deployment.HasMoreGames ? PopAskLink : null,
            };
            // Entries left null by the deployment settings are dropped, so that ContainsKey alone
            // tells whether a tool can be opened.
            return openers.Where(opener => opener.Value is not null).ToDictionary(opener => opener.Key, opener => opener.Value!);
        }
    }

    /// <summary>Opens the window of a tool; a tag without one plays the click and does nothing else.</summary>
    public void OnToolButton(int tag)
    {
        PlaySound("click");
        // An integer outside the enum, such as 99, still casts without an exception and simply
        // finds no entry.
        if (Openers.GetValueOrDefault((ToolButton)tag) is { } open)
            open();
    }

    private void SetUpTopBar()
    {
        var openers = Openers;
        topBar.ProfileButton.Clicked = () => OnToolButton((int)ToolButton.PROFILE);
        // Without an opener the profile button stays in view but takes no clicks, while the chat
        // and menu buttons disappear.
        topBar.ProfileButton.Interactive = openers.ContainsKey(ToolButton.PROFILE);
        topBar.ChatButton.Clicked = () => OnToolButton((int)ToolButton.CHAT);
        topBar.ChatButton.Visible = openers.ContainsKey(ToolButton.CHAT);
        topBar.MenuButton.Clicked = () => OnToolButton((int)ToolButton.SETTINGS);
        topBar.MenuButton.Visible = openers.ContainsKey(ToolButton.SETTINGS);
        // The membership window has no tag, so its button bypasses the table and is shown
        // unconditionally.
        topBar.VipButton.Clicked = PopVipBenefitPanel;
        topBar.VipButton.Visible = true;
        // Passing an action is also what makes a pill's plus visible.
        topBar.Chips.SetAddAction(() => OnAddButton(PurchaseMode.CHIPS));
        topBar.Coins.SetAddAction(() => OnAddButton(PurchaseMode.COINS));
        topBar.Diamonds.SetAddAction(() => OnAddButton(PurchaseMode.GEMS));
        // Filtering keeps the order of BottomTools.
        bottomMenu.SetTools(BottomTools.Where(tool => openers.ContainsKey(tool.Tag)));
        bottomMenu.ClickEvent = tag => OnToolButton((int)tag);
    }

    private void OnAddButton(PurchaseMode mode)
    {
        // The plus buttons are silent themselves. The click is not in OpenShop, because
        // OnToolButton has already played it on the way there.
        PlaySound("click");
        OpenShop(mode);
    }

    /// <summary>
    /// Open the shop through here: OnReceiptVerified checks the kept window and stays quiet while
    /// it is open.
    /// </summary>
    private void OpenShop(PurchaseMode mode) => _purchasePanel = PopPurchasePanel(mode);

    /// <summary>Another player's window, as the lists of players open it: from there the user may join them or see their team.</summary>
    public OtherPlayerPanelController PopOtherPlayerPanel(Player player)
    {
        var panel = UIUtils.PopPanel(new OtherPlayerPanelController());
        panel.SetUp(player, OtherPlayerPanelController.Mode.MAIN);
        panel.JoinEvent = JoinGame;
        panel.ViewEvent = team =>
        {
            // The player's window closes first, so the team's window does not stack on top of it.
            UIUtils.ClosePanel(panel);
            PopOtherTeamPanel(team);
        };
        return panel;
    }

    /// <summary>Saves what the profile changed. A name that another player has, or that cannot be a name, is refused, and the lobby says why.</summary>
    public async Task OnProfileClosed(bool hasChanged)
    {
        UpdateUIs();
        if (!hasChanged)
            return;

        // Read before the wait, so that a refusal names the name that was sent, whatever Me holds
        // by then.
        var name = Me.name;
        // Only a name refusal gets its own text, with the redraw left until that message closes.
        // Other failures are reported as a network problem.
        var (success, error) = await PlayerManager.Instance.SetPlayer(Me);
        if (success)
            UpdateUIs();
        else if (PlayerManager.IsNameRefusal(error))
            PopMessage(PlayerManager.GetSaveFailureText(error, name), UpdateUIs);
        else
            PopNetworkProblem();
    }

    /// <summary>Sends changed settings; the settings window keeps them on the device too once stored, the language chooser not.</summary>
    public async Task OnSettingsClosed(bool hasChanged, bool saveFile = true)
    {
        UpdateUIs();
        if (!hasChanged)
            return;

        // A null result means the settings were not stored. The file is written only after the
        // server has them, so a failed call leaves the device's copy as it was.
        if (await PlayerManager.Instance.SetSettings(MySettings) is null)
            PopNetworkProblem();
        else if (saveFile)
            SettingsManager.Instance.SaveFile(MySettings);
    }

    /// <summary>The actions of the settings window that lead out of the game.</summary>
    public void OnSettingsType(SettingsPanelController.Type type)
    {
        // Sharing acts at once, while the other three ask the player first. Other types do nothing
        // here.
        if (type == SettingsPanelController.Type.Share)
            ShareLink();
        else if (type == SettingsPanelController.Type.ContactUs)
            PopAskEmail();
        else if (type == SettingsPanelController.Type.Privacy)
            PopAskPrivacy();
        else if (type == SettingsPanelController.Type.MoreGames)
            PopAskLink();
    }

    /// <summary>The shop's tabs that the lobby opens directly.</summary>
    private enum PurchaseMode { CHIPS = 0, COINS = 1, GEMS = 5 }
}
