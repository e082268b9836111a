namespace Tolmex.App.Shell.Profile;

/// <summary>The tabs that other features add to a player's window, beside the profile.</summary>
internal static class OtherPlayerFeatures
{
    /// <summary>The tabs offered, in their order.</summary>
    public static IEnumerable<OtherPlayerPanelController.Type> Tabs => [OtherPlayerPanelController.Type.PROFILE, OtherPlayerPanelController.Type.TEAM, OtherPlayerPanelController.Type.TROPHY, OtherPlayerPanelController.Type.JEWEL];

    /// <summary>Opens a team seen from outside, where the player may join it; its members open as at a table.</summary>
    public static Action<Team>? PopTeam => team => Social.SocialOpeners.PopOtherTeam(team);

    /// <summary>Builds the page of another tab for a player; the callback, where the opener has one, shows a team.</summary>
    public static Func<OtherPlayerPanelController.Type, Player, Action<Team>?, Node>? CreatePage => (tab, player, view) =>
        tab switch
        {
            OtherPlayerPanelController.Type.TROPHY => Rankings.RankingOpeners.CreateTrophyPage(player),
            OtherPlayerPanelController.Type.JEWEL => new Rewards.JewelPanelController(player),
            _ => Social.SocialOpeners.CreatePlayerPage(tab, player, view),
        };
}
