/*
 * Holds the sign-in ticket in memory and on disk, and tells listeners when the user changes. The
 * constructor loads the stored ticket, and Resume presents it on a new connection before the
 * held-back requests go out. Sign-ins and links end in Remember, sign-outs and refused tickets in
 * Forget. Both run under the exchange's Gate, which guards the ticket and the listeners.
 */
using Tolmex.Platform.Protocol;

namespace Tolmex.Platform.Client;

/// <summary>Keeps the device's ticket and presents it on every new connection.</summary>
internal sealed class AuthenticationClient : IAuthentication
{
    private readonly Exchange _exchange;
    private readonly TicketFile _file;
    private SignInTicket? _ticket;
    private Action<AuthUser?>? _stateChanged;

    public AuthenticationClient(Exchange exchange, TicketFile file)
    {
        _exchange = exchange;
        _file = file;
        _ticket = file.Load();
        exchange.Opening += Resume;
        exchange.Pushed += frame =>
        {
            if (frame == ServerFrame.SignedOut)
                Forget();
        };
    }

    public AuthUser? CurrentUser => _ticket?.User;

    public IDisposable OnStateChanged(Action<AuthUser?> report)
    {
        lock (_exchange.Gate)
        {
            _stateChanged += report;
            // Reported under the gate, so no change can slip in between subscribing and this first
            // report.
            report(CurrentUser);
            return new Subscription(_exchange.Gate, () => _stateChanged -= report);
        }
    }

    public Task<AuthUser> SignInAnonymouslyAsync() => _exchange.Request(Operation.SignInAnonymously, "", Remember);

    public Task<AuthUser> SignInAsync(Credential credential) =>
        _exchange.Request(Operation.SignIn, Wire.Write(credential), Remember);

    public Task<AuthUser> LinkAsync(Credential credential) =>
        _exchange.Request(Operation.Link, Wire.Write(credential), Remember);

    public void SignOut()
    {
        lock (_exchange.Gate)
        {
            if (_ticket is null)
                return;

            // Queued before Forget, which drops the token that this frame carries. The answer is
            // ignored, so the device signs out even while offline.
            _exchange.Request(new ClientFrame(_exchange.NextID(), Operation.SignOut, Body: _ticket.Token), _ => { });
            Forget();
        }
    }

    private void Resume()
    {
        if (_ticket is not { } ticket)
            return;

        // A timeout or lost connection keeps the ticket, and the comparison spares one that a
        // sign-in stored in the meantime.
        _exchange.Request(new ClientFrame(_exchange.NextID(), Operation.Resume, Body: ticket.Token), answer =>
        {
            // Only the backend's word ends a sign-in: a guest whose token is dropped can never come back.
            if (answer.Error == BackendError.InvalidCredential && _ticket == ticket)
                Forget();
        });
    }

    private AuthUser Remember(string json)
    {
        var ticket = Wire.Read<SignInTicket>(json);
        // Saved first, so that when the write fails the old ticket stays and the caller gets an
        // Internal error.
        _file.Save(ticket);
        _ticket = ticket;
        _stateChanged?.Invoke(ticket.User);
        return ticket.User;
    }

    private void Forget()
    {
        if (_ticket is null)
            return;

        _ticket = null;
        _file.Delete();
        _stateChanged?.Invoke(null);
    }
}
