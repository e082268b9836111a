/*
 * Exercises accounts from the device's side: guests, registration, linking, log-in, sign-out and
 * erasure. Registering or logging in yields a grant, whose token is wrapped in a credential; that
 * credential is then either signed in with or linked to the guest already there. What a device
 * remembers lies in its folder, so a second device opened on the same folder shares the first
 * one's sign-in, while one with a folder of its own starts signed out. Results are checked both
 * through the client and by reading the store.
 */
using System.Text;
using Tolmex.Rules;

namespace Tolmex.Backend.Tests.Accounts;

public class SignInTests : BackendTest
{
    private const string Password = "correct horse";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a hashing time set in one test
    /// does not slow another.
    /// </summary>
    private readonly HeldHashes _hashes = new();

    protected override Func<GameBackend, Feature>[] ExtraFeatures => [backend => new Probe(backend)];

    protected override BackendOptions Configure(BackendOptions options) => options with { HashPassword = _hashes.Hash };

    [Fact]
    public async Task AGuestIsRememberedByItsDeviceAlone()
    {
        var guest = await Guest();
        await guest.Ok("pay", new { amount = 7 });
        var guestID = guest.ID;
        await Restart();

        // No sign-in call is made here: the ticket in the guest's folder is enough. The balance is
        // the 10,000 a player starts with plus the 7 paid in before the restart.
        var player = await (await NewDevice(guest.Folder)).Ok<Player>("me");

        Assert.Equal((guestID, 10_007), (player.playerID, player.balance));
        Assert.Null((await NewDevice()).Client.Authentication.CurrentUser);
        // The mode must be exactly read and write for the owner. Unix modes cannot be read on
        // Windows, hence the condition.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(TicketPath(guest)));
    }

    [Fact]
    public async Task NewPlayersHaveTheirOwnNamesAndOwnWhatTheyWear()
    {
        // These sign-ins go straight to the backend, all at once, so that the guest below gets its
        // name among 500 others.
        await Task.WhenAll(Enumerable.Range(0, 500).Select(_ => Backend.Users.SignInAnonymouslyAsync("embedded")));
        var player = await (await Guest()).Ok<Player>("me");

        Assert.All([player.avatarID, player.backgroundID, player.pinID], item => Assert.Contains(item, player.purchasedItems));
        // The leading space and the lower case show that names are compared without regard to
        // either.
        Assert.True(Backend.Store.Read(db => db.Players.IsNameTaken($" {player.name.ToLowerInvariant()}")));
        // The second argument leaves the player itself out of the search, so this fails if one of
        // the other 500 shares the name.
        Assert.False(Backend.Store.Read(db => db.Players.IsNameTaken(player.name, player.playerID)));
    }

    [Fact]
    public async Task AGuestRegistersAndComesBackOnAnotherDevice()
    {
        var guest = await Guest();
        var id = guest.ID;
        List<string?> states = [];
        // The listener is told the present user as soon as it is added, which is where the first
        // "guest" in the list comes from; linking and signing out add the other two.
        guest.Client.Authentication.OnStateChanged(user => states.Add(user is null ? null : user.DisplayName ?? "guest"));

        await guest.Client.Authentication.LinkAsync(await Register(guest, "Mei"));
        guest.Client.Authentication.SignOut();

        Assert.Equal(["guest", "Mei", null], states);
        await Fails(BackendError.NotSignedIn, guest.Call("me"));

        var other = await NewDevice();
        // Logging in as "MEI" finds the name registered as "Mei". The same player ID at the end
        // shows that linking kept the guest's account rather than starting a new one.
        var grant = await other.Client.IdentityProvider.LogInAsync("MEI", Password);
        await other.Client.Authentication.SignInAsync(Credential.SocialNetwork(grant.Token));
        Assert.Equal(id, (await other.Ok<Player>("me")).playerID);
    }

    [Fact]
    public async Task ACredentialInUseIsNotLinkedAgain()
    {
        var (owner, guest) = (await NewDevice(), await Guest());
        await owner.Client.Authentication.SignInAsync(await Register(owner, "Mei"));

        // The password is right, so the log-in itself succeeds; it is the link that is refused,
        // because the identity already belongs to the owner's player. The guest must come out of
        // it still a guest.
        var grant = await guest.Client.IdentityProvider.LogInAsync("Mei", Password);

        await Fails(BackendError.CredentialInUse, guest.Client.Authentication.LinkAsync(Credential.SocialNetwork(grant.Token)));
        Assert.True(Backend.Store.Read(db => Users.IsGuest(db, guest.ID)));
    }

    [Fact]
    public async Task ACredentialNeedsItsNonceAndWorksOnceAndBriefly()
    {
        var device = await NewDevice();
        await Register(device, "Mei");
        // The log-in is given only the SHA-256 of the nonce, and the credential must later carry
        // the nonce itself. Each case takes a new grant, so that no refusal can come from a grant
        // already used.
        Task<IdentityGrant> LogIn() => device.Client.IdentityProvider.LogInAsync("Mei", Password, Utils.CreateSha256("nonce"));
        Task Invalid(Credential credential) =>
            Fails(BackendError.InvalidCredential, device.Client.Authentication.SignInAsync(credential));

        // In turn: a wrong nonce, the right nonce with a wrong code, and no nonce at all.
        await Invalid(Credential.DeviceMaker((await LogIn()).Token, "other"));
        await Invalid(Credential.DeviceMaker((await LogIn()).Token, "nonce", "wrong code"));
        await Invalid(Credential.SocialNetwork((await LogIn()).Token));

        var stale = await LogIn();
        // The limit is exclusive: at exactly five minutes the grant is already too old.
        Clock.Advance(TimeSpan.FromMinutes(5));
        await Invalid(Credential.DeviceMaker(stale.Token, "nonce"));

        var grant = await LogIn();
        var credential = Credential.DeviceMaker(grant.Token, "nonce", grant.AuthorizationCode);
        await device.Client.Authentication.SignInAsync(credential);
        await Invalid(credential);
    }

    [Fact]
    public async Task NamesAndPasswordsAreCheckedAndGuessesLimited()
    {
        var device = await NewDevice();
        var provider = device.Client.IdentityProvider;
        await Register(device, "Mei");

        // The case and the trailing space do not make "mei " a different name.
        await Fails(BackendError.NameTaken, provider.RegisterAsync("mei ", Password));
        await Fails(BackendError.InvalidName, provider.RegisterAsync("a\nb", Password));
        await Fails(BackendError.InvalidPassword, provider.RegisterAsync("Lin", "short"));
        // A name that does not exist gives the same error as a wrong password, so the answer does
        // not tell which it was.
        await Fails(BackendError.WrongPassword, provider.LogInAsync("Nobody", Password));
        for (var guess = 0; guess < 5; guess++)
            await Fails(BackendError.WrongPassword, provider.LogInAsync("Mei", $"guess {guess}"));

        // Each further guess waits twice as long as the one before, and the name is never shut.
        await Fails(BackendError.TooManyAttempts, provider.LogInAsync("Mei", Password));
        // Five wrong guesses bring a wait of one second, during which even the right password is
        // refused. That refused try does not lengthen the wait, or this one second would not be
        // enough.
        Clock.Advance(TimeSpan.FromSeconds(1));
        await Fails(BackendError.WrongPassword, provider.LogInAsync("Mei", "guess 5"));
        // Guess 5 was the sixth wrong one, so the wait is now two seconds: refused after one, let
        // in after the second.
        Clock.Advance(TimeSpan.FromSeconds(1));
        await Fails(BackendError.TooManyAttempts, provider.LogInAsync("Mei", Password));
        Clock.Advance(TimeSpan.FromSeconds(1));
        await provider.LogInAsync("Mei", Password);
        // The successful log-in cleared the count, so a new wrong guess is answered at once as
        // wrong instead of being held off.
        await Fails(BackendError.WrongPassword, provider.LogInAsync("Mei", "guess 6"));
    }

    // As an attacker would tell names that exist: by how soon a wrong password is answered. A slower machine only makes
    // every answer later, so the made-up names must be answered no sooner than the real one ever was.
    [Fact]
    public async Task AnUnknownNameIsAnsweredNoSoonerThanAWrongPasswordOfARealOneYetHashesNothing()
    {
        var device = await NewDevice();
        await Register(device, "Mei");
        // Set only after the registration, whose own hash is thereby neither slowed nor counted in
        // the figure read next.
        _hashes.Time = TimeSpan.FromMilliseconds(200);
        var hashed = Backend.Identities.PasswordsHashed;

        var known = await AnsweredAfter("Mei");
        var unknown = new List<TimeSpan>();
        for (var name = 0; name < 5; name++)
            unknown.Add(await AnsweredAfter($"Nobody{name}"));

        // Six log-ins, one hash: the one for "Mei". The five made-up names took at least as long
        // without any hashing.
        Assert.Equal(hashed + 1, Backend.Identities.PasswordsHashed);
        Assert.InRange(known, _hashes.Time, TimeSpan.MaxValue);
        Assert.All(unknown, time => Assert.InRange(time, _hashes.Time, TimeSpan.MaxValue));

        async Task<TimeSpan> AnsweredAfter(string name)
        {
            // Real time is measured here, since the hash takes real milliseconds that the test
            // clock does not show.
            var asked = System.Diagnostics.Stopwatch.GetTimestamp();
            await Fails(BackendError.WrongPassword, device.Client.IdentityProvider.LogInAsync(name, "wrong"));
            return System.Diagnostics.Stopwatch.GetElapsedTime(asked);
        }
    }

    [Fact]
    public async Task TheStoreHoldsNoSecretAndASignOutRevokesTheToken()
    {
        var guest = await Guest();
        await guest.Client.Authentication.LinkAsync(await Register(guest, "Mei"));
        // The ticket's text is kept so that it can be put back after the sign-out, as a copy of
        // the file would be.
        var (path, ticket) = (TicketPath(guest), File.ReadAllText(TicketPath(guest)));
        var token = System.Text.Json.JsonElement.Parse(ticket).GetProperty("token").ToString();
        var device = File.ReadAllText(Assert.Single(Directory.GetFiles(guest.Folder, "device-*")));

        // Read before the restart, since over a server the device is signed out once it sees the connection go.
        var guestID = guest.ID;
        await Restart();

        // The restarted backend has the database open, so the file must be shared for both reading
        // and writing.
        using var file = new FileStream(Folder["backend/tolmex.db"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Latin-1 turns every byte into one character, so a binary file can be searched for plain
        // text without losing anything.
        var stored = new StreamReader(file, Encoding.Latin1).ReadToEnd();
        // Finding the guest's ID proves that the search works; without it, the absence of the
        // secrets below would prove nothing.
        Assert.Contains(guestID, stored);
        Assert.All([token, Password, device], secret => Assert.DoesNotContain(secret, stored));

        var again = await NewDevice(guest.Folder);
        again.Client.Authentication.SignOut();
        // The backend must have handled the sign-out before the old ticket is tried again, or the
        // token might still be good.
        await Settle();
        File.WriteAllText(path, ticket);
        Assert.Null((await NewDevice(guest.Folder)).Client.Authentication.CurrentUser);
    }

    [Fact]
    public async Task ASignOutEndsEveryConnectionThatHoldsTheTokenAndNoOther()
    {
        var guest = await Guest();
        var id = guest.ID;
        await guest.Client.Authentication.LinkAsync(await Register(guest, "Mei"));
        // Opened on the guest's folder, this device holds the very same token. The next one logs
        // in for itself and so gets another token for the same player.
        var sameToken = await NewDevice(guest.Folder);
        var ownToken = await NewDevice();
        var grant = await ownToken.Client.IdentityProvider.LogInAsync("Mei", Password);
        await ownToken.Client.Authentication.SignInAsync(Credential.SocialNetwork(grant.Token));

        guest.Client.Authentication.SignOut();
        await Settle();

        Assert.Null(sameToken.Client.Authentication.CurrentUser);
        await Fails(BackendError.NotSignedIn, sameToken.Call("me"));
        Assert.Equal(id, (await ownToken.Ok<Player>("me")).playerID);
    }

    [Fact]
    public async Task ErasingAPlayerSignsOutItsDevicesAndFreesItsIdentity()
    {
        var guest = await Guest();
        await guest.Client.Authentication.LinkAsync(await Register(guest, "Mei"));
        await guest.GoOnline();
        // Being online and having a notification give the erasure more to clear than the bare
        // account.
        await Backend.Store.WriteAsync(tx => Backend.Get<Notifications>().Raise(tx, guest.ID, "friendAdded"));
        var second = await NewDevice(guest.Folder);

        await guest.Ok("erase");
        await Settle();

        Assert.All([guest, second], device => Assert.Null(device.Client.Authentication.CurrentUser));
        // The queries have no condition, so the tables must be wholly empty. That works because
        // both devices belong to the one player in this test.
        Assert.All(
            ["players", "ledger", "tokens", "identities", "nodes"],
            table => Assert.False(Backend.Store.Read(db => db.Any($"SELECT 1 FROM {table}"))));
    }

    /// <summary>
    /// Fails unless the folder holds exactly one sign-in file.
    /// </summary>
    private static string TicketPath(Device device) => Assert.Single(Directory.GetFiles(device.Folder, "sign-in-*"));

    [Theory]
    [InlineData("Wanderer4", "Wanderer4")]
    [InlineData("阿寶三", "阿寶三")]
    [InlineData("wanderer  four", "wanderer four")]
    [InlineData("TRAVELLER9", null)]
    [InlineData("A name of more than twenty", null)]
    public async Task ANewAccountGoesByItsRegisteredNameWhereThePlayerNameRulesLetIt(string registered, string? shown)
    {
        var other = await Guest();
        // Written straight to the store, so "Traveller9" is a player's name but no registered one:
        // "TRAVELLER9" can be registered, yet not shown. The last case, at 26 characters, is
        // likewise registered but refused as a player name.
        await Backend.Store.WriteAsync(tx => tx.Players.Get(other.ID).name = "Traveller9");
        var device = await NewDevice();
        await device.Client.Authentication.SignInAsync(await Register(device, registered));

        // A name that the rules refuse, or that another player goes by, leaves the player a made-up one.
        var name = (await device.Ok<Player>("me")).name;
        if (shown is not null)
            Assert.Equal(shown, name);
        else
            Assert.DoesNotContain(name, new[] { registered, "Traveller9" }, StringComparer.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(false, "Mei")]
    [InlineData(true, "Bob")]
    public async Task AGuestWhoRegistersTakesTheRegisteredNameUnlessTheyChoseOne(bool chose, string shown)
    {
        var guest = await Guest();
        // A name put in the store stands for one the player chose, and linking must leave it
        // alone.
        if (chose)
            await Backend.Store.WriteAsync(tx => tx.Players.Get(guest.ID).name = "Bob");

        await guest.Client.Authentication.LinkAsync(await Register(guest, "Mei"));

        Assert.Equal(shown, (await guest.Ok<Player>("me")).name);
    }

    /// <summary>
    /// Registers the name but signs nobody in: the credential comes back unused, for the caller to
    /// sign in with or to link.
    /// </summary>
    private static async Task<Credential> Register(Device device, string name) =>
        Credential.SocialNetwork((await device.Client.IdentityProvider.RegisterAsync(name, Password)).Token);
}

/// <summary>
/// Inherits the tests above and runs them again as an IOverServer, which is why the base class is
/// not sealed.
/// </summary>
public sealed class SignInOverServer : SignInTests, IOverServer;
