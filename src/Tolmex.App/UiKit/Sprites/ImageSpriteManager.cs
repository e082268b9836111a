namespace Tolmex.App.UiKit;

/// <summary>The marks that have writing on them, in the display language.</summary>
public static class ImageSpriteManager
{
    public static Picture? GetSprite(string spriteID) => Pictures.Find(MySettings.language switch
    {
        Settings.Language.S_CHINESE => $"mark-{spriteID}-hans",
        Settings.Language.T_CHINESE => $"mark-{spriteID}-hant",
        _ => $"mark-{spriteID}",
    });
}
