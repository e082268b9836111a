using Tolmex.Platform;

namespace Tolmex.App.Games.Table;

public abstract partial class TableScene<TGame, TSeat>
{
    /// <summary>Runs as the scene looks for a table, the first one or the next.</summary>
    protected virtual void OnJoining()
    {
    }

    /// <summary>
    /// Finding a table and a seat at it, and keeping track of the place the server has given: the tables already tried,
    /// whether the user has joined and has ever had a place here, and a place that the next snapshots have yet to show.
    /// </summary>
    private sealed class Joining(IJoiningView scene)
    {
        private const int SEARCH_GAME_TRY = 10;
        private const double JoinSeconds = 30;
        private const double CutOffNoticeSeconds = 3;

        private readonly List<string> _exceptionIDs = [];
        private bool _hasLimits;
        private bool _isSitting;
        private bool _wasCutOff;

        // The connection was lost and is back: a table lost since went with the server, not with this player's seat.
        private bool _isBack;

        public static bool IsChosenTable => Session.Instance.enterMode == Session.EnterMode.SPECIFIC;

        /// <summary>Whether the scene has a table to show, with a place at it or, at a chosen table, as an onlooker.</summary>
        public bool HasJoined { get; private set; }

        /// <summary>Whether the user has had a seat or a queue place at this table.</summary>
        public bool HasBeenInGame { get; private set; }

        /// <summary>A seat or queue place that the server has given and the table's snapshots have yet to show.</summary>
        public SitAnswer? UnseenPlace { get; private set; }

        private TableManager<TGame> Manager => scene.Manager;

        private TGame Game => scene.Game;

        /// <summary>Takes in what the latest snapshot shows of the user's place, as it arrives or as a place is given.</summary>
        public void Observe()
        {
            HasBeenInGame |= scene.UserHasPlace;
            if (scene.UserHasPlace)
                UnseenPlace = null;
        }

        public void ForgetUnseenPlace() => UnseenPlace = null;

        /// <summary>Forgets the present table; the tables tried and the limits stay for the next search.</summary>
        public void Reset() => (HasJoined, HasBeenInGame, UnseenPlace, _wasCutOff, _isBack) = (false, false, null, false, false);

        public Task JoinFirst() => Join(IsChosenTable ? Session.Instance.enterGameID : null);

        private async Task Join(string? gameID)
        {
            UIManager.Instance.ShowSpinner();
            if (!_hasLimits && await Manager.GetTableConfiguration(Session.Instance.tableSchemeID) is { } limits)
            {
                scene.TakeLimits(limits);
                _hasLimits = true;
            }
            if (!_hasLimits)
            {
                scene.GiveUpOnNetwork();
                return;
            }

            scene.OnJoining();
            if (string.IsNullOrEmpty(gameID))
                gameID = await Manager.GetGameID(Session.Instance.tableSchemeID, _exceptionIDs);
            if (gameID is null)
                scene.GiveUp(T("No rooms available"));
            else if (await Link(gameID))
                await TakeAnySeat();
            else
                scene.GiveUpOnNetwork();
        }

        public async Task Sit(int index)
        {
            _isSitting = true;
            var answer = await UIManager.Instance.WithSpinner(() => Manager.Sit(new(Game.gameID, index)));
            _isSitting = false;
            NoteUnseenPlace(answer);

            // The seat on offer belonged to a table that has since closed; the level has others, or a new one.
            if (Manager.HasLostTable && !IsChosenTable)
                JoinNextTable();
            else if (answer.IsAccepted())
                scene.ClearLeave();
            else if (!answer.matchBuyIn)
                await PopNotEnoughBalance();
            else if (!IsChosenTable)
                scene.GiveUp(T("No seats available"));

            if (answer.inQueue)
                scene.ShowMessage(T("Will be in message"));
        }

        /// <summary>Leaves this table for another of the level, which the next searches skip.</summary>
        public void JoinNextTable()
        {
            if (Manager.game is { } game)
                Exclude(game.gameID);
            scene.UnlinkCurrentGame();
            scene.Table.Run(() => Join(null));
        }

        /// <summary>Leaves a table that the server no longer has. The chips were never at stake on it, so nothing is lost.</summary>
        public void LeaveLostTable()
        {
            if (!Manager.HasLostTable || _isSitting)
                return;

            // On the way back from a lost connection the server has been away, as in a restart, and the lobby is where to
            // go on; the message said so while it was true.
            var isBack = _isBack;
            scene.UnlinkCurrentGame();
            if (isBack)
                scene.GoMain(byChoice: false);
            else
                scene.GiveUpOnNetwork();
        }

        private async Task<bool> Link(string gameID)
        {
            var deadline = scene.Stage.Time + JoinSeconds;
            if (await Manager.GetGame(gameID))
                await scene.Table.Until(() => Manager.game is not null || scene.Stage.Time > deadline);
            if (Manager.game is null)
                return false;

            scene.ShowLinkedTable(gameID);
            if (!TolmexApp.Instance.Options.LocalDealer)
                scene.Table.OnValue(IRealtimeDatabase.ConnectedPath, OnConnectionChanged);
            return true;
        }

        private async Task TakeAnySeat()
        {
            // A seat that is marked to be freed is kept only by asking for it again.
            var answer = scene.UserHasPlace && scene.UserSeat is not { quit: true } ? SitAnswer.Seated : await Manager.Sit(new(Game.gameID, -1));
            UIManager.Instance.HideSpinner();
            HasJoined = answer.IsAccepted() || IsChosenTable;
            NoteUnseenPlace(answer);
            if (answer.inQueue)
                scene.ShowMessage(T("Will be in message"));
            if (answer.IsAccepted())
                return;

            if (!answer.matchBuyIn && (!IsChosenTable || Game.GetSchedulePositionIndex(Me.playerID) >= 0))
                await PopNotEnoughBalance();
            else if (!IsChosenTable && _exceptionIDs.Count + 1 < SEARCH_GAME_TRY)
                JoinNextTable();
            else if (!IsChosenTable)
                scene.GiveUp(T("No rooms available"));
        }

        /// <summary>Says when the server is out of reach, and asks it on the way back whether the table is still there.</summary>
        private void OnConnectionChanged(Snapshot connected)
        {
            if (!connected.IsTrue)
            {
                _wasCutOff = true;
                scene.ShowMessage(T("Network problem"));

                // A connection that stays away is said to the end, by a message that goes once it is back.
                scene.Table.After(CutOffNoticeSeconds, () =>
                {
                    if (_wasCutOff && !UIManager.Instance.HasOpenWindow)
                        UIUtils.PopNetworkProblem();
                });
            }
            else if (_wasCutOff && Manager.game is { } game)
            {
                (_wasCutOff, _isBack) = (false, true);
                Manager.Ping(new(game.gameID, game.roundID));
            }
        }

        /// <summary>Keeps a table out of the next searches.</summary>
        private void Exclude(string gameID)
        {
            if (!_exceptionIDs.Contains(gameID))
                _exceptionIDs.Add(gameID);
        }

        private void NoteUnseenPlace(SitAnswer answer)
        {
            UnseenPlace = answer.IsAccepted() && !scene.UserHasPlace ? answer : null;
            Observe();
        }

        private async Task PopNotEnoughBalance()
        {
            var message = T("Need chips message", LongMoney(Game.tableScheme.minBuyIn));
            await UIManager.Instance.WithSpinner(PlayerManager.Instance.ReloadPlayer);
            UIUtils.PopMessage(message, scene.IsTournament ? null : TableFeatures.PopChipShop);
        }
    }
}
