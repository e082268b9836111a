/*
 * Checks when adverts are loaded, shown and counted as watched, with FakeAdNetwork in place of the
 * platform's own. Most tests launch the app, go through the guest sign-in and then ask the advert
 * manager what it holds, while the network's Loads list shows what was requested. Rewarded videos
 * are started without awaiting them, because the test has to wait and close the advert while the
 * call is pending. The second network is tested through AdDisplay with a FakeAdNetwork of its own.
 */
using Tolmex.App.Shell.Ads;
using Tolmex.Platform.Adverts;

namespace Tolmex.App.Tests.Shell;

public sealed class AdvertTests : ShellTest
{
    private readonly FakeAdNetwork _network = new();

    /// <summary>
    /// Start-up is finished at once for the shared field, so these tests never stall on it. The
    /// test of the second network makes its own and leaves it unstarted at first.
    /// </summary>
    public AdvertTests() => _network.Initialized.SetResult();

    [Fact]
    public void After_a_new_start_a_loading_that_asks_for_no_advert_does_not_wait_for_the_old_one()
    {
        using var app = Launch(platform: FakeAdNetwork.Use(_network));
        SignInAsGuest(app);
        Assert.Equal([AdFormat.AppOpen], _network.Loads);

        app.Do(() => app.Stage.Scenes.Load(AppScenes.Start));
        WaitForScene(app, AppScenes.LoadUser);
        // With this set, the next loading asks for no app open advert. Five seconds to reach the
        // main scene is too short for one that still waits.
        app.Do(() => Session.Instance.showGameImage = true);
        app.Do(() => app.Stage.Scenes.Load(AppScenes.LoadUser));
        WaitForScene(app, AppScenes.Main, seconds: 5);
        Assert.False(Ads(app).HasAppOpenAd());
    }

    [Fact]
    public void An_app_open_advert_that_can_no_longer_be_shown_counts_as_shown()
    {
        // The offer expires at the time of loading plus this span, so it is already a second too
        // old on arrival.
        _network.Lifetime = TimeSpan.FromSeconds(-1);
        using var app = Launch(platform: FakeAdNetwork.Use(_network));
        WaitForScene(app, AppScenes.Login);
        app.Click("English");
        app.Click("Guest");
        WaitForScene(app, AppScenes.Main);
        // Both must hold: an expired advert is reported as present and as shown, which lets the
        // loading go on without it.
        Assert.True(Ads(app).HasAppOpenAd() && Ads(app).AppOpenAdShowed());
        Assert.False(app.Sees("Advert"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_build_without_app_open_adverts_never_waits_for_one(bool adverts, bool appOpenAdverts)
    {
        // The two rows switch off all adverts, then only the app open kind. Either one must keep
        // the network from being asked at all.
        using var app = Launch(platform: FakeAdNetwork.Use(_network), deployment: new() { AdsEnabled = adverts, AppOpenAdsEnabled = appOpenAdverts });
        WaitForScene(app, AppScenes.Login);
        app.Click("English");
        app.Click("Guest");
        WaitForScene(app, AppScenes.Main, seconds: 3);
        Assert.Empty(_network.Loads);
    }

    [Fact]
    public void A_rewarded_video_pays_only_when_watched_to_its_end_and_one_closed_early_is_replaced()
    {
        using var app = Launch(platform: FakeAdNetwork.Use(_network));
        SignInAsGuest(app);
        Assert.False(app.Await(() => Ads(app).ShowRewardedVideo()), "Nothing was loaded.");
        Assert.True(app.Await(() => Ads(app).LoadRewardedVideo()));

        var early = app.Do(() => Ads(app).ShowRewardedVideo());
        app.Wait(2);
        // The fake's rewarded advert lasts 5 seconds, so after 2 about 3 are left. The text may
        // still be one second behind.
        Assert.Contains(app.Texts, text => text is "Reward in 3 s" or "Reward in 4 s");
        app.Click("Close advert");
        // Closing early ends the call with false and fetches a new video without being asked.
        app.WaitUntil(() => early.IsCompleted && Ads(app).HasRewardedVideo());
        Assert.False(app.Await(() => early));

        var watched = app.Do(() => Ads(app).ShowRewardedVideo());
        // A little over the 5 seconds, so that the video has surely reached its end.
        app.Wait(5.1);
        app.Click("Close advert");
        Assert.True(app.Await(() => watched));
        Assert.False(Ads(app).HasRewardedVideo());
        // One load was asked for above and one replaced the video closed early. The video watched
        // to its end is not replaced.
        Assert.Equal(2, _network.Loads.Count(format => format == AdFormat.Rewarded));
    }

    [Fact]
    public void The_second_network_reports_true_only_for_a_video_watched_to_its_end()
    {
        var second = new FakeAdNetwork();
        using var app = new AppDriver(World, platform: FakeAdNetwork.Use(second));
        var display = app.Show(() => new AdDisplay());
        Assert.False(app.Await(() => display.ShowRewardedVideo(AdDisplay.RewardedVideo.MINI_GAME)), "Not started yet.");
        // The placement is noted even when there is no video to show.
        Assert.Equal("M_RW", display.LastPlacement);

        second.Initialized.SetResult();
        // Gives the display a few frames to notice that the network has started.
        app.Wait(0.1);
        var skipped = app.Do(() => display.ShowRewardedVideo(AdDisplay.RewardedVideo.TREASURE));
        app.Click("Close advert");
        Assert.False(app.Await(() => skipped));
        var watched = app.Do(() => display.ShowRewardedVideo(AdDisplay.RewardedVideo.TREASURE));
        app.Wait(5.1);
        app.Click("Close advert");
        Assert.True(app.Await(() => watched));
        Assert.Equal("T_RW", display.LastPlacement);
    }

    [Fact]
    public void An_interstitial_loads_and_shows_only_once_its_time_out_has_passed_strictly()
    {
        using var app = Launch(platform: FakeAdNetwork.Use(_network));
        SignInAsGuest(app);
        var timeout = TimeSpan.FromSeconds(app.Do(() => Shorthands.Config.interstitialTimeout));
        // Moves the last interstitial back so that exactly the given time has passed since it.
        void Elapsed(TimeSpan since) => app.Do(() => Session.Instance.lastInterstitialTime = Shorthands.Now - since);

        Elapsed(timeout);
        app.Do(() => Ads(app).LoadInterstitialIfNeeded());
        app.Wait(0.2);
        Assert.False(Ads(app).HasInterstitial());

        Elapsed(timeout + TimeSpan.FromMilliseconds(1));
        app.Do(() => Ads(app).LoadInterstitialIfNeeded());
        app.WaitUntil(() => Ads(app).HasInterstitial());
        app.Do(() => Ads(app).ShowInterstitialIfNeeded());
        app.Click("Close advert");
        // Having just shown one starts the time-out again, so this request loads nothing and the
        // count stays at 1.
        app.Do(() => Ads(app).LoadInterstitialIfNeeded());
        app.Wait(0.2);
        Assert.False(Ads(app).HasInterstitial());
        Assert.Equal(1, _network.Loads.Count(format => format == AdFormat.Interstitial));
    }
}
