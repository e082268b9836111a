namespace Tolmex.App.Social;

/// <summary>How the rows of the social lists show a player.</summary>
internal static class SocialPortraits
{
    /// <summary>
    /// Shows the player with the medal of the chosen game. A player without an avatar shows the empty one, so that a
    /// reused row never keeps the picture of the player it showed before.
    /// </summary>
    public static void ShowPlayer(this PlayerPortrait portrait, Player player)
    {
        portrait.MedalGameTypeID = MySettings.GetGameTypeID();
        portrait.SetPlayer(player);
        if (string.IsNullOrEmpty(player.avatarID))
            portrait.AvatarImage.Picture = ItemSpriteManager.GetSprite("avatar_empty");
    }
}
