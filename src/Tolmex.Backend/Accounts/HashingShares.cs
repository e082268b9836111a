namespace Tolmex.Backend.Accounts;

/// <summary>
/// How many passwords each source, a line of one address, may have hashed at once. A source that sends more waits in its
/// own line, so that one address trying name after name cannot fill the slots that everybody else shares.
/// </summary>
internal sealed class HashingShares(int perSource)
{
    private readonly Dictionary<string, Share> _shares = [];

    /// <summary>Waits for a turn of the source; disposing the answer ends it.</summary>
    public async Task<IDisposable> EnterAsync(string source)
    {
        Share share;
        lock (_shares)
        {
            if (!_shares.TryGetValue(source, out share!))
                _shares[source] = share = new Share(this, source, new SemaphoreSlim(perSource));
            share.Users++;
        }

        await share.Turns.WaitAsync();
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
            lock (owner._shares)
            {
                // Sources come and go without end, so an idle one is forgotten.
                if (--Users == 0)
                    owner._shares.Remove(source);
            }
        }
    }
}
