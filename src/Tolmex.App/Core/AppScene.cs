using Tolmex.Engine.Scenes;

namespace Tolmex.App.Core;

/// <summary>The base of the app's scenes. It places the managers that every scene may use once it is awake.</summary>
public class AppScene : Scene
{
    public AppScene()
    {
        Add(new RTDBManager());
        Add(new LevelManager());
        Add(new UIManager());
        Add(new Rewards.BonusManager());
        Add(new Rewards.BossManager());
        Add(new Rewards.MiniGameManager());
        Add(new Rewards.TreasureManager());
        Add(new Rewards.JewelManager());
        Add(new Social.TeamManager());
        Add(new Social.ChatManager());
        Add(new Social.NotificationManager());
        Add(new Rankings.RankingManager());
        Add(new Rankings.TrophyManager());
        Add(new Rankings.TournamentManager());
        Add(new Economy.RatingManager());
        AudioManager.Instance.EndMusicWith(Scope);
    }
}
