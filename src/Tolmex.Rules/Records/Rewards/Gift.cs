namespace Tolmex.Rules.Records;

/// <summary>A reward of one kind; a chest holds further gifts.</summary>
public sealed class Gift
{
    public enum Type { CHEST, CHIP, DIAMOND, ITEM, VIP, JEWEL }

    public Type type;
    public long noOfDiamonds;
    public long chips;

    /// <summary>The catalogue item or the jewel.</summary>
    public string itemID = "";

    /// <summary>The tier of a membership gift, as a <see cref="VipInfo.Membership"/> number.</summary>
    public long vipType;
    public List<Gift> gifts = [];

    public Gift()
    {
    }

    public Gift(Type type, long noOfDiamonds = 0, long chips = 0, string itemID = "")
    {
        this.type = type;
        this.noOfDiamonds = noOfDiamonds;
        this.chips = chips;
        this.itemID = itemID;
    }
}
