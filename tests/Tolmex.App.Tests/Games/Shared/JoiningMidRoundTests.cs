/*
 * Lets one app take a seat and a second one enter the same table mid-round, then compares what
 * both show. The baccarat test looks at the result of the round, the other at the countdown of the
 * bet window. Both apps run in one _world, and the derived class at the end repeats every test
 * over the server.
 */
using Tolmex.App.Core;
using Tolmex.App.UiKit;
using Tolmex.Testing;
using State = Tolmex.Rules.Records.TableGame.State;

namespace Tolmex.App.Tests.Games.Shared;

/// <summary>One who comes to a shared table during a round, and waits to be seated, watches that round as the others do.</summary>
public class JoiningMidRoundTests : IDisposable
{
    private readonly TestWorld _world;

    public JoiningMidRoundTests()
        : this(overServer: false)
    {
    }

    protected JoiningMidRoundTests(bool overServer) => _world = new(overServer: overServer);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void One_who_comes_during_a_baccarat_compare_sees_the_cards_and_the_result_of_that_round()
    {
        var table = new TableDriver<BCGame, BCPlayerSession>(_world, Settings.GameType.BC);
        var seated = table.Enter();
        seated.PlaceChip("PLAYER spot", 0);
        seated.Click("Confirm bet");
        TableDriver<BCGame, BCPlayerSession>.WaitForState(seated, State.CLIENT_COMPARE);
        var game = TableDriver<BCGame, BCPlayerSession>.Game(seated);
        var result = seated.Do(() => Shorthands.T(game.result switch
        {
            BCGame.Result.BANKER_WIN => "Banker Win",
            BCGame.Result.PLAYER_WIN => "Player Win",
            _ => "Tie",
        }));

        var late = table.Enter();
        late.WaitFor("You will be seated for the next round");
        // The latecomer's own app must word the same result, and the check below proves that it
        // belongs to the round being watched and not to the next.
        late.WaitFor(result, 15);
        Assert.Equal((game.roundID, State.CLIENT_COMPARE), (TableDriver<BCGame, BCPlayerSession>.Game(late).roundID, TableDriver<BCGame, BCPlayerSession>.Game(late).state));
    }

    [Theory]
    [InlineData(Settings.GameType.PAI_GOW, State.CLIENT_BET)]
    [InlineData(Settings.GameType.CHINESE_POKER, State.CLIENT_BET)]
    public void One_who_comes_during_a_window_counts_down_with_the_table(Settings.GameType gameType, State state)
    {
        if (gameType == Settings.GameType.PAI_GOW)
            CountsDownTogether<PaiGowGame, PaiGowPlayerSession>(gameType, state);
        else
            CountsDownTogether<ChinesePokerGame, ChinesePokerPlayerSession>(gameType, state);
    }

    private void CountsDownTogether<TGame, TSeat>(Settings.GameType gameType, State state)
        where TGame : TableGame<TSeat>
        where TSeat : PlayerSession, new()
    {
        var table = new TableDriver<TGame, TSeat>(_world, gameType);
        var seated = table.Enter();
        TableDriver<TGame, TSeat>.WaitForState(seated, state);
        seated.WaitUntil(() => Timer(seated) != "", 10);
        // Lets the countdown move on first: a latecomer's clock that started afresh would then
        // read about 2 too many and fail the range of 0 to 1.
        seated.Wait(2);

        var late = table.Enter();
        late.WaitFor("You will be seated for the next round");
        late.WaitUntil(() => Timer(late) != "", 10);

        // Over a second the face turns once; the two may turn a frame or two apart, as far as the arrivals tell the clock.
        var apart = 0;
        for (var frame = 0; frame < 30; frame++, late.Step())
        {
            // The latecomer may lag by one second but never run ahead. A lag on all 30 frames
            // would add up to 30, far over the 3 allowed, so only a brief difference at the turn
            // passes.
            var (own, watched) = (int.Parse(Timer(seated)), int.Parse(Timer(late)));
            Assert.InRange(watched - own, 0, 1);
            apart += watched - own;
        }
        Assert.InRange(apart, 0, 3);
    }

    private static string Timer(AppDriver app) => app.Do(() => app.Find<TimerController>().Text);
}

/// <summary>
/// Inherits the tests unchanged; only the world they run in differs.
/// </summary>
public sealed class JoiningMidRoundOverServerTests() : JoiningMidRoundTests(overServer: true);
