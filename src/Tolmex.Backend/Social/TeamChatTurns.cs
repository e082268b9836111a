using Tolmex.Backend.Scheduling;

namespace Tolmex.Backend.Social;

/// <summary>
/// Sends each team's lines to the writer one after another, and a few of all teams at once. A line is copied to every
/// member's node, so a team's burst is many times the work of one line: queued all at once, it would hold up every other
/// write behind it, where one at a time it waits in its team's own line; and however many teams send at once, the writer
/// holds at most <paramref name="atOnce"/> of their lines before anybody else's write.
/// </summary>
internal sealed class TeamChatTurns(WorkTracker work, int atOnce)
{
    private readonly Dictionary<string, Turns> _teams = [];
    private readonly SemaphoreSlim _writer = new(atOnce);
    private int _writing, _mostWriting;

    /// <summary>The most team lines that have waited for the writer at once.</summary>
    public int MostAtOnce => Volatile.Read(ref _mostWriting);

    /// <summary>Runs the write in the team's turn, after the team's earlier lines, and completes when it has.</summary>
    public async Task RunAsync(string teamID, Func<Task> write)
    {
        Turns turns;
        lock (_teams)
        {
            if (!_teams.TryGetValue(teamID, out turns!))
                _teams[teamID] = turns = new Turns(new Mailbox(work));
            turns.Waiting++;
        }

        try
        {
            await turns.Mailbox.AskAsync(async () =>
            {
                await _writer.WaitAsync();
                try
                {
                    var writing = Interlocked.Increment(ref _writing);
                    for (var most = _mostWriting; writing > most; most = _mostWriting)
                        Interlocked.CompareExchange(ref _mostWriting, writing, most);
                    await write();
                }
                finally
                {
                    Interlocked.Decrement(ref _writing);
                    _writer.Release();
                }

                return true;
            });
        }
        finally
        {
            lock (_teams)
            {
                if (--turns.Waiting == 0)
                    _teams.Remove(teamID);
            }
        }
    }

    private sealed record Turns(Mailbox Mailbox)
    {
        public int Waiting { get; set; }
    }
}
