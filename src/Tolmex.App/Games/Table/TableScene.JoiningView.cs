using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

public abstract partial class TableScene<TGame, TSeat> : TableScene<TGame, TSeat>.IJoiningView
{
    /// <summary>What the search for a table and a seat may touch: the limits it learns, the table it shows, and the ways
    /// out when none is found.</summary>
    private interface IJoiningView : ITableView
    {
        TSeat? UserSeat { get; }

        void TakeLimits(TableConfiguration limits);

        /// <summary>Runs as the scene looks for a table, the first one or the next.</summary>
        void OnJoining();

        /// <summary>Shows the table just linked, its menu and its messages.</summary>
        void ShowLinkedTable(string gameID);

        /// <summary>Ends everything that belongs to the present table.</summary>
        void UnlinkCurrentGame();

        /// <summary>Drops any plan to leave, as the user sits down again.</summary>
        void ClearLeave();

        void GoMain(bool byChoice = true);

        /// <summary>Says why the table cannot be played, and leaves for the lobby.</summary>
        void GiveUp(string message);
    }

    TSeat? IJoiningView.UserSeat => UserSeat;

    void IJoiningView.TakeLimits(TableConfiguration limits) => Limits = limits;

    void IJoiningView.OnJoining() => OnJoining();

    void IJoiningView.ShowLinkedTable(string gameID)
    {
        _leaving.SetUpMenu();
        if (!TolmexApp.Instance.Options.LocalDealer)
            _messages.AddGameMessageListener(Manager.Rules.Code, gameID);
        Session.Instance.chatMessages.Clear();
        UpdateTableInfo();
        UpdatePlayers();
    }

    void IJoiningView.UnlinkCurrentGame() => UnlinkCurrentGame();

    void IJoiningView.ClearLeave() => _leaving.Clear();

    void IJoiningView.GoMain(bool byChoice) => _leaving.GoMain(byChoice);

    void IJoiningView.GiveUp(string message) => GiveUp(message);
}
