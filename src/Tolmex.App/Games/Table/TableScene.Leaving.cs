namespace Tolmex.App.Games.Table;

// The tool menu, and the ways out of a seat, a queue and a table.
public abstract partial class TableScene<TGame, TSeat>
{
    private readonly LeavePlan _leave = new();

    private void SetUpToolMenu()
    {
        var isShort = IsChosenTable && (Manager.game is null || IsTournament);
        _toolMenu.SetUp(isShort ? ToolMenuController.Mode.MINI : ToolMenuController.Mode.NORMAL);
    }

    private void OnToolButton(ToolMenuController.ButtonTag tag)
    {
        switch (tag)
        {
            case ToolMenuController.ButtonTag.LEADERBOARD_BUTTON when Manager.game is not null:
                PopResult(showDiamond: false);
                break;
            case ToolMenuController.ButtonTag.STAND_UP_BUTTON:
                RequestLeave(QuitMode.STAND_UP);
                break;
            case ToolMenuController.ButtonTag.NEXT_TABLE_BUTTON:
                RequestLeave(QuitMode.NEXT_GAME);
                break;
            case ToolMenuController.ButtonTag.QUIT_BUTTON:
                UIUtils.AskMessage(T("Do you confirm to quit?"), yes =>
                {
                    if (yes)
                        RequestLeave(QuitMode.QUIT);
                });
                break;
        }
    }

    private void RequestLeave(QuitMode mode)
    {
        // A place the server has given but not yet shown is held there all the same, and is given up like any other.
        if (_hasJoined && (Manager.UserIsOnTable() || _unseenPlace is { inGame: true }))
            Table.Run(() => QuitAfterRound(mode));
        else if (_hasJoined && (Manager.UserIsInQueue() || _unseenPlace is { inQueue: true }))
            Table.Run(() => LeaveQueue(mode));
        else
            Leave(mode);
    }

    private async Task QuitAfterRound(QuitMode mode)
    {
        _leave.Ask(mode);
        var answer = await Manager.Quit(new(Game.gameID, Manager.GetUserIndex()));
        if (!answer.success)
        {
            GiveUp(T("Network problem"));
            return;
        }

        _leave.Accept();
        if (!answer.afterRound)
            _unseenPlace = null;
        HideBetMenu();
        HidePlayerProgress();
        if (!answer.afterRound && mode != QuitMode.STAND_UP)
        {
            Leave(mode);
            return;
        }

        ShowMessage(mode switch
        {
            QuitMode.QUIT => T("Will quit message"),
            QuitMode.NEXT_GAME => T("Will join table message"),
            _ => answer.afterRound ? T("Will stand up message") : T("Will stand up soon message"),
        });
    }

    private async Task LeaveQueue(QuitMode mode)
    {
        if (await UIManager.Instance.WithSpinner(() => Manager.LeaveQueue(new(Game.gameID, Manager.GetQueueUserIndex()))))
        {
            _unseenPlace = null;
            Leave(mode);
        }
        else if (!Manager.UserIsOnTable())
            GiveUp(T("Network problem"));
    }

    private void Leave(QuitMode mode)
    {
        _leave.Clear();
        if (mode == QuitMode.QUIT)
            GoMain();
        else if (mode == QuitMode.NEXT_GAME)
            GoNextTable();
    }

    private void GoNextTable()
    {
        if (Manager.game is { } game && !_exceptionIDs.Contains(game.gameID))
            _exceptionIDs.Add(game.gameID);
        UnlinkCurrentGame();
        Table.Run(() => Join(null));
    }

    private void GoMain()
    {
        UnlinkCurrentGame();
        Session.Instance.showGameImage = true;
        BackgroundManager.Instance.ChooseLoadingScreen();
        Stage.Scenes.Load(AppScenes.LoadUser);
    }

    /// <summary>Ends everything that belongs to the present table, so that none of it carries over to the next.</summary>
    private void UnlinkCurrentGame()
    {
        Scope.Renew(ref _table);
        Manager.UnlinkGame();
        _messages.RemoveMessageListener();
        _shownPhase = null;
        _leave.Clear();
        _hasJoined = _hasBeenInGame = _shouldShowCompare = false;
        _unseenPlace = null;
        _missedBet = _isBusyAtTable = _wasCutOff = false;
        _messageMenu.Visible = _countDown.Visible = false;
        foreach (var seat in _playerObjects)
            seat.Visible = false;
        ResetUIs();
        UpdateTableInfo();
        SetUpToolMenu();
    }
}
