namespace Tolmex.App.Games.Table;

// Each part of the table sees the scene through its own view, written beside it; this one is what they all share. A part
// that needs more adds a line to its view, where a reader sees it, rather than reaching into the scene.
public abstract partial class TableScene<TGame, TSeat> : TableScene<TGame, TSeat>.ITableView, TableScene<TGame, TSeat>.IRoundView
{
    /// <summary>What every part may read or do at the table.</summary>
    private interface ITableView
    {
        TableManager<TGame> Manager { get; }

        /// <summary>The linked table, for code that runs while there is one.</summary>
        TGame Game { get; }

        Stage Stage { get; }

        /// <summary>Lives as long as the scene stays at its present table.</summary>
        Scope Table { get; }

        bool UserHasPlace { get; }

        bool IsTournament { get; }

        void ShowMessage(string message);

        /// <summary>Leaves for the lobby once the server answers again, or at a press before.</summary>
        void GiveUpOnNetwork();
    }

    /// <summary>What the parts that play in a round, the bet window and the compare, share besides.</summary>
    private interface IRoundView : ITableView
    {
        /// <summary>Lives as long as the table stays in its present state.</summary>
        Scope Phase { get; }

        TableConfiguration Limits { get; }

        SeatRequest UserTurn { get; }

        RobotMode Robot { get; }

        void UpdatePlayers();
    }

    TGame ITableView.Game => Game;

    Scope ITableView.Table => Table;

    bool ITableView.UserHasPlace => UserHasPlace;

    bool ITableView.IsTournament => IsTournament;

    void ITableView.ShowMessage(string message) => ShowMessage(message);

    void ITableView.GiveUpOnNetwork() => GiveUpOnNetwork();

    Scope IRoundView.Phase => Phase;

    TableConfiguration IRoundView.Limits => Limits;

    SeatRequest IRoundView.UserTurn => UserTurn;

    RobotMode IRoundView.Robot => _robot;

    void IRoundView.UpdatePlayers() => UpdatePlayers();
}
