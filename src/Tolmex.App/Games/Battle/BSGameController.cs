/*
 * Runs the battle scene from opening to the end message. The constructor builds the widgets,
 * OnStart creates the manager and fills the step tables, and OpenAsync loads the battle and offers
 * the choice of game. From then on Update, once a frame, hands a Ready game to OnGameReady, which
 * looks up the handler for the present clientState and gameType. Handlers animate over many frames
 * while the state is NoState, then set the state that starts the next step, so control passes from
 * step to step through clientState.
 */
using Tolmex.App.Shell.Lobby;
using Tolmex.Rules.Battle;
using ClientState = Tolmex.Rules.Battle.BSClientSession.ClientState;
using Type = Tolmex.Rules.Records.BSGame.Type;

namespace Tolmex.App.Games.Battle;

/// <summary>
/// The team's boss of the day fought in rounds of dice, card war, blackjack and hi-lo. The manager decides every round; a
/// step machine that runs each frame hands the chosen game's steps to its handlers, which animate what the manager left.
/// </summary>
public partial class BSGameController : AppScene
{
    private readonly Dictionary<BSGame.State, Action> stateActions = [];
    /// <summary>
    /// One table for each kind of step, keyed by game. Dice and card war have no entry for drawing
    /// more, because a single draw decides them.
    /// </summary>
    private readonly Dictionary<Type, Action> resetActions = [];
    private readonly Dictionary<Type, Action> setUpActions = [];
    private readonly Dictionary<Type, Action> drawActions = [];
    private readonly Dictionary<Type, Action> drawMoreActions = [];
    private readonly bool online;
    private Boss? boss;

    public BSGameController()
        : this(online: true)
    {
    }

    /// <param name="online">False plays the local boss on this computer.</param>
    protected BSGameController(bool online)
    {
        this.online = online;
        BuildBoard();
    }

    /// <summary>None until the scene has opened with a player.</summary>
    public BSManager? manager { get; private set; }

    /// <summary>
    /// Throws rather than returning null, so handlers need a loaded battle; code that can run
    /// earlier tests manager?.game itself.
    /// </summary>
    private BSGame Game => manager?.game ?? throw new InvalidOperationException("No battle is loaded.");

    private BSClientSession Client => manager?.clientSession ?? throw new InvalidOperationException("No battle is loaded.");

    private BSPlayerSession PlayerSide => Game.playerSession;

    private BSPlayerSession BossSide => Game.bossSession;

    protected override void OnStart()
    {
        if (Session.Instance.player is null)
        {
            if (online)
                Stage.Scenes.Load(AppScenes.Start);
            else
                Session.Instance.player = Player.CreateHuman(Stage.Random);
            return;
        }

        // Comes before the rest, since OpenAsync reaches the manager through a property that
        // throws while it is null.
        manager = Add<BSManager>(online ? new BSOnlineManager() : new BSOfflineManager());
        ClearUIs();
        SetUpStateActions();
        SetUpQuitMenu();
        UpdateGameLabel();
        Run(OpenAsync);
    }

    protected override void Update()
    {
        if (manager?.game is not { } game)
            return;
        // Ready is the one state with a handler. In any other, no step runs and Quit is kept open.
        if (stateActions.TryGetValue(game.state, out var action))
            action();
        else
            EnableQuitButton(true);
    }

    private async Task OpenAsync()
    {
        boss = Session.Instance.currentBoss;
        UIManager.Instance.ShowSpinner();
        try
        {
            // Without a boss there is no battle to load, which is the same to the player as a battle that cannot be.
            if (boss is null)
                throw new CloudException(CloudException.ParseError);
            await Manager.GetGameAsync(boss.dateID, boss.teamID);
        }
        catch (CloudException)
        {
            UIManager.Instance.HideSpinner();
            UIUtils.PopMessage(T("Network problem message"), () => Stage.Scenes.Load(AppScenes.Main));
            return;
        }

        // Becomes true when the battle turns out to be over already; its message then takes the
        // place of the game panel.
        var hasShownEnd = false;
        if (await Manager.HandleUnfinishedGame())
            hasShownEnd = PopMessageIfEnd();
        else
            UIUtils.PopMessage(T("Network problem message"), () => Stage.Scenes.Load(AppScenes.Main));

        UIManager.Instance.HideSpinner();
        (Client.gameType, Client.clientState) = (Type.Dice, ClientState.NoState);
        // NoState, set just above, keeps the step machine idle until a game is chosen in the
        // panel.
        UpdatePlayerAndCoins(false);
        AudioManager.Instance.PlayBackgroundMusic("game_background_1");
        if (!hasShownEnd)
            PopSelectGamePanel();
    }

    private BSManager Manager => manager ?? throw new InvalidOperationException("The scene has not opened.");

    private void SetUpStateActions()
    {
        stateActions[BSGame.State.Ready] = OnGameReady;
        foreach (var type in Enum.GetValues<Type>())
            resetActions[type] = ResetUIs;
        (setUpActions[Type.Dice], drawActions[Type.Dice]) = (OnDiceSetUp, OnDiceDraw);
        (setUpActions[Type.CardWar], drawActions[Type.CardWar]) = (OnCardWarSetUp, OnCardWarDraw);
        (setUpActions[Type.Blackjack], drawActions[Type.Blackjack]) = (OnBlackjackSetUp, OnBlackjackDraw);
        drawMoreActions[Type.Blackjack] = OnBlackjackDrawMore;
        (setUpActions[Type.HiLo], drawActions[Type.HiLo]) = (OnHiLoSetUp, OnHiLoDraw);
        drawMoreActions[Type.HiLo] = OnHiLoDrawMore;
    }

    private void OnGameReady()
    {
        var client = Client;
        // A game runs Reset, SetUp, Draw, perhaps DrawMore, then SetUp again or ShowResult.
        // NoState has no case, so frames pass without effect while a handler animates or the
        // player thinks.
        switch (client.clientState)
        {
            case ClientState.Reset:
                RunStep(resetActions, ClientState.SetUp);
                break;
            case ClientState.SetUp:
                RunStep(setUpActions, ClientState.NoState);
                break;
            case ClientState.Draw:
                RunStep(drawActions, ClientState.NoState);
                break;
            case ClientState.DrawMore:
                RunStep(drawMoreActions, ClientState.NoState);
                break;
            case ClientState.ShowResult:
                ResetUIs();
                UpdatePlayerAndCoins(false);
                PopMessageIfEnd();
                client.clientState = ClientState.NoState;
                break;
        }
    }

    private void RunStep(Dictionary<Type, Action> table, ClientState next)
    {
        if (!table.TryGetValue(Client.gameType, out var handler))
            return;
        handler();
        // Written after the handler, so a state the handler sets before returning is lost. The
        // asynchronous ones set theirs after a wait; ResetUIs sets none and relies on SetUp being
        // passed here.
        Client.clientState = next;
    }

    private void PopSelectGamePanel()
    {
        UIUtils.PopPanel(selectGamePanel, keep: true);
        selectGamePanel.SetUp();
        // Choosing a game queues Reset, which clears the last game's widgets a frame before the
        // new set-up, and switches automatic play off.
        selectGamePanel.GameSelectEvent = type =>
        {
            UpdatePlayerAndCoins(true);
            (Client.gameType, Client.clientState, Client.robotOn) = (type, ClientState.Reset, false);
            UpdateGameLabel();
            UIUtils.ClosePanel(selectGamePanel);
        };
    }

    private bool PopMessageIfEnd()
    {
        // The boss is checked first, so the player is told of a victory if both should be out.
        if (Game.IsBossDead())
        {
            PlaySound("win");
            UIUtils.PopMessage(T("Defeated boss message"), () => Stage.Scenes.Load(AppScenes.LoadUser));
            return true;
        }
        if (Game.IsPlayerDead())
        {
            PlaySound("failure");
            UIUtils.PopMessage(T("No coins"), () => Stage.Scenes.Load(AppScenes.LoadUser));
            return true;
        }
        return false;
    }

    private void UpdateGameLabel()
    {
        var type = (int)(manager?.clientSession.gameType ?? Type.Dice);
        gameLabel.Text = type switch
        {
            0 => T("Dice"),
            1 => T("Card War"),
            2 => T("Blackjack"),
            3 => T("Hi Lo"),
            _ => "",
        };
        gameBoard.Picture = type is >= 0 and <= 3 ? PictureOf($"battle-board-{BoardNames[type]}") : null;
    }

    /// <summary>
    /// The order must match the numbers of Type used in UpdateGameLabel: 1 gives "Card War" and the
    /// card-war board.
    /// </summary>
    private static readonly string[] BoardNames = ["dice", "card-war", "blackjack", "hi-lo"];
}
