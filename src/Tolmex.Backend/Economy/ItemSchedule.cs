namespace Tolmex.Backend.Economy;

/// <summary>Which avatars, backgrounds and pins are on sale in each period, and which pins each level unlocks.</summary>
public sealed class ItemSchedule
{
    public const string NoPin = "pin50";

    public int startYear;
    public int startMonth;
    public int startDay;
    public int noOfDaysToSwap;
    public Dictionary<string, List<string>> indexToPurchasableAvatarIDs = [];
    public Dictionary<string, List<string>> indexToPurchasableBackgroundIDs = [];
    public Dictionary<string, List<string>> indexToPurchasablePinIDs = [];
    public Dictionary<string, List<string>> levelToAvatarIDs = [];
    public Dictionary<string, List<string>> levelToBackgroundIDs = [];
    public Dictionary<string, List<string>> levelToPinIDs = [];
    public long updatedAt;

    /// <summary>The list of a rotation table that is in force at a time.</summary>
    public List<string> OnSale(Dictionary<string, List<string>> table, DateTimeOffset now)
    {
        var start = new DateTimeOffset(startYear, startMonth, startDay, 0, 0, 0, TimeSpan.Zero);
        var days = (long)(now - start).TotalDays;
        var slot = days >= 1 ? days / noOfDaysToSwap % table.Count : 0;
        return table.GetValueOrDefault($"i{slot}") ?? [];
    }

    public IEnumerable<string> AllIDs() => new[]
        {
            indexToPurchasableAvatarIDs, indexToPurchasableBackgroundIDs, indexToPurchasablePinIDs,
            levelToAvatarIDs, levelToBackgroundIDs, levelToPinIDs,
        }
        .SelectMany(table => table.Values)
        .SelectMany(ids => ids);
}
