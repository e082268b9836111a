namespace Tolmex.Rules.Records;

/// <summary>The gift of each day of the sign-in calendar, in day order.</summary>
public sealed class SignInBonusInfo
{
    public List<Gift> bonus = [];
}
