namespace Tolmex.Rules.Records;

/// <summary>A change of one of the player's notification flags.</summary>
public sealed class Notification(string name, bool hasNotification)
{
    public const string FRIEND_REQUEST = "friendRequest";
    public const string FRIEND_ADDED = "friendAdded";

    public string name = name;
    public bool hasNotification = hasNotification;
}
