namespace Tolmex.App.Shell.Lobby;

// The ways out of the lobby to a table, and the counts of humans at each city of the chosen game.
public sealed partial class MainController
{
    private const int TournamentLevel = 15;

    private bool _isEntering;

    /// <summary>Whether the lobby is on its way to a table, and so takes no further entry.</summary>
    public bool IsEntering => _isEntering;

    /// <summary>Enters any table of a city of the chosen game.</summary>
    public void OnCityButton(int index)
    {
        PlaySound("click");
        if (_isEntering)
            return;

        var gameType = MySettings.gameType;
        if (Me.balance < Session.Instance.GetMinBuyIn(gameType, index))
        {
            PopNoEnoughChips();
            return;
        }

        // A game that is not built yet has no scene, and then the lobby stays as it is, listeners and all.
        if (SceneOf(gameType) is not { } scene)
            return;

        var session = Session.Instance;
        (session.tableSchemeID, session.enterMode, session.enterGameID) = (index, Session.EnterMode.RANDOM, "");
        UnLinkLevelManager();
        CloseDownNotificationManager();
        EnterTable(index, scene);
    }

    /// <summary>Joins the table at which another player sits, as the friend list and the profiles offer.</summary>
    public void JoinGame(Player thePlayer)
    {
        if (thePlayer.locationInfo is not { tableScheme: { } tableScheme } location || _isEntering)
            return;

        if (Me.balance < tableScheme.minBuyIn)
        {
            PopMessage(T("Need chips message", LongMoney(tableScheme.minBuyIn)));
            return;
        }

        if (SceneOf(GameCodes.ToGameType(location.gameTypeID)) is null)
            return;

        UnLinkLevelManager();
        CloseDownNotificationManager();
        JoinGame(tableScheme.tableSchemeID, location.gameTypeID, location.gameID);
    }

    /// <summary>Enters one table by its id, as a tournament game or another player's table.</summary>
    public void JoinGame(int tableSchemeID, string? gameTypeID, string? gameID)
    {
        if (_isEntering || SceneOf(GameCodes.ToGameType(gameTypeID)) is not { } scene)
            return;

        var session = Session.Instance;
        (session.tableSchemeID, session.enterMode, session.enterGameID) = (tableSchemeID, Session.EnterMode.SPECIFIC, gameID ?? "");
        EnterTable(tableSchemeID, scene);
    }

    /// <summary>Enters a scheduled game of the chosen game's tournament, which is played at a stake level of its own.</summary>
    public void EnterTournamentGame(string? gameID) => JoinGame(TournamentLevel, MySettings.GetGameTypeID(), gameID);

    /// <summary>Follows the humans at each city of the chosen game, or of Pai Gow while none is chosen.</summary>
    public void UpdateLevelManager()
    {
        UnLinkLevelManager();
        LevelManager.Instance.SetUp();
        LevelManager.Instance.LevelInfoUpdateEvent = mainScrollView.Refresh;
    }

    public void UnLinkLevelManager()
    {
        LevelManager.Instance.LevelInfoUpdateEvent = null;
        LevelManager.Instance.RemoveLevelListener();
    }

    /// <summary>The table's picture is chosen for its scene, which takes over at the end of the frame.</summary>
    private void EnterTable(int tableSchemeID, string scene)
    {
        _isEntering = true;
        BackgroundManager.Instance.ChooseTable(tableSchemeID);
        Stage.Scenes.Load(scene);
    }

    /// <summary>The table scene of a game; none for one that is not built or not a game.</summary>
    private string? SceneOf(Settings.GameType gameType)
    {
        if (gameType == Settings.GameType.UNDEFINED || !Enum.IsDefined(gameType))
            return null;
        var scene = AppScenes.TableOf(gameType);
        return Stage.Scenes.IsRegistered(scene) ? scene : null;
    }
}
