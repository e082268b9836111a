using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

public abstract partial class TableScene<TGame, TSeat>
    : TableScene<TGame, TSeat>.IBettingView, TableScene<TGame, TSeat>.IBetSpots
{
    /// <summary>What the bet window may touch besides the game's spots: the count-down, the seats, and of the other parts
    /// only the plan to leave and the results left open.</summary>
    private interface IBettingView : IRoundView
    {
        TSeat? UserSeat { get; }

        TimerController Timer { get; }

        /// <summary>Whether the table took the request to leave: the user bets no more.</summary>
        bool LeaveIsAccepted { get; }

        bool LeaveIsAsked { get; }

        /// <summary>Asks again to leave the way already asked, as the local dealer lets a seat go while it owes a bet.</summary>
        void AskToLeaveAgain();

        /// <summary>Marks this round's compare as one to show.</summary>
        void ExpectCompare();

        /// <summary>The user is to answer within the seconds: the results give way, and the seat shows the time.</summary>
        void StartUserTurn(float seconds);

        /// <summary>The user has answered: the seat's time goes, and the table's count-down shows.</summary>
        void EndUserTurn();

        void HideControls();

        /// <summary>Shows the notice until it is dropped, under any passing one.</summary>
        void KeepMessage(string message);

        void DropKeptMessage();
    }

    /// <summary>What a game says of its bet spots, and how it draws them.</summary>
    private interface IBetSpots
    {
        int NoOfSpots { get; }

        int MainSpot { get; }

        bool WarnsOfShortBetAtTimeOut { get; }

        long GetBet(TSeat seat, int spot);

        void SetBet(TSeat seat, int spot, long bet);

        IEnumerable<long> Bets(TSeat seat);

        string? FindBetFault(TSeat seat);

        (long MaxBet, IReadOnlyList<long> Chips) GetSpotLimits(int spot);

        IBetRequest CreateBetRequest(SeatRequest turn, TSeat seat);

        bool PlaceRobotBet(TSeat seat);

        void UpdateBets();
    }

    TSeat? IBettingView.UserSeat => UserSeat;

    TimerController IBettingView.Timer => _timer;

    bool IBettingView.LeaveIsAccepted => _leaving.IsAccepted;

    bool IBettingView.LeaveIsAsked => _leaving.IsAsked;

    void IBettingView.AskToLeaveAgain() => _leaving.Request(_leaving.Mode);

    void IBettingView.ExpectCompare() => _compare.Expect();

    void IBettingView.StartUserTurn(float seconds) => StartUserTurn(seconds);

    void IBettingView.EndUserTurn() => EndUserTurn();

    void IBettingView.HideControls() => HideControls();

    void IBettingView.KeepMessage(string message) => _banner.Keep(message);

    void IBettingView.DropKeptMessage() => _banner.DropKept();

    int IBetSpots.NoOfSpots => NoOfSpots;

    int IBetSpots.MainSpot => MainSpot;

    bool IBetSpots.WarnsOfShortBetAtTimeOut => WarnsOfShortBetAtTimeOut;

    long IBetSpots.GetBet(TSeat seat, int spot) => GetBet(seat, spot);

    void IBetSpots.SetBet(TSeat seat, int spot, long bet) => SetBet(seat, spot, bet);

    IEnumerable<long> IBetSpots.Bets(TSeat seat) => Bets(seat);

    string? IBetSpots.FindBetFault(TSeat seat) => FindBetFault(seat);

    (long MaxBet, IReadOnlyList<long> Chips) IBetSpots.GetSpotLimits(int spot) => GetSpotLimits(spot);

    IBetRequest IBetSpots.CreateBetRequest(SeatRequest turn, TSeat seat) => CreateBetRequest(turn, seat);

    bool IBetSpots.PlaceRobotBet(TSeat seat) => PlaceRobotBet(seat);

    void IBetSpots.UpdateBets() => UpdateBets();
}
