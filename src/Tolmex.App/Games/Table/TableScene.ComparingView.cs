using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

public abstract partial class TableScene<TGame, TSeat> : TableScene<TGame, TSeat>.IComparingView
{
    /// <summary>What the frame round a compare may touch: the game's compare, the seats, and the ways out at its end.</summary>
    private interface IComparingView : ITableView
    {
        /// <summary>Lives as long as the scene: results held open outlast the table they came from.</summary>
        Scope Scope { get; }

        /// <summary>Lives as long as the table stays in its present state.</summary>
        Scope Phase { get; }

        TableConfiguration Limits { get; }

        SeatRequest UserTurn { get; }

        RobotMode Robot { get; }

        bool HasJoined { get; }

        /// <summary>Whether the plan to leave takes the user away from this table.</summary>
        bool LeavesTable { get; }

        Task<CompareHold> ShowCompare();

        void UpdatePlayers();

        /// <summary>Goes where the plan to leave leads, now that the seat is free.</summary>
        void FollowLeavePlan();

        void GoMain();
    }

    Scope IComparingView.Phase => Phase;

    TableConfiguration IComparingView.Limits => Limits;

    SeatRequest IComparingView.UserTurn => UserTurn;

    RobotMode IComparingView.Robot => _robot;

    bool IComparingView.HasJoined => _joining.HasJoined;

    bool IComparingView.LeavesTable => _leaving.LeavesTable;

    Task<CompareHold> IComparingView.ShowCompare() => ShowCompare();

    void IComparingView.UpdatePlayers() => UpdatePlayers();

    void IComparingView.FollowLeavePlan() => _leaving.Leave(_leaving.Mode);

    void IComparingView.GoMain() => _leaving.GoMain();
}
