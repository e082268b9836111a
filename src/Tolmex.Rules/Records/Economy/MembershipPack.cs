namespace Tolmex.Rules.Records;

/// <summary>A number of days of one membership tier.</summary>
public sealed class MembershipPack
{
    public VipInfo.Membership membership;
    public int days;
}
