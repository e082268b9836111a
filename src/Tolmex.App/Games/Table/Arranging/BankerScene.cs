
namespace Tolmex.App.Games.Table;

/// <summary>
/// A table of arranged hands at which the seats take turns as banker and each player bets against the banker's hand:
/// Chinese Poker and Pai Gow. The banker's rows are opened one by one, then everyone else's at once.
/// </summary>
public abstract class BankerScene<TGame, TSeat>(
    TableManager<TGame> manager, HandShape shape, bool iconSwitchHides)
    : ArrangingScene<TGame, TSeat>(manager, shape, iconSwitchHides)
    where TGame : TableGame<TSeat>
    where TSeat : ArrangingPlayerSession, new()
{
    protected override async Task<CompareHold> ShowCompare()
    {
        CloseAllHands();
        await Delay(1);
        var seats = Seated.ToList();
        ShowStakesOnSeats(seats);
        if (seats.Any(seat => seat.Index == Game.bankerIndex))
            await DisplayOf(Game.bankerIndex).OpenBanker();
        await Delay(2);

        PlaySound("open_player");
        foreach (var (index, _) in seats.Where(seat => seat.Index != Game.bankerIndex))
            DisplayOf(index).OpenAll();
        await Delay(2);

        PlaySound("show_score");
        foreach (var (index, seat) in seats)
            DisplayOf(index).ShowScore(seat.scores);
        await SettleSeats(() => { }, sound: null, seconds: 2, waitsAlways: true);
        return seats.Any(seat => seat.Seat.amountWon != 0) ? CompareHold.Moment : CompareHold.None;
    }
}
