/*
 * Checks the card draw game: which prize a card earns, how free and paid draws are limited and
 * charged, and that drawn cards enter the player's collection. The draws go through client calls
 * with a costType, where 0 is the free draw and 2 the one paid in diamonds. The clock is moved to
 * see when free draws return.
 */
using Tolmex.Backend.Economy;
using Tolmex.Backend.Rewards;
using Tolmex.Rules;

namespace Tolmex.Backend.Tests.Rewards;

public class MiniGameTests : BackendTest
{
    /// <summary>
    /// 0, 13, 26 and 39 have prizes of their own, although each leaves 0 when divided by 13. 45
    /// leaves 6 and earns the same as 1, while 7 and 11 share another prize.
    /// </summary>
    [Theory]
    [InlineData(0, Prize.PRIZE_0)]
    [InlineData(13, Prize.PRIZE_1)]
    [InlineData(26, Prize.PRIZE_2)]
    [InlineData(39, Prize.PRIZE_3)]
    [InlineData(12, Prize.PRIZE_4)]
    [InlineData(7, Prize.PRIZE_5)]
    [InlineData(11, Prize.PRIZE_5)]
    [InlineData(1, Prize.PRIZE_6)]
    [InlineData(45, Prize.PRIZE_6)]
    public void EachCardEarnsItsPrize(int card, Prize prize) => Assert.Equal(prize, MiniGames.PrizeOf(card));

    [Fact]
    public async Task AFreeDrawWaitsForItsTimeADiamondDrawIsChargedAndTheCardIsCollected()
    {
        var ann = await Guest();
        Assert.Empty((await ann.Ok<CollectCardInfo>("m_getCollectCardInfo")).collectCards);
        Assert.Equal(7, (await ann.Ok<Dictionary<Prize, long>>("m_getMiniGamePrizes")).Count);

        var draw = await ann.Ok<DrawCardResult>("m_drawMiniGamePrize", new { costType = 0 });
        await ann.Refused("TooSoon", "m_drawMiniGamePrize", new { costType = 0 });
        // The wait for the next free draw does not hold up a paid one, which takes 10 of the 30
        // diamonds.
        var paid = await ann.Ok<DrawCardResult>("m_drawMiniGamePrize", new { costType = 2 });
        await ann.Refused("NoSuchCost", "m_drawMiniGamePrize", new { costType = 7 });

        Assert.Equal(30 - 10, paid.player.noOfDiamonds);
        Assert.Equal(draw.prize, MiniGames.PrizeOf(draw.card));
        var cards = (await ann.Ok<CollectCardInfo>("m_getCollectCardInfo")).collectCards.Keys;
        // Both draws may bring the same card; the set then holds one key and the check still
        // works.
        Assert.Superset(new HashSet<string> { $"c{draw.card}", $"c{paid.card}" }, cards.ToHashSet());
        Assert.Empty(Backend.Store.Read(Wallet.Audit));
    }

    [Fact]
    public async Task AMemberHasTwoFreeDrawsInEachCoolDownWhateverTheLastOneLeftUnused()
    {
        var ann = await Guest();
        await Edit(ann, player => Backend.Get<Memberships>().Grant(player, VipInfo.Membership.BRONZE, 30, Backend.Now));
        // The order puts a full use after a partial one and the reverse, so a draw left over would
        // show up as a third one in the next period.
        foreach (var drawsUsed in new[] { 1, 2, 1, 1, 2 })
        {
            for (var draw = 0; draw < drawsUsed; draw++)
                await ann.Ok("m_drawMiniGamePrize", new { costType = 0 });
            Assert.Equal(drawsUsed < 2, Stored(ann).HasFreeMiniGame(Backend.Configuration, Utils.GetDateTime(Backend.Now)));
            await Advance(TimeSpan.FromHours(12));
            // Tried just when both draws are used: with one left, the call would succeed and use
            // it up.
            if (drawsUsed == 2)
                await ann.Refused("TooSoon", "m_drawMiniGamePrize", new { costType = 0 });
            // Completes 24 hours and a minute since the draws, just past the cool-down.
            await Advance(TimeSpan.FromHours(12) + TimeSpan.FromMinutes(1));
        }
        await ann.Ok("m_drawMiniGamePrize", new { costType = 0 });
        await ann.Ok("m_drawMiniGamePrize", new { costType = 0 });
        await ann.Refused("TooSoon", "m_drawMiniGamePrize", new { costType = 0 });
    }
}
