namespace Tolmex.Rules.Records;

/// <summary>The offers that the lobby has just put to the player.</summary>
public sealed class LastAskInfo
{
    public bool hasWelcomePackAsked;
    public bool hasFreeVipAsked;
    public bool hasPromotionAsked;
}
