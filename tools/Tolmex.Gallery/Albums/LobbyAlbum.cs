using Tolmex.App.Core;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>The lobby: the list of games, and the cities of a chosen game.</summary>
internal sealed class LobbyAlbum : Album
{
    public override void Shoot(Camera camera)
    {
        using var app = new AppDriver();
        app.SignIn(camera.Language);
        app.Arrange((tx, player) => player.name = "Amber");
        app.Stage.Scenes.Load(AppScenes.Main);
        app.Wait(1);
        camera.Save(app, "games");

        app.Click("Game 4");
        app.Wait(1);
        camera.Save(app, "cities");

        app.Do(() => App.UiKit.UIUtils.PopPanel(new App.Shell.Lobby.SelectGamePanel()).SetUp());
        app.Wait(1);
        camera.Save(app, "boss-game-chooser");
    }
}
