using Tolmex.Platform;
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Accounts;

/// <summary>Who may sign in as which player: the tokens of devices, and the identities linked to each player.</summary>
public sealed class Users(GameBackend backend)
{
    private readonly PlayerFactory _players = new(backend.Random);

    // Each guest is kept for ever, so one host may not make them without end; a family behind one address starts a few.
    private readonly PlayerPace? _newGuests = backend.Options.GuestBurst is { } burst
        ? new PlayerPace(burst, (long)backend.Options.GuestInterval.TotalMilliseconds)
        : null;

    public static bool IsGuest(Db db, string playerID) =>
        !db.Any("SELECT 1 FROM identities WHERE player_id = @playerID", new { playerID });

    /// <summary>Erases a player with all that any feature holds of it, and signs out its devices.</summary>
    public void Delete(Transaction tx, string playerID)
    {
        var player = tx.Players.Get(playerID);
        foreach (var feature in backend.AllFeatures)
            feature.OnPlayerDeleting(tx, player);

        backend.Realtime.Stored.RemoveUnder(tx, $"userOnly/{playerID}");
        tx.Players.Forget(playerID);
        tx.Execute("DELETE FROM players WHERE id = @playerID", new { playerID });
        tx.AfterCommit(() => backend.Connections.SignOut(playerID));
    }

    /// <param name="address">Where the request comes from; new guests are bounded for each host.</param>
    internal Task<SignInTicket> SignInAnonymouslyAsync(string address) => _newGuests?.TryTake(HostAddress.Of(address), backend.Now) == false
        ? throw new BackendException(BackendError.TooManyGuests)
        : backend.Store.WriteAsync(tx => Issue(tx, _players.Create(tx)));

    // A player made for a registered name goes by that name where the name rules let it.
    internal Task<SignInTicket> SignInAsync(Credential credential)
    {
        var identity = backend.Identities.Redeem(credential);
        return backend.Store.WriteAsync(tx => Issue(tx, OwnerOf(tx, identity)
            ?? Attach(tx, identity, credential.ProviderID, _players.Create(tx, RegisteredName(tx, identity)))));
    }

    // A guest who registers takes the registered name too, unless they chose a name of their own before.
    internal Task<AuthUser> LinkAsync(string playerID, Credential credential)
    {
        var identity = backend.Identities.Redeem(credential);
        return backend.Store.WriteAsync(tx =>
        {
            if (OwnerOf(tx, identity) is { } owner && owner != playerID)
                throw new BackendException(BackendError.CredentialInUse);

            var player = tx.Players.Get(playerID);
            if (_players.IsMadeUp(player.name) && PlayerFactory.Allowed(tx, RegisteredName(tx, identity), playerID) is { } name)
                player.name = name;
            return Describe(tx, Attach(tx, identity, credential.ProviderID, playerID));
        });
    }

    internal string Resume(string token) => backend.Store.Read(db =>
        db.First<string>("SELECT player_id FROM tokens WHERE hash = @hash", new { hash = Secrets.Hash(token) })
        ?? throw new BackendException(BackendError.InvalidCredential));

    internal bool IsValid(string token) => backend.Store.Read(db =>
        db.Any("SELECT 1 FROM tokens WHERE hash = @hash", new { hash = Secrets.Hash(token) }));

    /// <summary>Ends a token, and signs out every connection that holds it.</summary>
    internal Task RevokeAsync(string token) => backend.Store.WriteAsync(tx =>
    {
        var playerID = tx.First<string>("DELETE FROM tokens WHERE hash = @hash RETURNING player_id", new { hash = Secrets.Hash(token) });
        if (playerID is not null)
            tx.AfterCommit(() => backend.Connections.SignOut(playerID, token));
    });

    private static string? RegisteredName(Db db, string identity) =>
        db.First<string>("SELECT name FROM identities WHERE name_key = @identity", new { identity });

    private static string? OwnerOf(Db db, string identity) =>
        db.Query<string?>("SELECT player_id FROM identities WHERE name_key = @identity", new { identity }) is [var owner]
            ? owner
            : throw new BackendException(BackendError.InvalidCredential);

    private static string Attach(Transaction tx, string identity, string providerID, string playerID)
    {
        tx.Execute(
            "UPDATE identities SET player_id = @playerID, provider_id = @providerID WHERE name_key = @identity",
            new { playerID, providerID, identity });
        return playerID;
    }

    private static SignInTicket Issue(Transaction tx, string playerID)
    {
        var token = Secrets.NewToken();
        var hash = Secrets.Hash(token);
        tx.Execute("INSERT INTO tokens (hash, player_id) VALUES (@hash, @playerID)", new { hash, playerID });
        return new SignInTicket(token, Describe(tx, playerID));
    }

    private static AuthUser Describe(Db db, string playerID)
    {
        var identities = db.Query<(string ProviderID, string Key, string Name)>(
            "SELECT provider_id, name_key, name FROM identities WHERE player_id = @playerID ORDER BY rowid", new { playerID });
        return new AuthUser(playerID, [.. identities.Select(row => new ProviderRecord(row.ProviderID, row.Key, row.Name))]);
    }
}
