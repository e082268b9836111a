/*
 * Follows treasure hunts from the draw, which gives keys, through opening chests to the finish,
 * when the contents of all chests are shown and the gifts of the opened ones are the player's. One
 * hunt is free and is checked against the stored jewels and diamonds; the other is paid for by a
 * member, at the edge of its price.
 */
namespace Tolmex.Backend.Tests.Rewards;

public class TreasureHuntTests : BackendTest
{
    private sealed record Answer(Treasure treasure, Player player);

    [Fact]
    public async Task AFreeSmallHuntOpensAsManyChestsAsKeysAndKeepsUnopenedOnesHidden()
    {
        var ann = await Guest();
        Assert.Equal(Treasure.State.NO_STATE, (await ann.Ok<Treasure>("m_getTreasure", new { treasureID = "t1" })).state);
        await ann.Refused("TooSoon", "m_drawTreasure", new { treasureID = "t1", costType = 0 });
        await ann.Refused("NoSuchTreasure", "m_drawTreasure", new { treasureID = "t9", costType = 2 });

        var hunt = (await ann.Ok<Answer>("m_drawTreasure", new { treasureID = "t0", costType = 0 })).treasure;
        Assert.Equal((Treasure.State.HUNT, 2), (hunt.state, hunt.noOfKeys));
        // A draw while a hunt is open costs nothing, even with the paid cost type: the 30 diamonds
        // are untouched.
        var again = await ann.Ok<Answer>("m_drawTreasure", new { treasureID = "t0", costType = 2 });
        Assert.Equal(30, again.player.noOfDiamonds);

        var first = (await ann.Ok<Answer>("m_selectTreasure", new { treasureID = "t0", index = 7 })).treasure;
        // Opening the same chest twice shows the same gift and uses no key, since chest 3 can
        // still be opened below with the second of the two keys.
        var repeat = await ann.Ok<Answer>("m_selectTreasure", new { treasureID = "t0", index = 7 });
        Assert.Equal(first.gifts["p7"].type, repeat.treasure.gifts["p7"].type);
        var read = await ann.Call("m_getTreasure", new { treasureID = "t0" });
        Assert.DoesNotContain("\"p3\"", read.ToString().Replace("\"p7\"", ""));
        // Chests run from 0 to 14, so 15 is the first index refused.
        await ann.Refused("NoSuchChest", "m_selectTreasure", new { treasureID = "t0", index = 15 });

        var last = await ann.Ok<Answer>("m_selectTreasure", new { treasureID = "t0", index = 3 });
        Assert.Equal((Treasure.State.HUNT_FINISH, 15), (last.treasure.state, last.treasure.gifts.Count));
        await ann.Refused("NoHunt", "m_selectTreasure", new { treasureID = "t0", index = 4 });
        await ann.Refused("TooSoon", "m_drawTreasure", new { treasureID = "t0", costType = 0 });

        var won = last.treasure.GetSelectedGifts();
        var jewels = await ann.Ok<Dictionary<string, int>>("m_getJewels", new { playerID = ann.ID });
        // Compared as sets, because two chests may hold the same jewel, which is then a single key
        // in the answer.
        Assert.Equal(won.Where(gift => gift.type == Gift.Type.JEWEL).Select(gift => gift.itemID).ToHashSet(), jewels.Keys.ToHashSet());
        Assert.Equal(30 + won.Sum(gift => gift.noOfDiamonds), Stored(ann).noOfDiamonds);
        Assert.All(won.Where(gift => gift.type == Gift.Type.JEWEL), gift => Assert.InRange(int.Parse(gift.itemID[5..]), 0, 11));
    }

    [Fact]
    public async Task TheBigHuntIsPaidInDiamondsAndAMemberGetsMoreKeys()
    {
        var ann = await Guest();
        await Edit(ann, player => Backend.Get<Tolmex.Backend.Economy.Memberships>().Grant(player, VipInfo.Membership.GOLD, 1, Backend.Now));
        // The price is 40: one diamond less is refused, and exactly 40 leaves 0.
        await SetBalance(ann, Currency.Diamonds, 39);
        await ann.Refused("NotEnoughDiamonds", "m_drawTreasure", new { treasureID = "t1", costType = 2 });
        await SetBalance(ann, Currency.Diamonds, 40);

        var answer = await ann.Ok<Answer>("m_drawTreasure", new { treasureID = "t1", costType = 2 });

        Assert.Equal((3, 0L), (answer.treasure.noOfKeys, answer.player.noOfDiamonds));
    }
}
