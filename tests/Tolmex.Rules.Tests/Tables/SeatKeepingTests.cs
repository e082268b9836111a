using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;

namespace Tolmex.Rules.Tests.Tables;

/// <summary>
/// Who keeps a seat at a shared table with a bank: a seat goes after two bet windows in a row that its player had and let
/// pass, and neither a round as banker nor one spent waiting in the queue is such a window.
/// </summary>
public sealed class SeatKeepingTests
{
    private const int MissesAllowed = 2;
    private const string Idle = "idle", Busy = "busy";

    public static TheoryData<string, bool, string> Cases => new()
    {
        // Alone at a new table of a rotating bank, the player is made banker first.
        { Constants.PAI_GOW_GAME_TYPE_ID, false, "mm" },
        { Constants.CHINESE_POKER_GAME_TYPE_ID, false, "mm" },
        { Constants.PAI_GOW_GAME_TYPE_ID, true, "mbmm" },
        { Constants.CHINESE_POKER_GAME_TYPE_ID, true, "mbmm" },
        { Constants.BC_GAME_TYPE_ID, false, "mm" },
        { Constants.BC_GAME_TYPE_ID, true, "mbmm" },
        { Constants.THREE_CARD_POKER_GAME_TYPE_ID, true, "mm" },
        { Constants.CB_GAME_TYPE_ID, true, "mbmm" },
    };

    /// <param name="fromQueue">Whether the idle player comes in while another plays a round, and waits in the queue.</param>
    /// <param name="plan">What the idle player does in each bet window of its own: m lets it pass, b bets.</param>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_seat_goes_after_two_missed_windows_of_its_own_in_a_row(string code, bool fromQueue, string plan)
    {
        var table = new Table(TableRules.Find(code)!);
        if (fromQueue)
        {
            table.Sit(Busy, SitAnswer.Seated);
            table.RunUntil(game => game.state == TableGame.State.CLIENT_COMPARE);
            table.Sit(Idle, SitAnswer.Queued);
        }
        else
        {
            table.Sit(Idle, SitAnswer.Seated);
        }

        var (missed, windows, bankerRounds, queuedRounds, lastRound) = (0, 0, 0, 0, 0L);
        while (true)
        {
            Assert.True(windows + bankerRounds + queuedRounds < 20, "The idle player's windows never came.");
            var game = table.RunUntil(game => game.state == TableGame.State.CLIENT_BET && game.roundID != lastRound
                || game.GetPlayerIndex(Idle) < 0 && game.GetQueuePlayerIndex(Idle) < 0);
            lastRound = game.roundID;
            var index = game.GetPlayerIndex(Idle);
            if (game.GetQueuePlayerIndex(Idle) >= 0)
            {
                queuedRounds++;
                continue;
            }
            Assert.True(missed < MissesAllowed == index >= 0, $"After {windows} windows of its own, {missed} of them missed in a row, and {bankerRounds} as banker, the seat is {(index >= 0 ? "still there" : "gone")}.");
            if (index < 0)
                break;
            if (index == game.bankerIndex)
            {
                bankerRounds++;
                continue;
            }
            var bets = plan[Math.Min(windows++, plan.Length - 1)] == 'b';
            missed = bets ? 0 : missed + 1;
            table.Acting = bets ? [Busy, Idle] : [Busy];
        }

        Assert.Equal((MissesAllowed, true), (missed, windows >= plan.Length));
        var rotates = table.Machine.Rules.Banking == Banking.Rotating;
        Assert.True(fromQueue || !rotates || bankerRounds >= MissesAllowed, $"Alone at a new table, the player was banker for {bankerRounds} rounds.");
    }

    private sealed class Table(TableRules rules)
    {
        private readonly Dictionary<string, Player> _players = [];
        private long _now = 1000;

        public RoundMachine Machine { get; } = new(
            rules,
            TableOptions.ForServer(rules, TableScheme.For(rules.Code, 0), TableConfiguration.For(rules.Code)),
            "ABC",
            new Random(7),
            1000);

        /// <summary>The players who bet, decide and see the compare out in the present round; the others do nothing.</summary>
        public string[] Acting { get; set; } = [Busy];

        public void Sit(string id, SitAnswer expected)
        {
            var player = _players[id] = new Player { playerID = id, name = id, balance = 5_000_000, type = Player.Type.HUMAN };
            Assert.Equal(expected, Machine.Sit(player, new Purse(player.balance), -1, _now));
        }

        /// <summary>Moves the clock on from one due step to the next until the table is as asked.</summary>
        public TableGame RunUntil(Func<TableGame, bool> reached)
        {
            for (var steps = 0; !reached(Machine.Game); steps++)
            {
                Assert.True(steps < 1000, $"The table is stuck in {Machine.Game.state}: round {Machine.Game.roundID}");
                foreach (var id in Acting.Where(_players.ContainsKey))
                    UserMoves.Play(Machine, id, _now, Machine.Game.tableScheme.minBet);
                if (Machine.DueAt is { } due)
                    _now = Math.Max(_now, due);
                Machine.Advance(_now);
                if (Machine.AwaitsSettlement)
                {
                    Machine.Settle(id => new Purse(_players[id].balance), new Jackpot());
                    Machine.ShowCompare(_now);
                }
            }
            return Machine.Game;
        }
    }
}
