using Tolmex.App.Core;
using Tolmex.App.Shell.Ads;
using Tolmex.App.Shell.Lobby;
using Tolmex.App.Shell.Login;
using Tolmex.App.Tests.Shell.Lobby;
using Tolmex.Testing;

namespace Tolmex.App.Tests.Games.Shared;

/// <summary>Two players at one table of the real server while it is stopped and started again on its data.</summary>
public sealed class ServerRestartTests : IDisposable
{
    private readonly TestWorld _world = new(overServer: true);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Two_at_a_table_go_back_to_the_lobby_by_themselves_once_the_server_is_back_and_start_nothing_anew()
    {
        AppDriver[] players = [AtTable(), AtTable()];
        foreach (var player in players)
            player.WaitFor("Confirm bet", 60);
        var away = players[0].Do(() => Shorthands.T("Network problem"));

        // While the server stays away, each window goes on saying so, long after the table's passing word would have gone.
        _world.RestartBackend(whileAway: () =>
        {
            players[0].Wait(20);
            Assert.All(players, player => Assert.True(player.Sees(away), "The window stopped saying that the server is out of reach."));
        });
        foreach (var player in players)
        {
            var visited = new HashSet<string?>();
            player.WaitUntil(() => visited.Add(player.Stage.Scenes.Current?.Name) is var _
                && player.Stage.Scenes.Current is MainController && !player.Sees(away) && !player.Sees("Spinner"), 60);
            Assert.DoesNotContain(AppScenes.Start, visited);
            Assert.False(player.Do(() => AdManager.Instance.AppOpenAdShowed()), "The way back opened the app anew.");
        }

        // Nothing waits for a press: a while later the lobby is still what is on show.
        players[0].Wait(10);
        Assert.All(players, player => Assert.IsType<MainController>(player.Stage.Scenes.Current));
        Assert.All(players, player => Assert.False(player.Sees(away)));
    }

    [Fact]
    public void A_server_back_without_their_sign_in_sends_both_players_to_the_sign_in_screen_each_told_in_their_language()
    {
        AppDriver[] players = [AtTable(), AtTable(Settings.Language.T_CHINESE)];
        foreach (var player in players)
            player.WaitFor("Confirm bet", 60);
        var told = players.Select(player => player.Do(() => Shorthands.T("Sign-in ended"))).ToArray();
        Assert.NotEqual(told[0], told[1]);

        // As after a restore of an older back-up: the server answers, but none of its tickets is theirs.
        _world.RestartBackend(whileAway: () => players[0].Wait(5), onEmptyData: true);
        foreach (var (player, message) in players.Zip(told))
            player.WaitUntil(() => player.Stage.Scenes.Current is LoginController && player.Sees(message), 10);

        // The sign-in screen is a way on: a press of OK leaves it ready, and a guest plays again on the new server.
        var first = players[0];
        first.Click(first.Do(() => Shorthands.T("OK")));
        first.Stage.Scenes.Register(AppScenes.LoadUser, () => new AppScene());
        first.Click("Guest");
        first.WaitUntil(() => first.Do(() => AuthenticationManager.Instance.HasSignedIn()));
    }

    // Through the lobby and its loading, as a player comes to a table.
    private AppDriver AtTable(Settings.Language language = Settings.Language.ENGLISH)
    {
        var app = new AppDriver(_world);
        app.SignIn(language);
        app.OpenLobby(Settings.GameType.BC);
        app.Stage.Scenes.Register(AppScenes.LoadUser, () => new Tolmex.App.Shell.Loading.LoadUserController());
        app.OpenTable(Settings.GameType.BC);
        return app;
    }
}
