namespace Tolmex.App.Shell.Lobby;

/// <summary>A feature of the bottom menu: the tag its button reports, its name, its icon, and what lights its red dot.</summary>
public sealed record LobbyTool(MainController.ToolButton Tag, string TextKey, string Emoji, Func<bool>? HasNews = null);
