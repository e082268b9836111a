namespace Tolmex.Rules.Records;

/// <summary>What the shop's products grant.</summary>
public sealed class InAppPurchaseInfo
{
    /// <summary>Chips by store product id.</summary>
    public Dictionary<string, long> chipInfo = [];

    /// <summary>Days by store product id.</summary>
    public Dictionary<string, long> passInfo = [];
    public PromotionInfo promotionInfo = new();

    /// <summary>Diamonds by store product id.</summary>
    public Dictionary<string, long> diamondInfo = [];
    public Dictionary<string, long> purchaseChipInfo = [];

    /// <summary>Memberships by catalogue item id.</summary>
    public Dictionary<string, MembershipPack> purchaseMembershipInfo = [];
    public long chipsPerDiamond;
    public float coinsPerDiamond;
}
