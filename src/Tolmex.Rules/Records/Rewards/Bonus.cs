namespace Tolmex.Rules.Records;

/// <summary>A bonus that waits for the player to claim it in the lobby.</summary>
public sealed class Bonus
{
    public enum Type { LEVEL, REWARDED_VIDEO }

    public Type type;
    public int noOfDiamonds;
    public long chips;
    public List<string> itemIDs = [];

    public Bonus()
    {
    }

    public Bonus(Type type, int noOfDiamonds, long chips, List<string> itemIDs)
    {
        this.type = type;
        this.noOfDiamonds = noOfDiamonds;
        this.chips = chips;
        this.itemIDs = itemIDs;
    }
}
