namespace Tolmex.App.Games.Table;

public abstract partial class TableScene<TGame, TSeat>
{
    /// <summary>
    /// The tool menu, and the ways out of a seat, a queue and a table. It owns the plan of where the user is headed, which
    /// the rest of the table only reads.
    /// </summary>
    private sealed class Leaving(ILeavingView scene)
    {
        private readonly LeavePlan _plan = new();

        public ToolMenuController Menu { get; } = new();

        /// <summary>Whether the table took the request: the user bets no more and goes as soon as the seat is free.</summary>
        public bool IsAccepted => _plan.IsAccepted;

        public QuitMode Mode => _plan.Mode;

        /// <summary>Whether the user has asked to go, whatever the table has answered so far.</summary>
        public bool IsAsked => _plan.Mode != QuitMode.NONE;

        /// <summary>Whether the plan takes the user away from this table, not only out of the seat.</summary>
        public bool LeavesTable => _plan.LeavesTable;

        /// <summary>What the user was told of a move that waits for the round to end; null while none waits.</summary>
        public string? Notice { get; private set; }

        private TableManager<TGame> Manager => scene.Manager;

        /// <summary>Drops the plan, as when the user sits down again or the table changes.</summary>
        public void Clear()
        {
            _plan.Clear();
            Notice = null;
        }

        public void SetUpMenu()
        {
            var isShort = Joining.IsChosenTable && (Manager.game is null || scene.IsTournament);
            Menu.SetUp(isShort ? ToolMenuController.Mode.MINI : ToolMenuController.Mode.NORMAL);
        }

        public void OnToolButton(ToolMenuController.ButtonTag tag)
        {
            switch (tag)
            {
                case ToolMenuController.ButtonTag.LEADERBOARD_BUTTON when Manager.game is not null:
                    scene.ShowResults();
                    break;
                case ToolMenuController.ButtonTag.STAND_UP_BUTTON:
                    Request(QuitMode.STAND_UP);
                    break;
                case ToolMenuController.ButtonTag.NEXT_TABLE_BUTTON:
                    Request(QuitMode.NEXT_GAME);
                    break;
                case ToolMenuController.ButtonTag.QUIT_BUTTON:
                    UIUtils.AskMessage(T("Do you confirm to quit?"), yes =>
                    {
                        if (yes)
                            Request(QuitMode.QUIT);
                    });
                    break;
            }
        }

        public void Request(QuitMode mode)
        {
            // A place the server has given but not yet shown is held there all the same, and is given up like any other.
            var unseen = scene.UnseenPlace;
            if (scene.HasJoined && (Manager.UserIsOnTable() || unseen is { inGame: true }))
            {
                // At once, so that nothing asks for the seat again while the table is being asked to let it go.
                _plan.Ask(mode);
                scene.Table.Run(() => QuitAfterRound(mode));
            }
            else if (scene.HasJoined && (Manager.UserIsInQueue() || unseen is { inQueue: true }))
                scene.Table.Run(() => LeaveQueue(mode));
            else
                Leave(mode);
        }

        /// <summary>Goes where the plan leads, now that the seat is free.</summary>
        public void Leave(QuitMode mode)
        {
            Clear();
            if (mode == QuitMode.QUIT)
                GoMain();
            else if (mode == QuitMode.NEXT_GAME)
                scene.JoinNextTable();
        }

        /// <param name="byChoice">False when the server's absence sends the user back, which is no table left by choice.</param>
        public void GoMain(bool byChoice = true)
        {
            scene.UnlinkCurrentGame();
            Session.Instance.showGameImage = true;
            Session.Instance.cameBackWithoutChoice = !byChoice;
            BackgroundManager.Instance.ChooseLoadingScreen();
            scene.Stage.Scenes.Load(AppScenes.LoadUser);
        }

        private async Task QuitAfterRound(QuitMode mode)
        {
            var answer = await Manager.Quit(new(scene.Game.gameID, Manager.GetUserIndex()));
            if (!answer.success)
            {
                scene.GiveUpOnNetwork();
                return;
            }

            _plan.Accept();
            if (!answer.afterRound)
                scene.ForgetUnseenPlace();
            scene.CloseBetWindow();
            if (!answer.afterRound && mode != QuitMode.STAND_UP)
            {
                Leave(mode);
                return;
            }

            Notice = mode switch
            {
                QuitMode.QUIT => T("Will quit message"),
                QuitMode.NEXT_GAME => T("Will join table message"),
                _ => answer.afterRound ? T("Will stand up message") : T("Will stand up soon message"),
            };
            scene.ShowLeaveNotice(Notice);
            scene.Table.Run(LeaveOnceSeatIsFree);
        }

        // Goes once the snapshots show the seat given up and no place is still on its way; a new plan or table ends the wait.
        private async Task LeaveOnceSeatIsFree()
        {
            await scene.Table.Until(() => !IsAccepted || (!Manager.UserIsOnTable() && scene.UnseenPlace is null));
            if (IsAccepted)
                Leave(Mode);
        }

        private async Task LeaveQueue(QuitMode mode)
        {
            if (await UIManager.Instance.WithSpinner(() => Manager.LeaveQueue(new(scene.Game.gameID, Manager.GetQueueUserIndex()))))
            {
                scene.ForgetUnseenPlace();
                Leave(mode);
            }
            else if (!Manager.UserIsOnTable())
                scene.GiveUpOnNetwork();
        }
    }
}
