namespace Tolmex.App.Shell.Lobby;

/// <summary>
/// The lobby, to which every game returns by way of the loading scene: the player's top bar, the list of games or the
/// cities of the chosen one, the bottom menu of features, and the pop-up that greets the player.
/// </summary>
public sealed partial class MainController : AppScene
{
    private const float Interval = 5;

    private readonly Image _mainBackgroundImage = new(null) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover };
    private readonly MessageController _message = new() { Name = "Notice", Anchor = Anchor.Top };

    // The first check comes in the first frame.
    private float _timer = 10;
    private bool _hasPopped;

    // The purchase message has a flag of its own, so that it and the automatic pop-up never hide each other.
    private bool _hasToldPurchase;
    private bool _isTellingPurchase;
    private readonly Node _middle;

    public MainController()
    {
        // The lists stand in the middle of what the two bars leave, however tall the window.
        _middle = new Node
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Margin = new(0, TopBarController.BarHeight, 0, BottomMenu.BarHeight),
            Children =
            {
                new Column { Width = Length.Fill, Anchor = Anchor.Center, Gap = 40, Children = { _message, gameScrollView } },
                mainScrollView,
            },
        };
        bottomMenu.Anchor = Anchor.Bottom;
        Children.Add([_mainBackgroundImage, _middle, bottomMenu, topBar]);
    }

    public TopBarController topBar { get; } = new() { Anchor = Anchor.Top };

    // The record the top bar shows.
    private Player? _shownPlayer;
    public GameScrollViewController gameScrollView { get; } = new() { Visible = false };
    public MainScrollViewController mainScrollView { get; } = new() { Visible = false };
    public BottomMenu bottomMenu { get; } = new() { Visible = false };

    protected override void OnStart()
    {
        (_hasPopped, _hasToldPurchase, _isTellingPurchase, _isPopUpWaiting) = (false, false, false, false);
        if (Session.Instance.player is null)
        {
            Stage.Scenes.Load(AppScenes.Start);
            return;
        }

        StatusManager.Instance.AddStatusListener();
        SetUpNotificationManager();
        UpdateLevelManager();
        SetUpChat();
        AudioManager.Instance.PlayBackgroundMusic("main_background");
        SetUpStore();
        SetUpBackground();
        SetUpTopBar();
        SetUpGameScrollView();
        SetUpMainScrollView();
        UpdateUIs();
        Scope.After(0.5, PopAutomatically);
        SetUpAdverts();
    }

    protected override void Update()
    {
        if (_hasNewChat)
        {
            _hasNewChat = false;
            UpdateUIs();
        }

        // Every answer replaces the player whole, so a new record is what shows that the balance may have moved, whichever
        // window over the lobby brought it.
        if (!ReferenceEquals(Session.Instance.player, _shownPlayer))
            UpdatePlayer();

        _timer += (float)Stage.DeltaTime;
        if (_timer < Interval || Session.Instance.player is not { } player)
            return;

        if (player.noOfCoins < player.vipInfo.coinCapacity && Utils.IsFirstMinuteOfToday(1, Now))
            Run(SyncAndUpdatePlayer);
        _timer = 0;
    }

    protected override void OnDestroy()
    {
        CloseDownNotificationManager();
        CloseDownStore();
    }

    // Without the bottom bar, the list of games centres in all the room below the top bar.
    private void FitMiddle() =>
        _middle.Margin = new(0, TopBarController.BarHeight, 0, bottomMenu.Visible ? BottomMenu.BarHeight : 0);

    /// <summary>Shows everything that follows from the player and the settings, in the display language.</summary>
    public void UpdateUIs()
    {
        TextManager.Instance.Refresh();
        UpdatePlayer();
        gameScrollView.Visible = mainScrollView.Visible = false;
        if (MySettings.gameType == Settings.GameType.UNDEFINED)
        {
            gameScrollView.Visible = true;
            gameScrollView.Refresh();
            _message.SetMessage(T("What to play"));
            bottomMenu.Visible = false;
            bottomMenu.HideRedDots();
            FitMiddle();
            return;
        }

        mainScrollView.Visible = true;
        mainScrollView.Refresh();
        bottomMenu.Visible = bottomMenu.HasButtons;
        FitMiddle();
        bottomMenu.Refresh();
        _message.Visible = false;
    }

    /// <summary>Refreshes the top bar alone.</summary>
    public void UpdatePlayer()
    {
        if ((_shownPlayer = Session.Instance.player) is { } player)
            topBar.Show(player);
    }

    /// <summary>Reloads the player. A failure keeps what is shown, and the next check may try again.</summary>
    public async Task SyncAndUpdatePlayer()
    {
        try
        {
            Session.Instance.player = await PlayerManager.Instance.GetPlayerAsync();
        }
        catch (CloudException)
        {
            return;
        }

        UpdatePlayer();
    }

    private void SetUpBackground()
    {
        // Loading has chosen the lobby's picture; a lobby opened some other way chooses it itself.
        BackgroundManager.Instance.Choose(BackgroundManager.BackgroundID.MAIN);
        _mainBackgroundImage.Picture = BackgroundManager.Instance.GetSprite();
    }

    private void SetUpGameScrollView() => gameScrollView.GameSelectEvent = OnGameChosen;

    private void SetUpMainScrollView()
    {
        mainScrollView.GameSelectEvent = OnBackToGames;
        mainScrollView.TournamentSelectEvent = PopTournamentPanel;
        mainScrollView.BossSelectEvent = () => Run(PopBossPanel);
        mainScrollView.tournamentButton.Visible = true;
        mainScrollView.bossButton.Visible = true;
        foreach (var city in mainScrollView.cityButtons)
            city.Clicked = () => OnCityButton(city.cityIndex);
    }

    private void OnGameChosen()
    {
        UpdateLevelManager();
        UpdateUIs();
        Run(async () =>
        {
            if (await PlayerManager.Instance.SetSettings(MySettings) is null)
                PopNetworkProblem();
            else
                SettingsManager.Instance.SaveFile(MySettings);
        });
    }

    private void OnBackToGames()
    {
        SyncRankingResults();
        UpdateUIs();
    }
}
