using Microsoft.Extensions.Logging;
using Tolmex.Platform.Adverts;

namespace Tolmex.App.Shell.Ads;

/// <summary>The second advert network: rewarded videos by placement, for the free draws of the mini games.</summary>
public sealed class AdDisplay : MonoSingleton<AdDisplay>
{
    public const string DIAMOND_REWARDED_VIDEO_PLACEMENT = "D_RW";
    public const string MINI_GAME_REWARDED_VIDEO_PLACEMENT = "M_RW";
    public const string TREASURE_REWARDED_VIDEO_PLACEMENT = "T_RW";

    public string DEFAULT_REWARDED_VIDEO_PLACEMENT = "rewardedVideo";
    public string CHIP_REWARDED_VIDEO_PLACEMENT = "C_RW";

    private bool _isInitialized;

    public AdDisplay() => Width = Height = Length.Fill;

    public enum RewardedVideo { CHIP, DIAMOND, MINI_GAME, TREASURE }

    /// <summary>The placement that was asked for last.</summary>
    public string? LastPlacement { get; private set; }

    public string GetPlacement(RewardedVideo rewardedVideo) => rewardedVideo switch
    {
        RewardedVideo.CHIP => CHIP_REWARDED_VIDEO_PLACEMENT,
        RewardedVideo.DIAMOND => DIAMOND_REWARDED_VIDEO_PLACEMENT,
        RewardedVideo.MINI_GAME => MINI_GAME_REWARDED_VIDEO_PLACEMENT,
        RewardedVideo.TREASURE => TREASURE_REWARDED_VIDEO_PLACEMENT,
        _ => DEFAULT_REWARDED_VIDEO_PLACEMENT,
    };

    /// <summary>True only when the video ran to its end; false at once before the network has started.</summary>
    public Task<bool> ShowRewardedVideo(RewardedVideo rewardedVideo) => Scope.Start(async () =>
    {
        LastPlacement = GetPlacement(rewardedVideo);
        if (!_isInitialized)
            return false;
        try
        {
            var advert = await TolmexApp.Instance.Platform.Ads.LoadAsync(AdFormat.Rewarded, Now).InLaterFrame();
            // Over the scene and its windows, as the first network's adverts are.
            return advert.CanShow(Now) && await AdvertPanel.Show(AdManager.Instance, advert);
        }
        catch (AdUnavailableException failure)
        {
            Stage.Log.LogInformation("No video for {Placement}: {Reason}", LastPlacement, failure.Message);
            return false;
        }
    });

    protected override void Init()
    {
        if (!TolmexApp.Instance.Options.Deployment.AdsEnabled)
            return;
        Run(async () =>
        {
            await TolmexApp.Instance.Platform.Ads.InitializeAsync().InLaterFrame();
            _isInitialized = true;
        });
    }
}
