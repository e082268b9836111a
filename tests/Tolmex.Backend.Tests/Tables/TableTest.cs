using Tolmex.Backend.Tables;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tests.Tables;

/// <summary>Seats players at tables and lets the clock run.</summary>
public abstract class TableTest : BackendTest
{
    protected static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(100);

    /// <summary>A new player, or the given one, seated or queued in the first city.</summary>
    protected async Task<Sitter> Join(string code, Device? device = null, params string[] exceptGameIDs)
    {
        device ??= await Guest();
        var gameID = await device.Ok<string>($"{code}_getGameID", new GameIDRequest(0, [.. exceptGameIDs]));
        var sitter = await Watch(code, gameID, device);
        Assert.True((await sitter.Sit()).IsAccepted());
        await Advance(Moment);
        return sitter;
    }

    protected async Task<Sitter> Watch(string code, string gameID, Device? device = null)
    {
        var sitter = new Sitter(device ?? await Guest(), code, gameID);
        await Settle();
        return sitter;
    }

    protected Task RunUntil(Sitter watcher, TableGame.State state, params Sitter[] players) =>
        RunUntil(() => watcher.Game.state == state, players);

    /// <summary>Lets time pass, in which the given players make their moves and everybody else is silent.</summary>
    protected async Task RunUntil(Func<bool> isReached, params Sitter[] players)
    {
        for (var step = 0; !isReached(); step++)
        {
            Assert.True(step < 2000, "The table never got there.");
            foreach (var player in players)
                await player.Play();
            await Advance(4 * Moment);
        }
    }

    /// <summary>Reaches behind the public view, to stack the cards.</summary>
    protected Task<TableGame> Rig(Sitter sitter, Action<TableGame> change)
    {
        var table = Backend.Get<TableHall>().Find(sitter.Code, sitter.GameID);
        Assert.NotNull(table);
        return table.AskAsync((machine, _) => Task.FromResult(Change(machine)), () => throw new InvalidOperationException());

        TableGame Change(RoundMachine machine)
        {
            change(machine.Game);
            return machine.Game;
        }
    }
}
