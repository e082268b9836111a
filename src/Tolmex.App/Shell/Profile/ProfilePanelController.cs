/*
 * Shows the session's player as labels, a portrait and a progress bar, and swaps that page for the
 * item chooser while isEditingAvatar is set. Name and photo edits go through _edits, which carries
 * them over when the session's player is reloaded, and set hasChanged. UpdateUIs redraws
 * everything from the session, so handlers change state first and call it afterwards. Closing goes
 * through RaiseClose, which hands the edits over and then passes hasChanged to CloseEvent.
 */
using System.Globalization;

namespace Tolmex.App.Shell.Profile;

/// <summary>
/// The signed-in player's own profile: name, level, money, account and membership, and the looks they wear. Edits are made
/// on the session's player; the window saves nothing, and on closing reports whether anything changed. Deleting the
/// account and deleting items are the only calls it makes itself.
/// </summary>
public sealed partial class ProfilePanelController : WindowController
{
    /// <summary>
    /// The ID label shows at most this many characters of the player's ID.
    /// </summary>
    private const int CodeLength = 6;

    /// <summary>Whether anything of the session's player was edited since the window was shown.</summary>
    public new Action<bool>? CloseEvent;

    /// <summary>
    /// Chooses between the item page and the info page; it takes effect at the next UpdateUIs.
    /// </summary>
    public bool isEditingAvatar;
    public bool hasChanged;
    /// <summary>
    /// True while the name field is open. Redrawing, closing and hiding consult it, so whatever
    /// opens or shuts the field must keep it in step.
    /// </summary>
    public bool editing;

    private readonly ProfileEdits _edits = new();

    public ProfilePanelController()
        : base(T("Profile"))
    {
        BuildLayout();
        _edits.Clear(Session.Instance.player);
    }

    /// <summary>
    /// A missing user counts as a guest, just like an anonymous one.
    /// </summary>
    private static bool IsGuest => AuthenticationManager.Instance.user?.IsAnonymous ?? true;

    /// <summary>Refreshes everything. The lobby calls it before it shows the window.</summary>
    public void SetUp() => UpdateUIs();

    public void UpdateUIs()
    {
        UpdateTexts();
        UpdateImages();
        UpdateButtons();
        UpdateProgressBar();
        UpdatePanels();
        UpdateTitle();
    }

    public void OnEditButton()
    {
        PlaySound("click");
        // The field starts from the name on show, so ticking without typing keeps the same name.
        _nameInputField.Text = _nameText.Text;
        ShowNameField(true);
        _nameInputField.Focus();
        editing = true;
    }

    /// <summary>Ends the name edit; a name that is not blank is kept without its outer white space.</summary>
    public void OnTickButton()
    {
        PlaySound("click");
        ShowNameField(false);
        var name = _nameInputField.Text.Trim();
        // A blank name, such as three spaces, only shuts the field: the old name stays and
        // hasChanged is left alone.
        if (name != "" && Session.Instance.player is { } player)
        {
            _nameText.Text = name;
            _edits.SetName(player, name);
            hasChanged = true;
        }
        editing = false;
    }

    public void OnEditAvatarButton()
    {
        PlaySound("click");
        isEditingAvatar = !isEditingAvatar;
        UpdateUIs();
    }

    public void OnChangeButton()
    {
        PlaySound("click");
        isEditingAvatar = true;
        UpdateUIs();
    }

    public void OnCloseButton()
    {
        // An open name edit is committed before RaiseClose, so that hasChanged already counts it
        // when it is reported. OnTickButton plays the click itself, hence the else.
        if (editing)
            OnTickButton();
        else
            PlaySound("click");
        RaiseClose();
    }

    /// <summary>Closes without committing an open name edit.</summary>
    public void OnButton()
    {
        PlaySound("click");
        RaiseClose();
    }

    protected override void OnClose() => OnCloseButton();

    protected override void OnStart()
    {
        isEditingAvatar = false;
        StartItemPanel();
        UpdateUIs();
    }

    protected override void OnShown()
    {
        // Each showing starts with no change reported and no edit pending against the current
        // player.
        hasChanged = editing = false;
        _edits.Clear(Session.Instance.player);
    }

    // An opener that hides the window keeps an open name edit.
    protected override void OnHidden()
    {
        // OnTickButton clears editing, so a window closed through OnCloseButton does not commit
        // the name a second time here.
        if (editing && !Stage.IsQuitting)
            OnTickButton();
    }

    protected override void Update()
    {
        // The redraw happens only when CarryOver returns true, not at each Update.
        if (_edits.CarryOver(Session.Instance.player))
            UpdateUIs();
    }

    private void RaiseClose()
    {
        _edits.HandOver();
        // With a CloseEvent set, the window does not close itself; the handler has to do it.
        if (CloseEvent is null)
            UIUtils.ClosePanel(this);
        else
            CloseEvent(hasChanged);
    }

    private void ShowNameField(bool show)
    {
        _nameInputField.Visible = _tickButton.Visible = show;
        _nameText.Visible = _editButton.Visible = !show;
    }

    private void UpdateTexts()
    {
        // Without a player, or with an empty ID, the labels and the VIP button keep what they last
        // showed.
        if (Session.Instance.player is not { playerID: not "" } player)
            return;

        _idLabelText.Text = Caption("ID");
        // The length is capped because a range past the end of a string throws: "abcd" is shown
        // whole, "abcdefgh" as "abcdef".
        _idText.Text = player.playerID[..Math.Min(CodeLength, player.playerID.Length)];
        _walletLabelText.Text = Caption("Balance");
        _balanceText.Text = Money(player.balance);
        _diamondText.Text = Utils.FormatNumber(player.noOfDiamonds);
        _nameLabelText.Text = Caption("Name");
        _nameText.Text = player.name;
        _levelLabelText.Text = Caption("Level");
        _levelText.Text = player.level.ToString(CultureInfo.InvariantCulture);
        _accountTypeLabelText.Text = Caption("Account");
        // The order matters: an anonymous user reads as unregistered even if it has a display
        // name.
        _accountText.Text = AuthenticationManager.Instance.user switch
        {
            { IsAnonymous: true } => T("Unregistered"),
            { DisplayName: { } account } => T("Registered as", account),
            _ => T("Registered"),
        };
        _memberTypeLabelText.Text = Caption("Membership");
        var isVip = player.IsVip(Now);
        _memberText.Text = isVip ? MembershipText(player) : T("Basic");
        _upgradeVipButton.Visible = !isVip && ProfileFeatures.PopShop is not null;
        _userPhotoLabelText.Text = T("Use photo");
    }

    private static string Caption(string key) => T(key) + T(":");

    private static string MembershipText(Player player)
    {
        var tier = Economy.PurchaseManager.GetMembershipString(player.vipInfo.membership);
        // The expiry is shown in the time zone of the stage's clock. The invariant culture keeps
        // the slashes and colons as written, as in 2030/01/05 18:30:00, where another culture
        // could replace them.
        var expiry = TimeZoneInfo.ConvertTime(player.GetVipExpiredAtTime(), Stage.Current.Clock.LocalTimeZone);
        return T("With brackets", tier, T("VIP to", expiry.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture)));
    }

    private void UpdateImages()
    {
        _portrait.MedalGameTypeID = MySettings.GetGameTypeID();
        _portrait.SetPlayer(Session.Instance.player);
    }

    private void UpdateButtons()
    {
        // Unlike IsGuest, this needs a user that is known to be anonymous; with no user the button
        // is hidden.
        _upgradeButton.Visible = AuthenticationManager.Instance.user?.IsAnonymous == true;
        _switchButton.Visible = true;

        // A record that arrives while the name is typed must not close the field.
        ShowNameField(editing);
        _userPhotoButton.SetOn(Session.Instance.player?.avatarMode == Player.AvatarMode.URL);
    }

    private void UpdateProgressBar()
    {
        if (Session.Instance.player is not { } player)
            return;
        _progressMask.SetProgress(PlayerManager.GetXPPercentage(player));
        _progressText.Text = $"{player.rewardInfo.xp}/{player.rewardInfo.levelXP}";
    }

    private void UpdatePanels()
    {
        _itemPage.Visible = isEditingAvatar;
        _infoPanel.Visible = !isEditingAvatar;
    }

    private void UpdateTitle() => SetTitle(T("Profile"));

    private void OnPhotoButton()
    {
        PlaySound("click");
        if (IsGuest)
        {
            UIUtils.PopMessage(T("Please register by social network"));
            return;
        }

        var player = Me;
        // The button toggles. Going back to INDEX passes the present pictureUrl on unchanged,
        // while going to URL fetches the picture's address from the signed-in account.
        if (player.avatarMode == Player.AvatarMode.URL)
            _edits.SetPhoto(player, Player.AvatarMode.INDEX, player.pictureUrl);
        else
            _edits.SetPhoto(player, Player.AvatarMode.URL, AuthenticationManager.Instance.GetPictureUrl());
        hasChanged = true;
        UpdateUIs();
    }

    private void OnUpgradeButton()
    {
        PlaySound("click");
        var linkPanel = UIUtils.PopPanel(new LinkController());
        // The link panel reports no result, so IsGuest is asked again: the reload runs only if the
        // account is registered by now.
        linkPanel.CloseEvent = () =>
        {
            UIUtils.ClosePanel(linkPanel);
            UpdateUIs();
            if (!IsGuest)
                Run(TellNameOthersSee);
        };
    }

    // Registering may give the player the registered name, which only the backend's copy has. The edits of this window
    // are carried over to the reloaded record, a name typed here included.
    private async Task TellNameOthersSee()
    {
        await UIManager.Instance.WithSpinner(PlayerManager.Instance.ReloadPlayer);
        // This must follow the awaited reload and precede the redraw and the message, which would
        // otherwise show the reloaded name instead of one typed here.
        _edits.CarryOver(Session.Instance.player);
        UpdateUIs();
        UIUtils.PopMessage(T("Name others see", Me.name));
    }

    private void OnUpgradeVipButton()
    {
        PlaySound("click");
        PopPurchase(ProfileFeatures.ShopPage.MEMBERSHIPS, Item.Type.AVATAR);
    }

    /// <summary>
    /// Without a shop this does nothing. The callback redraws both the profile and the item list,
    /// as a purchase can alter either.
    /// </summary>
    private void PopPurchase(ProfileFeatures.ShopPage page, Item.Type type) => ProfileFeatures.PopShop?.Invoke(page, type, () =>
    {
        UpdateUIs();
        RefreshItems();
    });

    private void OnSwitchButton()
    {
        PlaySound("click");
        // Guests get a second sentence, warning that their account is unregistered; for others
        // that argument is null.
        var question = Sentences(T("Do you confirm to logout?"), IsGuest ? T("Your account has not been registered") : null);
        UIUtils.AskMessage(question, yes =>
        {
            if (yes)
                SignOutToStart();
        });
    }

    private static void SignOutToStart()
    {
        // The session's settings are replaced before the start scene loads, so it does not begin
        // with those of the player who signed out.
        AuthenticationManager.Instance.SignOut();
        Session.Instance.settings = new();
        Stage.Current.Scenes.Load(AppScenes.Start);
    }
}
