using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tables;

/// <summary>Whoever runs a tournament, as one of its tables sees them.</summary>
public interface ITournamentKeeper
{
    /// <summary>Runs in the transaction that settles a hand, so that the stacks survive a restart.</summary>
    void OnRoundSettled(Transaction tx, string gameID, IReadOnlyList<PlayerResult> stacks);

    /// <summary>Runs once, after the last hand, in the table's mailbox.</summary>
    Task OnEndedAsync(string gameID, IReadOnlyList<PlayerResult> stacks);
}
