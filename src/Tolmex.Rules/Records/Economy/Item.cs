namespace Tolmex.Rules.Records;

/// <summary>A catalogue entry, whose id is also its picture key. Two records are equal when their ids are.</summary>
public sealed class Item
{
    public enum Type { AVATAR, BACKGROUND, PIN, GIFT, CHIP, MEMBERSHIP }

    public enum CostType { DIAMOND, CHIP }

    public Type type;
    public CostType costType;
    public string itemID = "";
    public long diamondCost;
    public long chipCost;
    public long updatedAt;

    public Item()
    {
    }

    public Item(string itemID, Type type, CostType costType, long cost)
    {
        this.itemID = itemID;
        this.type = type;
        this.costType = costType;
        if (costType == CostType.DIAMOND)
            diamondCost = cost;
        else
            chipCost = cost;
    }

    public override bool Equals(object? obj) => obj is Item other && other.itemID == itemID;

    public override int GetHashCode() => Utils.StableHash(itemID);
}
