namespace Tolmex.App.Shell.Lobby;

/// <summary>A feature of the bottom menu: the tag its button reports, its name, its icon, and what lights its red dot.</summary>
/// <param name="Icon">Asked again on every frame, so that an icon can follow the day.</param>
public sealed record LobbyTool(MainController.ToolButton Tag, string TextKey, Func<Picture> Icon, Func<bool>? HasNews = null)
{
    /// <summary>An icon that never changes, a character of the colour emoji font.</summary>
    public static Func<Picture> Emoji(string character)
    {
        var picture = Glyphs.Emoji(character);
        return () => picture;
    }
}
