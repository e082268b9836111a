using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tolmex.Backend.Scheduling;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Connections;

/// <summary>One client's line to the backend: takes its frames in order, and sends it answers and pushes in order.</summary>
public sealed class Connection
{
    internal const int MaxBacklog = 1024;

    private readonly GameBackend _backend;
    private readonly IPeer _peer;
    private readonly Mailbox _inbox;
    private readonly Outbox _outbox;
    private readonly RateLimit? _rateLimit;
    private readonly CancellationTokenSource _gone = new();
    private int _closed;
    private int _passwordsWaiting;

    internal Connection(GameBackend backend, IPeer peer)
    {
        _backend = backend;
        _peer = peer;
        _inbox = new Mailbox(backend.Work);
        _outbox = new Outbox(backend.Work, peer, () => !IsClosed);
        _rateLimit = backend.Options.RequestsPerSecond is { } rate ? new RateLimit(rate, backend.Options.Time) : null;
        Session = new ClientSession(backend, this);
    }

    internal ClientSession Session { get; }

    internal string Address => _peer.Address;

    /// <summary>Cancelled once the connection has closed, since nobody is left to read what it asked for.</summary>
    internal CancellationToken Gone => _gone.Token;

    private bool IsClosed => Volatile.Read(ref _closed) == 1;

    /// <summary>Takes a frame from the client and returns at once.</summary>
    public void Receive(ClientFrame frame)
    {
        if (IsClosed)
            return;

        if (_inbox.Backlog >= MaxBacklog)
            Close();
        else if (!Wire.Fits(frame))
            Send(new ServerFrame(frame.ID, Error: BackendError.BadRequest));
        else if (frame.Operation != Operation.StopListening && _rateLimit?.TryTake() == false)
            Send(new ServerFrame(frame.ID, Error: BackendError.TooManyRequests));
        else if (IsPassword(frame) && Interlocked.Increment(ref _passwordsWaiting) > _backend.Options.LogInsPerConnection)
            RefusePassword(frame);
        else
            _inbox.Post(() => HandleAsync(frame));
    }

    // Each waits for a hash, which is slow by design; a client asks one at a time, so a pile of them is a flood.
    private static bool IsPassword(ClientFrame frame) => frame.Operation is Operation.LogIn or Operation.Register;

    private void RefusePassword(ClientFrame frame)
    {
        Interlocked.Decrement(ref _passwordsWaiting);
        Send(new ServerFrame(frame.ID, Error: BackendError.TooManyAttempts));
    }

    /// <summary>
    /// Ends the connection. Frames already received are still handled, but passwords not yet hashed are given up, and then
    /// its on-disconnect writes run.
    /// </summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref _closed, 1) == 1)
            return;

        // Calls still running for this client stop where they can, since nobody will read their answers.
        _gone.Cancel();

        // Not on this thread, which may be in the middle of a push.
        _backend.Work.Run(() =>
        {
            _peer.Abort();
            _inbox.Post(async () =>
            {
                await Session.EndAsync();
                _backend.Connections.Remove(this);
            });
            return Task.CompletedTask;
        });
    }

    internal void Send(ServerFrame frame)
    {
        // A client that cannot keep up is cut off rather than buffered; it catches up from the current values on its return.
        if (_outbox.Backlog >= MaxBacklog)
            Close();
        else
            _outbox.Post(frame);
    }

    internal void SignOut(string playerID, string? token) => _inbox.Post(async () =>
    {
        if (Session.PlayerID != playerID || (token is not null && !Session.Holds(token)))
            return;

        await Session.LeaveAsync();
        Send(ServerFrame.SignedOut);
    });

    private Task HandleAsync(ClientFrame frame)
    {
        if (frame.Operation != Operation.Call)
            return AnswerAsync(frame, () => Session.HandleAsync(frame));

        // Calls may overlap, so they leave the inbox; each belongs to whoever is signed in at its turn.
        var playerID = Session.PlayerID;
        _backend.Work.Run(() => AnswerAsync(frame, async () => playerID is null
            ? throw new BackendException(BackendError.NotSignedIn)
            : await _backend.Functions.CallAsync(frame.Target, playerID, frame.Body, _gone.Token)));
        return Task.CompletedTask;
    }

    private async Task AnswerAsync(ClientFrame frame, Func<Task<string?>> handle)
    {
        try
        {
            if (await handle() is { } answer)
                Send(new ServerFrame(frame.ID, answer));
        }
        catch (BackendException failure)
        {
            Send(new ServerFrame(frame.ID, Error: failure.Error));
        }
        catch (OperationCanceledException) when (IsClosed)
        {
            // Given up because the client has gone; there is nobody to answer.
        }
        catch (Exception error) when (error is OverflowException || (error is JsonException && frame.Operation != Operation.Call))
        {
            Send(new ServerFrame(frame.ID, Error: BackendError.BadRequest));
        }
        catch (Exception error)
        {
            _backend.Log.LogError(error, "{Request} failed.", frame);
            Send(new ServerFrame(frame.ID, Error: BackendError.Internal));
        }
        finally
        {
            if (IsPassword(frame))
                Interlocked.Decrement(ref _passwordsWaiting);
        }
    }
}
