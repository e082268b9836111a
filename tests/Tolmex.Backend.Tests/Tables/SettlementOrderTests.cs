using Tolmex.Backend.Tables;
using Tolmex.Rules;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tests.Tables;

/// <summary>A table whose round's results wait for a writer held at a gate: what it answers meanwhile, and what it shows.</summary>
public sealed class SettlementOrderTests : TableTest
{
    private static readonly List<int> RoyalFlush = [0, 9, 10, 11, 12];
    private static readonly List<int> Rubbish = [1, 16, 31, 46, 23];

    [Fact]
    public async Task A_table_answers_while_its_results_wait_for_the_writer_and_shows_them_only_once_they_are_on_disk()
    {
        var me = await Join("tp");
        await RunUntil(me, TableGame.State.CLIENT_SET_UP, me);
        await me.Play();
        var newcomer = await Watch("tp", me.GameID);
        using var writer = await HoldWriterAsync();

        await StepUntilSettling(me);
        Assert.True((await newcomer.Sit()).IsAccepted());

        Assert.DoesNotContain(me.Nodes, node => node.state == TableGame.State.CLIENT_COMPARE);
        Assert.DoesNotContain("CLIENT_COMPARE", Backend.Realtime.Get(GameCodes.TablePath("tp", me.GameID)) ?? "");
        Assert.Equal(0, RoundRows(me));

        writer.Release();
        await RunUntil(me, TableGame.State.CLIENT_COMPARE);
        Assert.Equal(1, RoundRows(me));
        Assert.Equal(10_000 + me.Seat!.amountWon, Stored(me.Device).balance);
        Assert.True(me.Game.GetQueuePlayerIndex(newcomer.Device.ID) >= 0 || me.Game.GetPlayerIndex(newcomer.Device.ID) >= 0);
    }

    [Fact]
    public async Task A_round_whose_purse_changed_before_its_commit_is_scored_again_on_the_purse_as_committed()
    {
        var me = await Join("cb");
        await RunUntil(me, TableGame.State.CLIENT_SET_UP, me);
        await Rig(me, game => (game.Seats[0].cards, game.Seats[1].cards) = (RoyalFlush, Rubbish));
        await me.Play();
        using var writer = await HoldWriterAsync();
        // Committed after the round is scored and before its posting, which then finds the purse changed.
        var spent = SetBalance(me.Device, Currency.Chips, 150);

        await StepUntilSettling(me);
        writer.Release();
        await spent;

        await RunUntil(me, TableGame.State.CLIENT_COMPARE);
        Assert.Equal((-150, 0), (me.Seat?.amountWon, Stored(me.Device).balance));
        Assert.Empty(Backend.Store.Read(Wallet.Audit));
    }

    [Fact]
    public async Task One_who_leaves_without_a_stake_while_the_results_wait_for_the_writer_leaves_the_round_to_be_shown()
    {
        var me = await Join("tp");
        var watcher = await Watch("tp", me.GameID);
        // The bet window passes, so the round is played by the robots alone and the seat sits it out.
        await RunUntil(me, TableGame.State.CLIENT_SET_UP);
        using var writer = await HoldWriterAsync();

        await StepUntilSettling(me);
        Assert.False(await me.QuitsAfterRound());
        writer.Release();

        await RunUntil(watcher, TableGame.State.CLIENT_COMPARE);
        Assert.Contains(watcher.Game.Seats, seat => seat.player is not null && seat.cards.Count > 0);
        // The seat stays on show through the compare, as it does for one who leaves then, and goes after the round.
        await RunUntil(() => watcher.Game.GetPlayerIndex(me.Device.ID) < 0);
    }

    private int RoundRows(Sitter sitter) => Backend.Store.Read(db =>
        db.First<int>("SELECT count(*) FROM ledger WHERE key LIKE @key", new { key = $"{sitter.GameID}:%" }));

    // Moves the clock a step at a time until the table has a round waiting for the writer; each look at the table is a
    // question in its turn, which a table that held its turn across the write would never answer.
    private async Task StepUntilSettling(Sitter sitter)
    {
        var table = Backend.Get<TableHall>().Find(sitter.Code, sitter.GameID);
        Assert.NotNull(table);
        for (var step = 0; ; step++)
        {
            var state = await table.AskAsync((machine, _) => Task.FromResult(machine.Game.state), () => TableGame.State.CLIENT_END).WaitAsync(Patience);
            if (state == TableGame.State.SERVER_COMPARE)
                return;
            Assert.True(step < 200, "The round was never played out.");
            Clock.Advance(Moment);
        }
    }

    private async Task<WriterGate> HoldWriterAsync()
    {
        await Settle();
        var gate = new WriterGate();
        gate.Holding = Backend.Store.WriteAsync(_ => gate.Wait());
        return gate;
    }

    /// <summary>A job that keeps the one writer busy until it is released, so that every later write waits behind it.</summary>
    private sealed class WriterGate : IDisposable
    {
        private readonly ManualResetEventSlim _open = new();

        public Task Holding { get; set; } = Task.CompletedTask;

        public void Wait() => _open.Wait(Patience);

        public void Release() => _open.Set();

        public void Dispose()
        {
            _open.Set();
            _open.Dispose();
        }
    }
}
