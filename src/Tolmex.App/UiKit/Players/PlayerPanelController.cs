using Tolmex.Rules.Tables;

namespace Tolmex.App.UiKit;

/// <summary>Who sits where, with balances, bets and the banker, for a user whose own cards cover the table.</summary>
public sealed class PlayerPanelController : WindowController
{
    private readonly Row _seats = new() { Gap = 56, Margin = new(0, 64, 0, 24) };

    public PlayerPanelController()
        : base(T("Players"), width: 820, height: null) => Body.Add(_seats);

    /// <summary>Any arranging game's seats; the banker is marked where the rules have one that rotates.</summary>
    public void SetUp(TableGame game, TableRules rules) => Fill(
        game.Seats.Cast<ArrangingPlayerSession>().ToList(),
        rules.Banking == Banking.Rotating ? game.bankerIndex : null,
        rules.Code);

    private void Fill(IReadOnlyList<ArrangingPlayerSession> seats, int? bankerIndex, string code)
    {
        _seats.Children.Clear();
        foreach (var (index, seat) in seats.Index())
        {
            var row = _seats.Add(new PlayerController { Interactive = false });
            row.SetGameTypeID(code);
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
