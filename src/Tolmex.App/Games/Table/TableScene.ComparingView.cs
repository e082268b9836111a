using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

public abstract partial class TableScene<TGame, TSeat> : TableScene<TGame, TSeat>.IComparingView
{
    /// <summary>What the frame round a compare may touch: the game's compare, the seats, and the ways out at its end.</summary>
    private interface IComparingView : IRoundView
    {
        /// <summary>Lives as long as the scene: results held open outlast the table they came from.</summary>
        Scope Scope { get; }

        bool HasJoined { get; }

        /// <summary>Whether the plan to leave takes the user away from this table.</summary>
        bool LeavesTable { get; }

        Task<CompareHold> ShowCompare();

        /// <summary>Goes where the plan to leave leads, now that the seat is free.</summary>
        void FollowLeavePlan();

        void GoMain();
    }

    bool IComparingView.HasJoined => _joining.HasJoined;

    bool IComparingView.LeavesTable => _leaving.LeavesTable;

    Task<CompareHold> IComparingView.ShowCompare() => ShowCompare();

    void IComparingView.FollowLeavePlan() => _leaving.Leave(_leaving.Mode);

    void IComparingView.GoMain() => _leaving.GoMain();
}
