namespace Tolmex.Backend.Accounts;

/// <summary>
/// How many passwords each source, a line of one address, may have hashed at once, and how many may wait behind them. A
/// source that sends more waits in its own line, so that one address trying name after name cannot fill the slots that
/// everybody else shares; and the line is short, so that nobody in it waits long behind a flood of its own address.
/// </summary>
internal sealed class HashingShares(int perSource, int waiting)
{
    private readonly Dictionary<string, Share> _shares = [];
    private int _inLines;

    /// <summary>Passwords in all the lines, those being hashed with those that wait.</summary>
    public int InLines
    {
        get
        {
            lock (_shares)
                return _inLines;
        }
    }

    /// <summary>Waits for a turn of the source; disposing the answer ends it.</summary>
    /// <returns>Null, at once, when the source's line is full.</returns>
    public async Task<IDisposable?> EnterAsync(string source, CancellationToken cancel)
    {
        Share share;
        lock (_shares)
        {
            if (!_shares.TryGetValue(source, out share!))
                _shares[source] = share = new Share(this, source, new SemaphoreSlim(perSource));
            else if (share.Users >= perSource + waiting)
                return null;

            share.Users++;
            _inLines++;
        }

        try
        {
            await share.Turns.WaitAsync(cancel);
        }
        catch (OperationCanceledException)
        {
            share.Leave();
            throw;
        }

        return share;
    }

    private sealed class Share(HashingShares owner, string source, SemaphoreSlim turns) : IDisposable
    {
        public SemaphoreSlim Turns { get; } = turns;

        // Guarded by the owner's dictionary.
        public int Users { get; set; }

        public void Dispose()
        {
            Turns.Release();
            Leave();
        }

        public void Leave()
        {
            lock (owner._shares)
            {
                owner._inLines--;

                // Sources come and go without end, so an idle one is forgotten.
                if (--Users == 0)
                    owner._shares.Remove(source);
            }
        }
    }
}
