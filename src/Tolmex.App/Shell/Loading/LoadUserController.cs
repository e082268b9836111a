using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Tolmex.App.Games.Table;
using Tolmex.App.Shell.Ads;
using Tolmex.App.Social;
using Tolmex.Platform;

namespace Tolmex.App.Shell.Loading;

using Settings = Tolmex.Rules.Records.Settings;

/// <summary>
/// Stands between sign-in and the lobby, and between every game and the lobby: reads everything the session holds, one
/// read after another, gives the app-open advert its chance, and then brings the lobby on.
/// </summary>
public sealed partial class LoadUserController : AppScene
{
    /// <summary>The reads before the steps: the server's state and the client's version.</summary>
    private const int ChecksBeforeSteps = 2;

    /// <summary>How long a cold start waits for an app-open advert that has not loaded.</summary>
    public const double AppOpenWaitSeconds = 10;

    private readonly Image _splashImage = new(PictureOf("splash")) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover };
    private readonly Image _gameImage = new() { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover };
    private readonly ProgressBarController _progressBar = new(width: 640, height: 18, showText: true) { Name = "Loading bar" };
    private readonly Label _text = new("", Theme.Type.Quiet with { Size = 13 });
    private readonly Label _userIDText = new("", Theme.Type.Small with { Shadow = true }) { Name = "ID text" };
    private readonly Label _sloganText = new("", Theme.Type.Heading with { Shadow = true }) { Name = "Slogan" };

    private HeldSceneLoad? _loadingOperation;
    private bool _downloadCompleted;
    private bool _setUpComplete;

    public LoadUserController()
    {
        Children.Add(SceneManagers());
        Add(_splashImage);
        Add(_gameImage);
        Add(new Image(PictureOf("logo")) { Width = 480, Height = 240, Anchor = Anchor.Top, Position = new(0, 96) });
        Add(new Column
        {
            Anchor = Anchor.Bottom,
            Position = new(0, -48),
            Gap = 14,
            Children = { _sloganText, new Row { Gap = 12, Children = { new LoadingDots(), _progressBar } }, _userIDText },
        });
        Add(new Node { Anchor = Anchor.BottomLeft, Position = new(16, -10), Children = { _text } });
    }

    public float Progress => _progressBar.Progress;

    /// <summary>The part of the bar that each of the backend reads fills: together the first half, however many there are.</summary>
    public float Span { get; private set; }
    public bool SetUpComplete => _setUpComplete;
    public string? FailedStep { get; private set; }

    private static Session Session => Session.Instance;
    private static bool InGameImageMode => Session.Instance.showGameImage;

    protected override void OnStart()
    {
        // Loading is for a signed-in user only.
        if (AuthenticationManager.Instance.user is null)
        {
            Stage.Scenes.Load(AppScenes.Start);
            return;
        }
        Run(RunSequence);
    }

    protected override void Update()
    {
        if (_loadingOperation is { } load)
        {
            load.Update();
            _progressBar.SetProgress(_downloadCompleted ? Math.Max(0.5f, load.Progress) : load.Progress);
        }
        else if (_setUpComplete && (!AdManager.Instance.HasAppOpenAd() || AdManager.Instance.AppOpenAdShowed()))
        {
            _loadingOperation = HeldSceneLoad.Start(AppScenes.Main);
        }
    }

    private async Task RunSequence()
    {
        _setUpComplete = false;
        _splashImage.Visible = _gameImage.Visible = _userIDText.Visible = _sloganText.Visible = false;
        if (InGameImageMode && BackgroundManager.Instance.GetSprite() is { } picture)
            (_gameImage.Picture, _gameImage.Visible) = (picture, true);
        else
            _splashImage.Visible = true;

        StartStore();
        var steps = Steps(GameCodes.All).ToList();
        Span = StepSpan(steps.Count);
        _downloadCompleted = false;
        _text.Text = AuthenticationManager.Instance.user?.UserID ?? "";
        _progressBar.SetProgress(0);
        if (!InGameImageMode)
        {
            if (MySettings.language == Settings.Language.UNDEFINED)
                Session.settings = SettingsManager.Instance.LoadFile();
            ShowSlogan();
        }

        try
        {
            if (!await CheckServer())
                return;
            foreach (var (index, step) in steps.Index())
            {
                var clock = Stopwatch.StartNew();
                FailedStep = step.Label;
                if (step.IsSkipped?.Invoke() != true)
                    await step.Load();
                Stage.Log.LogDebug("{Label} {Milliseconds} ms", step.Label, clock.ElapsedMilliseconds);
                _progressBar.SetProgress((index + ChecksBeforeSteps + 1) * Span);
            }
            FailedStep = null;
        }
        catch (Exception failure) when (IsBackendFailure(failure))
        {
            Stage.Log.LogInformation(failure, "Loading stopped at {Step}.", FailedStep);
            PopLoadAgain();
            return;
        }
        catch (Exception failure)
        {
            // A fault of the game is no network problem: it is named in the log with its stack, and said as it is.
            Stage.Log.LogError(failure, "Loading failed at {Step}.", FailedStep);
            PopStartAgain("Unknown error");
            return;
        }

        _downloadCompleted = true;
        if (!BackgroundManager.Instance.Choose(BackgroundManager.BackgroundID.MAIN))
            Stage.Log.LogInformation("The lobby's picture is missing.");
        if (WantsAppOpenAd() && !AdManager.Instance.HasAppOpenAd())
            await Delay(AppOpenWaitSeconds);
        _setUpComplete = true;
    }

    /// <summary>The part of the bar for each read, so that the last of <paramref name="stepCount"/> steps fills half of it.</summary>
    internal static float StepSpan(int stepCount) => 0.5f / (ChecksBeforeSteps + stepCount);

    /// <summary>Answers whether to go on: the server is open and takes this version of the client.</summary>
    private async Task<bool> CheckServer()
    {
        CFManager.Instance.SetLocation(CFManager.Location.ASIA_SOUTHEAST_1);
        var serverInfo = Session.serverInfo = await ServerInfoManager.Instance.GetServerInfoAsync();
        if (!serverInfo.isOn)
        {
            PopFinalMessage("The server is under maintenance");
            return false;
        }
        _progressBar.SetProgress(Span);
        CFManager.Instance.SetLocation(serverInfo.serverLocation == ServerInfo.ServerLocation.US_CENTRAL_1
            ? CFManager.Location.US_CENTRAL_1
            : CFManager.Location.ASIA_SOUTHEAST_1);

        FailedStep = "CheckVersionAsync:";
        if (!await VersionManager.Instance.CheckVersionAsync())
        {
            PopFinalMessage("Please upgrade");
            return false;
        }
        (Session.enterMode, Session.enterGameID) = (Session.EnterMode.RANDOM, "");
        _progressBar.SetProgress(2 * Span);
        return true;
    }

    /// <summary>Whether a failure came from the backend or the way to it, rather than from a fault of the game itself.</summary>
    private static bool IsBackendFailure(Exception failure) =>
        failure is CloudException or BackendException or TeamRefusalError or TimeoutException;

    private bool WantsAppOpenAd() => AdManager.OffersAppOpenAds && !InGameImageMode && Session.player?.IsVip(Now) == false;

    private void ShowSlogan()
    {
        TextManager.Instance.Refresh();
        (_sloganText.Text, _sloganText.Visible) = (T("Slogan"), true);
    }

    private void ShowIDText()
    {
        var playerID = Session.player?.playerID ?? "";
        _userIDText.Text = T("ID") + T(":") + playerID[..Math.Min(6, playerID.Length)];
        _userIDText.Visible = true;
    }

    private void PopFinalMessage(string key)
    {
        TextManager.Instance.Refresh();
        UIManager.Instance.HideSpinner();
        UIUtils.PopMessageWithoutClose(T(key));
    }

    // Closing it starts the app's start-up again; a connection that comes back meanwhile only loads again, since the server
    // was away and this is no new start.
    private void PopLoadAgain()
    {
        TextManager.Instance.Refresh();
        UIManager.Instance.HideSpinner();
        UIUtils.PopNetworkProblem(() => Stage.Scenes.Load(AppScenes.Start), instead: () => Stage.Scenes.Load(AppScenes.LoadUser));
    }

    // Closing it starts the app's start-up again.
    private void PopStartAgain(string key)
    {
        TextManager.Instance.Refresh();
        UIManager.Instance.HideSpinner();
        UIUtils.PopMessage(T(key), () => Stage.Scenes.Load(AppScenes.Start));
    }
}
