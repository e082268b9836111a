/*
 * Merges the catalogue content and the gifts of TableGifts into one list of items, and tells which
 * of them are on sale at a given time. The rotation schedule is loaded and checked in the
 * constructor, while the list is built on first use; StartAsync then checks the one against the
 * other. Shop goes through Find and IsForSale for its purchases, and clients read the list in
 * pages.
 */
using Tolmex.Rules;

namespace Tolmex.Backend.Economy;

/// <summary>Every item that can be owned or sent, and the schedule of what is on sale.</summary>
public sealed class Catalogue(GameBackend backend) : Feature(backend)
{
    private const int MaxPage = 200;

    /// <summary>
    /// Lazy because TableGifts is created after this feature and cannot be fetched while this
    /// constructor runs.
    /// </summary>
    private readonly Lazy<Item[]> _items = new(() => Build(backend.Get<TableGifts>()));
    private readonly ItemSchedule _schedule = ContentFile.Load<ItemSchedule>("item-schedule", CheckSchedule);

    /// <summary>Ordered by the time of their last change, the oldest first.</summary>
    public IReadOnlyList<Item> Items => _items.Value;

    public override void Register(FunctionRegistry functions)
    {
        functions.Read<PageRequest>("m_getItems", (_, request) => Page(request.updatedAt, request.limit));
        functions.Constant("m_getItemSchedule", _schedule);
    }

    public override Task StartAsync()
    {
        // Reading Items runs Build if nothing has yet, so a mistake in the catalogue content also
        // stops the start.
        var owned = Items.Select(item => item.itemID).ToHashSet();
        ContentFile.Require(_schedule.AllIDs().All(owned.Contains));
        return Task.CompletedTask;
    }

    public Item? Find(string itemID) => Items.FirstOrDefault(item => item.itemID == itemID);

    /// <summary>Memberships and gifts always; avatars, backgrounds and pins in the period of their rotation.</summary>
    public bool IsForSale(Item item, DateTimeOffset now) => item.type switch
    {
        Item.Type.MEMBERSHIP or Item.Type.GIFT => true,
        Item.Type.AVATAR => _schedule.OnSale(_schedule.indexToPurchasableAvatarIDs, now).Contains(item.itemID),
        Item.Type.BACKGROUND => _schedule.OnSale(_schedule.indexToPurchasableBackgroundIDs, now).Contains(item.itemID),
        Item.Type.PIN => _schedule.OnSale(_schedule.indexToPurchasablePinIDs, now).Contains(item.itemID),
        _ => false,
    };

    /// <summary>
    /// The bound is inclusive: asking again from the last updatedAt received repeats that item. A
    /// negative limit gives an empty page.
    /// </summary>
    private Dictionary<string, Item> Page(long updatedAt, int limit) => Items
        .Where(item => item.updatedAt >= updatedAt)
        .Take(Math.Clamp(limit, 0, MaxPage))
        .ToDictionary(item => item.itemID);

    private static Item[] Build(TableGifts gifts)
    {
        var content = ContentFile.Load<Content>("catalogue", content =>
            ContentFile.Require(content.Groups.All(group => group.Prices.Length > 0 && group.Prices.Min() > 0)));
        // Prices repeat over the indexes: with prices 10 and 20, index 3 costs 20. An excepted
        // index leaves a gap and shifts neither the price nor the updatedAt of the others.
        IEnumerable<Item> items =
        [
            .. from groupItems in content.Groups
               from index in Enumerable.Range(0, groupItems.Count)
               where groupItems.Except?.Contains(index) != true
               select new Item($"{groupItems.Prefix}{index}", groupItems.Type, Item.CostType.DIAMOND,
                   groupItems.Prices[index % groupItems.Prices.Length]) { updatedAt = groupItems.UpdatedAt + index },
            .. gifts.All.Select((gift, index) => new Item(gift.itemID, Item.Type.GIFT, Item.CostType.CHIP, gift.chipCost)
            {
                updatedAt = content.GiftsUpdatedAt + index,
            }),
            .. content.Memberships.Select(membership =>
                new Item(membership.ItemID, Item.Type.MEMBERSHIP, Item.CostType.DIAMOND, membership.DiamondCost)
                {
                    updatedAt = membership.UpdatedAt,
                }),
        ];
        var sorted = items.OrderBy(item => item.updatedAt).ToArray();
        ContentFile.Require(sorted.All(item => item.updatedAt >= 1));
        // Times run on by index, so a group of 5 from 100 takes 100 to 104, and another group
        // starting at 104 fails here.
        ContentFile.Require(sorted.Select(item => item.updatedAt).Distinct().Count() == sorted.Length);
        ContentFile.Require(sorted.Select(item => item.itemID).Distinct().Count() == sorted.Length);
        return sorted;
    }

    private static void CheckSchedule(ItemSchedule schedule)
    {
        ContentFile.Require(schedule.noOfDaysToSwap > 0);
        foreach (var table in new[]
                 {
                     schedule.indexToPurchasableAvatarIDs, schedule.indexToPurchasableBackgroundIDs,
                     schedule.indexToPurchasablePinIDs,
                 })
        {
            ContentFile.Require(table.Count > 0 && table.Values.All(ids => ids.Count > 0));
            // OnSale picks slot days / noOfDaysToSwap % Count, so the keys must run from i0
            // without a gap. With 3 lists swapped every 7 days, day 23 gives 3 % 3, which is i0.
            ContentFile.Require(Enumerable.Range(0, table.Count).All(slot => table.ContainsKey($"i{slot}")));
        }
        ContentFile.Require(!schedule.AllIDs().Contains(ItemSchedule.NoPin));
        // Built only for its exception: a date that does not exist fails at load, not at the first
        // OnSale.
        _ = new DateTime(schedule.startYear, schedule.startMonth, schedule.startDay, 0, 0, 0, DateTimeKind.Utc);
    }

    private sealed record PageRequest(int limit, long updatedAt);

    private sealed record Group(string Prefix, int Count, Item.Type Type, long UpdatedAt, long[] Prices, int[]? Except = null);

    private sealed record Membership(string ItemID, long DiamondCost, long UpdatedAt);

    private sealed record Content(List<Group> Groups, long GiftsUpdatedAt, List<Membership> Memberships);
}
