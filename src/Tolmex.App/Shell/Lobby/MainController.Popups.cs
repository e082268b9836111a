namespace Tolmex.App.Shell.Lobby;

// What greets the player half a second into each visit, and the lobby's messages and questions.
public sealed partial class MainController
{
    private Action? PopLanguagePanel => null;
    private Action? PopPromotionPanel => null;
    private Action<Bonus>? PopBonusPanel => null;
    private Action? OpenStorePage => null;

    public bool HasPopped => _hasPopped;

    /// <summary>Offers at most one thing, in this order; what has no window yet is passed over.</summary>
    public void PopAutomatically()
    {
        if (_hasPopped || Session.Instance.player is not { } player)
            return;

        if (MySettings.language == Settings.Language.UNDEFINED)
        {
            PopOnce(PopLanguagePanel);
            return;
        }

        if (player.NeedRelief(Config, Now) && player.HasRelief(Config, Now))
            PopOnce(() => Run(ClaimRelief));
        else if (player.HasSignInBonus(Now) && PopSignInBonusPanel is not null)
            PopOnce(PopSignInBonusPanel);
        else if (player.rewardInfo.hasBonuses && PopBonusPanel is not null)
            PopOnce(() => Run(ClaimBonuses));
        else if (!player.rateInfo.rated && IsRatingDue(player) && OpenStorePage is not null)
            PopOnce(AskRatingOnce);
        else if (player.CanAskPromotion(Config, Now) && PopPromotionPanel is not null)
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

    /// <summary>Asks whether to buy chips; without a shop it only says that the chips are short.</summary>
    public void PopNoEnoughChips()
    {
        if (PopPurchasePanel is not { } shop)
        {
            PopMessage(T("Not enough chips"));
            return;
        }

        UIUtils.AskMessage(T("Not enough chips message"), yes =>
        {
            if (yes)
                shop(PurchaseMode.CHIPS);
        });
    }

    private void PopOnce(Action? show)
    {
        if (show is null)
            return;
        _hasPopped = true;
        show();
    }

    private async Task ClaimBonuses()
    {
        if (!await PlayerManager.Instance.ClaimBonuses() || Session.Instance.bonuses.Count == 0)
            return;
        var bonus = Session.Instance.bonuses[0];
        Session.Instance.bonuses.RemoveAt(0);
        PopBonusPanel?.Invoke(bonus);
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
        OpenStorePage?.Invoke();
    });
}
