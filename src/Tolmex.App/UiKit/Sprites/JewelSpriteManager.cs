namespace Tolmex.App.UiKit;

/// <summary>The jewels of the treasure hunt.</summary>
public static class JewelSpriteManager
{
    /// <summary>None beyond the last jewel.</summary>
    public static Picture? GetJewelSprite(int index) => Pictures.Find($"jewel{index}");
}
