using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

/// <summary>
/// The table of every game. Each state of a round runs as a routine in the <see cref="Phase"/> scope, which ends when the
/// table moves on, so no time-out, animation or late answer can act on a state that it was not meant for.
/// </summary>
public abstract partial class TableScene<TGame, TSeat> : AppScene
    where TGame : TableGame<TSeat>
    where TSeat : PlayerSession, new()
{
    private const int Retries = 3;

    private readonly Watchdog _watchdog = new();
    private readonly RobotMode _robot = new();
    private readonly Joining _joining;
    private readonly Betting _betting;
    private readonly Leaving _leaving;
    private readonly Comparing _compare;
    private Scope? _table;
    private Scope? _phase;
    private (long RoundID, TableGame.State State)? _shownPhase;

    protected TableScene(TableManager<TGame> manager)
    {
        Manager = Add(manager);
        Add(_messages);
        (_joining, _betting, _leaving, _compare) = (new(this), new(this, this), new(this), new(this));
        BuildTable();
    }

    public TableManager<TGame> Manager { get; }

    /// <summary>The linked table, for code that runs while there is one. Online, each snapshot is a new record.</summary>
    protected TGame Game => Manager.game ?? throw new InvalidOperationException("No table is linked.");

    protected TSeat? UserSeat => Manager.game?.playerSessions.ElementAtOrDefault(Manager.GetUserIndex());

    protected TableConfiguration Limits { get; private set; } = new();

    /// <summary>Lives as long as the table stays in its present state.</summary>
    protected Scope Phase => _phase ?? Scope;

    /// <summary>Lives as long as the scene stays at its present table.</summary>
    private Scope Table => _table ?? Scope;

    private Banking Banking => Manager.Rules.Banking;

    private bool IsTournament => Manager.game?.competitionType == TableGame.CompetitionType.TOURNAMENT;

    private bool UserHasPlace => Manager.UserIsOnTable() || Manager.UserIsInQueue();

    private SeatRequest UserTurn => new(Game.gameID, Manager.GetUserIndex(), Game.roundID);

    /// <summary>Takes the game's own cards, bets and banners off the cloth.</summary>
    protected abstract void ResetGameUIs();

    protected override void OnStart()
    {
        if (Session.Instance.player is null)
        {
            Stage.Scenes.Load(AppScenes.Start);
            return;
        }

        // The table's notices, such as a seat given up, must not hide behind a window that happens to be open.
        UIManager.Instance.Notices.Add(_banner);

        // A player may watch a table for long without touching anything; the rest of the app lets the screen sleep.
        Stage.Host.KeepScreenAwake(true);
        AudioManager.Instance.PlayBackgroundMusic($"game_background_{Session.Instance.tableSchemeID % 2}");
        Children.Add(TableFeatures.CreateCompanions());
        UnlinkCurrentGame();
        Table.Run(_joining.JoinFirst);
    }

    protected override void OnDestroy()
    {
        Stage.Host.KeepScreenAwake(false);
        base.OnDestroy();
    }

    protected override void Update()
    {
        var hasChanged = Manager.UpdateGame();
        if (!_joining.HasJoined)
            return;

        _joining.LeaveLostTable();
        if (!_joining.HasJoined)
            return;

        // The user's place changes only with a snapshot, or as a place is given, which the joining takes in itself.
        if (hasChanged)
            _joining.Observe();
        _betting.ExplainMissedBet();
        _betting.KeepSeatAfterWindow();
        UpdateCountDown();
        if (_shownPhase != (Game.roundID, Game.state))
            EnterPhase();
        else if (hasChanged)
            RefreshPhase();

        if (_joining.HasBeenInGame && Config.pingGame == 1 && _watchdog.IsPingDue(Game, Limits, Stage.Time))
            Manager.Ping(new(Game.gameID, Game.roundID));
    }

    private void EnterPhase()
    {
        // A round can begin unseen, as when the connection was away during the reset.
        if (Game.roundID != _shownPhase?.RoundID || Game.state == TableGame.State.CLIENT_WAIT_SIT)
            ResetUIs();
        _shownPhase = (Game.roundID, Game.state);
        Table.Renew(ref _phase);
        HideControls();
        UpdateTableInfo();
        Phase.Run(Game.state switch
        {
            TableGame.State.CLIENT_BET => _betting.OnClientBet,
            TableGame.State.CLIENT_SET_UP => OnClientSetUp,
            TableGame.State.CLIENT_COMPARE => _compare.OnClientCompare,
            TableGame.State.CLIENT_END => _compare.OnClientEnd,
            _ => OnBetweenRounds,
        });
    }

    /// <summary>A newer snapshot of the state that is already on show.</summary>
    private void RefreshPhase()
    {
        switch (Game.state)
        {
            case TableGame.State.CLIENT_BET:
                _timer.CatchUp(Manager.SecondsInState);
                UpdatePlayers();
                UpdateBets();
                break;
            case TableGame.State.CLIENT_SET_UP:
                RefreshSetUp();
                break;
            case TableGame.State.CLIENT_COMPARE:
                UpdateQueues();
                break;
            case < TableGame.State.SERVER_BET:
                UpdatePlayers();
                break;
        }
    }

    private async Task OnBetweenRounds()
    {
        if (!TableGame.IsClientState(Game.state))
            return;

        UpdatePlayers();
        var isDealing = Game.state is TableGame.State.CLIENT_SET_PLAYERS or TableGame.State.CLIENT_SHUFFLE;
        if (isDealing && (Manager.playerResults.Count == 0 || Game.roundIndex == 0))
            await Manager.GetPlayerResults();
    }

    private void ResetUIs()
    {
        foreach (var seat in _playerObjects)
            seat.Reset();
        HideControls();
        ResetGameUIs();
    }

    private void HideControls()
    {
        _timer.Hide();
        _compare.NextButton.Visible = false;
        _betting.HideMenu();
        HideDecision();
        HidePlayerProgress();
    }

    private void GiveUp(string message)
    {
        UIManager.Instance.HideSpinner();
        UIUtils.PopMessage(message, () => _leaving.GoMain());
    }

    /// <summary>Leaves for the lobby once the server answers again, or at a press before.</summary>
    private void GiveUpOnNetwork()
    {
        UIManager.Instance.HideSpinner();
        UIUtils.PopNetworkProblem(() => _leaving.GoMain(byChoice: false));
    }

    /// <summary>Ends everything that belongs to the present table, so that none of it carries over to the next.</summary>
    private void UnlinkCurrentGame()
    {
        Scope.Renew(ref _table);
        Manager.UnlinkGame();
        _messages.RemoveMessageListener();
        _shownPhase = null;
        _leaving.Clear();
        _joining.Reset();
        _compare.Reset();
        _betting.Reset();
        _messageMenu.Visible = _countDown.Visible = false;
        foreach (var seat in _playerObjects)
            seat.Visible = false;
        ResetUIs();
        UpdateTableInfo();
        _leaving.SetUpMenu();
    }
}
