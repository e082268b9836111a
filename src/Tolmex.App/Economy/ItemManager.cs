using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tolmex.Platform;

namespace Tolmex.App.Economy;

/// <summary>The catalogue of every item, cached on the device and brought up to date page by page, and the sale rotation.</summary>
/// <remarks>
/// The newest change it holds is kept beside the items, and only read when the items could be, so that a lost cache is
/// fetched whole again instead of leaving the catalogue empty for good.
/// </remarks>
public sealed partial class ItemManager : Singleton<ItemManager>
{
    public const int PAGE_SIZE = 70;
    private const int NoOfLevelPins = 11;
    private const string CallFailed = "CFResult not success";

    private readonly Dictionary<string, Item> itemIDToItem = [];
    private ItemSchedule itemSchedule = ItemSchedule.Default();
    private long latestItemUpdatedAt;

    public ItemManager() => LoadItems();

    public long LatestItemUpdatedAt => latestItemUpdatedAt;

    private static string ItemsPath => Path.Combine(TolmexApp.Instance.Options.DataFolder, "items.json");

    private static string LastUpdatePath => Path.Combine(TolmexApp.Instance.Options.DataFolder, "last_update.json");

    /// <summary>Brings the catalogue up to date, fetches the schedule and saves both files. Fails with the first error.</summary>
    public async Task<bool> GetAllItems()
    {
        while (true)
        {
            var before = latestItemUpdatedAt;
            var (success, count) = await GetItems();
            UpdateLastestItemUpdatedAt();

            // A page that does not move the newest time on would be asked for again for ever.
            if (!success || count == 0 || latestItemUpdatedAt == before)
                break;
        }
        await GetItemSchedule();
        SaveFile();
        return true;
    }

    /// <summary>One page of the items changed after the newest one held.</summary>
    public Task<(bool Success, int Count)> GetItems() => Cloud.CallAsync(
        "m_getItems",
        new { limit = PAGE_SIZE, updatedAt = latestItemUpdatedAt + 1 },
        answer =>
        {
            var page = answer.Require<Dictionary<string, Item>>(CloudException.NotSuccess, CallFailed);
            foreach (var (itemID, item) in page)
                itemIDToItem[itemID] = item;
            return (true, page.Count);
        });

    /// <summary>Puts the backend's schedule in force. One with an impossible start date leaves the previous one.</summary>
    public Task<bool> GetItemSchedule() => Cloud.CallAsync("m_getItemSchedule", null, answer =>
    {
        var schedule = answer.Require<ItemSchedule>(CloudException.NotSuccess, CallFailed);
        if (!DateTime.TryParseExact(
                $"{schedule.startYear:D4}{schedule.startMonth:D2}{schedule.startDay:D2}", "yyyyMMdd",
                System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var start))
            throw new CloudException("Invalid start date");
        schedule.startDate = new DateTimeOffset(start, TimeSpan.Zero);
        itemSchedule = schedule;
        return true;
    });

    public Task<GiftItemInfo> GetGiftItemInfoAsync() => Cloud.GetAsync<GiftItemInfo>("m_getGiftItemInfo", refused: CloudException.ParseError);

    public Item? GetItem(string? itemID) => itemID is null ? null : itemIDToItem.GetValueOrDefault(itemID);

    /// <summary>The items of a type that the player may use.</summary>
    public List<Item> GetItems(Player player, Item.Type type) => type switch
    {
        Item.Type.AVATAR => GetAvatar(player),
        Item.Type.BACKGROUND => GetBackground(player),
        Item.Type.PIN => GetPins(player),
        _ => [],
    };

    public List<Item> GetAvatar(Player player) => Owned(player, Item.Type.AVATAR);

    public List<Item> GetBackground(Player player) => Owned(player, Item.Type.BACKGROUND);

    /// <summary>The pins of the player's levels, then the owned ones. A pin that is both is listed twice.</summary>
    public List<Item> GetPins(Player player)
    {
        List<Item> pins = [];
        for (var level = 1; level <= Math.Min(player.level, NoOfLevelPins); level++)
        {
            foreach (var itemID in itemSchedule.levelToPinIDs?.GetValueOrDefault($"l{level}") ?? [])
            {
                if (GetItem(itemID) is { } pin)
                    pins.Add(pin);
            }
        }
        pins.AddRange(Owned(player, Item.Type.PIN));
        return pins;
    }

    public List<Item> GetItems(Item.Type type) => [.. itemIDToItem.Values.Where(item => item.type == type)];

    /// <summary>The items of the type on sale in this period that the player does not own.</summary>
    public List<Item> GetPurchableItems(Player player, Item.Type type)
    {
        var table = type switch
        {
            Item.Type.AVATAR => itemSchedule.indexToPurchasableAvatarIDs,
            Item.Type.BACKGROUND => itemSchedule.indexToPurchasableBackgroundIDs,
            Item.Type.PIN => itemSchedule.indexToPurchasablePinIDs,
            _ => null,
        };
        return
        [
            .. itemSchedule.OnSale(table, Now)
                .Select(GetItem)
                .OfType<Item>()
                .Where(item => !player.purchasedItems.ContainsKey(item.itemID)),
        ];
    }

    public List<Item> GetGiftItems(GiftItemInfo.GiftItemType type) =>
    [
        .. (Enum.IsDefined(type) ? Session.Instance.giftItemInfo.getItemIDs(type) : [])
            .Select(GetItem)
            .OfType<Item>(),
    ];

    public TimeSpan GetRemainingTime() => itemSchedule.GetRemainingTime(Now);

    private List<Item> Owned(Player player, Item.Type type) =>
        [.. player.purchasedItems.Keys.Select(GetItem).OfType<Item>().Where(item => item.type == type)];

    private void UpdateLastestItemUpdatedAt()
    {
        foreach (var item in itemIDToItem.Values)
            latestItemUpdatedAt = Math.Max(latestItemUpdatedAt, item.updatedAt);
    }

    private void LoadItems() => LoadFile();

    private void LoadFile()
    {
        try
        {
            if (AtomicFile.Read(ItemsPath) is not { } items)
                return;
            foreach (var (itemID, item) in Json.Deserialize<Dictionary<string, Item>>(items))
                itemIDToItem[itemID] = item;
        }
        catch (JsonException error)
        {
            Stage.Log.LogInformation("The cached catalogue is damaged and will be fetched again: {Error}", error.Message);
            itemIDToItem.Clear();
            return;
        }

        try
        {
            if (AtomicFile.Read(LastUpdatePath) is { } lastUpdate)
                latestItemUpdatedAt = Json.Deserialize<LastUpdate>(lastUpdate).latestItemUpdatedAt;
        }
        catch (JsonException)
        {
            latestItemUpdatedAt = 0;
        }
    }

    private void SaveFile()
    {
        try
        {
            AtomicFile.Write(ItemsPath, Json.Serialize(itemIDToItem));
            AtomicFile.Write(LastUpdatePath, Json.Serialize(new LastUpdate(latestItemUpdatedAt)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Stage.Log.LogWarning(error, "The catalogue could not be saved on this device.");
        }
    }

    private sealed record LastUpdate(long latestItemUpdatedAt);
}
