using Tolmex.App.Tests.Shell.Lobby;
using Tolmex.Engine.Input;

namespace Tolmex.App.Tests.Rankings;

internal static class RankingsDriver
{
    /// <summary>The lobby with its pop-up of the day closed, as a player reaches its buttons.</summary>
    public static AppDriver OpenQuietLobby(this AppDriver app, Settings.GameType gameType = Settings.GameType.UNDEFINED)
    {
        app.OpenLobby(gameType);
        app.Wait(1);
        if (app.Sees("Daily Bonus"))
            app.Press(Key.Escape);
        app.Wait(0.5);
        return app;
    }
}
