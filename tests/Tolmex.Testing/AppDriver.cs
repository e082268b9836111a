using Tolmex.App.Core;
using Tolmex.Art;
using Tolmex.Backend.Storage;
using Tolmex.Engine.Audio;
using Tolmex.Rules.Records;

namespace Tolmex.Testing;

/// <summary>The whole app without a window. Apps that share a <see cref="TestWorld"/> share its backend and its frames.</summary>
public sealed class AppDriver : StageDriver
{
    private readonly TolmexApp _app;
    private readonly bool _ownsWorld;

    /// <summary>An app with a backend of its own, which runs the hourly tournaments of only the games named.</summary>
    public AppDriver(bool localDealer = false, IReadOnlyCollection<string>? tournaments = null)
        : this(new TestWorld(options => options with { TournamentGames = tournaments ?? [] }), localDealer: localDealer) => _ownsWorld = true;

    /// <param name="dataFolder">That of an earlier app, to start again on the same device.</param>
    /// <param name="platform">Replaces services of the device, such as its adverts.</param>
    public AppDriver(
        TestWorld world,
        string? dataFolder = null,
        bool localDealer = false,
        Func<PlatformServices, PlatformServices>? platform = null,
        DeploymentSettings? deployment = null)
        : base(world.Clock, seed: world.Apps.Count + 1)
    {
        World = world;
        DataFolder = dataFolder ?? world.NewDeviceFolder();
        Network = new(world.CreateClient(DataFolder), Clock);
        var mixer = new AudioMixer(Sounds.Open);
        mixer.Played += Played.Add;
        var services = new PlatformServices(Network, mixer);
        _app = TolmexApp.Install(Stage, platform?.Invoke(services) ?? services, new()
        {
            DataFolder = DataFolder,
            LocalDealer = localDealer,
            Deployment = deployment ?? new(),
        });
        world.Apps.Add(this);
    }

    public TestWorld World { get; }
    public string DataFolder { get; }
    public FaultyBackend Network { get; }

    /// <summary>The name of every sound played so far.</summary>
    public List<string> Played { get; } = [];

    public Player Me => Do(() => Shorthands.Me);

    public override void Step() => World.Step();

    /// <summary>Opens the first scene, as the desktop host does.</summary>
    public void Start() => Do(_app.Start);

    /// <summary>Signs in the remembered user or a new guest, and loads the player into an empty scene.</summary>
    public void SignIn(Settings.Language language = Settings.Language.ENGLISH)
    {
        Do(() => BackendManager.Instance.SetUp());
        WaitUntil(() => BackendManager.Instance.IsReady());
        Do(() => AuthenticationManager.Instance.SetUp());
        WaitUntil(() => AuthenticationManager.Instance.IsReady());
        if (!Do(() => AuthenticationManager.Instance.HasSignedIn()))
            Await(() => AuthenticationManager.Instance.SignInByAnonymous());
        ShowEmptyScene(Await(() => PlayerManager.Instance.GetPlayerAsync()), language);
    }

    /// <summary>
    /// A new app signed in as a guest of that name, whose gift of the day counts as claimed on the server too, so that no
    /// calendar pops up over the windows.
    /// </summary>
    public static AppDriver SignedInAs(TestWorld world, string name)
    {
        var app = new AppDriver(world);
        app.SignIn();
        var today = app.Do(() => Shorthands.NowMs);
        app.Arrange((_, me) => (me.name, me.rewardInfo.lastSignInBonusTime) = (name, today));
        return app;
    }

    /// <summary>An empty scene with this player in the session, for widgets that need no backend.</summary>
    public void ShowEmptyScene(Player player, Settings.Language language = Settings.Language.ENGLISH)
    {
        Do(() => (Session.Instance.player, Session.Instance.settings.language) = (player, language));
        Stage.Scenes.Load("Empty", () => new AppScene());
        Wait(0.1);
    }

    /// <summary>Changes the signed-in player on the backend (money through the wallet) and reloads the session's.</summary>
    public void Arrange(Action<Transaction, Player> change)
    {
        var playerID = Me.playerID;
        World.Backend.Store.WriteAsync(tx => change(tx, tx.Players.Get(playerID))).GetAwaiter().GetResult();
        Await(() => PlayerManager.Instance.ReloadPlayer());
    }

    public override void Dispose()
    {
        if (!World.Apps.Remove(this))
            return;
        base.Dispose();
        TestWorld.Stop(Network);
        if (_ownsWorld)
            World.Dispose();
    }
}
