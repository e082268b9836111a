namespace Tolmex.App.UiKit;

/// <summary>Any picture of the game by its key. Pictures ship with the game, so there is nothing to wait for.</summary>
public static class ItemSpriteManager
{
    /// <summary>For a key that the game itself names: its absence is a fault, and is logged.</summary>
    public static Picture? GetSprite(string itemID) => PictureOf(itemID);

    /// <summary>For a key from a player's or a team's record, which may be empty or come from a newer version.</summary>
    public static Picture? FindSprite(string? itemID) => Pictures.Find(itemID);
}
