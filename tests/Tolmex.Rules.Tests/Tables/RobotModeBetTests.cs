/*
 * Checks the bets RobotModeBets picks for a balance under a table minimum of 100 and maximum of
 * 1000. One test sweeps balances past both limits and tests rules that must hold at every step,
 * and two theories pin exact splits where the side bet appears or drops out.
 */
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;

namespace Tolmex.Rules.Tests.Tables;

public sealed class RobotModeBetTests
{
    private static readonly TableScheme Limits = new() { minBet = 100, maxBet = 1000 };

    [Fact]
    public void Every_balance_stakes_within_the_limits_and_never_more_than_it_holds()
    {
        for (var balance = 0L; balance <= 2500; balance += 25)
        {
            // A null bet has to coincide exactly with a balance below the minimum, so 75 gives
            // null and 100 gives a bet.
            Assert.Equal(balance >= Limits.minBet, RobotModeBets.Main(balance, Limits) is not null);
            Assert.Equal(balance >= Limits.minBet, RobotModeBets.ThreeCardPoker(balance, Limits) is not null);
            Assert.Equal(balance >= Limits.minBet, RobotModeBets.CaribbeanStud(balance, Limits, 100) is not null);
            if (RobotModeBets.Main(balance, Limits) is { } main)
                Assert.InRange(main, Limits.minBet, Math.Min(balance, Limits.maxBet));
            if (RobotModeBets.ThreeCardPoker(balance, Limits) is var (ante, pairPlus))
            {
                Assert.InRange(ante, Limits.minBet, Limits.maxBet);
                Assert.True(pairPlus == 0 || pairPlus >= Limits.minBet, $"A pair plus of {pairPlus} on {balance}.");
                Assert.InRange(pairPlus, 0, Limits.maxBet);
                Assert.InRange(ante + pairPlus, 0, balance);
            }
            if (RobotModeBets.CaribbeanStud(balance, Limits, 100) is var (cbAnte, jackpot))
            {
                Assert.InRange(cbAnte, Limits.minBet, Limits.maxBet);
                Assert.True(jackpot is 0 or 100, $"A jackpot bet of {jackpot} on {balance}.");
                Assert.InRange(cbAnte + jackpot, 0, balance);
            }
        }
    }

    /// <summary>
    /// At 150, paying the 100 jackpot would leave an ante of 50, below the minimum, so the jackpot
    /// goes. At 1050 it stays and the ante shrinks to 950.
    /// </summary>
    [Theory]
    [InlineData(150, 150, 0)]
    [InlineData(200, 100, 100)]
    [InlineData(999, 899, 100)]
    [InlineData(1050, 950, 100)]
    [InlineData(5000, 1000, 100)]
    public void Caribbean_stud_keeps_the_jackpot_bet_only_while_the_ante_can_stand_beside_it(long balance, long ante, long jackpot) =>
        Assert.Equal((ante, jackpot), RobotModeBets.CaribbeanStud(balance, Limits, 100));

    /// <summary>
    /// At 999 the ante yields 100 so that pair plus reaches the minimum. At 1050 the ante takes
    /// 1000, and the 50 left is too little for pair plus.
    /// </summary>
    [Theory]
    [InlineData(150, 150, 0)]
    [InlineData(200, 100, 100)]
    [InlineData(999, 899, 100)]
    [InlineData(1050, 1000, 0)]
    [InlineData(1100, 1000, 100)]
    [InlineData(5000, 1000, 1000)]
    public void Three_card_poker_fills_the_ante_first_and_gives_pair_plus_what_is_left(long balance, long ante, long pairPlus) =>
        Assert.Equal((ante, pairPlus), RobotModeBets.ThreeCardPoker(balance, Limits));
}
