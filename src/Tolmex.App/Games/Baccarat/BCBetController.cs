using Tolmex.App.Games.Table;

namespace Tolmex.App.Games.Baccarat;

/// <summary>One seat's three bet spots.</summary>
public sealed class BCBetController : Row
{
    /// <summary>The spots write their amounts short, to one digit after the point.</summary>
    private const int Digits = 1;

    public Action<BetType>? ChangeStateEvent;

    private readonly BetSpot[] _spots;

    public BCBetController(bool isLarge)
    {
        Gap = isLarge ? 6 : 4;
        _spots =
        [
            Spot(BetType.TIE, T("Tie"), Theme.Colors.ClothGreen),
            Spot(BetType.BANKER, T("Banker"), Theme.Colors.ClothRed),
            Spot(BetType.PLAYER, T("Player"), Theme.Colors.ClothBlue),
        ];
        Children.Add([_spots[(int)BetType.PLAYER], _spots[(int)BetType.TIE], _spots[(int)BetType.BANKER]]);

        BetSpot Spot(BetType type, string caption, SkiaSharp.SKColor ink) =>
            new(caption, ink, isLarge, Digits) { Name = $"{type} spot", Clicked = () => ChangeStateEvent?.Invoke(type) };
    }

    /// <summary>Also the order of a seat's lists.</summary>
    public enum BetType { TIE, BANKER, PLAYER }

    /// <param name="selected">The spot that takes the user's chips. Without one the spots cannot be pressed.</param>
    public void Set(long tieBet, long bankerBet, long playerBet, BetType? selected)
    {
        long[] bets = [tieBet, bankerBet, playerBet];
        foreach (var (index, spot) in _spots.Index())
        {
            spot.Set(bets[index], isSelected: (BetType)index == selected);
            spot.BlocksInput = selected is not null;
        }
    }

    public void ShowAmountsWon(IEnumerable<long> amountWons)
    {
        foreach (var (spot, amountWon) in _spots.Zip(amountWons))
            spot.ShowAmountWon(amountWon);
    }
}
