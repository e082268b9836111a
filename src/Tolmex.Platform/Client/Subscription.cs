/*
 * Runs its end action under the given gate on the first Dispose; later calls do nothing.
 */
namespace Tolmex.Platform.Client;

/// <summary>Ends a listener when disposed.</summary>
internal sealed class Subscription(Lock gate, Action end) : IDisposable
{
    private Action? _end = end;

    public void Dispose()
    {
        lock (gate)
        {
            _end?.Invoke();
            _end = null;
        }
    }
}
