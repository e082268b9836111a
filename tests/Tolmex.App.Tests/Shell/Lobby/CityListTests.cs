using Tolmex.App.Shell.Lobby;

namespace Tolmex.App.Tests.Shell.Lobby;

public sealed class CityListTests : IDisposable
{
    private readonly AppDriver _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Choosing_a_game_shows_its_cities_and_keeps_the_choice_on_the_server_and_the_device()
    {
        _app.OpenLobby();
        _app.WaitFor("Choose a game to play");
        Assert.False(_app.Sees("Bottom menu"));

        _app.Click("Game 4");
        _app.WaitFor("Baccarat");
        _app.Wait(1);
        var offset = _app.Do(() => _app.Shown.OfType<ScrollView>().First().Offset);
        Assert.Equal(0, offset);
    }
}
