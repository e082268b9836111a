using Tolmex.Backend.Scheduling;

namespace Tolmex.Backend.Social;

/// <summary>
/// Sends each team's lines to the writer one after another. A line is copied to every member's node, so a team's burst is
/// many times the work of one line: queued all at once, it would hold up every other write behind it, where one at a time
/// it waits in its team's own line and the writer takes at most one line of each team between anybody else's writes.
/// </summary>
internal sealed class TeamChatTurns(WorkTracker work)
{
    private readonly Dictionary<string, Turns> _teams = [];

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
                await write();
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
