namespace Tolmex.App.UiKit;

/// <summary>Who sits where, with balances, bets and the banker, for a user whose own cards cover the table.</summary>
public sealed class PlayerPanelController : WindowController
{
    private readonly Row _seats = new() { Gap = 56, Margin = new(0, 64, 0, 24) };

    public PlayerPanelController()
        : base(T("Players"), width: 820, height: null) => Body.Add(_seats);

    public void SetUp(IReadOnlyList<PaiGowPlayerSession> seats, int bankerIndex) =>
        Fill(seats, bankerIndex, Settings.GameType.PAI_GOW);

    public void SetUp(IReadOnlyList<ChinesePokerPlayerSession> seats, int bankerIndex) =>
        Fill(seats, bankerIndex, Settings.GameType.CHINESE_POKER);

    /// <summary>The thirteen-card game has no banker.</summary>
    public void SetUp(IReadOnlyList<TWPlayerSession> seats) => Fill(seats, null, Settings.GameType.TW);

    private void Fill(IReadOnlyList<ArrangingPlayerSession> seats, int? bankerIndex, Settings.GameType gameType)
    {
        _seats.Children.Clear();
        foreach (var (index, seat) in seats.Index())
        {
            var row = _seats.Add(new PlayerController { Interactive = false });
            row.SetGameTypeID(GameCodes.Of(gameType));
            row.SetPlayer(seat.player, showGift: false);
            row.SetIsBanker(index == bankerIndex);
            if (seat.player is null)
                continue;

            row.SetBalance(seat.balance);
            if (index != bankerIndex)
                row.SetBet(seat.bet);
        }
    }
}
