using Tolmex.App.Economy;
using Tolmex.App.Shell.SettingsScreens;

namespace Tolmex.App.Shell.Lobby;

// What greets the player half a second into each visit, and the lobby's messages and questions.
public sealed partial class MainController
{
    private Action? PopLanguagePanel =>
        () => SettingsOpeners.PopSelectLanguage(changed => Run(() => OnSettingsClosed(changed, saveFile: false)));

    // The windows of the reward features, made ready for the lobby to open; each fills its line when it comes.
    private Func<WindowController> CreatePromotionPanel => () => new Shop.AskPromotionPanelController();
    private Func<Bonus, WindowController> CreateBonusPanel => Rewards.RewardOpeners.CreateBonus;
    private static DeploymentSettings Deployment => TolmexApp.Instance.Options.Deployment;

    public bool HasPopped => _hasPopped;

    // The pop-up fell due while the purchase message was on show.
    private bool _isPopUpWaiting;

    /// <summary>Offers at most one thing, in this order; what has no window yet is passed over.</summary>
    public void PopAutomatically()
    {
        _isPopUpWaiting = _isTellingPurchase;
        if (_hasPopped || _isTellingPurchase || Session.Instance.player is not { } player)
            return;

        if (MySettings.language == Settings.Language.UNDEFINED)
        {
            PopOnce(PopLanguagePanel);
            return;
        }

        if (player.NeedRelief(Config, Now) && player.HasRelief(Config, Now))
            PopOnce(() => Run(ClaimRelief));
        else if (player.HasSignInBonus(Config, Now))
            PopOnce(PopSignInBonusPanel);
        else if (player.rewardInfo.hasBonuses)
            PopOnce(() => Run(ClaimBonuses));
        else if (!player.rateInfo.rated && Deployment.HasStorePage && IsRatingDue(player))
            PopOnce(AskRatingOnce);
        else if (player.CanAskPromotion(Config, Now))
            PopOnce(PopPromotionPanel);
    }

    /// <summary>Claims the relief at once and says how much it brings.</summary>
    public async Task ClaimRelief()
    {
        var claimed = await PlayerManager.Instance.ClaimRelief();
        UIManager.Instance.HideSpinner();
        string message;
        if (claimed)
        {
            PlaySound("small_win");
            message = T("Refill balance message", LongMoney(Me.GetReliefAmount(Config, Now)));
        }
        else
        {
            message = T("Relief failure");
        }

        PopMessage(message, UpdateUIs);
    }

    public void PopMessage(string message, Action? closed = null) => UIUtils.PopMessage(message, closed);

    public void PopNetworkProblem() => PopMessage(T("Network problem"));

    /// <summary>Asks whether to buy chips.</summary>
    public void PopNoEnoughChips()
    {
        UIUtils.AskMessage(T("Not enough chips message"), yes =>
        {
            if (yes)
                OpenShop(PurchaseMode.CHIPS);
        });
    }

    private void PopOnce(Action? show)
    {
        if (show is null)
            return;
        _hasPopped = true;
        show();
    }

    /// <summary>A failed claim shows nothing; the claimed bonuses are shown one after another, front first.</summary>
    private async Task ClaimBonuses()
    {
        if (await PlayerManager.Instance.ClaimBonuses())
            PopNextBonus();
    }

    private void PopNextBonus()
    {
        if (Session.Instance.bonuses is not [var bonus, ..])
            return;
        Session.Instance.bonuses.RemoveAt(0);
        PlaySound("win");
        var panel = UIUtils.PopPanel(CreateBonusPanel(bonus));
        panel.CloseEvent = () =>
        {
            UIUtils.ClosePanel(panel, PopNextBonus);
            UpdateUIs();
        };
    }

    /// <summary>Once closed, the offer is not made again until its time has passed.</summary>
    private void PopPromotionPanel()
    {
        // Without a pack for sale the window would stand empty, so the offer waits for a visit that has one.
        var offer = CreatePromotionPanel();
        if (offer is Shop.StoreOfferPanel { Offer.Visible: false })
            return;
        var panel = UIUtils.PopPanel(offer);
        panel.CloseEvent = () =>
        {
            UpdateUIs();
            UIUtils.ClosePanel(panel);
            _ = PlayerManager.Instance.SetLastAskInfo(new LastAskInfo { hasPromotionAsked = true });
        };
    }

    // The welcome-pack and free-membership offers stand ready; nothing in the lobby's sequence opens them.
    public void PopAskWelcomePackPanel() => PopOffer(new Shop.AskWelcomePackPanelController(), new LastAskInfo { hasWelcomePackAsked = true });

    public void PopAskFreeVipPanel() => PopOffer(new Shop.AskFreeVipPanelController(), new LastAskInfo { hasFreeVipAsked = true });

    /// <summary>Whatever the player did with the offer, it counts as asked.</summary>
    private void PopOffer(WindowController offer, LastAskInfo asked)
    {
        var panel = UIUtils.PopPanel(offer);
        panel.CloseEvent = () =>
        {
            UpdateUIs();
            UIUtils.ClosePanel(panel);
            _ = PlayerManager.Instance.SetLastAskInfo(asked);
        };
    }

    /// <summary>Once the run has lasted a while, and long after the last time the question was asked (or the install).</summary>
    private static bool IsRatingDue(Player player)
    {
        var startTime = Session.Instance.startTime;
        if ((Now - startTime).TotalSeconds <= Config.playBeforeRateTimeout)
            return false;
        var lastAsked = player.rateInfo.lastAskTime != 0 ? player.rateInfo.lastAskTime : player.rateInfo.installTime;
        return (Now - Utils.GetDateTime(lastAsked)).TotalSeconds > Config.rateTimeout;
    }

    private void AskRatingOnce()
    {
        Me.rateInfo.lastAskTime = NowMs;
        _ = PlayerManager.Instance.SetPlayer(Me);
        PopAskLike();
    }

    private void PopAskLike() => UIUtils.AskMessage(T("Do you like this game?"), yes =>
    {
        if (yes)
            UIUtils.ClosePanel(UIManager.Instance.AskPanel, PopAskRating);
    });

    private void PopAskRating() => UIUtils.AskMessage(T("Would you mind to rate us on the Store?"), yes =>
    {
        if (!yes)
            return;
        Me.rateInfo.rated = true;
        _ = PlayerManager.Instance.SetPlayer(Me);
        UIUtils.ClosePanel(UIManager.Instance.AskPanel, RatingManager.Instance.Open);
    });

    /// <summary>Copies a word about the game, with the store's address, for the player to pass on.</summary>
    public void ShareLink()
    {
        var title = T("Game name");
        RatingManager.Instance.Share(title, $"{title}\n\n{T("Just to share an interesting game that I found!")}");
    }

    // The subject names the app's own version, as the store shows it.
    public void EmailUs() =>
        RatingManager.Instance.Email(T("With brackets", T("Game name"), typeof(MainController).Assembly.GetName().Version?.ToString(3)), T("My suggestion is"));

    private void PopAskEmail() => AskThen("Would you mind to tell us how we could improve this app?", EmailUs);

    private void PopAskPrivacy() =>
        AskThen("Would you like to see the privacy policy?", OpenPrivacyPolicy);

    private static void OpenPrivacyPolicy()
    {
        if (Deployment.HasPrivacyPage)
            LinkManager.Instance.OpenPrivacyPolicy();
        else
            UIUtils.PopPanel(new PrivacyPolicyPanel());
    }

    private void PopAskLink() =>
        AskThen("Do you want to see more apps from our company?", () => LinkManager.Instance.Open(Deployment.MoreGameUrl));

    /// <summary>The link opens once the question has closed, so that a message about it is not closed with it.</summary>
    private static void AskThen(string question, Action onYes) => UIUtils.AskMessage(T(question), yes =>
    {
        if (yes)
            UIUtils.ClosePanel(UIManager.Instance.AskPanel, onYes);
    });
}
