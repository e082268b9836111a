/*
 * Checks that a city's card in the lobby stops counting players once they have left its tables.
 * One app stays in the lobby and watches, while others sharing its world sit down, bet or not, and
 * quit through the question that asks them to confirm. LeftAndGone then waits for them to be back
 * and reads the card on every app. The tests run twice, once with the world in its plain form and
 * once, through the derived class at the end, over a server.
 */
using Tolmex.App.Games.Table;
using Tolmex.App.Shell.Lobby;
using Tolmex.Testing;

using State = Tolmex.Rules.Records.TableGame.State;

namespace Tolmex.App.Tests.Shell.Lobby;

/// <summary>The count on Macau's card, seen by the players who leave its tables and by one who stays in the lobby.</summary>
public class CityCountAfterLeavingTests : IDisposable
{
    private readonly TestWorld _world;
    /// <summary>
    /// The watcher. It never sits down, so its card can change only through what the others do.
    /// </summary>
    private readonly AppDriver _app;

    public CityCountAfterLeavingTests()
        : this(overServer: false)
    {
    }

    /// <summary>
    /// Lets a derived class choose the kind of world while it inherits the tests unchanged.
    /// </summary>
    protected CityCountAfterLeavingTests(bool overServer)
    {
        _world = new(overServer: overServer);
        _app = new(_world);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Two_who_leave_a_pai_gow_table_mid_round_are_no_longer_counted_once_they_are_back()
    {
        _app.OpenLobby(Settings.GameType.PAI_GOW);
        AppDriver[] players = [Seated(Settings.GameType.PAI_GOW), Seated(Settings.GameType.PAI_GOW)];
        // Both must be counted first, or a card that never counted anyone would pass the check at
        // the end.
        _app.WaitUntil(() => Count(_app) == "2", 60);

        // Whoever does not bank stakes, so that the seat must see its round out.
        foreach (var player in players)
        {
            // A stake can be placed only in this state, and who banks is read from the same round.
            TableDriver<PaiGowGame, PaiGowPlayerSession>.WaitForState(player, TableGame.State.CLIENT_BET);
            var game = TableDriver<PaiGowGame, PaiGowPlayerSession>.Game(player);
            // The banker has no bet to place, so only the other player goes through the betting
            // buttons.
            if (game.bankerIndex != game.GetPlayerIndex(player.Me.playerID))
            {
                player.Click("Max bet", 60);
                player.Click("Confirm bet");
            }
            player.UseTool("Quit");
            player.Click("Yes");
        }

        LeftAndGone(players);
    }

    [Theory]
    [InlineData(Settings.GameType.BC, "PLAYER spot")]
    [InlineData(Settings.GameType.CB, "ANTE spot")]
    public void One_who_leaves_a_table_alone_after_a_bet_is_no_longer_counted_once_back(Settings.GameType gameType, string spot)
    {
        _app.OpenLobby(gameType);
        var player = Seated(gameType);
        _app.WaitUntil(() => Count(_app) == "1", 60);
        player.PlaceChip(spot, 0);
        player.Click("Confirm bet");
        player.UseTool("Quit");
        player.Click("Yes");
        LeftAndGone([player]);
    }

    /// <summary>
    /// The rows cover a quit with no bets, with one and with both while bets are open, and a quit
    /// after both bets when the cards are being compared.
    /// </summary>
    [Theory]
    [InlineData(0, State.CLIENT_BET)]
    [InlineData(1, State.CLIENT_BET)]
    [InlineData(2, State.CLIENT_BET)]
    [InlineData(2, State.CLIENT_COMPARE)]
    public void Two_who_quit_a_baccarat_table_leave_no_seat_behind_and_the_first_back_is_seated(int bettors, State quitIn)
    {
        _app.OpenLobby(Settings.GameType.BC);
        AppDriver[] players = [Seated(Settings.GameType.BC), Seated(Settings.GameType.BC)];
        _app.WaitUntil(() => Count(_app) == "2", 60);
        // Players are taken from the front, so with one bettor it is the first who bets and the
        // second who leaves without a stake.
        foreach (var player in players.Take(bettors))
        {
            player.PlaceChip("PLAYER spot", 0);
            player.Click("Confirm bet");
        }
        foreach (var player in players)
        {
            // A slow way back leaves the question closed before the player hears that the table has let the seat go.
            (player.Network.Delay, player.Network.PushDelay) = (name => name == "bc_quit" ? 1 : 0, _ => 1);
            // Each player is waited for separately, because pushes arrive a second late and the
            // two need not see the state change together.
            TableDriver<BCGame, BCPlayerSession>.WaitForState(player, quitIn);
            player.UseTool("Quit");
            player.Click("Yes");
        }
        LeftAndGone(players);

        // Long after, nobody counts them, and the first to come back finds the other's seat gone and a bet window of its own.
        for (var second = 0; second < 120; second += 5, _app.Wait(5))
            Assert.All(players.Append(_app), app => Assert.Equal("--", Count(app)));
        // The second player's id is kept because the seat it held is what must not show up again.
        var (back, gone) = (players[0], players[1].Me.playerID);
        back.OpenTable(Settings.GameType.BC);
        // Being in the game is not enough: the player must have a seat of its own and the round
        // must be open for bets.
        back.WaitUntil(() => back.Find<TableScene<BCGame, BCPlayerSession>>().Manager.game is { } game
            && game.GetPlayerIndex(back.Me.playerID) >= 0 && game.state == State.CLIENT_BET, 60);
        back.WaitFor("Confirm bet", 5);
        // Watched over ten frames, since an old seat might flash up after the first picture of the
        // table.
        for (var frame = 0; frame < 10; frame++, back.Step())
            Assert.True(back.Find<TableScene<BCGame, BCPlayerSession>>().Manager.game!.GetPlayerIndex(gone) < 0, "The other's seat is still shown.");
    }

    /// <summary>
    /// Opens a further app on the same world, so that its player shares the tables and counts the
    /// others see.
    /// </summary>
    private AppDriver Seated(Settings.GameType gameType)
    {
        var player = new AppDriver(_world).OpenLobby(gameType);
        player.OpenTable(gameType);
        return player;
    }

    // Once all are back, no frame of any lobby counts them.
    private void LeftAndGone(AppDriver[] players)
    {
        // Everyone has to be back first, as the card may rightly count a player whose seat is
        // still seeing its round out.
        foreach (var player in players)
            player.WaitUntil(() => player.Stage.Scenes.Current is MainController, 90);
        // The watcher is checked along with those who left; two dashes are what the card shows
        // when it counts nobody.
        for (var frame = 0; frame < 10; frame++, _app.Step())
            Assert.All(players.Append(_app), app => Assert.Equal("--", Count(app)));
    }

    private static string Count(AppDriver app) => app.Do(() => app.Lobby().mainScrollView.cityButtons[0].NoOfHumanPlayersText);
}

/// <summary>
/// Adds no tests of its own: the inherited ones run again, with calls and pushes going over a
/// server.
/// </summary>
public sealed class CityCountAfterLeavingOverServerTests() : CityCountAfterLeavingTests(overServer: true);
