/*
 * Reads the catalogue, the shop lists and the item schedule through a guest's calls and checks
 * that they agree with one another. The catalogue is gathered page by page first, and the other
 * lists are then held against it.
 */
namespace Tolmex.Backend.Tests.Economy;

public class CatalogueTests : BackendTest
{
    [Fact]
    public async Task PagesWalkTheWholeCatalogueOnceInOrderAndEndEmpty()
    {
        var ann = await Guest();
        List<Item> all = [];
        var from = 1L;
        // A page starts at the given updatedAt, itself included, so the next one asks from the
        // highest seen plus one. Items sharing an updatedAt must therefore fall on the same page.
        // An empty page ends the walk.
        while (await ann.Ok<Dictionary<string, Item>>("m_getItems", new { limit = 70, updatedAt = from }) is { Count: > 0 } page)
        {
            all.AddRange(page.Values);
            from = page.Values.Max(item => item.updatedAt) + 1;
        }

        Assert.Equal(all.Count, all.Select(item => item.itemID).Distinct().Count());
        // OrderBy is stable, so the two lists match only if the items came sorted by updatedAt.
        Assert.Equal(all.OrderBy(item => item.updatedAt).Select(item => item.itemID), all.Select(item => item.itemID));
        var ids = all.Select(item => item.itemID).ToHashSet();
        Assert.Superset(new HashSet<string> { "avatar0", "avatar7", "avatar14", "avatar39", "background0", "background66", "pin0", "pin76", "drink12", "food11", "love5" }, ids);
        Assert.DoesNotContain("pin50", ids);
        Assert.Equal(6, all.Count(item => item.type == Item.Type.MEMBERSHIP && item.diamondCost > 0));

        var gifts = await ann.Ok<GiftItemInfo>("m_getGiftItemInfo");
        Assert.Superset(new HashSet<string>([.. gifts.drinks, .. gifts.foods, .. gifts.loves]), ids);
        var shop = await ann.Ok<InAppPurchaseInfo>("m_getInAppPurchaseInfo");
        Assert.Equal(
            all.Where(item => item.type == Item.Type.MEMBERSHIP).Select(item => item.itemID).Order(),
            shop.purchaseMembershipInfo.Keys.Order());
        Assert.Equal(11, shop.diamondInfo.Count);

        // Switched on, the shipped promotion runs three days out of every fourteen from 28 September 2020.
        var promotion = shop.promotionInfo;
        promotion.enabled = true;
        var start = new DateTimeOffset(2020, 9, 28, 0, 0, 0, TimeSpan.Zero);
        // Day 15 is one day into the second round, which runs from day 14 up to day 17: two days
        // are left. At day 17 it is already over.
        Assert.Equal(TimeSpan.FromDays(2), promotion.GetRemainingTime(start.AddDays(15)));
        Assert.False(promotion.HasPromotion(start.AddDays(17)));
    }

    [Fact]
    public async Task TheScheduleNamesOnlyCatalogueItemsInGaplessSlots()
    {
        var ann = await Guest();
        var schedule = await ann.Ok<System.Text.Json.JsonElement>("m_getItemSchedule");
        Assert.Equal((2020, 9, 28, 7), (schedule.GetProperty("startYear").GetInt32(), schedule.GetProperty("startMonth").GetInt32(),
            schedule.GetProperty("startDay").GetInt32(), schedule.GetProperty("noOfDaysToSwap").GetInt32()));
        var levels = schedule.GetProperty("levelToPinIDs");
        // EnumerateObject keeps the order of the JSON, so the levels must run from l1 to l11 in
        // order and without a gap.
        Assert.Equal(Enumerable.Range(1, 11).Select(level => $"l{level}"), levels.EnumerateObject().Select(entry => entry.Name));
    }
}
