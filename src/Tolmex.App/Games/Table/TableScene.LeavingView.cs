namespace Tolmex.App.Games.Table;

public abstract partial class TableScene<TGame, TSeat> : TableScene<TGame, TSeat>.ILeavingView
{
    /// <summary>What the ways out may touch: the place the user holds, the bet window they close, and the next table.</summary>
    private interface ILeavingView : ITableView
    {
        bool HasJoined { get; }

        /// <summary>A seat or queue place that the server has given and the table's snapshots have yet to show.</summary>
        SitAnswer? UnseenPlace { get; }

        void ForgetUnseenPlace();

        /// <summary>The user bets no more: the bet menu and the seat's time go.</summary>
        void CloseBetWindow();

        void ShowResults();

        /// <summary>Ends everything that belongs to the present table.</summary>
        void UnlinkCurrentGame();

        /// <summary>Leaves this table for another of the level.</summary>
        void JoinNextTable();

        /// <summary>Says that the user goes once the round ends.</summary>
        void ShowLeaveNotice(string notice);
    }

    bool ILeavingView.HasJoined => _joining.HasJoined;

    SitAnswer? ILeavingView.UnseenPlace => _joining.UnseenPlace;

    void ILeavingView.ForgetUnseenPlace() => _joining.ForgetUnseenPlace();

    void ILeavingView.CloseBetWindow()
    {
        _betting.HideMenu();
        HidePlayerProgress();
    }

    void ILeavingView.ShowResults() => _compare.PopResult(showDiamond: false);

    void ILeavingView.UnlinkCurrentGame() => UnlinkCurrentGame();

    void ILeavingView.JoinNextTable() => _joining.JoinNextTable();

    void ILeavingView.ShowLeaveNotice(string notice) => ShowLeaveNotice(notice);
}
