/*
 * Turns the shop's offers into product ids and into short texts for the player. GetProductID is
 * the hinge: the product fields, the list registered with the store and GetItemString start from
 * the id that it builds from an offer's name and its place in the enum. GetItemString then looks
 * the id up in the session's shop tables and words the entry by kind. Buying and price lookup go
 * by the same ids, so a changed id affects the store, the tables and the texts together.
 */
namespace Tolmex.App.Economy;

public sealed partial class PurchaseManager
{
    /// <summary>Every offer of the shop that the store or a video pays for.</summary>
    public enum PurchaseItem
    {
        /// <summary>
        /// GetProductID goes by position here: these twelve values, numbered 0 to 11, take the
        /// STORE prefix, so they must stay at the front, and a value inserted among them would take
        /// that prefix too. Names count as well: except for the free offers, the lower-cased name
        /// is part of the product id, so renaming a value changes its id.
        /// </summary>
        CHIP_0, CHIP_1, CHIP_2, CHIP_3, CHIP_4, CHIP_5,
        DIAMOND_0, DIAMOND_1, DIAMOND_2, DIAMOND_3, DIAMOND_4, DIAMOND_5,
        CHIP_FREE, CHIP_FREE_0, CHIP_FREE_1, CHIP_FREE_2,
        CHIP_TIER_1, CHIP_TIER_2, CHIP_TIER_3, CHIP_TIER_5, CHIP_TIER_10, CHIP_TIER_20, CHIP_TIER_30, CHIP_TIER_50, CHIP_TIER_100,
        WELCOME_TIER_1, WELCOME_TIER_5, WELCOME_TIER_30, WELCOME_TIER_100,
        FREE_PASS,
        PASS_TIER_1, PASS_TIER_2, PASS_TIER_3, PASS_TIER_4, PASS_TIER_6, PASS_TIER_8, PASS_TIER_14, PASS_TIER_23,
        PROMOTION_TIER_3, PROMOTION_TIER_5, PROMOTION_TIER_10, PROMOTION_TIER_30, PROMOTION_TIER_50, PROMOTION_TIER_100,
        BONUS_TIER_30, BONUS_TIER_50, BONUS_TIER_100,
        MEMBER_1_TIER_10, MEMBER_1_TIER_30, MEMBER_2_TIER_20, MEMBER_2_TIER_60, MEMBER_3_TIER_30, MEMBER_3_TIER_90,
        WELCOME_MEMBER_TIER_30, WELCOME_MEMBER_TIER_60, WELCOME_MEMBER_TIER_90,
        RENEW_MEMBER_TIER_30, RENEW_MEMBER_TIER_60, RENEW_MEMBER_TIER_90,
        DIAMOND_TIER_5, DIAMOND_TIER_10, DIAMOND_TIER_20, DIAMOND_TIER_30, DIAMOND_TIER_50, DIAMOND_TIER_100,
        DAILY_TIER_2, DAILY_TIER_4, DAILY_TIER_6,
        WELCOME_TIER_5A, WELCOME_TIER_30A, WELCOME_TIER_5B, WELCOME_TIER_30B,
    }

    /// <summary>How <see cref="GetItemString"/> words a product.</summary>
    public enum PurchaseItemType { CHIP, DIAMOND, PASS, PROMOTION }

    /// <summary>The answer to a purchase of a catalogue item.</summary>
    public enum PurchaseResult { SUCCESS, NOT_ENOUGH_CHIPS, NOT_ENOUGH_DIAMONDS, FAIL }

    private const string STORE_APP_ID = "";
    private const string TierPrefix = "com.morvane.tolmex.";
    /// <summary>
    /// Static initialisers run in textual order, so this stays above the product fields: an id
    /// starting with STORE that was built higher up would find it still null.
    /// </summary>
    private static readonly string STORE = STORE_APP_ID;

    public static readonly string CHIP_FREE_0_PRODUCT = GetProductID(PurchaseItem.CHIP_FREE_0);
    public static readonly string CHIP_FREE_1_PRODUCT = GetProductID(PurchaseItem.CHIP_FREE_1);
    public static readonly string CHIP_FREE_2_PRODUCT = GetProductID(PurchaseItem.CHIP_FREE_2);
    public static readonly string DAILY_TIER_2_PRODUCT = GetProductID(PurchaseItem.DAILY_TIER_2);
    public static readonly string DAILY_TIER_4_PRODUCT = GetProductID(PurchaseItem.DAILY_TIER_4);

    /// <summary>The eleven products that the store sells, in the order in which they are registered.</summary>
    public static readonly IReadOnlyList<string> StoreProducts =
    [
        .. new[]
        {
            PurchaseItem.WELCOME_TIER_5B, PurchaseItem.WELCOME_TIER_30B,
            PurchaseItem.DIAMOND_TIER_5, PurchaseItem.DIAMOND_TIER_10, PurchaseItem.DIAMOND_TIER_20,
            PurchaseItem.DIAMOND_TIER_30, PurchaseItem.DIAMOND_TIER_50, PurchaseItem.DIAMOND_TIER_100,
            PurchaseItem.DAILY_TIER_2, PurchaseItem.DAILY_TIER_4, PurchaseItem.DAILY_TIER_6,
        }.Select(GetProductID),
    ];

    /// <summary>The product id of an offer; empty for a value that names none.</summary>
    public static string GetProductID(PurchaseItem purchaseItem)
    {
        // Stops numbers that were cast to the enum but name no offer. Without this, -1 would pass
        // the test for DIAMOND_5 and below, and 999 would become TierPrefix followed by "999".
        if (!Enum.IsDefined(purchaseItem))
            return "";
        var name = purchaseItem.ToString();
        return purchaseItem switch
        {
            <= PurchaseItem.DIAMOND_5 => STORE + name.ToLowerInvariant(),
            PurchaseItem.CHIP_FREE => "free",
            PurchaseItem.CHIP_FREE_0 => "free_0",
            PurchaseItem.CHIP_FREE_1 => "free_1",
            PurchaseItem.CHIP_FREE_2 => "free_2",
            PurchaseItem.FREE_PASS => "free_pass",
            _ => TierPrefix + name.ToLowerInvariant(),
        };
    }

    /// <summary>What a product gives, in words; empty when there is nothing to say or the shop tables are not loaded.</summary>
    public static string GetItemString(PurchaseItemType type, PurchaseItem purchaseItem)
    {
        var productID = GetProductID(purchaseItem);
        // The type, not the item, decides which table is searched. An item asked for under the
        // wrong type gives an empty text unless that table happens to hold its id.
        return type switch
        {
            PurchaseItemType.CHIP => ComposeChipString(productID),
            PurchaseItemType.PASS => ComposePassString(productID),
            PurchaseItemType.PROMOTION => ComposePromotionString(productID),
            _ => "",
        };
    }

    /// <summary>
    /// Read anew on each call and not kept, because the tables can be null until the session has
    /// them.
    /// </summary>
    private static InAppPurchaseInfo? ShopTables => Session.Instance.inAppPurchaseInfo;

    private static string ComposeChipString(string productID) =>
        ShopTables?.chipInfo?.TryGetValue(productID, out var chips) == true ? $"{Money(chips)} {T("Chips")}" : "";

    private static string ComposePassString(string productID)
    {
        // Comparing with true covers three cases at once: no tables, no pass table and no entry
        // for this id.
        if (ShopTables?.passInfo?.TryGetValue(productID, out var value) != true)
            return "";
        var days = (int)value;
        // Singular and plural are separate texts, each given the number: 1 takes "Day info" and 7
        // takes "Days info".
        return T(days > 1 ? "Days info" : "Day info", days);
    }

    private static string ComposePromotionString(string productID)
    {
        if (ShopTables?.promotionInfo?.promotionItems?.GetValueOrDefault(productID) is not { } item)
            return "";
        // Only what the promotion really holds becomes a part, in the order chips, diamonds,
        // membership. With chips and a 30-day pack the text has two lines, the second starting
        // with "+ "; with a single part there is no plus, and with none the result is empty.
        List<string> parts = [];
        if (item.chips > 0)
            parts.Add($"{Money(item.chips)} {T("Chips")}");
        if (item.diamonds > 0)
            parts.Add($"{Utils.FormatNumber(item.diamonds)} {T("Diamonds")}");
        if (item.membershipPack is { } pack)
            parts.Add($"{GetMembershipString(pack.membership)} {T(pack.days > 1 ? "Days info" : "Day info", pack.days)}");
        return string.Join("\n+ ", parts);
    }

    /// <summary>The name of a membership tier in the display language; empty for none.</summary>
    public static string GetMembershipString(VipInfo.Membership membership) => membership switch
    {
        VipInfo.Membership.BRONZE => T("Bronze"),
        VipInfo.Membership.SILVER => T("Silver"),
        VipInfo.Membership.GOLD => T("Gold"),
        _ => "",
    };
}
