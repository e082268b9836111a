namespace Tolmex.App.Economy;

public sealed partial class ItemManager
{
    /// <summary>Which avatars, backgrounds and pins are on sale in each period, and which pins each level unlocks.</summary>
    public sealed class ItemSchedule
    {
        public int startYear;
        public int startMonth;
        public int startDay;

        /// <summary>Set from the three fields above when a schedule arrives.</summary>
        [System.Text.Json.Serialization.JsonIgnore]
        public DateTimeOffset startDate;

        public int noOfDaysToSwap;
        public Dictionary<string, List<string>>? indexToPurchasableAvatarIDs;
        public Dictionary<string, List<string>>? indexToPurchasableBackgroundIDs;
        public Dictionary<string, List<string>>? indexToPurchasablePinIDs;
        public Dictionary<string, List<string>>? levelToAvatarIDs;
        public Dictionary<string, List<string>>? levelToBackgroundIDs;
        public Dictionary<string, List<string>>? levelToPinIDs;
        public long updatedAt;

        /// <summary>In force until the first schedule arrives: periods of a week from Monday 2020-09-28.</summary>
        public static ItemSchedule Default() => new()
        {
            startYear = 2020,
            startMonth = 9,
            startDay = 28,
            startDate = new DateTimeOffset(2020, 9, 28, 0, 0, 0, TimeSpan.Zero),
            noOfDaysToSwap = 7,
        };

        /// <summary>The ids of a rotation table on sale at a time. A missing table or slot has none.</summary>
        public List<string> OnSale(Dictionary<string, List<string>>? table, DateTimeOffset now)
        {
            if (table is not { Count: > 0 } || noOfDaysToSwap < 1)
                return [];
            var days = (long)(now - startDate).TotalDays;
            var slot = days >= 1 ? days / noOfDaysToSwap % table.Count : 0;
            return table.GetValueOrDefault($"i{slot}") ?? [];
        }

        /// <summary>Until the current period ends; zero for a schedule without periods.</summary>
        public TimeSpan GetRemainingTime(DateTimeOffset now)
        {
            if (noOfDaysToSwap < 1)
                return TimeSpan.Zero;
            var days = (long)(now - startDate).TotalDays;
            var end = startDate.AddDays(noOfDaysToSwap * (days / noOfDaysToSwap + 1));
            return end - now;
        }
    }
}
