using Tolmex.App.Shell.Ads;

namespace Tolmex.App.Shell.Start;

using Settings = Tolmex.Rules.Records.Settings;

/// <summary>
/// The first scene of every run: brings up adverts, the backend and authentication one after another, then signs in
/// or goes on to loading. A step that never ends does not hold the player for ever.
/// </summary>
public sealed class StartController : AppScene
{
    /// <summary>How long the adverts may take before the game goes on without them.</summary>
    public const double AdvertWaitSeconds = 10;

    /// <summary>How long the backend or authentication may take before the player is told.</summary>
    public const double ServiceWaitSeconds = 30;

    private readonly Label _statusText = new("", Theme.Type.Quiet with { Shadow = true });
    private double _stateSince;

    public StartController()
    {
        Add(new Image(PictureOf("splash")) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover });
        Add(new Image(PictureOf("logo")));
        Add(new Row
        {
            Anchor = Anchor.Bottom,
            Position = new(0, -56),
            Gap = 12,
            Children = { new LoadingDots(), _statusText },
        });
    }

    public enum State
    {
        NO_STATE,
        DELAY,
        GET_IOS_PERMISSION,
        SET_UP_AD_MANAGER,
        SET_UP_BACKEND_MANAGER,
        SET_UP_AUTHENTICATION_MANAGER,
        LOAD_SCENE,
        NETWORK_PROBLEM,
    }

    public State state { get; private set; }

    /// <summary>The next scene, once it is loading.</summary>
    public HeldSceneLoad? sceneOperation { get; private set; }

    protected override void OnStart()
    {
        state = State.NO_STATE;
        if (MySettings.language == Settings.Language.UNDEFINED)
            Session.Instance.settings = SettingsManager.Instance.LoadFile();
        TextManager.Instance.Refresh();
        _statusText.Text = T("Connecting");
        AdManager.Instance.SetUp();
        Enter(State.SET_UP_AD_MANAGER);
    }

    protected override void Update()
    {
        var waited = Stage.Time - _stateSince;
        switch (state)
        {
            case State.SET_UP_AD_MANAGER when AdManager.Instance.IsReady() || waited >= AdvertWaitSeconds:
                BackendManager.Instance.SetUp();
                Enter(State.SET_UP_BACKEND_MANAGER);
                break;
            case State.SET_UP_BACKEND_MANAGER when BackendManager.Instance.HasFailed || waited >= ServiceWaitSeconds:
            case State.SET_UP_AUTHENTICATION_MANAGER when waited >= ServiceWaitSeconds:
                PopNetworkProblem();
                break;
            case State.SET_UP_BACKEND_MANAGER when BackendManager.Instance.IsReady():
                AuthenticationManager.Instance.SetUp();
                Enter(State.SET_UP_AUTHENTICATION_MANAGER);
                break;
            case State.SET_UP_AUTHENTICATION_MANAGER when AuthenticationManager.Instance.IsReady():
                var next = AuthenticationManager.Instance.HasSignedIn() ? AppScenes.LoadUser : AppScenes.Login;
                sceneOperation = HeldSceneLoad.Start(next);
                Enter(State.LOAD_SCENE);
                break;
        }
        sceneOperation?.Update();
    }

    private void Enter(State next) => (state, _stateSince) = (next, Stage.Time);

    // Closing it starts everything again.
    private void PopNetworkProblem()
    {
        Enter(State.NETWORK_PROBLEM);
        _statusText.Text = "";
        UIUtils.PopMessage(T("Network problem"), () => Stage.Scenes.Load(AppScenes.Start));
    }
}
