using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>Cuts scored amounts down to what the losers can pay.</summary>
internal static class LossLimiter
{
    public static void Apply(TableGame game, Banking banking, IReadOnlyList<long> limits)
    {
        var banker = banking == Banking.Rotating ? game.Seats[game.bankerIndex] : null;
        for (var index = 0; index < TableGame.SEAT_COUNT; index++)
            Cap(game.Seats[index], -limits[index]);
        if (banking == Banking.Dealer)
            return;

        var others = game.Seats.Where(seat => seat != banker).ToList();
        var collected = -others.Sum(seat => Math.Min(seat.amountWon, 0));
        Int128 bank = banker is null ? 0 : limits[game.bankerIndex];
        var winners = others.FindAll(seat => seat.amountWon > 0);
        var owed = winners.Sum(seat => seat.amountWon);
        var paid = (long)Int128.Min(owed, bank + collected);
        ShareOut(paid, owed, winners);
        if (banker is not null)
            banker.amountWon = collected - paid;
    }

    // The forgiven part comes off the losing bets too, so that the amounts shown on the spots add up to what moved.
    private static void Cap(PlayerSession seat, long floor)
    {
        if (seat.amountWon >= floor)
            return;

        var forgiven = floor - seat.amountWon;
        seat.amountWon = floor;
        if (seat is not IBetResults { amountWons: var results })
            return;
        for (var bet = 0; bet < results.Count && forgiven > 0; bet++)
        {
            var share = Math.Min(forgiven, -Math.Min(results[bet], 0));
            results[bet] += share;
            forgiven -= share;
        }
    }

    // Each share is worked out from what is left, so that rounding loses no chip.
    private static void ShareOut(long pot, long owed, List<PlayerSession> winners)
    {
        foreach (var winner in winners)
        {
            var claim = winner.amountWon;
            winner.amountWon = (long)((Int128)pot * claim / owed);
            pot -= winner.amountWon;
            owed -= claim;
        }
    }
}
