namespace Tolmex.Rules.Records;

/// <summary>What one promoted product grants.</summary>
public sealed class PromotionItem
{
    public long chips;
    public long diamonds;
    public MembershipPack? membershipPack;
}
