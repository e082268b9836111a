using System.Security.Cryptography;
using Tolmex.Backend.Social;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Accounts;

/// <summary>Names and passwords, exchanged for short-lived credentials. One identity serves both kinds of credential.</summary>
internal sealed class IdentityProvider(GameBackend backend)
{
    private const int MaxDeviceLength = 128;

    private readonly Lock _gate = new();
    private readonly LoginThrottle _throttle = new(backend.Options.Time);
    private readonly byte[] _decoySalt = RandomNumberGenerator.GetBytes(16);
    private readonly ExpiringMap<Grant> _grants = new(backend.Options.Time, TimeSpan.FromMinutes(5));

    // Hashing is slow by design; however many people try, it must leave processors for the tables.
    private readonly SemaphoreSlim _hashing = new(Math.Max(2, backend.Options.HashingSlots));

    // Registrations never hold the last slot, so that a log-in waits behind a few of them at most, never behind a crowd.
    private readonly SemaphoreSlim _registering = new(Math.Max(2, backend.Options.HashingSlots) - 1);
    private readonly HashingShares? _shares = backend.Options.HashingSlotsPerAddress is { } share ? new HashingShares(share) : null;

    // Every name registered may become a player kept for ever, and every player has bounds of its own.
    private readonly PlayerPace? _signUps = backend.Options.SignUpBurst is { } burst
        ? new PlayerPace(burst, (long)backend.Options.SignUpInterval.TotalMilliseconds)
        : null;

    private long _passwordsHashed;

    /// <param name="address">Where the request comes from; new names are bounded for each host.</param>
    public async Task<IdentityGrant> RegisterAsync(PasswordLogin login, string address)
    {
        // A name with a filler that shows nothing is refused here only, so that names registered before still log in.
        var name = login.Name.Trim();
        if (!IsValidName(name) || SocialText.HasHiddenCharacter(name))
            throw new BackendException(BackendError.InvalidName);

        if (login.Password.Length is < IIdentityProvider.MinPasswordLength or > IIdentityProvider.MaxPasswordLength)
            throw new BackendException(BackendError.InvalidPassword);

        // Counted before the hashing, which is the cost that a flood of registrations would make the server pay.
        var host = HostAddress.Of(address);
        if (_signUps?.TryTake(host, backend.Now) == false)
            throw new BackendException(BackendError.TooManySignUps);

        var key = PlayerSet.LogInKey(name);
        var salt = RandomNumberGenerator.GetBytes(16);
        var iterations = backend.Options.PasswordIterations;
        var hash = await HashAsync(login.Password, salt, iterations, host, registering: true);

        var device = DeviceHash(login);
        var added = await backend.Store.WriteAsync(tx =>
        {
            var added = tx.Execute(
                "INSERT OR IGNORE INTO identities VALUES (@key, @name, @salt, @iterations, @hash, NULL, NULL)",
                new { key, name, salt, iterations, hash });
            if (added == 1 && device is not null)
                RememberDevice(tx, key, device);
            return added;
        });
        return added == 1 ? Issue(key, login.HashedNonce) : throw new BackendException(BackendError.NameTaken);
    }

    /// <summary>The passwords hashed so far, for the sign-ins that had to be answered.</summary>
    public long PasswordsHashed => Interlocked.Read(ref _passwordsHashed);

    /// <param name="address">Where the attempt comes from; failures are counted for each name from each address.</param>
    public async Task<IdentityGrant> LogInAsync(PasswordLogin login, string address)
    {
        if (!IsValidName(login.Name.Trim()))
            throw new BackendException(BackendError.WrongPassword);

        var key = PlayerSet.LogInKey(login.Name);
        var former = PlayerSet.FormerNameKey(login.Name);
        var device = DeviceHash(login);

        // A device that has logged in to this name before is counted on its own, so that guesses from its address,
        // behind the same router or proxy, cannot keep the owner out.
        var known = device is not null && backend.Store.Read(db => db.Any(
            "SELECT 1 FROM known_devices WHERE name_key IN (@key, @former) AND device = @device", new { key, former, device }));
        var source = known ? $"device {device}" : HostAddress.Of(address);
        lock (_gate)
        {
            if (!_throttle.TryCount(key, source))
                throw new BackendException(BackendError.TooManyAttempts);
        }

        // A name that clashed with an older one when names came to be compared in their compatibility form kept its former
        // key, and is found by the name as it was registered.
        var (identity, salt, iterations, hash) = backend.Store.Read(db => db.First<(string, byte[]?, int, byte[])>(
            "SELECT name_key, salt, iterations, hash FROM identities WHERE name_key IN (@key, @former) ORDER BY name_key = @former DESC",
            new { key, former }));

        // An unknown name is hashed too, so that the time of the answer does not tell which names exist.
        // The known devices of an address wait in a line of their own, beside the one of the address's other tries, so that
        // a crowd of unknown names there does not hold up the owner either; each line is bounded, however many devices.
        var line = known ? $"known devices at {HostAddress.Of(address)}" : HostAddress.Of(address);
        var offered = await HashAsync(login.Password, salt ?? _decoySalt, salt is null ? backend.Options.PasswordIterations : iterations, line);
        if (salt is null || !CryptographicOperations.FixedTimeEquals(hash, offered))
            throw new BackendException(BackendError.WrongPassword);

        lock (_gate)
            _throttle.Forget(key, source);
        if (device is not null)
            await backend.Store.WriteAsync(tx => RememberDevice(tx, identity, device));
        return Issue(identity, login.HashedNonce);
    }

    /// <summary>Uses a credential up, and answers the identity that it proves.</summary>
    public string Redeem(Credential credential)
    {
        lock (_gate)
        {
            var grant = _grants.Find(credential.Token);
            _grants.Remove(credential.Token);
            return grant?.Matches(credential) == true
                ? grant.Identity
                : throw new BackendException(BackendError.InvalidCredential);
        }
    }

    // Only a hash is kept, so the stored table lets nobody pass as a device.
    private static string? DeviceHash(PasswordLogin login) =>
        login.Device is { Length: > 0 and <= MaxDeviceLength } secret ? Secrets.Hash(secret) : null;

    private void RememberDevice(Transaction tx, string identity, string device)
    {
        tx.Execute(
            """
            INSERT INTO known_devices (name_key, device, last_used) VALUES (@identity, @device, @Now)
            ON CONFLICT DO UPDATE SET last_used = excluded.last_used
            """,
            new { identity, device, tx.Now });
        tx.Execute(
            """
            DELETE FROM known_devices WHERE name_key = @identity AND device NOT IN
                (SELECT device FROM known_devices WHERE name_key = @identity ORDER BY last_used DESC, device LIMIT @limit)
            """,
            new { identity, limit = backend.Options.KnownDevicesPerName });
    }

    private static bool IsValidName(string name) =>
        name.Length is >= IIdentityProvider.MinNameLength and <= IIdentityProvider.MaxNameLength
        && name.All(character => char.IsLetterOrDigit(character) || " ._-@+".Contains(character));

    private IdentityGrant Issue(string identity, string? hashedNonce)
    {
        var issued = new IdentityGrant(Secrets.NewToken(), Secrets.NewToken());
        lock (_gate)
            _grants.Set(issued.Token, new Grant(identity, hashedNonce, issued.AuthorizationCode));

        return issued;
    }

    /// <param name="source">Whose share of the slots the hashing takes: the line of an address.</param>
    private async Task<byte[]> HashAsync(string password, byte[] salt, int iterations, string source, bool registering = false)
    {
        using var share = _shares is null ? null : await _shares.EnterAsync(source);
        if (registering)
            await _registering.WaitAsync();
        try
        {
            await _hashing.WaitAsync();
            try
            {
                if (backend.Options.BeforeHashing is { } hold)
                    await hold(registering);
                Interlocked.Increment(ref _passwordsHashed);
                return Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, 32);
            }
            finally
            {
                _hashing.Release();
            }
        }
        finally
        {
            if (registering)
                _registering.Release();
        }
    }

    private sealed record Grant(string Identity, string? HashedNonce, string AuthorizationCode)
    {
        public bool Matches(Credential credential) => credential.ProviderID switch
        {
            Credential.SocialNetworkProviderID => HashedNonce is null,
            Credential.DeviceMakerProviderID => credential.RawNonce is { } nonce && Secrets.Hash(nonce) == HashedNonce
                && (string.IsNullOrEmpty(credential.AuthorizationCode) || credential.AuthorizationCode == AuthorizationCode),
            _ => false,
        };
    }
}
