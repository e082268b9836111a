namespace Tolmex.Rules.Records;

/// <summary>A player's membership, which counts until <see cref="vipExpiredAt"/>.</summary>
public sealed class VipInfo
{
    public enum Membership { NONE, BRONZE, SILVER, GOLD }

    public long vipExpiredAt;
    public int miniGameCount;
    public int signInBonusCount;

    /// <summary>What the battle coins are refilled to each day.</summary>
    public long coinCapacity;
    public Membership membership;
}
