using Tolmex.App.Core;
using Tolmex.Testing;
using State = Tolmex.Rules.Records.TableGame.State;

namespace Tolmex.App.Tests.Games.Shared;

/// <summary>Players at one shared table: a seat goes after two bet windows that its player had and let pass, and neither the
/// round spent waiting to be seated nor a round as banker counts as one.</summary>
public class MissedBetSeatTests : IDisposable
{
    private const int MissesAllowed = 2;
    private readonly TestWorld _world;

    public MissedBetSeatTests()
        : this(overServer: false)
    {
    }

    protected MissedBetSeatTests(bool overServer) => _world = new(overServer: overServer);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void At_baccarat_one_seated_from_the_queue_keeps_the_seat_after_one_missed_bet_and_is_told_after_two()
    {
        var table = new TableDriver<BCGame, BCPlayerSession>(_world, Settings.GameType.BC);
        var busy = table.Enter();
        busy.WaitFor("Confirm bet", 60);
        busy.Click("Robot mode");
        var idle = table.Enter();
        idle.WaitFor("You will be seated for the next round");

        WatchSeats<BCGame, BCPlayerSession>(busy, [idle]);
    }

    [Fact]
    public void At_pai_gow_neither_the_queued_player_nor_the_banker_loses_the_seat_for_one_missed_bet()
    {
        var table = new TableDriver<PaiGowGame, PaiGowPlayerSession>(_world, Settings.GameType.PAI_GOW);
        var first = table.Enter();
        TableDriver<PaiGowGame, PaiGowPlayerSession>.WaitForState(first, State.CLIENT_BET);
        var second = table.Enter();
        second.WaitFor("You will be seated for the next round");

        WatchSeats<PaiGowGame, PaiGowPlayerSession>(first, [first, second]);
    }

    // Watches the bet windows through one app until every idle player has let two of its own pass, checking at each that
    // every idle player who has sat is seated exactly while it has missed fewer; then each is told that the seat went.
    private static void WatchSeats<TGame, TSeat>(AppDriver watcher, AppDriver[] idle)
        where TGame : TableGame<TSeat>
        where TSeat : PlayerSession, new()
    {
        var players = idle.Select(app => app.Me.playerID).ToArray();
        var (missed, seated, told, last) = (players.ToDictionary(id => id, _ => 0), new HashSet<string>(), new HashSet<AppDriver>(), 0L);
        for (var window = 0; players.Any(id => missed[id] < MissesAllowed); window++)
        {
            watcher.WaitUntil(() => IsToldOfAll(idle, told) is var _
                && TableDriver<TGame, TSeat>.Manager(watcher).game is { state: State.CLIENT_BET } open && open.roundID != last, 120);
            var game = TableDriver<TGame, TSeat>.Game(watcher);
            last = game.roundID;
            foreach (var id in players)
            {
                var index = game.GetPlayerIndex(id);
                if (seated.Contains(id))
                    Assert.True(missed[id] < MissesAllowed == index >= 0, $"In window {window + 1}, a seat with {missed[id]} bets missed is {(index >= 0 ? "still there" : "gone")}.");
                if (index < 0)
                    continue;
                seated.Add(id);
                if (index == game.bankerIndex)
                    continue;
                var app = idle.First(app => app.Me.playerID == id);
                app.WaitFor("Confirm bet", 5);
                missed[id]++;
            }
        }
        watcher.WaitUntil(() => IsToldOfAll(idle, told), 60);
        Assert.All(idle, app => Assert.False(app.Do(() => TableDriver<TGame, TSeat>.Manager(app).UserIsOnTable())));
    }

    // Notes each app that shows why its seat went, and answers whether all have.
    private static bool IsToldOfAll(AppDriver[] idle, HashSet<AppDriver> told)
    {
        told.UnionWith(idle.Where(app => app.Sees(app.Do(() => Shorthands.T("Missed bet message")))));
        return told.Count == idle.Length;
    }
}

public sealed class MissedBetSeatOverServerTests() : MissedBetSeatTests(overServer: true);
