/*
 * Carries out the frames of one connection that are not calls, and keeps what its sign-in gives
 * rise to. HandleAsync picks the work by operation; a returned text becomes the answer, null sends
 * none, and an exception is turned into an error by the connection. Signing in goes through
 * EnterAsync, which first leaves any other player, and LeaveAsync undoes it all. The fields have
 * no lock, so everything that changes them must run in the connection's inbox.
 */
using Tolmex.Backend.Realtime;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Connections;

/// <summary>What one connection holds: its user, its listeners and its on-disconnect writes. Used only from its inbox.</summary>
internal sealed class ClientSession(GameBackend backend, Connection connection)
{
    private const int MaxListeners = 64;
    private const int MaxDisconnectWrites = 16;

    private readonly Dictionary<long, Listener> _listeners = [];
    /// <summary>
    /// Keyed by target: a second write to the same target replaces the first but keeps its place in
    /// the order they run.
    /// </summary>
    private readonly OrderedDictionary<string, Func<Task>> _disconnectWrites = [];
    private SignedIn? _user;
    private bool _ended;

    public string? PlayerID => _user?.PlayerID;

    public bool Holds(string token) => _user?.Token == token;

    private SignedIn User => _user ?? throw new BackendException(BackendError.NotSignedIn);

    /// <summary>Carries out a frame other than a call, and answers the body of its answer, or null if it gets none.</summary>
    public async Task<string?> HandleAsync(ClientFrame frame)
    {
        // Frames still queued behind the closing one do nothing, so none can sign a player in on a
        // connection that has ended.
        if (_ended)
            return null;

        switch (frame.Operation)
        {
            case Operation.Ping:
                return "";
            case Operation.Register:
                // Registering and logging in only answer with their result; the user of this
                // session stays as it was.
                return Wire.Write(await backend.Identities.RegisterAsync(Wire.Read<PasswordLogin>(frame.Body), connection.Address, connection.Gone));
            case Operation.LogIn:
                return Wire.Write(await backend.Identities.LogInAsync(Wire.Read<PasswordLogin>(frame.Body), connection.Address, connection.Gone));
            case Operation.SignInAnonymously:
                return await EnterAsync(await backend.Users.SignInAnonymouslyAsync(connection.Address));
            case Operation.SignIn:
                return await EnterAsync(await backend.Users.SignInAsync(Wire.Read<Credential>(frame.Body)));
            case Operation.Link:
                var linked = await backend.Users.LinkAsync(User.PlayerID, Wire.Read<Credential>(frame.Body));
                return Wire.Write(new SignInTicket(User.Token, linked));
            case Operation.Resume:
                await EnterAsync(backend.Users.Resume(frame.Body), frame.Body);

                // A revocation that came between the check and the entry did not find this connection to sign it out.
                if (!backend.Users.IsValid(frame.Body))
                {
                    await LeaveAsync();
                    throw new BackendException(BackendError.InvalidCredential);
                }
                return "";
            case Operation.SignOut:
                await LeaveAsync();
                await backend.Users.RevokeAsync(frame.Body);
                return "";
            case Operation.ListenToValue or Operation.ListenToChildren:
                await ListenAsync(frame);
                return null;
            case Operation.StopListening:
                StopListening(frame.ID);
                return null;
            case Operation.Set:
                await Authorize(frame)();
                return "";
            // Once 16 targets are held, the frame falls to the default and is answered with
            // BadRequest.
            case Operation.SetOnDisconnect when _disconnectWrites.Count < MaxDisconnectWrites:
                _disconnectWrites[frame.Target] = Authorize(frame);
                return "";
            default:
                throw new BackendException(BackendError.BadRequest);
        }
    }

    public Task EndAsync()
    {
        _ended = true;
        return LeaveAsync();
    }

    /// <summary>Parts from the user: the listeners end and the on-disconnect writes run.</summary>
    public async Task LeaveAsync()
    {
        if (_user is not { } user)
            return;

        // Cleared before the first await, so that each entry in the registry is matched by one
        // leave; a repeated call returns above.
        _user = null;
        foreach (var id in _listeners.Keys.ToList())
        {
            StopListening(id);
            connection.Send(new ServerFrame(id, Error: BackendError.PermissionDenied));
        }

        // Copied before the clearing, because the registry may keep the list until the player's
        // last connection leaves.
        List<Func<Task>> writes = [.. _disconnectWrites.Values];
        _disconnectWrites.Clear();
        await backend.Connections.LeaveAsync(user.PlayerID, connection, writes);
    }

    private async Task<string> EnterAsync(SignInTicket ticket)
    {
        await EnterAsync(ticket.User.UserID, ticket.Token);
        return Wire.Write(ticket);
    }

    private async Task EnterAsync(string playerID, string token)
    {
        // The same player signing in again only swaps the token; listeners and on-disconnect
        // writes stay.
        if (PlayerID != playerID)
        {
            await LeaveAsync();
            await backend.Connections.EnterAsync(playerID, connection);
        }

        _user = new SignedIn(playerID, token);
    }

    private async Task ListenAsync(ClientFrame frame)
    {
        // The 65th listener is refused, and so is an ID in use, whose earlier listener would be
        // overwritten and could no longer be detached.
        if (_listeners.Count >= MaxListeners || _listeners.ContainsKey(frame.ID))
            throw new BackendException(BackendError.BadRequest);

        var listener = new Listener(frame.ID, frame.Target, frame.Operation == Operation.ListenToChildren, connection.Send);
        await backend.Realtime.AttachAsync(User.PlayerID, listener);
        // Recorded only once attached, so a refused listener takes up no room.
        _listeners[frame.ID] = listener;
    }

    private void StopListening(long id)
    {
        // An unknown ID is ignored, as when leaving has already ended the listener.
        if (_listeners.Remove(id, out var listener))
            backend.Realtime.Detach(listener);
    }

    /// <summary>
    /// The player is fixed here, not when the write runs: on-disconnect writes run after the user
    /// has been cleared.
    /// </summary>
    private Func<Task> Authorize(ClientFrame frame) =>
        backend.Realtime.Authorize(new ClientWrite(User.PlayerID, frame.Target, frame.Body));

    private sealed record SignedIn(string PlayerID, string Token);
}
