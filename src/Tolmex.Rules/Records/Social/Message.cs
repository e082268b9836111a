/*
 * Holds one table message whose type, addressee and content ids are separate fields, with nothing
 * here checking that they agree. Only the constructor with parameters shortens text; values
 * assigned straight to the fields keep their length.
 */
namespace Tolmex.Rules.Records;

/// <summary>A chat line, gift or emoji sent at a table.</summary>
public sealed class Message
{
    public enum Type { MESSAGE, GIFT, EMOTION }

    public const int MAX_LENGTH = 200;

    public Type type;
    public string fromPlayerID = "";
    public string fromPlayerName = "";
    public bool toAll;
    public string? toPlayerID;
    public string? messageText;
    public string? giftID;
    public string? emotionID;

    /// <summary>Stamped by the server.</summary>
    public long createdAt;

    public Message()
    {
    }

    public Message(
        Type type, string fromPlayerID, string fromPlayerName, bool toAll, string? toPlayerID,
        string? messageText, string? giftID, string? emotionID)
    {
        this.type = type;
        this.fromPlayerID = fromPlayerID;
        // The sender's name shares the text's limit of MAX_LENGTH; the gift and emoji ids are
        // stored unshortened.
        this.fromPlayerName = Utils.Truncate(fromPlayerName, MAX_LENGTH);
        this.toAll = toAll;
        this.toPlayerID = toPlayerID;
        this.messageText = Utils.Truncate(messageText, MAX_LENGTH);
        this.giftID = giftID;
        this.emotionID = emotionID;
    }
}
