using Microsoft.Extensions.Logging;
using Tolmex.Platform.Adverts;

namespace Tolmex.App.Shell.Ads;

/// <summary>
/// The first advert network: the interstitial when the lobby opens, the app-open advert over the loading screen, and the
/// rewarded video of the shop's free chips. Interstitials and app-open adverts are only for players without membership.
/// </summary>
public sealed class AdManager : Singleton<AdManager>
{
    public AdOffer? interstitialAd;
    public AdOffer? rewardedAd;
    public AdOffer? appOpenAd;

    /// <summary>The network has finished its initialization.</summary>
    public bool isReady;

    /// <summary>The app-open advert was closed, failed to show or could not be shown.</summary>
    public bool appOpenAdShowed;

    private Scope? _setUp;
    private Task<bool>? _rewardedLoad;

    public AdManager() => Width = Height = Length.Fill;

    private static IAdNetwork Network => TolmexApp.Instance.Platform.Ads;
    private static DeploymentSettings Deployment => TolmexApp.Instance.Options.Deployment;

    /// <summary>
    /// Starts the network anew. A held app-open advert is dropped too, or a loading that asks for none would wait for
    /// an advert that nobody shows.
    /// </summary>
    public void SetUp()
    {
        Session.Instance.lastInterstitialTime = Now;
        (isReady, appOpenAdShowed, appOpenAd) = (false, false, null);
        var scope = Scope.Renew(ref _setUp);
        if (!Deployment.AdsEnabled)
        {
            isReady = true;
            return;
        }
        scope.Run(async () =>
        {
            await Network.InitializeAsync().InLaterFrame();
            isReady = true;
        });
    }

    /// <summary>Whether this build shows app-open adverts at all; without them nothing waits for one.</summary>
    public static bool OffersAppOpenAds => Deployment.AdsEnabled && Deployment.AppOpenAdsEnabled;

    public bool IsReady() => isReady;

    public bool AppOpenAdShowed() => appOpenAdShowed;

    public bool HasInterstitial() => interstitialAd is not null;

    public bool HasAppOpenAd() => appOpenAd is not null;

    public bool HasRewardedVideo() => rewardedAd is not null;

    public void LoadInterstitialIfNeeded()
    {
        if (interstitialAd is not null || !InterstitialTimeoutPassed())
            return;
        Run(async () => interstitialAd = await LoadAsync(AdFormat.Interstitial) ?? interstitialAd);
    }

    public void ShowInterstitialIfNeeded()
    {
        if (!InterstitialTimeoutPassed())
            return;
        if (interstitialAd is not { } advert || !advert.CanShow(Now))
        {
            Stage.Log.LogInformation("Interstitial ad is not ready yet.");
            return;
        }

        // Gone at once, so that nothing shows it twice.
        interstitialAd = null;
        Session.Instance.lastInterstitialTime = Now;
        _ = AdvertPanel.Show(this, advert);
    }

    /// <summary>Replaces any loaded rewarded advert, and answers whether a new one has loaded.</summary>
    public Task<bool> LoadRewardedVideo()
    {
        rewardedAd = null;
        return _rewardedLoad = Scope.Start(async () => (rewardedAd = await LoadAsync(AdFormat.Rewarded)) is not null);
    }

    /// <summary>Loads a rewarded advert when the player has a free video left and none is loaded; none when it does not.</summary>
    public Task<bool>? LoadRewardedVideoIfNeeded() =>
        Session.Instance.player?.HasAnyRewardedVideo(Config, Now) == true && rewardedAd is null && _rewardedLoad is not { IsCompleted: false }
            ? LoadRewardedVideo()
            : null;

    /// <summary>
    /// Answers true once the player has watched the advert to its reward, and false at once when none can be shown. An
    /// advert closed before its reward answers false, and the next one is loaded in its place.
    /// </summary>
    public Task<bool> ShowRewardedVideo() => Scope.Start(async () =>
    {
        var advert = rewardedAd;
        rewardedAd = null;
        if (advert is null || !advert.CanShow(Now))
            return false;
        if (await AdvertPanel.Show(this, advert))
            return true;
        _ = LoadRewardedVideo();
        return false;
    });

    /// <summary>Replaces any loaded app-open advert, and shows the new one as soon as it has loaded.</summary>
    public void LoadAppOpenAd()
    {
        appOpenAd = null;
        if (!OffersAppOpenAds)
            return;
        Run(async () =>
        {
            if (await LoadAsync(AdFormat.AppOpen) is not { } advert)
                return;
            appOpenAd = advert;
            ShowAppOpenAd();
        });
    }

    /// <summary>An advert that cannot be shown counts as shown, so that nothing waits for it.</summary>
    public void ShowAppOpenAd()
    {
        if (appOpenAd is not { } advert)
        {
            Stage.Log.LogInformation("App open ad is not ready yet.");
            return;
        }
        if (!advert.CanShow(Now))
        {
            Stage.Log.LogInformation("The app open ad can no longer be shown.");
            appOpenAdShowed = true;
            return;
        }
        Run(async () =>
        {
            await AdvertPanel.Show(this, advert);
            appOpenAdShowed = true;
        });
    }

    private bool InterstitialTimeoutPassed() =>
        (Now - Session.Instance.lastInterstitialTime).TotalSeconds > Config.interstitialTimeout;

    private async Task<AdOffer?> LoadAsync(AdFormat format)
    {
        if (!Deployment.AdsEnabled)
            return null;
        try
        {
            return await Network.LoadAsync(format, Now).InLaterFrame();
        }
        catch (AdUnavailableException failure)
        {
            Stage.Log.LogInformation("No {Format} advert: {Reason}", format, failure.Message);
            return null;
        }
    }
}
