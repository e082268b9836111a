using Tolmex.App.Core;
using Tolmex.Rules.Records;

namespace Tolmex.Testing;

/// <summary>What a person does at any table.</summary>
public static class TableSteps
{
    /// <summary>Opens a game's table scene as the lobby does: at any table of the level, or at the one named.</summary>
    public static void OpenTable(this AppDriver app, Settings.GameType gameType, int level = 0, string gameID = "")
    {
        app.Do(() =>
        {
            var session = Session.Instance;
            (session.settings.gameType, session.tableSchemeID, session.enterGameID) = (gameType, level, gameID);
            session.enterMode = gameID == "" ? Session.EnterMode.RANDOM : Session.EnterMode.SPECIFIC;
        });
        app.Stage.Scenes.Load(AppScenes.TableOf(gameType));
        app.Wait(0.1);
    }

    public static void UseTool(this AppDriver app, string item)
    {
        app.Click("Tool menu");
        app.Click(item);
    }

    /// <summary>Puts the chip of this position on a bet spot.</summary>
    public static void PlaceChip(this AppDriver app, string spot, int chip)
    {
        app.Click(spot, seconds: 60);
        app.Click($"Chip {chip}");
    }
}
