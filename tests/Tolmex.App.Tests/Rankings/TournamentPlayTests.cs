using Tolmex.App.Games.Table;
using Tolmex.App.Rankings;
using Tolmex.App.Shell.Lobby;
using Tolmex.App.Tests.Shell.Lobby;
using Tolmex.Backend.Rankings;
using Tolmex.Rules.Tournaments;
using State = Tolmex.Rules.Records.TableGame.State;

namespace Tolmex.App.Tests.Rankings;

// One class a game, whose backend hosts that game's tournament alone, so that the six play side by side.
public abstract class TournamentPlayTests(Settings.GameType gameType) : IDisposable
{
    private readonly AppDriver _app = new(tournaments: [Rules.GameCodes.Of(gameType)]);

    private string Code => Rules.GameCodes.Of(gameType);

    public void Dispose()
    {
        _app.Dispose();
        GC.SuppressFinalize(this);
    }

    // Three games seat four from seat 0; three keep seat 0 for the dealer and seat three from seat 1.
    [Fact]
    public void A_player_registers_plays_both_rounds_by_clicks_and_finds_the_champions_cup_in_the_collection_and_the_ranking()
    {
        _app.OpenQuietLobby(gameType);
        // Registration stays open for twenty minutes from the cycle's start; the test registers at its beginning.
        var content = _app.World.Backend.Get<Tournaments>().Content;
        var now = _app.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var start = content.CycleStartAt(Code, now);
        if (now > start + TournamentTimetable.Minute)
            start += content.CycleMinutes * TournamentTimetable.Minute;
        var cycleStart = DateTimeOffset.FromUnixTimeMilliseconds(start);
        if (cycleStart > _app.Clock.GetUtcNow())
        {
            _app.Clock.Advance(cycleStart - _app.Clock.GetUtcNow() + TimeSpan.FromSeconds(30));
            _app.Wait(1);
        }
        OpenTournament();
        _app.Click("Register");
        _app.Click("Register button");
        _app.WaitFor("You have registered");
        _app.Do(() => UIUtils.ClosePanel(_app.Find<TournamentPanelController>()));

        // The first round's tables open 22 minutes into the cycle, two minutes before it starts.
        _app.Clock.Advance(cycleStart.AddMinutes(22.5) - _app.Clock.GetUtcNow());
        _app.Wait(1);
        EnterOwnGame();
        PlayToTheEnd();
        // The cards fall as they may: the player's stored stack is made the best of the round, so that the final is theirs.
        MakeBest();
        LeaveTable();

        // The final is drawn 36 minutes in, once every table of the first round has ended, and its tables open at once.
        _app.WaitUntil(() => Stored().roundIndex == 1, 5 * 60);
        Assert.Equal(cycleStart.AddMinutes(36), _app.Clock.GetUtcNow(), TimeSpan.FromSeconds(1));
        EnterOwnGame();
        Assert.Equal(Tournament.RoundKey(1), _app.Do(() => Game()!.scheduleTime!.roundID));
        // Likewise after each hand of the final, so that the last one crowns the player.
        PlayToTheEnd(MakeBest);
        Assert.Contains(_app.Me.name, LeaveTable());

        Assert.Equal(_app.Me.playerID, Assert.Single(Stored().playerResults.Values, entry => entry.isWinner).player.playerID);

        _app.Click("Collection");
        _app.WaitUntil(() => CupsShown().Contains(Rules.Constants.TOURNAMENT_TABLE_SCHEME_ID));
        _app.Do(() => UIUtils.ClosePanel(_app.Find<CollectionPanelController>()));

        _app.Click("Ranking");
        _app.Click(_app.Do(() => Shorthands.T("Rio Champions")));
        _app.WaitUntil(() => OwnTexts() is ["1", .., "Champions: 1"]);
    }

    private void OpenTournament()
    {
        _app.Click(_app.Find<MainScrollViewController>().tournamentButton);
        _app.WaitFor("Tournament info");
    }

    private void EnterOwnGame()
    {
        OpenTournament();
        _app.Click("Schedule");
        _app.WaitFor("Own game");
        _app.Click(_app.Do(() => _app.Find("Own game").Descendants().First(node => node.Name == "Enter game")));
        _app.WaitUntil(() => _app.Stage.Scenes.Current?.Name == App.Core.AppScenes.TableOf(gameType), 60);
        _app.WaitUntil(() => _app.Do(Game) is not null, 60);
    }

    /// <summary>Plays by clicks each hand until the table's time is up and its last hand is over.</summary>
    /// <param name="compared">Done at each compare, once the hand's result has been saved.</param>
    private void PlayToTheEnd(Action? compared = null)
    {
        // Robot mode bets or sets the cards for the player as a robot would, each hand, by the table's own button.
        _app.Click("Robot mode");
        var comparedRound = 0L;
        for (var seconds = 0; _app.Do(() => Game()!.state) != State.CLIENT_END; seconds++)
        {
            Assert.True(seconds < 20 * 60, "The table never ended.");
            var game = _app.Do(() => Game()!);
            if (compared is not null && game.state == State.CLIENT_COMPARE && game.roundID != comparedRound)
            {
                compared();
                comparedRound = game.roundID;
            }
            _app.Wait(1);
        }
    }

    private void MakeBest() => _app.Arrange((tx, me) =>
    {
        var tournament = Tournaments.Load(tx, Code)!;
        tournament.playerResults[me.playerID].result = tournament.playerResults.Values.Max(entry => entry.result) + 1_000;
        tx.Execute("UPDATE tournaments SET record = @record WHERE game = @Code", new { Code, record = Rules.Json.Serialize(tournament) });
    });

    /// <summary>At the end the table says so, shows its standings and, once they are closed, goes back to the lobby.</summary>
    private List<string> LeaveTable()
    {
        _app.WaitFor(_app.Do(() => Shorthands.T("Round end")));
        _app.Click("OK");
        _app.WaitFor("Close");
        var standings = _app.Texts.ToList();
        _app.Click("Close");
        _app.WaitUntil(() => _app.Stage.Scenes.Current is MainController, 60);

        // Back in the lobby, an advert and the bonuses that the play has earned come up first.
        _app.Wait(2);
        if (_app.Sees("Close advert"))
            _app.Click("Close advert");
        for (var dialogs = 0; dialogs < 5 && (_app.Sees("Level Bonus") || _app.Sees("Daily Bonus")); dialogs++)
        {
            _app.Press(Engine.Input.Key.Escape);
            _app.Wait(0.5);
        }
        return standings;
    }

    private Tournament Stored() => _app.World.Backend.Store.Read(db => Tournaments.Load(db, Code))!;

    /// <summary>The table that the current scene shows, whichever game it is.</summary>
    private TableGame? Game()
    {
        var scene = _app.Stage.Scenes.Current!;
        var manager = scene.GetType().GetProperty(nameof(TableScene<,>.Manager))!.GetValue(scene)!;
        return (TableGame?)manager.GetType().GetProperty("game")!.GetValue(manager);
    }

    private List<int> CupsShown() => _app.Do(() => _app.Find<CollectionPanelController>().Descendants().OfType<TrophyController>()
        .Where(trophy => trophy.IsShown && trophy.Descendants().OfType<Label>().Any(label => label.IsShown && label.Text.StartsWith("x ", StringComparison.Ordinal)))
        .Select(trophy => trophy.CityIndex).ToList());

    private List<string> OwnTexts() =>
        _app.Do(() => _app.Find("Own row").Descendants().OfType<Label>().Where(label => label.IsShown && label.Text != "").Select(label => label.Text).ToList());

    public sealed class PaiGow() : TournamentPlayTests(Settings.GameType.PAI_GOW);

    public sealed class ChinesePoker() : TournamentPlayTests(Settings.GameType.CHINESE_POKER);

    public sealed class ThreeCardPoker() : TournamentPlayTests(Settings.GameType.THREE_CARD_POKER);

    public sealed class CaribbeanStud() : TournamentPlayTests(Settings.GameType.CB);

    public sealed class Baccarat() : TournamentPlayTests(Settings.GameType.BC);

    public sealed class ThirteenCards() : TournamentPlayTests(Settings.GameType.TW);
}
