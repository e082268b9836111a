using Tolmex.Platform;

namespace Tolmex.App.Games.Table;

// Finding a table and a seat at it.
public abstract partial class TableScene<TGame, TSeat>
{
    private const int SEARCH_GAME_TRY = 10;
    private const double JoinSeconds = 30;

    private readonly List<string> _exceptionIDs = [];
    private bool _hasLimits;
    private bool _hasJoined;
    private bool _hasBeenInGame;
    private SitAnswer? _unseenPlace;
    private bool _isSitting;
    private bool _wasCutOff;

    private static bool IsChosenTable => Session.Instance.enterMode == Session.EnterMode.SPECIFIC;

    /// <summary>Runs as the scene looks for a table, the first one or the next.</summary>
    protected virtual void OnJoining()
    {
    }

    private Task JoinFirstTable() => Join(IsChosenTable ? Session.Instance.enterGameID : null);

    private async Task Join(string? gameID)
    {
        UIManager.Instance.ShowSpinner();
        if (!_hasLimits && await Manager.GetTableConfiguration(Session.Instance.tableSchemeID) is { } limits)
            (Limits, _hasLimits) = (limits, true);
        if (!_hasLimits)
        {
            GiveUp(T("Network problem"));
            return;
        }

        OnJoining();
        if (string.IsNullOrEmpty(gameID))
            gameID = await Manager.GetGameID(Session.Instance.tableSchemeID, _exceptionIDs);
        if (gameID is null)
            GiveUp(T("No rooms available"));
        else if (await Link(gameID))
            await TakeAnySeat();
        else
            GiveUp(T("Network problem"));
    }

    private async Task<bool> Link(string gameID)
    {
        var deadline = Stage.Time + JoinSeconds;
        if (await Manager.GetGame(gameID))
            await Table.Until(() => Manager.game is not null || Stage.Time > deadline);
        if (Manager.game is null)
            return false;

        SetUpToolMenu();
        if (!TolmexApp.Instance.Options.LocalDealer)
        {
            _messages.AddGameMessageListener(Manager.Rules.Code, gameID);
            Table.OnValue(IRealtimeDatabase.ConnectedPath, OnConnectionChanged);
        }
        Session.Instance.chatMessages.Clear();
        UpdateTableInfo();
        UpdatePlayers();
        return true;
    }

    private async Task TakeAnySeat()
    {
        // A seat that is marked to be freed is kept only by asking for it again.
        var answer = UserHasPlace && UserSeat is not { quit: true } ? SitAnswer.Seated : await Manager.Sit(new(Game.gameID, -1));
        UIManager.Instance.HideSpinner();
        _hasJoined = answer.IsAccepted() || IsChosenTable;
        NoteUnseenPlace(answer);
        if (answer.inQueue)
            ShowMessage(T("Will be in message"));
        if (answer.IsAccepted())
            return;

        if (!answer.matchBuyIn && (!IsChosenTable || Game.GetSchedulePositionIndex(Me.playerID) >= 0))
            await PopNotEnoughBalance();
        else if (!IsChosenTable && _exceptionIDs.Count + 1 < SEARCH_GAME_TRY)
            GoNextTable();
        else if (!IsChosenTable)
            GiveUp(T("No rooms available"));
    }

    private async Task OnPlayerSit(int index)
    {
        _isSitting = true;
        var answer = await UIManager.Instance.WithSpinner(() => Manager.Sit(new(Game.gameID, index)));
        _isSitting = false;
        NoteUnseenPlace(answer);

        // The seat on offer belonged to a table that has since closed; the level has others, or a new one.
        if (Manager.HasLostTable && !IsChosenTable)
            GoNextTable();
        else if (answer.IsAccepted())
            _leave.Clear();
        else if (!answer.matchBuyIn)
            await PopNotEnoughBalance();
        else if (!IsChosenTable)
            GiveUp(T("No seats available"));

        if (answer.inQueue)
            ShowMessage(T("Will be in message"));
    }

    /// <summary>Leaves a table that the server no longer has. The chips were never at stake on it, so nothing is lost.</summary>
    private void LeaveLostTable()
    {
        if (!Manager.HasLostTable || _isSitting)
            return;

        UnlinkCurrentGame();
        GiveUp(T("Network problem"));
    }

    /// <summary>Says when the server is out of reach, and asks it on the way back whether the table is still there.</summary>
    private void OnConnectionChanged(Snapshot connected)
    {
        if (!connected.IsTrue)
        {
            _wasCutOff = true;
            ShowMessage(T("Network problem"));
        }
        else if (_wasCutOff && Manager.game is { } game)
        {
            _wasCutOff = false;
            Manager.Ping(new(game.gameID, game.roundID));
        }
    }

    /// <summary>Remembers a seat or queue place that the table's next snapshots have yet to show.</summary>
    private void NoteUnseenPlace(SitAnswer answer) => _unseenPlace = answer.IsAccepted() && !UserHasPlace ? answer : null;

    private async Task PopNotEnoughBalance()
    {
        var message = T("Need chips message", LongMoney(Game.tableScheme.minBuyIn));
        await UIManager.Instance.WithSpinner(PlayerManager.Instance.ReloadPlayer);
        UIUtils.PopMessage(message, IsTournament ? null : TableFeatures.PopChipShop);
    }

    private void GiveUp(string message)
    {
        UIManager.Instance.HideSpinner();
        UIUtils.PopMessage(message, GoMain);
    }
}
